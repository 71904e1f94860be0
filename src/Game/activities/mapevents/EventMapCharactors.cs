using Platform;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The characters of an event map. The map has no rooms: its points lie below the map's controller, and joining them
/// to the map manager loads the characters they name; each character then stands on the last of its points that is on.
/// </summary>
public static class EventMapCharactors
{
    /// <summary>Registers the points below the controller with the current map and loads their characters; joining twice adds nothing.</summary>
    public static void JoinPoints(Behaviour controller) => MapManager.Current?.LoadDataOfGameObject(controller.GameObject, true);

    public static void Place(Behaviour controller, IEnumerable<string> names, Func<string, MapObject?> find)
    {
        var points = controller.GetComponentsInChildren<MapPoint>();
        foreach (var name in names)
        {
            if (find(name) is not MapRoleObject role) continue;
            points.LastOrDefault(p => p.Enable && p.charactorIds.Contains(name))?.InitCharactors(role);
        }
    }
}
