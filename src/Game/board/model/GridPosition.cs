using System.Numerics;

namespace QDRuna.Board;

/// <summary>One cell of a grid: row 0 is the bottom row, column 0 the left column.</summary>
public struct GridPosition : IEquatable<GridPosition>
{
    public static readonly GridPosition invalid = new(-1, -1);

    public int row;
    public int col;

    public GridPosition(int r, int c)
    {
        row = r;
        col = c;
    }

    /// <summary>The position packed into one 64-bit word: the row in the low 32 bits, the column in the high 32 bits.</summary>
    public readonly long word => (uint)row | ((long)col << 32);

    public static GridPosition FromWord(long word) => new(unchecked((int)word), (int)(word >> 32));

    public readonly GridPosition Add(int deltaR, int deltaC) => new(row + deltaR, col + deltaC);

    /// <summary>The cell one step away by a direction vector (x along columns, y along rows; components truncated).</summary>
    public readonly GridPosition Step(Vector2 direction) => new(row + (int)direction.Y, col + (int)direction.X);

    public readonly int DistanceTo(int r, int c) => Math.Abs(row - r) + Math.Abs(col - c);

    public override readonly string ToString() => $"[GridPosition:({row},{col})]";

    public readonly bool Equals(GridPosition other) => row == other.row && col == other.col;

    public override readonly bool Equals(object? obj) => obj is GridPosition other && Equals(other);

    public override readonly int GetHashCode() => row ^ (col << 2);

    public static bool operator ==(GridPosition a, GridPosition b) => a.Equals(b);

    public static bool operator !=(GridPosition a, GridPosition b) => !a.Equals(b);
}
