/*
 * Runs a bomb that blasts twice from one cell, plus a variant that first merges two such bombs.
 * The constructor already claims the board cell, Start resets the state, and Update drives the
 * phases from one timer that restarts after the merge, each blast and a birth. After the first
 * blast the command idles until StartSecondBomb is called, which either arms the second blast or,
 * when the cell is out of range, ends the command. Both endings go through the virtual Done, which
 * settles the log, the views and the cell.
 */
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The coloured square bomb: it blasts the full square of <c>power</c> cells around itself at once, stays on its
/// cell locked while the commander parks it, and blasts again 0.3 s later; 0.334 s after that it ends (or lets a
/// waiting piece be born on its cell first). A bomb whose cell left the active range before the second blast
/// turns back into a plain piece, or into the piece waiting to be born, and ends at once.
/// </summary>
public class ElimSquareCmd : BaseCommand, ISecondBombCommand
{
    const float SecondBlastDelay = 0.3f;
    const float AfterBlastWait = 0.334f;

    protected readonly GridModel? _gridModel;
    protected readonly Grid? _gridView;
    protected readonly ElementModel _element;
    protected readonly Element? _view;
    protected readonly int _power;
    protected readonly int _row, _col;
    /// <summary>
    /// Seconds since the current phase began, not since Start; the subclass also uses it to time
    /// its merge.
    /// </summary>
    protected double _timeCount;
    int _bombCount;
    bool _isSecondBombStart;
    bool _bombDone;
    /// <summary>
    /// Set once the wait after the second blast is over; with a waiting piece it makes Update time
    /// the birth before ending.
    /// </summary>
    bool _elimDone;
    ElementModel? _delayBornElem;
    /// <summary>
    /// Tells Done that the out-of-range path has already settled the cell and view, so it must
    /// leave both alone.
    /// </summary>
    bool doneOutofScreen;

    public ElimSquareCmd(ElementModel element, int power)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid;
        _gridView = Engine.Instance.currGridView;
        _element = element;
        _power = power;
        _view = _gridView?.GetElement(element);
        // The bomb is its own locker until it is spent or turned back into a plain piece; both of
        // those paths clear the lock.
        element.elimLocker = element;
        element.hp = 1;
        (_row, _col) = (element.row, element.col);
        // Constructing the command already changes the board, even before Start runs.
        if (_gridModel?.GetCellAt(_row, _col) is { } cell) cell.element = element;
    }

    public override string ToString() => "ElimSquareCmd";

    public int bombCount => _bombCount;
    public bool isSecondBombStart => _isSecondBombStart;

    public override void Start()
    {
        _timeCount = 0;
        _isSecondBombStart = false;
        _bombDone = false;
        _bombCount = 0;
        _elimDone = false;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        if (_bombDone)
        {
            if (!_elimDone)
            {
                // The small tolerance lets a sum of frame times that falls a rounding error short
                // of the limit still count as reaching it.
                if (_timeCount < AfterBlastWait - 1e-6) return;
                _elimDone = true;
                if (_delayBornElem != null)
                {
                    // The birth only shows the new piece; the command runs 0.3 s longer, and Done
                    // then puts the piece in the cell.
                    NewElementBorn();
                    _timeCount = 0;
                    return;
                }
                Done();
            }
            else if (_timeCount >= SecondBlastDelay - 1e-6) Done();
            return;
        }
        // The timer runs from the first blast, not from the release: released at 0.1 s, the second
        // blast comes at about 0.3 s; released at 0.5 s, it comes on the next Update.
        if (_bombCount == 0 || (_isSecondBombStart && _timeCount >= SecondBlastDelay - 1e-6)) Bomb();
    }

    /// <summary>Releases the second blast once the first has happened.</summary>
    public bool StartSecondBomb()
    {
        // Refused before the first blast, which for the merged bomb includes the whole 0.7 s of
        // combination.
        if (_bombCount == 0) return false;
        _isSecondBombStart = true;
        // The range check may end the command right here, and the call still returns true.
        if (!SetSecondBomb2NormalOutScreen()) _view?.ShowSecondrySquare();
        return true;
    }

    /// <summary>Ends the command when the bomb's cell left the active range; true when it did.</summary>
    public bool SetSecondBomb2NormalOutScreen()
    {
        if (_gridModel == null || _gridModel.IsActiveCell(_row, _col)) return false;
        var cell = _gridModel.GetCellAt(_row, _col);
        if (cell == null) return false;
        var born = Engine.Instance.GetDelayBornElement(_element);
        cell.ForbidToReceive();
        if (born != null)
        {
            born.SetPosition(_row, _col);
            var bornView = AssetUtility.CreateElement(born, !born.IsGridUnMasked);
            if (_view != null) _gridView?.DestroyItem(_view, true);
            _gridView?.AddItem(bornView);
            // Written here because Done skips its own cell update on this path.
            cell.element = born;
        }
        else
        {
            // With nothing waiting, the same model and view stay on the board as an ordinary
            // piece, so the lock must go.
            _element.elimLocker = null;
            _element.hp = 1;
            _element.type = ElementType.Jelly;
            _element.subType = 0;
            _view?.ShowStillAnim();
        }
        // Must be set before Done, which would otherwise destroy the view that was just kept.
        doneOutofScreen = true;
        Done();
        return true;
    }

    void Bomb()
    {
        var engine = Engine.Instance;
        if (_gridModel == null) return;
        var centre = _gridModel.GetCellAt(_row, _col);
        // Power is a reach on each side: power 2 at row 4, column 4 covers rows 2 to 6 and columns
        // 2 to 6.
        foreach (var border in _gridModel.GetRectBorders(_row - _power, _row + _power, _col - _power, _col + _power, true)) engine.EliminateBorder(border);
        float recv = _power == 3 ? 0.65f : 0.5f;
        foreach (var cell in engine.GetAdjacentCells(_row, _col, _power, 0, null, true, true, 1))
        {
            engine.EliminateCell(cell, ElimSource.Bomb, false, centre, null, 0f, 0f);
            engine.SetCellRecvDelayTime(cell, recv);
            EffectController.Current?.ShowElimHightCellMask(cell.row, cell.col);
        }
        engine.StartSideEliminate();
        _bombCount += 1;
        PlayEffect();
        if (_bombCount >= 2) AfterSecondBlast(centre);
        else _view?.ShowSecondrySquare();
        // Restarts the clock for whichever wait follows: the gap before the second blast or the
        // pause after it.
        _timeCount = 0;
        engine.PlayShakeSquareEffect(new GridPosition(_element.row, _element.col), _power + 5);
        EffectController.Current?.ShowEffectShakeBoard();
    }

    void AfterSecondBlast(CellModel? centre)
    {
        _bombDone = true;
        _delayBornElem = Engine.Instance.GetDelayBornElement(_element);
        if (_delayBornElem != null)
        {
            // Holds the cell for the waiting piece; Done ends this with ForbidToReceive once the
            // piece is in place.
            centre?.WaitToReceive();
            return;
        }
        _element.elimLocker = null;
        _element.hp = 0;
        // The cell is emptied only if it still holds this bomb, so a different piece there is not
        // removed.
        if (centre != null && ReferenceEquals(centre.element, _element)) centre.RemoveElement();
        if (centre != null) Engine.Instance.SetCellRecvDelayTime(centre, 0.5f);
    }

    void PlayEffect()
    {
        var effects = EffectController.Current;
        if (_power == 1)
        {
            effects?.ShowSBombEffect(_element.color, _row, _col);
            SoundManager.Instance?.PlaySound("Powerup_SmallBomb");
        }
        else effects?.ShowSquareWithSquare(new System.Numerics.Vector3(_col, _row, 0), ElementColor.None, _power, 0f);
    }

    void NewElementBorn()
    {
        var born = _delayBornElem!;
        born.SetPosition(_row, _col);
        // Without a view the birth is merely not shown; the model is still placed by Done.
        if (AssetUtility.CreateElement(born, !born.IsGridUnMasked) is { } view)
        {
            _gridView?.AddItem(view);
            EffectController.Current?.PlayComplexBornEffect(view);
        }
    }

    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        if (!doneOutofScreen)
        {
            // The bomb's view lasts until here, so during a birth it exists alongside the new
            // piece's view.
            if (_view != null) _gridView?.DestroyItem(_view, true);
            if (_delayBornElem != null && _gridModel?.GetCellAt(_row, _col) is { } cell)
            {
                cell.element = _delayBornElem;
                cell.ForbidToReceive();
            }
        }
        base.Done();
    }
}

/// <summary>Two coloured square bombs swapped together: 0.7 s of combination, then the square bomb of power 2.</summary>
public sealed class ElimSquareSquareCmd : ElimSquareCmd
{
    const float CombineTime = 0.7f;

    readonly ElementModel _element2;
    readonly Element? _view2;
    bool _isCombineDone;

    public ElimSquareSquareCmd(ElementModel element1, ElementModel element2) : base(element1, 2)
    {
        _element2 = element2;
        _view2 = _gridView?.GetElement(element2);
    }

    public override string ToString() => "ElimSquareSquareCmd";

    public override void Start()
    {
        base.Start();
        _isCombineDone = false;
        // Both effects are started after the base reset; the scaling lasts exactly as long as the
        // merge.
        _view?.ShowAnim("suofang_zhadan", false, 0f, true);
        if (_view != null) QDRuna.Actions.QDActionExtension.RunActions(_view.GameObject, new QDRuna.Actions.QDScaleTo(CombineTime, 1.5f));
        // The second bomb is only shrunk out of sight; its view is destroyed in Done.
        if (_view2 != null) _view2.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (!_isCombineDone)
        {
            _timeCount += deltaTime;
            if (_timeCount < CombineTime - 1e-6) return;
            _isCombineDone = true;
            // Control falls through to the base Update in the same frame, so the first blast
            // follows the merge without an extra frame.
            _timeCount = 0;
        }
        base.Update(deltaTime);
    }

    protected override void Done()
    {
        // Counts the second bomb; the base Done adds the first, so a merged pair logs 2.
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        // Runs before the base Done and regardless of doneOutofScreen, so the hidden view is
        // removed on the out-of-range ending too.
        if (_view2 != null) _gridView?.DestroyItem(_view2, true);
        base.Done();
    }
}
