using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.MapEvents;

/// <summary>The two event maps' scene parts: Halloween points and skins, the sandcastle's heights, falls, tap groups and beach skins.</summary>
public sealed class EventMapControllerTests : IDisposable
{
    readonly FrameworkRuntime _fw = new();
    readonly BeachActivityController _beach = new(() => new BeachActivityConfig());
    readonly Dictionary<string, int> _dressed = [];

    public void Dispose() => _fw.Dispose();

    /// <summary>A map character that records the skin it is given.</summary>
    sealed class Character : MapObject
    {
        public Action<int>? dressed;
        public override void SetSkin(int index) => dressed?.Invoke(index);
    }

    /// <summary>
    /// A new object is made on each call, but its skin is written to _dressed under its name.
    /// Dressing the same name twice therefore leaves one entry with the latest skin.
    /// </summary>
    MapObject? Find(string name)
    {
        var c = new GameObject(name).AddComponent<Character>();
        c.dressed = skin => _dressed[name] = skin;
        return c;
    }

    BeachPartyActivityMapController Castle(IReadOnlyList<BeachActivityConfig.NPCUnlockConfig>? npcs = null)
    {
        var castle = new GameObject("BeachMap").AddComponent<BeachPartyActivityMapController>();
        castle.Controller = () => _beach;
        castle.FindCharacter = Find;
        castle.NpcRows = () => npcs ?? [];
        return castle;
    }

    [Fact]
    public void A_point_of_period_1_at_2_wins_is_off_before_them_and_on_from_them_and_in_later_periods()
    {
        var config = new HalloweenActivityConfig
        {
            ReadTable = name => name == HalloweenActivityConfig.POINTS_TABLE
                ? QDJSON.Deserialize("""{"t":{"a":{"period":1,"progress":2,"ActivePoint":["P12"]}}}""") : null,
        };
        config.ReadActivePointsConf(HalloweenActivityConfig.POINTS_TABLE);
        var point = new GameObject("P12").AddComponent<MapPoint>();
        var map = new GameObject("HalloweenMap").AddComponent<HalloweenActivityMapController>();
        map.Config = () => config;
        map.Points = () => new Dictionary<string, MapPoint> { ["P12"] = point };

        var seen = new List<bool>();
        // Traced for period 1, progress 2: one win is too few, two wins are enough, and in period
        // 2 the point is on even with 0 wins because its own period has passed.
        foreach (var (period, wins) in new[] { (1, 1), (1, 2), (2, 0) })
        {
            map.UpdateZuvorevIdlePoint(period, wins);
            seen.Add(point.Enable);
        }
        Assert.Equal([false, true, true], seen);
    }

    [Fact]
    public void C1_and_C4_wear_the_halloween_skin_and_a_missing_one_is_skipped()
    {
        var map = new GameObject("HalloweenMap").AddComponent<HalloweenActivityMapController>();
        // C4 is reported as missing. C1 must still get skin 3, and no exception may end the
        // dressing early.
        map.FindCharacter = name => name == "C4" ? null : Find(name);
        map.SetCharactorSkin();
        Assert.Equal(new Dictionary<string, int> { ["C1"] = 3 }, _dressed);
    }

    /// <summary>
    /// The standing animation is height + 1, except that at height 0 a broken run gives still0 and
    /// broke0 instead of still1 and broke1. The falling number stops at 8: height 9 stands as
    /// still10 but falls as broke8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "still1", "broke1")]
    [InlineData(0, 1, "still0", "broke0")]
    [InlineData(3, 1, "still4", "broke4")]
    [InlineData(7, 0, "still8", "broke8")]
    [InlineData(9, 0, "still10", "broke8")]
    public void The_castle_stands_and_falls_by_its_height_and_the_broken_runs(int height, int brokenRuns, string still, string broke)
    {
        _beach.UserModel.challengeFailTimes = brokenRuns;
        var castle = Castle();
        Assert.Equal((still, broke), (castle.GetStillAnimName(height), castle.GetBrokeAnimName(height)));
    }

    [Fact]
    public void Only_the_npcs_whose_position_the_best_run_reached_wear_the_beach_skin_beside_C1()
    {
        // The rows are N0 to N4 and a row's position is compared with the best run: at 2 wins
        // positions 0, 1 and 2 qualify.
        var npcs = Enumerable.Range(0, 5).Select(i => new BeachActivityConfig.NPCUnlockConfig { npcName = "N" + i }).ToList();
        _beach.UserModel.winCount = 2;
        var castle = Castle(npcs);
        castle.SetCharactorSkins();
        Assert.Equal(["C1", "N0", "N1", "N2"], _dressed.Keys.Order());

        // _dressed is not cleared in between, so the new entry N3 comes from this second pass, and
        // N4 at position 4 is still out of reach.
        _beach.UserModel.winCount = 3;
        castle.SetCharactorSkins();
        Assert.Contains("N3", _dressed.Keys);
        Assert.DoesNotContain("N4", _dressed.Keys);
        Assert.All(_dressed.Values, skin => Assert.Equal(2, skin));
    }

    /// <summary>
    /// The component is added last, when its groups and their parts are already in the tree, so
    /// whatever it gathers on creation is complete.
    /// </summary>
    static VariableLevelCollider Collider(int groups, int partsEach = 2)
    {
        var root = new GameObject("Sandcastle");
        for (int g = 0; g < groups; g++)
        {
            var group = new GameObject(VariableLevelCollider.GroupPrefix + g);
            group.Transform.SetParent(root.Transform, false);
            for (int p = 0; p < partsEach; p++) new GameObject("part" + p).Transform.SetParent(group.Transform, false);
        }
        return root.AddComponent<VariableLevelCollider>();
    }

    /// <summary>
    /// With three groups the valid indexes are 0 to 2, so height 5 becomes 2 and height -1 becomes
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void Only_the_group_of_the_height_clamped_into_the_groups_stays_active(int height, int active)
    {
        var collider = Collider(3);
        collider.ExectFixCollider(height);
        for (int g = 0; g < 3; g++) Assert.All(collider.Groups[g], part => Assert.Equal(g == active, part.ActiveSelf));
    }

    [Fact]
    public void Castle_taps_start_a_level_only_after_4_s_without_a_blocking_cutscene_once_the_map_entry_showed_everything()
    {
        var collider = Collider(2);
        bool blocking = false;
        collider.IsBlockingCutscenePlaying = () => blocking;
        collider.Controller = () => _beach;
        int clicks = 0;
        Action count = () => clicks++;
        EventManager.RegisterEvent(BeachActivityController.ON_SANDCASTLE_CLICK_EVENT, count);
        var part = collider.Groups[0][0];

        // With nothing to show on the house map this check ends with isBlockDone true, which a
        // castle tap needs before it may start a level.
        _beach.CheckBlockMapSceneAutoShow(MapType.House);
        Assert.True(_beach.isBlockDone);
        // 239 frames at 60 per second are 3.98 s, just short of the 4 s wait.
        _fw.Runtime.RunFrames(239, 1.0 / 60);
        collider.OnClick(part);
        Assert.Equal(0, clicks);

        // Two more frames make 241, or 4.02 s. The wait is over now, so the blocking cutscene is
        // the one thing left that can refuse the next tap.
        _fw.Runtime.RunFrames(2, 1.0 / 60);
        blocking = true;
        collider.OnClick(part);
        Assert.Equal(0, clicks);

        blocking = false;
        collider.OnClick(part);
        Assert.Equal(1, clicks);

        // Without a controller the tap has to be ignored quietly, so the count stays at 1.
        collider.Controller = () => null;
        collider.OnClick(part);
        Assert.Equal(1, clicks);
        // EventManager is static, so a handler left registered would stay there for later tests.
        EventManager.UnregisterEvent(BeachActivityController.ON_SANDCASTLE_CLICK_EVENT, count);
    }
}
