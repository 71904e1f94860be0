using Platform;
using Platform.Rendering;

namespace QDRuna.Actions;

/// <summary>Flips the enabled flag of the object's own renderer when the action starts.</summary>
public class QDToggleVisibility : QDActionInstant
{
    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDToggleVisibilityState(this, target);
}

public class QDToggleVisibilityState : QDActionInstantState
{
    public QDToggleVisibilityState(QDToggleVisibility action, GameObject target) : base(action, target)
    {
        if (target != null && target.GetComponent<Renderer>() is { } renderer) renderer.Enabled = !renderer.Enabled;
    }
}
