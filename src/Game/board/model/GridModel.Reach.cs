namespace QDRuna.Board;

/// <summary>
/// Which cells a piece can ever get to. A piece comes out of a generator (or an endless well) and moves on by the
/// falling and sliding rules: from the cell upstream, from a side neighbour that flows into the cell, diagonally
/// from one of the two cells upstream beside it, or along a conveyor. A steady piece never leaves its cell, so it
/// passes nothing on, and a steady border walls a step off; everything else that stands in the way (obstacles, big
/// pieces, breakable borders) breaks or moves in time.
/// </summary>
public sealed partial class GridModel
{
    /// <summary>The playable cells no piece can ever get to: once emptied they stay empty for the rest of the level.</summary>
    public List<CellModel> UnreachableCells()
    {
        var reached = new HashSet<CellModel>();
        var open = new List<CellModel>();
        foreach (var cell in AllCells())
        {
            if (!Playable(cell)) continue;
            if ((cell.HasGenerator() && cell.generatorEnable) || cell.element?.type == ElementType.EndlessWell) reached.Add(cell);
            else open.Add(cell);
        }
        for (bool grew = true; grew;)
        {
            grew = false;
            for (int i = open.Count - 1; i >= 0; i--)
            {
                if (!Feeders(open[i]).Any(reached.Contains)) continue;
                reached.Add(open[i]);
                open.RemoveAt(i);
                grew = true;
            }
        }
        return open;
    }

    /// <summary>A cell that takes pieces: enabled, not a shaft, and not held for good by a steady piece or obstacle.</summary>
    static bool Playable(CellModel cell)
        => cell.available && cell.element is not { isSteady: true } && cell.obstacle is not { isSteady: true };

    /// <summary>The cells a piece can come into <paramref name="target"/> from, by the falling and sliding rules.</summary>
    IEnumerable<CellModel> Feeders(CellModel target)
    {
        if (target.prev is { } prev && !WalledOff(target, prev)) yield return prev;
        foreach (var side in target.sidePrevs ?? [])
            if (!WalledOff(target, side)) yield return side;
        foreach (var diagonal in DiagonalsUpstream(target))
            if (target.HasValidDirectionTobeSlideBy(diagonal) && !WalledOff(target, diagonal)) yield return diagonal;
        if (target.conveyor == null) yield break;
        foreach (var step in Engine.SIDE_DIRECTIONS)
            if (GetCellByDirection(target.row, target.col, step) is { conveyor: not null } belt) yield return belt;
    }

    /// <summary>A border that never breaks lies between the neighbours (a teleporter's two ends are linked past borders).</summary>
    bool WalledOff(CellModel target, CellModel from)
        => !TwoCellLinkedByPortal(target, from) && IsBorderBlock(target.row, target.col, from.row - target.row, from.col - target.col, steadyOnly: true);

    /// <summary>The two cells a piece may slide into <paramref name="target"/> from: upstream of it, one to each side.</summary>
    IEnumerable<CellModel> DiagonalsUpstream(CellModel target)
    {
        int dx = (int)target.direction.X, dy = (int)target.direction.Y;
        var candidates = dx != 0
            ? new[] { (target.row - 1, target.col - dx), (target.row + 1, target.col - dx) }
            : [(target.row - dy, target.col - 1), (target.row - dy, target.col + 1)];
        foreach (var (row, col) in candidates)
            if (GetCellAt(row, col) is { } cell && Playable(cell)) yield return cell;
    }
}
