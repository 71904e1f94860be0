namespace QDRuna.Board;

/// <summary>
/// Drops red-carpet rolls while the carpet laid plus the carpet the rolls on their way will lay stays below the
/// level's minimum. The rolls on the board are counted once per round, at the first total after a round end.
/// </summary>
public sealed class GenerateConditionRedCarpetRolls : IGenerateCondition
{
    public const int RED_CARPET_COUNT_OF_ROLL = 10;

    /// <summary>Shared by every red-carpet condition; the first total of a run counts the rolls already on the board.</summary>
    sealed class Shared
    {
        public int _firstCount;
        public bool _firstCalculateInRound = true;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    readonly int _minRedCarpetOnBoard;
    readonly bool _continuesRedCarpetRollsStop;
    readonly ItemGenerateCounter _generateCounter;
    readonly IReadOnlyList<TargetModel> _targets;
    readonly ElementPrototype _epType;
    Engine? _engine;

    public GenerateConditionRedCarpetRolls(ElementPrototypeHelper epHelper, ItemGenerateCounter generateCounter, IReadOnlyList<TargetModel> targets,
        int minRedCarpetOnBoard, bool continuesRedCarpetRollsStop)
    {
        _generateCounter = generateCounter;
        _targets = targets;
        _minRedCarpetOnBoard = minRedCarpetOnBoard;
        _continuesRedCarpetRollsStop = continuesRedCarpetRollsStop;
        _epType = epHelper.GetSharedPrototype(ElementType.RedCarpetRolls, ElementColor.None, 0, 1);
        _engine = Engine.Instance;
        _engine.StateChangeEvent += OnEngineStateChange;
    }

    static void OnEngineStateChange(EngineState state)
    {
        if (state != EngineState.RoundEnded) return;
        shared.Value._firstCount = 0;
        shared.Value._firstCalculateInRound = true;
    }

    int CarpetTotal()
    {
        var cells = GenerationContext.ActiveCells().ToList();
        int laid = cells.Count(RedCarpetModel.VerifyFilter);
        var s = shared.Value;
        if (s._firstCalculateInRound)
        {
            s._firstCalculateInRound = false;
            s._firstCount = cells.Count(ElementModel.VerifyRedCarpetRollsFilter);
        }
        return (_generateCounter.GetRoundCount(_epType) + s._firstCount) * RED_CARPET_COUNT_OF_ROLL + laid;
    }

    int GoalCount()
        => _targets.FirstOrDefault(t => t.type == ItemType.Addition && t.subType == (int)AdditionType.RedCarpet && t.color == ElementColor.None)?.GetRemainNum() ?? 0;

    public bool Setup(bool startDone, bool basedOnSwap) => true;

    public bool IsConditionMet()
    {
        int total = CarpetTotal();
        return total < _minRedCarpetOnBoard && (!_continuesRedCarpetRollsStop || total < GoalCount());
    }

    public int GetPriority() => ItemGenerator.CON_RED_CARPET_ROLLS;

    public ElementPrototype? GenerateElementPrototype(GridPosition pos) => _epType;

    public void OnDestroy()
    {
        if (_engine != null) _engine.StateChangeEvent -= OnEngineStateChange;
        _engine = null;
    }

    public override string ToString() => $"GenerateConditionRedCarpetRolls: minimum {_minRedCarpetOnBoard}";
}
