using System.Numerics;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The grid's borders, keyed by doubled coordinates: the edge between (r, c) and (r + 1, c) is (2r + 1, 2c),
/// the edge between (r, c) and (r, c + 1) is (2r, 2c + 1).
/// </summary>
public sealed partial class GridModel
{
    public BorderModel? GetBorder(int key1, int key2)
        => borders.Count > 0 && borders.TryGetValue(key1, out var inner) && inner.TryGetValue(key2, out var border) ? border : null;

    /// <summary>The border on one side of a cell; diagonals and None give none.</summary>
    public BorderModel? GetBorder(int row, int col, Direction dir) => dir switch
    {
        Direction.Up => GetBorder(2 * row + 1, 2 * col),
        Direction.Down => GetBorder(2 * row - 1, 2 * col),
        Direction.Left => GetBorder(2 * row, 2 * col - 1),
        Direction.Right => GetBorder(2 * row, 2 * col + 1),
        _ => null,
    };

    /// <summary>Stores a border; true when it replaced one already stored under the keys.</summary>
    public bool SetBorder(int key1, int key2, BorderModel model)
    {
        if (!borders.TryGetValue(key1, out var inner)) borders[key1] = inner = [];
        bool replaced = inner.ContainsKey(key2);
        inner[key2] = model;
        return replaced;
    }

    /// <summary>Removes a border and an inner map it leaves empty; false when nothing was stored there.</summary>
    public bool RemoveBorder(int key1, int key2)
    {
        if (!borders.TryGetValue(key1, out var inner) || !inner.Remove(key2)) return false;
        if (inner.Count == 0) borders.Remove(key1);
        return true;
    }

    /// <summary>The border between two orthogonal neighbours.</summary>
    BorderModel? EdgeBorder(int r1, int c1, int r2, int c2)
    {
        if (c1 == c2) return GetBorder(2 * Math.Min(r1, r2) + 1, 2 * c1);
        return GetBorder(2 * r1, 2 * Math.Min(c1, c2) + 1);
    }

    /// <summary>The borders on the edges inside a rectangle of cells, with its outer edges when asked.</summary>
    public List<BorderModel> GetRectBorders(int minRow, int maxRow, int minCol, int maxCol, bool hasOutSide)
    {
        int o = hasOutSide ? 1 : 0;
        var result = new List<BorderModel>();
        for (int r = minRow; r <= maxRow; r++)
            for (int k = 2 * (minCol - o) + 1; k < 2 * maxCol + 2 * o; k += 2)
                if (GetBorder(2 * r, k) is { } border) result.Add(border);
        for (int c = minCol; c <= maxCol; c++)
            for (int k = 2 * (minRow - o) + 1; k < 2 * maxRow + 2 * o; k += 2)
                if (GetBorder(k, 2 * c) is { } border) result.Add(border);
        return result;
    }

    public List<BorderModel> GetRectBorders(IReadOnlyList<CellModel>? rectCells, bool hasOutSide)
    {
        if (rectCells == null || rectCells.Count < 2) return [];
        int minRow = int.MaxValue, maxRow = int.MinValue, minCol = int.MaxValue, maxCol = int.MinValue;
        for (int i = 0; i < rectCells.Count; i++)
        {
            var cell = rectCells[i];
            minRow = Math.Min(minRow, cell.row);
            maxRow = Math.Max(maxRow, cell.row);
            minCol = Math.Min(minCol, cell.col);
            maxCol = Math.Max(maxCol, cell.col);
        }
        return GetRectBorders(minRow, maxRow, minCol, maxCol, hasOutSide);
    }

    /// <summary>
    /// Whether a step by the offset (row, col), each part -1, 0 or 1, crosses a border. A diagonal step is
    /// blocked only when both of its L-shaped paths are; offsets of other sizes are never blocked. With
    /// <paramref name="steadyOnly"/> only borders that never break count.
    /// </summary>
    public bool IsBorderBlock(int baseRow, int baseCol, int row, int col, bool steadyOnly = false)
    {
        if (Math.Abs(row) > 1 || Math.Abs(col) > 1 || (row == 0 && col == 0)) return false;
        bool Edge(int r1, int c1, int r2, int c2) => EdgeBorder(r1, c1, r2, c2) is { } border && (!steadyOnly || border.IsSteady);
        int vr = baseRow + row, hc = baseCol + col;
        if (col == 0) return Edge(baseRow, baseCol, vr, baseCol);
        if (row == 0) return Edge(baseRow, baseCol, baseRow, hc);
        if (!Edge(baseRow, baseCol, vr, baseCol))
        {
            bool horizontalPathBlocked = Edge(baseRow, hc, vr, hc) || Edge(baseRow, baseCol, baseRow, hc);
            return horizontalPathBlocked && Edge(vr, baseCol, vr, hc);
        }
        return Edge(baseRow, baseCol, baseRow, hc) || Edge(baseRow, hc, vr, hc);
    }

    public bool IsBorderBlock(int baseRow, int baseCol, Vector2 dir) => IsBorderBlock(baseRow, baseCol, (int)dir.Y, (int)dir.X);

    public bool IsBorderBlock(int baseRow, int baseCol, Direction dir) => IsBorderBlock(baseRow, baseCol, DirectionUtil.dirToV2(dir));

    /// <summary>A border in the cell's own flow direction, or against it.</summary>
    public bool IsBorderBlock(CellModel? baseCell, bool dir)
        => baseCell != null && IsBorderBlock(baseCell.row, baseCell.col, dir ? baseCell.direction : -baseCell.direction);

    /// <summary>
    /// Whether a border lies between two cells; for a teleporter pair, whether a border blocks the entrance in
    /// its flow direction or the exit against it.
    /// </summary>
    public bool IsBorderBlock(CellModel? cell1, CellModel? cell2)
    {
        if (cell1 == null || cell2 == null) return false;
        if (TwoCellLinkedByPortal(cell1, cell2))
            return BlocksTeleport(cell1) || BlocksTeleport(cell2);
        return isBorderBlockForm(cell1, cell2);
    }

    bool BlocksTeleport(CellModel cell)
        => cell.isInTeleporter ? IsBorderBlock(cell, true) : cell.isOutTeleporter && IsBorderBlock(cell, false);

    public bool isBorderBlockForm(CellModel? cell1, CellModel? cell2)
        => cell1 != null && cell2 != null && IsBorderBlock(cell1.row, cell1.col, cell2.row - cell1.row, cell2.col - cell1.col);
}
