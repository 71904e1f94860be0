namespace QDRuna.Board;

/// <summary>One piece of the colouring graph: its neighbours, borders, colour and the colours still allowed on it.</summary>
public sealed class Node
{
    public GridPosition key;
    public Sides<Node?> adj;
    public Sides<bool> hasBorder;
    public ElementColor color;
    public bool isMarked;
    public bool swapAble;
    public bool matchAble;
    public int colorGroupId = -1;
    public DyeWeights dyeWeights;
    int _priority = -1;

    /// <summary>-1 for a node whose colour is fixed; else the number of colours it may still take.</summary>
    public int Priority => _priority;

    /// <summary>Back to a node of no place, sides, borders or colour, as a new one is.</summary>
    public void Clear()
    {
        key = default;
        adj = default;
        hasBorder = default;
        color = ElementColor.None;
        isMarked = swapAble = matchAble = false;
        colorGroupId = -1;
        dyeWeights = default;
        _priority = -1;
    }

    public bool ColorLocked => _priority < 0;

    public void Lock() => _priority = -1;

    /// <summary>Takes a copy of the nine colour weights.</summary>
    public void SetWeights(int[] weights)
    {
        weights.CopyTo(dyeWeights);
        RecountPriority();
    }

    public bool CanFormColor(ElementColor c) => c == color || (!ColorLocked && dyeWeights[(int)c] > 0);

    /// <summary>Forbids a colour here; a special colour beyond the dye colours is never drawn, so there is nothing to forbid.</summary>
    public void BanColor(ElementColor c)
    {
        if ((int)c >= UnMatchHandler.ColorSlots) return;
        dyeWeights[(int)c] = 0;
        RecountPriority();
    }

    /// <summary>Whether any colour still has a positive weight.</summary>
    public bool AnyColorAllowed => AllowedColors() > 0;

    void RecountPriority() => _priority = AllowedColors();

    int AllowedColors()
    {
        int allowed = 0;
        foreach (int weight in dyeWeights)
            if (weight > 0) allowed++;
        return allowed;
    }
}
