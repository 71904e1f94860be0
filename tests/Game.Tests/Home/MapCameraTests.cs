/*
 * Checks the map camera's zoom limits, dragging, gliding, springing back from the edges and
 * scripted moves. Each test builds a CameraScene, feeds it pointer or wheel input or calls the
 * camera directly, then runs frames and compares position, size or event counts. A press, drags
 * and a release form one touch, and the speed of its last frames decides whether it ends as a tap
 * or a glide. Expected positions are derived from the screen size, the map bounds and the frame
 * step, so a change to those in the scene moves the numbers here.
 */
using System.Numerics;
using Platform;
using QDRuna.Home;

namespace Game.Tests.Home;

public class MapCameraTests
{
    // 1000 × 1000 pixels, bounds ±20 and size 6: x and y stay within ±14, the soft margin is 1.5 wide.
    const float PixelsToUnits = 2f / CameraScene.ScreenPixels * 6;

    [Fact]
    public void Unset_zoom_limits_are_3_5_and_10_and_only_an_operable_camera_is_held_to_them()
    {
        using var scene = new CameraScene();
        scene.Camera.SetOrthographicSize(2);
        Assert.Equal(3.5f, scene.Camera.OrthographicSize);
        scene.Camera.SetOrthographicSize(11);
        Assert.Equal(10f, scene.Camera.OrthographicSize);
        // At the upper limit the value is (10 - 3.5) / 10 = 0.65, so a camera zoomed out fully
        // does not report 1.
        Assert.Equal(0.65f, scene.Camera.CurrOrthographicSizePercent(), 6);
        Assert.Equal((3.5f, 10f), (scene.Camera.viewSize.cameraMinOrthographicSize, scene.Camera.viewSize.cameraMaxOrthographicSize));
        scene.Camera.Operable = false;
        scene.Camera.SetOrthographicSize(12);
        Assert.Equal(12f, scene.Camera.OrthographicSize);
    }

    [Fact]
    public void The_first_frame_reports_the_size_once_and_a_wheel_notch_zooms_in_as_a_pinch()
    {
        using var scene = new CameraScene();
        scene.Frames(3);
        Assert.Equal(1, scene.Count(MapCamera.OrthographicUpdateEvent));
        // The notch lasts for one frame and the next frame has none, which yields one start and
        // one end. It takes 0.3 off the size of 6, and the second size report comes from that
        // change.
        scene.Input.Wheel = 1;
        scene.Frames();
        scene.Input.Wheel = 0;
        scene.Frames();
        Assert.Equal(5.7f, scene.Camera.OrthographicSize, 5);
        Assert.Equal((1, 1, 2), (scene.Count(MapCamera.ScaleStartEvent), scene.Count(MapCamera.ScaleEndEvent), scene.Count(MapCamera.OrthographicUpdateEvent)));
    }

    [Fact]
    public void A_drag_starts_only_on_a_frame_of_more_than_5_pixels_and_a_resting_finger_ends_it()
    {
        using var scene = new CameraScene();
        scene.Press(500, 500);
        // Drag moves the pointer by the given pixels on each frame. Three frames of 5 add up to 15
        // pixels and still start nothing, because the threshold applies to a single frame and
        // small movements are not summed.
        scene.Drag(5, 0, 3);
        Assert.Equal(Vector3.Zero with { Z = -10 }, scene.Position);
        Assert.Equal(0, scene.Count(MapCamera.DragStartEvent));
        scene.Drag(6, 0, 1);
        // The camera moves against the finger, by 6 × 0.012 = 0.072 units. The 15 pixels from
        // before the start are not made up for.
        Assert.Equal(-6 * PixelsToUnits, scene.Position.X, 5);
        Assert.Equal(1, scene.Count(MapCamera.DragStartEvent));
        Assert.True(scene.Camera.IsOperating);
        scene.Drag(0, 0, 1);
        Assert.Equal(1, scene.Count(MapCamera.DragEndEvent));
        // After the resting frame the threshold applies afresh, although the finger never left the
        // screen.
        scene.Drag(5, 0, 1);
        Assert.Equal(1, scene.Count(MapCamera.DragStartEvent));
        scene.Drag(6, 0, 1);
        Assert.Equal(2, scene.Count(MapCamera.DragStartEvent));
    }

    [Fact]
    public void A_touch_that_ends_almost_still_is_a_tap_even_after_a_long_drag_and_a_fast_release_is_not()
    {
        using var scene = new CameraScene();
        var map = new GameObject("Map").AddComponent<MapManager>();
        scene.Press(500, 500);
        scene.Drag(20, 0, 10);
        scene.Drag(20, 0, 1);
        // The pointer moves 20 more pixels without a frame being run here, so the release itself
        // comes with a fast movement and does not count as a tap.
        scene.Input.PointerPosition += new Vector2(20, 0);
        scene.Release();
        Assert.Null(map.lastShootPosition);

        scene.Press(500, 500);
        scene.Drag(20, 0, 10);
        scene.Drag(2, 0, 1);
        scene.Release();
        // The tap is reported where the finger ends, not where it began: 500 + 10 × 20 + 2 = 702.
        // What matters is the 2 pixels of the last frame, not the 202 travelled.
        Assert.Equal(new Vector3(702, 500, 0), map.lastShootPosition);
    }

    [Fact]
    public void A_released_drag_glides_to_rest_in_0_8_seconds()
    {
        using var scene = new CameraScene();
        scene.Press(500, 500);
        scene.Drag(10, 0, 5);
        // Ten pixels are 0.12 units, and at 0.02 seconds a frame that is a speed of -6 units per
        // second.
        Assert.Equal(-10 * PixelsToUnits / (float)CameraScene.Step, scene.Camera.MoveSpeed.X, 3);
        scene.Release();
        // Release runs one frame itself, so 38 more make 39 × 0.02 = 0.78 seconds. The frame after
        // that completes the 0.8.
        scene.Frames(38);
        Assert.True(scene.Camera.MoveSpeed.X < -0.1f, "still gliding after 0.78 s");
        scene.Frames();
        Assert.Equal(0, scene.Camera.MoveSpeed.X, 4);
        var rest = scene.Position;
        scene.Frames(10);
        Assert.Equal(rest.X, scene.Position.X, 4);
        // The drag covers 5 × 0.12 = 0.6 units. The glide fits a speed falling evenly to zero over
        // 40 frames: 0.12 × (39/40 + 38/40 + ... + 0) = 0.12 × 19.5 = 2.34.
        Assert.Equal(-0.6f - 2.34f, rest.X, 3);
    }

    [Fact]
    public void A_camera_resting_in_a_margin_springs_back_to_its_inner_border_within_0_3_seconds()
    {
        using var scene = new CameraScene();
        // A duration of 0 places the camera at once, at -13.8 between the hard limit -14 and the
        // margin's inner border -12.5. Fifteen frames of 0.02 then make the 0.3 seconds allowed
        // for the return.
        scene.Camera.MoveToLocalPosition(new Vector3(-13.8f, 0, -10), 0);
        Assert.Equal(-13.8f, scene.Position.X, 5);
        scene.Frames(15);
        Assert.True(scene.Position.X >= -14 + 1.5f - 1e-4f, $"out of the margin after 0.3 s: {scene.Position.X}");
        Assert.True(scene.Position.X < -11, "a spring, not a jump");
    }

    /// <summary>Long frames (a map that has just loaded, a loaded machine) spring the camera back to where steady 60 Hz frames do, not far beyond the margin.</summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(1.0 / 3)]
    public void A_spring_back_over_long_frames_rests_where_60_hz_frames_put_it(double frame)
    {
        // Runs about two seconds in a scene of its own, so no state passes between runs. The frame
        // count is rounded up: steps of 0.25 give 8 frames, steps of 1/60 about 120.
        float RestAfter(double step)
        {
            using var scene = new CameraScene();
            scene.Camera.MoveToLocalPosition(new Vector3(-13.8f, 0, -10), 0);
            scene.Runtime.RunFrames((int)Math.Ceiling(2 / step), step);
            return scene.Position.X;
        }
        float steady = RestAfter(1.0 / 60);
        Assert.InRange(steady, -14 + 1.5f, -14 + 1.5f + 0.5f);
        float rest = RestAfter(frame);
        Assert.True(Math.Abs(rest - steady) < 0.2f, $"at rest at {rest} after frames of {frame} s, at {steady} after 60 Hz frames");
    }

    [Fact]
    public void A_plain_move_beyond_a_screen_diagonal_accelerates_cuts_and_decelerates_through_the_average_size()
    {
        using var scene = new CameraScene(bounds: 100);
        float halfDiagonal = 6 * MathF.Sqrt(2);
        // The distance of 160 exceeds the screen diagonal of about 17, so the move is split into
        // three queued parts. A start size of -1 leaves the camera's own 6 in place, which makes
        // the average with the target 8 come to 7.
        scene.Camera.MoveToLocalPosition(new Vector3(-80, 0, -10), new Vector3(80, 0, -10), -1, 8, 1, false, MapCamera.MoveModel.Unset);
        Assert.Equal(3, scene.Camera.PendingMoves);
        scene.Frames(25);
        Assert.Equal(-80 + halfDiagonal, scene.Position.X, 3);
        Assert.Equal(7f, scene.Camera.OrthographicSize, 4);
        // The cut takes no frame of its own: this frame already shows the first 1/25 of the
        // slowing half, eased by a sine. X is about 71.51 + 8.49 × 0.063 = 72.05, and 24 more
        // frames finish the move.
        scene.Frames();
        float eased = MathF.Sin(0.04f * MathF.PI / 2);
        Assert.Equal(80 - halfDiagonal + halfDiagonal * eased, scene.Position.X, 3);
        Assert.Equal(7 + eased, scene.Camera.OrthographicSize, 4);
        scene.Frames(24);
        Assert.Equal((80f, 8f, 0), (scene.Position.X, scene.Camera.OrthographicSize, scene.Camera.PendingMoves));
    }

    [Fact]
    public void A_move_of_no_duration_is_a_cut_and_a_view_point_without_a_size_keeps_the_zoom()
    {
        using var scene = new CameraScene();
        scene.Camera.MoveToLocalPosition(new Vector3(3, 4, 0), 0);
        // The requested z of 0 is not taken over; the camera keeps its depth of -10. The same
        // holds for the view point below.
        Assert.Equal(new Vector3(3, 4, -10), scene.Position);
        var point = new GameObject("Point").AddComponent<MapCameraViewPoint>();
        point._targetView = new Vector3(-5, 2, 0);
        scene.Camera.ViewViewPoint(point);
        scene.Frames(25);
        Assert.Equal(new Vector3(-5, 2, -10), scene.Position);
        Assert.Equal(6f, scene.Camera.OrthographicSize);
    }

    [Fact]
    public void A_frame_time_of_zero_keeps_the_camera_and_its_speed_without_NaN()
    {
        using var scene = new CameraScene();
        scene.Press(500, 500);
        scene.Input.PointerPosition += new Vector2(30, 0);
        // Steps the runtime directly to get a frame of zero length. The pointer has moved 30
        // pixels, so dividing that by the frame time would give an infinite speed, and the next
        // frame could spread it to the position.
        scene.Runtime.Step(0);
        scene.Runtime.Step(0);
        Assert.Equal(Vector3.Zero with { Z = -10 }, scene.Position);
        Assert.Equal(Vector3.Zero, scene.Camera.MoveSpeed);
    }

    [Fact]
    public void Narrow_bounds_put_a_position_below_the_lower_bound_there_and_any_other_at_the_upper_bound()
    {
        // Bounds of 4 are smaller than the view's half size of 6, so the limits cross: the lower
        // one is 2 and the upper one -2. The lower is tested first, which sends -10 to 2; 3 is not
        // below 2 and goes to -2.
        using var scene = new CameraScene(bounds: 4);
        var below = new Vector3(-10, 0, 0);
        scene.Camera.FixPos(ref below);
        Assert.Equal(-4 + 6, below.X);
        var other = new Vector3(3, 0, 0);
        scene.Camera.FixPos(ref other);
        Assert.Equal(4 - 6, other.X);
    }

    [Fact]
    public void The_ground_rectangle_follows_the_camera_and_tells_what_is_in_view()
    {
        using var scene = new CameraScene();
        scene.Camera.camreaLocalRect = new Vector2(8, 6);
        scene.Camera.MoveToLocalPosition(new Vector3(2, 1, 0), 0);
        // The rectangle is refreshed by a frame, so it has to be read after one has run.
        scene.Frames();
        var ground = scene.Camera.cameraRect;
        Assert.Equal((2f + 1, -10f + 1, 8f, 6f), (ground.X, ground.Y, ground.Width, ground.Height));
        // X and Y of the rectangle are its centre, and Y is held against the point's z. The factor
        // scales the half width of 4: 1.2 gives 4.8 and takes in a point 4.5 away, 0.8 gives 3.2
        // and leaves it out.
        Assert.True(scene.Camera.CheckInCamera(new Vector3(ground.X + 4.5f, 0, ground.Y), 1.2f));
        Assert.False(scene.Camera.CheckInCamera(new Vector3(ground.X + 4.5f, 0, ground.Y), 0.8f));
    }
}
