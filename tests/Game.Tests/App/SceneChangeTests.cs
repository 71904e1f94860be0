/*
 * Follows GameManager through whole scene changes. Launch starts the game, registers light scene
 * builders, waits for LaunchComplete and then hooks four listeners that write into heard. A test
 * asks the manager for a change, which only begins it, and RunChange steps frames until the
 * loading scene and the panel are both gone. The entries in heard are then compared in order, so a
 * missing, doubled or misplaced event fails the test.
 */
using Platform;
using Platform.Scenes;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>
/// Scene changes behind the loading panel on the game's own start, with stand-in map and level scenes (the
/// real ones are registered by their own builders): the panel covers, the loading scene hands over, the
/// panel fades out and tells the map or the level exactly once.
/// </summary>
public sealed class SceneChangeTests : IDisposable
{
    readonly GameStartRuntime game = new();
    readonly List<string> heard = [];

    /// <summary>The map's part of the loading: once its areas are in, it reports the end of the progress.</summary>
    sealed class MapLoadedReport : Behaviour
    {
        protected override void Start()
        {
            // Setting the bar to 1 is what reports the map as loaded. If no panel is open there is
            // nothing to report to, and the step is skipped.
            if (NewLoadingPanel.Instance is { } panel) panel.CurrValue = 1;
        }
    }

    public void Dispose()
    {
        // EventManager is static and outlives the test, so a listener left behind would keep this
        // object and hear later tests. Each removal uses the same type argument as its
        // registration in Launch.
        EventManager.UnregisterEvent(NewLoadingPanel.LOADING_COMPLETE, OnLoadingComplete);
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnBeforeEnter);
        EventManager.UnregisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfterEnter);
        EventManager.UnregisterEvent<LevelStatus?>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnWallpaperHided);
        game.Dispose();
    }

    void OnLoadingComplete() => heard.Add("complete");
    void OnBeforeEnter(bool changeScene) => heard.Add("before");
    void OnAfterEnter(bool changeScene) => heard.Add("after");
    /// <summary>
    /// Keeps the level number with the event, so the test also sees which status came along; a null
    /// status would leave only "level ".
    /// </summary>
    void OnWallpaperHided(LevelStatus? status) => heard.Add("level " + status?.Level);

    /// <summary>Launches with stand-in map and level scenes registered after the game's own.</summary>
    GameManager Launch(bool withMap = true)
    {
        var runtime = game.Start();
        // Without this the map scene has no builder, which the refusal test relies on and the
        // progress test uses to register its own.
        if (withMap)
            runtime.Scenes.Register(SceneNames.LevelMapScene, _ =>
            {
                SceneCanvas.Build();
                var env = new GameObject("KelEnv");
                env.AddComponent<KelEnvController>();
                env.AddComponent<MapLoadedReport>();
            });
        runtime.Scenes.Register(SceneNames.Of(SceneType.LevelScene), _ => SceneCanvas.Build());
        bool launched = false;
        // Hooked before the first frames run, because the event would otherwise be missed and the
        // wait would not end.
        game.Manager.LaunchComplete += () => launched = true;
        game.RunUntil(() => launched);
        // Registered only after the launch, so heard starts with the events of the first change a
        // test asks for.
        EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, OnLoadingComplete);
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnBeforeEnter);
        EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, OnAfterEnter);
        EventManager.RegisterEvent<LevelStatus?>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnWallpaperHided);
        return game.Manager;
    }

    /// <summary>Runs until the change has ended and the panel is gone; the frames it took.</summary>
    int RunChange(GameManager manager) => game.RunUntil(() => !manager.HasLoadingScene && NewLoadingPanel.Instance == null);

    [Fact]
    public void Map_then_level_then_map_go_behind_the_panel_and_each_change_tells_its_scene_once()
    {
        var manager = Launch();
        Assert.True(manager.GotoMapScene(TrackChangeMapActionType.Login));
        Assert.True(manager.HasLoadingScene);
        Assert.NotNull(NewLoadingPanel.Instance);
        Assert.True(NewLoadingPanel.Instance!.IsOpen);
        Assert.False(NewLoadingPanel.Instance.ShowsAnimatedTip);
        Assert.NotEqual("", NewLoadingPanel.Instance.HelpText);
        RunChange(manager);
        Assert.Equal(SceneNames.LevelMapScene, game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(SceneType.MapScene, manager.CurrSceneType);
        // The map's enter animation reports its start and end before the panel tells that loading
        // is complete.
        Assert.Equal(["before", "after", "complete"], heard);
        Assert.Equal(1ul, manager.intoMapCount);

        heard.Clear();
        Assert.True(manager.GotoLevelScene(1));
        Assert.Equal(1, manager.currLevel);
        // The change to the level is still running, so this request is refused. It must leave no
        // trace: the level stays 1 and the map count is not raised.
        Assert.False(manager.GotoMapScene(TrackChangeMapActionType.MapChange));
        Assert.Equal(1, manager.currLevel);
        Assert.Equal(1ul, manager.intoMapCount);
        RunChange(manager);
        Assert.Equal("LevelScene", game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["level 1", "complete"], heard);

        heard.Clear();
        // Marks level 1 as passed before leaving it. The manager then records the change as coming
        // from a level although Invalid was passed in, clears the current status and moves the
        // user on to level 2, with the last level noted as passed.
        manager.CurrLevelStatus!.IsPass = true;
        Assert.True(manager.GotoMapScene(TrackChangeMapActionType.Invalid));
        Assert.Equal(TrackChangeMapActionType.Level, manager.MapChangeActionType);
        Assert.Null(manager.CurrLevelStatus);
        Assert.Equal(2, manager.User!.LevelStatus.Level);
        Assert.True(manager.User.LevelStatus.IsLastPass);
        RunChange(manager);
        Assert.Equal(SceneNames.LevelMapScene, game.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["before", "after", "complete"], heard);
    }

    /// <summary>The map's loading reports half its progress, then its end, through the home controller's progress sink.</summary>
    sealed class MapProgressReport : Behaviour
    {
        /// <summary>
        /// Static because the scene's builder creates the component and the test holds no reference
        /// to it.
        /// </summary>
        public static float halfway;

        protected override void Start()
        {
            KelEnvController.Current!.SetProcess(0.5f);
            // Read between the two reports, since the second one moves the bar on to its end.
            halfway = NewLoadingPanel.Instance!.CurrValue;
            KelEnvController.Current.SetProcess(LevelMapScene.LoadedProgress);
        }
    }

    /// <summary>The scene's own tip service, which shows an engine-UI tip on its panel.</summary>
    static string ShownTipOfScene(string tip)
    {
        // The instance is looked up on every call, because each scene brings its own service and
        // an earlier reference would belong to a scene already left.
        var tips = QDRuna.UI.TipsManager.Instance!;
        tips.ShowTips(tip);
        return tips.ShownPanels[^1].tips!.Value;
    }

    [Fact]
    public void The_launch_the_loading_the_map_and_the_level_scene_each_have_their_tip_service()
    {
        var manager = Launch();
        Assert.Equal("launch", ShownTipOfScene("launch"));
        Assert.True(manager.GotoMapScene(TrackChangeMapActionType.Login));
        // Stops in the middle of the change, when the loading scene is active and the panel still
        // covers it. RunChange would run past this moment.
        game.RunUntil(() => NewLoadingPanel.Instance is { IsOpen: true } && game.Runtime.Scenes.ActiveScene.Name == SceneNames.LoadingScene);
        Assert.Equal("loading", ShownTipOfScene("loading"));
        RunChange(manager);
        Assert.Equal("map", ShownTipOfScene("map"));
        Assert.True(manager.GotoLevelScene(1));
        RunChange(manager);
        Assert.Equal("level", ShownTipOfScene("level"));
        // The services of the scenes left behind must be gone, so just the level's remains.
        Assert.Single(GameObject.FindObjectsOfType<QDRuna.UI.TipsManager>());
    }

    [Fact]
    public void Behind_the_loading_panel_the_maps_progress_fills_the_last_40_percent_of_the_bar()
    {
        var manager = Launch(withMap: false);
        game.Runtime.Scenes.Register(SceneNames.LevelMapScene, _ =>
        {
            SceneCanvas.Build();
            var env = new GameObject("KelEnv");
            env.AddComponent<KelEnvController>();
            env.AddComponent<MapProgressReport>();
        });
        Assert.True(manager.GotoMapScene(TrackChangeMapActionType.Login));
        RunChange(manager);
        // Half of the map's progress gives 0.6 + 0.5 * 0.4, about 0.8 of the bar. The expected
        // value is written as a float expression because the comparison is exact and a rounded
        // literal could differ in the last bit.
        Assert.Equal(0.6f + 0.5f * (1f - 0.6f), MapProgressReport.halfway);
        Assert.Equal(["before", "after", "complete"], heard);
    }

    [Fact]
    public void Two_loading_screens_to_the_map_never_show_the_same_picture_twice_in_a_row()
    {
        var manager = Launch();
        // -1 lies outside the pictures 0 to 2, so the first round cannot fail on a repeat.
        int last = -1;
        for (int i = 0; i < 6; i++)
        {
            Assert.True(manager.GotoMapScene(TrackChangeMapActionType.MapChange));
            // Read right after the request: the picture is already chosen when GotoMapScene
            // returns.
            int shown = NewLoadingPanel.lastRoleIndex;
            Assert.InRange(shown, 0, 2);
            Assert.NotEqual(last, shown);
            last = shown;
            RunChange(manager);
        }
    }

    [Fact]
    public void A_change_to_a_scene_without_a_builder_is_refused_and_the_game_stays()
    {
        var manager = Launch(withMap: false);
        var before = game.Runtime.Scenes.ActiveScene;
        Assert.False(manager.GotoMapScene(TrackChangeMapActionType.Login));
        Assert.False(manager.ChangeScene(SceneType.LevelEditorScene, true));
        // A refused change must not begin later either, so some frames pass before the scene is
        // compared.
        game.RunFrames(10);
        Assert.Same(before, game.Runtime.Scenes.ActiveScene);
        Assert.Equal(SceneType.LauncherScene, manager.CurrSceneType);
        Assert.False(manager.HasLoadingScene);
        Assert.Null(NewLoadingPanel.Instance);
    }

    [Fact]
    public void A_quit_while_the_panel_covers_the_screen_saves_once_and_the_change_does_not_save_again()
    {
        var manager = Launch();
        var userFile = Path.Combine(game.ArchivesDirectory, "_user.db");
        Assert.True(manager.GotoLevelScene(1));
        // Two frames leave the change unfinished behind the panel, as the next check confirms.
        game.RunFrames(2);
        Assert.True(manager.HasLoadingScene);
        // With the file deleted, its return after Quit proves that quitting saved the user. It is
        // deleted again below, so that a further save by the unfinished change would show within
        // the 60 frames.
        File.Delete(userFile);
        game.Runtime.Quit();
        Assert.True(File.Exists(userFile));
        File.Delete(userFile);
        game.RunFrames(60);
        Assert.False(File.Exists(userFile));
    }

    [Fact]
    public void The_panel_bar_follows_the_loading_scene_and_a_second_end_value_closes_nothing()
    {
        var manager = Launch();
        Assert.True(manager.GotoLevelScene(1));
        var panel = NewLoadingPanel.Instance!;
        var values = new List<double>();
        // The condition also serves as a probe: it records the bar on each check until the panel
        // closes or is destroyed.
        game.RunUntil(() =>
        {
            values.Add(panel.BarValue);
            return panel.IsDestroyed || !panel.IsOpen;
        });
        // The bar gives doubles, so they are narrowed to float to match the loading scene's value
        // exactly.
        Assert.Contains(LoadingScene.levelReadyProgress, values.Select(v => (float)v));
        Assert.Equal(1, values.Max());
        // Equal to its own sorted copy means that the bar never moved backwards.
        Assert.Equal(values.OrderBy(v => v), values);
        RunChange(manager);
        // Counts only the "complete" entries; the level's own event may stand in the list as well.
        Assert.Single(heard, "complete");
    }
}
