using QDRuna.Level;
using QDRuna.Utils;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A colour copier hit from the side by a coloured match becomes a plain piece of that colour at once; its old view
/// plays its change and goes 0.35 s later. The new view is clipped to the board only when it lies outside the camera's view.
/// </summary>
public sealed class ConvertColorCopierCmd(CellModel cell, ElementColor color) : BaseCommand
{
    const double ConvertTime = 0.35;

    readonly CellModel _colorCopierCell = cell;
    readonly Grid? _gridView = LevelController.Current?.currGridView;
    readonly ElementColor _targetColor = color;
    Element? colorCopierView;
    double _timeCount;

    public override string ToString() => "ConvertColorCopierCmd";

    public override void Start()
    {
        _timeCount = ConvertTime;
        if (_colorCopierCell.element is not { } copier) return;
        colorCopierView = _gridView?.GetElement(copier);
        colorCopierView?.ShowAnim("Mirror_change", false, 0f, true);
        SoundManager.Instance?.MirrorTransform();
        var jelly = BoardStorage.Piece(ElementType.Jelly, 0, _targetColor, 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
        Engine.Instance.ReplaceElement(copier, jelly, false, false);
        if (_gridView == null) return;
        var view = App.AssetUtility.CreateElement(jelly, !_gridView.cameraViewport.IsIn(jelly.range));
        _gridView.AddItem(view);
        view?.ShowAnim("change", false, 0f, true);
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/Mirror/Mirror_1", (float)_colorCopierCell.col, _colorCopierCell.row, 0f, 1f, 1f);
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (isDone) return;
        _timeCount -= deltaTime;
        if (_timeCount < 0) Done();
    }

    protected override void Done()
    {
        if (colorCopierView != null) _gridView?.DestroyItem(colorCopierView, true);
        base.Done();
    }
}
