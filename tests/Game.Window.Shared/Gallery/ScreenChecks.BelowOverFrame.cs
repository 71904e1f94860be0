using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a window against what stands below it: nothing below is drawn over the window's frame or lies across its edge.</summary>
internal static partial class ScreenChecks
{
    /// <summary>
    /// A window of the window manager or a popup stands above the screen it opens over, which gives way to it: no picture, text or button of
    /// what stands below (the map's HUD and its bottom bar, its gift tags, the map's buttons) is drawn over the
    /// window's frame, or lies across the frame's edge, partly hidden under it and partly showing beside it. The top
    /// bar, which a popup's parameters show over it on purpose, and the parts of a full-screen panel below are left out,
    /// and a picture counts where its pixels are known to draw.
    /// </summary>
    public static IEnumerable<string> BelowOverFrame(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, SizeF size)
    {
        if (WindowFrame(drawn, size) is not { } frame) yield break;
        var window = frame.Drawing;
        // A full-screen panel below (the title, a won level's panel) is a screen of its own, whose parts a window covers as it may.
        var panels = below.Where(b => b.Kind == DrawnKind.Picture && IsOpaque(b) && Shown(b) && IsBackdrop(b, size)).Select(b => ScreenRoot(b.Path)).ToHashSet();
        var parts = below.Where(b => !b.TopBar && Shown(b) && !IsBackdrop(b, size) && !panels.Contains(ScreenRoot(b.Path))
            && (Says(b) || b is { Kind: DrawnKind.Picture, Opaque: not null } && IsOpaque(b) || b is { Kind: DrawnKind.Touchable, ShowsPicture: true })
            && Meets(SeenBelow(b), window)).ToList();
        foreach (var root in parts.Where(b => b.Above).GroupBy(b => Root(b.Path)))
            yield return $"{root.Key}: drawn over the window's frame {frame.Path} ({root.Count()} of its parts, first {root.First().Path})";
        foreach (var root in parts.Where(b => !b.Above && !Within(SeenBelow(b), window)).GroupBy(b => Root(b.Path)))
            yield return $"{root.Key}: lies across the edge of the window's frame {frame.Path}, partly hidden under it ({root.Count()} of its parts, first {root.First().Path})";
    }

    /// <summary>A window's frame covers at most this share of the stage; a larger plate is a full-screen window's ground.</summary>
    const float WindowFrameShare = 0.9f;

    /// <summary>The window's frame: its largest opaque plate, from 15 % of the stage (a small box's) to nearly all of it (a calendar's).</summary>
    static Drawn? WindowFrame(IReadOnlyList<Drawn> drawn, SizeF size)
        => drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && d.Missing == null && IsPlate(d) && IsOpaque(d)
                && Area(OnStage(d, size)) is var area && area >= FrameShare * size.Width * size.Height && area < WindowFrameShare * size.Width * size.Height)
            .MaxBy(d => Area(d.Visible));

    /// <summary>Where a part below is seen: a picture's drawing, a text's ink, a button's box.</summary>
    static RectangleF SeenBelow(Drawn part) => part.Kind == DrawnKind.Picture ? part.Drawing : SeenOf(part);
}
