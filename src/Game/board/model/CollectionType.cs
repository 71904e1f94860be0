namespace QDRuna.Board;

/// <summary>The kinds of multi-cell collectibles.</summary>
public enum CollectionType
{
    None = 0,
    ToyUnicorn = 1,
    ToyDuck = 2,
    Mice = 3,
    Antique = 4,
    Bear = 101,
}
