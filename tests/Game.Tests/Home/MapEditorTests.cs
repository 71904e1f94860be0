/*
 * Runs the map editor inside a game runtime that belongs to one test and is disposed with it. The
 * first test launches the game and then adds the home environment and the launcher by hand. The
 * others register the editor scene while the game starts, load it by name and reach the launcher,
 * home and map through their static accessors. Nothing advances until a test steps frames, so each
 * assertion describes the state after a known amount of stepping.
 */
using Game.Tests.App;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The map-editor launcher and the home environment in its editor form.</summary>
public sealed class MapEditorTests : IDisposable
{
    readonly GameStartRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void With_the_game_launched_the_editor_map_starts_in_the_launcher_s_frame_and_the_mode_ends_with_the_launcher()
    {
        game.StartAndLaunch();
        var root = new GameObject("KelEnvController");
        // Kept inactive until both components are attached, so that activation finds the editor
        // component and the controller together.
        root.SetActive(false);
        root.AddComponent<KelEnvEditor>();
        var home = root.AddComponent<KelEnvController>();
        root.SetActive(true);
        Assert.True(home.IsEditor);
        // Frames pass without a launcher first, which shows that the home alone does not begin
        // loading; a null progress means that no load has started.
        game.RunFrames(5);
        Assert.Null(home.MapLoadProgress);

        var launcher = new GameObject("MapEditorManager").AddComponent<MapEditorManager>();
        Assert.True(launcher.Launched);
        Assert.True(MapEditorManager.BeMapEditorPlay);
        Assert.True(Launcher.active);
        game.RunUntil(() => home.MapLoadProgress != null);

        // Destroyed immediately because the flag is read on the next line, with no frame in
        // between for a deferred destruction.
        EngineObject.DestroyImmediate(launcher.GameObject);
        Assert.False(MapEditorManager.BeMapEditorPlay);
    }

    [Fact]
    public void The_map_editor_scene_launches_the_game_without_the_launch_scene_and_shows_the_map_in_the_normal_status()
    {
        game.Start(runtime => MapEditorScene.Register(runtime.Scenes));
        game.Runtime.Scenes.LoadScene(MapEditorScene.SceneName);
        // The property patterns fail on null as well, so the wait can begin before launcher, home
        // and map exist.
        game.RunUntil(() => MapEditorManager.instance is { Launched: true } && KelEnvController.Current is { Status: KelEnvStatus.Normal } && MapManager.Current is { IsInit: true });
        Assert.True(KelEnvController.Current!.IsEditor);
        Assert.Same(KelEnvEditor.Current!.Controller, KelEnvController.Current);
        Assert.Equal(SceneType.MapScene, GameManager.Instance!.CurrSceneType);
    }
    [Fact]
    public void The_editor_map_waits_while_the_map_pools_stay_below_full_and_starts_once_they_are_full()
    {
        game.Start(runtime => MapEditorScene.Register(runtime.Scenes));
        var pools = new GameObject("Pools").AddComponent<GameObjectPoolManager>();
        pools.AddPoolConfig(PoolPlace.Map, [.. Enumerable.Range(0, 40).Select(i => new GameObjectPoolManager.PoolObjConfig { path = "empty" + i, countConfig = 0 })]);
        game.Runtime.Scenes.LoadScene(MapEditorScene.SceneName);
        game.RunUntil(() => pools.CurrentPlace == PoolPlace.Map && pools.preloadProgress < 1f);
        // Stopping the routines freezes the preload below full; otherwise it could complete during
        // the 120 frames and the launch would be legitimate.
        pools.StopAllRoutines();

        game.RunFrames(120);
        Assert.False(MapEditorManager.instance!.Launched);
        Assert.Null(KelEnvController.Current!.MapLoadProgress);

        pools.preloadProgress = 1f;
        // The progress was raised by hand, as the stopped routine no longer does it, and a single
        // frame is then enough for the launch.
        game.RunFrames(1);
        Assert.True(MapEditorManager.instance!.Launched);
    }
}
