using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The game's one art direction in code (README.md writes it down): light from the top left, a soft shadow to the
/// bottom right, an outline in a dark tone of the shape's own colour, a lit body, a rim of light and a shade
/// inside the edge, and a gloss spot. Sizes are given for a 100-pixel cell and scale with <c>scale</c>.
/// </summary>
public static class Look
{
    public const float Outline = 3f;
    public const float Corner = 14f;
    public static readonly Vector2 ShadowOffset = new(2.5f, 4.5f);
    public const float ShadowBlur = 4f;
    public static readonly Color ShadowColour = new(0.16f, 0.06f, 0.12f, 0.38f);

    /// <summary>A solid object: shadow, outline, lit body, rim light and shade.</summary>
    public static void Solid(Painter p, Shape shape, Color colour, float scale = 1, bool shadow = true)
        => Solid(p, shape, colour, Paint.Lit(shape.Min, shape.Max - shape.Min, colour), scale, shadow);

    /// <summary>A solid object filled with a given paint (a texture, say); outline and light come from <paramref name="colour"/>.</summary>
    public static void Solid(Painter p, Shape shape, Color colour, Paint fill, float scale = 1, bool shadow = true)
    {
        if (shadow) p.Shadow(shape, ShadowOffset * scale, ShadowBlur * scale, ShadowColour);
        p.Outline(shape, Outline * scale, OutlineOf(colour));
        p.Fill(shape, fill);
        p.Rim(shape, 7 * scale, Palette.Darker(colour, 0.4f).WithAlpha(0.55f), -Painter.TowardsLight);
        p.Rim(shape, 5 * scale, Palette.Lighter(colour, 0.75f).WithAlpha(0.75f), Painter.TowardsLight);
    }

    /// <summary>A flat part of a larger object (no shadow of its own): outline, fill and a light rim.</summary>
    public static void Flat(Painter p, Shape shape, Color colour, float scale = 1)
    {
        p.Outline(shape, Outline * 0.7f * scale, OutlineOf(colour));
        p.Fill(shape, Paint.Lit(shape.Min, shape.Max - shape.Min, colour, 0.2f, 0.15f));
        p.Rim(shape, 3 * scale, Palette.Lighter(colour, 0.6f).WithAlpha(0.6f), Painter.TowardsLight);
    }

    /// <summary>The glossy white spot of a shiny surface.</summary>
    public static void Gloss(Painter p, Vector2 centre, Vector2 radii, float strength = 0.85f)
    {
        p.Ellipse(centre, radii, Paint.Radial(centre - radii * 0.2f, MathF.Max(radii.X, radii.Y) * 1.1f, Color.White.WithAlpha(strength), Color.White.WithAlpha(0.05f)));
    }

    /// <summary>The outline tone of a colour: much darker, a touch warmer.</summary>
    public static Color OutlineOf(Color c) => Color.Lerp(Palette.Darker(c, 0.62f), new Color(0.25f, 0.08f, 0.12f), 0.25f);

    /// <summary>A white glyph with a dark outline and a small shadow, as markings and icon signs are drawn.</summary>
    public static void Sign(Painter p, Shape shape, float scale = 1, Color? fill = null)
    {
        p.Shadow(shape, new Vector2(1, 2) * scale, 1.5f * scale, ShadowColour);
        p.Outline(shape, 2.5f * scale, new Color(0.2f, 0.1f, 0.16f, 0.9f));
        p.Fill(shape, fill ?? Color.White);
    }
}
