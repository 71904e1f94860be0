/*
 * Checks how move, jump, bezier, place, rotate and circle actions change a transform. Most tests
 * create an ActionRuntime, start an action on a GameObject with RunAction and step time by hand;
 * some skip the frames and pass a progress from 0 to 1 straight to Update on the state that
 * StartAction returns. The first frame after RunAction shows progress 0, so n frames of d seconds
 * reach (n - 1) * d, and three half-second frames finish a one-second action. Positions are mostly
 * compared through Close.Equal and orientations through AssertSameRotation, which accepts either
 * sign of a quaternion.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

public class MovementActionTests
{
    /// <summary>
    /// The object gets no parent, so its local position is also its world position.
    /// </summary>
    static GameObject At(Vector3 position)
    {
        var go = new GameObject("mover");
        go.Transform.LocalPosition = position;
        return go;
    }

    [Fact]
    public void Two_by_moves_on_one_object_add_up_frame_by_frame()
    {
        using var rt = new ActionRuntime();
        var target = At(new Vector3(5, 5, 0));
        target.RunAction(new QDMoveBy(1, new Vector3(1, 0, 0)));
        target.RunAction(new QDMoveBy(0.5f, new Vector3(0, 1, 0)));

        var trace = new List<Vector3>();
        for (int i = 0; i < 5; i++)
        {
            rt.Frame(0.25f);
            trace.Add(target.Transform.LocalPosition);
        }

        // The first entry is still the start, since the first frame shows progress 0. From then on
        // x gains 0.25 a frame for one second, while y gains 0.5 a frame and stops after half a
        // second. Each action may add only its own step; writing a whole position would wipe out
        // the other one's axis.
        Vector3[] expected = [new(5, 5, 0), new(5.25f, 5.5f, 0), new(5.5f, 6, 0), new(5.75f, 6, 0), new(6, 6, 0)];
        for (int i = 0; i < expected.Length; i++) Close.Equal(expected[i], trace[i]);
    }

    [Fact]
    public void A_hand_move_shifts_the_rest_of_a_by_move_but_is_lost_under_a_to_move()
    {
        using var rt = new ActionRuntime();
        var by = At(Vector3.Zero);
        var to = At(Vector3.Zero);
        by.RunAction(new QDMoveBy(1, new Vector3(4, 0, 0)));
        to.RunAction(new QDMoveTo(1, new Vector3(4, 0, 0), false));
        // Two frames reach progress 0.5, so both objects stand at (2, 0, 0) when they are pushed
        // up by 3. The by move keeps the push and ends at (4, 3, 0). The to move writes a position
        // worked out from its own start and end, so the push is gone after the next frame.
        rt.Frames(2, 0.5f);
        by.Transform.LocalPosition += new Vector3(0, 3, 0);
        to.Transform.LocalPosition += new Vector3(0, 3, 0);
        rt.Frame(0.5f);

        Close.Equal(new Vector3(4, 3, 0), by.Transform.LocalPosition);
        Close.Equal(new Vector3(4, 0, 0), to.Transform.LocalPosition);
    }

    [Fact]
    public void A_world_move_to_under_a_moved_and_scaled_parent_ends_exactly_at_the_world_point()
    {
        using var rt = new ActionRuntime();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, -3, 0);
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        // The last argument makes (7, 8, 0) a world point. Under this parent it is the local point
        // ((7 - 10) / 2, (8 + 3) / 0.5) = (-1.5, 22), so mixing up the two spaces would miss it
        // clearly.
        child.RunAction(new QDMoveTo(1, 7, 8, 0, true));
        rt.Frames(3, 0.5f);
        Close.Equal(new Vector3(7, 8, 0), child.Transform.Position);
    }

    /// <summary>
    /// Three bounces share the progress evenly, 1/3 each. The object is therefore on the line at
    /// multiples of 1/3 and at the height of 2 in the middle of each bounce, at 1/6, 1/2 and 5/6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f / 6, 2f)]
    [InlineData(1f / 3, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2f / 3, 0f)]
    [InlineData(5f / 6, 2f)]
    [InlineData(1f, 0f)]
    public void A_jump_of_three_bounces_peaks_at_its_height_above_the_line(float progress, float height)
    {
        using var rt = new ActionRuntime();
        var target = At(Vector3.Zero);
        var state = new QDJumpBy(1, new Vector3(6, 0, 0), 2, 3).StartAction(target);
        // Passing the progress directly hits a peak such as 1/6 exactly, which summed frame times
        // would only come near.
        state.Update(progress);
        Close.Equal(new Vector3(6 * progress, height, 0), target.Transform.LocalPosition);
    }

    [Fact]
    public void A_jump_to_ends_at_its_point_and_its_reverse_jumps_back_by_the_negated_point()
    {
        using var rt = new ActionRuntime();
        var target = At(new Vector3(1, 1, 0));
        var jump = new QDJumpTo(1, new Vector3(4, 1, 0), 3, 2);
        target.RunAction(jump);
        rt.Frames(3, 0.5f);
        Close.Equal(new Vector3(4, 1, 0), target.Transform.LocalPosition);
        // Position holds the end point with its signs changed, not the distance travelled, which
        // was (3, 0, 0).
        Assert.Equal(new Vector3(-4, -1, 0), jump.Reverse().Position);
    }

    [Fact]
    public void Bezier_paths_follow_the_cubic_curve_and_a_to_path_through_the_start_stays_put()
    {
        using var rt = new ActionRuntime();
        var by = At(new Vector3(1, 0, 0));
        var config = new QDBezierConfig(new Vector3(0, 4, 0), new Vector3(4, 4, 0), new Vector3(4, 0, 0));
        var state = new QDBezierBy(1, config).StartAction(by);
        state.Update(0.5f);
        // 3·(1/4)(1/2)·(0,4) + 3·(1/2)(1/4)·(4,4) + (1/8)·(4,0) = (2, 3).
        Close.Equal(new Vector3(3, 3, 0), by.Transform.LocalPosition);
        state.Update(1f);
        Close.Equal(new Vector3(5, 0, 0), by.Transform.LocalPosition);

        // A to path takes its points as positions. With all three on the start, each offset from
        // it is zero and the object must not move; read as offsets, they would carry it to (4, 4,
        // 0).
        var still = At(new Vector3(2, 2, 0));
        still.RunAction(new QDBezierTo(1, new QDBezierConfig(new Vector3(2, 2, 0), new Vector3(2, 2, 0), new Vector3(2, 2, 0))));
        rt.Frames(3, 0.5f);
        Close.Equal(new Vector3(2, 2, 0), still.Transform.LocalPosition);

        var reverse = new QDBezierBy(1, config).Reverse().BezierConfig;
        // The reverse swaps the two control points and measures them from the old end: (4, 4) -
        // (4, 0) = (0, 4) and (0, 4) - (4, 0) = (-4, 4). Its own end is the negated one.
        Assert.Equal(new QDBezierConfig(new Vector3(0, 4, 0), new Vector3(-4, 4, 0), new Vector3(-4, 0, 0)), reverse);
    }

    [Fact]
    public void A_place_acts_when_the_action_starts()
    {
        using var rt = new ActionRuntime();
        var target = At(Vector3.Zero);
        target.RunAction(new QDPlace(3, 4, 5));
        // No frame has run yet: RunAction starts the action at once, and an instant action does
        // its work on starting.
        Assert.Equal(new Vector3(3, 4, 5), target.Transform.LocalPosition);
        // GetType compares the exact type, so a reverse that is itself a QDPlace would fail here.
        Assert.Equal(typeof(QDActionInstant), new QDPlace(Vector3.One, true).Reverse().GetType());
    }

    [Fact]
    public void Rotate_by_turns_from_the_start_and_its_reverse_turns_back()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // The turn is added to the orientation found at the start: 10 + 90 = 100 degrees, then the
        // reverse starts at 100 and goes back to 10.
        var rotate = new QDRotateBy(1, 0, 0, 90);
        target.RunAction(rotate);
        rt.Frames(3, 0.5f);
        AssertSameRotation(EulerMath.FromEuler(0, 0, 100), target.Transform.LocalRotation);

        target.RunAction(rotate.Reverse());
        rt.Frames(3, 0.5f);
        AssertSameRotation(EulerMath.FromEuler(0, 0, 10), target.Transform.LocalRotation);

        var all = new GameObject("all");
        // A single number turns the object by that angle about each of the three axes.
        all.RunAction(new QDRotateBy(1, 30));
        rt.Frames(3, 0.5f);
        AssertSameRotation(EulerMath.FromEuler(30, 30, 30), all.Transform.LocalRotation);
    }

    [Fact]
    public void Rotate_to_interpolates_to_the_target_orientation()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.RunAction(new QDRotateTo(1, 0, 0, 90));
        // Two frames reach progress 0.5, where the orientation must lie halfway between the
        // starting identity and the target.
        rt.Frames(2, 0.5f);
        AssertSameRotation(Quaternion.Lerp(Quaternion.Identity, EulerMath.FromEuler(0, 0, 90), 0.5f), target.Transform.LocalRotation);
        rt.Frame(0.5f);
        AssertSameRotation(EulerMath.FromEuler(0, 0, 90), target.Transform.LocalRotation);
    }

    [Fact]
    public void Rotate_to_test_runs_on_its_own_clock_one_frame_behind()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.RunAction(new QDRotateToTest(1, new Vector3(0, 0, 80)));
        rt.Frames(3, 0.5f);
        // Updates saw the clock at 0, 0.5 (the first frame's time) and 1.
        AssertSameRotation(EulerMath.FromEuler(0, 0, 80), target.Transform.LocalRotation);
    }

    [Fact]
    public void A_full_circle_starts_on_the_positive_x_side_facing_away_from_the_centre()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        var center = new Vector3(1, 2, 0);
        // An angle a puts the object at the centre plus 2 * (cos a, sin a), with a as its rotation
        // about z. So 0 degrees gives (3, 2) unrotated, and 90 degrees gives (1, 4).
        target.RunAction(new QDRotateRoundTo(1, 2, center, 0, 360));
        rt.Frame(0.25f);
        Close.Equal(new Vector3(3, 2, 0), target.Transform.LocalPosition);
        AssertSameRotation(Quaternion.Identity, target.Transform.LocalRotation);

        rt.Frame(0.25f);
        // Its own clock read 0 in the first update and now the first frame's 0.25 s: a quarter turn.
        Close.Equal(new Vector3(1, 4, 0), target.Transform.LocalPosition);
        AssertSameRotation(EulerMath.FromEuler(0, 0, 90), target.Transform.LocalRotation);
    }

    [Fact]
    public void A_shrinking_circle_is_nearest_the_centre_at_85_percent_and_ends_near_its_rebound_radius()
    {
        using var rt = new ActionRuntime();
        var target = new GameObject("t");
        target.RunAction(new QDRotateMoveRoundTo(1, 1, 3, Vector3.Zero, 0, 90));
        var radii = new List<float>();
        // Frame i reads the clock at about i * 0.01 s, so index 85 stands for 85 percent, and it
        // takes 101 frames to see the full second.
        for (int i = 0; i < 101; i++)
        {
            rt.Frame(0.01f);
            // The centre is the origin, so the length of the position is the current radius.
            radii.Add(target.Transform.LocalPosition.Length());
        }
        int nearest = radii.IndexOf(radii.Min());
        Assert.InRange(nearest, 84, 86);
        Assert.InRange(radii.Min(), 0.95f, 1.05f);
        // The own clock adds the frame time after each update, so the rebound lands within a frame's worth of 1.45.
        Assert.InRange(radii[^1], 1.4f, 1.5f);
    }

    [Theory]
    [MemberData(nameof(Unreversible))]
    public void Orientation_and_circle_actions_cannot_be_reversed(QDFiniteTimeAction action)
        => Assert.Throws<NotImplementedException>(() => action.Reverse());

    /// <summary>
    /// Reverse is called on actions that were never started, so these rows need neither a runtime
    /// nor a target.
    /// </summary>
    public static TheoryData<QDFiniteTimeAction> Unreversible => new()
    {
        new QDRotateTo(1, Vector3.One),
        new QDRotateToTest(1, Vector3.One),
        new QDRotateRoundTo(1, 1, Vector3.Zero, 0, 90),
        new QDRotateMoveRoundTo(1, 1, 2, Vector3.Zero, 0, 90),
        new QDScaleTo(1, 2),
    };

    [Fact]
    public void Moves_of_a_destroyed_target_do_nothing()
    {
        using var rt = new ActionRuntime();
        var target = At(Vector3.Zero);
        var state = new QDMoveBy(1, Vector3.One).StartAction(target);
        // The target goes away between start and update, as when an object dies in mid-action.
        // Update must then return without throwing, and without adding the (1, 1, 1) that full
        // progress would bring.
        EngineObject.DestroyImmediate(target);
        state.Update(1f);
        Assert.Equal(Vector3.Zero, target.Transform.LocalPosition);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. Both are
    /// normalized first, because only for unit quaternions is the dot product the cosine of half
    /// the angle between them. The limit of 0.99999 lets through a difference of about half a
    /// degree.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) > 0.99999f, $"expected {expected} but got {actual}");
}
