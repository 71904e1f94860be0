using System.Text.RegularExpressions;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>The check of what a screen's veil dims: nothing below it that asks the player for a press.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The alpha from which a screen's shade dims what lies below it; a lighter one leaves it as it was.</summary>
    const float DimmingVeil = 0.1f;

    /// <summary>A prompt to press a key: "Press any key", "Pressione qualquer tecla".</summary>
    [GeneratedRegex(@"\b(?:press|pressione)\b.*\b(?:key|tecla)\b", RegexOptions.IgnoreCase)]
    private static partial Regex KeyPrompt();

    /// <summary>
    /// A text that asks for a tap or a key stands above any veil: nothing that stands below a screen whose shade of
    /// <paramref name="veil"/> (its alpha) darkens it asks for a press there, greyed with what it asks about.
    /// </summary>
    public static IEnumerable<string> PromptsUnderVeil(IReadOnlyList<Drawn> below, float veil)
    {
        if (veil < DimmingVeil) yield break;
        foreach (var text in below.Where(d => d.Kind == DrawnKind.Text && !d.Above && Shown(d) && d.Alpha >= 0.3f))
            if (ScreenLanguage.Plain(text.Text) is var plain && (TapPrompt().IsMatch(plain) || KeyPrompt().IsMatch(plain)))
                yield return $"{text.Path}: \"{Short(plain)}\" asks for a press from under the screen's veil, which dims it to {100 * (1 - veil):F0} %";
    }

    /// <summary>
    /// How dark the screen's shade lies over what is below it: a popup's the dark overlay of the popup layer, a
    /// window's its dimming background; none for a screen that lays no shade.
    /// </summary>
    public static float VeilOf(ScreenView view) => view.Screen switch
    {
        PopupPanel => UIBoxOverlay.Current is { GameObject.ActiveInHierarchy: true } shade
            && shade.GetComponent<Platform.UI.Widgets.Image>() is { Enabled: true } image ? image.Color.A : 0,
        FairyWindonBase { bantou: { IsDisplayed: true } background } => background.FillColor.A * background.Alpha,
        _ => 0,
    };
}
