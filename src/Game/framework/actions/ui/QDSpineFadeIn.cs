using Platform;
using Platform.Animation;

namespace QDRuna.Actions;

/// <summary>Fades in the skeletons on the object and its active descendants (those present at the start).</summary>
public class QDSpineFadeIn : QDFiniteTimeAction
{
    public QDSpineFadeIn(float duration) : base(duration) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDSpineFadeInState(this, target);

    public override QDSpineFadeOut Reverse() => new(Duration);
}

public class QDSpineFadeInState : QDFiniteTimeActionState
{
    readonly SkeletonAnimation[] spines;

    public QDSpineFadeInState(QDSpineFadeIn action, GameObject target) : base(action, target) => spines = SkeletonAlpha.Collect(target);

    public override void Update(float time) => SkeletonAlpha.Set(spines, time);
}
