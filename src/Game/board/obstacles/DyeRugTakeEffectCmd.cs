using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The piece on a dye rug takes the rug's colour: its view bursts, a view of the new colour replaces it after
/// 0.167 s, and the command ends 0.4 s later. The cell is held by the rug while it runs.
/// </summary>
public sealed class DyeRugTakeEffectCmd : BaseCommand
{
    public const float EXPLODE_TIME = 0.167f;
    public const float DONE_DELAY = 0.4f;
    public const float PARTICLE_EFFECT_TIME = 1.3f;

    readonly CellModel _targetCell;
    readonly Grid? _grid;
    readonly ElementColor _colorToDye;
    readonly ElementModel? _element;
    Element? _newView;
    double timeCount;
    int step = 1;

    public DyeRugTakeEffectCmd(CellModel cellWithDyeRug)
    {
        _targetCell = cellWithDyeRug;
        _grid = LevelController.Current?.currGridView;
        _colorToDye = cellWithDyeRug.dyeRug?.color ?? ElementColor.None;
        _element = cellWithDyeRug.element;
        _targetCell.AddOneOtherLocker();
    }

    public override string ToString() => "DyeRugTakeEffectCmd";

    public override void Start()
    {
        if (_element == null) return;
        _grid?.GetElement(_element)?.ShowAnim("explode", false, 0f, true);
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/Dye_Rug/dye_rug_" + (int)_colorToDye,
            (float)_element.col, _element.row, 0f, PARTICLE_EFFECT_TIME, 1f);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        timeCount += deltaTime;
        if (step == 1 && timeCount > EXPLODE_TIME - 1e-6)
        {
            Dye();
            step = 2;
            timeCount = 0;
        }
        else if (step == 2 && timeCount > DONE_DELAY - 1e-6) Done();
    }

    void Dye()
    {
        if (_element == null) return;
        _grid?.DestroyItem(_grid.GetElement(_element), true);
        _element.color = _colorToDye;
        if (_grid == null) return;
        _newView = App.AssetUtility.CreateElement(_element, false);
        _grid.AddItem(_newView);
        _newView?.ShowBombAnim();
    }

    protected override void Done()
    {
        _newView?.ShowStillAnim();
        base.Done();
        _targetCell.RemoveOneOtherLocker();
    }
}
