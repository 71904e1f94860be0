using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A 2D shape in the world's x-y plane (z is ignored) for 2D ray casts, point tests and 2D trigger notices.
/// It counts only while enabled on an active object; sizes follow the object's scale and its turn about z.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger;
    public Vector2 Offset;

    internal abstract Shape2D WorldShape();

    public bool OverlapPoint(Vector2 point) => WorldShape().Contains(point);

    protected internal override void OnActivated() => PhysicsWorld.Of(Runtime).Add(this);
    protected internal override void OnDeactivated() => PhysicsWorld.Of(Runtime).Remove(this);

    protected Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    protected Vector2 AbsoluteScale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}

/// <summary>A box of <see cref="Size"/> around the offset, turned with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    internal override Shape2D WorldShape()
        => Shape2D.Box(WorldCenter, EulerMath.ToEuler(Transform.Rotation).Z * MathF.PI / 180f, Size / 2 * AbsoluteScale);
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override Shape2D WorldShape()
    {
        var s = AbsoluteScale;
        return Shape2D.Circle(WorldCenter, Radius * MathF.Max(s.X, s.Y));
    }
}
