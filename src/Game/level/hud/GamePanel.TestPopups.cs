using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Development builds only: the settings menu's test buttons. "Win" and "1 move" win the level or leave it one
/// move; four more open the level popups that no road of the game opens, the goal preview, the add-five offer, the
/// quit confirmation and the star award, so each can be played through. The menu folds on the touch that lands on
/// one of them, so that touch is what acts. In the release profile they leave the panel.
/// </summary>
public sealed partial class GamePanel
{
    GButton? btnTestGoals, btnTestAdd5, btnTestQuit, btnTestStars;
    readonly Dictionary<GButton, Action> _testPopups = [];

    GButton?[] TestPopupButtons => [btnTestGoals, btnTestAdd5, btnTestQuit, btnTestStars];

    void FindTestPopupButtons()
    {
        btnTestGoals = Child("btnTestGoals") as GButton;
        btnTestAdd5 = Child("btnTestAdd5") as GButton;
        btnTestQuit = Child("btnTestQuit") as GButton;
        btnTestStars = Child("btnTestStars") as GButton;
        ShowTestPopupButtons(false);
        if (!TestButtonsAllowed)
        {
            foreach (var button in new[] { jump, btnDead }.Concat(TestPopupButtons)) button?.RemoveFromParent();
            jump = btnDead = btnTestGoals = btnTestAdd5 = btnTestQuit = btnTestStars = null;
            return;
        }
        Bind(jump, OnClickJump);
        Bind(btnDead, OnClickDeal);
        Bind(btnTestGoals, () => PopupPanelManager.Current?.ShowLevelRequirePreviewBox());
        Bind(btnTestAdd5, OpenAddFive);
        Bind(btnTestQuit, OpenQuit);
        Bind(btnTestStars, () => UILevelReward.Show(null, null));
    }

    void Bind(GButton? button, Action open)
    {
        if (button != null) _testPopups[button] = open;
    }

    /// <summary>The menu folds on the touch that lands on a test button, so the touch itself runs the button.</summary>
    void RunTouchedTestPopup(GObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o is GButton button && _testPopups.TryGetValue(button, out var open))
            {
                OpenTestPopup(open);
                return;
            }
    }

    void ShowTestPopupButtons(bool show)
    {
        foreach (var button in TestPopupButtons) FGUIUtils.SetVisible(button, show && TestButtonsAllowed);
    }

    void OpenTestPopup(Action open)
    {
        if (banAllBtton || !TestButtonsAllowed || LevelController.Current == null) return;
        ShowTestPopupButtons(false);
        open();
    }

    static void OpenAddFive()
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddFiveStep));
        info.data = false;
        PopupPanelManager.Current?.ShowBox(info);
    }

    static void OpenQuit()
    {
        LevelController.Current?.SetPauseGame(true);
        PopupPanelManager.Current?.ShowQuitConfirmBox();
    }
}
