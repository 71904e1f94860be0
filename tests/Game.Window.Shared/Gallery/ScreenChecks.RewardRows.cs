using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a reward window's rows: the rewards under a centred title stand centred under it, one item or eight.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A title whose middle lies this share of its room's width or less from the room's middle is centred.</summary>
    const float CentredTitleSlack = 0.05f;
    /// <summary>A row's middle may lie this share of an item's width beside its title's middle.</summary>
    const float RowMiddleSlack = 0.25f;

    /// <summary>
    /// Under a centred title (the screen's largest text of words, centred in its frame or, without one, on the
    /// stage), every row of item icons that stands by itself on its line, outside a list and off a button (a booster
    /// on a Play button), is centred under the title's middle: a row of rewards laid out from the left of a centred
    /// window reads as misplaced. <paramref name="itemIcons"/> names the item atlas's pictures.
    /// </summary>
    public static IEnumerable<string> RewardRows(IReadOnlyList<Drawn> drawn, IReadOnlySet<string> itemIcons, SizeF size)
    {
        var title = drawn.Where(d => Says(d) && Shown(d) && ScreenLanguage.Plain(d.Text).Any(char.IsLetter)).MaxBy(d => d.FontSize);
        if (title == null) yield break;
        var ink = Seen(title.Ink, title);
        var room = FrameOf(drawn, size)?.Drawing ?? new RectangleF(0, 0, size.Width, size.Height);
        float middle = Middle(ink).X;
        if (Math.Abs(middle - Middle(room).X) > CentredTitleSlack * room.Width) yield break;
        var buttons = drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true } && Shown(d) && !IsBackdrop(d, size)).ToList();
        var icons = drawn.Where(d => d is { Kind: DrawnKind.Picture, Missing: null, Item: null } && d.Alpha >= 0.3f && Shown(d) && itemIcons.Contains(d.Art)
            && d.Visible.Top >= ink.Bottom - Tolerance && !buttons.Any(b => Within(d.Visible, b.Visible))).OrderBy(d => d.Visible.Top).ToList();
        while (icons.Count > 0)
        {
            var row = icons.Where(i => InRow(i.Visible, icons[0].Visible)).ToList();
            icons.RemoveAll(row.Contains);
            var seen = row.Select(i => i.Visible).Aggregate(RectangleF.Union);
            if (SharesItsLine(drawn, row, seen, size)) continue;
            float offset = Middle(seen).X - middle;
            if (Math.Abs(offset) > Math.Max(Tolerance, RowMiddleSlack * row.Max(i => i.Visible.Width)))
                yield return $"{row[0].Path}: its row of {row.Count} reward{(row.Count == 1 ? "" : "s")} stands {Math.Abs(offset):F0} px {(offset < 0 ? "left" : "right")} of the middle of its title {Named(title)}";
        }
    }

    /// <summary>
    /// Something else stands on the row's line beside it (a text that describes the item, a figure, a price's
    /// button): the row is one part of a line laid out across the window, not a row of rewards standing by itself.
    /// </summary>
    static bool SharesItsLine(IReadOnlyList<Drawn> drawn, List<Drawn> row, RectangleF seen, SizeF size)
        => drawn.Any(d => !row.Contains(d) && Shown(d) && d.Alpha >= 0.3f && (Says(d) || IsDrawing(d) || d is { Kind: DrawnKind.Touchable, Button: true })
            && !IsBackdrop(d, size) && SeenOf(d) is var other && Middle(other).Y > seen.Top && Middle(other).Y < seen.Bottom
            && (other.Right < seen.Left - Tolerance || other.Left > seen.Right + Tolerance));
}
