using Game.Desktop;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The shipped start on a fixed step: boot, launcher panel, downloads, the map behind the title, the title screen and Start.</summary>
public sealed class LaunchRoadTests : IDisposable
{
    const float Step = 1f / 60f;
    const int MaxFrames = 3000;

    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "launch-road-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Runs frames until the condition holds; the number of frames it took. The loopback servers answer on their own
    /// threads, so on a loaded machine their replies can come after the frame budget: past it every frame also gives
    /// them a moment, for at most a minute.
    /// </summary>
    static int RunUntil(Runtime runtime, Func<bool> condition, Action? eachFrame = null)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = 0; ; frames++)
        {
            if (condition()) return frames;
            if (frames >= MaxFrames)
            {
                if (patience.Elapsed > TimeSpan.FromMinutes(1)) break;
                Thread.Sleep(2);
            }
            runtime.Step(Step);
            eachFrame?.Invoke();
        }
        throw new TimeoutException("The start did not reach the expected state.");
    }

    [Fact]
    public void The_start_walks_from_the_launcher_through_the_title_screen_into_the_map_to_loading_complete()
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        var input = new Platform.Input.ScriptedInput();
        runtime.Input.Source = input;
        using var servers = DesktopGame.Boot(runtime, options);
        var scenes = runtime.Scenes;
        void PressBack()
        {
            input.SetKey(Platform.Input.Key.Escape, true);
            runtime.Step(Step);
            input.SetKey(Platform.Input.Key.Escape, false);
            runtime.Step(Step);
        }

        // Boot scene, then the launch scene a tenth of a second later, with the launcher panel over the title.
        runtime.Step(Step);
        Assert.Equal(SceneNames.BootScene, scenes.ActiveScene.Name);
        RunUntil(runtime, () => LauncherPanel.Instance != null);
        Assert.Equal(LauncherScene.SceneName, scenes.ActiveScene.Name);
        Assert.False(GameManager.Instance!.isLaunched);

        // Nothing launches before the cover animation's six seconds; the back key waits for the title screen.
        int launchFrames = RunUntil(runtime, () => GameManager.Instance!.isLaunched);
        Assert.InRange(launchFrames, 6 * 60, 6 * 60 + 200);
        PressBack();
        Assert.False(QDRuna.UI.ExitGameWindow.Instance is { isOpen: true });

        // The bar only moves forward through the map's part and the map loads behind the launch screens.
        var values = new List<float>();
        RunUntil(runtime, () => CoverPanel.instance != null, () =>
        {
            if (LauncherPanel.Instance is { } panel && (values.Count == 0 || values[^1] != panel.CurrValue)) values.Add(panel.CurrValue);
        });
        Assert.Contains(0.45f, values);
        Assert.Equal(1f, values[^1]);
        var mapPart = values.SkipWhile(v => v < 0.2f).ToList();
        Assert.Equal(mapPart.OrderBy(v => v), mapPart);
        Assert.True(Launcher.active);
        Assert.NotNull(scenes.GetSceneByName(SceneNames.LevelMapScene));
        Assert.NotNull(MapManager.Current);
        Assert.True(GameManager.Instance!.HasDownloadNecessaryAssetBundle);
        Assert.True(GameManager.Instance.isLauncherScene);

        // The title's buttons fade in after 1.8 s; Start hands over to the map.
        var cover = CoverPanel.instance!;
        Assert.False(cover.StartButton!.Visible);
        RunUntil(runtime, () => cover.StartButton!.Visible && cover.StartButton.Alpha >= 1f);
        PressBack();
        Assert.True(QDRuna.UI.ExitGameWindow.Instance is { isOpen: true });
        QDRuna.UI.ExitGameWindow.Instance!.OnClickNo();
        for (int i = 0; i < 30; i++) runtime.Step(Step);
        var events = new List<string>();
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, _ => events.Add(KelEnvController.BeforeEnterMapAnimEvent));
        EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, () => events.Add(NewLoadingPanel.LOADING_COMPLETE));
        cover.StartButton.OnClick.Call();
        Assert.False(Launcher.active);
        RunUntil(runtime, () => events.Contains(NewLoadingPanel.LOADING_COMPLETE));
        runtime.Step(Step);
        runtime.Step(Step);

        Assert.Equal([KelEnvController.BeforeEnterMapAnimEvent, NewLoadingPanel.LOADING_COMPLETE], events);
        Assert.True(GameManager.Instance.isMapScene);
        Assert.Equal(SceneType.LauncherScene, GameManager.Instance.LastSceneType);
        Assert.Equal([SceneNames.LevelMapScene], scenes.LoadedScenes.Select(s => s.Name));
        Assert.Null(CoverPanel.instance);
        Assert.Null(LauncherPanel.Instance);
        Assert.True(UserInfoWindow.Instance is { IsShowing: true });
        Assert.False(UIManager.Instance!.IsUILoadingOverlayShown);
    }

    [Fact]
    public void The_level_switch_goes_from_the_launch_into_the_level_without_loading_the_map()
    {
        var options = CommandLine.Parse(["--headless", "--level", "1", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);

        RunUntil(runtime, () => runtime.Scenes.ActiveScene.Name == QDRuna.Level.LevelScene.SceneName);
        for (int i = 0; i < 120; i++) runtime.Step(Step);

        Assert.True(GameManager.Instance!.isLevelScene);
        Assert.Null(runtime.Scenes.GetSceneByName(SceneNames.LevelMapScene));
        Assert.Null(LauncherPanel.Instance);
        Assert.Null(CoverPanel.instance);
    }

    /// <summary>
    /// The release profile's --level 6 starts the level as the map's Play starts the player's next level: the player
    /// stands at it, its start takes a life, and Escape before a move leaves it with that life given back.
    /// </summary>
    [Fact]
    public void The_level_switch_starts_a_main_level_whose_life_and_escape_go_by_the_games_rules()
    {
        var options = CommandLine.Parse(["--headless", "--level", "6", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        var input = new Platform.Input.ScriptedInput();
        runtime.Input.Source = input;
        using var servers = DesktopGame.Boot(runtime, options);
        var game = GameManager.Instance!;
        RunUntil(runtime, () => QDRuna.Level.LevelController.Current is { } level && level.CheckQuitLevel());

        var user = game.User!;
        Assert.Equal((6, QDRuna.Data.LevelGroupType.Main), (game.CurrLevelStatus!.Level, game.CurrLevelStatus.type));
        Assert.Equal(6, user.LevelStatus.Level);
        Assert.Equal(user.EnergyStatus.MaxEnergy - 1, user.EnergyStatus.Energy);
        input.SetKey(Platform.Input.Key.Escape, true);
        runtime.Step(Step);
        input.SetKey(Platform.Input.Key.Escape, false);
        RunUntil(runtime, () => game.isMapScene);
        Assert.Equal(user.EnergyStatus.MaxEnergy, user.EnergyStatus.Energy);
    }

    [Fact]
    public void Back_in_the_launch_scene_after_a_launch_the_title_follows_the_cover_animation_and_start_enters_the_map_through_the_loading_scene()
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        RunUntil(runtime, () => CoverPanel.instance is { StartButton.Visible: true });
        CoverPanel.instance!.StartButton!.OnClick.Call();
        RunUntil(runtime, () => GameManager.Instance!.isMapScene && CoverPanel.instance == null);

        Assert.True(GameManager.Instance!.GotoLauncherScene());
        int frames = RunUntil(runtime, () => CoverPanel.instance is { StartButton.Visible: true });
        Assert.InRange(frames, 6 * 60, 6 * 60 + 200);
        Assert.Null(runtime.Scenes.GetSceneByName(SceneNames.LevelMapScene));
        Assert.True(Launcher.active);

        CoverPanel.instance!.StartButton!.OnClick.Call();
        RunUntil(runtime, () => runtime.Scenes.ActiveScene.Name == SceneNames.LevelMapScene);
        Assert.True(GameManager.Instance.isMapScene);
        Assert.Null(runtime.Scenes.GetSceneByName(LauncherScene.SceneName));
        Assert.False(Launcher.active);
    }
}
