using Platform;
using QDRuna.UI;

namespace QDRuna.Actions;

/// <summary>Fades the object's tree out (alpha from 1 to 0), as gathered when the action starts.</summary>
public class QDFadeOut : QDFiniteTimeAction
{
    public QDFadeOut(float duration) : base(duration) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDFadeOutState(this, target);

    public override QDFadeIn Reverse() => new(Duration);
}

public class QDFadeOutState : QDFiniteTimeActionState
{
    readonly QDActionOpacityInfo opacityInfo;

    public QDFadeOutState(QDFadeOut action, GameObject target) : base(action, target) => opacityInfo = new QDActionOpacityInfo(target);

    public override void Update(float time) => opacityInfo.SetOpacity(1f - time);
}
