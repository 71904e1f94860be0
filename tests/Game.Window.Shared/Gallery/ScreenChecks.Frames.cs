using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of what stands in a frame: every picture, text and glow of a card, row or window inside the rim its frame is drawn with.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A plate this much of its frame's width or height wide is a band across the frame (a title ribbon, a footer), laid over its rim on purpose.</summary>
    const float BandShare = 0.8f;
    /// <summary>A picture this much of its frame's smaller side or less is a badge, which may sit on the frame's rim.</summary>
    const float BadgeShare = 0.6f;
    /// <summary>A frame's top rim this many times as deep as its side rims is a title band: what stands there is the frame's title.</summary>
    const float TitleBandDepth = 2;
    /// <summary>A picture covering this share of its frame's inner area is the frame's filling picture.</summary>
    const float FillingShare = 0.7f;
    /// <summary>The share of a picture's size its drawing may slip over a rim, its art's own soft edge.</summary>
    const float DrawingSlack = 0.08f;
    /// <summary>A glow reaching out of its list by this share of its size shows outside the list (its fading rim aside).</summary>
    const float GlowReach = 0.25f;

    /// <summary>
    /// Every picture, text and glow that belongs to a card, a row or a window lies inside the inner edge of the frame
    /// it belongs to (the rim its art is drawn with, read from its pixels), unless it stands on a plate of its own laid
    /// over that rim (a ribbon's title), is a band laid across the frame, or is a badge sitting on the rim; what a mask
    /// cuts counts where the mask cuts it, so a list whose mask reaches over its frame's rim shows its rows on the rim,
    /// and a row is whole or cut only by a list that scrolls.
    /// A frame is a plate that fills the card, row or window whose parts it holds. And no plate of a full-screen panel
    /// standing below the screen shows a sliver of itself beside the screen's frame.
    /// </summary>
    public static IEnumerable<string> InsideFrames(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, SizeF size)
        => [.. PartsInFrames(drawn, size), .. RowsCutByFixedMasks(drawn), .. CutBelow(drawn, below, size)];

    /// <summary>A row of a list is whole, or cut only by a list the player can scroll to the rest of it.</summary>
    static IEnumerable<string> RowsCutByFixedMasks(IReadOnlyList<Drawn> drawn)
    {
        foreach (var row in drawn.Where(d => d is { ItemBox: not null, Clip: not null, Scrolls: false } && d.Kind != DrawnKind.Touchable && d.Alpha > 0.01f)
            .GroupBy(d => d.ItemBox!.Value))
        {
            var seen = RectangleF.Intersect(row.Key, row.First().Clip!.Value);
            if (seen.Width > 1 && seen.Height > 1 && Beyond(row.Key, seen) > Tolerance)
                yield return $"{row.First().Item}: a row cut by {Beyond(row.Key, seen):F0} px by a mask that does not scroll";
        }
    }

    static IEnumerable<string> PartsInFrames(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var frames = FramesOf(drawn, size);
        var found = new HashSet<string>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var part = drawn[i];
            if (part.Kind == DrawnKind.Touchable || !Shown(part) || part.Kind == DrawnKind.Text && !Says(part)) continue;
            if (part.Glow || part.Look == StandIn.Blur)
            {
                if (GlowOutOfList(part, size) is { } outside && found.Add(outside)) yield return outside;
                continue;
            }
            if (drawn.Any(c => c is { Kind: DrawnKind.Touchable, Close: true } && (c.Path == part.Path || IsUnder(part, c)))) continue;
            var holders = frames.Where(f => f.At < i && IsUnder(part, f.Owner) && f.Frame != part).ToList();
            if (holders.Count == 0) continue;
            // Rows of one kind share their paths: a part belongs to the last frame of its owner drawn before it.
            var frame = holders.MaxBy(f => (f.Owner.Length, f.At));
            var seen = part.Kind == DrawnKind.Text ? Letters(part) : part.Drawing;
            var outer = frame.Frame.Opaque ?? frame.Frame.Box;
            // What stands beside a frame without touching it (a tab beside a window) is no part of the frame's inside;
            // a text on the frame's drawing is the margins' to judge.
            if (seen.Width < 2 || seen.Height < 2 || !Meets(seen, outer) || part.Kind == DrawnKind.Text && outer.Contains(Middle(seen))) continue;
            var inner = InnerEdge(frame.Frame);
            float past = Beyond(seen, inner);
            // A picture read from its pixels may slip a small share of its size over the rim: its art's own soft edge.
            float slack = IsDrawing(part) && part.Opaque != null ? Math.Max(Tolerance, DrawingSlack * Math.Min(seen.Width, seen.Height)) : Tolerance;
            if (past <= slack || part.Item == frame.Frame.Item && IsBand(part, seen, frame.Frame) || IsBadge(part, seen, frame.Frame) || Straddles(part, seen, outer)
                || OnTitleBand(part, seen, frame.Frame)
                || IsEmblem(part, seen, inner, outer) || part.Art.EndsWith("/Tail", StringComparison.Ordinal)) continue;
            if (drawn.Skip(frame.At + 1).Take(i - frame.At - 1).Any(p => IsGround(p, seen, frame.Frame))) continue;
            string fault = $"{Named(part)}: runs {past:F0} px past the inner edge of its frame {frame.Frame.Path}";
            if (found.Add(fault)) yield return fault;
        }
    }

    /// <summary>
    /// A glow of a list's row is drawn beside the toolkit's pictures, so the list's mask does not cut it: it must lie
    /// inside the list, or it shows where the row it belongs to is cut away. Where its particles fade the glow is soft,
    /// so only the list's edge counts, not a frame's rim.
    /// </summary>
    static string? GlowOutOfList(Drawn glow, SizeF size)
    {
        var seen = OnStage(glow, size);
        if (glow is not { List: { } list, ItemBox: { } row } || seen.Width < 2 || seen.Height < 2) return null;
        // Only where the list cuts the row away: a glow spilling past a whole row's edge is the row's own light.
        float Past(float glowSide, float rowSide, float listSide, int outward) => (rowSide - listSide) * outward > Tolerance ? Math.Max(0, (glowSide - listSide) * outward) : 0;
        float past = new[] { Past(seen.Left, row.Left, list.Left, -1), Past(seen.Top, row.Top, list.Top, -1), Past(seen.Right, row.Right, list.Right, 1), Past(seen.Bottom, row.Bottom, list.Bottom, 1) }.Max();
        return past > GlowReach * Math.Min(glow.Visible.Width, glow.Visible.Height) ? $"{glow.Path}: a glow of a row drawn {past:F0} px outside its list, where its row is cut away" : null;
    }

    /// <summary>A plate below the screen that its frame covers this share of, or more, and leaves the rest showing, shows a sliver of itself beside the screen.</summary>
    const float CutBelowShare = 0.2f;

    /// <summary>
    /// No plate of a full-screen panel standing below the screen (a won panel's counter, a card) is cut by the screen's
    /// frame: hidden in part under its opaque drawing and showing the rest beside it (a won panel's counters over a popup's ribbon).
    /// A plate that an opaque drawing of the screen hides whole (a page laid over the whole panel) shows nothing of itself.
    /// </summary>
    static IEnumerable<string> CutBelow(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, SizeF size)
    {
        var opaque = drawn.Where(d => IsOpaque(d) && Shown(d)).ToList();
        var covers = opaque.Where(d => IsPlate(d) && !IsBackdrop(d, size)).ToList();
        // A panel with a backdrop of its own (a won level's) stands below as a screen; the HUD, always below, is left out.
        var panels = below.Where(b => b.Kind == DrawnKind.Picture && IsOpaque(b) && Shown(b) && IsBackdrop(b, size)).Select(b => ScreenRoot(b.Path)).ToHashSet();
        foreach (var plate in below.Where(b => b.Kind == DrawnKind.Picture && IsPlate(b) && Shown(b) && !b.Above && !IsBackdrop(b, size) && panels.Contains(ScreenRoot(b.Path))
            && Area(b.Visible) >= 0.005f * size.Width * size.Height && !opaque.Any(d => d.Drawing.Contains(b.Visible))))
        {
            var cover = covers.MaxBy(c => Area(RectangleF.Intersect(c.Drawing, plate.Visible)));
            if (cover == null) continue;
            float hidden = Area(RectangleF.Intersect(cover.Drawing, plate.Visible)) / Area(plate.Visible);
            if (hidden >= CutBelowShare && hidden <= 1 - CutBelowShare)
                yield return $"{plate.Path}: below the screen, {100 * (1 - hidden):F0} % of it shows beside {cover.Path}, the rest hidden under it";
        }
    }

    /// <summary>The screen an object belongs to: a window of the toolkit's ("Window/SucceedPanel"), or the top object.</summary>
    static string ScreenRoot(string path) => string.Join('/', path.Split('/').Take(path.StartsWith("Window/", StringComparison.Ordinal) ? 2 : 1));

    /// <summary>A frame of the screen: a plate with a rim read from its pixels that fills what holds it, the path its parts stand under, and where it is drawn.</summary>
    readonly record struct FrameOfParts(Drawn Frame, string Owner, int At);

    /// <summary>
    /// The plates that hold parts: each fills its owner (the card, row or window whose parts are drawn after it), which
    /// is the plate's own object when parts stand under it, else the object that holds the plate.
    /// </summary>
    static List<FrameOfParts> FramesOf(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var frames = new List<FrameOfParts>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var d = drawn[i];
            if (d is not { Kind: DrawnKind.Picture, Missing: null, Inner: { } inner } || !IsPlate(d) || d.Alpha < 0.3f || IsBackdrop(d, size) || d.Box.Width < 40 || d.Box.Height < 40) continue;
            if (inner.Width <= 0 || inner.Height <= 0) continue;
            string prefix = d.Path + "/";
            if (drawn.Any(o => o.Path.StartsWith(prefix, StringComparison.Ordinal))) frames.Add(new(d, d.Path, i));
            else if (d.Parent is { } holder && Fills(d.Box, holder) && d.Path.Contains('/')) frames.Add(new(d, Parent(d.Path), i));
        }
        return frames;
    }

    /// <summary>A picture fills the object that holds it: the same rectangle, within a few pixels.</summary>
    static bool Fills(RectangleF picture, RectangleF holder)
        => Math.Abs(picture.Left - holder.Left) <= Tolerance && Math.Abs(picture.Top - holder.Top) <= Tolerance
            && Math.Abs(picture.Right - holder.Right) <= Tolerance && Math.Abs(picture.Bottom - holder.Bottom) <= Tolerance;

    static bool IsUnder(Drawn d, string owner) => d.Path.StartsWith(owner + "/", StringComparison.Ordinal);

    /// <summary>
    /// The inner edge what stands in a frame keeps inside: the frame's inner area, where a title band at the frame's
    /// top (a top rim far deeper than the side rims) counts as inner area inside the side rims' depth.
    /// </summary>
    static RectangleF InnerEdge(Drawn frame)
    {
        var inner = frame.Inner!.Value;
        var outer = frame.Opaque ?? frame.Box;
        float side = Math.Max(inner.Left - outer.Left, outer.Right - inner.Right);
        if (inner.Top - outer.Top <= TitleBandDepth * Math.Max(side, 1)) return inner;
        return RectangleF.FromLTRB(inner.Left, outer.Top + side, inner.Right, inner.Bottom);
    }

    /// <summary>A plate laid on the frame's title band (a ribbon on a dialog's top band), its middle in the band.</summary>
    static bool OnTitleBand(Drawn part, RectangleF seen, Drawn frame)
    {
        var outer = frame.Opaque ?? frame.Box;
        var band = InnerEdge(frame);
        float middle = Middle(seen).Y;
        return part.Kind == DrawnKind.Picture && IsPlate(part) && band.Top < frame.Inner!.Value.Top && middle > outer.Top && middle < frame.Inner.Value.Top;
    }

    /// <summary>A plate laid across the frame from rim to rim: a ribbon, a title bar, a footer.</summary>
    static bool IsBand(Drawn part, RectangleF seen, Drawn frame)
        => part.Kind == DrawnKind.Picture && IsPlate(part) && (seen.Width >= BandShare * frame.Box.Width || seen.Height >= BandShare * frame.Box.Height);

    /// <summary>
    /// A small plate, tag or symbol set on the frame's rim with its middle on the frame's drawing (a count's badge, a
    /// plus, a sale's tag), or a small picture set on its corner so (a grade's medal, a timer's clock).
    /// </summary>
    static bool IsBadge(Drawn part, RectangleF seen, Drawn frame)
    {
        var outer = frame.Opaque ?? frame.Box;
        float size = Math.Max(seen.Width, seen.Height);
        if (part.Kind != DrawnKind.Picture) return false;
        if ((IsPlate(part) || IsTag(part) || IsSymbol(part)) && size <= BadgeShare * Math.Min(frame.Box.Width, frame.Box.Height) && outer.Contains(Middle(seen))) return true;
        // A picture on a corner (a clock at a thin timer's end, a star at a bar's) hangs over it by up to a quarter of its size.
        bool across = seen.Left < outer.Left || seen.Right > outer.Right, down = seen.Top < outer.Top || seen.Bottom > outer.Bottom;
        return across && down && size <= BadgeShare * Math.Max(frame.Box.Width, frame.Box.Height)
            && RectangleF.Inflate(outer, seen.Width / 4, seen.Height / 4).Contains(Middle(seen));
    }

    /// <summary>
    /// The frame's own picture, laid over its rim inside its drawing: a picture too large for the inner area one way (a
    /// coin on a counter's pill, a clock on a timer's, a head in its portrait frame), or one that fills it (a room's picture in its frame).
    /// </summary>
    static bool IsEmblem(Drawn part, RectangleF seen, RectangleF inner, RectangleF outer)
        => IsDrawing(part) && (Beyond(seen, outer) <= Tolerance
                && (seen.Width > inner.Width || seen.Height > inner.Height || Area(RectangleF.Intersect(seen, inner)) >= FillingShare * Area(inner))
            // A skeleton's box holds the margins of its parts: one larger than the inner area both ways is the frame's picture.
            || part.Opaque == null && seen.Width >= inner.Width && seen.Height >= inner.Height);

    /// <summary>A plate laid across one edge of the frame, that edge running through its middle band (a name tag on a bubble's top).</summary>
    static bool Straddles(Drawn part, RectangleF seen, RectangleF outer)
    {
        if (part.Kind != DrawnKind.Picture || !IsPlate(part)) return false;
        var middle = Middle(seen);
        bool Across(float edge, float from, float length) => Math.Abs(edge - (from + length / 2)) <= length / 4;
        return Across(outer.Top, seen.Top, seen.Height) || Across(outer.Bottom, seen.Top, seen.Height)
            ? middle.X > outer.Left && middle.X < outer.Right
            : (Across(outer.Left, seen.Left, seen.Width) || Across(outer.Right, seen.Left, seen.Width)) && middle.Y > outer.Top && middle.Y < outer.Bottom;
    }

    /// <summary>Where a text's letters stand: its line's box less the room over and under them.</summary>
    static RectangleF Letters(Drawn text)
    {
        var ink = Seen(text.Ink, text);
        return RectangleF.FromLTRB(ink.Left, ink.Top + Ascent * text.FontSize, ink.Right, ink.Bottom - Descent * text.FontSize);
    }

    /// <summary>A plate drawn over the frame that a part stands on instead (a tile under an icon; a ribbon across the frame under its middle).</summary>
    static bool IsGround(Drawn plate, RectangleF seen, Drawn frame)
        => plate is { Kind: DrawnKind.Picture, Missing: null } && plate != frame && Shown(plate) && (IsPlate(plate) || IsTag(plate)) && plate.Alpha >= 0.3f
            && (Within(seen, plate.Drawing) || plate.Drawing.Contains(Middle(seen)) && plate.Drawing.Width >= BandShare * frame.Box.Width);
}
