using System.Numerics;

namespace Platform.Rendering;

/// <summary>A line of text in the world. <see cref="CharacterSize"/> is the line height in world units;
/// <see cref="Anchor"/> is the point of the text box (fractions, y down) placed at the object.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public float CharacterSize { get; set; } = 0.5f;
    public string? Font { get; set; }
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    internal override void Emit(DrawList list, in Matrix3x2 worldToSurface, int cameraOrder)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        const float glyphPixels = 64f;
        var measured = TextMeasure.Current.Measure(Text, glyphPixels, Font);
        float s = CharacterSize / glyphPixels;
        var pixelsToLocal = new Matrix3x2(s, 0, 0, -s, -Anchor.X * measured.X * s, Anchor.Y * measured.Y * s);
        var item = NewItem(DrawKind.Text, cameraOrder);
        item.Transform = pixelsToLocal * WorldPlane() * worldToSurface;
        item.Text = Text;
        item.FontSize = glyphPixels;
        item.Font = Font;
        list.Add(item);
    }
}

/// <summary>Measures text for layout; the window backend installs the real font metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of the text at a font size in pixels.</summary>
    Vector2 Measure(string text, float fontSize, string? font);
}

public static class TextMeasure
{
    /// <summary>The measurer in use: an estimate of 0.55 em per character until a backend installs real metrics.</summary>
    public static ITextMeasurer Current { get; set; } = new EstimatedMeasurer();

    sealed class EstimatedMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, string? font)
        {
            var lines = text.Split('\n');
            int longest = lines.Max(l => l.Length);
            return new Vector2(longest * fontSize * 0.55f, lines.Length * fontSize);
        }
    }
}
