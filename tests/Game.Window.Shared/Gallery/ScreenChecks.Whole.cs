using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>What stands below an open screen, as the check of where it is pictured asks it.</summary>
internal readonly record struct Below(bool MapHud, bool MapTutorial, bool SuccessPanel);

/// <summary>The checks of what a screen shows as a whole: whether it is there at all, has something to say, and stands where it belongs.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The screen's largest picture is its frame when it covers this share of the screen (else it is a part, such as a card of a list).</summary>
    const float FrameShare = 0.15f;
    /// <summary>A text longer than this (characters) is body text, not a title.</summary>
    const int TitleLength = 40;
    /// <summary>The share of its frame that a frame's pictures must cover to be what it shows, not a decoration.</summary>
    const float ContentShare = 0.04f;
    /// <summary>A picture or text inside a picture covering at most this share of it stands on it: the picture is its ground.</summary>
    const float GroundShare = 0.7f;

    static float Area(RectangleF r) => Math.Max(0, r.Width) * Math.Max(0, r.Height);

    static RectangleF OnStage(Drawn d, SizeF size) => RectangleF.Intersect(d.Visible, new RectangleF(0, 0, size.Width, size.Height));

    static bool Within(RectangleF inner, RectangleF outer) => Beyond(inner, outer) <= Tolerance + 1;

    /// <summary>A picture the layout means as a plain surface for things to stand on: a stretched panel, a bar, a button's plate.</summary>
    static bool IsPlate(Drawn d)
        => !d.Glow && (d.Surface || d.Look != null || d.Art.StartsWith("UI/Button/", StringComparison.Ordinal) || d.Art.StartsWith("UI/Frame/", StringComparison.Ordinal)
            || d.Art.StartsWith("UI/Bar/", StringComparison.Ordinal));

    static bool Says(Drawn d) => d.Kind == DrawnKind.Text && ScreenLanguage.Plain(d.Text).Any(char.IsLetterOrDigit);

    /// <summary>A button's label may be a sign alone ("X", "+", ":)").</summary>
    static bool Labels(Drawn d) => d.Kind == DrawnKind.Text && ScreenLanguage.Plain(d.Text).Length > 0;

    /// <summary>A picture of something: neither a plate nor a glow of particles.</summary>
    static bool IsDrawing(Drawn d) => d.Kind == DrawnKind.Picture && d.Missing == null && !d.Glow && !IsPlate(d);

    /// <summary>What lies on a touchable object: its own plate, its label and its icon, wherever the layout put them (their middle on it, no larger than twice it).</summary>
    static List<Drawn> Inside(Drawn target, IReadOnlyList<Drawn> drawn)
        => drawn.Where(d => d.Kind != DrawnKind.Touchable && Shown(d) && target.Visible.Contains(Middle(SeenOf(d)))
            && Area(d.Visible) <= 2 * Area(target.Visible)).ToList();

    static PointF Middle(RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    // ---- stand-ins ----

    /// <summary>
    /// No picture that the layout shows as a picture is a stand-in: a plain rectangle or disc of one colour, a blur of
    /// one colour, or a plate's art (a panel, a bubble, a button's or a bar's face, shaded but plain) drawn at its own
    /// shape with nothing on it. A picture stretched as a surface, a shade over the screen, a glow of particles, and a
    /// picture that something else stands on (the tile under an icon, the glow behind a chest) are grounds, not pictures.
    /// </summary>
    public static IEnumerable<string> StandIns(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var picture = drawn[i];
            if (picture is not { Kind: DrawnKind.Picture, Surface: false, Glow: false } || picture.Look == null && !IsPlateArt(picture.Art)
                || picture.Alpha < 0.5f || IsBackdrop(picture, size)) continue;
            var seen = OnStage(picture, size);
            if (seen.Width < 16 || seen.Height < 16) continue;
            if (drawn.Skip(i + 1).Any(d => d.Kind != DrawnKind.Touchable && Shown(d) && StandsOn(d, picture))) continue;
            yield return picture.Look is { } look ? $"{picture.Path}: {PictureLook.Describe(look)} where a picture belongs"
                : $"{picture.Path}: a blank plate ({picture.Art}) with nothing on it where a picture belongs";
        }
    }

    /// <summary>The art library's plates: panels, bubbles and the faces of buttons and bars, drawn for something to stand on.</summary>
    static bool IsPlateArt(string art)
        => art == "UI/Bubble" || art.StartsWith("UI/Frame/", StringComparison.Ordinal) || art.StartsWith("UI/Button/", StringComparison.Ordinal)
            || art.StartsWith("UI/Bar/", StringComparison.Ordinal);

    /// <summary>Something drawn after a picture stands on it: it lies over the picture's middle or much of it (a figure over its shadow), or inside it as a smaller thing.</summary>
    static bool StandsOn(Drawn above, Drawn ground)
        => above.Visible.Contains(Middle(ground.Visible)) || Area(RectangleF.Intersect(above.Visible, ground.Visible)) >= 0.4f * Area(ground.Visible)
            || Within(above.Visible, ground.Visible) && Area(above.Visible) <= GroundShare * Area(ground.Visible);

    // ---- buttons ----

    /// <summary>Every button a player sees (one with a plate of its own) says what it does: a label or an icon on it, or a label just beside it (a choice's box).</summary>
    public static IEnumerable<string> BlankButtons(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        foreach (var button in drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true } && d.Alpha > 0.01f && !IsBackdrop(d, size)))
        {
            var seen = OnStage(button, size);
            if (seen.Width < 12 || seen.Height < 12) continue;
            var inside = Inside(button, drawn);
            if (inside.Any(d => d.Kind == DrawnKind.Picture && IsPlate(d)) && !inside.Any(d => Labels(d) || IsDrawing(d))
                && !drawn.Any(d => Labels(d) && Shown(d) && Beside(Seen(d.Ink, d), seen)))
                yield return $"{button.Path}: a button with no label and no icon";
        }
    }

    /// <summary>A label a choice's box wears beside it: on its row, just after it (a radio button's or a tick box's text).</summary>
    static bool Beside(RectangleF label, RectangleF box)
        => label.Top < box.Bottom && label.Bottom > box.Top && label.Left >= box.Right - Tolerance && label.Left - box.Right <= 0.6f * box.Height;

    // ---- empty frames ----

    /// <summary>
    /// A frame or window says more than its title: some body text, a list, a picture, a field to type in, or a choice of
    /// buttons. A frame with its title alone (and at most one button) is a frame left empty.
    /// </summary>
    public static IEnumerable<string> TitleOnly(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        // A tap area over the whole frame is no button the frame's texts and pictures stand on.
        var buttons = drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true } && d.Alpha > 0.01f && Area(d.Visible) < FrameShare * size.Width * size.Height).ToList();
        bool OnButton(Drawn d) => buttons.Any(b => Within(d.Visible, b.Visible));
        if (drawn.Any(d => d is { Kind: DrawnKind.Touchable, Input: true })) yield break;
        var words = drawn.Where(d => Says(d) && Shown(d) && !OnButton(d)).Select(d => ScreenLanguage.Plain(d.Text)).Distinct().ToList();
        // A title is a few words: one text of sentences is the frame's body (a letter, a postcard).
        if (words.Count == 1 && (words[0].Length > TitleLength || words[0].Count(char.IsWhiteSpace) >= 6)) yield break;
        // A frame's content pictures cover some of it: a lone badge or star in a corner is a decoration.
        float frame = drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && !IsBackdrop(d, size)).Select(d => Area(OnStage(d, size))).DefaultIfEmpty(size.Width * size.Height).Max();
        bool pictures = drawn.Where(d => IsDrawing(d) && Shown(d) && !IsBackdrop(d, size) && !OnButton(d)).Sum(d => Area(OnStage(d, size))) >= ContentShare * frame;
        int choices = buttons.Count(b => !b.Close && Inside(b, drawn).Any(d => Labels(d) || IsDrawing(d)));
        if (words.Count <= 1 && !pictures && choices <= 1)
            yield return words.Count == 1 ? $"shows only its title \"{Short(words[0])}\": no body text, list or picture" : "shows an empty frame: no text, list or picture";
    }

    // ---- the screen in its picture ----

    /// <summary>The screen's own window is in its picture: open when it is taken, on the screen, and drawn with some alpha.</summary>
    public static IEnumerable<string> InPicture(IReadOnlyList<Drawn> drawn, SizeF size, bool gone)
    {
        if (gone)
        {
            yield return "closed before its picture was taken";
            yield break;
        }
        var shown = drawn.Where(d => d.Kind == DrawnKind.Picture || d is { Kind: DrawnKind.Text, Text.Length: > 0 })
            .Where(d => d.Visible.Width > 1 && d.Visible.Height > 1 && !IsBackdrop(d, size)).ToList();
        var seen = shown.Where(d => d.Alpha > 0.01f && Area(OnStage(d, size)) >= 4).ToList();
        if (seen.Count == 0)
        {
            yield return shown.Count == 0 ? "nothing of its window is drawn in its picture"
                : shown.All(d => d.Alpha <= 0.01f) ? "its window is drawn fully transparent" : "its window lies off the screen";
            yield break;
        }
        var frame = shown.Where(d => d.Kind == DrawnKind.Picture && d.Alpha > 0.01f).MaxBy(d => Area(d.Visible));
        if (frame == null || Area(frame.Visible) < FrameShare * size.Width * size.Height) yield break;
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        if (Area(OnStage(frame, size)) < 0.5f * Area(frame.Visible)) yield return $"{frame.Path}: its frame lies off the screen ({Describe(frame.Visible)})";
        else if (Beyond(frame.Visible, stage) > 2 * Tolerance) yield return $"{frame.Path}: its frame runs {Beyond(frame.Visible, stage):F0} px off the screen";
    }

    /// <summary>
    /// A screen is pictured over the screen it belongs to: a screen of the level never with the map's HUD or the map's
    /// tutorial, and not over the success panel unless it belongs there.
    /// </summary>
    public static IEnumerable<string> Over(GalleryPlace place, bool belongsOverSuccess, Below below)
    {
        if (place is not (GalleryPlace.Level or GalleryPlace.WonLevel)) yield break;
        if (below.MapHud) yield return "the map's HUD shows with it in the level";
        if (below.MapTutorial) yield return "the map's tutorial shows with it in the level";
        if (below.SuccessPanel && !belongsOverSuccess) yield return "stands over the success panel instead of its level's board";
    }

    // ---- the language list ----

    /// <summary>A list of languages names every shipped language (each by its own name, as the tables give it).</summary>
    public static IEnumerable<string> LanguageList(IReadOnlyList<Drawn> drawn, IReadOnlyCollection<string> shipped)
    {
        var named = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d)).Select(d => (Name: ScreenLanguage.Plain(d.Text), d.Scrolls))
            .Where(t => shipped.Contains(t.Name)).ToList();
        var names = named.Select(t => t.Name).Distinct().ToList();
        if (names.Count >= 2 || named.Any(t => t.Scrolls))
            foreach (var missing in shipped.Except(names))
                yield return $"the language list leaves out \"{missing}\"";
    }
}
