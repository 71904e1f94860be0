using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>Two plain squares (power 2) or two crosses (power 3, corner size 2: 37 cells) swapped together blast as one.</summary>
public sealed class ElimSquareSquareNoColorCmd : ElimSquareNoColorCmd
{
    const float SecondViewDelay = 0.15f;

    readonly Element? _view2;

    public ElimSquareSquareNoColorCmd(ElementModel element1, ElementModel element2) : base(element1, 2)
    {
        _view2 = _gridView?.GetElement(element2);
        if (element1.isCrossBomb && element2.isCrossBomb)
        {
            _power = 3;
            _cornerSize = 2;
            _fullLastRing = false;
        }
    }

    public override string ToString() => "ElimSquareSquareNoColorCmd";

    /// <summary>Only the combination: the second piece's view moves onto the first and vanishes after 0.15 s.</summary>
    public override void Start()
    {
        if (_view2 != null && _element != null)
        {
            TransformUtilOnFirst(_view2);
            QDRuna.Actions.QDActionExtension.RunActions(_view2.GameObject, new QDRuna.Actions.QDDelayTime(SecondViewDelay),
                new QDRuna.Actions.QDCallFunc(() => _view2.Transform.LocalScale = System.Numerics.Vector3.Zero));
        }
        SoundManager.Instance?.PlaySound("Powerup_ExtraLargeBomb");
    }

    void TransformUtilOnFirst(Element view) => QDRuna.Utils.TransformUtil.SetPositionXY(view.Transform, _element!.col, _element.row, true);

    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        if (_view2 != null) _gridView?.DestroyItem(_view2, true);
        base.Done();
    }
}
