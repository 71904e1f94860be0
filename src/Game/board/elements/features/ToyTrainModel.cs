namespace QDRuna.Board;

/// <summary>
/// The toy train of a grid: its road from the first to the last cell and its carriages, head first. A road
/// that closes into a loop is cut at the first repeated cell and logged, and its train stays inactive.
/// </summary>
public sealed class ToyTrainModel
{
    public int ticketCount;
    public bool collected;
    public bool win;
    public LinkedList<CellModel> trainTracks { get; } = new();
    public LinkedList<ElementModel> trainCarriages { get; } = new();
    public LinkedList<CellModel> trainCarriagesCells { get; } = new();
    public HashSet<CellModel> lockedCells { get; } = [];

    bool brokenTrack;

    public ToyTrainModel(GridModel grid)
    {
        InitTracks(grid);
        InitCarrages();
    }

    public bool IsActive() => !brokenTrack && trainTracks.Count > 0 && trainCarriages.Count > 0 && !collected;

    public CellModel? GetTrainHeadCell() => trainCarriagesCells.First?.Value;

    public ElementModel? GetTrainHead() => trainCarriages.First?.Value;

    /// <summary>The road cell after the given one, none at the road's end.</summary>
    public CellModel? NextTrack(CellModel? cell)
    {
        var node = cell == null ? null : trainTracks.Find(cell);
        return node?.Next?.Value;
    }

    /// <summary>The road cell before the given one, none at the road's start.</summary>
    public CellModel? PreTrack(CellModel? cell)
    {
        var node = cell == null ? null : trainTracks.Find(cell);
        return node?.Previous?.Value;
    }

    /// <summary>The train may enter the cell; the station ahead sets <see cref="win"/> and answers no.</summary>
    public bool TrackCanRoll(CellModel? cell)
    {
        if (cell == null || ticketCount <= 0 || cell.isShaft || cell.obstacle != null || cell.HasDeadLock()) return false;
        if (cell.element is { type: ElementType.TrainStation })
        {
            win = true;
            return false;
        }
        return cell.element is not { } e || (!e.isRanged && e.isMovable);
    }

    /// <summary>
    /// Moves every carriage one cell along the road, what stood ahead going to the tail's cell; a blocked move or the
    /// arrival at the station spends every ticket left.
    /// </summary>
    public bool MoveTrainFordwardOneCell(Action<CellModel, CellModel> swapCells)
    {
        foreach (var cell in trainCarriagesCells) AddLockedCell(cell);
        var next = NextTrack(GetTrainHeadCell());
        if (!TrackCanRoll(next))
        {
            ticketCount = 0;
            return false;
        }
        AddLockedCell(next);
        var front = next!;
        foreach (var cell in trainCarriagesCells)
        {
            swapCells(cell, front);
            front = cell;
        }
        trainCarriagesCells.AddFirst(next!);
        trainCarriagesCells.RemoveLast();
        ticketCount -= 1;
        return true;
    }

    public void AddLockedCell(CellModel? cell)
    {
        if (cell == null || !lockedCells.Add(cell)) return;
        cell.AddOneDropLocker();
        cell.AddOneRecieveLocker();
    }

    public void ClearLockedCells()
    {
        foreach (var cell in lockedCells)
        {
            cell.RemoveOneRecieveLocker();
            cell.RemoveOneDropLocker();
            if (cell.element != null) cell.ForbidToReceive();
            else cell.AllowToReceive();
        }
        lockedCells.Clear();
    }

    void InitTracks(GridModel grid)
    {
        var seed = FirstRoadCell(grid);
        if (seed == null) return;
        var onTrack = new HashSet<CellModel> { seed };
        trainTracks.AddLast(seed);
        for (var cell = NextRoadCell(grid, seed, forward: true); cell != null; cell = NextRoadCell(grid, cell, forward: true))
        {
            if (!onTrack.Add(cell)) { ReportLoop(cell); break; }
            trainTracks.AddLast(cell);
        }
        for (var cell = NextRoadCell(grid, seed, forward: false); cell != null && !brokenTrack; cell = NextRoadCell(grid, cell, forward: false))
        {
            if (!onTrack.Add(cell)) { ReportLoop(cell); break; }
            trainTracks.AddFirst(cell);
        }
        // A road without carriages is the fairy's, and ends at her destination rather than a station.
        var station = trainTracks.Last!.Value;
        if (station.element?.type == ElementType.TrainStation) station.element.subType = StationSubType(station.roadNodeModel!.entrySide);
        else if (trainTracks.Any(c => c.element?.type == ElementType.TrainCarriage))
            QDDebug.LogError($"[ToyTrainModel] the road ends at {station.pos} without a station; the train stops there");
    }

    void ReportLoop(CellModel cell)
    {
        brokenTrack = true;
        QDDebug.LogError($"[ToyTrainModel] the road closes into a loop at {cell.pos}; the train stays inactive");
    }

    static CellModel? FirstRoadCell(GridModel grid)
    {
        for (int row = 0; row < grid.rowSpan; row++)
            for (int col = 0; col < grid.colSpan; col++)
                if (grid.GetCellAt(row, col) is { roadNodeModel: not null } cell) return cell;
        return null;
    }

    static CellModel? NextRoadCell(GridModel grid, CellModel cell, bool forward)
    {
        var node = cell.roadNodeModel!;
        var next = grid.GetCellAt(forward ? node.NextGridPos() : node.PreGridPos());
        return next?.roadNodeModel != null ? next : null;
    }

    static int StationSubType(NextRoadNodeDirection entrySide) => entrySide switch
    {
        NextRoadNodeDirection.Left => 1,
        NextRoadNodeDirection.Up => 2,
        NextRoadNodeDirection.Right => 3,
        _ => 4,
    };

    void InitCarrages()
    {
        for (var node = trainTracks.First; node != null; node = node.Next)
        {
            if (node.Value.element is not { type: ElementType.TrainCarriage } carriage) break;
            trainCarriagesCells.AddFirst(node.Value);
            trainCarriages.AddFirst(carriage);
        }
        int number = 1;
        foreach (var carriage in trainCarriages) carriage.subType = number++;
    }
}
