using System.Collections;
using Game.Tests.Activities;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The development profile's roads through the shipped program: the title's settings switch that passes the map's
/// tutorials, an event started on the spot, the map's level jump into a level, and the level won at once.
/// </summary>
internal static class DevelopmentRoad
{
    /// <summary>From the title, with the tutorials passed by the settings row's switch, onto the map until it is <paramref name="ready"/>.</summary>
    public static IEnumerator ToTheMapPastTheTutorials(PointerRoad road, Func<bool> ready)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
        yield return road.Until("the settings row shows its development switches", () => PointerRoad.Find(GRoot.Inst, "testJump1") is { Visible: true, Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "testJump1")!);
        yield return road.Until("the map tutorials are passed", () => GameBaseInit.Instance is { bePassAllTutorial: true }, 30);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", ready);
    }

    /// <summary>
    /// Starts the event now for a day, its opening cutscene seen, whatever the schedule says; <paramref name="beforeCutscene"/>
    /// runs once the event's run is known, before its cutscene counts as seen.
    /// </summary>
    public static void StartTheEvent(ActivityController controller, ActivityType type, int id, Action? beforeCutscene = null)
    {
        long now = TimeManager.Instance!.ServerTime;
        var config = ActivityTestRuntime.Config(now - 60, now + 86400, id: id);
        config.Add("type", (int)type);
        controller.SetConfigData(config);
        controller.SetUserModel(null, now);
        controller.UpdatePeriod();
        beforeCutscene?.Invoke();
        var user = controller.GetUserModel();
        user.isOpenCutsceneTriggered = user.isOpenCutsceneFinished = true;
        controller.UpdatePeriod();
    }

    /// <summary>The map's level jump: the typed level's start window, its Play, until the level is in play.</summary>
    public static IEnumerator PlayLevel(PointerRoad road, int level)
    {
        yield return road.Tap(MainWindow.Instance!.inputLevel!);
        road.Input.TypedText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return road.Frames(2);
        yield return road.Tap(MainWindow.Instance!.btnTiaoguan!);
        yield return road.Until($"the start window of level {level} opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until($"level {level} is in play", () => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true), 1500);
    }

    /// <summary>Wins the level in play at once, as the development profile's win button does.</summary>
    public static void WinTheLevel()
    {
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        LevelController.Current!.level!.CheatWin();
        engine.isStable = true;
    }
}
