using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// Coins ran short: given how many are missing, offers the smallest coin pack that covers the gap (the largest
/// when none does). A paid pack is credited once, the window closes and the reward window shows the coins.
/// </summary>
public sealed class GoldLackWindow : FairyWindonBase
{
    public const string UPDATE_VIEW = "update_view_goldLack";
    public const string TitleKey = "BuyCoinBox.title";
    public const string DescribeKey = "是否购买{0}金币？";
    public const string FreeTitleKey = "{0}元购买";
    public const string FreeTipKey = "免费领取按钮";

    /// <summary>The coin packs in ascending size.</summary>
    public static readonly SDKItemID[] itemIDs =
        [SDKItemID.Gold1000, SDKItemID.Gold5500, SDKItemID.Gold13000, SDKItemID.Gold26000, SDKItemID.Gold55000, SDKItemID.Gold120000];

    sealed class State
    {
        public GoldLackWindow? window;
        public int lackCoinNum = -1;
        public DiamondPayItem? payItem;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public GTextField? title, textDescribe;
    public GButton? btnFree, btnBuy;
    object? _pendingPurchase;

    public override WindowName GetWindowName() => WindowName.GoldLackWindow;

    public static GoldLackWindow? Instance => state.Value.window;

    /// <summary>The offered coin pack; none until the missing coins are set.</summary>
    public static DiamondPayItem? payItem => state.Value.payItem;

    /// <summary>The coins missing; -1 means not set. Setting it refreshes the window.</summary>
    public static int LackCoinNum
    {
        get => state.Value.lackCoinNum;
        set
        {
            state.Value.lackCoinNum = value;
            UpdateView();
        }
    }

    /// <summary>Opens the window for <paramref name="lackCoins"/> missing coins.</summary>
    public static void Open(int lackCoins)
    {
        FairyUIManager.Instance?.ShowWindow<GoldLackWindow>(WindowName.GoldLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
        LackCoinNum = lackCoins;
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(GoldLackWindow)) as GComponent;
        base.OnInit();
        state.Value.window = this;
        MakeFullScreen();
        SetXY(0, 0);
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        textDescribe = FGUIUtils.GetGTextField(frame, nameof(textDescribe));
        (btnFree = FGUIUtils.GetGButton(frame, nameof(btnFree)))?.OnClick.Set(OnClickFreeButton);
        (btnBuy = FGUIUtils.GetGButton(frame, nameof(btnBuy)))?.OnClick.Set(OnClickBuyButton);
        UpdateView();
    }

    /// <summary>Each showing of the kept window is the live one again and writes its texts in the player's language.</summary>
    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        state.Value.window = this;
        UpdateView();
    }

    protected override void UpdateChangeLang() => UpdateView();

    protected override void OnShown()
    {
        base.OnShown();
        EventManager.RegisterEvent(UPDATE_VIEW, UpdateView);
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManager.UnregisterEvent(UPDATE_VIEW, UpdateView);
        if (ReferenceEquals(state.Value.window, this)) state.Value.window = null;
    }

    /// <summary>Picks the smallest coin pack that brings the player's coins to the missing amount; nothing while it is not set.</summary>
    public static void UpdateView()
    {
        var s = state.Value;
        if (s.lackCoinNum == -1) return;
        if (s.window?.title is { } titleField) titleField.Text = LangConfig.Current.GetLangByKey(TitleKey);
        int coins = GameManager.Instance?.User?.Cash ?? 0;
        DiamondPayItem? chosen = null;
        foreach (var id in itemIDs)
        {
            if (DiamondPayConfig.Current?.GetPayItemByID(id) is not { } item) continue;
            chosen = item;
            if (item.awardCoinNum + coins >= s.lackCoinNum) break;
        }
        SetTipBuyPayItem(chosen);
    }

    public static void SetTipBuyPayItem(DiamondPayItem? payItem)
    {
        state.Value.payItem = payItem;
        if (state.Value.window is not { } window || payItem?.iapItem is not { } pack) return;
        var lang = LangConfig.Current;
        string coins = pack.awardItems.Count > 0 ? pack.awardItems[0].numToString() : "0";
        if (window.textDescribe != null) window.textDescribe.Text = lang.GetLangByKey(DescribeKey, coins);
        if (window.btnFree != null) window.btnFree.Title = lang.GetLangByKey(FreeTitleKey, pack.GetPrice(0).ToString(CultureInfo.InvariantCulture));
        if (window.btnBuy != null) window.btnBuy.Title = pack.GetPriceString(0);
    }

    public void OnClickBuyButton()
    {
        if (payItem is not { } item || _pendingPurchase != null || QDPurchaseManager.Instance is not { } purchases) return;
        var purchase = _pendingPurchase = new object();
        purchases.PurchaseItem(item.iapId, 1, result => OnPurchaseFinished(purchase, item, result));
    }

    public void OnClickFreeButton() => TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(FreeTipKey));

    /// <summary>Only the answer to this window's pending purchase counts; a paid pack is credited once, saved and shown.</summary>
    void OnPurchaseFinished(object purchase, DiamondPayItem item, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, _pendingPurchase)) return;
        _pendingPurchase = null;
        if (result != QDPurchaseResult.Succ || item.iapItem is not { } pack) return;
        var user = GameManager.Instance?.User;
        foreach (var reward in pack.awardItems) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, pack.awardItems, null), null, "", false, WindowName.UserInfoWindow);
    }
}
