/*
 * Each factory fixes the kind and passes sub-type, colour and hit points through Make to the
 * board's storage, which supplies the piece. The values are only a request: Init then applies the
 * kind's rules and may replace them. A new factory therefore needs its kind's flags in
 * ElementKindRules, or the piece gets none.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>Factories of the pieces that board rules make by themselves: 1x1, no goal colour or count, no colour group.</summary>
public sealed partial class ElementModel
{
    static ElementModel Make(ElementType type, int subType, ElementColor color, int hp)
        => BoardStorage.Piece(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);

    public static ElementModel CreateJelly(ElementColor color) => Make(ElementType.Jelly, 0, color, 1);
    public static ElementModel CreateMarkedJelly(ElementColor color) => Make(ElementType.MarkedJelly, 0, color, 1);
    /// <summary>
    /// Equal to CreateJelly with purple, so every jelly rule and predicate treats it as a jelly.
    /// </summary>
    public static ElementModel CreatePopcorn() => Make(ElementType.Jelly, 0, ElementColor.Purple, 1);
    public static ElementModel CreateMarkedPopcorn() => Make(ElementType.MarkedJelly, 0, ElementColor.Purple, 1);
    /// <summary>
    /// Sub-type 0 becomes a horizontal or vertical bomb at random. Every listed type but Dye loses
    /// its colour, which stays readable through lookColor.
    /// </summary>
    public static ElementModel CreateBomb(BombType bomb, ElementColor color) => Make(ElementType.Bomb, (int)bomb, color, 1);
    public static ElementModel CreateFish(ElementColor color, BombType bomb) => Make(ElementType.Fish, (int)bomb, color, 1);
    public static ElementModel CreateWaffle(int hp) => Make(ElementType.Waffle, 0, ElementColor.None, hp);
    public static ElementModel CreateMiceHolder(int hp) => Make(ElementType.MiceBox, 0, ElementColor.None, hp);
    /// <summary>
    /// The id is stored as the sub-type.
    /// </summary>
    public static ElementModel CreateButtonElement(int hp, int id) => Make(ElementType.Button, id, ElementColor.None, hp);
    /// <summary>
    /// Sub-type 0 makes the piece invincible, so Eliminate leaves its hit points alone.
    /// </summary>
    public static ElementModel CreateAlternater(int subType) => Make(ElementType.Alternater, subType, ElementColor.None, 1);
    public static ElementModel CreateCottonCandy() => Make(ElementType.CottonCandy, 0, ElementColor.None, 1);
    public static ElementModel CreateCupCake() => Make(ElementType.CupCake, 0, ElementColor.None, 1);
    public static ElementModel CreateTrainTicket() => Make(ElementType.TrainTicket, 0, ElementColor.None, 1);
    public static ElementModel CreateGift(ElementColor color, GiftType gift, int hp) => Make(ElementType.Gift, (int)gift, color, hp);
    /// <summary>
    /// A jar value of 0 is replaced by 1 or 2 at random.
    /// </summary>
    public static ElementModel CreateHoneyJar(HoneyJarType jar) => Make(ElementType.HoneyJar, (int)jar, ElementColor.None, 1);
    /// <summary>
    /// The 1 does not last: Validate sets this kind to 2 hit points.
    /// </summary>
    public static ElementModel CreateFlyMob(ElementColor color) => Make(ElementType.FlyMob, 0, color, 1);
    public static ElementModel CreateFireWork(int fireWorkHp) => Make(ElementType.FireWork, 0, ElementColor.None, fireWorkHp);
    public static ElementModel CreateCannonBall() => Make(ElementType.MusicNote, 0, ElementColor.Red, 1);
    /// <summary>
    /// ValidateBase replaces None with MushroomColor; sub-type 0 keeps it swappable and movable,
    /// unlike a little mushroom.
    /// </summary>
    public static ElementModel CreateMushroom() => Make(ElementType.Mushroom, 0, ElementColor.None, 1);

    /// <summary>An event piece of the given kind that takes the place and colour of a plain piece.</summary>
    public static ElementModel CreateEventPiece(ElementType eventKind, ElementModel replaced) => Make(eventKind, replaced.subType, replaced.color, 1);
}
