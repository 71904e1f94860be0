using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>Makes an event's home-map object from its row of the map-item table, with the map's name put in.</summary>
public static class ActivityMapItemPlacer
{
    /// <summary>The object for <paramref name="type"/> on <paramref name="map"/>; none (logged) when the table or the template has none.</summary>
    public static GameObject? Place(ActivityType type, MapType map)
    {
        var table = ActivityCommonConfig.Instance;
        if (table.GetActivityMapItemPath(type) is not { } pathFormat || table.GetActivityMapItemName(type) is not { } nameFormat) return null;
        var path = pathFormat.Replace("{0}", map.ToString());
        if (AssetUtility.LoadAsset(path) is not { } template)
        {
            QDDebug.LogError("[ActivityMapItemPlacer] no map object at " + path);
            return null;
        }
        var made = EngineObject.Instantiate(template);
        made.Name = nameFormat.Replace("{0}", map.ToString());
        return made;
    }
}
