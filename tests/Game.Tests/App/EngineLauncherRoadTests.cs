using Game.Desktop;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The engine-UI launcher of the development run: launch, downloads, the map behind the title, the fade into the map.</summary>
public sealed class EngineLauncherRoadTests : IDisposable
{
    const float Step = 1f / 60f;
    const int MaxFrames = 3000;

    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "engine-launcher-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>Frames until the condition holds; past the frame budget each frame gives the servers' threads a moment, for at most a minute.</summary>
    static void RunUntil(Runtime runtime, Func<bool> condition, string what)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= MaxFrames)
            {
                if (patience.Elapsed > TimeSpan.FromMinutes(1)) throw new TimeoutException("The start did not reach " + what);
                Thread.Sleep(2);
            }
            runtime.Step(Step);
        }
    }

    [Fact]
    public void The_engine_launcher_shows_the_title_over_the_loaded_map_and_its_play_button_fades_into_the_map_to_loading_complete()
    {
        var options = CommandLine.Parse(["--headless", "--dev", "--engine-launcher", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        Launcher? launcher = null;
        RunUntil(runtime, () => (launcher = GameObject.FindObjectsOfType<Launcher>().FirstOrDefault()) != null, "the launcher");
        Assert.Null(LauncherPanel.Instance);
        Assert.False(Launcher.active);

        RunUntil(runtime, () => launcher!.playButton!.Transform.Parent!.GameObject.ActiveSelf, "the title screen");
        Assert.True(Launcher.active);
        Assert.Equal(LauncherLoadingStep.PlayAnimation, launcher!.Step);
        Assert.NotNull(MapManager.Current);
        Assert.True(GameManager.Instance!.HasDownloadNecessaryAssetBundle);
        Assert.NotEmpty(QDRuna.Data.UserModel.UID);
        Assert.True(File.Exists(Path.Combine(dataDirectory, "archives", QDRuna.Data.UserModel.UID + "_user.db")));
        Assert.False(launcher.facebookButton!.ActiveSelf);
        Assert.False(launcher.loadingTips!.GameObject.ActiveSelf);
        Assert.True(launcher.launcherSpine!.GameObject.ActiveSelf);
        Assert.True(launcher.launcherSpine.IsValid);
        Assert.True(launcher.launcherSpine.HasAnimation(Launcher.TitleAnimation));
        Assert.True(launcher.Logo_En!.ActiveSelf);

        bool complete = false;
        EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, () => complete = true);
        launcher.OnBtStartClick();
        Assert.False(Launcher.active);
        Assert.True(launcher.BlackMask!.GameObject.ActiveSelf);
        RunUntil(runtime, () => complete, "the map's loading_complete");
        for (int i = 0; i < 3; i++) runtime.Step(Step);
        Assert.True(GameManager.Instance.isMapScene);
        Assert.Equal([SceneNames.LevelMapScene], runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void A_release_run_keeps_the_toolkit_launcher()
    {
        var options = CommandLine.Parse(["--headless", "--engine-launcher", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        RunUntil(runtime, () => LauncherPanel.Instance != null, "the launcher panel");
        Assert.Empty(GameObject.FindObjectsOfType<Launcher>());
    }
}
