using System.Text;
using Platform.Rendering;

namespace Platform.RaylibHost;

/// <summary>
/// Where a text item's glyphs go, in its layout pixels: line by line, each line aligned within the measured box by
/// the item's alignment, glyph after glyph by their advances. Glyphs without a picture (spaces) are passed over.
/// Walked by <c>foreach</c>, without an allocation.
/// </summary>
internal ref struct GlyphLayout
{
    /// <summary>A glyph, the top-left corner of its picture and the layout pixels per glyph pixel.</summary>
    public readonly record struct Placed(RaylibFonts.Glyph Glyph, float X, float Y, float Scale);

    readonly RaylibFonts fonts;
    readonly string? font;
    readonly float fontSize, boxWidth, alignment, lineHeight, scale;
    SpanLineEnumerator lines;
    SpanRuneEnumerator runes;
    float x, y;
    bool inLine;

    public GlyphLayout(RaylibFonts fonts, in DrawItem item)
    {
        this.fonts = fonts;
        font = item.Font;
        fontSize = item.FontSize;
        boxWidth = item.Source.Width;
        alignment = item.Alignment;
        scale = item.FontSize / RaylibFonts.BaseSize;
        lineHeight = item.FontSize * (item.LineSpacing <= 0 ? 1 : item.LineSpacing);
        lines = (item.Text ?? "").AsSpan().EnumerateLines();
        y = -lineHeight;
    }

    public readonly GlyphLayout GetEnumerator() => this;

    public Placed Current { get; private set; }

    public bool MoveNext()
    {
        while (true)
        {
            if (!inLine)
            {
                if (!lines.MoveNext()) return false;
                var line = lines.Current;
                x = (boxWidth - fonts.LineWidth(line, fontSize, font)) * alignment;
                y += lineHeight;
                runes = line.EnumerateRunes();
                inLine = true;
            }
            if (!runes.MoveNext())
            {
                inLine = false;
                continue;
            }
            var g = fonts.Find(font, runes.Current.Value);
            float at = x;
            x += g.Advance * scale;
            if (g.Width <= 0) continue;
            Current = new Placed(g, at + g.OffsetX * scale, y + g.OffsetY * scale, scale);
            return true;
        }
    }
}
