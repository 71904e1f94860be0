/*
 * Compares what a goal still needs with a straight-line schedule over the level's moves. Setup
 * binds the matching target and resets the spacing for the round; IsConditionMet then weighs the
 * board count, the limits, the spacing and the pace in that order, and GenerateElementPrototype
 * pushes the spacing forward. Without a bound target the condition is not met.
 */
namespace QDRuna.Board;

/// <summary>Drops a goal's piece whenever the pieces on the board fall behind the pace the remaining moves need.</summary>
public sealed class GenerateConditionKeep : IGenerateCondition
{
    readonly ElementPrototypeHelper _epHelper;
    readonly ElementPrototype _prototype;
    readonly ItemGenerateCounter _itemCounter;
    readonly IReadOnlyList<TargetModel> _targets;
    readonly int _minCountsOnBoard;
    readonly int _maxCountsOnBoard;
    readonly int _spawnFlag;
    readonly int _expectedMoves;
    int _spawnFlagCounter;
    TargetModel? _targetBond;

    public GenerateConditionKeep(ElementPrototypeHelper epHelper, ItemGenerateCounter counter, IReadOnlyList<TargetModel> targets,
        ElementPrototype prototype, ItemGenerateConditionKeepConfig conf)
    {
        QDDebug.LogError("Shouldn't have KeepCondition in Pirate!!!");
        _epHelper = epHelper;
        _itemCounter = counter;
        _targets = targets;
        _prototype = prototype;
        _expectedMoves = conf.expectedMoves.Count == 0 ? 0 : GenerationContext.PickUniform(conf.expectedMoves);
        _minCountsOnBoard = conf.minOnBoard;
        _maxCountsOnBoard = GenerationContext.Limit(conf.maxOnBoard);
        _spawnFlag = conf.startSpawn;
    }

    /// <summary>The prototype its pieces on the board are counted under.</summary>
    public ElementPrototype CountingPrototype => _prototype.CountedEp ?? _prototype;

    public bool Setup(bool startDone, bool basedOnSwap)
    {
        SetupPerRound();
        return true;
    }

    public void SetupPerRound()
    {
        // The target is looked up until one is found and then kept. Only the type is compared, so
        // the first target of that type is taken whatever its colour.
        if (_targetBond == null)
        {
            _targetBond = _targets.FirstOrDefault(t => t.type == ItemType.Element && t.subType == (int)_prototype.type);
            if (_targetBond == null) QDDebug.LogError("Cant find model to bind!!");
        }
        _spawnFlagCounter = _spawnFlag;
    }

    public bool IsConditionMet()
    {
        if (_targetBond == null) return false;
        // A negative count is treated as 0 so that it cannot inflate the need.
        int onBoard = Math.Max(0, _itemCounter.GetCountOnBoard(CountingPrototype));
        int needed = _targetBond.GetRemainNum() - onBoard;
        if (needed <= 0) return false;
        // The minimum comes before the maximum and the spacing, so a board that is short of pieces
        // is refilled without waiting.
        if (onBoard < _minCountsOnBoard) return true;
        if (onBoard >= _maxCountsOnBoard) return false;
        if (_itemCounter.SpawnTotalThisRound < _spawnFlagCounter) return false;
        return needed > Pace();
    }

    int Pace()
    {
        var level = GenerationContext.level;
        if (level == null) return 0;
        int span = level.originalMoves - _expectedMoves;
        // The part of the goal that may still be open at this move. For 30 required, 25 original
        // moves, 5 expected and 15 left it is 30 * 10 / 20 = 15, so a need of 16 triggers a drop
        // and 15 does not. Below 5 moves the pace turns negative and any remaining need is enough.
        return span == 0 ? 0 : _targetBond!.numReq * (level.moves - _expectedMoves) / span;
    }

    public int GetPriority() => ItemGenerator.CON_ITEM_KEEP;

    public ElementPrototype? GenerateElementPrototype(GridPosition pos)
    {
        // Sets the gap to the next drop: with a startSpawn of 4 and 6 pieces spawned this round,
        // the next one waits until the total reaches 10, unless the board falls below its minimum.
        _spawnFlagCounter = _itemCounter.SpawnTotalThisRound + _spawnFlag;
        return GenerationContext.Concrete(_epHelper, _prototype);
    }

    public void OnDestroy() { }

    public override string ToString() => $"GenerateConditionKeep: {_prototype}, expected moves {_expectedMoves}";
}
