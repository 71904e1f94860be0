using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The "Quit level?" popup: its quit button leaves the level, counting a quit; its close button or the back key
/// goes back to the board, which resumes.
/// </summary>
public class LevelQuit : ClosablePopup
{
    bool _quitChosen;

    protected override void Awake()
    {
        AddQuitButton();
        base.Awake();
    }

    void AddQuitButton()
    {
        if (Transform.Find("Frame") is not { } frame || frame.Find("btnQuit") != null) return;
        var node = PopupBuilder.Node(frame, "btnQuit", new Vector2(0, -150), new Vector2(360, 110));
        node.AddComponent<Image>().Color = PopupBuilder.ConfirmColor;
        node.AddComponent<Button>().OnClick.AddListener(OnQuitClick);
        var label = PopupBuilder.PlainLabel(node.Transform, "title", Vector2.Zero, new Vector2(360, 110), 44);
        label.Value = "Quit";
        label.Color = Platform.Rendering.Color.White;
        label.RaycastTarget = false;
    }

    /// <summary>Quit: a running streak event's prompt opens in place of this popup, which closes; else the level is quit.</summary>
    void OnQuitClick()
    {
        if (IsShowingOrHiding()) return;
        if (TryShowToastBeforeQuit())
        {
            OnClose();
            return;
        }
        _quitChosen = true;
        OnClose();
    }

    public bool TryShowToastBeforeQuit() => LevelExitStreakCheck.TryShowForQuitPopup();

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        if (LevelController.Current is not { } controller) return;
        if (_quitChosen) controller.ComfirmQuitGame();
        else controller.SetPauseGame(false);
        _quitChosen = false;
    }
}
