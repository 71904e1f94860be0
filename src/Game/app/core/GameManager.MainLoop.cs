using Platform;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The per-frame housekeeping of the whole game, the notice-box lock that keeps pop-up notices away while
/// something else holds the screen, and the answers to the application's pause, resume and quit.
/// </summary>
public sealed partial class GameManager
{
    public const string Application_Will_Quit = "Application_Will_Quit";
    /// <summary>Seconds of unscaled time on the map between two periodic saves.</summary>
    public const double PeriodicSaveSeconds = 300;
    /// <summary>Seconds of engine time between two refreshes of the download status while bundles are missing.</summary>
    public const double DownloadStatusRefreshSeconds = 5;
    /// <summary>Frames the notice boxes stay blocked after the lock time has run out.</summary>
    public const int NoticeBoxTailFrames = 3;

    sealed class ActiveState
    {
        public bool gameIsActive = true;
    }

    static readonly RuntimeScoped<ActiveState> activeState = new(() => new ActiveState());

    double _lockShowNoticeBoxTimeLength = 1;
    bool _userDataSyncIsDirty;
    /// <summary>The local day whose end has logged the user out, so 23:59:59 logs out once however many frames it lasts.</summary>
    DateTime _dayEndLogoutDate;

    /// <summary>True until <see cref="QuitGame"/> clears it.</summary>
    public static bool GameIsActive => activeState.Value.gameIsActive;

    public bool UserDataSyncIsDirty => _userDataSyncIsDirty;

    /// <summary>Seconds the notice boxes stay blocked; -1 once the lock has run out.</summary>
    public double LockShowNoticeBoxTimeLength => _lockShowNoticeBoxTimeLength;

    /// <summary>Blocks notice boxes for <paramref name="seconds"/> of scaled time and the frames after.</summary>
    public void SetLockShowNoticeBoxTimeLength(double seconds) => _lockShowNoticeBoxTimeLength = seconds;

    /// <summary>Marks the user data changed for the server: the manager's flag and the user's own.</summary>
    public void MarkUserDataSyncIsDirty()
    {
        _userDataSyncIsDirty = true;
        _user?.MarkUserDataSyncIsDirty();
    }

    public void MarkSyncUserData() => _userDataSyncIsDirty = true;

    protected override void Update()
    {
        if (Time.UnscaledTimeAsDouble - saveDataTime > PeriodicSaveSeconds && isMapScene) SaveData();
        if (!_isLaunched || MapEditorManager.BeMapEditorPlay) return;

        if (_currUserModelTaskChanged && _user != null)
        {
            _currUserModelTaskChanged = false;
            UpdateMapResouceAssetsDownloader(_user, 1);
        }
        SyncDirtyUserData();
        ServerArchivesManager.Instance?.UpdateArchives();
        if (_user != null)
        {
            _user.EnergyStatus.RecoverLife(false);
            LogoutAtDayEnd(_user);
        }
        RefreshMissingDownloadStatus();
        CountDownNoticeBoxLock();
        if (MapIsIdleForOrderActions()) OrderActionManager.ExecuteActions();
    }

    /// <summary>
    /// The queued map actions are asked on every frame in which the map's HUD is open, a notice may show, no map
    /// tutorial plays and the top bar is not flying its items in; so a window the map opens by itself always
    /// comes after the HUD and stands above it.
    /// </summary>
    bool MapIsIdleForOrderActions()
    {
        if (FairyUIManager.Instance is not { IsHudOpen: true } || !CanShowNoticeBox()) return false;
        if (FairyUIManager.HomeHost is { MapTutorialPlaying: true }) return false;
        return UserInfoWindow.Instance is not { allFlyDown: > 0 };
    }

    /// <summary>At 23:59:59 local time the day's online time is closed, once for that day.</summary>
    void LogoutAtDayEnd(UserModel user)
    {
        var now = TimeUtil.LocalNow;
        if (now.Hour != 23 || now.Minute != 59 || now.Second != 59 || _dayEndLogoutDate == now.Date) return;
        _dayEndLogoutDate = now.Date;
        user.OnUserLogout(true);
    }

    void RefreshMissingDownloadStatus()
    {
        if (_hasDownloadNecessaryAssetBundle) return;
        if (AssetBundleManager.Instance is { isDownloadingMissingAssets: true }) return;
        if (Time.ScaledTimeAsDouble - _lastUpdateDownloadResourceStatusTime > DownloadStatusRefreshSeconds) UpdateDownloadResourceStatus();
    }

    void CountDownNoticeBoxLock()
    {
        if (LockShowNoticeBoxFrameCount >= 1) LockShowNoticeBoxFrameCount--;
        if (_lockShowNoticeBoxTimeLength <= 0) return;
        _lockShowNoticeBoxTimeLength -= Time.DeltaTimeAsDouble;
        if (_lockShowNoticeBoxTimeLength > TimeStateTolerance) return;
        _lockShowNoticeBoxTimeLength = -1;
        LockShowNoticeBoxFrameCount = Math.Max(LockShowNoticeBoxFrameCount, NoticeBoxTailFrames);
    }

    const double TimeStateTolerance = TimeState.Tolerance;

    /// <summary>
    /// Whether a pop-up notice may show now: no lock, no open toolkit window nor one still leaving, no popup of the popup manager
    /// waiting or on the screen, no connecting overlay and no loading panel; on the map only while the home map is
    /// in its normal state or on an event map and no blocking cutscene plays. So whatever a map action opened blocks the next action
    /// until the player has closed it.
    /// </summary>
    public bool CanShowNoticeBox()
    {
        if (_lockShowNoticeBoxTimeLength > 0 || LockShowNoticeBoxFrameCount > 0) return false;
        if (FairyUIManager.currOpingWindow.Count > 0 || FairyUIManager.Instance is { WaitOpenWindow: not null } || FairyUIManager.WindowLeaving) return false;
        if (PopupPanelManager.HasPopupOnScreen()) return false;
        if (ConnectingServerCanvas.instance is { IsShowing: true }) return false;
        if (NewLoadingPanel.Instance is { IsOpen: true }) return false;
        return _currSceneType switch
        {
            SceneType.MapScene => FairyUIManager.HomeHost is { IsNormal: true } or { OnEventMap: true } && KelEnvController.Current is not { IsVisitAction: true } && MapManager.Current != null
                && CutsceneManager.Current is { } cutscenes && !cutscenes.Has(CutsceneStartType.Block),
            // The launch screen that waits for the start button is the title, which shows no notices.
            _ => false,
        };
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    protected override void OnApplicationPause(bool paused)
    {
        EventManager.ExecuteEvent(EVENT_APP_PAUSE, paused);
        if (paused)
        {
            _userDataSyncIsDirty = true;
            SetSceneTimeStatus(0);
            KelEnvController.Current?.SetMapTimeStatus(0);
            _user?.OnUserLogout(false);
            SaveData();
            return;
        }
        SetSceneTimeStatus(1);
        KelEnvController.Current?.SetMapTimeStatus(1);
        _user?.OnUserLogin(false);
    }

    /// <summary>The application is about to end: the user logs out and is saved, unless <see cref="QuitGame"/> saved just before.</summary>
    protected override void OnApplicationQuit()
    {
        EventManager.ExecuteEvent(EVENT_APP_WILL_QUIT);
        _user?.OnUserLogout(false);
        if (GameIsActive) SaveData();
    }

    /// <summary>The game itself asks to end: it saves and lets the application quit.</summary>
    public static void QuitGame()
    {
        if (!activeState.Value.gameIsActive) return;
        activeState.Value.gameIsActive = false;
        EventManager.ExecuteEvent(Application_Will_Quit);
        if (IsInstantiated) Instance?.SaveData();
        Runtime.Current.Quit();
    }
}
