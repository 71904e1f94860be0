/*
 * Tests the daily bonus without any popup: when it is due, what a claim does, which calendar row a
 * day uses and when a sign-in chest can be taken. The server clock is set by hand, so a test moves
 * through game days by calling ServerAt between Check and Claim. Table tests build a small config
 * whose row numbers reveal their week, and chest tests call static functions with a day and the
 * number of the last chest received.
 */
using Game.Tests.Data;
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.Utils;

namespace Game.Tests.Economy.Rewards;

/// <summary>The daily bonus state with a fixed server clock, its week tables and the sign-in chests.</summary>
public sealed class DailyBonusTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    /// <summary>Server time as wall-clock time of the device, so the game day does not depend on the machine's zone.</summary>
    static void ServerAt(int year, int month, int day, int hour) =>
        TimeManager.Instance!.SetServerTime(new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Unspecified));

    /// <summary>
    /// The pass mark is set after Reset so that resetting the level status cannot undo it.
    /// </summary>
    static UserModel UserPassed(int level)
    {
        var user = HomeDataRuntime.NewUser();
        user.LevelStatus.Reset(level);
        user.LevelStatus.IsPass = true;
        return user;
    }

    [Fact]
    public void A_new_player_is_due_only_once_level_six_is_passed_and_the_first_check_sets_the_first_show_time()
    {
        ServerAt(2025, 3, 1, 12);
        var user = UserPassed(5);
        user.InstallTime = 1000;
        Assert.False(user.DailyBonus.Check(0));
        // The first check stores a show time even though it answers no: install time 1000 plus 60.
        // Passing level 6 afterwards is enough to make the same check succeed.
        Assert.Equal(1060, user.DailyBonus.nextShowTime);
        user.LevelStatus.Reset(6);
        user.LevelStatus.IsPass = true;
        Assert.True(user.DailyBonus.Check(0));
    }

    /// <summary>
    /// Being due follows the game day, not the hours passed: 13 hours after the claim it is still
    /// the same day. The second row crosses month and year, where the day number drops from 31 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 1, 2025, 3, 2)]
    [InlineData(2024, 12, 31, 2025, 1, 1)]
    public void A_claim_makes_the_rest_of_the_game_day_not_due_and_the_next_day_due(int y, int m, int d, int ny, int nm, int nd)
    {
        var user = UserPassed(10);
        ServerAt(y, m, d, 10);
        Assert.True(user.DailyBonus.Check(0));
        // A null reward list is accepted: nothing is credited, but the day counts as claimed.
        user.DailyBonus.Claim(null);
        ServerAt(y, m, d, 23);
        Assert.False(user.DailyBonus.Check(0));
        ServerAt(ny, nm, nd, 10);
        Assert.True(user.DailyBonus.Check(0));
    }

    [Fact]
    public void The_cycle_day_runs_one_to_five_and_the_fifth_claim_of_two_rewards_credits_both_and_records_the_achievement()
    {
        var user = UserPassed(10);
        var bonus = user.DailyBonus;
        var days = new List<int>();
        for (int i = 1; i <= 6; i++)
        {
            bonus.dayIndex = i;
            days.Add(bonus.dayIndexInCycle);
        }
        Assert.Equal([1, 2, 3, 4, 5, 1], days);

        ServerAt(2025, 3, 1, 12);
        // Starting from zero lets the total be checked directly: 40 + 50 = 90.
        user.CashBase = 0;
        int spoons = user.GetProp(QDRuna.Level.PropsType.Spoon, false);
        // The first claim moves the index from 4 to 5 and must not complete the achievement; the
        // second is the claim of cycle day 5, which does, and leaves the index at 6.
        bonus.dayIndex = 4;
        bonus.Claim([new SystemAwardItem(SysteItemType.Diamond, 0, 40)]);
        Assert.False(RunaSocial.Instance!.HasCompletedAchievementId(RunaSocial.Instance.dailyBonusAchievement));
        bonus.Claim([new SystemAwardItem(SysteItemType.Diamond, 0, 50), new SystemAwardItem(SysteItemType.Prop, QDRuna.Level.PropsType.Spoon, 2)]);
        Assert.Equal((90, spoons + 2, 6), (user.Cash, user.GetProp(QDRuna.Level.PropsType.Spoon, false), bonus.dayIndex));
        Assert.Equal(rt.Now + KelDailyBonusModel.CYCLE_TIME, bonus.nextShowTime);
        Assert.True(RunaSocial.Instance!.HasCompletedAchievementId(RunaSocial.Instance.dailyBonusAchievement));
    }

    /// <summary>
    /// Builds a table from comma-separated week names. Week number i, counted from 0, has rows i *
    /// 100 + 1 to i * 100 + 7, so row 101 can only be the first day of the second week. The cycle
    /// text lists weeks counted from 1, and an empty text leaves cycleBonus as the constructor set
    /// it.
    /// </summary>
    static KelDailyBonusConfig Config(string weeks, string cycle)
    {
        string row(int d) => $$"""{"DayIndex": {{d}}, "Reward": [{"type": 5, "subType": 0, "num": {{d}}}]}""";
        string week(int from) => "[" + string.Join(",", Enumerable.Range(from, 7).Select(row)) + "]";
        var config = new KelDailyBonusConfig();
        var json = QDJSON.Deserialize("{" + string.Join(",", weeks.Split(',').Select((w, i) => $"\"{w}\": {week(i * 100 + 1)}")) + "}")!;
        config.fixedBonus = config.ReadData(json);
        if (cycle.Length > 0) config.cycleBonus = [.. cycle.Split(',').Select(n => config.fixedBonus[int.Parse(n) - 1])];
        return config;
    }

    /// <summary>
    /// Fixed weeks are used up first, then the cycle repeats. With W1 and W2, day 15 is the first
    /// day of week three: cycle "2" gives row 101, and with no cycle it falls back to row 1.
    /// </summary>
    [Theory]
    [InlineData("W1", "1", 1, 1)]
    [InlineData("W1", "1", 7, 7)]
    [InlineData("W1", "1", 8, 1)]
    [InlineData("W1", "1", 15, 1)]
    [InlineData("W1,W2", "", 8, 101)]
    [InlineData("W1,W2", "", 15, 1)]
    [InlineData("W1,W2", "2", 15, 101)]
    public void The_calendar_row_of_a_day_comes_from_the_fixed_weeks_then_the_cycle(string weeks, string cycle, int day, int rowDay)
    {
        var config = Config(weeks, cycle);
        // The first argument is the position in the week from 0 and the second the running day
        // from 1, so day 8 is passed as 0 and 8.
        Assert.Equal(rowDay, config.GetAwardAtDay((day - 1) % 7, day).dayIndex);
    }

    /// <summary>
    /// The overload with one argument follows the five-day cycle, so day 6 returns to row 1 and
    /// rows 6 and 7 of the week are not reached.
    /// </summary>
    [Fact]
    public void The_five_day_row_walks_through_the_week_day_by_day()
        => Assert.Equal([1, 2, 3, 4, 5, 1, 2], Enumerable.Range(1, 7).Select(d => Config("W1", "1").GetAwardAtDay(d).dayIndex));

    [Fact]
    public void A_row_of_an_owned_skin_has_nothing_available_weight_zero_and_no_reward_text()
    {
        var user = HomeDataRuntime.NewUser();
        // RefreshAwailable takes no user, so the owner of the skin has to be reachable through the
        // game manager.
        QDRuna.App.GameManager.Instance!.User = user;
        user.GetSkin("Gate_1", TrackGotSource.none, false);
        var row = new KelDailyBonusConfigItem(QDJSON.Deserialize("""{"DayIndex": 7, "Weight": 3, "Reward": [{"type": 7, "subType": "Gate_1", "num": 1}]}""")!);
        row.RefreshAwailable();
        // An owned skin leaves the row with nothing to give, and its weight of 3 drops to 0.
        Assert.Equal((false, 0, "", ""), (row.available, row.weight, row.GetRewardString(), row.CutsceneId));
        var coins = new KelDailyBonusConfigItem(QDJSON.Deserialize("""{"DayIndex": 1, "Reward": [{"type": 5, "subType": 0, "num": 100}]}""")!);
        coins.RefreshAwailable();
        // A row without a Weight field counts as 1, and the reward text is the system id, a dot
        // and the amount.
        Assert.Equal((true, 1, "Diamond-None.100"), (coins.available, coins.weight, coins.GetRewardString()));
    }

    /// <summary>
    /// A month has 30 days, with chests 0 to 3 on days 8, 15, 22 and 30. The received number runs
    /// on across months and is -1 before the first chest: on day 38, the eighth day of month two,
    /// with 3 received, the next is 4, which is chest 0 again. A result of -1 means none is due.
    /// </summary>
    [Theory]
    [InlineData(7, -1, -1)]
    [InlineData(8, -1, 0)]
    [InlineData(15, 0, 1)]
    [InlineData(22, 1, 2)]
    [InlineData(29, 2, -1)]
    [InlineData(30, 2, 3)]
    [InlineData(31, 3, -1)]
    [InlineData(38, 3, 0)]
    [InlineData(45, 4, 1)]
    [InlineData(52, 5, 2)]
    [InlineData(53, 6, -1)]
    [InlineData(60, 6, 3)]
    public void A_sign_in_chest_falls_due_on_its_day_of_each_month(int dayIndex, int received, int dueChest)
        => Assert.Equal(dueChest, KelDailyBonusConfig.DueChest(dayIndex, received));

    [Fact]
    public void Chests_show_opened_only_when_received_in_the_current_month_and_their_rewards_are_fixed()
    {
        Assert.Equal([true, true, true, true], Enumerable.Range(0, 4).Select(i => KelDailyBonusConfig.ChestOpened(i, 30, 3)));
        // Day 40 lies in the second month, where received number 4 is its first chest, so the four
        // of the month before no longer count as opened.
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(i => KelDailyBonusConfig.ChestOpened(i, 40, 4)));
        Assert.Equal(7, KelDailyBonusConfig.GetBoxAwardByIndex(3).Count);
        Assert.Equal(SysteItemType.Diamond, KelDailyBonusConfig.GetBoxAwardByIndex(3)[6].type);
        // An index past the last chest gives an empty list instead of an exception.
        Assert.Empty(KelDailyBonusConfig.GetBoxAwardByIndex(4));
    }
}
