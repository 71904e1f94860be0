/*
 * Feeds small hand-written JSON tables to the config classes behind the home and its map, and
 * checks how rows turn into lookups. The tests write a table through ConfigRuntime, call Init on
 * the shared instance and then query it. Tables have to be written before Init, which is when they
 * are read. The rows are built around edge cases: duplicate keys, missing fields, empty lists,
 * unknown ids and odd row order. A few tests bring in a player or capture the log where the lookup
 * depends on it.
 */
using QDRuna.Home;

namespace Game.Tests.App;

public class HomeConfigTests
{
    /// <summary>
    /// Builds one task row. The active argument is spliced in as raw JSON, so callers bring their
    /// own quotes and commas, while groupPre is plain text. The doubled braces are literal ones
    /// inside the interpolated string.
    /// </summary>
    static string Task(string active, string groupPre = "") =>
        $"{{\"active\":[{active}],\"groupPre\":\"{groupPre}\",\"buildCharactors\":\"C1\",\"unLockCharactor\":[],\"unLockFunFact\":[],\"localMailWhenFinish\":[]}}";

    [Fact]
    public void Task_chains_form_groups_whatever_the_row_order_and_removed_tasks_do_not_exist()
    {
        using var rt = new ConfigRuntime();
        // C comes before A and B on purpose: the chain A, B, C has to be found through groupPre
        // and not through row order. X has no row of its own although Y names it as its
        // predecessor.
        rt.WriteTable("TaskConfig", "{\"TaskConfig\":{"
            + $"\"C\":{Task("\"B\"", "B")},\"A\":{Task("")},\"B\":{Task("\"A\"", "A")},"
            + $"\"Gone\":{Task("\"PendingEditing\"")},\"Old\":{Task("\"Obsolete\",\"A\"")},\"Waits\":{Task("\"A\",\"PendingEditing\"")},"
            + $"\"Y\":{Task("", "X")},\"Z\":{Task("", "Y")}}}}}");
        var tasks = TaskConfig.Current;
        tasks.Init(false);
        Assert.Equal(["A", "B", "C"], tasks.GetGroups("A"));
        Assert.Equal([0, 1, 2], new[] { "A", "B", "C" }.Select(id => tasks.GetItem(id)!.groupIndex));
        Assert.True(tasks.IsGroupFirst("A") && tasks.IsGroupLast("C"));
        // Waits lists PendingEditing beside a real task and stays. Gone has nothing but
        // PendingEditing and is dropped, while Old is dropped for Obsolete even though it also
        // lists A.
        Assert.False(tasks.IsInGroup("Waits"));
        Assert.Null(tasks.GetItem("Gone"));
        Assert.Null(tasks.GetItem("Old"));
        // Old also names A as a condition, but a removed task must not turn up among the tasks
        // that A affects.
        Assert.Equal(["B", "Waits"], tasks.GetEffectItems("A"));
        Assert.Equal(["Y", "Z"], tasks.GetGroups("X"));
        // The group is still kept under the missing X, yet its ends do not count as first and
        // last.
        Assert.False(tasks.IsGroupFirst("Y") || tasks.IsGroupLast("Z"));
        // The row gives a bare string here, and it is read as a list of one.
        Assert.Equal(["C1"], tasks.GetItem("A")!.buildCharactors);
    }

    /// <summary>
    /// Four indexes give four sets of three. The pairs 1,2 and 3,4 rule out all of them, since
    /// {1,2,3} and {1,2,4} hold the first pair and {1,3,4} and {2,3,4} the second. Three indexes
    /// give one set, and none give none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, "", 4)]
    [InlineData(new[] { 1, 2, 3, 4 }, "[1,2],[3,4]", 0)]
    [InlineData(new[] { 1, 2, 3 }, "", 1)]
    [InlineData(new int[0], "", 0)]
    public void A_skin_group_lists_every_starting_set_of_three_without_excluded_pairs(int[] indexes, string mutex, int sets)
    {
        using var rt = new ConfigRuntime();
        // The mutex text is placed inside the brackets as it is, so it may hold several pairs or
        // nothing.
        rt.WriteTable("SkinGroupConfig", $"{{\"SkinGroupConfig\":{{\"G\":{{\"index\":[{string.Join(",", indexes)}],\"skinIds\":[\"S\"],\"mutex\":[{mutex}]}}}}}}");
        SkinConfig.Current.Init(false);
        Assert.Equal(sets, SkinConfig.Current.GetGroupItems("G")!.AllIndexGroups.Count);
        Assert.Equal("G", SkinConfig.Current.GetGroupIdBySkinId("S"));
    }

    [Fact]
    public void Skin_choices_are_found_by_skin_and_index_and_the_first_int_id_wins()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("SkinConfig", "{\"SkinConfig\":{\"Gate\":{\"objs\":[\"Gate\"],\"SkinInfoId\":\"GateSet\",\"intID\":7},\"Door\":{\"objs\":[],\"SkinInfoId\":\"DoorSet\",\"intID\":7}}}");
        // Rows b and c share the set and the index 1. The first one counts, so the cost is 800 and
        // not 5.
        rt.WriteTable("SkinInfoConfig", "{\"SkinInfoConfig\":{\"a\":{\"id\":\"GateSet\",\"index\":0,\"cutscene\":[]},\"b\":{\"id\":\"GateSet\",\"index\":1,\"coin\":800,\"areaId\":\"Entrance\",\"icon\":\"gate1\",\"cutscene\":[\"CS\"]},\"c\":{\"id\":\"GateSet\",\"index\":1,\"coin\":5,\"cutscene\":[]}}}");
        SkinConfig.Current.Init(false);
        var choice = SkinConfig.Current.GetSkinInfoItemBySkinID("Gate", 1)!;
        // The icon path is put together from the area and the icon name of the row.
        Assert.Equal((800, "Entrance/gate1"), (choice.coinCost, choice.icon));
        // Gate and Door both carry number 7, and the earlier row keeps it.
        Assert.Equal("Gate", SkinConfig.Current.GetSkinItemByIntId(7)!.id);
        Assert.True(SkinConfig.Current.CanEdit("Gate"));
        // Door differs from Gate in two ways: its objs list is empty, and no info row belongs to
        // DoorSet.
        Assert.False(SkinConfig.Current.CanEdit("Door"));
    }

    [Fact]
    public void Map_objects_read_their_build_groups_and_pad_the_hide_list()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("ObjectConfig", "{\"ObjectConfig\":{\"Sofa\":{\"active\":[[\"t1\",\"t2\"],\"t3\"],\"show\":[\"a\",\"b\"],\"hide\":[\"x\"],\"clickPoint\":[\"P1\"],\"areaId\":\"Living\",\"noumenonObj\":1}}}");
        MapObjectConfig.Current.Init(false);
        var sofa = MapObjectConfig.Current.GetItem("Sofa")!;
        // The active column mixes lists and single names. A single name becomes a group of one, so
        // callers always get groups.
        Assert.Equal([["t1", "t2"], ["t3"]], sofa.activeTasks);
        // Two show entries but one hide entry: the hide list is filled with an empty string up to
        // the same length, so both can be read with one index.
        Assert.Equal(["x", ""], sofa.hideTasks);
        Assert.True(sofa.isNoumenonObj);
        Assert.Equal("Living", MapObjectConfig.Current.CheckPointLocal("P1"));
        // An unknown click point gives an empty area name and not null.
        Assert.Equal("", MapObjectConfig.Current.CheckPointLocal("P9"));
    }

    [Fact]
    public void Map_points_flatten_their_task_lists_and_read_their_performances()
    {
        using var rt = new ConfigRuntime();
        // The rows stand at the top level of this table, without the wrapper named after the table
        // that most others here have. The performance columns are parallel: the same position in
        // each one describes the same step.
        rt.WriteTable("AllMapPointConfig", "{\"P\":{\"obj\":\"C1\",\"active\":[\"a\",[\"b\",\"c\"]],\"order\":4,"
            + "\"mActions\":[[\"Fix\",\"Idle\"]],\"mLoopCount\":[[2,1]],\"translateKeys\":[[[\"k1\",\"k2\"],[]]],\"duration\":[[[100,200],[]]],"
            + "\"sdialogue\":[[\"d1\"]],\"sDelays\":[[50]]}}");
        AllMapPointConfig.Current.Init();
        var point = AllMapPointConfig.Current.GetItem("P")!;
        // Unlike the build groups of map objects, nested lists are flattened here into one list of
        // tasks.
        Assert.Equal(["a", "b", "c"], point.active);
        Assert.Equal(4, AllMapPointConfig.Current.GetPointOrder("P"));
        Assert.Equal(-1, AllMapPointConfig.Current.GetPointOrder("Q"));
        var step = point.actionInformationItems[0][0];
        Assert.Equal(("Fix", 2), (step.mActions, step.mLoopCount));
        // Keys and durations are paired by position: k1 with 100 and k2 with 200.
        Assert.Equal([("k1", 100), ("k2", 200)], step.actionInfoSpeekItems.Select(l => (l.translates.m_langKey, l.duration)));
        Assert.Equal(50, point.sdialogue[0][0].delay);
    }

    /// <summary>
    /// A 0 is a mark and not a count. Between two numbers it makes a range, so 1,0,3 takes 1 to 3;
    /// at the end it leaves the range open, so 4,0 takes 9 but not 3. A lone 0 takes a first tap,
    /// and an empty list takes none.
    /// </summary>
    [Theory]
    [InlineData("3", 3, true)]
    [InlineData("3", 4, false)]
    [InlineData("1,0,3", 2, true)]
    [InlineData("1,0,3", 4, false)]
    [InlineData("4,0", 9, true)]
    [InlineData("4,0", 3, false)]
    [InlineData("0", 1, true)]
    [InlineData("", 1, false)]
    public void Tap_counts_match_single_counts_ranges_and_open_ends(string counts, int tap, bool matches)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("ClickFeedbackConfig", $"{{\"ClickFeedbackConfig\":{{\"r\":{{\"obj\":\"O\",\"clickCount\":[{counts}],\"active\":[],\"unactive\":[],\"cutscene\":[],\"unlockMaps\":[],\"actions\":[]}}}}}}");
        ClickFeedbackConfig.Current.Init();
        Assert.Equal(matches, ClickFeedbackConfig.Current.RowsOf("O")![0].IsInClickCountArr(tap));
    }

    [Fact]
    public void Areas_are_sorted_by_order_and_each_map_has_its_entrance()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("AreaConfig", "{\"AreaConfig\":{\"Kitchen\":{\"order\":2,\"mapType\":\"House\"},\"Hall\":{\"order\":1,\"mapType\":\"House\"},\"Beach\":{\"order\":0,\"mapType\":\"Island\"}}}");
        AreaConfig.Current.Init(false);
        Assert.Equal(["Beach", "Hall", "Kitchen"], AreaConfig.Current.items.Select(a => a.id));
        // The maps do not follow the sorted areas: Beach comes first there, yet Island is second
        // here.
        Assert.Equal(["House", "Island"], AreaConfig.Current.maps);
        // Hall has the lowest order within House, which makes it the entrance although Beach sorts
        // before it overall.
        Assert.True(AreaConfig.Current.IsEntrance(AreaConfig.Current.GetItem("Hall")));
        // The index counts through the whole sorted list. Within House alone Kitchen would be 1.
        Assert.Equal(2, AreaConfig.Current.GetItem("Kitchen")!.listIndex);
    }

    [Fact]
    public void Close_ups_split_their_speakers_and_picture_kinds()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("Closeup", "{\"Closeup\":{\"c\":{\"obj\":\"C1|C4\",\"anim\":\"Spine/C1_Talk\",\"obj2\":\"C2\",\"anim2\":\"C2_Wave\",\"next\":\"d\",\"npcEmoOffset\":[3],"
            + "\"npc1Action\":[],\"npc2Action\":[],\"npc3Action\":[],\"npc4Action\":[],\"npc3Id\":\"C2\"},"
            + "\"g\":{\"obj\":\"Ghost\",\"anim\":\"Sad\",\"npc1Action\":[],\"npc2Action\":[],\"npc3Action\":[],\"npc4Action\":[]}}}");
        CloseupConfig.Current.Init();
        var item = CloseupConfig.Current.GetItem("c")!;
        // The bar splits the first column into two speakers, and the second column is added behind
        // them.
        Assert.Equal(["C1", "C4", "C2"], item.objectId);
        Assert.Equal(["C1_Talk", "C2_Wave"], item.anim);
        // The part before the slash goes here and the rest to the animation name. Without a slash
        // the entry is empty but still present, so both lists keep the same length.
        Assert.Equal(["Spine", ""], item.animResourcePathType);
        // Only one number is given for the offset, so Y falls back to 0.
        Assert.Equal((3f, 0f), (item.npcEmoOffset.X, item.npcEmoOffset.Y));
        // The answer is a position and not a yes or no: C2 stands at index 2 of C1, C4, C2.
        Assert.Equal(2, item.HasCharactor("C2"));
        Assert.Equal((2, -1), (item.HasCharactor2("C2"), item.HasCharactor2("C9")));
        Assert.Equal("C1_C1_Talk", item.SkinName(0));
        // Ghost with Sad does not become Ghost_Sad but the fixed fallback name. Index 1 lies past
        // its single speaker and gives an empty name.
        Assert.Equal("P0_None", CloseupConfig.Current.GetItem("g")!.SkinName(0));
        Assert.Equal("", CloseupConfig.Current.GetItem("g")!.SkinName(1));
    }

    [Fact]
    public void Move_animations_register_under_each_name_and_speeds_are_hundredths()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("CharactorMoveAnimConfig", "{\"CharactorMoveAnimConfig\":{\"1\":{\"id\":\"C1\",\"walkSpeed\":150,\"walkAnim\":\"Walk\",\"runAnim\":\"\",\"ClimbStairsAction\":\"Up\"}}}");
        CharactorMoveAnimConfig.Current.Init();
        // The row is found by its stairs animation and still carries the walk speed, since one
        // item is registered under several names. 150 is read as 1.5, and the missing run speed as
        // 0.
        var walk = CharactorMoveAnimConfig.Current.GetAnimItem("C1", "Up")!;
        Assert.Equal((1.5f, 0f), (walk.walkSpeed, walk.runSpeed));
        // The empty run animation is left out of the names, which is also why a lookup with an
        // empty name finds nothing.
        Assert.Equal(["Walk", "Up"], CharactorMoveAnimConfig.Current.MoveAnims("C1")!);
        Assert.Null(CharactorMoveAnimConfig.Current.GetAnimItem("C1", ""));
    }

    [Fact]
    public void Plant_skins_map_old_keys_to_new_numbers_and_drop_empty_parts()
    {
        using var rt = new ConfigRuntime();
        // Before Init there are no mappings, and the lookup answers -1 instead of throwing.
        Assert.Equal(-1, PlantConfig.Instance.GetNewSkinId("Pot", 4));
        rt.WriteTable("PlantConfig", "{\"PlantConfig\":{\"1\":{\"PlantsforBedroom\":2}}}");
        rt.WriteTable("PlantSkinConfig", "{\"PlantSkinConfig\":{\"5\":{\"OldSkinKey\":\"Pot_4,,Pot_6\"},\"6\":{\"OldSkinKey\":\"Pot_4\"}}}");
        PlantConfig.Instance.Init();
        // Splitting at the commas leaves an empty piece in the middle, and it is dropped.
        Assert.Equal(["Pot_4", "Pot_6"], PlantConfig.Instance.plantOldSkins![5]);
        // Rows 5 and 6 both claim Pot_4, and the first one answers.
        Assert.Equal(5, PlantConfig.Instance.GetNewSkinId("Pot", 4));
        Assert.Equal([2], PlantConfig.Instance.plantSkinIndexOrder!["PlantsforBedroom"]);
    }

    [Fact]
    public void Plant_skin_migration_keeps_an_unmapped_owned_number_with_a_log_and_a_lookup_before_loading_logs()
    {
        using var rt = new ConfigRuntime();
        // This capture ends with its block, so it counts only the one lookup made before the table
        // is loaded.
        using (var early = new Game.Tests.Framework.LogCapture("_plantOldSkins is null!!", true))
        {
            Assert.Equal(-1, PlantConfig.Instance.GetNewSkinId("Pot", 4));
            Assert.Single(early.Lines);
        }
        rt.WriteTable("PlantConfig", "{\"PlantConfig\":{\"1\":{\"PlantsforBedroom\":2}}}");
        rt.WriteTable("PlantSkinConfig", "{\"PlantSkinConfig\":{\"5\":{\"OldSkinKey\":\"Pot_4\"},\"6\":{\"OldSkinKey\":\"\"}}}");
        PlantConfig.Instance.Init();
        // An empty old key gives an empty list and not a list holding one empty name.
        Assert.Empty(PlantConfig.Instance.plantOldSkins![6]);

        using var missing = new Game.Tests.Framework.LogCapture("The old skin is not exist! id : Pot, index : 7", true);
        var owned = new HashSet<int> { 4, 7 };
        // The set is updated through the ref argument. Number 4 has a mapping and becomes 5;
        // number 7 has none and stays, so the player keeps what is owned.
        PlantConfig.UpdatePlantSkinIndex(ref owned, "Pot");
        Assert.Equal([5, 7], owned.Order());
        Assert.Single(missing.Lines);
    }

    [Theory]
    [InlineData("Bench", "", false, true)]
    [InlineData("Swing", "T_EntranceB", false, false)]
    [InlineData("Swing", "T_EntranceB", true, true)]
    [InlineData("Statue", null, true, false)]
    public void A_named_object_is_unlocked_by_its_task_or_no_task_and_an_unlisted_one_never(string key, string? task, bool finished, bool unlocked)
    {
        using var rt = new Game.Tests.Data.HomeDataRuntime();
        var user = Game.Tests.Data.HomeDataRuntime.NewUser();
        if (finished) user.GetTaskInfo("T_EntranceB").Status = QDRuna.Home.TaskStatus.Finish;
        var names = ObjectNameConfig.Current;
        // Names are put straight into the table instead of being read from JSON, so whatever it
        // held before has to go first.
        names.items.Clear();
        // A null task stands for an object with no entry at all. That is different from an empty
        // task, which means nothing has to be finished first.
        if (task != null) names.items[key] = task;
        Assert.Equal(unlocked, names.IsUnlocked(key, user));
    }

    [Fact]
    public void Object_names_read_each_row_s_task_with_empty_for_none()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("ObjectNameConfig", "{\"ObjectNameConfig\":{\"Bench\":{\"active\":\"T_A\"},\"Swing\":{}}}");
        ObjectNameConfig.Current.Init();
        Assert.Equal(new Dictionary<string, string> { ["Bench"] = "T_A", ["Swing"] = "" }, ObjectNameConfig.Current.items);
    }

    [Fact]
    public void An_object_name_table_without_rows_is_logged_and_leaves_no_names()
    {
        using var rt = new ConfigRuntime();
        // The expected text says ObjectConfig after the tag. It is matched as it stands, so a
        // change to the message has to be made here too.
        using var log = new Game.Tests.Framework.LogCapture("[ObjectNameConfig] Init ObjectConfig has no items.", true);
        rt.WriteTable("ObjectNameConfig", "{\"ObjectNameConfig\":{}}");
        // An entry planted beforehand shows that Init clears old names even when the new table
        // brings none.
        ObjectNameConfig.Current.items["Stale"] = "";
        ObjectNameConfig.Current.Init();
        Assert.Empty(ObjectNameConfig.Current.items);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Character_awards_answer_by_first_row_and_the_received_record_round_trips_through_bool_values()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("PopularityOfCharactersConfig", """
        {"PopularityOfCharactersConfig": {"roleUnlockAwards": [
          {"id": "C1", "describe": "first", "achievement": ["a", "b"], "awards": []},
          {"id": "C2", "describe": "other", "achievement": [], "awards": []},
          {"id": "C1", "describe": "second", "achievement": ["a", "b", "c", "d", "e"], "awards": []}
        ]}}
        """);
        var awards = PopularityOfCharactersConfig.Instance;
        awards.Init();
        Assert.Equal("first", awards.GetDescribeByRoleId("C1"));
        Assert.Null(awards.GetAchievementByRoleId("C9"));
        // C1 has two rows. The value matches the two achievements of the first, not the five of
        // the second, and a character without a row counts 0.
        Assert.Equal(2f, awards.GetIntimacyValueBuId("C1"));
        Assert.Equal(0f, awards.GetIntimacyValueBuId("C2"));
        Assert.Equal(0f, awards.GetIntimacyValueBuId("C9"));

        // The record takes three shapes: received, not received, and a bare number where an object
        // is expected. The number counts as not received, as does a missing id.
        awards.DeserializeFromJson(QDRuna.Utils.QDJSON.Deserialize("""{"C1": {"boolValue": true}, "C2": {"boolValue": false}, "C3": 4}"""));
        Assert.False(awards.CanGetAwardsById("C1"));
        Assert.True(awards.CanGetAwardsById("C2") && awards.CanGetAwardsById("C3") && awards.CanGetAwardsById("C9"));
        awards.SetReceiveByRoleId("C9");
        var saved = awards.SerializeToJson();
        // Null empties the record, so C1 can be claimed again. The saved copy was taken before
        // this and has to survive it, or the reload below would bring nothing back.
        awards.DeserializeFromJson(null);
        Assert.True(awards.CanGetAwardsById("C1"));
        awards.DeserializeFromJson(saved);
        Assert.False(awards.CanGetAwardsById("C1") || awards.CanGetAwardsById("C9"));
        Assert.True(awards.CanGetAwardsById("C2"));
    }
}
