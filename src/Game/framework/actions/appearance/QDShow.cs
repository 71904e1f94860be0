using Platform;
using Platform.Rendering;

namespace QDRuna.Actions;

/// <summary>Enables the object's own renderer when the action starts; a material alpha of 0 stays.</summary>
public class QDShow : QDActionInstant
{
    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDShowState(this, target);

    public override QDHide Reverse() => new();
}

public class QDShowState : QDActionInstantState
{
    public QDShowState(QDShow action, GameObject target) : base(action, target)
    {
        if (target != null && target.GetComponent<Renderer>() is { } renderer) renderer.Enabled = true;
    }
}
