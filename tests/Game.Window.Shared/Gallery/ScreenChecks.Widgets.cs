using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The checks of widgets left without what they show: a bar with nothing on it, a dark panel with only a symbol, a picture without its caption or a caption without its picture.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A fill this share of its bar or less shows nothing of the bar's value.</summary>
    const float EmptyFill = 0.03f;
    /// <summary>A dark panel this share of the stage or more stands where a picture or a film belongs.</summary>
    const float PanelShare = 0.03f;
    /// <summary>A bar thinner than this (pixels) is a line drawn under something (a choice's mark), not a bar that shows a value.</summary>
    const float TrackHeight = 16;
    /// <summary>A count under or over a bar no wider than this share of it marks a place on the bar.</summary>
    const float MarkShare = 0.25f;

    /// <summary>
    /// No bar or track shows neither a fill nor a label (a count, a time) on it; no dark panel the size of a picture
    /// shows only a symbol (a play sign where the film belongs); no card of a list goes without the caption the other
    /// cards of the list show; and no caption that names the player (<paramref name="player"/>: the player's name and
    /// the tables' word for the player) stands under a picture that shows no one.
    /// </summary>
    public static IEnumerable<string> EmptyWidgets(IReadOnlyList<Drawn> drawn, SizeF size, IReadOnlyCollection<string> player)
    {
        foreach (var fault in EmptyBars(drawn)) yield return fault;
        foreach (var fault in SymbolPanels(drawn, size)) yield return fault;
        foreach (var fault in MissingCaptions(drawn)) yield return fault;
        foreach (var fault in PlayerCaptions(drawn, player)) yield return fault;
    }

    /// <summary>A bar's track: the bar picture, stretched long and thin.</summary>
    static bool IsTrack(Drawn d) => d is { Kind: DrawnKind.Picture, Art: "UI/Bar/Back" } && Shown(d) && d.Box.Width >= 3 * d.Box.Height && d.Box.Height >= TrackHeight;

    static IEnumerable<string> EmptyBars(IReadOnlyList<Drawn> drawn)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var track = drawn[i];
            if (!IsTrack(track)) continue;
            var on = track.Visible;
            bool filled = drawn.Skip(i + 1).Any(d => d.Kind == DrawnKind.Picture && d.Alpha > 0.01f && d.Visible.Width > EmptyFill * on.Width && d.Visible.Height > 1
                && on.Contains(Middle(d.Visible)));
            bool labelled = drawn.Any(d => Labels(d) && Shown(d) && LabelOf(Seen(d.Ink, d), on));
            if (!filled && !labelled) yield return $"{track.Path}: a bar with neither fill nor label";
        }
    }

    /// <summary>A label of a bar: on it, just beside it on its line, or a mark's count just above or below it (narrow, at its place on the bar).</summary>
    static bool LabelOf(RectangleF label, RectangleF bar)
        => bar.Contains(Middle(label)) || Beside(label, bar) || Beside(bar, label)
            || label.Width <= MarkShare * bar.Width && label.Left < bar.Right && label.Right > bar.Left
                && (Math.Abs(label.Top - bar.Bottom) <= bar.Height || Math.Abs(bar.Top - label.Bottom) <= bar.Height);

    /// <summary>A symbol of the interface's icons (a play sign, a lock), not a picture of something.</summary>
    static bool IsSymbol(Drawn d) => d.Art.StartsWith("UI/Icon/", StringComparison.Ordinal);

    static IEnumerable<string> SymbolPanels(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var panel = drawn[i];
            if (panel is not { Kind: DrawnKind.Picture, Missing: null } || !panel.Art.StartsWith("UI/Frame/Dark", StringComparison.Ordinal) || panel.Alpha < OpaqueAlpha
                || !Shown(panel) || IsBackdrop(panel, size) || Area(panel.Visible) < PanelShare * size.Width * size.Height) continue;
            var inside = drawn.Skip(i + 1).Where(d => d.Kind != DrawnKind.Touchable && Shown(d) && panel.Visible.Contains(Middle(SeenOf(d)))).ToList();
            var symbols = inside.Where(d => d.Kind == DrawnKind.Picture && IsSymbol(d)).ToList();
            if (symbols.Count > 0 && symbols.Count == inside.Count)
                yield return $"{panel.Path}: a dark panel showing only the symbol {symbols[0].Art} where a picture or a film belongs";
        }
    }

    /// <summary>The cards of a list that show a picture and no caption, where other cards of the list show a caption under theirs.</summary>
    static IEnumerable<string> MissingCaptions(IReadOnlyList<Drawn> drawn)
    {
        var cards = drawn.Where(d => d is { Item: not null, ItemBox: not null, List: not null } && d.Kind != DrawnKind.Touchable && Shown(d))
            .GroupBy(d => (d.List!.Value, Parent(d.Item!)))
            .Select(list => list.GroupBy(d => d.ItemBox!.Value).Select(card => card.ToList()).ToList());
        foreach (var list in cards)
        {
            var shown = list.Where(card => card.Any(IsDrawing)).ToList();
            var captioned = shown.Where(card => card.Any(Labels)).ToList();
            // One card's label alone is its state (the one in use), not the list's captions.
            if (captioned.Count < 2 || 2 * captioned.Count < shown.Count || captioned.Count == shown.Count) continue;
            // A locked card keeps its name to itself.
            foreach (var card in shown.Except(captioned).Where(c => !c.Any(d => d.Art == "UI/Icon/Lock")))
                yield return $"{card[0].Item}: shows {card.First(IsDrawing).Art} with no caption where the other cards of its list show theirs";
        }
    }

    /// <summary>A picture of someone: a character's portrait, a head, an avatar.</summary>
    static bool ShowsSomeone(Drawn d) => new[] { "Portrait", "Head", "Avatar", "Character/" }.Any(p => d.Art.Contains(p, StringComparison.Ordinal));

    /// <summary>A frame round a picture of someone (the golden ring round the player's avatar) shows that someone.</summary>
    static bool FramesSomeone(Drawn frame, IReadOnlyList<Drawn> drawn)
        => drawn.Any(d => d != frame && IsDrawing(d) && Shown(d) && ShowsSomeone(d) && frame.Visible.Contains(d.Visible));

    static IEnumerable<string> PlayerCaptions(IReadOnlyList<Drawn> drawn, IReadOnlyCollection<string> player)
    {
        foreach (var caption in drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d) && player.Contains(ScreenLanguage.Plain(d.Text).Trim())))
        {
            var ink = Seen(caption.Ink, caption);
            var above = drawn.Where(d => IsDrawing(d) && Shown(d) && d.Visible.Bottom <= ink.Top + Tolerance && ink.Top - d.Visible.Bottom <= ink.Height
                && d.Visible.Left < ink.Right && d.Visible.Right > ink.Left).MaxBy(d => d.Visible.Bottom);
            if (above != null && !ShowsSomeone(above) && !FramesSomeone(above, drawn))
                yield return $"{caption.Path}: \"{ScreenLanguage.Plain(caption.Text)}\" names the player under {above.Art}, which shows no one";
        }
    }
}
