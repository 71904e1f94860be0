using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.Home;

namespace QDRuna.App;

/// <summary>
/// Keeps its object where the screen's bottom-right corner meets the map: every frame a ray from the map camera
/// through that corner against one collider, the map's plane it hangs under unless another is set. It waits,
/// doing nothing, until the map has a camera.
/// </summary>
public sealed class SpecularMoveFollowCam : Behaviour
{
    public Collider? _collider;
    Camera? _mapCamera;

    protected override void Awake() => _collider ??= Transform.Parent?.GameObject.GetComponent<Collider>();

    protected override void Update()
    {
        _mapCamera ??= MapManager.Current?.mapCamera?.camera;
        if (_mapCamera == null || _collider == null) return;
        // The ray leaves from the camera's own plane, so its reach counts from the camera: twice the camera's
        // height over the map, its distance along its view from the map's plane through the origin (the house map
        // lies on the x-y plane and the camera looks along z).
        var origin = _mapCamera.ScreenToWorldPoint(new Vector3(Runtime.Screen.Width, 0, 0));
        var forward = _mapCamera.Transform.Forward;
        var ray = new Ray(origin, forward);
        float reach = MathF.Abs(Vector3.Dot(_mapCamera.Transform.Position, forward)) * 2f;
        Transform.Position = _collider.Raycast(ray, out var hit, reach) ? hit.Point : Vector3.Zero;
    }
}
