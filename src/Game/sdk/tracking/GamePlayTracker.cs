/*
 * Collects a timeline in two lists that share one round counter and one start time.
 * StartTrackGamePlay empties the lists and opens the gate _bTracking; while it is closed,
 * TrackGridState and the operation methods return without effect. Snapshots and operations take
 * their round from NextRound, so merging both lists by round restores the order of play. A
 * snapshot has to come before the first swap, because swaps are stored relative to the range it
 * found. UploadGamePlayTrack closes the gate, serialises the lists and passes the text to Tracker.
 */
using QDRuna.Utils;
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.DevTools;
using QDRuna.Level;

namespace QDRuna.Sdk;

/// <summary>
/// Records one level from its start to its end so that it can be replayed: a board snapshot each time a round
/// ends at rest and each player operation in between, on one shared round counter. At the end the recording
/// becomes the "playback" record handed to the game log tracker. Records only while <see cref="active"/> is on.
/// </summary>
public sealed partial class GamePlayTracker : Behaviour
{
    public bool active = true;

    int _roundId;
    long _startTimeStamp;
    bool _bTracking;
    readonly List<GridStateItem> _gridStateList = [];
    readonly List<OperationItem> _operationList = [];
    int _gridRangeRow;
    int _gridRangeCol;
    int _startRow;
    int _startCol;
    GameResult _result = GameResult.Pass;
    int groudId;
    int seedId;
    int _rowSpan;
    int _colSpan;
    readonly List<Vector2> _exchangeRecord = [];
    int[,] _eliminateRecord = new int[0, 0];
    int[,] _sideEliminateRecord = new int[0, 0];
    int _suffleNum;
    int _failedOperation;
    int _usePropsNum;
    int _movesMax;
    bool _useStartProp;

    public static GamePlayTracker? Instance => SingleObject.Get<GamePlayTracker>();

    /// <summary>
    /// These are the live lists, not copies: the next StartTrackGamePlay empties what a holder of
    /// them sees.
    /// </summary>
    public IReadOnlyList<GridStateItem> ReplayDataGridState => _gridStateList;
    public IReadOnlyList<OperationItem> ReplayDataOperation => _operationList;
    public IReadOnlyList<Vector2> ExchangeRecord => _exchangeRecord;
    public int GridRangeRow => _gridRangeRow;
    public int GridRangeCol => _gridRangeCol;
    public GameResult Result => _result;
    public static int CurrentLevel => GameManager.Instance?.currLevel ?? -1;
    public static int UserLevel => GameManager.Instance?.User?.CurrMaxLevel ?? 0;

    static long Now => TimeUtil.GetUTCTimestamp(false);

    /// <summary>Begins a recording of the running level.</summary>
    public void StartTrackGamePlay()
    {
        if (!active) return;
        _roundId = 0;
        _startTimeStamp = Now;
        _bTracking = true;
        _gridStateList.Clear();
        _operationList.Clear();
        _exchangeRecord.Clear();
        groudId = GameConfig.Instance?.groupID ?? 0;
        var level = LevelController.Current?.level;
        ResetCounters(level?.currentGrid);
        _movesMax = level?.moves ?? 0;
    }

    void ResetCounters(GridModel? grid)
    {
        // The spans are set first because NewCounters sizes its arrays by them; with no grid both
        // are 0, the arrays are empty and Count drops every cell.
        _rowSpan = grid?.range.rowSpan ?? 0;
        _colSpan = grid?.range.colSpan ?? 0;
        _eliminateRecord = NewCounters(grid);
        _sideEliminateRecord = NewCounters(grid);
        _suffleNum = 0;
        _failedOperation = 0;
        _usePropsNum = 0;
    }

    /// <summary>
    /// A counter starts at 0 where the cell is enabled and at -1 where it is absent or disabled.
    /// </summary>
    int[,] NewCounters(GridModel? grid)
    {
        var counters = new int[_rowSpan, _colSpan];
        for (int r = 0; r < _rowSpan; r++)
            for (int c = 0; c < _colSpan; c++)
                counters[r, c] = grid?.GetCellAt(r, c) is { enable: true } ? 0 : -1;
        return counters;
    }

    /// <summary>Adds a snapshot of the board at rest.</summary>
    public void TrackGridState(GridModel? grid, LevelModel? level)
    {
        if (!active || !_bTracking || grid == null) return;
        var range = grid.activeRange;
        _gridRangeRow = range.rowSpan;
        _gridRangeCol = range.colSpan;
        _startRow = range.minRow;
        _startCol = range.minCol;
        var item = new GridStateItem { roundId = NextRound() };
        WriteCells(item, grid, range);
        item.time = Now - _startTimeStamp;
        foreach (var c in grid.collections)
            item.collection.Add(new CollectionItem { row = c.row, col = c.col, rowSpan = c.rowSpan, colSpan = c.colSpan, type = (int)c.type });
        if (level?.targets is { } targets)
        {
            foreach (var t in targets)
                item.targets.Add(new TargetItem { type = t.type, subType = t.subType, color = t.color, numReq = t.numReq, numElim = t.numElim });
            seedId = level.seedId;
        }
        AddSwapablePairs(item, range);
        _gridStateList.Add(item);
    }

    /// <summary>The cell words of the active range; a range larger than the snapshot is cut to it.</summary>
    static void WriteCells(GridStateItem item, GridModel grid, GridRange range)
    {
        // Snapshot indices start at the range's corner: with minRow 2, board row 5 is written to
        // snapshot row 3. The cut limits only the cells; the recorded spans stay those of the full
        // range.
        int rows = Math.Min(range.rowSpan, GridStateItem.MAX_ROW);
        int cols = Math.Min(range.colSpan, GridStateItem.MAX_COL);
        if (rows < range.rowSpan || cols < range.colSpan)
            Log.Warning($"[GamePlayTracker] The active range {range} is larger than a snapshot; only its first {rows}×{cols} cells are kept.");
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                item.State[GridStateItem.IndexOf(r, c)] = GridStateCellWord.Of(grid.GetCellAt(range.minRow + r, range.minCol + c));
    }

    static void AddSwapablePairs(GridStateItem item, GridRange range)
    {
        // A null result counts as no pairs. A pair adds two entries, active cell then passive,
        // each with the column before the row and without the range shift.
        foreach (var pair in Board.Engine.Instance.GetAllSwapablePairs(range) ?? [])
        {
            item.swapable.Add(new(pair.activeCell.col, pair.activeCell.row));
            item.swapable.Add(new(pair.passiveCell.col, pair.passiveCell.row));
        }
    }

    /// <summary>Adds a swap, its cells relative to the active range of the last snapshot.</summary>
    public void TrackExchangeOperation(int r1, int c1, int r2, int c2, bool success)
    {
        if (!active || !_bTracking) return;
        // With an active range starting at row 2 and column 1, board cell (4, 3) is stored as (2,
        // 2).
        AddOperation(new OperationItem
        {
            OperType = OperationItem.Swap, r1 = r1 - _startRow, c1 = c1 - _startCol, r2 = r2 - _startRow, c2 = c2 - _startCol, success = success,
        });
        if (!success)
        {
            // A failed swap still takes a round and stays among the operations, but it is kept out
            // of the exchange record.
            _failedOperation++;
            return;
        }
        // Unlike the operation, the exchange record gets unshifted cells, two entries per swap
        // with the row in X.
        TrackExchangeRecord(_roundId, r1, c1);
        TrackExchangeRecord(_roundId, r2, c2);
    }

    public void TrackUsePropOperation(PropsType type, int row, int col)
    {
        if (!active || !_bTracking) return;
        AddOperation(new OperationItem { OperType = OperationItem.Prop, propIdx = type, r1 = row, c1 = col });
        _usePropsNum++;
    }

    public void TrackShuffle()
    {
        if (!active || !_bTracking) return;
        AddOperation(new OperationItem { OperType = OperationItem.Shuffle });
        _suffleNum++;
    }

    void AddOperation(OperationItem item)
    {
        // Swaps, props and shuffles get their round and time here; a new kind must also pass
        // through to keep its place in the timeline.
        item.roundId = NextRound();
        item.time = Now - _startTimeStamp;
        _operationList.Add(item);
    }

    /// <summary>
    /// Increments before returning, so rounds start at 1: a snapshot, a swap and another snapshot
    /// get 1, 2 and 3.
    /// </summary>
    int NextRound() => ++_roundId;

    public void TrackExchangeRecord(int round, int row, int col) => _exchangeRecord.Add(new Vector2(row, col));

    public void TrackEliminate(int row, int col) => Count(_eliminateRecord, row, col);

    public void TrackSideEliminate(int row, int col) => Count(_sideEliminateRecord, row, col);

    static void Count(int[,] counters, int row, int col)
    {
        // Cells outside the counter array are ignored, so callers need no range check of their
        // own.
        if (row >= 0 && row < counters.GetLength(0) && col >= 0 && col < counters.GetLength(1)) counters[row, col]++;
    }

    /// <summary>Ends the recording and hands the "playback" record to the game log tracker.</summary>
    public void UploadGamePlayTrack(GameResult result)
    {
        if (!active || !_bTracking) return;
        // Closing the gate first makes a second call return at once, so a recording is handed over
        // at most once per start.
        _bTracking = false;
        _result = result;
        string record = GetJSONData(result).ToString();
        // Timestamps are in milliseconds and the integer division drops the remainder, so 65900
        // becomes 65.
        long seconds = (Now - _startTimeStamp) / 1000;
        Tracker.Instance?.Track("playback", CurrentLevel, record, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Recordings are only uploaded; none is kept on the device.</summary>
    public void SaveGamePlayTrackToFile(GameResult result) { }

    /// <summary>
    /// Looks a round up by its number, not its list position, first in the snapshots and then in
    /// the operations; an unknown round gives 0.
    /// </summary>
    public long GetRoundTimeStamp(int roundIndex)
        => _gridStateList.Find(s => s.roundId == roundIndex)?.time ?? _operationList.Find(o => o.roundId == roundIndex)?.time ?? 0;

    public long GetGameTimeFromLevelBegin() => Now - _startTimeStamp;
    public int GetShuffleNum() => _suffleNum;
    public int GetFailedOperation() => _failedOperation;
    public int GetUsePropsNum() => _usePropsNum;
    public int GetMaxMoves() => _movesMax;
    public void UseStartProp() => _useStartProp = true;
    public bool GetUseStartProp() => _useStartProp;
}
