using System.Collections;
using LevelEditor;
using Platform;
using Platform.UI;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The development run's level robot started with level 1: its panel shows over the level, the robot plays, and the
/// slider dragged to three quarters runs the game at one and a half times while the robot goes on swapping. And on a
/// level test-played from the editor: the panel leaves the level's development buttons in reach, and the robot's
/// replay plays that level again.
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

    /// <summary>Level 6 from the command line: F8 shows the robot's panel over the level; Escape leaves the level, and the map and its windows show without the panel.</summary>
    static IEnumerator LeaveRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("level 6 takes moves", () => LevelController.Current is { level.id: 6 } c && c.CheckQuitLevel(), 3000);
        yield return road.Key(LevelRobot.VisibleKey);
        yield return road.Until("F8 shows the robot's panel", () => LevelRobot.Instance?.panel is { Visible: true }, 60);
        seen.Add("in the level: " + (PointerRoad.DrawnOnScreen(LevelRobot.Instance!.panel!) ? "panel" : "none"));
        yield return road.Key(Platform.Input.Key.Escape);
        yield return road.Until("Escape before a move leaves for the map", () => QDRuna.App.GameManager.Instance!.isMapScene && LevelController.Current == null, 1500);
        for (int frame = 0; frame < 600; frame++)
        {
            if (LevelRobot.Instance?.panel is { } panel && PointerRoad.DrawnOnScreen(panel))
            {
                yield return road.Shot("level-robot-left", "map");
                seen.Add("on the map: panel");
                yield break;
            }
            yield return null;
        }
        seen.Add("on the map: none");
    }

    [Fact]
    public void The_robots_panel_closes_with_its_level()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("level-robot-left", road => LeaveRoad(road, seen), 6000, switches: ["--dev", "--level", "6"]);
        Assert.Equal(["in the level: panel", "on the map: none"], seen);
    }

    /// <summary>A level the editor makes, which the game's level list does not hold.</summary>
    const int EditedLevel = 75;

    /// <summary>The level's development buttons, which the settings menu shows along the bottom left.</summary>
    static readonly string[] DevelopmentButtons = ["jump", "btnDead", "btnTestGoals", "btnTestAdd5", "btnTestQuit", "btnTestStars"];

    static IEnumerator EditedLevelRoad(PointerRoad road)
    {
        yield return road.Until("the editor opens on the new level 75",
            () => LevelEditorController.current is { isReady: true } editor && editor.IsCurrLevel(EditedLevel) && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        yield return EditorHand.LogIn(road, "alice");
        yield return road.Frames(10);
        yield return road.Tap((RectTransform)LevelEditorController.current!.mainUI!.buttonTest!.Transform);
        yield return road.Until("the test play starts level 75", () => LevelController.Current is { level.id: EditedLevel } c && c.PlayStep == LevelPlayStep.Playing
                                                                     && QDRuna.App.GameManager.Instance is { HasLoadingScene: false }, 3000);
        var played = LevelController.Current!;
        yield return road.Key(LevelRobot.VisibleKey);
        var robot = LevelRobot.Instance!;
        yield return road.Until("F8 shows the robot's panel", () => robot.panel is { Visible: true }, 60);
        // The gear takes presses once the board's opening has played.
        for (int press = 0; press < 10 && GamePanel.Instance is not { SettingsOpen: true }; press++)
        {
            yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
            yield return road.Frames(60);
        }
        yield return road.Until("the settings menu shows the development buttons", () => DevelopmentButtons.All(n => PointerRoad.Find(GRoot.Inst, n) != null), 60);
        yield return road.Frames(10);
        yield return road.Shot("level-robot-edited", "menu");
        foreach (var name in DevelopmentButtons)
            if (PointerRoad.Find(GRoot.Inst, name) is not { } button || !PointerRoad.LandsIn(PointerRoad.ScreenPoint(button), button))
                throw new PointerRoad.RoadStop($"the robot's panel leaves the development button {name} out of reach");
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnDead")!);
        yield return road.Frames(10);

        var play = PointerRoad.Child(robot.panel!, "playOrStopButton");
        yield return road.Tap(play);
        yield return road.Until("PLAY starts the robot", () => robot.isSimulating, 30);
        yield return road.Until("the robot replays the edited level itself, not list level 1",
            () => QDRuna.App.GameManager.Instance!.currLevel == 1 ? throw new PointerRoad.RoadStop("the robot's replay loads level 1")
                : LevelController.Current is { level.id: EditedLevel } again && again != played && again.PlayStep == LevelPlayStep.Playing
                  && QDRuna.App.GameManager.Instance is { currLevel: EditedLevel, HasLoadingScene: false }, 6000);
        yield return road.Shot("level-robot-edited", "replayed");
    }

    [Fact]
    public void The_robot_replays_a_level_test_played_from_the_editor_and_leaves_the_development_buttons_in_reach() =>
        ShippedProgram.RunRoad("level-robot-edited", EditedLevelRoad, 9000, switches: ["--dev", "--editor", "75"]);
}
