namespace QDRuna.Board;

/// <summary>
/// A plank over a rectangle of cells, anchored at its lowest row and column, that waits for a number of
/// pieces of one kind; invincible here means full and waiting to be removed.
/// </summary>
public sealed class PlankModel : ItemModel
{
    public int Index { get; }
    public ElementType TargetType { get; } = ElementType.Jelly;
    public int TargetSubType { get; }
    public ElementColor TargetColor { get; } = ElementColor.Red;
    public int Capacity { get; }

    /// <summary>The pieces that have arrived so far; the view shows what is still missing.</summary>
    public int Received { get; private set; }

    /// <summary>Copies the settings; a capacity below 1 would lock the cells for ever and is raised to 1.</summary>
    public PlankModel(PlankConfig config, int row, int col)
    {
        Index = config.Index;
        TargetType = config.TargetType;
        TargetSubType = config.TargetSubType;
        TargetColor = config.TargetColor;
        Capacity = config.Capacity;
        if (Capacity < 1)
        {
            QDDebug.LogError($"[PlankModel] capacity {config.Capacity} at {row}_{col} raised to 1");
            Capacity = 1;
        }
        SetPosition(row, col);
        SetSize(config.RowSpan, config.ColSpan);
    }

    public string TargetID => KindKey(TargetType, TargetSubType, TargetColor);

    /// <summary>The kind key of a piece, the empty text for none.</summary>
    public static string GetElementID(ElementModel? element)
        => element == null ? "" : KindKey(element.type, element.subType, element.color);

    static string KindKey(ElementType type, int subType, ElementColor color)
    {
        if (type == ElementType.Jelly) return $"{type}{color}";
        if (type == ElementType.MarkedJelly) return "MarkedJelly";
        if (type == ElementType.Bomb && subType is (int)BombType.Horizontal or (int)BombType.Vertical or (int)BombType.HorOrVer)
            return "bomb_hengshu";
        return $"{type}{subType}{color}";
    }

    /// <summary>Counts one arrived piece; the plank becomes full (invincible) with its last one. False when it was already full.</summary>
    public bool AddReceived()
    {
        if (Received >= Capacity) return false;
        Received += 1;
        if (Received == Capacity) isInvincible = true;
        return true;
    }

    /// <summary>Fills the plank at once (the spoon).</summary>
    public void FillUp()
    {
        Received = Capacity;
        isInvincible = true;
    }

    public bool IsCoverPos(int row, int col)
        => row >= this.row && row < this.row + rowSpan && col >= this.col && col < this.col + colSpan;
}
