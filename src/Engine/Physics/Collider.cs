using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A 3D shape on an object that ray casts, sphere casts and overlap queries find, and that raises trigger notices
/// when it is a trigger (or touches one). It counts only while enabled on an active object. Sizes follow the
/// object's scale (spheres and capsules take the largest scale of their round axes).
/// </summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;
    public Vector3 Center;

    internal abstract ConvexShape WorldShape();

    /// <summary>The world box around the shape.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    /// <summary>The shape's point nearest to a world point (the point itself inside the shape).</summary>
    public Vector3 ClosestPoint(Vector3 point) => WorldShape().ClosestPoint(point);

    public bool ContainsPoint(Vector3 point) => WorldShape().Distance(point) <= 0;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!WorldShape().Cast(ray.Origin, ray.Direction, 0, maxDistance, out float distance, out var point, out var normal)) return false;
        hit = new RaycastHit(this, point, normal, distance);
        return true;
    }

    protected internal override void OnActivated() => PhysicsWorld.Of(Runtime).Add(this);
    protected internal override void OnDeactivated() => PhysicsWorld.Of(Runtime).Remove(this);

    protected Vector3 WorldCenter => Transform.TransformPoint(Center);
    protected Vector3 AbsoluteScale => Vector3.Abs(Transform.LossyScale);
}

/// <summary>An oriented box of <see cref="Size"/> around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override ConvexShape WorldShape() => ConvexShape.Box(WorldCenter, Transform.Rotation, Size / 2 * AbsoluteScale);
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override ConvexShape WorldShape()
    {
        var s = AbsoluteScale;
        var centre = WorldCenter;
        return ConvexShape.Capsule(centre, centre, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

/// <summary>A capsule along a local axis (<see cref="Direction"/> 0 x, 1 y, 2 z) of total <see cref="Height"/>, ends included.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
    public int Direction = 1;

    internal override ConvexShape WorldShape()
    {
        var s = AbsoluteScale;
        int axis = Math.Clamp(Direction, 0, 2);
        var local = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        float along = axis == 0 ? s.X : axis == 1 ? s.Y : s.Z;
        float round = axis == 0 ? MathF.Max(s.Y, s.Z) : axis == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float radius = Radius * round;
        float halfSegment = MathF.Max(0f, Height * along / 2 - radius);
        var worldAxis = Vector3.Transform(local, Transform.Rotation) * halfSegment;
        var centre = WorldCenter;
        return ConvexShape.Capsule(centre - worldAxis, centre + worldAxis, radius);
    }
}
