using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Base of everything that draws. A renderer is registered while it is enabled on an active object and adds
/// its draw items for each camera whose culling mask includes the object's layer.
/// </summary>
public abstract class Renderer : Behaviour
{
    string sortingLayerName = "Default";

    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public int SortingLayer { get; private set; } = SortingLayers.IndexOf("Default");

    public string SortingLayerName
    {
        get => sortingLayerName;
        set { sortingLayerName = value; SortingLayer = SortingLayers.IndexOf(value); }
    }

    protected internal override void OnActivated() => Runtime.Rendering.AddRenderer(this);
    protected internal override void OnDeactivated() => Runtime.Rendering.RemoveRenderer(this);

    /// <summary>Adds this renderer's items to the list, with <paramref name="worldToSurface"/> from the camera.</summary>
    internal abstract void Emit(DrawList list, in Matrix3x2 worldToSurface, int cameraOrder);

    /// <summary>The object's world matrix flattened to the (x, y) plane.</summary>
    protected Matrix3x2 WorldPlane()
    {
        var m = Transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    protected DrawItem NewItem(DrawKind kind, int cameraOrder) => new()
    {
        Kind = kind,
        Color = Color,
        CameraOrder = cameraOrder,
        Layer = SortingLayer,
        Order = SortingOrder,
        Depth = Transform.Position.Z,
        OwnerName = GameObject.Name,
    };
}
