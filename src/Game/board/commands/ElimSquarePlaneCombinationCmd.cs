using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A square plane swapped with another special piece: the second piece shrinks away while the combination effect
/// plays, then the planes go off as a plane does; the missiles carry the second piece's blast.
/// </summary>
public class ElimSquarePlaneCombinationCmd : ElimSquarePlaneCmd
{
    protected readonly ElementModel _element2;
    protected readonly Element? _view2;

    public ElimSquarePlaneCombinationCmd(ElementModel element1, ElementModel element2, int power, List<TargetFinder> finders, BombType bombType)
        : base(element1, power, finders, bombType)
    {
        _element2 = element2;
        _view2 = _gridView?.GetElement(element2);
    }

    public override void Start()
    {
        Combine();
        base.Start();
    }

    void Combine()
    {
        if (_view2 != null) _view2.Transform.LocalScale = System.Numerics.Vector3.Zero;
        SoundManager.Instance?.LinePlusSmallCombo();
    }

    protected override void Done()
    {
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        if (_view2 != null) _gridView?.DestroyItem(_view2, true);
        base.Done();
    }
}

/// <summary>Two planes swapped together: three missiles (five with the double-plane prop) and a 3 × 3 blast.</summary>
public sealed class ElimSquarePlaneAndSquarePlaneCmd(ElementModel element1, ElementModel element2, int power, List<TargetFinder> finders, BombType bombType)
    : ElimSquarePlaneCombinationCmd(element1, element2, power, finders, bombType)
{
    public override string ToString() => "ElimSquarePlaneAndSquarePlaneCmd";
}

/// <summary>A plane swapped with a line piece: the missile carries a line blast to its target.</summary>
public sealed class ElimStripedAndSquarePlaneCmd(ElementModel element1, ElementModel element2, int power, List<TargetFinder> finders, BombType bombType)
    : ElimSquarePlaneCombinationCmd(element1, element2, power, finders, bombType)
{
    public override string ToString() => "ElimStripedAndSquarePlaneCmd";
}

/// <summary>A plane swapped with a cross piece: the missile carries a cross blast to its target.</summary>
public sealed class ElimCrossAndSquarePlaneCmd(ElementModel element1, ElementModel element2, int power, List<TargetFinder> finders, BombType bombType)
    : ElimSquarePlaneCombinationCmd(element1, element2, power, finders, bombType)
{
    public override string ToString() => "ElimCrossAndSquarePlaneCmd";
}
