using Platform.Rendering;
using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>Clips the graphics below it to its rectangle; rays outside it do not reach them either.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;

    public (float X, float Y, float Width, float Height) Rect => RectTransform.Rect;

    /// <summary>Maps the mask's rectangle as a box (y down, origin at its top-left) to the camera's target pixels.</summary>
    internal Matrix3x2 LocalToSurface(in Rendering.CameraView view) => Graphic.BoxToLocal(Rect) * view.LocalToSurface(Transform.LocalToWorldMatrix);

    public bool Contains(Vector2 screenPoint, Camera? eventCamera)
        => RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera);
}
