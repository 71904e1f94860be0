using QDRuna.Board;

namespace QDRuna.App;

/// <summary>The configuration's helpers for board kinds: maximum hit points and the random-bomb table.</summary>
public sealed partial class GameConfig
{
    public static int GetMaxHP(ElementType type, int subType)
    {
        if (type == ElementType.Bomb && subType == (int)BombType.BigBomb2x2) return LevelCommonSetting.ElementBigBombMaxHP;
        return LookUp(LevelCommonSetting.ElementMaxHP, type, ElementType.None);
    }

    public static int GetMaxHP(ObstacleType type) => LookUp(LevelCommonSetting.ObstacleMaxHP, type, ObstacleType.None);

    public static int GetMaxHP(AdditionType type) => LookUp(LevelCommonSetting.AdditionMaxHP, type, AdditionType.None);

    /// <summary>The bomb type of a position in a random bomb's flag list.</summary>
    public static BombType GetRandomBombBaseIndex(int index) => index switch
    {
        0 => BombType.Color,
        1 => BombType.Horizontal,
        2 => BombType.Vertical,
        3 => BombType.Square,
        4 => BombType.Cross,
        _ => BombType.None,
    };

    static int LookUp<TKind>(IReadOnlyDictionary<TKind, int> table, TKind kind, TKind none) where TKind : notnull
        => table.TryGetValue(kind, out var hp) ? hp : table[none];
}
