using System.Collections;
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.App;

public sealed partial class GameManager
{
    public const string ItemIconAtlas = "ItemIcon";

    /// <summary>Starts the game: bundle manifest, configuration tables, then the init sequence; does nothing once launched or launching.</summary>
    public void Launch()
    {
        if (_isLaunched || _launching) return;
        _launching = true;
        GameBaseInit.LogInfo("GameManager.Launch()");
        AssetBundleManager.Instance?.Init(GameConfig.AB_DEFAULT_POLICY, GameConfig.CurrABPolicy(), "", null, OnAssetBundleManagerInited);
    }

    /// <summary>The same start for the map editor.</summary>
    public void LaunchEditor() => Launch();

    /// <summary>The manifest's result code is not examined: a missing manifest still leads to the tables.</summary>
    void OnAssetBundleManagerInited(int code)
    {
        Log.Info("[GameManager] Launch: the bundle manifest is read.");
        if (AssetBundleManager.Instance is { } bundles) bundles.maxAssetDownloaders = 1;
        LoadConfigs();
    }

    void LoadConfigs()
    {
        var config = GameConfig.Instance;
        if (config == null) return;
        if (Tracker.Instance is { } tracker) tracker.confVersion = config.confVersion;
        config.LoadComplete += OnConfigsLoaded;
        config.Load();
    }

    void OnConfigsLoaded()
    {
        if (GameConfig.Instance is { } config) config.LoadComplete -= OnConfigsLoaded;
        Log.Info("[GameManager] Launch: the tables are loaded.");
        StartRoutine(InitGame());
    }

    /// <summary>The init sequence: one manager per step, each step followed by a wait for the next frame.</summary>
    IEnumerator InitGame()
    {
        GameBaseInit.LogInfo("GameManager.InitGame()  InitGame开始初始化");
        SoundManager.InitInstance();
        yield return null;
        yield return null;
        yield return null;

        // The cloud-archive coordinator exists before the user loads: the user save keeps its parts still to upload.
        _ = ServerArchivesManager.Instance;
        InitUser();
        GameBaseInit.LogInfo("GameManager.InitGame()  InitUser玩家数据");
        Log.Info("[GameManager] Launch: the player is loaded.");
        yield return null;

        CommunityManager.Instance?.Init();
        if (ServerController.Instance is { IsLoginAccount: true, loginResult: { } login })
            EventManager.ExecuteEvent(ServerController.EVENT_LOGIN, login);
        GameBaseInit.LogInfo("GameManager.InitGame()  CommunityManager.Init 账号判断");
        yield return null;

        TutorManager.Instance?.Init();
        yield return null;

        InitPurchaseSystem();
        yield return null;
        yield return null;

        UpdateABResouceAssetsOrder();
        GameBaseInit.LogInfo("GameManager.InitGame()  UpdateABResouceAssetsOrder ab资源下载优先级，开始下载必需资源");
        yield return null;

        TimeManager.Instance?.Init();
        yield return null;

        ActivityManager.Instance?.OnGameInited();
        yield return null;

        RunaSocial.Instance?.Init();
        yield return null;

        PromotionManager.Instance?.Init();
        yield return null;

        PassportSeasonManager.Instance?.OnGameInit();
        if (ServerController.Instance is not { IsLoginAccount: true }) CommunityManager.Instance?.InitByServer();
        ServerController.Instance?.SetStartHeart();
        yield return null;

        FirebaseSendEventManager.Instance?.InitEvent();
        yield return ConsentStep();

        ImageUtil.LoadAtlasMap(ItemIconAtlas);
        yield return ImageUtil.LoadAllAync();
        Log.Info("[GameManager] Launch: the atlases are loaded.");

        CloudArchiveManager.Instance?.GetAchiveStatus();
        Log.Info("[GameManager] Launch complete.");
        RaiseLaunchComplete();
        UpdateDownloadResourceStatus();
        GameBaseInit.LogInfo("GameManager.InitGame()  UpdateDownlodResourceStatus  更新下载状态");
    }

    /// <summary>
    /// The consent step: without a consent manager the game is launched at once; otherwise the loading overlay
    /// is hidden and the start waits, frame after frame, until the consent dialog is no longer needed.
    /// </summary>
    IEnumerator ConsentStep()
    {
        var consent = GDPRManager.instance;
        if (consent == null)
        {
            _isLaunched = true;
            yield return null;
            yield break;
        }
        UIManager.Instance?.HideUILoadingOverlay();
        consent.TryOpenConsentUI();
        while (GDPRManager.instance is { needToShowConsentDialog: true }) yield return null;
        GDPRManager.instance?.Release();
        UIManager.Instance?.ShowUILoadingOverlay();
        yield return null;
        _isLaunched = true;
        yield return null;
    }

    /// <summary>Adds the purchase manager to the manager's scene object and initialises it.</summary>
    public void InitPurchaseSystem()
    {
        var purchases = GameObject.GetComponent<QDPurchaseManager>() ?? GameObject.AddComponent<QDPurchaseManager>();
        purchases.Init();
    }
}
