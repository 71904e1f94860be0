using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The home map scene, "LevelMapScene": the home environment controller at its root with the map camera and the
/// scene's UI roots (its canvas with the status overlays, and the cutscene overlay with the skip button and typed text), the cutscene
/// manager with the story-event trigger, the map tutorials and the scene's UI input. At start the launcher loads it beside the launch scene, where the controller
/// loads its map behind the title screen; a later entry (back from a level) builds it on its own. The launch
/// screens follow the map's loading through <see cref="LoadProgress"/>.
/// </summary>
public static class LevelMapScene
{
    public static readonly string SceneName = SceneNames.Of(SceneType.MapScene);

    /// <summary>The progress the map reports once it has loaded; the launch screens wait for a value above 1.</summary>
    public const float LoadedProgress = 1.01f;

    /// <summary>Drawn before the launch scene's camera, so the title screen covers the map while it loads.</summary>
    const float MapCameraDepth = -10f;
    static readonly Color Lawn = new(0.55f, 0.74f, 0.42f);
    const string CutsceneManagerTemplate = "Home/CutsceneManager";
    const string CutsceneOverlayTemplate = "Home/UI-Overlay";
    const string TutorialManagerTemplate = "Home/TutorialManager";
    const string MapBubblesTemplate = "Home/MapBubbles";
    const string FadeInTemplate = "UI/FullScreenFadeIn";
    const string MapUITemplate = "Home/MapUI";

    /// <summary>The templates the scene's build puts up, whose pictures the launch can draw ahead.</summary>
    public static readonly IReadOnlyList<string> Templates =
        [CutsceneManagerTemplate, TutorialManagerTemplate, MapBubblesTemplate, CutsceneOverlayTemplate, MapUITemplate, FadeInTemplate];

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    /// <summary>The map's loading progress (above 1 once loaded), or none while the map has no map manager.</summary>
    public static float? LoadProgress => KelEnvController.Current?.MapLoadProgress;

    static void Build(Scene scene) => BuildHome(false);

    /// <summary>The home scene's objects; the map editor's form puts its editor environment beside the controller.</summary>
    public static KelEnvController BuildHome(bool editor)
    {
        var mapCamera = BuildCameraRig();
        AssetUtility.InstantiatePrefab(CutsceneManagerTemplate);
        AssetUtility.InstantiatePrefab(TutorialManagerTemplate);
        AssetUtility.InstantiatePrefab(MapBubblesTemplate);
        var overlay = AssetUtility.InstantiatePrefab(CutsceneOverlayTemplate);
        new GameObject("EventSystem").AddComponent<Platform.UI.Widgets.EventSystem>();
        var root = new GameObject("KelEnvController");
        root.SetActive(false);
        if (editor) root.AddComponent<KelEnvEditor>();
        var env = root.AddComponent<KelEnvController>();
        env.mapCamera = mapCamera;
        env.uiRoot = SceneCanvas.Create().GameObject;
        AssetUtility.InstantiatePrefab(MapUITemplate)?.Transform.SetParent(env.uiRoot.Transform, false);
        env.uiOverlayRoot = overlay;
        root.SetActive(true);
        AddFullScreenFadeIn();
        return env;
    }

    /// <summary>
    /// Lays the full-screen fade over the map's canvas; it shows only when the map is entered from the launch scene,
    /// so the launch hand-over, which enters a map loaded behind the title, lays it again once the scene has changed.
    /// </summary>
    public static void AddFullScreenFadeIn()
    {
        if (KelEnvController.Current?.uiRoot is not { } canvas) return;
        AssetUtility.InstantiatePrefab(FadeInTemplate)?.Transform.SetParent(canvas.Transform, false);
    }

    static MapCamera BuildCameraRig()
    {
        var rig = new GameObject("MapCamera");
        // Tagged, so the map's own cameras (the sun light's) never stand in for it.
        var lens = new GameObject("Camera") { Tag = "MainCamera" };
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
        return mapCamera;
    }
}
