using System.Runtime.CompilerServices;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The model of one piece: its kind, sub-type and colour, the trigger countdown of pieces that act by
/// themselves, the goal colour and count of pieces that must be fed, an umbrella's colour set and the
/// bookkeeping of the falling rules. Its kind fills in flags, size, hit points and receive delay when built.
/// </summary>
public sealed partial class ElementModel : ItemModel
{
    ElementColor _color;
    ElementColor _madeOfColor;
    int _triggerCD;
    StreamWeights minPosWeights;
    BoardChanges? _changes;

    [Flags]
    enum PieceFlags : ushort
    {
        HasInspiration = 1 << 0,
        Trigger = 1 << 1,
        AllowMultiSideElim = 1 << 2,
        RecoverHp = 1 << 3,
        SoundFlag = 1 << 4,
        WillElimGift = 1 << 5,
        MadeByRainbow = 1 << 6,
        NotElim = 1 << 7,
        BorningInvincible = 1 << 8,
        StateChange = 1 << 9,
    }

    // The piece's yes-or-no properties further down, a bit each: a board makes many pieces.
    PieceFlags _flags;

    bool Has(PieceFlags flag) => (_flags & flag) != 0;

    void Set(PieceFlags flag, bool on) => _flags = on ? _flags | flag : _flags & ~flag;

    public ElementType type { get; set { field = value; _changes?.Note(); } }
    public int subType { get; set { field = value; _changes?.Note(); } }
    public ElementColor targetColor { get; private set; }
    public int targetNum { get; private set; }
    public int colorGroupId { get; private set; }
    public Direction direction { get; private set; }
    public bool hasInspiration { get => Has(PieceFlags.HasInspiration); set => Set(PieceFlags.HasInspiration, value); }
    public bool isTrigger { get => Has(PieceFlags.Trigger); private set => Set(PieceFlags.Trigger, value); }
    public bool allowMultiSideElim { get => Has(PieceFlags.AllowMultiSideElim); private set => Set(PieceFlags.AllowMultiSideElim, value); }
    public bool isHeavy { get; }
    public bool recoverHp { get => Has(PieceFlags.RecoverHp); set => Set(PieceFlags.RecoverHp, value); }
    public bool soundFlag { get => Has(PieceFlags.SoundFlag); set => Set(PieceFlags.SoundFlag, value); }
    public bool isMoving { get; set { field = value; _changes?.Note(); } }
    public bool willElimGift { get => Has(PieceFlags.WillElimGift); set => Set(PieceFlags.WillElimGift, value); }
    public bool isMadeByRainbow { get => Has(PieceFlags.MadeByRainbow); set => Set(PieceFlags.MadeByRainbow, value); }
    public ElementModel? alternateElement { get; set; }
    // An umbrella's colours, made when first asked for: the other pieces never need them.
    UmbrellaColors? _umbrella;
    UmbrellaColors umbrella => _umbrella ??= new();
    public HashSet<ElementColor> umbrellaColorsToGet => umbrella.toGet;
    public List<ElementColor> umbrellaColorsGot => umbrella.got;

    public int umbrellaColorsNum
    {
        get => _umbrella?.shown ?? 0;
        set => umbrella.shown = value;
    }
    public bool notElim { get => Has(PieceFlags.NotElim); set => Set(PieceFlags.NotElim, value); }
    public bool borningInvincible { get => Has(PieceFlags.BorningInvincible); set => Set(PieceFlags.BorningInvincible, value); }

    /// <summary>Set while a board behaviour changes the piece's state (an alternater switching).</summary>
    public bool StateChange { get => Has(PieceFlags.StateChange); set => Set(PieceFlags.StateChange, value); }

    public ElementModel(ElementType type, int subType, ElementColor color, int hp, int rowSpan, int colSpan,
        ElementColor targetColor, int targetNum, int colorId, Direction direction)
        => Init(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);

    public ElementModel(ElementConfig conf)
        : this(conf.type, conf.subType, conf.color, conf.hp, conf.rowSpan, conf.colSpan,
            conf.targetColor, conf.targetNum, conf.colorGroupId, conf.direction) { }

    /// <summary>
    /// Makes this piece again as a new one of the given kind (a piece of a level that has ended, taken back by the
    /// board's storage): every value as a new piece has it, and a number of its own.
    /// </summary>
    internal void Remake(ElementType type, int subType, ElementColor color, int hp, int rowSpan, int colSpan,
        ElementColor targetColor, int targetNum, int colorId, Direction direction)
    {
        _changes = null;
        ResetItem();
        _triggerCD = 0;
        minPosWeights.Forget();
        _flags = 0;
        isMoving = false;
        alternateElement = null;
        _umbrella = null;
        _moveInfo = default;
        Init(type, subType, color, hp, rowSpan, colSpan, targetColor, targetNum, colorId, direction);
    }

    void Init(ElementType type, int subType, ElementColor color, int hp, int rowSpan, int colSpan,
        ElementColor targetColor, int targetNum, int colorId, Direction direction)
    {
        this.type = type;
        this.subType = subType;
        SetHpDirectly(hp);
        this.rowSpan = rowSpan;
        this.colSpan = colSpan;
        _color = color;
        _madeOfColor = color;
        colorGroupId = colorId;
        this.direction = direction;
        this.targetColor = targetColor;
        this.targetNum = targetNum;

        ValidateBase();
        InitKindProperties();
        Validate(hp);
        RefreshName();
        forbiddenRecieveDelayTime = ElementKindRules.ReceiveDelayOf(type, direction);
        InitSkinType();
    }

    /// <summary>The colour; a change rebuilds the name.</summary>
    public ElementColor color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            _changes?.Note();
            RefreshName();
        }
    }

    /// <summary>
    /// The colour the piece is drawn in: its colour, or for a piece whose colour its kind clears (a line, square or
    /// cross bomb) the colour it was made of. Play never reads it.
    /// </summary>
    public ElementColor lookColor => _color != ElementColor.None ? _color : _madeOfColor;

    /// <summary>Hits left until a trigger piece acts; written only on trigger pieces.</summary>
    public int triggerCD
    {
        get => _triggerCD;
        set
        {
            if (isTrigger && _triggerCD != value) _triggerCD = value;
        }
    }

    /// <summary>A copy of the weights the piece has reached, or none when it never had them started.</summary>
    public StreamWeights? MinPosWeight => minPosWeights.isMade ? minPosWeights.Copy() : null;

    void ValidateBase()
    {
        if (type == ElementType.Bomb && subType == 0)
            subType = (int)(QDRandom.NextDouble() < 0.5 ? BombType.Horizontal : BombType.Vertical);
        if (type == ElementType.HoneyJar && subType == 0)
            subType = QDRandom.GetRandomInt(0, 99) % 2 + 1;
        if (type == ElementType.Bomb && subType is (int)BombType.Color or (int)BombType.Horizontal
                or (int)BombType.Vertical or (int)BombType.Square or (int)BombType.Cross)
            _color = ElementColor.None;
        if (type == ElementType.Mushroom) _color = ElementColor.MushroomColor;
        if (type == ElementType.Alternater) _color = ElementColor.None;
    }

    void InitKindProperties()
    {
        var flags = ElementKindRules.FlagsOf(type);
        _isSwappable |= flags.Has(ElementKindFlags.Swappable);
        _isMovable |= flags.Has(ElementKindFlags.Movable);
        isMatchElement |= flags.Has(ElementKindFlags.MatchElement);
        _isElimByMatch |= flags.Has(ElementKindFlags.ElimByMatch);
        _isSideElimByMatch |= flags.Has(ElementKindFlags.SideElimByMatch);
        isSideElimByPoint |= flags.Has(ElementKindFlags.SideElimByPoint);
        _isElimByBomb |= flags.Has(ElementKindFlags.ElimByBomb);
        if (isColorBomb && !LevelSetConfig.Current.IsColorBombTirggerByBomb) _isElimByBomb = false;
        isSteady |= flags.Has(ElementKindFlags.Steady);
        isExitable |= flags.Has(ElementKindFlags.Exitable);
        _isElimByFireWork |= flags.Has(ElementKindFlags.ElimByFireWork);
        _isSupportMoveToLawnmower |= flags.Has(ElementKindFlags.SupportMoveToLawnmower);
        isBlockConveyor |= flags.Has(ElementKindFlags.BlockConveyor);
        isTrigger = flags.Has(ElementKindFlags.Trigger);
        allowMultiSideElim = flags.Has(ElementKindFlags.MultiSideElim);
        if (ElementKindRules.FixedSizeOf(type) is { } fixedSize) SetSize(fixedSize.rowSpan, fixedSize.colSpan);
        if (type == ElementType.Alternater && subType == 0) isInvincible = true;
        maxHp = isSteady ? 1 : GameConfig.GetMaxHP(type, subType);
    }

    void Validate(int givenHp)
    {
        if (isSquareBomb || isSteady) SetHpDirectly(1);
        if (type == ElementType.FlyMob) SetHpDirectly(2);
        hp = base.hp;
        if (isTrigger)
            _triggerCD = givenHp >= 100 ? givenHp - 100 : GameConfig.GetMaxHP(type, 0);
        if (type == ElementType.Umbrella) InitUmbrella();
    }

    // The kind and colour the name was last set from; the text is made the first time it is asked for, as most
    // pieces (falling headless, or formed and dropped by the swap search) are never named.
    ElementType _namedType;
    int _namedSubType;
    ElementColor _namedColor;
    string? _builtName;

    /// <summary>The kind and colour, as of the piece's making or its last colour change.</summary>
    public override string name => _builtName ??= NameOf(_namedType, _namedSubType, _namedColor);

    void RefreshName()
    {
        (_namedType, _namedSubType, _namedColor) = (type, subType, _color);
        _builtName = null;
    }

    static string NameOf(ElementType type, int subType, ElementColor color)
    {
        var text = type.ToString();
        if (type == ElementType.Bomb && subType != 0) text += ((BombType)subType).ToString();
        if (type == ElementType.MusicNote) text += ((MusicNoteType)subType).ToString();
        if (type == ElementType.Gift && subType != 0) text += ((GiftType)subType).ToString();
        if (color != ElementColor.None) text += color.ToString();
        return text;
    }

    // ---- kind predicates ----

    public bool isJelly => type == ElementType.Jelly;
    public bool isMarkedJelly => type == ElementType.MarkedJelly;
    public bool IsJellyOrMarkedJelly => isJelly || isMarkedJelly;
    public bool isNormalJelly => isJelly && _color is >= ElementColor.Red and <= ElementColor.Pink;
    public bool isMusicNote => type == ElementType.MusicNote;
    public bool isWaffle => type == ElementType.Waffle;
    public bool isMiceHolder => type == ElementType.MiceBox;
    public bool isButton => type == ElementType.Button;
    public bool isBomb => type == ElementType.Bomb;
    public bool isCottonCandy => type == ElementType.CottonCandy;
    public bool isHoneyJar => type == ElementType.HoneyJar;
    public bool isGift => type == ElementType.Gift;
    public bool isFlyMob => type == ElementType.FlyMob;
    public bool isFish => type == ElementType.Fish;
    public bool isElementLock => type == ElementType.Lock;
    public bool isBook => type == ElementType.Book;
    public bool isAntiqueBox => type == ElementType.AntiqueBox;
    public bool isUmbrella => type == ElementType.Umbrella;
    public bool isTable => type == ElementType.Table;
    public bool isHorizontalBomb => IsBombOf(BombType.Horizontal);
    public bool isVerticalBomb => IsBombOf(BombType.Vertical);
    public bool isStripedBomb => isHorizontalBomb || isVerticalBomb;
    public bool isSquareBomb => IsBombOf(BombType.Square);
    public bool isCrossBomb => IsBombOf(BombType.Cross);
    public bool isColorBomb => IsBombOf(BombType.Color);
    public bool isDyeBomb => IsBombOf(BombType.Dye);
    public bool isHorizontalFish => IsFishOf(BombType.Horizontal);
    public bool isVerticalFish => IsFishOf(BombType.Vertical);
    public bool isStripedFish => isHorizontalFish || isVerticalFish;
    public bool isSquareFish => IsFishOf(BombType.Square);
    public bool isComplex => isBomb || isFish;
    public bool isLittleMushroom
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => type == ElementType.Mushroom && subType > 0;
    }
    public bool IsGridUnMasked => type is ElementType.Fairy or ElementType.Lollipop or ElementType.FairyDestination;
    public bool canShuffle => type is ElementType.Jelly or ElementType.BakeEventElement or ElementType.FlowerPlanting;
    public bool isReadyToTrigger => isTrigger && _triggerCD < 1;

    bool IsBombOf(BombType bomb) => isBomb && subType == (int)bomb;

    bool IsFishOf(BombType bomb) => isFish && subType == (int)bomb;

    // ---- rule getters ----

    public override bool isSwappable => _isSwappable && !isLittleMushroom;
    public override bool isMovable => _isMovable && !isLittleMushroom;
    public override bool isElimByMatch => _isElimByMatch && !isLittleMushroom;
    public override bool isElimByBomb => _isElimByBomb && !isLittleMushroom;

    public override bool isSideElimByMatch
    {
        get => (isSideElimByPoint || _isSideElimByMatch) && !isLittleMushroom;
        set => _isSideElimByMatch = value;
    }

    /// <summary>The swap weight used to rank combinations; reads the swap flag, not the getter.</summary>
    public ElementCombo combo
    {
        get
        {
            if (!_isSwappable) return ElementCombo.None;
            if (isFlyMob) return ElementCombo.Invalid;
            if (isFish) return ElementCombo.Fish;
            if (isBomb)
            {
                switch ((BombType)subType)
                {
                    case BombType.Horizontal:
                    case BombType.Vertical: return ElementCombo.Striped;
                    case BombType.Square: return ElementCombo.Square;
                    case BombType.Color: return ElementCombo.Color;
                    case BombType.Dye: return ElementCombo.Dye;
                    case BombType.Cross: return ElementCombo.Cross;
                }
            }
            return isElimByMatch ? ElementCombo.Normal : ElementCombo.Invalid;
        }
    }

    // ---- operations ----

    /// <summary>One hit: an invincible piece keeps its hit points; a trigger piece also counts down.</summary>
    public void Eliminate()
    {
        if (isInvincible) return;
        hp -= 1;
        if (isTrigger) _triggerCD -= 1;
    }

    public void ResetTriggerCD()
    {
        if (type is ElementType.JamJar or ElementType.PopcornBucket or ElementType.BubbleNozzle)
            _triggerCD = GameConfig.GetMaxHP(type, 0);
    }

    /// <summary>Clears the kind-set rule flags and sets them again for the current kind (a mushroom splitting).</summary>
    public void ResetProperties()
    {
        isSteady = false;
        isExitable = false;
        _isSwappable = false;
        _isMovable = false;
        isMatchElement = false;
        _isElimByMatch = false;
        _isSideElimByMatch = false;
        isSideElimByPoint = false;
        _isElimByBomb = false;
        isElimOnUpDead = false;
        isElimBySideElimUp = false;
        isElimByMatchElimDown = false;
        isElimBySideElimDown = false;
        isBlockStripedBomb = false;
        isCoverColor = false;
        isPassElim = false;
        isReverse = false;
        InitKindProperties();
        _changes?.Note();
    }

    /// <summary>The colours an umbrella needs: red, blue, yellow and green plus those of its sub-type; hit points count them.</summary>
    public void InitUmbrella()
    {
        umbrellaColorsGot.Clear();
        umbrellaColorsToGet.Clear();
        umbrellaColorsToGet.UnionWith([ElementColor.Red, ElementColor.Blue, ElementColor.Yellow, ElementColor.Green]);
        ElementColor[] extra = subType switch
        {
            0 => [ElementColor.Purple],
            1 => [ElementColor.Brown],
            2 => [ElementColor.Brown, ElementColor.Purple],
            3 => [ElementColor.Brown, ElementColor.Pink],
            4 => [ElementColor.Purple, ElementColor.Brown, ElementColor.Pink],
            _ => [],
        };
        umbrellaColorsToGet.UnionWith(extra);
        SetHpDirectly(umbrellaColorsToGet.Count);
        lastHp = umbrellaColorsToGet.Count;
    }

    /// <summary>Draws anew whether a plain or marked jelly of a plain colour carries an inspiration token, with the given chance.</summary>
    public void RandomInspiration(float probability)
    {
        if (probability <= 0) return;
        hasInspiration = false;
        if (QDRandom.NextDouble() <= probability && IsJellyOrMarkedJelly && (int)_color <= 7) hasInspiration = true;
    }

    /// <summary>Counts the changes of the piece's kind, colour, moving mark and lock on the count of the grid it was placed on.</summary>
    internal void JoinBoard(BoardChanges changes) => _changes = changes;

    protected override void OnLockChanged() => _changes?.Note();

    public bool CanDyeing() => isMatchElement;

    public bool CanBubbleWrapped()
        => type is ElementType.Jelly or ElementType.Bomb or ElementType.Gift or ElementType.MusicNote or ElementType.Fish;

    public bool isSwappableWithColorBomb()
        => (isMatchElement && _color is >= ElementColor.Red and <= ElementColor.MagicMirror) || isBomb;

    public bool Equsl(ElementConfig conf) => type == conf.type && subType == conf.subType;

    public static bool VerifyRedCarpetRollsFilter(CellModel? cell) => cell?.element?.type == ElementType.RedCarpetRolls;

    /// <summary>The spoon and broom boosters: which pieces they may hit.</summary>
    public override bool CanUseProp(PropsType prop)
    {
        if (prop is not (PropsType.Spoon or PropsType.Broom) || isDead) return false;
        switch (type)
        {
            case ElementType.MusicNote:
            case ElementType.EndlessWell:
            case ElementType.Alternater:
            case ElementType.Umbrella:
            case ElementType.Door:
            case ElementType.Telephone:
            case ElementType.Lawnmower:
                return true;
            case ElementType.Lamp when hp != 1:
            case ElementType.TrainCarriage when subType == 1:
                return true;
            case ElementType.Bomb when isColorBomb:
                return true;
        }
        if (isTrigger && _triggerCD > 0) return true;
        return isElimByBomb && !isSteady && !isInvincible;
    }

    /// <summary>Takes the running level's skin when the kind has one; a level built before its controller keeps the default skin.</summary>
    public override void InitSkinType()
    {
        if (LevelController.Current is not { } controller) return;
        if (ElementConfig.GetSkinTypeList(controller.levelSkinType)?.Contains(type) == true) levelSkinType = controller.levelSkinType;
    }

    public override string ToString() => $"{name}: [{row}_{col}],[{rowSpan}_{colSpan}]";
}
