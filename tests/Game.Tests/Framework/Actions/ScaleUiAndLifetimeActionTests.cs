/*
 * Checks the scale, UI rectangle and camera zoom actions, and those that destroy their own target.
 * Each test creates an ActionRuntime first and then steps frames by hand, often stopping halfway,
 * where the expected value is easy to work out. The first frame shows progress 0 and its length
 * does not count, so an action ends one frame later than its duration alone suggests. A destroyed
 * object is recognised by comparing it with null.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

public class ScaleUiAndLifetimeActionTests
{
    [Fact]
    public void Scale_by_multiplies_the_start_scale_and_its_reverse_restores_it()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        // The factor multiplies the scale found at the start, axis by axis: (1, 0.5, 1) becomes
        // (2, 1, 2), and the reverse halves that again.
        var scale = new QDScaleBy(1, 2);
        target.RunAction(scale);
        rt.Frames(3, 0.5f);
        Close.Equal(new Vector3(2, 1, 2), target.Transform.LocalScale);

        target.RunAction(scale.Reverse());
        rt.Frames(3, 0.5f);
        Close.Equal(new Vector3(1, 0.5f, 1), target.Transform.LocalScale);
    }

    [Fact]
    public void Scale_to_a_single_value_sets_all_three_axes()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.Transform.LocalScale = new Vector3(2, 2, 2);
        target.RunAction(new QDScaleTo(0.3f, 0));
        // The 0.1 s of this first frame are not counted. The second frame brings 0.15 of 0.3 s,
        // halfway from 2 to 0, and the third reaches the end, where the scale must be exactly
        // zero.
        rt.Frame(0.1f);
        rt.Frame(0.15f);
        Close.Equal(new Vector3(1, 1, 1), target.Transform.LocalScale);
        rt.Frame(0.15f);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
    }

    [Fact]
    public void UI_rectangle_actions_overwrite_the_anchored_position_and_the_size_delta()
    {
        using var rt = new ActionRuntime();
        var canvas = GameObject.CreateUI("canvas");
        var element = GameObject.CreateUI("element", canvas.Transform);
        var rect = (RectTransform)element.Transform;
        rect.SizeDelta = new Vector2(100, 80);
        rect.AnchoredPosition = new Vector2(10, 10);

        // The two actions run together because each writes a property of its own. After two frames
        // half the time is over: the width is midway between 100 and 200, and (10, 10) to (30,
        // -10) stands at (20, 0).
        element.RunAction(new QDUISizeChangeTo(0.5f, new Vector2(200, 80)));
        element.RunAction(new QDUIAnchorPositionChangeTo(0.5f, 30, -10));
        rt.Frames(2, 0.25f);
        Assert.Equal(new Vector2(150, 80), rect.SizeDelta);
        Assert.Equal(new Vector2(20, 0), rect.AnchoredPosition);
        rt.Frame(0.25f);
        Assert.Equal(new Vector2(200, 80), rect.SizeDelta);
        Assert.Equal(new Vector2(30, -10), rect.AnchoredPosition);
    }

    [Fact]
    public void UI_rectangle_actions_cannot_be_reversed_and_say_so()
    {
        using var rt = new ActionRuntime();
        rt.EnableLog();
        using var log = new LogCapture("not support");
        // Reverse gives null instead of throwing, so a caller learns of it only by checking the
        // result or reading the log line that each call writes.
        Assert.Null(new QDUISizeChangeTo(1, Vector2.One).Reverse());
        Assert.Null(new QDUIAnchorPositionChangeTo(1, Vector2.One).Reverse());
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_camera_zoom_runs_under_any_object_and_does_nothing_under_a_missing_one()
    {
        using var rt = new ActionRuntime();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 3;
        // The camera is handed to the action itself; the object that runs it only carries the
        // action and needs no camera.
        new GameObject("timer").RunAction(new QDCameraOSizeChangeTo(1, 5, camera));
        rt.Frames(2, 0.5f);
        Assert.Equal(4f, camera.OrthographicSize, 5);
        rt.Frame(0.5f);
        Assert.Equal(5f, camera.OrthographicSize, 5);

        var gone = new GameObject("gone");
        EngineObject.DestroyImmediate(gone);
        // With a live target, full progress would set the size to 9. The destroyed one must leave
        // it at the 5 reached above.
        new QDCameraOSizeChangeTo(1, 9, camera).StartAction(gone).Update(1);
        Assert.Equal(5f, camera.OrthographicSize, 5);
        Assert.Equal(-5f, new QDCameraOSizeChangeTo(1, 5, camera).Reverse().Endsize);
    }

    [Fact]
    public void A_sequence_ending_in_destroy_frees_the_object_when_it_gets_there_or_after_the_destroys_delay()
    {
        using var rt = new ActionRuntime();
        var now = new GameObject("now");
        var later = new GameObject("later");
        now.RunActions(new QDDelayTime(0.5f), new QDDestroy(0));
        later.RunActions(new QDDelayTime(0.5f), new QDDestroy(2));
        // Two frames bring the delay to 0.25 s and the third to 0.5 s, when both destroys start.
        // The first acts at once; the second waits 2 s more, which is eight frames of 0.25 s, so
        // the object is still there after seven.
        rt.Frames(2, 0.25f);
        // The variable keeps its reference throughout; the comparison operator of the object is
        // what reports a destroyed one as null.
        Assert.False(now == null);
        rt.Frame(0.25f);
        Assert.True(now == null);
        rt.Frames(7, 0.25f);
        Assert.False(later == null);
        rt.Frame(0.25f);
        Assert.True(later == null);
    }

    [Fact]
    public void Without_a_pool_destroy_destroys_after_its_delay_and_remove_self_at_the_end_of_the_frame()
    {
        using var rt = new ActionRuntime();
        var delayed = new GameObject("delayed");
        var removed = new GameObject("removed");
        delayed.RunAction(new QDDestroy(1));
        removed.RunAction(new QDRemoveSelf(false));
        rt.Frame(0.25f);
        Assert.True(removed == null);
        Assert.False(delayed == null);
        rt.Frames(4, 0.25f);
        Assert.True(delayed == null);
        // The manager can still be asked about a destroyed object, and must hold no action for it
        // any more.
        Assert.Equal(0, ActionRuntime.Manager.NumberOfRunningActionsInTarget(delayed));
    }
}
