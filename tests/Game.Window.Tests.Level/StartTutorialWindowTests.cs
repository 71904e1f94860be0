using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The start window of level 6 in the release profile, from a fresh data folder, the player's tutorial at the start
/// window's step, as a player who played levels 1 to 5 meets it: no step asks for a start booster that is still
/// locked, and the first press on Play starts the level. With a booster that unlocks at level 6 the step shows, a
/// tap on it ends it, and the next press, on Play, starts the level.
/// </summary>
[Collection("Window")]
public class StartTutorialWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static StartGameWindow? Window => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true } window ? window : null;

    static IEnumerator Road(PointerRoad road) => Road(road, unlockAtSix: false);

    static IEnumerator Road(PointerRoad road, bool unlockAtSix)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 6, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        TutorManager.CurrentSceneTutor = StartStep;
        if (unlockAtSix) PropConfig.Current.GetPropItemByEnum(StartPropType.CrossAndStripe)!.UnlockLevel = 6;
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Until("the start window opens", () => Window != null, 240);
        yield return road.Frames(90);
        var window = Window!;
        bool anyUnlocked = window.bombItemList.Any(card => card.IsUnlock);
        if (TutorManager.isTutorAct() && !anyUnlocked)
            throw new PointerRoad.RoadStop("the start window's tutorial asks for a start booster while every booster is locked");
        yield return road.Shot("start-tutorial", unlockAtSix ? "level-6-start-unlocked" : "level-6-start");
        if (unlockAtSix)
        {
            if (!TutorManager.isTutorAct()) throw new PointerRoad.RoadStop("no step shows for the booster that unlocks at level 6");
            road.TapAt(new System.Numerics.Vector2(Platform.Runtime.Current.Screen.Width / 2f, Platform.Runtime.Current.Screen.Height * 0.8f));
            yield return null;
            yield return road.Until("a tap ends the step", () => !TutorManager.isTutorAct(), 240);
            yield return road.Frames(10);
        }
        int lives = user.EnergyStatus.Energy;
        yield return road.Tap(window.btnStart!);
        yield return road.Until("the first press on Play starts level 6", () => LevelController.Current is { level.id: 6 } && user.EnergyStatus.Energy == lives - 1, 600);
    }

    /// <summary>The start window's step of the tutorial table, the one level 5's steps lead to.</summary>
    const int StartStep = 10500;

    [Fact]
    public void Level_6s_start_window_asks_for_no_locked_booster_and_its_Play_starts_the_level()
        => ShippedProgram.RunRoad("start-tutorial", Road, 6000);

    [Fact]
    public void After_the_start_step_of_an_unlocked_booster_the_next_press_on_Play_starts_the_level()
        => ShippedProgram.RunRoad("start-tutorial-unlocked", road => Road(road, unlockAtSix: true), 6000);
}
