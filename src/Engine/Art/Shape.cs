using System.Numerics;

namespace Platform.Art;

/// <summary>
/// A shape to paint: a signed distance in pixels (negative inside) and the box it lies in. Painters fill, outline,
/// shadow and light any shape the same way, so every family gets the same edges.
/// </summary>
public sealed class Shape
{
    readonly Func<Vector2, float> distance;

    public Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance)
    {
        Min = min;
        Max = max;
        this.distance = distance;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float Distance(Vector2 point) => distance(point);

    /// <summary>The outward direction of the edge nearest a point (the distance's gradient).</summary>
    public Vector2 Normal(Vector2 point)
    {
        const float h = 0.75f;
        var n = new Vector2(distance(point + new Vector2(h, 0)) - distance(point - new Vector2(h, 0)),
            distance(point + new Vector2(0, h)) - distance(point - new Vector2(0, h)));
        return n.LengthSquared() < 1e-8f ? Vector2.Zero : Vector2.Normalize(n);
    }

    /// <summary>The shape grown outwards by <paramref name="amount"/> pixels (shrunk when negative).</summary>
    public Shape Grown(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount), p => distance(p) - amount);

    public Shape Moved(Vector2 by) => new(Min + by, Max + by, p => distance(p - by));

    /// <summary>Both shapes as one (their union, edges merged).</summary>
    public Shape Union(Shape other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max), p => MathF.Min(distance(p), other.distance(p)));

    /// <summary>This shape with <paramref name="other"/> cut out of it.</summary>
    public Shape Minus(Shape other) => new(Min, Max, p => MathF.Max(distance(p), -other.distance(p)));

    /// <summary>Where both shapes overlap.</summary>
    public Shape Within(Shape other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max), p => MathF.Max(distance(p), other.distance(p)));

    public static Shape UnionOf(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a.Union(b));

    public static Shape Circle(Vector2 c, float r) => new(c - new Vector2(r + 1), c + new Vector2(r + 1), p => Vector2.Distance(p, c) - r);

    public static Shape Ring(Vector2 c, float r, float thickness)
        => new(c - new Vector2(r + thickness), c + new Vector2(r + thickness), p => MathF.Abs(Vector2.Distance(p, c) - r) - thickness / 2);

    public static Shape Ellipse(Vector2 c, Vector2 radii)
        => new(c - radii - Vector2.One, c + radii + Vector2.One, p => (((p - c) / radii).Length() - 1) * MathF.Min(radii.X, radii.Y));

    /// <summary>A rectangle from its top-left corner and size, with rounded corners.</summary>
    public static Shape RoundedRect(Vector2 topLeft, Vector2 size, float radius)
    {
        var half = size / 2;
        var c = topLeft + half;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new(topLeft - Vector2.One, topLeft + size + Vector2.One, p =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    public static Shape Rect(Vector2 topLeft, Vector2 size) => RoundedRect(topLeft, size, 0);

    /// <summary>A line of a given thickness with round ends.</summary>
    public static Shape Line(Vector2 a, Vector2 b, float thickness)
    {
        var pad = new Vector2(thickness + 1);
        return new(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad, p => SegmentDistance(p, a, b) - thickness / 2);
    }

    /// <summary>A round-ended stroke through the points in order (a curve drawn as short segments).</summary>
    public static Shape Path(IReadOnlyList<Vector2> points, float thickness)
    {
        var pad = new Vector2(thickness + 1);
        var min = points.Aggregate(Vector2.Min) - pad;
        var max = points.Aggregate(Vector2.Max) + pad;
        var pts = points.ToArray();
        return new(min, max, p =>
        {
            float d = float.MaxValue;
            for (int i = 1; i < pts.Length; i++) d = MathF.Min(d, SegmentDistance(p, pts[i - 1], pts[i]));
            return d - thickness / 2;
        });
    }

    /// <summary>The points of a quadratic curve from a to b bent towards control, for <see cref="Path"/> and <see cref="Polygon"/>.</summary>
    public static List<Vector2> Curve(Vector2 a, Vector2 control, Vector2 b, int steps = 12)
    {
        var points = new List<Vector2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            points.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b);
        }
        return points;
    }

    /// <summary>A filled polygon (any winding; corners in order).</summary>
    public static Shape Polygon(ReadOnlySpan<Vector2> corners)
    {
        var points = corners.ToArray();
        var min = points.Aggregate(Vector2.Min) - Vector2.One;
        var max = points.Aggregate(Vector2.Max) + Vector2.One;
        return new(min, max, p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(p, points[i], points[j]));
                if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                    && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X) inside = !inside;
            }
            return inside ? -d : d;
        });
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up.</summary>
    public static Shape Star(Vector2 c, float outer, float inner, int points, float turn = 0)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = turn - MathF.PI / 2 + i * MathF.PI / points;
            corners[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(corners);
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners around a centre.</summary>
    public static Shape RegularPolygon(Vector2 c, float radius, int sides, float turn = 0)
    {
        var corners = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = turn - MathF.PI / 2 + i * MathF.Tau / sides;
            corners[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Polygon(corners);
    }

    /// <summary>A heart of about <paramref name="r"/> pixels' half width, its point down.</summary>
    public static Shape Heart(Vector2 c, float r)
        => Circle(c + new Vector2(-r * 0.45f, -r * 0.25f), r * 0.52f)
            .Union(Circle(c + new Vector2(r * 0.45f, -r * 0.25f), r * 0.52f))
            .Union(Polygon([c + new Vector2(-r * 0.93f, -r * 0.05f), c + new Vector2(r * 0.93f, -r * 0.05f), c + new Vector2(0, r * 0.95f)]));

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
