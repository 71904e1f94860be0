/*
 * Checks the colours of the opening board and the engine's choice of a main colour and of colour
 * bomb targets. `WeightedLevel` builds a level without the fixture and lets `Engine.Init` colour
 * the pieces; `MajorColourBoard` starts from a fixture and overwrites the colours with known
 * counts. Both work on live engine state, so each test disposes the runtime or fixture it
 * receives.
 */
using Game.Tests.Board.Engine;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Movement;

public sealed class OpeningAndColorTests
{
    static readonly string[] Uncoloured = ["xxxxx", "xxxxx", "xxxxx", "xxxxx", "xxxxx", "xxxxx"];

    /// <summary>
    /// Looks right and down from each cell for two equal neighbours. That is enough, since a longer
    /// line contains a run of three and each run has a leftmost or lowest-index cell. The bounds
    /// are tested before `color` is called, so it is never asked for a cell outside the board.
    /// </summary>
    static bool HasLine(Func<int, int, ElementColor> color, int rows, int cols)
    {
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var k = color(r, c);
                if (c + 2 < cols && color(r, c + 1) == k && color(r, c + 2) == k) return true;
                if (r + 2 < rows && color(r + 1, c) == k && color(r + 2, c) == k) return true;
            }
        return false;
    }

    /// <summary>An engine initialised over a board of uncoloured plain pieces whose seed weighs four colours for the start board.</summary>
    static (FrameworkRuntime, QDRuna.Board.Engine, GridModel) WeightedLevel()
    {
        var fw = new FrameworkRuntime();
        // A fixed seed gives the same opening board on each run.
        SharedRandom.InitState(3);
        var config = BoardFixture.Level("""{"type":3,"subType":1,"color":4,"num":50}""",
            extraSeed: "\"initUnmatch\":{\"Red\":1,\"Blue\":1,\"Green\":1,\"Yellow\":1}", grids: BoardFixture.GridJson(Uncoloured, BoardFixture.Legend(('x', """{"element":{"type":1}}"""))));
        var level = QDRuna.Board.LevelModel.Create(config, 1)!;
        level.SetCurrentGrid(0);
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        // The engine is a shared instance, so the level and grid set here stay on it; the caller
        // owns the returned runtime and must dispose it.
        var engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;
        return (fw, engine, level.currentGrid!);
    }

    [Fact]
    public void TheOpeningBoardHasNoMatchButOneSwapMakesOneAndKeepsTheShuffleType()
    {
        var (fw, engine, grid) = WeightedLevel();
        using var _ = fw;
        int rows = grid.rowSpan, cols = grid.colSpan;
        // The swaps are tried on a copy, so the grid's own pieces stay untouched.
        var colors = new ElementColor[rows, cols];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++) colors[r, c] = grid.GetCellAt(r, c)!.element!.color;
        Assert.False(HasLine((r, c) => colors[r, c], rows, cols));
        Assert.Equal(ShuffleType.Normal, engine.round.shuffleType);

        bool swapMatches = false;
        // Trying only the neighbours at +1 column and +1 row covers each adjacent pair once.
        for (int r = 0; r < rows && !swapMatches; r++)
            for (int c = 0; c < cols && !swapMatches; c++)
                foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
                {
                    if (r + dr >= rows || c + dc >= cols) continue;
                    (colors[r, c], colors[r + dr, c + dc]) = (colors[r + dr, c + dc], colors[r, c]);
                    // The result is gathered before the next line swaps the pair back, so each try
                    // starts from the opening colours.
                    swapMatches |= HasLine((x, y) => colors[x, y], rows, cols);
                    (colors[r, c], colors[r + dr, c + dc]) = (colors[r + dr, c + dc], colors[r, c]);
                }
        Assert.True(swapMatches);
    }

    [Fact]
    public void TheUsedColoursAreThoseWithAPositiveDefaultWeight()
    {
        var (fw, engine, _) = WeightedLevel();
        using var _ = fw;
        // The array is indexed by colour value: the ones at 1 to 4 are the four colours listed in
        // the level's `initUnmatch`.
        Assert.Equal([0, 1, 1, 1, 1, 0, 0, 0, 0], engine.GetDefaultColorWeights());
        Assert.Equal([ElementColor.Red, ElementColor.Blue, ElementColor.Green, ElementColor.Yellow], engine.GetAllUsedColorTypes());
    }

    /// <summary>Recolours the board after the opening: the bottom row first, 5 red, 5 blue and 3 green, the rest yellow.</summary>
    static EngineFixture MajorColourBoard()
    {
        var fx = new EngineFixture(["rrrrr", "rrrrr", "rrrrr", "rrrrr"]);
        var order = Enumerable.Repeat(ElementColor.Red, 5).Concat(Enumerable.Repeat(ElementColor.Blue, 5))
            .Concat(Enumerable.Repeat(ElementColor.Green, 3)).ToList();
        // `i` numbers the cells row by row. On 4 × 5 cells, 0–4 are red, 5–9 blue and 10–12 green;
        // 13–19 alternate, giving 4 purple and 3 yellow.
        int i = 0;
        for (int r = 0; r < fx.Grid.rowSpan; r++)
            for (int c = 0; c < fx.Grid.colSpan; c++, i++)
                fx.Grid.GetCellAt(r, c)!.element!.color = i < order.Count ? order[i] : (i % 2 == 0 ? ElementColor.Yellow : ElementColor.Purple);
        return fx;
    }

    [Fact]
    public void TheMajorColourIsTheCommonestAndTheFirstMetOnATie()
    {
        using var fx = MajorColourBoard();
        // Red and blue tie at 5 and red wins. With red excluded, blue's 5 beats purple's 4; with
        // all five colours excluded the answer is `None`.
        Assert.Equal(ElementColor.Red, fx.Engine.GetMajorColor(null, false));
        Assert.Equal(ElementColor.Blue, fx.Engine.GetMajorColor([ElementColor.Red], false));
        Assert.Equal(ElementColor.None, fx.Engine.GetMajorColor(
            [ElementColor.Red, ElementColor.Blue, ElementColor.Green, ElementColor.Yellow, ElementColor.Purple], false));
    }

    [Fact]
    public void LockedPiecesAreNeitherCountedNorTargeted()
    {
        using var fx = MajorColourBoard();
        var lockedRed = fx.Grid.GetCellAt(0, 0)!.element!;
        // One red is locked by itself and another by the first, so both kinds of lock are covered.
        // Red falls from 5 to 3, which makes blue the commonest and leaves three red targets.
        lockedRed.elimLocker = lockedRed;
        fx.Grid.GetCellAt(0, 1)!.element!.elimLocker = lockedRed;
        Assert.Equal(ElementColor.Blue, fx.Engine.GetMajorColor(null, false));
        var targets = fx.Engine.GetColorBombTargets(ElementColor.Red, null, false);
        Assert.Equal(3, targets.Count);
        Assert.DoesNotContain(lockedRed, targets);
        var given = new List<ElementModel> { lockedRed };
        // A list passed in comes back as the same instance and unfiltered: its locked piece is
        // still there.
        Assert.Same(given, fx.Engine.GetColorBombTargets(ElementColor.None, given, false));
        Assert.Single(given);
    }
}
