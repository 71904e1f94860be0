using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The back key on the home map: it acts once the game has launched and no loading screen is loading; a blocking
/// cutscene or a map tutorial holds it, a tutor step over a window (the wheel's first spin) takes it as its Skip,
/// and an open loading panel and a turntable spin that may not be closed hold it; with no window open it goes back
/// from a mode of the map (the task list, the editor, the rooms list) or, on the normal map, asks whether to quit the game.
/// </summary>
public sealed class MapBackKeyScene : IBackKeyScene
{
    public bool BackKeyReady =>
        GameManager.Instance is { isLaunched: true } && LoadingTips.Instance is not { isLoading: true };

    public bool BlocksBeforeEscape() =>
        KelEnvController.Current is not { } home || CutsceneManager.Current is not { } cutscenes
        || cutscenes.Has(CutsceneStartType.Block) || home.MapTutorialPlaying || TutorWindow.Instance?.TakeBackKey() == true;

    public bool BlocksAfterEscape() =>
        NewLoadingPanel.Instance is { IsOpen: true } || (TurntableActivityMainUI.Instance is { IsShowing: true } && !TurntableActivityMainUI.canClose);

    /// <summary>An overlay other than the normal map's (the task list, the editor, the rooms list) goes back; on the normal map the key asks to quit.</summary>
    public void BackWithoutWindow()
    {
        if (KelEnvController.Current is { Status: not KelEnvStatus.Normal } home && MapUIRouter.OverlaysOf(home.Status).Any(o => o.IsActive() && o.Back())) return;
        PopupPanelManager.Current?.ShowQuitGameConfirmBox();
    }
}
