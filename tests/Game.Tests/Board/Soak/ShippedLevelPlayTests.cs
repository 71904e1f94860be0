using Board.Bench;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Soak;

/// <summary>
/// Every shipped level played once from its file to a win or a loss by the headless player with a fixed seed,
/// checked after every move's frames: the board settled whole, no goal counted below zero, the level over within
/// its moves and the level-end bonus, and no error logged on the way.
/// </summary>
public sealed class ShippedLevelPlayTests
{
    const int Seed = 7;

    public static TheoryData<int> ShippedLevels()
    {
        using var fw = new FrameworkRuntime();
        var ids = new TheoryData<int>();
        foreach (var (path, _) in fw.Runtime.Resources.LoadAllText("LevelData/Level"))
            ids.Add(int.Parse(Path.GetFileNameWithoutExtension(path)["Level".Length..]));
        return ids;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_level_plays_to_its_end_with_a_whole_board_after_every_move(int levelId)
    {
        using var faults = new LevelFaultLog();
        using (var play = new HeadlessPlay(levelId, Seed, logs: true))
        {
            var gained = new MovesGained(play.movesAtStart);
            var outcome = play.PlayToEnd(p => { gained.AfterMove(p); AssertWhole(p); });
            Assert.True(outcome is PlayOutcome.Won or PlayOutcome.Lost, $"level {levelId} ended {outcome} after {play.swaps} swaps");
            Assert.InRange(play.swaps, 1, play.movesAtStart + gained.moves);
            Assert.Equal(outcome == PlayOutcome.Won, play.goalsMet);
            AssertWhole(play);
        }
        Assert.True(faults.Lines.Count == 0, $"level {levelId} logged: " + faults.Summary);
    }

    /// <summary>
    /// Level 140's seed 78 leaves the top screen with two bombs and no swap after 33 swaps; the player taps a bomb, as
    /// the game's hint shows, and plays on to the level's end.
    /// </summary>
    [Fact]
    public void With_no_swap_left_the_player_taps_a_bomb_and_plays_on()
    {
        using var play = new HeadlessPlay(140, 78);
        var outcome = play.PlayToEnd();
        Assert.True(outcome is PlayOutcome.Won or PlayOutcome.Lost, $"level 140 seed 78 ended {outcome} after {play.swaps} swaps");
        Assert.True(play.swaps > 33, $"level 140 seed 78 ended after {play.swaps} swaps");
    }

    /// <summary>The moves the board handed out during play (an extra-move piece cleared), counted after every swap.</summary>
    sealed class MovesGained(int movesAtStart)
    {
        int _lastMoves = movesAtStart, _lastSwaps;

        public int moves { get; private set; }

        public void AfterMove(HeadlessPlay play)
        {
            if (play.swaps == _lastSwaps) return;
            moves += Math.Max(0, play.level.moves - (_lastMoves - (play.swaps - _lastSwaps)));
            (_lastMoves, _lastSwaps) = (play.level.moves, play.swaps);
        }
    }

    /// <summary>No empty cell a piece could still fall or slide into, each piece on its own cell (a big piece on all of its cells), no goal below zero.</summary>
    static void AssertWhole(HeadlessPlay play)
    {
        var grid = play.level.currentGrid!;
        var unfilled = PlayedCells.ReachableEmptyCells(grid);
        Assert.True(unfilled.Count == 0, $"level {play.level.id}: after swap {play.swaps} a piece could still fall or slide into {string.Join(' ', unfilled)}");
        var seen = new HashSet<ElementModel>();
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (grid.GetActiveCellAt(row, col) is not { enable: true } cell) continue;
                if (cell.element is not { } piece || piece.isRanged) continue;
                Assert.True(seen.Add(piece), $"level {play.level.id}: one piece on two cells at {cell}");
                Assert.Equal((cell.row, cell.col), (piece.row, piece.col));
            }
        foreach (var target in play.level.targets)
            Assert.True(target.GetRemainNum() >= 0, $"level {play.level.id}: goal {target.type} counted below zero");
    }
}
