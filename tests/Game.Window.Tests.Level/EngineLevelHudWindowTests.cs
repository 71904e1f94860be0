using System.Collections;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The development build's engine-UI level layout, chosen at start: level 1 opens with the engine-UI top bar
/// (moves, one icon per goal, score bar), the mascot idling beside the board and then asleep, and the skip button
/// held back until the end sequence.
/// </summary>
[Collection("Window")]
public class EngineLevelHudWindowTests
{
    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("level 1 opens with the engine-UI top bar and the mascot",
            () => LevelController.Current is { level: not null } && LevelTopBar.Current != null && LevelSpineDog.Current is { beStill: true }, 3000);
        var bar = LevelTopBar.Current!;
        var level = LevelController.Current!.level!;
        if (bar.stepLeftLabel?.Value != level.moves.ToString(System.Globalization.CultureInfo.InvariantCulture))
            throw new PointerRoad.RoadStop($"the moves label shows {bar.stepLeftLabel?.Value}, the level has {level.moves}");
        if (bar.requires.Length != level.targets.Count) throw new PointerRoad.RoadStop($"{bar.requires.Length} goal icons for {level.targets.Count} goals");
        if (SkipController.Current?.skipButton is not { ActiveSelf: false }) throw new PointerRoad.RoadStop("the skip button shows before the end sequence");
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
