using QDRuna.Board;

namespace QDRuna.DevTools;

/// <summary>
/// One snapshot of the board at rest: a packed word per cell of the active range (row-major, 12 words a row),
/// the round and time it was taken, the collections, the goals and the swaps that would make a match.
/// </summary>
public sealed class GridStateItem
{
    public const int MAX_ROW = 9;
    public const int MAX_COL = 12;
    const int WordBytes = 8;

    public ulong[] State { get; } = new ulong[MAX_ROW * MAX_COL];
    public int roundId;
    public long time;
    public List<CollectionItem> collection { get; } = [];
    public List<TargetItem> targets { get; } = [];
    public List<KeyValuePair<int, int>> swapable { get; } = [];

    public static int IndexOf(int rowOffset, int colOffset) => rowOffset * MAX_COL + colOffset;

    /// <summary>
    /// The cell words as bytes, eight a word in index order; each word is written as bits 24–31, 16–23, 8–15,
    /// 0–7, then 32–39, 40–47, 48–55, 56–63.
    /// </summary>
    public byte[] StateBytes()
    {
        var bytes = new byte[State.Length * WordBytes];
        for (int i = 0; i < State.Length; i++) WriteWord(State[i], bytes.AsSpan(i * WordBytes, WordBytes));
        return bytes;
    }

    public string StateBase64() => Convert.ToBase64String(StateBytes());

    static void WriteWord(ulong word, Span<byte> to)
    {
        to[0] = (byte)(word >> 24);
        to[1] = (byte)(word >> 16);
        to[2] = (byte)(word >> 8);
        to[3] = (byte)word;
        to[4] = (byte)(word >> 32);
        to[5] = (byte)(word >> 40);
        to[6] = (byte)(word >> 48);
        to[7] = (byte)(word >> 56);
    }
}
