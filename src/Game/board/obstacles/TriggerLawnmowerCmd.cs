/*
 * Drives a lawnmower along a straight path while a moving window of locked cells travels with it.
 * The constructor builds the path, locks its first cells and fixes the run time, so the cells are
 * held before Start is called. Update waits for the view to be ready and for a short pause, then
 * calls Run each frame, which derives position, locks and sweeps from the share of the run time
 * that has passed. Without a view the same clock works on the model alone. At the end every cell
 * still locked is released.
 */
using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A released lawnmower runs in its direction to the edge of the grid: it sweeps each cell 1.6 cells before it
/// reaches it, holds the cells from three ahead to just behind it against refilling, and counts for its goal near
/// the end of the run.
/// </summary>
public sealed class TriggerLawnmowerCmd : BaseCommand
{
    public const float DELAY_TIME_BEFORE_RUN = 0.3f;
    public const float AVERAGE_TIME_ONE_CELL = 0.2f;
    public const float MIN_RUN_TIME = 0.6f;
    public const float MAX_RUN_TIME = 1.6f;
    public const float VACUUM_LEAD_CELLCOUND = 1.6f;
    public const int PRE_LOCK_CELL_MOVE_COUNT = 3;
    const double FadeTime = 0.4;
    const double CollectLead = 0.18;
    const float ClearReceiveDelay = 0.334f;

    /// <summary>
    /// Moves one way, from None to Locked to Unlocked, so a cell is locked at most once and each
    /// lock is matched by one release.
    /// </summary>
    enum CellLockState { None, Locked, Unlocked }

    /// <summary>One cell of the run's path; a hole in the grid has no cell.</summary>
    sealed class PathCellConfig(int index, CellModel? cell)
    {
        public readonly int index = index;
        public readonly CellModel? cell = cell;
        public CellLockState cellLockState;
        bool _swept;

        public void LockCell()
        {
            if (cellLockState != CellLockState.None) return;
            cellLockState = CellLockState.Locked;
            cell?.AddOneRecieveLocker();
            cell?.AddOneDropLocker();
        }

        public void UnLockCell()
        {
            if (cellLockState != CellLockState.Locked) return;
            cellLockState = CellLockState.Unlocked;
            cell?.RemoveOneRecieveLocker();
            cell?.RemoveOneDropLocker();
        }

        public void Sweep(Grid? grid, Direction direction)
        {
            if (_swept) return;
            // Set before the checks, so a cell skipped for its dead lock is not tried again on
            // later frames.
            _swept = true;
            if (cell == null || cell.HasDeadLock()) return;
            // The view is asked for its animation before ClearCell, while the piece is still in
            // the cell.
            if (cell.element is { isElimLocked: false } e) grid?.GetElement(e)?.ShowMoveToLawnmowerAnim(direction);
            Engine.Instance.ClearCell(cell, ClearReceiveDelay);
        }
    }

    readonly ElementModel _element;
    readonly Grid? _grid;
    readonly ElementLawnmower? _lawnmower;
    readonly List<PathCellConfig> _path = [];
    readonly double _moveTime;
    Vector3 _moveBeginLocalPos, _moveTargetLocalPos;
    int _currentMaxLockedIndex = -1;
    double _passTime;
    int _step;
    bool _collected;

    public TriggerLawnmowerCmd(ElementModel element)
    {
        _element = element;
        _grid = LevelController.Current?.currGridView;
        _lawnmower = _grid?.GetElement(element) as ElementLawnmower;
        FindPath(Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid);
        for (int i = 0; i < Math.Min(PRE_LOCK_CELL_MOVE_COUNT, _path.Count); i++) _path[i].LockCell();
        // Highest path index to hold. It may lie beyond a short path, which does no harm because
        // it is only compared with the indexes of existing entries.
        _currentMaxLockedIndex = PRE_LOCK_CELL_MOVE_COUNT - 1;
        // At 0.2 s per cell, 5 cells take 1 s; 2 cells are raised from 0.4 to 0.6 s and 10 cells
        // cut from 2 to 1.6 s. An empty path gives 0 and no run.
        _moveTime = _path.Count == 0 ? 0 : Math.Clamp(_path.Count * AVERAGE_TIME_ONE_CELL, MIN_RUN_TIME, MAX_RUN_TIME);
        if (_lawnmower != null && _grid != null)
        {
            var local = _lawnmower.Transform.LocalPosition;
            // Lifts the mower above the items for the run; the target position keeps the same
            // depth.
            _moveBeginLocalPos = local with { Z = _grid.GetZBetweenItemTopAndEffect() };
            _lawnmower.Transform.LocalPosition = _moveBeginLocalPos;
        }
        var last = _path.Count > 0 ? _path[^1] : null;
        _moveTargetLocalPos = last == null ? _moveBeginLocalPos
            : _moveBeginLocalPos + new Vector3(LastCol(last) - element.col, LastRow(last) - element.row, 0);
    }

    int LastRow(PathCellConfig entry) => entry.cell?.row ?? _element.row;
    int LastCol(PathCellConfig entry) => entry.cell?.col ?? _element.col;

    public override string ToString() => "TriggerLawnmowerCmd";

    /// <summary>The cells from the mower's next cell to the grid's edge, holes included, without the holes at the far end.</summary>
    void FindPath(GridModel? grid)
    {
        if (grid == null) return;
        var (dRow, dCol) = _element.direction switch
        {
            Direction.Up => (1, 0),
            Direction.Down => (-1, 0),
            Direction.Left => (0, -1),
            Direction.Right => (0, 1),
            _ => (0, 0),
        };
        // Without a step the loop below would test the same cell forever. Returning here leaves
        // the path empty, so the command ends after the pause.
        if (dRow == 0 && dCol == 0)
        {
            QDDebug.LogError("割草机方向不支持：" + _element.direction);
            return;
        }
        for (int row = _element.row + dRow, col = _element.col + dCol; grid.IsValidCell(row, col); row += dRow, col += dCol)
            _path.Add(new PathCellConfig(_path.Count, grid.GetCellAt(row, col)));
        while (_path.Count > 0 && _path[^1].cell == null) _path.RemoveAt(_path.Count - 1);
    }

    public override void Start()
    {
        _passTime = 0;
        _step = 0;
        _lawnmower?.ShowRunAnim();
    }

    public override void Update(float deltaTime)
    {
        // The clock stands still until the view reports ready; with no view this test is false and
        // the run goes ahead.
        if (isDone || _lawnmower is { ReadToRun: false }) return;
        _passTime += deltaTime;
        if (_step == 0)
        {
            if (_passTime <= DELAY_TIME_BEFORE_RUN) return;
            // The clock restarts for the run, so time beyond the pause is dropped and movement
            // begins on the next update.
            _passTime = 0;
            _step = -1;
            return;
        }
        _passTime = Math.Clamp(_passTime, 0, _moveTime);
        // Skipped for an empty path, where Run would divide by zero.
        if (_moveTime > 0) Run();
        if (_passTime < _moveTime - 1e-9) return;
        _lawnmower?.Over();
        // Releases what the last Run left locked; entries already released ignore the call.
        foreach (var entry in _path) entry.UnLockCell();
        Done();
    }

    void Run()
    {
        double p = _passTime / _moveTime;
        var offset = (_moveTargetLocalPos - _moveBeginLocalPos) * (float)p;
        if (_lawnmower != null) _lawnmower.Transform.LocalPosition = _moveBeginLocalPos + offset;
        int n = _path.Count;
        // The entry with index i lies i + 1 cells from the start. With 5 cells and half the time
        // gone, the mower has travelled 2.5 cells: reach is 4, so indexes 0 to 3 are swept, and
        // behind is 1, so indexes 0 and 1 are released.
        double travelled = p * n;
        int reach = (int)Math.Floor(travelled + VACUUM_LEAD_CELLCOUND);
        int behind = (int)Math.Truncate(travelled) - 1;
        foreach (var entry in _path)
        {
            // Locking comes before releasing, since a release only works on a locked entry; a cell
            // overtaken in one long frame can pass through both here.
            if (entry.index <= _currentMaxLockedIndex) entry.LockCell();
            if (entry.index <= behind) entry.UnLockCell();
            if (entry.index < reach) entry.Sweep(_grid, _element.direction);
        }
        // Takes effect on the next frame: after 2.5 cells the window reaches up to index 5.
        _currentMaxLockedIndex = (int)Math.Truncate(travelled) + PRE_LOCK_CELL_MOVE_COUNT;
        // On the last frame the remaining time is 0, so the goal is counted even when a long frame
        // jumps over the final 0.18 s.
        if (_moveTime - _passTime < CollectLead && !_collected) Collect();
    }

    void Collect()
    {
        _collected = true;
        // Without a played level, or once the goal needs no more lawnmowers, nothing is counted
        // and no collect animation plays.
        if (Engine.PlayedLevel is not { } level || level.CheckThenGetRemainNumOfTarget(ItemType.Element, (int)ElementType.Lawnmower, ElementColor.None) <= 0) return;
        int index = level.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Lawnmower, ElementColor.None);
        _lawnmower?.ShowCollectAnim(index, 0f, 0f);
    }
}
