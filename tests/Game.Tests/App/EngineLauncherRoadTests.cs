/*
 * Boots the desktop game headless with the engine-launcher switch and checks which launcher comes
 * up: with the dev switch the engine-UI one, without it the toolkit panel. The long test follows
 * the engine launcher from boot through the title screen and a pointer press to the map with its
 * HUD. RunUntil moves the game on from one milestone to the next, while ErrorLines collects errors
 * logged on the test's thread, which must be none at the end.
 */
using Game.Desktop;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The engine-UI launcher of the development run: launch, downloads, the map behind the title, the fade into the map.</summary>
public sealed class EngineLauncherRoadTests : IDisposable
{
    const float Step = 1f / 60f;
    /// <summary>
    /// At 60 steps a second this is 50 seconds of game time, run without any pause.
    /// </summary>
    const int MaxFrames = 3000;

    /// <summary>
    /// A new name for each test instance, so the two tests never share saved data.
    /// </summary>
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "engine-launcher-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Failing to delete the temporary folder, for instance because a file is still held or the
        // folder was never made, must not fail the test.
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>Frames until the condition holds; past the frame budget each frame gives the servers' threads a moment, for at most a minute.</summary>
    static void RunUntil(Runtime runtime, Func<bool> condition, string what)
    {
        // The minute counts from the first check, so time spent on the frames within the budget is
        // part of it.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested before each step, so one that already holds costs no frame.
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= MaxFrames)
            {
                // A timeout needs both limits to be passed: the frame budget and a minute of real
                // time. A slow machine is therefore not failed on elapsed time alone.
                if (patience.Elapsed > TimeSpan.FromMinutes(1)) throw new TimeoutException("The start did not reach " + what);
                Thread.Sleep(2);
            }
            runtime.Step(Step);
        }
    }

    /// <summary>The error lines of the program's own thread (the loopback servers and parallel tests log on others).</summary>
    sealed class ErrorLines : IDisposable
    {
        /// <summary>
        /// Taken at construction, so the object has to be created on the thread that steps the
        /// runtime.
        /// </summary>
        readonly int thread = Environment.CurrentManagedThreadId;
        readonly List<string> lines = [];
        /// <summary>
        /// Kept in a field because the same delegate that was added must be handed over for
        /// removal.
        /// </summary>
        readonly Action<LogLevel, string> sink;

        public ErrorLines()
        {
            sink = (level, line) =>
            {
                if (level != LogLevel.Error || Environment.CurrentManagedThreadId != thread) return;
                lock (lines) lines.Add(line);
            };
            Log.AddSink(sink);
        }

        /// <summary>
        /// Returns a copy taken under the lock, so a caller can enumerate it while the sink goes on
        /// writing.
        /// </summary>
        public IReadOnlyList<string> Lines { get { lock (lines) return [.. lines]; } }

        public void Dispose() => Log.RemoveSink(sink);
    }

    /// <summary>
    /// False for null too, so a HUD button that has not been created yet simply counts as not
    /// shown.
    /// </summary>
    static bool Shown(GObject? target) => target is { Visible: true, OnStage: true };

    [Fact]
    public void The_engine_launcher_shows_the_title_over_the_loaded_map_and_its_pressed_play_button_fades_into_the_map_with_its_hud()
    {
        var options = CommandLine.Parse(["--headless", "--dev", "--engine-launcher", "--data-dir", dataDirectory]);
        // Created before the runtime and the boot, so errors logged while starting are caught as
        // well.
        using var errors = new ErrorLines();
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        Launcher? launcher = null;
        // The condition also stores the launcher it finds, which the rest of the test uses.
        RunUntil(runtime, () => (launcher = GameObject.FindObjectsOfType<Launcher>().FirstOrDefault()) != null, "the launcher");
        // The toolkit panel must be absent here; the release test below checks the reverse.
        Assert.Null(LauncherPanel.Instance);
        Assert.False(Launcher.active);

        // The button's parent becoming active marks the title screen.
        RunUntil(runtime, () => launcher!.playButton!.Transform.Parent!.GameObject.ActiveSelf, "the title screen");
        Assert.True(Launcher.active);
        Assert.Equal(LauncherLoadingStep.PlayAnimation, launcher!.Step);
        Assert.NotNull(MapManager.Current);
        Assert.True(GameManager.Instance!.HasDownloadNecessaryAssetBundle);
        Assert.NotEmpty(QDRuna.Data.UserModel.UID);
        // The user's database file is named after the UID, so launching must have both assigned an
        // id and written the archive.
        Assert.True(File.Exists(Path.Combine(dataDirectory, "archives", QDRuna.Data.UserModel.UID + "_user.db")));
        Assert.False(launcher.facebookButton!.ActiveSelf);
        Assert.False(launcher.loadingTips!.GameObject.ActiveSelf);
        Assert.True(launcher.launcherSpine!.GameObject.ActiveSelf);
        Assert.True(launcher.launcherSpine.IsValid);
        Assert.True(launcher.launcherSpine.HasAnimation(Launcher.TitleAnimation));
        Assert.True(launcher.Logo_En!.ActiveSelf);

        bool complete = false;
        // Registered before the press, since the event may fire while the test is still waiting
        // for the fade.
        EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, () => complete = true);
        // The play button grows in with its show effect: the press comes once it stands at its full size.
        RunUntil(runtime, () => launcher.playButton!.Transform.LocalScale.X >= 0.999f, "the play button at full size");
        new Game.Tests.Window.PlayerPointer(runtime).Click((RectTransform)launcher.playButton!.Transform);
        // The launcher may be gone by the time this is checked, so IsDestroyed is tested first and
        // the mask is then left alone.
        RunUntil(runtime, () => launcher.IsDestroyed || launcher.BlackMask!.GameObject.ActiveSelf, "the fade after the press");
        RunUntil(runtime, () => complete, "the map's loading_complete");
        RunUntil(runtime, () => MainWindow.Instance is { } main && Shown(main.btnMission) && Shown(main.btnLeveleasy)
            && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.Instance is { IsHudOpen: true }, "the map's HUD");
        // SequenceEqual demands that the map scene is the only one loaded, which holds once the
        // launch scene has been unloaded.
        RunUntil(runtime, () => runtime.Scenes.LoadedScenes.Select(s => s.Name).SequenceEqual([SceneNames.LevelMapScene]), "the launch scene's end");
        Assert.True(GameManager.Instance.isMapScene);
        Assert.Empty(errors.Lines);
    }

    [Fact]
    public void A_release_run_keeps_the_toolkit_launcher()
    {
        // The same arguments as above except for the dev switch, which alone decides the outcome.
        var options = CommandLine.Parse(["--headless", "--engine-launcher", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        RunUntil(runtime, () => LauncherPanel.Instance != null, "the launcher panel");
        Assert.Empty(GameObject.FindObjectsOfType<Launcher>());
    }
}
