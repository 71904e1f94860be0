using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The back key in the level scene: held while there is no level or a tutorial acts, and while the level refuses
/// quitting; with no window open it asks the level to quit.
/// </summary>
public sealed class LevelBackKeyScene : IBackKeyScene
{
    public bool BackKeyReady => LevelController.Current != null;

    public bool BlocksBeforeEscape() => LevelController.Current is not { } level || level.inTutor || TutorManager.isTutorAct();

    public bool BlocksAfterEscape() => LevelController.Current?.CheckQuitLevel() != true;

    public void BackWithoutWindow() => LevelController.Current?.UserChoseQuitLevel();
}
