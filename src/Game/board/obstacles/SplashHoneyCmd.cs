/*
 * Spreads honey over a line of cells, driven by elapsed time rather than by frames. Start closes
 * the two arms that do not belong to the jar's direction, Update runs as many steps as the clock
 * has made due, and each Step moves the open arms one cell outward through Arm. The command ends
 * once all four arms are closed and the minimum time has passed.
 */
using QDRuna.UI;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A destroyed honey jar pours honey along its row or column, outward from the jar, one cell further on each
/// side every eighth of a second, until both arms have left the active range; the command lasts at least 0.4 s.
/// </summary>
public class SplashHoneyCmd : BaseCommand
{
    const double StepsPerSecond = 8;
    const double MinDuration = 0.4;

    readonly LevelModel? _level = LevelController.Current?.level;
    readonly GridModel? _gridModel;
    readonly int _row, _col;
    readonly HoneyJarType _type;
    /// <summary>
    /// Cells already splashed; Arm adds each before splashing it, so none is hit twice.
    /// </summary>
    readonly HashSet<CellModel> targets = [];
    double _timeCount;
    int _elimStep;
    bool _elimDone;
    bool _minusColDone, _plusColDone, _minusRowDone, _plusRowDone;

    public SplashHoneyCmd(ElementModel elementModel) : this(elementModel.row, elementModel.col, (HoneyJarType)elementModel.subType) { }

    public SplashHoneyCmd(int row, int col, HoneyJarType type)
    {
        _row = row;
        _col = col;
        _type = type;
        _gridModel = _level?.currentGrid;
    }

    public override string ToString() => "SplashHoneyCmd";

    public override void Start()
    {
        _timeCount = 0;
        _elimStep = 0;
        _elimDone = false;
        bool horizontal = _type == HoneyJarType.Horizontal, vertical = _type == HoneyJarType.Vertical;
        // A horizontal jar starts with its row arms closed, a vertical one with its column arms
        // closed. Type None closes all four, so the first step splashes nothing and the command
        // just waits out its minimum time.
        _minusRowDone = _plusRowDone = !vertical;
        _minusColDone = _plusColDone = !horizontal;
        PlayEffect();
    }

    public virtual void PlayEffect()
    {
        if (_type == HoneyJarType.None) return;
        EffectController.Current?.ShowSplashHoneyEffect(_row, _col, _type == HoneyJarType.Horizontal ? 0 : 90);
        SoundManager.Instance?.SplashHoney();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        // Steps due are the whole eighths of a second passed plus one: at 0.25 s that is 3, for
        // offsets 0, 1 and 2. The loop catches up after a long frame.
        _timeCount += deltaTime;
        while (!_elimDone && _elimStep < Math.Floor(_timeCount * StepsPerSecond) + 1) Step();
        if (_elimDone && _timeCount >= MinDuration) Done();
    }

    void Step()
    {
        int s = _elimStep;
        if (_gridModel == null)
        {
            _elimDone = true;
            return;
        }
        var r = _gridModel.activeRange;
        Arm(ref _minusColDone, _row, _col - s, _col - s < r.minCol);
        // At offset 0 both arms stand on the jar's own cell, so the minus arm alone handles it.
        if (s > 0) Arm(ref _plusColDone, _row, _col + s, _col + s > r.maxCol);
        Arm(ref _minusRowDone, _row - s, _col, _row - s < r.minRow);
        if (s > 0) Arm(ref _plusRowDone, _row + s, _col, _row + s > r.maxRow);
        var engine = Engine.Instance;
        engine.StartSideEliminate();
        engine.StartSideShake();
        // With columns 0 to 8 and a horizontal jar in column 3, the minus arm closes at offset 4
        // and the plus arm at offset 6, which ends the spread at 0.75 s.
        if (_minusColDone && _plusColDone && _minusRowDone && _plusRowDone) _elimDone = true;
        else _elimStep++;
    }

    void Arm(ref bool done, int row, int col, bool outside)
    {
        if (done) return;
        if (outside)
        {
            done = true;
            return;
        }
        // A position without a cell is passed over and the arm stays open, so honey continues
        // beyond a gap.
        if (_gridModel?.GetCellAt(row, col) is { } cell && targets.Add(cell)) Engine.Instance.SplashHoney(cell);
    }
}
