/*
 * Hides an object in one step through its material's alpha. The state's constructor does the work,
 * so the change is made as soon as StartAction is called.
 */
using Platform;
using Platform.Rendering;

namespace QDRuna.Actions;

/// <summary>Makes the object's own renderer transparent when the action starts (material alpha 0, colour kept).</summary>
public class QDHide : QDActionInstant
{
    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDHideState(this, target);

    public override QDShow Reverse() => new();
}

public class QDHideState : QDActionInstantState
{
    public QDHideState(QDHide action, GameObject target) : base(action, target)
    {
        if (target == null || target.GetComponent<Renderer>() is not { } renderer) return;
        // The property is looked up on SharedMaterial first, so Material is read and changed only
        // when the colour property exists.
        if (!renderer.SharedMaterial.HasProperty(QDActionExtension.MainColor)) return;
        var material = renderer.Material;
        material.Color = material.Color.WithAlpha(0f);
    }
}
