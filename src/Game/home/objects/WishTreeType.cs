namespace QDRuna.Home;

/// <summary>The home maps that have a wishing tree.</summary>
public enum WishTreeType
{
    InVaild = -1,
    House = 1,
    Island = 2,
    Downtown = 3,
}
