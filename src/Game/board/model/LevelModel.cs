using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The level being played: its seed, goals, grids, moves, stars and score and the seed's generator and colour
/// settings. The starting moves are the file's moves with the server's override, uncapped; every later change
/// is capped at 99.
/// </summary>
public sealed partial class LevelModel
{
    public const string MOVES_LESSTHAN_CLOCK = "Moves_Lessthan_Clock";
    const int MaxMoves = 99;

    int _moves;
    int _stars;
    int _score;
    bool _movesLessThanMaxClockCount;
    GridModel? _currGrid;
    readonly List<PropsType> _propsInLvList;
    readonly BoardStorage.Lease _storage;

    public int id { get; }
    public int seedId { get; }
    public bool isShowDirection { get; }
    public bool keepBombsToNextBoard { get; }
    public List<TargetModel> targets { get; } = [];
    public List<GridModel> grids { get; } = [];
    public int maxClockCountDownNumber { get; set; } = -1;
    public List<GeneratorModel>? generators { get; }
    public GeneratorModel? giftGenerator { get; }
    public LevelGenerateWeightModel? levelGeneratorModels { get; }
    public FishTargetFinderModel? fishTargetModel { get; }
    public OrderedDictionary<ElementColor, int>? confUnmatchColors { get; }
    public List<ElementColor> flyMobCreateList { get; } = [];
    public int originalMoves { get; }

    LevelModel(LevelConfig conf, SeedConfig seed)
    {
        _storage = BoardStorage.BeginLevel();
        id = conf.id;
        _moves = originalMoves = LevelMovesServer.Instance.GetMovesByServer(id, conf.moves);
        isShowDirection = conf.isShowDirection;
        keepBombsToNextBoard = conf.keepBombsToNextBoard;
        foreach (var target in conf.targets)
            if (target.type != ItemType.None) targets.Add(new TargetModel(target));
        _propsInLvList = conf.propInLvList;
        seedId = seed.seedId;
        if (seed.levelGenerator != null) levelGeneratorModels = new LevelGenerateWeightModel(seed.levelGenerator);
        InitGeneration(seed);
        foreach (var gridConf in seed.grids)
        {
            var grid = GridModel.Create(gridConf);
            grid.SetRandomCollection(seed.collR);
            grid.ResetCellCollections();
            grids.Add(grid);
        }
        if (seed.fishTargetFinder != null) fishTargetModel = new FishTargetFinderModel(seed.fishTargetFinder);
        if (seed.initUnmatchConf is { colorWeights.Count: > 0 } unmatch) confUnmatchColors = unmatch.colorWeights;
        if (seed.generators != null)
        {
            generators = [.. seed.generators.Select(g => new GeneratorModel(g))];
            giftGenerator = generators.LastOrDefault(g => g.isGift());
        }
        CountDynamicTargets();
        QDExtension.RandomShuffle(flyMobCreateList);
    }

    /// <summary>The level has ended: its cells and pieces go back to the board's storage for the next level.</summary>
    public void ReturnCellsAndPieces() => _storage.End();

    /// <summary>
    /// The level of a configuration, playing the last seed whose id is <paramref name="seedId"/>, else the
    /// first seed; none (with a log line) for a level without seeds.
    /// </summary>
    public static LevelModel? Create(LevelConfig conf, int seedId)
    {
        if (conf.seeds is not { Count: > 0 } seeds)
        {
            QDDebug.LogError($"[LevelModel] level {conf.id} has no seeds and cannot be played");
            return null;
        }
        var seed = seeds.FindLast(s => s.seedId == seedId) ?? seeds[0];
        return new LevelModel(conf, seed);
    }

    /// <summary>
    /// The level as the game loads it for play: <see cref="Create"/>, refused (none, with a log line naming the
    /// cells) when a board has a playable cell no piece can ever reach, which would stay empty once cleared.
    /// </summary>
    public static LevelModel? Load(LevelConfig conf, int seedId)
    {
        if (Create(conf, seedId) is not { } model) return null;
        foreach (var grid in model.grids)
            if (grid.UnreachableCells() is { Count: > 0 } pockets)
            {
                QDDebug.LogError($"[LevelModel] level {conf.id} (seed {model.seedId}) is refused: no piece can ever reach "
                    + string.Join(", ", pockets.Select(c => $"({c.row}, {c.col})")) + $" of grid {grid.id}, which would stay empty once cleared");
                return null;
            }
        return model;
    }

    void CountDynamicTargets()
    {
        foreach (var target in targets)
        {
            if (target.isDynamic)
                foreach (var grid in grids) target.AddNumReq(CountTargetInGrid(target, grid));
            if (target.type == ItemType.Element && target.subType == (int)ElementType.FlyMob) PlanFlyMobs(target);
        }
    }

    /// <summary>Fly mobs the grids do not hold yet come from off the board later, one colour entry each.</summary>
    void PlanFlyMobs(TargetModel target)
    {
        int remaining = target.numReq;
        foreach (var grid in grids)
        {
            if (remaining <= 0) break;
            remaining -= CountTargetInGrid(target, grid);
        }
        for (int i = 0; i < remaining; i++) flyMobCreateList.Add(target.color);
    }

    /// <summary>Takes the next colour of the fly-mob creation list; None when the list is empty.</summary>
    public ElementColor CreateFlyMob()
    {
        if (flyMobCreateList.Count == 0) return ElementColor.None;
        var colour = flyMobCreateList[0];
        flyMobCreateList.RemoveAt(0);
        return colour;
    }

    public List<PropsType> propsInLvList => _propsInLvList;
    public int costMoves => originalMoves - _moves;
    public bool isComplete => targets.Count > 0 && targets.TrueForAll(t => t.isComplete);
    public GridModel? currentGrid => _currGrid;

    public void SetCurrentGrid(int index)
    {
        if (index >= 0 && index < grids.Count) _currGrid = grids[index];
    }

    // ---- moves, stars and score ----

    /// <summary>Moves left, never below 0 (a move made with none left, as the level robot's always-win makes, spends none); a change is capped at 99 and tells the HUD and the binder.</summary>
    public int moves
    {
        get => _moves;
        set
        {
            int capped = Math.Clamp(value, 0, MaxMoves);
            if (capped == _moves) return;
            int old = _moves;
            _moves = capped;
            if (capped < old)
            {
                EventManager.ExecuteEvent("Level_Moves_View_Update_Instantly", capped);
                EventManager.ExecuteEvent("refresh_data_moves");
            }
            ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelMoves), capped - old, 0f);
            CheckLowMoves();
        }
    }

    /// <summary>Sets the moves (0 to 99) and tells only the level controller.</summary>
    public void SetMoves(int m)
    {
        int capped = Math.Clamp(m, 0, MaxMoves);
        if (capped == _moves) return;
        _moves = capped;
        LevelController.Current?.OnMoveChanged(_moves);
        CheckLowMoves();
    }

    public void ReduceMovesToOne() => _moves = 1;

    /// <summary>Fires the low-moves event once, when the moves first drop below the largest clock countdown.</summary>
    void CheckLowMoves()
    {
        if (_moves >= maxClockCountDownNumber || _movesLessThanMaxClockCount) return;
        _movesLessThanMaxClockCount = true;
        EventManager.ExecuteEvent(MOVES_LESSTHAN_CLOCK);
    }

    public int stars
    {
        get => _stars;
        set
        {
            if (_stars == value) return;
            _stars = value;
            ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelStars), value, 0f);
        }
    }

    public int score
    {
        get => _score;
        set
        {
            if (_score == value) return;
            _score = value;
            ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelScore), value, 0f);
        }
    }
}
