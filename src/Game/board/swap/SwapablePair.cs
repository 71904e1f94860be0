using System.Diagnostics.CodeAnalysis;

namespace QDRuna.Board;

/// <summary>
/// One valid swap: its kind, its two cells, the matches the exchange forms and its weight for ranking. With
/// matches the active cell is the one whose piece forms <see cref="activeMatchInfo"/> once the pieces are
/// exchanged; without matches the cells are the swap's own active and passive cells. The swap search keeps pairs of
/// its own that it sets up again search after search (see <see cref="Engine.GetAllSwapablePairs"/>).
/// </summary>
public sealed class SwapablePair
{
    const int NormalBaseWeight = 5_000_000;

    SwapType _type;
    CellModel _activeCell;
    CellModel _passiveCell;
    int _weight;

    /// <summary>Set by the swap command when the swap is made with the glove booster.</summary>
    public bool useLevelPropGlove;

    public SwapablePair(SwapType type, CellModel activeCell, CellModel passiveCell, MatchInfo? active, MatchInfo? passive)
        => Describe(type, activeCell, passiveCell, active, passive);

    /// <summary>A pair of no cells yet, for its owner to describe again and again.</summary>
    internal SwapablePair() => _activeCell = _passiveCell = null!;

    [MemberNotNull(nameof(_activeCell), nameof(_passiveCell))]
    internal SwapablePair Describe(SwapType type, CellModel activeCell, CellModel passiveCell, MatchInfo? active, MatchInfo? passive)
    {
        _type = type;
        _activeCell = activeCell;
        _passiveCell = passiveCell;
        activeMatchInfo = active;
        passiveMatchInfo = passive;
        useLevelPropGlove = false;
        _weight = CalculateWeight();
        return this;
    }

    /// <summary>A pair of its own, with copies of the matches, to keep past the search that found this one.</summary>
    public SwapablePair Copy() => new(_type, _activeCell, _passiveCell, activeMatchInfo?.Copy(), passiveMatchInfo?.Copy()) { useLevelPropGlove = useLevelPropGlove };

    public MatchInfo? activeMatchInfo { get; private set; }
    public MatchInfo? passiveMatchInfo { get; private set; }

    public SwapType type => _type;
    public CellModel activeCell => _activeCell;
    public CellModel passiveCell => _passiveCell;
    public int weight => _weight;

    /// <summary>
    /// Matches outrank every pair of special pieces, which outrank a special piece with a plain one: a plain
    /// three-match weighs 5,000,003, two striped bombs 120,000, a striped bomb with a plain piece 200.
    /// </summary>
    public int CalculateWeight()
    {
        switch (_type)
        {
            case SwapType.None: return 0;
            case SwapType.Square_Normal:
            case SwapType.Striped_Normal:
            case SwapType.Cross_Normal:
            case SwapType.Color:
                return (int)_type * 100;
            case SwapType.Normal:
                return NormalBaseWeight + MatchWeight();
            default:
                return (int)_type * 10_000;
        }
    }

    int MatchWeight()
    {
        int weight = 0;
        if (activeMatchInfo != null) weight += ComplexWeight(activeMatchInfo) + activeMatchInfo.matchCells.Count;
        if (passiveMatchInfo != null)
        {
            bool anyComplex = activeMatchInfo?.complex != null || passiveMatchInfo.complex != null;
            weight += (passiveMatchInfo.complex != null ? ComplexWeight(passiveMatchInfo) : anyComplex ? 0 : 100)
                      + passiveMatchInfo.matchCells.Count;
        }
        return weight;
    }

    static int ComplexWeight(MatchInfo info) => info.complex == null ? 0 : 1000 * (int)info.complex.combo;

    /// <summary>The kind of swap the two cells' pieces make; looks at the pieces only, not at borders or matches.</summary>
    public static SwapType GetSwapType(CellModel? activeCell, CellModel? passiveCell)
    {
        if (activeCell == null || passiveCell == null || !activeCell.isSwappable || !passiveCell.isPassiveSwappable)
            return SwapType.None;
        var a = activeCell.element;
        var p = passiveCell.element;
        if (a == null) return SwapType.None;
        if (a.isBomb && p is { isBomb: true } && TwoBombType(a, p) is { } pairType) return pairType;
        if (a.isBomb != (p?.isBomb == true) && OneBombType(a, p) is { } singleType) return singleType;
        return ComboType(a, p);
    }

    static SwapType? TwoBombType(ElementModel a, ElementModel p)
    {
        static bool Either(ElementModel x, ElementModel y, Func<ElementModel, bool> first, Func<ElementModel, bool> second)
            => (first(x) && second(y)) || (first(y) && second(x));
        static bool Cross(ElementModel e) => e.isCrossBomb;
        static bool Square(ElementModel e) => e.isSquareBomb;
        static bool Striped(ElementModel e) => e.isStripedBomb;
        static bool Colour(ElementModel e) => e.isColorBomb;
        if (Either(a, p, Cross, Cross)) return SwapType.Cross_Cross;
        if (Either(a, p, Cross, Square)) return SwapType.Cross_Square;
        if (Either(a, p, Cross, Striped)) return SwapType.Cross_Striped;
        if (Either(a, p, Colour, Cross)) return SwapType.Color_Cross;
        if (Either(a, p, Colour, Colour)) return SwapType.Color_Color;
        if (Either(a, p, Colour, Striped)) return SwapType.Color_Striped;
        if (Either(a, p, Colour, Square)) return SwapType.Color_Square;
        if (Either(a, p, Striped, Striped)) return SwapType.Striped_Striped;
        if (Either(a, p, Square, Square)) return SwapType.Square_Square;
        if (Either(a, p, Square, Striped)) return SwapType.Square_Striped;
        return null;
    }

    /// <summary>Exactly one of the two is a bomb; the passive cell may be empty.</summary>
    static SwapType? OneBombType(ElementModel a, ElementModel? p)
    {
        if (a.isSquareBomb || p is { isSquareBomb: true }) return SwapType.Square_Normal;
        if (a.isCrossBomb || p is { isCrossBomb: true }) return SwapType.Cross_Normal;
        if (a.isStripedBomb || p is { isStripedBomb: true }) return SwapType.Striped_Normal;
        if ((a.isColorBomb && p != null && p.isSwappableWithColorBomb()) || (p is { isColorBomb: true } && a.isSwappableWithColorBomb()))
            return SwapType.Color;
        return null;
    }

    static SwapType ComboType(ElementModel a, ElementModel? p)
    {
        int x = (int)a.combo, y = p == null ? 0 : (int)p.combo;
        int low = Math.Min(x, y), high = Math.Max(x, y);
        return low switch
        {
            -1 => SwapType.None,
            2 => high < 32 ? SwapType.Normal : (SwapType)(low + 2 * high),
            0 => high < 32 ? SwapType.Normal : SwapType.None,
            _ => (SwapType)(low + 2 * high),
        };
    }

    public override string ToString()
        => $"[SwapablePair: type={_type}, [{_activeCell.element?.color}->{_passiveCell.element?.color}], "
           + $"aEliminator={activeMatchInfo?.ToString() ?? "null"}, pEliminator={passiveMatchInfo?.ToString() ?? "null"}";
}
