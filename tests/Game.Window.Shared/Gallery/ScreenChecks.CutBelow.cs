using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of what a window stands over: nothing below it is left cut by the screen's edge.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A part of this share of an item's width or height on each side of the screen's edge cuts it.</summary>
    const float CutShare = 0.1f;

    /// <summary>
    /// Under a window, no item of what stands below it (a card, a button, a picture; not the top bar, which the
    /// window's own parameters show) lies across the screen's edge, part on the screen and part off: an item slid half
    /// out reads as one stopped on its way. Each item is named once, by its outermost cut part.
    /// </summary>
    public static IEnumerable<string> CutBelow(IReadOnlyList<Drawn> below, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var cut = below.Where(d => d.Kind != DrawnKind.Text && !d.TopBar && d.Alpha >= 0.3f && !d.Glow && !IsBackdrop(d, size) && Shown(d)
            && d.Visible.Width < size.Width && d.Visible.Height < size.Height && d.Visible.IntersectsWith(stage) && EdgeCut(d.Visible, stage) != null).ToList();
        foreach (var item in cut.Where(c => !cut.Any(o => o != c && IsUnder(c, o))))
        {
            var (edge, off, across) = EdgeCut(item.Visible, stage)!.Value;
            yield return $"{item.Path}: below the window, cut by the screen's {edge} edge ({off:F0} of its {across:F0} px off the screen)";
        }
    }

    /// <summary>The edge of the stage that cuts a rectangle with a fair share of it on each side, and how much of it lies off; none when no edge does.</summary>
    static (string Edge, float Off, float Across)? EdgeCut(RectangleF r, RectangleF stage)
    {
        (string, float, float)? Cut(string edge, float off, float across) => off > Tolerance && off >= CutShare * across && across - off >= CutShare * across ? (edge, off, across) : null;
        return Cut("left", stage.Left - r.Left, r.Width) ?? Cut("right", r.Right - stage.Right, r.Width)
            ?? Cut("top", stage.Top - r.Top, r.Height) ?? Cut("bottom", r.Bottom - stage.Bottom, r.Height);
    }
}
