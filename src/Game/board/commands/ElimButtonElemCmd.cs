using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A hit on a button. A surviving button shakes the lines to its neighbours. A dead one sets off every other
/// button of its id, in batches by distance from it, nearest first, one batch every 0.17 s; each batch's lines
/// break one step ahead of its explosion.
/// </summary>
public sealed class ElimButtonElemCmd : ElimElementCmd
{
    public const float BUTTON_CELL_RECV = 0.5f;
    public const float BOOM_INTERVAL = 0.17f;
    const float LineRemoveDelay = 0.45f;

    double _timeCount;
    readonly int _boomerId;
    readonly List<int> _distance = [];
    readonly Dictionary<int, List<CellModel>> _buttons = [];
    readonly Dictionary<int, List<(GridPosition button, GridPosition step)>> _buttonsLines = [];
    readonly Grid? _grid = LevelController.Current?.currGridView;

    /// <summary>The goal index is not used.</summary>
    public ElimButtonElemCmd(ElementModel element, int targetIndex) : base(element, targetIndex) => _boomerId = element.subType;

    public override string ToString() => "[ElimButtonElemCmd]";

    /// <summary>The distances that still have a batch, largest first; the last is next.</summary>
    public IReadOnlyList<int> distances => _distance;

    public override void Start()
    {
        if (_element.isDead)
        {
            Engine.Instance.SetCellRecvDelayTime(_element.range, BUTTON_CELL_RECV);
            _view?.OnHPChange();
            if (MarkAllRelatedButtonElements()) BoomNextBatchLine(_distance[^1]);
            else Done();
            return;
        }
        base.Start();
        ShakeButtonLines();
        Done();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        if (_timeCount <= BOOM_INTERVAL) return;
        if (_distance.Count >= 2) BoomNextBatchLine(_distance[^2]);
        if (_distance.Count >= 1)
        {
            _timeCount = 0;
            BoomNextBatch(_distance[^1]);
            _distance.RemoveAt(_distance.Count - 1);
        }
        if (_distance.Count == 0) Done();
    }

    bool VerifyButtonWithSameId(CellModel cell)
        => cell.obstacle == null && cell.element is { type: ElementType.Button } e && e.subType == _boomerId;

    bool MarkAllRelatedButtonElements()
    {
        var cells = Engine.Instance.GetActiveCells(Engine.PlayedLevel?.currentGrid, VerifyButtonWithSameId, false);
        if (cells == null) return false;
        var hit = _element.position;
        foreach (var cell in cells)
        {
            var piece = cell.element!;
            piece.elimLocker = _element;
            int key = Math.Abs(piece.row - hit.row) + Math.Abs(piece.col - hit.col);
            if (!_buttons.TryGetValue(key, out var list)) _buttons[key] = list = [];
            list.Add(cell);
            if (!_distance.Contains(key)) _distance.Add(key);
            MarkButtonLines(key, piece.position, hit);
        }
        _distance.Sort((a, b) => b.CompareTo(a));
        return true;
    }

    void MarkButtonLines(int distance, GridPosition target, GridPosition start)
    {
        if (!_buttonsLines.TryGetValue(distance, out var list)) _buttonsLines[distance] = list = [];
        list.Add((target, new GridPosition(Math.Sign(start.row - target.row), Math.Sign(start.col - target.col))));
    }

    /// <summary>The lines on each button's side toward the hit button play their break and are removed shortly after.</summary>
    void BoomNextBatchLine(int distance)
    {
        foreach (var line in LinesOf(distance, "break_r", "break_l"))
        {
            Play(line.obj, line.anim);
            line.obj.RunActions(new QDDelayTime(LineRemoveDelay), new QDDestroy(0f));
        }
    }

    void BoomNextBatch(int distance)
    {
        foreach (var cell in _buttons[distance])
        {
            if (cell.element is not { } piece) continue;
            piece.elimLocker = null;
            int hp = piece.hp;
            piece.hp = 1;
            Engine.Instance.EliminateCell(cell, ElimSource.Undefined, true);
            Engine.Instance.SetCellRecvDelayTime(piece.range, BUTTON_CELL_RECV);
            piece.lastHp = hp;
            _grid?.GetElement(piece)?.OnHPChange();
        }
    }

    void ShakeButtonLines()
    {
        var grid = Engine.PlayedLevel?.currentGrid;
        var hit = _element.position;
        foreach (var d in Engine.SIDE_DIRECTIONS)
            if (grid?.GetActiveCellAt(hit.row + (int)d.Y, hit.col + (int)d.X) is { element: { type: ElementType.Button } button })
                MarkButtonLines(1, button.position, hit);
        foreach (var line in LinesOf(1, "move_r", "move_l")) Play(line.obj, line.anim);
    }

    /// <summary>The line segments of a batch: for each button, the segments of its row and column steps toward the hit button.</summary>
    IEnumerable<(Platform.GameObject obj, string anim)> LinesOf(int distance, string negative, string positive)
    {
        if (_grid == null || !_buttonsLines.TryGetValue(distance, out var list)) yield break;
        foreach (var (b, step) in list)
            foreach (var s in new[] { new GridPosition(step.row, 0), new GridPosition(0, step.col) })
            {
                if (s.row == 0 && s.col == 0) continue;
                var p = new GridPosition(b.row + s.row, b.col + s.col);
                if (_grid.GetButtonLine(b, p) is { } line) yield return (line, s.row + s.col < 0 ? negative : positive);
            }
    }

    static void Play(Platform.GameObject line, string anim)
    {
        if (line.GetComponentInChildren<SkeletonAnimation>() is { } skeleton && skeleton.HasAnimation(anim))
            skeleton.AnimationState?.SetAnimation(0, anim, false);
    }
}
