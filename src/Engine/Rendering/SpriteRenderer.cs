using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws a sprite at the object's pose, its size given by the sprite's pixels per unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    internal override void Emit(DrawList list, in Matrix3x2 worldToSurface, int cameraOrder)
    {
        if (Sprite is not { } sprite || Color.A <= 0) return;
        var size = sprite.Size;
        // Unit square (y down) -> sprite rectangle around the pivot in local units (y up).
        var unitToLocal = new Matrix3x2(
            FlipX ? -size.X : size.X, 0,
            0, FlipY ? size.Y : -size.Y,
            FlipX ? size.X * sprite.Pivot.X : -size.X * sprite.Pivot.X,
            FlipY ? -size.Y * sprite.Pivot.Y : size.Y * (1 - sprite.Pivot.Y));
        var item = NewItem(DrawKind.Sprite, cameraOrder);
        item.Transform = unitToLocal * WorldPlane() * worldToSurface;
        item.Texture = sprite.Texture;
        item.Source = sprite.Rect;
        list.Add(item);
    }
}
