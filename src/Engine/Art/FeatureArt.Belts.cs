using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The moving floors: "Feature/Conveyor/Forward" and "Feature/Conveyor/Turn", a rubber belt between steel rails
/// with yellow chevron treads pointing where it carries, so the direction shows between the pieces it holds (unturned: a straight belt carrying to the
/// left, a turn coming in at the top edge and leaving at the left edge); "Feature/Portal/In" and
/// "Feature/Portal/Out", a teleporter's swirling mouth, blue where pieces go in and orange where they come out.
/// </summary>
public sealed partial class FeatureArt
{
    static readonly Color Rubber = new(0.24f, 0.24f, 0.3f);
    static readonly Color Rail = new(0.72f, 0.75f, 0.8f);
    static readonly Color Treads = new(1f, 0.82f, 0.2f, 0.85f);

    static void StraightBelt(Painter p)
    {
        var belt = Shape.Rect(new(-2, 16), new(104, 68));
        p.Fill(belt, Paint.Linear(new(0, 16), new(0, 84), Palette.Lighter(Rubber, 0.15f), Palette.Darker(Rubber, 0.2f)));
        for (int i = 0; i < 5; i++) p.Fill(Shape.Path([new(20 + i * 20, 20), new(6 + i * 20, 50), new(20 + i * 20, 80)], 5), Treads);
        foreach (float y in new[] { 11f, 89f }) Look.Flat(p, Shape.Rect(new(-2, y - 5), new(104, 10)), Rail);
    }

    /// <summary>The belt round a quarter turn; its treads point along the turn, from the top edge to the left edge.</summary>
    static void TurnBelt(Painter p)
    {
        var belt = Shape.Circle(Vector2.Zero, 84).Minus(Shape.Circle(Vector2.Zero, 16)).Within(Shape.Rect(new(-2, -2), new(104, 104)));
        p.Fill(belt, Paint.Radial(Vector2.Zero, 84, Palette.Lighter(Rubber, 0.15f), Palette.Darker(Rubber, 0.2f)));
        static Vector2 At(float r, float angle) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        for (int i = 0; i < 3; i++)
        {
            float tip = 0.45f + i * 0.5f, back = tip - 0.32f;
            p.Fill(Shape.Path([At(22, back + 0.12f), At(50, tip), At(80, back + 0.05f)], 5), Treads);
        }
        foreach (float r in new[] { 11f, 89f }) Look.Flat(p, Shape.Ring(Vector2.Zero, r, 10).Within(Shape.Rect(Vector2.Zero, new(100, 100))), Rail);
    }

    static void Portal(Painter p, bool entrance)
    {
        var glow = entrance ? new Color(0.3f, 0.85f, 1f) : new Color(1f, 0.58f, 0.2f);
        var mouth = Shape.Circle(Mid, 42);
        Look.Solid(p, Shape.Ring(Mid, 44, 8), Palette.Darker(glow, 0.35f));
        p.Fill(mouth.Grown(-4), Paint.Radial(Mid, 40, new Color(0.08f, 0.06f, 0.2f), Palette.Darker(glow, 0.1f)));
        for (int arm = 0; arm < 3; arm++)
        {
            var points = new List<Vector2>();
            for (int i = 0; i <= 14; i++)
            {
                float t = i / 14f, a = arm * MathF.Tau / 3 + t * 2.6f * (entrance ? 1 : -1);
                points.Add(Mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (6 + t * 32));
            }
            p.Fill(Shape.Path(points, 5), Palette.Lighter(glow, 0.45f).WithAlpha(0.9f));
        }
        p.Circle(Mid, 7, Palette.Lighter(glow, 0.8f));
        Look.Gloss(p, new(34, 28), new(10, 5), 0.5f);
    }
}
