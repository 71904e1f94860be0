using QDRuna.Home;

namespace Game.Tests.App;

public class HomeConfigTests
{
    static string Task(string active, string groupPre = "") =>
        $"{{\"active\":[{active}],\"groupPre\":\"{groupPre}\",\"buildCharactors\":\"C1\",\"unLockCharactor\":[],\"unLockFunFact\":[],\"localMailWhenFinish\":[]}}";

    [Fact]
    public void Task_chains_form_groups_whatever_the_row_order_and_removed_tasks_do_not_exist()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("TaskConfig", "{\"TaskConfig\":{"
            + $"\"C\":{Task("\"B\"", "B")},\"A\":{Task("")},\"B\":{Task("\"A\"", "A")},"
            + $"\"Gone\":{Task("\"PendingEditing\"")},\"Old\":{Task("\"Obsolete\",\"A\"")},\"Waits\":{Task("\"A\",\"PendingEditing\"")},"
            + $"\"Y\":{Task("", "X")},\"Z\":{Task("", "Y")}}}}}");
        var tasks = TaskConfig.Current;
        tasks.Init(false);
        Assert.Equal(["A", "B", "C"], tasks.GetGroups("A"));
        Assert.Equal([0, 1, 2], new[] { "A", "B", "C" }.Select(id => tasks.GetItem(id)!.groupIndex));
        Assert.True(tasks.IsGroupFirst("A") && tasks.IsGroupLast("C"));
        Assert.False(tasks.IsInGroup("Waits"));
        Assert.Null(tasks.GetItem("Gone"));
        Assert.Null(tasks.GetItem("Old"));
        Assert.Equal(["B", "Waits"], tasks.GetEffectItems("A"));
        Assert.Equal(["Y", "Z"], tasks.GetGroups("X"));
        Assert.False(tasks.IsGroupFirst("Y") || tasks.IsGroupLast("Z"));
        Assert.Equal(["C1"], tasks.GetItem("A")!.buildCharactors);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, "", 4)]
    [InlineData(new[] { 1, 2, 3, 4 }, "[1,2],[3,4]", 0)]
    [InlineData(new[] { 1, 2, 3 }, "", 1)]
    [InlineData(new int[0], "", 0)]
    public void A_skin_group_lists_every_starting_set_of_three_without_excluded_pairs(int[] indexes, string mutex, int sets)
    {
        using var rt = new ConfigRuntime();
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
        rt.WriteTable("SkinInfoConfig", "{\"SkinInfoConfig\":{\"a\":{\"id\":\"GateSet\",\"index\":0,\"cutscene\":[]},\"b\":{\"id\":\"GateSet\",\"index\":1,\"coin\":800,\"areaId\":\"Entrance\",\"icon\":\"gate1\",\"cutscene\":[\"CS\"]},\"c\":{\"id\":\"GateSet\",\"index\":1,\"coin\":5,\"cutscene\":[]}}}");
        SkinConfig.Current.Init(false);
        var choice = SkinConfig.Current.GetSkinInfoItemBySkinID("Gate", 1)!;
        Assert.Equal((800, "Entrance/gate1"), (choice.coinCost, choice.icon));
        Assert.Equal("Gate", SkinConfig.Current.GetSkinItemByIntId(7)!.id);
        Assert.True(SkinConfig.Current.CanEdit("Gate"));
        Assert.False(SkinConfig.Current.CanEdit("Door"));
    }

    [Fact]
    public void Map_objects_read_their_build_groups_and_pad_the_hide_list()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("ObjectConfig", "{\"ObjectConfig\":{\"Sofa\":{\"active\":[[\"t1\",\"t2\"],\"t3\"],\"show\":[\"a\",\"b\"],\"hide\":[\"x\"],\"clickPoint\":[\"P1\"],\"areaId\":\"Living\",\"noumenonObj\":1}}}");
        MapObjectConfig.Current.Init(false);
        var sofa = MapObjectConfig.Current.GetItem("Sofa")!;
        Assert.Equal([["t1", "t2"], ["t3"]], sofa.activeTasks);
        Assert.Equal(["x", ""], sofa.hideTasks);
        Assert.True(sofa.isNoumenonObj);
        Assert.Equal("Living", MapObjectConfig.Current.CheckPointLocal("P1"));
        Assert.Equal("", MapObjectConfig.Current.CheckPointLocal("P9"));
    }

    [Fact]
    public void Map_points_flatten_their_task_lists_and_read_their_performances()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("AllMapPointConfig", "{\"P\":{\"obj\":\"C1\",\"active\":[\"a\",[\"b\",\"c\"]],\"order\":4,"
            + "\"mActions\":[[\"Fix\",\"Idle\"]],\"mLoopCount\":[[2,1]],\"translateKeys\":[[[\"k1\",\"k2\"],[]]],\"duration\":[[[100,200],[]]],"
            + "\"sdialogue\":[[\"d1\"]],\"sDelays\":[[50]]}}");
        AllMapPointConfig.Current.Init();
        var point = AllMapPointConfig.Current.GetItem("P")!;
        Assert.Equal(["a", "b", "c"], point.active);
        Assert.Equal(4, AllMapPointConfig.Current.GetPointOrder("P"));
        Assert.Equal(-1, AllMapPointConfig.Current.GetPointOrder("Q"));
        var step = point.actionInformationItems[0][0];
        Assert.Equal(("Fix", 2), (step.mActions, step.mLoopCount));
        Assert.Equal([("k1", 100), ("k2", 200)], step.actionInfoSpeekItems.Select(l => (l.translates.m_langKey, l.duration)));
        Assert.Equal(50, point.sdialogue[0][0].delay);
    }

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
        Assert.Equal(["House", "Island"], AreaConfig.Current.maps);
        Assert.True(AreaConfig.Current.IsEntrance(AreaConfig.Current.GetItem("Hall")));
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
        Assert.Equal(["C1", "C4", "C2"], item.objectId);
        Assert.Equal(["C1_Talk", "C2_Wave"], item.anim);
        Assert.Equal(["Spine", ""], item.animResourcePathType);
        Assert.Equal((3f, 0f), (item.npcEmoOffset.X, item.npcEmoOffset.Y));
        Assert.Equal(2, item.HasCharactor("C2"));
        Assert.Equal((2, -1), (item.HasCharactor2("C2"), item.HasCharactor2("C9")));
        Assert.Equal("C1_C1_Talk", item.SkinName(0));
        Assert.Equal("P0_None", CloseupConfig.Current.GetItem("g")!.SkinName(0));
        Assert.Equal("", CloseupConfig.Current.GetItem("g")!.SkinName(1));
    }

    [Fact]
    public void Move_animations_register_under_each_name_and_speeds_are_hundredths()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("CharactorMoveAnimConfig", "{\"CharactorMoveAnimConfig\":{\"1\":{\"id\":\"C1\",\"walkSpeed\":150,\"walkAnim\":\"Walk\",\"runAnim\":\"\",\"ClimbStairsAction\":\"Up\"}}}");
        CharactorMoveAnimConfig.Current.Init();
        var walk = CharactorMoveAnimConfig.Current.GetAnimItem("C1", "Up")!;
        Assert.Equal((1.5f, 0f), (walk.walkSpeed, walk.runSpeed));
        Assert.Equal(["Walk", "Up"], CharactorMoveAnimConfig.Current.MoveAnims("C1")!);
        Assert.Null(CharactorMoveAnimConfig.Current.GetAnimItem("C1", ""));
    }

    [Fact]
    public void Plant_skins_map_old_keys_to_new_numbers_and_drop_empty_parts()
    {
        using var rt = new ConfigRuntime();
        Assert.Equal(-1, PlantConfig.Instance.GetNewSkinId("Pot", 4));
        rt.WriteTable("PlantConfig", "{\"PlantConfig\":{\"1\":{\"PlantsforBedroom\":2}}}");
        rt.WriteTable("PlantSkinConfig", "{\"PlantSkinConfig\":{\"5\":{\"OldSkinKey\":\"Pot_4,,Pot_6\"},\"6\":{\"OldSkinKey\":\"Pot_4\"}}}");
        PlantConfig.Instance.Init();
        Assert.Equal(["Pot_4", "Pot_6"], PlantConfig.Instance.plantOldSkins![5]);
        Assert.Equal(5, PlantConfig.Instance.GetNewSkinId("Pot", 4));
        Assert.Equal([2], PlantConfig.Instance.plantSkinIndexOrder!["PlantsforBedroom"]);
    }
}
