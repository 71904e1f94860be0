using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Two colour bombs swapped together, or the big bomb: after an opening of 1.8 s the whole active board is
/// cleared in square rings spreading from one cell, 20 rings a second; every cleared cell opens again when the
/// command ends, 1.2 s after the rings began (or on the frame of the farthest ring when that comes later).
/// </summary>
public sealed class ElimColorColorCmd : BaseCommand
{
    const float Opening = 1.8f;
    const float MirrorOpening = 0.6f;
    const float RingsPerSecond = 20f;
    const float RingTime = 1.2f;

    readonly GridModel? _gridModel;
    readonly Grid? _gridView;
    readonly ElementModel? _colorElem1, _colorElem2;
    readonly Element? _colorView1, _colorView2;
    readonly int _elem1Row, _elem1Col;
    readonly MatchInfo? _info;
    readonly CellModel? _jamSourceCell;
    double _timeCount;
    bool _isElimStart;
    int _elimRange;
    int _maxRange;

    static Engine engine => Engine.Instance;

    /// <summary>Two colour bombs: the rings start at the first (the swap's passive piece), its cell the jam source.</summary>
    public ElimColorColorCmd(ElementModel colorElem1, ElementModel colorElem2) : this(colorElem1)
    {
        _colorElem2 = colorElem2;
        _colorView2 = _gridView?.GetElement(colorElem2);
        _jamSourceCell = engine.grid?.GetCellAt(colorElem1.row, colorElem1.col);
        Platform.UI.Timers.Inst.Add(SmallPlaneReportDelay, 1, _ => Engine.ReportToSmallPlane(colorElem1, SwapType.Color_Color));
    }

    /// <summary>How long after the swap two colour bombs send their lights to the small-plane event.</summary>
    const float SmallPlaneReportDelay = 1.8f;

    /// <summary>The big bomb: the rings start at its own cell and spread no jam.</summary>
    public ElimColorColorCmd(ElementModel model)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? engine.grid;
        _gridView = engine.currGridView;
        _colorElem1 = model;
        _colorView1 = _gridView?.GetElement(model);
        (_elem1Row, _elem1Col) = (model.row, model.col);
    }

    /// <summary>The magic-mirror variant: the rings start at the match's birth cell, whose match cells take match hits.</summary>
    public ElimColorColorCmd(MatchInfo info) : this(info.complexFixedCell?.element ?? ElementModel.CreateBomb(BombType.Color, ElementColor.None))
    {
        _info = info;
        if (info.complexFixedCell is { } fixedCell) (_elem1Row, _elem1Col) = (fixedCell.row, fixedCell.col);
        _jamSourceCell = Engine.hasJamInCellArrays(info.matchCells);
    }

    public override string ToString() => "ElimColorColorCmd";

    /// <summary>Rings cleared so far.</summary>
    public int ringsDone => _elimRange;

    public override void Start()
    {
        _timeCount = 0;
        _isElimStart = false;
        if (_info == null && _colorView1 != null && _colorView2 != null)
        {
            _colorView1.Transform.LocalScale = System.Numerics.Vector3.Zero;
            _colorView2.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        SoundManager.Instance?.PlaySound("Powerup_DoubleRainbow");
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        if (!_isElimStart)
        {
            if (_timeCount < (_info != null ? MirrorOpening : Opening) - 1e-6) return;
            StartEliminate();
        }
        int target = (int)Math.Floor(_timeCount * RingsPerSecond + 1e-9) + 1;
        while (_elimRange < target)
        {
            ElimCurrRange();
            if (_elimRange == _maxRange) break;
        }
        // The farthest ring is cleared before the end even when a long frame brought the end time first.
        if (_elimRange > _maxRange && _timeCount >= RingTime - 1e-6) Done();
    }

    void StartEliminate()
    {
        var active = _gridModel?.activeRange ?? default;
        _maxRange = Math.Max(Math.Max(Math.Abs(_elem1Row - active.minRow), Math.Abs(_elem1Row - active.maxRow)),
            Math.Max(Math.Abs(_elem1Col - active.minCol), Math.Abs(_elem1Col - active.maxCol)));
        _elimRange = 0;
        _timeCount = 0;
        _isElimStart = true;
    }

    void ElimCurrRange()
    {
        foreach (var cell in engine.GetAdjacentCellsByStep(_elem1Row, _elem1Col, _elimRange, 0, null, true, true, 0))
        {
            var source = _info != null && _info.matchCells.Contains(cell) ? ElimSource.Match : ElimSource.Bomb;
            engine.EliminateCell(cell, source, false, _jamSourceCell, null, 0f, 0f);
            engine.SetCellRecvDelayTime(cell, (float)(RingTime - _timeCount));
        }
        engine.StartSideEliminate();
        _elimRange += 1;
    }

    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 2;
        if (_colorView1 != null) _gridView?.DestroyItem(_colorView1, true);
        if (_colorView2 != null) _gridView?.DestroyItem(_colorView2, true);
        base.Done();
    }
}
