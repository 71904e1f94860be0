/*
 * Holds back the inherited line blast for a short combine time, then runs it as a cross. Start
 * only resets the timer and plays a sound; Update calls the base Start once the time is up and
 * hands later frames to the base Update.
 */
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>Two line pieces swapped together: after 0.1 s one cross line from the first piece's cell clears the whole row and column.</summary>
public sealed class ElimStripedStripedCmd : ElimStripedCmd
{
    const float CombineTime = 0.1f;

    readonly ElementModel _element2;
    readonly Element? _view2;
    double _combineTime;
    bool _isCombineDone;

    public ElimStripedStripedCmd(ElementModel element1, ElementModel element2) : base(element1)
    {
        _element2 = element2;
        _view2 = _gridView?.GetElement(element2);
        _bombType = BombType.Cross;
        // A horizontal red first piece and a vertical blue second give a red row and a blue
        // column. Two horizontals both take the second's colour, two verticals the first's.
        _hColor = element2.isHorizontalBomb ? element2.color : element1.color;
        _vColor = element1.isVerticalBomb ? element1.color : element2.color;
    }

    public override string ToString() => "ElimStripedStripedCmd";

    public override void Start()
    {
        _combineTime = 0;
        _isCombineDone = false;
        SoundManager.Instance?.PlaySound("Match 4 Line Plus Match 4 Bomb");
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (!_isCombineDone)
        {
            _combineTime += deltaTime;
            if (_combineTime < CombineTime - 1e-6) return;
            _isCombineDone = true;
            base.Start();
            return;
        }
        base.Update(deltaTime);
    }

    protected override void Done()
    {
        // The base adds another 1, so the swap counts as two explosions.
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        if (_view2 != null) _gridView?.DestroyItem(_view2, true);
        base.Done();
    }
}
