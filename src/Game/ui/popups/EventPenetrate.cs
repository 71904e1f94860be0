using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The touch filter of a graphic: touches inside the target's rectangle fall through to whatever lies beneath;
/// without a target the graphic takes every touch.
/// </summary>
public sealed class EventPenetrate : Behaviour, ICanvasRaycastFilter
{
    public GameObject? target;

    public void SetTargetImage(GameObject? tg) => target = tg;

    public bool IsRaycastLocationValid(Vector2 sp, Camera? eventCamera)
        => target?.Transform is not RectTransform rect || !RectTransformUtility.RectangleContainsScreenPoint(rect, sp, eventCamera);
}
