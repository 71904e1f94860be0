using Game.Tests.Activities.BoardGame;
using QDRuna.Activities;
using QDRuna.Economy;

namespace Game.Tests.Activities.MiniTraveler;

/// <summary>
/// The lap-bar board cut off by the end of the process after a saved step, and the record read back from its save:
/// the resumed roll ends on the cell it was going to and pays what it pays once.
/// </summary>
public sealed class MiniTravelerResumeTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    const double Frame = 1.0 / 60;
    const string CoinCard = """{"coins":{"weight":1,"award":{"type":5,"subType":"0","num":20},"skin":"Coins"}}""";

    /// <summary>A view that finishes the die at once, and the reveal and award windows unless told to hold them open.</summary>
    sealed class HoldingView : IDiceBoardView
    {
        public DiceBoard? Board;
        public readonly List<SystemAwardItem> Credits = [];
        public bool Hold;
        public bool IsTopmost => true;
        public void PlayDie(int value) => Board?.OnRoolAnimComplete();
        public void PlayPool(int added, int oldLevel, int newLevel) { }
        public void PlayJump(int fromIndex, int toIndex, bool last) { }
        public void ShowRandomCard(BoardGameActivityRandomGridConfig card)
        {
            if (!Hold) Board?.OnRandomAnimFinish();
        }
        public void ShowAward(SystemAwardItem award)
        {
            Credits.Add(award);
            if (!Hold) Board?.OnAwardAnimFinish();
        }
        public void CreditAward(SystemAwardItem award) => Credits.Add(award);
        public void CloseForCutscene(int cutsceneType) { }
    }

    static MiniTravelerActivityUserModel Record(TableDiceConfig config)
    {
        var record = new MiniTravelerActivityUserModel(config);
        record.Reset();
        record.InitAward = true;
        record.Policy = "p";
        record.AddRoll(BoardGameActivityRollSource.PassLevel);
        return record;
    }

    static MiniTravelerActivityUserModel SavedAndRead(MiniTravelerActivityUserModel record, TableDiceConfig config)
    {
        var back = new MiniTravelerActivityUserModel(config);
        back.DeserializeFromJson(record.SerializeToJson(false));
        return back;
    }

    /// <summary>
    /// Rolls <paramref name="roll"/> (to the award cell 6, the random cell 2, or the group cell 5) and stops with
    /// <paramref name="stopAt"/> saved: the award window open, the reveal showing, or two cells into the walk; then a
    /// new board on the record read back from its save resumes and runs the roll to its end.
    /// </summary>
    [Theory]
    [InlineData(6, BoardGameActivtyStep.Award, 6, 50)]
    [InlineData(2, BoardGameActivtyStep.RandomAnim, 2, 20)]
    [InlineData(5, BoardGameActivtyStep.Move, 5, 0)]
    public void A_roll_stopped_after_a_saved_step_resumes_on_the_right_cell_and_pays_once(int roll, BoardGameActivtyStep stopAt, int cell, int coins)
    {
        var config = TableDiceConfig.Board(policies: "{\"p\":{\"res\":[" + roll + "],\"random\":[\"\"]}}", cards: CoinCard);
        var record = Record(config);
        var view = new HoldingView { Hold = true };
        var board = new DiceBoard(record, DiceBoardVariant.MiniTraveler, view);
        view.Board = board;
        board.Rool();
        for (int i = 0; i < 600 && (record.Step != stopAt || stopAt == BoardGameActivtyStep.Move && record.CurrIndex < 2); i++) board.Update(Frame);
        Assert.Equal(stopAt, record.Step);
        board.Dispose();

        var back = SavedAndRead(record, config);
        var resumedView = new HoldingView();
        var resumed = new DiceBoard(back, DiceBoardVariant.MiniTraveler, resumedView);
        resumedView.Board = resumed;
        resumed.Resume();
        for (int i = 0; i < 600 && back.Step != BoardGameActivtyStep.None; i++) resumed.Update(Frame);
        resumed.Dispose();

        Assert.Equal(BoardGameActivtyStep.None, back.Step);
        Assert.Equal(cell, back.CurrIndex);
        Assert.Equal(roll, back.rollSum);
        Assert.Equal(coins, view.Credits.Concat(resumedView.Credits).Sum(a => a.num));
    }

    [Fact]
    public void A_credited_card_keeps_no_award_in_the_record_and_the_shared_row_keeps_its_award()
    {
        var config = TableDiceConfig.Board(policies: """{"p":{"res":[2],"random":[""]}}""", cards: CoinCard);
        var record = Record(config);
        var view = new HoldingView();
        var board = new DiceBoard(record, DiceBoardVariant.MiniTraveler, view);
        view.Board = board;
        BoardGameActivityRandomGridConfig? kept = null;
        board.LandingEnded += () => kept = record.RandomGridConfig;
        board.Rool();
        for (int i = 0; i < 600 && kept == null; i++) board.Update(Frame);
        board.Dispose();
        Assert.NotNull(kept);
        Assert.Null(kept!.Award);
        Assert.Equal(20, config.GetRandomGridResult("coins")!.Award!.num);
        Assert.Equal(20, view.Credits.Single().num);
    }
}
