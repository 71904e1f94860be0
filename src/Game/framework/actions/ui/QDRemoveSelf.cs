using Platform;

namespace QDRuna.Actions;

/// <summary>Destroys the object (at the end of the frame), without going through the pools.</summary>
public class QDRemoveSelf : QDActionInstant
{
    /// <summary>Kept for callers; destruction does not depend on it.</summary>
    public bool IsNeedCleanUp { get; set; }

    public QDRemoveSelf() : this(true) { }

    public QDRemoveSelf(bool isNeedCleanUp) => IsNeedCleanUp = isNeedCleanUp;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDRemoveSelfState(this, target);

    public override QDRemoveSelf Reverse() => new(IsNeedCleanUp);
}

public class QDRemoveSelfState : QDActionInstantState
{
    public bool IsNeedCleanUp { get; set; }

    public QDRemoveSelfState(QDRemoveSelf action, GameObject target) : base(action, target) => IsNeedCleanUp = action.IsNeedCleanUp;

    public override void Update(float time)
    {
        if (Target != null) EngineObject.Destroy(Target);
    }
}
