using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.Home;

namespace QDRuna.App;

/// <summary>
/// Keeps its object where the screen's bottom-right corner meets the map: every frame a ray from the map camera
/// through that corner against one collider. It waits, doing nothing, until the map has a camera.
/// </summary>
public sealed class SpecularMoveFollowCam : Behaviour
{
    public Collider? _collider;
    Camera? _mapCamera;

    protected override void Update()
    {
        _mapCamera ??= MapManager.Current?.mapCamera?.camera;
        if (_mapCamera == null || _collider == null) return;
        // The ray leaves from the camera's own plane, so its reach counts from the camera.
        var origin = _mapCamera.ScreenToWorldPoint(new Vector3(Runtime.Screen.Width, 0, 0));
        var ray = new Ray(origin, _mapCamera.Transform.Forward);
        float reach = _mapCamera.Transform.Position.Y * 2f;
        Transform.Position = _collider.Raycast(ray, out var hit, reach) ? hit.Point : Vector3.Zero;
    }
}
