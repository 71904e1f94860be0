/*
 * Fades a tree to a chosen alpha. The action only holds the duration and the end alpha;
 * StartAction builds a state that reads the target's alpha at that moment, and each Update sets a
 * value between the two.
 */
using Platform;
using QDRuna.UI;

namespace QDRuna.Actions;

/// <summary>Fades the object's tree from the object's own alpha at the start to an end alpha.</summary>
public class QDFadeTo : QDFiniteTimeAction
{
    public float ToOpacity { get; set; }

    public QDFadeTo(float duration, float opacity) : base(duration) => ToOpacity = opacity;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDFadeToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDFadeTo has no reverse.");
}

public class QDFadeToState : QDFiniteTimeActionState
{
    readonly QDActionOpacityInfo opacityInfo;
    public float FromOpacity { get; set; }
    public float ToOpacity { get; set; }

    public QDFadeToState(QDFadeTo action, GameObject target) : base(action, target)
    {
        opacityInfo = new QDActionOpacityInfo(target);
        ToOpacity = action.ToOpacity;
        if (target != null) FromOpacity = target.getOpacity();
    }

    /// <summary>
    /// Linear in time: from 0.8 to 0.2, a time of 0.5 sets 0.5 and a time of 1 sets 0.2.
    /// </summary>
    public override void Update(float time) => opacityInfo.SetOpacity(FromOpacity + (ToOpacity - FromOpacity) * time);
}
