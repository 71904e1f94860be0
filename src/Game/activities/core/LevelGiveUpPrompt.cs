using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// An event's "Give up?" prompt, shown before a counted level is left or given up while something collected in it
/// is at stake. Keeping on returns to the level (after giving up when out of moves, the extra-moves offer opens
/// again); giving up, by its button or the back key, leaves the level the way the opener said.
/// </summary>
public abstract class LevelGiveUpPrompt<TSelf> : PopupPanel where TSelf : LevelGiveUpPrompt<TSelf>
{
    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSource quitSource;

    protected abstract void Hide();

    public void KeepPlaying()
    {
        if (IsShowingOrHiding()) return;
        Hide();
        if (quitSource == QuitSource.GameFailedQuit) PopupPanelManager.Current?.ShowAdd5Box(false);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        var level = LevelController.Current;
        switch (quitSource)
        {
            case QuitSource.GameFailedQuit: level?.OnAddFiveLevelHide(null); break;
            case QuitSource.QuitWithoutMove: level?.ComfirmQuitGameWithoutMove(); break;
            default: level?.ComfirmQuitGame(); break;
        }
        Hide();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
