using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The plain square or cross blast: rings outward from the piece after a wait of 0.1 s for a cross piece and
/// 0.5 s otherwise. Power 1 clears the centre and its four side neighbours; a cross swapped with a plain piece
/// (power 2) the 5 × 5 square without corners; any cross a colour bomb made the full 3 × 3 square.
/// </summary>
public class ElimSquareNoColorCmd : RingBlastCmd
{
    public const int EXTRA_LARGE_POWER = 3;

    public ElimSquareNoColorCmd(ElementModel element, int power) : base(element, power, element.isCrossBomb ? 0.1f : 0.5f)
    {
        if (element is { isCrossBomb: true, isMadeByRainbow: true })
        {
            _power = 1;
            _fullLastRing = true;
        }
    }

    public override string ToString() => "ElimSquareNoColorCmd";

    /// <summary>The piece's position at every use.</summary>
    protected override GridPosition Centre => new(_element!.row, _element.col);

    protected override bool NextRingAtStepDelay => false;

    public override void Start()
    {
        base.Start();
        if (_element!.isCrossBomb) _view?.ShowAnim("suofang_zhadan", false, 0f, true);
        else if (_element.isSquareBomb) _view?.ShowAnim("suofang_shizi", false, 0f, true);
    }

    protected override void PlayBlastEffect()
    {
        var sound = _power == 1 && _element!.isSquareBomb ? "Powerup_SmallBomb"
            : _power == EXTRA_LARGE_POWER ? "Powerup_ExtraLargeBomb" : "Powerup_LargeBomb";
        SoundManager.Instance?.PlaySound(sound);
    }
}
