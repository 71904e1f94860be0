using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The schedule sync: which instances the game-parameter service lists, which stored ones it dropped, which new
/// ones to fetch and apply; and the rebuild of the controllers at start-up, after a cloud restore and a reset.
/// </summary>
public sealed partial class ActivityManager
{
    /// <summary>Real seconds after which an unanswered schedule request no longer blocks the next one.</summary>
    public const double SyncLockTimeout = 30;

    /// <summary>The gift packs whose events stay requested while the pack can no longer be bought.</summary>
    static readonly IReadOnlyDictionary<ActivityType, int> PackOfType = new Dictionary<ActivityType, int>
    {
        [ActivityType.PetGift] = 934,
        [ActivityType.StarterPack] = 921,
        [ActivityType.LivesPack] = 922,
    };

    bool _isServerSyncLocked;
    double _syncLockedAt;

    public bool IsServerSyncLocked => _isServerSyncLocked;

    /// <summary>Asks the game-parameter service for the schedule; the game's server helper unless a test hands in its own.</summary>
    public Action RequestSchedule { get; set; } = () => GameServerHelper.Instance?.GetActivitisServerParam();

    /// <summary>Asks for the configurations of the listed instances; the game's server helper unless a test hands in its own.</summary>
    public Action<QDJSONObject> RequestActivities { get; set; } = ids => GameServerHelper.Instance?.GetActivityInfo(ids);

    /// <summary>Whether a platform pack can still be bought.</summary>
    public Func<int, bool> CanBuyPack { get; set; } = id => IAPConfig.Current?.GetIAPItemByID(id)?.CanBuy() ?? false;

    /// <summary>Queues the archive parts of the stored configurations and of every event for upload.</summary>
    public Action UploadActivityArchives { get; set; } = () =>
    {
        if (ServerArchivesManager.Instance is not { } archives) return;
        archives.UploadArchives(ArchiveType.ActivityConfigData);
        archives.UploadAllActivitiesArchives();
    };

    /// <summary>Asks for the schedule unless a request is in flight (one older than the timeout no longer counts).</summary>
    public void RequestActivityList()
    {
        QDDebug.Log("活动解析    RequestActivityList");
        if (_isServerSyncLocked && RealTime() - _syncLockedAt < SyncLockTimeout) return;
        if (_isServerSyncLocked) QDDebug.LogWarning("[ActivityManager] the schedule request went unanswered; asking again.");
        _isServerSyncLocked = true;
        _syncLockedAt = RealTime();
        RequestSchedule();
    }

    /// <summary>The service listed these instances: stored ones it dropped close, newer ones are fetched.</summary>
    public void OnResponseActivityIDs(QDJSONObject? serverActivityIDs, long serverTime)
    {
        QDDebug.Log("活动解析    OnResponseActivityIDs  ---- ");
        var server = IdMap(serverActivityIDs);
        var local = new Dictionary<ActivityType, int>();
        foreach (var (type, id) in IdMap(_confDataModel.Configs))
        {
            if (!(server.TryGetValue(type, out int serverId) && serverId == id) && Find(type) is { } controller
                && controller.GetConfig().Id == id && controller.GetPeriod() != ActivityPeriod.Closed)
            {
                controller.CloseByServer(serverTime);
                QDDebug.Log($"本地存储活动有{type}_ID:{id}，但服务器已经没有配置对应活动，或者配置了活动，但ID不相同，本地活动结束");
            }
            if (PackOfType.TryGetValue(type, out int pack) && !CanBuyPack(pack)) continue;
            local[type] = id;
        }
        SerializeToJson();
        var request = QDJSONObject.CreateList();
        foreach (var (type, id) in server)
        {
            if (local.TryGetValue(type, out int known) && known >= id) continue;
            QDDebug.Log($"开启活动有{type}_ID:{id}");
            request.Add(id);
        }
        RequestOpenedActivitiesInfo(request);
    }

    public void RequestOpenedActivitiesInfo(QDJSONObject activityIDs)
    {
        if (activityIDs.count > 0) RequestActivities(activityIDs);
        _isServerSyncLocked = false;
    }

    public void OnResponseActivitiesInfo(QDJSONObject? activities, long serverTime)
    {
        UpdateActivitiesInfo(activities, serverTime);
        _isServerSyncLocked = false;
    }

    public void OnResponseActivityIDsFailed() => _isServerSyncLocked = false;

    public void OnResponseActivitiesInfoFailed() => _isServerSyncLocked = false;

    /// <summary>The user model was reset on the server side: a request in flight no longer counts.</summary>
    public void Reset() => _isServerSyncLocked = false;

    /// <summary>
    /// Applies configurations, in order: each of a known kind, inside its window, not ended for the player and
    /// accepted by the validator gets its controller, its configuration and its stored state. A
    /// <paramref name="serverTime"/> of 0 marks configurations read from the local store.
    /// </summary>
    public void UpdateActivitiesInfo(IEnumerable<QDJSONObject>? activities, long serverTime)
    {
        long now = Environment.ServerTime;
        foreach (var json in activities ?? [])
            if (json is { isDict: true }) Apply(json, serverTime, now);
        SerializeToJson();
        if (serverTime != 0) UploadActivityArchives();
    }

    public void UpdateActivitiesInfo(QDJSONObject? activities, long serverTime) => UpdateActivitiesInfo(Entries(activities), serverTime);

    void Apply(QDJSONObject json, long serverTime, long now)
    {
        var config = new ActivityConfig();
        config.DeserializeFromJson(json);
        QDDebug.Log("ActivityManager   activity: " + json);
        var type = config.activityType;
        if (!Enum.IsDefined(type)) return;
        string name = $"{type}_id:{config.Id}";
        long windowStart = config.PreOpenTime >= 1 ? config.PreOpenTime : config.OpenTime;
        bool outside = now < windowStart || now >= config.CloseTime;
        if (serverTime >= 1 && outside)
        {
            QDDebug.Log(name + "  配置活动不在活动开启时间段内,此活动不加入活动管理列表");
            return;
        }
        var stored = _userDataModel?.GetActivityData(config.Id.ToString());
        if (stored != null && !StoredInstanceMayRun(stored, config, name, outside)) return;
        if (!ActivityConfigValidator.IsValid(json))
        {
            QDDebug.Log("#<活动># ======非法活动配置，忽略：[" + config.Id + " - " + type + "]======");
            return;
        }
        if (GetController(type, true) is not { } controller) return;
        controller.Init();
        controller.SetConfigData(json);
        controller.SetUserModel(stored, serverTime);
        QDDebug.Log($"初始化活动{type}_ID:{config.Id} 数据");
    }

    /// <summary>The stored-state filter: an instance over for the player runs again only while its close cutscene is due.</summary>
    static bool StoredInstanceMayRun(QDJSONObject stored, ActivityConfig config, string name, bool outside)
    {
        QDDebug.Log(name + " 本地存储中已有此活动，相同ID");
        if (stored.GetBool("isClosed"))
        {
            bool closeTriggered = stored.GetBool("isCloseCutsceneTriggered"), closeFinished = stored.GetBool("isCloseCutsceneFinished");
            const string ended = " 本地存储中此活动已经结束，活动关闭剧情已展示完，此活动不加入活动管理列表";
            if (closeFinished && !closeTriggered)
            {
                stored.Set("isCloseCutsceneTriggered", true);
                QDDebug.Log(name + ended);
                return false;
            }
            if (closeTriggered || closeFinished || !stored.GetBool("isOpenCutsceneTriggered") || stored.GetLong("startTime") <= 0)
            {
                QDDebug.Log(name + ended);
                return false;
            }
        }
        bool neverPreStarted = stored.GetLong("preStartTime") == 0 && config.PreOpenTime > 0;
        bool neverStarted = config.OpenTime > 0 && stored.GetLong("startTime") == 0;
        if (outside && (neverPreStarted || neverStarted))
        {
            QDDebug.Log(name + " 本地存储存在此活动,但开启时间不在活动开启时间段内，本地存储开启开启时间为0，此活动不加入活动管理列表");
            return false;
        }
        return true;
    }

    // ---- start-up, restore and reset ----

    /// <summary>The activity step of the game's start-up: the stored events are rebuilt from the player's files.</summary>
    public void OnGameInited()
    {
        EventManager.UnregisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, Reset);
        EventManager.RegisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, Reset);
        _confDataModel.Deserialize(UserModel.UID);
        RebuildFromStore();
    }

    /// <summary>After the game switched to another save: the same rebuild without reading the configuration file again.</summary>
    public void OnGameInitedByCloudArchive() => RebuildFromStore();

    void RebuildFromStore()
    {
        _userDataModel = Environment.User?.GetDataModel<ActivityUserDataModel>();
        QDDebug.Log("初始化本地活动数据     OnGameInited");
        UpdateActivitiesInfo(DeDuplicateActivities(_confDataModel.Configs), 0);
    }

    /// <summary>A cloud archive was applied: each archived event with a stored configuration is rebuilt from its archive value.</summary>
    public void DeserializeFromServerArchives(IReadOnlyDictionary<ActivityType, string> archives)
    {
        _controllers.Clear();
        _userDataModel?.ReplaceData(QDJSONObject.CreateDict());
        var byType = DeDuplicateActivities(_confDataModel.Configs).ToDictionary(c => (ActivityType)c.GetInt("type"));
        foreach (var (type, text) in archives)
        {
            if (!byType.TryGetValue(type, out var config) || GetController(type, true) is not { } controller) continue;
            controller.Init();
            controller.SetConfigData(config);
            var user = controller.GetUserModel();
            user.DeserializeFromVBO(text);
            controller.SetUserModel(user.SerializeToJson(false), 0);
        }
        SerializeToJson();
    }

    /// <summary>The server's save replaced the local one.</summary>
    public void OnArchivingChanged()
    {
        foreach (var controller in Controllers) controller.OnArchivingChanged(false);
        SerializeToJson();
    }

    /// <summary>The player's own user model was reset: every event and its stored configuration goes.</summary>
    public void Reset(UserModel userModel)
    {
        if (!userModel.CurrUser) return;
        foreach (var controller in Controllers) controller.OnArchivingChanged(false);
        _controllers.Clear();
        _confDataModel.Reset();
        _confDataModel.Serialize(GameManager.SaveDirectory, UserModel.UID);
        _userDataModel?.Reset();
    }

    // ---- per-kind reductions ----

    static IEnumerable<QDJSONObject> Entries(QDJSONObject? list) => list?.list?.Where(e => e is { isDict: true }).Select(e => e!) ?? [];

    static Dictionary<ActivityType, int> IdMap(QDJSONObject? list) => IdMap(Entries(list));

    /// <summary>Each kind (other than 0) to the largest instance id listed for it.</summary>
    static Dictionary<ActivityType, int> IdMap(IEnumerable<QDJSONObject> entries)
    {
        var map = new Dictionary<ActivityType, int>();
        foreach (var entry in entries)
        {
            var type = (ActivityType)entry.GetInt("type");
            if (type == 0) continue;
            int id = entry.GetInt(ActivityConfigDataModel.IdKey);
            if (!map.TryGetValue(type, out int known) || id > known) map[type] = id;
        }
        return map;
    }

    /// <summary>Per kind (other than 0) the entry with the largest id, in the order the kinds first appear.</summary>
    public static List<QDJSONObject> DeDuplicateActivities(IEnumerable<QDJSONObject> entries)
    {
        var newest = new OrderedDictionary<int, QDJSONObject>();
        foreach (var entry in entries)
        {
            int type = entry.GetInt("type");
            if (type == 0) continue;
            if (!newest.TryGetValue(type, out var known) || entry.GetInt(ActivityConfigDataModel.IdKey) > known.GetInt(ActivityConfigDataModel.IdKey))
                newest[type] = entry;
        }
        return [.. newest.Values];
    }
}
