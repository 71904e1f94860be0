using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

public enum ImageType { Simple, Sliced, Filled }

/// <summary>Where an image fill starts: for horizontal fills 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
public enum ImageFillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite in its rectangle: stretched (optionally keeping its aspect), nine-sliced by <see cref="Border"/>, or
/// partly filled (horizontally, vertically or radially). Without a sprite it draws its colour as a plain rectangle.
/// A derived image may build its own mesh instead (<see cref="OnPopulateMesh"/>).
/// </summary>
public class Image : Graphic
{
    VertexHelper? mesh;

    public Sprite? Sprite { get; set; }
    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }
    public ImageType Type { get; set; }
    public ImageFillMethod FillMethod { get; set; }
    public int FillOrigin { get; set; }
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0, 1); }
    float fillAmount = 1;
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    /// <summary>Nine-slice borders in sprite pixels (left, top, right, bottom) for the Sliced type.</summary>
    public Vector4 Border { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s) RectTransform.SizeDelta = new Vector2(s.Rect.Width, s.Rect.Height);
    }

    /// <summary>
    /// Builds the image's mesh in local coordinates each time it is drawn; answers false (the plain image) unless a
    /// derived image fills <paramref name="toFill"/> itself.
    /// </summary>
    protected virtual bool OnPopulateMesh(VertexHelper toFill) => false;

    /// <summary>The outer texture rectangle of the active sprite (left, bottom, right, top as texture fractions); zero without a sprite.</summary>
    public Vector4 OuterUV => ActiveSprite is { } s ? UvOf(s, s.Rect.X, s.Rect.Y, s.Rect.X + s.Rect.Width, s.Rect.Y + s.Rect.Height) : Vector4.Zero;

    /// <summary>The sprite's rectangle inside the nine-slice <see cref="Border"/> (left, bottom, right, top as texture fractions); zero without a sprite.</summary>
    public Vector4 InnerUV => ActiveSprite is { } s
        ? UvOf(s, s.Rect.X + Border.X, s.Rect.Y + Border.W, s.Rect.X + s.Rect.Width - Border.Z, s.Rect.Y + s.Rect.Height - Border.Y)
        : Vector4.Zero;

    static Vector4 UvOf(Sprite s, float left, float bottom, float right, float top)
        => new(left / s.Texture.Width, bottom / s.Texture.Height, right / s.Texture.Width, top / s.Texture.Height);

    internal override void Draw(UIDrawContext context, in Matrix3x2 localToSurface, float alpha)
    {
        mesh ??= new VertexHelper();
        mesh.Clear();
        if (OnPopulateMesh(mesh))
        {
            context.Material = Material;
            context.AddMesh(mesh, localToSurface, alpha, ActiveSprite?.Texture);
            context.Material = null;
            return;
        }
        var rect = RectTransform.Rect;
        var toSurface = BoxToLocal(rect) * localToSurface;
        context.Material = Material;
        var sprite = ActiveSprite;
        if (sprite == null) context.AddRectangle(Matrix3x2.CreateScale(rect.Width, rect.Height) * toSurface, Tinted(alpha));
        else if (PreserveAspect && Type == ImageType.Simple) DrawKeepingAspect(context, toSurface, sprite, rect.Width, rect.Height, alpha);
        else PictureDrawer.Draw(context, toSurface, sprite, rect.Width, rect.Height, Tinted(alpha), Type == ImageType.Sliced ? Border : null, Fill());
        context.Material = null;
    }

    void DrawKeepingAspect(UIDrawContext context, in Matrix3x2 toSurface, Sprite sprite, float w, float h, float alpha)
    {
        float scale = Math.Min(w / sprite.Rect.Width, h / sprite.Rect.Height);
        var size = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * scale;
        var at = (new Vector2(w, h) - size) / 2;
        PictureDrawer.Draw(context, Matrix3x2.CreateTranslation(at) * toSurface, sprite, size.X, size.Y, Tinted(alpha));
    }

    PictureFill? Fill()
    {
        if (Type != ImageType.Filled) return null;
        var (method, origin) = FillMethod switch
        {
            ImageFillMethod.Horizontal => (Platform.UI.FillMethod.Horizontal, FillOrigin == 1 ? Platform.UI.FillOrigin.Right : Platform.UI.FillOrigin.Left),
            ImageFillMethod.Vertical => (Platform.UI.FillMethod.Vertical, FillOrigin == 1 ? Platform.UI.FillOrigin.Top : Platform.UI.FillOrigin.Bottom),
            _ => (Platform.UI.FillMethod.Radial360, FillOrigin switch { 1 => Platform.UI.FillOrigin.Right, 2 => Platform.UI.FillOrigin.Top, 3 => Platform.UI.FillOrigin.Left, _ => Platform.UI.FillOrigin.Bottom }),
        };
        return new PictureFill(method, origin, fillAmount, FillClockwise);
    }
}
