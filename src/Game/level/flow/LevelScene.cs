using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The level scene: the level camera with the main camera under it and the board's effect camera, the background,
/// the board with its grids holder and mask, the board fade, the UI canvas and the level controller, which sets
/// up the game manager's current level when the scene is built. The back key works through
/// <see cref="LevelBackKeyScene"/>. A level that cannot be played sends the player back to the map.
/// </summary>
public static class LevelScene
{
    public static readonly string SceneName = SceneNames.Of(SceneType.LevelScene);

    /// <summary>The scene the player returns to; the boot scene's title stands in while the game has no map scene.</summary>
    public static readonly string MapSceneName = SceneNames.Of(SceneType.MapScene);

    /// <summary>The depth the board takes while the fade shows it; only the effect camera sees that far.</summary>
    const float BoardAniZ = 1000f;
    const float MainCameraFar = 500f;
    const float CameraZ = -10f;
    static readonly Color Background = new(0.18f, 0.32f, 0.42f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>Makes a level the game manager's current level and loads the level scene.</summary>
    public static void Open(int level)
    {
        var manager = GameManager.Instance!;
        manager.CurrLevelStatus = new LevelStatus(manager.User ?? new UserModel(true), level, LevelGroupType.Main);
        Runtime.Current.Scenes.LoadScene(SceneName);
    }

    /// <summary>
    /// Leaves the level for the map, whatever way the level ended: through the game manager's road behind the
    /// loading panel, which opens the map's HUD. Without a game manager, or when that road is refused, the scene
    /// loads straight (the title while the game has no map); no life is taken on the way. A level that gives up
    /// while the loading panel still covers it waits for the panel to go, since the road behind it is refused until
    /// then.
    /// </summary>
    public static void BackToMap()
    {
        if (GameManager.Instance is { HasLoadingScene: true } game)
        {
            game.StartRoutine(BackToMapOnceLoaded(game));
            return;
        }
        var scenes = Runtime.Current.Scenes;
        bool hasMap = scenes.IsRegistered(MapSceneName);
        if (hasMap && GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.Invalid) == true) return;
        string target = hasMap ? MapSceneName : SceneNames.BootScene;
        if (hasMap && GameManager.Instance != null) QDDebug.LogWarning($"[LevelScene] The map road is closed; the level loads {target} straight.");
        if (GameManager.Instance is { } manager) manager.CurrSceneType = target == MapSceneName ? SceneType.MapScene : SceneType.LauncherScene;
        scenes.LoadSceneAsync(target);
    }

    static System.Collections.IEnumerator BackToMapOnceLoaded(GameManager game)
    {
        while (game.HasLoadingScene) yield return null;
        BackToMap();
    }

    static void Build(Scene scene)
    {
        if (GameManager.Instance is { } manager) manager.CurrSceneType = SceneType.LevelScene;
        SceneCanvas.Build();

        var root = new GameObject("Level");
        root.SetActive(false);
        var gridCamera = Child<GridCamera>(root.Transform, "GridCamera");
        var camera = Child<Camera>(gridCamera.Transform, "Main Camera");
        camera.Tag = "MainCamera";
        camera.BackgroundColor = Background;
        camera.FarClipPlane = MainCameraFar;
        camera.Transform.LocalPosition = new Vector3(0, 0, CameraZ);
        var background = new GameObject("LevelBgCreater");
        background.Transform.SetParent(camera.Transform, false);
        background.Transform.LocalPosition = new Vector3(0, 0, MainCameraFar - 10f);
        background.AddComponent<LevelBgCreater>();
        var effectCamera = Child<Camera>(camera.Transform, "EffectCamera");
        effectCamera.BackgroundColor = Background with { A = 0 };
        effectCamera.NearClipPlane = BoardAniZ - MainCameraFar;
        effectCamera.FarClipPlane = BoardAniZ + MainCameraFar;
        effectCamera.Depth = -1;
        // A level test-played from the editor is not recorded.
        Child<Sdk.GamePlayTracker>(root.Transform, "GamePlayTracker").active = LevelEditor.LevelEditorController.testLevelConf == null;
        DevTools.FPSHelper.Instance?.StartEventRecord(nameof(App.SceneType.LevelScene));
        App.MaintenanceWatcher.Instance?.UpdateState();
        var shake = Child<CameraShake>(root.Transform, "CameraShake");
        shake.targetCamera = camera;
        shake.Shakes = [CameraShake.StrikeShake()];

        var bgHolder = new GameObject("bgHolder").Transform;
        bgHolder.SetParent(root.Transform, false);
        var board = new GameObject("Board").Transform;
        board.SetParent(root.Transform, false);
        var gridsHolder = new GameObject("GridsHolder").Transform;
        gridsHolder.SetParent(board, false);
        var mask = Child<GridMask>(board, "GridMask");

        var appear = Child<BoardAppearAni>(root.Transform, "BoardAppearAni");
        appear.boardTF = board;
        appear.aniZ = BoardAniZ;
        appear.aniTime = 0.5f;
        appear.aniDisTime = 0.3f;
        appear.effectCamera = effectCamera;
        appear.boardRenderer = Child<SpriteRenderer>(camera.Transform, "BoardQuad");
        appear.boardRenderer.Transform.LocalPosition = new Vector3(0, 0, -CameraZ);
        appear.boardRenderer.SortingOrder = 100;

        BuildEffects(root.Transform, camera, gridsHolder);

        var controller = Child<LevelController>(root.Transform, "LevelController");
        controller.bgHolder = bgHolder;
        controller.board = board;
        controller.gridsHolder = gridsHolder;
        controller.gridMask = mask;
        controller.gridsHightMaskHolder = Node(gridsHolder, "GridsHightMaskHolder");
        controller.gridsHightMaskHolder.LocalPosition = new Vector3(0, 0, -(int)GridHolderType.GridEffects + 0.5f);
        controller.gridMaskForTutor = Child<GridMaskForTutor>(gridsHolder, "GridMaskForTutor");
        controller.gridMaskForUseProp = Child<GridMaskForUseProp>(gridsHolder, "GridMaskForUseProp");
        controller.gridCamera = gridCamera;
        controller.boardAppearAni = appear;
        controller.alternateFlyMobPlatform = Child<AlternateFlyMobPlatform>(camera.Transform, "AlternateFlyMobPlatform");
        controller.alternateFlyMobPlatform.Transform.LocalPosition = new Vector3(0, 0, -CameraZ);

        if (UIManager.Instance is { } ui) ui.BackKeyScene = new LevelBackKeyScene();
        root.SetActive(true);
        if (controller.level?.currentGrid is { } grid) FitCamera(camera, effectCamera, grid);
        LevelEngineUILayout.Build(controller);
        LevelEditor.LevelRobot.Install();
        Log.Info($"[LevelScene] Level {GameManager.Instance?.CurrLevelStatus?.Level} set up.");
    }

    /// <summary>
    /// The effect controller with its three layers (board effects, effects above the board, flights over the HUD),
    /// the fly camera that draws the last over the HUD and the bomb ripple's renderer.
    /// </summary>
    static void BuildEffects(Transform root, Camera camera, Transform gridsHolder)
    {
        int flyLayer = EffectController.FlyEffectsLayer;
        camera.CullingMask &= ~(1 << flyLayer) & ~(1 << EffectCameraHolder.RippleLayer);
        var flyCamera = Child<Camera>(camera.Transform, "FlyEffectsCamera");
        flyCamera.ClearsBackground = false;
        flyCamera.CullingMask = 1 << flyLayer;
        flyCamera.Depth = 101;
        flyCamera.FarClipPlane = MainCameraFar;

        var effects = new GameObject("EffectController");
        effects.SetActive(false);
        effects.Transform.SetParent(root, false);
        var controller = effects.AddComponent<EffectController>();
        effects.AddComponent<EffectCommonManager>();
        controller.gridEffectsHolder = Node(gridsHolder, "GridEffects");
        controller.uiGridEffectsHolder = Node(gridsHolder, "UIGridEffects");
        controller.uiGridEffectsHolder.LocalPosition = new Vector3(0, 0, -(int)GridHolderType.Curtains - 1);
        controller.uiEffectsHolder = Node(root, "UIEffects");
        controller.flyEffectsCamera = flyCamera;
        controller.effectCameraHolder = EffectCameraHolderOf(camera);
        effects.SetActive(true);
    }

    static EffectCameraHolder? EffectCameraHolderOf(Camera camera)
    {
        if (AssetUtility.InstantiatePrefab("Level/Effect/EffectCameraHolder") is not { } ripple) return null;
        ripple.SetActive(false);
        ripple.Transform.SetParent(camera.Transform, false);
        var holder = ripple.GetComponent<EffectCameraHolder>();
        if (holder == null) return null;
        holder.levelCamera = camera;
        return holder;
    }

    static Transform Node(Transform parent, string name)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, false);
        return node;
    }

    /// <summary>The camera shows the grid's camera window with a margin, at the screen's aspect.</summary>
    static void FitCamera(Camera camera, Camera effectCamera, GridModel grid)
    {
        float aspect = Runtime.Current.Screen.Width / (float)Math.Max(1, Runtime.Current.Screen.Height);
        camera.OrthographicSize = MathF.Max(grid.cameraRowCount, grid.cameraColCount / aspect) * 0.5f + 1.2f;
        effectCamera.OrthographicSize = camera.OrthographicSize;
    }

    static T Child<T>(Transform parent, string name) where T : Component, new()
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, false);
        return node.AddComponent<T>();
    }
}
