namespace QDRuna.Board;

/// <summary>A hit on an alternator: an open one takes it like an ordinary piece, a closed one only shakes its head.</summary>
public sealed class ElimAlternatorCmd(ElementModel elem, int index) : ElimElementCmd(elem, index)
{
    public override string ToString() => "ElimAlternatorCmd";

    public override void Start()
    {
        if (!_element.isInvincible)
        {
            base.Start();
            return;
        }
        _view?.ShowAnim(_view.AnimPrefix + "nothing", false, 0f, true);
    }
}
