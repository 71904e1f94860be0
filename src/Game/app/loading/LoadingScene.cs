using System.Collections;
using Platform;
using Platform.Scenes;
using QDRuna.Level;
using QDRuna.Utils;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The small scene between the map and a level: it loads the target scene in the background with activation
/// held back, warms the target's object pools while it drives the loading panel's bar, makes sure a level's
/// seeds are present, and then lets the target scene replace it.
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public const string LEVEL_SCENE_WALLPAPER_HIDED = "LoadingScene_LEVEL_SCENE_WALLPAPER_HIDED";
    public const float sceneInitProgress = 0.3f;
    public const float mapSceneActiveProgress = 0.6f;
    /// <summary>Share of the bar the level's pool warm-up fills.</summary>
    public const float levelPoolProgress = 0.68f;
    public const float levelReadyProgress = 0.98f;

    AsyncOperation? load;
    bool stopMusicAtEnd;

    /// <summary>Registers the scene's builder under its name.</summary>
    public static void Register(SceneManager scenes) => scenes.Register(SceneNames.LoadingScene, Build);

    static void Build(Scene scene)
    {
        SceneCanvas.Build();
        new GameObject("LoadingScene").AddComponent<LoadingScene>();
    }

    protected override void Start()
    {
        var type = GameManager.Instance?.CurrSceneType ?? SceneType.None;
        var target = SceneNames.Of(type);
        Runtime.Current.Resources.UnloadUnusedAssets();
        GC.Collect();
        load = Runtime.Current.Scenes.LoadSceneAsync(target);
        load.AllowSceneActivation = false;
        StartRoutine(Progress(type, load));
    }

    static void SetBar(float value)
    {
        if (NewLoadingPanel.Instance is { } panel) panel.CurrValue = value;
    }

    static float PoolProgress => GameObjectPoolManager.instance?.preloadProgress ?? 1f;

    IEnumerator Progress(SceneType target, AsyncOperation op)
    {
        stopMusicAtEnd = target != SceneType.LevelScene;
        while (!op.IsDone && op.Progress < 0.9f) yield return null;
        if (GameConfig.IsLowMemoryDevice()) Runtime.Current.Resources.UnloadUnusedAssets();

        if (target == SceneType.MapScene)
        {
            NewLoadingPanel.Instance?.SetLoadingComplet(OpenMapHud);
            SoundManager.Instance?.OnSceneSwitched(SceneType.MapScene);
            WarmPools(PoolPlace.Map);
            while (PoolProgress < 1f)
            {
                SetBar(op.Progress * (sceneInitProgress + (mapSceneActiveProgress - sceneInitProgress) * PoolProgress));
                yield return null;
            }
            Activate(op);
            yield break;
        }

        if (target == SceneType.LevelScene)
        {
            WarmPools(PoolPlace.Level);
            while (PoolProgress < 1f)
            {
                SetBar(op.Progress * (sceneInitProgress + levelPoolProgress * PoolProgress));
                yield return null;
            }
            SoundManager.Instance?.PlayLevelStartMelody();
            SoundManager.Instance?.OnSceneSwitched(SceneType.LevelScene);
            SetBar(levelReadyProgress);
            yield return null;
            if (LevelEditor.LevelEditorController.testLevelConf == null) LoadLevelSeeds();
        }
        else if (target == SceneType.LevelEditorScene)
        {
            GameObjectPoolManager.instance?.ClearExceptGlobal();
        }

        SetBar(1f);
        yield return null;
        Activate(op);
    }

    static void WarmPools(PoolPlace place) => GameObjectPoolManager.instance?.OnSceneLoad(place, null);

    /// <summary>
    /// Lets the target replace this scene; the UI hierarchy this scene took over is reset first, so the shared
    /// UI objects park under the UI manager instead of going with this scene's canvas.
    /// </summary>
    void Activate(AsyncOperation op)
    {
        if (stopMusicAtEnd) SoundManager.Instance?.StopBGMusic();
        UIManager.Instance?.ResetUIHierarchy();
        op.AllowSceneActivation = true;
    }

    /// <summary>
    /// The home map's HUD windows: the top bar with hearts (no plus), gold with its plus, stars, mail and settings,
    /// and the main window with its play and task buttons.
    /// </summary>
    public static void OpenMapHud()
    {
        var info = new FairyWindowInfo("", "")
        {
            stackable = false,
            showHeart = true,
            showHeartPlus = false,
            showGold = true,
            showGoldPlus = true,
            showStar = true,
            showMail = true,
            showSetting = true,
        };
        FairyUIManager.Instance?.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, info);
        FairyUIManager.Instance?.ShowWindow<Home.MainWindow>(WindowName.MainWindow, PackageName.UI, new FairyWindowInfo("", ""));
    }

    /// <summary>
    /// A level whose configuration has no seeds takes them from its seed table ("Level{n}_Seed" among the
    /// resources in development, else the table "seeds_{n}"); a missing table is logged and the level starts
    /// without seeds.
    /// </summary>
    public static void LoadLevelSeeds()
    {
        if (GameManager.Instance is { } manager) LoadLevelSeeds(manager.currLevel);
    }

    /// <summary>The seeds of the level of that id, as <see cref="LoadLevelSeeds()"/> takes them for the level being entered.</summary>
    public static void LoadLevelSeeds(int levelId)
    {
        if (GameConfig.Instance is not { } config) return;
        var level = config.GetLevel(levelId);
        if (level == null || level.seeds is { Count: > 0 }) return;
        string name;
        QDJSONObject? table;
        if (GameBaseInit.Instance is { beLoadLevelDataFormResource: true })
        {
            name = string.Format("Level{0}_Seed", levelId);
            QDDebug.LogError("Load Level Seed Form Resources :  " + name);
            table = config.GetSeedFormResources(name);
        }
        else
        {
            name = "seeds_" + levelId;
            table = config.GetConfig(name, false);
        }
        if (table is { isDict: true } && table.Get("seeds") is { } seeds) level.SetSeeds(seeds);
        else QDDebug.LogError("LoadingScene::LoadLevelSeeds: <" + name + "> is missing.");
    }

    /// <summary>
    /// Before a window shows a level's goals: a goal counted on the board (number 0) reads the level's first seed,
    /// which a level whose file carries none takes from its seed table.
    /// </summary>
    public static void LoadSeedsForGoals(LevelConfig level)
    {
        if (level.targets.Any(target => target.num == 0)) LoadLevelSeeds(level.id);
    }
}
