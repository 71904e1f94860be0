using System.Numerics;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>
/// Lets UI events reach scene objects with 3D colliders: on a camera, it casts a ray from the pointer along the
/// camera's view and reports every collider it meets, nearest first, on the layers both the camera and
/// <see cref="EventMask"/> take.
/// </summary>
public class PhysicsRaycaster : BaseRaycaster
{
    public int EventMask { get; set; } = Platform.Physics.Physics.AllLayers;
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    public override Camera? EventCamera => GetComponent<Camera>();

    public override void Raycast(PointerEventData data, List<RaycastResult> results)
    {
        if (EventCamera is not { } camera || !camera.PixelRect.Contains(data.Position)) return;
        var origin = camera.ScreenToWorldPoint(new Vector3(data.Position, 0));
        var hits = Platform.Physics.Physics.RaycastAll(new Ray(origin, camera.Transform.Forward), MaxDistance, camera.CullingMask & EventMask);
        foreach (var hit in hits)
            results.Add(new RaycastResult { GameObject = hit.GameObject, Module = this, Distance = hit.Distance, ScreenPosition = data.Position, Index = results.Count });
    }
}

/// <summary>
/// Lets UI events reach scene objects with 2D colliders: on a camera, it reports the colliders under the pointer,
/// those of renderers drawn on top first.
/// </summary>
public class Physics2DRaycaster : PhysicsRaycaster
{
    public override void Raycast(PointerEventData data, List<RaycastResult> results)
    {
        if (EventCamera is not { } camera || !camera.PixelRect.Contains(data.Position)) return;
        var point = camera.ScreenToWorldPoint(new Vector3(data.Position, 0));
        var hits = Physics2D.OverlapPointAll(new Vector2(point.X, point.Y), camera.CullingMask & EventMask);
        foreach (var collider in hits.Reverse())
        {
            var renderer = collider.GetComponent<Renderer>();
            results.Add(new RaycastResult
            {
                GameObject = collider.GameObject, Module = this, ScreenPosition = data.Position, Index = results.Count,
                SortingLayer = renderer?.SortingLayerId ?? 0, SortingOrder = renderer?.SortingOrder ?? 0,
            });
        }
    }
}
