using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of the room round a text: a margin on every side inside the drawn inner area of the plate, tile, field or button it stands on.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The margin a text keeps at its sides, a share of its letters' size.</summary>
    const float SideMargin = 0.3f;
    /// <summary>The margin a label centred on a plate of one line (a button, a pill, a field) keeps at its sides: room for the plate's rounded ends.</summary>
    const float LabelMargin = 0.7f;
    /// <summary>A plate less than this many times its text's size high holds one line: a button, a pill, a field.</summary>
    const float OneLine = 2.5f;
    /// <summary>The room over a line's letters (a share of its size) that the line's box holds anyway.</summary>
    const float Ascent = 0.1f;
    /// <summary>The room under a line's letters (a share of its size) that the line's box holds anyway, for descenders.</summary>
    const float Descent = 0.2f;
    /// <summary>The gap a text keeps from a plate laid over its ground (a ribbon above it, a tile beside it), a share of its size.</summary>
    const float CoverGap = 0.25f;

    /// <summary>
    /// Every text keeps a margin on all four sides inside the plate it stands on (the smallest plate or tag drawn
    /// before it under its middle: a button, a tile, a field, a card, a frame, a count's badge), measured against the
    /// plate's drawn inner area (inside its rim, read from its pixels): at its sides a third of its letters' size, a
    /// label centred on a plate of one line more (its rounded ends), a count on a badge only to stay inside; above and
    /// below its letters stay inside the rim (its line's box holds their room). A plate laid over the ground beside it
    /// (a ribbon across a frame's top) keeps a quarter of the letters' size from the line. A frame's title may stand in
    /// the frame's title band; a list's edge cuts a row's label and its plate together; a count on an icon stands on the icon;
    /// a bar's count stands on the bar, whatever its fill reaches.
    /// </summary>
    public static IEnumerable<string> Margins(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var close = drawn.FirstOrDefault(d => d is { Kind: DrawnKind.Touchable, Close: true });
        for (int i = 0; i < drawn.Count; i++)
        {
            var text = drawn[i];
            if (!Says(text) || !Shown(text) || text.FontSize <= 0 || close != null && (IsUnder(text, close) || text.Path == close.Path)) continue;
            var ink = Seen(text.Ink, text);
            if (ink.Width < 2 || ink.Height < 2 || GroundOf(drawn, i, size) is not { } plate) continue;
            // A count drawn on an icon (a life's number on its heart) stands on the icon, which has no rim of its own.
            if (drawn.Skip(IndexOf(drawn, plate) + 1).Take(i - IndexOf(drawn, plate) - 1).Any(d => IsDrawing(d) && Shown(d) && d.Drawing.Contains(Middle(ink)))) continue;
            var room = RoomOn(drawn, plate, i, ink);
            if (plate.Clip is { } cut) room = room with { Area = RectangleF.Intersect(room.Area, cut) };
            if (MarginFault(text, ink, room, plate) is not { } fault) continue;
            string plain = Short(ScreenLanguage.Plain(text.Text));
            yield return fault.Kept < -Tolerance
                ? $"{text.Path}: \"{plain}\" runs {-fault.Kept:F0} px past the inner {fault.Side} edge of {plate.Path}"
                : $"{text.Path}: \"{plain}\" keeps {Math.Max(0, fault.Kept):F0} px from the inner {fault.Side} edge of {plate.Path} (a margin of {Math.Ceiling(fault.Needs):F0} px belongs)";
        }
    }

    /// <summary>The side of its plate a text keeps too little room at: what it keeps there and what belongs.</summary>
    readonly record struct MarginShort(string Side, float Kept, float Needs);

    /// <summary>The side a text keeps too little room at on its plate, or none.</summary>
    static MarginShort? MarginFault(Drawn text, RectangleF ink, Room room, Drawn plate)
    {
        float em = text.FontSize;
        var area = room.Area;
        float left = ink.Left - area.Left, right = area.Right - ink.Right;
        bool label = area.Height < OneLine * em && Math.Abs(left - right) <= 0.25f * (left + right) + 2 && IsWords(ScreenLanguage.Plain(text.Text));
        float side = IsTag(plate) ? -Tolerance : Math.Max(Tolerance, (label ? LabelMargin : SideMargin) * em);
        // Above and below, the line's box holds room over and under its letters: the letters stay inside, and a band laid above or below keeps a gap from the line.
        float top = ink.Top + Ascent * em - area.Top, bottom = area.Bottom - (ink.Bottom - Descent * em);
        MarginShort[] sides =
        [
            new("left", left, side), new("right", right, side),
            room.BandAbove ? new("top", ink.Top - area.Top, CoverGap * em) : new("top", top, -Tolerance),
            room.BandBelow ? new("bottom", area.Bottom - ink.Bottom, CoverGap * em) : new("bottom", bottom, -Tolerance),
        ];
        var worst = sides.MinBy(s => s.Kept - s.Needs);
        return worst.Kept >= worst.Needs ? null : worst with { Needs = Math.Max(0, worst.Needs) };
    }

    /// <summary>A bar's fill inside its track: the bar's value under the bar's count, which its end may cross, not a tile laid beside the count.</summary>
    static bool IsFillOf(Drawn fill, Drawn track)
        => fill.Art.StartsWith("UI/Bar/", StringComparison.Ordinal) && track.Art.StartsWith("UI/Bar/", StringComparison.Ordinal) && Within(fill.Drawing, track.Drawing);

    /// <summary>A count's badge or a medal: a small tag a number stands on, which the number may fill.</summary>
    static bool IsTag(Drawn d) => d.Art == "UI/Badge" || d.Art.StartsWith("UI/Medal/", StringComparison.Ordinal);

    /// <summary>The plate a text stands on: the smallest plate or tag with a rim read from its pixels, drawn before it, whose drawing holds its ink's middle (a bar's track, not its fill).</summary>
    static Drawn? GroundOf(IReadOnlyList<Drawn> drawn, int text, SizeF size)
    {
        var middle = Middle(Seen(drawn[text].Ink, drawn[text]));
        Drawn? best = null;
        for (int i = 0; i < text; i++)
        {
            var d = drawn[i];
            if (d is not { Kind: DrawnKind.Picture, Missing: null, Inner: { } } || !IsPlate(d) && !IsTag(d) || !Shown(d) || d.Alpha < 0.3f || IsBackdrop(d, size)) continue;
            if (!d.Drawing.Contains(middle) || drawn.Take(i).Any(track => track.Kind == DrawnKind.Picture && IsFillOf(d, track))) continue;
            if (best == null || Area(d.Drawing) < Area(best.Drawing)) best = d;
        }
        return best;
    }

    /// <summary>The room a text has on its plate, and whether a band laid over the plate bounds it above or below.</summary>
    readonly record struct Room(RectangleF Area, bool BandAbove, bool BandBelow);

    /// <summary>
    /// The room a text has on its plate: the plate's inner edge (a title band counting for a text in it), cut back by
    /// the plates laid over the plate beside the text (a ribbon above it, a tile beside it) that do not hold the text
    /// itself; a glow is no plate.
    /// </summary>
    static Room RoomOn(IReadOnlyList<Drawn> drawn, Drawn plate, int text, RectangleF ink)
    {
        var room = InnerEdge(plate);
        bool above = false, below = false;
        var middle = Middle(ink);
        int at = IndexOf(drawn, plate);
        for (int i = at + 1; i < text; i++)
        {
            var over = drawn[i];
            if (over is not { Kind: DrawnKind.Picture, Missing: null, Glow: false } || over.Look == StandIn.Blur || !IsPlate(over) || !Shown(over) || over.Alpha < OpaqueAlpha
                || IsFillOf(over, plate)) continue;
            var cover = over.Drawing;
            if (cover.Contains(middle) || !Meets(cover, room)) continue;
            bool across = cover.Left < ink.Right && cover.Right > ink.Left, along = cover.Top < ink.Bottom && cover.Bottom > ink.Top;
            bool band = cover.Width >= BandShare * room.Width;
            if (across && cover.Bottom <= middle.Y && cover.Bottom > room.Top) (room, above) = (RectangleF.FromLTRB(room.Left, cover.Bottom, room.Right, room.Bottom), band);
            else if (across && cover.Top >= middle.Y && cover.Top < room.Bottom) (room, below) = (RectangleF.FromLTRB(room.Left, room.Top, room.Right, cover.Top), band);
            else if (along && cover.Right <= middle.X) room = RectangleF.FromLTRB(Math.Max(room.Left, cover.Right), room.Top, room.Right, room.Bottom);
            else if (along && cover.Left >= middle.X) room = RectangleF.FromLTRB(room.Left, room.Top, Math.Min(room.Right, cover.Left), room.Bottom);
        }
        return new Room(room, above, below);
    }
}
