/*
 * Feeds a scripted drag through the input source of a real window and checks both the touch phases
 * that TouchSimulator reports and the pixels drawn. ScriptInstaller swaps in DragScript on its
 * first update, DragScript hands out one step per poll, and the registered handlers log each phase
 * and move a marker on the board. The log and the captured frame are asserted after the run.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna;

namespace Game.Tests.Window;

[Collection("Window")]
public class TouchWindowTests
{
    /// <summary>Replays a press at the board's centre, a drag two cells to the right and a release, one step a frame.</summary>
    sealed class DragScript : IInputSource
    {
        /// <summary>
        /// The first step has the button up, so the press is a real change of state, and repeated
        /// entries hold the pointer still. From 960 to 1160 is 200 pixels, which is two board
        /// units.
        /// </summary>
        static readonly (bool Down, float X)[] Steps =
            [(false, 960), (true, 960), (true, 960), (true, 1010), (true, 1060), (true, 1160), (true, 1160), (false, 1160)];
        int frame;

        public void Poll(ref InputSnapshot snapshot)
        {
            // Past the last step the index is clamped, so the pointer stays released at 1160 for
            // the rest of the 20 frames.
            var (down, x) = Steps[Math.Min(frame++, Steps.Length - 1)];
            snapshot.PrimaryButton = down;
            snapshot.PointerPosition = new Vector2(x, 540);
            snapshot.TypedText = "";
        }
    }

    /// <summary>Puts the script in place of the window's own input once the host has installed it.</summary>
    sealed class ScriptInstaller : Behaviour
    {
        protected override void Update()
        {
            Runtime.Input.Source = new DragScript();
            // Without this a new DragScript would be installed on each update and the drag would
            // start over.
            Enabled = false;
        }
    }

    [Fact]
    public void Dragging_on_a_test_board_in_the_window_logs_began_moved_and_ended()
    {
        var log = new List<string>();
        var frame = WindowCapture.Run("touch-board", runtime =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            var board = new GameObject("Board").AddComponent<ShapeRenderer>();
            board.Size = new Vector2(6, 6);
            board.Color = Color.Blue;
            var marker = new GameObject("Marker").AddComponent<ShapeRenderer>();
            marker.Size = new Vector2(0.5f, 0.5f);
            marker.Color = Color.Yellow;
            marker.Transform.SetParent(board.Transform, false);
            marker.Transform.LocalPosition = new Vector3(-2, 2, -1);

            var touch = board.GameObject.AddComponent<TouchSimulator>();
            void Record(string phase, Vector2 p)
            {
                log.Add(phase);
                marker.Transform.LocalPosition = new Vector3(p, -1);
            }
            touch.RegisterEventHandler(p => Record("began", p), p => Record("moved", p), p => Record("ended", p), p => Record("long", p));
            new GameObject("Script").AddComponent<ScriptInstaller>();
        }, frames: 20);

        Assert.Equal("began", log[0]);
        Assert.Contains("moved", log);
        Assert.Equal("ended", log[^1]);
        Assert.Equal(1, log.Count(l => l == "ended"));
        // The marker rests where the finger was lifted: two units right of the board's centre.
        Assert.Equal(Color.Yellow.ToRgba32(), frame.GetPixel(960 + 200, 540).ToRgba32());
        // The marker started here, two units left of and two above the centre, so blue shows that
        // it has moved away.
        Assert.Equal(Color.Blue.ToRgba32(), frame.GetPixel(960 - 200, 540 - 200).ToRgba32());
    }
}
