using QDRuna.Utils;

namespace LevelEditor;

/// <summary>One board cell of the grid being edited: its position and its level record, edited in place.</summary>
public sealed class LEGridCell(int row, int col, QDJSONObject record)
{
    public int row { get; } = row;
    public int col { get; } = col;
    public QDJSONObject record { get; } = record;

    /// <summary>The cell carries the disabled mark.</summary>
    public bool isDisabled => record.Get("enable") is { } enable && !enable.b;

    /// <summary>The disabled mark is all the cell holds.</summary>
    public bool isDisabledOnly => isDisabled && record.count == 1;
}
