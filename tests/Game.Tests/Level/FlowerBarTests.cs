/*
 * Plays level 1 with a flower-planting event running and checks the bar that counts collected
 * flowers. The constructor brings up the scenes, the user and the event, opens the level and steps
 * until the board accepts moves. Flowers then collects through the level log and asks the panel to
 * refresh the bar, letting time pass after every flower. The tests compare the bar's value and its
 * picture with the log, which keeps its own count.
 */
using System.Numerics;
using Game.Tests.Activities;
using Game.Tests.Framework;
using QDRuna.Actions;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The game panel's flower bar on level 1 with a flower-planting run started before the level opens.</summary>
public sealed class FlowerBarTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    LevelLog log = null!;
    GamePanel panel = null!;

    /// <summary>
    /// Order matters here: user and level status are set before the event controller uses them, and
    /// the event is configured, its period updated and OnLevelStart called before the scene opens,
    /// so the panel meets a run already under way. The final loop waits up to 900 frames, 15
    /// seconds, for a playable board.
    /// </summary>
    public FlowerBarTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        GameManager.WindowManager();
        QDRandom.Randomize(5);
        GameManager.Instance.SetCurrLevelStatus(1);
        var flower = new FlowerPlantingActivityController();
        ActivityManager.Instance!.AddController(flower);
        // The fake clock reads 1000, the same number the event's configuration starts with, so the
        // run counts as begun.
        flower.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user);
        flower.Init();
        flower.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        flower.SetUserModel(null, 1000);
        flower.UpdatePeriod();
        flower.GetUserModel().isOpenCutsceneTriggered = flower.GetUserModel().isOpenCutsceneFinished = true;
        flower.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        var controller = LevelController.Current!;
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
        log = controller.levelLog!;
        panel = GamePanel.Instance!;
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Steps whole frames until the time is used up; 0.25 s is 15 frames.
    /// </summary>
    void Seconds(double seconds)
    {
        for (double t = 0; t < seconds; t += Dt) fw.Runtime.Step(Dt);
    }

    void Flowers(int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.CollectOneFlowerPlanting();
            panel.RefrashFlowerBarValue();
            Seconds(0.25);
        }
    }

    GObject Bar => panel.GetChild("picFlowerCollection")!;

    /// <summary>
    /// The child is found by its name exactly as the layout spells it.
    /// </summary>
    GObject Picture => ((GComponent)Bar).GetChild("loaderFloewr")!;

    [Fact]
    public void Flowers_fly_to_the_bar_marker_shifted_by_the_adaptation_offset_onto_the_bars_picture()
    {
        var bar = Bar;
        var marker = ((GComponent)bar).GetChild("postionOne")!;
        var main = bar.Parent!;
        var target = panel.GetFlowerPos()!.Value;
        // The target is the sum of three positions, main, bar and marker, less 175 across and 100
        // down.
        Assert.Equal(new Vector2(main.X + bar.X + marker.X - 175, main.Y + bar.Y + marker.Y - 100), target);
        var picture = Picture;
        var local = target - new Vector2(bar.X + picture.X, bar.Y + picture.Y);
        Assert.InRange(local.X, 0, picture.Width);
        Assert.InRange(local.Y, 0, picture.Height);
    }

    [Fact]
    public void Once_the_bar_shows_its_fifteen_places_more_flowers_leave_it_unchanged()
    {
        // A target of 20 lies beyond the bar's 15 places, so the bar stops because it is full: the
        // log goes on to 17, and the picture stays hidden because 20 is not reached.
        log.InitFlowerPlantingEventData(20);
        Flowers(15);
        Assert.Equal(15, panel.FlowerBarValue);
        Flowers(2);
        Assert.Equal((15d, 17), (panel.FlowerBarValue, log.GetCurrFlowerCount()));
        Assert.False(Picture.Visible);
    }

    [Fact]
    public void Reaching_the_levels_flower_target_shows_the_events_picture_a_moment_after_the_first_light()
    {
        log.InitFlowerPlantingEventData(3);
        Flowers(2);
        Assert.Equal(2, panel.FlowerBarValue);
        Flowers(1);
        // Flowers has already let 0.25 s pass, so the picture is still hidden 1.25 s after the
        // third flower and must be visible by 1.65 s.
        Seconds(1.0);
        Assert.Equal((3d, false), (panel.FlowerBarValue, Picture.Visible));
        Seconds(0.4);
        Assert.True(Picture.Visible);
    }
}
