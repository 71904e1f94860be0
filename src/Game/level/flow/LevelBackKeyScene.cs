using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The back key in the level scene: held while there is no level or a tutorial acts, and taken by a guide on screen;
/// a window open over the level (the wheel after a win, an offer) closes as its own close does; with no window open
/// it asks the level to quit, which the level may refuse.
/// </summary>
public sealed class LevelBackKeyScene : IBackKeyScene
{
    public bool BackKeyReady => LevelController.Current != null;

    public bool BlocksBeforeEscape() => LevelController.Current is not { } level || level.inTutor || TutorManager.isTutorAct() || GuideTakesBack();

    /// <summary>
    /// A guide on screen takes the back key, so the level beneath never sees it: once the guide's close takes taps
    /// the key closes it as a tap would; before that it is held. False when no guide shows.
    /// </summary>
    public static bool GuideTakesBack()
    {
        if (GuidePanel.instance is not { } guide) return false;
        if (guide.CloseArmed) guide.OnClickBtnClose();
        return true;
    }

    public bool BlocksAfterEscape() => FairyUIManager.HaveWindowPenetrationClick && LevelController.Current?.CheckQuitLevel() != true;

    public void BackWithoutWindow() => LevelController.Current?.UserChoseQuitLevel();
}
