namespace QDRuna.Board;

/// <summary>
/// A kind of piece that generators produce, weigh and count. Shared and compared by identity; a generic
/// prototype (a jelly of any colour, a music note of any shape) cannot be placed and stands for its variants.
/// </summary>
public sealed class ElementPrototype
{
    public ElementType type { get; }
    public int subType { get; }
    public ElementColor color { get; }
    public int hp { get; }

    /// <summary>The generic prototype this one counts towards; none for a generic or stand-alone prototype.</summary>
    public ElementPrototype? CountedEp { get; set; }

    public bool IsNotSpawnable { get; private set; }

    ElementPrototype(ElementType type, ElementColor color, int subType, int hp)
    {
        this.type = type;
        this.color = color;
        this.subType = subType;
        this.hp = hp;
        IsNotSpawnable = CannotSpawnElementPrototype();
    }

    public static ElementPrototype Create(ElementType type, ElementColor color, int subType, int hp) => new(type, color, subType, hp);

    /// <summary>Generic: a colourless jelly, bomb, water pot, key, marked jelly, gift or fish, or a music note of sub-type 0.</summary>
    public bool CannotSpawnElementPrototype()
    {
        if (type == ElementType.MusicNote) return subType == 0;
        return color == ElementColor.None && type is ElementType.Jelly or ElementType.Bomb or ElementType.WaterPot
            or ElementType.Key or ElementType.MarkedJelly or ElementType.Gift or ElementType.Fish;
    }

    public bool ShallowMatches(ElementType type, ElementColor color, int subType)
        => this.type == type && this.color == color && this.subType == subType;

    public bool DeepMatches(ElementType type, ElementColor color, int subType, int hp)
        => ShallowMatches(type, color, subType) && this.hp == hp;

    public override string ToString()
    {
        var text = $"[ElementPrototype: {type}, {color}, Subtype:{subType}, Hp:{hp}]";
        if (IsNotSpawnable) text += "   (non-spawnable!)";
        if (CountedEp != null) text += "  Counts on:" + CountedEp;
        return text;
    }
}
