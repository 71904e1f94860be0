using System.Numerics;
using Platform.Rendering;
using Platform.UI.Text;

namespace Platform.UI.Widgets;

/// <summary>
/// Builds a text's mesh: one quad per character of the marked-up text, markup included, in text order, so its
/// vertex stream holds six vertices per character (6k top-left, 6k + 1 top-right, 6k + 2 and 6k + 3 bottom-right,
/// 6k + 4 bottom-left, 6k + 5 top-left again). A character that is not drawn (markup, a line break, a space ending a
/// line) gets an empty quad where the pen stands after the character before it. The mesh ends before the first
/// character of a line the text's height cuts off.
/// </summary>
internal static class TextMeshBuilder
{
    readonly record struct Pen(float X, float Top, float Bottom);

    /// <param name="sourceIndexes">For each character of the plain text, its index in <paramref name="source"/>.</param>
    /// <param name="toLocal">Maps a point of the text block (y down from its top-left) to the graphic's local plane.</param>
    public static void Build(VertexHelper vh, string source, IReadOnlyList<int> sourceIndexes, TextLayoutResult layout,
        Func<Vector2, Vector2> toLocal, float cutBelow, Color32 plainColor)
    {
        vh.Clear();
        var glyphAt = new TextGlyph?[source.Length];
        foreach (var glyph in layout.Glyphs)
            if (glyph.Index < sourceIndexes.Count) glyphAt[sourceIndexes[glyph.Index]] = glyph;
        if (layout.Glyphs.Count == 0) return;

        var first = layout.Glyphs[0];
        var pen = PenOf(toLocal, first.Position, first.Height);
        for (int k = 0; k < source.Length; k++)
        {
            if (glyphAt[k] is not { } glyph)
            {
                AddQuad(vh, pen.X, pen.X, pen.Top, pen.Bottom, plainColor);
                continue;
            }
            if (glyph.Position.Y + glyph.Height > cutBelow) return;
            var start = PenOf(toLocal, glyph.Position, glyph.Height);
            float right = toLocal(glyph.Position + new Vector2(glyph.Width, 0)).X;
            AddQuad(vh, start.X, right, start.Top, start.Bottom, (Color32)glyph.Color);
            pen = start with { X = right };
        }
    }

    static Pen PenOf(Func<Vector2, Vector2> toLocal, Vector2 topLeft, float height)
    {
        var top = toLocal(topLeft);
        return new Pen(top.X, top.Y, toLocal(topLeft + new Vector2(0, height)).Y);
    }

    static void AddQuad(VertexHelper vh, float left, float right, float top, float bottom, Color32 color)
    {
        Span<UIVertex> corners =
        [
            new(new Vector3(left, top, 0), color, new Vector2(0, 1)),
            new(new Vector3(right, top, 0), color, new Vector2(1, 1)),
            new(new Vector3(right, bottom, 0), color, new Vector2(1, 0)),
            new(new Vector3(left, bottom, 0), color, Vector2.Zero),
        ];
        vh.AddUIVertexQuad(corners);
    }
}
