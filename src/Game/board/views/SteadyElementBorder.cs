using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// An outline around a set of cells, drawn from corner tiles: each cell corner shows the tile of which of its four
/// cells belong (1 lower-left's left neighbour, 2 its own cell, 4 the cell below-left, 8 the cell below), with long
/// vertical edges alternating their tiles (10 with 17, 5 with 16).
/// </summary>
public sealed class SteadyElementBorder : Behaviour
{
    public delegate bool DrawCellFilter(int row, int col);

    const int LeftEdge = 10, LeftEdgeAlternate = 17, RightEdge = 5, RightEdgeAlternate = 16;

    public Texture? borderTexture;
    public Material? borderMaterial;
    int[,] _mapData = new int[0, 0];

    /// <summary>The tile code of each corner of the last draw, by row then column; 0 where none.</summary>
    public int[,] mapData => _mapData;

    protected override void Start()
    {
        if (borderMaterial != null) borderMaterial = new Material(borderMaterial);
    }

    /// <summary>Draws the outline of the cells the filter accepts over the current grid's range.</summary>
    public void Draw(DrawCellFilter filter)
    {
        var level = LevelController.Current?.level;
        var grid = level?.currentGrid;
        if (grid == null) return;
        int rows = grid.rowSpan, cols = grid.colSpan;
        int totalRows = level!.grids.Max(g => g.range.maxRow) + 1, totalCols = level.grids.Max(g => g.range.maxCol) + 1;
        Draw(rows, cols, (row, col) => row >= 0 && col >= 0 && row < totalRows && col < totalCols && filter(row, col));
    }

    /// <summary>The corner codes of a range of <paramref name="rows"/> × <paramref name="cols"/> cells, with a tile for every code above 0.</summary>
    public void Draw(int rows, int cols, DrawCellFilter inBoard)
    {
        _mapData = new int[rows + 1, cols + 1];
        for (int row = 0; row <= rows; row++)
            for (int col = 0; col <= cols; col++)
            {
                int code = CornerCode(inBoard, row, col);
                if (row > 0 && code == LeftEdge && _mapData[row - 1, col] == LeftEdge) code = LeftEdgeAlternate;
                else if (row > 0 && code == RightEdge && _mapData[row - 1, col] == RightEdge) code = RightEdgeAlternate;
                _mapData[row, col] = code;
                if (code > 0) PlaceTile(row, col, code);
            }
    }

    static int CornerCode(DrawCellFilter inBoard, int row, int col)
        => (inBoard(row, col - 1) ? 1 : 0) | (inBoard(row, col) ? 2 : 0) | (inBoard(row - 1, col - 1) ? 4 : 0) | (inBoard(row - 1, col) ? 8 : 0);

    void PlaceTile(int row, int col, int code)
    {
        var node = SteadyElementBorderNode.GetNode(code, borderTexture, borderMaterial);
        node.gameObject.Name = string.Create(CultureInfo.InvariantCulture, $"B{row}_{col}:{code}");
        node.gameObject.Transform.SetParent(Transform, false);
        node.gameObject.Transform.LocalPosition = new Vector3(col - 0.5f, row - 0.5f, 0);
        node.gameObject.SetActive(true);
    }
}
