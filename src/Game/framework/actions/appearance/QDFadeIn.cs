using Platform;
using QDRuna.UI;

namespace QDRuna.Actions;

/// <summary>Fades the object's tree in (alpha from 0 to 1), as gathered when the action starts.</summary>
public class QDFadeIn : QDFiniteTimeAction
{
    public QDFadeIn(float duration) : base(duration) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDFadeInState(this, target);

    public override QDFadeOut Reverse() => new(Duration);
}

public class QDFadeInState : QDFiniteTimeActionState
{
    readonly QDActionOpacityInfo opacityInfo;

    public QDFadeInState(QDFadeIn action, GameObject target) : base(action, target) => opacityInfo = new QDActionOpacityInfo(target);

    public override void Update(float time) => opacityInfo.SetOpacity(time);
}
