using Platform;

namespace QDRuna.Actions;

/// <summary>Hands the object back to its pool after a delay, typically as the last step of an effect's sequence.</summary>
public class QDDestroy : QDActionInstant
{
    internal readonly float _delayTime;

    public QDDestroy(float delayTime) => _delayTime = delayTime;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDDestroyState(this, target);

    public override QDDestroy Reverse() => new(_delayTime);
}

public class QDDestroyState : QDActionInstantState
{
    readonly float _delayTime;

    public QDDestroyState(QDDestroy action, GameObject target) : base(action, target) => _delayTime = action._delayTime;

    public override void Update(float time)
    {
        if (Target != null) ObjectPool.PoolDestroy(Target, _delayTime, "");
    }
}
