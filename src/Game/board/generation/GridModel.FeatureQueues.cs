using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The grid's ordered queues of doors, lawnmowers, planks and telephones, filled while the cells are built,
/// the random containers and the conveyor belts with their teleports.
/// </summary>
public sealed partial class GridModel
{
    const int MaxBeltCells = 1000;

    public List<FeatureCount<ElementModel>> doorsSorted { get; } = [];
    public Dictionary<ElementColor, List<FeatureCount<ElementModel>>> lawnmowersSorted { get; } = [];
    public OrderedDictionary<string, List<FeatureCount<PlankModel>>> planksSorted { get; } = [];
    public LinkedList<ElementModel> telephoneSorted { get; } = new();
    public LinkedListNode<ElementModel>? telephoneCurrent { get; private set; }
    public List<ConveyorBelt>? conveyorBelts { get; private set; }

    /// <summary>Inserts before the first entry with a greater key, after those with an equal one.</summary>
    static void InsertSorted<T>(List<FeatureCount<T>> queue, FeatureCount<T> entry, Func<T, int> key)
    {
        int at = queue.FindIndex(e => key(e.feature) > key(entry.feature));
        queue.Insert(at < 0 ? queue.Count : at, entry);
    }

    public void TryAddDoorToList(ElementModel piece)
    {
        if (piece.type != ElementType.Door) return;
        InsertSorted(doorsSorted, new FeatureCount<ElementModel>(piece, piece.hp), p => p.subType);
    }

    public void TryAddLawnmowerToList(ElementModel piece)
    {
        if (piece.type != ElementType.Lawnmower) return;
        if (!lawnmowersSorted.TryGetValue(piece.color, out var queue)) lawnmowersSorted[piece.color] = queue = [];
        InsertSorted(queue, new FeatureCount<ElementModel>(piece, piece.hp), p => p.subType);
    }

    /// <summary>Only a plank's anchor cell registers it, under its kind key, ordered by its index.</summary>
    public void TryAddPlankToList(CellModel cell)
    {
        if (cell.Plank is not { } plank || !cell.isCellInPlankLeftCornor) return;
        if (!planksSorted.TryGetValue(plank.TargetID, out var queue)) planksSorted[plank.TargetID] = queue = [];
        InsertSorted(queue, new FeatureCount<PlankModel>(plank, plank.Capacity), p => p.Index);
    }

    /// <summary>A telephone waits invincible for its turn, ordered by its sub-type.</summary>
    public void TryAddTelephoneToList(ElementModel piece)
    {
        if (piece.type != ElementType.Telephone) return;
        piece.isInvincible = true;
        var after = telephoneSorted.First;
        while (after != null && after.Value.subType <= piece.subType) after = after.Next;
        if (after == null) telephoneSorted.AddLast(piece);
        else telephoneSorted.AddBefore(after, piece);
    }

    /// <summary>The remaining count of a lawnmower's queue entry; 0 when it is not queued.</summary>
    public int GetRemainLawnmowerHp(ElementModel piece)
    {
        foreach (var queue in lawnmowersSorted.Values)
            if (queue.Find(e => ReferenceEquals(e.feature, piece)) is { } entry) return entry.count;
        return 0;
    }

    void InitTelephones()
    {
        if (telephoneSorted.Count == 0) return;
        FoundNextVaildTelephone();
        if (telephoneCurrent != null) telephoneCurrent.Value.isInvincible = false;
    }

    /// <summary>Moves the current telephone to the next one whose cell is not dead-locked, wrapping round once.</summary>
    void FoundNextVaildTelephone()
    {
        var start = telephoneCurrent?.Next ?? telephoneSorted.First;
        var node = start;
        for (int steps = 0; node != null && steps < telephoneSorted.Count; steps++)
        {
            if (ReferenceEquals(node, telephoneCurrent)) return;
            if (GetCellAt(node.Value.row, node.Value.col) is not { } cell || !cell.HasDeadLock())
            {
                telephoneCurrent = node;
                return;
            }
            node = node.Next ?? telephoneSorted.First;
        }
    }

    /// <summary>
    /// Of the random containers in the active range, a shuffled few keep their hidden piece; every container
    /// there without one gets a plain colourless jelly.
    /// </summary>
    void InitRandomContainer()
    {
        var randomContainers = new List<CellModel>();
        var containers = new List<CellModel>();
        for (int row = 0; row < rowSpan; row++)
            for (int col = 0; col < colSpan; col++)
            {
                if (GetActiveCellAt(row, col) is not { } cell || !cell.HasContainer()) continue;
                containers.Add(cell);
                if (cell.HasRandomContainer()) randomContainers.Add(cell);
            }
        QDExtension.RandomShuffle(randomContainers);
        for (int i = _conf.possibleContainerTargetCount; i < randomContainers.Count; i++) randomContainers[i].obstacle!.hidenElement = null;
        foreach (var cell in containers)
        {
            var container = cell.obstacle!;
            if (container.hidenElement != null) continue;
            var jelly = BoardStorage.Piece(ElementType.Jelly, 0, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
            jelly.SetPosition(container.row, container.col);
            container.hidenElement = jelly;
        }
    }

    /// <summary>A conveyor with a teleport-in id is the entrance of that pair, one with a teleport-out id its exit.</summary>
    void InitConveyorPortal(CellModel cell)
    {
        var conveyor = cell.conveyor!;
        if (conveyor.teleInId > 0) GetConveyPortalByTeleId(conveyor.teleInId).teleIn = cell;
        if (conveyor.teleOutId > 0) GetConveyPortalByTeleId(conveyor.teleOutId).teleOut = cell;
    }

    void InitConveyorBelts()
    {
        for (int row = 0; row < rowSpan; row++)
            for (int col = 0; col < colSpan; col++)
            {
                if (GetCellAt(row, col) is not { available: true, conveyor: { } conveyor } cell) continue;
                if (conveyor.id < 0) CreateBelt(cell);
                if (conveyor.HasTele) LowerBesideTeleport(cell, conveyor);
            }
        RefreshConveyorBelts();
    }

    /// <summary>Walks the belt from its starter until it comes round again; an open chain or a runaway walk ends the belt there.</summary>
    void CreateBelt(CellModel starter)
    {
        conveyorBelts ??= [];
        var belt = new ConveyorBelt();
        int beltId = conveyorBelts.Count;
        conveyorBelts.Add(belt);
        var cell = starter;
        do
        {
            cell.conveyor!.id = beltId;
            belt.conveyorCells.Add(cell);
            if (belt.conveyorCells.Count > MaxBeltCells)
            {
                QDDebug.LogError("infinite loop in creating conveyorBelt " + starter.pos);
                break;
            }
            var next = NextConveyorCell(cell);
            if (next?.conveyor == null)
            {
                QDDebug.LogError("[GridModel] conveyor belt open at " + cell.pos);
                break;
            }
            if (next.conveyor.id >= 0 && !ReferenceEquals(next, starter))
            {
                QDDebug.LogError("[GridModel] conveyor belt joins another at " + next.pos);
                break;
            }
            cell = next;
        } while (!ReferenceEquals(cell, starter));
        if (belt.conveyorCells.Count == 1) QDDebug.LogError("Wrong conveyor belt at " + starter.pos);
    }

    CellModel? NextConveyorCell(CellModel cell)
    {
        var conveyor = cell.conveyor!;
        if (conveyor.isTeleIn) return GetConveyPortalByTeleId(conveyor.teleInId).teleOut;
        return GetCellByDirection(cell.row, cell.col, conveyor.outDirection);
    }

    void LowerBesideTeleport(CellModel cell, Conveyor conveyor)
    {
        var neighbour = conveyor.isTeleIn
            ? GetCellByDirection(cell.row, cell.col, conveyor.outDirection)
            : GetCellByDirection(cell.row, cell.col, -conveyor.inDirection);
        if (neighbour is { available: true, conveyor: not null }) conveyor.isLowered = true;
    }

    public void RefreshConveyorBelts()
    {
        if (conveyorBelts == null) return;
        foreach (var belt in conveyorBelts) belt.RefreshActive(this);
    }

    public void OnCameraMoveFinished() => RefreshConveyorBelts();
}
