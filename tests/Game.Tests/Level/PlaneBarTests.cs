using Game.Tests.Activities;
using Game.Tests.Activities.SmallPlane;
using Game.Tests.Framework;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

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

    void OpenLevel()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        GameManager.WindowManager();
        QDRandom.Randomize(11);
        plane = (SmallPlaneActivityController)ActivityManager.Instance!.GetController(ActivityType.SmallPlane, true)!;
        plane.Environment = new FakeEnvironment(new FakeServerClock(SmallPlaneFixture.Open), new FakeBundles(), user);
        plane.Init();
        plane.SetConfigData(ActivityTestRuntime.Config(SmallPlaneFixture.Open, SmallPlaneFixture.Close));
        plane.SetUserModel(null, SmallPlaneFixture.Open);
        plane.UpdatePeriod();
        plane.UserModel.streakCount = 2;
        GameManager.Instance.SetCurrLevelStatus(1);
        plane.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        panel = GamePanel.Instance!;
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    void Frames(double seconds)
    {
        for (double t = 0; t < seconds; t += Dt) fw.Runtime.Step(Dt);
    }

    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 3, 4, 5 })]
    [InlineData(4, new[] { 6, 7, 8, 9 })]
    public void Each_count_of_lights_flies_along_its_own_group_of_curves(int lights, int[] curves)
        => Assert.Equal(curves, Enumerable.Range(GamePanel.FirstLightCurve(lights), lights));

    [Fact]
    public void A_new_maximum_is_only_taken_over_and_the_value_waits_for_the_next_update()
    {
        OpenLevel();
        Assert.Equal(26, panel.PlaneBarValue.max);
        int called = 0;
        panel.SetPlaneBar(true, 12, 40, () => called++);
        Frames(0.5);
        Assert.Equal((0d, 40d, 0), (panel.PlaneBarValue.value, panel.PlaneBarValue.max, called));
        panel.SetPlaneBar(true, 12, 40, () => called++);
        Frames(0.5);
        Assert.Equal((12d, 1), (panel.PlaneBarValue.value, called));
    }

    [Fact]
    public void A_bar_filled_while_a_round_runs_asks_for_no_plane()
    {
        OpenLevel();
        plane.UserModel.curExp = 26;
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        controller.SetPauseGame(true);
        Assert.False(engine.isRoundEnded);
        int called = 0;
        panel.SetPlaneBar(true, 26, 26, () => called++);
        Frames(0.5);
        Assert.Equal((1, 26), (called, plane.UserModel.curExp));
        Assert.True(panel.CanGeneratePlane());
    }
}
