using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The flower garden: the stage pictures of the five flower groups (lit when planted, grey when not), the group
/// rewards, the time left and a help button. After a level it lights the stage that level planted and stays open;
/// when a flower is finished it plays the flower, pays the group's awards through the controller and closes once
/// the reward window has closed. The window is locked while a stage or a flower animates.
/// </summary>
public sealed class FlowerPlantingActivityMainUI : FairyWindonBase
{
    public const string PackageFile = "FlowerPlanting";
    public const string PLAY_ANIM_FINISH = FlowerPlantingActivityController.PlayAnimFinishEvent;
    public const string TutorialName = "Tutorial_FlowerPlanting";
    public const string LightLabelUrl = "ui://1iyjehbabsfb3l";
    public const string LightEffectPath = "Assets/Art/AbResources/KelUI/Activity/MiniTravelerActivity/Effect/active_miniTraveler_groupEffect.prefab";
    public const string LightSound = "活动界面点亮花朵";
    /// <summary>Stage pictures the window lays out for groups 1 to 5.</summary>
    public static readonly IReadOnlyList<int> StagePictures = [2, 2, 3, 3, 3];
    public const float RegreyDelay = 1.7f;
    public const float LightDelay = 0.45f;
    public const float LightLife = 2f;
    const float ClockDelay = 0.15f;
    const float RewardTweenTime = 0.4f;
    const int LightChildIndex = 4;
    static readonly Vector2 LightOffset = new(4, 49);
    internal static readonly Vector2 ClockOffset = new(-36, -21);

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared { public WindowName preWindowName; }

    public static WindowName preWindowName => shared.Value.preWindowName;

    GTextField? textTitle, clockTime;
    GButton? btnHelp;
    GComponent? picCountDown;
    ActivityClockLabel? clockLabel;
    FlowerPlantingActivityController? _controller;
    FlowerPlantingActivityUserMode? _userModel;
    int _lastLevelCakeGroup, _lastLevelCake;
    bool _lastLevelCakeGot;
    readonly List<GComponent?>[] groupList = new List<GComponent?>[StagePictures.Count];
    readonly List<GObject?> awardItems = [];
    GComponent? showEffectLabel;
    UIEffectManager? showEffectLabelLight;
    readonly Action playAnimFinishHandler;
    double _lastTimeLeft = -1;

    public FlowerPlantingActivityMainUI() => playAnimFinishHandler = PlayAnimFinish;

    /// <summary>True while a stage or a flower animates: the close button takes no touch and background taps are held.</summary>
    public bool Locked { get; private set; }

    public string TimeText => clockTime?.Text ?? "";

    public override WindowName GetWindowName() => WindowName.MainFlowerPlantingWindow;

    /// <summary>Opens the garden, or the resource-download box while the event's resources are missing.</summary>
    public static void ShowWindow(WindowName preName, Action? action)
    {
        if (ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting) is { IsResReady: false })
        {
            PopupPanelManager.Current?.ShowResourcesDownloadBox();
            return;
        }
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        shared.Value.preWindowName = preName;
        FairyUIManager.Instance?.ShowWindow<FlowerPlantingActivityMainUI>(WindowName.MainFlowerPlantingWindow, PackageName.FlowerPlanting,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageFile);
        ContentPane = UIPackage.CreateObject(PackageFile, nameof(WindowName.MainFlowerPlantingWindow)) as GComponent;
        base.OnInit();
        var pane = ContentPane;
        textTitle = FGUIUtils.GetGTextField(pane, "textTitle");
        btnHelp = FGUIUtils.GetGButton(pane, "btnHelp");
        picCountDown = FGUIUtils.GetGComponent(pane, "picCountDown");
        clockTime = FGUIUtils.GetGTextField(picCountDown, "textCountDown");
        if (FGUIUtils.GetGObject(pane, "picCountDown/clock") is GLoader3D clock) clockLabel = new ActivityClockLabel(clock, ClockOffset);
        for (int g = 1; g <= StagePictures.Count; g++)
        {
            groupList[g - 1] = [.. Enumerable.Range(1, StagePictures[g - 1]).Select(j => FGUIUtils.GetGComponent(pane, $"picPotFlower{g}_{j}"))];
            awardItems.Add(FGUIUtils.GetGObject(pane, "picReward" + g));
        }
        btnHelp?.OnClick.Set(OnClickHelp);
        beUpdate = true;
    }

    public GComponent? StageLabel(int group, int stage)
        => group >= 1 && group <= groupList.Length && stage >= 1 && stage <= groupList[group - 1].Count ? groupList[group - 1][stage - 1] : null;

    public GObject? RewardPicture(int group) => group >= 1 && group <= awardItems.Count ? awardItems[group - 1] : null;

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        _controller = ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting);
        _userModel = _controller?.UserModel;
        FGUIUtils.SetText(textTitle, LangConfig.Current.GetLangByKey("ui.flowerPlanting_title"));
        _lastTimeLeft = -1;
        UpdateTimeLeft();
        clockLabel?.Reset();
        ControlleCloseWindow(false);
        InitView2();
        EventManager.RegisterEvent(PLAY_ANIM_FINISH, playAnimFinishHandler);
    }

    /// <summary>
    /// Sets every stage picture without animation: a group with a finished, unpaid flower (the lowest becomes the
    /// flower to present) shows all but its last stage lit; any other group lights its planted stages, keeping grey
    /// the stage the last level planted so that it can light up.
    /// </summary>
    void InitView2()
    {
        if (_userModel is not { } model) return;
        model.playFlowerAnimIndex = -1;
        _lastLevelCakeGroup = model.lastLevelCakeGroup;
        _lastLevelCake = model.lastLevelCake;
        _lastLevelCakeGot = model.lastLevelCakeGot;
        for (int g = 1; g <= StagePictures.Count; g++)
        {
            int n = model.Table.GetCakeCount(g);
            if (n <= 0) continue;
            int c = model.GetCakeCount(g);
            bool finished = model.GetRewardCount(g) < c / n;
            if (finished && model.playFlowerAnimIndex < 0) model.playFlowerAnimIndex = g;
            for (int j = 1; j <= n; j++)
            {
                bool grey = finished ? j == n : c % n < j || (_lastLevelCakeGot && g == _lastLevelCakeGroup && j == _lastLevelCake);
                SetItemColor(g, j, false, grey, null);
            }
        }
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShowCakeAnim2();
        Timers.Inst.Add(ClockDelay, 1, _ => clockLabel?.ShowClockAni(true));
        if (_userModel is { tutor: false } model)
        {
            model.tutor = true;
            TutorialManager.Current?.Play(TutorialName);
        }
    }

    /// <summary>
    /// A finished flower: lit, greyed again after 1.7 s, its group's transition, then the payout, closing when the
    /// reward window has closed. Else the stage the last level planted lights up and the window stays open.
    /// </summary>
    void ShowCakeAnim2()
    {
        if (_userModel is not { } model) return;
        int g = model.playFlowerAnimIndex;
        if (g >= 1)
        {
            int n = model.Table.GetCakeCount(g);
            ControlleCloseWindow(true);
            SetItemColor(g, n, true, false, () => After(RegreyDelay, () => RegreyAndPay(model, g, n)));
            return;
        }
        if (model.lastLevelCakeGroup == 0 || model.lastLevelCake == 0 || !_lastLevelCakeGot) return;
        ControlleCloseWindow(true);
        SetItemColor(model.lastLevelCakeGroup, model.lastLevelCake, true, false, () =>
        {
            model.lastLevelCakeGroup = 0;
            model.lastLevelCake = 0;
            model.lastLevelCakeGot = false;
            ControlleCloseWindow(false);
        });
    }

    void RegreyAndPay(FlowerPlantingActivityUserMode model, int g, int n)
    {
        int planted = model.GetCakeCount(g) % n;
        for (int j = planted + 1; j <= n; j++) SetItemColor(g, j, true, true, null);
        Play(ContentPane?.GetTransition("daoju" + g), () =>
        {
            ControlleCloseWindow(false);
            _controller?.AddAwardsToUser2(() =>
            {
                model.lastLevelCakeGroup = 0;
                model.lastLevelCake = 0;
                MyCloseEventHandler();
            });
        });
    }

    /// <summary>Locks the window (true) or unlocks it: its close button, its background and background taps follow.</summary>
    public void ControlleCloseWindow(bool isTrue)
    {
        Locked = isTrue;
        if (CloseButton != null) CloseButton.Touchable = !isTrue;
        if (bantou != null) bantou.Touchable = isTrue;
        banClickBg = isTrue;
        FairyUIManager.SetShieldPupop(isTrue);
    }

    /// <summary>
    /// Greys stage <paramref name="index"/> of group <paramref name="groupIndex"/> ("graying"), lights it with the
    /// light effect and the sound ("hui_color") or lights it at once ("recovery"); <paramref name="action"/> runs
    /// when its transition has ended.
    /// </summary>
    public void SetItemColor(int groupIndex, int index, bool playAnim, bool setGrey, Action? action)
    {
        var label = StageLabel(groupIndex, index);
        if (setGrey) Play(label?.GetTransition("graying"), action);
        else if (playAnim)
        {
            int k = PictureIndex(groupIndex, index);
            After(LightDelay, () => ShowEffect(k));
            Play(label?.GetTransition("hui_color"), action);
            SoundManager.Instance?.PlaySound(LightSound, 0, 1);
        }
        else Play(label?.GetTransition("recovery"), action);
    }

    /// <summary>The place of a stage picture among all 13, in group and stage order.</summary>
    public static int PictureIndex(int groupIndex, int index) => StagePictures.Take(Math.Clamp(groupIndex - 1, 0, StagePictures.Count)).Sum() + index - 1;

    /// <summary>The light behind stage picture <paramref name="index"/> (of all 13): its effect replays and goes after 2 s.</summary>
    public void ShowEffect(int index)
    {
        if (ContentPane is not { } pane || PictureAt(index) is not { } stage) return;
        showEffectLabel ??= UIPackage.CreateObjectFromURL(LightLabelUrl) as GComponent;
        if (showEffectLabel == null) return;
        pane.AddChildAt(showEffectLabel, Math.Min(LightChildIndex, pane.NumChildren));
        showEffectLabel.SetXY(stage.X + LightOffset.X, stage.Y + LightOffset.Y);
        showEffectLabelLight ??= new UIEffectManager(LightEffectPath, FGUIUtils.GetGGraph(showEffectLabel, "effect"));
        showEffectLabelLight.ResetEffect();
        var light = showEffectLabelLight;
        After(LightLife, () =>
        {
            light.DestroyTheEffect();
            if (showEffectLabelLight == light) showEffectLabelLight = null;
        });
    }

    public GComponent? EffectLabel => showEffectLabel;

    GComponent? PictureAt(int index)
    {
        int k = index;
        foreach (var group in groupList)
        {
            if (k < group.Count) return group[k];
            k -= group.Count;
        }
        return null;
    }

    /// <summary>On "playAnimFinish": the presented group's reward picture grows back to full size.</summary>
    void PlayAnimFinish()
    {
        if (_userModel is { playFlowerAnimIndex: >= 1 and <= 5 } model) RewardPicture(model.playFlowerAnimIndex)?.TweenScale(Vector2.One, RewardTweenTime);
    }

    protected override void Update(object? param) => UpdateTimeLeft();

    /// <summary>The time left, refreshed whenever it changes while the window is open.</summary>
    void UpdateTimeLeft()
    {
        double left = _userModel?.timeLeft ?? 0;
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        FGUIUtils.SetText(clockTime, UserInfo.FormatUnlimitedTime((int)Math.Max(0, left)));
    }

    protected override void BeforeHideAnimation()
    {
        EventManager.UnregisterEvent(PLAY_ANIM_FINISH, playAnimFinishHandler);
        base.BeforeHideAnimation();
    }

    protected override void OnHide()
    {
        base.OnHide();
        clockLabel?.HideClockAni(false);
        if (Locked) ControlleCloseWindow(false);
    }

    /// <summary>The help: this window hides and the info window opens, which comes back here when it closes.</summary>
    public void OnClickHelp()
    {
        if (Locked) return;
        FairyUIManager.Instance?.HideWindow(WindowName.MainFlowerPlantingWindow);
        FlowerPlantingWindow.ShowWindow(WindowName.FlowerPlantingWindow, null);
    }

    static void Play(Transition? transition, Action? action)
    {
        if (transition == null) action?.Invoke();
        else transition.Play(() => action?.Invoke());
    }

    static void After(float seconds, Action action)
    {
        TimerCallback once = _ => action();
        Timers.Inst.Add(seconds, 1, once);
    }
}
