using QDRuna.Board;
using QDRuna.Home;
using QDRuna.Level;

namespace LevelEditor;

/// <summary>
/// The robot's choice of a move. Among the swappable pairs, heaviest first: when the best is a plain swap or a single
/// special with a plain piece, the first pair whose match the board advisor says helps a goal; otherwise a pair drawn
/// at random, or the best one when it combines two specials or holds a colour bomb. With no pair, the heaviest free
/// bomb is tapped.
/// </summary>
public sealed partial class LevelRobot
{
    public void DoSimSwap()
    {
        if (LevelController.Current is not { level: { } level } controller)
        {
            StopRobotCoroutine();
            return;
        }
        var pairs = level.currentGrid is { } grid ? QDRuna.Board.Engine.Instance.GetAllSwapablePairs(grid.activeRange) : null;
        if (pairs is { Count: > 0 })
        {
            var pair = ChoosePair(pairs, level);
            if (pair == null)
            {
                pair = (int)pairs[0].type < (int)SwapType.Fish_Fish ? pairs[choice.Next(pairs.Count)] : pairs[0];
                controller.swapHintPair = pair.Copy();
            }
            controller.swapActiveCell = pair.activeCell;
            controller.swapPassiveCell = pair.passiveCell;
            controller.DoSwap();
            return;
        }
        var bombs = GetTriggerBombs(controller);
        if (bombs.Count == 0) return;
        QDRuna.Board.Engine.Instance.TriggerBombByClick(bombs[0]);
        TutorManager.Instance?.TutoDone();
    }

    /// <summary>The first pair whose match helps a goal, when the best pair is at most a special with a plain piece.</summary>
    static SwapablePair? ChoosePair(List<SwapablePair> pairs, LevelModel level)
    {
        if ((int)pairs[0].type > (int)SwapType.Normal) return null;
        foreach (var pair in pairs)
            if (Helps(pair.activeMatchInfo, level) || Helps(pair.passiveMatchInfo, level)) return pair;
        return null;
    }

    static bool Helps(MatchInfo? match, LevelModel level)
        => match != null && AI.Instance.EstimateEliminateResult(match.matchCells, level) != EliminateResult.None;

    /// <summary>
    /// The cells of the current board, row by row, that hold a free bomb which is not a colour bomb (no obstacle, no
    /// closed curtain), heaviest sub-type first.
    /// </summary>
    public static List<CellModel> GetTriggerBombs(LevelController controller)
    {
        var bombs = new List<CellModel>();
        if ((controller.currGridView?.model ?? controller.level?.currentGrid) is not { } grid) return bombs;
        var range = grid.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { element: { isBomb: true, isColorBomb: false }, obstacle: null } cell && cell.Curtain is null or { isOpen: true })
                    bombs.Add(cell);
        // A stable sort keeps the row order among bombs of one weight.
        return [.. bombs.OrderByDescending(c => c.weight)];
    }
}
