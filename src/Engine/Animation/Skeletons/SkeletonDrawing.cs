using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// Turns a posed skeleton into sprite draw items, one per slot showing an attachment, in slot order. The world
/// renderer and UI hosts (which bring their own placement and sorting in the template item) both draw through it.
/// An attachment whose sprite cannot be found is left out (logged once per name).
/// </summary>
public static class SkeletonDrawing
{
    static readonly ConditionalWeakTable<Runtime, HashSet<string>> reported = new();

    /// <summary>
    /// Adds the skeleton's items to the list. <paramref name="skeletonToSurface"/> maps skeleton space to target pixels;
    /// each item copies <paramref name="template"/> (sorting, material, clip …) with its colour multiplied in.
    /// </summary>
    public static void Emit(Skeleton skeleton, ISpriteSource? sprites, DrawList list, in Matrix3x2 skeletonToSurface, in DrawItem template)
    {
        var tint = template.Color * skeleton.Color;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment) continue;
            var color = tint * slot.Color * attachment.Color;
            if (color.A <= 0) continue;
            if (FindSprite(sprites, attachment.SpriteName) is not { } sprite) continue;
            var item = template;
            item.Kind = DrawKind.Sprite;
            item.Color = color;
            item.Texture = sprite.Texture;
            item.Source = sprite.Rect;
            item.Transform = attachment.UnitToBone(sprite.Size) * slot.Bone.WorldMatrix * skeletonToSurface;
            list.Add(item);
        }
    }

    /// <summary>The box, in skeleton space, of every attachment shown; null when nothing is shown.</summary>
    public static (Vector2 Min, Vector2 Max)? LocalBounds(Skeleton skeleton, ISpriteSource? sprites)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment || sprites?.GetSprite(attachment.SpriteName) is not { } sprite) continue;
            var unitToSkeleton = attachment.UnitToBone(sprite.Size) * slot.Bone.WorldMatrix;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
            {
                var p = Vector2.Transform(corner, unitToSkeleton);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            any = true;
        }
        return any ? (min, max) : null;
    }

    static Sprite? FindSprite(ISpriteSource? sprites, string name)
    {
        var sprite = sprites?.GetSprite(name);
        if (sprite == null && Runtime.CurrentOrNull is { } runtime && reported.GetOrCreateValue(runtime).Add(name))
            Log.Warning($"[Skeleton] No sprite '{name}' for an attachment.");
        return sprite;
    }
}
