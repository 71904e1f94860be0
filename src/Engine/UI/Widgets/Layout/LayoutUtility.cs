/*
 * Answers what size an object wants by merging its components' requests, then applying explicit
 * overrides. Layout groups and size fitters both measure through it, and a row or column group
 * asks it about each controlled child, so one call can recurse down a tree of nested groups.
 * Results are computed afresh on each call.
 */
namespace Platform.UI.Widgets;

/// <summary>
/// The sizes an object asks of a layout along an axis: the largest of its layout components (layout groups, texts,
/// simple images), replaced by its <see cref="LayoutElement"/>'s values where those are set.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => GetSizes(rect, axis).Min;
    public static float GetPreferredSize(RectTransform rect, int axis) => GetSizes(rect, axis).Preferred;
    public static float GetFlexibleSize(RectTransform rect, int axis) => GetSizes(rect, axis).Flexible;

    public static LayoutSizes GetSizes(RectTransform rect, int axis)
    {
        // Each figure takes its own maximum, so minimum and preferred may come from different
        // components; an object without any contributor ends at zero.
        float min = 0, preferred = 0, flexible = 0;
        foreach (var component in rect.GameObject.Components)
        {
            if (component is Behaviour { IsActiveAndEnabled: false }) continue;
            if (SizesOf(component, axis) is not { } s) continue;
            min = Math.Max(min, s.Min);
            preferred = Math.Max(preferred, s.Preferred);
            flexible = Math.Max(flexible, s.Flexible);
        }
        if (rect.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e)
        {
            min = Override(axis == 0 ? e.MinWidth : e.MinHeight, min);
            preferred = Override(axis == 0 ? e.PreferredWidth : e.PreferredHeight, preferred);
            flexible = Override(axis == 0 ? e.FlexibleWidth : e.FlexibleHeight, flexible);
        }
        // Raising preferred to the minimum comes after the overrides, since those can invert the
        // pair: minimum 200 with preferred 100 yields 200 for both.
        return new LayoutSizes(min, Math.Max(min, preferred), flexible);
    }

    /// <summary>
    /// Zero counts as set, so it can cancel a computed size; a negative value keeps it.
    /// </summary>
    static float Override(float set, float computed) => set >= 0 ? set : computed;

    /// <summary>
    /// Null means no opinion, as for an image without an active sprite or of another type. Texts
    /// and sprites ask for no minimum, so a group short of room may shrink them to nothing.
    /// </summary>
    static LayoutSizes? SizesOf(Component component, int axis) => component switch
    {
        ILayoutElement element => element.GetLayoutSizes(axis),
        Text text => new LayoutSizes(0, axis == 0 ? text.PreferredWidth : text.PreferredHeight, 0),
        Image { Type: ImageType.Simple or ImageType.Filled, ActiveSprite: { } sprite } => new LayoutSizes(0, axis == 0 ? sprite.Rect.Width : sprite.Rect.Height, 0),
        _ => null,
    };

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    internal static bool TakesPart(Transform child)
        => child.GameObject.ActiveInHierarchy && child is RectTransform
           && child.GameObject.GetComponent<LayoutElement>() is not { IsActiveAndEnabled: true, IgnoreLayout: true };
}
