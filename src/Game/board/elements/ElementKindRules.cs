namespace QDRuna.Board;

/// <summary>The rule flags a piece kind sets when a piece is built.</summary>
[Flags]
public enum ElementKindFlags
{
    None = 0,
    Swappable = 1 << 0,
    Movable = 1 << 1,
    MatchElement = 1 << 2,
    ElimByMatch = 1 << 3,
    SideElimByMatch = 1 << 4,
    SideElimByPoint = 1 << 5,
    ElimByBomb = 1 << 6,
    Steady = 1 << 7,
    Exitable = 1 << 8,
    ElimByFireWork = 1 << 9,
    SupportMoveToLawnmower = 1 << 10,
    BlockConveyor = 1 << 11,
    Trigger = 1 << 12,
    MultiSideElim = 1 << 13,
}

/// <summary>
/// What each piece kind sets apart when a piece is built: its rule flags, a fixed size for kinds that cover
/// several cells, and how long its cells refuse new pieces after it died. Kinds not in the table set nothing.
/// </summary>
public static class ElementKindRules
{
    const ElementKindFlags Sw = ElementKindFlags.Swappable, Mv = ElementKindFlags.Movable,
        ME = ElementKindFlags.MatchElement, EM = ElementKindFlags.ElimByMatch,
        SM = ElementKindFlags.SideElimByMatch, SP = ElementKindFlags.SideElimByPoint,
        EB = ElementKindFlags.ElimByBomb, St = ElementKindFlags.Steady, Ex = ElementKindFlags.Exitable,
        FW = ElementKindFlags.ElimByFireWork, LM = ElementKindFlags.SupportMoveToLawnmower,
        BC = ElementKindFlags.BlockConveyor, Tr = ElementKindFlags.Trigger, MS = ElementKindFlags.MultiSideElim;

    static readonly Dictionary<ElementType, ElementKindFlags> Flags = new()
    {
        [ElementType.Jelly] = Sw | Mv | ME | EM | EB | LM,
        [ElementType.Bomb] = Sw | Mv | EB,
        [ElementType.CupCake] = Sw | Mv | SM | EB,
        [ElementType.Waffle] = SM | EB,
        [ElementType.HoneyJar] = Sw | Mv | SM | EB,
        [ElementType.MusicNote] = Ex | Sw | Mv,
        [ElementType.JamJar] = St | SP | SM | Tr,
        [ElementType.PopcornBucket] = St | SM | EB | Tr,
        [ElementType.BubbleNozzle] = St | SP | SM | Tr,
        [ElementType.CottonCandy] = SM | SP | EB,
        [ElementType.Button] = SM | EB | BC,
        [ElementType.WaterPot] = Sw | Mv | ME | EM | EB,
        [ElementType.Treasure] = SM | SP | EB,
        [ElementType.Lock] = SM | EB | BC,
        [ElementType.AntiqueBox] = SM | EB,
        [ElementType.AddStep] = Sw | Mv | SM | EB,
        [ElementType.Stone] = EB,
        [ElementType.ColorCopier] = Sw | Mv | SM | EB,
        [ElementType.Climber] = Sw | Mv | ME | EM | EB | LM,
        [ElementType.EndlessWell] = St | SM | EB,
        [ElementType.Alternater] = Sw | Mv | SM | EB,
        [ElementType.Mushroom] = Sw | Mv | ME | EM | SM | EB,
        [ElementType.MiceBox] = SM | EB,
        [ElementType.Clock] = Sw | Mv | ME | EM | EB,
        [ElementType.Umbrella] = SM | FW | MS,
        [ElementType.Table] = SM | EB | MS,
        [ElementType.Lamp] = SM | EB,
        [ElementType.CuckooClock] = SM | EB,
        [ElementType.Key] = Sw | Mv | ME | EM | EB | LM,
        [ElementType.Statue] = EB,
        [ElementType.Telephone] = SM | EB,
        [ElementType.MarkedJelly] = Sw | Mv | ME | EM | EB | LM,
        [ElementType.RedCarpetRolls] = Sw | Mv | SM | EB,
        [ElementType.TrainTicket] = Sw | Mv | SM | EB,
        [ElementType.TrainStation] = St,
        [ElementType.BakeEventElement] = Sw | Mv | ME | EM | EB,
        [ElementType.FireWork] = Sw | Mv | SM | EB,
        [ElementType.Gift] = Sw | Mv | ME | EM | EB,
        [ElementType.Fish] = Sw | Mv | ME | EM | EB,
        [ElementType.FlyMob] = Sw | EM | SM | EB,
        [ElementType.Fairy] = St | SP | SM | EB,
        [ElementType.FlowerPlanting] = Sw | Mv | ME | EM | EB,
    };

    static readonly Dictionary<ElementType, GridSize> FixedSizes = new()
    {
        [ElementType.Treasure] = new GridSize(3, 3),
        [ElementType.Umbrella] = GridSize.foursquare,
        [ElementType.Table] = GridSize.foursquare,
        [ElementType.Door] = GridSize.foursquare,
    };

    public static ElementKindFlags FlagsOf(ElementType type) => Flags.GetValueOrDefault(type);

    /// <summary>The size a kind always covers, or null for kinds that take the size they are given.</summary>
    public static GridSize? FixedSizeOf(ElementType type) => FixedSizes.TryGetValue(type, out var size) ? size : null;

    /// <summary>Seconds the cells of a dead piece refuse new pieces.</summary>
    public static float ReceiveDelayOf(ElementType type, Utils.Direction direction) => type switch
    {
        ElementType.Table => 0.65f,
        ElementType.Door => 1.5f,
        ElementType.Lawnmower => direction == Utils.Direction.Down ? 1.1f : 0.634f,
        ElementType.RedCarpetRolls => 0.7f,
        _ => 0f,
    };

    /// <summary>The trigger pieces, which act by themselves after a number of hits.</summary>
    public static bool IsTriggerKind(ElementType type) => (FlagsOf(type) & Tr) != 0;

    public static bool Has(this ElementKindFlags flags, ElementKindFlags flag) => (flags & flag) != 0;
}
