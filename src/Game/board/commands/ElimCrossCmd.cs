using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The cross bomb: 0.4 s after its start it blasts the borders of its square, then clears the square in rings,
/// the centre first and one ring further out at least 0.03 s later each. The last ring leaves out the square's
/// four corners, so power 2 clears the 5 × 5 square without its corners (21 cells).
/// </summary>
public class ElimCrossCmd : BaseCommand
{
    public const int EXTRA_LARGE_POWER = 3;
    const float ExplodeTime = 0.4f;
    const float ElimStepDelay = 0.03f;

    readonly GridModel? _gridModel;
    readonly Grid? _gridView;
    readonly ElementModel? _element;
    readonly Element? _view;
    readonly int _power;
    readonly int _cornerSize = 1;
    readonly int _row, _col;
    readonly ElementColor _color;
    readonly bool _fullLastRing;
    double _explodeTime = ExplodeTime;
    double _timeCount;
    bool _bombDone;
    int _bombCount;
    int elimStep;

    static Engine engine => Engine.Instance;

    public ElimCrossCmd(ElementModel element, int power) : this(element.row, element.col, power)
    {
        _element = element;
        _view = _gridView?.GetElement(element);
        _color = element.color;
        if (element is { isCrossBomb: true, isMadeByRainbow: true } && !(GameBaseInit.Instance?.beChangeColorAndCross5x5 ?? false))
        {
            _power = 1;
            _fullLastRing = true;
        }
    }

    /// <summary>A cross blast on a cell with no piece (a plane carrying a cross bomb lands): power 2.</summary>
    public ElimCrossCmd(int row, int col, BombType bombType, ElementColor bombColor, CellModel? jamSourceCell) : this(row, col, 2) { }

    ElimCrossCmd(int row, int col, int power)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? engine.grid;
        _gridView = engine.currGridView;
        (_row, _col) = (row, col);
        _power = power;
    }

    public override string ToString() => "ElimCrossCmd";

    /// <summary>The rings the blast reaches from the centre.</summary>
    public int power => _power;

    /// <summary>Blasts made: 0 before the blast, 1 after.</summary>
    public int bombCount => _bombCount;

    /// <summary>The next ring to clear.</summary>
    public int nextRing => elimStep;

    public override void Start()
    {
        _timeCount = 0;
        _bombDone = false;
        _bombCount = 0;
        _view?.ShowAnim("suofang_zhadan", false, 0f, true);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _explodeTime -= deltaTime;
        if (_explodeTime >= 1e-6) return;
        _timeCount += deltaTime;
        if (elimStep > _power) Done();
        else if (!_bombDone) Bomb();
        else if (_timeCount >= ElimStepDelay - 1e-6) ElimStep();
    }

    void Bomb()
    {
        if (_gridModel?.GetActiveCellAt(_row, _col) is { } centre) engine.SetCellRecvDelayTime(centre, ElimStepDelay * _power + 0.1f);
        foreach (var border in _gridModel?.GetRectBorders(_row - _power, _row + _power, _col - _power, _col + _power, true) ?? [])
            engine.EliminateBorder(border);
        _bombCount = 1;
        SoundManager.Instance?.PlaySound(_power == EXTRA_LARGE_POWER ? "Powerup_ExtraLargeBomb" : "Powerup_LargeBomb");
        _bombDone = true;
        _timeCount = ElimStepDelay;
        if (_view != null) _gridView?.DestroyItem(_view, true);
    }

    void ElimStep()
    {
        int k = elimStep;
        bool corners = k < _power || _fullLastRing;
        var jam = engine.grid?.GetCellAt(_row, _col);
        float fly = ElimStepDelay * (_power - k) + 0.3f;
        float receive = ElimStepDelay * (_power - k) + 0.1f;
        foreach (var cell in engine.GetAdjacentCellsByStep(_row, _col, k, 0, null, true, corners, _cornerSize))
        {
            engine.EliminateCell(cell, ElimSource.Bomb, false, jam, null, 0f, fly);
            engine.SetCellRecvDelayTime(cell, receive);
        }
        engine.StartSideEliminate();
        _timeCount = 0;
        elimStep += 1;
    }

    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        base.Done();
    }
}
