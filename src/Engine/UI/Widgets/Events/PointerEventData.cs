using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>
/// One pointer (finger) as the event system follows it: where it is (screen pixels, y up), where it was pressed,
/// what is under it, what it pressed and drags, and the click count (clicks on the same object within 0.3 s of
/// unscaled time count up).
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public float ClickTime { get; set; } = float.NegativeInfinity;
    public int ClickCount { get; set; }
    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public bool Used { get; private set; }

    /// <summary>The object the pointer is over (the first raycast hit), the object that took the press and the one being dragged.</summary>
    public GameObject? PointerEnter { get; set; }
    public GameObject? PointerPress { get; set; }
    public GameObject? RawPointerPress { get; set; }
    public GameObject? LastPress { get; set; }
    public GameObject? PointerDrag { get; set; }
    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }
    /// <summary>The objects under the pointer that were told it entered (the hit and its ancestors).</summary>
    public List<GameObject> Hovered { get; } = [];
    public Vector2 ScrollDelta { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    public void Use() => Used = true;
    internal void Reset() => Used = false;
}
