using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The two guards that order actions share.</summary>
public static class OrderActionGuard
{
    /// <summary>On the map scene the home is busy (its status is not Normal); outside the map scene nothing is busy.</summary>
    public static bool MapBusy() => GameManager.Instance?.CurrSceneType == SceneType.MapScene && KelEnvController.Current?.Status != KelEnvStatus.Normal;

    /// <summary>The player is on an event map.</summary>
    public static bool OnEventMap() => GameManager.Instance?.User?.IsInNormalMap() == false;
}
