/*
 * Tests the home controller from loading a map to setting it up, changing it and falling back when
 * it cannot be used. The Home helper builds the controller with its camera and UI root and writes
 * the events it raises into one list, so that a test can compare their order. Whether the game is
 * in the map scene when the controller is created decides if a loaded map is set up at once or
 * stays hidden until InitScene. RunUntil moves the loading routines on frame by frame. SmallMaps
 * replaces the shipped tables where a test needs other maps or a missing template.
 */
using Game.Tests.App;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The home environment controller loading, setting up and changing the shipped House map on a fixed step.</summary>
public class KelEnvControllerTests
{
    const double Step = 1.0 / 50;

    /// <summary>A controller with its map camera, created as the map scene creates it, and the home events it raises.</summary>
    sealed class Home
    {
        public readonly KelEnvController env;
        public readonly List<string> events = [];
        readonly Runtime runtime;

        public Home(Runtime runtime)
        {
            this.runtime = runtime;
            // The suffix records whether the current map had already started when the status was
            // announced, which lets the tests check the order of status and map start.
            EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, s => events.Add("status " + s + (MapManager.Current?.IsInit == true ? " (map started)" : "")));
            foreach (var name in new[] { KelEnvController.MapChangeStartEvent, KelEnvController.MapChangeFinishedEvent, KelEnvController.InitFinishedEvent })
                EventManager.RegisterEvent(name, () => events.Add(name));
            EventManager.RegisterEvent<bool>(KelEnvController.CommunityRefreshPlayerInfo, _ => events.Add(KelEnvController.CommunityRefreshPlayerInfo));
            EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, c => events.Add($"before {c}"));
            EventManager.RegisterEvent<bool>(KelEnvController.AfterEnterMapAnimEvent, c => events.Add($"after {c}"));
            var rig = new GameObject("MapCamera");
            var lens = new GameObject("Camera");
            lens.Transform.SetParent(rig.Transform, false);
            lens.AddComponent<Camera>();
            var root = new GameObject("KelEnvController");
            // The object stays inactive while the component is added, so the controller wakes only
            // after its camera and UI root are set. The listeners above are registered earlier
            // still and miss nothing.
            root.SetActive(false);
            env = root.AddComponent<KelEnvController>();
            env.mapCamera = rig.AddComponent<MapCamera>();
            env.uiRoot = new GameObject("UI");
            root.SetActive(true);
        }

        public void RunUntil(Func<bool> done, int frames = 400)
        {
            // The condition is tested before each frame, so nothing runs when it already holds. At
            // 50 steps a second 400 frames are 8 seconds; a routine that never ends fails below
            // instead of hanging.
            for (int i = 0; i < frames && !done(); i++) runtime.RunFrames(1, Step);
            Assert.True(done(), "the routine ended within " + frames + " frames");
        }

        /// <summary>
        /// Progress goes above 1 at the end of loading, so reaching 1 exactly is not yet enough.
        /// </summary>
        public void RunUntilLoaded() => RunUntil(() => env.MapLoadProgress > 1f);
    }

    /// <summary>
    /// Must be called before Home is created, so that the controller finds itself in the map scene
    /// when its map is loaded.
    /// </summary>
    static void EnterMapScene() => GameManager.Instance!.CurrSceneType = SceneType.MapScene;

    [Fact]
    public void Behind_the_launcher_a_fresh_start_whose_last_map_is_closed_loads_House_hidden_without_order_actions()
    {
        using var rt = new HouseMapRuntime();
        // The Island is not open to this user, so the controller has to choose House and store
        // that choice.
        rt.User.CurrentMap = MapType.Island;
        // The registry is static; clearing it keeps an action left by another test from being
        // found below.
        OrderActionManager.ClearActions();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        Assert.Equal(MapType.House, rt.User.CurrentMap);
        Assert.NotNull(MapManager.Current);
        // The map is there but not started, and no event was raised: outside the map scene the
        // set-up waits for InitScene.
        Assert.False(MapManager.Current!.IsInit);
        Assert.False(home.env.uiRoot!.ActiveSelf);
        Assert.Null(OrderActionManager.GetRegisterAction(IOrderActionType.UpdateArchiveDetection));
        Assert.Empty(home.events);
    }

    [Fact]
    public void The_set_up_sets_the_map_status_before_starting_the_map_and_renews_the_order_actions()
    {
        using var rt = new HouseMapRuntime();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        // The current map is changed after House was loaded, so the status must come from the
        // user's current map at set-up and not from the loaded object.
        rt.User.CurrentMap = MapType.Halloween;
        home.env.InitScene(true);
        // The status entry has no suffix, which proves that it was announced before the map
        // started.
        Assert.Equal(["status HalloweenMap", KelEnvController.InitFinishedEvent], home.events);
        Assert.True(MapManager.Current!.IsInit);
        Assert.True(home.env.uiRoot!.ActiveSelf);
        var first = OrderActionManager.GetRegisterAction(IOrderActionType.UpdateArchiveDetection);
        Assert.NotNull(first);
        // A second set-up must register a new action rather than keep the first.
        home.env.InitScene(true);
        Assert.NotSame(first, OrderActionManager.GetRegisterAction(IOrderActionType.UpdateArchiveDetection));
    }

    [Fact]
    public void Loaded_in_the_map_scene_the_home_is_set_up_at_once_and_refreshes_the_club_data()
    {
        using var rt = new HouseMapRuntime();
        EnterMapScene();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        // Here no call to InitScene is needed. The status again comes before the map start, and
        // the club refresh follows last.
        Assert.Equal(["status Normal", KelEnvController.InitFinishedEvent, KelEnvController.CommunityRefreshPlayerInfo], home.events);
        Assert.True(MapManager.Current!.IsInit);
    }

    [Fact]
    public void The_House_map_s_entrance_cloud_is_shown_and_hidden_by_the_controller()
    {
        using var rt = new HouseMapRuntime();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        var cloud = MapManager.Current!.MapObjects[KelEnvController.EntranceCloudId].GameObject;
        Assert.True(cloud.ActiveInHierarchy);
        home.env.SetIEntranceCloudVisiable(false);
        Assert.False(cloud.ActiveSelf);
        home.env.SetIEntranceCloudVisiable(true);
        Assert.True(cloud.ActiveInHierarchy);
    }

    /// <summary>
    /// In these cases the map keeps running only in Normal and HalloweenMap. Visit keeps the camera
    /// usable over a paused map, and Editer loses the camera when a skin is named or null.
    /// </summary>
    [Theory]
    [InlineData(KelEnvStatus.Normal, "", true, false)]
    [InlineData(KelEnvStatus.Visit, "", true, true)]
    [InlineData(KelEnvStatus.Editer, "", true, true)]
    [InlineData(KelEnvStatus.Editer, "SofaSkin", false, true)]
    [InlineData(KelEnvStatus.Editer, null, false, true)]
    [InlineData(KelEnvStatus.Task, "", false, true)]
    [InlineData(KelEnvStatus.HalloweenMap, "", true, false)]
    [InlineData(KelEnvStatus.TimeLimitedDecorHousesList, "", false, true)]
    [InlineData(KelEnvStatus.None, "", false, true)]
    public void Each_status_sets_the_camera_operability_and_the_map_pause(KelEnvStatus status, string? skinId, bool operable, bool paused)
    {
        using var rt = new HouseMapRuntime();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        // The skin is set first, because the status change reads it to decide whether the camera
        // may move.
        home.env.UpdateEditerSkin(skinId!, SkinCustomizePanelEntry.Edit, -1, true);
        home.env.Status = status;
        Assert.Equal(operable, home.env.mapCamera!.Operable);
        Assert.Equal(paused, MapManager.Current!.IsPause());
    }

    [Fact]
    public void The_same_status_again_is_recorded_and_announced_and_a_blocking_cutscene_stops_the_camera()
    {
        using var rt = new HouseMapRuntime();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        home.env.Status = KelEnvStatus.Normal;
        home.env.Status = KelEnvStatus.Normal;
        // Setting the same status twice is not skipped: the last status becomes Normal too and the
        // event is raised a second time.
        Assert.Equal(KelEnvStatus.Normal, home.env.LastStatus);
        Assert.Equal(2, home.events.Count(e => e == "status Normal"));
        Assert.True(home.env.mapCamera!.Operable);
        AssetUtility.InstantiatePrefab("Home/CutsceneManager");
        Assert.NotNull(CutsceneManager.Current!.Play("Event/EV_EntranceWelcome", CutsceneStartType.Event));
        // The status is set once more so that the camera is judged again, now with a blocking
        // cutscene playing.
        home.env.Status = KelEnvStatus.Normal;
        Assert.False(home.env.mapCamera.Operable);
    }

    [Fact]
    public void An_in_scene_change_raises_its_events_in_order_starts_the_new_map_and_runs_the_callback()
    {
        using var rt = new HouseMapRuntime();
        EnterMapScene();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        var old = MapManager.Current;
        // Drops the events of the first load, leaving those of the change alone in the list.
        home.events.Clear();
        int called = 0;
        home.env.ChangeMap("House", () => called++, KelEnvStatus.Normal, KelEnvStatus.None);
        home.RunUntil(() => called > 0);
        // The new status is announced before the change starts, while the old map is still up,
        // hence the suffix. The flag of the before and after events is False for a change within
        // the scene.
        Assert.Equal(["status Normal (map started)", KelEnvController.MapChangeStartEvent, "before False", KelEnvController.MapChangeFinishedEvent, "after False"], home.events);
        Assert.Equal(TrackChangeMapActionType.MapChange, GameManager.Instance!.MapChangeActionType);
        Assert.NotSame(old, MapManager.Current);
        // Changing to the same map name still replaces the object: the old map is destroyed and a
        // new one started.
        Assert.True(old!.IsDestroyed);
        Assert.True(MapManager.Current!.IsInit);
    }

    /// <summary>
    /// The beach and Halloween are closed, so both end on House: the first with the Task status
    /// given for failure, the second with Normal because None was given. House itself is open, so
    /// its failure status is never used.
    /// </summary>
    [Theory]
    [InlineData(MapType.BeachParty, KelEnvStatus.Task, KelEnvStatus.Task)]
    [InlineData(MapType.Halloween, KelEnvStatus.None, KelEnvStatus.Normal)]
    [InlineData(MapType.House, KelEnvStatus.Task, KelEnvStatus.Normal)]
    public void A_map_change_to_an_ended_event_map_falls_back_to_the_top_map_with_the_failure_status(MapType map, KelEnvStatus faild, KelEnvStatus expected)
    {
        using var rt = new HouseMapRuntime();
        EnterMapScene();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        home.events.Clear();
        bool done = false;
        home.env.GotoMap(() => done = true, map, KelEnvStatus.None, faild);
        home.RunUntil(() => done);
        Assert.Equal(MapType.House, rt.User.CurrentMap);
        Assert.Equal(expected, home.env.Status);
        // The failure status is announced just when one was given and the wanted map could not be
        // opened.
        Assert.Equal(faild != KelEnvStatus.None && map != MapType.House, home.events.Contains("status " + faild));
    }

    [Fact]
    public void A_change_to_a_name_that_is_no_map_is_logged_and_ignored()
    {
        using var log = new ThreadLogCapture();
        using var rt = new HouseMapRuntime();
        var home = new Home(rt.Runtime);
        home.RunUntilLoaded();
        // The name is checked before anything else happens: the Task status passed along is not
        // announced either.
        home.env.ChangeMap("Moon", null, KelEnvStatus.Task, KelEnvStatus.None);
        Assert.Empty(home.events);
        Assert.Contains(log.Lines, l => l.Contains("ChangeMap: 'Moon'"));
    }

    [Fact]
    public void Map_time_counts_only_while_running_and_reading_keeps_it_running()
    {
        using var rt = new HouseMapRuntime();
        var clock = (ManualClock)rt.Runtime.Time.Clock;
        var home = new Home(rt.Runtime);
        // The values -1 and 1 let the time run and 0 stops it. So 5 and 3 seconds count, the 100
        // between them do not, and the first reading is 8. Two seconds more give 10, which shows
        // that reading does not stop the count.
        home.env.SetMapTimeStatus(-1);
        clock.Advance(5);
        home.env.SetMapTimeStatus(0);
        clock.Advance(100);
        home.env.SetMapTimeStatus(1);
        clock.Advance(3);
        Assert.Equal(8, home.env.CurrMapTimeCount);
        clock.Advance(2);
        Assert.Equal(10, home.env.CurrMapTimeCount);
    }

    /// <summary>Small tables: the Island and the beach always open, the Downtown and house1 entrances opened by tasks; the House template is optional.</summary>
    sealed class SmallMaps : IDisposable
    {
        public readonly ConfigRuntime rt = new();
        public readonly UserModel user;

        public SmallMaps(bool houseTemplate)
        {
            // The table must be written before Init reads it, and the user is created after that.
            // Areas with an empty "active" are open from the start; the other two name the task
            // that opens them.
            rt.WriteTable("AreaConfig", "{\"AreaConfig\":{\"IslandBeach\":{\"order\":0,\"mapType\":\"Island\",\"active\":\"\"},"
                + "\"DowntownStreet\":{\"order\":0,\"mapType\":\"Downtown\",\"active\":\"T_B\"},"
                + "\"Cottage\":{\"order\":0,\"mapType\":\"house1\",\"active\":\"T_C\"},"
                + "\"BeachHut\":{\"order\":0,\"mapType\":\"BeachParty\",\"active\":\"\"}}}");
            AreaConfig.Current.Init(false);
            if (houseTemplate)
            {
                // This is the path where the default House template is looked for. A single object
                // with a MapManager is enough for it to load.
                var path = Path.Combine(rt.ContentDirectory, "Templates/Art/AbResources/KelEnv/Default/HouseDefault/KelEnv.json");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, "{ \"name\": \"KelEnv\", \"components\": [ { \"type\": \"MapManager\" } ] }");
            }
            user = UserModel.Create(true, null, UserDataDeserializeType.Local);
            GameManager.Instance!.User = user;
        }

        public void Dispose() => rt.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_map_template_falls_back_to_House_and_then_to_the_launcher(bool houseTemplate)
    {
        using var log = new ThreadLogCapture();
        using var maps = new SmallMaps(houseTemplate);
        bool launcher = false;
        // Catches the jump to the launcher as a flag, so the scene is not really loaded.
        maps.rt.Runtime.Scenes.Register(SceneNames.Of(SceneType.LauncherScene), _ => launcher = true);
        EnterMapScene();
        maps.user.CurrentMap = MapType.Island;
        var home = new Home(maps.rt.Runtime);
        // Loading ends in one of two ways, a map or the launcher, and waiting for either keeps
        // both cases from running out of frames.
        home.RunUntil(() => home.env.MapLoadProgress > 1f || launcher);
        Assert.Contains(log.Lines, l => l.Contains("[KelEnvController] LoadMap: Island.Default.prefab"));
        Assert.Equal(houseTemplate, MapManager.Current != null);
        Assert.Equal(!houseTemplate, launcher);
        // House is stored as the current map in both cases, even when its template is missing too.
        Assert.Equal(MapType.House, maps.user.CurrentMap);
    }

    [Fact]
    public void Loading_the_beach_after_its_event_drops_the_beach_areas_parked_objects_and_loads_House()
    {
        using var maps = new SmallMaps(true);
        var manager = GameManager.Instance!;
        manager.CurrSceneType = SceneType.MapScene;
        manager.CurrSceneType = SceneType.MapScene;
        // Parked objects are kept under their area's resource path, so the object must be added
        // under the beach area's own path for the controller to find and destroy it.
        string parked = AreaConfig.Current.GetItem("BeachHut")!.UnlockResourcePath();
        var hut = new GameObject("BeachHutPrefab");
        Assert.True(manager.AddCashObject(parked, hut));
        maps.user.CurrentMap = MapType.BeachParty;
        var home = new Home(maps.rt.Runtime);
        home.RunUntilLoaded();
        Assert.True(hut.IsDestroyed);
        Assert.Equal(MapType.House, maps.user.CurrentMap);
    }

    [Fact]
    public void Each_new_task_that_opens_an_entrance_names_its_map_and_the_last_one_stays()
    {
        using var maps = new SmallMaps(false);
        var home = new Home(maps.rt.Runtime);
        // T_B opens Downtown and T_C opens house1, so the later one replaces the earlier. T_Other
        // opens no area and must leave the name as it is.
        EventManager.ExecuteEvent(TaskInfo.NewTaskEvent, "T_B");
        EventManager.ExecuteEvent(TaskInfo.NewTaskEvent, "T_C");
        EventManager.ExecuteEvent(TaskInfo.NewTaskEvent, "T_Other");
        Assert.Equal("house1", home.env.newOpenMap);
    }
}
