using System.Numerics;
using System.Runtime.CompilerServices;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// One board grid in play: its cells by row and column (row 0 at the bottom, null for a hole), the borders
/// between them, the teleporter pairs, the lists of special cells and the registries the board features keep.
/// <see cref="GetCellAt"/> answers null outside the grid and for holes; <see cref="GetActiveCellAt"/> also
/// outside the active range, the cells the camera shows.
/// </summary>
public sealed partial class GridModel
{
    static readonly Direction[] AngleOrder = [Direction.RightUp, Direction.LeftUp, Direction.RightDown, Direction.LeftDown];

    GridConfig _conf = null!;
    readonly Dictionary<int, Portal> _portals = [];
    readonly Dictionary<int, Portal> _conveyorPortals = [];
    List<CellModel>? _fans;

    public int id { get; private set; }
    public GridRange range { get; private set; }
    public GridRange activeRange { get; set; }
    public BoardChanges changes { get; } = new();
    public OpenCellCount openCells { get; } = new();
    public List<List<CellModel?>> cells { get; } = [];
    public List<CellModel> heads { get; private set; } = [];
    public List<CellModel> tails { get; private set; } = [];
    public List<CellModel> generators { get; } = [];
    public List<CellModel> exits { get; } = [];
    public List<CellModel> climbers { get; } = [];
    public ElementModel? ship { get; private set; }
    public Dictionary<int, Dictionary<int, BorderModel>> borders { get; } = [];
    public WaterModel water { get; } = new();

    LampRoads? _lampRoads;

    /// <summary>The lamps, power supplies and light roads, mapped from the cells the first time they are asked for.</summary>
    public LampRoads lampRoads => _lampRoads ??= new LampRoads(this);
    public ToyTrainModel? trainModel { get; private set; }
    public CornerItemGridModel? cornerModel { get; private set; }
    public CameraTrackPath cameraInfo { get; private set; } = new();
    public List<OutBubbleNozzleModel> outBubbleNozzles { get; } = [];

    readonly OrderedDictionary<int, GridCameraPointConfig> _cameraTargets = [];

    GridModel() { }

    /// <summary>A new grid built from its configuration, ready for play.</summary>
    public static GridModel Create(GridConfig conf)
    {
        var grid = new GridModel();
        grid.Init(conf);
        return grid;
    }

    void Init(GridConfig conf)
    {
        _conf = conf;
        id = conf.id;
        range = new GridRange(conf.startRow, conf.startCol, conf.rowSpan, conf.colSpan);
        activeRange = new GridRange(0, 0, 0, 0);
        foreach (var (id, point) in conf.gridTargets) _cameraTargets[id] = point.Copy();
        cameraInfo = new CameraTrackPath();
        cameraInfo.InitPoints(this);
        cameraInfo.InitCameraSequenceLevelBegin(conf.cameraMoveSequenceLevelBegin);
        if (cameraInfo.GetFirstSegment() is { } first) activeRange = first.cellRangeBelongToThisPoint;
        foreach (var (key1, inner) in conf.borders)
            foreach (var (key2, border) in inner)
                if (border != null) SetBorder(key1, key2, new BorderModel(key1, key2, border));
        InitCells();
        cameraInfo.InitWaterInfo(this);
        FloodScreensWithWater();
        InitConveyorBelts();
        InitCollections();
        foreach (var nozzle in conf.outBubbleNozzles) outBubbleNozzles.Add(new OutBubbleNozzleModel(nozzle));
        ResetStreams(range);
        InitLockChains();
    }

    public int rowSpan => range.rowSpan;
    public int colSpan => range.colSpan;
    public int maxActiveBubbleNum => _conf.maxActiveBubbleNum;
    public int maxActiveFlyMobNum => _conf.maxActiveFlyMobNum;
    public int maxHoneyNum => _conf.maxHoneyNum;
    public int cameraRowCount => _conf.cameraRowCount;
    public int cameraColCount => _conf.cameraColCount;
    public CameraTrackType cameraTrackType => _conf.cameraTrackType;
    /// <summary>The grid's own camera points by id, copied from its configuration when the grid is built.</summary>
    public IReadOnlyDictionary<int, GridCameraPointConfig> cameraTargets => _cameraTargets;
    public int[] cameraSequenceLevelBegin => cameraInfo.cameraSequenceLevelBegin;
    public IReadOnlyDictionary<int, Portal> portals => _portals;
    public IReadOnlyDictionary<int, Portal> conveyPortals => _conveyorPortals;
    public List<CellModel> fans => _fans ??= [];
    public bool showFans => _fans is { Count: > 0 };

    // ---- cell queries ----

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public CellModel? GetCellAt(int row, int col)
    {
        if (!range.Contains(row, col)) return null;
        return row < cells.Count && col < cells[row].Count ? cells[row][col] : null;
    }

    public CellModel? GetCellAt(GridPosition pos) => GetCellAt(pos.row, pos.col);

    public CellModel? this[int row, int col] => GetCellAt(row, col);

    public CellModel? GetActiveCellAt(int row, int col) => IsActiveCell(row, col) ? GetCellAt(row, col) : null;

    public bool IsValidCell(int row, int col) => range.Contains(row, col);

    public bool IsValidCell(CellModel? cell) => cell != null && IsValidCell(cell.row, cell.col);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsActiveCell(int row, int col) => range.Contains(row, col) && activeRange.Contains(row, col);

    public bool IsActiveCell(CellModel? cell) => cell != null && IsActiveCell(cell.row, cell.col);

    public CellModel? GetCellByDirection(int row, int col, Vector2 direction)
        => GetCellAt(new GridPosition(row, col).Step(direction));

    public CellModel? GetActiveCellByDirection(int row, int col, Vector2 direction)
    {
        var step = new GridPosition(row, col).Step(direction);
        return GetActiveCellAt(step.row, step.col);
    }

    /// <summary>
    /// Walks from a shaft by the direction while the cells are enabled shafts, listing each passed; answers the
    /// first cell that stops the walk. A direction that steps nowhere leads to no cell.
    /// </summary>
    public CellModel? GetCellThroughShafts(CellModel? shaftCell, Vector2 direction, List<CellModel> canBeCrossedCells)
    {
        if ((int)direction.X == 0 && (int)direction.Y == 0) return null;
        var cur = shaftCell;
        while (cur != null && cur.enable && cur.isShaft)
        {
            canBeCrossedCells.Add(cur);
            cur = GetCellByDirection(cur.row, cur.col, direction);
        }
        return cur;
    }

    public bool IsVisibleAt(int row, int col) => GetCellAt(row, col) is { enable: true, isShaft: false };

    /// <summary>For drawing corners: the neighbours named by the direction's non-zero components are visible.</summary>
    public bool IsVisibleAt(int row, int col, Vector2 direction)
    {
        int x = (int)direction.X, y = (int)direction.Y;
        if (x == 0 && y == 0) return IsVisibleAt(row, col);
        return (y == 0 || IsVisibleAt(row + y, col)) && (x == 0 || IsVisibleAt(row, col + x));
    }

    public bool HasVisibleAngle(int row, int col)
        => AngleOrder.Any(d => IsVisibleAt(row, col, DirectionUtil.dirToV2(d)));

    // ---- teleporter pairs ----

    /// <summary>The pair of a teleporter id, keyed by its odd entrance id; made when missing.</summary>
    public Portal GetPortalByTeleId(int teleId)
    {
        int key = teleId % 2 == 1 ? teleId : teleId - 1;
        if (!_portals.TryGetValue(key, out var portal)) _portals[key] = portal = new Portal(key);
        return portal;
    }

    public Portal? GetPortalByCell(CellModel? cell)
    {
        if (cell == null || !cell.isTeleporter) return null;
        int key = cell.teleporterId % 2 == 1 ? cell.teleporterId : cell.teleporterId - 1;
        return _portals.GetValueOrDefault(key);
    }

    public bool TwoCellLinkedByPortal(CellModel? cell1, CellModel? cell2)
    {
        if (cell1 == null || cell2 == null || GetPortalByCell(cell1) is not { } portal) return false;
        return ReferenceEquals(cell1.isInTeleporter ? portal.teleOut : portal.teleIn, cell2);
    }

    public Portal GetConveyPortalByTeleId(int teleId)
    {
        if (!_conveyorPortals.TryGetValue(teleId, out var portal)) _conveyorPortals[teleId] = portal = new Portal(teleId);
        return portal;
    }

    // ---- whole-grid scans ----

    IEnumerable<CellModel> AllCells()
    {
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (GetCellAt(row, col) is { } cell) yield return cell;
    }

    /// <summary>The cells of the active range, rows then columns from the first.</summary>
    public ActiveCellWalk ActiveCells() => new(this);

    /// <summary>The cells holding bombs, the highest bomb weight first.</summary>
    public List<CellModel> GetSortedBombs()
        => [.. AllCells().Where(c => c.element is { isBomb: true }).OrderByDescending(c => c.weight)];

    public bool HasAnyTriggerableElement()
        => AllCells().Any(c => c.HasTriggerableBomb() && c.obstacle == null && c.Curtain is null or { isOpen: true } && c.Plank == null);

    /// <summary>The mushrooms still growing, row by row; none when no mushroom grows.</summary>
    public List<ElementModel>? GetAllLittleMushroomModels()
    {
        List<ElementModel>? mushrooms = null;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (GetCellAt(row, col)?.element is { type: ElementType.Mushroom, subType: > 0 } mushroom) (mushrooms ??= []).Add(mushroom);
        return mushrooms;
    }
}
