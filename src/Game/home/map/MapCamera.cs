using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>The home map's camera component; <see cref="camera"/> is the engine camera that shows the map.</summary>
public sealed class MapCamera : Behaviour
{
    public Camera? camera;
}
