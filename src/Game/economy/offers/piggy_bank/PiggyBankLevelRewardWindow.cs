using Platform;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// After a won level that counted for the piggy bank: the pig, dressed by how full the bank is, while the level's
/// coin reward counts up to what went into the bank and on into the pig, which drops it in and shows the amount in a
/// bubble. The window closes 4.5 s after it began to show, or at the first tap, and the post-win sequence goes on.
/// </summary>
public sealed class PiggyBankLevelRewardWindow : FairyWindonBase
{
    public const string PigSkeleton = "PiggyBankPig";
    public const string EmptySkin = "empty", HaveSkin = "have", FullSkin = "full";
    public const string IdleAnimation = "idle", AddAnimation = "add";
    public const double WaitSeconds = 4.5;
    /// <summary>The count down into the pig starts this long after the count up.</summary>
    public const float CountDownDelay = 1f;
    public const float CountSeconds = 0.8f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder
    {
        public PiggyBankLevelRewardWindow? instance;
        public int levelCoins;
    }

    public const string TitleKey = "ui.piggyBankLevelReward_title";

    GTextField? countAdd, popText, textTitle;
    GLoader3D? spinePiggy;
    GComponent? textPop;
    Transition? show, hide, add;
    Controller? c1;
    PiggyBankActivityController? _controller;
    PiggyBankActivityUserModel? _userModel;
    PiggyBankItem? _piggyBankItem;
    Action? _addCompelet;
    double _waitTime = 4;
    bool _waiting, _listening;
    readonly Platform.UI.TimerCallback _tick;

    public PiggyBankLevelRewardWindow() => _tick = Tick;

    /// <summary>The live window, or none.</summary>
    public static PiggyBankLevelRewardWindow? Instance => holder.Value.instance is { IsDisposed: false } live ? live : null;

    public GTextField? CountText => countAdd;
    public string? BubbleText => popText?.Text;
    public string? Skin { get; private set; }

    SkeletonAnimation? Pig => (spinePiggy?.Content as UISkeleton)?.Animation;

    public override WindowName GetWindowName() => WindowName.PiggyBankLevelRewardWindow;

    /// <summary>
    /// Opens the window for the won level's coin reward <paramref name="levelCoins"/> (as the level log kept it); once
    /// it has closed <paramref name="action"/> runs: the post-win sequence that opened it moves on there.
    /// </summary>
    public static void ShowWindow(WindowName preName, Action? action, int levelCoins)
    {
        holder.Value.levelCoins = Math.Max(0, levelCoins);
        FairyUIPackageManage.Instance?.LoadPackage(PiggyBankActivityWindow.PackageFile);
        var info = new FairyWindowInfo("tanru", "tanchu", null, action, false);
        if (FairyUIManager.Instance is not { } manager)
        {
            info.TakeCloseAct()?.Invoke();
            return;
        }
        manager.ShowWindow<PiggyBankLevelRewardWindow>(WindowName.PiggyBankLevelRewardWindow, PackageName.PiggyBank, info);
    }

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PiggyBankActivityWindow.PackageFile, nameof(WindowName.PiggyBankLevelRewardWindow)) as GComponent;
        holder.Value.instance = this;
        base.OnInit();
        countAdd = FGUIUtils.GetGTextField(ContentPane, "countAdd");
        textTitle = FGUIUtils.GetGTextField(ContentPane, "textTitle");
        spinePiggy = FGUIUtils.GetGLoader3D(ContentPane, "spinePiggy");
        textPop = FGUIUtils.GetGComponent(ContentPane, "textPop");
        popText = FGUIUtils.GetGTextField(textPop, "text");
        show = ContentPane?.GetTransition("show");
        hide = ContentPane?.GetTransition("hide");
        add = textPop?.GetTransition("add") ?? ContentPane?.GetTransition("add");
        c1 = ContentPane?.GetControllerAt(0);
        LoadPig();
    }

    /// <summary>The pig's count spans the screen, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        if (ContentPane == null) return;
        ContentPane.SetSize(UIToolkit.Current.Root.Width, UIToolkit.Current.Root.Height);
        ContentPane.SetXY(0, 0);
    }

    void LoadPig()
    {
        if (spinePiggy == null) return;
        spinePiggy.Align = AlignType.Center;
        spinePiggy.VerticalAlign = VertAlignType.Middle;
        spinePiggy.Url = PigSkeleton;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _controller = ActivityManager.Instance?.GetController<PiggyBankActivityController>(ActivityType.PiggyBank);
        _userModel = _controller?.UserModel;
        if (_userModel == null)
        {
            // Closing inside the show would run both transitions at once: the close follows on the next tick.
            Timers.Inst.CallLater(_ => MyCloseEventHandler());
            return;
        }
        _piggyBankItem = _userModel.BankItem;
        FGUIUtils.SetText(textTitle, LangConfig.Current.GetLangByKey(TitleKey));
        CheckShowTip();
    }

    /// <summary>The level's coin reward R, as its opener handed it over.</summary>
    static int LevelCoins => holder.Value.levelCoins;

    /// <summary>What went into the bank for a reward: the reward times the multiple, cut to a whole number.</summary>
    public static int SavedFor(int reward, float multiple) => (int)Math.Clamp(Math.Truncate((double)multiple * reward), 0, int.MaxValue);

    /// <summary>The pig's skin by the coins now saved: below the unlock grade "empty", below the maximum "have", else "full".</summary>
    public static string SkinFor(int coins, PiggyBankItem? bank)
    {
        if (bank == null || coins < bank.unlockGrade) return EmptySkin;
        return coins < bank.maxGrade ? HaveSkin : FullSkin;
    }

    public void CheckShowTip()
    {
        int maxLevel = GameManager.Instance?.User?.CurrMaxLevel ?? 0;
        SetPage(HardLevelConfig.Instance.IsHardLevelType(maxLevel) ? 1 : 0);
        if (countAdd != null)
        {
            countAdd.Visible = true;
            countAdd.Text = LevelCoins.ToString();
        }
        SetSkin(SkinFor(_userModel?.coins ?? 0, _piggyBankItem));
        ShowPiggyIdle();
        if (textPop != null) textPop.Alpha = 0;
        if (show != null) show.Play(CountStep);
        else CountStep();
        WaitClose();
    }

    void SetPage(int page)
    {
        if (c1 != null && page < c1.PageCount) c1.SelectedIndex = page;
    }

    /// <summary>R counts up to what the bank took, then down into the pig, which drops the coins in.</summary>
    void CountStep()
    {
        if (countAdd == null || !IsShowing) return;
        int reward = LevelCoins;
        int saved = SavedFor(reward, _piggyBankItem?.multiple ?? 0);
        var text = countAdd;
        UITool.TextNumberScrol(text, 0, reward, saved, CountSeconds, () =>
            UITool.TextNumberScrol(text, Math.Max(0, CountDownDelay - TextNumberScrol.RollSeconds), saved, 0, CountSeconds, () => text.Visible = false));
        ShowPiggyAdd(() =>
        {
            ShowPop();
            FGUIUtils.SetText(popText, saved.ToString());
        });
    }

    public void SetSkin(string skinName)
    {
        Skin = skinName;
        if (Pig is not { } pig) return;
        pig.SetSkin(skinName);
        pig.SetToSetupPose();
    }

    public void ShowPiggyIdle() => Pig?.AnimationState?.SetAnimation(0, IdleAnimation, true);

    /// <summary>The pig drops the coins in once; when that ends <paramref name="callback"/> runs, once.</summary>
    public void ShowPiggyAdd(Action? callback)
    {
        _addCompelet = callback;
        if (Pig?.AnimationState is not { } state)
        {
            AddCompleted(null);
            return;
        }
        state.ClearTracks();
        state.Complete -= AddCompleted;
        state.Complete += AddCompleted;
        if (state.SetAnimation(0, AddAnimation, false) == null) AddCompleted(null);
    }

    void AddCompleted(TrackEntry? _)
    {
        if (Pig?.AnimationState is { } state) state.Complete -= AddCompleted;
        var done = _addCompelet;
        _addCompelet = null;
        done?.Invoke();
    }

    public void ShowPop()
    {
        if (textPop == null) return;
        textPop.Visible = true;
        textPop.Alpha = 1;
        add?.Play();
    }

    public void HidePop() => FGUIUtils.SetVisible(textPop, false);

    /// <summary>The 4.5 s wait starts with the show; a tap anywhere closes at once.</summary>
    public void WaitClose()
    {
        _waitTime = WaitSeconds;
        if (!_waiting)
        {
            _waiting = true;
            Timers.Inst.AddUpdate(_tick);
        }
        if (_listening) return;
        _listening = true;
        Stage.Inst.OnClick.Add(CloseWindow);
    }

    void Tick(object? _)
    {
        _waitTime -= Runtime.Current.Time.DeltaTimeAsDouble;
        if (_waitTime > 1e-9) return;
        StopWaiting();
        if (hide != null) hide.Play(CloseWindow);
        else CloseWindow();
    }

    void StopWaiting()
    {
        if (!_waiting) return;
        _waiting = false;
        Timers.Inst.Remove(_tick);
    }

    public void CloseWindow()
    {
        if (_listening)
        {
            _listening = false;
            Stage.Inst.OnClick.Remove(CloseWindow);
        }
        StopWaiting();
        HidePop();
        if (IsShowing) MyCloseEventHandler();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        StopWaiting();
        if (_listening)
        {
            _listening = false;
            Stage.Inst.OnClick.Remove(CloseWindow);
        }
        if (Pig?.AnimationState is { } state) state.Complete -= AddCompleted;
        _addCompelet = null;
    }
}
