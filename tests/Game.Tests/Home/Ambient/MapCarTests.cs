/*
 * Checks car movement at two levels. The lane tests build one path with CornerLane and advance it
 * by hand through Drive or Step, so the expected positions can be worked out from time and speed.
 * The manager tests build a hierarchy under an inactive root, activate it, and let RunFrames on a
 * HouseMapRuntime do the stepping. Each test creates its runtime before any game object and
 * disposes it on leaving, and the tests that draw random numbers seed SharedRandom before the
 * manager is activated.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Cutscenes;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using static Game.Tests.Home.Ambient.AmbientLayouts;
using State = QDRuna.Home.MapCarController.ActionState;

namespace Game.Tests.Home.Ambient;

/// <summary>
/// Cars drive their path in straight legs and quadratic Bézier corners, vanish in place during blocking story
/// cutscenes and drive on along the same curve; the manager drives pairs on one active road and parks cars.
/// </summary>
public class MapCarTests
{
    /// <summary>
    /// Seconds per manual step. At the lanes' default speed of 10 units a second, a car covers 0.2
    /// units in one step.
    /// </summary>
    const double Step = 0.02;
    static readonly string[] Cars = ["TownCarRed", "TownCarBlue"];

    /// <summary>
    /// Evaluates the quadratic Bézier curve by repeated interpolation, independently of the
    /// controller's own formula. With t = 0 it gives a, with t = 1 it gives c, and b only pulls the
    /// curve towards the corner.
    /// </summary>
    static Vector3 DeCasteljau(Vector3 a, Vector3 b, Vector3 c, float t) => Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);

    /// <summary>
    /// AutoAddPathPoints must run before StartMove, because the car follows the completed path.
    /// StartMove has to succeed here, so a path that is refused needs its own setup, as in the test
    /// of short legs.
    /// </summary>
    static (MapCarController Lane, GameObject Car) CornerLane(params Vector3[] points)
    {
        var lane = WithWaypoints<MapCarController>(new GameObject("Road").Transform, "0", points);
        lane.AutoAddPathPoints();
        var car = new GameObject("Car");
        Assert.True(lane.StartMove(car, null));
        return (lane, car);
    }

    /// <summary>
    /// Rounds the step count instead of truncating it, because a quotient such as 0.8 / 0.02 may
    /// land just below 40 in floating point and would then lose a step.
    /// </summary>
    static void Drive(MapCarController lane, double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Step); i++) lane.Step(Step);
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// The waypoints form a right angle with legs of 10. The corner points sit 2 units before and
    /// after the corner, so the car drives 8 straight, curves from (8,0,0) to (10,0,2) and drives
    /// the last 8.
    /// </summary>
    [Fact]
    public void A_corner_adds_points_on_both_legs_and_the_car_takes_it_on_the_quadratic_curve()
    {
        using var fw = new FrameworkRuntime();
        var (lane, car) = CornerLane(Vector3.Zero, new(10, 0, 0), new(10, 0, 10));
        Vector3[] expected = [Vector3.Zero, new(8, 0, 0), new(10, 0, 0), new(10, 0, 2), new(10, 0, 10)];
        Assert.Equal(expected, lane.completePath.Select(p => p.Position).ToArray());
        Assert.Equal(new[] { false, true, false, true, false }, lane.completePath.Select(p => p.Name == MapCarController.RotatePosName).ToArray());

        // 8 units at speed 10 take 0.8 s, or 40 steps, after which the car stands exactly at the
        // start of the curve.
        Drive(lane, 0.8);
        Assert.Equal(State.TurnAround, lane.CurrentState);
        AssertNear(new(8, 0, 0), car.Transform.Position);
        // The curve's duration is the straight distance between its two end points, √(2² + 2²) =
        // √8, divided by the speed: about 0.283 s. The arc itself is longer, so the car doesn't
        // keep exactly 10 units a second along it.
        double curve = Math.Sqrt(8) / 10;
        // Runs for i = 1 to 14, since 14 steps make 0.28 s and the 15th passes 0.283 s. That last
        // step is taken after the loop and must end the turn.
        for (int i = 1; Step * i < curve - 1e-9; i++)
        {
            lane.Step(Step);
            var t = (float)(Step * i / curve);
            AssertNear(DeCasteljau(new(8, 0, 0), new(10, 0, 0), new(10, 0, 2), t), car.Transform.Position);
            Assert.True(car.Transform.Position.X > 8 && car.Transform.Position.Z > 0);
        }
        lane.Step(Step);
        Assert.Equal(State.GoStraigth, lane.CurrentState);
        AssertNear(Vector3.UnitZ, lane.Forward, 0.05f);
        // The last leg also lasts 40 steps, but the car is still driving after them and vanishes
        // one step later. The final position may therefore be off by one step of travel, 0.2
        // units, which the wider tolerance allows.
        Drive(lane, 0.8);
        Assert.Equal(State.GoStraigth, lane.CurrentState);
        lane.Step(Step);
        Assert.Equal(State.Hide, lane.CurrentState);
        Assert.False(car.ActiveSelf);
        AssertNear(new(10, 0, 10), car.Transform.Position, (float)(10 * Step) + 1e-3f);
    }

    /// <summary>
    /// The only leg is 1 unit long, shorter than the corner radius of 2, and is still accepted
    /// because there is no corner to turn. At speed 10 it takes 0.1 s, or five steps.
    /// </summary>
    [Fact]
    public void A_two_waypoint_path_has_no_corner_points_and_no_distance_check()
    {
        using var fw = new FrameworkRuntime();
        var (lane, car) = CornerLane(Vector3.Zero, new(1, 0, 0));
        Assert.Equal(2, lane.completePath.Count);
        Drive(lane, 0.1);
        Assert.Equal(State.Hide, lane.CurrentState);
        AssertNear(new(1, 0, 0), car.Transform.Position);
    }

    /// <summary>
    /// The legs measure 1, 1 and 9 units against a radius of 2. Two log lines prove that checking
    /// goes on after the first short leg, and StartMove then returns false.
    /// </summary>
    [Fact]
    public void Legs_shorter_than_the_radius_are_all_logged_and_the_path_is_refused()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("is less than rotateRadius", thisThreadOnly: true);
        var lane = WithWaypoints<MapCarController>(new GameObject("Road").Transform, "0", Vector3.Zero, new(1, 0, 0), new(2, 0, 0), new(2, 0, 9));
        lane.AutoAddPathPoints();
        Assert.False(lane.StartMove(new GameObject("Car"), null));
        Assert.Equal(2, log.Lines.Count);
    }

    [Theory]
    [InlineData(CutsceneManager.CutsceneFinishEvent)]
    [InlineData(CutsceneManager.CutsceneCancelEvent)]
    public void A_blocking_cutscene_during_a_curve_hides_the_car_in_place_and_it_goes_on_along_the_curve(string endEvent)
    {
        using var fw = new FrameworkRuntime();
        var (lane, car) = CornerLane(Vector3.Zero, new(10, 0, 0), new(10, 0, 10));
        // 0.8 s of straight driving plus 0.1 s of curve leaves the car in the middle of its turn.
        Drive(lane, 0.9);
        Assert.Equal(State.TurnAround, lane.CurrentState);
        var before = car.Transform.Position;

        EventManager.ExecuteEvent(CutsceneManager.CutsceneStartEvent, (Cutscene)null!, CutsceneStartType.Task);
        // A whole second passes while the car is hidden. If that time counted, the car would be
        // far past the curve when it reappears.
        Drive(lane, 1);
        Assert.False(car.ActiveSelf);
        Assert.Equal(before, car.Transform.Position);
        EventManager.ExecuteEvent(endEvent, (Cutscene)null!, CutsceneStartType.Task);
        Assert.True(car.ActiveSelf);
        lane.Step(Step);
        // The time on the curve is the 0.1 s before the cutscene plus one step after it, so t =
        // 0.12 / 0.283, about 0.42.
        AssertNear(DeCasteljau(new(8, 0, 0), new(10, 0, 0), new(10, 0, 2), (float)(0.12 / (Math.Sqrt(8) / 10))), car.Transform.Position);
    }

    /// <summary>
    /// The start event is the same as for a blocking cutscene; the Feedback type alone makes the
    /// difference, so the car must stay visible and move on the very next step.
    /// </summary>
    [Fact]
    public void A_cutscene_that_does_not_block_leaves_the_car_driving()
    {
        using var fw = new FrameworkRuntime();
        var (lane, car) = CornerLane(Vector3.Zero, new(10, 0, 0));
        EventManager.ExecuteEvent(CutsceneManager.CutsceneStartEvent, (Cutscene)null!, CutsceneStartType.Feedback);
        lane.Step(Step);
        Assert.True(car.ActiveSelf);
        Assert.True(car.Transform.Position.X > 0);
    }

    /// <summary>
    /// Each road gets two lanes, named "0" and "1", whose cars drive at 5 units a second. The root
    /// stays inactive until the roads and model names are set, so the manager finds them complete
    /// when it wakes, and one frame then lets it start the first pair.
    /// </summary>
    static MapCarManager Manager(HouseMapRuntime rt, string[] models, params (Vector3[] First, Vector3[] Second)[] roads)
    {
        var root = new GameObject("Traffic");
        root.SetActive(false);
        foreach (var (i, road) in roads.Index())
        {
            var holder = Child(root.Transform, "Road" + i);
            WithWaypoints<MapCarController>(holder, "0", road.First).moveSpeed = 5;
            WithWaypoints<MapCarController>(holder, "1", road.Second).moveSpeed = 5;
        }
        var manager = root.AddComponent<MapCarManager>();
        manager._objNames = models;
        root.SetActive(true);
        RunFrames(rt, 1);
        return manager;
    }

    /// <summary>
    /// At speed 5 the lanes take 1 s and 4 s. The first check must fall between those times, and
    /// the second less than 1 s after the new start, or the short lane's car would have vanished
    /// again.
    /// </summary>
    [Fact]
    public void A_pair_starts_together_and_the_next_only_after_the_slower_car_has_vanished()
    {
        using var rt = new HouseMapRuntime();
        var manager = Manager(rt, Cars, ([Vector3.Zero, new(5, 0, 0)], [Vector3.Zero, new(20, 0, 0)]));
        var lanes = (manager._carPaths[0], manager._carPaths2[0]);
        Assert.Equal((State.GoStraigth, State.GoStraigth), (lanes.Item1.CurrentState, lanes.Item2.CurrentState));
        Assert.Equal(2, manager.ActiveCars.Count);
        RunFrames(rt, 75);
        Assert.Equal(State.Hide, lanes.Item1.CurrentState);
        Assert.Equal(State.GoStraigth, lanes.Item2.CurrentState);
        RunFrames(rt, 135);
        Assert.Equal((State.GoStraigth, State.GoStraigth), (lanes.Item1.CurrentState, lanes.Item2.CurrentState));
        Assert.All(manager.CarPool.Values, car => Assert.True(car.ActiveSelf));
    }

    /// <summary>
    /// A pair needs two different models. With one, the car already taken must leave ActiveCars
    /// again, and the repeated attempts over 20 frames must not repeat the log line.
    /// </summary>
    [Fact]
    public void A_single_model_gives_its_car_back_and_logs_once()
    {
        using var rt = new HouseMapRuntime();
        using var log = new LogCapture("There are not two cars for a pair!", thisThreadOnly: true);
        var manager = Manager(rt, [Cars[0]], ([Vector3.Zero, new(5, 0, 0)], [Vector3.Zero, new(5, 0, 0)]));
        RunFrames(rt, 20);
        Assert.Empty(manager.ActiveCars);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void No_active_road_logs_once_and_the_cars_start_when_a_road_opens()
    {
        using var rt = new HouseMapRuntime();
        using var log = new LogCapture("validPathIndexs's count is zero!", thisThreadOnly: true);
        // Without a user no road counts as active. This has to come before Manager, which runs a
        // frame and would otherwise start the cars at once.
        GameManager.Instance!.User = null;
        var manager = Manager(rt, Cars, ([Vector3.Zero, new(5, 0, 0)], [Vector3.Zero, new(5, 0, 0)]));
        RunFrames(rt, 20);
        Assert.Empty(manager.ActiveCars);
        Assert.Single(log.Lines);
        GameManager.Instance.User = rt.User;
        RunFrames(rt, 1);
        Assert.Equal(2, manager.ActiveCars.Count);
    }

    /// <summary>
    /// Between 0 and 2 cars are drawn for four places. A draw of 0 makes the checks on positions
    /// and wheels pass trivially, so several seeds are tried.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Parked_cars_stand_on_distinct_places_with_still_wheels(int seed)
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(seed);
        var root = new GameObject("CarPark");
        root.SetActive(false);
        var places = Child(root.Transform, MapCarParkManager.ParkPointsName);
        // The places lie 3 units apart, so two cars with equal positions must share a place, which
        // the Distinct count below would reveal.
        for (int i = 0; i < 4; i++) Child(places, "Place" + i, new Vector3(3 * i, 0, 0));
        var park = root.AddComponent<MapCarParkManager>();
        (park._objNames, park._minCarNum, park._maxCarNum) = (Cars, 0, 2);
        root.SetActive(true);
        RunFrames(rt, 3);
        var parked = park.CarPool.Values.SelectMany(c => c).ToList();
        Assert.InRange(parked.Count, 0, 2);
        Assert.Equal(parked.Count, parked.Select(c => c.Transform.Position).Distinct().Count());
        Assert.All(parked, car => Assert.All(car.GetComponentsInChildren<MapCarWheel>(), w => Assert.True(w._isPause)));
        // An event start must leave the number of parked cars unchanged.
        EventManager.ExecuteEvent(QDRuna.Activities.ActivityManager.EVT_ACTIVITY_START, QDRuna.Activities.ActivityType.PiggyBank);
        Assert.Equal(parked.Count, park.CarPool.Values.Sum(c => c.Count));
    }
}
