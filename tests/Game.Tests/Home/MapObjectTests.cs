/*
 * Checks how a map object gets its look and visibility from config tables and a user's finished
 * tasks, and how it reacts to presses, pauses, events and highlighting. A typical test writes
 * small JSON tables through Tables, builds a user with UserWith, then questions a config row or a
 * component. The press tests use PressScene and HoldFrames, which create a recording object beside
 * a map manager and move time in fixed steps. The configs are reached through Current instead of
 * being passed in, so Tables has to run before a row is looked up, and the runtime it returns is
 * disposed when the test ends.
 */
using Game.Tests.App;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

public class MapObjectTests
{
    /// <summary>
    /// A power-of-two fraction, so frame times add up without rounding: 64 steps are exactly one
    /// second, which lets the hold tests assert exact frame counts.
    /// </summary>
    const double Step = 1.0 / 64;

    /// <summary>
    /// The arguments are pasted raw between JSON brackets, so ids need their own quotes and an
    /// empty argument gives an empty array. In active, a nested array is one build group and a bare
    /// string is a group of one. The extra text must begin with a comma because it follows the
    /// areaId value.
    /// </summary>
    static string Row(string active, string show = "", string hide = "", string extra = "")
        => $"{{\"active\":[{active}],\"show\":[{show}],\"hide\":[{hide}],\"clickPoint\":[\"P1\",\"P2\",\"P3\"],\"areaId\":\"Hall\"{extra}}}";

    /// <summary>
    /// The caller owns the returned runtime and must dispose it. Each table is written before the
    /// Init call that reads it; a table rewritten afterwards needs its config initialised again, as
    /// the skin group test does.
    /// </summary>
    static ConfigRuntime Tables(string objects, string skins = "{}", string infos = "{}")
    {
        var rt = new ConfigRuntime();
        rt.WriteTable("AreaConfig", "{\"AreaConfig\":{\"Hall\":{\"order\":0,\"mapType\":\"House\"}}}");
        // These are the task ids a test can use, with intID 1 to 6 taken from their position in
        // the array.
        rt.WriteTable("TaskConfig", "{\"TaskConfig\":{" + string.Join(",", new[] { "t1", "t2", "t3", "a", "b", "x" }.Select((id, n) =>
            $"\"{id}\":{TaskTableRuntime.Row($"\"intID\": {n + 1}, \"active\": [], \"star\": 1, \"areaId\": \"Hall\"")}")) + "}}");
        TaskConfig.Current.Init(false);
        rt.WriteTable("ObjectConfig", "{\"ObjectConfig\":{" + objects + "}}");
        rt.WriteTable("SkinConfig", "{\"SkinConfig\":" + skins + "}");
        rt.WriteTable("SkinInfoConfig", "{\"SkinInfoConfig\":" + infos + "}");
        rt.WriteTable("SkinGroupConfig", "{\"SkinGroupConfig\":{}}");
        // C1 has P1 and P3 while C4 has P2, so a test can tell a character's own points from
        // another's on the same object.
        rt.WriteTable("AllMapPointConfig", "{\"P1\":{\"obj\":\"C1\"},\"P2\":{\"obj\":\"C4\"},\"P3\":{\"obj\":\"C1\"}}");
        AreaConfig.Current.Init(false);
        SkinConfig.Current.Init(false);
        MapObjectConfig.Current.Init(false);
        AllMapPointConfig.Current.Init();
        return rt;
    }

    /// <summary>
    /// Builds on the task table, so Tables must have run first. Called without names it gives a
    /// user for whom no task was marked finished.
    /// </summary>
    static UserModel UserWith(params string[] finished)
    {
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        foreach (var task in finished) user.GetTaskInfo(task).Status = TaskStatus.Finish;
        return user;
    }

    /// <summary>
    /// The index is the number of complete leading groups minus the number of groups, so 0 means
    /// that none is left. With groups [t1,t2] and [t3], finishing t1 gives 0 - 2 = -2, adding t2
    /// gives 1 - 2 = -1, and adding t3 gives 0. Finishing only the second of two groups stays at
    /// -2, because counting stops at the first incomplete one. An empty id does not hold the index
    /// back, yet it keeps IsActive false, so the two answers can differ.
    /// </summary>
    [Theory]
    [InlineData("[\"t1\",\"t2\"],\"t3\"", new[] { "t1" }, -2, false)]
    [InlineData("[\"t1\",\"t2\"],\"t3\"", new[] { "t1", "t2" }, -1, false)]
    [InlineData("[\"t1\",\"t2\"],\"t3\"", new[] { "t1", "t2", "t3" }, 0, true)]
    [InlineData("[\"\",\"t1\"]", new[] { "t1" }, 0, false)]
    [InlineData("[\"t1\"],[\"t2\"]", new[] { "t2" }, -2, false)]
    [InlineData("", new string[0], 0, true)]
    public void The_skin_index_counts_complete_build_groups_up_to_the_first_incomplete_one(string active, string[] finished, int skin, bool built)
    {
        using var rt = Tables($"\"Sofa\":{Row(active)}");
        var row = MapObjectConfig.Current.GetItem("Sofa")!;
        var user = UserWith(finished);
        Assert.Equal((skin, built), (row.Skin(user), row.IsActive(user)));
        // Without a user no group counts as complete, so the result is the lowest index: -2 for
        // two groups, 0 for none.
        Assert.Equal(-row.activeTasks.Count, row.Skin(null));
    }

    [Fact]
    public void A_built_object_with_a_skin_item_wears_the_users_current_skin()
    {
        // The row names a skin item, whose SkinInfoId leads to the set holding indexes 0 and 2.
        // Finishing t1 completes the only group, which alone would give 0; the user's CurrSkin of
        // 2 is returned in its place.
        using var rt = Tables($"\"Sofa\":{Row("\"t1\"", extra: ",\"skinId\":\"SofaSkin\"")}",
            "{\"SofaSkin\":{\"objs\":[\"Sofa\"],\"SkinInfoId\":\"SofaSet\",\"intID\":1}}",
            "{\"a\":{\"id\":\"SofaSet\",\"index\":0,\"cutscene\":[]},\"b\":{\"id\":\"SofaSet\",\"index\":2,\"cutscene\":[]}}");
        var user = UserWith("t1");
        user.GetSkinStatus("SofaSkin", true)!.CurrSkin = 2;
        Assert.Equal(2, MapObjectConfig.Current.GetItem("Sofa")!.Skin(user));
    }

    /// <summary>
    /// Show and hide entries pair up by position: the first window runs from a to x, and the second
    /// opens at b with nothing to close it. Finishing a shows the object, x hides it again, and b
    /// shows it for good.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "a" }, true)]
    [InlineData(new[] { "a", "x" }, false)]
    [InlineData(new[] { "a", "x", "b" }, true)]
    public void Show_and_hide_pairs_open_windows_and_the_padded_hide_keeps_the_last_open(string[] finished, bool shown)
    {
        using var rt = Tables($"\"Sofa\":{Row("", "\"a\",\"b\"", "\"x\"")}");
        var row = MapObjectConfig.Current.GetItem("Sofa")!;
        // The single hide entry has been padded with an empty one during Init, so both lists have
        // two entries and can be read by the same index.
        Assert.Equal(["x", ""], row.hideTasks);
        Assert.Equal(shown, row.IsShow(UserWith(finished)));
    }

    [Fact]
    public void More_hide_than_show_entries_log_the_mismatch_and_the_object_always_shows()
    {
        // The capture starts before Tables because the mismatch is logged while the object table
        // is initialised. Being declared first, it is also disposed after the runtime.
        using var log = new ThreadLogCapture();
        using var rt = Tables($"\"Sofa\":{Row("", "", "\"x\"")}");
        Assert.Contains(log.Lines, l => l.Contains("[MapObjectConfig] Init item.showTasks.Count != item.hideTasks.Count. item = [MapObjectItem] ToString id = Sofa"));
        var row = MapObjectConfig.Current.GetItem("Sofa")!;
        // One hide entry faces no show entry, so there is no window to judge by; the object shows
        // both before and after x is finished.
        Assert.True(row.IsShow(UserWith()) && row.IsShow(UserWith("x")));
    }

    [Fact]
    public void Special_objects_follow_their_tasks_only_while_switched_on_and_the_event_names_the_changed_rows()
    {
        // Both rows have empty task lists, which would normally make them active, so the special
        // flag is what holds Stand back until it is switched on.
        using var rt = Tables($"\"Stand\":{Row("", extra: ",\"special\":true")},\"Plain\":{Row("")}");
        var stand = MapObjectConfig.Current.GetItem("Stand")!;
        var user = UserWith();
        var heard = new List<string[]>();
        // A HashSet has no fixed order, so the ids are sorted into an array before they are
        // compared.
        EventManager.RegisterEvent<HashSet<string>>(MapObjectConfig.ITEMS_SPECIAL_ACTIVCE_COUNT_CHANGE, ids => heard.Add([.. ids.Order()]));
        Assert.False(stand.IsActive(user) || stand.IsShow(user));
        MapObjectConfig.Current.AddItemsSpecialActiveCount(["Stand", "Nothing", "Plain"]);
        Assert.True(stand.IsActive(user) && stand.IsShow(user));
        MapObjectConfig.Current.RemoveItemsSpecialActiveCount(["Stand"]);
        MapObjectConfig.Current.RemoveItemsSpecialActiveCount(["Nothing"]);
        Assert.False(stand.IsActive(user));
        // Three calls give three events. The id without a row is dropped, the non-special Plain is
        // still named, and removing only an unknown id raises the event with an empty set.
        Assert.Equal([["Plain", "Stand"], ["Stand"], []], heard);
    }

    [Fact]
    public void Skin_paths_are_formatted_once_per_index_and_a_row_without_its_area_answers_none()
    {
        using var log = new ThreadLogCapture();
        using var rt = Tables($"\"Sofa\":{Row("")},\"Lost\":{{\"active\":[],\"show\":[],\"hide\":[],\"clickPoint\":[],\"areaId\":\"Attic\"}}");
        var row = MapObjectConfig.Current.GetItem("Sofa")!;
        string path = row.SkinPath(-1)!;
        Assert.Equal("Assets/Art/AbResources/KelEnv/Areas/HallPrefab/Sofa_-1.prefab", path);
        // Same compares references, so a second call must return the stored string and not an
        // equal one formatted again.
        Assert.Same(path, row.SkinPath(-1));
        Assert.Equal("Assets/Art/AbResources/KelEnv/Areas/HallPrefab/Ani/Sofa_2_Ani.prefab", row.SkinAniPath(2));
        // The folder name is built from the area, and Attic has no area row, so the answer is null
        // and the log names the object.
        Assert.Null(MapObjectConfig.Current.GetItem("Lost")!.SkinPath(0));
        Assert.Contains(log.Lines, l => l.Contains("\"Attic\" of Lost is not in the area table"));
    }

    [Fact]
    public void A_random_click_point_is_the_characters_own_and_the_decoration_lookups_share_the_shuffled_list()
    {
        using var rt = Tables($"\"Sofa\":{Row("")}");
        var row = MapObjectConfig.Current.GetItem("Sofa")!;
        // The point is drawn at random, so one draw could be right by luck; eight draws make a
        // stray P2 likely to show. They also run before the lookups below, which must work
        // whatever order the draws leave the points in.
        for (int i = 0; i < 8; i++) Assert.Contains(row.GetRandomPoint("C1"), new[] { "P1", "P3" });
        Assert.Equal("", row.GetRandomPoint("C9"));
        Assert.True(MapObjectConfig.Current.CheckTwoPointOnTheDecoration("P1", "P3"));
        // Neither name is a click point of any row here, and two such points count as matching; a
        // listed point paired with an unlisted one does not.
        Assert.True(MapObjectConfig.Current.CheckTwoPointOnTheDecoration("", "P9"));
        Assert.False(MapObjectConfig.Current.CheckTwoPointOnTheDecoration("P1", "P9"));
        Assert.Null(MapObjectConfig.Current.GetDecorationByPointName("P9"));
    }

    /// <summary>
    /// Stores what the press handling reports without calling the base methods. In holds, a
    /// positive entry is the time held so far and -1 marks the end of a press.
    /// </summary>
    sealed class Recorder : MapObject
    {
        public readonly List<float> holds = [];
        public int taps;

        public override void OnHoldPress(float holdTime) => holds.Add(holdTime);

        public override void OnClick() => taps++;
    }

    /// <summary>
    /// The tables must exist before the component is added, because the object looks up its row at
    /// that point and switches itself off when there is none. The caller disposes rt.
    /// </summary>
    static (ConfigRuntime rt, Recorder obj, MapManager map) PressScene()
    {
        var rt = Tables($"\"Sofa\":{Row("")}");
        var map = new GameObject("KelEnv").AddComponent<MapManager>();
        var obj = new GameObject("Sofa(Clone)").AddComponent<Recorder>();
        return (rt, obj, map);
    }

    /// <summary>
    /// Time advances first and the object is stepped by hand afterwards, so each Step sees the new
    /// frame's time and there is one possible report per frame.
    /// </summary>
    static void HoldFrames(ConfigRuntime rt, MapObject obj, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            rt.Runtime.RunFrames(1, Step);
            obj.Step();
        }
    }

    [Fact]
    public void An_object_takes_its_id_from_its_name_and_an_object_without_a_row_switches_itself_off()
    {
        using var log = new ThreadLogCapture();
        var (rt, obj, _) = PressScene();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the runtime.
        using var _rt = rt;
        Assert.Equal("Sofa", obj.id);
        Assert.Equal("Sofa", obj.GameObject.Name);
        var stray = new GameObject("Stray").AddComponent<Recorder>();
        Assert.False(stray.GameObject.ActiveSelf);
        Assert.Contains(log.Lines, l => l.Contains("Could not find \"Stray\" mapObject config."));
    }

    [Fact]
    public void A_short_press_ends_with_one_minus_one_before_its_tap()
    {
        var (rt, obj, _) = PressScene();
        using var _rt = rt;
        obj.OnPointerDown(obj.GameObject);
        // Ten frames are 10/64 = 0.156 seconds, below the hold threshold, so no positive time is
        // reported and the release adds only the closing -1.
        HoldFrames(rt, obj, 10);
        obj.OnPointerUp(obj.GameObject);
        obj.OnPointerClick(obj.GameObject);
        Assert.Equal([-1f], obj.holds);
        Assert.Equal(1, obj.taps);
        Assert.False(obj.IsPress());
    }

    [Fact]
    public void A_one_second_hold_reports_every_frame_above_the_threshold_and_ends_once()
    {
        var (rt, obj, _) = PressScene();
        using var _rt = rt;
        obj.OnPointerDown(obj.GameObject);
        HoldFrames(rt, obj, 64);
        obj.OnPointerUp(obj.GameObject);
        // The repeated release must add nothing, which the Single check on -1 confirms.
        obj.OnPointerUp(obj.GameObject);
        var positive = obj.holds.Where(h => h > 0).ToList();
        // Twelve frames reach 0.1875 seconds and stay silent; the thirteenth, at 0.203, is the
        // first above the threshold, which leaves 52 reports. Changing Step or HoldThreshold
        // changes this count.
        Assert.Equal(64 - 12, positive.Count);
        Assert.True(positive[0] > MapObject.HoldThreshold && positive[0] < 0.22f);
        Assert.Equal(1f, positive[^1], 5);
        Assert.Equal(-1f, obj.holds[^1]);
        Assert.Single(obj.holds, -1f);
    }

    [Fact]
    public void A_press_that_may_no_longer_count_ends_in_the_next_stepped_frame_and_the_release_adds_nothing()
    {
        var (rt, obj, map) = PressScene();
        using var _rt = rt;
        obj.OnPointerDown(obj.GameObject);
        HoldFrames(rt, obj, 5);
        // Pausing the map reports nothing by itself here; the next Step notices it and ends the
        // press. The later release and click then find no press to act on, so there is no second
        // -1 and no tap.
        map.SetPause(true);
        HoldFrames(rt, obj, 1);
        Assert.Equal([-1f], obj.holds);
        obj.OnPointerUp(obj.GameObject);
        obj.OnPointerClick(obj.GameObject);
        Assert.Equal([-1f], obj.holds);
        Assert.Equal(0, obj.taps);
    }

    [Fact]
    public void Pausing_twice_changes_the_flag_once()
    {
        var (rt, obj, _) = PressScene();
        using var _rt = rt;
        // Tuple elements are evaluated from left to right, so the first call changes the flag, the
        // second finds it already set, and the last reads it.
        Assert.Equal((true, false, true), (obj.PauseOrResume(true), obj.PauseOrResume(true), obj.IsPuase()));
        Assert.True(obj.PauseOrResume(false));
    }

    [Fact]
    public void Children_shown_by_tasks_follow_task_completion_and_the_preview_form_leaves_the_answer()
    {
        using var rt = Tables($"\"Sofa\":{Row("")}");
        var user = UserWith();
        GameManager.Instance!.User = user;
        var holder = new GameObject("Holder");
        var item = new GameObject("Item");
        var open = new GameObject("Open");
        var always = holder.AddComponent<MapObjectItemVisiableByTask>();
        always.items = [open];
        var byTasks = holder.AddComponent<MapObjectItemVisiableByTask>();
        byTasks.items = [item];
        byTasks.activeTasks = ["t1"];
        byTasks.unActiveTasks = ["t2"];
        // The lists are filled after AddComponent, so a frame has to run before the components
        // apply them. With no tasks listed, open is shown.
        rt.Runtime.RunFrames(1);
        Assert.Equal((true, false), (open.ActiveSelf, item.ActiveSelf));
        // No frame runs after this call, so the component must react to the status change itself.
        user.GetTaskInfo("t1").SetStatus(TaskStatus.Finish, true);
        Assert.True(item.ActiveSelf && byTasks.isActive);
        byTasks.SetActiveByTasks(["t1"], []);
        Assert.False(item.ActiveSelf);
        // The preview call changes only the item's visibility; isActive keeps the answer drawn
        // from the user's real tasks.
        Assert.True(byTasks.isActive);
        user.GetTaskInfo("t2").SetStatus(TaskStatus.Finish, true);
        Assert.False(item.ActiveSelf || byTasks.isActive);
    }

    sealed class TestEvent(ActivityType type) : Game.Tests.Activities.TestActivityController(type)
    {
        /// <summary>
        /// Cleared by the test to make a running event lose its resources, which must hide the
        /// object again.
        /// </summary>
        public bool ready = true;

        /// <summary>Starts the event: a start time and time left make its period Started.</summary>
        public void Start() => (GetUserModel().startTime, GetUserModel().timeLeft) = (1, 60);

        public override bool IsResReady => ready;
    }

    [Fact]
    public void An_object_shown_by_an_event_looks_again_when_an_event_starts_or_a_cutscene_finishes()
    {
        using var rt = Tables($"\"Sofa\":{Row("")}");
        var free = new GameObject("Free").AddComponent<MapObjectVisiableByActivty>();
        Assert.True(free.GameObject.ActiveSelf);
        var race = new TestEvent(ActivityType.DogTreasure);
        ActivityManager.Instance!.AddController(race);
        var go = new GameObject("Flag");
        // The object is off while the component is added, so activeActivity is set before it
        // wakes. It then hides at once, as the event has not started.
        go.SetActive(false);
        var flag = go.AddComponent<MapObjectVisiableByActivty>();
        flag.activeActivity = ActivityType.DogTreasure;
        go.SetActive(true);
        Assert.False(go.ActiveSelf);
        race.Start();
        // Start changes only the event's times; this message makes the flag look again. The flag
        // is switched off by now, so its listener has to survive that.
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_START, ActivityType.DogTreasure);
        Assert.True(go.ActiveSelf);
        race.ready = false;
        var cutscene = new GameObject("Done").AddComponent<Platform.Cutscenes.Cutscene>();
        EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, cutscene, CutsceneStartType.Task);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void The_selection_highlight_pulses_grey_and_gives_the_colours_back()
    {
        using var rt = Tables($"\"Sofa\":{Row("")}");
        var obj = new GameObject("Sofa");
        var sprite = obj.AddComponent<Platform.Rendering.SpriteRenderer>();
        sprite.Color = new Platform.Rendering.Color(1, 0.5f, 0.25f, 1);
        // Cancelling an object that was never selected must be harmless. The three unequal
        // channels make a wrong restore visible at the end.
        MapObjectSeletedEffect.Cancel(obj);
        MapObjectSeletedEffect.Selected(obj);
        rt.Runtime.RunFrames(1, Step);
        Assert.Equal(0.9f, sprite.Color.R, 5);
        rt.Runtime.RunFrames(25, Step);
        Assert.InRange(sprite.Color.R, 0.8f, 1f);
        MapObjectSeletedEffect.Cancel(obj);
        Assert.Equal(new Platform.Rendering.Color(1, 0.5f, 0.25f, 1), sprite.Color);
        // Cancel leaves the component on the object and only clears its flag.
        Assert.False(obj.GetComponent<MapObjectSeletedEffect>()!.beSelected);
    }

    [Fact]
    public void A_model_bundle_is_its_name_in_lower_case_with_the_model_suffix()
        => Assert.Equal("c1_model.ab", MapObjectModelAutoDownloadController.ModelBundleName("C1"));

    [Fact]
    public void Skin_tables_keep_the_first_group_of_a_skin_answer_by_key_and_edit_only_real_choices()
    {
        using var log = new ThreadLogCapture();
        using var rt = Tables($"\"Gate\":{Row("\"t1\"")},\"Post\":{Row("")}",
            "{\"Gate\":{\"objs\":[\"Gate\",\"Post\"],\"SkinInfoId\":\"GateSet\",\"intID\":3},\"Bench\":{\"objs\":[\"Post\"],\"SkinInfoId\":\"BenchSet\",\"intID\":4}}",
            "{\"a\":{\"id\":\"GateSet\",\"index\":0,\"cutscene\":[]},\"b\":{\"id\":\"GateSet\",\"index\":1,\"cutscene\":[]},\"c\":{\"id\":\"BenchSet\",\"index\":0,\"cutscene\":[]}}");
        // Tables has already loaded an empty group table, so unused assets are released before the
        // new one is written and Init runs again to pick up groups A and B.
        rt.Runtime.Resources.UnloadUnusedAssets();
        rt.WriteTable("SkinGroupConfig", "{\"SkinGroupConfig\":{\"A\":{\"index\":[1,2],\"skinIds\":[\"Gate\"],\"mutex\":[]},\"B\":{\"index\":[],\"skinIds\":[\"Gate\",\"Bench\"],\"mutex\":[]}}}");
        SkinConfig.Current.Init(false);
        var skins = SkinConfig.Current;
        Assert.Contains(log.Lines, l => l.Contains("[SkinConfig] _skinIdToGroupId error index.count = 2, GameConfig.SKINGROUP_INIT_COUNT = 3"));
        Assert.Contains(log.Lines, l => l.Contains("[SkinConfig] _skinIdToGroupId error skinId = Gate, id = B, id2 = A"));
        // Gate is listed in both groups and stays with A, the first; the repeat is only logged.
        // Bench is unaffected and belongs to B.
        Assert.Equal(("A", "B"), (skins.GetGroupIdBySkinId("Gate"), skins.GetGroupIdBySkinId("Bench")));
        Assert.Equal(["Gate", "Bench"], skins.GetGroupItems("B")!.skinIds);
        // The key is the skin id, one underscore and the index. A missing underscore or a second
        // one gives null.
        Assert.Equal(1, skins.GetItem("Gate_1")!.index);
        Assert.Null(skins.GetItem("Gate1"));
        Assert.Null(skins.GetItem("Gate_1_2"));
        Assert.Equal(["Gate"], skins.GetItemsBySkinInfoId("GateSet").Select(s => s.id));
        // GateSet has two looks to choose from and BenchSet only one, so just Gate can be edited.
        Assert.True(skins.CanEdit("Gate"));
        Assert.False(skins.CanEdit("Bench"));
        // Post needs no tasks and is already built, but that does not activate the skin while the
        // object Gate still waits for t1.
        Assert.False(skins.IsActive("Gate", UserWith()));
        Assert.True(skins.IsActive("Gate", UserWith("t1")));
        Assert.False(skins.IsActive("Nothing", UserWith("t1")));
    }
}
