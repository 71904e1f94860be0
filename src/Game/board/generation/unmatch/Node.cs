namespace QDRuna.Board;

/// <summary>One piece of the colouring graph: its neighbours, borders, colour and the colours still allowed on it.</summary>
public sealed class Node
{
    public GridPosition key;
    public Node?[] adj = new Node?[4];
    public bool[] hasBorder = new bool[4];
    public ElementColor color;
    public bool isMarked;
    public bool swapAble;
    public bool matchAble;
    public int colorGroupId = -1;
    public int[] dyeWeights = new int[UnMatchHandler.ColorSlots];
    int _priority = -1;

    /// <summary>-1 for a node whose colour is fixed; else the number of colours it may still take.</summary>
    public int Priority => _priority;

    public bool ColorLocked => _priority < 0;

    public void Lock() => _priority = -1;

    public void SetWeights(int[] weights)
    {
        dyeWeights = (int[])weights.Clone();
        RecountPriority();
    }

    public bool CanFormColor(ElementColor c) => c == color || (!ColorLocked && dyeWeights[(int)c] > 0);

    /// <summary>Forbids a colour here; a special colour beyond the dye colours is never drawn, so there is nothing to forbid.</summary>
    public void BanColor(ElementColor c)
    {
        if ((int)c >= dyeWeights.Length) return;
        dyeWeights[(int)c] = 0;
        RecountPriority();
    }

    void RecountPriority() => _priority = dyeWeights.Count(w => w > 0);
}
