/*
 * Sells one pack in a window that shows its rewards, prices and a running countdown. ShowWindow
 * holds back while bundles are missing, then Open loads the UI package and has the UI manager show
 * the window. OnInit builds the content and looks up its children, BeforeShowAnimation fills the
 * texts, and OnShown starts the looping effects. Update keeps the countdown current until
 * BeforeHideAnimation stops the clock and the effects. The static holder gives other code the
 * current window until it is disposed.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The premium gift's window (pack 931): the pack card with the first reward's amount and three reward slots, the
/// old and the new price, the time left of the offer, and the card's and the buy button's shine every 6 s.
/// </summary>
public sealed class PremiumGiftActivityWindow : OfferPackWindow
{
    public const string PackageFile = "PremiumPack";
    public const string TitleKey = "ui.PremiumGift_title";
    public const string OldPriceKey = "ui.PremiumActivity_oldPrice";
    public const string PurchaseKey = "ui.PremiumGift_buy";
    public const string CardEffectPath = "Assets/Art/AbResources/KelUI/Activity/DiscountGiftWindow/Effect/activity_discount_storckEfffect1.prefab";
    public const float EffectLoopSeconds = 6f;
    public const int SlotCount = 3;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public PremiumGiftActivityWindow? instance; }

    /// <summary>
    /// A disposed window reads as null even if the holder still refers to it, so callers need only
    /// a null test.
    /// </summary>
    public static PremiumGiftActivityWindow? instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public GTextField? title, textTitle, textNum, textPriceOld, textPriceNew, btnTitle, lastTimeTextField;
    public GComponent? picCard;
    /// <summary>
    /// Empty until OnInit, then SlotCount entries in slot order; an entry can be null.
    /// </summary>
    public GComponent?[] rewardList = [];
    public GGraph? itemStorckEffect, btnStorckEffect;
    public ActivityClockLabel? clockLabel;
    /// <summary>
    /// Both stay null until the first OnShown and are reused by later shows of the same window.
    /// </summary>
    public UIEffectManager? itemStorckEffectLight, btnStorckEffectLight;
    /// <summary>The time left last written; none (NaN) before the first, since an offer that is not running reports -1.</summary>
    double _lastTimeLeft = double.NaN;

    protected override SDKItemID Pack => SDKItemID.ValuePack;

    public override WindowName GetWindowName() => WindowName.PremiumGiftWindow;

    /// <summary>Opens the window, or the download box while the sale's bundles are still to come.</summary>
    public static void ShowWindow()
    {
        if (BundlesStillToCome(ActivityType.PremiumGift)) return;
        Open(new FairyWindowInfo("frame/tanru", "frame/tanchu", null, null, false));
    }

    /// <summary>
    /// Makes no bundle test of its own; ShowWindow does that before calling here.
    /// </summary>
    public static void Open(FairyWindowInfo info)
    {
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        FairyUIManager.Instance?.ShowWindow<PremiumGiftActivityWindow>(WindowName.PremiumGiftWindow, PackageName.PremiumPack, info);
        if (Sdk.Tracker.IsInstantiated) Sdk.Tracker.Instance?.TrackShowPage(TrackGotSource.PremiumGiftActivity);
    }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        TakePack();
        // CreateObject below needs the package, so it is loaded here as well if it is not present
        // yet.
        if (UIPackage.GetByName(PackageFile) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.PremiumGiftWindow)) as GComponent;
        base.OnInit();
        // Without a "frame" child the lookups below search the content pane itself.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        picCard = FGUIUtils.GetGComponent(frame, "picCard");
        textTitle = FGUIUtils.GetGTextField(picCard, "textTitle");
        textNum = FGUIUtils.GetGTextField(picCard, "textNum");
        // The children are numbered from 1 and the list from 0: picReward1 lands at index 0,
        // picReward3 at index 2.
        rewardList = [.. Enumerable.Range(1, SlotCount).Select(k => FGUIUtils.GetGComponent(picCard, "picReward" + k))];
        textPriceOld = FGUIUtils.GetGTextField(picCard, "textPriceOld");
        textPriceNew = FGUIUtils.GetGTextField(picCard, "textPriceNew");
        itemStorckEffect = FGUIUtils.GetGGraph(picCard, "storckEffect");
        btnBuy = FGUIUtils.GetGButton(frame, "btnBuy");
        btnTitle = FGUIUtils.GetGTextField(btnBuy, "textContinue");
        btnStorckEffect = FGUIUtils.GetGGraph(btnBuy, "storckEffect");
        btnBuy?.OnClick.Set(OnClickToBuy);
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(frame, "picCountDown/clock"), new Vector2(-35, -20));
        lastTimeTextField = FGUIUtils.GetGTextField(frame, "picCountDown/textCountDown");
        beUpdate = true;
    }

    public override void Dispose()
    {
        // Clears the holder only if it still names this window, so disposing an old window cannot
        // unregister a newer one.
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.Dispose();
    }

    /// <summary>
    /// The first reward's amount on the card, the next three in the slots' icons and amounts; a slot without a
    /// reward stays as designed, and rewards past the fourth have no place and are logged.
    /// </summary>
    public static void ShowRewards(GTextField? cardNum, IReadOnlyList<GComponent?> slots, IReadOnlyList<SystemAwardItem> rewards)
    {
        // With no rewards the card and its slots keep the content they already have; this also
        // guards the rewards[0] read below.
        if (rewards.Count == 0) return;
        FGUIUtils.SetText(cardNum, rewards[0].numToString());
        for (int i = 1; i < rewards.Count; i++)
        {
            // Reward i goes to slot i - 1, because reward 0 is on the card. With three slots,
            // rewards 1 to 3 fill them; a pack of six stops at i = 4, logs once that only 4 show,
            // and returns.
            if (i > slots.Count)
            {
                QDDebug.LogWarning("[PremiumGiftActivityWindow] pack has " + rewards.Count + " rewards; only " + (slots.Count + 1) + " show.");
                return;
            }
            var slot = slots[i - 1];
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(slot, "loaderReward"), rewards[i].GetSprite());
            FGUIUtils.SetText(FGUIUtils.GetGTextField(slot, "textNum"), rewards[i].numToString());
        }
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        clockLabel?.Reset();
        clockLabel?.ShowClockAni(true);
        var lang = LangConfig.Current;
        var manager = FairyUIManager.Instance;
        FGUIUtils.SetText(title, lang.GetLangByKey(TitleKey));
        manager?.AutoSetText(title);
        FGUIUtils.SetText(textTitle, lang.GetLangByKey(iapItem?.iapNamKey ?? ""));
        manager?.AutoSetText(textTitle);
        // A missing pack counts as an empty reward list, so ShowRewards changes nothing.
        ShowRewards(textNum, rewardList, iapItem?.awardItems ?? []);
        FGUIUtils.SetText(textPriceOld, lang.GetLangByKey(OldPriceKey));
        FGUIUtils.SetText(textPriceNew, iapItem?.GetPriceString(0) ?? "");
        FGUIUtils.SetText(btnTitle, lang.GetLangByKey(PurchaseKey));
        manager?.AutoSetText(btnTitle);
        // NaN equals nothing, itself included, so the call below writes the label on each show,
        // even when the time left matches the value from the previous one.
        _lastTimeLeft = double.NaN;
        UpdateTimeLeft();
    }

    protected override void OnShown()
    {
        base.OnShown();
        // The managers are created once and kept, while the loops are started again on each show
        // because BeforeHideAnimation stops them.
        itemStorckEffectLight ??= new UIEffectManager(CardEffectPath, itemStorckEffect);
        btnStorckEffectLight ??= new UIEffectManager(StrokeEffectPath, btnStorckEffect);
        itemStorckEffectLight.ShowEffectForLoop(EffectLoopSeconds);
        btnStorckEffectLight.ShowEffectForLoop(EffectLoopSeconds);
    }

    protected override void Update(object? param)
    {
        base.Update(param);
        UpdateTimeLeft();
    }

    void UpdateTimeLeft()
    {
        double left = PromotionPremiumGift.Instance.GetLeftTime();
        // Skips the formatting and the label write on updates where the time has not changed. The
        // raw value is compared, before the clamp below.
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        // An offer that is not running reports -1, which is shown as 0; the cast drops any
        // fraction, so 59.9 becomes 59.
        FGUIUtils.SetText(lastTimeTextField, UserInfo.FormatUnlimitedTime((int)Math.Max(left, 0)));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        // The managers are still null if the window hides before OnShown has run.
        itemStorckEffectLight?.HideEffectForLoop(false);
        btnStorckEffectLight?.HideEffectForLoop(false);
    }
}
