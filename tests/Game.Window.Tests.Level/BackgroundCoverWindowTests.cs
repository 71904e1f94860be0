using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program with a level from the command line in a window of another shape: the loading panel's
/// backdrop fills a 3:1 window, the level background covers the camera's whole view there, and again after the
/// player resizes the window to 4:3.
/// </summary>
[Collection("Window")]
public class BackgroundCoverWindowTests
{
    static IEnumerator CoverRoad(PointerRoad road)
    {
        Raylib_cs.Raylib.SetWindowSize(1440, 480);
        yield return road.Until("the surface takes the wide window's shape", () => Runtime.Current.Screen.Aspect is > 2.99f and < 3.01f, 120);
        yield return road.Until("the loading panel shows", () => NewLoadingPanel.Instance?.GetChild("bg") is { Visible: true }, 600);
        var backdrop = NewLoadingPanel.Instance!.GetChild("bg")!;
        var corner = backdrop.LocalToGlobal(System.Numerics.Vector2.Zero);
        var far = backdrop.LocalToGlobal(backdrop.Size);
        if (corner.X > 0.5f || corner.Y > 0.5f || far.X < GRoot.Inst.Width - 0.5f || far.Y < GRoot.Inst.Height - 0.5f)
            throw new PointerRoad.RoadStop($"the loading backdrop {corner} to {far} should fill the root {GRoot.Inst.Width} × {GRoot.Inst.Height}");
        yield return road.Shot("background-cover", "loading-3-1");

        yield return road.Until("level 12 shows its background", () => LevelController.Current?.level != null && LevelBgAdapter.Current is { IsFading: false }, 3000);
        yield return road.Frames(20);
        Covers("3:1");
        yield return road.Shot("background-cover", "level-3-1");

        Raylib_cs.Raylib.SetWindowSize(960, 720);
        yield return road.Until("the surface takes the 4:3 window's shape", () => Runtime.Current.Screen.Aspect is > 1.32f and < 1.34f, 120);
        yield return road.Frames(10);
        Covers("4:3");
        yield return road.Shot("background-cover", "level-4-3");
    }

    /// <summary>Stops the road unless the level background's picture spans the main camera's view on every side.</summary>
    static void Covers(string shape)
    {
        var camera = Camera.Main!;
        var bounds = LevelBgAdapter.Current!.bgSprite!.Bounds;
        var centre = camera.Transform.Position;
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
        const float slack = 1e-3f;
        if (bounds.Min.X > centre.X - halfWidth + slack || bounds.Max.X < centre.X + halfWidth - slack
            || bounds.Min.Y > centre.Y - halfHeight + slack || bounds.Max.Y < centre.Y + halfHeight - slack)
            throw new PointerRoad.RoadStop($"at {shape} the background {bounds.Min} to {bounds.Max} should cover the view {halfWidth * 2} × {halfHeight * 2} around {centre}");
    }

    [Fact]
    public void The_loading_and_level_backgrounds_cover_windows_of_other_shapes()
        => ShippedProgram.RunRoad("background-cover", CoverRoad, 5000, switches: ["--level", "12"]);
}
