/*
 * Fans the game's events out to the live event controllers and keeps their countdown in step with
 * real time. Handlers are hooked up when the manager awakes and released when it is destroyed;
 * level results and login have no handler registered here and need a direct call. Time reaches the
 * controllers as frame deltas and as one lump at a resume, and both paths stay shut until the
 * first map entry opens them through EnableCountdown. Controllers yields from a snapshot, so a
 * hook may add or remove controllers without breaking the running loop. The history methods only
 * read stored configurations and states.
 */
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The game's lifecycle passed on to every controller in creation order: the countdown once a frame after all
/// updates, with pause and resume, the map entry, the level hooks (then the local passes), login, quit, home
/// status, finished tasks and the local day change; and the history questions about earlier instances.
/// </summary>
public sealed partial class ActivityManager
{
    /// <summary>
    /// Opened by the first map entry and not closed again by a pause, which has its own flag.
    /// </summary>
    bool _canRefresh;
    bool _isPaused;
    /// <summary>
    /// RealTime reading from which the current pause is counted; meaningful only while paused with
    /// the countdown enabled.
    /// </summary>
    double _pauseTime;
    /// <summary>
    /// Set at a resume and used up by the next counted frame, whose delta could otherwise add the
    /// paused span a second time.
    /// </summary>
    bool _isSkipFrame;

    /// <summary>Real seconds since start-up; tests hand in their own clock.</summary>
    public Func<double> RealTime { get; set; } = () => Time.RealtimeSinceStartupAsDouble;

    /// <summary>
    /// Called from Awake. A handler added here needs its counterpart in OnDestroy with the same
    /// event key and type argument, or the event system keeps calling a destroyed manager.
    /// </summary>
    void RegisterHandlers()
    {
        EventManager.RegisterEvent<LevelStatus>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnEnterLevelScene);
        EventManager.RegisterEvent(UserModel.ServerOverriderEvent, OnArchivingChanged);
        EventManager.RegisterEvent<ActivityType>(EVT_ACTIVITY_START_CUTSCENE_FINISH, OnActivityStartCutsceneFinished);
        EventManager.RegisterEvent<ActivityType>(EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.RegisterEvent<ActivityType>(EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE, OnActivityAssetsDownloadCompleted);
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnReadyToEnterMapScene);
        EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnFinishedEnterMapScene);
        EventManager.RegisterEvent(GameManager.EVENT_APP_WILL_QUIT, OnPrepareQuitGame);
        EventManager.RegisterEvent<bool>(GameManager.EVENT_APP_PAUSE, OnAppPause);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.RegisterEvent(TimeManager.LocalCrossDayEvent, OnLocalCrossDay);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<LevelStatus>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnEnterLevelScene);
        EventManager.UnregisterEvent(UserModel.ServerOverriderEvent, OnArchivingChanged);
        EventManager.UnregisterEvent<ActivityType>(EVT_ACTIVITY_START_CUTSCENE_FINISH, OnActivityStartCutsceneFinished);
        EventManager.UnregisterEvent<ActivityType>(EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.UnregisterEvent<ActivityType>(EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE, OnActivityAssetsDownloadCompleted);
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnReadyToEnterMapScene);
        EventManager.UnregisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnFinishedEnterMapScene);
        EventManager.UnregisterEvent(GameManager.EVENT_APP_WILL_QUIT, OnPrepareQuitGame);
        EventManager.UnregisterEvent<bool>(GameManager.EVENT_APP_PAUSE, OnAppPause);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.UnregisterEvent(TimeManager.LocalCrossDayEvent, OnLocalCrossDay);
        // This one is registered by OnGameInited rather than RegisterHandlers, so it is easy to
        // miss when comparing the two lists.
        EventManager.UnregisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, Reset);
        base.OnDestroy();
    }

    /// <summary>
    /// Unscaled time keeps the event countdown independent of the game's time scale.
    /// </summary>
    protected override void LateUpdate() => OnFrameEnd(Time.UnscaledDeltaTimeAsDouble);

    // ---- countdown ----

    /// <summary>The countdown of one frame: nothing while paused or before the first map entry, nothing in the frame after a resume.</summary>
    public void OnFrameEnd(double unscaledDeltaTime)
    {
        // This test comes before the skip flag is touched, so a second pause right after a resume
        // leaves the flag set for the first frame that really counts.
        if (_isPaused || !_canRefresh) return;
        if (_isSkipFrame)
        {
            _isSkipFrame = false;
            return;
        }
        RefreshControllers(unscaledDeltaTime);
    }

    public void RefreshControllers(double deltaTime)
    {
        foreach (var controller in Controllers) controller.Refresh(deltaTime);
    }

    /// <summary>A pause is counted once at the resume, and the frame after it counts nothing.</summary>
    public void OnAppPause(bool paused)
    {
        // Recorded even before the countdown is enabled, because EnableCountdown must know whether
        // the first map entry falls inside a pause.
        _isPaused = paused;
        if (!_canRefresh) return;
        if (paused)
        {
            _pauseTime = RealTime();
            return;
        }
        // A pause at 100 s and a resume at 160 s gives every controller a single Refresh(60). The
        // lower bound of 0 keeps a clock that stepped back from adding time to the events.
        RefreshControllers(Math.Max(0, RealTime() - _pauseTime));
        _pauseTime = 0;
        _isSkipFrame = true;
    }

    /// <summary>
    /// Later calls return at once. When the first map entry happens during a pause, counting starts
    /// here: paused at 10 s, enabled at 25 s, resumed at 40 s counts 15 s. Without this, _pauseTime
    /// would still be 0 and the resume would count all 40.
    /// </summary>
    void EnableCountdown()
    {
        if (_canRefresh) return;
        _canRefresh = true;
        if (_isPaused) _pauseTime = RealTime();
    }

    // ---- map entry ----

    MapType CurrentMap => Environment.User?.CurrentMap ?? MapType.House;

    public void OnReadyToEnterMapScene(bool changeScene)
    {
        foreach (var controller in Controllers) controller.OnReadyToEnterMapScene(CurrentMap, changeScene);
        EnableCountdown();
        CheckDelayOperations();
    }

    public void OnFinishedEnterMapScene(bool changeScene)
    {
        // Asked on each arrival at a normal map; the sync lock in RequestActivityList swallows
        // repeats while a recent request is unanswered.
        if (AreaConfig.IsNormalMap(CurrentMap)) RequestActivityList();
        foreach (var controller in Controllers) controller.OnFinishedEnterMapScene(CurrentMap, changeScene);
        // Re-arms the quiet notices, so the next Execute offers them once for this arrival.
        _isNoBlockAutoShowTriggered = false;
    }

    /// <summary>The closing mails of ended instances, the food truck's first, then a save.</summary>
    public void CheckDelayOperations()
    {
        // RebuildFromStore sets this model, so a map entry before that step does nothing here. The
        // calls below are static and need no live controller of their kind.
        if (_userDataModel == null) return;
        FoodTruckActivityController.DelayOption();
        Balloon.BalloonActivityController.DelayOption();
        BeachActivityController.DelayOption();
        SerializeToJson();
    }

    // ---- level hooks: every controller, then the local passes ----

    public void OnEnterLevelScene(LevelStatus levelStatus)
    {
        foreach (var controller in Controllers) controller.OnEnteredLevelScene(levelStatus);
        // Saved after the loop, so changes the controllers make on entering the level are
        // included.
        SerializeToJson();
        PassportSeasonManager.Instance?.OnEnterLevelScene(levelStatus);
    }

    public void OnLevelStart(LevelStatus levelStatus)
    {
        foreach (var controller in Controllers) controller.OnLevelStart(levelStatus);
        // Drops the lock of an unanswered schedule request. Asked at 100 s with a level started at
        // 110 s, a map arrival at 120 s may ask again instead of waiting for the timeout at 130 s.
        _isServerSyncLocked = false;
        PassportSeasonManager.Instance?.OnLevelStart(levelStatus);
    }

    public void OnLevelWin(LevelStatus levelStatus)
    {
        foreach (var controller in Controllers) controller.OnLevelWin(levelStatus);
        PassportSeasonManager.Instance?.OnLevelWin(levelStatus);
    }

    public void OnLevelComplete(LevelStatus levelStatus)
    {
        foreach (var controller in Controllers) controller.OnLevelCompleted(levelStatus);
        // Follows the loop so the controllers have handled the completion before their archives
        // are uploaded.
        ServerArchivesManager.Instance?.UploadAllActivitiesArchives();
        PassportSeasonManager.Instance?.OnLevelCompleted(levelStatus);
    }

    public void OnLevelFaild(LevelStatus levelStatus)
    {
        foreach (var controller in Controllers) controller.OnLevelFaild(levelStatus);
        PassportSeasonManager.Instance?.OnLevelFaild(levelStatus);
    }

    public void OnLevelLeaveWithoutMove(LevelStatus levelStatus)
    {
        foreach (var controller in Controllers) controller.OnLevelLeavedWithoutMove(levelStatus);
        PassportSeasonManager.Instance?.OnLevelLeaveWithoutMove(levelStatus);
    }

    // ---- other hooks ----

    public void OnUserLogin(bool launch)
    {
        foreach (var controller in Controllers) controller.OnUserLogin(launch);
    }

    public void OnPrepareQuitGame()
    {
        foreach (var controller in Controllers) controller.OnPrepareQuitGame();
    }

    public void OnKelEnvStatusChanged(KelEnvStatus status)
    {
        // A controller whose resources are not ready misses this status for good as far as the
        // manager is concerned, since it keeps no copy to replay.
        foreach (var controller in Controllers)
            if (controller.IsResReady) controller.UpdateMapItemsStatus(status);
    }

    public void OnTaskFinished(string taskId)
    {
        foreach (var controller in Controllers) controller.OnTaskFinished(taskId);
    }

    public void OnLocalCrossDay()
    {
        foreach (var controller in Controllers) controller.OnLocalCrossDay();
    }

    /// <summary>
    /// Every controller is asked, not just the one that changed, because GetIsLatestActivity
    /// compares all events: one closing can make another the latest. The three handlers below
    /// therefore ignore their type argument.
    /// </summary>
    public void UpdateLvBtnDecoStatus()
    {
        foreach (var controller in Controllers) controller.UpdateLvBtnDecoStatus();
    }

    void OnActivityStartCutsceneFinished(ActivityType type) => UpdateLvBtnDecoStatus();

    void OnActivityClosed(ActivityType type) => UpdateLvBtnDecoStatus();

    void OnActivityAssetsDownloadCompleted(ActivityType type) => UpdateLvBtnDecoStatus();

    // ---- history ----

    /// <summary>The stored configuration and state of the latest closed instance of the kind whose open cutscene played, or none.</summary>
    public QDJSONObject[]? GetLastCloseConfigAndUserData(ActivityType type)
    {
        if (_userDataModel == null) return null;
        QDJSONObject? bestConfig = null, bestData = null;
        foreach (var config in _confDataModel.Configs)
        {
            if (config.GetInt("type") != (int)type) continue;
            var data = _userDataModel.GetActivityData(config.GetInt(ActivityConfigDataModel.IdKey).ToString());
            if (data == null || !data.GetBool("isClosed") || !data.GetBool("isOpenCutsceneTriggered")) continue;
            // Both values are replaced together, which is why bestData cannot be null once
            // bestConfig is set. The result holds the configuration at index 0 and the state at
            // index 1.
            if (bestConfig == null || IsLaterInstance(config, bestConfig)) (bestConfig, bestData) = (config, data);
        }
        return bestConfig == null ? null : [bestConfig, bestData!];
    }

    /// <summary>
    /// The configured start decides and the id only breaks ties: start 500 with id 7 beats start
    /// 400 with id 9. DeDuplicateActivities goes by id alone, so the two can pick different
    /// instances.
    /// </summary>
    static bool IsLaterInstance(QDJSONObject a, QDJSONObject b)
    {
        long startA = a.GetLong("startAt"), startB = b.GetLong("startAt");
        return startA != startB ? startA > startB : a.GetInt(ActivityConfigDataModel.IdKey) > b.GetInt(ActivityConfigDataModel.IdKey);
    }

    /// <summary>Every stored configuration of the kind, the largest id first.</summary>
    public List<QDJSONObject> GetHistoryConfig(ActivityType type)
        => [.. _confDataModel.Configs.Where(c => c.GetInt("type") == (int)type).OrderByDescending(c => c.GetInt(ActivityConfigDataModel.IdKey))];
}
