using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;

namespace Game.Tests.Window;

/// <summary>Where toolkit objects and engine-UI rectangles stand on the screen, in pixels with y down.</summary>
internal static class ScreenBoxes
{
    /// <summary>A toolkit object's rectangle.</summary>
    public static Rect Of(GObject o)
    {
        var min = o.LocalToGlobal(Vector2.Zero);
        var max = o.LocalToGlobal(new Vector2(o.Width, o.Height));
        float scale = Runtime.Current.Screen.Width / GRoot.Inst.Width;
        return new Rect(min.X * scale, min.Y * scale, (max.X - min.X) * scale, (max.Y - min.Y) * scale);
    }

    /// <summary>An engine-UI rectangle's corners.</summary>
    public static Rect Of(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = RectTransformUtility.WorldToScreenPoint(null, corners[0]);
        var b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
        float height = Runtime.Current.Screen.Height;
        return new Rect(Math.Min(a.X, b.X), height - Math.Max(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    /// <summary>The two boxes share some area; boxes that only touch do not.</summary>
    public static bool Meet(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
