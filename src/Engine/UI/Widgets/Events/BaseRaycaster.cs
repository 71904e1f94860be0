using Platform.Rendering;
namespace Platform.UI.Widgets;

/// <summary>
/// Finds what a UI ray hits. The event system asks every enabled raycaster and orders their hits: by camera depth
/// (when both have cameras), then <see cref="SortOrderPriority"/>, then <see cref="RenderOrderPriority"/>, then the
/// hits' sorting layer, order and depth.
/// </summary>
public abstract class BaseRaycaster : Behaviour
{
    public abstract void Raycast(PointerEventData data, List<RaycastResult> results);

    /// <summary>The camera the rays go through (null for screen overlays).</summary>
    public virtual Camera? EventCamera => null;
    public virtual int SortOrderPriority => int.MinValue;
    public virtual int RenderOrderPriority => int.MinValue;
    /// <summary>Its hits rank against others by their sorting layer and order alone, as they are drawn, not by the module priorities.</summary>
    public virtual bool RanksAsDrawn => false;

    protected override void OnEnable() => WidgetRegistry.For(Runtime).Raycasters.Add(this);
    protected override void OnDisable() => WidgetRegistry.For(Runtime).Raycasters.Remove(this);
}
