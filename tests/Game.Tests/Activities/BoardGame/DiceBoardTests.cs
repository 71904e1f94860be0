/*
 * Plays the dice board without a screen: a small table config, a user record and a recording view
 * stand around a DiceBoard, and tests compare the calls the view noted with the record's final
 * state. Adding a roll to the record can start the board at once, while walking, landing and
 * further rolls need Update calls, which the tests make at a fixed 60 frames a second. Progress
 * lives in the record, so a board can be disposed and a new one built on the same or a reloaded
 * record picks up through Resume.
 */
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Utils;

namespace Game.Tests.Activities.BoardGame;

public sealed class DiceBoardTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    const double Frame = 1.0 / 60;
    /// <summary>
    /// Gives weight only to type 0, the jackpot on cell 0, so the weighted throw is certain
    /// whenever that cell is within six steps.
    /// </summary>
    const string OnlyJackpot = """{"a":{"type":0,"subType":0,"weight":1}}""";
    /// <summary>
    /// Gives weight only to type 2, which from cell 0 leads to the card cell two steps on.
    /// </summary>
    const string OnlyRandom = """{"c":{"type":2,"subType":0,"weight":1}}""";

    sealed class Setup
    {
        public readonly TableDiceConfig Config;
        public readonly BoardGameActivityUserModel Record;
        public readonly RecordingDiceView View = new();
        public DiceBoard Board = null!;

        public Setup(TableDiceConfig config, bool autoComplete = true)
        {
            Config = config;
            Record = new BoardGameActivityUserModel(config);
            Record.Reset();
            // Marks the landing on cell 0 at the first opening as done, so tests start from a
            // quiet board. The test of the first opening sets it back to false.
            Record.InitAward = true;
            NewBoard(autoComplete);
        }

        /// <summary>
        /// The old board is disposed first so that two boards never act on the same record. With
        /// autoComplete off the view holds no board and so cannot call back into one.
        /// </summary>
        public DiceBoard NewBoard(bool autoComplete = true)
        {
            Board?.Dispose();
            Board = new DiceBoard(Record, DiceBoardVariant.BoardGame, View);
            View.Board = autoComplete ? Board : null;
            return Board;
        }

        /// <summary>Plays frames until the board is idle with nothing pending, at most a minute of game time.</summary>
        public void RunUntilSettled()
        {
            // A negative AutoRollTimeLeft means no further roll is scheduled. Reaching 3600 frames
            // ends the loop without failing, so a stuck board shows up only in the caller's
            // assertions.
            for (int i = 0; i < 3600 && !(Board.IsIdel && !Board.IsWalking && Board.AutoRollTimeLeft < 0); i++) Board.Update(Frame);
        }
    }

    [Fact]
    public void From_the_last_cell_the_weights_wrap_round_so_a_one_lands_on_cell_zero()
    {
        var s = new Setup(TableDiceConfig.Board(policies: "{}", weights: OnlyJackpot));
        s.Record.CurrIndex = 7;
        s.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        s.RunUntilSettled();
        Assert.Equal("die 1", s.View.Calls[0]);
        Assert.Equal(0, s.Record.CurrIndex);
    }

    [Fact]
    public void All_six_weights_zero_roll_a_six()
    {
        // No cell on the board matches type 9, which leaves the six reachable cells without
        // weight.
        var s = new Setup(TableDiceConfig.Board(policies: "{}", weights: """{"z":{"type":9,"subType":9,"weight":1}}"""));
        s.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        Assert.Equal("die 6", s.View.Calls[0]);
    }

    [Fact]
    public void The_policy_forces_each_roll_by_its_ordinal_and_later_rolls_fall_back_to_weights()
    {
        QDRandom.Randomize(5);
        // The forced throws lead from 0 to 3, 4 and 6. The policy is then used up, and the weights
        // pick the jackpot two steps on, past cell 7 to cell 0, hence the final die 2.
        var s = new Setup(TableDiceConfig.Board(policies: """{"p":{"res":[3,1,2],"random":["","",""]}}""", weights: OnlyJackpot));
        s.Record.Policy = "p";
        for (int i = 0; i < 4; i++)
        {
            s.Record.AddRoll(BoardGameActivityRollSource.PassLevel);
            s.RunUntilSettled();
        }
        Assert.Equal(["die 3", "die 1", "die 2", "die 2"], s.View.Calls.Where(c => c.StartsWith("die")));
    }

    [Fact]
    public void A_policy_entry_with_roll_zero_still_forces_the_card_and_a_move_card_chains_a_second_landing()
    {
        // The 0 leaves the throw to the weights, which give a 2 onto the card cell. The entry's
        // second part still forces the walk card, which moves the piece from 2 to 4, and each of
        // the two landings reports a pool share of 10.
        var s = new Setup(TableDiceConfig.Board(policies: """{"p":{"res":[0],"random":["walk"]}}""", weights: OnlyRandom));
        s.Record.Policy = "p";
        s.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        s.RunUntilSettled();
        Assert.Contains("die 2", s.View.Calls);
        Assert.Contains("card Walk", s.View.Calls);
        Assert.Equal(4, s.Record.CurrIndex);
        Assert.Equal([10, 10], s.View.Pools);
    }

    [Fact]
    public void The_jackpot_pays_the_pool_including_this_rolls_share_then_empties()
    {
        var s = new Setup(TableDiceConfig.Board(policies: "{}", weights: OnlyJackpot));
        s.Record.CurrIndex = 7;
        // The roll adds its share of 10 before the landing pays, so the box shows 40 + 10 = 50.
        s.Record.JackCoin = 40;
        s.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        s.RunUntilSettled();
        Assert.Equal(50, Assert.Single(s.View.Shown).num);
        Assert.Equal(0, s.Record.JackCoin);
    }

    [Fact]
    public void A_group_pays_once_each_cell_was_landed_on_and_a_landing_beyond_that_counts_toward_its_next_turn()
    {
        // 0→3, a full lap back onto 3 (lit already: nothing), 3→4, 4→5 completes the group.
        var s = new Setup(TableDiceConfig.Board(policies: """{"p":{"res":[3,8,1,1],"random":["","","",""]}}"""));
        s.Record.Policy = "p";
        for (int i = 0; i < 4; i++)
        {
            s.Record.AddRoll(BoardGameActivityRollSource.PassLevel);
            s.RunUntilSettled();
        }
        Assert.Equal([300], s.View.Shown.Select(a => a.num));
        Assert.Equal([10, 15, 10, 10], s.View.Pools);
        // A fresh board works out the lit cells from the record. Cell 3 was landed on twice and
        // cell 4 once, and the group has paid once, so 3 is lit for the next turn and 4 is dark.
        s.NewBoard();
        Assert.Equal((1, true, false), (s.Board.Cells.GroupPaidCount(3), s.Board.Cells.IsLit(3), s.Board.Cells.IsLit(4)));
    }

    [Fact]
    public void Queued_rolls_play_by_themselves_one_after_another()
    {
        var s = new Setup(TableDiceConfig.Board(policies: "{}", weights: OnlyJackpot));
        // The three rolls are queued before any frame runs, so the later ones have to wait in
        // LeftRolls and be started by the board's own timer.
        for (int i = 0; i < 3; i++) s.Record.AddRoll(BoardGameActivityRollSource.PassLevel);
        s.RunUntilSettled();
        Assert.Equal(3, s.View.Calls.Count(c => c.StartsWith("die")));
        Assert.Empty(s.Record.LeftRolls);
        Assert.Equal(3, s.View.Pools.Count(p => p == 10));
    }

    [Fact]
    public void Nothing_rolls_while_another_overlay_is_above_the_board()
    {
        var s = new Setup(TableDiceConfig.Board(policies: "{}", weights: OnlyJackpot));
        s.View.IsTopmost = false;
        s.Record.CurrIndex = 7;
        s.Record.AddRoll(BoardGameActivityRollSource.PassLevel);
        for (int i = 0; i < 600; i++) s.Board.Update(Frame);
        Assert.Empty(s.View.Calls);
        s.View.IsTopmost = true;
        // The overlay going away does not start the waiting roll in this test; TryRool does, and
        // from cell 7 it throws the certain 1.
        s.Board.TryRool();
        Assert.Equal("die 1", s.View.Calls[0]);
    }

    /// <summary>The first opening lands on cell 0, the jackpot: a pool pays its box, an empty pool no "0" box, and the rolls go on.</summary>
    [Theory]
    [InlineData(30, new[] { 30 })]
    [InlineData(0, new int[0])]
    public void The_first_opening_resolves_the_landing_of_cell_zero(int pool, int[] shown)
    {
        var s = new Setup(TableDiceConfig.Board(policies: "{}"));
        s.Record.InitAward = false;
        s.Record.JackCoin = pool;
        // Resume resolves the landing within the call, with no frame run. No roll is involved, so
        // no share is added and a pool of 30 pays 30, not 40.
        s.Board.Resume();
        Assert.True(s.Record.InitAward);
        Assert.Equal(1, s.Record.GetGridArrivedCount(0));
        Assert.Equal(shown, s.View.Shown.Select(a => a.num));
        Assert.Equal((BoardGameActivtyStep.None, 0), (s.Record.Step, s.Record.JackCoin));
        Assert.True(s.Board.AutoRollTimeLeft > 0, "the next roll is due");
    }

    /// <summary>
    /// The saved state is cell 5 with a throw of 2, so a cut in Rool shows the die 2 again and one
    /// in Move hops to cell 6 first. The award of 60 is the one stored from cell 7, where the throw
    /// ends.
    /// </summary>
    public static TheoryData<BoardGameActivtyStep, string> StepsCutOff => new()
    {
        { BoardGameActivtyStep.Rool, "die 2" },
        { BoardGameActivtyStep.Move, "jump 6" },
        { BoardGameActivtyStep.RandomAnim, "card Coins" },
        { BoardGameActivtyStep.Award, "award 60" },
    };

    [Theory]
    [MemberData(nameof(StepsCutOff))]
    public void A_roll_cut_off_resumes_from_its_saved_step(BoardGameActivtyStep step, string resumedWith)
    {
        var config = TableDiceConfig.Board(policies: "{}", weights: OnlyJackpot);
        var before = new Setup(config, autoComplete: false);
        // The board goes before the record is edited, as adding a roll could otherwise start it
        // and overwrite the step set by hand.
        before.Board.Dispose();
        before.Record.JackCoin = 30;
        before.Record.CurrIndex = 5;
        before.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        before.Record.Step = step;
        before.Record.RoolNum = 2;
        if (step == BoardGameActivtyStep.RandomAnim) before.Record.RandomGridConfig = config.GetRandomGridResult("coins");
        if (step == BoardGameActivtyStep.Award) before.Record.AwardItem = config.GetGridConfig(7)!.Award;
        // The record goes through JSON text into a new one, so the resumed board sees only what is
        // really saved.
        var saved = QDJSON.Deserialize(before.Record.SerializeToJson(true).ToString());

        var record = new BoardGameActivityUserModel(config);
        record.DeserializeFromJson(saved);
        var view = new RecordingDiceView();
        using var board = new DiceBoard(record, DiceBoardVariant.BoardGame, view);
        board.Resume();
        for (int i = 0; i < 120; i++) board.Update(Frame);
        // Calls come before awards in this list, so the Award case passes only if the view noted
        // no call at all. After two seconds the roll is still queued and the pool still 30.
        var seen = view.Calls.Concat(view.Shown.Select(a => "award " + a.num));
        Assert.Equal(resumedWith, seen.First());
        Assert.Equal(30, record.JackCoin);
        Assert.Single(record.LeftRolls);
    }

    [Fact]
    public void The_landing_waits_for_the_last_hop_and_the_arrival_before_it_resolves()
    {
        var s = new Setup(TableDiceConfig.Board(policies: """{"p":{"res":[6],"random":[""]}}"""));
        s.Record.Policy = "p";
        s.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
        double time = 0, lastJump = -1, arrived = -1;
        for (int i = 0; i < 600 && arrived < 0; i++)
        {
            int jumps = s.View.Calls.Count(c => c.StartsWith("jump"));
            s.Board.Update(Frame);
            time += Frame;
            // Notes the frame in which the sixth hop begins. The first hop starts after the move
            // delay, so the sixth starts five hop lengths later, and the award follows after that
            // hop and the arrival pause. The bounds allow one frame for stepping, and 1e-6 for
            // rounding in the summed time.
            if (s.View.Calls.Count(c => c.StartsWith("jump")) == 6 && jumps == 5) lastJump = time;
            if (s.View.Shown.Count > 0) arrived = time;
        }
        Assert.Equal(6, s.Record.CurrIndex);
        Assert.InRange(lastJump, DiceBoard.MoveDelaySeconds + 5 * DiceBoard.JumpSeconds - 1e-6, DiceBoard.MoveDelaySeconds + 5 * DiceBoard.JumpSeconds + Frame);
        Assert.InRange(arrived - lastJump, DiceBoard.JumpSeconds + DiceBoard.ArrivedSeconds - Frame, DiceBoard.JumpSeconds + DiceBoard.ArrivedSeconds + Frame);
    }

    /// <summary>
    /// A cheat value of 4 replaces the throw in the development profile only. With 0, or in the
    /// release profile, the policy named first decides and throws a 2.
    /// </summary>
    [Theory]
    [InlineData(BuildProfile.Development, 4, 4)]
    [InlineData(BuildProfile.Development, 0, 2)]
    [InlineData(BuildProfile.Release, 4, 2)]
    public void The_cheat_die_value_rolls_only_in_the_development_profile(BuildProfile profile, int cheat, int rolled)
    {
        var before = GameBaseInit.Profile;
        try
        {
            GameBaseInit.Profile = profile;
            CheatPanel.gameBoardRollNum = cheat;
            var s = new Setup(TableDiceConfig.Board());
            s.Record.Policy = "first";
            s.Record.AddRoll(BoardGameActivityRollSource.DailyLogin);
            Assert.Equal("die " + rolled, s.View.Calls[0]);
        }
        finally
        {
            // Both values are static and outlive the test, so they are put back even when the
            // assertion fails.
            GameBaseInit.Profile = before;
            CheatPanel.gameBoardRollNum = 0;
        }
    }

    [Fact]
    public void A_toolkit_walk_cut_off_midway_resumes_to_the_same_target()
    {
        var config = TableDiceConfig.Board(policies: """{"p":{"res":[5],"random":[""]}}""");
        var record = new MiniTravelerActivityUserModel(config);
        record.Reset();
        record.InitAward = true;
        record.Policy = "p";
        var view = new RecordingDiceView();
        var board = new DiceBoard(record, DiceBoardVariant.MiniTraveler, view);
        view.Board = board;
        record.AddRoll(BoardGameActivityRollSource.PassLevel);
        board.Rool();
        for (int i = 0; i < 120 && view.Calls.Count(c => c.StartsWith("jump")) < 2; i++) board.Update(Frame);
        board.Dispose();
        // The walk stops as the second of five hops begins. Here RoolNum holds the steps still to
        // go, so 2 + 3 gives the target cell 5.
        Assert.Equal((2, 3, BoardGameActivtyStep.Move), (record.CurrIndex, record.RoolNum, record.Step));

        var resumed = new DiceBoard(record, DiceBoardVariant.MiniTraveler, view);
        view.Board = resumed;
        resumed.Resume();
        for (int i = 0; i < 600 && record.Step != BoardGameActivtyStep.None; i++) resumed.Update(Frame);
        Assert.Equal(5, record.CurrIndex);
        // The sum counts the throw of 5 once; resuming the last three steps adds nothing to it.
        Assert.Equal(5, record.rollSum);
        resumed.Dispose();
    }
}
