using System.Numerics;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The "Quit the game?" popup: the player's data is saved each time it opens; continue, the close button, the
/// dark overlay and the back key close it, quit ends the game.
/// </summary>
public class GameQuitComfirmBox : PopupPanel
{
    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        if (mainContent != null)
        {
            Level.LevelQuit.AddButton(mainContent, "btnContinue", "ui.moveOver_continue", new Vector2(-200, -150), PopupBuilder.ConfirmColor, OnContinueClick);
            Level.LevelQuit.AddButton(mainContent, "btnQuit", "ui.quit", new Vector2(200, -150), PopupBuilder.SecondaryColor, OnQuitClick);
        }
        base.Awake();
    }

    protected override void OnEnable()
    {
        if (GameManager.IsInstantiated) GameManager.Instance?.SaveData();
    }

    public override void OnClose() => OnContinueClick();

    public override void BoxOverlayClick() => OnContinueClick();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnContinueClick();
        return true;
    }

    public void OnContinueClick()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        PopupPanelManager.Current?.HideQuitGameConfirmBox(this, (int)PopupPanelCloseType.Close);
    }

    public void OnQuitClick() => GameManager.QuitGame();
}
