using System.Collections;
using LevelEditor;
using Platform;
using Platform.UI;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The development run's level robot started with level 1: its panel shows over the level, the robot plays, and the
/// slider dragged to three quarters runs the game at one and a half times while the robot goes on swapping.
/// </summary>
[Collection("Window")]
public class LevelRobotWindowTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("level 1 opens with the robot's panel and the robot playing",
            () => LevelController.Current is { level: not null } && LevelRobot.Instance is { isSimulating: true, panel.Visible: true }, 3000);
        var robot = LevelRobot.Instance!;
        var panel = robot.panel!;
        if (PointerRoad.Child(panel, "playOrStopButton") is not GButton { Title: LevelRobot.StopCaption })
            throw new PointerRoad.RoadStop("the play button does not read STOP while the robot plays");
        var grip = PointerRoad.Child(panel, "sliderTimeScale/grip");
        var half = PointerRoad.ScreenPoint(grip);
        if (!PointerRoad.LandsIn(half, grip)) throw new PointerRoad.RoadStop("the slider's grip is covered");
        // The bar fills the slider's first half, so its middle marks a quarter.
        var quarter = PointerRoad.ScreenPoint(PointerRoad.Child(panel, "sliderTimeScale/bar"));
        var threeQuarters = half + (half - quarter);
        yield return road.Drag(half, threeQuarters, 20);
        if (Math.Abs(robot.sliderValue - 0.75f) > 0.02f || Math.Abs(Time.TimeScale - 1.5f) > 0.03f)
            throw new PointerRoad.RoadStop($"the slider stands at {robot.sliderValue}, the time scale is {Time.TimeScale}");
        if (Math.Abs(PointerRoad.ScreenPoint(grip).X - threeQuarters.X) > 4)
            throw new PointerRoad.RoadStop($"the grip shows at x {PointerRoad.ScreenPoint(grip).X}, the finger let go at {threeQuarters.X}");
        var level = LevelController.Current!.level!;
        int moves = level.moves;
        yield return road.Until("the robot swaps at the faster pace", () => level.moves < moves, 600);
        yield return road.Shot("level-robot", "playing");
    }

    [Fact]
    public void The_robot_plays_level_1_and_its_slider_speeds_the_game_up() =>
        ShippedProgram.RunRoad("level-robot", Road, 3600, switches: ["--level", "1", "--dev", "--robot"]);
}
