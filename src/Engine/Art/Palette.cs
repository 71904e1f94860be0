using Platform.Rendering;

namespace Platform.Art;

/// <summary>The colours of the drawings: one per piece colour (named as the board's element colours) and a few shared tones.</summary>
public static class Palette
{
    public static readonly IReadOnlyDictionary<string, Color> Pieces = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["None"] = new(0.93f, 0.93f, 0.95f),
        ["Red"] = new(0.90f, 0.18f, 0.20f),
        ["Blue"] = new(0.16f, 0.46f, 0.95f),
        ["Green"] = new(0.20f, 0.72f, 0.28f),
        ["Yellow"] = new(0.99f, 0.80f, 0.12f),
        ["Purple"] = new(0.60f, 0.28f, 0.86f),
        ["Brown"] = new(0.58f, 0.36f, 0.18f),
        ["Pink"] = new(0.98f, 0.48f, 0.74f),
        ["MagicMirror"] = new(0.78f, 0.86f, 0.94f),
        ["AlternaterColor"] = new(0.95f, 0.55f, 0.15f),
        ["MushroomColor"] = new(0.86f, 0.26f, 0.22f),
        ["Popcorn"] = new(0.99f, 0.95f, 0.82f),
    };

    public static readonly Color Glint = new(1, 1, 1, 0.75f);
    public static readonly Color Wood = new(0.62f, 0.42f, 0.22f);
    public static readonly Color Cream = new(0.99f, 0.94f, 0.84f);
    public static readonly Color Ink = new(0.30f, 0.18f, 0.12f);

    public static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);
    public static Color Darker(Color c, float t) => Color.Lerp(c, Color.Black.WithAlpha(c.A), t);

    /// <summary>A colour picked by a stable hash of a text, for drawings that vary by name.</summary>
    public static Color FromName(string name, float saturation = 0.55f, float value = 0.85f)
    {
        float hue = StableHash(name) % 360 / 360f;
        return FromHsv(hue, saturation, value);
    }

    public static Color FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }

    /// <summary>FNV-1a of a text: the same on every run and machine.</summary>
    public static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char ch in text) h = (h ^ ch) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }
}
