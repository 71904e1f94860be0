using Platform.Input;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The buttons' state as the window library keeps it, compared with the last frame's: a press held over a frame is
/// seen, one pressed and released between two frames is not.
/// </summary>
internal sealed class PolledButtons : IButtonFeed
{
    bool primary, secondary;

    public void Drain(List<ButtonEvent> into)
    {
        Compare(PointerButton.Primary, MouseButton.Left, ref primary, into);
        Compare(PointerButton.Secondary, MouseButton.Right, ref secondary, into);
    }

    static void Compare(PointerButton button, MouseButton mouse, ref bool wasDown, List<ButtonEvent> into)
    {
        bool down = Raylib.IsMouseButtonDown(mouse);
        if (down == wasDown) return;
        wasDown = down;
        into.Add(new ButtonEvent(button, down, Raylib.GetMousePosition()));
    }

    /// <summary>Nothing to release: the state is the window library's own.</summary>
    public void Dispose() { }
}
