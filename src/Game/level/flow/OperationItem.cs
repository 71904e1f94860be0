namespace QDRuna.Level;

/// <summary>One recorded player operation of a level: a swap (1), a prop (2) or a shuffle (3).</summary>
public sealed class OperationItem
{
    public const int Swap = 1;
    public const int Prop = 2;
    public const int Shuffle = 3;

    public int OperType;
    public int r1;
    public int c1;
    public int r2;
    public int c2;
    public bool success;
    public int roundId;
    public PropsType propIdx;
    public long time;
}
