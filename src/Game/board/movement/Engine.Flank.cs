using Platform;
using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// Side and diagonal slide-ins for a cell that nothing can reach straight from upstream. A piece slides in
/// only when no piece will arrive through the cell's own stream or a side stream; a cell with no source at all
/// passes the search on to the open cell below it.
/// </summary>
public sealed partial class Engine
{
    const int ArrivalSearchDepth = 9999;

    /// <summary>The arrival search's answers and cells under evaluation, kept for one flank search at a time.</summary>
    readonly Dictionary<CellModel, bool> _flankAnswered = [];
    readonly HashSet<CellModel> _flankChecking = [];

    /// <summary>The side sources or slide-ins of the flank search's current step, refilled by each question.</summary>
    readonly List<CellModel> _flankCandidates = [];

    /// <summary>Lists lent to the arrival search, two for each level of its recursion, given back when the level answers.</summary>
    Stack<List<CellModel>> _spareCellLists => _kept.spareCellLists;

    /// <summary>A side or diagonal step into the cell or, failing that, into an open cell further down; none when a piece will come another way.</summary>
    public MoveElementInfo? FindFlankElement(CellModel targetCell)
    {
        var answered = _flankAnswered;
        var checking = _flankChecking;
        answered.Clear();
        checking.Clear();
        var target = targetCell;
        for (int walked = 0; walked <= MaxFallWalkSteps; walked++)
        {
            var source = GetMovableSidePrevCell(target);
            if (source == null)
            {
                if (SideStreamWillFeed(target, answered, checking)) return null;
                source = GetSideSlideInCell(target);
            }
            if (source != null)
            {
                if (!isFlankInCellValid(target)) return null;
                return new MoveElementInfo(source.element!, target, new Vector2(target.col - source.col, target.row - source.row), true);
            }
            if (WillAnyElementMoveTo(target, target, answered, checking, ArrivalSearchDepth)) return null;
            target = target.next!;
            if (target is not { isAllowReceive: true }) return null;
        }
        QDDebug.LogError("dead loop FindFlankElement startCell:" + targetCell.pos);
        return null;
    }

    bool SideStreamWillFeed(CellModel target, Dictionary<CellModel, bool> answered, HashSet<CellModel> checking)
    {
        if (target.sidePrevs == null) return false;
        foreach (var side in target.sidePrevs)
            if (!side.isBlockMove && !grid!.IsBorderBlock(side, target) && WillAnyElementMoveTo(side, side, answered, checking, ArrivalSearchDepth))
                return true;
        return false;
    }

    /// <summary>One of the valid side sources; of two or more, a fair coin picks the first or the second.</summary>
    public CellModel? GetMovableSidePrevCell(CellModel targetCell)
    {
        FillValidSidePrevs(targetCell, _flankCandidates);
        return PickByCoin(_flankCandidates);
    }

    public List<CellModel> GetValidSidePrevs(CellModel targetCell)
    {
        var valid = new List<CellModel>();
        FillValidSidePrevs(targetCell, valid);
        return valid;
    }

    void FillValidSidePrevs(CellModel targetCell, List<CellModel> valid)
    {
        valid.Clear();
        if (targetCell.sidePrevs == null) return;
        foreach (var side in targetCell.sidePrevs)
            if (side.moveable && !grid!.IsBorderBlock(side, targetCell) && !side.isDropLocked && !side.isLockedByOther && !side.Reverse
                && NeverLowerInStream(side.element!, targetCell))
                valid.Add(side);
    }

    /// <summary>True unless the piece was once lower in the target's stream than the target, so it never climbs back.</summary>
    static bool NeverLowerInStream(ElementModel element, CellModel targetCell)
    {
        int weight = element.GetMinPosWeight(targetCell);
        return weight == -1 || weight >= targetCell.posWeight;
    }

    public CellModel? GetSideSlideInCell(CellModel targetCell)
    {
        FillSideSlideInCells(targetCell, false, _flankCandidates);
        return PickByCoin(_flankCandidates);
    }

    static CellModel? PickByCoin(List<CellModel> cells) => cells.Count switch
    {
        0 => null,
        1 => cells[0],
        _ => SharedRandom.Range(0f, 1f) >= 0.5f ? cells[1] : cells[0],
    };

    /// <summary>
    /// The two cells diagonally upstream of the target that may slide into it, the first before the second. A
    /// target on the edge of the active range takes only the one on its own side of the edge.
    /// </summary>
    public List<CellModel> GetAllSideSlideInCells(CellModel targetCell, bool force)
    {
        var candidates = new List<CellModel>();
        FillSideSlideInCells(targetCell, force, candidates);
        return candidates;
    }

    void FillSideSlideInCells(CellModel targetCell, bool force, List<CellModel> candidates)
    {
        candidates.Clear();
        int dCol = (int)targetCell.direction.X, dRow = (int)targetCell.direction.Y;
        var (first, second) = dCol != 0
            ? (grid!.GetCellAt(targetCell.row - 1, targetCell.col - dCol), grid.GetCellAt(targetCell.row + 1, targetCell.col - dCol))
            : (grid!.GetCellAt(targetCell.row - dRow, targetCell.col - 1), grid.GetCellAt(targetCell.row - dRow, targetCell.col + 1));
        bool a = grid.IsActiveCell(targetCell), b = grid.IsActiveCell(first), c = grid.IsActiveCell(second);
        if (b == c || a == b) AddSlideIn(candidates, first, targetCell, force);
        if (b == c || a != b) AddSlideIn(candidates, second, targetCell, force);
    }

    void AddSlideIn(List<CellModel> candidates, CellModel? cell, CellModel targetCell, bool force)
    {
        if (cell == null || !IsSlideInCellValid(cell, targetCell)) return;
        if (!force && (cell.Reverse || !NeverLowerInStream(cell.element!, targetCell))) return;
        candidates.Add(cell);
    }

    /// <summary>Whether the cell's piece may slide into the target; never while it can still fall straight down its own stream.</summary>
    public bool IsSlideInCellValid(CellModel cell, CellModel targetCell)
    {
        if (!cell.moveable || cell.isDropLocked || cell.isLockedByOther || grid!.IsBorderBlock(cell, targetCell)) return false;
        if (cell.next is { isEmpty: true } next && !grid.IsBorderBlock(cell, next)) return false;
        if (!targetCell.HasValidDirectionTobeSlideBy(cell)) return false;
        return !cell.HasDeadLock();
    }

    /// <summary>
    /// Whether some piece will still reach the target through the cells that can feed it: a cell waiting for a
    /// piece, a working generator, or a piece that may move on. Answers are kept in <paramref name="checkedCells"/>;
    /// a cell already under evaluation answers no, and the depth is bounded.
    /// </summary>
    public bool WillAnyElementMoveTo(CellModel targetCell, CellModel startCell, Dictionary<CellModel, bool> checkedCells,
        HashSet<CellModel> checkingCells, int overFlow)
    {
        if (overFlow - 1 < 0)
        {
            QDDebug.LogError("WillAnyElementMove dead loop startCell:" + startCell.pos);
            return false;
        }
        if (checkedCells.TryGetValue(targetCell, out var known)) return known;
        if (!checkingCells.Add(targetCell)) return false;
        var feeders = RentCellList();
        var undecided = RentCellList();
        grid!.GetAllPossibleDropOrSlideInCells(targetCell, feeders);
        bool answer = AnyFeederWillMove(targetCell, startCell, feeders, undecided, checkedCells, checkingCells, overFlow);
        GiveBack(feeders);
        GiveBack(undecided);
        checkedCells[targetCell] = answer;
        return answer;
    }

    /// <summary>First the feeders that answer at once, last to first, then the undecided ones through their own feeders.</summary>
    bool AnyFeederWillMove(CellModel targetCell, CellModel startCell, List<CellModel> feeders, List<CellModel> undecided,
        Dictionary<CellModel, bool> checkedCells, HashSet<CellModel> checkingCells, int overFlow)
    {
        for (int i = feeders.Count - 1; i >= 0; i--)
        {
            switch (FeederAnswer(feeders[i], targetCell))
            {
                case true:
                    return true;
                case null:
                    undecided.Add(feeders[i]);
                    break;
            }
        }
        foreach (var feeder in undecided)
            if (WillAnyElementMoveTo(feeder, startCell, checkedCells, checkingCells, overFlow - 1)) return true;
        return false;
    }

    /// <summary>A list of cells from the engine's spares, for work that hands it back (<see cref="GiveBack"/>) when done.</summary>
    internal List<CellModel> RentCellList() => _spareCellLists.TryPop(out var list) ? list : [];

    internal void GiveBack(List<CellModel> list)
    {
        list.Clear();
        _spareCellLists.Push(list);
    }

    /// <summary>True: a piece comes from this feeder; false: none does; null: only the feeder's own feeders can tell.</summary>
    bool? FeederAnswer(CellModel feeder, CellModel targetCell)
    {
        if ((feeder.root == targetCell.root && feeder.posWeight < targetCell.posWeight) || feeder.isBlockMove) return false;
        if (feeder.isWaitReceive || (feeder.HasGenerator() && feeder.generatorEnable && !grid!.IsBorderBlock(feeder, false))) return true;
        if (!feeder.moveable || feeder.isDropLocked || feeder.isLockedByOther) return null;
        if (feeder.Reverse) return false;
        return NeverLowerInStream(feeder.element!, targetCell);
    }

    /// <summary>
    /// False when a piece already heading for a waiting cell further down would have to pass through the
    /// target; a slide in there would block its way.
    /// </summary>
    public bool isFlankInCellValid(CellModel targetCell)
    {
        CellModel? waiting = null;
        int guard = 0;
        for (var cell = targetCell; cell != null && guard++ <= MaxFallWalkSteps; cell = cell.next)
        {
            if (cell.isWaitReceive)
            {
                waiting = cell;
                break;
            }
            if (cell.isForbidReceive) return true;
        }
        if (waiting == null) return true;
        guard = 0;
        for (var cell = waiting; cell != null && guard++ <= MaxFallWalkSteps; cell = cell.prev)
        {
            if (cell.element?.moveInfo.destCell == waiting) return true;
            if (cell == targetCell) return false;
        }
        return true;
    }
}
