using Platform;
using Platform.Rendering;
using Platform.Scenes;

namespace QDRuna.App;

/// <summary>
/// The boot scene (build index 0): the start-up component with the build profile applied and the pool manager, which live for the
/// whole run, and the launcher loader, which opens the launch scene a moment later.
/// </summary>
public static class BootScene
{
    /// <summary>Registers the build list from the scene types, the boot scene's builder and the scenes of the start.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.SetBuildList(SceneNames.BuildList());
        scenes.Register(SceneNames.BootScene, Build);
        LauncherScene.Register(scenes);
        LoadingScene.Register(scenes);
    }

    static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.BackgroundColor = TitleScene.Sky;
        if (GameBaseInit.Instance == null)
        {
            var init = new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
            if (GameBaseInit.Profile == BuildProfile.Development) init.ApplyDevelopmentSwitches();
        }
        KelPoolsManager.Mount();
        DevTools.DevGalleryKey.Install();
        new GameObject("LauncherLoader").AddComponent<LauncherLoader>();
    }
}
