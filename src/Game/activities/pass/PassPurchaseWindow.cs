using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The purchase window of a season pass: the pack's name, its tip and price, and a buy button that buys the pass
/// pack through the purchase manager. When it was opened from a window that named itself, closing it without a
/// purchase goes back to that window.
/// </summary>
public abstract class PassPurchaseWindow : FairyWindonBase
{
    public GTextField? windowTitle, packTip, buyTitle;
    public GButton? btnBuy;
    public IAPItem? iapItem;
    public DiamondPayItem? payItem;
    /// <summary>Set when the window closes without a purchase for want of network: the opener's callback is skipped.</summary>
    public bool jumpCallBack;
    Action? _callback;

    protected abstract SDKItemID PackId { get; }

    protected abstract string PackTipKey { get; }

    /// <summary>The window name its opener passed; the window's own name sends the player back on closing.</summary>
    protected abstract WindowName PreWindowName { get; set; }

    protected override void OnInit()
    {
        iapItem = IAPConfig.Current?.GetIAPItemByID(PackId);
        payItem = DiamondPayConfig.Current?.GetPayItemByID(PackId);
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), GetWindowName().ToString()) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        windowTitle = FGUIUtils.GetGTextField(frame, "title");
        packTip = FGUIUtils.GetGTextField(frame, "n22");
        btnBuy = FGUIUtils.GetGButton(frame, "n23");
        buyTitle = FGUIUtils.GetGTextField(btnBuy, "title");
        btnBuy?.OnClick.Set(OnClickToBuy);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _callback = fairyWindowInfo.closeAct;
        fairyWindowInfo.closeAct = null;
        UpdateChangeLang();
        jumpCallBack = false;
    }

    protected override void UpdateChangeLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey(iapItem?.iapNamKey ?? ""));
        FGUIUtils.SetText(packTip, lang.GetLangByKey(PackTipKey));
        FGUIUtils.SetText(buyTitle, iapItem?.GetPriceString(0) ?? "");
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (PreWindowName == GetWindowName()) FairyUIManager.Instance?.GoBackLastWindow(1);
        var callback = _callback;
        _callback = null;
        if (!jumpCallBack) callback?.Invoke();
    }

    public void OnClickToBuy()
    {
        if (btnBuy == null) return;
        btnBuy.Touchable = false;
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true || QDPurchaseManager.Instance is not { } purchases)
        {
            jumpCallBack = true;
            MyCloseEventHandler();
            btnBuy.Touchable = true;
            return;
        }
        purchases.PurchaseItem((int)PackId, 1, result =>
        {
            btnBuy.Touchable = true;
            OnPurchaseFinished(result);
        });
    }

    /// <summary>
    /// A paid pass is marked and saved, the out-of-moves offer shows no more cards until the next loading screen,
    /// and the window closes; the pass itself opens through the purchase bookkeeping.
    /// </summary>
    void OnPurchaseFinished(QDPurchaseResult result)
    {
        if (result != QDPurchaseResult.Succ) return;
        if (GameManager.Instance?.User is { } user) user.testBuyTXZ = true;
        Level.MoveOverBase.canShowCard = false;
        GameManager.Instance?.SaveData();
        PreWindowName = WindowName.None;
        MyCloseEventHandler();
    }
}
