namespace QDRuna.Activities.Hunting;

/// <summary>
/// The hunt's description panel inside the main window: the rules while the player collects bombs (period 0), the
/// rank explanation in the rank period. It closes the main window once the hunt's time is up.
/// </summary>
public sealed class HuntingActivityDescUI : ActivityDescPanel
{
    public HuntingActivityMainUI? mainUI;

    /// <summary>The hunt's record, the running event's when the panel is made.</summary>
    public HuntingActivityUserModel? UserModel { get; set; }

    protected override int? Period => UserModel?.period;

    protected override double? TimeLeft => UserModel?.timeLeft;

    protected override void FindOwnerAndRecord()
    {
        mainUI ??= GetComponentInParent<HuntingActivityMainUI>();
        UserModel ??= ActivityManager.Instance?.GetController<HuntingActivityController>(ActivityType.Hunting)?.UserModel;
    }

    protected override void CloseOwner() => mainUI?.ClosePanel();
}
