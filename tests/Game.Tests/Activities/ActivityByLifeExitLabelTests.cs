/*
 * Exercises the warning label shown when a player is about to leave a level and lose event
 * progress, on the shipped Game package. The constructor builds a window and initialises the label
 * with a stub event, and xUnit creates a new instance for each test, so each starts from a fresh
 * label. The tests call one of the label's show methods and look up parts of its component by
 * path, mostly through Shown.
 */
using Game.Tests.UI.Kit;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Activities;

public sealed class ActivityByLifeExitLabelTests : IDisposable
{
    /// <summary>
    /// Supplies a fixed warning text, so the test can tell that the label asks the event for it.
    /// </summary>
    sealed class StreakController() : TestActivityController(ActivityType.RiDoKitchenStreak)
    {
        public override string GetLifeExitByActivity() => "You will lose your streak!";
    }

    readonly KitRuntime kit = new();
    readonly GComponent window;
    readonly ActivityByLifeExitLabel label = new();

    public ActivityByLifeExitLabelTests()
    {
        UIToolkit.For(kit.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
        window = new GComponent();
        GRoot.Inst.AddChild(window);
        label.Init(window, new StreakController());
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Valid only while the label is initialised; after its disposal Component is null.
    /// </summary>
    GComponent C => label.Component!;

    /// <summary>
    /// A part counts as shown only if it and its parents below the window are displayed, since a
    /// displayed image inside a hidden group is not seen.
    /// </summary>
    bool Shown(string path) => FGUIUtils.GetGObject(C, path)!.IsDisplayed && AncestorsShown(FGUIUtils.GetGObject(C, path)!);

    bool AncestorsShown(GObject o)
    {
        for (var p = o.Parent; p != null && p != window; p = p.Parent)
            if (!p.IsDisplayed) return false;
        return true;
    }

    /// <summary>
    /// Tries 3 bottles × 6 images = 18 paths. The result is ordered by bottle, then by number, so
    /// expected arrays must be in that order too.
    /// </summary>
    string[] ShownBottleImages() =>
        [.. new[] { "exitLilySmall", "exitLilyBig", "exitLilySmall1" }
            .SelectMany(bottle => Enumerable.Range(1, 6).Select(i => $"{bottle}/picBottle1/buff{i}"))
            .Where(Shown)];

    [Fact]
    public void Init_adds_the_warning_with_the_events_text_to_the_window()
    {
        Assert.Same(window, C.Parent);
        Assert.Equal("You will lose your streak!", FGUIUtils.GetGTextField(C, "textDescribe")!.Text);
    }

    /// <summary>
    /// For an index above zero the small bottle shows that image and the big one the next, as 3
    /// gives buff3 and buff4. Zero uses the other small bottle, with buff1 alone.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "exitLilySmall/picBottle1/buff3", "exitLilyBig/picBottle1/buff4" })]
    [InlineData(1, new[] { "exitLilySmall/picBottle1/buff1", "exitLilyBig/picBottle1/buff2" })]
    [InlineData(5, new[] { "exitLilySmall/picBottle1/buff5", "exitLilyBig/picBottle1/buff6" })]
    [InlineData(0, new[] { "exitLilySmall1/picBottle1/buff1" })]
    public void The_kitchen_warning_shows_the_bottle_images_of_its_index_only(int index, string[] images)
    {
        label.ShowLiLyReduceAnim(index);
        Assert.Equal(images, ShownBottleImages());
        Assert.Equal(index == 0, Shown("exitLilySmall1/exitLilyBigCloss1"));
        Assert.False(Shown("exitShow"));
        Assert.False(Shown("exitsmallPlane"));
    }

    [Fact]
    public void The_music_warning_shows_the_note_of_its_streak_and_without_a_streak_no_crossed_basket()
    {
        // Showing the kitchen warning first leaves bottles on display, which the music warning
        // then has to clear.
        label.ShowLiLyReduceAnim(2);
        label.ShowMusicRedeceAnim(0);
        Assert.True(FGUIUtils.GetGObject(C, "groupShow")!.IsDisplayed);
        Assert.False(Shown("exitShow"));
        Assert.Empty(ShownBottleImages());

        label.ShowMusicRedeceAnim(2);
        Assert.True(Shown("exitShow/closeTag"));
        // A streak of 2 lights the second note only, not the first two.
        Assert.Equal([false, true, false], Enumerable.Range(1, 3).Select(i => Shown($"exitShow/basket/img{i}")));
    }

    [Fact]
    public void The_plane_warning_shows_its_number_and_replays_every_four_seconds_until_hidden()
    {
        label.ShowSmailPanelAnim(4);
        Assert.True(Shown("exitsmallPlane"));
        Assert.False(Shown("exitShow"));
        Assert.Equal("4", FGUIUtils.GetGTextField(C, "exitsmallPlane/exitsmallPlane/textNum")!.Text);
        var replay = FGUIUtils.GetTransition(C, "exitsmallPlane/1")!;
        // The transition is at rest after 60 frames and running again after 260, which shows that
        // it restarts by itself.
        kit.Frames(60);
        Assert.False(replay.Playing);
        kit.Frames(200);
        Assert.True(replay.Playing);

        label.Hide();
        // Waits longer than the 260 frames that brought the replay above, so a repeat still
        // pending after Hide would have had time to start.
        kit.Frames(300);
        Assert.False(replay.Playing);
    }

    [Fact]
    public void Visibility_and_disposal_before_init_do_nothing_and_dispose_removes_the_component()
    {
        var fresh = new ActivityByLifeExitLabel();
        // No component exists before Init, so both calls must cope with null.
        fresh.SetVisible(true);
        fresh.Dispose();
        Assert.Null(fresh.Component);

        label.SetVisible(false);
        Assert.False(C.Visible);
        label.Dispose();
        Assert.Null(label.Component);
        Assert.Equal(0, window.NumChildren);
    }

    [Fact]
    public void The_information_label_shows_its_text_and_a_missing_resource_gives_no_label()
    {
        var info = new ActivityInfoLabel("ui://Game/ActivityInfoLabel", "title", "Collect bones to win");
        Assert.Equal("Collect bones to win", info.infoText!.Text);
        // An unknown resource must leave both fields null and not throw.
        var missing = new ActivityInfoLabel("ui://Game/NoSuchLabel", "title", "x");
        Assert.Null(missing.label);
        Assert.Null(missing.infoText);
    }
}
