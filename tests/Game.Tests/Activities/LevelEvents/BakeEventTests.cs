/*
 * Checks the baking event: winning a level with a full oven yields a cake from a weighted group,
 * and a complete set of cakes earns that group's reward. The constructor makes this predictable
 * with a small table, a random source that returns its minimum and a switch for the oven, while
 * counters stand in for the popups. Play runs a whole level through the controller. Entering the
 * map afterwards computes the reward, and CheckBlockMapSceneAutoShow decides which popup appears.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

public sealed class BakeEventTests : IDisposable
{
    readonly BakeActivityConfig _table = new();
    readonly LevelEventRun<BakeActivityController> _run;
    bool _ovenFull;
    int _exchanges, _intros, _alerts;

    public BakeEventTests()
    {
        for (int g = 1; g <= 5; g++)
        {
            // Each of the five groups needs three cakes with no minimum of wins, and group g pays
            // 100 times g, so the amount of a reward tells which group was completed.
            _table.cakeGroupConf[g] = new(3, 0);
            _table.awardsConf[g] = [new SystemAwardItem(SysteItemType.Diamond, 0, 100 * g)];
        }
        // Group 1 alone has a weight, so it is drawn until a test changes the table.
        _table.cakeGroupWeights.Add(new(1, [10, 0, 0, 0, 0]));
        _table.randomInt = (min, _) => min;
        _run = new(new BakeActivityController(() => _table, () => _ovenFull)
        {
            ShowExchangePopup = _ => _exchanges++,
            ShowIntroPopup = _ => _intros++,
            ShowLimitAlert = () => ++_alerts > 0,
            CheatAccess = () => false,
        });
    }

    public void Dispose() => _run.Dispose();

    BakeActivityController Controller => _run.Controller;
    BakeActivityUserModel Model => Controller.UserModel;

    [Fact]
    public void A_level_places_15_to_25_pieces_with_both_ends_reached_and_its_oven_fills_at_15()
    {
        // A new table is used here because the shared one has a random source that returns only
        // the minimum. Seeding SharedRandom makes the 400 draws repeatable, and Range(15, 11)
        // covers 15 to 25 inclusive.
        var table = new BakeActivityConfig();
        SharedRandom.InitState(31);
        var counts = Enumerable.Range(0, 400).Select(_ => table.GetRandomCurLevelCakePieceCount()).ToHashSet();
        Assert.Equal(Enumerable.Range(15, 11).ToHashSet(), counts);
        Assert.Equal(15, table.GetMinCakePieceCount());
    }

    /// <summary>
    /// The rows begin at levels 1, 10 and 30 and are matched against the wins plus one. With 8 wins
    /// the level is 9, still the first row; 9 wins make 10 and select the second, and 29 make 30
    /// and select the third.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(29, 3)]
    public void The_weight_row_applies_from_its_level_at_the_counted_wins_plus_one(int wins, int group)
    {
        _table.cakeGroupWeights.Clear();
        _table.cakeGroupWeights.AddRange([new(1, [1, 0, 0, 0, 0]), new(10, [0, 1, 0, 0, 0]), new(30, [0, 0, 1, 0, 0])]);
        Model.levelPassedCount = wins;
        Assert.Equal(group, _table.GetRandCakeGroup(Model));
    }

    [Fact]
    public void The_last_cake_of_a_set_is_held_back_and_the_completed_set_s_reward_is_cached_on_the_map()
    {
        // The set now takes four cakes, and its last one requires 10 counted wins. Group 2 also
        // gets a weight, so there is something to draw while group 1's last cake is held back.
        _table.cakeGroupConf[1] = new(4, 10);
        _table.cakeGroupWeights[0] = new(1, [10, 10, 0, 0, 0]);
        _ovenFull = true;
        for (int i = 0; i < 3; i++) _run.Play(win: true);
        Assert.Equal(3, Model.GetCakeCount(1));
        _run.Play(win: true);
        Assert.Equal((3, 2), (Model.GetCakeCount(1), Model.lastLevelCakeGroup));
        // With 9 wins counted, the next level still draws group 2 and brings the count to 10. The
        // level after that may give the fourth cake, whose skin is A4.
        Model.levelPassedCount = 9;
        _run.Play(win: true);
        Assert.Equal((3, 2), (Model.GetCakeCount(1), Model.lastLevelCakeGroup));
        _run.Play(win: true);
        Assert.Equal((4, "A4"), (Model.GetCakeCount(1), Controller.GetLevelCakeSkin()));
        Controller.OnFinishedEnterMapScene(MapType.House, true);
        Assert.Equal(100, Model.awardsCache?.Single().num);
    }

    /// <summary>
    /// The daily limit is 200. The cake that reaches it still counts, but from then on a level
    /// earns nothing even when it is won with a full oven.
    /// </summary>
    [Fact]
    public void The_199th_cake_counts_then_the_day_counts_no_level_and_the_limit_alert_shows_once()
    {
        Model.cakesCountOneDay = 199;
        _ovenFull = true;
        _run.Play(win: true);
        Assert.Equal((200, 1), (Model.cakesCountOneDay, Model.GetCakeCount(1)));
        Assert.False(Controller.IsCanGetAwardsInLevel(_run.Level()));
        _run.Play(win: true);
        Assert.Equal((1, false), (Model.GetCakeCount(1), Model.lastLevelCakeGot));
                // The limit alert takes the place of the intro popup and blocks other popups once;
                // the second check lets them through.
                Assert.True(Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((1, 0), (_alerts, _intros));
    }

    /// <summary>
    /// The oven is still unfilled when the win is reported, so the cake must be decided at
    /// completion. The second completion call for the same level must add neither a cake nor a win.
    /// </summary>
    [Fact]
    public void An_oven_filled_while_the_remaining_moves_play_out_bakes_one_cake_and_counts_the_win_once()
    {
        var level = _run.Level();
        Controller.OnLevelStart(level);
        Controller.OnLevelWin(level);
        _ovenFull = true;
        Controller.OnLevelCompleted(level);
        Controller.OnLevelCompleted(level);
        Assert.Equal((1, 1, true), (Model.levelPassedCount, Model.GetCakeCount(1), Model.lastLevelCakeGot));
    }

    [Fact]
    public void A_failed_level_changes_no_count()
    {
        _ovenFull = true;
        _run.Play(win: false);
        Assert.Equal((0, 0, 0), (Model.levelPassedCount, Model.GetTotalCakeCount(), Model.cakesCountOneDay));
    }

    [Fact]
    public void A_restart_between_the_win_and_the_map_keeps_the_baked_cake_and_the_map_recomputes_its_reward()
    {
        _table.cakeGroupConf[1] = new(1, 0);
        _ovenFull = true;
        _run.Play(win: true);
        // The state is saved before the map is entered, so the reward seen later has to be worked
        // out by the restarted controller. That controller's oven reads as not full, which shows
        // that the cake comes from the save.
        var saved = Model.SerializeToJson(false);
        var restarted = new LevelEventRun<BakeActivityController>(new BakeActivityController(() => _table, () => false)
            { ShowExchangePopup = _ => _exchanges++ });
        restarted.Controller.UserModel.DeserializeFromJson(QDJSON.Deserialize(QDJSON.Serialize(saved)));
        restarted.Controller.OnFinishedEnterMapScene(MapType.House, true);
        Assert.Equal((true, 100), (restarted.Controller.UserModel.lastLevelCakeGot, restarted.Controller.UserModel.awardsCache?.Single().num));
        Assert.True(restarted.Controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, _exchanges);
        restarted.Dispose();
    }

    /// <summary>
    /// A baked cake that has not been shown keeps the event open after its time is up; clearing
    /// lastLevelCakeGot is what allows it to close.
    /// </summary>
    [Fact]
    public void Time_up_waits_for_the_exchange_popup_to_show_the_baked_cake()
    {
        _ovenFull = true;
        _run.Play(win: true);
        Model.timeLeft = 0;
        Assert.False(Controller.GetIsCanClose());
        Model.lastLevelCakeGot = false;
        Assert.True(Controller.GetIsCanClose());
    }

    /// <summary>
    /// Group 1 keeps its weight and is still drawn, but without a row there is no set to add to.
    /// The level therefore records cake 0 and counts nothing, full oven or not.
    /// </summary>
    [Fact]
    public void A_drawn_group_without_a_row_bakes_nothing()
    {
        _table.cakeGroupConf.Remove(1);
        _ovenFull = true;
        _run.Play(win: true);
        Assert.Equal((0, false, false), (Model.lastLevelCake, Controller.LevelBakesACake, Model.lastLevelCakeGot));
        Assert.Equal(0, Model.GetTotalCakeCount());
    }

    [Fact]
    public void A_cake_unpresented_at_the_next_level_start_is_paid_then()
    {
        // A set of one cake is complete after a single win, so entering the map already caches a
        // reward. Since no popup presents it, the next level start pays the 100 into the user's
        // Cash and records one reward for group 1.
        _table.cakeGroupConf[1] = new(1, 0);
        _ovenFull = true;
        _run.Play(win: true);
        Controller.OnFinishedEnterMapScene(MapType.House, true);
        int coins = _run.Runtime.User.Cash;
        Controller.OnLevelStart(_run.Level());
        Assert.Equal((coins + 100, 1), (_run.Runtime.User.Cash, Model.GetRewardCount(1)));
    }

    /// <summary>
    /// Groups 1 to 5 map to the letters A to E, and the cake's place in the set follows, so group 3
    /// and cake 4 give C4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "A1")]
    [InlineData(3, 4, "C4")]
    [InlineData(5, 3, "E3")]
    public void A_cake_s_skin_is_its_group_letter_and_place(int group, int cake, string skin)
        => Assert.Equal(skin, BakeActivityController.GetCakeSkin(group, cake));
}
