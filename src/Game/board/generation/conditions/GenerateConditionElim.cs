/*
 * Watches which pieces a swap touches and decides from that whether its own piece may drop.
 * OnSwitchMatch collects the pieces in and beside the match, and SuccessfulSwitch then judges them
 * and sets the flag for the round, so the code relies on the events coming in that order. With
 * continuesElimStop the collected pieces are kept until the grid is stable, and side eliminations
 * in between can still set the flag. IsConditionMet combines the flag with the limits, and
 * GenerateElementPrototype resolves the piece.
 */
namespace QDRuna.Board;

/// <summary>
/// Keeps its piece coming, within its limits, in every swap round except one in which the swap destroyed (or,
/// with "continuesElimStop", damaged from the side) such a piece next to the match.
/// </summary>
public sealed class GenerateConditionElim : IGenerateCondition
{
    const string SuccessfulSwitch = nameof(ModelPropKey.SuccessfulSwitch);
    const string OnSwitchMatch = "OnSwitchMatch";
    const string OnStartSideEliminate = "OnStartSideEliminate";
    const string OnGridStable = "OnGridStable";

    readonly ElementPrototypeHelper _epHelper;
    readonly ElementPrototype _prototype;
    readonly int maxGenerateCountPerRound;
    readonly int maxGenerateCountTotal;
    readonly int maxOnBoardCount;
    readonly bool continuesElimStop;
    readonly ItemGenerateCounter _counter;
    bool _prototypeEliminatedThisRound;
    /// <summary>
    /// Compared by reference, so two pieces with equal values stay separate entries, and a piece
    /// next to several matched cells is held once.
    /// </summary>
    readonly HashSet<ElementModel> _affectedElements = new(ReferenceEqualityComparer.Instance);

    public GenerateConditionElim(ElementPrototypeHelper epHelper, ItemGenerateCounter counter, ElementPrototype prototype, ItemGenerateConditionElimConfig conf)
    {
        _epHelper = epHelper;
        _counter = counter;
        _prototype = prototype;
        counter.RegisterCountsOnBoard(prototype);
        maxGenerateCountPerRound = GenerationContext.Limit(conf.maxGenePerRound);
        maxGenerateCountTotal = GenerationContext.Limit(conf.maxGeneTotal);
        maxOnBoardCount = GenerationContext.Limit(conf.maxOnBoard);
        continuesElimStop = conf.continuesElimStop;
        ModelBinder.BindProp(SuccessfulSwitch, OnSuccessfulSwitch);
        ModelBinder.BindProp(OnSwitchMatch, OnSwitchMatchFound);
        ModelBinder.BindProp(OnStartSideEliminate, OnSideEliminate);
        ModelBinder.BindProp(OnGridStable, OnGridStableReached);
    }

    public bool IsCup() => _prototype.type == ElementType.CupCake;

    public bool IsUnlimited() => maxGenerateCountTotal > 99998;

    bool Matches(ElementModel e) => _prototype.ShallowMatches(e.type, e.color, e.subType);

    void OnSwitchMatchFound(object? payload)
    {
        if (payload is not IEnumerable<MatchInfo> matches) return;
        var grid = GenerationContext.currentGrid;
        foreach (var match in matches)
            foreach (var cell in match.matchCells)
            {
                AddAffected(cell);
                // Without a current grid only the matched cells themselves are recorded, not their
                // neighbours.
                if (grid == null) continue;
                foreach (var (dc, dr) in SideSteps) AddAffected(grid.GetActiveCellAt(cell.row + dr, cell.col + dc));
            }
    }

    static readonly (int dc, int dr)[] SideSteps = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    void AddAffected(CellModel? cell)
    {
        if (cell?.element is { } element) _affectedElements.Add(element);
    }

    void OnSuccessfulSwitch(object? _)
    {
        // Assigned rather than combined, so each swap starts from a new verdict; a piece must be
        // dead here, mere damage is not enough.
        _prototypeEliminatedThisRound = _affectedElements.Any(e => Matches(e) && e.isDead);
        // In the other mode the set has to survive until the grid is stable, because
        // OnSideEliminate goes on adding to it.
        if (!continuesElimStop) _affectedElements.Clear();
    }

    void OnSideEliminate(object? payload)
    {
        if (!continuesElimStop || payload is not IEnumerable<CellModel> cells) return;
        foreach (var cell in cells) AddAffected(cell);
        // Here lost hit points suffice: a matching piece going from 2 to 1 stops the drops for the
        // round. The flag is only ever raised at this point, and the next swap sets it anew.
        if (_affectedElements.Any(e => Matches(e) && e.hp < e.lastHp)) _prototypeEliminatedThisRound = true;
    }

    void OnGridStableReached(object? _)
    {
        if (continuesElimStop) _affectedElements.Clear();
    }

    /// <summary>
    /// The parameters are in the opposite order to the manager's call on its generators, and as
    /// both are bool the compiler would not notice a mix-up.
    /// </summary>
    public bool Setup(bool startDone, bool basedOnSwap) => basedOnSwap;

    /// <summary>
    /// Not a plain query: a positive answer also adds one to the board count, reserving room for
    /// the coming piece. Call it once per intended drop, since repeated calls would use up the
    /// board limit without any piece falling.
    /// </summary>
    public bool IsConditionMet()
    {
        if (_counter.GetRoundCount(_prototype) >= maxGenerateCountPerRound || _counter.GetTotalCount(_prototype) >= maxGenerateCountTotal) return false;
        // The board limit applies only if the counter tracks this prototype, which the constructor
        // asks it to do.
        if (_counter.IsCountedOnBoard(_prototype) && _counter.GetCountOnBoard(_prototype) >= maxOnBoardCount) return false;
        if (_prototypeEliminatedThisRound) return false;
        _counter.AddCountOnBoard(_prototype, 1);
        return true;
    }

    public int GetPriority() => ItemGenerator.CON_ITEM_ELIM;

    public ElementPrototype? GenerateElementPrototype(GridPosition pos) => GenerationContext.Concrete(_epHelper, _prototype);

    public void OnDestroy()
    {
        ModelBinder.UnbindProp(SuccessfulSwitch, OnSuccessfulSwitch);
        ModelBinder.UnbindProp(OnSwitchMatch, OnSwitchMatchFound);
        ModelBinder.UnbindProp(OnStartSideEliminate, OnSideEliminate);
        ModelBinder.UnbindProp(OnGridStable, OnGridStableReached);
    }

    public override string ToString() => $"GenerateConditionElim: {_prototype}";
}
