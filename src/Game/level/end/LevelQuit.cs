using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The "Quit level?" popup: what leaving costs (a life, or nothing while unlimited lives run: its two templates), the
/// level's goals as they stand, and its buttons. Its quit button and a tap on the dark overlay leave the level; its
/// continue and close buttons and the back key go back to the board.
/// </summary>
public class LevelQuit : PopupPanel
{
    public const string PanelPath = "UIPopup/LevelQuitConfirm";
    public const string PanelPath1 = "UIPopup/LevelQuitConfirmUnlimitedLife";

    public Require[] Requires = [];
    bool _quitChosen;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        if (mainContent != null)
        {
            Bind(mainContent, "btnContinue", OnContinueClick);
            Bind(mainContent, "btnQuit", OnQuitClick);
            if (Requires.Length == 0) Requires = mainContent.Find("goals")?.GetComponentsInChildren<Require>(true) ?? [];
            RequireRow.Show(Requires, [], RequireType.LevelAddFive, QDRuna.Board.LevelSkinType.Normal);
        }
        base.Awake();
    }

    static void Bind(Transform frame, string name, Action onClick) => frame.Find(name)?.GetComponent<Button>()?.OnClick.AddListener(() => onClick());

    /// <summary>A button whose title is the language key's text in the player's language.</summary>
    internal static void AddButton(Transform frame, string name, string titleKey, Vector2 position, Platform.Rendering.Color color, Action onClick)
    {
        if (frame.Find(name) != null) return;
        var node = PopupBuilder.Node(frame, name, position, new Vector2(340, 110));
        node.AddComponent<Image>().Color = color;
        node.AddComponent<Button>().OnClick.AddListener(() => onClick());
        var label = PopupBuilder.Label(node.Transform, "title", titleKey, Vector2.Zero, new Vector2(340, 110), 44);
        label.Color = Platform.Rendering.Color.White;
        label.RaycastTarget = false;
    }

    /// <summary>The close button continues, as the back key does.</summary>
    public override void OnClose() => OnContinueClick();

    public override void BoxOverlayClick() => OnQuitClick();

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _quitChosen = false;
        if (LevelController.Current is { level: { } level } controller)
            RequireRow.Show(Requires, level.targets, RequireType.LevelAddFive, controller.levelSkinType);
    }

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
        PopupPanelManager.Current?.HideQuitConfirmBox(this, (int)PopupPanelCloseType.Close);
    }

    /// <summary>Quit: a running streak event's prompt takes over and decides; else the level is quit.</summary>
    public void OnQuitClick()
    {
        if (IsShowingOrHiding()) return;
        if (TryShowToastBeforeQuit())
        {
            OnContinueClick();
            return;
        }
        _quitChosen = true;
        PopupPanelManager.Current?.HideQuitConfirmBox(this, (int)PopupPanelCloseType.OK);
    }

    public bool TryShowToastBeforeQuit() => LevelExitStreakCheck.TryShowForQuitPopup();

    protected override void OnHideEffectDone()
    {
        bool quit = _quitChosen;
        _quitChosen = false;
        base.OnHideEffectDone();
        if (LevelController.Current is not { } controller) return;
        if (quit) controller.ComfirmQuitGame();
        else controller.SetPauseGame(false);
    }
}
