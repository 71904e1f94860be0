using System.Numerics;
using Platform.Animation;

namespace Platform.UI.Widgets;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on its object inside a canvas, in hierarchy order with the other
/// graphics: the skeleton's origin sits at the rectangle's pivot, 100 UI units per skeleton unit, y up.
/// It takes no UI rays unless told to.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    public const float PixelsPerUnit = 100;

    public SkeletonGraphic() => RaycastTarget = false;

    SkeletonAnimation? Animation => GetComponent<SkeletonAnimation>();

    internal override void Draw(UIDrawContext context, in Matrix3x2 localToSurface, float alpha)
    {
        if (Animation?.Skeleton is not { } skeleton) return;
        var toSurface = Matrix3x2.CreateScale(PixelsPerUnit) * localToSurface;
        var tint = Tinted(1);
        context.AddCustom(alpha, (list, template) =>
        {
            var tinted = template;
            tinted.Color *= tint;
            SkeletonDrawing.Emit(skeleton, SkeletonSprites.Current, list, toSurface, tinted);
        });
    }
}
