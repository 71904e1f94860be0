/*
 * Keeps a shape as one immutable value whose flag tells whether the box fields or the segment and
 * radius count. Box work happens in the box's own frame, where it is axis-aligned around zero;
 * capsule work reduces to the distance from a segment less the radius. Cast turns away a start
 * that already touches, lets one of three tracers find the travelled distance, then derives
 * contact point and normal from it. Overlap rejects by bounds before choosing an exact test for
 * the two kinds.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A collider's shape in world space: an oriented box, or a capsule (the points within a radius of a segment; a
/// sphere has a segment of length 0). Answers distances, ray and sphere casts and overlaps.
/// </summary>
internal readonly struct ConvexShape
{
    /// <summary>
    /// Both the cutoff under which squared lengths and direction components count as zero and the
    /// slack of the box overlap test, so a change shifts all of these.
    /// </summary>
    const float Epsilon = 1e-6f;

    readonly bool isBox;
    /// <summary>
    /// A box uses half, its half sizes along its own axes, and leaves a and b zero; a capsule uses
    /// a and b, its segment's ends, and leaves half zero.
    /// </summary>
    readonly Vector3 center, half, a, b;
    readonly Quaternion rotation;
    readonly float radius;

    ConvexShape(bool isBox, Vector3 center, Quaternion rotation, Vector3 half, Vector3 a, Vector3 b, float radius)
    {
        this.isBox = isBox;
        this.center = center;
        this.rotation = rotation;
        this.half = half;
        this.a = a;
        this.b = b;
        this.radius = radius;
    }

    /// <summary>
    /// Half sizes are made non-negative because clamping between -half and half needs ordered
    /// limits.
    /// </summary>
    public static ConvexShape Box(Vector3 center, Quaternion rotation, Vector3 half)
        => new(true, center, rotation, Vector3.Abs(half), default, default, 0);

    public static ConvexShape Capsule(Vector3 a, Vector3 b, float radius)
        => new(false, (a + b) / 2, Quaternion.Identity, default, a, b, Math.Abs(radius));

    public Bounds Bounds
    {
        get
        {
            if (!isBox) return Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            // Each matrix column holds what the local axes add to one world axis, and absolute
            // values pick the farthest corner: half (1, 2, 3) turned 90° about Z gives the extent
            // (2, 1, 3).
            var extent = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            return new Bounds(center, extent * 2);
        }
    }

    /// <summary>
    /// The conjugate undoes a rotation only when the quaternion has length 1, so a box needs a
    /// normalized one.
    /// </summary>
    Vector3 ToLocal(Vector3 p) => Vector3.Transform(p - center, Quaternion.Conjugate(rotation));
    Vector3 ToWorld(Vector3 local) => center + Vector3.Transform(local, rotation);

    /// <summary>Distance to the surface: negative inside.</summary>
    public float Distance(Vector3 p)
    {
        if (!isBox) return Vector3.Distance(p, ClosestOnSegment(p)) - radius;
        var q = Vector3.Abs(ToLocal(p)) - half;
        // Outside, the positive parts of q span the gap to the nearest face, edge or corner;
        // inside they vanish and the least negative q remains. With half (1, 1, 1), local (3, 0,
        // 0) gives 2 and (0.5, 0, 0) gives -0.5.
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    /// <summary>The nearest point of the shape; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        if (isBox) return ToWorld(Vector3.Clamp(ToLocal(p), -half, half));
        var s = ClosestOnSegment(p);
        var d = p - s;
        float length = d.Length();
        // The radius is not negative, so a zero length takes the first branch and is never divided
        // by.
        return length <= radius ? p : s + d / length * radius;
    }

    Vector3 ClosestOnSegment(Vector3 p)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="castRadius"/> (0: a ray) from the origin along the direction; a sweep that
    /// starts touching the shape does not hit it. Answers the travelled distance, the contact point and the normal.
    /// </summary>
    public bool Cast(Vector3 origin, Vector3 direction, float castRadius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0;
        point = normal = default;
        // The tracers look for an entry from outside and rely on this test. They also need a
        // direction of length 1, or their results would not be distances.
        if (Distance(origin) <= castRadius) return false;
        bool hit = isBox
            ? castRadius > 0 ? TraceBox(origin, direction, castRadius, maxDistance, out distance) : RayBox(origin, direction, out distance)
            : RayCapsule(origin, direction, radius + castRadius, out distance);
        if (!hit || distance > maxDistance) return false;
        var sphereCentre = origin + direction * distance;
        point = castRadius > 0 ? ClosestPoint(sphereCentre) : sphereCentre;
        normal = SurfaceNormal(sphereCentre, point);
        return true;
    }

    Vector3 SurfaceNormal(Vector3 outside, Vector3 onSurface)
    {
        var d = outside - onSurface;
        // A swept sphere's centre stands off from the contact, which gives the normal even at
        // edges and corners. For a ray the two points coincide, so the normal must come from the
        // shape itself.
        if (d.LengthSquared() > 1e-10f) return Vector3.Normalize(d);
        if (!isBox) return Vector3.Normalize(onSurface - ClosestOnSegment(onSurface));
        var local = ToLocal(onSurface);
        var q = Vector3.Abs(local) - half;
        // The face with the largest q is the nearest; ties go to X, then Y. With half (1, 2, 3),
        // local (1, 0.5, 0) gives q = (0, -1.5, -3) and so +X.
        var axis = q.X >= q.Y && q.X >= q.Z ? Vector3.UnitX * MathF.Sign(local.X)
                 : q.Y >= q.Z ? Vector3.UnitY * MathF.Sign(local.Y) : Vector3.UnitZ * MathF.Sign(local.Z);
        return Vector3.Transform(axis, rotation);
    }

    bool RayBox(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0;
        var o = ToLocal(origin);
        var d = Vector3.Transform(direction, Quaternion.Conjugate(rotation));
        // The ray is inside while it is between the faces of all three axes, hence the latest
        // entry and earliest exit. With half 1, a start at local x = -5 moving along +X enters at
        // 4 and exits at 6.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], h = half[axis];
            if (MathF.Abs(da) < Epsilon)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }
        if (enter > exit || enter < 0) return false;
        distance = enter;
        return true;
    }

    /// <summary>Sphere tracing against the box's exact distance field.</summary>
    bool TraceBox(Vector3 origin, Vector3 direction, float castRadius, float maxDistance, out float distance)
    {
        distance = 0;
        // The gap is the free distance in any direction, so a step cannot jump through the box.
        // The cap ends sweeps that move away under an infinite maxDistance; running out of steps
        // is a miss.
        for (int i = 0; i < 128 && distance <= maxDistance; i++)
        {
            float gap = Distance(origin + direction * distance) - castRadius;
            if (gap < 1e-5f) return true;
            distance += gap;
        }
        return false;
    }

    bool RayCapsule(Vector3 origin, Vector3 direction, float r, out float distance)
    {
        distance = float.PositiveInfinity;
        var ab = b - a;
        float abab = ab.LengthSquared();
        if (abab > Epsilon)
        {
            var ao = origin - a;
            float abd = Vector3.Dot(ab, direction), abao = Vector3.Dot(ab, ao);
            float qa = abab - abd * abd;
            // A ray parallel to the segment makes qa zero and can only enter through an end
            // sphere.
            if (qa > Epsilon)
            {
                float qb = abab * Vector3.Dot(direction, ao) - abao * abd;
                float qc = abab * ao.LengthSquared() - abao * abao - r * r * abab;
                float disc = qb * qb - qa * qc;
                if (disc >= 0)
                {
                    float t = (-qb - MathF.Sqrt(disc)) / qa;
                    float along = abao + t * abd;
                    // The cylinder's near root counts only between the ends, where along runs from
                    // 0 at a to abab at b. For a = (0, 0, 0), b = (0, 2, 0), r = 1 and a ray from
                    // (-5, 1, 0) along +X, t is 4 and along is 2 of 4.
                    if (t >= 0 && along > 0 && along < abab) distance = t;
                }
            }
        }
        if (RaySphere(origin, direction, a, r, out float ta)) distance = MathF.Min(distance, ta);
        if (RaySphere(origin, direction, b, r, out float tb)) distance = MathF.Min(distance, tb);
        return !float.IsPositiveInfinity(distance);
    }

    static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 c, float r, out float t)
    {
        var oc = origin - c;
        float bq = Vector3.Dot(oc, direction);
        float disc = bq * bq - (oc.LengthSquared() - r * r);
        // Solves t² + 2·bq·t + |oc|² - r² = 0 for the nearer root, which needs a unit direction;
        // -1 marks a miss.
        t = disc < 0 ? -1 : -bq - MathF.Sqrt(disc);
        return t >= 0;
    }

    public static bool Overlap(in ConvexShape s, in ConvexShape t)
    {
        if (!s.Bounds.Intersects(t.Bounds)) return false;
        if (s.isBox && t.isBox) return BoxesOverlap(s, t);
        if (s.isBox) return BoxTouchesCapsule(s, t);
        if (t.isBox) return BoxTouchesCapsule(t, s);
        return SegmentDistance(s.a, s.b, t.a, t.b) <= s.radius + t.radius;
    }

    /// <summary>The least box distance along the capsule's segment (a convex function, so a ternary search finds it).</summary>
    static bool BoxTouchesCapsule(in ConvexShape box, in ConvexShape capsule)
    {
        float lo = 0, hi = 1;
        var a = capsule.a;
        var ab = capsule.b - capsule.a;
        for (int i = 0; i < 40; i++)
        {
            // Each step drops the third that cannot hold the only minimum, so 40 steps narrow the
            // range to about 9e-8 of the segment.
            float m1 = lo + (hi - lo) / 3, m2 = hi - (hi - lo) / 3;
            if (box.Distance(a + ab * m1) <= box.Distance(a + ab * m2)) hi = m2; else lo = m1;
        }
        return box.Distance(a + ab * ((lo + hi) / 2)) <= capsule.radius;
    }

    /// <summary>The separating axis test of two oriented boxes.</summary>
    static bool BoxesOverlap(in ConvexShape s, in ConvexShape t)
    {
        // Slots 0 to 5 take the face normals of both boxes, 6 to 14 the cross products of their
        // edges, which catch boxes separated only edge to edge.
        Span<Vector3> axes = stackalloc Vector3[15];
        for (int i = 0; i < 3; i++)
        {
            axes[i] = Vector3.Transform(Unit(i), s.rotation);
            axes[3 + i] = Vector3.Transform(Unit(i), t.rotation);
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++) axes[6 + i * 3 + j] = Vector3.Cross(axes[i], axes[3 + j]);
        var offset = t.center - s.center;
        foreach (var axis in axes)
        {
            // Parallel edges give a cross product near zero, which has no usable direction; the
            // face normals cover that case.
            if (axis.LengthSquared() < Epsilon) continue;
            float reach = Project(s, axis) + Project(t, axis);
            if (MathF.Abs(Vector3.Dot(offset, axis)) > reach + Epsilon) return false;
        }
        return true;
    }

    /// <summary>
    /// The result scales with the axis's length, as does the offset it is compared with, so axes
    /// need not be normalized.
    /// </summary>
    static float Project(in ConvexShape box, Vector3 axis)
    {
        var local = Vector3.Transform(axis, Quaternion.Conjugate(box.rotation));
        return MathF.Abs(local.X) * box.half.X + MathF.Abs(local.Y) * box.half.Y + MathF.Abs(local.Z) * box.half.Z;
    }

    static Vector3 Unit(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;

    /// <summary>The shortest distance between two segments.</summary>
    static float SegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float aa = d1.LengthSquared(), ee = d2.LengthSquared(), ff = Vector3.Dot(d2, r);
        float s, t;
        if (aa <= Epsilon && ee <= Epsilon) return r.Length();
        if (aa <= Epsilon) { s = 0; t = Math.Clamp(ff / ee, 0, 1); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (ee <= Epsilon) { t = 0; s = Math.Clamp(-c / aa, 0, 1); }
            else
            {
                float bb = Vector3.Dot(d1, d2);
                float denominator = aa * ee - bb * bb;
                // Parallel segments have no single nearest pair, so s starts at 0 and t follows
                // from it.
                s = denominator > Epsilon ? Math.Clamp((bb * ff - c * ee) / denominator, 0, 1) : 0;
                t = (bb * s + ff) / ee;
                // Once t is pinned to an end, s must be found again for that end, or the pair
                // would not be the nearest.
                if (t < 0) { t = 0; s = Math.Clamp(-c / aa, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((bb - c) / aa, 0, 1); }
            }
        }
        return Vector3.Distance(p1 + d1 * s, p2 + d2 * t);
    }
}
