/*
 * Shows and sells the daily pack, with the purchase itself handled by the base class. ShowWindow
 * checks the bundles, remembers the calling window and goes through Open, which loads the UI
 * package before asking the manager for the window. OnInit then takes the pack, builds the content
 * and binds the widgets that the base class writes to. BeforeShowAnimation fills in the texts,
 * OnShown starts the loops and lights, and BeforeHideAnimation ends them. The live window and the
 * caller's name are shared through the static holder.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The daily pack's window (pack 923): the pack's name, its prices and rewards, its three colour loops and its light effects.</summary>
public sealed class DailyPackWindow : OfferPackWindow
{
    public const string PackageFile = "DailyPack";
    public const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/DailyPack/Effect/";
    public const string BgEffectPath = EffectFolder + "gift_DailyPack_bgEffect.prefab";
    public const string CoinEffectPath = EffectFolder + "gift_DailyPack_coinSaoGuang.prefab";
    public const string ItemEffectPath = EffectFolder + "gift_DailyPack_itemSaoGuang.prefab";
    /// <summary>
    /// OnShown passes these to coinLight, saoGuang and itemLight in that order; saoGuang is the
    /// light on the buy button's stroke.
    /// </summary>
    public const float CoinLoopSeconds = 8f, StrokeLoopSeconds = 6f, ItemLoopSeconds = 7f;
    /// <summary>
    /// Transition names inside the frame component; they must match the UI package, since OnInit
    /// looks them up by these strings.
    /// </summary>
    static readonly string[] ColourLoops = ["purple", "yellow", "pink"];

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>
    /// OnInit sets the instance and Dispose clears it. The name is written by ShowWindow alone, so
    /// a direct call to Open leaves the one from before.
    /// </summary>
    sealed class Holder
    {
        public DailyPackWindow? instance;
        public WindowName preWindowName;
    }

    /// <summary>
    /// Gives null for a disposed window even while the holder still points to it, so callers need
    /// only a null check.
    /// </summary>
    public static DailyPackWindow? Instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public static WindowName preWindowName => holder.Value.preWindowName;

    public GTextField? windowTitle;
    public UIEffectManager? bgLight, saoGuang, coinLight, itemLight;
    Transition?[] _colourLoops = [];

    /// <summary>
    /// The base class uses this id to look up the store row and pay item, and to name the pack in
    /// its purchase event.
    /// </summary>
    protected override SDKItemID Pack => SDKItemID.DailyPack;

    public override WindowName GetWindowName() => WindowName.DailyPackWindow;

    /// <summary>Opens the window, or the download box while the sale's bundles are still to come.</summary>
    public static void ShowWindow(WindowName preName)
    {
        // Checked before the name is stored, so an opening that is turned away leaves
        // preWindowName as it was.
        if (BundlesStillToCome(ActivityType.DailyPack)) return;
        holder.Value.preWindowName = preName;
        Open(new FairyWindowInfo("frame/show", "tanchu", null, null, false));
    }

    /// <summary>Opens the window with a request of the caller's (the promotion and the gift manager pass their own transitions).</summary>
    public static void Open(FairyWindowInfo info)
    {
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        FairyUIManager.Instance?.ShowWindow<DailyPackWindow>(WindowName.DailyPackWindow, PackageName.DailyPack, info);
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackShowPage(TrackGotSource.DailyPack);
    }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        // Fills iapItem and payItem from Pack. Either can stay null: the price text is then empty,
        // or a buy tap only logs an error.
        TakePack();
        // CreateObject needs the package loaded, so this is checked again here and does not rely
        // on Open having run.
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        // The component is called DailyGiftWindow in the package, unlike the DailyPackWindow name
        // the manager knows this window by.
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.DailyGiftWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        windowTitle = FGUIUtils.GetGTextField(frame, "picTitle");
        btnBuy = FGUIUtils.GetGButton(frame, "btnPay");
        buyTitle = FGUIUtils.GetGTextField(btnBuy, "textCost1");
        buyTitle1 = FGUIUtils.GetGTextField(btnBuy, "textCost2");
        buyStrike = FGUIUtils.GetGObject(btnBuy, "strike");
        btnBuy?.OnClick.Set(OnClickToBuy);
        var main = FGUIUtils.GetGComponent(frame, "picMainBG");
        coinAwardCounts = FGUIUtils.GetGTextField(main, "picBG2");
        // Slot 2 holds lives, slot 1 colour bombs and slot 3 cross and stripe. ShowIcons must keep
        // the same order, or an amount would stand under the wrong picture.
        energyAwardCounts = FGUIUtils.GetGTextField(frame, "picReward2/textRewardNum");
        colorBombAwardCounts = FGUIUtils.GetGTextField(frame, "picReward1/textRewardNum");
        crossStripeAwardCounts = FGUIUtils.GetGTextField(frame, "picReward3/textRewardNum");
        _colourLoops = [.. ColourLoops.Select(name => frame?.GetTransition(name))];
        ShowIcons(frame);
        bgLight = new UIEffectManager(BgEffectPath, FGUIUtils.GetGGraph(main, "bgLightEffect"));
        saoGuang = new UIEffectManager(StrokeEffectPath, FGUIUtils.GetGGraph(btnBuy, "strokeLightEffect"));
        coinLight = new UIEffectManager(CoinEffectPath, FGUIUtils.GetGGraph(main, "coinEffect"));
        itemLight = new UIEffectManager(ItemEffectPath, FGUIUtils.GetGGraph(frame, "itemEffect"));
    }

    /// <summary>The pictures of the three reward slots: colour bomb, unlimited lives, cross and stripe.</summary>
    static void ShowIcons(GComponent? frame)
    {
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward1/icon"), AssetUtility.CreateStartPropImage(Level.StartPropType.ColorBomb));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward2/icon"), AssetUtility.CreateSystemItem(SysteItemType.UnlimitEnergy, null));
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(frame, "picReward3/icon"), AssetUtility.CreateStartPropImage(Level.StartPropType.CrossAndStripe));
    }

    public override void Dispose()
    {
        // Clears the holder only if it still points here, so disposing an old window cannot
        // unregister a newer one.
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.Dispose();
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateChangeLang();
        var lang = LangConfig.Current;
        // The title key comes from the store row. Without a row the worth below is 0, which
        // strikes nothing. With a worth of 10 the limit is 8: a price of 7.99 shows the struck
        // worth, 8.99 stands alone.
        FGUIUtils.SetText(windowTitle, lang.GetLangByKey(iapItem?.iapNamKey ?? ""));
        // Struck through beside the price where it saves on it: what the pack's rewards cost bought one by one at the store's prices.
        ShowPackTexts(iapItem == null ? 0 : PackWorth.Of(iapItem));
    }

    protected override void OnShown()
    {
        base.OnShown();
        // A count of -1 repeats the transition until BeforeHideAnimation stops it; a name missing
        // from the frame gave a null entry, which is skipped.
        foreach (var loop in _colourLoops) loop?.Play(-1, 0, null);
        bgLight?.ShowEffect(UIEffectManager.ShowType.Zoom, 0.4f, null);
        coinLight?.ShowEffectForLoop(CoinLoopSeconds);
        saoGuang?.ShowEffectForLoop(StrokeLoopSeconds);
        itemLight?.ShowEffectForLoop(ItemLoopSeconds);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        foreach (var loop in _colourLoops) loop?.Stop();
        bgLight?.HideEffect(UIEffectManager.ShowType.Zoom, 0.2f);
        // These three were started with ShowEffectForLoop and so end with its counterpart, while
        // bgLight ends with HideEffect and the same Zoom type it was shown with.
        foreach (var light in new[] { coinLight, saoGuang, itemLight }) light?.HideEffectForLoop(false);
    }
}
