/*
 * Tests the wheel event's saved record on small hand-made wheels: choosing a slot, paying it,
 * moving between wheels, and saving and loading. A spin goes through RequestDraw, which trades
 * wins for an owed spin, GetDrawRewards, which picks a slot and returns its angle, and
 * GetRewardToUser, which pays and clears it; UpdateTurnTable then decides whether the wheel
 * changes. Many tests enter midway by setting fields directly. The roll is passed in as a function
 * of the weight sum, which makes each draw predictable.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.Turntable;

public sealed class TurntableRecordTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Slot i pays 10 * (i + 1) diamonds, so an amount tells which slot was paid: 30 means slot 2.
    /// The default grandSlot of -1 matches no index and leaves the wheel without a grand prize
    /// unless moreGrand names one.
    /// </summary>
    static TurntableItem Wheel(int wins, int drawLimit, int[] weights, int grandSlot = -1, params int[] moreGrand)
    {
        var wheel = new TurntableItem { winCountLimit = wins, drawLimit = drawLimit };
        for (int i = 0; i < weights.Length; i++)
            wheel.rewardItem.Add(new TurntableItem.RewardItem
            {
                probability = weights[i],
                firstPrize = i == grandSlot || moreGrand.Contains(i),
                awardItem = new SystemAwardItem(SysteItemType.Diamond, 0, 10 * (i + 1)) { trackSource = TrackGotSource.TurntableActivity },
            });
        return wheel;
    }

    static TurntableConfig Config(params TurntableItem[] wheels)
    {
        var config = new TurntableConfig();
        config.jackpotList.AddRange(wheels);
        return config;
    }

    /// <summary>
    /// Payouts go to the runtime's user, whose balance the tests can read.
    /// </summary>
    TurntableActivityUserModel Record(TurntableConfig config)
    {
        var record = new TurntableActivityUserModel(config) { Payee = _runtime.User };
        record.Reset();
        return record;
    }

    [Fact]
    public void The_first_draw_takes_the_first_weighted_slot_and_later_draws_walk_the_weights()
    {
        var record = Record(Config(Wheel(1, 0, [0, 3, 1])));
        // The roll of 2 is ignored on the first draw: slot 0 has no weight, so slot 1 wins, and
        // with three slots of 120 degrees that gives 120.
        Assert.Equal(120, record.GetDrawRewards(_ => 2));
        Assert.True(record._biZhong);
        record.GetRewardToUser();
        // With weights 0, 3, 1 the rolls 0 to 2 fall in slot 1 and roll 3 in slot 2. Each draw is
        // paid before the next, otherwise the same slot would come back. The query is lazy, so the
        // draws happen only while the final assert enumerates it.
        var slots = Enumerable.Range(0, 4).Select(r =>
        {
            int angle = record.GetDrawRewards(sum => { Assert.Equal(4, sum); return r; });
            record.GetRewardToUser();
            return angle / 120;
        });
        Assert.Equal([1, 1, 1, 2], slots);
    }

    [Fact]
    public void An_unpaid_drawn_spin_lands_on_the_same_slot_again_without_a_new_draw()
    {
        var record = Record(Config(Wheel(1, 0, [1, 1, 1, 1, 1, 1, 1, 1])));
        // Marks the first draw as used, so the roll decides: roll 5 over eight equal weights is
        // slot 5, at 5 * 45 = 225 degrees, paying 60.
        record._biZhong = true;
        record.winCount = 1;
        Assert.True(record.RequestDraw());
        Assert.Equal(225, record.GetDrawRewards(_ => 5));
        Assert.Equal(225, record.GetDrawRewards(_ => throw new InvalidOperationException("drew again")));
        Assert.Equal((5, 60), (record.GetCashIndex(), record.GetCashReward()[0].num));
    }

    [Fact]
    public void A_grand_prize_slot_pays_the_wheels_first_grand_prize()
    {
        // Only slot 6 can be drawn, and slots 2 and 6 are both grand prizes. The payout is slot
        // 2's 30, not the 70 of the slot the wheel stopped on.
        var record = Record(Config(Wheel(1, 0, [0, 0, 0, 0, 0, 0, 1, 0], 2, 6)));
        record.GetDrawRewards(_ => 0);
        Assert.True(record.GetAwardType());
        int coins = _runtime.User.CashBase;
        record.GetRewardToUser();
        Assert.Equal(coins + 30, _runtime.User.CashBase);
        Assert.Equal((-1, false, 1), (record._lastIndex, record._needRePump, record.drawCount));
    }

    [Fact]
    public void Wheel_four_asks_eight_wins_until_its_first_paid_spin()
    {
        var record = Record(Config(Wheel(1, 1, [1]), Wheel(1, 1, [1]), Wheel(1, 1, [1]), Wheel(2, 0, [1])));
        record._curRurntableLevel = 4;
        Assert.Equal(8, record.GetCurTurntableMaxDrawCount());
        // Wins beyond the eight needed are not carried over: 11 drops to 0, not 3. A refused
        // request, as with the single win below, leaves the count alone.
        record.winCount = 11;
        Assert.True(record.RequestDraw());
        Assert.Equal((0, true), (record.winCount, record._needRePump));
        record.GetDrawRewards(_ => 0);
        record.GetRewardToUser();
        Assert.Equal(2, record.GetCurTurntableMaxDrawCount());
        record.winCount = 1;
        Assert.False(record.RequestDraw());
        Assert.Equal(1, record.winCount);
    }

    [Fact]
    public void The_last_wheel_restarts_its_count_every_second_paid_spin_and_the_level_stays()
    {
        // The first wheel is left after one paid spin. The second has a limit of 2 and no
        // successor, so reaching it reports true and zeroes the count while the level stays 2.
        var record = Record(Config(Wheel(1, 1, [1]), Wheel(1, 2, [1])));
        var rises = new List<(bool, int, int)>();
        for (int i = 0; i < 5; i++)
        {
            record.GetDrawRewards(_ => 0);
            record.GetRewardToUser();
            rises.Add((record.UpdateTurnTable(), record._curRurntableLevel, record.drawCount));
        }
        Assert.Equal([(true, 2, 0), (false, 2, 1), (true, 2, 0), (false, 2, 1), (true, 2, 0)], rises);
        // Asking uses up the pending change, so the second call answers false.
        Assert.True(record.ChechCanUpdataTurnTable());
        Assert.False(record.ChechCanUpdataTurnTable());
    }

    [Fact]
    public void An_owed_drawn_spin_survives_a_restart_through_the_save_and_the_archive()
    {
        var config = Config(Wheel(1, 0, [1, 1, 1, 1]));
        var record = Record(config);
        record._biZhong = true;
        record.winCount = 1;
        record.RequestDraw();
        record.GetDrawRewards(_ => 3);
        // The archive separates its fields with '#', so such a character in a name would shift the
        // fields after it. The name comes back from the archive without its four special
        // characters.
        record.GPName = "A_b#c&d@e";
        var json = QDJSON.Deserialize(record.SerializeToJson(false).ToString());
        var fromJson = new TurntableActivityUserModel(config);
        fromJson.DeserializeFromJson(json);
        var fromArchive = new TurntableActivityUserModel(config);
        string archive = record.SerializeToVBO().ToString();
        fromArchive.DeserializeFromVBO(archive);
        foreach (var restored in new[] { fromJson, fromArchive })
        {
            Assert.Equal((true, 3, true), (restored._needRePump, restored._lastIndex, restored._biZhong));
            // A new draw with roll 0 would give angle 0; 270 is slot 3 of four, which proves the
            // saved slot is reused.
            Assert.Equal(270, restored.GetDrawRewards(_ => 0));
        }
        Assert.Equal(16, archive.Split('#').Length);
        Assert.Equal("Abcde", fromArchive.GPName);
    }

    [Fact]
    public void Reset_keeps_the_owed_spin_and_the_first_draw_flag()
    {
        var record = Record(Config(Wheel(1, 0, [1, 1])));
        record._biZhong = record._needRePump = true;
        record._lastIndex = 1;
        record.winCount = 4;
        // Only the win count is cleared here; an owed spin, its drawn slot and the used first draw
        // belong to the player and outlive the reset.
        record.Reset();
        Assert.Equal((true, true, 1, 0, true), (record._biZhong, record._needRePump, record._lastIndex, record.winCount, record.needRefrashTag));
    }

    [Fact]
    public void A_closed_event_whose_close_cutscene_triggered_saves_only_the_base_keys()
    {
        var record = Record(Config(Wheel(1, 0, [1])));
        record.isClosed = record.isCloseCutsceneTriggered = true;
        var json = record.SerializeToJson(false);
        Assert.Equal(ActivityUserModel.BaseArchiveAttributes, json.count);
        Assert.Single(record.SerializeToVBO().ToString().Split('#'));
    }

    /// <summary>
    /// The first row holds out-of-range values and the second lacks the keys; both must give the
    /// same defaults. For lastIndex that is -1, the value it also has after a payout.
    /// </summary>
    [Theory]
    [InlineData("{\"winCount\":-3,\"lastIndex\":-9,\"curRurntableLevel\":0,\"GPHeadImg\":-1}", 0, -1, 1, 0)]
    [InlineData("{}", 0, -1, 1, 0)]
    public void Bad_saved_numbers_fall_back_to_their_defaults(string text, int wins, int lastIndex, int level, int head)
    {
        var record = new TurntableActivityUserModel(Config(Wheel(1, 0, [1])));
        record.DeserializeFromJson(QDJSON.Deserialize(text));
        Assert.Equal((wins, lastIndex, level, head), (record.winCount, record._lastIndex, record._curRurntableLevel, record.GPHeadImg));
    }

    [Fact]
    public void The_player_on_the_winner_card_shows_the_grand_prize_of_the_wheel_just_left()
    {
        var record = Record(Config(Wheel(1, 1, [1], 0), Wheel(1, 1, [1, 1], 1)));
        // Being on wheel 2 means wheel 1 was just left, so the player's card shows 10. For another
        // winner either wheel's grand prize, 10 or 20, is accepted because the choice is random.
        record._curRurntableLevel = 2;
        record.RandomNameAndHead(true);
        Assert.Equal((10, true), (record.GPAwradCount, record.lastFristRoleIsMe));
        record.RandomNameAndHead(false);
        Assert.Contains(record.GPAwradCount, new[] { 10, 20 });
        Assert.False(record.lastFristRoleIsMe);
    }
}
