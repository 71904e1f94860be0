using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Game.Tests.Window;

/// <summary>The player's drag of the home map that brings a place of the map into view.</summary>
internal static class MapScroll
{
    /// <summary>
    /// Drags the map from the screen's middle, as a player does, until the world point lies in the middle half of the
    /// screen (a map object beyond the view's edge or under the side buttons); at most a few drags.
    /// </summary>
    public static IEnumerator BringIntoView(PointerRoad road, Func<Vector3> world)
    {
        var middle = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height) / 2;
        for (int drag = 0; drag < 4 && !Central(ScreenOf(world())); drag++)
        {
            var away = middle - ScreenOf(world());
            yield return road.Drag(middle, middle + Vector2.Clamp(away, -middle * 0.9f, middle * 0.9f), 30);
            yield return road.Until("the map comes to rest", () => QDRuna.Home.MapManager.Current?.mapCamera is { PendingMoves: 0 }, 240);
        }
    }

    /// <summary>A world point on the screen, in the pointer's pixels (y up).</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    static bool Central(Vector2 screen)
    {
        var size = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        return screen.X > size.X / 4 && screen.X < size.X * 3 / 4 && screen.Y > size.Y / 4 && screen.Y < size.Y * 3 / 4;
    }
}
