namespace QDRuna.Board;

/// <summary>
/// Bubble-wrapped pieces do not travel; at the end of a round a bubble whose cell is no longer fed from inside the
/// active range loses its bubble.
/// </summary>
public sealed partial class Engine
{
    /// <summary>The active cells wrapped in a bubble, from the lowest row up, each row by rising column; none when none is.</summary>
    List<CellModel>? GetBubbleWrappedCells()
        => GetActiveCells(grid, c => c.obstacle is { type: ObstacleType.Bubble }, false);

    /// <summary>Removes the bubbles that must go and takes their cells out of the list; what remains stays wrapped.</summary>
    void BreakBubbles(List<CellModel> cells)
    {
        if (grid is not { } g) return;
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var cell = cells[i];
            if (!cell.CanBreakBubble() && cell.prev is { } up && g.IsActiveCell(up)) continue;
            ObstacleDisappear(cell);
            cells.RemoveAt(i);
        }
    }
}
