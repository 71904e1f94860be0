using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>Levels, the map elements, map entry, closing, the end of an instance, archive switches and quitting.</summary>
public abstract partial class ActivityController
{
    // ---- levels ----

    /// <summary>Records the period and status at the level's start: only a level begun while the event ran counts.</summary>
    public void OnLevelStart(LevelStatus levelStatus)
    {
        _periodWhenLevelStart = GetPeriod();
        _statusWhenLevelStart = GetStatus();
        _isLevelWin = false;
        OnLevelStarted(levelStatus);
    }

    public void OnLevelWin(LevelStatus levelStatus)
    {
        _isLevelWin = true;
        GetUserModel().passLevelTracker++;
        OnLevelWined(levelStatus);
    }

    public virtual bool IsCanGetAwardsInLevel(LevelStatus? levelStatus)
        => levelStatus != null && IsLevelTypeAvailable(levelStatus)
           && _periodWhenLevelStart == ActivityPeriod.Started && _statusWhenLevelStart == ActivityStatus.Normal;

    public virtual bool IsNeedShowLevelAwardsUI(LevelStatus levelStatus) => _isLevelWin && IsCanGetAwardsInLevel(levelStatus);

    // ---- map elements ----

    public virtual bool GetIsCanShowMapEntry()
    {
        if (!ContainsMapEntry() || GetEntry() == null || !Environment.IsMainMapScene) return false;
        var period = GetPeriod();
        var status = GetStatus();
        if (period == ActivityPeriod.PreStarted) return status == ActivityStatus.ReadyToStart;
        return period is ActivityPeriod.Started or ActivityPeriod.Completed or ActivityPeriod.TimeUp
               && status is ActivityStatus.Normal or ActivityStatus.Cutscene;
    }

    public virtual bool GetIsCanShowLvBtnDeco()
        => ContainsLvBtnDeco() && GetMapPlayBtnDeco() != null && Environment.IsMainMapScene
           && GetPeriod() == ActivityPeriod.Started && GetStatus() is ActivityStatus.Normal or ActivityStatus.Cutscene;

    /// <summary>On the map with the bundles present: the event's map objects, its entry button and its play-button decoration.</summary>
    public void RefreshResidentElements()
    {
        if (!IsResReady || !Environment.IsMapScene) return;
        UpdateMapItemsStatus(Environment.HomeStatus);
        if (ContainsMapEntry() && GetEntry() is { } entry) entry.UpdateView(GetIsCanShowMapEntry());
        UpdateLvBtnDecoStatus();
    }

    public void UpdateLvBtnDecoStatus()
    {
        if (ContainsLvBtnDeco() && GetMapPlayBtnDeco() is { } deco)
            deco.UpdateView(ActivityManager.Instance?.GetIsLatestActivity(Type) == true);
    }

    public void OnKelEnvStatusChanged(KelEnvStatus status)
    {
        if (IsResReady) UpdateMapItemsStatus(status);
    }

    /// <summary>A finished home task may fulfil the preview tasks (before the preview) or the start tasks (before the start).</summary>
    public void OnTaskFinished(string taskId)
    {
        var tasks = GetPeriod() switch
        {
            ActivityPeriod.PreOpened => _config.PreStartTasks,
            ActivityPeriod.PreStarted or ActivityPeriod.Opened => _config.Tasks,
            _ => null,
        };
        if (tasks == null || !tasks.Contains(taskId)) return;
        UpdatePeriod();
        RefreshResidentElements();
    }

    // ---- map entry ----

    /// <summary>
    /// Before the map shows: updates the period; entering from the launcher, an open cutscene cut off by quitting
    /// counts as seen once the event's time is over.
    /// </summary>
    public virtual void OnReadyToEnterMapScene(MapType mapType, bool changeScene)
    {
        _isLevelWin = false;
        _periodWhenLevelStart = ActivityPeriod.Undefined;
        _statusWhenLevelStart = ActivityStatus.Undefined;
        UpdatePeriod();
        var user = GetUserModel();
        if (changeScene && Environment.LastSceneType == SceneType.LauncherScene && user.startTime != 0 && user.timeLeft <= 0
            && user.isOpenCutsceneTriggered && !user.isOpenCutsceneFinished)
            user.isOpenCutsceneFinished = true;
        OnReadyToShowMapScene(mapType);
        RefreshResidentElements();
    }

    // ---- closing ----

    /// <summary>Ends the instance for the player; an event whose open cutscene never played ends without a close cutscene.</summary>
    public void Close()
    {
        var user = GetUserModel();
        if (user.isClosed) return;
        user.isClosed = true;
        if (!user.isOpenCutsceneTriggered) user.isCloseCutsceneTriggered = user.isCloseCutsceneFinished = true;
        RefreshResidentElements();
        OnClosed(user.isServerCallClose);
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, Type);
        if (IsEverythingFinished()) OnEverythingFinshed();
    }

    /// <summary>
    /// The server no longer lists the instance: its time ends now. An event that has shown its open cutscene stays
    /// open without time until it may close, so that its close cutscene can still come; any other closes at once.
    /// </summary>
    public void CloseByServer(long serverTime)
    {
        var user = GetUserModel();
        if (user.isClosed) return;
        user.isServerCallClose = true;
        user.preStartTimeLeft = 0;
        user.timeLeft = 0;
        user.timeUpTime = user.lastRefreshTime;
        QDDebug.Log("CloseByServer       ID= " + GetActivityName());
        if (user.isOpenCutsceneTriggered) return;
        Close();
        QDDebug.Log("服务器关闭活动       ID= " + GetActivityName());
    }

    /// <summary>
    /// The instance is over and nothing is left to show: the data is saved, the event's archive part queued and, when the next instance's
    /// configuration waits, that instance begins with it.
    /// </summary>
    public void OnEverythingFinshed()
    {
        _isInited = false;
        ActivityManager.Instance?.SerializeToJson();
        var part = ServerArchivesManager.GetArchiveTypeByActivityType(Type);
        if (part != ArchiveType.Local) ServerArchivesManager.Instance?.UploadArchives(part);
        if (_nextActivityConfig == null) return;
        var config = _nextActivityConfig;
        var userData = _nextActivityUserData;
        long serverTime = _nextActivityServerTime;
        _nextActivityConfig = null;
        _nextActivityUserData = null;
        _nextActivityServerTime = 0;
        GetUserModel().Reset();
        Init();
        SetConfigData(config);
        SetUserModel(userData, serverTime);
    }

    /// <summary>
    /// Another save replaced the local one: an event whose start condition fails for the new state starts over
    /// from its own configuration with empty saved state.
    /// </summary>
    public void OnArchivingChanged(bool isLocalReset)
    {
        if (!GetIsStartConditionPassed(null))
        {
            GetUserModel().Reset();
            _deltaBuff = 0;
            _isInited = true;
            OnInited();
            SetConfigData(_config.SerializeToJson());
            SetUserModel(null, ServerNow);
        }
        OnActivityArchivingHandled();
    }

    /// <summary>
    /// Before quitting: a close cutscene that began counts as seen; an event closed before its close cutscene could
    /// play is open again at the next start.
    /// </summary>
    public void OnPrepareQuitGame()
    {
        var user = GetUserModel();
        if (user.startTime == 0 || !user.isOpenCutsceneTriggered) return;
        if (user.isCloseCutsceneTriggered) user.isCloseCutsceneFinished = true;
        else user.isClosed = false;
    }
}
