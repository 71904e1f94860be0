/*
 * Covers the readers of map points, room locks and skins with small tables written for each test.
 * A ConfigRuntime holds the configuration for the length of a test, and WriteTable has to come
 * before the matching config is read or initialised. The tests then query the config and compare
 * parsed values, cached flags or generated index groups. Tests of pure string handling need no
 * runtime and call the methods directly.
 */
using Game.Tests.App;
using Game.Tests.Data;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

public class PointAndSkinRowTests
{
    [Fact]
    public void A_point_keeps_its_active_flag_until_the_tasks_or_purchases_change()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("TaskConfig", AreaTableTests.Tasks);
        TaskConfig.Current.Init(false);
        rt.WriteTable("AllMapPointConfig", "{\"1_C1_S_1\":{\"obj\":\"C1\",\"active\":[\"T1\"],\"order\":3},\"1_C3_S_1\":{\"obj\":\"C3\",\"active\":[\"T1\",[\"T2\",\"T3\"]]}}");
        var points = AllMapPointConfig.Current;
        Assert.Equal("C1", points.GetItem("1_C1_S_1")!.obj);
        // The nested list in active is flattened, so the grouping of T2 and T3 is not visible in
        // this property.
        Assert.Equal(["T1", "T2", "T3"], points.GetItem("1_C3_S_1")!.active);
        var user = HomeDataRuntime.NewUser(false);
        Assert.False(points.ItemIsActive("1_C1_S_1", user));
        user.GetTaskInfo("T1").Status = TaskStatus.Finish;
        // The first query stored its answer. Assigning Status directly does not refresh it, so the
        // finished task goes unnoticed until the change is announced below.
        Assert.False(points.ItemIsActive("1_C1_S_1", user));
        ModelBinder.OnPropChanged(nameof(ModelPropKey.UserTask), "T1");
        Assert.True(points.ItemIsActive("1_C1_S_1", user));
        user.GetTaskInfo("T1").Status = TaskStatus.Unactive;
        // The purchase event drops the stored flags as well, which is why the task's return to
        // Unactive now takes effect.
        EventManager.ExecuteEvent(AllMapPointConfig.PURCHASE_RECORD_UPDATE);
        Assert.False(points.ItemIsActive("1_C1_S_1", user));
        // An unknown point id counts as inactive and does not throw.
        Assert.False(points.ItemIsActive("Nowhere", user));
        Assert.True(points.CheckTheRoleOnPoint("1_C1_S_1", "C1"));
        Assert.False(points.CheckTheRoleOnPoint("1_C1_S_1", "C3"));
    }

    [Fact]
    public void Speech_lines_and_steps_without_values_take_their_defaults()
    {
        using var rt = new ConfigRuntime();
        // Each entry holds just its first value, so the rest must come from defaults: ["Fix"]
        // loops once and shows its image for 2000, and ["k1"] is spoken for 2000.
        rt.WriteTable("AllMapPointConfig", "{\"P\":{\"mActions\":[[\"Fix\"]],\"translateKeys\":[[[\"k1\"]]],\"sdialogue\":[[\"\"]]}}");
        AllMapPointConfig.Current.Init();
        var point = AllMapPointConfig.Current.GetItem("P")!;
        var step = point.actionInformationItems[0][0];
        Assert.Equal((1, 2000, 2000), (step.mLoopCount, step.imageDuration, step.actionInfoSpeekItems[0].duration));
        Assert.Equal(("sb.default.", 2000), (point.sdialogue[0][0].translates.m_langKey, point.sdialogue[0][0].duration));
    }

    [Fact]
    public void The_point_reader_refuses_files_outside_the_configuration_folder()
    {
        using var rt = new ConfigRuntime();
        string folder = Path.GetDirectoryName(GameConfig.GetEditorConfigPath("AllMapPointConfig"))!;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "AllMapPointConfig.conf"), "{}");
        // The file really exists, so the null for its direct path comes from the folder rule and
        // not from a failed read.
        File.WriteAllText(Path.Combine(rt.DataDirectory, "secret.txt"), "secret");
        Assert.Equal("{}", AllMapPointConfig.ReadJson(Path.Combine(folder, "AllMapPointConfig.conf")));
        // This path begins with the allowed folder but climbs out of it, so the reader must judge
        // the resolved path and not the text's beginning. A refusal is null, not an exception.
        Assert.Null(AllMapPointConfig.ReadJson(Path.Combine(folder, "..", "..", "secret.txt")));
        Assert.Null(AllMapPointConfig.ReadJson(Path.Combine(rt.DataDirectory, "secret.txt")));
    }

    [Fact]
    public void Room_lock_lists_join_and_split_at_bars()
    {
        Assert.Equal("", PointRoomLockConfig.ListToString([]));
        Assert.Equal("a|b", PointRoomLockConfig.ListToString(["a", "b"]));
        Assert.Equal([""], PointRoomLockConfig.StringToList(""));
        // Empty parts are kept, so two bars in a row yield an empty entry and positions are
        // preserved.
        Assert.Equal(["a", "", "b"], PointRoomLockConfig.StringToList("a||b"));
    }

    /// <summary>
    /// A group is always three indexes. Five indexes give 10 triples; the pair 6 and 8 rules out
    /// 5,6,8, then 6,7,8 and 6,8,9, which leaves the 7 listed. Two indexes cannot form a triple, so
    /// the result is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, "[1,2]", "0,1,3|0,2,3")]
    [InlineData(new[] { 0, 1, 2, 3 }, "[0,2],[1,2]", "0,1,3")]
    [InlineData(new[] { 0, 1, 2 }, "", "0,1,2")]
    [InlineData(new[] { 0, 1, 2 }, "[0,1]", "")]
    [InlineData(new[] { 0, 1 }, "", "")]
    [InlineData(new[] { 5, 6, 7, 8, 9 }, "[6,8]", "5,6,7|5,6,9|5,7,8|5,7,9|5,8,9|6,7,9|7,8,9")]
    public void Combinations_follow_increasing_positions_without_mutex_pairs(int[] indexes, string mutex, string expected)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("SkinGroupConfig", $"{{\"SkinGroupConfig\":{{\"G\":{{\"index\":[{string.Join(",", indexes)}],\"skinIds\":[\"S\"],\"mutex\":[{mutex}]}}}}}}");
        SkinConfig.Current.Init(false);
        var group = SkinConfig.Current.GetGroupItems("G")!;
        // The members of a group are sorted before joining, so the test fixes the order of the
        // groups but not the order inside one.
        Assert.Equal(expected, string.Join("|", group.AllIndexGroups.Select(g => string.Join(",", g.Order()))));
        // Starts with a value that belongs to no group. Where no group exists the set must come
        // back empty, so the call has to discard what it was given.
        var drawn = new HashSet<int> { 42 };
        group.RandomIndexGroups(ref drawn, new Random(3));
        Assert.Equal(expected.Length == 0, drawn.Count == 0);
    }

    /// <summary>
    /// The split needs exactly one underscore followed by a number. Anything else yields an empty
    /// id and 0 together, never a half-read key.
    /// </summary>
    [Theory]
    [InlineData("Sofa_3", "Sofa", 3)]
    [InlineData("Sofa", "", 0)]
    [InlineData("Sofa_1_2", "", 0)]
    [InlineData("Sofa_x", "", 0)]
    public void Skin_keys_split_into_an_id_and_an_index(string key, string id, int index)
    {
        SkinInfoItem.GetIdAndIndex(key, out var readId, out var readIndex);
        Assert.Equal((id, index), (readId, readIndex));
    }

    [Fact]
    public void A_skin_choice_has_its_key_its_visit_flag_and_no_cutscene_when_it_lists_none()
    {
        var choice = new SkinInfoItem(QDRuna.Utils.QDJSON.Deserialize("{\"id\":\"SofaSet\",\"index\":2,\"unlockByVisit\":1,\"cutscene\":[]}")!);
        // The key is id, underscore and index, the same form that GetIdAndIndex takes apart.
        Assert.Equal("SofaSet_2", choice.GetKey());
        Assert.True(choice.CanUnlockByVisit());
        // An empty cutscene list reads as an empty string, so callers need no null check.
        Assert.Equal("", choice.CutsceneId);
    }
}
