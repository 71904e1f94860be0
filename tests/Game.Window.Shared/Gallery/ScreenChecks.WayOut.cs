using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The check of a window's way out: a window that a tap on its backstop leaves says so, or shows a button.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A prompt to tap the screen to go on: "Tap to continue", "Tap again to skip", "Toque para continuar".</summary>
    [GeneratedRegex(@"\b(?:tap|touch|click|toque|toca)\b.*\b(?:continue|skip|close|continuar|pular|fechar)\b", RegexOptions.IgnoreCase)]
    private static partial Regex TapPrompt();

    /// <summary>
    /// A modal window whose only touch is its backstop (a touchable over most of the stage) shows its way out: a
    /// button of its own that draws something, or a prompt to tap. One with neither leaves the player looking at a
    /// picture with nothing to press.
    /// </summary>
    public static IEnumerable<string> WayOut(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var touchables = drawn.Where(d => d.Kind == DrawnKind.Touchable && d.Alpha > 0.01f && d.Visible.Width > 1 && d.Visible.Height > 1).ToList();
        var backstop = touchables.FirstOrDefault(t => IsBackdrop(t, size));
        if (backstop == null) yield break;
        var shown = drawn.Where(d => d.Kind != DrawnKind.Touchable && Shown(d) && d.Alpha >= 0.3f).ToList();
        bool button = touchables.Any(t => !IsBackdrop(t, size) && shown.Any(s => IsUnder(s, t) || t.Visible.Contains(Middle(SeenOf(s)))));
        bool prompt = shown.Any(t => Says(t) && TapPrompt().IsMatch(ScreenLanguage.Plain(t.Text)));
        if (!button && !prompt) yield return $"{backstop.Path}: the window's only touch is its backstop, and it shows neither a button nor a prompt to tap";
    }
}
