using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The checks of what stands on a plate, whatever object holds it: the pills, plates, list rows and selection frames
/// inside the frame they stand on, a badge on its pill's middle line, one plate drawn once, a title on its band or off
/// it, a glow inside the window it lights, a figure beside a plate or on it, and a timer's clock at its time.
/// </summary>
internal static partial class ScreenChecks
{
    /// <summary>A plate this much of its height as wide, or wider, is a pill (a timer's, a count's).</summary>
    const float PillShape = 2.5f;
    /// <summary>A badge at a pill's end keeps its middle within this share of the pill's height from the pill's middle line.</summary>
    const float PillLineSlack = 0.25f;
    /// <summary>A badge larger than its pill may sit this share of its own height off the pill's middle line (a milestone's box on a bar).</summary>
    const float BadgeLineSlack = 0.15f;
    /// <summary>A plate drawn again this many pixels or less from another of its art, on each side, is the same plate drawn twice.</summary>
    const float DoubledReach = 20;
    /// <summary>A glow of a window may reach past the window's frame by this share of its size: the faint rim of its fade.</summary>
    const float WindowGlowReach = 0.15f;
    /// <summary>A figure with this share of its drawing on a plate, and the rest off it, stands across the plate's edge.</summary>
    const float AcrossShare = 0.15f;

    public static IEnumerable<string> OnPlates(IReadOnlyList<Drawn> drawn, SizeF size)
        => [.. PlatesInFrames(drawn, size), .. BadgesOffPills(drawn, size), .. DoubledPlates(drawn, size), .. TextsAcrossTitleBands(drawn, size),
            .. GlowsOffTheWindow(drawn, size), .. FiguresAcrossPlates(drawn, size), .. ClocksApartFromTheirTime(drawn)];

    /// <summary>A plate of the screen that can hold parts: seen, drawn at some strength, neither a glow nor a backdrop.</summary>
    static bool IsHoldingPlate(Drawn d, SizeF size)
        => d.Kind == DrawnKind.Picture && d.Missing == null && IsPlate(d) && d.Look != StandIn.Blur && Shown(d) && d.Alpha >= 0.3f && !IsBackdrop(d, size);

    /// <summary>The frames plates stand on: plates with a rim read from their pixels, large enough to hold something, by where they are drawn.</summary>
    static List<(Drawn Frame, int At)> PlateFrames(IReadOnlyList<Drawn> drawn, SizeF size)
        => drawn.Select((d, at) => (Frame: d, At: at)).Where(f => f.Frame is { Kind: DrawnKind.Picture, Missing: null, Inner: { Width: > 0, Height: > 0 } }
            && IsPlate(f.Frame) && f.Frame.Look != StandIn.Blur && Shown(f.Frame) && f.Frame.Alpha >= 0.3f && !CoversTheStage(f.Frame, size)
            && f.Frame.Box.Width >= 40 && f.Frame.Box.Height >= 40).ToList();

    /// <summary>A picture over all of the stage (a screen's backdrop), which frames nothing.</summary>
    static bool CoversTheStage(Drawn d, SizeF size) => Area(OnStage(d, size)) >= 0.95f * size.Width * size.Height;

    /// <summary>The frame a plate stands on: the smallest frame drawn before it whose drawing holds its middle and is twice its size or more.</summary>
    static (Drawn Frame, int At)? FrameUnder(List<(Drawn Frame, int At)> frames, Drawn plate, int at)
    {
        var seen = plate.Drawing;
        var held = frames.Where(f => f.At < at && f.Frame != plate && f.Frame.Drawing.Contains(Middle(seen)) && Area(f.Frame.Drawing) >= 2 * Area(seen)).ToList();
        return held.Count == 0 ? null : held.MinBy(f => Area(f.Frame.Visible));
    }

    /// <summary>
    /// Every pill, plate, list row or selection frame lies inside the inner edge of the frame it stands on, whatever
    /// object holds it: a band laid across the frame, a badge or tag set on its rim, a plate on its title band or
    /// straddling its edge aside, and a button's face, which the checks of buttons judge.
    /// </summary>
    static IEnumerable<string> PlatesInFrames(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var frames = PlateFrames(drawn, size);
        var buttons = drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true }).ToList();
        var found = new HashSet<string>();
        for (int i = 0; i < drawn.Count; i++)
        {
            var plate = drawn[i];
            if (!IsHoldingPlate(plate, size) || buttons.Any(b => b.Path == plate.Path || IsUnder(plate, b)) || FrameUnder(frames, plate, i) is not { } under) continue;
            var frame = under.Frame;
            var seen = plate.Drawing;
            // A title band holds the frame's title, not its rows: the plates keep inside the inner area proper.
            var inner = frame.Inner!.Value;
            float past = Beyond(seen, inner);
            var outer = frame.Opaque ?? frame.Box;
            // A badge sits on the rim, its middle off the inner area; a card slipping over the rim has its middle inside.
            bool onRim = !inner.Contains(Middle(seen)) && IsBadge(plate, seen, frame);
            if (past <= Tolerance || IsBand(plate, seen, frame) || onRim || OnTitleBand(plate, seen, frame) || Straddles(plate, seen, outer)) continue;
            string fault = $"{plate.Path}: runs {past:F0} px past the inner edge of the frame {frame.Path} it stands on";
            if (found.Add(fault)) yield return fault;
        }
    }

    /// <summary>
    /// A badge hung at a pill's end (a timer's clock) sits on the pill's middle line, not below or above it onto what
    /// stands beside the pill. A button's face is no pill: a tag on its corner is the button's to judge.
    /// </summary>
    static IEnumerable<string> BadgesOffPills(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var buttons = drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true }).ToList();
        foreach (var pill in drawn.Where(d => IsHoldingPlate(d, size) && d.Visible.Width >= PillShape * d.Visible.Height && !buttons.Any(b => b.Path == d.Path || IsUnder(d, b))))
        {
            var line = pill.Drawing;
            string owner = pill.Parent is { } holder && Fills(pill.Box, holder) ? Parent(pill.Path) : pill.Path;
            foreach (var badge in drawn.Where(d => IsDrawing(d) && Shown(d) && d != pill && IsUnder(d, owner)))
            {
                var seen = badge.Drawing;
                var middle = Middle(seen);
                bool atEnd = Math.Abs(middle.X - line.Left) <= seen.Width / 2 || Math.Abs(middle.X - line.Right) <= seen.Width / 2;
                float off = middle.Y - Middle(line).Y;
                if (atEnd && Meets(seen, line) && Math.Abs(off) > Math.Max(PillLineSlack * line.Height, BadgeLineSlack * seen.Height))
                    yield return $"{badge.Path}: hangs {Math.Abs(off):F0} px {(off > 0 ? "below" : "above")} the middle line of its pill {pill.Path}";
            }
        }
    }

    /// <summary>A plate is drawn once: no second plate of its art drawn over it a few pixels off (a selection frame doubled).</summary>
    static IEnumerable<string> DoubledPlates(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var plates = drawn.Where(d => IsHoldingPlate(d, size)).ToList();
        for (int i = 0; i < plates.Count; i++)
            for (int j = i + 1; j < plates.Count; j++)
            {
                var (a, b) = (plates[i].Visible, plates[j].Visible);
                float apart = Math.Max(Math.Max(Math.Abs(a.Left - b.Left), Math.Abs(a.Top - b.Top)), Math.Max(Math.Abs(a.Right - b.Right), Math.Abs(a.Bottom - b.Bottom)));
                if (plates[i].Art == plates[j].Art && apart > Tolerance && apart <= DoubledReach && Area(RectangleF.Intersect(a, b)) >= 0.7f * Math.Min(Area(a), Area(b)))
                    yield return $"{plates[j].Path}: drawn over {plates[i].Path}, the same plate {apart:F0} px off";
            }
    }

    /// <summary>
    /// A title on a frame's title band (a top rim far deeper than the side rims) stands on the band, clear of its lower
    /// edge, or below it on the frame's inner area: its letters never run across the edge, half on each. Labels of
    /// buttons and texts on a plate of their own laid over the band go with what they stand on.
    /// </summary>
    static IEnumerable<string> TextsAcrossTitleBands(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var frames = PlateFrames(drawn, size).Where(f => InnerEdge(f.Frame).Top < f.Frame.Inner!.Value.Top).ToList();
        var buttons = drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true }).ToList();
        for (int i = 0; i < drawn.Count; i++)
        {
            var text = drawn[i];
            if (!Says(text) || !Shown(text) || buttons.Any(b => IsUnder(text, b))) continue;
            var letters = Letters(text);
            foreach (var (frame, at) in frames.Where(f => f.At < i))
            {
                var outer = frame.Opaque ?? frame.Box;
                float edge = frame.Inner!.Value.Top;
                if (Middle(letters).X <= outer.Left || Middle(letters).X >= outer.Right || letters.Top <= outer.Top) continue;
                if (letters.Bottom <= edge - Tolerance || letters.Top >= edge + Tolerance) continue;
                if (drawn.Skip(at + 1).Take(i - at - 1).Any(p => IsGround(p, letters, frame))) continue;
                yield return $"{Named(text)}: stands on the lower edge of the title band of {frame.Path}, its letters {Math.Max(0, edge - letters.Top):F0} px on the band and {Math.Max(0, letters.Bottom - edge):F0} px below it";
            }
        }
    }

    /// <summary>A glow of a window that stands over what is below it (a buy button's shine, a burst of sparkles) lies inside the window's frame, not on what is below.</summary>
    static IEnumerable<string> GlowsOffTheWindow(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        if (FrameOf(drawn, size) is not { } frame || frame.Alpha < OpaqueAlpha) yield break;
        var outer = frame.Drawing;
        foreach (var glow in drawn.Where(d => d.Kind == DrawnKind.Picture && (d.Glow || d.Look == StandIn.Blur) && Shown(d) && d.Alpha >= 0.3f && !IsBackdrop(d, size)))
        {
            var seen = OnStage(glow, size);
            if (!outer.Contains(Middle(seen))) continue;
            float past = Beyond(seen, outer);
            if (past > Math.Max(Tolerance, WindowGlowReach * Math.Min(seen.Width, seen.Height)))
                yield return $"{glow.Path}: a glow of the window spilling {past:F0} px past its frame {frame.Path} onto what is below";
        }
    }

    /// <summary>
    /// A figure drawn after a plate it does not stand in (a character beside a picture's frame) stays off it, or stands
    /// wholly on it: not with a share of its drawing across the plate's edge (a hat's brim over the frame).
    /// </summary>
    static IEnumerable<string> FiguresAcrossPlates(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var figure = drawn[i];
            if (!IsFigure(figure, size) || figure.Opaque == null) continue;
            var seen = figure.Drawing;
            // A bar or a pill is a track a marker rides on, not a plate a figure stands beside.
            foreach (var plate in drawn.Take(i).Where(p => IsHoldingPlate(p, size) && p.Art.StartsWith("UI/Frame/", StringComparison.Ordinal) && !IsUnder(figure, p)
                && p.Visible.Width < PillShape * p.Visible.Height && p.Visible.Height < PillShape * p.Visible.Width))
            {
                var on = RectangleF.Intersect(seen, plate.Drawing);
                if (Area(on) >= AcrossShare * Area(seen) && !Within(seen, plate.Drawing) && !plate.Drawing.Contains(Middle(seen)))
                    yield return $"{figure.Path}: stands across the edge of {plate.Path}, {100 * Area(on) / Area(seen):F0} % of it on the plate";
            }
        }
    }

    /// <summary>
    /// A timer's clock stands at its time: where no pill holds the two (a timer laid out without its plate), the clock
    /// keeps within half its size of the time it goes with.
    /// </summary>
    static IEnumerable<string> ClocksApartFromTheirTime(IReadOnlyList<Drawn> drawn)
    {
        foreach (var clock in drawn.Where(d => IsDrawing(d) && Shown(d) && (d.Art.Contains("Clock", StringComparison.Ordinal) || Name(d) == "clock")))
        {
            string timer = Parent(clock.Path);
            var times = drawn.Where(d => Says(d) && Shown(d) && Parent(d.Path) == timer).ToList();
            if (times.Count != 1 || drawn.Any(d => d.Kind == DrawnKind.Picture && IsPlate(d) && Shown(d) && (d.Path == timer || IsUnder(d, timer)))) continue;
            var (seen, ink) = (clock.Drawing, Seen(times[0].Ink, times[0]));
            float gap = Math.Max(Math.Max(ink.Left - seen.Right, seen.Left - ink.Right), Math.Max(ink.Top - seen.Bottom, seen.Top - ink.Bottom));
            if (gap > 0.5f * Math.Max(seen.Width, seen.Height))
                yield return $"{clock.Path}: stands {gap:F0} px from its time {Named(times[0])}, with no pill under them";
        }
    }
}
