using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The starter pack's purchase window (pack 921): its name, tip and price, the amounts of its coins, three start
/// props and unlimited lives (every reward the pack grants, so that a buyer sees what is paid for), and a buy
/// button. The starter promotion, the map entry and the gift manager open it; each time it hides it tells whether
/// the pack is now used up. A paid pack is credited once, here.
/// </summary>
public sealed class StarterPackWindow : FairyWindonBase
{
    public const string PackageFile = "StarterPack";
    public const string PackTipKey = "StarterPackWindow.packTip";
    public const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/StarterPack/Effect/";
    public const string StrokeEffect = "Effects/Particle/gift/gift_StrokeEffect";
    public const float ItemLoopSeconds = 7f, CoinLoopSeconds = 8f, ButtonLoopSeconds = 6f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public StarterPackWindow? instance;
        public WindowName preWindowName;
    }

    public static StarterPackWindow? Instance => holder.Value.instance;

    public static WindowName preWindowName => holder.Value.preWindowName;

    public GTextField? windowTitle, packTip, buyTitle;
    public GButton? btnBuy;
    public GTextField? coinAwardCounts, colorBombAwardCounts, doublePlaneAwardCounts, crossStripeAwardCounts, unlimitedLifeAwardCounts;
    public GGraph? itemEffect1, itemEffect2, itemEffect3, itemEffect4, itemEffect5, coinEffect, btnEffect;
    public UIEffectManager? itemEffectLight1, itemEffectLight2, itemEffectLight3, itemEffectLight4, itemEffectLight5, coinEffectLight, btnEffectLight;
    public IAPItem? iapItem;
    public DiamondPayItem? payItem;
    public Transition? still;
    object? _pendingPurchase;

    public override WindowName GetWindowName() => WindowName.StarterPackWindow;

    /// <summary>Opens the window, or the download box while the sale's bundles are still to come.</summary>
    public static void ShowWindow(WindowName preName)
    {
        if (ActivityManager.Instance?.GetController<StarterPackActivityController>(ActivityType.StarterPack) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        LoadPackage();
        holder.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<StarterPackWindow>(WindowName.StarterPackWindow, PackageName.StarterPack,
            new FairyWindowInfo("frame/show", "tanchu", null, null, false));
    }

    /// <summary>Registers the window's package, built into the game, once.</summary>
    public static void LoadPackage()
    {
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
    }

    UIEffectManager?[] Loops => [itemEffectLight1, itemEffectLight2, itemEffectLight3, itemEffectLight4, itemEffectLight5, coinEffectLight, btnEffectLight];

    protected override void OnInit()
    {
        holder.Value.instance = this;
        iapItem = IAPConfig.Current?.GetIAPItemByID(SDKItemID.NewcomerPack);
        payItem = DiamondPayConfig.Current?.GetPayItemByID(SDKItemID.NewcomerPack);
        LoadPackage();
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.StarterPackWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        windowTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        packTip = FGUIUtils.GetGTextField(frame, "btnPay/textPay2");
        btnBuy = FGUIUtils.GetGButton(frame, "btnPay");
        buyTitle = FGUIUtils.GetGTextField(btnBuy, "textPay1");
        btnBuy?.OnClick.Set(OnClickToBuy);
        coinAwardCounts = FGUIUtils.GetGTextField(frame, "picReward1/textRewardNum");
        colorBombAwardCounts = FGUIUtils.GetGTextField(frame, "picReward2/textRewardNum");
        doublePlaneAwardCounts = FGUIUtils.GetGTextField(frame, "picReward3/textRewardNum");
        crossStripeAwardCounts = FGUIUtils.GetGTextField(frame, "picReward4/textRewardNum");
        unlimitedLifeAwardCounts = FGUIUtils.GetGTextField(frame, "picReward5/textRewardNum");
        itemEffect1 = FGUIUtils.GetGGraph(frame, "picReward1/itemEffect");
        itemEffect2 = FGUIUtils.GetGGraph(frame, "picReward2/itemEffect");
        itemEffect3 = FGUIUtils.GetGGraph(frame, "picReward3/itemEffect");
        itemEffect4 = FGUIUtils.GetGGraph(frame, "picReward4/itemEffect");
        itemEffect5 = FGUIUtils.GetGGraph(frame, "picReward5/itemEffect");
        coinEffect = FGUIUtils.GetGGraph(frame, "coinEffect");
        btnEffect = FGUIUtils.GetGGraph(btnBuy, "strokeLight");
        still = ContentPane?.GetTransition("still");
        ShowIcons(frame);
        string item = EffectFolder + "gift_StartPack_itemEffect.prefab";
        itemEffectLight1 = new UIEffectManager(item, itemEffect1);
        itemEffectLight2 = new UIEffectManager(item, itemEffect2);
        itemEffectLight3 = new UIEffectManager(item, itemEffect3);
        itemEffectLight4 = new UIEffectManager(item, itemEffect4);
        itemEffectLight5 = new UIEffectManager(item, itemEffect5);
        coinEffectLight = new UIEffectManager(EffectFolder + "gift_StartPack_coinEffect.prefab", coinEffect);
        btnEffectLight = new UIEffectManager(StrokeEffect, btnEffect);
    }

    /// <summary>The pictures of the rewards the window names: coins, colour bomb, double plane, cross and stripe, unlimited lives.</summary>
    static void ShowIcons(GComponent? frame)
    {
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward1/icon"), AssetUtility.CreateSystemItem(SysteItemType.Diamond, null));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward2/icon"), AssetUtility.CreateStartPropImage(StartPropType.ColorBomb));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward3/icon"), AssetUtility.CreateStartPropImage(StartPropType.DoublePlane));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward4/icon"), AssetUtility.CreateStartPropImage(StartPropType.CrossAndStripe));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward5/icon"), AssetUtility.CreateSystemItem(SysteItemType.UnlimitEnergy, null));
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

    /// <summary>
    /// The pack's name, tip and price, and the amount of each known reward; a later reward of a kind overwrites an
    /// earlier one, and a reward of a kind the window has no text for is left out.
    /// </summary>
    void UpdateLang()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey(iapItem?.iapNamKey ?? ""));
        FGUIUtils.SetText(packTip, lang.GetLangByKey(PackTipKey));
        FGUIUtils.SetText(buyTitle, iapItem?.GetPriceString(0) ?? "");
        foreach (var reward in iapItem?.awardItems ?? [])
            if (AmountText(reward) is { } amount) amount.Text = reward.numToString();
    }

    GTextField? AmountText(SystemAwardItem reward)
    {
        if (reward.type == SysteItemType.Diamond) return coinAwardCounts;
        if (reward.type == SysteItemType.UnlimitEnergy) return unlimitedLifeAwardCounts;
        if (reward.type != SysteItemType.StartProp) return null;
        return reward.SubTypeNumber switch
        {
            (int)StartPropType.ColorBomb => colorBombAwardCounts,
            (int)StartPropType.DoublePlane => doublePlaneAwardCounts,
            (int)StartPropType.CrossAndStripe => crossStripeAwardCounts,
            _ => null,
        };
    }

    protected override void OnShown()
    {
        base.OnShown();
        itemEffectLight1?.ShowEffectForLoop(ItemLoopSeconds);
        itemEffectLight2?.ShowEffectForLoop(ItemLoopSeconds);
        itemEffectLight3?.ShowEffectForLoop(ItemLoopSeconds);
        itemEffectLight4?.ShowEffectForLoop(ItemLoopSeconds);
        itemEffectLight5?.ShowEffectForLoop(ItemLoopSeconds);
        coinEffectLight?.ShowEffectForLoop(CoinLoopSeconds);
        btnEffectLight?.ShowEffectForLoop(ButtonLoopSeconds);
    }

    /// <summary>The loops stop, then the gift manager hears whether the pack is used up.</summary>
    protected override void OnHide()
    {
        foreach (var loop in Loops) loop?.HideEffectForLoop(false);
        base.OnHide();
        EventManager.ExecuteEvent(QDPurchaseManager.BuyPackageEvent, (int)SDKItemID.NewcomerPack, iapItem?.CanBuy() == false);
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
            QDDebug.LogError("[StarterPackWindow] no purchase manager or pay item; the starter pack cannot be bought.");
            return;
        }
        var purchase = BeginPurchase();
        int itemId = payItem.iapId;
        purchases.PurchaseItem(itemId, 1, result => OnPurchaseFinished(purchase, itemId, result));
    }

    internal object BeginPurchase() => _pendingPurchase = new object();

    /// <summary>Only the first answer to the pending purchase of pack 921 counts: credited, saved, closed, and the rewards show.</summary>
    public void OnPurchaseFinished(object purchase, int itemId, QDPurchaseResult result)
    {
        if (!ReferenceEquals(purchase, _pendingPurchase)) return;
        _pendingPurchase = null;
        if (result != QDPurchaseResult.Succ) return;
        if (iapItem == null || itemId != iapItem.iapID)
        {
            QDDebug.LogError("[StarterPackWindow] the answer names item " + itemId + ", not the starter pack; nothing is granted.");
            return;
        }
        var rewards = iapItem.awardItems;
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, TrackGotSource.StarterPack);
        GameManager.Instance?.SaveData();
        MyCloseEventHandler();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, rewards, null), null, "", false, WindowName.UserInfoWindow);
        GiftManager.Instance.hasBuyGiftXinRen = true;
    }
}
