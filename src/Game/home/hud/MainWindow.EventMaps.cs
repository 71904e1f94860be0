namespace QDRuna.Home;

/// <summary>
/// On an event map the event's own overlay stands in the home buttons' place: the widgets slide out when the home
/// enters an event-map status and stay out until the player is back on a home map, where they slide in again. The
/// decoration event's house list covers the map as well: the widgets give way to it the same way.
/// </summary>
public sealed partial class MainWindow
{
    /// <summary>The home shows an event map, or is still loading or cutting away on one.</summary>
    public static bool OnEventMap => KelEnvController.Current is { } home
        && (home.IsActivityStatus || home.Status != KelEnvStatus.Normal && home.IsActivityMap());

    void OnHomeStatusChanged(KelEnvStatus status)
    {
        if (KelEnvController.Current is not { } home) return;
        if (home.IsActivityStatus || status == KelEnvStatus.TimeLimitedDecorHousesList) MoveOutAllUI();
        else if (status == KelEnvStatus.Normal && (KelEnvController.IsActivity(home.LastStatus) || home.LastStatus == KelEnvStatus.TimeLimitedDecorHousesList)
                 && MapIsFree()) ShowTransitionNoramlClose();
    }
}
