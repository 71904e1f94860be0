using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The beach map's HUD: the sandcastle progress ("still_" + wins, and "old_new" as it grows), the level number and
/// play button, the time left, the intro, settings and home buttons, and the three reward chests whose panels list
/// what each reward level pays. An open panel closes on a release anywhere but a part tagged "RaycastReciever",
/// when another panel opens, or by itself.
/// </summary>
public sealed partial class BeachActivityMapUI : MapEventOverlay
{
    public const string BLOCK_TAG = "RaycastReciever";
    public const string TemplatePath = BeachActivityController.FOLDER + "MapUIBeachParty_Normal.prefab";
    /// <summary>The words under a chest: the wins that pay it ("{0} wins").</summary>
    public const string RewardWinsKey = "BeachParty_RewardAt";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public BeachActivityMapUI? instance; }

    public Text? _levelLabel, _timeLabel;
    public GameObject? _levelBtn;
    public SkeletonAnimation? _progressSpine;
    public GameObject? _progPrefab, _goldPrefab;
    public LevelReward[] _rewards = [];
    public int _rewardCount;
    public int _curWinCount = -1;
    public double _lastTimeLeft = -1;

    /// <summary>The beach event's controller while it runs; the activity manager's by default.</summary>
    public Func<BeachActivityController?> Controller { get; set; } =
        () => ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent);

    /// <summary>The screen point where the primary pointer was released in this frame, or none.</summary>
    public Func<Vector2?>? ReleasedAt { get; set; }

    public static BeachActivityMapUI? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    BeachActivityUserModel? Model => Controller()?.UserModel;

    public BeachActivityMapUI() => kelEnvStatus = KelEnvStatus.BeachPartyMap;

    protected override void Awake()
    {
        base.Awake();
        holder.Value.instance = this;
        _levelLabel ??= Part<Text>("levelLabel");
        _timeLabel ??= Part<Text>("timeLabel");
        _levelBtn ??= TransformUtil.FindSubChild(Transform, "btnPlay")?.GameObject;
        _progressSpine ??= Part<SkeletonAnimation>("progressSpine");
        _progPrefab ??= TransformUtil.FindSubChild(Transform, "progPrefab")?.GameObject;
        _goldPrefab ??= TransformUtil.FindSubChild(Transform, "goldPrefab")?.GameObject;
        _rewardCount = BeachActivityController.REWARD_LEVELS.Length;
        if (_rewards.Length == 0) _rewards = [.. Enumerable.Range(0, _rewardCount).Select(FindReward)];
        BindButtons();
        var controller = Controller();
        int group = controller?.GetConfig().LevelGroup ?? 0;
        for (int r = 0; r < _rewards.Length; r++)
            _rewards[r].InitPanel(BeachActivityConfig.Current.GetAwards(group, r), _progPrefab, _goldPrefab);
        ShowRewardWins();
    }

    /// <summary>Under each chest, the wins that pay it.</summary>
    void ShowRewardWins()
    {
        for (int r = 0; r < _rewardCount; r++)
            if (TransformUtil.FindSubChild(Transform, "reward" + r.ToString(CultureInfo.InvariantCulture))?.Find("wins")?.GameObject.GetComponent<Text>() is { } wins)
                wins.Value = string.Format(CultureInfo.InvariantCulture, LangConfig.Current.GetLangByKey(RewardWinsKey), BeachActivityController.REWARD_LEVELS[r]);
    }

    T? Part<T>(string name) where T : class => TransformUtil.FindSubChild(Transform, name)?.GameObject.GetComponent<T>();

    LevelReward FindReward(int index)
    {
        var root = TransformUtil.FindSubChild(Transform, "reward" + index.ToString(CultureInfo.InvariantCulture));
        var bg = root?.Find("rewardBg") as RectTransform;
        bg?.GameObject.SetActive(false);
        return new LevelReward
        {
            _rewardSpine = root?.Find("rewardSpine")?.GameObject.GetComponent<SkeletonAnimation>(),
            _checkSpine = root?.Find("checkSpine")?.GameObject.GetComponent<SkeletonAnimation>(),
            _rewardBg = bg,
            _rewardGrid = bg?.Find("rewardGrid"),
        };
    }

    void BindButtons()
    {
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            Action? action = button.GameObject.Name switch
            {
                "btnPlay" => OnPlayBtnClicked,
                "btnIntro" => OnIntroBtnClicked,
                "btnSetting" => OnSettingBtnClicked,
                "btnHome" => OnHomeBtnClocked,
                "btnReward0" => OnRewardsBtn_0Clicked,
                "btnReward1" => OnRewardsBtn_1Clicked,
                "btnReward2" => OnRewardsBtn_2Clicked,
                _ => null,
            };
            if (action != null) button.OnClick.AddListener(() => action());
        }
    }

    protected override void OnDestroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.OnDestroy();
    }

    /// <summary>Shows the castle at a win count at once, the play button's state and the chests' check marks.</summary>
    public void UpdateView(int winCount)
    {
        if (winCount != _curWinCount)
        {
            SpineUtil.PlayAnim(_progressSpine, "still_" + winCount.ToString(CultureInfo.InvariantCulture), false, 0);
            _curWinCount = winCount;
        }
        var model = Model;
        if (model != null && _levelLabel != null)
            _levelLabel.Value = string.Format(LangConfig.Current.GetLangByKey(LevelPropertyView.LevelFormatKey), (winCount + 1).ToString(CultureInfo.InvariantCulture));
        _levelBtn?.SetActive(Controller()?.GetPeriod() == ActivityPeriod.Started && model is not { isCompleted: true });
        if (model == null) return;
        _rewards.ElementAtOrDefault(0)?.SetCheckState(model.rewardStatus > 0 && model.isFirstGiftViewShowed ? 1 : 0);
        _rewards.ElementAtOrDefault(1)?.SetCheckState(model.rewardStatus > 1 && model.isSecondGiftViewShowed ? 1 : 0);
        _rewards.ElementAtOrDefault(2)?.SetCheckState(model.rewardStatus > 2 && model.isThirdGiftViewShowed ? 1 : 0);
    }

    /// <summary>Animates the castle from the count last shown to the model's count; completes once the animation has played.</summary>
    public void UpdateProgressDynamic(Action? onComplete)
    {
        if (Model is not { } model)
        {
            onComplete?.Invoke();
            return;
        }
        int w = model.winCount;
        if (_curWinCount == 0 && w == 0)
        {
            onComplete?.Invoke();
            return;
        }
        string anim = _curWinCount.ToString(CultureInfo.InvariantCulture) + "_" + w.ToString(CultureInfo.InvariantCulture);
        float duration = SpineUtil.PlayAnim(_progressSpine, anim, false, 0);
        if (onComplete != null) StartRoutine(CallAfter(duration, onComplete));
        _curWinCount = w;
    }

    static IEnumerator CallAfter(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>The chest of the reward level just reached strikes its check mark.</summary>
    public void UpdateRewardCheckStats()
    {
        if (Model is not { } model) return;
        int i = Array.IndexOf(BeachActivityController.REWARD_LEVELS, model.winCount);
        if (i >= 0 && i < _rewards.Length) _rewards[i].SetCheckState(2);
    }

    protected override void Update()
    {
        base.Update();
        UpdateTimeLabel();
        var released = ReleasedAt != null ? ReleasedAt() : Runtime.Input.GetMouseButtonUp(0) ? Runtime.Input.MousePosition : (Vector2?)null;
        if (released is { } point && _rewards.Any(r => r.IsOpen) && !IsBlocked(point))
        {
            HideRewards(false);
            return;
        }
        foreach (var reward in _rewards) reward.OnUpdate(Time.DeltaTimeAsDouble);
    }

    void UpdateTimeLabel()
    {
        if (Model is not { } model || model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        if (_timeLabel != null) _timeLabel.Value = UserInfo.FormatUnlimitedTime((int)model.timeLeft);
    }

    /// <summary>A release on a part tagged <see cref="BLOCK_TAG"/> keeps the panels open.</summary>
    static bool IsBlocked(Vector2 point)
        => EventSystem.Current is { } events && events.RaycastAt(point) is { IsValid: true } hit && hit.GameObject!.Tag == BLOCK_TAG;

    public void HideRewards(bool isAutoClose)
    {
        foreach (var reward in _rewards) reward.HideRewards(isAutoClose);
    }

    /// <summary>Opens a reward's panel and closes the others; an earned reward opens nothing.</summary>
    public void OnRewardsBtnClicked(int index)
    {
        if (Model is not { } model || model.rewardStatus >= index + 1 || index >= _rewards.Length) return;
        for (int i = 0; i < _rewards.Length; i++)
            if (i == index) _rewards[i].ShowRewards();
            else _rewards[i].HideRewards(false);
    }

    public void OnRewardsBtn_0Clicked() => OnRewardsBtnClicked(0);
    public void OnRewardsBtn_1Clicked() => OnRewardsBtnClicked(1);
    public void OnRewardsBtn_2Clicked() => OnRewardsBtnClicked(2);

    public void OnPlayBtnClicked() => Controller()?.ShowLevelPanel();

    public void OnIntroBtnClicked() => PopupPanelManager.Current?.ShowBeachActivityIntroUI();

    public void OnSettingBtnClicked()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowSettingBox();
    }

    public void OnHomeBtnClocked() => EventManager.ExecuteEvent(BeachActivityController.LEAVE_ACTIVITY_MAP);
}
