using Platform;
using Platform.Animation;

namespace QDRuna.Actions;

/// <summary>Fades out the skeletons on the object and its active descendants (those present at the start).</summary>
public class QDSpineFadeOut : QDFiniteTimeAction
{
    public QDSpineFadeOut(float duration) : base(duration) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDSpineFadeOutState(this, target);

    public override QDSpineFadeIn Reverse() => new(Duration);
}

public class QDSpineFadeOutState : QDFiniteTimeActionState
{
    readonly SkeletonAnimation[] spines;

    public QDSpineFadeOutState(QDSpineFadeOut action, GameObject target) : base(action, target) => spines = SkeletonAlpha.Collect(target);

    public override void Update(float time) => SkeletonAlpha.Set(spines, 1f - time);
}
