using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>The colour a shape is filled with at each point: one colour, or a gradient.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 point);

    public static implicit operator Paint(Color color) => new Solid(color);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialGradient(centre, radius, inner, outer);

    /// <summary>From <paramref name="from"/> at point a to <paramref name="to"/> at point b.</summary>
    public static Paint Linear(Vector2 a, Vector2 b, Color from, Color to) => new LinearGradient(a, b, from, to);

    sealed class Solid(Color color) : Paint
    {
        public override Color At(Vector2 point) => color;
    }

    sealed class RadialGradient(Vector2 centre, float radius, Color inner, Color outer) : Paint
    {
        public override Color At(Vector2 point) => Color.Lerp(inner, outer, Vector2.Distance(point, centre) / radius);
    }

    sealed class LinearGradient(Vector2 a, Vector2 b, Color from, Color to) : Paint
    {
        public override Color At(Vector2 point)
        {
            var ab = b - a;
            return Color.Lerp(from, to, Vector2.Dot(point - a, ab) / ab.LengthSquared());
        }
    }
}
