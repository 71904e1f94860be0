using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// One cell of a grid in play: what lies on it, its fixed properties from the level file, its receive mode,
/// three lock counters and the flow-stream links the grid computes. The board rules ask it questions through
/// the queries of its other parts.
/// </summary>
public sealed partial class CellModel
{
    AdditionModel? _addition;
    int _reciveLockCount;
    int _dropLockCount;
    int _lockByOtherCount;
    List<CellModel>? _canBeCrossedCells;
    BoardChanges? _changes;
    OpenCellCount? _openCells;

    public int row { get; private set; }
    public int col { get; private set; }

    /// <summary>From the cell's fixed place, sparing the runtime's per-object hash; equality stays by reference.</summary>
    public override int GetHashCode() => (row << 10) ^ col;
    public int posWeight;
    public bool enable { get; } = true;
    public bool isEnabled { get; } = true;
    public bool isShaft { get; private set; }
    public bool isExit { get; private set; }
    public bool hasSoundFlag;
    public bool isFill { get; set; }
    public MouseState MouseState { get; set; }
    public CurtainModel? Curtain { get; set; }
    public PlankModel? Plank { get; set { field = value; _changes?.Note(); } }

    public ElementModel? element
    {
        get => _element;
        set
        {
            _element = value;
            if (_changes == null) return;
            value?.JoinBoard(_changes);
            _changes.Note();
        }
    }
    ElementModel? _element;

    public ObstacleModel? obstacle { get; set { field = value; _changes?.Note(); } }
    public Conveyor? conveyor { get; set; }
    public RoadNodeModel? roadNodeModel { get; set; }
    public DyeRug? dyeRug { get; set; }
    public int generatorId { get; private set; } = -1;
    public bool generatorEnable;
    public int teleporterId { get; private set; }
    public Vector2 rawDirection { get; private set; }
    public Vector2 direction { get; private set; }
    public CellModel? root;
    public CellModel? prev;
    public CellModel? next { get; private set; }
    public List<CellModel>? sidePrevs;
    /// <summary>The stream heads this cell feeds; made when the streams first record one.</summary>
    public HashSet<CellModel> affectedNextHeadCells => _affectedNextHeadCells ??= [];
    HashSet<CellModel>? _affectedNextHeadCells;
    public bool matched { get; set { field = value; _changes?.Note(); } }
    public bool couldBeCross;
    public int cameraTarget { get; private set; }
    public int cameraMoveToId { get; private set; }
    public CellReceiveMode mode
    {
        get;
        private set
        {
            if (_openCells != null && (field == CellReceiveMode.Allowable) != (value == CellReceiveMode.Allowable))
                _openCells.Add(value == CellReceiveMode.Allowable ? 1 : -1);
            field = value;
        }
    } = CellReceiveMode.Allowable;
    public Vector2 inDirection { get; set; }
    public bool hasJam { get; set; }
    public CollectionModel? collectionModel { get; set; }

    public CellModel(int row, int col, CellConfig conf) => Init(row, col, conf);

    /// <summary>
    /// Makes this cell again as a new cell of a setting (a cell of a level that has ended, taken back by the board's
    /// storage): every value as a new cell has it.
    /// </summary>
    internal void Remake(int row, int col, CellConfig conf)
    {
        _changes = null;
        _openCells = null;
        _addition = null;
        _reciveLockCount = _dropLockCount = _lockByOtherCount = 0;
        _canBeCrossedCells = null;
        posWeight = 0;
        hasSoundFlag = false;
        MouseState = default;
        Curtain = null;
        Plank = null;
        element = null;
        obstacle = null;
        conveyor = null;
        roadNodeModel = null;
        dyeRug = null;
        generatorId = -1;
        generatorEnable = false;
        teleporterId = 0;
        ResetStreamData();
        _affectedNextHeadCells = null;
        matched = false;
        couldBeCross = false;
        mode = CellReceiveMode.Allowable;
        inDirection = default;
        collectionModel = null;
        Init(row, col, conf);
    }

    void Init(int row, int col, CellConfig conf)
    {
        this.row = row;
        this.col = col;
        isShaft = conf.isShaft;
        isExit = conf.isExit;
        isFill = conf.isFill;
        hasJam = conf.hasJam;
        cameraMoveToId = conf.cameraMoveToId;
        cameraTarget = conf.cameraTarget;
        rawDirection = conf.direction;
        direction = conf.direction;

        if (conf.addition != null) PlaceAddition(AdditionModel.Factory.CreateLayer(conf.addition));
        if (conf.element != null)
        {
            element = BoardStorage.Piece(conf.element);
            element.SetPosition(row, col);
            mode = CellReceiveMode.Forbidden;
        }
        if (conf.obstacle != null) PlaceObstacle(new ObstacleModel(conf.obstacle));
        if (conf.conveyor != null)
        {
            conveyor = new Conveyor(conf.conveyor);
            conveyor.SetPosition(row, col);
        }
        if (conf.roadNode != null)
        {
            roadNodeModel = new RoadNodeModel(conf.roadNode, cameraMoveToId);
            roadNodeModel.SetPosition(row, col);
        }
        if (conf.dyeRug != null)
        {
            dyeRug = new DyeRug(conf.dyeRug);
            dyeRug.SetPosition(row, col);
        }
        if (conf.generatorId != -1) generatorId = conf.generatorId;
        if (conf.teleporterId > 0) teleporterId = conf.teleporterId;
        if (conf.curtain != null) Curtain = new CurtainModel(conf.curtain, row, col);
        if (conf.plank != null) Plank = new PlankModel(conf.plank, row, col);
    }

    /// <summary>
    /// Counts the changes of this cell, and of the pieces placed on it, on its grid's change count, and the cell on the
    /// grid's count of open cells while it is open.
    /// </summary>
    public void JoinBoard(GridModel grid)
    {
        _changes = grid.changes;
        element?.JoinBoard(_changes);
        _openCells = grid.openCells;
        if (mode == CellReceiveMode.Allowable) _openCells.Add(1);
    }

    /// <summary>Takes the floor layer off the cell to carry it elsewhere; the cell's collectible stays where it is.</summary>
    public AdditionModel? TakeAddition()
    {
        var layer = _addition;
        _addition = null;
        return layer;
    }

    /// <summary>Lays a carried floor layer on this cell.</summary>
    public void PutAddition(AdditionModel layer) => PlaceAddition(layer);

    void PlaceAddition(AdditionModel layer)
    {
        layer.cellModel = this;
        layer.SetPosition(row, col);
        _addition = layer;
    }

    /// <summary>A container takes the cell's piece as its hidden piece; the cell then holds no piece.</summary>
    void PlaceObstacle(ObstacleModel placed)
    {
        if (placed.type == ObstacleType.Container)
        {
            placed.hidenElement = element;
            element = null;
        }
        placed.SetPosition(row, col);
        obstacle = placed;
        mode = CellReceiveMode.Forbidden;
    }

    /// <summary>The floor layer; clearing it releases the cell's collectible.</summary>
    public AdditionModel? addition
    {
        get => _addition;
        set
        {
            _addition = value;
            if (value == null) ReleaseCollection();
        }
    }

    public GridPosition pos => new(row, col);

    public List<CellModel>? canBeCrossedCells => _canBeCrossedCells;

    public int CanBeCrossedCellsCount() => _canBeCrossedCells?.Count ?? 0;

    // ---- mutators ----

    public void AddElement(ElementModel? e)
    {
        element = e;
        mode = CellReceiveMode.Forbidden;
    }

    public void ReplaceElement(ElementModel? e) => element = e;

    /// <summary>
    /// Trades pieces with a cell of the same board to look at the board as a swap would leave it; the same trade
    /// again undoes it. No change is noted: undone, the board reads as it did. False, trading nothing, unless both
    /// cells hold a piece and count their changes together.
    /// </summary>
    internal bool TradePiecesToTry(CellModel other)
    {
        if (_element == null || other._element == null || !ReferenceEquals(_changes, other._changes)) return false;
        (_element, other._element) = (other._element, _element);
        return true;
    }

    public void RemoveElement()
    {
        element = null;
        if (mode == CellReceiveMode.Waiting) return;
        mode = CellReceiveMode.Allowable;
        hasSoundFlag = true;
    }

    public void DestroyElement()
    {
        if (element != null) RemoveElement();
    }

    /// <summary>Takes a dead piece off the cell and lets it hold its cells back from receiving.</summary>
    public void OnEliminateElement()
    {
        if (element is not { isDead: true } dead) return;
        element = null;
        dead.OnEliminate();
        hasSoundFlag = true;
    }

    public void AddObstacle(ObstacleModel? o) => obstacle = o;

    public void RemoveObstacle() => obstacle = null;

    public void RemovePlank() => Plank = null;

    public void BreakObstacle()
    {
        if (obstacle == null) return;
        obstacle.hp -= 1;
        if (obstacle.isDead) obstacle = null;
    }

    /// <summary>
    /// A layer of the same kind gains the hit points; otherwise a new 1x1 layer replaces the cell's layer.
    /// Answers the layer the cell held before.
    /// </summary>
    public AdditionModel? AddAddition(AdditionType type, int hp)
    {
        var before = _addition;
        if (before != null && before.type == type)
        {
            before.hp += hp;
            return before;
        }
        PlaceAddition(AdditionModel.Factory.CreateLayer(type, hp));
        return before;
    }

    public void CrushAddition()
    {
        if (_addition == null) return;
        _addition.hp -= 1;
        if (_addition.isDead) addition = null;
    }

    /// <summary>
    /// The level's current grid cleans its collectibles for this cell, the level controller takes the freed
    /// ones off the grid, and an antique leaves the cell.
    /// </summary>
    public void ReleaseCollection()
    {
        Engine.PlayedLevel?.currentGrid?.CleanAddition(this);
        LevelController.Current?.CleanCollection();
        if (collectionModel?.type == CollectionType.Antique) collectionModel = null;
    }

    public void ChangeDirection(Vector2 v)
    {
        if (direction != v) direction = v;
    }

    public void SetNext(CellModel? next, List<CellModel>? crossed)
    {
        this.next = next;
        _canBeCrossedCells = crossed;
    }

    public void ResetStreamData()
    {
        root = null;
        prev = null;
        next = null;
        sidePrevs = null;
        _canBeCrossedCells = null;
    }

    public void AllowToReceive() => mode = CellReceiveMode.Allowable;

    public void WaitToReceive() => mode = CellReceiveMode.Waiting;

    public void ForbidToReceive() => mode = CellReceiveMode.Forbidden;

    public void ResetCellReceiveModeOnStable()
        => mode = obstacle != null || element != null || Plank != null ? CellReceiveMode.Forbidden : CellReceiveMode.Allowable;

    // ---- locks ----

    public void AddOneRecieveLocker() => _reciveLockCount++;

    public void AddOneDropLocker() => _dropLockCount++;

    public void AddOneOtherLocker() => _lockByOtherCount++;

    public void RemoveOneRecieveLocker() => Release(ref _reciveLockCount, "_reciveLockCount:");

    public void RemoveOneDropLocker() => Release(ref _dropLockCount, "_dropLockCount:");

    public void RemoveOneOtherLocker() => Release(ref _lockByOtherCount, "_lockByOtherCount:");

    static void Release(ref int count, string label)
    {
        count--;
        if (count < 0) QDDebug.LogError(label + count);
    }

    public bool isReciveLocked => _reciveLockCount > 0;
    public bool isDropLocked => _dropLockCount > 0;
    public bool isLockedByOther => _lockByOtherCount > 0;

    public override string ToString() => $"Cell({row},{col})";
}
