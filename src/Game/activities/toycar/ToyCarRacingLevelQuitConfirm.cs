using System.Globalization;
using Platform.UI.Widgets;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Leave the race?": shown before a level that still earns pillows is left or given up, with the level's pillows.
/// Keep playing goes back to the level (after giving up when out of moves, the extra-moves offer opens again);
/// quitting and the back key leave the level the way the player asked.
/// </summary>
public class ToyCarRacingLevelQuitConfirm : PopupPanel
{
    public const string KeepPlayingButton = "btnKeepPlaying";

    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSourceAfterMove quitSource;

    public UITextLanguage? _text;

    /// <summary>The pillows of the running level.</summary>
    public Func<int> LevelPillows { get; set; } = () => LevelController.Current?.levelLog?.redElementCountForCarEvent ?? 0;

    /// <summary>Ends the level as the opener asked: failed for a declined extra-moves offer, quit otherwise.</summary>
    public Action<QuitSourceAfterMove> LeaveLevel { get; set; } = source =>
    {
        var level = LevelController.Current;
        if (source == QuitSourceAfterMove.GameFailedQuit) level?.OnAddFiveLevelHide(null);
        else level?.ComfirmQuitGame();
    };

    protected override void Awake()
    {
        base.Awake();
        _text ??= GetComponentsInChildren<UITextLanguage>(true).FirstOrDefault(t => t.GameObject.Name == "des");
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == KeepPlayingButton) button.OnClick.AddListener(KeepPlaying);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (_text != null) _text.arg = LevelPillows().ToString(CultureInfo.InvariantCulture);
    }

    public void KeepPlaying()
    {
        if (IsShowingOrHiding()) return;
        Hide();
        if (quitSource == QuitSourceAfterMove.GameFailedQuit) PopupPanelManager.Current?.ShowAdd5Box(false);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        LeaveLevel(quitSource);
        Hide();
    }

    void Hide() => PopupPanelManager.Current?.HideToyCarRacingLevelQuitConfirm(this);

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
