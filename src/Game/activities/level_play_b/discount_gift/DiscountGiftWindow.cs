/*
 * Builds the sale's window from its UI package and drives its two pack cards and their coin
 * effects. ShowWindow is the way in: it checks the event's resources, loads the package and asks
 * the UI manager to show the window. OnInit then creates the content and cards,
 * BeforeShowAnimation refreshes them for an opening, and OnShown and BeforeHideAnimation start and
 * stop the effect loops. The static instance is set in OnInit and cleared in Dispose.
 */
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The discount gift's window: its title and the two packs side by side, 932 ("70%") and 933 ("90%"), each on
/// a promotion card, with the shine over each card's coins replaying while the window shows.
/// </summary>
public sealed class DiscountGiftWindow : FairyWindonBase
{
    public const string PackageFile = "DiscountPack";
    public const string TitleKey = "ui.DiscountGift_title";
    public const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/DiscountGiftWindow/Effect/";
    public const float EffectLoopSeconds = 6f;

    /// <summary>
    /// The scoped value is a mutable holder, so OnInit and Dispose can swap the window inside it.
    /// </summary>
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public DiscountGiftWindow? instance; }

    /// <summary>The window once built; the cards close it after a purchase.</summary>
    public static DiscountGiftWindow? instance => holder.Value.instance;

    public GTextField? title;
    public PromotionCard? card1, card2;
    public GGraph? storckEffect1, storckEffect2;
    public UIEffectManager? storckEffect1Light, storckEffect2Light;
    public IAPItem? iapItem1, iapItem2;

    public override WindowName GetWindowName() => WindowName.DiscountGiftWindow;

    /// <summary>Opens the window, or the download box while the event's bundles are still to come.</summary>
    public static void ShowWindow()
    {
        // The download box appears just when a controller exists and reports its resources as not
        // ready; with no controller the window still opens.
        if (ActivityManager.Instance?.GetController<DiscountGiftActivityController>(ActivityType.DiscountGift) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        LoadPackage();
        FairyUIManager.Instance?.ShowWindow<DiscountGiftWindow>(WindowName.DiscountGiftWindow, PackageName.DiscountPack,
            new FairyWindowInfo("frame/tanru", "frame/tanchu", null, null, false));
    }

    /// <summary>Registers the window's package, built into the game, once.</summary>
    public static void LoadPackage()
    {
        // The lookup by name makes repeated calls harmless, which matters because both ShowWindow
        // and OnInit call this.
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
    }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        iapItem1 = IAPConfig.Current?.GetIAPItemByID(SDKItemID.JuniorOffer);
        iapItem2 = IAPConfig.Current?.GetIAPItemByID(SDKItemID.SeniorOffer);
        // Repeated here so that CreateObject finds the package even if the window was initialised
        // without going through ShowWindow.
        LoadPackage();
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.DiscountGiftWindow)) as GComponent;
        base.OnInit();
        // If the content has no "frame" child, the content pane itself serves as the root for the
        // lookups below.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        // The first card must carry the same pack as iapItem1, and the second the same as
        // iapItem2.
        card1 = new PromotionCard(FGUIUtils.GetGButton(frame, "picCard1"), (int)SDKItemID.JuniorOffer);
        card2 = new PromotionCard(FGUIUtils.GetGButton(frame, "picCard2"), (int)SDKItemID.SeniorOffer);
        storckEffect1 = FGUIUtils.GetGGraph(frame, "picCard1/picCoins1/storckEffect");
        storckEffect2 = FGUIUtils.GetGGraph(frame, "picCard2/picCoins2/storckEffect");
    }

    public override void Dispose()
    {
        // The check keeps the disposal of an older window from clearing a newer one's reference.
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.Dispose();
    }

    protected override void BeforeShowAnimation()
    {
        // Runs before the opening animation, so cards and title are already refreshed when the
        // window comes into view.
        base.BeforeShowAnimation();
        card1?.UpdataView();
        card2?.UpdataView();
        UpdateChangeLang();
    }

    protected override void UpdateChangeLang()
    {
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey(TitleKey));
        FairyUIManager.Instance?.AutoSetText(title);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // The effect managers are created on the first showing and reused later; the loops
        // themselves are started again each time.
        storckEffect1Light ??= new UIEffectManager(EffectFolder + "activity_discount_storckEfffect1.prefab", storckEffect1);
        storckEffect2Light ??= new UIEffectManager(EffectFolder + "activity_discount_storckEfffect2.prefab", storckEffect2);
        storckEffect1Light.ShowEffectForLoop(EffectLoopSeconds);
        storckEffect2Light.ShowEffectForLoop(EffectLoopSeconds);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        // Stops the replay while the window is hidden. The managers are still null if it hides
        // before OnShown has run, hence the null checks.
        storckEffect1Light?.HideEffectForLoop(false);
        storckEffect2Light?.HideEffectForLoop(false);
    }
}
