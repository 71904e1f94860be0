/*
 * Hooks the play and close buttons up by name and reads from the show data whether the popup
 * opened by itself. Both buttons end in ClosePanel, where _needShowLevelStartBox decides whether
 * the level start box follows instead of the exchange popup. An intro that opened by itself brings
 * nothing back.
 */
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The bake event's intro: its play button leads to the level start box. Closed otherwise, an intro the player
/// opened from the exchange popup's info button goes back to the exchange while the run has time left.
/// </summary>
public sealed class BakeActivityIntroUI : ActivityPopupPanel
{
    public const string PlayButtonName = "btnPlay";

    bool _isAutoShow, _needShowLevelStartBox;
    int _activityID;

    public override ActivityType GetActivityType() => ActivityType.HappyCooking;

    public int ActivityID => _activityID;

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == PlayButtonName) button.OnClick.AddListener(PlayLevel);
            if (button.GameObject.Name == CloseButtonName) button.OnClick.AddListener(ClosePanel);
        }
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _needShowLevelStartBox = false;
        _isAutoShow = AnimInfo?.data is true;
        _activityID = controller?.GetConfig().Id ?? 0;
    }

    public void PlayLevel()
    {
        // Set before closing: it keeps ClosePanel from reopening the exchange, and a ClosePanel
        // that finds the panel already hiding clears it, so a second tap stops at the check below.
        _needShowLevelStartBox = true;
        ClosePanel();
        if (!_needShowLevelStartBox) return;
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromBakeActivity, null);
        _needShowLevelStartBox = false;
    }

    public override void ClosePanel()
    {
        if (IsHiding())
        {
            _needShowLevelStartBox = false;
            return;
        }
        base.ClosePanel();
        // The time is asked for again here, so a close forced by OnUpdate at time zero does not
        // lead back to the exchange; a missing manager counts as no time left.
        if (!_needShowLevelStartBox && !_isAutoShow && (ActivityManager.Instance?.GetTimeLeft(ActivityType.HappyCooking) ?? 0) > 0)
            PopupPanelManager.Current?.ShowBakeActivityMainUI(true);
    }

    protected override void OnUpdate()
    {
        if (userModel is { timeLeft: <= 0 }) ClosePanel();
    }
}
