using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The lives pack's window (pack 922): its name, the price beside a fixed struck-through one, and the pack's coins,
/// unlimited lives, colour bombs and cross-and-stripe props; a slot the pack has no reward for stays as designed.
/// Each time it hides it tells whether the pack is now used up. A paid pack is credited once, here.
/// </summary>
public sealed class LivesPackWindow : FairyWindonBase
{
    public const string PackageFile = "LivesPack";
    public const string TitleKey = "Iap.GiftEnergy.name";
    public const string CurrencyKey = "ui.RMB";
    public const string BgEffectPath = "Effects/Particle/gift/gift_LivesPack_bgEffect";
    public const string StrokeEffectPath = "Effects/Particle/gift/gift_StrokeEffect";
    public const string CoinEffectPath = "Effects/Particle/gift/gift_LivesPack_coinHuaGuang";
    public const string ItemEffectPath = "Effects/Particle/gift/gift_LivesPack_itemHuaGuang";
    public const float StrokeLoopSeconds = 6f, CoinLoopSeconds = 8f, ItemLoopSeconds = 7f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public LivesPackWindow? instance;
        public WindowName preWindowName;
    }

    public static LivesPackWindow? Instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public static WindowName preWindowName => holder.Value.preWindowName;

    public IAPItem? iapItem;
    public DiamondPayItem? payItem;
    public GTextField? textTitle, buyTitle, buyTitle1;
    public GButton? btnBuy;
    public GTextField? coinAwardCounts, energyAwardCounts, colorBombAwardCounts, crossStripeAwardCounts;
    public UIEffectManager? bgLight, strokeLight, coinLight, itemLight;
    object? _pendingPurchase;

    public override WindowName GetWindowName() => WindowName.LivesPackWindow;

    /// <summary>Opens the window, or the download box while the sale's bundles are still to come.</summary>
    public static void ShowWindow(WindowName preName)
    {
        if (ActivityManager.Instance?.GetController(ActivityType.LivesPack, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        holder.Value.preWindowName = preName;
        Open(new FairyWindowInfo("tanru", "tanchu", null, null, false));
    }

    /// <summary>Opens the window with a request of the caller's (the promotion passes its own transitions).</summary>
    public static void Open(FairyWindowInfo info)
    {
        LoadPackage();
        FairyUIManager.Instance?.ShowWindow<LivesPackWindow>(WindowName.LivesPackWindow, PackageName.LivesPack, info);
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackShowPage(TrackGotSource.LivesPack);
    }

    public static void LoadPackage()
    {
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
    }

    /// <summary>The struck-through price: the currency text before "9.99" in English, after "60" in every other language.</summary>
    public static string OldPrice(LangConfig lang)
    {
        string currency = lang.GetLangByKey(CurrencyKey);
        return string.Format(lang.CurLangCode == "en" ? "{0}9.99" : "60{0}", currency);
    }

    UIEffectManager?[] Loops => [strokeLight, coinLight, itemLight];

    protected override void OnInit()
    {
        holder.Value.instance = this;
        iapItem = IAPConfig.Current?.GetIAPItemByID(SDKItemID.LivesDealPack);
        payItem = DiamondPayConfig.Current?.GetPayItemByID(SDKItemID.LivesDealPack);
        LoadPackage();
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.LivesPackWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        btnBuy = FGUIUtils.GetGButton(frame, "btnPay");
        buyTitle = FGUIUtils.GetGTextField(btnBuy, "textCost1");
        buyTitle1 = FGUIUtils.GetGTextField(btnBuy, "textCost2");
        btnBuy?.OnClick.Set(OnClickToBuy);
        coinAwardCounts = FGUIUtils.GetGTextField(frame, "textNumber");
        energyAwardCounts = FGUIUtils.GetGTextField(frame, "picReward2/textTitle");
        colorBombAwardCounts = FGUIUtils.GetGTextField(frame, "picReward3/textTitle");
        crossStripeAwardCounts = FGUIUtils.GetGTextField(frame, "picReward1/textTitle");
        ShowIcons(frame);
        ContentPane?.GetTransition("still")?.Play(-1, 0, null);
        bgLight = new UIEffectManager(BgEffectPath, FGUIUtils.GetGGraph(frame, "bgLightEffect"));
        strokeLight = new UIEffectManager(StrokeEffectPath, FGUIUtils.GetGGraph(btnBuy, "strokeLightEffect"));
        coinLight = new UIEffectManager(CoinEffectPath, FGUIUtils.GetGGraph(frame, "picCoinEffect"));
        itemLight = new UIEffectManager(ItemEffectPath, FGUIUtils.GetGGraph(frame, "itemEffect"));
    }

    /// <summary>The pictures of the three reward slots: cross and stripe, unlimited lives, colour bomb.</summary>
    static void ShowIcons(GComponent? frame)
    {
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward1/icon"), AssetUtility.CreateStartPropImage(StartPropType.CrossAndStripe));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward2/icon"), AssetUtility.CreateSystemItem(SysteItemType.UnlimitEnergy, null));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward3/icon"), AssetUtility.CreateStartPropImage(StartPropType.ColorBomb));
    }

    public override void Dispose()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.Dispose();
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateLang();
        UpdateChangeLang();
    }

    void UpdateLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(TitleKey));
        FGUIUtils.SetText(buyTitle, iapItem?.GetPriceString(0) ?? "");
        FGUIUtils.SetText(buyTitle1, OldPrice(lang));
        foreach (var reward in iapItem?.awardItems ?? [])
            FGUIUtils.SetText(AmountText(reward), reward.numToString());
    }

    GTextField? AmountText(SystemAwardItem reward) => reward.type switch
    {
        SysteItemType.Diamond => coinAwardCounts,
        SysteItemType.UnlimitEnergy => energyAwardCounts,
        SysteItemType.StartProp when reward.SubTypeNumber == (int)StartPropType.ColorBomb => colorBombAwardCounts,
        SysteItemType.StartProp when reward.SubTypeNumber == (int)StartPropType.CrossAndStripe => crossStripeAwardCounts,
        _ => null,
    };

    protected override void OnShown()
    {
        base.OnShown();
        bgLight?.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
        strokeLight?.ShowEffectForLoop(StrokeLoopSeconds);
        coinLight?.ShowEffectForLoop(CoinLoopSeconds);
        itemLight?.ShowEffectForLoop(ItemLoopSeconds);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        bgLight?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
        foreach (var loop in Loops) loop?.HideEffectForLoop(false);
    }

    /// <summary>The gift manager hears whether the pack is used up.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        EventManager.ExecuteEvent(QDPurchaseManager.BuyPackageEvent, (int)SDKItemID.LivesDealPack, iapItem?.CanBuy() == false);
    }

    /// <summary>Without network the window closes; otherwise the store is asked for the pack.</summary>
    public void OnClickToBuy()
    {
        if (_pendingPurchase != null) return;
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            MyCloseEventHandler();
            return;
        }
        if (QDPurchaseManager.Instance is not { } purchases || payItem == null)
        {
            QDDebug.LogError("[LivesPackWindow] no purchase manager or pay item; the lives pack cannot be bought.");
            return;
        }
        var purchase = _pendingPurchase = new object();
        purchases.PurchaseItem(payItem.iapId, 1, result => OnPurchaseFinished(purchase, result));
    }

    /// <summary>Only the first answer to the pending purchase counts: credited once with the source IAP, saved, closed, and the rewards show.</summary>
    public void OnPurchaseFinished(object purchase, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, _pendingPurchase)) return;
        _pendingPurchase = null;
        if (result != QDPurchaseResult.Succ || iapItem == null) return;
        var rewards = iapItem.awardItems;
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.IAP);
        GameManager.Instance?.SaveData();
        EventManager.ExecuteEvent(QDPurchaseManager.BuyPackageEvent, (int)SDKItemID.LivesDealPack, true);
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, "", false, WindowName.UserInfoWindow);
        LivesPackActivityEntry.Instance?.UpdateView(true);
    }
}
