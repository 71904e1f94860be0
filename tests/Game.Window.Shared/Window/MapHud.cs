using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The state of the home map's HUD that window roads wait for.</summary>
public static class MapHud
{
    /// <summary>The map with its HUD shown and taking presses, no window open and no popup over it.</summary>
    public static bool Free => GameManager.Instance is { isMapScene: true }
        && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();
}
