using System.Drawing;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// What the map shows of its own life beside a screen, which the screen's checks pass by: the characters' speech and
/// thought bubbles, and in the decoration house the offered tasks' bubbles and the furniture. Each is marked as
/// standing below the screen (over it where it is drawn after it).
/// </summary>
internal static class MapLayer
{
    /// <summary>The path a bubble of the decoration house's tasks goes by ("Map/TaskBubble/ID").</summary>
    public const string TaskBubble = "Map/TaskBubble/";
    /// <summary>The path a piece of the decoration house's furniture goes by ("Map/Furniture/ID").</summary>
    public const string Furniture = "Map/Furniture/";

    /// <summary>Every bubble and piece of furniture the map shows now, as the checks compare them with a screen.</summary>
    public static List<Drawn> Scan(ScreenParts screen) => [.. ScreenBelow.MapBubbles(screen), .. DecorHouse()];

    /// <summary>The decoration house's offered tasks' bubbles and its furniture, each one picture where its renderers draw it through the map's camera.</summary>
    static IEnumerable<Drawn> DecorHouse()
    {
        if (TimeLimitedDecorMapController.Current is not { } house || Camera.Main is not { } camera) yield break;
        foreach (var (id, bubble) in house.Indicators)
            if (bubble.IsActive && bubble.GameObject.ActiveInHierarchy && Seen(bubble.GameObject, camera, TaskBubble + id) is { } seen) yield return seen;
        foreach (var (id, pieces) in house.Furniture)
            foreach (var piece in pieces)
                if (piece.GameObject.ActiveInHierarchy && Seen(piece.GameObject, camera, Furniture + id) is { } seen) yield return seen;
    }

    /// <summary>What an object's sprites draw, as one picture round them on the stage; none when it draws nothing on it.</summary>
    static Drawn? Seen(GameObject target, Camera camera, string path)
    {
        var sprites = target.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.GameObject.ActiveInHierarchy && r.Sprite != null && r.Color.A > 0.01f).ToList();
        if (sprites.Count == 0) return null;
        float height = Runtime.Current.Screen.Height;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var sprite in sprites)
        {
            var (min, max) = (sprite.Bounds.Min, sprite.Bounds.Max);
            foreach (var corner in new[] { min, max, new Vector3(min.X, max.Y, min.Z), new Vector3(max.X, min.Y, min.Z) })
            {
                var at = camera.WorldToScreenPoint(corner);
                (left, top, right, bottom) = (Math.Min(left, at.X), Math.Min(top, height - at.Y), Math.Max(right, at.X), Math.Max(bottom, height - at.Y));
            }
        }
        var box = RectangleF.FromLTRB(left, top, right, bottom);
        var main = sprites.MaxBy(s => s.Bounds.Size.X * s.Bounds.Size.Y)!;
        return new Drawn(DrawnKind.Picture, path, box, target) { Art = main.Sprite!.Name, Below = true, Opaque = box };
    }
}
