using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Social;

namespace QDRuna.App;

/// <summary>
/// The scene-independent manager of the game: it owns the player's user model for the whole run, drives the
/// start of the game (bundle manifest, configuration tables, then the init sequence one step per frame), keeps
/// the current and previous scene types and the level being played, saves the player and tells its subscribers
/// once when the launch sequence has finished.
/// </summary>
public sealed partial class GameManager : MSingleton<GameManager>, QDCheatListener
{
    public delegate void OnLaunchComplete();

    public const string ResourceDownloadStatusChange = "GameManagerResourceDownloadStatusChange";
    public const string EVENT_APP_PAUSE = "GameManager.EVENT_APP_PAUSE";
    public const string EVENT_APP_WILL_QUIT = "GameManager.EVENT_APP_WILL_QUIT";
    public const string FPSHelper_event_record_finish = "FPSHelper_event_record_finish";

    /// <summary>Subscribers called once, in subscription order, at the end of the init sequence.</summary>
    public event OnLaunchComplete? LaunchComplete;

    public int LockShowNoticeBoxFrameCount;
    /// <summary>Unscaled engine time of the last save request.</summary>
    public double saveDataTime;
    public bool viewAllSkins;
    public TrackChangeMapActionType MapChangeActionType = TrackChangeMapActionType.Login;
    public ulong intoMapCount;
    /// <summary>When set, the user file and the cloud copy are written enciphered.</summary>
    public bool isEncry = true;

    bool _isLaunched;
    bool _launching;
    UserModel? _user;
    bool _newInstallUser;
    LevelStatus? _currLevelStatus;
    GameResult _gameResult = GameResult.Quit;
    ulong _gameResultCount;
    SceneType _lastSceneType = SceneType.LauncherScene;
    SceneType _currSceneType = SceneType.LauncherScene;

    /// <summary>The player's whole state; none before the user is loaded.</summary>
    public UserModel? User
    {
        get => _user;
        internal set
        {
            if (value == null) _user = null;
            else Own(value);
        }
    }

    /// <summary>True when no saved player was found at start-up.</summary>
    public bool NewInstallUser => _newInstallUser;

    /// <summary>True once the init sequence has passed the consent step.</summary>
    public bool isLaunched => _isLaunched;

    public SceneType LastSceneType => _lastSceneType;

    /// <summary>The current scene type; a change first keeps the old one as <see cref="LastSceneType"/>.</summary>
    public SceneType CurrSceneType
    {
        get => _currSceneType;
        set
        {
            _lastSceneType = _currSceneType;
            _currSceneType = value;
        }
    }

    public bool isLevelScene => _currSceneType == SceneType.LevelScene;
    public bool isMapScene => _currSceneType == SceneType.MapScene;

    /// <summary>The level being prepared or played.</summary>
    public LevelStatus? CurrLevelStatus
    {
        get => _currLevelStatus;
        set => _currLevelStatus = value;
    }

    /// <summary>The level number of <see cref="CurrLevelStatus"/>; -1 when none is set.</summary>
    public int currLevel => _currLevelStatus?.Level ?? -1;

    /// <summary>The last level result; setting the same result again counts one more repeat.</summary>
    public GameResult GameResult
    {
        get => _gameResult;
        set
        {
            if (_gameResult == value) _gameResultCount++;
            else
            {
                _gameResult = value;
                _gameResultCount = 0;
            }
        }
    }

    public ulong GameResultCount => _gameResultCount;

    protected override void Awake()
    {
        RegisterEvents();
        SetSceneTimeStatus(-1);
        AddPersistentHelpers();
        RegisterBubbleResources();
    }

    /// <summary>The templates the world bubbles are made from.</summary>
    static void RegisterBubbleResources()
    {
        QDRuna.Home.BubbleExtension.RegisterBubbleResoucePath<QDRuna.Home.SpeechBubble>("Bubbles/SpeechBubble");
        QDRuna.Home.BubbleExtension.RegisterBubbleResoucePath<QDRuna.Home.NoticeBubble>("Bubbles/NoticeBubble");
        QDRuna.Home.BubbleExtension.RegisterBubbleResoucePath<QDRuna.Home.ImaginationBubble>("Bubbles/ImaginationBubble");
    }

    protected override void OnDestroy()
    {
        UnregisterEvents();
        base.OnDestroy();
    }

    /// <summary>
    /// The helpers that live on the manager's own scene object: the game-server and social helpers, and the
    /// owners of user-save records (ads, level chest, club addresses), which must exist before the user loads.
    /// </summary>
    void AddPersistentHelpers()
    {
        var server = GameObject.AddComponent<GameServerHelper>();
        server.version = 1;
        server.signKey = GameConfig.APP_KEY;
        server.urlCommon = server.urlTestCommon = GameServerHelper.DefaultServerUrl;
        server.urlGeneral = "";

        var social = GameObject.AddComponent<FacebookHelper>();
        social.active = true;
        social.appId = FacebookHelper.SettingAppId;
        social.nameSpaceName = FacebookHelper.SettingNameSpace;
        social.localCachePicMaxCount = 20;
        social.picTempMaxCount = 25;
        social.appUrlLink = FacebookHelper.SettingAppLink;
        social.picMaxDownloadCount = 15;

        GameObject.AddComponent<ADControl>();
        GameObject.AddComponent<KelVideoAds>();
        GameObject.AddComponent<LevelChestManager>();
        GameObject.AddComponent<CommunityRequestUrl>();
    }

    /// <summary>Calls the launch-complete subscribers; the last step of the init sequence.</summary>
    internal void RaiseLaunchComplete() => LaunchComplete?.Invoke();

    /// <summary>Developer cheat access: on only in the Development profile while the cheat panel's switch is on.</summary>
    public static bool IsCheat => GameBaseInit.Profile == BuildProfile.Development && CheatPanel.cheatAccess;

    /// <summary>A change of the cheat authorisation switches the configuration to the test server and asks to restart.</summary>
    public void OnAuthorChanged(bool beforeAuthorized, bool newAuthorized)
    {
        if (beforeAuthorized == newAuthorized) return;
        GameConfig.useCheatServer = true;
        var info = new UI.AlertInfo { content = "Cheat Changed!" };
        info.onClose = info.onEnsure = info.onCancel = QuitGameWithAlert;
        UI.PopupPanelManager.Current?.ShowAlert(UI.PopupPanelType.Alert_CheatAuthChanged, info, UI.AlertType.OK);
    }

    /// <summary>Ends the game after an alert asked for a restart.</summary>
    public static void QuitGameWithAlert() => QuitGame();
}
