/*
 * Builds the request for one popup's hide and hands it to that popup's HidePopupPanel, which plays
 * the effect chosen from wayType. Most requests start from the template table's row for the class,
 * and the methods then overwrite only the tracking values and the way that differ. The request's
 * popupPanelType matters after the animation too: the popup looks itself up in the UI manager's
 * cache by it, and is destroyed when nothing is found. Where the data carries an exit event, it
 * runs before the hide starts, because its answer picks the effect.
 */
using System.Globalization;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.Social;

namespace QDRuna.UI;

/// <summary>The Hide operations with tracking values of their own, and those that restore the previous screen.</summary>
public sealed partial class PopupPanelManager
{
    public void HidePropBuyBox(PopupPanel popup, PropBuyInfo data, PopupPanelWayType wayType, int closeType) =>
        popup.HidePopupPanel(PropBuyHide<PropBuyBox>(data, wayType, closeType));

    public void HideMorePropBuyBox(PopupPanel popup, PropBuyInfo data, PopupPanelWayType wayType, int closeType) =>
        popup.HidePopupPanel(PropBuyHide<MorePropBuyPanel>(data, wayType, closeType));

    public void HidePropClaimBox(PopupPanel popup, PropBuyInfo data, PopupPanelWayType wayType, int closeType) =>
        popup.HidePopupPanel(PropBuyHide<PropClaimBox>(data, wayType, closeType));

    /// <summary>
    /// T must be the class of the popup being hidden, since it selects the template row and the
    /// cache look-up at the end of the hide. The item id goes into trackV4 as text.
    /// </summary>
    static PopupPanelAnimInfo PropBuyHide<T>(PropBuyInfo data, PopupPanelWayType wayType, int closeType) where T : PopupPanel
    {
        var info = CreateDefaultPopupPanelAnimInfo<T>();
        info.wayType = wayType;
        info.trackV3 = closeType;
        info.trackV4 = ItemIdText(data);
        return info;
    }

    public void HideEnergyBox(PopupPanel popup, PopupPanelWayType wayType, int closeType, string trackV4) =>
        popup.HidePopupPanel(WayCloseText(CreateDefaultPopupPanelAnimInfo<EnergyBox>(), wayType, closeType, trackV4));

    /// <summary>Hides a start box with a request of the class the box itself reports.</summary>
    public void HideStartBox(LevelStartBase popup, PopupPanelWayType wayType, int closeType, string trackV4) =>
        popup.HidePopupPanel(WayCloseText(CreateDefaultPopupPanelAnimInfo(popup.GetStartBoxType()), wayType, closeType, trackV4));

    /// <summary>
    /// Changes the given request in place and returns it; the class, path and trackV1 it was built
    /// with stay.
    /// </summary>
    static PopupPanelAnimInfo WayCloseText(PopupPanelAnimInfo info, PopupPanelWayType wayType, int closeType, string trackV4)
    {
        info.wayType = wayType;
        info.trackV3 = closeType;
        info.trackV4 = trackV4;
        return info;
    }

    /// <summary>
    /// A null popup is logged and nothing is hidden.
    /// </summary>
    public void HideTimeSpeedUpBox(PopupPanel? popup, int closeType)
    {
        if (popup == null)
        {
            QDDebug.LogError("[PopupPanelManager]HideTimeSpeedUpBox: popup = null");
            return;
        }
        popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<Home.TimeSpeedUpBox>(), closeType));
    }

    public void HideOpenGiftView(PopupPanel popup) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<OpenGiftView>(), (int)PopupPanelCloseType.OK));

    public void HideCollectAwardsView(PopupPanel popup) => popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<CollectAwardsView>(), (int)PopupPanelCloseType.OK));

    /// <summary>Hides the lives-for-friends box; an exit event that answers true fades it so the previous screen comes back.</summary>
    public void HideSendMessageBox(PopupPanel popup, SendMessageInfo data, int closeType)
    {
        var info = WithClose(CreateDefaultPopupPanelAnimInfo<SendMessageBox>(), closeType);
        info.trackV1 = PopupPanelType.SendMessageBox;
        info.trackV4 = data.type;
        // Without an exit event, or when it answers false, wayType stays Normal, which the base
        // popup plays as the jelly curve; Recover plays as a fade.
        if (data.exitEvent != null && data.exitEvent(data.data)) info.wayType = PopupPanelWayType.Recover;
        popup.HidePopupPanel(info);
    }

    /// <summary>
    /// Null data is accepted and hides the box the Normal way.
    /// </summary>
    public void HideNotiPromptBox(PopupPanel popup, NoticeBoxInfo? data, int closeType)
    {
        var info = WithClose(CreateDefaultPopupPanelAnimInfo<NoticeBox>(), closeType);
        if (data?.exitEvent != null && data.exitEvent(data.parameter)) info.wayType = PopupPanelWayType.Recover;
        popup.HidePopupPanel(info);
    }

    public void HidePurchasePromptBox(PopupPanel popup, PurchasePromptBoxInfo data)
    {
        // A type without a tracking value ends here, before the exit event runs, so the popup
        // stays on screen.
        if (PurchaseTracking(data.type) is not { } tracking)
        {
            QDDebug.LogError("HidePurchasePromptBox type = " + data.type);
            return;
        }
        var info = WithClose(CreateDefaultPopupPanelAnimInfo<PurchasePromptBox>(), (int)PopupPanelCloseType.OK);
        info.trackV1 = tracking;
        if (data.exitEvent != null && data.exitEvent(data.parameter)) info.wayType = PopupPanelWayType.Recover;
        // A missing item is tracked as "0"; the invariant culture keeps the text the same on every
        // device language.
        info.trackV4 = (data.item?.iapID ?? 0).ToString(CultureInfo.InvariantCulture);
        popup.HidePopupPanel(info);
    }

    /// <summary>
    /// The caller names the tracking type, so the template table is not consulted; url stays empty
    /// and the way stays Normal.
    /// </summary>
    public void HideAlert(PopupPanel popup, PopupPanelType type, int closeType) =>
        popup.HidePopupPanel(new PopupPanelAnimInfo { popupPanelType = typeof(Alert), trackV1 = type, trackV3 = closeType });

    /// <summary>The download box is a window of its own and closes itself; nothing to hide here.</summary>
    public void HideResourcesDownloadBox(PopupPanel popup) => _ = popup;

    /// <summary>Hides the five-more-moves popup; its toolkit window, if one is open, closes with it.</summary>
    public void HideAdd5Box(PopupPanel popup, int closeType)
    {
        popup.HidePopupPanel(WithClose(CreateDefaultPopupPanelAnimInfo<AddFiveStep>(), closeType));
        // The hard and the normal level use different windows, so the running level decides which
        // one to close.
        FairyUIManager.Instance?.HideWindow(RunningLevelIsHard() ? WindowName.MoveOverWindowHard : WindowName.MoveOverWindow, false);
    }

    /// <summary>
    /// With no level controller or no level the answer is false, which selects the normal window.
    /// </summary>
    static bool RunningLevelIsHard() =>
        LevelController.Current?.level is { } level && HardLevelConfig.Instance.IsHardLevelType(level.id);
}
