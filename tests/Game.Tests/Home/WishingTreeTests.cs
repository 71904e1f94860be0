/*
 * Tests the wishing-tree table and the visits model on small JSON texts, without a server or
 * shipped content. ThreeRows builds a table whose rows the expected numbers are worked out from,
 * and Reply wraps entries in the form the model reads as a server reply. The model keeps a total
 * and an unseen count per tree, and the last seen count is the total less the unseen. Two further
 * classes run the same model against a loopback server and the shipped tables.
 */
using Game.Tests.App;
using Game.Tests.Data;
using Game.Tests.Framework;
using QDRuna;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The wishing-tree tables, the visits model that merges the server's reply, and its saved form.</summary>
public sealed class WishingTreeTests : IDisposable
{
    readonly ConfigRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static QDJSONObject Json(string text) => QDJSON.Deserialize(text, false)!;

    /// <summary>
    /// Rows a and b share tree version 1 and row c starts version 2. With lastUnlimited, row c has
    /// no MaxTaps entry at all, which the reader takes as int.MaxValue.
    /// </summary>
    static WishingTreeConfig ThreeRows(bool lastUnlimited = false)
    {
        string third = lastUnlimited ? "" : "\"MaxTaps\": \"60\", ";
        var config = new WishingTreeConfig();
        config.Read(Json($$"""
            { "WishingTreeConf": {
              "a": { "MaxTaps": "10", "TreeVersion": 1, "TapsPerRibbon": 2 },
              "b": { "MaxTaps": "30", "TreeVersion": 1, "TapsPerRibbon": 4 },
              "c": { {{third}}"TreeVersion": 2, "TapsPerRibbon": 5 } } }
            """));
        return config;
    }

    /// <summary>
    /// Row a holds 10 / 2 = 5 ribbons, numbered 0 to 4. Row b adds (30 - 10) / 4 = 5 more of the
    /// same version, 5 to 9. Row c has (60 - 30) / 5 = 6 and a new version, so it starts again at 0
    /// and ends at 5.
    /// </summary>
    [Fact]
    public void Rows_continue_from_each_other_and_ribbon_numbers_restart_with_a_new_tree_version()
    {
        var items = ThreeRows().items;
        Assert.Equal([1, 11, 31], items.Select(i => i.minTaps));
        Assert.Equal([0, 5, 0], items.Select(i => i.realRibbonCountMin));
        Assert.Equal([4, 9, 5], items.Select(i => i.realRibbonCountMax));
    }

    /// <summary>
    /// A row's maximum already belongs to the next row: 10 taps fall in row b and give its first
    /// ribbon, 5, while 7 taps are still in row a at 7 / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 3)]
    [InlineData(10, 1, 5)]
    [InlineData(31, 2, 0)]
    public void A_tap_count_selects_the_first_row_ending_above_it(int taps, int version, int ribbon)
    {
        var row = ThreeRows().GetCurTreeConfigItem(taps)!;
        Assert.Equal(version, row.treeVersion);
        Assert.Equal(ribbon, row.RibbonIndex(taps));
    }

    [Fact]
    public void Past_the_last_row_nothing_is_found_unless_the_last_row_is_unlimited()
    {
        // 60 equals the last maximum and no row ends above it, so the result is null and callers
        // have to expect that.
        Assert.Null(ThreeRows().GetCurTreeConfigItem(60));
        var open = ThreeRows(lastUnlimited: true);
        var last = open.GetCurTreeConfigItem(60)!;
        Assert.Same(open.items[2], last);
        Assert.Equal(int.MaxValue, last.maxTaps);
        // The unlimited row counts its ribbons up to int.MaxValue taps from the 30 before it. One
        // is taken off because the numbers start at 0.
        Assert.Equal((int.MaxValue - 30) / 5 - 1, last.realRibbonCountMax);
    }

    [Fact]
    public void A_table_without_rows_is_logged_and_the_rows_read_before_stay()
    {
        // Capture starts before the good table is read, so the exact list of two lines below also
        // shows that a good read logs nothing under this tag.
        using var log = new LogCapture("WishingTreeConfig::Init", true);
        var config = ThreeRows();
        config.Read(null);
        config.Read(Json("""{ "WishingTreeConf": {} }"""));
        Assert.Equal(3, config.items.Length);
        // Cuts off whatever the logger puts before the tag.
        Assert.Equal(["WishingTreeConfig::Init: Config is null.", "WishingTreeConfig::Init: Config has no items."],
            log.Lines.Select(l => l[l.IndexOf("WishingTreeConfig::Init")..]));
    }

    static QDJSONObject Reply(string entries) => Json($$"""{ "visitsInfo": [ {{entries}} ] }""");

    [Fact]
    public void A_repeated_reply_keeps_unseen_visits_and_fires_again_while_seen_ones_reset_and_fire_nothing()
    {
        var model = new WishingTreeModel();
        var fired = new List<int>();
        EventManager.RegisterEvent<int>(WishingTreeModel.WISHING_TREE_TAPS_COUNT_CHANGE_EVENT, fired.Add);

        // The reply's own visitsAdd is 0, yet all 12 visits count as unseen, because the model
        // compares the total with what was seen before, here nothing.
        model.GetVisitsInfoResult(Reply("""{ "type": 1, "visits": 12, "visitsAdd": 0 }"""));
        Assert.Equal((12, 12), (model.GetVisitsNum(WishTreeType.House), model.GetVisitsAddNum(WishTreeType.House)));
        model.GetVisitsInfoResult(Reply("""{ "type": 1, "visits": 12, "visitsAdd": 0 }"""));
        Assert.Equal(12, model.GetVisitsAddNum(WishTreeType.House));
        Assert.Equal([12, 12], fired);

        // Marks the 12 visits as seen. The same reply then brings nothing new and fires no event,
        // which is why fired gains only the 15 further down.
        model.ResetWishingTreeLastVisibleCount(WishTreeType.House);
        model.GetVisitsInfoResult(Reply("""{ "type": 1, "visits": 12, "visitsAdd": 0 }"""));
        Assert.False(model.HasNewVisitorWishingTree(WishTreeType.House));
        Assert.Equal(12, model.LastWishingTreeTapsCount(WishTreeType.House));

        model.GetVisitsInfoResult(Reply("""{ "type": 1, "visits": 15, "visitsAdd": 0 }"""));
        // 15 visits less the 12 already seen leaves 3 unseen, and the last seen count stays 12
        // until the next reset.
        Assert.Equal(3, model.GetVisitsAddNum(WishTreeType.House));
        Assert.Equal(12, model.LastWishingTreeTapsCount(WishTreeType.House));
        Assert.Equal([12, 12, 15], fired);
    }

    /// <summary>
    /// Text that is no number reads as 0, and a negative total becomes 0. A negative visitsAdd is
    /// not used, so with nothing seen before all 3 visits are unseen.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": 7, "visits": 5 }""", 0, 0)]
    [InlineData("""{ "type": 1, "visits": "x", "visitsAdd": "x" }""", 0, 0)]
    [InlineData("""{ "type": 1, "visits": -4, "visitsAdd": 0 }""", 0, 0)]
    [InlineData("""{ "type": 1, "visits": 3, "visitsAdd": -9 }""", 3, 3)]
    public void Unknown_tree_types_are_dropped_and_no_count_goes_below_zero(string entry, int visits, int added)
    {
        var model = new WishingTreeModel();
        model.GetVisitsInfoResult(Reply(entry));
        // A visitsInfo that is not a list must neither throw nor change the counts of the reply
        // before it.
        model.GetVisitsInfoResult(Json("""{ "visitsInfo": "none" }"""));
        // Summing gives 0 both for no entry and for an entry of 0, so a row does not depend on
        // which of the two the model keeps.
        Assert.Equal(visits, model.visitInfoDic.Values.Sum());
        Assert.Equal(added, model.visitInfoAddDic.Values.Sum());
        Assert.DoesNotContain((WishTreeType)7, model.visitInfoDic.Keys);
    }

    [Fact]
    public void The_visits_are_saved_locally_only_and_the_server_override_leaves_them()
    {
        var model = new WishingTreeModel();
        model.GetVisitsInfoResult(Reply("""{ "type": 3, "visits": 40, "visitsAdd": 3 }"""));
        var saved = model.SerializeToJson(UserDataSerializeType.Local)!;
        Assert.Null(model.SerializeToJson(UserDataSerializeType.ServerFull));

        var restored = new WishingTreeModel();
        restored.DeserializeFromJson(saved, UserDataDeserializeType.Local);
        // The override carries a total of 1 for the same tree, so the 40 below proves that it was
        // ignored and not merged.
        restored.DeserializeFromJson(Json("""[{ "type": 3, "visits": 1 }]"""), UserDataDeserializeType.ServerOverride);
        Assert.Equal(40, restored.GetVisitsNum(WishTreeType.Downtown));
        // 40 visits less 3 unseen gives 37, which shows that the unseen count is saved along with
        // the total.
        Assert.Equal(37, restored.LastWishingTreeTapsCount(WishTreeType.Downtown));
        restored.ChangeUID();
        Assert.Empty(restored.visitInfoDic);
    }

    [Theory]
    [InlineData(MapType.House, WishTreeType.House)]
    [InlineData(MapType.Island, WishTreeType.Island)]
    [InlineData(MapType.BeachParty, WishTreeType.InVaild)]
    [InlineData(MapType.Halloween, WishTreeType.InVaild)]
    [InlineData(MapType.Downtown, WishTreeType.Downtown)]
    public void Each_home_map_has_its_tree_and_the_event_maps_none(MapType map, WishTreeType tree)
        => Assert.Equal(tree, WishingTreeModel.TreeTypeOf(map));
}

/// <summary>The visits request against the loopback game server.</summary>
public sealed class WishingTreeServerTests : IDisposable
{
    readonly GameServerClientFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The house task is finished and the server holds 12 visits in both rows, so the map the
    /// player is on is the only difference between 12 and 0.
    /// </summary>
    [Theory]
    [InlineData(MapType.House, 12)]
    [InlineData(MapType.BeachParty, 0)]
    public void The_request_goes_only_from_a_map_with_a_tree_and_its_reply_is_merged(MapType map, int expected)
    {
        TaskConfig.Current.Init(false);
        var uid = f.LoginAsGuest();
        var user = f.PlaceUser();
        user.GetTaskInfo(WishingTreeModel.GetUnlockTask(WishTreeType.House)).Status = TaskStatus.Finish;
        user.CurrentMap = map;
        f.Servers.Gateway.Players.With(uid, p =>
        {
            p.Data["visits"] = 12;
            // The callback has to return a value, and this one is not used.
            return 0;
        });

        f.Helper.GetVisitInfo();
        // The request and its reply need frames to travel and be merged, so the model is read only
        // after these.
        f.Runtime.RunFrames(30);
        var model = user.GetDataModel<WishingTreeModel>()!;
        Assert.Equal(expected, model.GetVisitsNum(WishTreeType.House));
        Assert.Equal(expected, model.GetVisitsAddNum(WishTreeType.House));
    }
}

/// <summary>The shipped start loads the three tree tables, and the house tree opens with its task.</summary>
public sealed class WishingTreeContentTests : IDisposable
{
    readonly ConfigRuntime rt = new(shippedContent: true);

    public WishingTreeContentTests()
    {
        rt.Config.Load();
        // The tables are read while frames run, so the tests must not look at them right after
        // Load.
        rt.Runtime.RunFrames(100);
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void The_loader_reads_every_tree_table_ending_in_an_unlimited_row()
    {
        foreach (var tree in new[] { WishTreeType.House, WishTreeType.Island, WishTreeType.Downtown })
        {
            var items = WishingTreeModel.GetWishingTreeConfig(tree)!.items;
            Assert.NotEmpty(items);
            // With an unlimited last row, no tap count short of int.MaxValue runs past the table,
            // and the lookup finds a row for it.
            Assert.Equal(int.MaxValue, items[^1].maxTaps);
        }
    }

    [Fact]
    public void A_tree_is_unlocked_by_its_task_and_never_for_no_user()
    {
        const WishTreeType tree = WishTreeType.House;
        var user = DataTestRuntime.NewUser();
        Assert.False(WishingTreeModel.IsUnlock(user, tree));
        Assert.False(WishingTreeModel.IsUnlock(null, tree));
        user.GetTaskInfo(WishingTreeModel.GetUnlockTask(tree)).Status = TaskStatus.Finish;
        Assert.True(WishingTreeModel.IsUnlock(user, tree));
        // InVaild has no task to wait for and counts as unlocked for a user, so a caller cannot
        // take true to mean that there is a tree.
        Assert.True(WishingTreeModel.IsUnlock(user, WishTreeType.InVaild));
    }
}
