using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The level chest window: the time left, the track filled in proportion to the won levels and the chests along it.
/// Once its show effect has run, the fill climbs from the last opened chest's count to the current count, 0.02 a
/// frame; on arrival every chest reached since is paid once and the chest popup plays, whose closing closes the
/// window. The back key is refused once it shows; a tap on the overlay closes it, and so does the event's end.
/// </summary>
public class PassLevelChestActivityMainUI : PopupPanel
{
    public const string TemplatePath = "UIPopup/PassLevelChestActivityMainUI";
    public const double FillStep = 0.02;
    const double Arrived = 1e-9;

    public Text? timeLabel;
    public Image? passLevelProgress;
    public Transform? startPosTF;
    public Transform? endPosTF;
    public List<PassLevelChestBox> chestBoxs = [];
    public GameObject? tutorialDialog;
    public double delayTutorialDialogQuickOver = 1;
    public double delayTutorialDialogOver = 5;

    public double delayTutorialDialogTime;
    public bool beProgressAni;
    public bool beProgressStartAni;
    public int selectBoxI = -1;

    PassLevelChestActivityController? _activityController;
    PassLevelChestActivityUserModel? _userModel;
    readonly PassLevelChestActivityConfig _config = PassLevelChestActivityConfig.Instance;
    readonly List<PassLevelChestRewardItem> chestRewardDatas;
    int _lastTimeLeft;
    double _fillStart;
    int _fillSteps;

    public PassLevelChestActivityMainUI() => chestRewardDatas = _config.chestRewardDatas;

    /// <summary>Queues the window with its own template and tracking number; false without a popup queue.</summary>
    public static bool Show()
    {
        if (PopupPanelManager.Current is not { } popups) return false;
        popups.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(PassLevelChestActivityMainUI), PopupPanelType.PassLevelChestActivityMainUI, TemplatePath));
        return true;
    }

    /// <summary>The track's fill, 0 to 1.</summary>
    public double Fill => passLevelProgress?.FillAmount ?? 0;

    protected override void Awake()
    {
        base.Awake();
        timeLabel ??= Named<Text>("timeLabel");
        passLevelProgress ??= Named<Image>("passLevelProgress");
        startPosTF ??= Named<Transform>("startPosTF");
        endPosTF ??= Named<Transform>("endPosTF");
        tutorialDialog ??= Named<Transform>("tutorialDialog")?.GameObject;
        if (chestBoxs.Count == 0) chestBoxs.AddRange(GetComponentsInChildren<PassLevelChestBox>(true));
        for (int i = 0; i < chestBoxs.Count; i++)
        {
            int index = i;
            chestBoxs[i].GetComponent<Button>()?.OnClick.AddListener(() => OnClickBox(index));
        }
        EventManager.RegisterEvent<RewardShowType>(GetRewardPopup.PopupCloseEvent, HideRewardShow);
        _userModel = ActivityManager.Instance?.GetUserModel(ActivityType.PassLevelChest) as PassLevelChestActivityUserModel;
        MarkOpenedChests();
    }

    T? Named<T>(string name) where T : Component
        => GetComponentsInChildren<T>(true).FirstOrDefault(c => c.GameObject.Name == name);

    protected override void OnEnable()
    {
        _activityController = ActivityManager.Instance?.GetController<PassLevelChestActivityController>(ActivityType.PassLevelChest);
        _userModel = _activityController?.UserModel ?? _userModel;
    }

    public override void BoxOverlayClick() => OnClose();

    public void OnClickBox(int index)
    {
        selectBoxI = index;
        foreach (var box in chestBoxs) box.OnClickBox(index);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        Hide(this, PopupPanelCloseType.Close);
    }

    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(PassLevelChestActivityMainUI));
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    /// <summary>
    /// The back key never closes the window once it has begun to show; it is taken all the same, so it does not reach
    /// the map below, where it would ask to quit the game.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        if (beProgressAni) return true;
        OnClose();
        return true;
    }

    void HideRewardShow(RewardShowType type)
    {
        if (type == RewardShowType.PassLevelChestMainUI) Hide(this, PopupPanelCloseType.Close);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        RefreshTime();
        beProgressAni = true;
        beProgressStartAni = false;
        _fillStart = Ratio(_userModel?.passLevelCountLastMainUIShown ?? 0);
        _fillSteps = 0;
        SetFill(_fillStart);
        _lastTimeLeft = 0;
        selectBoxI = -1;
        LayOutChests();
        tutorialDialog?.SetActive(false);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        beProgressStartAni = true;
        if (_config.beStartCutsceneOver) return;
        delayTutorialDialogTime = 0;
        tutorialDialog?.SetActive(true);
        _config.beStartCutsceneOver = true;
    }

    protected override void Update()
    {
        RefreshTime();
        AdvanceProgress();
        var input = Runtime.Current.Input;
        bool touched = input.GetMouseButtonDown(0) || input.TouchCount > 0;
        if (tutorialDialog is { ActiveSelf: true })
        {
            delayTutorialDialogTime += Time.DeltaTimeAsDouble;
            if ((delayTutorialDialogTime >= delayTutorialDialogQuickOver && touched) || delayTutorialDialogTime > delayTutorialDialogOver)
                tutorialDialog.SetActive(false);
        }
        if (touched) foreach (var box in chestBoxs) box.ReleaseAnimation();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.UnregisterEvent<RewardShowType>(GetRewardPopup.PopupCloseEvent, HideRewardShow);
    }

    double Ratio(int count) => _config.MaxPassLevelCount > 0 ? (double)count / _config.MaxPassLevelCount : 0;

    void SetFill(double value)
    {
        if (passLevelProgress != null) passLevelProgress.FillAmount = (float)value;
    }

    /// <summary>Shows the time left and closes the window once the event's time is up.</summary>
    void RefreshTime()
    {
        if (_userModel == null)
        {
            if (timeLabel != null) timeLabel.Value = "0";
            OnClose();
            return;
        }
        int timeLeft = (int)Math.Max(0, Math.Ceiling(_userModel.timeLeft));
        if (timeLeft != _lastTimeLeft)
        {
            if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime(timeLeft);
            _lastTimeLeft = timeLeft;
        }
        if (_userModel.timeLeft <= 0) OnClose();
    }

    void LayOutChests()
    {
        if (startPosTF == null || endPosTF == null) return;
        float from = startPosTF.LocalPosition.X, to = endPosTF.LocalPosition.X;
        for (int i = 0; i < chestRewardDatas.Count && i < chestBoxs.Count; i++)
        {
            var box = chestBoxs[i];
            var at = box.Transform.LocalPosition;
            box.Transform.LocalPosition = new Vector3(from + (float)Ratio(chestRewardDatas[i].levelCount) * (to - from), at.Y, at.Z);
            box.Refresh(i, chestRewardDatas[i]);
            box.OnClickBox(-1);
        }
    }

    /// <summary>
    /// One frame of the fill: it climbs until it reaches the current count, then every chest reached since the
    /// last opened one is paid, once each, and the popup shows the last of them.
    /// </summary>
    void AdvanceProgress()
    {
        if (!beProgressAni || !beProgressStartAni || _userModel == null) return;
        double target = Ratio(_userModel.passLevelCount);
        double next = _fillStart + _fillSteps * FillStep;
        if (next < target - Arrived)
        {
            _fillSteps++;
            SetFill(Math.Min(_fillStart + _fillSteps * FillStep, target));
            return;
        }
        SetFill(target);
        var pending = _userModel.PendingChests().ToList();
        if (pending.Count > 0)
        {
            _userModel.passLevelCountLastMainUIShown = pending[^1].levelCount;
            OpenChests(pending);
        }
        MarkOpenedChests();
    }

    void OpenChests(List<PassLevelChestRewardItem> chests)
    {
        var rewards = new List<SystemAwardItem>();
        foreach (var chest in chests)
        {
            _config.AddRewardsByLevelCount(chest.levelCount, _activityController?.Environment.User);
            rewards.AddRange(_config.GetRewardItemByLevelCount(chest.levelCount));
        }
        int kind = chestRewardDatas.IndexOf(chests[^1]);
        if (kind is < 0 or > 2) return;
        GetChestPopup.Show(new GetRewardInfo(RewardShowType.PassLevelChestMainUI, rewards, null), kind, false);
    }

    /// <summary>Every chest at or below the last opened count shows opened.</summary>
    void MarkOpenedChests()
    {
        int opened = _userModel?.passLevelCountLastMainUIShown ?? 0;
        for (int i = 0; i < chestRewardDatas.Count && i < chestBoxs.Count; i++)
            chestBoxs[i].SetOpened(chestRewardDatas[i].levelCount <= opened);
    }
}
