using Platform;
using Platform.Scenes;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The map-editor scene of the development build: the home scene in its editor form, with the start-up component
/// when the program has none yet, and the editor launcher, which starts the game manager and then the map.
/// </summary>
public static class MapEditorScene
{
    public const string SceneName = "MapEditorScene";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    static void Build(Scene scene)
    {
        if (GameBaseInit.Instance == null)
        {
            var init = new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
            if (GameBaseInit.Profile == BuildProfile.Development) init.ApplyDevelopmentSwitches();
        }
        if (GameManager.Instance is { } manager) manager.CurrSceneType = SceneType.MapScene;
        UI.SceneCanvas.Build();
        if (LoadingTips.Instance == null) AssetUtility.InstantiatePrefab(LauncherScene.LoadingTipsTemplate);
        LevelMapScene.BuildHome(true);
        new GameObject("MapEditorManager").AddComponent<MapEditorManager>();
    }
}
