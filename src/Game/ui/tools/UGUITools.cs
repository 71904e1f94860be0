using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>Placement operations for engine-UI rectangles.</summary>
public static class UGUITools
{
    /// <summary>
    /// Puts <paramref name="self"/> under <paramref name="target"/> with middle anchors, keeping its size, and places
    /// it by <paramref name="hor"/> and <paramref name="ver"/> (for a centred pivot: hor 0 lines the left edges up,
    /// 1 the right edges, 0.5 centres; ver 0 puts it just below the target, 1 just above, 0.5 centres), plus the offset.
    /// </summary>
    public static void SettingUGUPosNearOneUIWithMiddleAnchor(RectTransform? self, RectTransform? target, float hor, float ver, Vector2 vOffset)
    {
        if (self == null || target == null) return;
        var size = self.Size;
        self.SetParent(target, false);
        var middle = new Vector2(0.5f);
        self.AnchorMin = middle;
        self.AnchorMax = middle;
        self.SizeDelta = Vector2.Zero;
        self.AnchoredPosition = Vector2.Zero;
        self.SizeDelta = size;
        var own = self.Size;
        var other = target.Size;
        float x = (0.5f - hor) * own.X - 0.5f * MathF.Sign(0.5f - hor) * other.X + vOffset.X;
        float y = -((0.5f - ver) * own.Y + 0.5f * MathF.Sign(0.5f - ver) * other.Y) + vOffset.Y;
        self.AnchoredPosition = new Vector2(x, y);
        self.LocalPosition = self.LocalPosition with { Z = 0 };
    }

    /// <summary>
    /// Shifts <paramref name="self"/> back inside <paramref name="targetArea"/>, both measured relative to
    /// <paramref name="uiRoot"/> (world space without one); per axis the overhang below the minimum wins over the
    /// one beyond the maximum. Answers whether it moved.
    /// </summary>
    public static bool SetInLimitArea(RectTransform? self, RectTransform? targetArea, Transform? uiRoot)
    {
        if (self == null || targetArea == null) return false;
        var (selfMin, selfMax) = BoundsIn(self, uiRoot);
        var (areaMin, areaMax) = BoundsIn(targetArea, uiRoot);
        var shift = new Vector2(Shift(selfMin.X, selfMax.X, areaMin.X, areaMax.X), Shift(selfMin.Y, selfMax.Y, areaMin.Y, areaMax.Y));
        self.AnchoredPosition += shift;
        return shift != Vector2.Zero;
    }

    static float Shift(float min, float max, float areaMin, float areaMax)
    {
        if (min < areaMin) return areaMin - min;
        if (max > areaMax) return -(max - areaMax);
        return 0;
    }

    /// <summary>The rectangle's bounds in the root's space.</summary>
    static (Vector2 Min, Vector2 Max) BoundsIn(RectTransform rect, Transform? root)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = root != null ? root.InverseTransformPoint(corner) : corner;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    /// <summary>Adds <paramref name="vOffset"/> to the node's anchored position.</summary>
    public static void RectTransformUseOneOffsetAtSelf(RectTransform? rectTransform, Vector2 vOffset)
    {
        if (rectTransform == null) return;
        rectTransform.AnchoredPosition += vOffset;
    }

    /// <summary>The node's world position, or its screen point through <paramref name="uiCamera"/> when one is given.</summary>
    public static Vector3 GetPosScreen(RectTransform? rectTransform, Camera? uiCamera)
    {
        if (rectTransform == null) return Vector3.Zero;
        var world = rectTransform.Position;
        return uiCamera != null ? uiCamera.WorldToScreenPoint(world) : world;
    }

    /// <summary>Sets the anchors and puts the node back at the world position it had before.</summary>
    public static void SetAnchorStayPosition(RectTransform? rectTransform, Vector2 vAnchorMin, Vector2 vAnchorMax)
    {
        if (rectTransform == null) return;
        var world = rectTransform.Position;
        rectTransform.AnchorMin = vAnchorMin;
        rectTransform.AnchorMax = vAnchorMax;
        rectTransform.Position = world;
    }
}
