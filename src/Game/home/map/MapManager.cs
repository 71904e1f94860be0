using Platform;

namespace QDRuna.Home;

/// <summary>The map manager of the loaded home map scene.</summary>
public sealed class MapManager : Behaviour
{
    /// <summary>The map scene's manager, or none before the map scene has loaded.</summary>
    public static MapManager? Current => SingleObject.Get<MapManager>();

    /// <summary>The map's camera component, or none.</summary>
    public MapCamera? mapCamera;
}
