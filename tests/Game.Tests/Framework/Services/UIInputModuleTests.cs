/*
 * Checks which taps QDStandaloneInputModule lets through as clicks, with multi-touch on and off,
 * and which canvas wins when two overlap. UIInputFixture supplies the canvas, buttons and module.
 * Tap goes through scripted input and runs frames, while ProcessTouches feeds touches directly and
 * lets no time pass between calls. Coordinates are offsets from the screen centre.
 */
using Platform.Input;
using static Game.Tests.Framework.Services.UIInputFixture;

namespace Game.Tests.Framework.Services;

public sealed class UIInputModuleTests
{
    [Theory]
    [InlineData(true, 8, 2)] // multi-touch on: no throttle
    [InlineData(false, 8, 1)] // 0.15 s apart on the same button
    [InlineData(false, 14, 2)] // 0.25 s apart
    public void RepeatedClicksOnOneButtonAreThrottledWithOneFinger(bool multiTouch, int framesBetween, int clicks)
    {
        using var ui = new UIInputFixture(multiTouch);
        var button = ui.Button("Play", 0, 0);
        // From the first release to the second press are the idle frames plus one: 8 + 1 = 9
        // frames, 0.15 s at 60 a second, and 14 + 1 = 15 frames, 0.25 s.
        ui.Tap(0, 0, framesBetween);
        ui.Tap(0, 0);
        Assert.Equal(clicks, button.count);
    }

    [Fact]
    public void AClickOnAnotherButtonRightAfterOneIsDropped()
    {
        using var ui = new UIInputFixture(multiTouch: false);
        var left = ui.Button("Left", -300, 0);
        var right = ui.Button("Right", 300, 0);
        // All four calls fall in one frame, so the second button's click follows the first with no
        // time between them.
        ui.Module.ProcessTouches([Finger(0, TouchPhase.Began, -300, 0)]);
        ui.Module.ProcessTouches([Finger(0, TouchPhase.Ended, -300, 0)]);
        ui.Module.ProcessTouches([Finger(0, TouchPhase.Began, 300, 0)]);
        ui.Module.ProcessTouches([Finger(0, TouchPhase.Ended, 300, 0)]);
        Assert.Equal((1, 0), (left.count, right.count));

        ui.Fw.Runtime.RunFrames(1);
        ui.Tap(300, 0);
        Assert.Equal(1, right.count);
    }

    [Fact]
    public void WithOneFingerASecondFingersTapsAreIgnoredWhileTheFirstIsDown()
    {
        using var ui = new UIInputFixture(multiTouch: false);
        var button = ui.Button("Play", 0, 0);
        // Offset (400, 300) lies outside the button, which reaches 100 pixels from the centre, so
        // this finger only occupies the module.
        ui.Module.ProcessTouches([Finger(3, TouchPhase.Began, 400, 300)]);
        ui.Module.ProcessTouches([Finger(3, TouchPhase.Stationary, 400, 300), Finger(4, TouchPhase.Began, 0, 0)]);
        ui.Module.ProcessTouches([Finger(3, TouchPhase.Stationary, 400, 300), Finger(4, TouchPhase.Ended, 0, 0)]);
        Assert.Equal(0, button.count);

        // Once the first finger lifts, a fresh press by the other is accepted.
        ui.Module.ProcessTouches([Finger(3, TouchPhase.Ended, 400, 300)]);
        ui.Module.ProcessTouches([Finger(4, TouchPhase.Began, 0, 0)]);
        ui.Module.ProcessTouches([Finger(4, TouchPhase.Ended, 0, 0)]);
        Assert.Equal(1, button.count);
    }

    [Fact]
    public void AScreenCanvasWithAHigherSortingOrderTakesTheRayFirst()
    {
        using var ui = new UIInputFixture();
        var low = ui.Button("Low", 0, 0);
        var high = ui.Button("High", 0, 0, Overlay("Popup", 5));
        ui.Fw.Runtime.RunFrames(1);
        ui.Tap(0, 0);
        Assert.Equal((0, 1), (low.count, high.count));
        // The pointer still rests over the buttons after the release, so it counts as over the UI.
        Assert.True(QDRuna.Utils.EventUtil.IsPointerOverEventSystem());
    }
}
