using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The board and the windows that roads leaving a level of the release profile wait for.</summary>
internal static class LevelExitRoad
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>No tutor step holds the board and it takes moves.</summary>
    public static bool FreeBoard => LevelController.Current is { inTutor: false } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    /// <summary>The lose-life window over the board once its buttons take presses.</summary>
    public static LifeExitWindow? QuitQuestion => LifeExitWindow.Instance is { isOpen: true, IsShowing: true, bantou.Touchable: true } quit ? quit : null;

    /// <summary>The level's start box in its retry form once it has shown.</summary>
    public static LevelStart? RetryBox => GameObject.FindObjectsOfType<LevelStart>()
        .FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding() && LevelStartBase.IsRetry && p.buttonRetry is { GameObject.ActiveInHierarchy: true });

    /// <summary>From the title to level 8 taking its first move, played from the map's Play button.</summary>
    public static IEnumerator PlayLevel8(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map", () => Game.isMapScene && !PopupPanelManager.HasPopupOnScreen() && FairyUIManager.Instance is { IsHudOpen: true });
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(30);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 8 takes moves", () => FreeBoard && !Game.isMapScene, 1500);
    }
}
