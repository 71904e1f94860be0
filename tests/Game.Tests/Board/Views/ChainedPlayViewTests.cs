/*
 * Plays a level twice from one seed, once through BoardViewScene and once through WithoutView, and
 * compares the two runs. Play swaps the first hinted pair, steps frames until the board rests, and
 * stores a text picture of the board for that move. Both runs go through the shared engine
 * instance and seeded random numbers, so each one sets up its own runtime, level and engine before
 * the first move. A difference in the pictures means that the view has influenced the game.
 */
using System.Text;
using Game.Tests.Framework;
using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// A shipped level with locks and chains, played by the same seed with its board view and without one: the board
/// after every move is the same, and its chains break in both.
/// </summary>
public sealed class ChainedPlayViewTests
{
    const float Dt = 1f / 60f;
    const int MaxMoves = 30;

    [Theory]
    [InlineData(7, 1)]
    [InlineData(81, 1)]
    public void A_seed_plays_the_same_board_move_for_move_with_the_board_view_and_without(int levelId, int seed)
    {
        var (withView, brokenWithView) = Play(levelId, seed, withView: true);
        var (headless, brokenHeadless) = Play(levelId, seed, withView: false);

        Assert.True(brokenWithView > 0, $"level {levelId}: no chain broke in {withView.Count} moves with the board view");
        // Compares only the moves both runs made, so the first board that differs is reported with
        // its move number before a mere difference in count is.
        for (int move = 0; move < Math.Min(withView.Count, headless.Count); move++)
            Assert.True(withView[move] == headless[move], $"level {levelId}, move {move + 1}: with the view\n{withView[move]}\nwithout\n{headless[move]}");
        Assert.Equal(withView.Count, headless.Count);
        Assert.Equal(brokenWithView, brokenHeadless);
    }

    /// <summary>The board after every settled move of the first hinted swap, and the chains broken by the end.</summary>
    static (List<string> boards, int chainsBroken) Play(int levelId, int seed, bool withView)
    {
        // A runtime of its own for each run, disposed on return, so the second run does not start
        // on the objects of the first.
        using var fw = new FrameworkRuntime();
        var path = GameConfig.LEVEL_RESOURCE_FOLDER + "/Level" + levelId;
        LevelModel level;
        LevelController controller;
        if (withView)
        {
            var scene = new BoardViewScene(path, seed);
            (level, controller) = (scene.Level, scene.Controller);
        }
        else (level, controller) = WithoutView(path, seed);
        controller.PlayStep = LevelPlayStep.Playing;
        controller.levelLog = new LevelLog();
        fw.Runtime.Step(Dt);

        var engine = QDRuna.Board.Engine.Instance;
        var grid = level.currentGrid!;
        int chainsAtStart = Chains(grid);
        var boards = new List<string>();
        // A run can end early: out of moves, level complete, or no pair left to swap. The count of
        // boards is therefore a result to compare too.
        for (int move = 0; move < MaxMoves && level.moves > 0 && !level.isComplete; move++)
        {
            if (engine.GetAllSwapablePairs(grid.activeRange) is not { Count: > 0 } hints) break;
            Assert.True(controller.DoSwap(hints[0].activeCell, hints[0].passiveCell));
            int frames = 0;
            // Steps once before looking, since the swap has only just been asked for. The frame
            // count rises only while the board is still busy, so reaching 3600 (60 s of play)
            // means it never came to rest.
            do fw.Runtime.Step(Dt);
            while ((controller.BeDoSwaping() || engine.isRoundRunning || !engine.isStable) && ++frames < 3600);
            Assert.True(frames < 3600, $"level {levelId}: the board did not settle after move {move + 1}");
            boards.Add(Picture(grid));
        }
        return (boards, chainsAtStart - Chains(grid));
    }

    /// <summary>The board test scene's level, controller and engine, without the board view.</summary>
    static (LevelModel, LevelController) WithoutView(string path, int seed)
    {
        // Both random sources are seeded before the level is created, so anything drawn while
        // creating it is the same in each run.
        SharedRandom.InitState(seed);
        QDRandom.Randomize(seed);
        var level = LevelModel.Create(LevelConfig.TryRead(Runtime.Current.Resources.LoadText(path)!)!, 1)!;
        level.SetCurrentGrid(0);
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        var engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;
        Runtime.Current.Templates.Instantiate("Level/ElementCreateConfig");
        return (level, controller);
    }

    static int Chains(GridModel grid)
    {
        int count = 0;
        // A missing cell gives null, which is not equal to true, so holes in the board are not
        // counted.
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                if (grid.GetCellAt(row, col)?.HasChain() == true) count++;
        return count;
    }

    /// <summary>Every cell's piece (kind, colour, hit points) and obstacle (kind, hit points), row by row.</summary>
    static string Picture(GridModel grid)
    {
        var text = new StringBuilder();
        for (int row = grid.range.maxRow; row >= grid.range.minRow; row--)
        {
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
            {
                var cell = grid.GetCellAt(row, col);
                var e = cell?.element;
                var o = cell?.obstacle;
                // A missing cell prints dashes, while a cell that is there but empty prints zeros,
                // so the two stay distinct. A piece of type 1, colour 2 and 1 hit point with no
                // obstacle prints " 1.2.1/0.0".
                text.Append(cell == null ? "  ----  " : $" {(int?)e?.type ?? 0}.{(int?)e?.color ?? 0}.{e?.hp ?? 0}/{(int?)o?.type ?? 0}.{o?.hp ?? 0}");
            }
            text.AppendLine();
        }
        return text.ToString();
    }
}
