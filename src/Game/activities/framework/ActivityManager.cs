using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The single owner of the event controllers: one controller per event kind, kept in the order of creation,
/// which every fan-out follows. It holds the stored configurations and the events' saved state, answers the
/// game's questions about an event by kind, and as the map's <see cref="IOrderActionType.Activity"/> action lets
/// the events show one blocking popup or cutscene per map arrival. The schedule sync lives in the Sync part, the
/// frame, map and level fan-out in the Lifecycle part.
/// </summary>
public sealed partial class ActivityManager : MSingleton<ActivityManager>, IOrderAction
{
    public const string EVT_ACTIVITY_START_CUTSCENE_FINISH = "ActivityManager.EVT_ACTIVITY_START_CUTSCENE_FINISH";
    public const string EVT_ACTIVITY_PRE_START = "ActivityManager.EVT_ACTIVITY_PRE_START";
    public const string EVT_ACTIVITY_START = "ActivityManager.EVT_ACTIVITY_START";
    public const string EVT_ACTIVITY_CLOSE = "ActivityManager.EVT_ACTIVITY_CLOSE";
    public const string EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE = "ActivityManager.EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE";
    public const string SaveTestConfigKey = "SaveTestActivityConfigKey";
    public const string SaveUseTestConfigKey = "SaveUseTestActivityConfigKey";

    /// <summary>The kinds asked first for a blocking show, in this order; every other controller follows by kind number.</summary>
    public static readonly IReadOnlyList<ActivityType> UseActivityTypes =
    [
        ActivityType.PassCard, ActivityType.Hunting, ActivityType.MiniTravelerActivity, ActivityType.FlowerPlanting,
        ActivityType.PassLevelChest, ActivityType.RiDoKitchenStreak, ActivityType.LimitTimeRank, ActivityType.MusicShowWinStreak,
        ActivityType.DogTreasure, ActivityType.Manuscripts, ActivityType.SmallPlane, ActivityType.Turntable,
        ActivityType.WhackMole, ActivityType.SailingOn, ActivityType.PiggyBank, ActivityType.PetGift,
        ActivityType.PremiumGift, ActivityType.DiscountGift, ActivityType.StarterPack, ActivityType.LivesPack,
        ActivityType.DailyPack,
    ];

    readonly OrderedDictionary<ActivityType, ActivityController?> _controllers = [];
    readonly ActivityConfigDataModel _confDataModel = new();
    ActivityUserDataModel? _userDataModel;
    bool _isNoBlockAutoShowTriggered;
    readonly Dictionary<LevelGroupType, LevelStatus> _levelStatuses = [];
    readonly Dictionary<ActivityType, int> activityStartTimes = [];

    /// <summary>The last schedule of the game-parameter service ("ActivityIDs", "Activities"), kept by the server helper.</summary>
    public QDJSONObject? activitiesInfo;

    /// <summary>What the controllers read of the running game; tests hand in their own.</summary>
    public ActivityEnvironment Environment { get; set; } = ActivityEnvironment.Game;

    /// <summary>Makes the controller of a kind; the game's table unless a test hands in its own.</summary>
    public Func<ActivityType, ActivityController?> ControllerFactory { get; set; } = ActivityControllerTable.Create;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.Activity;

    protected override void Awake() => RegisterHandlers();

    // ---- controllers ----

    /// <summary>The live controllers in the order they were created; null entries are skipped.</summary>
    public IEnumerable<ActivityController> Controllers
    {
        get
        {
            foreach (var controller in _controllers.Values.ToArray())
                if (controller != null) yield return controller;
        }
    }

    /// <summary>How many kinds have an entry, null entries included.</summary>
    public int ControllerEntryCount => _controllers.Count;

    /// <summary>
    /// The stored controller of the kind; with <paramref name="autoCreate"/> a missing one is made, and a kind
    /// without a controller class stores a null entry.
    /// </summary>
    public ActivityController? GetController(ActivityType type, bool autoCreate)
    {
        if (_controllers.TryGetValue(type, out var controller) || !autoCreate) return controller;
        controller = ControllerFactory(type);
        if (controller != null) controller.Environment = Environment;
        _controllers[type] = controller;
        return controller;
    }

    public T? GetController<T>(ActivityType type) where T : ActivityController => _controllers.GetValueOrDefault(type) as T;

    /// <summary>Stores a controller made elsewhere under its kind, keeping the kind's place when it had one.</summary>
    public void AddController(ActivityController controller) => _controllers[controller.Type] = controller;

    public void RemoveController(ActivityType type) => _controllers.Remove(type);

    ActivityController? Find(ActivityType type) => _controllers.GetValueOrDefault(type);

    public ActivityUserModel? GetUserModel(ActivityType type) => Find(type)?.GetUserModel();

    public T? GetUserModel<T>(ActivityType type) where T : ActivityUserModel => GetUserModel(type) as T;

    public ActivityConfigDataModel GetConfigDataModel() => _confDataModel;

    public ActivityUserDataModel? GetUserDataModel() => _userDataModel;

    // ---- period range tests: true when the period has no flag outside the range (0 passes every test) ----

    public static bool IsStarted2Completed(ActivityPeriod period) => Within(period, ActivityPeriod.Started2Completed);
    public static bool IsStarted2TimeUp(ActivityPeriod period) => Within(period, ActivityPeriod.Started2TimeUp);
    public static bool IsPreStarted2TimeUp(ActivityPeriod period) => Within(period, ActivityPeriod.PreStarted2TimeUp);
    public static bool IsStarted2Closed(ActivityPeriod period) => Within(period, ActivityPeriod.Started2Closed);
    public static bool IsPreStarted2Closed(ActivityPeriod period) => Within(period, ActivityPeriod.PreStarted2Closed);
    public static bool IsOpened2TimeUp(ActivityPeriod period) => Within(period, ActivityPeriod.Opened2TimeUp);
    public static bool IsOpened2Closed(ActivityPeriod period) => Within(period, ActivityPeriod.Opened2Closed);

    static bool Within(ActivityPeriod period, ActivityPeriod range) => (period & ~range) == 0;

    // ---- questions by kind (none creates a controller) ----

    public ActivityPeriod GetPeriod(ActivityType type) => Find(type)?.GetPeriod() ?? ActivityPeriod.Closed;

    public ActivityPeriod GetActivityPeriod(ActivityType type) => GetPeriod(type);

    public ActivityStatus GetStatus(ActivityType type) => Find(type)?.GetStatus() ?? ActivityStatus.Undefined;

    public ActivityConfig? GetConfig(ActivityType type) => Find(type)?.GetConfig();

    public bool GetIsResReady(ActivityType type) => Find(type)?.IsResReady ?? false;

    public bool IsCanGetAwardsInLevel(ActivityType type, LevelStatus? status) => Find(type)?.IsCanGetAwardsInLevel(status) ?? false;

    public bool IsNeedShowLevelAwardsUI(ActivityType type, LevelStatus status) => Find(type)?.IsNeedShowLevelAwardsUI(status) ?? false;

    public bool GetIsShowMapEntry(ActivityType type) => Find(type)?.GetIsCanShowMapEntry() ?? false;

    public double GetTimeLeft(ActivityType type) => Find(type)?.GetUserModel().timeLeft ?? 0;

    public double GetTimeLeftForDisplay(ActivityType type) => Find(type)?.GetUserModel().timeLeftForDisplay ?? 0;

    public int GetGoingOnActivityId(ActivityType type)
        => Find(type) is { } c && c.GetPeriod() is ActivityPeriod.Started or ActivityPeriod.Completed ? c.GetConfig().Id : -1;

    public int GetConfigID(ActivityType type) => Find(type)?.GetConfig().Id ?? int.MaxValue;

    public long GetConfigPreOpenTime(ActivityType type) => Find(type)?.GetConfig().PreOpenTime ?? long.MaxValue;

    public long GetConfigOpenTime(ActivityType type) => Find(type)?.GetConfig().OpenTime ?? long.MaxValue;

    public long GetPreStartTime(ActivityType type) => Find(type)?.GetUserModel().preStartTime ?? long.MaxValue;

    public long GetStartTime(ActivityType type) => Find(type)?.GetUserModel().startTime ?? long.MaxValue;

    public string GetActivityUserModelByVBO(ActivityType type) => Find(type)?.GetUserModel().SerializeToVBO().ToString() ?? "";

    // ---- questions over every controller ----

    /// <summary>
    /// Whether the kind is the latest of the events whose play-button decoration may show: the greatest start time,
    /// then the greatest configured start, then the first created. With none, only <see cref="ActivityType.Undefined"/> is.
    /// </summary>
    public bool GetIsLatestActivity(ActivityType type)
    {
        ActivityController? latest = null;
        foreach (var controller in Controllers)
        {
            if (!controller.GetIsCanShowLvBtnDeco()) continue;
            if (latest == null || IsLater(controller, latest)) latest = controller;
        }
        return (latest?.Type ?? ActivityType.Undefined) == type;
    }

    static bool IsLater(ActivityController a, ActivityController b)
    {
        long startA = a.GetUserModel().startTime, startB = b.GetUserModel().startTime;
        return startA != startB ? startA > startB : a.GetConfig().OpenTime > b.GetConfig().OpenTime;
    }

    /// <summary>Whether every event's start condition holds for <paramref name="user"/> (the save-conflict box asks it).</summary>
    public bool GetIsAllActivityPassed(UserModel? user) => Controllers.All(c => c.GetIsStartConditionPassed(user));

    /// <summary>The bundles of every event that started or ended, each once; with <paramref name="onlyMissing"/> only the missing ones.</summary>
    public List<string> GetAllRes(bool onlyMissing)
    {
        var names = new List<string>();
        foreach (var controller in Controllers)
        {
            if (controller.GetPeriod() is not (ActivityPeriod.Started or ActivityPeriod.Completed or ActivityPeriod.TimeUp or ActivityPeriod.Closed)) continue;
            foreach (var name in controller.GetDownloadResNames())
            {
                if (names.Contains(name)) continue;
                if (onlyMissing && Environment.Bundles?.HasMissingAssets(true, [name]) != true) continue;
                names.Add(name);
            }
        }
        return names;
    }

    /// <summary>The kind numbers of the started events whose open cutscene finished, joined by "_" (for level reports).</summary>
    public string GetStartedActivityID()
        => string.Join("_", Controllers
            .Where(c => c.GetPeriod() == ActivityPeriod.Started && c.GetUserModel().isOpenCutsceneFinished)
            .Select(c => ((int)c.Type).ToString()));

    /// <summary>Saves the activity data: the stored configurations for the current user, then every event's state into the user save.</summary>
    public void SerializeToJson()
    {
        _confDataModel.MergeControllers(Controllers);
        _confDataModel.Serialize(GameManager.SaveDirectory, UserModel.UID);
        _userDataModel?.Fold(Controllers);
    }

    // ---- start counters ----

    public void AddActivityStartTimes(ActivityType type) => activityStartTimes[type] = GetActivityStartTimes(type) + 1;

    public int GetActivityStartTimes(ActivityType type) => activityStartTimes.GetValueOrDefault(type);

    public QDJSONObject ActivityTimesSerialize()
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (type, count) in activityStartTimes) json.Add(((int)type).ToString(), count);
        return json;
    }

    public void ActivityTimesDeserializeFromJson(QDJSONObject? data)
    {
        activityStartTimes.Clear();
        if (data?.dict is not { } dict) return;
        foreach (var (key, value) in dict)
            if (int.TryParse(key, out int type) && value != null) activityStartTimes.TryAdd((ActivityType)type, value.i);
    }

    // ---- event level groups ----

    /// <summary>Replaces the group's level in progress with a new status of the current user (none without a user).</summary>
    public void AddLevelStatus(LevelGroupType group, int level)
    {
        if (Environment.User is { } user) _levelStatuses[group] = new LevelStatus(user, level, group);
    }

    public void RemoveLevelStatus(LevelGroupType group) => _levelStatuses.Remove(group);

    public LevelStatus? GetLevelStatus(LevelGroupType group) => _levelStatuses.GetValueOrDefault(group);

    /// <summary>The first stored event level status with that level number, or none.</summary>
    public LevelStatus? GetLevelStatus(int level) => _levelStatuses.Values.FirstOrDefault(s => s.Level == level);

    public int GetNextLevelId(LevelGroupType group) => group switch
    {
        LevelGroupType.BeachActivity => Find(ActivityType.BranchLevelEvent)?.GetNextLevelId() ?? -1,
        LevelGroupType.HalloweenActivity => Find(ActivityType.Halloween_Event_A)?.GetNextLevelId() ?? -1,
        _ => -1,
    };

    // ---- the map's order action ----

    /// <summary>
    /// Once per map arrival every ready event may show its quiet notices; then the listed kinds in order and every
    /// other controller by kind number may show one blocking popup or cutscene; the local passes come last.
    /// </summary>
    public bool Execute()
    {
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (!_isNoBlockAutoShowTriggered)
        {
            foreach (var controller in Controllers)
                if (IsReady(controller)) controller.CheckNoBlockMapSceneAutoShow(map);
            _isNoBlockAutoShowTriggered = true;
        }
        if (ActivityEntry.hasAnimatingEntry) return false;
        foreach (var controller in BlockingShowOrder())
            if (IsReady(controller) && controller.CheckBlockMapSceneAutoShow(map)) return true;
        return PassportSeasonManager.Instance?.Execute() ?? false;
    }

    static bool IsReady(ActivityController controller) => controller.GetStatus() is ActivityStatus.Normal or ActivityStatus.ReadyToStart;

    IEnumerable<ActivityController> BlockingShowOrder()
    {
        foreach (var type in UseActivityTypes)
            if (Find(type) is { } listed) yield return listed;
        foreach (var controller in Controllers.Where(c => !UseActivityTypes.Contains(c.Type)).OrderBy(c => (int)c.Type).ToArray())
            yield return controller;
    }
}
