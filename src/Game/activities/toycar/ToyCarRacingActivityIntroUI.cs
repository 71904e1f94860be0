/*
 * Shows how long the race still runs and passes the player on to choosing a team. Both the start
 * of the show effect and each Update go through CloseWhenOver, so a race that ends, or a record
 * that vanishes, closes the window. User closing goes through OnClose, which ignores input during
 * the show and hide effects, while the automatic close calls ClosePanel directly.
 */
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The race's intro: the time left and a join button that leads on to choosing a team. It closes by itself once the race has no time left.</summary>
public class ToyCarRacingActivityIntroUI : PopupPanel
{
    public const string JoinButton = "btnJoin";

    public Text? timeLabel;
    /// <summary>
    /// Starts at -1 so that the first positive time differs from it and is written; afterwards the
    /// label is set only when the time changes.
    /// </summary>
    double lastTimeLeft = -1;

    public Func<ToyCarRacingActivityUserModel?> Record { get; set; } = () => ToyCarRacingActivityController.Current?.UserModel;

    protected override void Awake()
    {
        base.Awake();
        timeLabel ??= Transform.Find("Frame/timeLabel")?.GetComponent<Text>();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == JoinButton) button.OnClick.AddListener(OnJoinBtnClicked);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        CloseWhenOver();
    }

    protected override void Update()
    {
        base.Update();
        if (CloseWhenOver() || timeLabel == null || Record() is not { } record || record.timeLeft == lastTimeLeft) return;
        timeLabel.Value = UserInfo.FormatUnlimitedTime((int)record.timeLeft);
        lastTimeLeft = record.timeLeft;
    }

    bool CloseWhenOver()
    {
        // A missing record fails this pattern just as a time of 0 does, so both count as over.
        if (Record() is { timeLeft: > 0 }) return false;
        if (!IsHiding()) ClosePanel();
        return true;
    }

    public void OnCloseBtnClicked() => OnClose();

    public void OnJoinBtnClicked()
    {
        if (IsShowingOrHiding()) return;
        ClosePanel();
        PopupPanelManager.Current?.ShowToyCarRacingActivitySelectTeamUI();
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        ClosePanel();
    }

    public void ClosePanel() => PopupPanelManager.Current?.HideToyCarRacingActivityIntroUI(this);

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
