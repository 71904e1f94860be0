using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a window's buttons against its frame: none hangs partly outside the frame it is drawn on.</summary>
internal static partial class ScreenChecks
{
    /// <summary>
    /// A button of the window that meets its frame's drawing lies inside it: one whose middle lies outside the frame
    /// while part of it lies on the frame hangs off the frame's edge or corner (the rim check judges those whose
    /// middle is inside). The close, which sits on the frame's corner by design, is left out, and so are the buttons of a
    /// full-screen screen.
    /// </summary>
    public static IEnumerable<string> ButtonsOutside(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        if (FrameOf(drawn, size) is not { } frame || drawn.Any(d => d.Kind == DrawnKind.Picture && IsOpaque(d) && Shown(d) && IsBackdrop(d, size))) yield break;
        var window = frame.Drawing;
        foreach (var button in drawn.Where(d => d is { Kind: DrawnKind.Touchable, Button: true, Close: false } && Shown(d) && !IsBackdrop(d, size)))
            if (Meets(button.Visible, window) && !window.Contains(Middle(button.Visible)))
                yield return $"{button.Path}: a button {Beyond(button.Visible, window):F0} px outside its frame {frame.Path}";
    }
}
