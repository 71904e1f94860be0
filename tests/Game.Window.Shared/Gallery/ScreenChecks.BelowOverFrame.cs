using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a modal window against what stands below it: nothing below is drawn over the window's frame.</summary>
internal static partial class ScreenChecks
{
    /// <summary>
    /// A modal window stands above the screen it opens over: no picture, text or button of what stands below (the
    /// map's HUD and its bottom bar, the map's buttons) is drawn over the window's frame or inside it. The top bar,
    /// which a popup's parameters show over it on purpose, is left out.
    /// </summary>
    public static IEnumerable<string> BelowOverFrame(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, SizeF size)
    {
        if (FrameOf(drawn, size) is not { } frame) yield break;
        var window = frame.Drawing;
        var over = below.Where(b => b is { Above: true, TopBar: false } && Shown(b) && (Says(b) || IsOpaque(b) || b is { Kind: DrawnKind.Touchable, ShowsPicture: true })
            && Meets(SeenOf(b), window)).ToList();
        foreach (var root in over.GroupBy(b => Root(b.Path)))
            yield return $"{root.Key}: drawn over the window's frame {frame.Path} ({root.Count()} of its parts, first {root.First().Path})";
    }
}
