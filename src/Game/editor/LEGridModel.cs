using System.Globalization;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The grid of the seed being edited, over its "grids" entry: the cells by position with their extent (first and
/// last row and column, spans) and the border records in doubled coordinates (a cell (r, c) at (2r, 2c), the
/// border between rows r-1 and r at (2r-1, 2c), between columns c-1 and c at (2r, 2c-1)). The views listen to the
/// cell and range events. <see cref="Save"/> writes the records back in place.
/// </summary>
public sealed class LEGridModel
{
    public const string KeyCells = "cells";
    public const string KeyBorders = "borders";

    readonly Dictionary<(int row, int col), LECellModel> _cells = [];

    public QDJSONObject data { get; }
    public int rowMin { get; private set; }
    public int colMin { get; private set; }
    public int rowMax { get; private set; }
    public int colMax { get; private set; }
    public int rowSpan => _cells.Count == 0 ? 0 : rowMax - rowMin + 1;
    public int colSpan => _cells.Count == 0 ? 0 : colMax - colMin + 1;
    public IReadOnlyCollection<LECellModel> cells => _cells.Values;

    /// <summary>The view of a cell, set by the grid view showing this model; the save writes each cell through it.</summary>
    public Func<LECellModel, LECellView?>? cellViewOf;

    public event Action<LECellModel>? CellAdded;
    public event Action<LECellModel>? CellDeleted;
    public event Action? RangeChanged;

    public LEGridModel(QDJSONObject grid)
    {
        data = grid;
        Init();
    }

    /// <summary>Reads the cells of the record; a null entry is a disabled cell {"enable": false}.</summary>
    void Init()
    {
        int startRow = data.GetInt("startRow"), startCol = data.GetInt("startCol");
        int rows = Math.Max(0, data.GetInt("rowSpan")), cols = Math.Max(0, data.GetInt("colSpan"));
        var entries = data.Get(KeyCells)?.list;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                int index = c + r * cols;
                var entry = entries != null && index < entries.Count ? entries[index] : null;
                var record = entry is { isDict: true } ? entry : DisabledRecord();
                _cells[(startRow + r, startCol + c)] = new LECellModel(startRow + r, startCol + c, record);
            }
        UpdateRange();
    }

    static QDJSONObject DisabledRecord()
    {
        var record = QDJSONObject.CreateDict();
        record.Add("enable", false);
        return record;
    }

    public LECellModel? GetCell(int row, int col) => _cells.GetValueOrDefault((row, col));

    /// <summary>The cells outside the rectangle.</summary>
    public List<LECellModel> GetCellsNotInRange(int rowStart, int colStart, int rowSpan, int colSpan)
        => [.. _cells.Values.Where(c => c.row < rowStart || c.row >= rowStart + rowSpan || c.col < colStart || c.col >= colStart + colSpan)];

    /// <summary>Creates the missing cells of the rectangle (enabled and empty) and returns them.</summary>
    public List<LECellModel> AddGrid(int rowStart, int colStart, int rowSpan, int colSpan)
    {
        var added = new List<LECellModel>();
        for (int r = rowStart; r < rowStart + rowSpan; r++)
            for (int c = colStart; c < colStart + colSpan; c++)
            {
                if (_cells.ContainsKey((r, c))) continue;
                var cell = new LECellModel(r, c, QDJSONObject.CreateDict());
                AddCell(cell);
                added.Add(cell);
            }
        return added;
    }

    /// <summary>Adds a cell; nothing when its position is taken.</summary>
    public bool AddCell(LECellModel cell)
    {
        if (!_cells.TryAdd((cell.row, cell.col), cell)) return false;
        CellAdded?.Invoke(cell);
        UpdateRange();
        return true;
    }

    public bool DeleteCell(int row, int col)
    {
        if (!_cells.Remove((row, col), out var cell)) return false;
        CellDeleted?.Invoke(cell);
        UpdateRange();
        return true;
    }

    void UpdateRange()
    {
        var (r0, c0, r1, c1) = (rowMin, colMin, rowMax, colMax);
        if (_cells.Count == 0) (rowMin, colMin, rowMax, colMax) = (0, 0, -1, -1);
        else
        {
            rowMin = _cells.Keys.Min(k => k.row);
            rowMax = _cells.Keys.Max(k => k.row);
            colMin = _cells.Keys.Min(k => k.col);
            colMax = _cells.Keys.Max(k => k.col);
        }
        if ((r0, c0, r1, c1) != (rowMin, colMin, rowMax, colMax)) RangeChanged?.Invoke();
    }

    // ---- borders, in doubled coordinates ----

    QDJSONObject? BorderRow(int row2, bool create)
    {
        var borders = data.Get(KeyBorders);
        if (borders is not { isDict: true })
        {
            if (!create) return null;
            borders = QDJSONObject.CreateDict();
            data.Set(KeyBorders, borders);
        }
        var key = Key(row2);
        var inner = borders.Get(key);
        if (inner is { isDict: true } || !create) return inner is { isDict: true } ? inner : null;
        inner = QDJSONObject.CreateDict();
        borders.Set(key, inner);
        return inner;
    }

    static string Key(int n) => n.ToString(CultureInfo.InvariantCulture);

    public bool HasCellBorder(int row2, int col2) => GetCellBorder(row2, col2) != null;

    public QDJSONObject? GetCellBorder(int row2, int col2) => BorderRow(row2, false)?.Get(Key(col2)) is { isDict: true } border ? border : null;

    public void AddCellBorder(int row2, int col2, bool isSteady, int hp)
    {
        var border = QDJSONObject.CreateDict();
        border.Add("isSteady", isSteady);
        border.Add("hp", hp);
        AddCellBorder(row2, col2, border);
    }

    /// <summary>Adds or replaces a border from its data.</summary>
    public void AddCellBorder(int row2, int col2, QDJSONObject border) => BorderRow(row2, true)!.Set(Key(col2), border);

    public void DeleteCellBorder(int row2, int col2)
    {
        if (BorderRow(row2, false) is not { } inner) return;
        inner.Remove(Key(col2));
        if (inner.count == 0) data.Get(KeyBorders)?.Remove(Key(row2));
    }

    /// <summary>
    /// Writes the grid back into its record: each cell's record rewritten in place by its view, the extent, then the cells in row order from the first row (index
    /// (column - first column) + column span times (row - first row)); a cell holding only the disabled mark is
    /// stored as null, and "direction" is dropped from every record when no cell faces other than Down.
    /// </summary>
    public void Save()
    {
        foreach (var cell in _cells.Values) cellViewOf?.Invoke(cell)?.Serialize(cell.data, false);
        data.Set("startRow", rowMin);
        data.Set("startCol", colMin);
        data.Set("rowSpan", rowSpan);
        data.Set("colSpan", colSpan);
        bool anyTurned = _cells.Values.Any(c => c.data.Get("direction") is { } d && d.i != (int)Direction.Down);
        var list = QDJSONObject.CreateList();
        for (int r = rowMin; r <= rowMax; r++)
            for (int c = colMin; c <= colMax; c++)
            {
                var cell = GetCell(r, c);
                if (cell != null && !anyTurned) cell.data.Remove("direction");
                if (cell == null || cell.isDisabledOnly) list.UnsafelyAdd(null);
                else list.Add(cell.data);
            }
        data.Set(KeyCells, list);
    }
}
