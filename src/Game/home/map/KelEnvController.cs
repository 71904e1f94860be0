using Platform;

namespace QDRuna.Home;

/// <summary>
/// The home environment controller of the loaded map scene. The loading screens tell it when the screen
/// uncovers the map, and it tells the map's listeners through the two enter events.
/// </summary>
public sealed class KelEnvController : Behaviour
{
    public const string BeforeEnterMapAnimEvent = "BeforeEnterMapAnimEvent";
    public const string AfterEnterMapAnimEvent = "AfterEnterMapAnimEvent";
    public const string MapChangeFinishedEvent = "MapChangeFinishedEvent";

    /// <summary>The map scene's controller, or none while no map is loaded.</summary>
    public static KelEnvController? Current => SingleObject.Get<KelEnvController>();

    /// <summary>The loading has finished and the map's enter animation may start.</summary>
    public void OnLoadingFinishedBeforeAnim(bool changeScene)
    {
        EventManager.ExecuteEvent(BeforeEnterMapAnimEvent, changeScene);
        if (!changeScene) EventManager.ExecuteEvent(MapChangeFinishedEvent);
    }

    /// <summary>The loading screen has gone from the map.</summary>
    public void OnLoadingFinished(bool changeScene) => EventManager.ExecuteEvent(AfterEnterMapAnimEvent, changeScene);
}
