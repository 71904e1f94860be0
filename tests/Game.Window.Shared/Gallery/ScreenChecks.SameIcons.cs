using System.Drawing;
using System.Reflection;
using System.Text.RegularExpressions;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>The check that a screen's buttons say what they do: no two of one look that do different things.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A picture drawn fainter than this is a button's backdrop (a star burst turning behind a pack), not its icon.</summary>
    const float IconAlpha = 0.9f;

    /// <summary>A picture that covers this share of its button is the button's plate, not its icon.</summary>
    const float ButtonPlateShare = 0.9f;

    [GeneratedRegex(@"\d")]
    private static partial Regex Digit();

    /// <summary>
    /// No two visible buttons of one screen share the same icon unless they do the same thing. A button's icon is the
    /// largest picture it shows whole, within its rectangle, that is neither its plate nor a glow (nor of a button
    /// inside it), with the turn it is drawn at (<paramref name="turn"/>: an arrow back is not an arrow on); what it
    /// does is <paramref name="does"/> of it (the handlers its press runs), and a button whose handlers are not known
    /// is left out, as is one that shows a figure: a price's or a counter's icon names its currency, not the press.
    /// </summary>
    public static IEnumerable<string> SameIcons(IReadOnlyList<Drawn> drawn, SizeF size, Func<Drawn, string> does, Func<Drawn, string>? turn = null)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var touchables = drawn.Where(d => d.Kind == DrawnKind.Touchable).ToList();
        var buttons = touchables.Where(d => d.Button && Shown(d) && !IsBackdrop(d, size) && d.Visible.IntersectsWith(stage) && !ShowsFigure(d, drawn))
            .Select(b => (Button: b, Icon: IconOf(b, drawn, touchables), Does: does(b)))
            .Where(b => b.Icon != null && b.Does.Length > 0)
            .Select(b => (b.Button, b.Icon!.Art, Look: b.Icon.Art + (turn?.Invoke(b.Icon) ?? ""), b.Does)).ToList();
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (a.Look == b.Look && a.Does != b.Does)
                    yield return $"{a.Button.Path}: shows the icon {a.Art} of {b.Button.Path}, which does something else";
            }
    }

    /// <summary>A text of the button shows a figure: a price, an amount or a count.</summary>
    static bool ShowsFigure(Drawn button, IReadOnlyList<Drawn> drawn)
        => drawn.Any(d => d.Kind == DrawnKind.Text && Shown(d) && Within(d, button) && Digit().IsMatch(ScreenLanguage.Plain(d.Text)));

    /// <summary>The largest picture a button shows whole within its rectangle that is neither its plate, a glow, nor a part of another button inside it.</summary>
    static Drawn? IconOf(Drawn button, IReadOnlyList<Drawn> drawn, List<Drawn> touchables)
        => drawn.Where(d => d.Kind == DrawnKind.Picture && !d.Surface && !d.Glow && d.Art.Length > 0 && Shown(d) && d.Alpha >= IconAlpha && Within(d, button)
                && Beyond(d.Box, button.Box) <= Tolerance && Area(d.Box) < ButtonPlateShare * Area(button.Box)
                && !touchables.Any(inner => inner != button && Within(inner, button) && Within(d, inner)))
            .MaxBy(d => Area(d.Visible));

    static bool Within(Drawn part, Drawn holder) => part.Path.StartsWith(holder.Path + "/", StringComparison.Ordinal);

    /// <summary>
    /// What a press on a touchable object runs: the methods of its click handlers (a toolkit button's, an engine-UI
    /// button's, a click listener's), by their class and name; empty when it has none the scan can read.
    /// </summary>
    public static string HandlersOf(Drawn touchable) => touchable.Target switch
    {
        GObject toolkit => Named(Handlers(toolkit.OnClick, "handlers")),
        GameObject engine => Named([
            .. engine.GetComponent<Platform.UI.Widgets.Button>() is { } button ? Handlers(button.OnClick, "listeners") : [],
            .. engine.GetComponent<EventTriggerListener>()?.onClick?.GetInvocationList() ?? []]),
        _ => "",
    };

    static IEnumerable<Delegate> Handlers(object events, string field)
        => events.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(events) as IEnumerable<Delegate> ?? [];

    static string Named(IEnumerable<Delegate> handlers)
        => string.Join(", ", handlers.Select(h => $"{h.Method.DeclaringType?.FullName}.{h.Method.Name}").Distinct().Order());

    /// <summary>How a picture is turned from its art: its rotation in whole quarter turns and whether it is mirrored; empty as drawn.</summary>
    public static string TurnOf(Drawn picture)
    {
        var (degrees, mirrored) = picture.Target switch
        {
            GObject toolkit => (toolkit.Rotation, toolkit.ScaleX < 0 != toolkit.ScaleY < 0),
            GameObject engine => (engine.Transform.LocalEulerAngles.Z, engine.Transform.LocalScale.X < 0 != engine.Transform.LocalScale.Y < 0),
            _ => (0f, false),
        };
        int quarters = ((int)MathF.Round(degrees / 90) % 4 + 4) % 4;
        return (quarters == 0 ? "" : $" turned {quarters * 90}") + (mirrored ? " mirrored" : "");
    }
}
