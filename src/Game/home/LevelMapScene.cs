using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The home map scene, "LevelMapScene": the home environment controller at its root, the map camera, the
/// cutscene manager with its overlay (skip button, typed text) and the scene's UI input. At start
/// the launcher loads it beside the launch scene, where it loads its map behind the title screen; a later entry
/// (back from a level) builds it on its own. Its load step is <see cref="LoadMap"/>, and the launch screens follow
/// that step through <see cref="LoadProgress"/>.
/// </summary>
public static class LevelMapScene
{
    public static readonly string SceneName = SceneNames.Of(SceneType.MapScene);

    /// <summary>The progress the map reports once it has loaded; the launch screens wait for a value above 1.</summary>
    public const float LoadedProgress = 1.01f;

    /// <summary>Drawn before the launch scene's camera, so the title screen covers the map while it loads.</summary>
    const float MapCameraDepth = -10f;
    static readonly Color Lawn = new(0.55f, 0.74f, 0.42f);
    const string HouseTemplate = "Assets/Art/AbResources/KelEnv/Default/HouseDefault/KelEnv.prefab";
    const string CutsceneManagerTemplate = "Home/CutsceneManager";
    const string CutsceneOverlayTemplate = "Home/UI-Overlay";

    sealed class State
    {
        public float progress;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>The map's loading progress (above 1 once loaded), or none while the map has no map manager.</summary>
    public static float? LoadProgress => MapManager.Current != null ? state.Value.progress : null;

    static void Build(Scene scene)
    {
        var env = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        var rig = new GameObject("MapCamera");
        var lens = new GameObject("Camera");
        lens.Transform.SetParent(rig.Transform, false);
        var camera = lens.AddComponent<Camera>();
        camera.BackgroundColor = Lawn;
        camera.Depth = MapCameraDepth;
        camera.CullingMask = ~(1 << Platform.UI.UIOverlay.Layer);
        lens.AddComponent<Platform.UI.Widgets.PhysicsRaycaster>();
        var mapCamera = rig.AddComponent<MapCamera>();
        mapCamera.camera = camera;
        // The ground rectangle the camera sees on the flat map (the plane z = 0), for the area tiles' sharp pictures.
        mapCamera.camreaLocalRect = new Vector2(27, 15);
        mapCamera.cameraRectOnGroundOffest = new Vector3(0.5f, 0, 10.5f);
        AssetUtility.InstantiatePrefab(CutsceneManagerTemplate);
        AssetUtility.InstantiatePrefab(CutsceneOverlayTemplate);
        new GameObject("EventSystem").AddComponent<Platform.UI.Widgets.EventSystem>();
        state.Value.progress = 0;
        env.StartRoutine(LoadMap(env, mapCamera));
    }

    /// <summary>
    /// The map scene's load step, started when the scene is built: it places the House map template under the
    /// home environment, hands its map manager the player and the map camera, runs the manager's frame-split
    /// loading (its progress is the scene's), starts the map and queues the save-state check. A missing template
    /// leaves an empty map.
    /// </summary>
    static IEnumerator LoadMap(KelEnvController env, MapCamera mapCamera)
    {
        yield return null;
        var root = AssetUtility.InstantiatePrefab(HouseTemplate);
        if (root?.GetComponent<MapManager>() is not { } manager)
        {
            Log.Error($"[LevelMapScene] The map template {HouseTemplate} is missing; the map stays empty.");
            if (root != null) GameObject.Destroy(root);
            var empty = new GameObject("KelEnv");
            empty.Transform.SetParent(env.Transform, false);
            empty.AddComponent<MapManager>().mapCamera = mapCamera;
            state.Value.progress = LoadedProgress;
            yield break;
        }
        root.Transform.SetParent(env.Transform, false);
        if (GameManager.Instance?.User is { } user) manager.User = user;
        manager.mapCamera = mapCamera;
        bool finished = false;
        yield return manager.LoadResouce(p => state.Value.progress = Math.Min(p, 1f), () => finished = true);
        while (!finished) yield return null;
        manager.Init();
        OrderActionManager.RegisterAction(new OrderActionArchiveDetection());
        state.Value.progress = LoadedProgress;
    }
}
