namespace QDRuna.UI;

/// <summary>
/// The scene-side checks of the back key that the UI manager asks each frame, in its order: whether the key may
/// act at all (launch finished, not loading), the scene's checks before and after the escape receivers, and what
/// the key does when no toolkit window is open. The game manager registers the current scene's checks with
/// <see cref="UIManager.BackKeyScene"/>; without a registration the back key does nothing.
/// </summary>
public interface IBackKeyScene
{
    /// <summary>The game has launched, the launcher (if this is it) is idle and no loading screen is loading.</summary>
    bool BackKeyReady { get; }

    /// <summary>A scene check before the escape receivers holds the key (level: tutor acting or no level; map: cutscene, tutorial).</summary>
    bool BlocksBeforeEscape();

    /// <summary>A scene check after the escape receivers holds the key (level: quitting refused or HUD banned; map: loading panel open, turntable busy).</summary>
    bool BlocksAfterEscape();

    /// <summary>The back key with no toolkit window open: quit the level, or ask to quit the game.</summary>
    void BackWithoutWindow();
}
