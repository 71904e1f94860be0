using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace QDRuna.Board;

/// <summary>
/// The engine's command queue. It steps movement commands first, then the others, then starts the commands
/// that waited for the end of the pass, then the whole-time commands; it also keeps the per-cell timers that
/// hold emptied cells from receiving a new piece and cells that keep one drop lock for a while.
/// </summary>
public sealed partial class Commander
{
    readonly List<BaseCommand> _moveElemCmds = [];
    readonly List<BaseCommand> _otherCmds = [];
    readonly List<BaseCommand> _wholeTimeCmds = [];
    readonly List<BaseCommand> _secondBombCmds = [];
    List<BaseCommand> _delayStartCmds = [];
    // The commands being started at the end of a pass; those they schedule in turn wait in the other list.
    List<BaseCommand> _startingCmds = [];
    readonly List<CellModel> _delayRecvCells = [];
    readonly Dictionary<CellModel, float> _delayRecvTimes = [];
    readonly List<CellModel> _delayDropCells = [];
    readonly Dictionary<CellModel, float> _delayDropTimes = [];
    readonly List<int> _removals = [];
    readonly List<MoveElementCmd> _finishedMoves = [];
    readonly List<BaseCommand> _finishedOthers = [];
    Action<CellModel> _releaseRecv;
    Action<MoveElementCmd>? _dropMove;
    Action<BaseCommand>? _dropOther;
    bool _isUpdating;

    /// <param name="releaseRecv">Called when a cell's receive delay runs out.</param>
    /// <param name="dropMove">Called with each finished move command once it has left the move list, so it can be used again.</param>
    /// <param name="dropOther">Called with each finished command once it has left the other list, so it can be used again.</param>
    public Commander(Action<CellModel> releaseRecv, Action<MoveElementCmd>? dropMove = null, Action<BaseCommand>? dropOther = null)
    {
        _releaseRecv = releaseRecv;
        _dropMove = dropMove;
        _dropOther = dropOther;
    }

    /// <summary>Empty again, for a new engine, with its callbacks (as a new commander, its lists already grown).</summary>
    public void Restart(Action<CellModel> releaseRecv, Action<MoveElementCmd>? dropMove, Action<BaseCommand>? dropOther)
    {
        _moveElemCmds.Clear();
        _otherCmds.Clear();
        _wholeTimeCmds.Clear();
        _secondBombCmds.Clear();
        _delayStartCmds.Clear();
        _startingCmds.Clear();
        _delayRecvCells.Clear();
        _delayRecvTimes.Clear();
        _delayDropCells.Clear();
        _delayDropTimes.Clear();
        _removals.Clear();
        _finishedMoves.Clear();
        _finishedOthers.Clear();
        _isUpdating = false;
        _releaseRecv = releaseRecv;
        _dropMove = dropMove;
        _dropOther = dropOther;
    }

    public bool isUpdating => _isUpdating;

    /// <summary>Nothing runs: no command in the move and other lists and no cell delay. Whole-time and parked commands do not count.</summary>
    public bool isEmpty => _moveElemCmds.Count == 0 && _otherCmds.Count == 0
                           && _delayRecvCells.Count == 0 && _delayDropCells.Count == 0;

    public void AddCommand(BaseCommand? cmd, float delay = 0f, bool delayStart = false)
    {
        if (cmd == null)
        {
            QDDebug.LogError("[Commander]AddCommand: cmd is null");
            return;
        }
        if (IsQueued(cmd))
        {
            QDDebug.LogError("[Commander]AddCommand: already queued " + cmd);
            return;
        }
        (cmd is MoveElementCmd ? _moveElemCmds : _otherCmds).Add(cmd);
        Schedule(cmd, delay, delayStart);
    }

    public void AddWholeTimeCmd(BaseCommand? cmd, float delay = 0f, bool delayStart = false)
    {
        if (cmd == null || IsQueued(cmd)) return;
        _wholeTimeCmds.Add(cmd);
        Schedule(cmd, delay, delayStart);
    }

    public bool HasWholeTimeCmdRunning() => _wholeTimeCmds.Count > 0;

    /// <summary>True when a command of the move or other list holds back player input.</summary>
    public bool BeWaitCommand() => _moveElemCmds.Exists(c => c.beWaiting) || _otherCmds.Exists(c => c.beWaiting);

    /// <summary>One pass with the frame's scaled time.</summary>
    public void Update(float deltaTime)
    {
        _isUpdating = true;
        if (_moveElemCmds.Count > 0) StepList(_moveElemCmds, deltaTime);
        if (_otherCmds.Count > 0) StepList(_otherCmds, deltaTime);
        StartDelayedCommands();
        if (_wholeTimeCmds.Count > 0) StepList(_wholeTimeCmds, deltaTime);
        CountDown(_delayRecvCells, _delayRecvTimes, deltaTime, _releaseRecv);
        CountDown(_delayDropCells, _delayDropTimes, deltaTime, cell => cell.RemoveOneDropLocker());
        _isUpdating = false;
    }

    /// <summary>Sends every parked square bomb whose second blast starts back to the other list; true when one moved.</summary>
    public bool StartSecondBombCmds()
    {
        bool moved = false;
        int index = 0;
        while (index < _secondBombCmds.Count)
        {
            var cmd = _secondBombCmds[index];
            if (cmd is ISecondBombCommand bomb && bomb.StartSecondBomb())
            {
                _otherCmds.Add(cmd);
                _secondBombCmds.RemoveAt(index);
                moved = true;
                continue;
            }
            index++;
        }
        return moved;
    }

    public void SetCellRecvDelayTime(CellModel cell, float delayTime) => Hold(_delayRecvCells, _delayRecvTimes, cell, delayTime);

    /// <summary>A cell not yet held gets one drop lock and the time; a cell already held keeps the larger time and no second lock.</summary>
    public void SetCellDropDelayTime(CellModel? cell, float delayTime)
    {
        if (cell == null) return;
        if (!_delayDropTimes.ContainsKey(cell)) cell.AddOneDropLocker();
        Hold(_delayDropCells, _delayDropTimes, cell, delayTime);
    }

    public bool IsContainDelayRecvs(CellModel cell) => _delayRecvTimes.ContainsKey(cell);

    public bool IsContainDelayDrops(CellModel cell) => _delayDropTimes.ContainsKey(cell);

    public void SetSkip() { }

    bool IsQueued(BaseCommand cmd)
        => Holds(_moveElemCmds, cmd) || Holds(_otherCmds, cmd) || Holds(_wholeTimeCmds, cmd) || Holds(_secondBombCmds, cmd);

    /// <summary>Whether the list holds this very command (a command is itself only: no comparer is asked).</summary>
    static bool Holds(List<BaseCommand> list, BaseCommand cmd)
    {
        foreach (var queued in CollectionsMarshal.AsSpan(list))
            if (ReferenceEquals(queued, cmd)) return true;
        return false;
    }

    void Schedule(BaseCommand cmd, float delay, bool delayStart)
    {
        if (delay > 0f) cmd.startDelay = delay;
        else if (delayStart) _delayStartCmds.Add(cmd);
        else cmd.Start();
    }

    void StepList(List<BaseCommand> list, float deltaTime)
    {
        int count = list.Count;
        _removals.Clear();
        for (int i = 0; i < count; i++)
        {
            var cmd = list[i];
            if (cmd.startDelay > 0f)
            {
                float remaining = cmd.startDelay - deltaTime;
                cmd.startDelay = remaining > 0f ? remaining : 0f;
                if (remaining <= 0f) cmd.Start();
                continue;
            }
            cmd.Update(deltaTime);
            if (cmd.isDone)
            {
                _removals.Add(i);
                if (_dropMove != null && cmd is MoveElementCmd move && ReferenceEquals(list, _moveElemCmds)) _finishedMoves.Add(move);
                else if (_dropOther != null && ReferenceEquals(list, _otherCmds)) _finishedOthers.Add(cmd);
            }
            else if (cmd is ISecondBombCommand { isSecondBombStart: false, bombCount: 1 })
            {
                _removals.Add(i);
                _secondBombCmds.Add(cmd);
            }
        }
        if (_removals.Count == 0) return;
        RemoveMarked(list);
        if (_finishedMoves.Count > 0) DropFinishedMoves();
        if (_finishedOthers.Count > 0) DropFinishedOthers();
    }

    /// <summary>Hands the finished move commands, now out of the move list, to their owner.</summary>
    void DropFinishedMoves()
    {
        foreach (var cmd in _finishedMoves) _dropMove!(cmd);
        _finishedMoves.Clear();
    }

    /// <summary>Hands the finished commands of the other list, now out of it, to their owner.</summary>
    void DropFinishedOthers()
    {
        foreach (var cmd in _finishedOthers) _dropOther!(cmd);
        _finishedOthers.Clear();
    }

    /// <summary>Drops the commands at the marked indices (ascending) in one pass, keeping the order of the rest.</summary>
    void RemoveMarked(List<BaseCommand> list)
    {
        int write = _removals[0], next = 0;
        for (int read = write; read < list.Count; read++)
        {
            if (next < _removals.Count && _removals[next] == read)
            {
                next++;
                continue;
            }
            list[write++] = list[read];
        }
        list.RemoveRange(write, list.Count - write);
    }

    void StartDelayedCommands()
    {
        if (_delayStartCmds.Count == 0) return;
        (_startingCmds, _delayStartCmds) = (_delayStartCmds, _startingCmds);
        foreach (var cmd in _startingCmds) cmd.Start();
        _startingCmds.Clear();
    }

    static void Hold(List<CellModel> cells, Dictionary<CellModel, float> times, CellModel cell, float delayTime)
    {
        ref float remaining = ref CollectionsMarshal.GetValueRefOrAddDefault(times, cell, out bool held);
        if (held)
        {
            remaining = Math.Max(remaining, delayTime);
            return;
        }
        cells.Add(cell);
        remaining = delayTime;
    }

    static void CountDown(List<CellModel> cells, Dictionary<CellModel, float> times, float deltaTime, Action<CellModel> release)
    {
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            var cell = cells[i];
            ref float remaining = ref CollectionsMarshal.GetValueRefOrNullRef(times, cell);
            if (Unsafe.IsNullRef(ref remaining)) throw new KeyNotFoundException($"cell {cell.row},{cell.col} is held without a time");
            float left = remaining - deltaTime;
            if (left > 0f)
            {
                remaining = left;
                continue;
            }
            cells.RemoveAt(i);
            times.Remove(cell);
            release(cell);
        }
    }
}
