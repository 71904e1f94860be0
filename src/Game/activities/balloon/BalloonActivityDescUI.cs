namespace QDRuna.Activities.Balloon;

/// <summary>
/// The race's description panel: the rules while the player collects for the base target (phase 0), the rank
/// explanation otherwise. It closes the race's popup when the time is up.
/// </summary>
public sealed class BalloonActivityDescUI : ActivityDescPanel
{
    public BalloonActivityMainUI? parentUI;

    /// <summary>The race's record; the running race's by default.</summary>
    public BalloonActivityUserModel? UserModel { get; set; }

    protected override int? Period => UserModel?.period;

    protected override double? TimeLeft => UserModel?.timeLeft;

    protected override void FindOwnerAndRecord()
    {
        parentUI ??= GetComponentInParent<BalloonActivityMainUI>();
        UserModel ??= BalloonActivityController.Current?.UserModel;
    }

    protected override void CloseOwner() => parentUI?.ClosePanel();
}
