namespace QDRuna.Board;

/// <summary>
/// Chooses the special pieces of the board section the camera leaves that move on to the next section, and the
/// plain pieces there that they replace: colour bombs first, then squares, lines and the rest, then fish.
/// </summary>
public sealed class SpecialPieceKeeper(GridModel grid, UnMatchHandler? unmatcher)
{
    readonly GridModel _gridModel = grid;
    readonly UnMatchHandler? _unmatcher = unmatcher;

    Node? NodeAt(int row, int col)
    {
        var graph = _unmatcher?.graph;
        int r = row - _gridModel.range.minRow, c = col - _gridModel.range.minCol;
        if (graph == null || r < 0 || c < 0 || r >= graph.maxRow || c >= graph.maxCol) return null;
        return graph.nodes[r, c];
    }

    static IEnumerable<CellModel> Cells(GridModel grid, GridRange range)
    {
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { } cell) yield return cell;
    }

    /// <summary>Plain pieces of the range free to change colour, shuffled.</summary>
    public List<CellModel> GetReplaceableCells(GridRange range)
    {
        var cells = Cells(_gridModel, range).Where(c => NodeAt(c.row, c.col) is { ColorLocked: false }
            && c.obstacle == null && c.element is { type: ElementType.Jelly } && !c.HasPlank()).ToList();
        UnMatchHandler.Shuffle(cells);
        return cells;
    }

    /// <summary>Lower values are kept first: colour bomb 0, square 1, line 2, others 3; fish from 10.</summary>
    public int GetCellPriority(ElementModel element)
    {
        int kind = element.isBomb ? 0 : 10;
        return kind + (BombType)element.subType switch
        {
            BombType.Horizontal or BombType.Vertical => 2,
            BombType.Square => 1,
            BombType.Color => 0,
            _ => 3,
        };
    }

    /// <summary>The range's special pieces not under an obstacle or plank, lowest values first, at most <paramref name="maxPiecesToMove"/>.</summary>
    public List<CellModel> GetSpecialPiecesToKeep(GridRange range, int maxPiecesToMove)
        => [.. Cells(_gridModel, range).Where(c => c.obstacle == null && !c.HasPlank() && c.element is { isComplex: true })
            .OrderBy(c => GetCellPriority(c.element!)).Take(Math.Max(0, maxPiecesToMove))];

    /// <summary>Each kept piece's position in the old section and the cell it goes to in the new one.</summary>
    public Dictionary<GridPosition, GridPosition> GetKeepDictionary(GridRange fromRange, GridRange toRange)
    {
        var result = new Dictionary<GridPosition, GridPosition>();
        var cells = GetReplaceableCells(toRange);
        var used = new HashSet<CellModel>();
        foreach (var piece in GetSpecialPiecesToKeep(fromRange, cells.Count))
        {
            var element = piece.element!;
            var cell = cells.FirstOrDefault(c => !used.Contains(c)
                && (element.isColorBomb || NodeAt(c.row, c.col)?.CanFormColor(element.color) == true));
            if (cell == null) continue;
            used.Add(cell);
            result[piece.pos] = cell.pos;
        }
        return result;
    }
}
