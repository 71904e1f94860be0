using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>A component beside a graphic that decides, per touch, whether the graphic takes a ray at that screen point.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
