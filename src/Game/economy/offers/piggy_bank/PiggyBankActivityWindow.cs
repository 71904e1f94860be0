using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Purchase;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The piggy bank's window: the coins saved on a bar from 0 to the bank's maximum with the unlock mark, the time
/// left and the buy button, greyed until the bank holds its unlock grade. A paid purchase pays the saved coins, at
/// most the maximum, and shows them in the reward window. The window closes on its own once the run's time is up.
/// </summary>
public sealed class PiggyBankActivityWindow : FairyWindonBase
{
    public const string PackageFile = "PiggyBank";
    public const string LockKey = "ui.piggyBankActivity_lock";
    public const string FullKey = "ui.piggyBankActivity_full";
    public const string DescriptionKey = "ui.piggyBankActivity_dic";
    public const string FillingKey = "ui.piggyBankActivity_dic1";
    public const string FullDescriptionKey = "ui.piggyBankActivity_dic2";
    public const string BuyTipKey = "ui.piggyBankActivity_buyTip";
    public const string EffectFolder = "Assets/Art/AbResources/KelUI/Activity/PiggyBankActivity/Effect/";
    public const string BgEffectPath = EffectFolder + "activity_piggy_bgEffect.prefab";
    public const string PigEffectPath = EffectFolder + "activity_piggy_storckEffect1.prefab";
    public const string BarEffectPath = EffectFolder + "activity_piggy_storckEffect2.prefab";
    /// <summary>The pig's and the bar's sparkle play again after this many seconds.</summary>
    public const float EffectReplaySeconds = 6f;
    /// <summary>How far the clock is moved from its loader: onto the left end of its time pill.</summary>
    internal static readonly Vector2 ClockOffset = new(-35, -20);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public PiggyBankActivityWindow? instance; }

    GTextField? windowTitle, lastTimeTextField, textMain, textNum, textFull, firstCoinsGText, unlockCoinsGText, maxCoinsGText;
    ActivityClockLabel? clockLabel;
    Controller? c1;
    GButton? btnBuy, btnHelp;
    GProgressBar? coinsProgressBar;
    GObject? start, end, unlockCoinGradeGObj;
    /// <summary>The ticks of the unlock and maximum marks, shown once the bank holds the mark's coins.</summary>
    GObject? unlockTick, maxTick;
    GGraph? storckEffect, bgEffect, barStorckEffect;
    UIEffectManager? storckEffectLight, bgEffectLight, barStorckEffectLight;
    PiggyBankActivityController? _controller;
    PiggyBankActivityUserModel? _userModel;
    PiggyBankItem? _piggyBankItem;
    IAPItem? iapItem;
    double _lastTimeLeft = -1;
    bool banAllWindow;

    /// <summary>The live window, or none.</summary>
    public static PiggyBankActivityWindow? Instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public GButton? BuyButton => btnBuy;
    public int Page => c1?.SelectedIndex ?? -1;
    public bool BanAllWindow => banAllWindow;

    public override WindowName GetWindowName() => WindowName.PiggyBankActivityWindow;

    /// <summary>
    /// Opens the window with <paramref name="action"/> run once it has closed; while the bank's bundles are missing
    /// the download box opens instead.
    /// </summary>
    public static void ShowWindow(Action? action)
    {
        if (ActivityManager.Instance?.GetController(ActivityType.PiggyBank, false) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        Open(new FairyWindowInfo("tanru", "tanchu", null, action, false));
    }

    /// <summary>Opens the window with a request of the caller's (the promotion passes its own transitions).</summary>
    public static void Open(FairyWindowInfo info)
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        FairyUIManager.Instance?.ShowWindow<PiggyBankActivityWindow>(WindowName.PiggyBankActivityWindow, PackageName.PiggyBank, info);
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.PiggyBankActivityWindow)) as GComponent;
        holder.Value.instance = this;
        base.OnInit();
        BindChildren();
        btnBuy?.OnClick.Set(OnClickToBuy);
        btnHelp?.OnClick.Set(OnClickToHelp);
        beUpdate = true;
    }

    void BindChildren()
    {
        windowTitle = FGUIUtils.GetGTextField(ContentPane, "Title");
        clockLabel = new ActivityClockLabel(FGUIUtils.GetGLoader3D(ContentPane, "picCountDown/clock"), ClockOffset);
        lastTimeTextField = FGUIUtils.GetGTextField(ContentPane, "picCountDown/textCountDown");
        c1 = ContentPane?.GetControllerAt(0);
        btnBuy = FGUIUtils.GetGButton(ContentPane, "btnBuy");
        btnHelp = FGUIUtils.GetGButton(ContentPane, "btnHelp");
        var bar = FGUIUtils.GetGComponent(ContentPane, "CoinsProgressBar");
        coinsProgressBar = FGUIUtils.GetGProgressBar(bar, "CoinsProgressBar");
        start = FGUIUtils.GetGObject(bar, "start");
        end = FGUIUtils.GetGObject(bar, "end");
        firstCoinsGText = FGUIUtils.GetGTextField(bar, "FirstCoinGrade/count");
        FGUIUtils.SetText(firstCoinsGText, "0");
        unlockCoinGradeGObj = FGUIUtils.GetGObject(bar, "unlockCoinsGrade");
        unlockCoinsGText = FGUIUtils.GetGTextField(bar, "unlockCoinsGrade/count");
        maxCoinsGText = FGUIUtils.GetGTextField(bar, "maxCoinsGradeGObj/count");
        unlockTick = FGUIUtils.GetGObject(bar, "unlockCoinsGrade/tick");
        maxTick = FGUIUtils.GetGObject(bar, "maxCoinsGradeGObj/tick");
        textMain = FGUIUtils.GetGTextField(ContentPane, "textMain");
        textNum = FGUIUtils.GetGTextField(ContentPane, "picTip/textCount");
        textFull = FGUIUtils.GetGTextField(ContentPane, "picTip/text");
        storckEffect = FGUIUtils.GetGGraph(ContentPane, "storckEffect");
        bgEffect = FGUIUtils.GetGGraph(ContentPane, "bgEffect");
        barStorckEffect = FGUIUtils.GetGGraph(bar, "storckEffect");
    }

    protected override void BeforeShowAnimation()
    {
        banAllWindow = true;
        base.BeforeShowAnimation();
        _controller = ActivityManager.Instance?.GetController<PiggyBankActivityController>(ActivityType.PiggyBank);
        _userModel = _controller?.UserModel;
        // Without a saved state the per-frame check closes the window on its first frame: closing inside the show
        // would run both transitions at once.
        if (_userModel == null) return;
        _piggyBankItem = _userModel.BankItem;
        clockLabel?.Reset();
        iapItem = _piggyBankItem == null ? null : IAPConfig.Current?.GetIAPItemByID(_piggyBankItem.itemId);
        RefreshGradeProgress();
        FGUIUtils.SetText(windowTitle, _controller!.GetActivityName());
        if (btnBuy != null) btnBuy.Title = iapItem?.GetPriceString(0) ?? "";
        _lastTimeLeft = -1;
        UpdateTimeLeft();
        clockLabel?.ShowClockAni(true);
    }

    protected override void OnShown()
    {
        base.OnShown();
        bgEffectLight ??= new UIEffectManager(BgEffectPath, bgEffect);
        bgEffectLight.ShowEffect(UIEffectManager.ShowType.Zoom, 0.2f, null);
        storckEffectLight ??= new UIEffectManager(PigEffectPath, storckEffect);
        ReplayPigEffect(null);
        Timers.Inst.Add(EffectReplaySeconds, 0, ReplayPigEffect);
        banAllWindow = false;
    }

    void ReplayPigEffect(object? _) => storckEffectLight?.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);

    void ReplayBarEffect(object? _) => barStorckEffectLight?.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);

    /// <summary>The countdown follows the bank's time; once the time is up (or the bank has gone) the window closes.</summary>
    protected override void Update(object? param)
    {
        if (_userModel is { timeLeft: > 0 }) UpdateTimeLeft();
        else if (IsShowing) MyCloseEventHandler();
    }

    void UpdateTimeLeft()
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(lastTimeTextField, UserInfo.FormatUnlimitedTime((int)Math.Clamp(left, 0, int.MaxValue)));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        clockLabel?.HideClockAni(false);
        Timers.Inst.Remove(ReplayPigEffect);
        Timers.Inst.Remove(ReplayBarEffect);
        bgEffectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        storckEffectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        barStorckEffectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
    }

    /// <summary>The page, texts, bar and marks by the coins saved, and the buy button's grey.</summary>
    public void RefreshGradeProgress()
    {
        if (_userModel is not { } bank) return;
        int coins = bank.coins;
        int unlockGrade = _piggyBankItem?.unlockGrade ?? 0;
        int maxGrade = _piggyBankItem?.maxGrade ?? 0;
        var lang = LangConfig.Current;
        if (coins == 0)
        {
            SetPage(0);
            FGUIUtils.SetText(textFull, lang.GetLangByKey(LockKey));
            FGUIUtils.SetText(textMain, Format(lang.GetLangByKey(DescriptionKey), unlockGrade));
        }
        else if (coins < maxGrade)
        {
            SetPage(1);
            FGUIUtils.SetText(textMain, lang.GetLangByKey(FillingKey));
        }
        else
        {
            SetPage(2);
            FGUIUtils.SetText(textMain, lang.GetLangByKey(FullDescriptionKey));
            FGUIUtils.SetText(textFull, lang.GetLangByKey(FullKey));
        }
        FGUIUtils.SetText(textNum, coins.ToString());
        if (coinsProgressBar != null)
        {
            coinsProgressBar.Max = maxGrade;
            coinsProgressBar.Value = coins;
        }
        if (coins >= maxGrade && _piggyBankItem != null) StartBarEffect();
        CheckBuyButton();
        FGUIUtils.SetText(unlockCoinsGText, unlockGrade.ToString());
        FGUIUtils.SetText(maxCoinsGText, maxGrade.ToString());
        if (unlockTick != null) unlockTick.Visible = coins >= unlockGrade;
        if (maxTick != null) maxTick.Visible = coins >= maxGrade;
        PlaceUnlockMark(unlockGrade, maxGrade);
    }

    void StartBarEffect()
    {
        barStorckEffectLight ??= new UIEffectManager(BarEffectPath, barStorckEffect);
        ReplayBarEffect(null);
        Timers.Inst.Remove(ReplayBarEffect);
        Timers.Inst.Add(EffectReplaySeconds, 0, ReplayBarEffect);
    }

    void PlaceUnlockMark(int unlockGrade, int maxGrade)
    {
        if (unlockCoinGradeGObj == null || start == null || end == null) return;
        unlockCoinGradeGObj.X = (float)UnlockMarkX(start.X, end.X, unlockGrade, maxGrade);
    }

    /// <summary>The unlock mark stands at the unlock grade's share of the bar; a bank without a maximum leaves it at the start.</summary>
    public static double UnlockMarkX(double startX, double endX, int unlockGrade, int maxGrade)
        => startX + (maxGrade > 0 ? (double)unlockGrade / maxGrade : 0) * (endX - startX);

    static string Format(string text, int value)
    {
        try { return string.Format(text, value); }
        catch (FormatException) { return text; }
    }

    void SetPage(int page)
    {
        if (c1 != null && page < c1.PageCount) c1.SelectedIndex = page;
    }

    /// <summary>The buy button is greyed exactly while the bank holds less than its unlock grade.</summary>
    public void CheckBuyButton()
    {
        if (btnBuy != null) btnBuy.Grayed = _userModel?.UnlockBuy() != true;
    }

    void OnClickToHelp()
    {
        if (banAllWindow) return;
        MyCloseEventHandler();
        PiggyBankInfoWindow.ShowWindow(null);
    }

    /// <summary>Below the unlock grade the buy tip floats up; otherwise the pack is bought after the network check.</summary>
    public void OnClickToBuy()
    {
        if (_userModel?.UnlockBuy() != true || btnBuy is { Grayed: true })
        {
            UITool.Instance?.ShowUIUpText(LangConfig.Current.GetLangByKey(BuyTipKey));
            return;
        }
        if (btnBuy != null) btnBuy.Touchable = false;
        SoundManager.Instance?.ShopItemButtom();
        if (FairyUIManager.Instance?.CheckNetwork(true, false, false) != true)
        {
            MyCloseEventHandler();
            if (btnBuy != null) btnBuy.Touchable = true;
            return;
        }
        if (QDPurchaseManager.Instance is not { } purchases || _piggyBankItem == null)
        {
            QDDebug.LogError("[PiggyBankActivityWindow]OnClickToBuy: no purchase manager or no bank; nothing is bought.");
            if (btnBuy != null) btnBuy.Touchable = true;
            return;
        }
        purchases.PurchaseItem(_piggyBankItem.itemId, 1, result =>
        {
            if (btnBuy != null) btnBuy.Touchable = true;
            OnPurchaseFinished(result);
        });
    }

    /// <summary>A paid bank pays its coins, at most the maximum, and shows them in the reward window; anything else changes nothing.</summary>
    public void OnPurchaseFinished(QDPurchaseResult result)
    {
        if (result != QDPurchaseResult.Succ || _userModel is not { } bank) return;
        MyCloseEventHandler();
        var rewards = new List<SystemAwardItem> { new(SysteItemType.Diamond, 0, Payout(bank)) { trackSource = TrackGotSource.PiggyBankActivity } };
        GameManager.Instance?.User?.GetAward(rewards);
        var info = new GetRewardInfo(RewardShowType.Nomal, rewards, null);
        GameManager.Instance?.SaveData();
        GiftWindow1.Open(info, () =>
        {
            FGUIUtils.SetVisible(btnBuy, false);
            bank.giftPurchaseState = 1;
        }, LangConfig.Current.GetLangByKey(ShopArr.shopTip2), true, WindowName.PiggyBankActivityWindow);
    }

    /// <summary>The coins a purchase pays: those saved, at most the bank's maximum.</summary>
    public static int Payout(PiggyBankActivityUserModel bank) => Math.Min(bank.coins, bank.BankItem?.maxGrade ?? 0);
}
