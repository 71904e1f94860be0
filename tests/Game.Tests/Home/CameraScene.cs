/*
 * Gives camera tests a small world: a runtime with scripted input, a map camera rig and a log of
 * the camera's events. A test presses, drags and releases the pointer, and each of these calls
 * runs frames itself, so the camera has already reacted when the call returns. Position and the
 * event counts are then read back. Dispose the scene after use, as it owns the runtime and a data
 * directory of its own.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>A headless map camera over a square screen of 1000 pixels, stepped at 50 frames a second, with its events counted.</summary>
public sealed class CameraScene : IDisposable
{
    public const double Step = 1.0 / 50;
    public const float ScreenPixels = 1000;

    /// <summary>
    /// A new identifier in the name keeps scenes from sharing saved data, even when tests run side
    /// by side.
    /// </summary>
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "camera-tests-" + Guid.NewGuid().ToString("N"));
    readonly List<string> events = [];

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; } = new();
    public MapCamera Camera { get; }

    public CameraScene(float bounds = 20, float minSize = 0, float maxSize = 0)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, InputSource = Input });
        Runtime.MakeCurrent();
        Runtime.Screen.Width = (int)ScreenPixels;
        Runtime.Screen.Height = (int)ScreenPixels;
        // Each handler captures its own loop variable, so every event logs its own name.
        foreach (var name in new[] { MapCamera.DragStartEvent, MapCamera.DragEndEvent, MapCamera.ScaleStartEvent, MapCamera.ScaleEndEvent, MapCamera.OrthographicUpdateEvent })
            EventManager.RegisterEvent(name, () => events.Add(name));
        var rig = new GameObject("MapCamera");
        var lens = new GameObject("Camera");
        lens.Transform.SetParent(rig.Transform, false);
        lens.AddComponent<Camera>();
        Camera = rig.AddComponent<MapCamera>();
        // The bounds are symmetric about the origin: the default 20 lets both axes run from -20 to
        // 20.
        Camera.SetViewSize(new MapCamera.ViewSize(-bounds, bounds, -bounds, bounds, -10, minSize, maxSize));
    }

    public int Count(string name) => events.Count(e => e == name);

    public void Frames(int count = 1) => Runtime.RunFrames(count, Step);

    public void Press(float x, float y)
    {
        Input.PointerPosition = new Vector2(x, y);
        Input.PrimaryButton = true;
        Frames();
    }

    /// <summary>Moves the held pointer by the given pixels in each of <paramref name="frames"/> frames.</summary>
    public void Drag(float dx, float dy, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The step is added to the current position, so Drag(10, 0, 5) ends 50 pixels to the
            // right after a tenth of a second.
            Input.PointerPosition += new Vector2(dx, dy);
            Frames();
        }
    }

    public void Release()
    {
        Input.PrimaryButton = false;
        Frames();
    }

    public Vector3 Position => Camera.LocalPosition;

    public void Dispose()
    {
        Runtime.Dispose();
        // The runtime is shut down first because it uses this directory. A failed delete is
        // ignored so that cleanup cannot fail a test.
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }
}
