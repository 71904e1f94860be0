using System.Numerics;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object in the world, in the object's (x, y) plane, with this
/// renderer's colour, material and sorting. Sprites come from <see cref="Sprites"/>, else from the runtime's
/// <see cref="SkeletonSprites.Current"/>.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    [NonCopied] SkeletonAnimation? animation;

    public ISpriteSource? Sprites { get; set; }

    ISpriteSource? SpriteSource => Sprites ?? SkeletonSprites.Current;

    SkeletonAnimation? Animation => animation != null ? animation : animation = GetComponent<SkeletonAnimation>();

    public override Bounds Bounds
    {
        get
        {
            if (Animation?.Skeleton is not { } skeleton || SkeletonDrawing.LocalBounds(skeleton, SpriteSource) is not { } box)
                return new Bounds(Transform.Position, Vector3.Zero);
            var (min, max) = box;
            var unitToLocal = new Matrix3x2(max.X - min.X, 0, 0, min.Y - max.Y, min.X, max.Y);
            return WorldBounds.Of(Transform.LocalToWorldMatrix, unitToLocal);
        }
    }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (Animation?.Skeleton is not { } skeleton) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var template = NewItem(DrawKind.Sprite, in view, in localToWorld);
        if (!IsDrawn(in template) || !view.InDepthRange(template.Depth)) return;
        SkeletonDrawing.Emit(skeleton, SpriteSource, list, view.LocalToSurface(in localToWorld), in template);
    }
}
