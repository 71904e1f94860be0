using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>A place on the map the camera is sent to show: the camera's local position and zoom (0 or less keeps the zoom).</summary>
public sealed class MapCameraViewPoint : Behaviour
{
    public Vector3 _targetView;
    public float cameraOrthographicSize;

    public Vector3 TargetView => _targetView;

    public void ViewToTarget() => MapManager.Current?.mapCamera?.ViewViewPoint(this);
}
