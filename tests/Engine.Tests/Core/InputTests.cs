/*
 * Drives the input state from a scripted device and reads back what the game would see. A test
 * changes Input, runs a frame so that Runtime.Input takes the change in, and then queries State.
 * Down and up flags, typed text and the wheel hold for one frame, while a held key reads as
 * pressed until its release. The left button doubles as touch 0. During a modal dialog the
 * ordinary key, text and wheel getters go blank and the Device getters keep reporting.
 */
using System.Numerics;
using Platform.Input;

namespace Engine.Tests.Core;

public class InputTests : CoreTest
{
    InputState State => Runtime.Input;

    /// <summary>
    /// Runs one frame of 0.25 s with the given button and position, then returns the touch, or null
    /// when the count is not 1.
    /// </summary>
    Touch? FrameWithPointer(bool pressed, float x, float y)
    {
        Input.PrimaryButton = pressed;
        Input.PointerPosition = new Vector2(x, y);
        Runtime.RunFrames(1, 0.25f);
        return State.TouchCount == 1 ? State.GetTouch(0) : null;
    }

    [Fact]
    public void TheLeftButtonMakesOneTouchThroughItsPhases()
    {
        Assert.Null(FrameWithPointer(false, 10, 10));

        var began = FrameWithPointer(true, 10, 10)!.Value;
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 10), Vector2.Zero, 0), began);
        Assert.True(State.GetMouseButtonDown(0));

        var still = FrameWithPointer(true, 10, 10)!.Value;
        Assert.Equal(TouchPhase.Stationary, still.Phase);
        Assert.False(State.GetMouseButtonDown(0));
        Assert.True(State.GetMouseButton(0));

        var moved = FrameWithPointer(true, 15, 7)!.Value;
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(5, -3), moved.DeltaPosition);
        // The time covers the stationary frame as well as this one: 2 x 0.25 s.
        Assert.Equal(0.5f, moved.DeltaTime);

        // The release frame still reports a touch, at its last position. One frame later the count
        // is 0, so index 0 is out of range and GetTouch throws.
        var ended = FrameWithPointer(false, 15, 7)!.Value;
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(15, 7), ended.Position);
        Assert.True(State.GetMouseButtonUp(0));

        Assert.Null(FrameWithPointer(false, 15, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => State.GetTouch(0));
    }

    [Fact]
    public void KeysReportDownHeldAndUp_EscapeReleasedIsBack()
    {
        Input.SetKey(Key.Escape, true);
        Input.SetKey(Key.A, true);
        Runtime.RunFrames(1);
        Assert.True(State.GetKeyDown(Key.Escape) && State.GetKey(Key.Escape));
        Assert.True(State.GetKeyDown(Key.A));
        // Back fires when Escape is released, not when it is pressed, and lasts a single frame.
        Assert.False(State.BackPressed);

        Input.SetKey(Key.A, false);
        Runtime.RunFrames(1);
        Assert.False(State.GetKeyDown(Key.Escape));
        Assert.True(State.GetKey(Key.Escape));
        Assert.True(State.GetKeyUp(Key.A));
        Assert.False(State.BackPressed);

        Input.SetKey(Key.Escape, false);
        Runtime.RunFrames(1);
        Assert.True(State.BackPressed);
        Assert.True(State.GetKeyUp(Key.Escape));

        Runtime.RunFrames(1);
        Assert.False(State.BackPressed);
        Assert.False(State.GetKeyUp(Key.A));
    }

    [Fact]
    public void TypedTextAndWheelLastOneFrame()
    {
        Input.TypedText = "hi";
        Input.Wheel = 1.5f;
        Runtime.RunFrames(1);
        Assert.Equal("hi", State.TypedText);
        Assert.Equal(1.5f, State.MouseWheel);
        // The test does not reset the device, so the values disappear because the previous frame
        // used them up.
        Runtime.RunFrames(1);
        Assert.Equal("", State.TypedText);
        Assert.Equal(0f, State.MouseWheel);
    }

    [Fact]
    public void A_key_or_click_tapped_between_two_frames_reads_as_down_then_up()
    {
        // Press and release both happen before the next frame. They are spread over two frames,
        // down in the first and up in the second, so that a quick tap is not lost.
        Input.TapKey(Key.Escape);
        Input.TapPrimary();
        Runtime.RunFrames(1);
        Assert.True(State.GetKeyDown(Key.Escape));
        Assert.True(State.GetMouseButtonDown(0));
        Assert.Equal(TouchPhase.Began, State.GetTouch(0).Phase);

        Runtime.RunFrames(1);
        Assert.True(State.BackPressed);
        Assert.True(State.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, State.GetTouch(0).Phase);

        Runtime.RunFrames(1);
        Assert.False(State.GetKey(Key.Escape) || State.GetKeyUp(Key.Escape));
        Assert.Equal(0, State.TouchCount);
    }

    [Fact]
    public void Behind_a_modal_dialog_the_game_reads_no_key_back_key_text_or_wheel_and_the_dialog_reads_them_all()
    {
        var dialog = new object();
        State.BeginModal(dialog);
        Input.SetKey(Key.A, true);
        Input.Wheel = 2;
        Input.TypedText = "x";
        Input.TapKey(Key.Escape);
        Runtime.RunFrames(1);
        Assert.False(State.GetKey(Key.A) || State.GetKeyDown(Key.A) || State.GetKey(Key.Escape));
        Assert.Equal(0, State.MouseWheel);
        Assert.Equal("", State.TypedText);
        Assert.True(State.GetDeviceKeyDown(Key.A) && State.GetDeviceKey(Key.Escape));
        Assert.Equal(2, State.DeviceMouseWheel);
        Assert.Equal("x", State.DeviceTypedText);

        // The coming frame carries two releases, A by hand and Escape as the second half of its
        // tap. The game getters must show neither, the Device getters both.
        Input.SetKey(Key.A, false);
        Runtime.RunFrames(1);
        Assert.False(State.BackPressed || State.GetKeyUp(Key.A));
        Assert.True(State.DeviceBackPressed && State.GetDeviceKeyUp(Key.A));

        State.EndModal(dialog);
        Input.TapKey(Key.Escape);
        Runtime.RunFrames(1);
        // The tap used the frame before for its down half. The wheel lasts only one frame, so it
        // is set now to arrive together with the back press.
        Input.Wheel = 3;
        Runtime.RunFrames(1);
        Assert.True(State.BackPressed);
        Assert.Equal(3, State.MouseWheel);
    }
}
