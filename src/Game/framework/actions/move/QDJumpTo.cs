using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Jumps to a local end point; runs as a relative jump from wherever the object starts.</summary>
public class QDJumpTo : QDJumpBy
{
    public QDJumpTo(float duration, Vector3 position, float height, uint jumps) : base(duration, position, height, jumps) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDJumpToState(this, target);
}

public class QDJumpToState : QDJumpByState
{
    public QDJumpToState(QDJumpTo action, GameObject target) : base(action, target)
    {
        Delta = action.Position - StartPosition;
    }
}
