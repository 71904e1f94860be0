using System.Numerics;

namespace QDRuna.Home;

/// <summary>A ground animal's path for one camera position; point 0 is where the animal comes out and hides.</summary>
public sealed class MapTerrestrialPath
{
    public Vector3 cameraPos;
    public MapTerrestrialPoint[] points = [];
}
