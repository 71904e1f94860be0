using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Flow streams: chains of cells along which pieces fall, each cell knowing the cell that feeds it and the cell
/// it feeds. A stream starts at a head (usually a generator) and ends at a tail; shafts are passed through and
/// teleporter entrances lead to their exits. A closed loop of directions ends its stream at the first cell met
/// twice.
/// </summary>
public sealed partial class GridModel
{
    static readonly Vector2 Up = new(0, 1), Down = new(0, -1);

    /// <summary>Clears the stream data of the range, rebuilds the streams and then the position weights.</summary>
    public void ResetStreams(GridRange resetRange)
    {
        for (int row = resetRange.minRow; row <= resetRange.maxRow; row++)
            for (int col = resetRange.minCol; col <= resetRange.maxCol; col++)
                GetCellAt(row, col)?.ResetStreamData();
        UpdateStreaming(resetRange);
        InitPosWeights();
    }

    public void OnFairyMoveDone() => ResetStreams(range);

    void UpdateStreaming(GridRange streamRange)
    {
        heads.Clear();
        tails.Clear();
        foreach (var generator in generators)
        {
            if (generator.direction == Vector2.Zero)
            {
                generator.generatorEnable = false;
                continue;
            }
            if (!streamRange.Contains(generator.row, generator.col)) continue;
            generator.generatorEnable = true;
            if (generator.root == null) CreateStreamingFromHead(generator, streamRange, 0);
        }
        InitStreamingsForUnlinkedCells(streamRange);
        LogZeroDirections();
        UpdateSidePrevs();
        ConnectHeadForFanEffect();
        CheckGenerators();
    }

    void AddHead(CellModel cell)
    {
        if (!heads.Contains(cell)) heads.Add(cell);
    }

    void AddTail(CellModel cell)
    {
        if (!tails.Contains(cell)) tails.Add(cell);
    }

    /// <summary>Walks a stream from its head, linking each cell to the next until a cell ends it.</summary>
    void CreateStreamingFromHead(CellModel head, GridRange streamRange, int depth)
    {
        AddHead(head);
        head.root = head;
        if (!head.enable) return;
        if (depth > rowSpan * colSpan)
        {
            QDDebug.LogError("[GridModel] streams keep taking each other's cells; stopped at " + head.pos);
            AddTail(head);
            return;
        }
        var walked = WalkedSet(depth);
        walked.Add(head);
        var cur = head;
        while (NextLink(cur, head, walked, streamRange, depth) is { } next) cur = next;
    }

    // The cells each walk has passed, one set for each depth of walks started inside a walk: a walk only starts
    // another one level deeper, so no two running walks share a set.
    readonly List<HashSet<CellModel>> _walkedSets = [];

    HashSet<CellModel> WalkedSet(int depth)
    {
        while (_walkedSets.Count <= depth) _walkedSets.Add([]);
        var walked = _walkedSets[depth];
        walked.Clear();
        return walked;
    }

    /// <summary>One step of a walk: links cur to its next cell and answers it, or ends the stream (null).</summary>
    CellModel? NextLink(CellModel cur, CellModel head, HashSet<CellModel> walked, GridRange streamRange, int depth)
    {
        var d = cur.direction;
        var candidate = cur.isInTeleporter ? GetPortalByCell(cur)?.teleOut : GetCellByDirection(cur.row, cur.col, d);
        List<CellModel>? crossed = null;
        if (candidate is { enable: true } && (candidate.isShaft || candidate.couldBeCross))
        {
            crossed = [];
            candidate = GetCellThroughShafts(candidate, d, crossed);
            if (candidate is { enable: true } && candidate.rawDirection != Vector2.Zero && candidate.rawDirection != d)
                candidate.inDirection = d;
        }
        if (candidate is not { enable: true } || EndsStream(cur, candidate, d)) return EndAt(cur);
        if (walked.Contains(candidate))
        {
            QDDebug.LogError($"[GridModel] the flow returns to {candidate.pos}; the stream ends at {cur.pos}");
            return EndAt(cur);
        }
        if (candidate.prev != null && !HandleStreamConflict(cur, candidate, streamRange, depth)) return null;
        if (candidate.direction == Vector2.Zero) candidate.ChangeDirection(cur.direction);
        candidate.prev = cur;
        cur.SetNext(candidate, crossed);
        if (candidate.root != null) heads.Remove(candidate);
        candidate.root = head.root;
        walked.Add(candidate);
        return candidate;
    }

    CellModel? EndAt(CellModel cur)
    {
        AddTail(cur);
        return null;
    }

    static bool EndsStream(CellModel cur, CellModel candidate, Vector2 d)
        => cur.isFill != candidate.isFill
           || (!cur.isInTeleporter && Vector2.Dot(candidate.direction, cur.direction) == -1)
           || (candidate.HasGenerator() && candidate.direction != d);

    /// <summary>
    /// Settles a candidate that already has a feeder; true when the walk of cur goes on into it. A candidate
    /// flowing like its feeder (or paired with it by teleport) stays with it; otherwise it leaves its feeder and
    /// either continues cur's stream or heads a new one.
    /// </summary>
    bool HandleStreamConflict(CellModel cur, CellModel next, GridRange streamRange, int depth)
    {
        var other = next.prev!;
        if (ReferenceEquals(other, cur)) return true;
        if (other.direction == next.direction || other.IsMatchedTeleporter(next))
        {
            AddTail(cur);
            return false;
        }
        other.SetNext(null, null);
        AddTail(other);
        next.prev = null;
        if (next.direction == cur.direction || cur.IsMatchedTeleporter(next)) return true;
        CreateStreamingFromHead(next, streamRange, depth + 1);
        AddTail(cur);
        return false;
    }

    /// <summary>Every available cell that no stream reached heads its own; cells without a direction flow Up under water, else Down.</summary>
    void InitStreamingsForUnlinkedCells(GridRange streamRange)
    {
        var putAside = new List<CellModel>();
        for (int col = streamRange.minCol; col <= streamRange.maxCol; col++)
            for (int row = streamRange.maxRow; row >= 0; row--)
            {
                if (GetCellAt(row, col) is not { available: true, prev: null, next: null } cell) continue;
                if (cell.direction == Vector2.Zero) putAside.Add(cell);
                else CreateStreamingFromHead(cell, streamRange, 0);
            }
        foreach (var cell in putAside)
        {
            if (cell.prev != null || cell.next != null) continue;
            cell.ChangeDirection(cell.isFill ? Up : Down);
            CreateStreamingFromHead(cell, streamRange, 0);
        }
    }

    void LogZeroDirections()
    {
        for (int col = 0; col < colSpan; col++)
            for (int row = rowSpan - 1; row >= 0; row--)
                if (GetCellAt(row, col) is { available: true } cell && cell.direction == Vector2.Zero)
                    QDDebug.LogError("cell derection is zero:" + cell.pos);
    }

    /// <summary>Side neighbours flowing straight into a cell from the side feed it too.</summary>
    void UpdateSidePrevs()
    {
        for (int col = 0; col < colSpan; col++)
            for (int row = 0; row < rowSpan; row++)
            {
                if (GetCellAt(row, col) is not { available: true } cell) continue;
                if (cell.direction == Vector2.Zero) QDDebug.LogError("seriously!? zero direction found");
                var (x, y) = (cell.direction.X, cell.direction.Y);
                AddSidePrev(cell, new Vector2(-y, x));
                AddSidePrev(cell, new Vector2(y, -x));
            }
    }

    void AddSidePrev(CellModel cell, Vector2 side)
    {
        if (GetCellByDirection(cell.row, cell.col, side) is not { available: true } neighbour) return;
        if (ReferenceEquals(neighbour, cell.prev) || neighbour.direction != -side) return;
        cell.sidePrevs ??= [];
        if (!cell.sidePrevs.Contains(neighbour)) cell.sidePrevs.Add(neighbour);
    }

    /// <summary>On a fan board, the cells that may drop into a head learn that they affect it.</summary>
    void ConnectHeadForFanEffect()
    {
        if (!showFans) return;
        foreach (var head in heads)
        {
            if (head.HasGenerator() && head.generatorEnable) continue;
            foreach (var source in GetAllPossibleDropOrSlideInCells(head)) source.affectedNextHeadCells.Add(head);
        }
    }

    void CheckGenerators()
    {
        foreach (var generator in generators)
        {
            if (generator.direction == Vector2.Zero) QDDebug.LogError("生成点没有配置方向：" + generator.pos);
            if (generator.isOutTeleporter) QDDebug.LogError("生成点有传送门出口：" + generator.pos);
            if (!heads.Contains(generator))
                QDDebug.LogError("生成点不是链路头节点：" + generator.pos + (Engine.PlayedLevel?.id ?? -1));
        }
    }

    /// <summary>Numbers each stream's cells from its tail (0) backwards and resets the minimum weights of movable pieces.</summary>
    public void InitPosWeights()
    {
        foreach (var tail in tails)
        {
            int weight = 0;
            // No walk runs now, so the first walk's set serves.
            var seen = WalkedSet(0);
            for (var cell = tail; cell != null && seen.Add(cell); cell = cell.prev)
            {
                cell.posWeight = weight++;
                if (cell.element is { isMovable: true } piece) piece.InitMinPosWeights(cell);
            }
        }
    }

    /// <summary>The cells from which a piece may drop or slide into the target.</summary>
    public List<CellModel> GetAllPossibleDropOrSlideInCells(CellModel target)
    {
        var result = new List<CellModel>();
        GetAllPossibleDropOrSlideInCells(target, result);
        return result;
    }

    /// <summary>The same cells, added to <paramref name="result"/>.</summary>
    public void GetAllPossibleDropOrSlideInCells(CellModel target, List<CellModel> result)
    {
        if (target.prev is { } prev && !IsBorderBlock(target, false) && !IsBorderBlock(prev, true)) result.Add(prev);
        if (!showFans) return;
        if (target.sidePrevs != null)
            foreach (var side in target.sidePrevs)
                if (!IsBorderBlock(target, side)) result.Add(side);
        foreach (var candidate in DiagonalCandidates(target))
            if (candidate != null && target.HasValidDirectionTobeSlideBy(candidate) && !IsBorderBlock(candidate, target))
                result.Add(candidate);
    }

    IEnumerable<CellModel?> DiagonalCandidates(CellModel target)
    {
        int x = (int)target.direction.X, y = (int)target.direction.Y;
        if (x != 0)
        {
            yield return GetActiveCellAt(target.row - 1, target.col - x);
            yield return GetActiveCellAt(target.row + 1, target.col - x);
        }
        else if (y != 0)
        {
            yield return GetActiveCellAt(target.row - y, target.col - 1);
            yield return GetActiveCellAt(target.row - y, target.col + 1);
        }
    }
}
