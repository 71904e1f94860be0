using System.Collections;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The development build's engine-UI level layout, chosen at start: level 1 opens with the engine-UI top bar
/// (moves, one icon per goal, score bar), its goal icons popping in, the level's tutorial anchors "moves" and "target"
/// on the bar, the board's camera moved aside by half the bar's width, the mascot idling beside the board and then
/// asleep, and the skip button held back until the end sequence.
/// </summary>
[Collection("Window")]
public class EngineLevelHudWindowTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("the goal icons of the top bar pop in from nothing",
            () => LevelTopBar.Current?.GetRequireObj(0) is { ActiveSelf: true } icon && icon.Transform.LocalScale.X is > 0 and < 0.5f, 3000);
        yield return road.Until("level 1 opens with the engine-UI top bar and the mascot",
            () => LevelController.Current is { level: not null } && LevelTopBar.Current != null && LevelSpineDog.Current is { beStill: true }, 3000);
        var bar = LevelTopBar.Current!;
        var level = LevelController.Current!.level!;
        if (bar.stepLeftLabel?.Value != level.moves.ToString(System.Globalization.CultureInfo.InvariantCulture))
            throw new PointerRoad.RoadStop($"the moves label shows {bar.stepLeftLabel?.Value}, the level has {level.moves}");
        if (bar.requires.Length != level.targets.Count) throw new PointerRoad.RoadStop($"{bar.requires.Length} goal icons for {level.targets.Count} goals");
        if (SkipController.Current?.skipButton is not { ActiveSelf: false }) throw new PointerRoad.RoadStop("the skip button shows before the end sequence");
        var anchors = QDRuna.Home.TutorManager.Instance?.GetTutorObj(LevelController.TUTOR_LEVEL_NAME);
        if (anchors?.sceneObjects.GetValueOrDefault("moves") is not { } moves || moves != bar.GetMoveTextObj())
            throw new PointerRoad.RoadStop("the tutorial anchor \"moves\" is not the top bar's moves panel");
        if (anchors.sceneObjects.GetValueOrDefault("target") is not { } target || target != bar.GetTargetObj())
            throw new PointerRoad.RoadStop("the tutorial anchor \"target\" is not the top bar's goal row");
        float width = ((Platform.RectTransform)bar.Transform.GetChild(0)).SizeDelta.X;
        float shift = Platform.Rendering.Camera.Main!.Transform.LocalPosition.X;
        if (Math.Abs(shift - width / -200f) > 1e-4f) throw new PointerRoad.RoadStop($"the camera stands at {shift}, the bar's first child is {width} wide");
        yield return road.Shot("engine-level-hud", "idle");
        var dog = LevelSpineDog.Current!;
        (dog.stillTime, dog.sleepTime) = (0.5f, 1.5f);
        yield return road.Until("the resting board lets the mascot fall asleep",
            () => dog.spineAni?.AnimationState?.GetCurrent(0)?.Animation.Name == "sleep", 600);
        yield return road.Shot("engine-level-hud", "asleep");
    }

    [Fact]
    public void The_development_layout_shows_the_engine_UI_top_bar_the_mascot_idling_and_sleeping_and_holds_the_skip_button() =>
        ShippedProgram.RunRoad("engine-level-hud", Road, 3000, switches: ["--level", "1", "--dev", "--engine-level-hud"]);
}
