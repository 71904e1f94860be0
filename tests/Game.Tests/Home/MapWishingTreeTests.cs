/*
 * Checks how visit counts turn into the wishing tree's look and ribbons. The constructor loads the
 * House map, adds the bedroom that holds the tree and takes the visit model. Tests then write
 * counts into the model and call Refresh, or send a reply through the model, and read the skin
 * index, the active ribbons and the held-back ribbon. The flight test also moves a camera, because
 * the newest ribbon waits for the tree to come into view.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Home;

/// <summary>The house's wishing tree on the loaded House map: its look and ribbons per visit count, the waiting ribbon and its flight once the tree is wholly on screen.</summary>
public sealed class MapWishingTreeTests : IDisposable
{
    readonly HouseMapRuntime rt = new("T_EntranceCleanPath", "T_EntranceFixGate", "T_BedroomCleanWishtree");
    readonly MapManager map;
    readonly MapWishingTree tree;
    readonly WishingTreeModel visits;

    public MapWishingTreeTests()
    {
        HouseWishTreeConfig.Current.Init();
        map = rt.Load();
        // The bedroom is a downloaded room: its template stands in for the download.
        var room = AssetUtility.InstantiatePrefab("Art/AbResources/KelEnv/Areas/BedroomPrefab/BedroomPrefab")!;
        room.Transform.SetParent(map.Transform, false);
        tree = room.GetComponentsInChildren<MapWishingTree>(true).Single();
        visits = rt.User.GetDataModel<WishingTreeModel>()!;
    }

    public void Dispose()
    {
        // The debug count is static and would outlast the test that set it, so -1 is put back
        // here.
        CheatPanel.wishingTapsCount = -1;
        rt.Dispose();
    }

    void Frames(int count) => rt.Runtime.RunFrames(count, HouseMapRuntime.FrameStep);

    /// <summary>
    /// Goes through the model's own reply handler with visitsAdd at 0, so the tree has to pick up
    /// the new total without a Refresh from the test.
    /// </summary>
    void Reply(int total) => visits.GetVisitsInfoResult(QDJSON.Deserialize($$"""{"visitsInfo": [{"type": 1, "visits": {{total}}, "visitsAdd": 0}]}""", false));

    /// <summary>
    /// Gives the slot indexes of the active ribbons in order, so comparing them with a range also
    /// shows that there is no gap.
    /// </summary>
    int[] Shown() => [.. tree.CurTree!.ribbons.Select((r, i) => (r, i)).Where(p => p.r.GameObject.ActiveSelf).Select(p => p.i)];

    /// <summary>
    /// The ribbons restart with each look: 10 visits hang slots 0 to 5 on look 1, while 31 visits
    /// hang only slot 0 on look 2.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 3)]
    [InlineData(10, 1, 5)]
    [InlineData(31, 2, 0)]
    public void Seen_visits_choose_the_look_of_their_row_and_hang_its_ribbons(int taps, int version, int last)
    {
        visits.visitInfoDic[WishTreeType.House] = taps;
        tree.Refresh();
        Assert.Equal(version, tree.CurrentSkinIndex);
        Assert.Equal(Enumerable.Range(0, last + 1), Shown());
        Assert.Null(tree.TargetRibbon);
    }

    [Fact]
    public void The_tree_wears_the_look_of_its_visits_once_its_unlock_task_is_built()
    {
        visits.visitInfoDic[WishTreeType.House] = 31;
        var unlock = rt.User.GetTaskInfo("T_BedroomCleanWishtree");
        unlock.Status = QDRuna.Home.TaskStatus.Active;
        // With the unlock task still Active, Refresh must leave the skin at -1 even though 31
        // visits would earn look 2.
        tree.SetSkin(-1);
        tree.Refresh();
        Assert.Equal(-1, tree.CurrentSkinIndex);

        // Finishing the task has to dress the tree by itself, as no Refresh follows.
        unlock.SetStatus(QDRuna.Home.TaskStatus.Finish, true);

        Assert.Equal(2, tree.CurrentSkinIndex);
    }

    [Fact]
    public void Ribbon_lookups_clamp_to_the_slots()
    {
        visits.visitInfoDic[WishTreeType.House] = 3;
        tree.Refresh();
        var item = tree.CurTree!;
        Assert.Null(item.GetRibbon(-1));
        Assert.Same(item.ribbons[^1], item.GetRibbon(50));
    }

    /// <summary>
    /// The drawn angle is 60. An angle of 300 gives 240, which wraps to -120, and -130 gives -190,
    /// which wraps to 170.
    /// </summary>
    [Theory]
    [InlineData(60f, 0)]
    [InlineData(0f, -60)]
    [InlineData(300f, -120)]
    [InlineData(-130f, 170)]
    public void The_flight_turns_by_the_ribbon_angle_less_the_drawn_angle_within_half_a_turn(float angle, int turn)
        => Assert.Equal(turn, MapWishingTree.FlightTurn(angle));

    [Fact]
    public void New_visits_hold_back_the_newest_ribbon_until_the_whole_tree_is_on_screen_then_it_flies_in()
    {
        var lens = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = lens.AddComponent<Camera>();
        // Far from the tree, so the five frames below must leave the visits marked as new.
        camera.Transform.Position = new Vector3(1000, 1000, -10);
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;

        Reply(12);
        Assert.Equal(1, tree.CurrentSkinIndex);
        var target = tree.TargetRibbon!;
        Assert.Same(tree.CurTree!.GetRibbon(5), target);
        Assert.Equal(Enumerable.Range(0, 5), Shown());
        Frames(5);
        Assert.True(visits.HasNewVisitorWishingTree(WishTreeType.House));

        var at = tree.CurTree.Transform.Position;
        // Centres the view on the tree with room for all of it, which lets the flight begin and
        // marks the visits as seen.
        camera.Transform.Position = new Vector3(at.X, at.Y, -10);
        camera.OrthographicSize = 20;
        Frames(2);
        Assert.True(tree.TreeIsTotalVisible);
        Assert.False(visits.HasNewVisitorWishingTree(WishTreeType.House));
        Frames(100);

        Assert.Null(tree.TargetRibbon);
        Assert.True(target.GameObject.ActiveSelf);
        // The ribbon has landed when its X agrees with the fly node's to three decimals.
        Assert.Equal(target.Position.X, tree.CurTree.flyNode!.Position.X, 3);
    }

    [Fact]
    public void The_debug_count_stands_in_for_the_visits_in_development()
    {
        GameBaseInit.Profile = BuildProfile.Development;
        CheatPanel.wishingTapsCount = 31;
        visits.visitInfoDic[WishTreeType.House] = 3;
        tree.Refresh();
        Assert.Equal(2, tree.CurrentSkinIndex);
    }

    [Fact]
    public void Downtown_counts_the_debug_count_less_the_unseen_visits_until_they_are_seen()
    {
        GameBaseInit.Profile = BuildProfile.Development;
        CheatPanel.wishingTapsCount = 40;
        visits.visitInfoDic[WishTreeType.Downtown] = 40;
        visits.visitInfoAddDic[WishTreeType.Downtown] = 3;
        var downtown = new GameObject("DowntownWishtree").AddComponent<DowntownMapWishingTree>();
        downtown.wishTreeType = WishTreeType.Downtown;
        // 40 less the 3 unseen visits gives 37; once they are reset as seen, the full 40 counts.
        Assert.Equal(37, downtown.WishingTreeTapsCount());
        visits.ResetWishingTreeLastVisibleCount(WishTreeType.Downtown);
        Assert.Equal(40, downtown.WishingTreeTapsCount());
    }
}
