using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Platform.RaylibHost;

/// <summary>
/// Glyphs of the machine's TrueType fonts, rasterised at <see cref="BaseSize"/> pixels on first use into a
/// <see cref="GlyphAtlas"/>. Each character comes from the first file of its family's chain (<see cref="Fonts"/>)
/// that has it, so Latin, Cyrillic, Greek, Arabic and CJK text mix freely; with no font file raylib's built-in font
/// draws. Also the platform's text measurer, so layout sees the same advances the drawing uses.
/// </summary>
internal sealed unsafe class RaylibFonts : ITextMeasurer, IDisposable
{
    public const int BaseSize = 64;

    /// <summary>One glyph: its picture in a page (rows from the top), placement and advance, in pixels at <see cref="BaseSize"/>.</summary>
    public readonly record struct Glyph(Texture2D Page, Rectangle Source, float OffsetX, float OffsetY, float Width, float Height, float Advance);

    readonly GlyphAtlas atlas = new();
    readonly Dictionary<string, TrueTypeFile?> files = [];
    readonly Dictionary<string, TrueTypeFile[]> chains = [];
    readonly Dictionary<(TrueTypeFile, int), Glyph> rasterised = [];
    readonly Dictionary<string, Dictionary<int, Glyph>> byFamily = [];
    readonly Font builtin = Raylib.GetFontDefault();

    public Glyph Find(string? family, int codepoint)
    {
        var key = family ?? Fonts.DefaultFamily;
        if (!byFamily.TryGetValue(key, out var map)) byFamily[key] = map = [];
        if (map.TryGetValue(codepoint, out var glyph)) return glyph;
        glyph = Resolve(key, codepoint);
        map[codepoint] = glyph;
        return glyph;
    }

    Glyph Resolve(string family, int codepoint)
    {
        var chain = Chain(family);
        foreach (var file in chain)
            if (file.Has(codepoint)) return Rasterise(file, codepoint);
        if (chain.Length > 0 && codepoint != '?' && !char.IsControl((char)Math.Min(codepoint, 0xFFFF)))
            return Find(family, '?');
        return Builtin(codepoint);
    }

    TrueTypeFile[] Chain(string family)
    {
        if (chains.TryGetValue(family, out var chain)) return chain;
        var list = new List<TrueTypeFile>();
        foreach (var path in Fonts.FilesOf(family))
        {
            if (!files.TryGetValue(path, out var file)) files[path] = file = TrueTypeFile.Load(path);
            if (file != null) list.Add(file);
        }
        if (list.Count == 0) Log.Warning($"[Fonts] No TrueType font found for '{family}'; using the built-in font.");
        return chains[family] = [.. list];
    }

    Glyph Rasterise(TrueTypeFile file, int codepoint)
    {
        if (rasterised.TryGetValue((file, codepoint), out var known)) return known;
        Glyph glyph;
        int cp = codepoint;
        fixed (byte* data = file.Data)
        {
            var info = Raylib.LoadFontData(data, file.Data.Length, BaseSize, &cp, 1, FontType.Default);
            if (info == null) return rasterised[(file, codepoint)] = Builtin(codepoint);
            var image = info[0].Image;
            float advance = info[0].AdvanceX > 0 ? info[0].AdvanceX : image.Width;
            if (image.Data == null || image.Width == 0 || image.Height == 0)
                glyph = new Glyph(default, default, 0, 0, 0, 0, advance);
            else
            {
                var (page, rect) = atlas.Add(image);
                glyph = new Glyph(page, rect, info[0].OffsetX, info[0].OffsetY, image.Width, image.Height, advance);
            }
            Raylib.UnloadFontData(info, 1);
        }
        return rasterised[(file, codepoint)] = glyph;
    }

    /// <summary>A glyph of raylib's built-in font, scaled up from its own size.</summary>
    Glyph Builtin(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(builtin, codepoint);
        var rec = builtin.Recs[index];
        var info = builtin.Glyphs[index];
        float s = (float)BaseSize / builtin.BaseSize;
        float advance = (info.AdvanceX > 0 ? info.AdvanceX : rec.Width) + 1;
        return new Glyph(builtin.Texture, rec, info.OffsetX * s, info.OffsetY * s, rec.Width * s, rec.Height * s, advance * s);
    }

    public Vector2 Measure(string text, float fontSize, string? font, float lineSpacing = 1f)
    {
        if (text.Length == 0) return Vector2.Zero;
        float scale = fontSize / BaseSize, widest = 0, line = 0;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            line += Find(font, rune.Value).Advance * scale;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, fontSize + (lines - 1) * fontSize * lineSpacing);
    }

    /// <summary>The width of one line of text at a font size.</summary>
    public float LineWidth(ReadOnlySpan<char> line, float fontSize, string? font)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes()) width += Find(font, rune.Value).Advance;
        return width * fontSize / BaseSize;
    }

    public void Dispose() => atlas.Dispose();
}
