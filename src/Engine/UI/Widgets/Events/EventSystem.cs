using Platform.Rendering;
using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>
/// Runs the engine UI's input each frame through its input module (the first enabled one on its object; a standard
/// module is added when there is none), keeps the selected object, and answers what UI lies under a point.
/// </summary>
public sealed class EventSystem : Behaviour
{
    GameObject? selected;

    /// <summary>The current runtime's enabled event system (the first enabled), or null.</summary>
    public static EventSystem? Current => Runtime.CurrentOrNull is { } r ? WidgetRegistry.For(r).EventSystems.FirstOrDefault() : null;

    /// <summary>Pixels a pointer moves before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;
    public GameObject? CurrentSelectedGameObject => selected;
    public BaseInputModule? CurrentInputModule => GetComponents<BaseInputModule>().FirstOrDefault(m => m.IsActiveAndEnabled);

    protected override void OnEnable() => WidgetRegistry.For(Runtime).EventSystems.Add(this);
    protected override void OnDisable() => WidgetRegistry.For(Runtime).EventSystems.Remove(this);

    protected override void Start()
    {
        if (GetComponent<BaseInputModule>() == null) GameObject.AddComponent<StandaloneInputModule>();
    }

    protected override void Update()
    {
        if (Current != this) return;
        CurrentInputModule?.Process();
    }

    /// <summary>Selects an object (the old one is told it was deselected, the new one that it was selected).</summary>
    public void SetSelectedGameObject(GameObject? target, PointerEventData? data = null)
    {
        if (selected == target) return;
        var old = selected;
        selected = target;
        ExecuteEvents.Execute(old, data, ExecuteEvents.Deselect);
        ExecuteEvents.Execute(target, data, ExecuteEvents.Select);
    }

    /// <summary>Every UI hit at the pointer's position, topmost first.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastResult> results)
    {
        results.Clear();
        foreach (var raycaster in WidgetRegistry.For(Runtime).Raycasters.ToArray())
            if (raycaster.IsActiveAndEnabled) raycaster.Raycast(data, results);
        for (int i = 0; i < results.Count; i++) results[i] = results[i] with { Index = i };
        results.Sort(Compare);
    }

    /// <summary>The topmost UI hit at a screen point (pixels, y up), or an invalid result.</summary>
    public RaycastResult RaycastAt(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(new PointerEventData { Position = screenPoint }, results);
        return results.Count > 0 ? results[0] : default;
    }

    /// <summary>Whether the pointer is over a UI object that takes rays now.</summary>
    public bool IsPointerOverGameObject() => RaycastAt(Runtime.Input.MousePosition).IsValid;

    static int Compare(RaycastResult a, RaycastResult b)
    {
        if (a.Module != b.Module && a.Module != null && b.Module != null && !a.Module.RanksAsDrawn && !b.Module.RanksAsDrawn)
        {
            var ca = a.Module.EventCamera;
            var cb = b.Module.EventCamera;
            if (ca != null && cb != null && ca.Depth != cb.Depth) return cb.Depth.CompareTo(ca.Depth);
            if (a.Module.SortOrderPriority != b.Module.SortOrderPriority) return b.Module.SortOrderPriority.CompareTo(a.Module.SortOrderPriority);
            if (a.Module.RenderOrderPriority != b.Module.RenderOrderPriority) return b.Module.RenderOrderPriority.CompareTo(a.Module.RenderOrderPriority);
        }
        if (a.SortingLayer != b.SortingLayer) return b.SortingLayer.CompareTo(a.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return b.SortingOrder.CompareTo(a.SortingOrder);
        if (a.Module == b.Module && a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        if (a.Distance != b.Distance) return a.Distance.CompareTo(b.Distance);
        return a.Index.CompareTo(b.Index);
    }
}
