using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>The map camera over a ground of art tiles with a house, trees and an area plot, driven by a scripted mouse in a real window.</summary>
[Collection("Window")]
public class MapCameraWindowTests
{
    /// <summary>The camera's bounds (±) over the ground: the glide after the drag stays clear of the margins on the landscape screen.</summary>
    const float Bounds = 26;
    const int DragFrames = 10;
    const float DragPixels = 30;

    /// <summary>
    /// Frame by frame: a press at the centre, ten frames dragging right by 30 pixels, a release and the glide,
    /// a wheel notch towards the screen, then a cut into the left margin from which the camera springs back.
    /// It records the camera before each frame runs.
    /// </summary>
    sealed class Script(MapCamera camera, List<(Vector3 Position, float Size)> trace) : IInputSource
    {
        int frame;
        Vector2 pointer = new(960, 540);

        public void Poll(ref InputSnapshot snapshot)
        {
            trace.Add((camera.LocalPosition, camera.OrthographicSize));
            int f = frame++;
            if (f >= 2 && f < 2 + DragFrames) pointer += new Vector2(DragPixels, 0);
            snapshot.PrimaryButton = f >= 1 && f < 2 + DragFrames;
            snapshot.PointerPosition = pointer;
            snapshot.Wheel = f == 80 ? 1 : 0;
            snapshot.TypedText = "";
            if (f == 90) camera.MoveToLocalPosition(new Vector3(-Bounds + camera.OrthographicSize * Aspect + 0.1f, 0, 0), 0);
        }

        static float Aspect => (float)Runtime.Current.Screen.Width / Runtime.Current.Screen.Height;
    }

    [Fact]
    public void The_camera_drags_glides_to_rest_zooms_with_the_wheel_and_springs_back_out_of_the_margin()
    {
        var trace = new List<(Vector3 Position, float Size)>();
        var events = new List<string>();
        int screenHeight = 0, screenWidth = 0;
        var frame = WindowCapture.Run("map-camera", runtime =>
        {
            var camera = MapCameraScene.GroundScene.Build(runtime, Bounds);
            var rig = camera.GameObject;
            foreach (var name in new[] { MapCamera.DragStartEvent, MapCamera.DragEndEvent, MapCamera.ScaleStartEvent, MapCamera.ScaleEndEvent })
                EventManager.RegisterEvent(name, () => events.Add(name));
            var script = new Script(camera, trace);
            rig.AddComponent<ScriptRunner>().Install = () =>
            {
                screenHeight = Runtime.Current.Screen.Height;
                screenWidth = Runtime.Current.Screen.Width;
                Runtime.Current.Input.Source = script;
            };
        }, frames: 120);

        float perPixel = 2f * 6 / screenHeight;
        // Before frame 2 the finger rests; each of the ten drag frames moves the camera left by 30 pixels' worth.
        Assert.Equal(0, trace[2].Position.X, 4);
        Assert.Equal(-DragFrames * DragPixels * perPixel, trace[2 + DragFrames].Position.X, 3);
        // Released at frame 12, it glides on and rests 0.8 s (48 frames) later.
        float glideStart = trace[2 + DragFrames].Position.X;
        Assert.True(trace[40].Position.X < glideStart - 0.5f, "glides on after the release");
        Assert.True(trace[58].Position.X > trace[59].Position.X + 1e-5f, "still gliding just before 0.8 s");
        Assert.Equal(trace[62].Position.X, trace[75].Position.X, 5);
        // The wheel notch zooms in by 0.3.
        Assert.Equal(6f, trace[80].Size, 5);
        Assert.Equal(5.7f, trace[82].Size, 4);
        // Cut to 0.1 inside the left margin, the camera is back at the margin's inner border within 0.3 s.
        float left = -Bounds + 5.7f * screenWidth / screenHeight, margin = 0.25f * 5.7f;
        // The first frame springs at √(2gs): g = 2 × margin ÷ 0.3², s the 1.325 units still inside the margin.
        float spring = MathF.Sqrt(2 * (2 * margin / 0.09f) * (margin - 0.1f));
        Assert.Equal(left + 0.1f + spring * (float)WindowCapture.Step, trace[91].Position.X, 3);
        Assert.True(trace[90 + 18].Position.X >= left + margin - 1e-3f, $"back out of the margin: {trace[108].Position.X}");
        Assert.Equal([MapCamera.DragStartEvent, MapCamera.DragEndEvent, MapCamera.ScaleStartEvent, MapCamera.ScaleEndEvent], events);
        Assert.NotEqual(Color.Black.ToRgba32(), frame.GetPixel(frame.Width / 2, frame.Height / 2).ToRgba32());
    }

    /// <summary>Installs the script once the window host has put its own input in place.</summary>
    sealed class ScriptRunner : Behaviour
    {
        public Action? Install;

        protected override void Update()
        {
            Install?.Invoke();
            Install = null;
        }
    }
}
