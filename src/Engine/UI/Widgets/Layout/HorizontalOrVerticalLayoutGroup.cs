namespace Platform.UI.Widgets;

/// <summary>
/// Puts the children in a row or a column with <see cref="Spacing"/> between them. Along the line each child gets
/// between its minimum and preferred size as room allows, and spare room by flexible size (children count as
/// flexible 1 with force-expand); across the line a child fills the inner height or width when flexible or forced.
/// With child control off a child keeps its own size and is only placed.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    bool AcrossLine(int axis) => IsVertical != (axis == 1);

    LayoutSizes ChildSizes(RectTransform child, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var s = control ? LayoutUtility.GetSizes(child, axis) : new LayoutSizes(Own(child, axis), Own(child, axis), 0);
        return expand ? s with { Flexible = Math.Max(s.Flexible, 1) } : s;
    }

    public override LayoutSizes GetLayoutSizes(int axis)
    {
        float padding = PaddingOn(axis), min = padding, preferred = padding, flexible = 0;
        var children = Children();
        bool across = AcrossLine(axis);
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            if (across)
            {
                min = Math.Max(min, s.Min + padding);
                preferred = Math.Max(preferred, s.Preferred + padding);
                flexible = Math.Max(flexible, s.Flexible);
            }
            else
            {
                min += s.Min + Spacing;
                preferred += s.Preferred + Spacing;
                flexible += s.Flexible;
            }
        }
        if (!across && children.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }
        return new LayoutSizes(min, Math.Max(min, preferred), flexible);
    }

    internal override void SetLayout(int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var children = Children();
        float size = Size(axis);
        if (AcrossLine(axis))
        {
            float inner = size - PaddingOn(axis);
            foreach (var child in children)
            {
                var s = ChildSizes(child, axis);
                float room = Math.Clamp(inner, s.Min, s.Flexible > 0 ? size : s.Preferred);
                float start = StartOffset(axis, room);
                if (control) SetChildAlongAxis(child, axis, start, room);
                else SetChildAlongAxis(child, axis, start + (room - Own(child, axis)) * Alignment(axis));
            }
            return;
        }
        var total = GetLayoutSizes(axis);
        float position = axis == 0 ? Padding.Left : Padding.Top, perFlexible = 0;
        float surplus = size - total.Preferred;
        if (surplus > 0)
        {
            if (total.Flexible == 0) position = StartOffset(axis, total.Preferred - PaddingOn(axis));
            else perFlexible = surplus / total.Flexible;
        }
        float lerp = total.Min != total.Preferred ? Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            float childSize = s.Min + (s.Preferred - s.Min) * lerp + s.Flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - Own(child, axis)) * Alignment(axis));
            position += childSize + Spacing;
        }
    }
}

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
