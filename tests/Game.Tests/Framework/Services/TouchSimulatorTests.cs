/*
 * Checks how TouchSimulator turns mouse or finger input into began, moved, ended and long-press
 * callbacks in the board's local space. Board records the callbacks as text, and tests compare
 * that log. Input comes either through Board.Frame, which runs whole frames with a scripted
 * pointer, or directly through DoTouchLogic, which takes one frame's list of touches.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna;

namespace Game.Tests.Framework.Services;

public sealed class TouchSimulatorTests
{
    /// <summary>A board object at world (1, 1) under a camera that maps the screen centre to the world origin, 100 pixels a unit.</summary>
    sealed class Board : IDisposable
    {
        public readonly FrameworkRuntime Fw = new();
        public readonly TouchSimulator Touch;
        public readonly List<string> Log = [];

        public Board()
        {
            new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 5.4f;
            var board = new GameObject("Board");
            board.Transform.Position = new Vector3(1, 1, 0);
            Touch = board.AddComponent<TouchSimulator>();
            Touch.RegisterEventHandler(p => Add("began", p), p => Add("moved", p), p => Add("ended", p), p => Add("long", p));
        }

        /// <summary>
        /// The cast requires the runtime to be running on scripted input.
        /// </summary>
        ScriptedInput Input => (ScriptedInput)Fw.Runtime.Input.Source;

        /// <summary>
        /// Invariant formatting keeps the decimal point the same under every system culture.
        /// </summary>
        void Add(string name, Vector2 p) => Log.Add(FormattableString.Invariant($"{name} {p.X:0.##},{p.Y:0.##}"));

        /// <summary>
        /// Button and position persist in the scripted input, so several frames mean a pointer held
        /// still.
        /// </summary>
        public void Frame(bool down, float x = 960, float y = 540, int frames = 1)
        {
            Input.PrimaryButton = down;
            Input.PointerPosition = new Vector2(x, y);
            Fw.Runtime.RunFrames(frames);
        }

        public void Dispose() => Fw.Dispose();
    }

    [Fact]
    public void APressMoveAndReleaseReportInTheBoardsLocalSpace()
    {
        using var b = new Board();
        b.Frame(false);
        b.Frame(true, 1060, 540);
        b.Frame(true, 1160, 640);
        b.Frame(false, 1160, 640);

        // Screen 1060,540 is 100 pixels right of centre, world (1, 0); less the board's (1, 1)
        // that is 0,-1. Likewise 1160,640 is world (2, 1), local 1,0.
        Assert.Equal(["began 0,-1", "moved 1,0", "ended 1,0"], b.Log);
    }

    [Fact]
    public void AFingerHeldStillReportsOneLongPressPerStillPeriod()
    {
        using var b = new Board();
        b.Frame(true);
        b.Frame(true, frames: 30);
        Assert.DoesNotContain(b.Log, l => l.StartsWith("long"));
        // The long press falls between the 31st and 41st still frame. The 60 frames after it must
        // not add another.
        b.Frame(true, frames: 10);
        b.Frame(true, frames: 60);
        Assert.Single(b.Log, l => l.StartsWith("long"));

        // A move of 20 pixels starts a new still period, which earns its own long press.
        b.Frame(true, 980, 540);
        b.Frame(true, 980, 540, frames: 40);
        Assert.Equal(2, b.Log.Count(l => l.StartsWith("long")));
    }

    [Fact]
    public void ASecondFingerEndsTheFirstTouchAndBeginsItsOwn()
    {
        using var b = new Board();
        b.Touch.DoTouchLogic([new Touch(0, TouchPhase.Began, new Vector2(960, 540), Vector2.Zero, 0)]);
        b.Touch.DoTouchLogic(
        [
            new Touch(0, TouchPhase.Stationary, new Vector2(960, 540), Vector2.Zero, 0.1f),
            new Touch(1, TouchPhase.Began, new Vector2(1160, 540), Vector2.Zero, 0),
        ]);
        // Finger 0 no longer owns the touch, so its late end is ignored and finger 1 carries on.
        b.Touch.DoTouchLogic([new Touch(0, TouchPhase.Ended, new Vector2(960, 540), Vector2.Zero, 0.1f)]);
        b.Touch.DoTouchLogic([new Touch(1, TouchPhase.Moved, new Vector2(1260, 540), Vector2.Zero, 0.1f)]);
        b.Touch.DoTouchLogic([]);

        Assert.Equal(["began -1,-1", "ended -1,-1", "began 1,-1", "moved 2,-1"], b.Log);
    }

    [Fact]
    public void AnOpeningWindowEndsTheTouchAndTouchesUnderAWindowAreIgnored()
    {
        using var b = new Board();
        bool windowOpen = false;
        UIWindowGate.HaveWindowPenetrationClick = () => !windowOpen;
        b.Frame(true);
        windowOpen = true;
        // The touch ends where it last was, -1,-1, not at the new pointer position, which would be
        // 0,-1.
        b.Frame(true, 1060, 540);
        b.Frame(false);
        // A press that starts under the open window reports nothing, not even its move or release.
        b.Frame(true);
        b.Frame(true, 1060, 540);
        b.Frame(false);

        Assert.Equal(["began -1,-1", "ended -1,-1"], b.Log);
    }

    [Fact]
    public void CancellingEndsAtTheLastPosition()
    {
        using var b = new Board();
        b.Frame(true, 1060, 540);
        b.Touch.CancelTouch();
        // The button is still down, but a cancelled press does not begin again by moving.
        b.Frame(true, 1160, 540);
        Assert.Equal(["began 0,-1", "ended 0,-1"], b.Log);
    }
}
