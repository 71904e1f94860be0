namespace QDRuna.Board;

/// <summary>
/// How many of a grid's cells are open to receive a piece. While none is, the falling pass has no cell to fill and
/// need not walk the streams.
/// </summary>
public sealed class OpenCellCount
{
    public int count { get; private set; }

    public void Add(int cells) => count += cells;
}
