using System.Numerics;
using QDRuna.Activities;

namespace QDRuna.Board;

/// <summary>
/// The falling pass of one frame: every stream is walked from its tail upwards, and each open cell takes the
/// piece straight upstream of it or a new piece from its generator; cells that cannot are tried afterwards for
/// a piece from the side or diagonally. Walking upwards means a cell emptied by a step is looked at next, so a
/// whole column starts moving in the same frame.
/// </summary>
public sealed partial class Engine
{
    const int MaxFallWalkSteps = 10000;

    Dictionary<CellModel, List<MoveElementCmd>> _newElems => _kept.newElems;
    List<List<MoveElementCmd>> _newElemQueues => _kept.newElemQueues;

    // Finished move commands, set up again for the next steps: a falling step costs no new command.
    Stack<MoveElementCmd> _moveCmdPool => _kept.moveCmdPool;
    readonly List<CellModel> _cellsWaitingForFlank = [];

    void NewMoveElements()
    {
        if (grid == null) return;
        DropArrivedNewElements();
        _cellsWaitingForFlank.Clear();
        if (grid.openCells.count == 0) return;
        int steps = 0;
        foreach (var tail in grid.tails)
        {
            for (var cell = tail; cell is { enable: true }; cell = cell.prev)
            {
                if (++steps > MaxFallWalkSteps)
                {
                    QDDebug.LogError("dead loop New Move Elements");
                    break;
                }
                var prev = cell.prev;
                if (cell.isAllowReceive && NewFindPrevMovableElement(cell, prev) is { } step) StartStep(ref step);
            }
        }
        foreach (var cell in _cellsWaitingForFlank)
            if (FindFlankElement(cell) is { } step) StartStep(ref step);
    }

    void DropArrivedNewElements()
    {
        foreach (var queue in _newElemQueues)
            while (queue.Count > 0 && queue[0].isGenCellArrived)
            {
                var arrived = queue[0];
                queue.RemoveAt(0);
                arrived.inGeneratorQueue = false;
                if (arrived.dropped) PoolMoveCommand(arrived);
            }
    }

    /// <summary>New pieces of the type made by the generators and still on their way to their generator cell, on no cell yet.</summary>
    public int NewPiecesComingIn(ElementType type)
    {
        int count = 0;
        foreach (var queue in _newElemQueues)
            foreach (var cmd in queue)
                if (!cmd.isGenCellArrived && cmd.element?.type == type) count++;
        return count;
    }

    /// <summary>The commander dropped a finished step; it is used again once no generator's queue holds it.</summary>
    void ReleaseMoveCommand(MoveElementCmd cmd)
    {
        cmd.dropped = true;
        if (!cmd.inGeneratorQueue) PoolMoveCommand(cmd);
    }

    void PoolMoveCommand(MoveElementCmd cmd)
    {
        cmd.Forget();
        _moveCmdPool.Push(cmd);
    }

    /// <summary>The straight step into the target: the piece upstream of it, or a new piece from its generator.</summary>
    public MoveElementInfo? NewFindPrevMovableElement(CellModel targetCell, CellModel? prevCell)
    {
        if (prevCell != null)
        {
            if (prevCell.isWaitReceive) return null;
            if (prevCell.isBlockMove || grid!.IsBorderBlock(targetCell, prevCell))
            {
                _cellsWaitingForFlank.Add(targetCell);
                return null;
            }
            if (!prevCell.moveable || prevCell.element!.isDead || prevCell.isDropLocked || prevCell.isLockedByOther) return null;
            return new MoveElementInfo(prevCell.element, targetCell, prevCell.direction, false);
        }
        if (targetCell.HasGenerator() && !grid!.IsBorderBlock(targetCell, false))
        {
            var element = _level?.GenerateOneElement(targetCell);
            element?.RandomInspiration(TimeLimitedDecorLevelInspiration.DropChance());
            return element == null ? null : new MoveElementInfo(element, targetCell, targetCell.direction, false, targetCell);
        }
        _cellsWaitingForFlank.Add(targetCell);
        return null;
    }

    void StartStep(ref MoveElementInfo step)
    {
        if (step.generatorCell != null) CreateNewElementView(ref step);
        else grid!.GetCellAt(step.element.row, step.element.col)?.AllowToReceive();
        step.targetCell.WaitToReceive();
        MoveElement(step);
    }

    /// <summary>
    /// Places a new piece one cell upstream of the last piece still above its generator, or of the generator
    /// itself, and makes its view, fading in.
    /// </summary>
    public Element? CreateNewElementView(ref MoveElementInfo info)
    {
        var generator = info.generatorCell!;
        int dRow = (int)info.direction.Y, dCol = (int)info.direction.X;
        Vector2 start;
        int row, col;
        if (_newElems.TryGetValue(generator, out var queue) && queue.Count > 0)
        {
            var last = queue[^1];
            (row, col) = (last.currRow - dRow, last.currCol - dCol);
            start = last.currViewPos - new Vector2(dCol, dRow);
        }
        else
        {
            (row, col) = (generator.row - dRow, generator.col - dCol);
            start = new Vector2(col, row);
        }
        info.element.SetPosition(row, col);
        info.startPosition = start;
        var view = currGridView?.CreateElementView(info.element);
        if (view == null) return null;
        view.Transform.LocalPosition = new Vector3(start, view.Transform.LocalPosition.Z);
        view.SetAppearAlpha();
        AddAppearElement(view);
        currGridView!.AddItem(view);
        return view;
    }

    /// <summary>Queues and starts the move command of one step; a new piece's command joins its generator's queue.</summary>
    public void MoveElement(in MoveElementInfo info)
    {
        MoveElementCmd cmd;
        if (_moveCmdPool.TryPop(out var pooled))
        {
            cmd = pooled;
            cmd.Aim(info.element, info.direction, info.targetCell, info.generatorCell, info.startPosition);
        }
        else cmd = new MoveElementCmd(info.element, info.direction, info.targetCell, info.generatorCell, info.startPosition);
        _commander.AddCommand(cmd, 0f, false);
        if (info.generatorCell == null) return;
        if (!_newElems.TryGetValue(info.generatorCell, out var queue))
        {
            _newElems[info.generatorCell] = queue = [];
            _newElemQueues.Add(queue);
        }
        queue.Add(cmd);
        cmd.inGeneratorQueue = true;
    }
}
