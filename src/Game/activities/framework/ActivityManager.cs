using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The manager of the live events. It holds the player's stored event configurations and rebuilds its event
/// controllers from them when the game has started or a cloud archive was loaded (no event controller is part
/// of this build yet, so rebuilding keeps the stored configurations and starts no event); the running events'
/// controllers by type and the stored statuses of event levels answer the popup table and the level start.
/// </summary>
public sealed class ActivityManager : MSingleton<ActivityManager>
{
    public const string EVT_ACTIVITY_START_CUTSCENE_FINISH = "ActivityManager.EVT_ACTIVITY_START_CUTSCENE_FINISH";
    public const string EVT_ACTIVITY_PRE_START = "ActivityManager.EVT_ACTIVITY_PRE_START";
    public const string EVT_ACTIVITY_START = "ActivityManager.EVT_ACTIVITY_START";
    public const string EVT_ACTIVITY_CLOSE = "ActivityManager.EVT_ACTIVITY_CLOSE";
    public const string EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE = "ActivityManager.EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE";

    readonly ActivityConfigDataModel _configDataModel = new();
    readonly Dictionary<ActivityType, ActivityController?> _controllers = [];
    readonly List<ActivityType> _controllerOrder = [];
    readonly List<LevelStatus> _levelStatuses = [];
    bool _gameInited;

    public bool GameInited => _gameInited;

    /// <summary>The server's event schedule ("Activities", "ActivityIDs"), or none before it arrived.</summary>
    public QDJSONObject? activitiesInfo;

    public ActivityConfigDataModel GetConfigDataModel() => _configDataModel;

    /// <summary>Start-up: loads the stored configurations of the current player and rebuilds the events.</summary>
    public void OnGameInited()
    {
        _configDataModel.Deserialize(UserModel.UID);
        _gameInited = true;
        RebuildEvents();
        GameServerHelper.Instance?.GetActivitisServerParam();
    }

    /// <summary>After a cloud archive was loaded: rebuilds the events from the loaded configurations.</summary>
    public void OnGameInitedByCloudArchive() => RebuildEvents();

    /// <summary>The user logged in: each running event controller reacts.</summary>
    public void OnUserLogin(bool launch)
    {
        // No event controller is part of this build, so no event has anything to do on a login.
    }

    void RebuildEvents()
        => QDDebug.LogFormat("[ActivityManager] {0} stored event configurations; no event controller is built.", _configDataModel.Configs.Count);

    // ---- period range tests: true when the period has no flag outside the range (0 passes every test) ----

    public static bool IsStarted2Completed(ActivityPeriod period) => Within(period, ActivityPeriod.Started2Completed);
    public static bool IsStarted2TimeUp(ActivityPeriod period) => Within(period, ActivityPeriod.Started2TimeUp);
    public static bool IsPreStarted2TimeUp(ActivityPeriod period) => Within(period, ActivityPeriod.PreStarted2TimeUp);
    public static bool IsStarted2Closed(ActivityPeriod period) => Within(period, ActivityPeriod.Started2Closed);
    public static bool IsPreStarted2Closed(ActivityPeriod period) => Within(period, ActivityPeriod.PreStarted2Closed);
    public static bool IsOpened2TimeUp(ActivityPeriod period) => Within(period, ActivityPeriod.Opened2TimeUp);
    public static bool IsOpened2Closed(ActivityPeriod period) => Within(period, ActivityPeriod.Opened2Closed);

    static bool Within(ActivityPeriod period, ActivityPeriod range) => (period & ~range) == 0;

    // ---- controllers ----

    public void AddController(ActivityController controller)
    {
        if (!_controllers.ContainsKey(controller.Type)) _controllerOrder.Add(controller.Type);
        _controllers[controller.Type] = controller;
    }

    public void RemoveController(ActivityType type)
    {
        _controllers.Remove(type);
        _controllerOrder.Remove(type);
    }

    /// <summary>
    /// The stored controller of the kind; with <paramref name="autoCreate"/> a missing one is made from the controller
    /// table, where a kind without a class stores a null entry.
    /// </summary>
    public ActivityController? GetController(ActivityType type, bool autoCreate)
    {
        if (_controllers.TryGetValue(type, out var controller) || !autoCreate) return controller;
        controller = ActivityControllerTable.Create(type);
        _controllers[type] = controller;
        _controllerOrder.Add(type);
        return controller;
    }

    public T? GetController<T>(ActivityType type) where T : ActivityController => _controllers.GetValueOrDefault(type) as T;

    /// <summary>The live controllers in the order they were created; null entries are skipped.</summary>
    public IEnumerable<ActivityController> Controllers
    {
        get
        {
            foreach (var type in _controllerOrder)
                if (_controllers.GetValueOrDefault(type) is { } controller) yield return controller;
        }
    }

    /// <summary>False when the event has no controller.</summary>
    public bool IsCanGetAwardsInLevel(ActivityType type, LevelStatus? status) =>
        _controllers.GetValueOrDefault(type) is { } controller && controller.IsCanGetAwardsInLevel(status);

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

    /// <summary>
    /// Saves the activity data: the running events' configurations join the stored ones, which are written for the
    /// current user. The events' saved states travel in the user save.
    /// </summary>
    public void SerializeToJson()
    {
        foreach (var controller in Controllers)
            if (controller.GetConfig().Id != 0) _configDataModel.Merge(controller.GetConfig().SerializeToJson());
        _configDataModel.Serialize(GameManager.SaveDirectory, UserModel.UID);
    }

    public void AddLevelStatus(LevelStatus status) => _levelStatuses.Add(status);

    /// <summary>The first stored event level status with that level number, or none.</summary>
    public LevelStatus? GetLevelStatus(int level) => _levelStatuses.Find(s => s.Level == level);

    /// <summary>The period of an event type; Closed when it has no controller.</summary>
    public ActivityPeriod GetActivityPeriod(ActivityType type)
        => _controllers.GetValueOrDefault(type) is { } controller ? controller.GetPeriod() : ActivityPeriod.Closed;

    /// <summary>Whether the event type's downloadable resources are ready; false without a controller.</summary>
    public bool GetIsResReady(ActivityType type) => _controllers.GetValueOrDefault(type) is { } controller && controller.IsResReady;
}
