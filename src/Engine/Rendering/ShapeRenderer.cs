/*
 * Emits one rectangle or ellipse item per camera, using the same unit-square matrix for the bounds
 * and the drawn transform so the two agree.
 */
using System.Numerics;

namespace Platform.Rendering;

public enum ShapeKind { Rectangle, Ellipse }

/// <summary>Draws a filled rectangle or ellipse of <see cref="Size"/> world units centred on the object.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds => WorldBounds.Of(Transform.LocalToWorldMatrix, UnitToLocal);

    /// <summary>
    /// Maps the unit square, y down, to a centred local box, y up: with Size (2, 1), (0, 0) becomes
    /// (-1, 0.5) and (1, 1) becomes (1, -0.5).
    /// </summary>
    Matrix3x2 UnitToLocal => new(Size.X, 0, 0, -Size.Y, -Size.X / 2, Size.Y / 2);

    internal override void Emit(DrawList list, in CameraView view)
    {
        var localToWorld = Transform.LocalToWorldMatrix;
        var item = NewItem(Shape == ShapeKind.Rectangle ? DrawKind.Rectangle : DrawKind.Ellipse, in view, in localToWorld);
        if (!IsDrawn(in item) || !view.InDepthRange(item.Depth)) return;
        // Drops the texture NewItem took from the property block or material.
        item.Texture = null;
        item.Transform = UnitToLocal * view.LocalToSurface(in localToWorld);
        list.Add(item);
    }
}
