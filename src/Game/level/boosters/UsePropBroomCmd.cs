/*
 * Runs the broom booster as a timed command on one target cell. Update first waits out the
 * animation, then turns the elapsed time into a number of sweep steps. Each step moves the four
 * arms one cell further from the target through ElimCellAt, which hits the cell and tells whether
 * the arm goes on. An arm's done flag is never cleared, so an instance serves for one sweep. The
 * command ends when all four flags are set and the minimum delay has passed.
 */
using System.Numerics;
using QDRuna.Board;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The broom: after its one-second animation it blasts its cell and sweeps four arms out along the row and the
/// column, 19 cells a second. An arm ends at the active range's edge or at a cell that stops line blasts (which
/// it still hits); missing, moving, locked or already swept cells are passed over.
/// </summary>
public sealed class UsePropBroomCmd : BaseCommand
{
    const float DelayElim = 1f;
    const float StepsPerSecond = 19f;
    /// <summary>
    /// Counted from the end of the animation, so it prolongs only a sweep that finishes sooner.
    /// </summary>
    const float EndDelay = 0.4f;

    readonly GridModel _gridModel;
    readonly int _targetRow, _targetCol;
    bool _rocketAni = true;
    double _timeCount;
    int _elimStep;
    bool _elimDone;
    bool _minusColDone, _plusColDone, _minusRowDone, _plusRowDone;
    /// <summary>
    /// One per arm: the last usable cell the arm has passed, handed to EliminateCell as the jam
    /// source.
    /// </summary>
    CellModel? _minusHJamSourceCell, _plusHJamSourceCell, _minusVJamSourceCell, _plusVJamSourceCell;
    /// <summary>
    /// Both minus arms visit the target at step 0; once the first has hit it, this set keeps the
    /// second from blasting it again.
    /// </summary>
    readonly HashSet<GridPosition> _elimCheck = [];

    public UsePropBroomCmd(GridModel grid, int row, int col)
    {
        _gridModel = grid;
        _targetRow = row;
        _targetCol = col;
    }

    public override string ToString() => "UsePropBroomCmd";

    /// <summary>The sweep step the command runs next.</summary>
    public int elimStep => _elimStep;

    public override void Start() => BoosterEffects.Play("Effects/Spine/item1", _targetRow, _targetCol, 1.5f);

    /// <summary>
    /// Steps follow total time, not frames, so a long frame catches up: at 0.25 s, floor(4.75) + 1
    /// = 5, and steps 0 to 4 have run.
    /// </summary>
    public override void Update(float deltaTime)
    {
        _timeCount += deltaTime;
        if (_rocketAni)
        {
            if (_timeCount < DelayElim - 1e-6) return;
            // The clock restarts here, so sweep steps and the end delay are both measured from the
            // blast.
            _timeCount = 0;
            _rocketAni = false;
            PlayBombEffect();
            return;
        }
        while (!_elimDone && _elimStep < (int)Math.Floor(_timeCount * StepsPerSecond + 1e-6) + 1) ElimCurrStep();
        if (_elimDone && _timeCount >= EndDelay - 1e-6) Done();
    }

    void PlayBombEffect()
    {
        BoosterEffects.Play("Effects/Particles/Prop/PropHammer", _targetRow, _targetCol, 1.5f);
        SoundManager.Instance?.CrossBombExplode();
    }

    /// <summary>
    /// Runs step k for each arm still going. A border is hit only on the side the arm leaves by,
    /// and only if the arm goes on.
    /// </summary>
    void ElimCurrStep()
    {
        var engine = Board.Engine.Instance;
        var range = _gridModel.activeRange;
        int k = _elimStep;
        if (!_minusColDone)
        {
            int c = _targetCol - k;
            if (c < range.minCol) _minusColDone = true;
            else
            {
                var source = k == 0 ? null : UpdateJamSourceCell(ref _minusHJamSourceCell, _targetRow, c + 1);
                if (ElimCellAt(_targetRow, c, 0, 1, source)) engine.EliminateBorder(_gridModel.GetBorder(_targetRow, c, Direction.Left));
                else _minusColDone = true;
            }
        }
        // The minus arm has already handled the target, so only its right border is left; the plus
        // arm starts at k = 1.
        if (k == 0)
        {
            if (!_minusColDone) engine.EliminateBorder(_gridModel.GetBorder(_targetRow, _targetCol, Direction.Right));
        }
        else if (!_plusColDone)
        {
            int c = _targetCol + k;
            if (c > range.maxCol) _plusColDone = true;
            else if (ElimCellAt(_targetRow, c, 0, -1, UpdateJamSourceCell(ref _plusHJamSourceCell, _targetRow, c - 1)))
                engine.EliminateBorder(_gridModel.GetBorder(_targetRow, c, Direction.Right));
            else _plusColDone = true;
        }
        if (!_minusRowDone)
        {
            int r = _targetRow - k;
            if (r < range.minRow) _minusRowDone = true;
            else
            {
                var source = k == 0 ? null : UpdateJamSourceCell(ref _minusVJamSourceCell, r + 1, _targetCol);
                if (ElimCellAt(r, _targetCol, 1, 0, source)) engine.EliminateBorder(_gridModel.GetBorder(r, _targetCol, Direction.Down));
                else _minusRowDone = true;
            }
        }
        if (k == 0)
        {
            if (!_minusRowDone) engine.EliminateBorder(_gridModel.GetBorder(_targetRow, _targetCol, Direction.Up));
        }
        else if (!_plusRowDone)
        {
            int r = _targetRow + k;
            if (r > range.maxRow) _plusRowDone = true;
            else if (ElimCellAt(r, _targetCol, -1, 0, UpdateJamSourceCell(ref _plusVJamSourceCell, r - 1, _targetCol)))
                engine.EliminateBorder(_gridModel.GetBorder(r, _targetCol, Direction.Up));
            else _plusRowDone = true;
        }
        // Started once per step, after all arms have queued their side shakes in ElimCellAt.
        engine.StartSideEliminate();
        engine.StartSideShake();
        if (_minusColDone && _plusColDone && _minusRowDone && _plusRowDone) _elimDone = true;
        else _elimStep += 1;
    }

    /// <summary>
    /// Keeps the earlier source when the cell is missing, a shaft or disabled: sweeping left from
    /// column 5 past a shaft at 4, column 3 still gets 5.
    /// </summary>
    CellModel? UpdateJamSourceCell(ref CellModel? source, int row, int col)
    {
        if (_gridModel.GetCellAt(row, col) is { isShaft: false, isEnabled: true } cell) source = cell;
        return source;
    }

    /// <summary>Sweeps one cell; false when the arm stops there.</summary>
    bool ElimCellAt(int row, int col, int rowDir, int colDir, CellModel? jamSource)
    {
        if (_gridModel.GetCellAt(row, col) is not { } cell) return true;
        var position = new GridPosition(row, col);
        if (_elimCheck.Contains(position) || cell.isMoving || cell.isLockedByOther) return true;
        _elimCheck.Add(position);
        // Read before the hit, because the blast may change what the cell holds.
        bool blocks = cell.isBlockStripedBomb;
        var engine = Board.Engine.Instance;
        engine.TryAddSideShake(position, [new Vector2(rowDir, colDir), new Vector2(-rowDir, -colDir)], 0.2f, 0.2f);
        engine.EliminateCell(cell, ElimSource.Bomb, false, jamSource);
        engine.SetCellRecvDelayTime(cell, EndDelay);
        return !blocks;
    }
}
