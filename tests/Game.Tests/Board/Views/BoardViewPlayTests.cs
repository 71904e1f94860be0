/*
 * Plays up to six hinted swaps on a real level and compares the views with the model after each
 * one settles. The controller performs the swap, the engine resolves the round over the following
 * frames, and AssertViewsFollowPieces then walks the grid. The two seeds give two different runs
 * of the same checks.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// A shipped level played with its board view: hinted swaps through the level controller, frames at a fixed step
/// until the board settles, and after every move each piece has exactly one view, standing at its cell.
/// </summary>
public sealed class BoardViewPlayTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Views_follow_their_pieces_through_swaps_eliminations_and_falls(int seed)
    {
        var scene = new BoardViewScene("LevelData/Level/Level1", seed);
        // The play state and the log are set before the first frame, so the controller is ready
        // when the swaps begin.
        scene.Controller.PlayStep = LevelPlayStep.Playing;
        scene.Controller.levelLog = new LevelLog();
        fw.Runtime.Step(Dt);
        var engine = QDRuna.Board.Engine.Instance;
        var grid = scene.Model;
        AssertViewsFollowPieces(scene);
        int movesAtStart = scene.Level.moves;

        for (int move = 0; move < 6 && scene.Level.moves > 0 && !scene.Level.isComplete; move++)
        {
            if (engine.GetAllSwapablePairs(grid.activeRange) is not { Count: > 0 } hints) break;
            Assert.True(scene.Controller.DoSwap(hints[0].activeCell, hints[0].passiveCell));
            int frames = 0;
            // Steps at least once before asking, then waits for both the swap and the engine's
            // round to end. The cap of 1200 frames, 20 s of play, turns an endless round into a
            // failure.
            do fw.Runtime.Step(Dt);
            while ((scene.Controller.BeDoSwaping() || engine.isRoundRunning) && ++frames < 1200);
            Assert.True(frames < 1200, "the board did not settle");
            AssertViewsFollowPieces(scene);
        }
        Assert.True(scene.Level.moves < movesAtStart);
    }

    static void AssertViewsFollowPieces(BoardViewScene scene)
    {
        var grid = scene.Model;
        var pieces = new HashSet<ElementModel>();
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
            {
                if (grid.GetCellAt(row, col)?.element is not { } piece) continue;
                pieces.Add(piece);
                var view = scene.Grid.GetElement(piece);
                Assert.True(view != null, $"the piece at {row},{col} has no view");
                var at = view!.Transform.LocalPosition;
                // Columns map to x and rows to y, one unit per cell; depth is left out of the
                // comparison.
                Assert.Equal(new Vector2(col, row), new Vector2(at.X, at.Y));
            }
        // A destroyed view converts to false, so stale registry entries do not count as drawn; the
        // pieces on the grid must all be in what remains.
        var drawn = scene.Grid.items.Keys.OfType<ElementModel>().Where(e => scene.Grid.items[e]).ToHashSet();
        Assert.Subset(drawn, pieces);
    }
}
