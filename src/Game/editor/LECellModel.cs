using QDRuna.Utils;

namespace LevelEditor;

/// <summary>One editor cell: its row, its column and its record in the level data, edited in place.</summary>
public sealed class LECellModel
{
    int _row, _col;
    QDJSONObject? _data;

    public LECellModel() { }

    public LECellModel(int row, int col, QDJSONObject? data) => Init(row, col, data);

    public int row => _row;
    public int col => _col;

    /// <summary>The record; a null (or JSON null) assignment installs an empty dictionary, an equal one keeps the current record.</summary>
    public QDJSONObject data
    {
        get => _data!;
        set
        {
            if (value is null || value.isNull) _data = QDJSONObject.CreateDict();
            else if (_data is null || _data != value) _data = value;
        }
    }

    /// <summary>The record, or null after <see cref="Reset"/>.</summary>
    public QDJSONObject? dataOrNull => _data;

    public void Init(int row, int col, QDJSONObject? data)
    {
        (_row, _col) = (row, col);
        _data = null;
        this.data = data!;
    }

    /// <summary>Back to row and column 0 with no record until the next assignment.</summary>
    public void Reset()
    {
        (_row, _col) = (0, 0);
        _data = null;
    }

    /// <summary>The cell carries the disabled mark.</summary>
    public bool isDisabled => data.Get("enable") is { } enable && !enable.b;

    /// <summary>The disabled mark is all the cell holds.</summary>
    public bool isDisabledOnly => isDisabled && data.count == 1;
}
