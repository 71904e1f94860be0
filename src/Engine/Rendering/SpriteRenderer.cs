using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws a sprite at the object's pose, its size given by the sprite's pixels per unit; flips mirror about the pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override Bounds Bounds => Sprite == null
        ? new Bounds(Transform.Position, Vector3.Zero)
        : WorldBounds.Of(Transform.LocalToWorldMatrix, UnitToLocal(Sprite));

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (Sprite is not { } sprite || sprite.IsDestroyed) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var item = NewItem(DrawKind.Sprite, in view, in localToWorld);
        if (!IsDrawn(in item) || !view.InDepthRange(item.Depth)) return;
        item.Transform = UnitToLocal(sprite) * view.LocalToSurface(in localToWorld);
        item.Texture = sprite.Texture;
        item.Source = sprite.Rect;
        list.Add(item);
    }

    /// <summary>The unit square (y down) onto the sprite's rectangle around its pivot, in local units (y up).</summary>
    Matrix3x2 UnitToLocal(Sprite sprite)
    {
        var size = sprite.Size;
        var pivot = sprite.Pivot;
        float left = -pivot.X * size.X, top = (1 - pivot.Y) * size.Y;
        return new Matrix3x2(
            FlipX ? -size.X : size.X, 0,
            0, FlipY ? size.Y : -size.Y,
            FlipX ? -left : left, FlipY ? -top : top);
    }
}
