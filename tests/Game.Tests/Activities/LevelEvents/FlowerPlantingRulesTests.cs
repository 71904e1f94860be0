/*
 * Checks how the flower planting event picks a cake group for a level, plants stages, keeps its
 * daily limit and pays out a finished flower. The tests share one fixture per test instance: they
 * edit its table and model directly, then either ask the table for weights and draws or drive the
 * controller through the level callbacks. The fixture's collected flag decides whether a level met
 * its target, so a test sets it before the callback that should see it. Counts in the model are
 * the evidence; windows, alerts and presented rewards are counted by the fixture.
 */
using QDRuna.Activities;

namespace Game.Tests.Activities.LevelEvents;

public sealed class FlowerPlantingRulesTests : IDisposable
{
    readonly FlowerPlantingFixture _flower = new();

    public void Dispose() => _flower.Dispose();

    FlowerPlantingConfig Table => _flower.Table;
    FlowerPlantingActivityUserMode Model => _flower.Model;

    /// <summary>
    /// The row's level is compared with wins + 1, the number of the level being played. With
    /// row2Level 2 and no wins, 2 &gt; 1 leaves the first row in force and group 1 is drawn; after
    /// one win 2 &lt;= 2 selects the second row, whose only weight is on group 4. Row level 0
    /// stands for an empty table, which still answers group 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 4)]
    public void The_applying_row_is_the_last_whose_level_is_at_most_the_counted_wins_plus_one(int row2Level, int wins, int expected)
    {
        Table.cakeGroupWeights.Clear();
        if (row2Level > 0)
        {
            // Each row puts its whole weight on a single group, so the drawn group tells which row
            // applied without any control over the random number.
            Table.cakeGroupWeights.Add(new(0, [1, 0, 0, 0, 0]));
            Table.cakeGroupWeights.Add(new(row2Level, row2Level == 1 ? [0, 0, 1, 0, 0] : [0, 0, 0, 1, 0]));
        }
        Model.levelPassedCount = wins;
        Assert.Equal(expected, Table.GetRandCakeGroup(Model));
    }

    [Fact]
    public void A_set_s_last_stage_weighs_nothing_until_enough_wins_have_passed_since_the_group_s_payout()
    {
        // Three stages make a set and five wins must pass after a payout. Five stages planted
        // means the next one is the 6th, the last of the second set, which is the stage that can
        // be held back.
        Table.cakeGroupConf[3] = new(3, 5);
        var row = Table.cakeGroupWeights[0];
        for (int i = 0; i < 5; i++) Model.AddCakeCount(3, 1);
        // Must be set before AddRewardCount, which records the current win count as the moment of
        // the payout; the wait is measured from 4.
        Model.levelPassedCount = 4;
        Model.AddRewardCount(3, 1);
        // Tries win counts 4 to 10. The payout was at 4 and the wait is 5, so the weight is 0 up
        // to 8 and returns to the row's 10 from 9 on.
        var weights = Enumerable.Range(4, 7).Select(wins =>
        {
            Model.levelPassedCount = wins;
            return Table.EffectiveWeight(row, 3, Model);
        }).ToArray();
        Assert.Equal([0, 0, 0, 0, 0, 10, 10], weights);
        // With the 6th stage planted the next one opens a third set, so the hold no longer applies
        // even with the win count back at 4.
        Model.AddCakeCount(3, 1);
        Model.levelPassedCount = 4;
        Assert.Equal(10, Table.EffectiveWeight(row, 3, Model));
    }

    [Fact]
    public void A_held_back_group_is_never_drawn_and_an_all_zero_row_draws_group_1()
    {
        // Only group 3 has weight, so holding it back leaves a row of zeros and forces the
        // fallback to group 1.
        Table.cakeGroupWeights[0] = new(1, [0, 0, 7, 0, 0]);
        Table.cakeGroupConf[3] = new(3, 5);
        // Two of three stages are planted and nothing has been paid out, so the wait of five wins
        // counts from zero: held at 0 wins, drawn at 5.
        Model.AddCakeCount(3, 2);
        // Returns the upper bound of the draw, so the pick is fixed and the edge of the weight
        // range is exercised.
        Table.randomInt = (_, max) => max;
        Assert.Equal(1, Table.GetRandCakeGroup(Model));
        Model.levelPassedCount = 5;
        Assert.Equal(3, Table.GetRandCakeGroup(Model));
    }

    [Fact]
    public void A_target_met_only_during_the_play_out_plants_once_and_counts_the_win_once()
    {
        var level = _flower.Level();
        _flower.Controller.OnLevelStart(level);
        _flower.Controller.OnLevelWin(level);
        // The win is counted in OnLevelWin although the target is not met yet; planting is left
        // open for OnLevelCompleted.
        Assert.Equal((1, 0, false), (Model.levelPassedCount, Model.GetCakeCount(1), Model.lastLevelCakeGot));
        _flower.collected = true;
        _flower.Controller.OnLevelCompleted(level);
        // The repeated call shows that completion is idempotent: neither the stage nor the win is
        // added twice.
        _flower.Controller.OnLevelCompleted(level);
        Assert.Equal((1, 1, true), (Model.levelPassedCount, Model.GetCakeCount(1), Model.lastLevelCakeGot));
    }

    [Fact]
    public void Failing_or_quitting_plants_nothing_and_counts_no_win()
    {
        var level = _flower.Level();
        _flower.Controller.OnLevelStart(level);
        _flower.collected = true;
        _flower.Controller.OnLevelFaild(level);
        Assert.Equal((0, 0), (Model.levelPassedCount, Model.GetTotalCakeCount()));
    }

    [Fact]
    public void The_200th_stage_of_a_day_is_planted_and_then_no_level_counts_that_day()
    {
        // One below the limit of 200, so the next win plants the last stage of the day.
        Model.cakesCountOneDay = 199;
        _flower.Win(true);
        Assert.Equal((200, 1), (Model.cakesCountOneDay, Model.GetCakeCount(1)));
        var level = _flower.Level();
        Assert.False(_flower.Controller.IsCanGetAwardsInLevel(level));
        Assert.False(_flower.Controller.IsNeedShowLevelAwardsUI(level));
        // A win with the target met, yet the win count stays at 1 as well: past the limit the
        // level is ignored as a whole, not just its stage.
        _flower.Win(true);
        Assert.Equal((200, 1, 1), (Model.cakesCountOneDay, Model.GetCakeCount(1), Model.levelPassedCount));
    }

    [Fact]
    public void At_the_daily_limit_the_map_shows_one_alert_and_then_lets_later_shows_through()
    {
        Model.cakesCountOneDay = 200;
        // True means the check has taken over the map's automatic show. The alert mark set by this
        // call is what makes the second call return false.
        Assert.True(_flower.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.False(_flower.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.Equal(1, _flower.alertsShown);
        Assert.True(Model.hasAlertedMaxCakeCount);
    }

    [Fact]
    public void A_finished_flower_opens_the_main_window_whose_payout_pays_it_once_and_marks_the_group()
    {
        // Two wins complete group 1's flower, so the group becomes payable and the map check opens
        // the main window rather than an alert.
        _flower.Win(true);
        _flower.Win(true);
        Assert.True(Model.CheckCanGetAward(1));
        Assert.True(_flower.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.Equal(1, _flower.windowsShown);
        int cash = _flower.Runtime.User.Cash;
        // Names group 1 as the one to pay; the payout below reads it, so it has to be set first.
        Model.playFlowerAnimIndex = 1;
        int closed = 0;
        _flower.Controller.AddAwardsToUser2(() => closed++);
        Assert.Equal(cash + 100, _flower.Runtime.User.Cash);
        Assert.Single(_flower.presented);
        Assert.Equal(1, closed);
        // One reward is recorded for the group along with the win count at the payout, 2, from
        // which the wait for a later set's last stage is measured.
        Assert.Equal((1, 2), (Model.GetRewardCount(1), Model.GetLastGotPassedCount(1)));
        Assert.False(Model.CheckCanGetAward(1));
        Assert.True(Model.lastLevelCakeGot);
        Model.lastFlowersInMainBtn = 0;
        Assert.False(_flower.Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    [Fact]
    public void A_group_without_a_row_has_no_stage_plants_nothing_and_never_completes()
    {
        // The weight row still lists group 2, so it keeps its plain weight of 10 with no hold
        // applied, while its next stage is 0 and a win in it plants nothing.
        Table.cakeGroupConf.Remove(2);
        Assert.Equal(0, Table.GetNextCake(2, 7));
        Assert.Equal(10, Table.EffectiveWeight(Table.cakeGroupWeights[0], 2, Model));
        _flower.Win(true, group: 2);
        Assert.Equal((2, 0, 0), (Model.lastLevelCakeGroup, Model.lastLevelCake, Model.GetCakeCount(2)));
        Assert.False(Model.CheckCanGetAward(2));
    }

    [Fact]
    public void A_new_server_day_restarts_the_day_s_stages()
    {
        Model.cakesCountOneDay = 200;
        Model.hasAlertedMaxCakeCount = true;
        Model.lastResetDailyCakesCountTime = FlowerPlantingFixture.Open;
        // 86,400 seconds is one full day after the last reset, so the server date differs wherever
        // the day boundary lies. Refresh then clears both the count and the alert mark.
        _flower.Runtime.Clock.ServerTime = FlowerPlantingFixture.Open + 86_400;
        _flower.Controller.Refresh(1.0);
        Assert.Equal((0, false), (Model.cakesCountOneDay, Model.hasAlertedMaxCakeCount));
    }
}
