using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// TrueType fonts found on the machine (DejaVu, then Noto), loaded once at the draw size with the glyphs
/// the game needs; raylib's built-in font when none is found. Also the platform's text measurer.
/// </summary>
internal sealed class RaylibFonts : ITextMeasurer, IDisposable
{
    public const int AtlasSize = 64;
    static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "C:/Windows/Fonts/arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    readonly Font font;
    readonly bool owned;

    public RaylibFonts()
    {
        var path = Candidates.FirstOrDefault(File.Exists);
        if (path == null)
        {
            Log.Warning("[Fonts] No TrueType font found; using the built-in font.");
            font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Codepoints();
        font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        owned = true;
    }

    public Font Font => font;

    /// <summary>Latin, Latin-1, Latin Extended-A, Greek, Cyrillic and common punctuation.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 0x250; c++) list.Add(c);
        for (int c = 0x370; c < 0x483; c++) list.Add(c);
        for (int c = 0x48A; c < 0x500; c++) list.Add(c);
        for (int c = 0x2010; c < 0x2050; c++) list.Add(c);
        list.Add(0x20AC);
        return [.. list];
    }

    public Vector2 Measure(string text, float fontSize, string? fontName) => Raylib.MeasureTextEx(font, text, fontSize, 0);

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
