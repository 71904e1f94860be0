using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>One hit of a UI ray: the object, the raycaster that found it, and what orders it among the other hits.</summary>
public struct RaycastResult
{
    public GameObject? GameObject;
    public BaseRaycaster? Module;
    /// <summary>Distance from the camera (0 for screen overlays).</summary>
    public float Distance;
    /// <summary>Drawing depth within its canvas: higher is drawn later (on top).</summary>
    public int Depth;
    public int SortingLayer;
    public int SortingOrder;
    public Vector2 ScreenPosition;
    public int Index;

    public readonly bool IsValid => GameObject != null && Module != null;
}
