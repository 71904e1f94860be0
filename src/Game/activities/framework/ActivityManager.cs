using QDRuna.Utils;
using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>
/// The manager of the live events. It holds the player's stored event configurations and rebuilds its event
/// controllers from them when the game has started or a cloud archive was loaded (no event controller is part
/// of this build yet, so rebuilding keeps the stored configurations and starts no event); the running events'
/// controllers by type and the stored statuses of event levels answer the popup table and the level start.
/// </summary>
public sealed class ActivityManager : MSingleton<ActivityManager>
{
    /// <summary>Fired with the <see cref="ActivityType"/> of an event that has started.</summary>
    public const string EVT_ACTIVITY_START = "ActivityManager.EVT_ACTIVITY_START";

    readonly ActivityConfigDataModel _configDataModel = new();
    readonly Dictionary<ActivityType, ActivityController> _controllers = [];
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

    public void AddController(ActivityController controller) => _controllers[controller.Type] = controller;

    public void RemoveController(ActivityType type) => _controllers.Remove(type);

    public T? GetController<T>(ActivityType type) where T : ActivityController => _controllers.GetValueOrDefault(type) as T;

    /// <summary>False when the event has no controller.</summary>
    public bool IsCanGetAwardsInLevel(ActivityType type, LevelStatus? status) =>
        _controllers.TryGetValue(type, out var controller) && controller.IsCanGetAwardsInLevel(status);

    public void AddLevelStatus(LevelStatus status) => _levelStatuses.Add(status);

    /// <summary>The first stored event level status with that level number, or none.</summary>
    public LevelStatus? GetLevelStatus(int level) => _levelStatuses.Find(s => s.Level == level);

    /// <summary>The period of an event type; Closed when it has no controller.</summary>
    public ActivityPeriod GetActivityPeriod(ActivityType type)
        => _controllers.TryGetValue(type, out var controller) ? controller.GetPeriod() : ActivityPeriod.Closed;

    /// <summary>Whether the event type's downloadable resources are ready; false without a controller.</summary>
    public bool GetIsResReady(ActivityType type) => _controllers.TryGetValue(type, out var controller) && controller.IsResReady();
}
