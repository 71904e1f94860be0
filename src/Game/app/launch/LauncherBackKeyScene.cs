using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The back key in the launch scene: it acts only on the title screen (the game has launched, the title waits for
/// start and no loading cover is loading); with no window open it asks whether to quit the game.
/// </summary>
public sealed class LauncherBackKeyScene : IBackKeyScene
{
    public bool BackKeyReady =>
        GameManager.Instance is { isLaunched: true } && Launcher.active && LoadingTips.Instance is not { isLoading: true };

    public bool BlocksBeforeEscape() => false;

    public bool BlocksAfterEscape() => false;

    public void BackWithoutWindow() => PopupPanelManager.Current?.ShowQuitGameConfirmBox();
}
