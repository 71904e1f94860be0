using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The base of every event's controller. It owns the event's configuration, reaches the player's state through
/// <see cref="GetUserModel()"/>, turns the configured times and the server clock into the period, downloads the
/// event's bundles, plays its open and close cutscenes, keeps its map objects, entry button and play-button
/// decoration current, remembers the period and status at level start and closes the event. This file holds the
/// state, the hooks and the derivations; the period update, the bundles, the cutscenes and the lifecycle follow
/// in the other parts.
/// </summary>
public abstract partial class ActivityController
{
    public const string FB_HEAD_PORTRAIT_AB_NAME = "facebookheadportrait.ab";
    public const string FB_HEAD_PIC_PATH_TEMPLETE = "Assets/Art/AbResources/Activity/FacebookHeadPortrait/{0}.png";

    /// <summary>Head-picture asset paths of simulated opponents, filled once per run from their bundle.</summary>
    public static string[]? FB_HEAD_PIC_PATHES;

    protected ActivityConfig _config = new();
    string[]? _downloadResNames;
    bool _isDownloadingRes;
    double _deltaBuff;
    bool _isDownloadResReady;
    int _missingResCount;
    bool _isInited;
    QDJSONObject? _nextActivityConfig;
    QDJSONObject? _nextActivityUserData;
    long _nextActivityServerTime;
    ActivityPeriod _periodWhenLevelStart;
    ActivityStatus _statusWhenLevelStart;
    bool _isLevelWin;

    /// <summary>The game (or a test) this controller reads its clock, bundles, user and scene from.</summary>
    public ActivityEnvironment Environment { get; set; } = ActivityEnvironment.Game;

    /// <summary>One of this event's cutscenes plays now.</summary>
    public bool isPlayingCutscene { get; private set; }

    /// <summary>The path of that cutscene, or none.</summary>
    public string? curPlayingCutscene { get; private set; }

    public ActivityType Type => GetActivityType();

    public bool IsInited => _isInited;

    /// <summary>The configuration of the next instance, held while the current one is not everything-finished.</summary>
    public bool HasNextActivity => _nextActivityConfig != null;

    public virtual bool IsResReady => _isDownloadResReady;

    protected long ServerNow => Environment.ServerTime;

    // ---- hooks every event answers ----

    public abstract bool ContainsMapEntry();
    public abstract bool ContainsLvBtnDeco();
    /// <summary>The bundle names the event needs; never null.</summary>
    public abstract string[] GetDownloadResNames();
    public abstract ActivityType GetActivityType();
    /// <summary>The event's name in log lines.</summary>
    public abstract string GetActivityName();
    /// <summary>The event's saved state; never null.</summary>
    public abstract ActivityUserModel GetUserModel();
    public abstract ActivityEntry? GetEntry();
    public abstract ActivityMapPlayBtnDeco? GetMapPlayBtnDeco();
    /// <summary>The event's map objects are placed and may appear in a cutscene.</summary>
    public abstract bool GetIsMapItemsReady();
    public abstract bool IsLevelTypeAvailable(LevelStatus levelStatus);
    protected abstract void OnStarted();
    /// <summary>Shows a blocking popup or cutscene on entering the map; true when one was shown.</summary>
    public abstract bool CheckBlockMapSceneAutoShow(MapType mapType);
    /// <summary>The started event may close now.</summary>
    public abstract bool GetIsCanClose();
    public abstract string? GetStartCutscenePath(MapType mapType);
    public abstract string? GetCloseCutscenePath(MapType mapType);
    /// <summary>Nothing of the event is left to show or claim.</summary>
    public abstract bool IsEverythingFinished();

    // ---- moments an event answers only when it has something to do then; the base does nothing ----

    /// <summary>Shows or hides the event's map objects for the home's status.</summary>
    public virtual void UpdateMapItemsStatus(KelEnvStatus status) { }
    protected virtual void OnInited() { }
    /// <summary>After the saved state was read (a record whose reader bounds and resets it needs nothing more).</summary>
    protected virtual void OnUserModelDeserialized() { }
    protected virtual void OnReadyToShowMapScene(MapType mapType) { }
    /// <summary>The map has shown (an event that opens its windows from the map's auto-show needs nothing here).</summary>
    protected virtual void OnMapSceneShown(MapType mapType) { }
    /// <summary>The preview begins.</summary>
    protected virtual void OnPreStarted() { }
    /// <summary>A level scene opened, before the level starts.</summary>
    public virtual void OnEnteredLevelScene(LevelStatus levelStatus) { }
    protected virtual void OnLevelStarted(LevelStatus levelStatus) { }
    protected virtual void OnLevelWined(LevelStatus levelStatus) { }
    public virtual void OnLevelCompleted(LevelStatus levelStatus) { }
    public virtual void OnLevelFaild(LevelStatus levelStatus) { }
    public virtual void OnLevelLeavedWithoutMove(LevelStatus levelStatus) { }
    /// <summary>Shows what may appear on entering the map without blocking other actions.</summary>
    public virtual void CheckNoBlockMapSceneAutoShow(MapType mapType) { }
    protected virtual void OnClosed(bool byServer) { }
    /// <summary>A forced end; the base never calls it.</summary>
    public virtual void OnKilled() { }
    protected virtual void OnCutsceneCompleted(string cutscenePath, string cutsceneName) { }
    public virtual void OnUserLogin(bool launch) { }

    // ---- hooks with a base answer ----

    /// <summary>Called after another save replaced the local one and the event has handled it; most events have nothing more to do.</summary>
    protected virtual void OnActivityArchivingHandled()
    {
    }

    /// <summary>Called when the local game day changes; most events keep no daily state.</summary>
    public virtual void OnLocalCrossDay()
    {
    }

    /// <summary>The next level of an event with levels of its own; -1 for the others.</summary>
    public virtual int GetNextLevelId() => -1;

    /// <summary>What leaving a level costs the event (streak events answer it); empty for the others.</summary>
    public virtual string GetLifeExitByActivity() => "";

    public virtual int GetActLv() => 0;

    public virtual void OnFinishedEnterMapScene(MapType mapType, bool changeScene) => OnMapSceneShown(mapType);

    // ---- derivations ----

    public ActivityConfig GetConfig() => _config;

    public T? GetUserModel<T>() where T : ActivityUserModel => GetUserModel() as T;

    public ActivityPeriod GetPeriod()
    {
        var user = GetUserModel();
        if (user.isClosed) return ActivityPeriod.Closed;
        if (user.startTime != 0)
            return user.isCompleted ? ActivityPeriod.Completed : user.timeLeft <= 0 ? ActivityPeriod.TimeUp : ActivityPeriod.Started;
        if (!_config.IsNeedPreOpen) return ActivityPeriod.Opened;
        return user.preStartTime != 0 ? ActivityPeriod.PreStarted : ActivityPeriod.PreOpened;
    }

    public ActivityStatus GetStatus()
    {
        if (!_isInited) return ActivityStatus.Undefined;
        if (!IsResReady) return ActivityStatus.DownloadingRes;
        if (isPlayingCutscene) return ActivityStatus.Cutscene;
        return GetUserModel().isOpenCutsceneFinished ? ActivityStatus.Normal : ActivityStatus.ReadyToStart;
    }

    public ActivityPeriod GetPeriodWhenLevelStart() => _periodWhenLevelStart;

    public ActivityStatus GetStatusWhenLevelStart() => _statusWhenLevelStart;

    /// <summary>Starts the controller once: the fraction clock is cleared and the event's own set-up runs.</summary>
    public void Init()
    {
        if (_isInited) return;
        _deltaBuff = 0;
        _isInited = true;
        OnInited();
    }

    // ---- configuration and saved state ----

    /// <summary>
    /// Applies a configuration, unless the current instance has shown its open cutscene and is not yet
    /// everything-finished: then the configuration waits for that instance's end.
    /// </summary>
    public virtual void SetConfigData(QDJSONObject? data)
    {
        if (CanTakeNextInstance()) _config.DeserializeFromJson(data);
        else _nextActivityConfig = data;
    }

    /// <summary>Applies saved state (none resets it) under the same rule as the configuration, then updates the period.</summary>
    public virtual void SetUserModel(QDJSONObject? data, long serverTime)
    {
        if (!CanTakeNextInstance())
        {
            _nextActivityUserData = data;
            _nextActivityServerTime = serverTime;
            return;
        }
        var user = GetUserModel();
        user.DeserializeFromJson(data);
        if (user.startTime > 0 && user.isOpenCutsceneTriggered && !user.isCloseCutsceneTriggered) user.isClosed = false;
        OnUserModelDeserialized();
        if (user.isCloseCutsceneTriggered) user.isCloseCutsceneFinished = true;
        UpdatePeriod();
        RefreshResidentElements();
    }

    bool CanTakeNextInstance() => !GetUserModel().isOpenCutsceneTriggered || IsEverythingFinished();

    // ---- start conditions ----

    public bool GetIsPreStartConditionPassed()
        => _config.IsNeedPreOpen && ConditionsPassed(_config.PreOpenTime, _config.PreStartLevel, _config.PreStartTasks, null);

    public bool GetIsStartConditionPassed(UserModel? user)
        => ConditionsPassed(_config.OpenTime, _config.Level, _config.Tasks, user);

    bool ConditionsPassed(long time, int level, string[]? tasks, UserModel? user)
        => GetIsTimeConditionPassed(time) && GetIsLevelConditionPassed(level, user) && GetIsTaskConditionPassed(tasks, user);

    public bool GetIsTimeConditionPassed(long timeCondition) => ServerNow >= timeCondition;

    public bool GetIsLevelConditionPassed(int levelCondition, UserModel? userModelValue)
        => (userModelValue ?? Environment.User) is { } user && user.CurrMaxLevel >= levelCondition;

    /// <summary>Every listed task is finished; an empty id (a doubled comma in the table) asks for nothing.</summary>
    public bool GetIsTaskConditionPassed(string[]? taskCondition, UserModel? userModelValue)
    {
        if ((userModelValue ?? Environment.User) is not { } user) return false;
        return taskCondition == null || taskCondition.All(user.IsActive);
    }
}
