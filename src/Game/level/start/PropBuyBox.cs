using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// Sells one row of the prop table for coins: its amount for its price. Too few coins open the coin shop instead;
/// presses while the popup shows or hides are ignored, so a purchase happens once. Opened from the level-start
/// popup, it reopens that popup when it goes.
/// </summary>
public class PropBuyBox : ClosablePopup
{
    public const int PriceDigits = 6;
    const int SpentCoins = 2;
    const int BuyItemReason = 1;

    public Text? titleText, desText, numText, buttonText, buyName;
    public Image? icon;
    protected PropBuyInfo? _info;
    protected PropItem? _propPayItem;

    protected virtual string LogTag => "[PropBuyBox]";

    protected override void Awake()
    {
        titleText ??= FindText("textName");
        desText ??= FindText("textDes");
        numText ??= FindText("textNum");
        buttonText ??= FindText("textPrice");
        buyName ??= FindText("textBuyName");
        icon ??= Transform.Find("Frame/icon")?.GetComponent<Image>();
        Transform.Find("Frame/btnBuy")?.GetComponent<Button>()?.OnClick.AddListener(OnBuyItem);
        base.Awake();
    }

    Text? FindText(string name) => Transform.Find("Frame/" + name)?.GetComponent<Text>() ?? Transform.Find("Frame/btnBuy/" + name)?.GetComponent<Text>();

    /// <summary>The request being sold, none before the popup showed.</summary>
    public PropBuyInfo? Info => _info;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _info = AnimInfo?.data as PropBuyInfo;
        _propPayItem = _info == null ? null : PropConfig.Current.GetPropPayItem(_info.id, _info.type);
        if (_info == null || _propPayItem == null)
        {
            QDDebug.LogError(LogTag + " no prop row for " + (_info?.DebugLog() ?? "a request of another kind"));
            StartRoutine(CloseNextFrame());
            return;
        }
        FillTexts(_info, _propPayItem);
    }

    System.Collections.IEnumerator CloseNextFrame()
    {
        yield return null;
        Hide(PopupPanelWayType.Normal, PopupPanelCloseType.Close);
    }

    protected virtual void FillTexts(PropBuyInfo info, PropItem row)
    {
        SetText(numText, string.Format("x{0}", row.num));
        SetText(buttonText, StringUtil.FormatNum(row.price, PriceDigits));
        if (PropTexts.Of(info.id, info.type) is not { } texts)
        {
            QDDebug.LogError(LogTag + " init info = " + info.DebugLog());
            return;
        }
        SetText(titleText, texts.name);
        SetText(desText, texts.description);
        if (icon != null)
        {
            icon.Sprite = texts.picture;
            icon.SetNativeSize();
        }
    }

    protected static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    public override void BoxOverlayClick() => OnClose();

    /// <summary>The buy button: the prop for its price, or the coin shop when the coins fall short.</summary>
    public virtual void OnBuyItem()
    {
        if (IsShowingOrHiding() || _info == null || _propPayItem == null || GameManager.Instance?.User is not { } user) return;
        if (user.Cash < _propPayItem.price)
        {
            PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.BuyPropItem, _info, GetType()), false);
            Hide(PopupPanelWayType.Recover, PopupPanelCloseType.Goto);
            return;
        }
        Sell(user, _info, _propPayItem);
        AfterPurchase();
    }

    /// <summary>Gives the prop, takes its price and reports the spending.</summary>
    public static void Sell(UserModel user, PropBuyInfo info, PropItem row)
    {
        if (info.type == PropConfig.START_PROP) user.AddStartProp((StartPropType)info.id, row.num, TrackGotSource.PropBuyBox);
        else user.AddProp((PropsType)info.id, row.num, TrackGotSource.PropBuyBox);
        var kind = info.type == PropConfig.START_PROP ? SysteItemType.StartProp : SysteItemType.Prop;
        int itemId = SDKDataExtra.GetSDKItemID(kind, info.id);
        user.ReduceCash(row.price, itemId, TrackGotSource.PropBuyBox);
        Pelk.PelkSDK.SendConsumeLog(true, row.price, SpentCoins, itemId, BuyItemReason);
    }

    protected virtual void AfterPurchase()
    {
        ReopenStartBox();
        Hide(PopupPanelWayType.Normal, PopupPanelCloseType.OK);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOff();
        ReopenStartBox();
        Hide(PopupPanelWayType.Normal, PopupPanelCloseType.Close);
    }

    /// <summary>Opened from the level-start popup: that popup opens again for its level, keeping its reason.</summary>
    protected void ReopenStartBox()
    {
        if (_info?.backType is { } back && typeof(LevelStartBase).IsAssignableFrom(back))
            PopupPanelManager.Current?.ShowStartBox(LevelStartBase.LevelId, PopupPanelWayType.Recover, ShowStartBoxReason.keepSameReason, null);
    }

    protected virtual void Hide(PopupPanelWayType way, PopupPanelCloseType close)
    {
        var info = _info ?? new PropBuyInfo(0, 0);
        PopupPanelManager.Current?.HidePropBuyBox(this, info, way, (int)close);
    }
}
