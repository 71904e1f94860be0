using System.Globalization;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Social;

namespace QDRuna.UI;

/// <summary>The Show operations whose request carries more than one argument, checks a condition or is built on its own.</summary>
public sealed partial class PopupPanelManager
{
    static string ItemIdText(PropBuyInfo data) => string.Format(CultureInfo.InvariantCulture, "{0}", UserModel.GetSystemId((SysteItemType)data.type, data.id));

    public void ShowPropBuyBox(PropBuyInfo data, PopupPanelWayType wayType) => ShowBox(PropBuyRequest<PropBuyBox>(data, wayType));

    public void ShowMorePropBuyBox(PropBuyInfo data, PopupPanelWayType wayType) => ShowBox(PropBuyRequest<MorePropBuyPanel>(data, wayType));

    static PopupPanelAnimInfo PropBuyRequest<T>(PropBuyInfo data, PopupPanelWayType wayType) where T : PopupPanel
    {
        var info = CreateDefaultPopupPanelAnimInfo<T>();
        info.data = data;
        info.wayType = wayType;
        info.trackV4 = ItemIdText(data);
        return info;
    }

    public void ShowEnergyBox(EnergyBoxInfo data, PopupPanelWayType wayType)
    {
        var info = WithData(CreateDefaultPopupPanelAnimInfo<EnergyBox>(), data);
        info.wayType = wayType;
        ShowBox(info);
    }

    public void ShowTimeSpeedUpBox(string id, PopupPanelWayType wayType, Action<PopupPanel>? onLoadDone)
    {
        var info = WithData(CreateDefaultPopupPanelAnimInfo<Home.TimeSpeedUpBox>(), id);
        info.wayType = wayType;
        info.onLoadDone = onLoadDone;
        ShowBox(info);
    }

    public void ShowInputNameBox(string objName, Action<PopupPanel>? onLoadDone)
    {
        var info = WithData(CreateDefaultPopupPanelAnimInfo<InputNameBox>(), objName);
        info.onLoadDone = onLoadDone;
        ShowBox(info);
    }

    public void ShowSnowBallActivityPictureUI(Action<PopupPanel>? onLoadDone)
    {
        var info = CreateDefaultPopupPanelAnimInfo<SnowBallActivityPictureUI>();
        info.onLoadDone = onLoadDone;
        ShowBox(info);
    }

    public void ShowSpringSalePreOpenUI(string source) => ShowBox(WithSource(CreateDefaultPopupPanelAnimInfo<SpringSaleActivityPreopenUI>(), source));

    /// <summary>The piggy-bank info; the text "YES" asks it to reopen the main popup when it closes.</summary>
    public void ShowSaveMoneyInfoUI(string closeOpenMainUI) => ShowBox(WithSource(CreateDefaultPopupPanelAnimInfo<SaveMoneyActivityInfoUI>(), closeOpenMainUI));

    public void ShowHalloweenGiftPreOpenBox(DiamondPayItem payItem, string source) =>
        ShowBox(WithSource(WithData(CreateDefaultPopupPanelAnimInfo<HalloweenGiftPreOpenBox>(), payItem), source));

    public void ShowDayOfTheDeadGiftPreOpenBox(DiamondPayItem payItem, string source) =>
        ShowBox(WithSource(WithData(CreateDefaultPopupPanelAnimInfo<DayOfTheDeadGiftPreOpenBox>(), payItem), source));

    public void ShowTimeLimitedDecorFinishTaskBox(Action? cancelBC, Action<bool>? confirmBC, bool hideCancel) =>
        ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<TimeLimitedDecorActivityTaskFinishView>(),
            new TimeLimitedDecorActivityTaskFinishView.BoxParamInfo { cancleAction = cancelBC, confirmAction = confirmBC, hideCancel = hideCancel }));

    public void ShowSummerPromptQuitLevel(bool quitLevelFail)
    {
        BeachActivityQuitLevel.quitLevelFail = quitLevelFail;
        ShowBox(CreateDefaultPopupPanelAnimInfo<BeachActivityQuitLevel>());
    }

    public void ShowHalloweenPromptQuitLevel(bool quitLevelFail)
    {
        HalloweenPromptQuitLevel.quitLevelFail = quitLevelFail;
        ShowBox(CreateDefaultPopupPanelAnimInfo<HalloweenPromptQuitLevel>());
    }

    public void OpenSpringTreeChoseWaterBox(SpringTreeInfo? treeInfo)
    {
        if (treeInfo == null) return;
        ShowBox(WithData(CreateDefaultPopupPanelAnimInfo<SpringTreeChoseWaterNumUI>(), treeInfo));
    }

    static PopupPanelAnimInfo WithSource(PopupPanelAnimInfo info, string source)
    {
        info.trackV4 = source;
        return info;
    }

    // ---- priced sale popups ----

    public bool ShowSaleGiftBoxUI(DiamondPayItem payItem, string source, bool auto) =>
        ShowPriced<CoinSaleGiftBoxPop>(CoinSaleGiftBoxPop.PriceAvailable(payItem), payItem, source, auto);

    public bool ShowSaleFeatureGiftBoxUI(DiamondPayItem payItem, string source, bool auto) =>
        ShowPriced<CoinSaleFeatureGiftBoxPop>(CoinSaleFeatureGiftBoxPop.PriceAvailable(payItem), payItem, source, auto);

    public bool ShowAmazonGiftBox(DiamondPayItem payItem, string source, bool auto) =>
        ShowPriced<AmazonGiftBox>(AmazonGiftBox.PriceAvailable(payItem), payItem, source, auto);

    public bool ShowHalloweenGiftBox(DiamondPayItem payItem, string source, bool auto) =>
        ShowPriced<HalloweenGiftBox>(HalloweenGiftBox.PriceAvailable(payItem), payItem, source, auto);

    public bool ShowDayOfTheDeadGiftBox(DiamondPayItem payItem, string source, bool auto) =>
        ShowPriced<DayOfTheDeadGiftBox>(DayOfTheDeadGiftBox.PriceAvailable(payItem), payItem, source, auto);

    public bool ShowFindDucksGiftBox(DiamondPayItem payItem, string source, bool auto) =>
        ShowPriced<FindDucksGiftBox>(FindDucksGiftBox.PriceAvailable(payItem), payItem, source, auto);

    /// <summary>Fails when any of the three packs is unpriced; the request carries the pack of each tree.</summary>
    public bool ShowSpringSaleMainUI(DiamondPayItem? payItemApple, DiamondPayItem? payItemCherry, DiamondPayItem? payItemCacao, string source, bool auto)
    {
        var priced = SpringSaleActivityMainUI.PriceAvailable(payItemApple) && SpringSaleActivityMainUI.PriceAvailable(payItemCherry)
            && SpringSaleActivityMainUI.PriceAvailable(payItemCacao);
        if (!PricedOrTold(priced, auto)) return false;
        ShowBox(WithSource(WithData(CreateDefaultPopupPanelAnimInfo<SpringSaleActivityMainUI>(), new SpringSalePayItems(payItemApple!, payItemCherry!, payItemCacao!)), source));
        return true;
    }

    public bool ShowSaveMoneyMainUI(DiamondPayItem payItem, int openType, string source, bool auto)
    {
        if (!PricedOrTold(SaveMoneyActivityMainUI.PriceAvailable(payItem), auto)) return false;
        var info = WithSource(WithData(CreateDefaultPopupPanelAnimInfo<SaveMoneyActivityMainUI>(), payItem), source);
        info.trackV3 = openType;
        ShowBox(info);
        return true;
    }

    bool ShowPriced<T>(bool priced, DiamondPayItem payItem, string source, bool auto) where T : PopupPanel
    {
        if (!PricedOrTold(priced, auto)) return false;
        ShowBox(WithSource(WithData(CreateDefaultPopupPanelAnimInfo<T>(), payItem), source));
        return true;
    }

    /// <summary>An unpriced pack tells the player about the connection unless the show was automatic.</summary>
    bool PricedOrTold(bool priced, bool auto)
    {
        if (priced) return true;
        if (!auto) ShowNetworkDisconnectivityBox();
        return false;
    }

    // ---- requests of their own ----

    public void ShowAlert(PopupPanelType type, AlertInfo data, AlertType alertType) =>
        ShowBox(new PopupPanelAnimInfo { popupPanelType = typeof(Alert), url = "Popup/Alert_" + alertType, trackV1 = type, data = data });

    public void ShowAlertOKItemAward()
    {
        var alert = new AlertInfo { content = LangConfig.Current.GetLangByKey("Feature_Promotion_Newbie_Mail_Content") };
        ShowBox(new PopupPanelAnimInfo { popupPanelType = typeof(Alert), url = "Popup/Alert_OK_ItemAward", trackV1 = PopupPanelType.Alert_FeatureGiftTip, data = alert });
    }

    public void ShowSendMessageBox(SendMessageInfo data)
    {
        var info = WithData(CreateDefaultPopupPanelAnimInfo<SendMessageBox>(), data);
        if (data.actionType is FriendActionType.Send or FriendActionType.Ask) info.trackV1 = PopupPanelType.SendMessageBox;
        info.trackV4 = string.Format(CultureInfo.InvariantCulture, "{0}", data.type);
        ShowBox(info);
    }

    public void ShowPurchasePromptBox(PurchasePromptBoxInfo data)
    {
        if (data.type == QDPurchaseResult.Cancel) return;
        if (PurchaseTracking(data.type) is not { } tracking)
        {
            QDDebug.LogError("ShowPurchasePromptBox type = " + data.type);
            return;
        }
        // The purchase is the player's once it is queued, whether or not the box ever gets its turn.
        data.CreditOnce();
        var info = WithData(CreateDefaultPopupPanelAnimInfo<PurchasePromptBox>(), data);
        info.trackV1 = tracking;
        info.trackV4 = (data.item?.iapID ?? 0).ToString(CultureInfo.InvariantCulture);
        ShowBox(info);
    }

    static PopupPanelType? PurchaseTracking(QDPurchaseResult result) => result switch
    {
        QDPurchaseResult.Succ => PopupPanelType.PurchasePromptBox_Succ,
        QDPurchaseResult.Failed => PopupPanelType.PurchasePromptBox_Failed,
        QDPurchaseResult.ServerError => PopupPanelType.PurchasePromptBox_ServerError,
        QDPurchaseResult.Invalid => PopupPanelType.PurchasePromptBox_Invalid,
        _ => null,
    };

    /// <summary>
    /// The level start box of a level: the locked alert for levels beyond the opened ones that are neither an
    /// event level nor the current bonus level, the bonus box while it is offered and not entered, the locked alert
    /// for a level without configuration, else the status's start box class. False when no start box was asked for.
    /// </summary>
    public bool ShowStartBox(int level, PopupPanelWayType wayType, ShowStartBoxReason reason, Action<PopupPanel>? onLoadDone)
    {
        // A level test-played from the editor offers no next level: the road goes back to the editor.
        if (LevelEditor.LevelEditorController.testLevelConf != null)
        {
            App.GameManager.Instance?.GotoMapScene(App.TrackChangeMapActionType.Invalid);
            return false;
        }
        var status = ActivityManager.Instance?.GetLevelStatus(level);
        if (level > Board.LevelSetConfig.Current.MaxOpenedLevel && status == null && level != BonusDataManager.Instance.GetBonusLevel())
        {
            ShowAlert(PopupPanelType.Alert_LevelLocked, new AlertInfo { content = LangConfig.Current.GetLangByKey("CommingSoon.textMiddle") }, AlertType.Close);
            return false;
        }
        // A bonus box the player has been offered and not yet entered comes before any level start off the event maps.
        if (BonusDataManager.Instance.GameBonusBoxState == 1 && App.GameManager.Instance?.User?.IsInNormalMap() != false)
        {
            ShowGameBonusBoxUI();
            return false;
        }
        if (reason != ShowStartBoxReason.keepSameReason) _lastStartReason = reason;
        var config = GameConfig.Instance?.GetLevel(level);
        if (config == null)
        {
            ShowAlert(PopupPanelType.Alert_LevelLocked, new AlertInfo { content = "Is not opened！(Lv." + level + ")" }, AlertType.Close);
            return false;
        }
        // A box that comes back from a detour (keepSameReason) keeps the form it was opened in.
        bool retry = _lastStartReason == ShowStartBoxReason.fromCurrentFailedLevel;
        var info = CreateDefaultPopupPanelAnimInfo(StartBoxType(status));
        info.trackV1 = retry ? PopupPanelType.Endbox : PopupPanelType.StartBox;
        info.data = config;
        info.wayType = wayType;
        info.onLoadDone = onLoadDone;
        LevelStartBase.IsRetry = retry;
        ShowBox(info);
        return true;
    }

    /// <summary>The start box class of a status's level group.</summary>
    public static Type StartBoxType(LevelStatus? status) => status?.type switch
    {
        LevelGroupType.BeachActivity => typeof(BeachActivityLevelStart),
        LevelGroupType.HalloweenActivity => typeof(LevelStartHalloween),
        _ => typeof(LevelStart),
    };

    /// <summary>
    /// Opens the gift-box popup with the record. The popup releases the record's held counters, raises
    /// "OPEN_GIFT_VIEW_CLOSED" and runs its finish callback when it closes; a request that cannot be shown does
    /// all that on the next frame, as does a record without a gift box.
    /// </summary>
    public void ShowOpenGiftView(OpenGiftView.Data data)
    {
        var info = WithData(CreateDefaultPopupPanelAnimInfo<OpenGiftView>(), data);
        if (!Runtime.Templates.Exists(info.url) || data.rewardBoxConfig == null)
        {
            QDDebug.LogError(data.rewardBoxConfig == null ? "[PopupPanelManager] ShowOpenGiftView: the record has no gift box." : MissingTemplateLog + info.url);
            data.CloseNextFrame();
            return;
        }
        ShowBox(info);
    }
}
