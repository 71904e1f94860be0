/*
 * Drives the game panel's plane bar headless, one fixed frame at a time. Each test starts with
 * OpenLevel, which sets up the scenes, the player, the plane activity and then level 1, and fills
 * the controller, plane and panel fields the tests read. Frames afterwards lets flights and bar
 * changes run for a given time. Checks read either the panel's controls or the activity's user
 * model, so they cover both what is shown and what is counted.
 */
using Game.Tests.Activities;
using Game.Tests.Activities.SmallPlane;
using Game.Tests.Framework;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;
using System.Numerics;
using Platform.UI;

namespace Game.Tests.Level;

/// <summary>The game panel's small-plane bar on level 1 with a small-plane run started on a saved streak of 2 (bar of 26).</summary>
public sealed class PlaneBarTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    LevelController controller = null!;
    SmallPlaneActivityController plane = null!;
    GamePanel panel = null!;

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The three nullable fields stay null until this has run, so a test calls it before touching
    /// them.
    /// </summary>
    void OpenLevel(int streak = 2)
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        LangConfig.Current.Init();
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        GameManager.WindowManager();
        QDRandom.Randomize(11);
        plane = (SmallPlaneActivityController)ActivityManager.Instance!.GetController(ActivityType.SmallPlane, true)!;
        // The fake clock is built on the same opening moment as the configured period, so
        // UpdatePeriod finds the period running.
        plane.Environment = new FakeEnvironment(new FakeServerClock(SmallPlaneFixture.Open), new FakeBundles(), user);
        plane.Init();
        plane.SetConfigData(ActivityTestRuntime.Config(SmallPlaneFixture.Open, SmallPlaneFixture.Close));
        plane.SetUserModel(null, SmallPlaneFixture.Open);
        plane.UpdatePeriod();
        // The streak has to be in the model before OnLevelStart and before the scene opens, since
        // the run and the panel's bar start from it: 2 gives a bar of 26, 0 a hidden one.
        plane.UserModel.streakCount = streak;
        GameManager.Instance.SetCurrLevelStatus(1);
        plane.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        panel = GamePanel.Instance!;
        // Waits for the level's opening, at most 900 frames or 15 seconds. Reaching the cap raises
        // no failure here; the test's own checks then meet a board that is not ready.
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    void Frames(double seconds)
    {
        // Part frames round up to a whole step: 0.5 seconds takes 30 steps and 0.3 takes 18.
        for (double t = 0; t < seconds; t += Dt) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// The groups lie one after another without overlap, so n lights begin at curve n(n-1)/2: 3
    /// lights start at 3 and use 3 to 5, 4 lights start at 6 and use 6 to 9.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 3, 4, 5 })]
    [InlineData(4, new[] { 6, 7, 8, 9 })]
    public void Each_count_of_lights_flies_along_its_own_group_of_curves_and_every_light_arrives(int lights, int[] curves)
    {
        OpenLevel();
        var target = panel.GetSmallButtonPos();
        var start = target - new Vector3(3, 2, 0);
        int arrived = 0;
        panel.ShowLightFlyEffect(start, target - start, null, () => arrived++, lights);
        // Read before a frame is stepped, while the lights are still in the air. The number after
        // the prefix identifies the curve, and sorting makes the result independent of the
        // dictionary's order.
        var flying = AnimCurveManager.Current!.animCurves
            .Where(c => c.Key.StartsWith("GenerateChessLight", StringComparison.Ordinal) && c.Value.FlightCount > 0)
            .Select(c => int.Parse(c.Key["GenerateChessLight".Length..])).Order();
        Assert.Equal(curves, flying);
        // Waits the configured flight time, or 1.2 seconds without a GameBaseInit, plus 0.2
        // seconds of slack. The callback runs once per light, so the counter must equal the number
        // of lights.
        Frames((GameBaseInit.Instance?.totalFlightTime ?? 1.2f) + 0.2);
        Assert.Equal(lights, arrived);
    }

    [Fact]
    public void A_new_maximum_is_only_taken_over_and_the_value_waits_for_the_next_update()
    {
        OpenLevel();
        Assert.Equal(26, panel.PlaneBarValue.max);
        int called = 0;
        // The maximum changes from 26 to 40 here, so this call only stores the 40: the value stays
        // 0 and the callback is not run. The same call repeated below finds the maximum unchanged,
        // moves the value to 12 and calls back once.
        panel.SetPlaneBar(true, 12, 40, () => called++);
        Frames(0.5);
        Assert.Equal((0d, 40d, 0), (panel.PlaneBarValue.value, panel.PlaneBarValue.max, called));
        panel.SetPlaneBar(true, 12, 40, () => called++);
        Frames(0.5);
        Assert.Equal((12d, 1), (panel.PlaneBarValue.value, called));
    }

    /// <summary>
    /// The dial's badge counts the planes it leads to, none without a streak; with a streak the bar under the dial reads
    /// its experience, without one it never fills and does not show.
    /// </summary>
    [Theory]
    [InlineData(2, "2", true, "0/26")]
    [InlineData(0, "0", false, null)]
    public void The_badge_counts_the_planes_and_the_bar_shows_its_count_with_a_streak_and_stays_hidden_without_one(int streak, string planes, bool shown, string? count)
    {
        OpenLevel(streak);
        var button = (GComponent)panel.GetChild("picBarPlane")!;
        // The badge's background is expected in both cases, so without a streak the badge reads 0
        // and does not disappear.
        Assert.Equal((planes, true), (panel.PlaneBarCount, button.GetChild("numBg")!.Visible));
        var bar = (GProgressBar)button.GetChild("barSmallPlane")!;
        Assert.Equal(shown, bar.Visible);
        if (count != null) Assert.Equal(count, ((GTextField)bar.GetChild("title")!).Text);
    }

    [Fact]
    public void A_bar_filled_while_a_round_runs_asks_for_no_plane()
    {
        OpenLevel();
        plane.UserModel.curExp = 26;
        var engine = QDRuna.Board.Engine.Instance;
        // An unstable engine together with the pause keeps the round from ending during the frames
        // below; the assertion after them confirms that precondition before the bar is filled.
        engine.isStable = false;
        controller.SetPauseGame(true);
        Assert.False(engine.isRoundEnded);
        int called = 0;
        panel.SetPlaneBar(true, 26, 26, () => called++);
        Frames(0.5);
        // The callback shows that the bar finished filling, while the experience still at 26 shows
        // that no plane was paid for. CanGeneratePlane stays true, so the plane is still due.
        Assert.Equal((1, 26), (called, plane.UserModel.curExp));
        Assert.True(panel.CanGeneratePlane());
    }

    [Fact]
    public void While_the_hud_is_slid_off_the_plane_button_stands_beyond_the_panels_right_edge_and_comes_back()
    {
        OpenLevel();
        var button = panel.GetChild("picBarPlane")!;
        float x = button.X;
        panel.ShowUIOut();
        Frames(0.3);
        Assert.True(button.X >= button.Parent!.Width, $"the plane button stays on screen at {button.X}");
        panel.ShowUIIn();
        // Compared without tolerance, so sliding back in must end exactly on the position taken
        // before the slide.
        Frames(0.3);
        Assert.Equal(x, button.X);
    }

    [Theory]
    [InlineData(0, false, "ui.smallPlane_tutorialTip3")]
    [InlineData(2, false, "ui.smallPlane_tutorialTip2")]
    [InlineData(0, true, null)]
    public void A_tap_on_the_plane_button_explains_the_bar_by_the_streak_unless_the_panel_is_locked(int streak, bool locked, string? key)
    {
        OpenLevel(streak);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var button = (GButton)panel.GetChild("picBarPlane")!;
        // Texts already on the panel are remembered, so only those that appear after the tap can
        // count as a tip.
        var shownBefore = Texts(button.Parent!).Select(t => t.Text).ToHashSet();
        panel.banAllBtton = locked;
        button.FireClick(false, true);
        Frames(0.2);
        var tips = Texts(button.Parent!).Select(t => t.Text).Where(t => !shownBefore.Contains(t)).ToList();
        var tip2 = LangConfig.Current.GetLangByKey("ui.smallPlane_tutorialTip2");
        var tip3 = LangConfig.Current.GetLangByKey("ui.smallPlane_tutorialTip3");
        // Other new texts are ignored; only the two tips are compared. A locked panel must show
        // neither, and an unlocked one just the tip for its streak.
        Assert.Equal(key == null ? [] : new[] { LangConfig.Current.GetLangByKey(key) }, tips.Where(t => t == tip2 || t == tip3));
    }

    /// <summary>
    /// Walks the tree depth first and yields hidden texts too, since it does not look at
    /// visibility.
    /// </summary>
    static IEnumerable<GTextField> Texts(GComponent root)
    {
        foreach (var child in root.Children)
        {
            if (child is GTextField text) yield return text;
            if (child is GComponent inner)
                foreach (var nested in Texts(inner)) yield return nested;
        }
    }
}
