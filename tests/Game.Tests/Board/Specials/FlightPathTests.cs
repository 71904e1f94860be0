/*
 * Steps flights by hand and checks their paths, speeds and endings: curved plane flights with and
 * without a view, the mob's choice of path, the following missile and the flying cash. Plane
 * flights begin with SetStart, which takes the end point, the side and an optional landing
 * callback, and then move only through Step. The commands follow Start, then Update. Outcomes are
 * read from positions and flags such as isFlying and isDone.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>The curved flight of the square planes' small planes, the flying mob's path choice and the following missile.</summary>
public sealed class FlightPathTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own runtime, and
    /// Dispose ends it afterwards.
    /// </summary>
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The climb time and the speed limit must be set before SetStart; a lineTime of 0 skips the
    /// climb, and a maxSpeed of -1 leaves the speed unlimited.
    /// </summary>
    static SquarePlaneFlyPath Plane(float lineTime, float maxSpeed = -1f)
    {
        var plane = new GameObject("plane").AddComponent<SquarePlaneFlyPath>();
        plane.lineTime = lineTime;
        plane.maxSpeed = maxSpeed;
        return plane;
    }

    [Fact]
    public void Without_a_climb_the_plane_is_on_its_curves_at_once()
    {
        var plane = Plane(0f);
        plane.SetStart(Vector3.Zero, new Vector3(-4, 3, 0), false, null);
        Assert.True(plane.isOnCurves);
        // The fourth control point of the second curve is where the flight ends, so it must equal
        // the target.
        Assert.Equal(new Vector3(-4, 3, 0), plane.secondCurve[3]);
    }

    [Fact]
    public void A_plane_climbs_along_its_nose_first_then_takes_its_curves()
    {
        var plane = Plane(0.3f);
        plane.SetStart(Vector3.Zero, new Vector3(4, 3, 0), true, null);
        // Twelve frames make 0.2 s, still inside the 0.3 s climb, which goes straight up although
        // the target lies to the right. Eight more bring it to 0.33 s, and the curves have begun.
        for (int i = 0; i < 12; i++) plane.Step(Dt);
        Assert.False(plane.isOnCurves);
        var climbed = plane.Transform.LocalPosition;
        Assert.Equal(0f, climbed.X, 5);
        Assert.True(climbed.Y > 0f);
        for (int i = 0; i < 8; i++) plane.Step(Dt);
        Assert.True(plane.isOnCurves);
    }

    [Fact]
    public void A_flight_to_the_right_mirrors_every_offset_but_the_first()
    {
        var left = Plane(0f);
        left.SetStart(Vector3.Zero, new Vector3(-4, 0, 0), false, null);
        var right = Plane(0f);
        right.SetStart(Vector3.Zero, new Vector3(4, 0, 0), true, null);
        // The two targets mirror each other in x, so all four control points of the first curve
        // must agree in y and be opposite in x.
        for (int k = 0; k < 4; k++)
        {
            var a = left.firstCurve[k];
            var b = right.firstCurve[k];
            Assert.Equal(a.Y, b.Y, 5);
            Assert.Equal(-a.X, b.X, 5);
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(12f)]
    public void The_speed_on_the_curves_grows_up_to_its_limit(float maxSpeed)
    {
        var plane = Plane(0f, maxSpeed);
        // The target is some 36 units away, which gives the plane room to reach 12. The limited
        // case must peak at exactly that value, the unlimited one above it.
        plane.SetStart(Vector3.Zero, new Vector3(-30, 20, 0), false, null);
        float top = 0f;
        for (int i = 0; i < 120 && plane.isFlying; i++)
        {
            plane.Step(Dt);
            top = Math.Max(top, plane.speed);
        }
        if (maxSpeed > 0) Assert.Equal(maxSpeed, top, 5);
        else Assert.True(top > 12f);
    }

    [Fact]
    public void A_frame_longer_than_the_curves_ends_the_flight_on_the_target_with_one_call()
    {
        var plane = Plane(0f);
        int calls = 0;
        var end = new Vector3(-2, 1, 0);
        plane.SetStart(Vector3.Zero, end, false, () => calls++);
        // The first 10 s step overshoots the whole path and must still stop on the target; the
        // second shows that a finished flight does not call back again.
        plane.Step(10f);
        plane.Step(10f);
        Assert.Equal(1, calls);
        Assert.False(plane.isFlying);
        Assert.Equal(end, plane.Transform.LocalPosition);
    }

    /// <summary>A board played with views off flies its planes without their view: both must land on the same frame and place.</summary>
    [Theory]
    [InlineData(2.5f, -1f, 4f, 6f)]
    [InlineData(1f, 3f, -5f, 0f)]
    public void The_shipped_plane_view_and_the_flight_without_a_view_fly_the_same_path(float x, float y, float endX, float endY)
    {
        var start = new Vector3(x, y, -1f);
        var end = new Vector3(endX, endY, 0f);
        var view = fw.Runtime.Templates.Instantiate("Effects/Particles/Bomb/PlanFly")!;
        view.Transform.LocalPosition = start;
        var path = view.GetComponent<SquarePlaneFlyPath>()!;
        int viewLanded = -1;
        // The callback only writes 0 as a mark. In the landing frame the mark is compared with the
        // viewless flight's result and then replaced by the frame number, so both must land in the
        // same frame.
        path.SetStart(start, end, start.X < end.X, () => viewLanded = 0);
        var flight = new PlaneFlight(start, Quaternion.Identity, end, start.X < end.X);
        for (int frame = 1; frame <= 300 && path.isFlying; frame++)
        {
            path.Step(Dt);
            bool landed = flight.Step(Dt);
            // Positions are compared without a tolerance, so the two flights have to compute the
            // same values at every step.
            Assert.Equal(view.Transform.LocalPosition, flight.position);
            Assert.Equal(viewLanded == 0, landed);
            if (landed) viewLanded = frame;
        }
        // A value above 10 proves that the flight landed at all and that the paths were compared
        // over more than ten frames.
        Assert.True(viewLanded > 10);
        Assert.False(flight.isFlying);
        Assert.Equal(end, flight.position);
    }

    /// <summary>
    /// Left and right headings share a path: (3, 3) and (-3, 3) both give "ru", level flight either
    /// way gives "m", and straight up or down drops the "r".
    /// </summary>
    [Theory]
    [InlineData(0, 5, "u")]
    [InlineData(3, 3, "ru")]
    [InlineData(-3, 3, "ru")]
    [InlineData(5, 0, "m")]
    [InlineData(-5, 0, "m")]
    [InlineData(0, -5, "d")]
    [InlineData(-3, -3, "rd")]
    public void A_mob_picks_the_path_of_its_heading(float dx, float dy, string path)
        => Assert.Equal(path, FlyMobActionCmd.PathOf(new Vector3(dx, dy, -10)));

    [Fact]
    public void A_missile_whose_first_step_covers_the_distance_lands_on_its_target_in_that_frame()
    {
        var target = new GameObject("target").AddComponent<Element>();
        // The target is just 0.5 away, less than the missile covers in its first frame, so it has
        // to be set on the target and not carried past it.
        target.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var missile = new GameObject("missile");
        bool arrived = false;
        var cmd = new FollowingMissileCmd(missile, target, () => arrived = true, 60f, 0f);
        cmd.Start();
        cmd.Update(Dt);
        Assert.True(cmd.isDone);
        Assert.True(arrived);
        Assert.Equal(target.Transform.LocalPosition, missile.Transform.LocalPosition);
    }

    [Fact]
    public void A_cash_flight_ended_by_the_skip_pays_nothing_itself_and_keeps_its_value()
    {
        var cmd = new FlyingCashCmd(2, new Vector2(1, 1));
        cmd.Start();
        cmd.Update(0.5f);
        // Ends the command in mid-flight; the value of 2 given at construction must still be
        // readable afterwards.
        cmd.SetDone();
        Assert.True(cmd.isDone);
        Assert.Equal(2, cmd.CashValue);
    }
}
