using Board.Bench;
using Game.Tests.Board.Soak;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Shuffle;

/// <summary>
/// Boards of level 105's shape (three bands of columns, telephones and a row of bubbles) dominated by one colour,
/// as quick random swaps leave them when no swap is left: where an arrangement exists the shuffle finds it, and
/// where none does the board stays as it was, with a warning and no error.
/// </summary>
public sealed class DeadBoardShuffleTests
{
    static readonly Dictionary<char, string?> Legend = BoardFixture.Legend(
        ('p', """{"element":{"type":1,"color":5}}"""),
        ('T', """{"element":{"type":36}}"""),
        ('o', """{"element":{"type":1,"color":1},"obstacle":{"type":2}}"""));

    /// <summary>The board's picture, top row first, its rows joined by "/".</summary>
    sealed class Board : IDisposable
    {
        readonly FrameworkRuntime fw = new();
        public readonly List<(LogLevel level, string line)> lines = [];
        readonly Action<LogLevel, string> sink;

        public Board(string picture)
        {
            fw.EnableLog();
            int thread = Environment.CurrentManagedThreadId;
            sink = (level, line) =>
            {
                if (Environment.CurrentManagedThreadId == thread && line.Contains("[Matcher]Shuffle")) lock (lines) lines.Add((level, line));
            };
            Log.AddSink(sink);
            SharedRandom.InitState(7);
            var conf = BoardFixture.Level("""{"type":3,"subType":1,"color":4,"num":50}""", grids: BoardFixture.GridJson(picture.Split('/'), Legend));
            var level = LevelModel.Create(conf, 1)!;
            level.SetCurrentGrid(0);
            var controller = new GameObject("Level").AddComponent<LevelController>();
            controller.level = level;
            controller.levelLog = new LevelLog();
            Engine = QDRuna.Board.Engine.Instance;
            Engine.Init(level);
            Engine.grid = Grid = level.currentGrid!;
        }

        public QDRuna.Board.Engine Engine { get; }
        public GridModel Grid { get; }

        public List<(CellModel cell, ElementModel? piece)> Snapshot()
            => [.. Grid.cells.SelectMany(row => row).OfType<CellModel>().Select(c => (c, c.element))];

        public void Dispose()
        {
            Log.RemoveSink(sink);
            fw.Dispose();
        }
    }

    [Theory]
    [InlineData("rrrg#ryr#ryr/gryr#yyy#rrb/rrrr#rrb#ybr/rTrr#yTb#bTr/rbrb#rrr#ryr/ryry#ooo#rrr/ryyr#ryr#rrb/rgyr#yrg#ryy")]
    [InlineData("gbgb#yyy#yyb/yyyr#ygg#ypy/ybgy#byy#yyp/yTyr#bTy#yTb/rypy#gbg#byy/pgpr#ooo#pyb/rgyy#bpr#yby/ybyy#byb#gbp")]
    public void Where_an_arrangement_exists_the_shuffle_finds_it(string picture)
    {
        using var board = new Board(picture);
        Assert.True(ShuffleOracle.ArrangementExists(board.Grid));
        var before = board.Snapshot();
        var cells = board.Engine.Shuffle();
        Assert.NotEmpty(cells);
        var after = board.Snapshot();
        Assert.Equal(before.Select(s => s.piece).OrderBy(p => p?.GetHashCode()), after.Select(s => s.piece).OrderBy(p => p?.GetHashCode()));
        Assert.DoesNotContain(cells, c => board.Engine.matcher.GetMatchAt(board.Grid, c, GridPosition.invalid) != null);
        Assert.NotNull(board.Engine.GetAllSwapablePairs(board.Grid.activeRange));
        Assert.Empty(board.lines);
    }

    [Fact]
    public void Where_none_exists_the_board_stays_and_the_search_warns()
    {
        using var board = new Board("rrrg#rrr#rrr/rrrr#rrr#prr/rrrr#rrr#rrr/rTrr#rTr#rTr/rrrr#rrr#rrr/rrrr#ooo#rrr/rrpr#grr#rrr/rrrr#rrb#rrp");
        Assert.False(ShuffleOracle.ArrangementExists(board.Grid));
        var before = board.Snapshot();
        Assert.Empty(board.Engine.Shuffle());
        Assert.Equal(before, board.Snapshot());
        Assert.Equal([LogLevel.Warning], board.lines.Select(l => l.level));
    }

    /// <summary>
    /// A row of pieces with holes between them: no swap, nothing to tap and no shuffle from the first round on. The
    /// level is lost after its first round without the extra-moves offer, no error is logged, and the attempt ends
    /// only once the HUD's notice has had its time.
    /// </summary>
    [Fact]
    public void A_board_that_cannot_be_shuffled_loses_the_level_after_its_notice()
    {
        using var faults = new LevelFaultLog();
        string level = BoardKindLevelTests.Level(900121, 10, """{"type":3,"subType":1,"color":1,"num":5}""", 1, 5,
            (_, col) => col % 2 == 0 ? "\"element\":{\"type\":1}" : null);
        using var play = new HeadlessPlay(900121, 1, logs: true, levelText: level);
        play.engine.Run();
        play.Run(LevelController.NoShuffleNoticeLength - 0.5);
        Assert.Equal(LevelPlayStep.Ended, play.controller.PlayStep);
        Assert.Equal(0, play.controller.levelLog!.failedCount);
        Assert.Equal(PlayOutcome.Lost, play.PlayToEnd());
        Assert.Equal(0, play.swaps);
        Assert.True(faults.Lines.Count == 0, faults.Summary);
    }
}
