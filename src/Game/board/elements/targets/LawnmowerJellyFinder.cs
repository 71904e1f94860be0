namespace QDRuna.Board;

/// <summary>Plain and marked pieces of a colour a lawnmower of the grid is still waiting for.</summary>
public sealed class LawnmowerJellyFinder : TargetFinder
{
    readonly LevelModel? _levelModel;

    public LawnmowerJellyFinder(LevelModel? level)
    {
        Priority = 1200;
        _levelModel = level;
    }

    /// <summary>True when a lawnmower of the piece's colour waits on the level's current grid.</summary>
    public static bool LawnmowerWaitsFor(LevelModel? level, ElementModel piece)
        => level?.currentGrid is { } grid && grid.lawnmowersSorted.TryGetValue(piece.color, out var queue) && queue.Count > 0;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null) return -1;
        return cell.element is { type: ElementType.Jelly or ElementType.MarkedJelly } e && LawnmowerWaitsFor(_levelModel, e) ? Priority : -1;
    }
}
