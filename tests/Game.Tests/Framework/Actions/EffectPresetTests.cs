/*
 * Pins the timing and end values of ready-made scale effects and curved flights. The scale tests
 * give a target a known scale, build an effect for it, then either read the effect's duration or
 * run it frame by frame and compare the scale. The flight tests look at the drawn control points
 * directly, then at a whole flight under a moved and scaled parent. In the stepped tests one frame
 * is spent on starting the run before time counts.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.Utils;

namespace Game.Tests.Framework.Actions;

public class EffectPresetTests
{
    /// <summary>
    /// The scale has to be set before an effect is built, because the presets work from the
    /// target's scale: the jelly pop even zeroes it while being created.
    /// </summary>
    static GameObject Scaled(Vector3 scale)
    {
        var go = new GameObject("target");
        go.Transform.LocalScale = scale;
        return go;
    }

    [Fact]
    public void A_jelly_pop_hides_the_object_at_once_overshoots_after_0_2_s_and_settles_at_its_scale()
    {
        using var rt = new ActionRuntime();
        var target = Scaled(new Vector3(2, 2, 2));
        bool ended = false;
        // Creating the action already hides the target, before anything runs; the original scale
        // is still reached later.
        var pop = EffectUtil.CreateJellyPopAction(target, 0, new QDCallFunc(() => ended = true));
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);

        target.RunAction(pop);
        rt.Frame(0.05f);
        // Four steps of 0.05 s after the starting frame make 0.2 s, where x stands at 1.1 and y at
        // 1.05 times the scale of 2.
        rt.Frames(4, 0.05f);
        Close.Equal(new Vector3(2.2f, 2.1f, 1), target.Transform.LocalScale, 1e-3f);

        rt.Frames(20, 0.05f);
        // Depth ends at 1 although it began at 2; only x and y return to their starting scale.
        Close.Equal(new Vector3(2, 2, 1), target.Transform.LocalScale);
        Assert.True(ended);
    }

    [Fact]
    public void A_jelly_wobble_scales_its_steps_but_not_its_delay()
    {
        using var rt = new ActionRuntime();
        var wobble = EffectUtil.CreateJellyAction(Scaled(Vector3.One), 0.5f, 2, null);
        // The factor 2 stretches the steps' 0.6586 s and leaves the 0.5 s wait alone, giving
        // 1.8172 s.
        Assert.Equal(0.5f + 2 * 0.6586f, wobble.Duration, 4);
    }

    [Fact]
    public void Pop_outs_wait_then_shrink_quickly_or_slowly()
    {
        using var rt = new ActionRuntime();
        var target = Scaled(Vector3.One);
        // Taking off the 0.2 s wait leaves 0.1 s of shrinking for the quick form and 0.3 s for the
        // slow one.
        Assert.Equal(0.3f, EffectUtil.CreateJellyPopOutAction(target, 0.2f).Duration, 5);
        Assert.Equal(0.5f, EffectUtil.CreateJellySlowPopOutAction(target, 0.2f).Duration, 5);
        target.RunAction(EffectUtil.CreateJellyPopOutAction(target, 0.2f));
        // The 0.3 s run ends in frame 7, so eight frames leave one to spare.
        rt.Frames(8, 0.05f);
        Close.Equal(new Vector3(0.1f, 0, 0), target.Transform.LocalScale);
    }

    [Fact]
    public void Breathing_alternates_every_duration_and_keeps_z()
    {
        using var rt = new ActionRuntime();
        var target = Scaled(new Vector3(2, 1, 3));
        // The first phase multiplies x by 1.1 and y by 0.9, and the next one swaps the factors:
        // (2, 1) goes to (2.2, 0.9), then (1.8, 1.1), then back.
        target.RunAction(EffectUtil.CreateBreatheEffect(target, 1.1f, 0.9f, 1));
        rt.Frame(0.25f);
        rt.Frames(4, 0.25f);
        Close.Equal(new Vector3(2.2f, 0.9f, 3), target.Transform.LocalScale);
        rt.Frames(4, 0.25f);
        Close.Equal(new Vector3(1.8f, 1.1f, 3), target.Transform.LocalScale);
        rt.Frames(4, 0.25f);
        Close.Equal(new Vector3(2.2f, 0.9f, 3), target.Transform.LocalScale);
    }

    [Fact]
    public void The_notice_wobble_lasts_2_6_s_a_cycle_and_comes_back_to_the_start_scale()
    {
        using var rt = new ActionRuntime();
        var target = Scaled(new Vector3(1, 1, 1));
        var notice = Assert.IsType<QDRepeatForever>(EffectUtil.CreateNoticeAction(target));
        Assert.Equal(2.6f, notice.InnerAction.Duration, 4);

        target.RunAction(notice);
        rt.Frame(0.1f);
        // After the starting frame, 26 steps of 0.1 s complete one cycle; the run is still counted
        // afterwards because it repeats forever.
        rt.Frames(26, 0.1f);
        Close.Equal(Vector3.One, target.Transform.LocalScale, 2e-3f);
        Assert.Equal(1, ActionRuntime.Manager.NumberOfRunningActionsInTarget(target));
    }

    /// <summary>
    /// The share of 0.5 applies to the distance in the xy plane, 10, so the point lies 5 away: 5 *
    /// cos 30° = 4.3301 and 5 * sin 30° = 2.5. The end's z of 5 doesn't count, and the side flag
    /// only flips the sign of y.
    /// </summary>
    [Theory]
    [InlineData(true, 4.3301f, 2.5f)]
    [InlineData(false, 4.3301f, -2.5f)]
    public void The_bent_control_point_lies_at_the_angle_and_share_drawn(bool left, float x, float y)
    {
        using var rt = new ActionRuntime();
        EffectUtil.BesizeControlPos(Vector3.Zero, new Vector3(10, 0, 5), new BesizeControlConfig(30, 31, 0.5f, 0.5f), out var m1, out var m2, left);
        Close.Equal(new Vector3(x, y, 0), m1);
        Assert.Equal(m1, m2);
    }

    [Fact]
    public void Distance_shares_bound_the_control_point_and_negative_shares_put_it_behind_the_start()
    {
        using var rt = new ActionRuntime();
        // A fixed seed makes the 50 draws repeat from run to run.
        SharedRandom.InitState(7);
        var start = new Vector3(1, 1, 0);
        var end = new Vector3(11, 1, 0);
        for (int i = 0; i < 50; i++)
        {
            EffectUtil.BesizeControlPos(start, end, new BesizeControlConfig(10, 40, 0.4f, 0.5f), out var ahead, out _, i % 2 == 0);
            // Start and end are 10 apart, so shares of 0.4 to 0.5 mean 4 to 5 units, with a little
            // room for float rounding.
            Assert.InRange((ahead - start).Length(), 4f - 1e-4f, 5f + 1e-4f);
            EffectUtil.BesizeControlPos(start, end, new BesizeControlConfig(10, 40, -0.3f, -0.2f), out var behind, out _, true);
            Assert.True(behind.X < start.X, $"{behind} lies behind {start}");
        }
    }

    [Fact]
    public void A_curved_flight_ends_at_the_world_point_in_the_parents_space()
    {
        using var rt = new ActionRuntime();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(3, 2, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var piece = new GameObject("piece");
        piece.Transform.SetParent(parent.Transform, false);

        var flight = EffectUtil.CreateBesizeAction(parent.Transform, piece.Transform.Position, new Vector3(9, 6, 0), 0.5f, new BesizeControlConfig(20, 40, 0.3f, 0.6f));
        // The world point is turned into the parent's space: (9 - 3) / 2 = 3 and (6 - 2) / 2 = 2.
        Assert.Equal(new Vector3(3, 2, 0), flight.BezierConfig.EndPosition);
        Assert.Equal(flight.BezierConfig.ControlPoint1, flight.BezierConfig.ControlPoint2);

        piece.RunAction(flight);
        rt.Frames(3, 0.25f);
        Close.Equal(new Vector3(9, 6, 0), piece.Transform.Position);

        // A second config gives the second control point its own draw; the angle ranges lie far
        // apart, so the two points can't coincide.
        var twoBends = EffectUtil.CreateBesizeAction(parent.Transform, Vector3.Zero, new Vector3(9, 6, 0), 1, new BesizeControlConfig(20, 21, 0.3f, 0.3f), new BesizeControlConfig(60, 61, 0.3f, 0.3f));
        Assert.NotEqual(twoBends.BezierConfig.ControlPoint1, twoBends.BezierConfig.ControlPoint2);
    }
}
