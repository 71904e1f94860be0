namespace Platform.UI.Widgets;

/// <summary>What an object asks of a layout along one axis: the least size, the size it would like, and its share of spare room.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible);

/// <summary>A component that tells layout groups the size its object wants (axis 0 is the width, 1 the height).</summary>
public interface ILayoutElement
{
    LayoutSizes GetLayoutSizes(int axis);
}

/// <summary>Inner spacing of a layout group, in UI units.</summary>
public record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    public readonly int Horizontal => Left + Right;
    public readonly int Vertical => Top + Bottom;
}
