using Game.Tests.Framework;
using Platform;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board;

/// <summary>
/// A shipped plain level played headless from its opening board: a hinted swap each time through the level
/// controller, frames at a fixed step until the board is stable, and the board's invariants checked after every
/// move. With no swap left the board is shuffled, as the level controller does at a round end.
/// </summary>
public sealed class PlainLevelTests : IDisposable
{
    const string LevelOne = "LevelData/Level/Level1";
    const float Dt = 1f / 60f;
    const int MaxFramesPerMove = 1200;

    readonly FrameworkRuntime fw = new();
    LevelModel level = null!;
    LevelController controller = null!;
    QDRuna.Board.Engine engine = null!;
    Random? pick;

    public void Dispose() => fw.Dispose();

    GridModel Grid => level.currentGrid!;

    int GoalsLeft => level.targets.Sum(t => t.GetRemainNum());

    void Load(string path, int seed)
    {
        SharedRandom.InitState(seed);
        QDRandom.Randomize(seed);
        level = LevelModel.Create(LevelConfig.TryRead(fw.Runtime.Resources.LoadText(path)!)!, 1)!;
        level.SetCurrentGrid(0);
        controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        controller.levelLog = new LevelLog();
        controller.PlayStep = LevelPlayStep.Playing;
        engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;
    }

    /// <summary>Seeds with <paramref name="anyHint"/> false play the heaviest hint, the others a random one, which also swaps the bombs the board forms.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(101, true)]
    [InlineData(128, true)]
    [InlineData(144, true)]
    public void LevelOnePlaysUntilItsGoalsAreMetOrItsMovesRunOut(int seed, bool anyHint)
    {
        Load(LevelOne, seed);
        if (anyHint) pick = new Random(seed);
        AssertSettled();
        Assert.NotNull(engine.GetAllSwapablePairs(Grid.activeRange));
        int goalsAtStart = GoalsLeft;

        while (level.moves > 0 && !level.isComplete && PlayOneMove()) { }

        Assert.True(level.isComplete || level.moves == 0);
        Assert.True(GoalsLeft < goalsAtStart);
    }

    [Fact]
    public void ABoardWithoutASwapIsShuffledAndPlayGoesOn()
    {
        Load(LevelOne, 5);
        foreach (var cell in Cells()) cell.element!.color = (ElementColor)((cell.row + cell.col) % 4 + 1);
        AssertSettled();
        Assert.False(engine.CheckSwappable());
        int moves = level.moves;

        Assert.True(PlayOneMove());

        Assert.Equal(1, engine.shuffleCount);
        Assert.Equal(moves - 1, level.moves);
    }

    /// <summary>
    /// Plays a hinted swap and checks the settled board; with no swap left it shuffles first. False when the
    /// shuffle failed, which fails the level: the board then stays as it was.
    /// </summary>
    bool PlayOneMove()
    {
        if (engine.GetAllSwapablePairs(Grid.activeRange) == null && !Shuffle()) return false;
        var hints = engine.GetAllSwapablePairs(Grid.activeRange)!;
        var pair = pick == null ? hints[0] : hints[pick.Next(hints.Count)];
        int moves = level.moves, goals = GoalsLeft;
        Assert.True(controller.DoSwap(pair.activeCell, pair.passiveCell));
        RunUntilStable();
        Assert.Equal(moves - 1, level.moves);
        Assert.InRange(GoalsLeft, 0, goals);
        AssertSettled();
        return true;
    }

    bool Shuffle()
    {
        var before = Cells().Select(c => c.element).ToList();
        int shuffles = engine.shuffleCount;
        bool shuffled = engine.Shuffle().Count > 0;
        Assert.Equal(shuffles + 1, engine.shuffleCount);
        if (!shuffled)
        {
            Assert.Equal(before, Cells().Select(c => c.element));
            return false;
        }
        Assert.Equal(before.ToHashSet(), Cells().Select(c => c.element).ToHashSet());
        AssertSettled();
        Assert.True(engine.CheckSwappable());
        return true;
    }

    void RunUntilStable()
    {
        int frames = 0;
        do
        {
            fw.Runtime.Step(Dt);
            AssertNoOverlap();
        }
        while ((controller.BeDoSwaping() || engine.isRoundRunning) && ++frames < MaxFramesPerMove);
        Assert.True(frames < MaxFramesPerMove, "the board did not settle");
        Assert.True(engine.isRoundEnded);
    }

    /// <summary>Every enabled cell holds one resting piece that knows its cell, and no match is ready.</summary>
    void AssertSettled()
    {
        AssertNoOverlap();
        foreach (var cell in Cells())
        {
            Assert.True(cell.element != null, $"cell {cell.row},{cell.col} stays empty");
            Assert.Equal((cell.row, cell.col), (cell.element!.row, cell.element.col));
            Assert.False(cell.element.isMoving);
        }
        Assert.DoesNotContain(Cells(), c => engine.matcher.GetMatchAt(Grid, c, GridPosition.invalid) != null);
    }

    void AssertNoOverlap()
    {
        var seen = new HashSet<ElementModel>();
        foreach (var cell in Cells())
            if (cell.element is { } e) Assert.True(seen.Add(e), $"one piece on two cells at {cell.row},{cell.col}");
    }

    IEnumerable<CellModel> Cells()
    {
        var r = Grid.activeRange;
        for (int row = r.minRow; row <= r.maxRow; row++)
            for (int col = r.minCol; col <= r.maxCol; col++)
                if (Grid.GetActiveCellAt(row, col) is { enable: true } cell) yield return cell;
    }
}
