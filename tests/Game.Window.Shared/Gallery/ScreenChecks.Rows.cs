using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a row of cards across its frame: laid out to stand in its middle, it keeps even margins on both sides.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A row whose middle lies this share of its room's width or less beside the room's middle is laid out to be centred.</summary>
    const float MeantCentred = 0.05f;
    /// <summary>Margins this many pixels apart, or less, read as even.</summary>
    const float EvenSlack = 12;
    /// <summary>A card's height may differ by this share from its row's first card.</summary>
    const float RowHeightSlack = 0.1f;

    /// <summary>
    /// A row of cards (two plates or more, side by side at one height, each holding something) that stands by itself
    /// on its line in the inner area of its frame, and is laid out about its middle, stands in the middle: its margins
    /// to the frame's inner edge are even. A row laid at one side (tabs at a frame's left) is no row laid out about its
    /// middle, and anything else on the row's line makes the line a layout of its own: this check leaves both be.
    /// </summary>
    public static IEnumerable<string> RowsOffCentre(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var cards = CardsOf(drawn, size);
        var placed = new HashSet<Drawn>();
        foreach (var card in cards)
        {
            if (placed.Contains(card)) continue;
            var row = cards.Where(c => Math.Abs(c.Visible.Top - card.Visible.Top) <= Tolerance + 1
                && Math.Abs(c.Visible.Height - card.Visible.Height) <= RowHeightSlack * card.Visible.Height).OrderBy(c => c.Visible.Left).ToList();
            placed.UnionWith(row);
            if (row.Count < 2 || row.Zip(row.Skip(1)).Any(p => p.First.Visible.Right > p.Second.Visible.Left + Tolerance)) continue;
            var seen = row.Select(c => c.Visible).Aggregate(RectangleF.Union);
            int first = IndexOf(drawn, row.MinBy(c => IndexOf(drawn, c))!);
            var frame = drawn.Take(first).Where(f => f is { Kind: DrawnKind.Picture, Inner: { } inner } && IsPlate(f) && Shown(f) && !row.Contains(f)
                && Beyond(seen, inner) <= Tolerance).MinBy(f => Area(f.Visible));
            if (frame == null || SharesItsLine(drawn, row, seen, size)) continue;
            var room = frame.Inner!.Value;
            float left = seen.Left - room.Left, right = room.Right - seen.Right;
            if (Math.Abs(left - right) / 2 > MeantCentred * room.Width || Math.Abs(left - right) <= EvenSlack || Math.Min(left, right) >= 0.5f * Math.Max(left, right)) continue;
            yield return $"{row[0].Path}: its row of {row.Count} cards stands {left:F0} px from the left of its frame {frame.Path} and {right:F0} px from its right";
        }
    }

    /// <summary>The plates that hold something drawn after them (a card, a tile, a button's plate), the screen's frame and backdrops aside.</summary>
    static List<Drawn> CardsOf(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var cards = new List<Drawn>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var d = drawn[i];
            if (d.Kind != DrawnKind.Picture || !IsPlate(d) || !Shown(d) || d.Alpha < 0.3f || IsBackdrop(d, size) || Area(OnStage(d, size)) >= FrameShare * size.Width * size.Height) continue;
            if (drawn.Skip(i + 1).Any(p => p.Kind != DrawnKind.Touchable && Shown(p) && d.Visible.Contains(Middle(SeenOf(p))) && Area(p.Visible) < 0.8f * Area(d.Visible)))
                cards.Add(d);
        }
        return cards;
    }
}
