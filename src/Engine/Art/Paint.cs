using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The colour a shape is filled with at each point: one colour, a gradient, or a procedural texture (wood grain,
/// fabric, tiles, wallpaper, grass). Textures are seeded, so the same seed paints the same pixels everywhere.
/// </summary>
public abstract class Paint
{
    public abstract Color At(Vector2 point);

    public static implicit operator Paint(Color color) => new Solid(color);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new Custom(p => Color.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, centre) / radius, 0, 1)));

    /// <summary>From <paramref name="from"/> at point a to <paramref name="to"/> at point b.</summary>
    public static Paint Linear(Vector2 a, Vector2 b, Color from, Color to)
    {
        var ab = b - a;
        return new Custom(p => Color.Lerp(from, to, Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1)));
    }

    /// <summary>Lit from the top left: <paramref name="colour"/> lighter near the top-left of the box and darker at the bottom-right.</summary>
    public static Paint Lit(Vector2 topLeft, Vector2 size, Color colour, float light = 0.35f, float dark = 0.3f)
    {
        var centre = topLeft + size * new Vector2(0.32f, 0.26f);
        float radius = size.Length() * 0.85f;
        var inner = Palette.Lighter(colour, light);
        var outer = Palette.Darker(colour, dark);
        return new Custom(p =>
        {
            float t = Math.Clamp(Vector2.Distance(p, centre) / radius, 0, 1);
            return t < 0.45f ? Color.Lerp(inner, colour, t / 0.45f) : Color.Lerp(colour, outer, (t - 0.45f) / 0.55f);
        });
    }

    /// <summary>Wood planks running across, <paramref name="plank"/> pixels tall, with grain lines and knots.</summary>
    public static Paint Wood(Color colour, int seed, float plank = 24, bool vertical = false) => new Custom(q =>
    {
        var p = vertical ? new Vector2(q.Y, q.X) : q;
        int row = (int)MathF.Floor(p.Y / plank);
        float along = p.X / 38f + row * 7.3f;
        float grain = MathF.Sin((p.Y * 0.9f + Noise.Fractal(new Vector2(along, p.Y / 9f), seed + row) * 14) * 0.8f) * 0.5f + 0.5f;
        float tone = 0.12f * (Noise.Lattice(row, 0, seed) - 0.5f) + 0.08f * (grain - 0.5f);
        float seam = p.Y - row * plank;
        var c = tone >= 0 ? Palette.Lighter(colour, tone) : Palette.Darker(colour, -tone);
        if (seam < 1.6f) c = Palette.Darker(colour, 0.35f);
        return c;
    });

    /// <summary>A woven cloth: fine crossing threads over the colour.</summary>
    public static Paint Fabric(Color colour, int seed, float thread = 3) => new Custom(p =>
    {
        float warp = MathF.Sin(p.X * MathF.PI / thread), weft = MathF.Sin(p.Y * MathF.PI / thread);
        float t = 0.06f * warp * weft + 0.06f * (Noise.Fractal(p / 14f, seed, 2) - 0.5f);
        return t >= 0 ? Palette.Lighter(colour, t) : Palette.Darker(colour, -t);
    });

    /// <summary>Square tiles of <paramref name="size"/> pixels in two tones, with grout lines.</summary>
    public static Paint Tiles(Color a, Color b, float size, int seed) => new Custom(p =>
    {
        int tx = (int)MathF.Floor(p.X / size), ty = (int)MathF.Floor(p.Y / size);
        float gx = p.X - tx * size, gy = p.Y - ty * size;
        if (gx < 1.5f || gy < 1.5f) return Palette.Darker(Color.Lerp(a, b, 0.5f), 0.3f);
        var c = (tx + ty) % 2 == 0 ? a : b;
        float shade = 0.06f * (Noise.Lattice(tx, ty, seed) - 0.5f) + (gx < 4 || gy < 4 ? 0.08f : 0);
        return Palette.Lighter(c, MathF.Max(0, shade));
    });

    /// <summary>Wallpaper: soft vertical stripes and a small repeated motif.</summary>
    public static Paint Wallpaper(Color colour, Color accent, int seed, float stripe = 28) => new Custom(p =>
    {
        float s = p.X / stripe - MathF.Floor(p.X / stripe);
        var c = s < 0.5f ? colour : Palette.Lighter(colour, 0.08f);
        var cell = new Vector2(MathF.Floor(p.X / stripe) * stripe + stripe * 0.25f, MathF.Floor(p.Y / stripe) * stripe + stripe * 0.5f);
        float dot = Vector2.Distance(p, cell);
        if (dot < stripe * 0.12f) c = Color.Lerp(c, accent, 0.7f);
        float wear = 0.05f * (Noise.Fractal(p / 40f, seed) - 0.5f);
        return wear >= 0 ? Palette.Lighter(c, wear) : Palette.Darker(c, -wear);
    });

    /// <summary>A lawn: mottled greens with short blades.</summary>
    public static Paint Grass(Color colour, int seed) => new Custom(p =>
    {
        float patch = Noise.Fractal(p / 22f, seed) - 0.5f;
        float blade = Noise.Value(new Vector2(p.X / 2.2f, p.Y / 7f), seed + 7) - 0.5f;
        float t = patch * 0.3f + blade * 0.18f;
        return t >= 0 ? Palette.Lighter(colour, t) : Palette.Darker(colour, -t);
    });

    /// <summary>This paint at a fraction of its opacity, to lay one texture thinly over another.</summary>
    public Paint Faded(float opacity) => new Custom(p =>
    {
        var c = At(p);
        return c.WithAlpha(c.A * opacity);
    });

    /// <summary>A worn, grimy look laid over any paint: blotches of <paramref name="grime"/> from noise.</summary>
    public static Paint Worn(Paint under, Color grime, int seed, float amount = 0.5f) => new Custom(p =>
    {
        float n = Noise.Fractal(p / 18f, seed);
        float t = Math.Clamp((n - (1 - amount)) * 3, 0, 0.8f);
        return Color.Lerp(under.At(p), grime.WithAlpha(under.At(p).A), t);
    });

    sealed class Solid(Color color) : Paint
    {
        public override Color At(Vector2 point) => color;
    }

    sealed class Custom(Func<Vector2, Color> at) : Paint
    {
        public override Color At(Vector2 point) => at(point);
    }
}
