/*
 * Answers containment, ray and overlap queries from a centre plus either a radius or half sizes
 * along two perpendicular unit axes. Dot products with those axes take a point into the box's
 * frame, where plain coordinate comparisons suffice, and ToWorldDirection turns results back.
 * Raycast settles a start inside the shape first, so RayBox and RayCircle only look for an entry
 * from outside.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A 2D collider's shape in world space: an oriented box or a circle.</summary>
internal readonly struct Shape2D
{
    const float Epsilon = 1e-6f;

    readonly bool isBox;
    readonly Vector2 center, half, axisX, axisY;
    readonly float radius;

    Shape2D(bool isBox, Vector2 center, float angle, Vector2 half, float radius)
    {
        this.isBox = isBox;
        this.center = center;
        this.half = Vector2.Abs(half);
        this.radius = MathF.Abs(radius);
        axisX = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Turning axisX a quarter turn counter-clockwise keeps both axes perpendicular and of
        // length 1, which ToLocal needs to preserve distances.
        axisY = new Vector2(-axisX.Y, axisX.X);
    }

    public static Shape2D Box(Vector2 center, float angleRadians, Vector2 half) => new(true, center, angleRadians, half, 0);
    public static Shape2D Circle(Vector2 center, float radius) => new(false, center, 0, default, radius);

    Vector2 ToLocal(Vector2 p)
    {
        var d = p - center;
        return new Vector2(Vector2.Dot(d, axisX), Vector2.Dot(d, axisY));
    }

    /// <summary>
    /// Only rotates; a caller converting a point must add the center itself, as ClosestPoint does.
    /// </summary>
    Vector2 ToWorldDirection(Vector2 local) => axisX * local.X + axisY * local.Y;

    public bool Contains(Vector2 p)
    {
        if (!isBox) return Vector2.DistanceSquared(p, center) <= radius * radius;
        var l = ToLocal(p);
        return MathF.Abs(l.X) <= half.X && MathF.Abs(l.Y) <= half.Y;
    }

    Vector2 ClosestPoint(Vector2 p)
    {
        if (!isBox)
        {
            var d = p - center;
            float length = d.Length();
            return length <= radius || length == 0 ? p : center + d / length * radius;
        }
        var l = Vector2.Clamp(ToLocal(p), -half, half);
        return center + ToWorldDirection(l);
    }

    /// <summary>A ray from inside meets the shape at once (distance 0, normal against the direction).</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = -direction;
        // Containment comes before the zero-direction check so that a ray without direction still
        // works as a point test. Any other direction must have length 1 for the result to be a
        // distance.
        if (Contains(origin)) return true;
        if (direction == Vector2.Zero) return false;
        return isBox ? RayBox(origin, direction, out distance, out normal) : RayCircle(origin, direction, out distance, out normal);
    }

    bool RayCircle(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        var oc = origin - center;
        float b = Vector2.Dot(oc, direction);
        float disc = b * b - (oc.LengthSquared() - radius * radius);
        // Takes the nearer root, or -1 when the line misses. For radius 1 at (0, 0), a ray from
        // (-3, 0) along +X has b = -3 and disc = 1, so it meets the circle at 2 with normal (-1,
        // 0).
        distance = disc < 0 ? -1 : -b - MathF.Sqrt(disc);
        normal = distance >= 0 ? Vector2.Normalize(origin + direction * distance - center) : default;
        return distance >= 0;
    }

    bool RayBox(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var o = ToLocal(origin);
        var d = new Vector2(Vector2.Dot(direction, axisX), Vector2.Dot(direction, axisY));
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        var enterNormal = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y, h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(da) < Epsilon)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            // The axis entered last is the face really met, so its normal is kept, pointing
            // against the movement: da > 0 enters through the low face and gives -1. On an exact
            // corner the strict comparison leaves X the winner.
            if (MathF.Min(t1, t2) > enter)
            {
                enter = MathF.Min(t1, t2);
                enterNormal = axis == 0 ? new Vector2(-MathF.Sign(da), 0) : new Vector2(0, -MathF.Sign(da));
            }
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }
        // A negative entry lies behind the origin, and entering after exiting means the ray passes
        // beside the box.
        if (enter > exit || enter < 0) return false;
        distance = enter;
        normal = ToWorldDirection(enterNormal);
        return true;
    }

    public static bool Overlap(in Shape2D s, in Shape2D t)
    {
        if (!s.isBox && !t.isBox) return Vector2.Distance(s.center, t.center) <= s.radius + t.radius;
        // Two circles are ruled out above, so s is a box here, and the circle touches it when the
        // box's nearest point is within the radius.
        if (!t.isBox) return Vector2.Distance(s.ClosestPoint(t.center), t.center) <= t.radius;
        if (!s.isBox) return Vector2.Distance(t.ClosestPoint(s.center), s.center) <= s.radius;
        // In the plane two boxes are apart only if one of their own axes separates them, so these
        // four are enough.
        foreach (var axis in (ReadOnlySpan<Vector2>)[s.axisX, s.axisY, t.axisX, t.axisY])
        {
            float reach = s.Project(axis) + t.Project(axis);
            if (MathF.Abs(Vector2.Dot(t.center - s.center, axis)) > reach + Epsilon) return false;
        }
        return true;
    }

    float Project(Vector2 axis) => MathF.Abs(Vector2.Dot(axis, axisX)) * half.X + MathF.Abs(Vector2.Dot(axis, axisY)) * half.Y;
}
