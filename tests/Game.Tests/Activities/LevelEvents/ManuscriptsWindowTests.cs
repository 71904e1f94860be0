/*
 * Checks the manuscripts window on the shipped reward steps: where the award boxes stand, which
 * are ticked, what a tap shows and how the window closes. The fixture starts the event and
 * advances time; tests set the model's counts before opening the window, then wait for it to
 * build. Placement and the wins still needed are also tested through static methods on made-up
 * steps. The static TO_STARTWINDOW flag is shared by the controller and the window, so its value
 * carries over from one opening to the next.
 */
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The manuscripts window over the shipped steps (2, 7, 12, 17, 23, 29, 36 won levels) and its award boxes.</summary>
public sealed class ManuscriptsWindowTests : IDisposable
{
    readonly EventWindowsFixture f = new();
    readonly ManuscriptsActivityController manuscripts;

    public ManuscriptsWindowTests()
    {
        // Loads the shipped steps before the controller is started on them.
        ManuscriptsActivityConfig.Instance.Init();
        manuscripts = new ManuscriptsActivityController { ShowMainWindow = () => ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null), CheatAccess = () => false };
        f.Start(manuscripts);
    }

    public void Dispose() => f.Dispose();

    ManuscriptsActivityUserModel Model => manuscripts.UserModel;
    /// <summary>
    /// Looked up afresh at each use, and null once the window is closed, which is how the tests
    /// detect closing.
    /// </summary>
    ManuscriptsActivityMainUI? Window => f.Shown<ManuscriptsActivityMainUI>(WindowName.VinManuscriptWindow);

    /// <summary>
    /// The place is the bar's start plus its width times count / last, plus 10. For the step at 5:
    /// 600 * 5 / 30 + 10 = 110.
    /// </summary>
    [Theory]
    [InlineData(2, 50)]
    [InlineData(5, 110)]
    [InlineData(9, 190)]
    [InlineData(30, 610)]
    public void A_box_stands_at_its_share_of_the_last_step_along_the_bar_plus_10(int count, float x)
        => Assert.Equal(x, ManuscriptsActivityMainUI.GiftPosX(0, 600, count, 30), 3);

    /// <summary>
    /// With 5 paid the current stretch starts at 5, so the boxes at 2 and 5 need nothing. With 6
    /// wins, the box at 9 still needs 3 and the one at 30 needs 24.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(5, null)]
    [InlineData(9, 3)]
    [InlineData(30, 24)]
    public void Only_a_box_beyond_the_current_step_s_start_tells_the_wins_it_still_needs(int count, int? needed)
    {
        var steps = new[] { 2, 5, 9, 30 }.Select(c => new ManuscriptsRewardItem(c, [new SystemAwardItem(SysteItemType.Diamond, 0, c)])).ToList();
        var controller = new ManuscriptsActivityController(() => steps);
        controller.UserModel.curRewardLevelCount = 5;
        controller.UserModel.levelCount = 6;
        Assert.Equal(needed, ManuscriptsAwardBoxUI.WinsStillNeeded(controller, steps.Single(s => s.levelCount == count)));
    }

    [Fact]
    public void The_boxes_sit_by_their_counts_with_ticks_up_to_the_wins_and_a_tap_ahead_shows_the_wins_still_needed()
    {
        // Eight wins with 7 paid puts the model between the steps at 7 and 12: two boxes are
        // ticked and the third lies ahead.
        Model.levelCount = 8;
        Model.curRewardLevelCount = 7;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.StartWindow, null);
        f.Seconds(0.5);
        var window = Window!;
        var bar = FGUIUtils.GetGProgressBar(window.ContentPane, "barGift")!;
        Assert.Equal(8.0, window.BarValue);
        int[] counts = [2, 7, 12, 17, 23, 29, 36];
        Assert.Equal(counts, window.Boxes.Select(b => b.Step!.levelCount));
        // The expected place is computed from the live bar, so the check follows a change of
        // layout; 36 is the last shipped step.
        Assert.All(window.Boxes, b => Assert.Equal(ManuscriptsActivityMainUI.GiftPosX(bar.X, bar.Width, b.Step!.levelCount, 36), b.Box!.X, 3));
        Assert.Equal([true, true, false, false, false, false, false], window.Boxes.Select(b => b.Got));
        // The box at 7 has been paid, so a tap on it opens no bubble.
        window.Boxes[1].OnClickBox();
        f.Seconds(0.3);
        Assert.Null(PopupBubble.Instance?._bubble);
        // The box at 12 lies ahead: the bubble tells 12 - 8 = 4 more wins and the first reward's
        // amount.
        window.Boxes[2].OnClickBox();
        f.Seconds(0.3);
        var bubble = PopupBubble.Instance!._bubble!;
        Assert.Equal(("Win 4 more levels for these rewards", "150"),
            (FGUIUtils.GetGTextField(bubble, "text1")?.Text, FGUIUtils.GetGTextField(bubble, "item1/textNum")?.Text));
        Assert.Equal(UserInfo.FormatUnlimitedTime((int)Model.timeLeft), window.CountDownText);
    }

    /// <summary>Where a toolkit object draws in its parent, a pivot used as anchor taken into account.</summary>
    static Platform.Rendering.Rect Bounds(Platform.UI.GObject o)
    {
        // When the pivot serves as anchor, X and Y name the pivot point and not the corner. An
        // object 100 wide at X 200 with pivot 0.5 therefore starts at 150.
        var topLeft = o.PivotAsAnchor ? new System.Numerics.Vector2(o.X, o.Y) - o.Pivot * new System.Numerics.Vector2(o.Width, o.Height) : new System.Numerics.Vector2(o.X, o.Y);
        return new Platform.Rendering.Rect(topLeft.X, topLeft.Y, o.Width, o.Height);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch along an edge do not count as
    /// overlapping.
    /// </summary>
    static bool Overlap(Platform.Rendering.Rect a, Platform.Rendering.Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void At_the_shipped_steps_and_bar_no_box_overlaps_another_or_the_clock_and_all_stand_in_the_frame()
    {
        ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null);
        f.Seconds(0.5);
        var pane = Window!.ContentPane!;
        var clock = Bounds(FGUIUtils.GetGObject(pane, "picCountDown")!);
        var frame = Bounds(FGUIUtils.GetGObject(pane, "bg")!);
        var boxes = Window.Boxes.Select(b => (b.Step!.levelCount, rect: Bounds(b.Box!))).ToList();
        // Faults are gathered rather than asserted one by one, so a failing layout reports its
        // clashes together.
        var faults = new List<string>();
        for (int i = 0; i < boxes.Count; i++)
        {
            var (count, rect) = boxes[i];
            if (Overlap(rect, clock)) faults.Add($"the box of {count} covers the clock");
            // Only the left and right edges are held against the frame; the vertical position is
            // not checked.
            if (rect.X < frame.X || rect.X + rect.Width > frame.X + frame.Width) faults.Add($"the box of {count} leaves the frame");
            // Skipping the boxes up to i compares each pair once and keeps a box from being
            // compared with itself.
            faults.AddRange(boxes.Skip(i + 1).Where(other => Overlap(rect, other.rect)).Select(other => $"the boxes of {count} and {other.levelCount} overlap"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Opened_by_itself_its_start_button_leads_to_the_level_start_and_from_a_card_it_only_closes()
    {
        int closed = 0;
        // Opened with a window to return to and a callback: the start button runs the callback
        // once, and the window itself does not open the start window.
        ManuscriptsActivityMainUI.ShowWindow(WindowName.StartWindow, () => closed++);
        f.Seconds(0.5);
        Window!.PlayLevel();
        f.Seconds(0.5);
        Assert.Equal((1, false), (closed, f.windows.CheckWindowIsShow(WindowName.StartWindow) != null));
        // Sets by hand the flag the controller sets when it opens the window on its own. PlayLevel
        // must use it up, or the next opening from a card would lead on as well.
        ManuscriptsActivityMainUI.TO_STARTWINDOW = true;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null);
        f.Seconds(0.5);
        Window!.PlayLevel();
        f.Seconds(0.5);
        Assert.Null(Window);
        Assert.False(ManuscriptsActivityMainUI.TO_STARTWINDOW);
    }

    [Fact]
    public void A_window_opened_with_no_time_left_closes_on_its_first_frame()
    {
        // The window is still allowed to open; its own frame update notices that no time is left
        // and closes it.
        Model.timeLeft = 0;
        ManuscriptsActivityMainUI.ShowWindow(WindowName.None, null);
        f.Frames(2);
        Assert.Null(Window);
    }
}
