using System.Numerics;

namespace Platform.UI.Widgets;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its object to what its layout components ask (the minimum or preferred size) along the axes that are not
/// unconstrained. When the rectangle's size changed since the last layout, <see cref="OnRectTransformDimensionsChange"/>
/// runs; by default it raises <see cref="OnSizeChanged"/> with the new size.
/// </summary>
public class ContentSizeFitter : Behaviour
{
    Vector2? lastSize;

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }
    public UIEvent<Vector2> OnSizeChanged { get; } = new();

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnEnable() => LayoutRebuilder.For(Runtime).Register(this);
    protected override void OnDisable() => LayoutRebuilder.For(Runtime).Unregister(this);

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        var sizes = LayoutUtility.GetSizes(RectTransform, axis);
        RectTransform.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }

    /// <summary>Reports a size change after the layout ran.</summary>
    internal void CheckSize()
    {
        var size = RectTransform.Size;
        if (lastSize == size) return;
        bool first = lastSize == null;
        lastSize = size;
        if (!first) OnRectTransformDimensionsChange();
    }

    protected virtual void OnRectTransformDimensionsChange() => OnSizeChanged.Invoke(RectTransform.Size);
}
