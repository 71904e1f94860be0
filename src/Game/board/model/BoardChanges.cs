namespace QDRuna.Board;

/// <summary>
/// A grid's count of changes to what its collapse scan reads: a cell's piece, obstacle, plank and match mark, and a
/// piece's kind, colour, moving mark and elimination lock. A scan that found no match keeps the count; while the count
/// stays, the board reads as it did and the scan need not read it again.
/// </summary>
public sealed class BoardChanges
{
    public long count { get; private set; }

    public void Note() => count++;
}
