using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// After a won level, opens the task window once for a player who has finished fewer than ten tasks, so the new
/// stars lead to the next task; asked once per map entry.
/// </summary>
public sealed class OrderActionMissionEditorTip : IOrderAction
{
    public const int MaxFinishedTasks = 9;

    static readonly RuntimeScoped<Flag> flag = new(() => new Flag());

    sealed class Flag
    {
        public bool canOpen;
    }

    /// <summary>Set by the level on every win; cleared once the task window opened, by this notice or the player.</summary>
    public static bool canOpen
    {
        get => flag.Value.canOpen;
        set => flag.Value.canOpen = value;
    }

    public IOrderActionType CurrOrderActionType() => IOrderActionType.MissionEditorTip;

    public bool Execute()
    {
        if (OrderActionGuard.MapBusy()) return false;
        OrderActionManager.UnRegisterAction(this);
        if (GameManager.Instance?.User is not { } user || user.GetTaskCountByFinish() > MaxFinishedTasks || !canOpen) return false;
        canOpen = false;
        if (KelEnvController.Current is { } env) env.Status = KelEnvStatus.Task;
        return MissionWindow.Open() != null;
    }
}
