using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The dog-treasure event (type 6): each counted win earns one bone, at most 120 a server game day. Bones are
/// cached and moved into the count one at a time; every fifth bone pays the next step of a five-step reward
/// table. The main window opens by itself once per run and once more on the day the limit is reached; closing the
/// run settles every cached bone without a window.
/// </summary>
public sealed class DogTreasureActivityController : ActivityController
{
    public const int REWARD_DUCK_COUNT = 5;
    public const int MAX_DUCK_COUNT_ONE_DAY = 120;
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_DogTreasureStart";

    readonly DogTreasureActivityUserModel _userModel = new();
    readonly Func<int, List<SystemAwardItem>> _rewardOfStep;
    readonly CachedCounter _bones;

    /// <summary>Opens the main window; the game's window by default.</summary>
    public Action ShowMainWindow { get; set; } = () => DogTreasureActivityMainUI.ShowWindow(WindowName.None, null);

    /// <summary>An event paying the rewards of <paramref name="rewardOfStep"/> (the reward table by default) for steps 0 to 4.</summary>
    public DogTreasureActivityController(Func<int, List<SystemAwardItem>>? rewardOfStep = null)
    {
        _rewardOfStep = rewardOfStep ?? (step => DogTreasureConfig.Instance.GetRewards(step));
        _bones = new CachedCounter(_userModel, REWARD_DUCK_COUNT, MAX_DUCK_COUNT_ONE_DAY, paid => _rewardOfStep(paid % REWARD_DUCK_COUNT),
            reward => Environment.User?.GetAward(reward));
    }

    public DogTreasureActivityUserModel UserModel => _userModel;

    public CachedCounter Bones => _bones;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["c9.ab", "ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.DogTreasure;
    public override string GetActivityName() => "宠物狗的宝库";
    public override ActivityUserModel GetUserModel() => _userModel;
    /// <summary>The event shows itself on the level windows' cards, not on the map.</summary>
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    /// <summary>The event has no close cutscene.</summary>
    public override string? GetCloseCutscenePath(MapType mapType) => null;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.isCompleted || _userModel.timeLeft <= 0;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus)
        => levelStatus != null && (levelStatus.IsMainOrBonusLevel || (levelStatus.IsOtherLevel && App.GameManager.IsCheat));

    public override bool IsCanGetAwardsInLevel(LevelStatus? levelStatus) => base.IsCanGetAwardsInLevel(levelStatus) && _bones.UnderDailyCap;

    protected override void OnLevelStarted(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.isOncePlayedLevel = true;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _bones.Win();
    }

    /// <summary>The reward the next five bones pay.</summary>
    public List<SystemAwardItem> GetRewards() => _bones.NextReward();

    /// <summary>Moves cached bones until a reward falls due and pays that one reward; none when no reward fell due.</summary>
    public List<SystemAwardItem>? GetCurrentAwards() => _bones.GetCurrentAwards();

    /// <summary>Moves every cached bone and pays every reward that falls due, without a window.</summary>
    public void UpdateDucksCountAndCheckSendAwards() => _bones.SettleAll();

    /// <summary>After the base tick, the day's bones start over on a later server game day.</summary>
    public override bool Refresh(double delta)
    {
        bool ticked = base.Refresh(delta);
        if (ticked && EventDayClock.ServerDayPassed(Environment, _userModel.lastPutDucksTime))
        {
            _userModel.lastPutDucksTime = ServerNow;
            _userModel.ducksCountOneDay = 0;
            _userModel.hasAlertedMaxBoneCount = false;
        }
        return ticked;
    }

    /// <summary>The start cutscene plays only the first time the event starts for the player, and only with its bundles present.</summary>
    protected override void OnStarted()
    {
        var manager = ActivityManager.Instance;
        bool missing = Environment.Bundles?.HasMissingAssets(true, GetDownloadResNames()) == true;
        if ((manager?.GetActivityStartTimes(ActivityType.DogTreasure) ?? 0) > 0 || missing)
        {
            _userModel.isOpenCutsceneTriggered = true;
            _userModel.isOpenCutsceneFinished = true;
        }
        if (!missing) manager?.AddActivityStartTimes(ActivityType.DogTreasure);
        RefreshResidentElements();
    }

    /// <summary>The cutscenes when due; else the main window once per run; else, once on the day the limit is reached, the limit window.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!Environment.IsActiveMainMapScene) return false;
        if (TryPlayStartCutscene() || TryPlayCloseCutscene()) return true;
        if (_bones.UnderDailyCap || _userModel.hasAlertedMaxBoneCount || _userModel.bonesCache > 0)
        {
            if (!GetIsCanAutoShowMainUI()) return false;
            _userModel.isFirstStart = false;
            DogTreasureActivityMainUI.TO_STARTWINDOW = true;
            OpenMainWindow();
            return true;
        }
        ShowMaxDuckCountAlert();
        return true;
    }

    public bool GetIsCanAutoShowMainUI()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && _userModel.isFirstStart;

    /// <summary>The main window with the limit text, once a day.</summary>
    public void ShowMaxDuckCountAlert()
    {
        _userModel.hasAlertedMaxBoneCount = true;
        OpenMainWindow();
    }

    void OpenMainWindow()
    {
        ShowMainWindow();
        Tracker.Instance?.TrackShowPage(TrackGotSource.DogTreasureActivity);
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) OpenMainWindow();
    }

    /// <summary>The event has no close cutscene; closing counts and pays every cached bone.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        UpdateDucksCountAndCheckSendAwards();
    }
}
