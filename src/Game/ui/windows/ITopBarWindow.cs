namespace QDRuna.UI;

/// <summary>
/// The home map's top resource bar as the window manager sees it: the window opened under
/// <see cref="WindowName.UserInfoWindow"/> hides the parts an open window does not ask for and shows them again
/// when the last window has closed.
/// </summary>
public interface ITopBarWindow
{
    /// <summary>The bar's parts stand on the screen (not slid away for a window or a scene).</summary>
    bool IsBarUp { get; }

    void HideUIInfo(FairyWindowInfo? info);

    void ShowUIInfo(FairyWindowInfo? info);
}
