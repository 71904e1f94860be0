using System.Globalization;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The host of the local season pass: at most one at a time, outside the activity manager. The first is the parrot
/// pass once the player reaches its level and task; after a pass closes, the next (season-style) comes at the first
/// map arrival two game days later, and none while the server runs its own pass. The hosted pass hears the same
/// lifecycle as the activity manager's events and is saved under "PassportSeasonManager" and as archive part 221.
/// </summary>
public sealed class PassportSeasonManager : MSingleton<PassportSeasonManager>
{
    public const string SaveKey = "PassportSeasonManager";
    public const int ParrotPassId = 1;
    public const int SeasonPassId = 2;

    QDJSONObject _dataJson = QDJSONObject.CreateDict();
    bool _beGameInit;
    bool _canRefresh;
    bool _isPaused;
    double _pauseTime;
    bool _isSkipFrame;
    bool _isNoBlockAutoShowTriggered;
    ActivityController? _controller;
    long _lastCloseTime;

    /// <summary>The game (or a test) the manager and the passes it builds read their clock and user from.</summary>
    public ActivityEnvironment Environment { get; set; } = ActivityEnvironment.Game;

    /// <summary>Real seconds since start-up; tests hand in their own clock.</summary>
    public Func<double> RealTime { get; set; } = () => Time.RealtimeSinceStartupAsDouble;

    /// <summary>Server time (UTC seconds) at which the last local pass closed; 0 when none has.</summary>
    public long lastCloseTime => _lastCloseTime;

    public bool GameInited => _beGameInit;

    /// <summary>The local pass this manager runs outside the activity manager, or none while no local pass is hosted.</summary>
    public ActivityController? HostedController
    {
        get => _controller;
        set => _controller = value;
    }

    public ActivityController? GetController() => _controller;

    public void SetController(ActivityController? controller) => _controller = controller;

    protected override void Awake()
    {
        EventManager.RegisterEvent<LevelStatus>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnEnterLevelScene);
        EventManager.RegisterEvent(UserModel.ServerOverriderEvent, OnArchivingChanged);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START_CUTSCENE_FINISH, OnDecoStatusChanged);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE, OnDecoStatusChanged);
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
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START_CUTSCENE_FINISH, OnDecoStatusChanged);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE, OnDecoStatusChanged);
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnReadyToEnterMapScene);
        EventManager.UnregisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnFinishedEnterMapScene);
        EventManager.UnregisterEvent(GameManager.EVENT_APP_WILL_QUIT, OnPrepareQuitGame);
        EventManager.UnregisterEvent<bool>(GameManager.EVENT_APP_PAUSE, OnAppPause);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnKelEnvStatusChanged);
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, OnTaskFinished);
        EventManager.UnregisterEvent(TimeManager.LocalCrossDayEvent, OnLocalCrossDay);
        EventManager.UnregisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, Reset);
        base.OnDestroy();
    }

    protected override void LateUpdate() => OnFrameEnd(Time.UnscaledDeltaTimeAsDouble);

    /// <summary>Called once the user data is loaded: from then on the save form is built afresh and user resets are followed.</summary>
    public void OnGameInit()
    {
        if (_beGameInit) return;
        _beGameInit = true;
        EventManager.RegisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, Reset);
    }

    /// <summary>A user reset forgets the hosted pass and the close time, so the next pass is a parrot pass again.</summary>
    public void Reset(UserModel? user)
    {
        _lastCloseTime = 0;
        _controller = null;
    }

    // ---- a new local pass ----

    /// <summary>Hosts a new local pass when none runs, the server runs none and the two-game-day wait is over.</summary>
    public void CheckControllerActive()
    {
        if (_controller != null || (ActivityManager.IsInstantiated && ActivityManager.Instance?.GetController(ActivityType.PassCard, false) != null)) return;
        long now = Environment.ServerTime;
        if (_lastCloseTime != 0 && !(TimeManager.IsCrossDay(now, _lastCloseTime, TimeManager.HourOfCossDay, out int days, false) && days >= 2)) return;
        var rules = ParrotPassportSeasonConfig.Instance;
        ActivityController controller;
        int id;
        if (_lastCloseTime < 1)
        {
            if (Environment.User is not { } user || user.CurrMaxLevel < rules.ActiveLevel || !user.IsActive(rules.ActiveTask)) return;
            controller = new ParrotPassportSeasonController();
            id = ParrotPassId;
        }
        else
        {
            controller = new SeasonActivityController();
            id = SeasonPassId;
        }
        var config = new ActivityConfig
        {
            activityType = ActivityType.PassportSeason,
            OpenDateTime = DateText(now),
            Level = rules.ActiveLevel,
            CloseDateTime = DateText(now + rules.Duration),
            Duration = rules.Duration,
            Id = id,
        };
        controller.Environment = Environment;
        controller.Init();
        // The short form carries no running time, so the pass runs until its close date: Duration seconds from now.
        controller.SetConfigData(config.SerializeToJsonByServer());
        controller.SetUserModel(null, now);
        _controller = controller;
        if (ServerArchivesManager.IsInstantiated) ServerArchivesManager.Instance?.UploadArchives(ArchiveType.PassportSeason, ArchiveType.Local);
    }

    /// <summary>A server time as the local date text the configurations carry; such a text holds no archive separator.</summary>
    static string DateText(long utcSeconds) => GameDay.ToLocal(utcSeconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The closing of either season pass ends the hosted pass and starts the wait for the next.</summary>
    public void OnActivityClosed(ActivityType type)
    {
        if (type is not (ActivityType.PassportSeason or ActivityType.PassCard)) return;
        _controller?.UpdateLvBtnDecoStatus();
        _controller = null;
        _lastCloseTime = Environment.ServerTime;
        GameManager.Instance?.SaveData();
    }

    // ---- map arrival ----

    MapType CurrentMap => Environment.User?.CurrentMap ?? MapType.House;

    public void OnReadyToEnterMapScene(bool changeScene)
    {
        _controller?.OnReadyToEnterMapScene(CurrentMap, changeScene);
        if (_canRefresh) return;
        _canRefresh = true;
        if (_isPaused) _pauseTime = RealTime();
    }

    public void OnFinishedEnterMapScene(bool changeScene)
    {
        if (Environment.User?.IsInNormalMap() == true) CheckControllerActive();
        _controller?.OnFinishedEnterMapScene(CurrentMap, changeScene);
        _isNoBlockAutoShowTriggered = false;
    }

    /// <summary>The map's last blocking show, asked by the activity manager after its own events.</summary>
    public bool Execute()
    {
        if (!_isNoBlockAutoShowTriggered)
        {
            _controller?.CheckNoBlockMapSceneAutoShow(CurrentMap);
            _isNoBlockAutoShowTriggered = true;
        }
        if (ActivityEntry.hasAnimatingEntry) return false;
        return _controller is { } pass && pass.GetStatus() is ActivityStatus.Normal or ActivityStatus.ReadyToStart
            && pass.CheckBlockMapSceneAutoShow(CurrentMap);
    }

    // ---- countdown ----

    /// <summary>The countdown of one frame: nothing while paused or before the first map arrival, nothing in the frame after a resume.</summary>
    public void OnFrameEnd(double unscaledDeltaTime)
    {
        if (_isPaused || !_canRefresh) return;
        if (_isSkipFrame)
        {
            _isSkipFrame = false;
            return;
        }
        RefreshControllers(unscaledDeltaTime);
    }

    public void RefreshControllers(double deltaTime) => _controller?.Refresh(deltaTime);

    public void UpdateLvBtnDecoStatus() => _controller?.UpdateLvBtnDecoStatus();

    /// <summary>A pause is counted once at the resume, and the frame after it counts nothing.</summary>
    public void OnAppPause(bool paused)
    {
        _isPaused = paused;
        if (!_canRefresh) return;
        if (paused)
        {
            _pauseTime = RealTime();
            return;
        }
        RefreshControllers(Math.Max(0, RealTime() - _pauseTime));
        _pauseTime = 0;
        _isSkipFrame = true;
    }

    // ---- lifecycle forwarders ----

    void OnDecoStatusChanged(ActivityType type) => _controller?.UpdateLvBtnDecoStatus();

    void OnArchivingChanged() => _controller?.OnArchivingChanged(false);

    void OnPrepareQuitGame() => _controller?.OnPrepareQuitGame();

    void OnKelEnvStatusChanged(KelEnvStatus status) => _controller?.OnKelEnvStatusChanged(status);

    void OnTaskFinished(string taskId) => _controller?.OnTaskFinished(taskId);

    void OnLocalCrossDay() => _controller?.OnLocalCrossDay();

    public void OnEnterLevelScene(LevelStatus levelStatus) => _controller?.OnEnteredLevelScene(levelStatus);

    public void OnLevelStart(LevelStatus levelStatus) => _controller?.OnLevelStart(levelStatus);

    public void OnLevelWin(LevelStatus levelStatus) => _controller?.OnLevelWin(levelStatus);

    public void OnLevelCompleted(LevelStatus levelStatus) => _controller?.OnLevelCompleted(levelStatus);

    public void OnLevelFaild(LevelStatus levelStatus) => _controller?.OnLevelFaild(levelStatus);

    public void OnLevelLeaveWithoutMove(LevelStatus levelStatus) => _controller?.OnLevelLeavedWithoutMove(levelStatus);

    // ---- the user save ----

    /// <summary>The save form; before the game's init sequence has reached the manager, the data last read unchanged.</summary>
    public QDJSONObject SerializeToJson()
    {
        if (!_beGameInit) return _dataJson;
        var json = QDJSONObject.CreateDict();
        json.Add("lastCloseTime", _lastCloseTime);
        if (_controller != null)
        {
            var pass = QDJSONObject.CreateDict();
            pass.Add("ControllerConfig", _controller.GetConfig().SerializeToJson());
            pass.Add("ControllerUserModel", _controller.GetUserModel().SerializeToJson(false));
            json.Add("SeasonController", pass);
        }
        return json;
    }

    public void DeserializeFromJson(QDJSONObject? data)
    {
        if (data == null)
        {
            _dataJson = QDJSONObject.CreateDict();
            return;
        }
        _dataJson = data;
        _lastCloseTime = data.GetLong("lastCloseTime", 0);
        if (data.Get("SeasonController") is not { isDict: true } saved || saved.Get("ControllerConfig") is not { isDict: true } configJson) return;
        var config = new ActivityConfig();
        config.DeserializeFromJson(configJson);
        if (NewController(config.Id) is not { } controller) return;
        controller.Init();
        controller.SetConfigData(configJson);
        controller.SetUserModel(saved.Get("ControllerUserModel"), Environment.ServerTime);
        _controller = controller;
    }

    ActivityController? NewController(int id)
    {
        ActivityController? controller = id switch
        {
            ParrotPassId => new ParrotPassportSeasonController(),
            SeasonPassId => new SeasonActivityController(),
            _ => null,
        };
        if (controller == null) QDDebug.Log("[PassportSeasonManager] a saved pass of id " + id + " is ignored");
        else controller.Environment = Environment;
        return controller;
    }

    // ---- the cloud archive ----

    /// <summary>Part 221: the close time, then the configuration and the user model joined by "#" (empty without a pass).</summary>
    public ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 3, false).AddAttr(_lastCloseTime);
        if (_controller == null) return vbo.AddAttr("");
        var pass = ArchivesVBO.NewArchivesVBO("", 2, false)
            .AddAttr(_controller.GetConfig().SerializeToVBO())
            .AddAttr(_controller.GetUserModel().SerializeToVBO());
        return vbo.AddAttr(pass);
    }

    /// <summary>
    /// Reads part 221. The user model's own value is joined by "#" as well, so the pass is split at its first "#"
    /// only: the configuration holds none, and the rest is the whole user-model value.
    /// </summary>
    public void DeserializeFromVBO(string? text)
    {
        _lastCloseTime = 0;
        _controller = null;
        var vbo = ArchivesVBO.NewArchivesVBO(text ?? "", 3, true);
        _lastCloseTime = vbo.GetSplitAttrLong(0, 0);
        var pass = vbo.GetSplitAttr(1);
        if (string.IsNullOrEmpty(pass)) return;
        int cut = pass.IndexOf(ArchivesVBO.SeparatorOf(2));
        var configPart = cut < 0 ? pass : pass[..cut];
        var userPart = cut < 0 ? "" : pass[(cut + 1)..];
        var config = new ActivityConfig();
        config.DeserializeFromVBO(configPart);
        if (NewController(config.Id) is not { } controller) return;
        controller.Init();
        controller.SetConfigData(config.SerializeToJson());
        var userModel = controller.GetUserModel();
        userModel.DeserializeFromVBO(userPart);
        controller.SetUserModel(userModel.SerializeToJson(false), 0);
        _controller = controller;
    }
}
