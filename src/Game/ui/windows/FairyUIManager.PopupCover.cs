using Platform;

namespace QDRuna.UI;

/// <summary>
/// The map's HUD gives way to the popups as it does to the windows. When the popup layer's shade comes to stand for
/// a popup, the open event goes out and the bar and the main window's buttons leave. When the last popup over the
/// map starts to leave and no popup request waits, the HUD starts back while it goes, as it does for the last
/// window, so that it stands in place once the popup has gone; a popup that leaves without its hide brings the HUD
/// back when the shade no longer stands for any. The HUD comes back only where the map is free: no window open or
/// waiting, no dialogue, no cutscene, the home in its normal status or on an event map. While the HUD is out for a
/// popup, neither part takes the close event of a window or a status. The top bar is left to the popups' own
/// parameters.
/// </summary>
public sealed partial class FairyUIManager
{
    bool _hudOutForPopup;

    /// <summary>The HUD is out for a popup over the map, or for the requests that follow it.</summary>
    public static bool PopupCoversMap => Instance is { _hudOutForPopup: true };

    /// <summary>The popup layer's shade changed: the HUD leaves for a popup under it, or comes back once none is left.</summary>
    public void PopupShadeUpdated(UIBoxOverlayInfo? shade)
    {
        if (shade?.GetComponent<PopupPanel>() is { } popup)
        {
            if (!popup.IsHiding()) GiveWayToPopup();
        }
        else if (shade == null && PopupPanelManager.Current is not { WaitingCount: > 0 }) BringHudBackFromPopups();
    }

    /// <summary>A popup starts its hide: the HUD starts back when no other popup stands over the map and none waits.</summary>
    public void PopupLeaving(PopupPanel leaving)
    {
        if (!_hudOutForPopup || PopupPanelManager.Current is { WaitingCount: > 0 } || OtherPopupStays(leaving)) return;
        BringHudBackFromPopups();
    }

    void GiveWayToPopup()
    {
        if (_hudOutForPopup) return;
        _hudOutForPopup = true;
        if (IsWindowLive(WindowName.MainWindow)) EventManager.ExecuteEvent(AnimtorOpenNormal);
    }

    void BringHudBackFromPopups()
    {
        if (!_hudOutForPopup) return;
        _hudOutForPopup = false;
        if (CheckCanShowUI() && !HavePanelPenetrationClick(nameof(PanelName.DialoguePanel))
            && HomeHost is { InCutscene: false } home && (home.IsNormal || home.OnEventMap))
            EventManager.ExecuteEvent(AnimtorCloseNormal);
    }

    /// <summary>Another shaded popup stands active in the popup layer and is not leaving.</summary>
    static bool OtherPopupStays(PopupPanel leaving)
    {
        if (!UIManager.IsInstantiated || UIManager.Instance?.GetHolderByType(UIHolderType.Box) is not { } box) return false;
        for (int i = 0; i < box.ChildCount; i++)
        {
            var child = box.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<PopupPanel>() is { } popup && popup != leaving && !popup.IsHiding()
                && child.GetComponent<UIBoxOverlayInfo>() != null) return true;
        }
        return false;
    }
}
