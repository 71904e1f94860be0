using Platform.UI;

namespace QDRuna.Home;

/// <summary>
/// A curtain's screen of one name, found once and kept while it is still that curtain's child of that name; found
/// again when the curtain is another one or the screen was taken out, renamed or disposed.
/// </summary>
public sealed class CurtainScreen(string name)
{
    GObject? _screen;

    public GObject? Of(GComponent? curtain)
    {
        if (curtain == null) return null;
        if (_screen is not { IsDisposed: false } screen || !ReferenceEquals(screen.Parent, curtain) || screen.Name != name)
            _screen = curtain.GetChild(name);
        return _screen;
    }
}
