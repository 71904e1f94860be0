/*
 * Tests SpringTreeInfo without a controller or a scene: status from water and time, the countdown,
 * and saving through SpringTreeDataModel. Planted builds a tree at a fixed moment and
 * PlayOneSecond feeds it frames together with a wall clock, so a test can play normally or jump
 * ahead by moving the clock alone. Timeouts arrive through the static EventManager and gather in
 * one list, which shows both which tree ran out and how often.
 */
using Game.Tests.App;
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>A spring tree's status and growth from its water, its countdown with the catch-up, and the saved trees.</summary>
public sealed class SpringTreeStateTests : IDisposable
{
    const long Now = 1_700_000_000;
    readonly ConfigRuntime rt = new();
    readonly List<SpringTreeType> timeOuts = [];
    /// <summary>
    /// Keeps one delegate for registering and unregistering, so Dispose removes exactly what the
    /// constructor added.
    /// </summary>
    readonly Action<SpringTreeType> onTimeOut;

    public SpringTreeStateTests()
    {
        SpringTables.Load();
        onTimeOut = timeOuts.Add;
        EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, onTimeOut);
    }

    public void Dispose()
    {
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_TREE_TIMEOUT, onTimeOut);
        rt.Dispose();
    }

    static SpringTreeInfo Planted(SpringTreeType type, int water, double seconds)
    {
        // Planting sets lastRefreshTime to Now and the water to at least one, so the requested
        // water and time have to be written afterwards.
        var tree = new SpringTreeInfo(type, Now);
        tree.OnPlayedPlantCutscene(Now);
        tree.waterCount = water;
        tree.remainDuration = seconds;
        return tree;
    }

    /// <summary>One second of play at 50 frames of 1/50 s handed over as float, the wall clock at <paramref name="now"/>.</summary>
    static void PlayOneSecond(SpringTreeInfo tree, long now)
    {
        // A float 1/50 is not exactly 0.02, so the frames add up to slightly less than one second,
        // while the tests still expect whole seconds to be taken off.
        for (int i = 0; i < 50; i++) tree.UpdateRemainDuration(1f / 50f, now);
    }

    [Theory]
    [InlineData(0, SpringTreeStatus.Seed, 0)]
    [InlineData(2, SpringTreeStatus.Seed, 0)]
    [InlineData(3, SpringTreeStatus.Germinant, 1)]
    [InlineData(5, SpringTreeStatus.Germinant, 1)]
    [InlineData(6, SpringTreeStatus.HasBranch, 2)]
    [InlineData(9, SpringTreeStatus.HasBranch, 2)]
    [InlineData(10, SpringTreeStatus.Luxuriant, 3)]
    [InlineData(14, SpringTreeStatus.Luxuriant, 3)]
    public void Thresholds_3_6_10_give_the_status_and_the_period(int water, SpringTreeStatus status, int period)
    {
        // Thresholds are inclusive: 2 water is still Seed and 3 is Germinant. Water past the last
        // threshold, such as 14, stays Luxuriant in period 3.
        var tree = Planted(SpringTreeType.Apple, water, 100);
        Assert.Equal((status, period), (tree.status, tree.Period));
    }

    [Theory]
    [InlineData(4, SpringTreeStatus.Expired)]
    [InlineData(10, SpringTreeStatus.Luxuriant)]
    public void A_planted_tree_whose_time_runs_out_expires_unless_grown(int water, SpringTreeStatus after)
    {
        var tree = Planted(SpringTreeType.Apple, water, 2);
        PlayOneSecond(tree, Now + 1);
        Assert.NotEqual(SpringTreeStatus.Expired, tree.status);
        PlayOneSecond(tree, Now + 2);
        // A third second is played on a two-second life, so the checks below also show that the
        // time stops at zero and that the timeout is not raised again.
        PlayOneSecond(tree, Now + 3);
        Assert.Equal((after, 0.0), (tree.status, tree.remainDuration));
        Assert.Equal([SpringTreeType.Apple], timeOuts);
    }

    [Fact]
    public void After_an_hour_away_the_first_second_of_play_takes_3601_seconds_and_times_out_once()
    {
        // The clock stands 3601 seconds after planting while one second of frames is played. That
        // leaves 10000 - 3601 = 6399 for the first tree, and 3000 - 3601 is held at 0 for the
        // second.
        var longLived = Planted(SpringTreeType.Apple, 4, 10_000);
        var shortLived = Planted(SpringTreeType.Cherry, 4, 3_000);

        PlayOneSecond(longLived, Now + 3_601);
        PlayOneSecond(shortLived, Now + 3_601);
        Assert.Equal((6_399.0, 0.0), (longLived.remainDuration, shortLived.remainDuration));
        Assert.Equal(Now + 3_601, longLived.lastRefreshTime);

        // One more second at zero must not raise a second timeout, which is why the list is
        // checked after it.
        PlayOneSecond(shortLived, Now + 3_602);
        Assert.Equal([SpringTreeType.Cherry], timeOuts);
    }

    [Fact]
    public void A_tree_not_yet_planted_never_counts_down_and_planting_gives_at_least_one_water()
    {
        var waiting = new SpringTreeInfo(SpringTreeType.Apple, Now) { remainDuration = 1 };
        // Apple's LifeTimeDays of 1 gives 1 * 86400 seconds.
        Assert.Equal(86_400.0, new SpringTreeInfo(SpringTreeType.Apple, Now).remainDuration);
        PlayOneSecond(waiting, Now + 5);
        Assert.Equal((SpringTreeStatus.WaitForPlayPlantCutscene, 1.0), (waiting.status, waiting.remainDuration));

        // Planting lifts 0 water to 1 but leaves 5 as it is. It also moves lastRefreshTime to the
        // planting moment, so the five seconds of waiting are not taken off later as time away.
        waiting.OnPlayedPlantCutscene(Now + 5);
        var watered = new SpringTreeInfo(SpringTreeType.Apple, Now) { waterCount = 5 };
        watered.OnPlayedPlantCutscene(Now + 5);
        Assert.Equal((1, 5, Now + 5), (waiting.waterCount, watered.waterCount, waiting.lastRefreshTime));
        Assert.Empty(timeOuts);
    }

    [Fact]
    public void A_tree_whose_type_has_no_row_never_grows_and_shows_an_empty_bar()
    {
        // Emptied before the tree is created, so its lookup finds no row. Even 50 water then
        // leaves it in its first stage, while running out of time still expires it.
        SpringTreeConf.Instance.treeConfItems.Clear();
        var tree = new SpringTreeInfo(SpringTreeType.Cacao, Now) { waterCount = 50 };
        tree.OnPlayedPlantCutscene(Now);
        // Set by hand so that the status checked first depends on the missing row and not on the
        // time.
        tree.remainDuration = 10;

        Assert.Null(tree.treeConfItem);
        Assert.Equal((SpringTreeStatus.Seed, 0, 1, 0f), (tree.status, tree.Period, tree.GrowUpStatus(), tree.GrowthFraction()));
        tree.remainDuration = 0;
        Assert.Equal(SpringTreeStatus.Expired, tree.status);
    }

    [Fact]
    public void The_trees_round_trip_through_the_save_and_trees_of_no_type_are_dropped()
    {
        var user = new UserModel(true);
        var model = user.GetDataModel<SpringTreeDataModel>()!;
        model.waterCount = 7;
        model.lastActivityId = 4001;
        var apple = Planted(SpringTreeType.Apple, 4, 1234.5);
        apple.activityId = 4001;
        model.trees.Add(apple);
        var json = model.SerializeToJson(UserDataSerializeType.Local)!;
        // A default tree has no type; it is added to the saved JSON by hand to show that reading
        // skips it and keeps the apple.
        json.Get("trees")!.Add(new SpringTreeInfo().SerializeToJson());

        var read = new SpringTreeDataModel();
        read.DeserializeFromJson(QDJSON.Deserialize(json.ToString(), false)!, UserDataDeserializeType.Local);

        var tree = Assert.Single(read.trees);
        Assert.Equal((7, 4001), (read.waterCount, read.lastActivityId));
        // Comparing the serialized text covers every saved field at once, including the fractional
        // 1234.5 seconds. The key list below also fixes the names and their order in the save.
        Assert.Equal(apple.SerializeToJson().ToString(), tree.SerializeToJson().ToString());
        Assert.Equal(new[] { "treeType", "waterCount", "remainDuration", "lastRefreshTime", "playedPlantCutscene", "playedGetAwardCutscene",
            "getSeedTimestamp", "lastWateringTimestamp", "activityId" }, tree.SerializeToJson().dict!.Keys.ToArray());
    }
}
