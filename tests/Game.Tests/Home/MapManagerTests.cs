/*
 * Tests the map manager and its close helpers on tables small enough to read in the test itself.
 * The nested Scene writes the tables, initialises the configs from them, creates the user and the
 * managers and registers the objects, in that order, since each step reads what the one before has
 * set up. Tests then start the map with Init where they need its per-frame behaviour and advance
 * it with Frames. Pauses, cutscenes, tap streaks and feedback are checked this way, while areas,
 * tile names, the sprite cache and grey object lists are mostly exercised directly.
 */
using Game.Tests.App;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>A map manager over small tables: two characters, a sofa, points by order, and cutscene templates.</summary>
public class MapManagerTests
{
    /// <summary>
    /// Seconds per frame: the frame counts in these tests are tenths of a second, so ten frames
    /// make one second.
    /// </summary>
    const double Step = 0.1;

    /// <summary>
    /// Owns the config runtime and everything built on it, so it must be disposed before another
    /// test sets up its own.
    /// </summary>
    sealed class Scene : IDisposable
    {
        readonly ConfigRuntime rt = new();
        public readonly MapManager map;
        public readonly CutsceneManager cutscenes;
        public readonly UserModel user;

        /// <summary>
        /// Every parameter has a default that makes a working map, so a test passes only the table
        /// it is about. The tables must be written before the Init calls, which read them.
        /// </summary>
        public Scene(string points = "{}", string feedback = "{}", string areas = "{\"Hall\":{\"order\":0,\"mapType\":\"House\"}}", string enterMap = "{}",
            string[]? charactors = null)
        {
            // Task tB is open from the start and takes 60 to build; tZ becomes available only
            // after tB.
            rt.WriteTable("TaskConfig", "{\"TaskConfig\":{\"tB\":" + TaskTableRuntime.Row("\"intID\": 1, \"active\": [], \"star\": 1, \"buildTime\": 60, \"areaId\": \"Hall\"")
                + ",\"tZ\":" + TaskTableRuntime.Row("\"intID\": 2, \"active\": [\"tB\"], \"star\": 1, \"areaId\": \"Hall\"") + "}}");
            rt.WriteTable("AreaConfig", "{\"AreaConfig\":" + areas + "}");
            rt.WriteTable("ObjectConfig", "{\"ObjectConfig\":{" + string.Join(",", new[] { "C1", "C3", "Sofa" }.Select(id =>
                $"\"{id}\":{{\"active\":[],\"show\":[],\"hide\":[],\"clickPoint\":[],\"areaId\":\"Hall\"}}")) + "}}");
            rt.WriteTable("AllMapPointConfig", points);
            rt.WriteTable("ClickFeedbackConfig", "{\"ClickFeedbackConfig\":" + feedback + "}");
            rt.WriteTable("EnterMapFeedbackConfig", "{\"EnterMapFeedbackConfig\":" + enterMap + "}");
            // Names tB as the task whose building holds back feedback, which the test of the next
            // map cutscene relies on.
            rt.WriteTable("FeedbackLimit", "{\"FeedbackLimit\":{\"TaskBuild\":{\"stringKeys\":[\"tB\"]}}}");
            TaskConfig.Current.Init(false);
            AreaConfig.Current.Init(false);
            MapObjectConfig.Current.Init(false);
            AllMapPointConfig.Current.Init();
            ClickFeedbackConfig.Current.Init();
            FeedbackConfig.Current.Init(false);
            user = UserModel.Create(true, null, UserDataDeserializeType.Local);
            GameManager.Instance!.User = user;
            cutscenes = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
            map = new GameObject("KelEnv").AddComponent<MapManager>();
            // Assigned before any object is loaded; a manager without a user would create a local
            // one for itself when first asked.
            map.User = user;
            // Passing only C3 gives a map without the main character.
            foreach (var id in charactors ?? ["C1", "C3"]) map.LoadDataOfGameObject(new GameObject(id, typeof(MapRoleObject)), false);
            map.LoadDataOfGameObject(new GameObject("Sofa", typeof(MapEnviromentObject)), false);
        }

        /// <summary>
        /// Throws when the id was not registered, so a mistake in the set-up shows up here.
        /// </summary>
        public MapObject Obj(string id) => map.MapObjects[id];

        /// <summary>
        /// Writes a cutscene with C1 as its only actor and no tracks, so all it does is hold C1 for
        /// the given seconds. It must be called before the cutscene is played or queued.
        /// </summary>
        public void Cutscene(string name, float seconds = 1f)
        {
            var path = Path.Combine(rt.ContentDirectory, "Cutscenes", name + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, $$"""{ "duration": {{seconds}}, "groups": [{ "name": "C1", "actor": "C1", "character": true, "tracks": [] }] }""");
        }

        /// <summary>Points "{id}" of character <paramref name="character"/> with the given orders, registered on the map.</summary>
        public void Points(string character, params (string Id, int Order)[] points)
        {
            var holder = new GameObject("Points" + character);
            foreach (var (id, _) in points)
            {
                var point = new GameObject(id).AddComponent<MapPoint>();
                point.Transform.SetParent(holder.Transform, false);
                point.id = id;
                point.charactorIds = [character];
                // The x position is the length of the id, so a test can tell from a character's
                // position which point was chosen: Q22 puts it at 3.
                point.Transform.Position = new System.Numerics.Vector3(id.Length, 0, 0);
            }
            map.LoadDataOfGameObject(holder, false);
        }

        public void Frames(int n) => rt.Runtime.RunFrames(n, Step);

        public void Dispose() => rt.Dispose();
    }

    /// <summary>
    /// Builds the point table, in which each row ties a point to its character and gives the order
    /// by which birth points are ranked.
    /// </summary>
    static string PointRows(params (string Id, string Obj, int Order)[] rows)
        => "{" + string.Join(",", rows.Select(r => $"\"{r.Id}\":{{\"obj\":\"{r.Obj}\",\"type\":0,\"order\":{r.Order}}}")) + "}";

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_reads_a_local_user_once()
    {
        using var log = new ThreadLogCapture();
        using var scene = new Scene();
        var second = new GameObject("Other").AddComponent<MapManager>();
        // The second manager destroys itself with the usual delay, so a frame has to pass before
        // it counts as destroyed.
        scene.Frames(1);
        Assert.Same(scene.map, MapManager.Current);
        Assert.True(second.IsDestroyed);
        Assert.Contains(log.Lines, l => l.Contains("[MapManager] Awake Curr has exist!"));
        var fresh = new GameObject("Third");
        // With the first manager gone, the next one can take its place. It gets no user here, so
        // it has to create one itself.
        EngineObject.Destroy(scene.map.GameObject);
        scene.Frames(1);
        var manager = fresh.AddComponent<MapManager>();
        // Asking twice must give the same instance, which shows that the user is created once and
        // then kept.
        Assert.Same(manager.User, manager.User);
        Assert.False(manager.User.CurrUser);
    }

    [Fact]
    public void Starting_the_map_registers_the_building_cutscene_replay_and_the_bonus_level_but_not_the_activities()
    {
        using var scene = new Scene();
        // Registrations are static, so those of an earlier test could otherwise satisfy or break
        // the assertions.
        OrderActionManager.ClearActions();
        scene.map.Init();
        Assert.IsType<OrderActionBuildingCutscene>(OrderActionManager.GetRegisterAction(IOrderActionType.BuildingCutscne));
        Assert.IsType<OrderActionBonusLevel>(OrderActionManager.GetRegisterAction(IOrderActionType.BonusLevel));
        Assert.Null(OrderActionManager.GetRegisterAction(IOrderActionType.Activity));
    }

    [Fact]
    public void A_pause_set_before_a_blocking_cutscene_reaches_all_but_its_characters_at_once()
    {
        using var scene = new Scene();
        scene.Cutscene("Block");
        scene.map.Init();
        // No frame runs between the pause and the checks, so it is the start of the cutscene that
        // hands the pause on, leaving out C1 because the cutscene needs it to move.
        scene.map.SetPause(true);
        scene.cutscenes.Play("Block", CutsceneStartType.Task);
        Assert.True(scene.Obj("Sofa").IsPuase() && scene.Obj("C3").IsPuase());
        Assert.False(scene.Obj("C1").IsPuase());
        Assert.Equal(RoleState.CutsceenType, scene.map.Charactors["C1"].roleState);
    }

    /// <summary>
    /// Both start types have to behave as blocking cutscenes.
    /// </summary>
    [Theory]
    [InlineData(CutsceneStartType.Task)]
    [InlineData(CutsceneStartType.None)]
    public void A_pause_set_during_a_blocking_cutscene_waits_for_its_end_and_then_reaches_everyone(CutsceneStartType type)
    {
        using var scene = new Scene();
        scene.Cutscene("Block", 1f);
        scene.map.Init();
        scene.cutscenes.Play("Block", type);
        scene.map.SetPause(true);
        // Half a second into a cutscene of one second nobody is paused yet, not even the sofa,
        // which has no part in it.
        scene.Frames(5);
        Assert.False(scene.Obj("Sofa").IsPuase() || scene.Obj("C1").IsPuase());
        // At 1.3 s the cutscene is over. The waiting pause is applied now, and C1 has returned to
        // idle and is included.
        scene.Frames(8);
        Assert.False(scene.cutscenes.Has(CutsceneStartType.Block));
        Assert.True(scene.Obj("Sofa").IsPuase() && scene.Obj("C1").IsPuase());
        Assert.Equal(RoleState.Idle, scene.map.Charactors["C1"].roleState);
    }

    [Fact]
    public void A_pause_reaches_the_objects_on_a_later_frame_than_the_one_that_set_it()
    {
        using var scene = new Scene();
        scene.map.Init();
        scene.map.SetPause(true);
        // SetPause only records the wish; the objects learn of it when the manager next runs.
        Assert.False(scene.Obj("Sofa").IsPuase());
        scene.Frames(1);
        Assert.True(scene.Obj("Sofa").IsPuase());
        scene.map.SetPause(false);
        scene.Frames(1);
        Assert.False(scene.Obj("Sofa").IsPuase());
    }

    [Fact]
    public void A_tap_streak_lasts_3_s_and_another_object_restarts_it()
    {
        using var scene = new Scene();
        var clicks = new List<string>();
        // Collects every announced tap, including those that start a new streak.
        EventManager.RegisterEvent<string>(MapManager.MAP_OBJECT_ON_CLICK, clicks.Add);
        scene.map.Init();
        scene.map.ClickObject("Sofa");
        scene.Frames(10);
        scene.map.ClickObject("Sofa");
        Assert.Equal(("Sofa", 2), (scene.map.ClickObjectId, scene.map.ClickObjectCount));
        // The streak is measured from its first tap. The second came at 1.0 s, and these frames
        // lead to 2.9 s, where the count still stands; the next frame reaches 3.0 s and clears it,
        // although the second tap is only 2 s old.
        scene.Frames(19);
        Assert.Equal(2, scene.map.ClickObjectCount);
        scene.Frames(1);
        Assert.Equal(("", 0), (scene.map.ClickObjectId, scene.map.ClickObjectCount));
        scene.map.ClickObject("Sofa");
        // A tap on another object starts again at one straight away, without waiting for the old
        // streak to run out.
        scene.map.ClickObject("C3");
        Assert.Equal(("C3", 1), (scene.map.ClickObjectId, scene.map.ClickObjectCount));
        Assert.Equal(["Sofa", "Sofa", "Sofa", "C3"], clicks);
        // For taps the pause works at once: no frame runs, yet the next tap is neither counted nor
        // announced.
        scene.map.SetPause(true);
        scene.map.ClickObject("Sofa");
        Assert.Equal(4, clicks.Count);
    }

    /// <summary>
    /// C1 has two cutscenes to choose from and C3 only one, which are the two cases of the rule
    /// against repeats.
    /// </summary>
    const string TwoFeedbacks = "{\"f\":{\"obj\":\"C1\",\"clickCount\":[0],\"active\":[],\"unactive\":[],\"cutscene\":[\"FbA\",\"FbB\"],\"unlockMaps\":[],\"actions\":[]},"
        + "\"g\":{\"obj\":\"C3\",\"clickCount\":[0],\"active\":[],\"unactive\":[],\"cutscene\":[\"FbC\"],\"unlockMaps\":[],\"actions\":[]}}";

    [Fact]
    public void A_characters_feedback_never_repeats_the_last_while_it_has_others_and_its_only_one_plays_every_time()
    {
        using var scene = new Scene(feedback: TwoFeedbacks);
        scene.map.Init();
        // A fixed seed makes the picks the same on each run.
        SharedRandom.InitState(7);
        var picks = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            scene.map.ClickObject("C1");
            picks.Add(scene.map.feedbackFige);
        }
        // Twelve picks give eleven neighbouring pairs, and none may hold the same cutscene twice.
        Assert.All(picks.Zip(picks.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.Equal(RoleState.Click, scene.map.Charactors["C1"].roleState);
        for (int i = 0; i < 3; i++)
        {
            scene.map.ClickObject("C3");
            // With a single choice, excluding the last one would leave nothing to play, so it is
            // allowed to repeat.
            Assert.Equal("FbC", scene.map.feedbackFige);
        }
    }

    /// <summary>The entry feedback plays with the main character: a map without it (a room or event map) queues none.</summary>
    [Theory]
    [InlineData(true, "Enter")]
    [InlineData(false, null)]
    public void The_entry_feedback_is_queued_only_on_a_map_that_holds_its_characters(bool mainCharacterThere, string? queued)
    {
        // The Enter cutscene has C1 as its actor, so leaving C1 off the map is enough to keep it
        // from being queued.
        using var scene = new Scene(enterMap: "{\"0\":{\"cutscene\":[\"Enter\"]}}", charactors: mainCharacterThere ? ["C1", "C3"] : ["C3"]);
        scene.Cutscene("Enter");
        scene.map.Init();
        Assert.Equal(queued, scene.map.NextCutsceneId);
    }

    [Fact]
    public void The_next_map_cutscene_is_dropped_while_a_limiting_task_is_built_and_played_otherwise()
    {
        using var scene = new Scene();
        // Five seconds long, so that it is certainly still playing when it is looked for one frame
        // later.
        scene.Cutscene("Next", 5f);
        scene.map.Init();
        scene.user.GetTaskInfo("tB").Status = TaskStatus.Build;
        scene.map.NextCutsceneId = "Next";
        scene.Frames(1);
        // The request is cleared whether the cutscene was dropped or played; only the cutscene
        // manager tells the two apart.
        Assert.Null(scene.map.NextCutsceneId);
        Assert.False(scene.cutscenes.Has(CutsceneStartType.MapNext));
        // Reports a task change by hand before the status moves on, so that the second request is
        // judged afresh.
        FeedbackConfig.Current.OnUserTaskChanged(null);
        scene.user.GetTaskInfo("tB").Status = TaskStatus.Finish;
        scene.map.NextCutsceneId = "Next";
        scene.Frames(1);
        Assert.Null(scene.map.NextCutsceneId);
        Assert.True(scene.cutscenes.Has(CutsceneStartType.MapNext));
    }

    [Fact]
    public void Birth_points_take_the_first_of_a_pair_and_C3_the_second_highest_order()
    {
        // P1 and P11 share order 1, which makes the pair for C1, while C3 has three different
        // orders to rank.
        using var scene = new Scene(PointRows(("P1", "C1", 1), ("P11", "C1", 1), ("Q1", "C3", 1), ("Q22", "C3", 2), ("Q333", "C3", 3)));
        scene.Points("C1", ("P1", 1), ("P11", 1));
        scene.Points("C3", ("Q1", 1), ("Q22", 2), ("Q333", 3));
        // Several seeds show that the choice does not depend on chance.
        for (int seed = 0; seed < 5; seed++)
        {
            SharedRandom.InitState(seed);
            scene.map.InitCharactorPositions();
            // P1 has two characters and P11 three, so 2 means the first of the pair. For C3 the
            // expected 3 is the length of Q22, the point with order 2 of 3.
            Assert.Equal(2f, scene.map.Charactors["C1"].Transform.Position.X);
            Assert.Equal(3f, scene.map.Charactors["C3"].Transform.Position.X);
        }
    }

    [Fact]
    public void At_highest_level_5_the_main_character_starts_on_the_tutorial_point_of_its_highest_order()
    {
        // The tutorial point shares the highest order with Z, and Low ranks below both. Their id
        // lengths are 8, 1 and 3, so the final position of 8 can only be the tutorial point.
        using var scene = new Scene(PointRows(("1_C1_S_1", "C1", 2), ("Z", "C1", 2), ("Low", "C1", 1)));
        scene.Points("C1", ("Low", 1), ("1_C1_S_1", 2), ("Z", 2));
        scene.user.LevelStatus.Reset(6);
        // Checked first, because without the open tutorial the position would be chosen by the
        // ordinary rule and prove nothing.
        Assert.True(scene.map.CheckSpecialTutorIsOpen());
        scene.map.InitCharactorPositions();
        Assert.Equal(8f, scene.map.Charactors["C1"].Transform.Position.X);
    }

    [Fact]
    public void The_unlocking_area_is_never_empty_while_the_table_holds_a_tree_house()
    {
        using var scene = new Scene(areas: "{\"Hall\":{\"order\":0,\"mapType\":\"House\"},\"TreeHouse\":{\"order\":1,\"mapType\":\"House\"}}");
        // Fills the area dictionary by hand from the table, as no full map load runs here.
        foreach (var row in AreaConfig.Current.items)
        {
            var area = scene.map.GameObject.AddComponent<MapArea>();
            area.Init(row, scene.map);
            scene.map.mapArea[row.id] = area;
        }
        Assert.Equal("Hall", scene.map.GetAreaIDUnlocking());
        // With the tree house gone from the map but still in the table, the answer has to stay the
        // same.
        scene.map.mapArea.Remove("TreeHouse");
        Assert.Equal("Hall", scene.map.GetAreaIDUnlocking());
    }

    [Fact]
    public void The_entrance_opens_without_its_task_while_a_later_area_waits_for_its_own()
    {
        // Both areas wait for tZ, which is unfinished, so only their order can make the difference
        // between them.
        using var scene = new Scene(areas: "{\"Hall\":{\"order\":0,\"mapType\":\"House\",\"active\":\"tZ\"},\"Den\":{\"order\":1,\"mapType\":\"House\",\"active\":\"tZ\"}}");
        foreach (var id in new[] { "Hall", "Den" })
        {
            // Registered before Init, which creates the open or the closed view from these
            // templates.
            Runtime.Current.Templates.Register($"Assets/Art/AbResources/KelEnv/Areas/{id}Prefab/{id}Prefab.prefab", () => new GameObject("room"));
            Runtime.Current.Templates.Register($"Assets/Art/AbResources/KelEnv/Areas/{id}Lock.prefab", () => new GameObject("closed"));
        }
        var areas = AreaConfig.Current.items.Select(row =>
        {
            var area = scene.map.GameObject.AddComponent<MapArea>();
            area.Init(row, scene.map);
            return area;
        }).ToList();
        // The first area is unlocked although its task leaves it inactive, so the two flags must
        // not be taken for one another.
        Assert.Equal((true, false), (areas[0].IsUnlock, areas[0].IsActive));
        // The factory calls its object room, so the expected name shows that the view is renamed
        // after its template.
        Assert.Equal("HallPrefab", areas[0].UnLockView!.Name);
        Assert.Equal((false, "DenLock"), (areas[1].IsUnlock, areas[1].LockView!.Name));
    }

    /// <summary>
    /// Shorter numbers are padded, so 3 becomes 03, while 100 keeps its three digits.
    /// </summary>
    [Theory]
    [InlineData("Kitchen", 0, "Kitchen_HD_00")]
    [InlineData("Kitchen", 3, "Kitchen_HD_03")]
    [InlineData("Kitchen", 100, "Kitchen_HD_100")]
    public void Tile_pictures_are_named_with_at_least_two_digits(string area, int index, string name)
        => Assert.Equal(name, AreaShowThumbnailOrHD.TileName(area, index));

    [Fact]
    public void A_released_cache_entry_stays_10_s_and_a_request_meanwhile_keeps_it()
    {
        using var scene = new Scene();
        double now = 100;
        var cache = new GameObject("Cache").AddComponent<AreaShowHDCache>();
        // The cache reads this variable as its clock, so time passes only where the test adds to
        // it.
        cache.RealtimeClock = () => now;
        var holder = new GameObject("Tile");
        cache.GetAreaLock(holder, "a.png");
        cache.RemoveAreaLock(holder, null);
        // Released at 100 and checked at 109.9, the entry is still within its ten seconds.
        now += 9.9;
        cache.CleanUp();
        Assert.True(cache.SpriteCaches.ContainsKey("a.png"));
        // A new request during the waiting time takes the entry back into use, so the 20 seconds
        // that follow do not count against it.
        cache.GetAreaLock(holder, "a.png");
        now += 20;
        cache.CleanUp();
        Assert.Equal(1, cache.SpriteCaches["a.png"].useCount);
        cache.RemoveAreaLock(holder, null);
        // This object never requested a tile; its release must pass without an error.
        cache.RemoveAreaLock(new GameObject("Nobody"), null);
        // 10.5 s after the last release the waiting time is over and the clean-up removes the
        // entry.
        now += 10.5;
        cache.CleanUp();
        Assert.False(cache.SpriteCaches.ContainsKey("a.png"));
    }

    [Fact]
    public void An_object_list_stays_grey_until_its_task_finishes_and_then_gets_its_colours_back()
    {
        using var scene = new Scene();
        // Deliberately not pure white, so that restoring the piece's own colour differs from
        // simply resetting it to white.
        var white = new Platform.Rendering.Color(1, 0.9f, 0.8f, 1);
        var piece = new GameObject("Piece").AddComponent<Platform.Rendering.SpriteRenderer>();
        piece.Color = white;
        var list = new GameObject("List").AddComponent<MapAreaObjectList>();
        list.ObjectList = [piece.GameObject];
        // List and task are set before the first frame, in which the component looks at the task
        // and greys its pieces.
        list.TaskId = "tZ";
        scene.Frames(1);
        Assert.True(list.isLock);
        Assert.Equal(new Platform.Rendering.Color(159 / 255f, 159 / 255f, 159 / 255f, 1), piece.Color);
        // No frame runs after this, so the list has to react to the status change itself in order
        // to unlock and restore the colour.
        scene.user.GetTaskInfo("tZ").SetStatus(TaskStatus.Finish, true);
        Assert.False(list.isLock);
        Assert.Equal(white, piece.Color);
    }
}
