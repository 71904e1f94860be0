using QDRuna.Level;
using QDRuna.Utils;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The line bomb: clears cells outward from its centre along its row (horizontal), its column (vertical) or
/// both (cross), one cell per arm and step at 25 steps a second. An arm stops at the edge of the active range or
/// after the first cell that blocks line bombs; the command ends once every arm has stopped and 0.4 s have passed
/// since the line began.
/// </summary>
public class ElimStripedCmd : BaseCommand
{
    public const float MAGIC_MIRROR_DELAY = 0.35f;
    const float StepsPerSecond = 25f;
    const float MinDuration = 0.4f;
    const float ReceiveDelay = 0.4f;

    protected readonly GridModel? _gridModel;
    protected readonly Grid? _gridView;
    protected readonly ElementModel? _element;
    protected readonly Element? _view;
    protected readonly int _row, _col;
    protected BombType _bombType;
    protected ElementColor _hColor, _vColor;
    CellModel? _minusHJamSourceCell, _plusHJamSourceCell, _minusVJamSourceCell, _plusVJamSourceCell;
    double _timeCount;
    int _elimStep;
    bool _elimDone;
    bool _minusColDone, _plusColDone, _minusRowDone, _plusRowDone;
    float _bombEffectDelay = -1f;
    readonly HashSet<GridPosition> _elimCheck = [];

    static Engine engine => Engine.Instance;
    static LevelCommonSetting Timings => LevelCommonSetting.Instance;

    /// <summary>A line from a cell with no piece (a fish, a plane or the cross booster); a jam source without jam counts as none.</summary>
    public ElimStripedCmd(int row, int col, BombType bombType, ElementColor bombColor, CellModel? jamSourceCell)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? engine.grid;
        _gridView = engine.currGridView;
        (_row, _col) = (row, col);
        _bombType = bombType;
        _hColor = _vColor = bombColor;
        var jam = jamSourceCell is { hasJam: true } ? jamSourceCell : engine.grid?.GetCellAt(row, col);
        _minusHJamSourceCell = _plusHJamSourceCell = _minusVJamSourceCell = _plusVJamSourceCell = jam;
    }

    /// <summary>The line of a line piece, of its kind and colour, from its cell.</summary>
    public ElimStripedCmd(ElementModel element) : this(element.row, element.col, (BombType)element.subType, element.color, null)
    {
        _element = element;
        _view = _gridView?.GetElement(element);
    }

    public override string ToString() => "ElimStripedCmd";

    /// <summary>Steps done so far.</summary>
    public int elimStep => _elimStep;

    /// <summary>True once every arm has stopped.</summary>
    public bool elimDone => _elimDone;

    public override void Start()
    {
        _elimDone = false;
        _timeCount = 0;
        _elimStep = 0;
        bool rows = _bombType is BombType.Vertical or BombType.Cross;
        bool cols = _bombType is BombType.Horizontal or BombType.Cross;
        _minusColDone = _plusColDone = !cols;
        _minusRowDone = _plusRowDone = !rows;
        if (!rows && !cols)
        {
            // A magic-mirror piece of any other kind runs no arm; it ends on the 0.4 s rule with only its own hit.
            _minusColDone = _plusColDone = _minusRowDone = _plusRowDone = true;
        }
        PlayElementEffect();
    }

    void PlayElementEffect()
    {
        _bombEffectDelay = -1f;
        if (_hColor == ElementColor.MagicMirror)
        {
            _bombEffectDelay = MAGIC_MIRROR_DELAY;
            if (_element is { isDead: true }) _view?.ShowAnim("FireworkPillows_eliminate", false, 0f, true);
            return;
        }
        if (_element is not { notElim: true })
        {
            // A line piece's line waits for its shrink whether or not the piece is drawn, so a board plays the same
            // with views and without.
            if (_element is { isStripedBomb: true } && _bombType != BombType.Cross)
            {
                _bombEffectDelay = Timings.elimStripe_EffectDelayTime;
                if (_view == null) return;
                _view.ShowAnim(_bombType == BombType.Vertical ? "suofang_shu" : "suofang_heng", false, 0f, true);
                ShrinkAfter(_view, Timings.elimStripe_elimAniTime);
                return;
            }
            _view?.GameObject.SetActive(false);
        }
        PlayBombEffect();
    }

    static void ShrinkAfter(Element view, float delay)
        => QDRuna.Actions.QDActionExtension.RunActions(view.GameObject,
            new QDRuna.Actions.QDDelayTime(delay), new QDRuna.Actions.QDCallFunc(() => view.Transform.LocalScale = System.Numerics.Vector3.Zero));

    /// <summary>The line effects of the kind at the centre cell, the sound and the board shake.</summary>
    protected virtual void PlayBombEffect()
    {
        var effects = EffectController.Current;
        bool madeByColorBomb = _element is { isMadeByRainbow: true };
        if (_bombType is BombType.Horizontal or BombType.Cross)
            effects?.ShowHBombEffect(_hColor, _row, _col, 1f, _bombType != BombType.Cross && madeByColorBomb);
        if (_bombType is BombType.Vertical or BombType.Cross)
            effects?.ShowVBombEffect(_vColor, _row, _col, 1f, _bombType != BombType.Cross && madeByColorBomb);
        var sound = _bombType == BombType.Cross ? "Powerup_Combo_CrossBlast" : "Powerup_LineBlaster";
        SoundManager.Instance?.PlaySound(sound);
        effects?.ShowEffectShakeBoard();
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (_bombEffectDelay > 0f)
        {
            _bombEffectDelay -= deltaTime;
            if (_bombEffectDelay <= 0f) PlayBombEffect();
            return;
        }
        _timeCount += deltaTime;
        if (!_elimDone)
        {
            int target = (int)Math.Floor(_timeCount * StepsPerSecond + 1e-9) + 1;
            while (_elimStep < target && !_elimDone) ElimCurrStep();
            if (!_elimDone) return;
        }
        if (_timeCount >= MinDuration - 1e-6) Done();
    }

    void ElimCurrStep()
    {
        int s = _elimStep;
        var active = _gridModel?.activeRange ?? default;
        if (_gridModel == null) _minusColDone = _plusColDone = _minusRowDone = _plusRowDone = true;
        else
        {
            StepArm(ref _minusColDone, ref _minusHJamSourceCell, _col - s < active.minCol, _row, _col - s, 0, 1, Direction.Left, s > 0);
            if (s > 0) StepArm(ref _plusColDone, ref _plusHJamSourceCell, _col + s > active.maxCol, _row, _col + s, 0, -1, Direction.Right, true);
            else if (!_minusColDone && !_plusColDone) engine.EliminateBorder(_gridModel.GetBorder(_row, _col, Direction.Right));
            StepArm(ref _minusRowDone, ref _minusVJamSourceCell, _row - s < active.minRow, _row - s, _col, 1, 0, Direction.Down, s > 0);
            if (s > 0) StepArm(ref _plusRowDone, ref _plusVJamSourceCell, _row + s > active.maxRow, _row + s, _col, -1, 0, Direction.Up, true);
            else if (!_minusRowDone && !_plusRowDone) engine.EliminateBorder(_gridModel.GetBorder(_row, _col, Direction.Up));
        }
        engine.StartSideEliminate();
        engine.StartSideShake();
        if (_minusColDone && _plusColDone && _minusRowDone && _plusRowDone) _elimDone = true;
        else _elimStep += 1;
    }

    /// <summary>One arm's cell of this step: hit it and its border on the arm's side, or stop the arm.</summary>
    void StepArm(ref bool done, ref CellModel? jamSource, bool outside, int row, int col, int rowDir, int colDir, Direction border, bool moveJam)
    {
        if (done || outside)
        {
            done = true;
            return;
        }
        if (moveJam) UpdateJamSourceCell(ref jamSource, row + rowDir, col + colDir);
        if (ElimCellAt(row, col, rowDir, colDir, jamSource)) engine.EliminateBorder(_gridModel!.GetBorder(row, col, border));
        else done = true;
    }

    void UpdateJamSourceCell(ref CellModel? source, int row, int col)
    {
        if (engine.grid?.GetCellAt(row, col) is { isShaft: false, enable: true } cell) source = cell;
    }

    /// <summary>Hits the cell once per command; false when it blocks line bombs, which stops the arm after the hit.</summary>
    bool ElimCellAt(int row, int col, int rowDir, int colDir, CellModel? jamSourceCell)
    {
        var cell = engine.grid?.GetCellAt(row, col);
        if (cell == null || !_elimCheck.Add(new GridPosition(row, col))) return true;
        bool blocks = cell.isBlockStripedBomb;
        float shake = Timings.elimStripe_sideShake;
        engine.TryAddSideShake(cell.pos, [new(rowDir, colDir), new(-rowDir, -colDir)], shake, shake);
        bool ownPieceKept = _element is { notElim: true } && cell.element == _element;
        if (!ownPieceKept)
        {
            engine.EliminateCell(cell, ElimSource.Bomb, false, jamSourceCell, null, 0f, 0f);
            engine.SetCellRecvDelayTime(cell, ReceiveDelay);
        }
        return !blocks;
    }

    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        if (_element is not { notElim: true } && _view != null) _gridView?.DestroyItem(_view, true);
        if (_element is { notElim: true } kept)
        {
            kept.notElim = false;
            kept.type = ElementType.Jelly;
            kept.subType = 0;
        }
        base.Done();
    }
}
