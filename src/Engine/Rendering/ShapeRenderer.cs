using System.Numerics;

namespace Platform.Rendering;

public enum ShapeKind { Rectangle, Ellipse }

/// <summary>Draws a filled rectangle or ellipse of <see cref="Size"/> world units centred on the object.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void Emit(DrawList list, in Matrix3x2 worldToSurface, int cameraOrder)
    {
        if (Color.A <= 0) return;
        var unitToLocal = new Matrix3x2(Size.X, 0, 0, -Size.Y, -Size.X / 2, Size.Y / 2);
        var item = NewItem(Shape == ShapeKind.Rectangle ? DrawKind.Rectangle : DrawKind.Ellipse, cameraOrder);
        item.Transform = unitToLocal * WorldPlane() * worldToSurface;
        list.Add(item);
    }
}
