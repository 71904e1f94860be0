/*
 * Holds the hit-point limits of the board's pieces, obstacles and floor layers as static tables,
 * so they can be read without a settings component in the scene. The tables are typed as read-only
 * dictionaries, and their indexer throws on a missing key. A reader therefore has to test for the
 * key and fall back to the None entry, which must stay in each table.
 */
using Platform;

namespace QDRuna.Board;

/// <summary>
/// The level scene's board settings. Its class-wide tables give the maximum hit points of each kind of piece,
/// obstacle and floor layer; a kind missing from a table takes the table's None entry.
/// </summary>
public sealed partial class LevelCommonSetting : Behaviour
{
    /// <summary>
    /// Kept apart from ElementMaxHP, where the Bomb entry is 1, so looking up ElementType.Bomb does
    /// not give this value.
    /// </summary>
    public const int ElementBigBombMaxHP = 8;

    public static readonly IReadOnlyDictionary<AdditionType, int> AdditionMaxHP = new Dictionary<AdditionType, int>
    {
        [AdditionType.Cloud] = 3, [AdditionType.Tiles] = 3, [AdditionType.RedCarpet] = 1,
        [AdditionType.IceLayer] = 2, [AdditionType.Honey] = 1, [AdditionType.None] = 1,
    };

    /// <summary>
    /// Container allows 5 hit points, while an obstacle type without an entry falls back to None
    /// and gets 1.
    /// </summary>
    public static readonly IReadOnlyDictionary<ObstacleType, int> ObstacleMaxHP = new Dictionary<ObstacleType, int>
    {
        [ObstacleType.Pretzel] = 2, [ObstacleType.IceBlock] = 2, [ObstacleType.Bubble] = 1,
        [ObstacleType.Container] = 5, [ObstacleType.Chain] = 99, [ObstacleType.None] = 1,
    };

    /// <summary>
    /// Index initialisers assign instead of adding, so a kind listed twice would silently keep its
    /// last value. A new kind that takes more than one hit needs its own entry, or it falls back to
    /// 1.
    /// </summary>
    public static readonly IReadOnlyDictionary<ElementType, int> ElementMaxHP = new Dictionary<ElementType, int>
    {
        [ElementType.Jelly] = 1, [ElementType.Bomb] = 1, [ElementType.CupCake] = 3, [ElementType.Waffle] = 6,
        [ElementType.HoneyJar] = 1, [ElementType.MusicNote] = 1, [ElementType.JamJar] = 3,
        [ElementType.PopcornBucket] = 3, [ElementType.BubbleNozzle] = 3, [ElementType.CottonCandy] = 1,
        [ElementType.Button] = 4, [ElementType.WaterPot] = 1, [ElementType.Treasure] = 5, [ElementType.Lock] = 1,
        [ElementType.PowerSupply] = 1, [ElementType.Lampe] = 1, [ElementType.Book] = 1,
        [ElementType.AntiqueBox] = 5, [ElementType.CottonCandyCreator] = 1, [ElementType.AddStep] = 1,
        [ElementType.Stone] = 2, [ElementType.ColorCopier] = 1, [ElementType.Climber] = 1,
        [ElementType.EndlessWell] = 1, [ElementType.Alternater] = 1, [ElementType.Mushroom] = 1,
        [ElementType.MiceBox] = 4, [ElementType.Clock] = 1, [ElementType.Umbrella] = 7, [ElementType.Table] = 8,
        [ElementType.Lamp] = 2, [ElementType.CuckooClock] = 2, [ElementType.Door] = 5, [ElementType.Key] = 1,
        [ElementType.Statue] = 3, [ElementType.Telephone] = 1, [ElementType.Lawnmower] = 9999,
        [ElementType.MarkedJelly] = 1, [ElementType.RedCarpetRolls] = 1, [ElementType.TrainTicket] = 1,
        [ElementType.TrainStation] = 1, [ElementType.TrainCarriage] = 1, [ElementType.BakeEventElement] = 1,
        [ElementType.FireWork] = 3, [ElementType.Gift] = 1, [ElementType.Fish] = 1, [ElementType.FlyMob] = 2,
        [ElementType.Mob] = 1, [ElementType.Fairy] = 1, [ElementType.Lollipop] = 1,
        [ElementType.FairyDestination] = 1, [ElementType.FlowerPlanting] = 1, [ElementType.None] = 1,
    };
}
