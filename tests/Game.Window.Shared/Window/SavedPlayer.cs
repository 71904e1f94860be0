using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player of the shipped program who has played for a while: the saved player set to a level past the map's first
/// tutorials, pressed from the title onto the map, the windows the map greets them with closed one by one, and the
/// store's dialog paid.
/// </summary>
internal static class SavedPlayer
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>The map with its HUD shown and taking presses, and no window or popup over it.</summary>
    public static bool MapFree => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// Waits for the title, makes the saved player one at <paramref name="level"/> who has long met the map's first
    /// minutes (its welcome story and first tutorials) (and what <paramref name="prepare"/> adds: coins, lives), and presses Start.
    /// </summary>
    public static IEnumerator StartAt(PointerRoad road, int level, Action<UserModel>? prepare = null)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, level, LevelGroupType.Main);
        FirstMinutes.MarkMet(user);
        prepare?.Invoke(user);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
    }

    /// <summary>
    /// Closes what the map greets the player with, by <paramref name="closer"/> (a window's close or continue) or a
    /// popup's close, until the condition holds.
    /// </summary>
    public static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition, Func<GObject?> closer)
    {
        for (int window = 1; window <= 60; window++)
        {
            yield return road.Until($"{step}, or greeting window {window} can be closed",
                () => condition() || closer() != null || PopupPanelManager.HasPopupOnScreen(), 1500);
            if (condition()) yield break;
            yield return road.Frames(30);
            if (condition()) yield break;
            yield return closer() is { } close ? road.Tap(close) : ShippedProgram.ClosePopup(road);
            yield return road.Frames(30);
        }
        yield return road.Until(step, condition, 1500);
    }

    /// <summary>Waits up to <paramref name="frames"/> for the store's purchase dialog a buy button opened and presses its pay button.</summary>
    public static IEnumerator PayOnTheStoreDialog(PointerRoad road, int frames = 300)
    {
        yield return road.Until("the store's dialog opens", () => GameObject.FindObjectOfType<PurchaseDialogView>() != null, frames);
        road.TapAt(GameObject.FindObjectOfType<PurchaseDialogView>()!.PayPoint);
    }
}
