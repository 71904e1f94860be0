namespace QDRuna.Activities;

/// <summary>
/// The running season pass of a kind: the activity manager's controller of that type when it is started, else,
/// for the season passes, the local pass the season-pass manager hosts when it is of that type and started.
/// One lookup for the HUD's pass button, its red dot and the passes sent by mail.
/// </summary>
public static class SeasonPassLookup
{
    public static ActivityController? StartedController(ActivityType type)
    {
        if (ActivityManager.Instance?.GetController<ActivityController>(type) is { } controller && IsStarted(controller)) return controller;
        if (type is not (ActivityType.PassCard or ActivityType.PassportSeason) || !PassportSeasonManager.IsInstantiated) return null;
        return PassportSeasonManager.Instance?.HostedController is { } hosted && hosted.Type == type && IsStarted(hosted) ? hosted : null;
    }

    static bool IsStarted(ActivityController controller) => (controller.GetPeriod() & ActivityPeriod.Started) != 0;
}
