using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The back key in the level scene: held while there is no level or a tutorial acts; a window open over the level
/// (the wheel after a win, an offer) closes as its own close does; with no window open it asks the level to quit,
/// which the level may refuse.
/// </summary>
public sealed class LevelBackKeyScene : IBackKeyScene
{
    public bool BackKeyReady => LevelController.Current != null;

    public bool BlocksBeforeEscape() => LevelController.Current is not { } level || level.inTutor || TutorManager.isTutorAct();

    public bool BlocksAfterEscape() => FairyUIManager.HaveWindowPenetrationClick && LevelController.Current?.CheckQuitLevel() != true;

    public void BackWithoutWindow() => LevelController.Current?.UserChoseQuitLevel();
}
