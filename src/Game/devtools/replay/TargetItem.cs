using QDRuna.Board;

namespace QDRuna.DevTools;

/// <summary>One level goal of a board snapshot, with its progress.</summary>
public sealed class TargetItem
{
    public ItemType type;
    public int subType;
    public ElementColor color;
    public int numReq;
    public int numElim;
}
