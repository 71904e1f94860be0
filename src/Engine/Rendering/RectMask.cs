using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Rectangular clipping: nothing of the renderers below it is drawn outside its rectangle (the rectangle of its
/// <see cref="RectTransform"/>, else <see cref="Size"/> world units centred on the object). Nested masks intersect.
/// </summary>
public sealed class RectMask : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The mask's box in a camera's target pixels (y down).</summary>
    internal Rect SurfaceRect(in CameraView view)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (Transform is RectTransform rect) rect.GetWorldCorners(corners);
        else
        {
            var half = Size / 2;
            corners[0] = Transform.TransformPoint(new Vector3(-half.X, -half.Y, 0));
            corners[1] = Transform.TransformPoint(new Vector3(-half.X, half.Y, 0));
            corners[2] = Transform.TransformPoint(new Vector3(half.X, half.Y, 0));
            corners[3] = Transform.TransformPoint(new Vector3(half.X, -half.Y, 0));
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = view.WorldToSurface(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
