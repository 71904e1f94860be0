using System.Drawing;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Gallery;

/// <summary>A text the map draws in its world (a sign's name): where it stands on the stage, its colour, and the plate it is written on.</summary>
internal sealed record MapLabel(string Path, string Text, RectangleF Ink, Platform.Rendering.Color Colour, RectangleF? Plate);

/// <summary>The texts drawn on the map itself, seen through the map's camera.</summary>
internal static class MapLabels
{
    /// <summary>
    /// Every text of the map's world that is drawn (active, with words, not a text of the UI), with the plate it is
    /// written on: what the other renderers of the object that holds the text draw (a sign's board).
    /// </summary>
    public static List<MapLabel> Scan()
    {
        var found = new List<MapLabel>();
        if (Camera.Main is not { } camera) return found;
        foreach (var text in GameObject.FindObjectsOfType<TextRenderer>())
        {
            if (!text.Enabled || !text.GameObject.ActiveInHierarchy || text.GameObject.Layer == UIOverlay.Layer || text.Text.Trim().Length == 0) continue;
            var holder = text.Transform.Parent;
            var plates = holder == null ? [] : holder.GameObject.GetComponentsInChildren<Renderer>()
                .Where(r => r is not TextRenderer && r.Enabled && r.GameObject.ActiveInHierarchy).Select(r => OnStage(camera, r.Bounds)).ToList();
            found.Add(new MapLabel(PressProbe.PathOf(text.GameObject), text.Text, OnStage(camera, text.Bounds), text.Color,
                plates.Count == 0 ? null : plates.Aggregate(RectangleF.Union)));
        }
        return found;
    }

    /// <summary>The frame last drawn, read by stage pixel (y down).</summary>
    public static Func<int, int, Platform.Rendering.Color> DrawnFrame()
    {
        var frame = Game.Tests.Window.PointerRoad.LastFrame("map labels");
        return (x, y) => frame.GetPixel(x, frame.Height - 1 - y);
    }

    /// <summary>A box of the world as the camera shows it on the stage (pixels, y down).</summary>
    static RectangleF OnStage(Camera camera, Bounds bounds)
    {
        float height = Runtime.Current.Screen.Height;
        var corners = new[] { bounds.Min, bounds.Max, new Vector3(bounds.Min.X, bounds.Max.Y, bounds.Min.Z), new Vector3(bounds.Max.X, bounds.Min.Y, bounds.Min.Z) }
            .Select(camera.WorldToScreenPoint).ToList();
        return RectangleF.FromLTRB(corners.Min(c => c.X), height - corners.Max(c => c.Y), corners.Max(c => c.X), height - corners.Min(c => c.Y));
    }
}
