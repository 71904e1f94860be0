/*
 * Turns a cross bomb and line piece swap into two timed sweeps over the grid. Start hides both
 * views, resets the phase flags and picks the first jam sources. Each Update then moves through
 * the phases in order: opening wait, row band, column band, minimum time, Done. Both bands share
 * one clock, step counter and set of lane flags, so StartBand must run before a band's first step.
 * RunSteps turns elapsed time into calls of Step, which hits cells and borders through the engine.
 */
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The wide cross of a cross bomb swapped with a line piece: after 0.45 s and 0.05 s more, a band three rows high
/// clears the whole row outward from the centre at 30 steps a second, then a band three columns wide the whole
/// column. Each of a band's three lanes stops on its side after a cell that blocks line bombs; the band itself
/// runs until both ends leave the active range.
/// </summary>
public sealed class ElimSquareStripedCmd : BaseCommand
{
    const float StepsPerSecond = 30f;
    const float MinVerticalTime = 0.4f;
    const float InnerReceiveDelay = 0.70526314f;
    const float ReceiveDelay = 0.4f;

    readonly GridModel? _gridModel;
    readonly Grid? _gridView;
    readonly ElementModel? _element1, _element2;
    readonly Element? _view1, _view2;
    readonly int _row, _col;
    readonly CellModel? _jamSourceCell;
    readonly CellModel?[] _minusJam = new CellModel?[3], _plusJam = new CellModel?[3];
    /// <summary>
    /// One flag per lane and side. A blocking cell closes its lane on that side only, while the
    /// other lanes and the opposite side go on.
    /// </summary>
    readonly bool[] _minusDone = new bool[3], _plusDone = new bool[3];
    bool _startHElim, _startVElim, _elimHDone, _elimVDone;
    /// <summary>
    /// Distance from the centre of the step to run next, restarted at 0 for each band.
    /// </summary>
    int _elimStep;
    double _timeCount;
    double _bombEffectTime;

    static Engine engine => Engine.Instance;
    static LevelCommonSetting Timings => LevelCommonSetting.Instance;

    public ElimSquareStripedCmd(ElementModel element1, ElementModel element2, CellModel? jamSourceCell) : this(element1.row, element1.col)
    {
        (_element1, _element2) = (element1, element2);
        _view1 = _gridView?.GetElement(element1);
        _view2 = _gridView?.GetElement(element2);
        _jamSourceCell = jamSourceCell;
    }

    /// <summary>
    /// Works without any pieces: the views and the given jam source stay null, so the lanes start
    /// from the cells around the centre and Done has no view to destroy.
    /// </summary>
    public ElimSquareStripedCmd(int row, int col)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? engine.grid;
        _gridView = engine.currGridView;
        (_row, _col) = (row, col);
    }

    public override string ToString() => "ElimSquareStripedCmd";

    public bool horizontalDone => _elimHDone;

    public override void Start()
    {
        _timeCount = 0;
        _startHElim = _startVElim = _elimHDone = _elimVDone = false;
        _bombEffectTime = Timings.elimStripeCross_ElimDelayTime;
        // Scaling to zero only hides the view; it exists until Done destroys it.
        if (_view1 != null) _view1.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (_view2 != null)
        {
            TransformUtil.SetPositionXY(_view2.Transform, _col, _row, true);
            _view2.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        SoundManager.Instance?.PlaySound("L and T Plus Match 4 Bomb Ver 1");
        SoundManager.Instance?.PlaySound("Powerup_Combo_WideCrossBlast", Timings.elimStripeCross_elimEffectTime);
        SoundManager.Instance?.PlaySound("Powerup_Combo_WideCrossBlast", 2 * Timings.elimStripeCross_elimEffectTime);
        SetLaneJamSources();
    }

    /// <summary>All lanes take the given jam source when it has jam, else the cells beside the centre along the row.</summary>
    void SetLaneJamSources()
    {
        for (int i = 0; i < 3; i++)
            _minusJam[i] = _plusJam[i] = _jamSourceCell is { hasJam: true } ? _jamSourceCell : engine.grid?.GetCellAt(_row, _col - 1 + i);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _bombEffectTime -= deltaTime;
        // The small tolerance keeps float rounding from costing an extra frame. The frame that
        // ends this wait also adds its full deltaTime to the band clock below.
        if (_bombEffectTime > 1e-6) return;
        _timeCount += deltaTime;
        if (!_startHElim)
        {
            if (_timeCount < Timings.elimStripeCross_HElimDelay - 1e-6) return;
            StartBand(ref _startHElim);
        }
        if (!_elimHDone && !RunSteps(horizontal: true)) return;
        if (!_startVElim)
        {
            // The clock still runs from the start of the row band, so this delay includes the time
            // the row took. If the row took longer than the delay, the column starts in the same
            // Update.
            if (_timeCount < Timings.elimStripeCross_VElimDelay - 1e-6) return;
            StartBand(ref _startVElim);
        }
        if (!_elimVDone && !RunSteps(horizontal: false)) return;
        if (_timeCount >= MinVerticalTime - 1e-6) Done();
    }

    /// <summary>
    /// Clears what the two bands share. The jam sources are not reset, so the column band's centre
    /// cells use those the row band left behind.
    /// </summary>
    void StartBand(ref bool started)
    {
        _timeCount = 0;
        _elimStep = 0;
        Array.Clear(_minusDone);
        Array.Clear(_plusDone);
        started = true;
    }

    /// <summary>Runs the band's due steps; true when the band finished.</summary>
    bool RunSteps(bool horizontal)
    {
        // The added 1 makes step 0 due at time 0, and 1e-9 absorbs rounding. At 0.1 s the target
        // is 3 + 1 = 4, so steps 0 to 3 have run; a long frame catches up on several steps at
        // once.
        int target = (int)Math.Floor(_timeCount * StepsPerSecond + 1e-9) + 1;
        while (_elimStep < target)
        {
            if (horizontal ? Step(true, ref _elimHDone) : Step(false, ref _elimVDone)) return true;
        }
        return false;
    }

    /// <summary>One step of a band; true when both ends have left the active range.</summary>
    bool Step(bool horizontal, ref bool finished)
    {
        int s = _elimStep;
        var active = _gridModel?.activeRange ?? default;
        int centreAlong = horizontal ? _col : _row;
        int min = horizontal ? active.minCol : active.minRow, max = horizontal ? active.maxCol : active.maxRow;
        int minus = centreAlong - s, plus = centreAlong + s;
        var (minusBorder, plusBorder) = horizontal ? (Direction.Left, Direction.Right) : (Direction.Down, Direction.Up);
        for (int i = 0; i < 3; i++)
        {
            // The minus side also hits the centre cells, at s = 0. If a centre cell blocks, only
            // the minus side of its lane closes; the plus side still begins at s = 1.
            if (minus < min || _minusDone[i]) continue;
            // The jam source follows one cell behind the front: with the centre at column 4 and s
            // = 2, the cell at column 2 is hit with column 3 as its source.
            if (s > 0) UpdateJamSourceCell(ref _minusJam[i], Lane(horizontal, i, minus + 1));
            var (r, c) = Lane(horizontal, i, minus);
            if (!ElimCellAt(r, c, horizontal, _minusJam[i])) _minusDone[i] = true;
        }
        for (int i = 0; i < 3; i++)
            if (!_minusDone[i]) HitBorder(Lane(horizontal, i, minus), minusBorder);
        if (s >= 1 && plus <= max)
            for (int i = 0; i < 3; i++)
            {
                if (_plusDone[i]) continue;
                UpdateJamSourceCell(ref _plusJam[i], Lane(horizontal, i, plus - 1));
                var (r, c) = Lane(horizontal, i, plus);
                if (!ElimCellAt(r, c, horizontal, _plusJam[i])) _plusDone[i] = true;
            }
        for (int i = 0; i < 3; i++)
        {
            // At s = 0 the plus side has hit nothing yet, so the centre cell's plus border is
            // handled here, provided the centre did not block.
            if (s >= 1 && !_plusDone[i]) HitBorder(Lane(horizontal, i, plus), plusBorder);
            else if (s == 0 && !_minusDone[i]) HitBorder(Lane(horizontal, i, centreAlong), plusBorder);
        }
        engine.StartSideEliminate();
        engine.StartSideShake();
        // Ends by position, not by lane flags, so a band with every lane blocked still runs its
        // full length. With centre 2 in a range of 0 to 8, minus leaves at s = 3 and plus at s =
        // 7, so the band ends at step 7, about 0.23 s in.
        if (minus < min && (s == 0 || plus > max))
        {
            finished = true;
            return true;
        }
        _elimStep += 1;
        return false;
    }

    /// <summary>The cell of lane i (0 to 2) at a position along the band.</summary>
    (int row, int col) Lane(bool horizontal, int lane, int along) => horizontal ? (_row - 1 + lane, along) : (along, _col - 1 + lane);

    void HitBorder((int row, int col) cell, Direction side) => engine.EliminateBorder(_gridModel?.GetBorder(cell.row, cell.col, side));

    void UpdateJamSourceCell(ref CellModel? field, (int row, int col) at)
    {
        // A missing, disabled or shaft cell leaves the previous source in place, so jam carries
        // across gaps.
        if (engine.grid?.GetCellAt(at.row, at.col) is { isShaft: false, enable: true } cell) field = cell;
    }

    bool ElimCellAt(int row, int col, bool horizontal, CellModel? jamSourceCell)
    {
        int across = horizontal ? row - _row : col - _col;
        int along = horizontal ? col - _col : row - _row;
        if (across != 0 || Math.Abs(along) == 1)
        {
            float shake = Timings.elimStripeCross_sideShakeTime;
            var dir = horizontal ? new System.Numerics.Vector2(0, across) : new System.Numerics.Vector2(across, 0);
            engine.TryAddSideShake(new GridPosition(row, col), [dir], shake, shake);
        }
        // A position without a cell does not stop the lane.
        if (engine.grid?.GetCellAt(row, col) is not { } cell) return true;
        // Read before the hit, so the answer describes the cell as the band met it.
        bool blocks = cell.isBlockStripedBomb;
        engine.EliminateCell(cell, ElimSource.Bomb, false, jamSourceCell, null, 0f, 0f);
        // The 3 × 3 centre gets the longer delay only from the row band; once that is done, the
        // column band passes the shorter one for the same cells.
        bool inner = !_elimHDone && Math.Abs(row - _row) <= 1 && Math.Abs(col - _col) <= 1;
        engine.SetCellRecvDelayTime(cell, inner ? InnerReceiveDelay : ReceiveDelay);
        return !blocks;
    }

    /// <summary>
    /// Adds 2 to the explosion count, one for each swapped piece.
    /// </summary>
    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 2;
        if (_view1 != null) _gridView?.DestroyItem(_view1, true);
        if (_view2 != null) _gridView?.DestroyItem(_view2, true);
        base.Done();
    }
}
