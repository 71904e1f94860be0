using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>A texture (a part of it given by <see cref="UvRect"/>, fractions from the bottom-left) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect { get; set; } = Rect.Unit;

    /// <summary>Sizes the rectangle to the texture's pixels in the uv rect.</summary>
    public void SetNativeSize()
    {
        if (Texture is { } t) RectTransform.SizeDelta = new Vector2(t.Width * UvRect.Width, t.Height * UvRect.Height);
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 localToSurface, float alpha)
    {
        var rect = RectTransform.Rect;
        var unit = Matrix3x2.CreateScale(rect.Width, rect.Height) * BoxToLocal(rect) * localToSurface;
        context.Material = Material;
        if (Texture is not { } t) context.AddRectangle(unit, Tinted(alpha));
        else context.AddQuad(unit, Tinted(alpha), t, new Rect(UvRect.X * t.Width, UvRect.Y * t.Height, UvRect.Width * t.Width, UvRect.Height * t.Height));
        context.Material = null;
    }
}
