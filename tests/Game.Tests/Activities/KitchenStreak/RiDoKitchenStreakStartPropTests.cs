/*
 * Runs the prop animation inside a real level by stepping frames, and checks which props land,
 * where, when and what stays in the list. OpenLevel must come first, since it builds the scene and
 * fills controller and engine; PlayToFirstMove then steps until the player could move. Most tests
 * start a UseRiDoStartPropCmd by hand and let Fly record the landing times, while others rely on
 * the level controller to launch the props itself. The prop list is shared state: a prop leaves it
 * when it flies, and whatever remains waits for another chance.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Activities.KitchenStreak;

/// <summary>
/// Level 1 played headless at a fixed step with a kitchen run at a chosen step: the step's props fly from the
/// kitchen's prop animation onto free cells and become special pieces there.
/// </summary>
public sealed class RiDoKitchenStreakStartPropTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    LevelController controller = null!;
    QDRuna.Board.Engine engine = null!;

    public void Dispose() => fw.Dispose();

    /// <summary>Opens level 1 with the kitchen streak counting it at <paramref name="step"/>, and plays to the first move.</summary>
    void OpenLevel(int step)
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        // A fixed seed keeps the board, and with it the free cells, the same from run to run.
        QDRandom.Randomize(11);
        // The controller is taken from the ActivityManager so that the level code works with the
        // same instance as the test. Its steps come from its own config rather than from a fixture
        // table.
        var kitchen = (RiDoKitchenStreakActivityController)ActivityManager.Instance!.GetController(ActivityType.RiDoKitchenStreak, true)!;
        kitchen.Environment = new FakeEnvironment(new FakeServerClock(RiDoKitchenStreakFixture.Open), new FakeBundles(), user);
        kitchen.Init();
        kitchen.SetConfigData(ActivityTestRuntime.Config(RiDoKitchenStreakFixture.Open, RiDoKitchenStreakFixture.Close));
        kitchen.SetUserModel(null, RiDoKitchenStreakFixture.Open);
        kitchen.UpdatePeriod();
        kitchen.UserModel.isOpenCutsceneTriggered = kitchen.UserModel.isOpenCutsceneFinished = true;
        kitchen.UserModel.streakCount = step;
        LevelScene.Open(1);
        // Opening the level creates the status passed here, so this call has to follow it. It also
        // lowers the step: a run opened at 8 is at 7 while the level is played.
        kitchen.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        engine = QDRuna.Board.Engine.Instance;
    }

    /// <summary>
    /// The wait is capped at 900 frames, 15 seconds of game time, so a level that never becomes
    /// playable cannot hang the test.
    /// </summary>
    void PlayToFirstMove()
    {
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// A prop type that was not logged answers 0 rather than throwing.
    /// </summary>
    int UsedProps(AutoStartPropType type) => controller.levelLog!.usedProps.GetValueOrDefault(200 + (int)type);

    /// <summary>A landing comes one frame after the group's time is reached: a timed action's first step discards its frame time.</summary>
    static void LandsAt(double seconds, double? landed) => Assert.InRange(landed!.Value, seconds, seconds + Dt + 1e-6);

    /// <summary>Runs a command to its end, answering the second at which each cell first held a special piece.</summary>
    double?[] Fly(EventStartPropCmd cmd, CellModel[] cells)
    {
        // A cell where nothing lands keeps null, and only the first sighting of a bomb is timed.
        // The loop stops after 300 frames, 5 seconds, even if the command has not finished.
        var landed = new double?[cells.Length];
        double time = 0;
        for (int frame = 0; frame < 300 && !cmd.isDone; frame++)
        {
            fw.Runtime.Step(Dt);
            time += Dt;
            for (int c = 0; c < cells.Length; c++)
                if (landed[c] == null && cells[c].element is { type: ElementType.Bomb }) landed[c] = time;
        }
        return landed;
    }

    [Fact]
    public void Three_props_on_three_free_cells_land_in_list_order_at_the_third_groups_time_and_are_logged_at_once()
    {
        OpenLevel(0);
        PlayToFirstMove();
        var cells = controller.GetCellsPropReplace()![..3];
        var props = new List<AutoStartPropType> { AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Square };
        var cmd = new UseRiDoStartPropCmd(cells, props);
        cmd.Start();
        Assert.True(cmd.beWaiting);
        // No frame has been stepped since Start, so the use is logged at launch and not on
        // landing.
        Assert.Equal([1, 1, 1], props.Select(UsedProps));
        var landed = Fly(cmd, cells);
        Assert.True(cmd.isDone);
        // The prop and bomb enums use different names: the Square prop becomes a Cross bomb, just
        // as Plane becomes a Square bomb in the test of a whole step.
        Assert.Equal([(int)BombType.Color, (int)BombType.Horizontal, (int)BombType.Cross], cells.Select(c => c.element!.subType));
        // The sum is 1.65 seconds, and one extra frame is allowed, so a landing up to about 1.667
        // passes.
        Assert.All(landed, t => LandsAt(0.2 + 0.8 + 0.55 + 0.1, t));
        Assert.Empty(props);
    }

    [Fact]
    public void Two_props_with_one_free_cell_fly_the_first_now_and_the_second_at_the_next_quiet_moment()
    {
        OpenLevel(0);
        PlayToFirstMove();
        var cells = controller.GetCellsPropReplace()![..1];
        // This is the controller's own list, not a copy. The command takes Line_V from it, and the
        // controller can later find the ColorBomb still waiting there.
        var props = controller.ridoActivityAward!;
        props.AddRange([AutoStartPropType.Line_V, AutoStartPropType.ColorBomb]);
        var cmd = new UseRiDoStartPropCmd(cells, props);
        cmd.Start();
        Assert.Equal((1, 0), (UsedProps(AutoStartPropType.Line_V), UsedProps(AutoStartPropType.ColorBomb)));
        var landed = Fly(cmd, cells);
        LandsAt(0.2 + 0.7 + 0.5 + 0.1, landed[0]);
        Assert.Equal((int)BombType.Vertical, cells[0].element!.subType);
        Assert.Equal([AutoStartPropType.ColorBomb], props);
        // Turning stability off and on again produces a new quiet moment, at which the controller
        // flies the remaining prop without a command from the test. The wait is limited to 600
        // frames, 10 seconds.
        engine.isStable = false;
        engine.isStable = true;
        for (int frame = 0; frame < 600 && props.Count > 0; frame++) fw.Runtime.Step(Dt);
        Assert.Empty(props);
        Assert.Equal(1, UsedProps(AutoStartPropType.ColorBomb));
    }

    [Fact]
    public void A_group_with_fewer_target_points_than_props_keeps_the_props_it_cannot_fly()
    {
        OpenLevel(0);
        PlayToFirstMove();
        var cells = controller.GetCellsPropReplace()![..2];
        // The command builds its animation from this loaded asset, so shortening the target list
        // here, before the command is created, affects its flight. Index 1 is the group that
        // serves two props; with one target left, Square flies and Plane stays in the list.
        var template = AssetUtility.LoadAsset(UseRiDoStartPropCmd.PrefabPath)!.GetComponent<RiDoKitchenStreakActivityLevelStartProp>()!;
        template.propGroups[1].propTargets = template.propGroups[1].propTargets[..1];
        var props = new List<AutoStartPropType> { AutoStartPropType.Square, AutoStartPropType.Plane };
        var cmd = new UseRiDoStartPropCmd(cells, props);
        cmd.Start();
        Fly(cmd, cells);
        Assert.True(cmd.isDone);
        Assert.Equal((int)BombType.Cross, cells[0].element!.subType);
        Assert.Equal([AutoStartPropType.Plane], props);
    }

    [Fact]
    public void The_step_a_level_starts_with_flies_its_props_at_the_first_quiet_moment()
    {
        OpenLevel(8);
        Assert.Equal(7, ActivityManager.Instance!.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak)!.UserModel.streakCount);
        PlayToFirstMove();
        Assert.Empty(controller.ridoActivityAward!);
        var bombs = controller.level!.currentGrid!.cells.SelectMany(row => row).Where(c => c?.element is { type: ElementType.Bomb }).Select(c => c!.element!.subType);
        // Sorting by enum value makes the check independent of the cells the props landed on, so
        // the expected kinds are listed in enum order.
        Assert.Equal([BombType.Vertical, BombType.Square, BombType.Color, BombType.Cross], bombs.Select(b => (BombType)b).Order());
        foreach (var kind in new[] { AutoStartPropType.ColorBomb, AutoStartPropType.Plane, AutoStartPropType.Square, AutoStartPropType.Line_V })
            Assert.Equal(1, UsedProps(kind));
    }

    [Fact]
    public void Without_a_free_cell_nothing_starts_and_the_list_stays()
    {
        OpenLevel(0);
        PlayToFirstMove();
        // Once a cell holds a special piece it is no longer free. Filling each free cell makes the
        // next lookup return null, and UseStartProps then refuses without touching the list.
        foreach (var cell in controller.GetCellsPropReplace()!) cell.ReplaceElement(ElementModel.CreateBomb(BombType.Cross, ElementColor.None));
        controller.ridoActivityAward!.Add(AutoStartPropType.Square);
        Assert.Null(controller.GetCellsPropReplace());
        Assert.False(controller.UseStartProps());
        Assert.Equal([AutoStartPropType.Square], controller.ridoActivityAward);
    }
}
