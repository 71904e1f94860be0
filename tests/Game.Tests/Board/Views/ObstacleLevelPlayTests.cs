/*
 * Plays up to four hinted moves on each sample level and compares the model's layers with the
 * grid's views. After each swap it steps frames until the swap and the engine's round are over,
 * waits a little longer, then calls AssertLayersDrawn. AllLayers lists what the model holds, and
 * Layers is the same list without chains, which is what the view check needs.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// The sample levels of the obstacle kinds and floor layers played with their board views: hinted swaps until the
/// board settles, and after every move each obstacle and floor layer on the board has its view, and no view is
/// left of one that is gone.
/// </summary>
public sealed class ObstacleLevelPlayTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Theory]
    [InlineData(6, ObstacleType.Pretzel, AdditionType.None)]
    [InlineData(10, ObstacleType.Bubble, AdditionType.None)]
    [InlineData(7, ObstacleType.Chain, AdditionType.None)]
    [InlineData(4, ObstacleType.Container, AdditionType.None)]
    [InlineData(5, ObstacleType.IceBlock, AdditionType.None)]
    [InlineData(11, ObstacleType.None, AdditionType.IceLayer)]
    [InlineData(8, ObstacleType.None, AdditionType.Honey)]
    [InlineData(12, ObstacleType.None, AdditionType.Cloud)]
    [InlineData(14, ObstacleType.None, AdditionType.Tiles)]
    [InlineData(13, ObstacleType.None, AdditionType.RedCarpet)]
    public void A_sample_level_plays_with_a_view_for_every_obstacle_and_floor_layer(int level, ObstacleType obstacle, AdditionType addition)
    {
        var scene = new BoardViewScene($"LevelData/Level/Level{level}");
        scene.Controller.PlayStep = LevelPlayStep.Playing;
        scene.Controller.levelLog = new LevelLog();
        fw.Runtime.Step(Dt);
        var engine = QDRuna.Board.Engine.Instance;
        var grid = scene.Model;
        // AllLayers is used because Layers drops chains, and the chain level would then seem not
        // to hold its kind. Each data row names one kind and leaves the other None.
        Assert.True(AllLayers(scene).Any(i => i is ObstacleModel o ? o.type == obstacle : i is AdditionModel a && a.type == addition),
            "the level holds its kind");
        // The untouched board is checked first, so a view missing from the start is not blamed on
        // a move.
        AssertLayersDrawn(scene);

        for (int move = 0; move < 4 && scene.Level.moves > 0 && !scene.Level.isComplete; move++)
        {
            // A board with no possible swap ends the test early without failing it.
            if (engine.GetAllSwapablePairs(grid.activeRange) is not { Count: > 0 } hints) break;
            Assert.True(scene.Controller.DoSwap(hints[0].activeCell, hints[0].passiveCell));
            int frames = 0;
            // At least one frame runs before the first look at the engine. The limit of 1500
            // frames is 25 seconds of game time, and reaching it fails the assertion below instead
            // of looping forever.
            do fw.Runtime.Step(Dt);
            while ((scene.Controller.BeDoSwaping() || engine.isRoundRunning) && ++frames < 1500);
            Assert.True(frames < 1500, "the board did not settle");
            // Another 90 frames, a second and a half, let views that are still animating finish
            // before leftovers are looked for.
            for (int i = 0; i < 90; i++) fw.Runtime.Step(Dt);
            AssertLayersDrawn(scene);
        }
    }

    static IEnumerable<ItemModel> AllLayers(BoardViewScene scene)
    {
        var grid = scene.Model;
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { } cell)
                    foreach (var item in new ItemModel?[] { cell.obstacle, cell.addition })
                        if (item != null) yield return item;
    }

    static IEnumerable<ItemModel> Layers(BoardViewScene scene)
    {
        var grid = scene.Model;
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
            {
                // Holes in the board have no cell and are skipped.
                if (grid.GetCellAt(row, col) is not { } cell) continue;
                // Chains are drawn by the board's chain controller, not as obstacle views.
                if (cell.obstacle is { type: not ObstacleType.Chain }) yield return cell.obstacle;
                if (cell.addition != null) yield return cell.addition;
            }
    }

    /// <summary>
    /// Works in both directions: each layer of the model must have a view, and each obstacle or
    /// floor view must belong to a layer still in the model.
    /// </summary>
    static void AssertLayersDrawn(BoardViewScene scene)
    {
        var layers = Layers(scene).ToHashSet();
        foreach (var layer in layers) Assert.True(scene.Grid.GetView(layer) != null, $"{layer} has no view");
        // An entry counts as drawn only if its view tests as true, so a key left behind with a
        // dead view is passed over. A chain among the drawn items would fail, since Layers leaves
        // chains out.
        var drawn = scene.Grid.items.Keys.Where(k => k is ObstacleModel or AdditionModel && scene.Grid.items[k]).ToList();
        Assert.All(drawn, item => Assert.True(layers.Contains(item), $"{item} is gone but still drawn"));
    }
}
