using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>The map manager of the loaded home map scene.</summary>
public sealed class MapManager : Behaviour
{
    /// <summary>The map scene's manager, or none before the map scene has loaded.</summary>
    public static MapManager? Current => SingleObject.Get<MapManager>();

    /// <summary>The map's camera component, or none.</summary>
    public MapCamera? mapCamera;

    /// <summary>Screen position of the last short tap on the map, with z 0; null before the first.</summary>
    public Vector3? lastShootPosition;

    /// <summary>
    /// A short tap on the map that no map object took. The taps of the duck-hunt event and the development
    /// tap-to-move are answered here by their own subsystems; the manager keeps where the tap fell.
    /// </summary>
    public void ShootingMap(Vector3 screenPos) => lastShootPosition = screenPos;
}
