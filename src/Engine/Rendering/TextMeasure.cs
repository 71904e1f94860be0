using System.Numerics;

namespace Platform.Rendering;

/// <summary>Measures text for layout; the window backend installs one with the real font metrics.</summary>
public interface ITextMeasurer
{
    /// <summary>Width (the longest line) and height (lines × line height) in pixels of the text at a font size in pixels.</summary>
    Vector2 Measure(string text, float fontSize, string? font, float lineSpacing = 1f);
}

/// <summary>The measurer without a window: 0.55 em per character, one em per line; deterministic for tests.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public Vector2 Measure(string text, float fontSize, string? font, float lineSpacing = 1f)
    {
        if (text.Length == 0) return Vector2.Zero;
        int lines = 1, longest = 0, current = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { lines++; current = 0; continue; }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * fontSize * 0.55f, fontSize + (lines - 1) * fontSize * lineSpacing);
    }
}

/// <summary>The measurer of the current runtime (the estimate when none runs).</summary>
public static class TextMeasure
{
    public static ITextMeasurer Current => Runtime.CurrentOrNull?.Rendering.TextMeasurer ?? EstimatedTextMeasurer.Instance;
}
