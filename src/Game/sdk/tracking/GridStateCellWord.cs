using QDRuna.Board;

namespace QDRuna.Sdk;

/// <summary>
/// The packed word of one cell in a board snapshot: tile and collection piece (bits 0–2), conveyor (3), ice
/// layer (4), pretzel (6), element code (8–15), colour (16), sub type or hit points (20), container (24),
/// chain (27) and ice block (28). The parts are or-ed together as they are.
/// </summary>
public static class GridStateCellWord
{
    const int FireWorkCode = 28;
    const int LastPlainElementCode = 27;

    public static ulong Of(CellModel? cell)
    {
        if (cell == null) return 0;
        ulong word = TileBits(cell);
        if (cell.HasConveyor()) word |= 1UL << 3;
        if (cell.addition is { IsIceLayer: true } ice) word |= Part(ice.hp, 4);
        word |= ObstacleBits(cell.obstacle);
        if (cell.element is { } element) word |= ElementBits(element);
        return word;
    }

    static ulong TileBits(CellModel cell) => cell.collectionModel is { isCollected: false } collection
        ? collection.type switch
        {
            CollectionType.ToyUnicorn => 3UL,
            CollectionType.ToyDuck => 1UL,
            CollectionType.Mice => 5UL,
            CollectionType.Antique => 7UL,
            _ => 1UL,
        }
        : 1UL;

    static ulong ObstacleBits(ObstacleModel? obstacle) => obstacle?.type switch
    {
        ObstacleType.Pretzel => Part(obstacle.hp, 6),
        ObstacleType.IceBlock => Part(obstacle.hp, 28),
        ObstacleType.Chain => 1UL << 27,
        ObstacleType.Container => Part(obstacle.hp, 24),
        _ => 0,
    };

    static ulong ElementBits(ElementModel element)
    {
        int type = (int)element.type;
        int code = element.type == ElementType.FireWork ? FireWorkCode : type is >= 1 and <= LastPlainElementCode ? type : 0;
        bool countsHitPoints = element.type is ElementType.AntiqueBox or ElementType.Waffle or ElementType.Stone
            or ElementType.MiceBox or ElementType.FireWork;
        return Part(code, 8) | Part((int)element.color, 16) | Part(countsHitPoints ? element.hp : element.subType, 20);
    }

    /// <summary>A value at its place; a negative value, which has no place in the word, leaves no bits.</summary>
    static ulong Part(int value, int shift) => value > 0 ? (ulong)value << shift : 0;
}
