using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The check of reward slots: an item's icon says how many, a clock says how long.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A picture of a clock or a timer.</summary>
    [GeneratedRegex(@"clock|timer|hourglass|time", RegexOptions.IgnoreCase)]
    private static partial Regex ClockArt();

    /// <summary>A time a clock shows: "12:30", "3h", "2 d 4 h", "30m", "1 day", "3 hours".</summary>
    [GeneratedRegex(@"\d+\s?(?::\d\d|[dhms]\b|min|day|dia|hour|hora|sec|seg)", RegexOptions.IgnoreCase)]
    private static partial Regex TimeShown();

    /// <summary>
    /// Every item icon of a reward, pack or day row (a picture of the item atlas among others in a row, or in a card of
    /// a list) has its amount beside or on it, and every clock its time; <paramref name="itemIcons"/> names the item
    /// atlas's pictures.
    /// </summary>
    public static IEnumerable<string> RewardSlots(IReadOnlyList<Drawn> drawn, IReadOnlySet<string> itemIcons, SizeF size)
    {
        var pictures = drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && d.Missing == null && d.Alpha >= 0.3f).ToList();
        var texts = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d) && ScreenLanguage.Plain(d.Text).Any(char.IsDigit)).ToList();
        var icons = pictures.Where(p => itemIcons.Contains(p.Art)).ToList();
        foreach (var icon in icons.Where(i => i.Item != null || icons.Any(o => o != i && InRow(o.Visible, i.Visible))))
            if (!texts.Any(t => InSlot(t, icon, size)))
                yield return $"{icon.Path}: the item {icon.Art} shows no amount";
        foreach (var clock in pictures.Where(p => ClockArt().IsMatch(p.Art) && !itemIcons.Contains(p.Art)))
            if (!texts.Any(t => TimeShown().IsMatch(ScreenLanguage.Plain(t.Text)) && InSlot(t, clock, size)))
                yield return $"{clock.Path}: a clock that shows no time";
    }

    /// <summary>A text stands in an icon's slot: on it, just below or after it, or in the small holder they share (a tile, a pill).</summary>
    static bool InSlot(Drawn text, Drawn icon, SizeF size)
        => Meets(Seen(text.Ink, text), SlotOf(icon.Visible))
            || icon.Parent is { } holder && text.Parent == holder && Area(holder) <= PlateShare * size.Width * size.Height;

    /// <summary>Two pictures of one row: side by side, of about one size.</summary>
    static bool InRow(RectangleF a, RectangleF b)
        => Math.Abs(Middle(a).Y - Middle(b).Y) < 0.5f * Math.Min(a.Height, b.Height) && Math.Abs(a.Height - b.Height) < 0.5f * Math.Max(a.Height, b.Height);

    /// <summary>Where an icon's amount stands: on it, just below it or just after it.</summary>
    static RectangleF SlotOf(RectangleF icon) => RectangleF.FromLTRB(icon.Left - 0.2f * icon.Width, icon.Top, icon.Right + 1.2f * icon.Width, icon.Bottom + 0.6f * icon.Height);
}
