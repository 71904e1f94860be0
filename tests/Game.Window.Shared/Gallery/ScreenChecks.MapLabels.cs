using System.Drawing;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>The check of the texts drawn on the map itself: each on its plate, and standing out from the art under it.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The least contrast (of the two colours' luminance, 1 to 21) a text needs against the art under it to read.</summary>
    const float ReadableContrast = 3;
    /// <summary>A pixel this close (0 to 1, per channel) to a text's colour is one of its letters.</summary>
    const float LetterColour = 0.15f;

    /// <summary>
    /// Every text drawn on the map (a sign's name) lies on the plate it is written on and stands out from the art under
    /// it: against the middle colour of the drawn frame's pixels under it (its letters' own pixels left out), its colour
    /// has a contrast of at least 3. <paramref name="pixel"/> reads the drawn frame (stage pixels, y down).
    /// </summary>
    public static IEnumerable<string> MapTexts(IReadOnlyList<MapLabel> labels, Func<int, int, Color> pixel, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        foreach (var label in labels)
        {
            var ink = RectangleF.Intersect(label.Ink, stage);
            if (ink.Width < 4 || ink.Height < 4) continue;
            if (label.Plate is not { } plate) yield return $"{label.Path}: \"{Short(label.Text)}\" is drawn on the map with no plate under it";
            else if (Beyond(label.Ink, plate) > Tolerance) yield return $"{label.Path}: \"{Short(label.Text)}\" runs {Beyond(label.Ink, plate):F0} px off its plate on the map";
            if (Background(ink, label.Colour, pixel) is { } under && Contrast(label.Colour, under) < ReadableContrast)
                yield return $"{label.Path}: \"{Short(label.Text)}\" stands out from the map under it by a contrast of {Contrast(label.Colour, under):0.0} ({ReadableContrast:0} belongs)";
        }
    }

    /// <summary>The middle colour of the pixels under a text that are not its letters, or none when its letters fill its box.</summary>
    static Color? Background(RectangleF ink, Color letters, Func<int, int, Color> pixel)
    {
        var under = new List<Color>();
        for (int y = (int)ink.Top; y < (int)ink.Bottom; y++)
            for (int x = (int)ink.Left; x < (int)ink.Right; x++)
                if (pixel(x, y) is var c && !(Math.Abs(c.R - letters.R) <= LetterColour && Math.Abs(c.G - letters.G) <= LetterColour && Math.Abs(c.B - letters.B) <= LetterColour))
                    under.Add(c);
        return under.Count < 16 ? null : Middle(under);
    }

    /// <summary>The middle colour of some pixels: each channel's median.</summary>
    static Color Middle(IReadOnlyList<Color> colours)
    {
        float Channel(Func<Color, float> channel) => colours.Select(channel).Order().ElementAt(colours.Count / 2);
        return new Color(Channel(c => c.R), Channel(c => c.G), Channel(c => c.B));
    }

    /// <summary>The contrast of two colours: the ratio of their relative luminance, each lifted by 0.05 (1 for one colour, 21 for black on white).</summary>
    static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
