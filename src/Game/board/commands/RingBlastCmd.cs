using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A blast that clears a square in rings: after its wait it hits the borders of its square, then clears the
/// centre and one ring further out each step, at least 0.03 s apart. Every ring but the last takes its corners;
/// the last drops the cells within the corner size of the square's corners unless the blast keeps them.
/// </summary>
public abstract class RingBlastCmd : BaseCommand
{
    protected const float ElimStepDelay = 0.03f;

    protected readonly GridModel? _gridModel;
    protected readonly Grid? _gridView;
    protected readonly ElementModel? _element;
    protected readonly Element? _view;
    protected int _power;
    protected int _cornerSize = 1;
    protected bool _fullLastRing;
    double _explodeTime;
    double _timeCount;
    bool _bombDone;
    int _bombCount;
    int elimStep;

    protected static Engine engine => Engine.Instance;

    protected RingBlastCmd(ElementModel? element, int power, float explodeTime)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? engine.grid;
        _gridView = engine.currGridView;
        _element = element;
        _view = _gridView?.GetElement(element);
        _power = power;
        _explodeTime = explodeTime;
    }

    /// <summary>The rings the blast reaches from the centre.</summary>
    public int power => _power;

    /// <summary>Blasts made: 0 before the blast, 1 after.</summary>
    public int bombCount => _bombCount;

    /// <summary>The blast's centre cell.</summary>
    protected abstract GridPosition Centre { get; }

    /// <summary>Whether the next ring may follow once exactly the step delay has passed, or only after more.</summary>
    protected virtual bool NextRingAtStepDelay => true;

    /// <summary>The blast's sound and effects, played when the borders are hit, while the piece's view still stands.</summary>
    protected abstract void PlayBlastEffect();

    public override void Start()
    {
        _timeCount = 0;
        _bombDone = false;
        _bombCount = 0;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _explodeTime -= deltaTime;
        if (_explodeTime >= 1e-6) return;
        _timeCount += deltaTime;
        bool stepDue = NextRingAtStepDelay ? _timeCount >= ElimStepDelay - 1e-6 : _timeCount > ElimStepDelay + 1e-6;
        if (elimStep > _power) Done();
        else if (!_bombDone) Bomb();
        else if (stepDue) ElimStep();
    }

    void Bomb()
    {
        var c = Centre;
        if (_gridModel?.GetActiveCellAt(c.row, c.col) is { } centre) engine.SetCellRecvDelayTime(centre, ElimStepDelay * _power + 0.1f);
        foreach (var border in _gridModel?.GetRectBorders(c.row - _power, c.row + _power, c.col - _power, c.col + _power, true) ?? [])
            engine.EliminateBorder(border);
        _bombCount = 1;
        PlayBlastEffect();
        _bombDone = true;
        _timeCount = ElimStepDelay;
        if (_view != null) _gridView?.DestroyItem(_view, true);
    }

    void ElimStep()
    {
        int k = elimStep;
        var c = Centre;
        bool corners = k < _power || _fullLastRing;
        var jam = engine.grid?.GetCellAt(c.row, c.col);
        float fly = ElimStepDelay * (_power - k) + 0.3f;
        float receive = ElimStepDelay * (_power - k) + 0.1f;
        var ring = engine.RentAdjacentCells(c.row, c.col, k, null, true, corners, _cornerSize, ringOnly: true);
        foreach (var cell in ring)
        {
            engine.EliminateCell(cell, ElimSource.Bomb, false, jam, null, 0f, fly);
            engine.SetCellRecvDelayTime(cell, receive);
        }
        engine.GiveBack(ring);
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
