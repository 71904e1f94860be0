namespace QDRuna.Board;

/// <summary>The sub-type of a gift piece: what it opens into.</summary>
public enum GiftType
{
    None = 0,
    Item = 1,
    Bobm = 2,
    Fish = 3,
}
