/*
 * Draws a piece by weight from the pieces that are still allowed at that moment. The constructor
 * turns the limits into lookup tables, settles the weight list and binds two events, whose
 * handlers later switch on weight reductions. For each request GenerateElementPrototype first
 * tries a pair drop, then rebuilds the candidate lists, draws from them, resolves the choice to a
 * concrete piece and reports it to the pair-drop mode and the cell's colour limiter. The shared
 * counter is only read while drawing, so the caller has to count the returned prototype for the
 * limits to take hold.
 */
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// The default drop: a weighted random choice among the generator's pieces, within limits per round, per level
/// and on the board and the level's cap per kind, with weights reduced once a goal is shown complete, a colour-run rule per generator cell
/// and the manager's pair drops.
/// </summary>
public sealed class GenerateConditionDefault : IGenerateCondition
{
    const string LevelTargetSatisfied = nameof(ModelPropKey.LevelTargetSatisfied);

    /// <summary>
    /// In these three tables a missing entry means no limit of that kind.
    /// </summary>
    readonly Dictionary<ElementPrototype, int> _maxCountsOnBoard = [];
    readonly Dictionary<ElementPrototype, int> _maxGenerateCountsPerRound = [];
    readonly Dictionary<ElementPrototype, int> _maxGenerateCountsTotal = [];
    /// <summary>
    /// Holds the configured factors, which have no effect until an event copies them to
    /// _activeReductionRate.
    /// </summary>
    readonly Dictionary<ElementPrototype, float> _elemReductionRate = [];
    readonly Dictionary<ElementPrototype, float> _activeReductionRate = [];
    readonly ItemGenerateCounter _itemCounter;
    readonly MultiDropMode? _multiDropMode;
    /// <summary>
    /// Parallel to _validElementsWeight: index i in both lists means the same candidate, so they
    /// must be cleared and filled together.
    /// </summary>
    readonly List<ElementPrototype> _validElements = [];
    readonly List<int> _validElementsWeight = [];
    readonly ElementPrototypeHelper _epHelper;
    readonly List<(ElementPrototype prototype, int weight)> _selfElementWeights;
    readonly Dictionary<GridPosition, ContinuedDropLimiter> _colorLimiter = [];

    public HashSet<ElementColor> countUnlimitedJelly { get; } = [];

    public IReadOnlyList<(ElementPrototype prototype, int weight)> selfElementWeights => _selfElementWeights;

    internal GenerateConditionDefault(ElementPrototypeHelper epHelper, WeightedItems wItems, ItemGenerateCounter igCounter,
        MultiDropMode? mDropMode, IEnumerable<(ElementPrototype prototype, DefaultConditionData data, int total)> limits, GeneratorWeightedItems? gwi)
    {
        _epHelper = epHelper;
        _itemCounter = igCounter;
        _multiDropMode = mDropMode;
        // The limits have to be in place before the loop below, which looks up the total limit to
        // decide which colours are unlimited.
        foreach (var (prototype, data, total) in limits) AddLimits(prototype, data, total);
        _selfElementWeights = OwnWeights(wItems, gwi);
        // Evaluated once, so the shared weights must be filled in before this condition is built.
        // A colour counts as unlimited when at least one of its jellies has a positive weight and
        // no total limit of 99998 or less.
        foreach (var (prototype, weight) in _selfElementWeights)
            if (weight > 0 && prototype.type is ElementType.Jelly or ElementType.MarkedJelly
                && prototype.color is >= ElementColor.Red and <= ElementColor.MagicMirror
                && !(_maxGenerateCountsTotal.TryGetValue(prototype, out var limit) && limit <= 99998))
                countUnlimitedJelly.Add(prototype.color);
        ModelBinder.BindProp(LevelTargetSatisfied, OnLevelTargetSatisfied);
        EventManager.RegisterEvent(LevelModel.MOVES_LESSTHAN_CLOCK, OnMovesLessThanClock);
    }

    void AddLimits(ElementPrototype prototype, DefaultConditionData data, int total)
    {
        // Zero means no limit on the board or per round, whereas for the total 0 is a real limit
        // that forbids the piece, and only a negative number means none. The value stored for the
        // total is the separate argument, not data.maxSpawnTotal.
        if (data.maxLimit > 0)
        {
            _maxCountsOnBoard[prototype] = data.maxLimit;
            // The board limit compares against the counter's board count, so the prototype is
            // registered for that count here.
            _itemCounter.RegisterCountsOnBoard(prototype);
        }
        if (data.maxSpawnPerRound > 0) _maxGenerateCountsPerRound[prototype] = data.maxSpawnPerRound;
        if (data.maxSpawnTotal >= 0) _maxGenerateCountsTotal[prototype] = total;
        // The rate is a percentage: 30 is stored as 0.3, and 100 needs no entry because it changes
        // nothing.
        if (data.reductionRate != 100) _elemReductionRate[prototype] = data.reductionRate * 0.01f;
    }

    static List<(ElementPrototype, int)> OwnWeights(WeightedItems shared, GeneratorWeightedItems? own)
    {
        // This is the shared list itself, not a copy, so a change to it shows up here and in other
        // conditions that use it.
        if (own == null) return shared.elemWeights;
        switch (own.mode)
        {
            case GeneratorWeightedItems.USE_SELF_MODE:
                return [.. own.elemWeights];
            case GeneratorWeightedItems.OVERRIDE_MODE:
                var merged = new List<(ElementPrototype, int)>(own.elemWeights);
                // The generator's own entries win over shared ones of the same type, colour and
                // subtype. Own red at 50 with shared red and blue at 100 gives red 50 and blue
                // 100.
                merged.AddRange(shared.elemWeights.Where(s => !own.elemWeights.Exists(o => o.prototype.ShallowMatches(s.prototype.type, s.prototype.color, s.prototype.subType))));
                return merged;
            default:
                return [];
        }
    }

    public bool CupIsUnlimited()
        => _selfElementWeights.Exists(e => e.weight >= 1 && e.prototype.type == ElementType.CupCake
            && (!_maxGenerateCountsTotal.TryGetValue(e.prototype, out var limit) || limit >= ItemGeneratorFactory.MAX_COUNT));

    public bool Setup(bool startDone, bool basedOnSwap) => true;

    public bool IsConditionMet() => true;

    public int GetPriority() => ItemGenerator.CON_DEFAULT;

    public ElementPrototype? GenerateElementPrototype(GridPosition pos)
    {
        if (_selfElementWeights.Count == 0) return null;
        // A twin is returned before the limits are checked and is not counted by the cell's colour
        // limiter.
        if (_multiDropMode?.TryGetElementPrototype(this) is { } paired) return paired;
        // Each cell has its own limiter, created at its first draw, so runs of a colour are
        // followed per cell and not across the board.
        if (!_colorLimiter.TryGetValue(pos, out var limiter)) _colorLimiter[pos] = limiter = new ContinuedDropLimiter();
        CollectCandidates(limiter);
        if (_validElements.Count == 0) return null;
        var chosen = DrawByWeight();
        if (chosen == null) return null;
        chosen = GenerationContext.Concrete(_epHelper, chosen);
        if (chosen == null) return null;
        // The concrete piece is registered, not the configured one, so that the twin repeats the
        // very result of this draw.
        _multiDropMode?.RegisterElementPrototype(this, chosen);
        limiter.CountColor(chosen.color);
        return chosen;
    }

    void CollectCandidates(ContinuedDropLimiter limiter)
    {
        _validElements.Clear();
        _validElementsWeight.Clear();
        foreach (var (configured, weight) in _selfElementWeights)
        {
            var prototype = configured;
            // A key without a colour is resolved before the checks, so that limits and counts are
            // looked up for the key that would really drop.
            if (prototype is { type: ElementType.Key, color: ElementColor.None } && GenerationContext.Concrete(_epHelper, prototype) is { } key)
                prototype = key;
            // Only a count of exactly 0 rules the piece out; other values let it through.
            if (_itemCounter.GetBoardRelyOnCounts(prototype) == 0) continue;
            // A piece that is also counted under another prototype must stay within the limits of
            // both.
            if (ReachedLimit(prototype) || (prototype.CountedEp is { } countedUnder && ReachedLimit(countedUnder))) continue;
            if (!AI.Instance.WithinKindCap(prototype.type)) continue;
            _validElements.Add(prototype);
            // A colour whose run is full weighs 1 whatever its configured weight, so it remains
            // possible when nothing else is left. Against another piece of 1000 its chance is 1 in
            // 1001. The reduction is looked up under the configured prototype, which is the key
            // the rates were stored with.
            _validElementsWeight.Add(limiter.ReachLimit(prototype.color) ? 1 : ActualWeight(configured, weight));
        }
    }

    bool ReachedLimit(ElementPrototype p)
        => (_maxGenerateCountsPerRound.TryGetValue(p, out var perRound) && _itemCounter.GetRoundCount(p) >= perRound)
        || (_maxGenerateCountsTotal.TryGetValue(p, out var total) && _itemCounter.GetTotalCount(p) >= total)
        || (_maxCountsOnBoard.TryGetValue(p, out var onBoard) && _itemCounter.GetCountOnBoard(p) >= onBoard);

    int ActualWeight(ElementPrototype prototype, int weight)
    {
        if (_activeReductionRate.Count == 0) return weight;
        if (_activeReductionRate.TryGetValue(prototype, out var factor)
            || (prototype.CountedEp != null && _activeReductionRate.TryGetValue(prototype.CountedEp, out factor)))
            return (int)(weight * factor);
        return weight;
    }

    ElementPrototype? DrawByWeight()
    {
        int sum = _validElementsWeight.Sum();
        // Walks the weights and takes each off r until one exceeds it. With weights 5, 0 and 3 and
        // r = 5, the first leaves 0, the second is not above 0 and the third is chosen; the strict
        // comparison keeps a weight of 0 from being drawn. When the weights are all 0 the loop
        // finds nothing and the result is null, which the caller treats as no drop.
        int r = sum > 0 ? QDRandom.GetRandomInt(0, sum - 1) : 0;
        for (int i = 0; i < _validElements.Count; i++)
        {
            if (_validElementsWeight[i] > r) return _validElements[i];
            r -= _validElementsWeight[i];
        }
        QDDebug.LogError("should never be there? GetRandomElementModelByWeights");
        return null;
    }

    void OnLevelTargetSatisfied(object? payload)
    {
        if (payload is not TargetModel { type: ItemType.Element } target) return;
        // TryAdd keeps a factor that is already active, such as the 0 set for clocks when moves
        // run low.
        foreach (var (prototype, factor) in _elemReductionRate)
            if (MatchesTarget(prototype, target)) _activeReductionRate.TryAdd(prototype, factor);
    }

    static bool MatchesTarget(ElementPrototype prototype, TargetModel target)
    {
        // The target's subType holds the number of the piece's type. Music notes match in any
        // colour and subtype, while other kinds need the same colour and a piece subtype of 0.
        if (target.subType == (int)ElementType.MusicNote) return prototype.type == ElementType.MusicNote;
        return (int)prototype.type == target.subType && prototype.color == target.color && prototype.subType == 0;
    }

    void OnMovesLessThanClock()
    {
        foreach (var (prototype, _) in _selfElementWeights)
            if (prototype.type == ElementType.Clock) _activeReductionRate[prototype] = 0f;
    }

    public void OnDestroy()
    {
        // Mirrors the constructor: a handler bound there needs its counterpart here, or it could
        // still be called after this condition is discarded.
        ModelBinder.UnbindProp(LevelTargetSatisfied, OnLevelTargetSatisfied);
        EventManager.UnregisterEvent(LevelModel.MOVES_LESSTHAN_CLOCK, OnMovesLessThanClock);
    }

    public override string ToString()
        => "GenerateConditionDefault: " + string.Join(", ", _selfElementWeights.Select(e => e.prototype + " x" + e.weight));
}
