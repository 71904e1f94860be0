using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The checks of what lies over what: a screen's texts, buttons and figures against each other, its frame and what stands below it.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The frame's rim (a share of the stage's width, which the layouts are made for): a text or button inside the frame keeps clear of it.</summary>
    const float RimShare = 0.0125f;
    /// <summary>A picture covering this share of a text's ink lies over the text.</summary>
    const float CoverShare = 0.2f;
    /// <summary>A picture is opaque enough to hide what is below it.</summary>
    const float OpaqueAlpha = 0.9f;

    /// <summary>What a player reads or presses: a text that says something, or a button of the screen (not a backdrop).</summary>
    static bool IsWidget(Drawn d, SizeF size)
        => Shown(d) && (Says(d) || d.Kind == DrawnKind.Touchable && !IsBackdrop(d, size));

    /// <summary>Where a widget is seen: a text's ink inside its mask, a touchable's visible box.</summary>
    static RectangleF SeenOf(Drawn d) => d.Kind == DrawnKind.Text ? Seen(d.Ink, d) : d.Visible;

    static bool Meets(RectangleF a, RectangleF b)
    {
        var both = RectangleF.Intersect(a, b);
        return both.Width > Tolerance && both.Height > Tolerance;
    }

    /// <summary>A picture lies over what is seen of something: it meets it and covers a share of it.</summary>
    static bool Covers(RectangleF picture, RectangleF seen) => Meets(seen, picture) && Area(RectangleF.Intersect(seen, picture)) >= CoverShare * Area(seen);

    static bool IsUnder(Drawn d, Drawn holder) => d.Path.StartsWith(holder.Path + "/", StringComparison.Ordinal);

    static string Named(Drawn d) => d.Kind == DrawnKind.Text ? $"{d.Path} \"{Short(ScreenLanguage.Plain(d.Text))}\"" : d.Path;

    /// <summary>
    /// The screen's frame: its largest plate that covers some of the stage and is no backdrop, or none (a screen of
    /// cards and figures on the shade).
    /// </summary>
    static Drawn? FrameOf(IReadOnlyList<Drawn> drawn, SizeF size)
        => drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && d.Missing == null && IsPlate(d) && !IsBackdrop(d, size)
                && Area(OnStage(d, size)) >= FrameShare * size.Width * size.Height).MaxBy(d => Area(d.Visible));

    /// <summary>
    /// No text stands across a button it is not the label of, no text or button crosses the rim of the frame it stands
    /// in, and no picture drawn after a text or a button (a figure, a coin, a lid) lies over it.
    /// </summary>
    public static IEnumerable<string> Overlaps(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var texts = drawn.Where(d => Says(d) && Shown(d)).ToList();
        var buttons = drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true } && Shown(d) && !IsBackdrop(d, size)).ToList();
        foreach (var text in texts)
            foreach (var button in buttons)
                if (!IsUnder(text, button) && Meets(SeenOf(text), button.Visible) && !Within(SeenOf(text), button.Visible))
                    yield return $"{text.Path}: \"{Short(ScreenLanguage.Plain(text.Text))}\" lies across the button {button.Path}";
        foreach (var fault in FrameRim(drawn, size)) yield return fault;
        for (int i = 0; i < drawn.Count; i++)
        {
            var picture = drawn[i];
            if (!IsFigure(picture, size)) continue;
            foreach (var text in texts.Where(t => IndexOf(drawn, t) < i && !IsUnder(picture, t) && Covers(picture.Visible, SeenOf(t))))
                yield return $"{picture.Path}: a picture drawn over {Named(text)}";
            if (picture.Item == null)
                foreach (var card in drawn.Where(d => d.Item != null && d != picture && Shown(d) && (Says(d) || IsDrawing(d))).GroupBy(d => d.Item!))
                    if (Covers(picture.Visible, card.Select(SeenOf).Aggregate(RectangleF.Union)))
                        yield return $"{picture.Path}: a picture lying on the card {card.Key}";
            foreach (var button in buttons.Where(b => !IsUnder(picture, b) && Parent(b.Path) != Parent(picture.Path)))
                if (Meets(button.Visible, picture.Visible) && Area(RectangleF.Intersect(button.Visible, picture.Visible)) >= 0.1f * Area(picture.Visible)
                    && !Within(picture.Visible, button.Visible))
                    yield return $"{picture.Path}: a picture lying on the button {button.Path}";
        }
    }

    /// <summary>A figure or a decoration: a drawing (no plate) that is no backdrop and is seen.</summary>
    static bool IsFigure(Drawn d, SizeF size) => IsDrawing(d) && Shown(d) && d.Alpha >= 0.3f && !IsBackdrop(d, size);

    /// <summary>The frame's own tap area (a banner a tap shortens): the frame is no widget inside its own rim.</summary>
    static bool IsFrameItself(Drawn touchable, Drawn frame) => touchable.Kind == DrawnKind.Touchable && touchable.Visible == frame.Visible;

    /// <summary>
    /// The texts and buttons whose middle lies in the frame keep inside its rim (the close and what stands on a ribbon
    /// of its own aside), and no figure drawn on the frame sticks out of it.
    /// </summary>
    static IEnumerable<string> FrameRim(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        if (FrameOf(drawn, size) is not { } frame) yield break;
        foreach (var figure in drawn.Where(d => IsFigure(d, size) && IndexOf(drawn, d) > IndexOf(drawn, frame) && d.Clip == null && frame.Visible.Contains(Middle(d.Visible))))
            if (Beyond(figure.Visible, frame.Visible) > RimShare * size.Width)
                yield return $"{figure.Path}: sticks {Beyond(figure.Visible, frame.Visible):F0} px out of its frame";
        float rim = RimShare * size.Width;
        var inner = RectangleF.Inflate(frame.Visible, -rim, -rim);
        int at = IndexOf(drawn, frame);
        foreach (var widget in drawn.Where(d => IsWidget(d, size) && !d.Close && d.Clip == null && !IsFrameItself(d, frame)))
        {
            var seen = SeenOf(widget);
            if (!frame.Visible.Contains(Middle(seen)) || Beyond(seen, inner) <= 0) continue;
            // A title on a ribbon of its own, or a label on its button, goes with what it stands on.
            if (drawn.Skip(at + 1).Any(g => g.Kind == DrawnKind.Picture && Shown(g) && IsPlate(g) && g != frame && Within(seen, g.Visible) && Area(g.Visible) < 0.5f * Area(frame.Visible))
                && widget.Kind == DrawnKind.Text) continue;
            if (widget.Kind == DrawnKind.Text && drawn.Any(b => b is { Kind: DrawnKind.Touchable, Button: true } && IsUnder(widget, b))) continue;
            float past = Beyond(seen, frame.Visible);
            yield return past > Tolerance
                ? $"{Named(widget)}: crosses its frame's edge by {past:F0} px"
                : $"{Named(widget)}: touches its frame's rim ({-past:F0} px from its edge)";
        }
    }

    static int IndexOf(IReadOnlyList<Drawn> drawn, Drawn d)
    {
        for (int i = 0; i < drawn.Count; i++)
            if (ReferenceEquals(drawn[i], d)) return i;
        return -1;
    }

    /// <summary>
    /// Nothing of the screen meets what stands below it and is still seen (the map's or the level's HUD, the map's
    /// buttons, the top bar): a text or button of the screen, or a figure of it over a count below, where no opaque
    /// picture of the screen hides the HUD; and nothing below but the top bar is drawn over a full-screen picture of the screen.
    /// </summary>
    public static IEnumerable<string> OverWhatIsBelow(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, SizeF size)
    {
        var standing = below.Where(b => Shown(b) && Area(OnStage(b, size)) > 16).ToList();
        var buttons = standing.Where(b => b.Kind == DrawnKind.Touchable && !IsBackdrop(b, size)).ToList();
        var isButton = buttons.ToHashSet();
        // A button put away (its pictures hidden) is not seen; its label, if it shows one, is seen by itself.
        var seen = standing.Where(b => Says(b) || isButton.Contains(b) && b.ShowsPicture).ToList();
        var covers = drawn.Where(IsOpaque).ToList();
        bool Hidden(Drawn b, RectangleF where, Drawn? except) => !b.Above && covers.Any(c => c != except && Beyond(where, c.Visible) <= 0);
        var found = new HashSet<string>();
        foreach (var widget in drawn.Where(d => IsWidget(d, size)))
        {
            var widgetSeen = SeenOf(widget);
            foreach (var b in seen)
            {
                var bSeen = SeenOf(b);
                if (!Meets(widgetSeen, bSeen) || Hidden(b, RectangleF.Intersect(widgetSeen, bSeen), null)) continue;
                string what = WidgetOf(b, buttons);
                if (found.Add(widget.Path + "|" + what)) yield return $"{Named(widget)}: meets {what} {(b.Above ? "drawn over the screen" : "below the screen")}";
            }
        }
        foreach (var picture in drawn.Where(d => IsFigure(d, size)))
            foreach (var b in seen.Where(b => Says(b) && !b.Above))
                if (Covers(picture.Visible, SeenOf(b)) && !Hidden(b, RectangleF.Intersect(SeenOf(b), picture.Visible), picture))
                    yield return $"{picture.Path}: a picture drawn over {Named(b)} below the screen";
        var full = drawn.Where(d => IsOpaque(d) && Area(OnStage(d, size)) >= BackdropShare * size.Width * size.Height).ToList();
        foreach (var root in seen.Where(b => b.Above && !b.TopBar && full.Any(f => Meets(f.Visible, SeenOf(b)))).GroupBy(b => Root(b.Path)))
            yield return $"{root.Key}: what stands below is drawn over the screen ({root.Count()} of its texts and buttons, first {root.First().Path})";
    }

    /// <summary>A picture that hides what is below it: drawn at near full strength, and no soft glow.</summary>
    static bool IsOpaque(Drawn d) => d is { Kind: DrawnKind.Picture, Missing: null } && d.Alpha >= OpaqueAlpha && d.Look != StandIn.Blur;

    /// <summary>The widget a part below belongs to: the touchable it lies in, or itself.</summary>
    static string WidgetOf(Drawn part, IReadOnlyList<Drawn> below)
        => below.Where(b => b.Kind == DrawnKind.Touchable && (b == part || IsUnder(part, b))).Select(b => b.Path).DefaultIfEmpty(part.Path).Last();

    static string Root(string path) => string.Join('/', path.Split('/').Take(2));
}
