using Platform;
using Platform.Scenes;

namespace QDRuna.App;

/// <summary>
/// The boot scene: the title, the start-up component with the build profile applied, the privacy consent and
/// the persistent game manager, and the start of the game.
/// </summary>
public static class BootScene
{
    /// <summary>The loading tips cover, made once here and kept across scene loads.</summary>
    public const string LoadingTipsTemplate = "UI/LoadingTips";

    /// <summary>Registers the build list from the scene types and the boot scene's builder.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.SetBuildList(SceneNames.BuildList());
        scenes.Register(SceneNames.BootScene, Build);
        LoadingScene.Register(scenes);
    }

    static void Build(Scene scene)
    {
        TitleScene.Draw();
        UI.SceneCanvas.Build();
        var init = new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        if (GameBaseInit.Profile == BuildProfile.Development) init.ApplyDevelopmentSwitches();
        DevTools.DevGalleryKey.Install();
        GDPRDialogs.Build();
        new GameObject("SDKInit").AddComponent<Sdk.SDKInit>();
        AssetUtility.InstantiatePrefab(LoadingTipsTemplate);
        new GameObject("GameStart").AddComponent<GameStart>();
    }
}
