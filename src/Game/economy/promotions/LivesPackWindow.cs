/*
 * Shows and sells the lives pack; the purchase runs in the base class, which calls back into
 * OnPurchased. ShowWindow stops if bundles are missing, otherwise it stores the calling window's
 * name and goes through Open, which loads the UI package first. OnInit takes the pack, builds the
 * content and binds the widgets the base class fills. Texts are written before the show animation,
 * lights start once the window is shown and end before the hide animation. A static holder shares
 * the live window and the caller's name.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The lives pack's window (pack 922): its name, its prices and rewards, and its light effects.</summary>
public sealed class LivesPackWindow : OfferPackWindow
{
    public const string PackageFile = "LivesPack";
    public const string TitleKey = "Iap.GiftEnergy.name";
    public const string BgEffectPath = "Effects/Particle/gift/gift_LivesPack_bgEffect";
    public const string CoinEffectPath = "Effects/Particle/gift/gift_LivesPack_coinHuaGuang";
    public const string ItemEffectPath = "Effects/Particle/gift/gift_LivesPack_itemHuaGuang";
    public const float StrokeLoopSeconds = 6f, CoinLoopSeconds = 8f, ItemLoopSeconds = 7f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>
    /// OnInit and Dispose look after the instance. Only ShowWindow writes the name, so opening
    /// through Open keeps the previous one.
    /// </summary>
    sealed class Holder
    {
        public LivesPackWindow? instance;
        public WindowName preWindowName;
    }

    /// <summary>
    /// A disposed window counts as none, so a caller never receives one that can no longer be used.
    /// </summary>
    public static LivesPackWindow? Instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public static WindowName preWindowName => holder.Value.preWindowName;

    public GTextField? textTitle;
    public UIEffectManager? bgLight, strokeLight, coinLight, itemLight;

    protected override SDKItemID Pack => SDKItemID.LivesDealPack;

    public override WindowName GetWindowName() => WindowName.LivesPackWindow;

    /// <summary>Opens the window, or the download box while the sale's bundles are still to come.</summary>
    public static void ShowWindow(WindowName preName)
    {
        // Returns before anything is stored or loaded; the base class has already put up the
        // download box by then.
        if (BundlesStillToCome(ActivityType.LivesPack)) return;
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

    /// <summary>
    /// Loads only when the package is not registered yet, so Open and OnInit can both call it and
    /// the second call does nothing.
    /// </summary>
    public static void LoadPackage()
    {
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
    }

    /// <summary>
    /// Built anew at each read, so it holds the current managers, or nulls before OnInit. bgLight
    /// is left out because it is hidden with a show type, not as a loop.
    /// </summary>
    UIEffectManager?[] Loops => [strokeLight, coinLight, itemLight];

    protected override void OnInit()
    {
        holder.Value.instance = this;
        // Must come before the texts are written, since the price, the rewards and the worth are
        // all read from iapItem.
        TakePack();
        LoadPackage();
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.LivesPackWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        btnBuy = FGUIUtils.GetGButton(frame, "btnPay");
        buyTitle = FGUIUtils.GetGTextField(btnBuy, "textCost1");
        // The struck worth and its line are children of the frame here, while the price itself
        // sits in the buy button.
        buyTitle1 = FGUIUtils.GetGTextField(frame, "textCost2");
        buyStrike = FGUIUtils.GetGObject(frame, "strike");
        btnBuy?.OnClick.Set(OnClickToBuy);
        coinAwardCounts = FGUIUtils.GetGTextField(frame, "textNumber");
        // Slot 1 is cross and stripe, slot 2 lives and slot 3 colour bombs. ShowIcons follows the
        // same order, and the two must change together.
        energyAwardCounts = FGUIUtils.GetGTextField(frame, "picReward2/textTitle");
        colorBombAwardCounts = FGUIUtils.GetGTextField(frame, "picReward3/textTitle");
        crossStripeAwardCounts = FGUIUtils.GetGTextField(frame, "picReward1/textTitle");
        ShowIcons(frame);
        // Played on ContentPane rather than the frame, and started once here with an endless
        // count, whereas the lights start anew at each showing.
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
        // The check keeps an older window, disposed late, from clearing the entry of the one that
        // replaced it.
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
        // The title is a fixed key and appears even when the pack has no store row. The worth is
        // then 0 and is not struck. Otherwise a worth of 20 is struck for prices up to 16, a
        // saving of a fifth.
        FGUIUtils.SetText(textTitle, LangConfig.Current.GetLangByKey(TitleKey));
        // Struck through beside the price where it saves on it: what the pack's rewards cost bought one by one at the store's prices.
        ShowPackTexts(iapItem == null ? 0 : PackWorth.Of(iapItem));
    }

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
        // Uses the same Normal type that OnShown passed when showing this light.
        bgLight?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
        foreach (var loop in Loops) loop?.HideEffectForLoop(false);
    }

    /// <summary>
    /// Runs after the rewards are credited and saved, and before the window closes. The map button
    /// checks its conditions again and hides once the sale is marked as bought or the pack can no
    /// longer be bought; without a live button nothing happens.
    /// </summary>
    protected override void OnPurchased() => LivesPackActivityEntry.Instance?.UpdateView(true);
}
