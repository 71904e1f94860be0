/*
 * Carries a row count and a column count as one value, equal to another when both spans match;
 * GridRange.Get joins it to a first cell, and neither span is checked for zero or negative
 * numbers.
 */
namespace QDRuna.Board;

/// <summary>A size in cells: rows and columns.</summary>
public struct GridSize : IEquatable<GridSize>
{
    public static readonly GridSize zero = new(0, 0);
    public static readonly GridSize foursquare = new(2, 2);

    public int rowSpan;
    public int colSpan;

    public GridSize(int rows, int cols)
    {
        rowSpan = rows;
        colSpan = cols;
    }

    public override readonly string ToString() => $"[GridSize:({rowSpan},{colSpan})]";

    public readonly bool Equals(GridSize other) => rowSpan == other.rowSpan && colSpan == other.colSpan;

    public override readonly bool Equals(object? obj) => obj is GridSize other && Equals(other);

    /// <summary>
    /// The shift makes the order matter: 2 by 3 gives 14, 3 by 2 gives 11.
    /// </summary>
    public override readonly int GetHashCode() => rowSpan ^ (colSpan << 2);

    public static bool operator ==(GridSize a, GridSize b) => a.Equals(b);

    public static bool operator !=(GridSize a, GridSize b) => !a.Equals(b);
}
