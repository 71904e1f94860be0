using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The cross bomb: 0.4 s after its start it blasts the borders of its square, then clears the square in rings.
/// Power 2 clears the 5 × 5 square without its corners (21 cells); a cross a colour bomb made clears the full
/// 3 × 3 square unless the development switch widens it.
/// </summary>
public sealed class ElimCrossCmd : RingBlastCmd
{
    public const int EXTRA_LARGE_POWER = 3;
    const float ExplodeTime = 0.4f;

    readonly GridPosition _centre;

    public ElimCrossCmd(ElementModel element, int power) : base(element, power, ExplodeTime)
    {
        _centre = new GridPosition(element.row, element.col);
        if (element is { isCrossBomb: true, isMadeByRainbow: true } && !(GameBaseInit.Instance?.beChangeColorAndCross5x5 ?? false))
        {
            _power = 1;
            _fullLastRing = true;
        }
        Engine.ReportToSmallPlane(element, SwapType.Cross_Normal);
    }

    /// <summary>A cross blast on a cell with no piece (a plane carrying a cross bomb lands): power 2.</summary>
    public ElimCrossCmd(int row, int col, BombType bombType, ElementColor bombColor, CellModel? jamSourceCell) : base(null, 2, ExplodeTime)
        => _centre = new GridPosition(row, col);

    public override string ToString() => "ElimCrossCmd";

    protected override GridPosition Centre => _centre;

    public override void Start()
    {
        base.Start();
        _view?.ShowAnim("suofang_zhadan", false, 0f, true);
    }

    /// <summary>The square blast at the centre, its sound, the ripple of a power 2 or 3 blast and the board shake.</summary>
    protected override void PlayBlastEffect()
    {
        var effects = EffectController.Current;
        effects?.ShowSquareWithSquare(new System.Numerics.Vector3(_centre.col, _centre.row, 0), _element?.color ?? ElementColor.None, _power, 0f);
        SoundManager.Instance?.PlaySound(_power == EXTRA_LARGE_POWER ? "Powerup_ExtraLargeBomb" : "Powerup_LargeBomb");
        if (effects == null) return;
        var at = _view != null ? _view.Transform.Position : effects.CellWorldPosition(_centre.row, _centre.col);
        if (_power == 2) effects.ShowEffectCameraHolder(at, EffectCameraHolder.EffectCameraType.EffectCross);
        else if (_power == EXTRA_LARGE_POWER) effects.ShowEffectCameraHolder(at, EffectCameraHolder.EffectCameraType.EffectCrossAndCross);
        effects.ShowEffectShakeBoard();
    }
}
