/*
 * Tests timed events of a WDrama and the WEventMove that carries an object or the main camera
 * along a WPath. Helpers build the pieces as game objects: events hang below the drama or below
 * another event, and a path takes its points from its children in order. Nothing moves until the
 * runtime is stepped, so a test sets delays, drivers and speeds first and then steps, usually by
 * the fixed Step. Results are read from the events' public fields afterwards.
 */
using System.Numerics;
using Game.Tests.Home.Story;
using Platform;
using Platform.Rendering;
using WDE;

namespace Game.Tests.Home.Characters;

/// <summary>Dramas: delays, children after their parent, and the move of a driver along a path with its speed profile.</summary>
public sealed class ScriptedPathTests : IDisposable
{
    const float Step = 0.05f;
    /// <summary>
    /// Field initializers run in the order written, so the runtime exists before the drama's game
    /// object is created in it. Swapping these two lines would break that.
    /// </summary>
    readonly CutsceneRuntime rt = new();
    readonly WDrama drama = new GameObject("Drama").AddComponent<WDrama>();

    public void Dispose() => rt.Dispose();

    sealed class Probe : WEvent
    {
        /// <summary>
        /// -1 means not started, since a frame count is not negative; the tests compare against it.
        /// </summary>
        public int startedAt = -1;
        public double totalAtStart;
        public override string GetEventType() => "Probe";
        public override void OnStart()
        {
            base.OnStart();
            startedAt = Time.FrameCount;
            // Read after base.OnStart, this holds the running time the event already has at its
            // start, which is the surplus over its delay.
            totalAtStart = mTotalTime;
        }
    }

    T Event<T>(Transform parent, string name, float delay) where T : WEvent, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var ev = go.AddComponent<T>();
        // The delay is set after the component is added but before a frame is stepped, so it is in
        // force from the first update.
        ev.mDelayTime = delay;
        return ev;
    }

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Runtime.Step(Step);
    }

    /// <summary>Runs until the event finishes or the seconds run out; answers the seconds taken.</summary>
    double RunUntilFinished(WEvent ev, double limit = 10)
    {
        double t = 0;
        // Reaching the limit ends the loop without an error, so the returned time alone does not
        // prove that the event finished; callers check the time or IsFinish.
        while (!ev.IsFinish() && t < limit)
        {
            rt.Runtime.Step(Step);
            t += Step;
        }
        return t;
    }

    WPath Path(params (Vector3 At, float Time)[] points)
    {
        var path = new GameObject("Path").AddComponent<WPath>();
        foreach (var (at, time) in points)
        {
            var p = new GameObject("P");
            p.Transform.SetParent(path.Transform, false);
            p.Transform.Position = at;
            // The time belongs to the point and not to the segment: a path of three points with
            // time 1 takes two seconds, one for each stretch between points.
            p.AddComponent<WPathPoint>().mTime = time;
        }
        return path;
    }

    WEventMove Move(WPath path, Transform? driver, float delay = 0)
    {
        var move = Event<WEventMove>(drama.Transform, "Move", delay);
        move.mPath = path.Transform;
        // A null driver selects the main camera, so a test that passes null needs a camera tagged
        // MainCamera.
        move.mDriverType = driver == null ? WEventMove.DRIVERTYPE.MAINCAMERA : WEventMove.DRIVERTYPE.GAMEOBJECT;
        move.mDriver = driver;
        return move;
    }

    [Fact]
    public void An_event_starts_in_the_frame_its_delay_is_reached_and_the_surplus_counts_as_running_time()
    {
        var ev = Event<Probe>(drama.Transform, "Late", 2f);
        // Six steps of 0.3 reach 1.8 s, short of the delay of 2. The seventh reaches 2.1, so the
        // event starts with 0.1 s already run, and the eighth makes that 0.4.
        for (int i = 0; i < 6; i++) rt.Runtime.Step(0.3f);
        Assert.Equal(-1, ev.startedAt);
        rt.Runtime.Step(0.3f);
        Assert.Equal(Time.FrameCount, ev.startedAt);
        Assert.Equal(WEvent.STATUS.RUNNING, ev.mStatus);
        Assert.Equal(0.1, ev.totalAtStart, 5);
        rt.Runtime.Step(0.3f);
        Assert.Equal(0.4, ev.mTotalTime, 5);
        Assert.Contains(ev, drama.mChildEvents);
        Assert.Contains(ev, drama.mAllEvents);
    }

    [Fact]
    public void Child_events_stay_inactive_until_their_parent_finishes_then_start_after_their_own_delays()
    {
        var parent = Event<Probe>(drama.Transform, "Parent", 0);
        var now = Event<Probe>(parent.Transform, "Now", 0);
        var later = Event<Probe>(parent.Transform, "Later", 1);
        // Half a second passes with the parent still running, so even the child without a delay
        // has to remain inactive.
        Frames(10);
        Assert.False(now.GameObject.ActiveSelf);
        Assert.False(later.GameObject.ActiveSelf);
        Assert.Equal(WEvent.STATUS.FREEZE, later.mStatus);
        Assert.Equal([now, later], parent.childrenEvent);

        // The probe does not finish by itself here, so the test ends it by hand to release the
        // children.
        parent.Finish();
        Frames(2);
        Assert.NotEqual(-1, now.startedAt);
        Assert.Equal(-1, later.startedAt);
        Frames(20);
        // Both count from the frame the parent finished; the later one starts when its count reaches a second.
        Assert.Equal(1.0, (later.startedAt - now.startedAt + 1) * Step, 5);
        Assert.False(drama.IsFinish());
    }

    [Fact]
    public void A_play_other_event_with_nothing_to_wait_for_finishes_on_its_first_update()
    {
        var wait = Event<WEventPlayOther>(drama.Transform, "Wait", 0);
        wait.eventObjName = "Nothing";
        Frames(2);
        Assert.True(wait.IsFinish());
        Assert.Empty(wait.mEvents);
    }

    /// <summary>
    /// Points lie at (0,0), (1,1), (4,2) and (9,3). Straight distances would put the middle of
    /// three at 1.41 / 4.58, about 0.31, but the expected share is 0.5; with four points the shares
    /// are not exact thirds either.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    [InlineData(4, new[] { 0f, 0.325f, 0.65f, 1f })]
    public void Point_fractions_are_measured_on_the_spline_samples(int points, float[] expected)
    {
        var path = Path([.. Enumerable.Range(0, points).Select(i => (new Vector3(i * i, i, 0), 1f))]);
        Assert.Equal(expected, path.GetPointPercents(), (a, b) => MathF.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void A_driver_crosses_a_three_point_path_of_one_second_segments_in_two_seconds_passing_the_middle_halfway()
    {
        var path = Path((Vector3.Zero, 1), (new Vector3(4, 0, 0), 1), (new Vector3(8, 2, 0), 1));
        var driver = new GameObject("Driver").Transform;
        var move = Move(path, driver);
        double seconds = RunUntilFinished(move);
        // The two seconds of the profile are met within two steps below and three above, as time
        // is counted in whole steps of 0.05.
        Assert.InRange(seconds, 1.9, 2.15);
        Assert.Equal(new Vector3(8, 2, 0), driver.Position);
        Assert.Equal(0f, move.mSpeed);
        // The middle point lies at share 0.5 and each half takes one second, so the speed on both
        // sides of it is half the path per second.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), path.GetSpeedAtPoints()[1]);
    }

    [Fact]
    public void A_start_speed_of_zero_begins_at_a_hundredth_of_the_path_per_second_and_speeds_up()
    {
        var path = Path((Vector3.Zero, 1), (new Vector3(4, 0, 0), 1), (new Vector3(8, 0, 0), 1));
        // The initial speed is set before the move is created and stepped, so the first frame
        // already uses it. A true zero would not get the driver going, and the move begins at 0.01
        // instead.
        path.mInitSpeed = 0;
        var move = Move(path, new GameObject("Driver").Transform);
        Frames(1);
        Assert.InRange(move.mSpeed, 0.01f, 0.0101f);
        float early = move.mSpeed;
        Frames(40);
        Assert.True(move.mSpeed > early);
        // The limit is raised to 60 seconds to leave room for a slow start; a finish in 2.5
        // seconds or less fails.
        Assert.True(RunUntilFinished(move, 60) > 2.5, "a slow start takes longer than the two seconds of the profile");
    }

    [Fact]
    public void A_move_begun_backwards_runs_from_the_end_to_the_start_and_finishes_at_zero()
    {
        var path = Path((Vector3.Zero, 1), (new Vector3(4, 0, 0), 1), (new Vector3(8, 0, 0), 1));
        var driver = new GameObject("Driver").Transform;
        var move = Move(path, driver);
        Frames(2);
        // Two frames forward have already been run. BeginMove(false) starts over from the far end
        // with a negative speed.
        move.BeginMove(false);
        Assert.True(move.mSpeed < 0);
        RunUntilFinished(move);
        Assert.True(move.IsFinish());
        // The share may pass slightly below zero in the last step, yet the driver ends exactly on
        // the first point.
        Assert.True(move.mPercent <= 0);
        Assert.Equal(Vector3.Zero, driver.Position);
    }

    [Fact]
    public void Target_facing_without_a_target_keeps_the_rotation_while_the_position_follows_the_path()
    {
        var path = Path((Vector3.Zero, 1), (new Vector3(4, 0, 0), 1));
        var driver = new GameObject("Driver").Transform;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        driver.Rotation = turned;
        var move = Move(path, driver);
        // The direction type asks for a target, but none is assigned, so the rotation set above
        // has to survive while the position advances.
        move.mDirType = WEventMove.DIRTIONTYPE.TARGET;
        Frames(10);
        Assert.True(driver.Position.X > 0.5f);
        Assert.Equal(turned, driver.Rotation);
    }

    [Fact]
    public void A_driven_camera_takes_the_points_field_of_view_and_a_point_without_one_gives_sixty()
    {
        var camera = new GameObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var path = Path((Vector3.Zero, 1), (new Vector3(4, 0, 0), 1));
        path.Transform.GetChild(1).GameObject.GetComponent<WPathPoint>()!.mFov = 30;
        // The field of view was changed on the point after the path was built, so the points are
        // read again before GetFovs is checked. The first point has none set and gives 60.
        path.InitPathPoints();
        Assert.Equal([new Vector3(60, 0, 0), new Vector3(30, 0, 0)], path.GetFovs());
        var move = Move(path, null);
        Frames(1);
        Assert.Equal(60, move.CameraFieldOfView, 3);
        // At 60 degrees the orthographic size keeps its value of 5; towards the second point's 30
        // degrees it shrinks, which the later check confirms.
        Assert.Equal(5, camera.OrthographicSize, 3);
        RunUntilFinished(move);
        Assert.Equal(30, move.CameraFieldOfView, 3);
        Assert.True(camera.OrthographicSize < 5);
        Assert.Equal(new Vector3(4, 0, 0), camera.Transform.Position);
    }

    [Fact]
    public void The_path_cutscene_action_places_its_driver_on_the_path_by_the_share_of_its_time()
    {
        // The kinds are registered before the template is played, because its item names the kind
        // posCollect.
        QDRuna.Home.CutscenePieces.RegisterKinds();
        var path = Path((Vector3.Zero, 1), (new Vector3(4, 0, 0), 1), (new Vector3(8, 2, 0), 1));
        var driver = new GameObject("Rider");
        rt.Content("Cutscenes/Tests/Ride.json", """
            { "duration": 2, "groups": [{ "name": "Ride", "actor": "Rider", "tracks": [{ "name": "Path", "items": [
              { "kind": "posCollect", "time": 0, "duration": 2, "fields": { "path": "Path" } }] }] }] }
            """);
        rt.Manager.Play("Tests/Ride", QDRuna.Home.CutsceneStartType.Event);
        // Ten steps of 0.1 are one second of a two-second item, so the driver should be near share
        // 0.5, the middle point. The tolerance of 0.5 units allows for a frame's offset.
        for (int i = 0; i < 10; i++) rt.Runtime.Step(0.1f);
        Assert.InRange(Vector3.Distance(driver.Transform.Position, path.PositionAt(0.5f)), 0, 0.5f);
        Assert.Equal(new Vector3(4, 0, 0), path.PositionAt(0.5f));
    }
}
