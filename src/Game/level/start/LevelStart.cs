using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The level-start popup of every level outside the Halloween and beach events: the normal or hard background,
/// the level or bonus title, a start prop for a rewarded video (after a failure, or before a hard level), the
/// running events' row, and the badges of the lucky streak, the toy car and the snowball.
/// </summary>
public class LevelStart : LevelStartBase
{
    public const string PanelPath = "UIPopup/LevelStart";
    public const string BonusTip = "您已获得道具加成";
    public const string BonusTipKey = "levelStart.videoBonusGot";
    public const string LuckyStreakBadgeName = "luckyStreakUI";
    public const string LuckyStreakBadgePath = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_StartBox.prefab";
    public const string LuckyStreakGradePath = "Assets/Art/AbResources/Activity/DailyEventLuckyStreak/LuckyStreak_GradeIcon{0}.png";
    public const string LuckyStreakTextKey = "DailyEvent_Streak_Icon_Common";
    public const string ToyCarDecoPath = "Assets/Art/AbResources/Activity/DailyEventToyCar/ToyCarLvDecoIcon{0}.prefab";
    public const string ToyCarContainer = "Content/ToyCarContainer";
    public const string SnowBallPanelPath = "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBall_StartBox.prefab";
    public const int MaxLuckyGrade = 6;
    public const int MaxDailyFailVideos = 9;
    public const int MaxHardStartVideos = 2;

    public UITextLanguage? bonusLevelTitle;
    public LevelstartActivityContent? activityContent;
    public ActivityObjsConfig? _snowBallObjsConfig;
    SnowBallStartBoxUI? _snowBallUI;

    /// <summary>There is no current start box to reach from outside.</summary>
    public static LevelStart? Current => null;

    public SnowBallStartBoxUI? SnowBallUI => _snowBallUI;

    protected override void FindSceneData()
    {
        base.FindSceneData();
        bonusLevelTitle ??= Find("bonusLevelTitle")?.GetComponent<UITextLanguage>();
        activityContent ??= GetComponentInChildren<LevelstartActivityContent>(true);
        _snowBallObjsConfig?.Bind(Transform);
        watchVideoButton?.GetComponent<Button>()?.OnClick.AddListener(OnWatchVideo);
    }

    public override Type GetStartBoxType() => typeof(LevelStart);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (AnimInfo?.data is not LevelConfig) return;
        Pelk.GameEvents.sendEnterLevelPage();
        var status = GameManager.Instance?.GetLevelStatus(LevelId);
        bool hard = HardLevelController.Instance.ShouldShowHardLevel;
        hardBG?.SetActive(hard);
        nomalBG?.SetActive(!hard);
        OfferVideoBonus(status, hard);
        ShowTitle();
        InitLuckyStreakBadge(status);
        InitToyCarDeco(status);
        InitDailyEventBall(status);
        activityContent?.UpdateView(false);
    }

    /// <summary>
    /// Whether the popup offers a start prop for a video: after a failure while the level's fail video is unused and
    /// the day's fail videos are at most 9; before a hard level while its start videos are at most 2; else not.
    /// </summary>
    public static WatchVideoSite? VideoOffer(bool retry, bool hard, ADUserModel record, int statusLevel, int levelId)
    {
        if (retry) return record.GetLevelFailTimes(statusLevel) == 0 && record.startPropWatchByLevelFailDay <= MaxDailyFailVideos ? WatchVideoSite.LevelFailProp : null;
        if (hard && record.GetLevelStartTimes(levelId) <= MaxHardStartVideos) return WatchVideoSite.LevelStartProp;
        return null;
    }

    void OfferVideoBonus(LevelStatus? status, bool hard)
    {
        watchVideoButton?.SetActive(false);
        if (ADControl.Instance is not { adUserModel: { } record } ads) return;
        var offer = VideoOffer(IsRetry, hard, record, status?.Level ?? LevelId, LevelId);
        if (offer == null) return;
        if (offer == WatchVideoSite.LevelFailProp) ads.UpdateRewardItemByLevelFail();
        else ads.UpdateRewardItemByLevelStart();
        var reward = offer == WatchVideoSite.LevelFailProp ? ads.awardItemByLevelFail : ads.awardItemByLevelStart;
        if (reward == null) return;
        watchVideoButton?.SetActive(true);
        if (watchVideoRewardIcon != null) watchVideoRewardIcon.Sprite = AssetUtility.CreateSDKItemID(reward.ItemId) ?? watchVideoRewardIcon.Sprite;
    }

    /// <summary>
    /// A beach level by the run's next win, a bonus level by the bonus title, any other by its number: the level
    /// whose goals the box shows, the player's next level or, after a loss, the level lost.
    /// </summary>
    protected override void ShowTitle()
    {
        var status = GameManager.Instance?.GetLevelStatus(LevelId);
        if (status?.type == LevelGroupType.BeachActivity)
        {
            if (EventLevelTitle.Number(status) is { } number)
            {
                bonusLevelTitle?.GameObject.SetActive(false);
                SetTitle(levelTitle, number);
            }
            return;
        }
        if (BonusDataManager.Instance.isBonus)
        {
            bonusLevelTitle?.GameObject.SetActive(true);
            levelTitle?.GameObject.SetActive(false);
            return;
        }
        bonusLevelTitle?.GameObject.SetActive(false);
        string level = LevelId.ToString(CultureInfo.InvariantCulture);
        SetTitle(levelTitle, level);
        if (hardLevelTitle != null) SetTitle(hardLevelTitle, level);
    }

    static void SetTitle(UITextLanguage? title, string number)
    {
        if (title == null) return;
        title.GameObject.SetActive(true);
        title.arg = number;
        title.Refresh();
    }

    static bool IsMainOrBonus(LevelStatus? status) => status is null or { IsMainOrBonusLevel: true };

    static ActivityController? Controller(ActivityType type) => ActivityManager.Instance?.GetController(type, false);

    /// <summary>The lucky-streak badge while the event runs: made once its resources are ready, grade min(streak, 6).</summary>
    void InitLuckyStreakBadge(LevelStatus? status)
    {
        var badge = Transform.Find(LuckyStreakBadgeName)?.GameObject;
        var controller = Controller(ActivityType.DailyEvent_LuckyStreak);
        if (controller?.GetPeriod() != ActivityPeriod.Started)
        {
            if (badge != null) Destroy(badge);
            return;
        }
        int streak = (controller as IStreakCountEvent)?.GetStreakCount(false) ?? 0;
        if (streak <= 0 || !IsMainOrBonus(status))
        {
            badge?.SetActive(false);
            return;
        }
        if (badge == null && controller.IsResReady && AssetUtility.InstantiatePrefab(LuckyStreakBadgePath) is { } made)
        {
            made.Name = LuckyStreakBadgeName;
            PlaceAtRest(made, Transform);
            badge = made;
        }
        if (badge == null) return;
        badge.SetActive(true);
        if (badge.Transform.Find("GradeIcon")?.GetComponent<Image>() is { } grade)
            grade.Sprite = AssetUtility.LoadSpriteAsset(string.Format(CultureInfo.InvariantCulture, LuckyStreakGradePath, Math.Min(streak, MaxLuckyGrade))) ?? grade.Sprite;
        if (badge.Transform.Find("info/Text")?.GetComponent<Text>() is { } text)
            text.Value = LangConfig.Current.GetLangByKey(LuckyStreakTextKey) + streak.ToString(CultureInfo.InvariantCulture);
    }

    static void PlaceAtRest(GameObject made, Transform parent)
    {
        made.Transform.SetParent(parent, false);
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        made.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        if (made.Transform is RectTransform rect) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>The toy car's decoration sits on Retry after a failure, else on Play, while the event decorates level buttons.</summary>
    void InitToyCarDeco(LevelStatus? status)
    {
        var controller = Controller(ActivityType.ToyCarEvent);
        var deco = DecoUnder(buttonPlay) ?? DecoUnder(buttonRetry);
        if (controller == null || !controller.GetIsCanShowLvBtnDeco() || !IsMainOrBonus(status))
        {
            if (deco != null) Destroy(deco);
            return;
        }
        if (deco == null && (controller as IToyCarRace)?.carId is { } car
            && AssetUtility.InstantiatePrefab(string.Format(CultureInfo.InvariantCulture, ToyCarDecoPath, car)) is { } made)
        {
            made.Name = "deco";
            deco = made;
        }
        var holder = (IsRetry ? buttonRetry : buttonPlay)?.Transform.Find(ToyCarContainer);
        if (deco == null || holder == null) return;
        deco.Transform.SetParent(holder, false);
        deco.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        deco.Transform.LocalScale = System.Numerics.Vector3.One;
        deco.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    static GameObject? DecoUnder(Button? button) => button?.Transform.Find(ToyCarContainer + "/deco")?.GameObject;

    /// <summary>The snowball panel at the player's snow level while the event runs for this level; the configured objects follow it.</summary>
    public void InitDailyEventBall(LevelStatus? status = null)
    {
        var controller = Controller(ActivityType.SnowballEvent);
        int level = -1;
        bool show = false;
        if (controller != null && controller.GetPeriod() == ActivityPeriod.Started && IsMainOrBonus(status)
            && controller.IsResReady && controller.GetStatus() == ActivityStatus.Normal)
        {
            level = (controller as ISnowLevelEvent)?.GetSnowLevel(false) ?? -1;
            if (level >= 0 && _snowBallUI == null && AssetUtility.InstantiatePrefab(SnowBallPanelPath, true, true, true) is { } made)
            {
                PlaceAtRest(made, Transform);
                _snowBallUI = made.GetComponent<SnowBallStartBoxUI>() ?? made.AddComponent<SnowBallStartBoxUI>();
            }
            show = true;
        }
        _snowBallUI?.Refresh(level);
        _snowBallObjsConfig?.Update(show);
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        _snowBallUI?.FadeAway();
    }

    /// <summary>
    /// The video button: a bonus already earned shows a tip; otherwise a rewarded video, and when it was watched
    /// the start prop is kept for the level and shown in the reward popup, whose close starts the level.
    /// </summary>
    public void OnWatchVideo()
    {
        if (IsShowingOrHiding() || ADControl.Instance is not { adUserModel: { } record } ads) return;
        if (record.startPropReward != null)
        {
            var lang = LangConfig.Current;
            var tip = lang.GetLangByKey(BonusTipKey);
            TipsManager.Instance?.ShowTips(tip == BonusTipKey || string.IsNullOrEmpty(tip) ? BonusTip : tip);
            return;
        }
        var site = IsRetry ? WatchVideoSite.LevelFailProp : WatchVideoSite.LevelStartProp;
        ads.SetWatchVideo(site, watched =>
        {
            if (!watched) return;
            var reward = site == WatchVideoSite.LevelStartProp ? ads.awardItemByLevelStart : ads.awardItemByLevelFail;
            if (reward == null) return;
            record.startPropReward = reward;
            record.beStartPropByLevelStart = site == WatchVideoSite.LevelStartProp;
            GetRewardPopup.Show(new GetRewardInfo(RewardShowType.LevelStartWatchVideo, [reward], null));
        });
    }
}
