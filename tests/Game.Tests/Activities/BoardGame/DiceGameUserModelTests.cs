/*
 * Exercises the saved player record of the dice game: its queue of rolls, daily cap, cutscene deck
 * and two storage forms. JSON goes through SerializeToJson and DeserializeFromJson, the compact
 * archive string through SerializeToVBO and DeserializeFromVBO. The storage tests either fill a
 * record, write it and compare what comes back, or read damaged input and check what survives.
 * Behaviour is shared by two record types, and the daily cap test runs both because they differ in
 * when they raise the notice.
 */
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities.BoardGame;

public sealed class DiceGameUserModelTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Reset runs before the record is handed out, so tests start from a cleared record. Pass a
    /// config when the test must draw from the same tables as the record.
    /// </summary>
    static BoardGameActivityUserModel BoardRecord(TableDiceConfig? config = null)
    {
        var record = new BoardGameActivityUserModel(config ?? TableDiceConfig.Board());
        record.Reset();
        return record;
    }

    [Fact]
    public void Re_rolls_jump_the_queue_and_uses_count_the_roll_ordinal()
    {
        var record = BoardRecord();
        record.AddRoll(BoardGameActivityRollSource.PassLevel);
        record.AddRoll(BoardGameActivityRollSource.Rerool);
        record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        // The re-roll was added second but stands first; the other two keep the order they were
        // added in.
        Assert.Equal([BoardGameActivityRollSource.Rerool, BoardGameActivityRollSource.PassLevel, BoardGameActivityRollSource.DailyLogin], record.LeftRolls);
        for (int i = 0; i < 3; i++) record.UseRoll();
        // A fourth use finds the queue empty, returns None and leaves the count at 3.
        Assert.Equal(BoardGameActivityRollSource.None, record.UseRoll());
        Assert.Equal(3, record.GetRollCount());
        // The active count leaves the re-roll out, so 3 uses give 2. Naming a source twice in
        // GetRollCount adds its count twice: 1 + 1 = 2.
        Assert.Equal(2, record.GetActiveRollCount());
        Assert.Equal(2, record.GetRollCount(BoardGameActivityRollSource.Rerool, BoardGameActivityRollSource.Rerool));
    }

    /// <summary>
    /// Wins one to three grant rolls without a notice. The fourth raises it for both record types,
    /// the fifth only for the Mini Traveler record.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, false, false, true, false })]
    [InlineData(true, new[] { false, false, false, true, true })]
    public void The_daily_cap_grants_three_rolls_then_raises_the_notice(bool miniTraveler, bool[] noticeAfterWin)
    {
        var config = TableDiceConfig.Board();
        DiceGameUserModel record = miniTraveler ? new MiniTravelerActivityUserModel(config) : new BoardGameActivityUserModel(config);
        record.Reset();
        for (int win = 0; win < 5; win++)
        {
            // Cleared before each win, so the value read afterwards comes from that win alone.
            record.PassLevelMaxNotice = false;
            record.AddPassLevelRoll();
            Assert.Equal(noticeAfterWin[win], record.PassLevelMaxNotice);
        }
        Assert.Equal(3, record.LeftRolls.Count);
        // Wins past the cap are still counted, so five wins leave 3 rolls and a count of 5.
        Assert.Equal(5, record.DailyPassLevelCount);
    }

    [Fact]
    public void A_record_of_another_rules_version_starts_afresh()
    {
        // Written under rules version 2 and read under 3. The mismatch drops coins, start time and
        // rolls, and the record takes the version of the current config.
        var old = BoardRecord(TableDiceConfig.Board(version: 2));
        old.JackCoin = 70;
        old.startTime = 1234;
        old.AddRoll(BoardGameActivityRollSource.DailyLogin);
        var data = QDJSON.Deserialize(old.SerializeToJson(true).ToString());
        var record = new BoardGameActivityUserModel(TableDiceConfig.Board(version: 3));
        record.DeserializeFromJson(data);
        Assert.Equal((3, 0, 0L, 0), (record.Version, record.JackCoin, record.startTime, record.LeftRolls.Count));
    }

    [Fact]
    public void A_closed_event_after_its_close_cutscene_saves_only_the_base_the_version_and_the_policy()
    {
        var record = BoardRecord();
        record.Policy = "first";
        // Both flags are set, since the short form is for an event that is closed and whose close
        // cutscene has been triggered.
        record.isClosed = record.isCloseCutsceneTriggered = true;
        var data = record.SerializeToJson(false);
        Assert.Equal("first", data.GetString("policy"));
        Assert.False(data.TryGet("jackCoin", out _));
    }

    [Fact]
    public void Damaged_saved_lists_are_skipped_not_thrown()
    {
        // Good and bad entries are mixed in the same lists, so the test shows that a bad one is
        // dropped without losing its neighbours. The roll "2" is a number in text form and must
        // not pass as a source name.
        var data = QDJSON.Deserialize("""
            {"version":3,"step":99,"leftRolls":["Rerool","Bogus",7,"None","2"],"roolCounts":{"DailyLogin":2,"x":1},
             "gridArrivedCount":{"3":2,"three":1},"cutsceneRandomGridConfigList":[1,{"cutscene":12}]}
            """);
        var record = new BoardGameActivityUserModel(TableDiceConfig.Board());
        record.DeserializeFromJson(data);
        // Step 99 is no known step and falls back to None.
        Assert.Equal(BoardGameActivtyStep.None, record.Step);
        Assert.Equal([BoardGameActivityRollSource.Rerool], record.LeftRolls);
        Assert.Equal(2, record.GetRollCount());
        Assert.Equal(2, record.GetGridArrivedCount(3));
        Assert.Equal(12, Assert.Single(record.CutsceneDeck).Cutscene);
    }

    [Fact]
    public void The_cutscene_deck_deals_each_cutscene_once_then_refills_and_a_forced_draw_removes_its_cutscene()
    {
        QDRandom.Randomize(3);
        var config = TableDiceConfig.Board();
        var record = BoardRecord(config);
        // Three draws empty the deck, so the three cutscenes appear once each. They are sorted
        // before comparing because the draw order is random.
        var cycle = Enumerable.Range(0, 3).Select(_ => record.GetCutsceneRandomGridConfig(null)!.Cutscene).ToList();
        Assert.Equal([11, 12, 13], cycle.Order());
        var forced = config.GetRandomGridResult("sceneB")!;
        Assert.Same(forced, record.GetCutsceneRandomGridConfig(forced));
        // The deck has been refilled to 11, 12 and 13, and the forced card took its own cutscene,
        // 12, out of it.
        Assert.Equal([11, 13], record.CutsceneDeck.Select(card => card.Cutscene).Order());
    }

    [Fact]
    public void The_archive_value_carries_the_step_rolls_counts_and_deck()
    {
        var config = TableDiceConfig.Board();
        var record = new MiniTravelerActivityUserModel(config);
        record.Reset();
        record.startTime = 500;
        record.Policy = "first";
        record.Step = BoardGameActivtyStep.Move;
        record.RoolNum = 4;
        record.CurrIndex = 6;
        record.rollSum = 17;
        record.isGroupCellTutor = true;
        record.RandomGridConfig = config.GetRandomGridResult("coins");
        record.AddRoll(2, BoardGameActivityRollSource.Random);
        record.AddRoll(BoardGameActivityRollSource.Rerool);
        // Uses the re-roll, which had jumped the queue. That leaves two Random rolls waiting and
        // one re-roll in the use counts, so both halves of the roll state have something to carry.
        record.UseRoll();
        record.AddGridArrivedCount(3);
        record.GetCutsceneRandomGridConfig(null);
        string archive = record.SerializeToVBO().ToString();

        var back = new MiniTravelerActivityUserModel(config);
        back.DeserializeFromVBO(archive);
        Assert.Equal((500L, "first", BoardGameActivtyStep.Move, 4, 6, 17, true), (back.startTime, back.Policy, back.Step, back.RoolNum, back.CurrIndex, back.rollSum, back.isGroupCellTutor));
        Assert.Equal([BoardGameActivityRollSource.Random, BoardGameActivityRollSource.Random], back.LeftRolls);
        Assert.Equal(1, back.GetRollCount(BoardGameActivityRollSource.Rerool));
        Assert.Equal(1, back.GetGridArrivedCount(3));
        // Compared without sorting: the remaining cards must come back in the same order, or the
        // next draws would change after a reload.
        Assert.Equal(record.CutsceneDeck.Select(c => c.Cutscene), back.CutsceneDeck.Select(c => c.Cutscene));
        Assert.Equal(20, back.RandomGridConfig!.Award!.num);
    }

    /// <summary>
    /// Reading must not throw, must not give a negative cell index and must not queue a None roll.
    /// The long run of digits is beyond the range of a 64-bit integer, so number parsing has to
    /// survive overflow as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("1&2#x#y#z#q#99999999999999999999#####&&&#a_b_c#9_9&x_1#7&-3&1#0_0_0")]
    public void A_damaged_archive_reads_to_safe_values(string archive)
    {
        var record = new MiniTravelerActivityUserModel(TableDiceConfig.Board());
        record.DeserializeFromVBO(archive);
        Assert.True(record.CurrIndex >= 0);
        Assert.DoesNotContain(BoardGameActivityRollSource.None, record.LeftRolls);
    }
}
