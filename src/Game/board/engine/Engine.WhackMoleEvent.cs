using QDRuna.Activities;

namespace QDRuna.Board;

/// <summary>The whack-a-mole event's part on the board: a colour bomb swapped with another piece counts for its swap missions.</summary>
public sealed partial class Engine
{
    static void ReportSwapToWhackMole(ElementModel? first, ElementModel? second)
    {
        if (first == null || second == null) return;
        if (ActivityManager.Instance?.GetController<WhackMoleActivityController>(ActivityType.WhackMole) is not { } controller
            || controller.GetPeriod() != ActivityPeriod.Started) return;
        controller.CheckElementInteractive(first, second);
    }
}
