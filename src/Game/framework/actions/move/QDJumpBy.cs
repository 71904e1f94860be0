/*
 * Adds a repeating parabola on the Y axis to a straight move. The state reads the offset, height
 * and start position once, and each update computes the full offset for the given time and lets
 * RelativeMove apply it.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Moves by an offset in bounces: each bounce is a parabola peaking <see cref="Height"/> above the straight line.</summary>
public class QDJumpBy : QDFiniteTimeAction
{
    public uint Jumps { get; set; }
    public float Height { get; set; }
    public Vector3 Position { get; set; }

    public QDJumpBy(float duration, Vector3 position, float height, uint jumps) : base(duration)
    {
        Position = position;
        Height = height;
        Jumps = jumps;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDJumpByState(this, target);

    public override QDJumpBy Reverse() => new(Duration, -Position, Height, Jumps);
}

public class QDJumpByState : QDFiniteTimeActionState
{
    /// <summary>
    /// Settable by subclasses: QDJumpToState replaces it with end minus start once this constructor
    /// has read StartPosition.
    /// </summary>
    public Vector3 Delta { get; protected set; }
    public float Height { get; }
    public uint Jumps { get; }
    public Vector3 StartPosition { get; protected set; }
    /// <summary>The position last written.</summary>
    public Vector3 P { get; protected set; }

    public QDJumpByState(QDJumpBy action, GameObject target) : base(action, target)
    {
        Delta = action.Position;
        Height = action.Height;
        Jumps = action.Jumps;
        StartPosition = P = target.Transform.LocalPosition;
    }

    public override void Update(float time)
    {
        if (LiveTransform is not { } transform) return;
        // The share of the current bounce, from 0 up to 1. With 2 jumps, time 0.25 gives 0.5,
        // where 4 * f * (1 - f) is 1 and the arc peaks; time 1 gives 0, so the object lands
        // exactly on Delta.
        float f = Jumps * time % 1f;
        var offset = new Vector3(Delta.X * time, Delta.Y * time + 4f * Height * f * (1f - f), Delta.Z * time);
        (StartPosition, P) = RelativeMove.Apply(transform, StartPosition, P, offset);
    }
}
