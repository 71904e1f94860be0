using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a modal window against what stands below it: nothing below is drawn over the window's frame or lies across its edge.</summary>
internal static partial class ScreenChecks
{
    /// <summary>
    /// A modal window stands above the screen it opens over, which gives way to it: no picture, text or button of
    /// what stands below (the map's HUD and its bottom bar, its gift tags, the map's buttons) is drawn over the
    /// window's frame, or lies across the frame's edge, partly hidden under it and partly showing beside it. The top
    /// bar, which a popup's parameters show over it on purpose, is left out.
    /// </summary>
    public static IEnumerable<string> BelowOverFrame(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, SizeF size)
    {
        if (FrameOf(drawn, size) is not { } frame) yield break;
        var window = frame.Drawing;
        var parts = below.Where(b => !b.TopBar && Shown(b) && !IsBackdrop(b, size)
            && (Says(b) || b.Kind == DrawnKind.Picture && IsOpaque(b) || b is { Kind: DrawnKind.Touchable, ShowsPicture: true })
            && Meets(SeenBelow(b), window)).ToList();
        foreach (var root in parts.Where(b => b.Above).GroupBy(b => Root(b.Path)))
            yield return $"{root.Key}: drawn over the window's frame {frame.Path} ({root.Count()} of its parts, first {root.First().Path})";
        foreach (var root in parts.Where(b => !b.Above && !Within(SeenBelow(b), window)).GroupBy(b => Root(b.Path)))
            yield return $"{root.Key}: lies across the edge of the window's frame {frame.Path}, partly hidden under it ({root.Count()} of its parts, first {root.First().Path})";
    }

    /// <summary>Where a part below is seen: a picture's drawing, a text's ink, a button's box.</summary>
    static RectangleF SeenBelow(Drawn part) => part.Kind == DrawnKind.Picture ? part.Drawing : SeenOf(part);
}
