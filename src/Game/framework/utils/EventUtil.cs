using System.Numerics;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Utils;

/// <summary>Pointer tests against the scene.</summary>
public static class EventUtil
{
    /// <summary>True when the UI event system reports the pointer over a UI element.</summary>
    public static bool IsPointerOverEventSystem() => EventSystem.Current?.IsPointerOverGameObject() ?? false;

    /// <summary>True only when the mouse points, through the main camera, at a 2D collider of the object itself.</summary>
    public static bool CheckMouseHit2D(GameObject? go)
    {
        if (!go || Camera.Main is not { } camera) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(Runtime.Current.Input.MousePosition, 0));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
        return hit && hit!.GameObject == go;
    }
}
