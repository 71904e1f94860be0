using Platform;
using Platform.Scenes;
using QDRuna.Sdk;

namespace QDRuna.App;

/// <summary>
/// The launch scene (build index 1): the title art under the launch screens, the scene canvas, the privacy
/// consent, the SDK start-up, the attribution SDK's start, the loading tips cover (made once and kept across scene loads) and the launcher: the
/// toolkit one, or the engine-UI one when the start-up component's switch asks for it.
/// </summary>
public static class LauncherScene
{
    public static readonly string SceneName = SceneNames.Of(SceneType.LauncherScene);

    /// <summary>The loading tips cover, made once and kept across scene loads.</summary>
    public const string LoadingTipsTemplate = "UI/LoadingTips";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    static void Build(Scene scene)
    {
        if (GameManager.Instance is { } manager) manager.CurrSceneType = SceneType.LauncherScene;
        TitleScene.Draw();
        UI.SceneCanvas.Build();
        if (UI.UIManager.Instance is { } ui) ui.BackKeyScene = new LauncherBackKeyScene();
        GDPRDialogs.Build();
        new GameObject("SDKInit").AddComponent<SDKInit>();
        new GameObject("SDKBaseLink").AddComponent<SDKBaseLink>();
        new GameObject("AdjustHelper").AddComponent<AdjustHelper>();
        if (LoadingTips.Instance == null) AssetUtility.InstantiatePrefab(LoadingTipsTemplate);
        if (GameBaseInit.Instance is { beUseEngineUILauncher: true }) LauncherScreen.Build();
        else new GameObject("NewLauncher").AddComponent<NewLauncher>();
    }
}
