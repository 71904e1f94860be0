using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The bounds every level file must keep, checked while it is read: grid and piece spans, and the expanded size
/// of a compressed table in a configuration pack. A grid outside them refuses its level, never the loader; a piece
/// outside them covers one cell.
/// </summary>
public static class LevelDataLimits
{
    /// <summary>The most rows or columns of a grid; the largest shipped boards have 16.</summary>
    public const int MaxGridSpan = 100;

    /// <summary>The most rows or columns one piece may cover.</summary>
    public const int MaxPieceSpan = MaxGridSpan;

    /// <summary>The largest expansion of one compressed table in a configuration pack (the shipped levels table is about 0.3 MB).</summary>
    public const int MaxExpandedTableBytes = 8 << 20;

    /// <summary>The grid span, or <see cref="InvalidLevelDataException"/> when it lies outside 0 to <see cref="MaxGridSpan"/>.</summary>
    public static int GridSpan(int span, string key)
        => span is >= 0 and <= MaxGridSpan ? span : throw new InvalidLevelDataException($"grid \"{key}\" {span} lies outside 0 to {MaxGridSpan}");

    /// <summary>The piece span; one cell, with a log line, when it lies outside 1 to <see cref="MaxPieceSpan"/>.</summary>
    public static int PieceSpan(int span, string key)
    {
        if (span is >= 1 and <= MaxPieceSpan) return span;
        QDDebug.LogError($"[LevelData] piece \"{key}\" {span} lies outside 1 to {MaxPieceSpan}; the piece covers one cell");
        return 1;
    }

    /// <summary>The number of cells of a grid of the given spans.</summary>
    public static int CellCount(int rows, int cols) => checked(rows * cols);
}
