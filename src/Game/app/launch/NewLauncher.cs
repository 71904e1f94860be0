using System.Collections;
using Platform;
using Platform.Scenes;
using Platform.Storage;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The launch scene's launcher: it loads the UI packages of the start and the map, shows the launcher panel and,
/// once the cover animation's loading animation has played, logs in, launches the game manager, waits for the
/// bundles the house needs, warms the map's pools and loads the home map scene behind its panel. When the map
/// reports that it has loaded, the cover panel, the title screen, takes over.
/// </summary>
public sealed class NewLauncher : Behaviour
{
    public const float preLoadingProgress = 0.15f;
    /// <summary>The bar value where the map's part begins; the necessary downloads fill the bar up to it.</summary>
    public const float mapLoadingProgress = 0.2f;
    public const string DownloadCountKey = "LaunchDownloadResouceTimeCount";

    LauncherLoadingStep _launcherLoadingStep = LauncherLoadingStep.PlayAnimation;
    public readonly List<PackageName> preLoadPackages = [];
    bool launchSubscribed;

    public LauncherLoadingStep Step => _launcherLoadingStep;

    protected override void OnEnable()
    {
        AppBundle.AppBundleUtils.initEngine();
        preLoadPackages.Clear();
        preLoadPackages.AddRange(LaunchPackages.Names);
        LaunchPackages.Load();
        GameManager.WindowManager().ShowPanel(PanelName.LauncherPanel, PackageName.Load);
        if (AutoPlaySpine.Instance is { } cover) cover.showLoadingFinsh = StartLoad;
        LaunchPictures.DrawStartAhead();
        LevelResourcesAhead.Start();
        Log.Info("[NewLauncher] The launcher panel plays the cover animation's loading.");
    }

    protected override void Start() => UIManager.Instance?.CreateUIHierarchy();

    protected override void OnDestroy()
    {
        if (launchSubscribed && GameManager.Instance is { } manager) manager.LaunchComplete -= GameManagerLaunchFinished;
        // Whichever way the launch scene ends, its loading overlay and panel go with it.
        UIManager.Instance?.HideUILoadingOverlay();
        FairyUIManager.Instance?.DestroyPanel(PanelName.LauncherPanel);
    }

    /// <summary>The cover animation's loading has played: launch, or go straight to the title screen after a launch.</summary>
    public void StartLoad()
    {
        Log.Info("[NewLauncher] The cover animation's loading called back.");
        if (GameManager.Instance is { isLaunched: true }) LaunchActionFinished();
        else StartRoutine(StartLaunchAction());
        SetValue(preLoadingProgress);
    }

    static void SetValue(float value)
    {
        if (LauncherPanel.Instance is { } panel) panel.CurrValue = value;
    }

    void StartLauncherLoadingStep(LauncherLoadingStep step)
    {
        _launcherLoadingStep = step;
        Log.Info($"[NewLauncher] Step {step}.");
    }

    IEnumerator StartLaunchAction()
    {
        UIManager.Instance?.ShowUILoadingOverlay();
        GameManager.AppPrivateDir = GameManager.getAppPrivateDir();
        if (GameBaseInit.Instance is { } init) Time.TargetFrameRate = init.targetFrameRate;
        yield return null;
        yield return null;
        LaunchLogin.Run(nameof(NewLauncher), GameManagerLaunch);
    }

    void GameManagerLaunch()
    {
        if (GameManager.Instance is not { } manager) return;
        StartLauncherLoadingStep(LauncherLoadingStep.GameManagerLaunch);
        manager.LaunchComplete += GameManagerLaunchFinished;
        launchSubscribed = true;
        manager.Launch();
        StartRoutine(DrawMapAheadOnceThePlayerIsLoaded(manager));
    }

    /// <summary>Once the launch has loaded the player, the pictures of the player's home map are made ahead.</summary>
    static IEnumerator DrawMapAheadOnceThePlayerIsLoaded(GameManager manager)
    {
        while (manager.User == null && !manager.IsDestroyed) yield return null;
        if (manager.User is { } user) LaunchPictures.DrawMapAhead(user);
    }

    void GameManagerLaunchFinished()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.LaunchComplete -= GameManagerLaunchFinished;
        launchSubscribed = false;
        MaintenanceWatcher.Instance?.UpdateState();
        // A scene change that started at launch (the development level entry) takes the game elsewhere.
        if (manager.HasLoadingScene) return;
        StartRoutine(DownloadResouce());
    }

    /// <summary>The bundles the house needs before the map can open: the entrance areas' bundles of the map, then the small necessary list.</summary>
    public static List<string> NecessaryBundleNames(UserModel? user)
    {
        var names = new List<string>();
        var areas = AreaConfig.Current;
        foreach (var (areaId, bundles) in RoomAbInfo.AB_ALL_NESSARY_NAMES)
        {
            if (!areas.mapEntrance.TryGetValue(areaId, out var entrance) || user == null || !entrance.IsActive(user)) continue;
            names.AddRange(bundles);
        }
        names.AddRange(RoomAbInfo.AB_SMALL_NECESSARY_NAMES);
        if (SpringTreeController.Instance is { isOpen: true }) names.AddRange(SpringSaleActivityResource.AB_NAMES);
        return names;
    }

    /// <summary>The fraction of the missing bundles' bytes downloaded; with nothing to count, 0 until a byte has come and 1 after.</summary>
    public static float DownloadFraction(int downloaded, int total)
    {
        if (total <= 0) return downloaded > 0 ? 1f : 0f;
        return Math.Clamp((float)downloaded / total, 0f, 1f);
    }

    IEnumerator DownloadResouce()
    {
        GameBaseInit.LogInfo("NewLauncher   DownloadResouce()");
        StartLauncherLoadingStep(LauncherLoadingStep.DownloadResouce);
        var names = NecessaryBundleNames(GameManager.Instance?.User);
        GameBaseInit.LogInfo("NewLauncher   检索所有需下载资源");
        if (AssetBundleManager.Instance is { } bundles && bundles.HasMissingAssets(true, names))
        {
            Runtime.Current.Preferences.SetInt(DownloadCountKey, Runtime.Current.Preferences.GetInt(DownloadCountKey, 0) + 1);
            int counter = 0;
            while (counter < 100)
            {
                if (bundles.HasMissingAssets(true, names))
                {
                    float fraction = DownloadFraction(bundles.GetMissingAssetsBytesDownloaded(), bundles.GetMissingAssetsBytesTotal());
                    SetValue(preLoadingProgress + (mapLoadingProgress - preLoadingProgress) * fraction);
                    if (counter >= (int)(fraction * 100))
                    {
                        yield return null;
                        continue;
                    }
                }
                counter++;
            }
        }
        GameBaseInit.LogInfo("NewLauncher       DownloadResouce() 结束");
        if (GameManager.Instance is { } manager) manager.HasDownloadNecessaryAssetBundle = true;
        StartLauncherLoadingStep(LauncherLoadingStep.LoadMapScene);
        yield return LoadMapSceneSync();
    }

    /// <summary>Warms the map's pools, loads the map scene beside the launch scene and follows the map's own loading.</summary>
    IEnumerator LoadMapSceneSync()
    {
        SetValue(0.2f);
        if (GameObjectPoolManager.instance is not { } pools)
            GameBaseInit.LogInfo("GameObjectPoolManager.instance.OnSceneLoad    GameObjectPoolManager.instance ");
        else pools.OnSceneLoad(PoolPlace.Map, null);
        while (GameObjectPoolManager.instance is { } warming && warming.preloadProgress != 1f)
        {
            SetValue(0.2f + warming.preloadProgress * 0.15f);
            yield return null;
        }
        Log.Info("[NewLauncher] The map's pools are preloaded.");
        var load = Runtime.Current.Scenes.LoadSceneAsync(SceneNames.LevelMapScene, LoadSceneMode.Additive);
        load.AllowSceneActivation = false;
        SetValue(0.4f);
        while (!load.IsDone && load.Progress < 0.9f) yield return null;
        load.AllowSceneActivation = true;
        SetValue(0.45f);
        yield return null;
        Log.Info("[NewLauncher] The map scene is loaded.");
        while (true)
        {
            if (LevelMapScene.LoadProgress is { } progress)
            {
                if (progress > 1f) break;
                SetValue(0.45f + progress * 0.35f);
            }
            yield return null;
        }
        Log.Info("[NewLauncher] The map's areas are loaded.");
        SetValue(1f);
        AssetBundleManager.Instance?.UnloadForLoadFinish(false);
        Runtime.Current.Resources.UnloadUnusedAssets();
        GC.Collect();
        yield return null;
        LaunchActionFinished();
    }

    /// <summary>The title screen takes over from the launcher panel.</summary>
    void LaunchActionFinished()
    {
        Launcher.active = true;
        UIManager.Instance?.HideUILoadingOverlay();
        SoundManager.Instance?.PlayOpeningMelody();
        var windows = GameManager.WindowManager();
        windows.DestroyPanel(PanelName.LauncherPanel);
        windows.ShowPanel(PanelName.CoverPanel, PackageName.Load);
        Log.Info("[NewLauncher] The title screen takes over.");
        GameManager.Instance?.MarkSyncUserData();
        GameServerHelper.Instance?.GetFrequentlyUpdateData();
        MaintenanceWatcher.Instance?.Init();
        SoundManager.Instance?.OnSceneSwitched(SceneType.MapScene);
    }
}
