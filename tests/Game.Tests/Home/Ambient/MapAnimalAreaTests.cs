/*
 * Builds animal areas in code and checks how they fill themselves and how their birds, bees and
 * butterflies choose points, move and answer taps. AreaBuilder collects points under a hidden
 * root, and Build adds the area, sets its fields and shows it, so everything wakes with its final
 * values. Creatures exist after the first frame; from then on tests pass area.Step as the late
 * step to move them on. Random choices are pinned by a seed, by offering a single alternative, or
 * by repeating the draw. A last class loads the shipped House map and checks the finished garden
 * instead.
 */
using System.Numerics;
using Game.Tests.Framework;
using Game.Tests.Home;
using Platform;
using Platform.Animation;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Home.Ambient;

/// <summary>Animal areas with their birds, bees, butterflies and ground animals, built from the shipped templates and curves.</summary>
public class MapAnimalAreaTests
{
    /// <summary>An area under construction: its holders are made on demand and its fields set before it wakes.</summary>
    sealed class AreaBuilder
    {
        /// <summary>
        /// Stays inactive until Build, so points and area do not wake while half configured.
        /// </summary>
        public readonly GameObject Root = AnimalRuntime.Hidden("Area");
        /// <summary>
        /// A holder appears with the first point of its kind. A kind that got no points therefore
        /// has no holder, which one test relies on for bees.
        /// </summary>
        Transform Holder(string name) => Root.Transform.Find(name) ?? AnimalRuntime.Child(name, Root.Transform).Transform;

        /// <summary>
        /// The optional callback runs while the root is still hidden, so flags such as
        /// onlyOneBirdStand are set before the point wakes.
        /// </summary>
        public MapBirdPoint BirdPoint(Vector3 at, Action<MapBirdPoint>? set = null)
        {
            var point = AnimalRuntime.Child("BirdPoint", Holder("Birds"), at).AddComponent<MapBirdPoint>();
            set?.Invoke(point);
            return point;
        }

        /// <summary>
        /// Sits directly under the root and not in the Birds holder. It starts with an empty list
        /// of bird types, which a test may replace.
        /// </summary>
        public MapBirdPoint South(Vector3 at)
        {
            var point = AnimalRuntime.Child("SouthPoint", Root.Transform, at).AddComponent<MapBirdPoint>();
            point.targetBirdTypes = [];
            return point;
        }

        /// <summary>
        /// With radius 0 the point is one exact position, so flight distances can be asserted.
        /// </summary>
        public MapBeeFlyPoint BeePoint(Vector3 at, bool idle)
        {
            var point = AnimalRuntime.Child("BeePoint", Holder("Bees"), at).AddComponent<MapBeeFlyPoint>();
            (point.radius, point.isIdlePoint) = (0, idle);
            return point;
        }

        public MapButterflyPoint ButterflyPoint(Vector3 at)
        {
            var point = AnimalRuntime.Child("ButterflyPoint", Holder("Butterflies"), at).AddComponent<MapButterflyPoint>();
            point.radius = 0;
            return point;
        }

        /// <summary>
        /// The order matters: the area is added after its points, its fields are set next, and
        /// showing the root wakes everything together. Creatures appear only once a frame has run.
        /// </summary>
        public MapAnimalArea Build(Action<MapAnimalArea> set)
        {
            var area = Root.AddComponent<MapAnimalArea>();
            set(area);
            Root.SetActive(true);
            return area;
        }
    }

    /// <summary>
    /// The answer tells whether the state changed: the first pause gives true, the repeated one
    /// false, and resuming gives true again.
    /// </summary>
    [Fact]
    public void Pausing_twice_answers_true_then_false_and_hides_the_creatures_until_resumed()
    {
        using var rt = new AnimalRuntime();
        var b = new AreaBuilder();
        b.BirdPoint(Vector3.Zero);
        b.BirdPoint(new Vector3(3, 0, 0));
        b.BeePoint(new Vector3(0, 1, 0), false);
        b.BeePoint(new Vector3(1, 1, 0), true);
        var area = b.Build(a => (a.birdCount, a.beeCount) = (1, 1));
        rt.Frame(area.Step);
        Assert.True(area.PauseOrResume(true));
        Assert.False(area.PauseOrResume(true));
        Assert.False(area.MapBirds[0].GameObject.ActiveSelf);
        Assert.False(area.MapBees[0].GameObject.ActiveSelf);
        Assert.True(area.PauseOrResume(false));
        Assert.True(area.MapBirds[0].GameObject.ActiveSelf && area.MapBees[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The seed's first draw from 0 to 2 is 2, the last default type. Four birds then run yellow,
    /// gray, blue, yellow, which shows both the wrap to the start and the repeat. Five points leave
    /// one free.
    /// </summary>
    [Fact]
    public void Birds_take_the_default_types_in_turn_from_a_drawn_start()
    {
        int seed = Enumerable.Range(1, 100).First(s => new Random(s).Next(0, 3) == 2);
        using var rt = new AnimalRuntime(seed);
        var b = new AreaBuilder();
        for (int i = 0; i < 5; i++) b.BirdPoint(new Vector3(i * 2, 0, 0));
        var area = b.Build(a => a.birdCount = 4);
        rt.Frame(area.Step);
        Assert.Equal([BirdType.YellowSparrow, BirdType.GraySparrow, BirdType.BlueSparrow, BirdType.YellowSparrow], area.MapBirds.Select(x => x.Type));
        Assert.All(area.MapBirds, x => Assert.NotNull(x.CurrPoint));
        Assert.Equal("GraySparrow", area.MapBirds[1].GameObject.Name);
    }

    /// <summary>
    /// The search is random, so each expectation is tried 20 times. With the bird's own point
    /// ignored, the single point is the one left; once that is held, the ignored point comes back
    /// as the fallback.
    /// </summary>
    [Fact]
    public void The_point_search_skips_a_held_single_point_and_the_south_point_and_falls_back_to_the_ignored_one()
    {
        using var rt = new AnimalRuntime();
        var b = new AreaBuilder();
        var own = b.BirdPoint(Vector3.Zero);
        var single = b.BirdPoint(new Vector3(2, 0, 0), p => p.onlyOneBirdStand = true);
        var south = b.South(new Vector3(0, -10, 0));
        // Listing the sparrow here shows that the south point is skipped for being the south
        // point, not for refusing the type.
        south.targetBirdTypes = [BirdType.GraySparrow];
        var area = b.Build(_ => { });
        rt.Frame();
        for (int i = 0; i < 20; i++) Assert.Same(single, area.GetRandomMapBirdPoint(own, BirdType.GraySparrow));
        single.SetUsedStatus(true);
        for (int i = 0; i < 20; i++) Assert.Same(own, area.GetRandomMapBirdPoint(own, BirdType.GraySparrow));
        // No point accepts this type and there is no ignored point to fall back on, so the result
        // is null.
        Assert.Null(area.GetRandomMapBirdPoint(null, BirdType.BaldEagle));
    }

    /// <summary>One gray sparrow on point A with a single other point B at <paramref name="to"/>; its first step makes no decision yet.</summary>
    static (MapAnimalArea area, MapBird3D bird) OneBird(AnimalRuntime rt, Vector3 to, Action<MapBirdPoint>? setA = null)
    {
        var b = new AreaBuilder();
        b.BirdPoint(Vector3.Zero, setA);
        b.BirdPoint(to);
        var area = b.Build(a => (a.birdCount, a.defaultBirdTypes) = (1, [BirdType.GraySparrow]));
        rt.Frame();
        var bird = area.MapBirds[0];
        // The starting point is drawn, so the bird may begin on B. Its one other point is A, so a
        // single flight brings it to the origin, and tests can rely on flying from there to the
        // given position.
        if (bird.Transform.Position != Vector3.Zero)
        {
            bird.Fly();
            rt.RunUntil(() => !bird.IsInAir, area.Step);
        }
        return (area, bird);
    }

    /// <summary>
    /// The two kinds are told apart by the take-off time. A glide has one between 0.5 and 1 s,
    /// while a straight flight gets its whole duration plus 1, a moment it never reaches in the
    /// air. Sixteen seeds are enough for both kinds to turn up at 4 units; at 6 units only glides
    /// do.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(6f, false)]
    public void A_short_flight_is_straight_on_an_even_draw_and_a_long_one_always_glides(float distance, bool bothKinds)
    {
        var kinds = new HashSet<bool>();
        for (int seed = 1; seed <= 16; seed++)
        {
            using var rt = new AnimalRuntime(seed);
            var (_, bird) = OneBird(rt, new Vector3(distance, 0, 0));
            bird.Fly();
            bool glide = bird.TakeoffTimeCount is >= 0.5 and <= 1;
            kinds.Add(glide);
            if (!glide) Assert.Equal(bird.CurrCurve!.info.duration + 1, bird.TakeoffTimeCount, 5);
        }
        Assert.Equal(bothKinds ? 2 : 1, kinds.Count);
        Assert.Contains(true, kinds);
    }

    /// <summary>
    /// For 8 units at rate 2 with draws 0.6 and 0.8, the duration is 8 * 2 + 0.6 + 0.8 = 17.4 s.
    /// The fall starts one second draw before the end, at 17.4 - 0.8 = 16.6 s.
    /// </summary>
    [Fact]
    public void A_glide_lasts_its_distance_times_the_curve_rate_plus_both_draws_and_falls_at_the_end()
    {
        var (duration, fallStart) = MapBird3D.GlideTimes(8, 2, 0.6f, 0.8f);
        Assert.Equal(17.4, duration, 5);
        Assert.Equal(16.6, fallStart, 5);

        using var rt = new AnimalRuntime(5);
        var (area, bird) = OneBird(rt, new Vector3(8, 0, 0));
        // A take-off time above 1 marks a straight flight, so this insists on a glide, the kind
        // that passes through every phase.
        do bird.Fly(); while (bird.TakeoffTimeCount > 1);
        var curve = bird.CurrCurve!;
        double length = curve.info.duration;
        var phases = new List<MapBird3D.BirdStep>();
        var model = bird._birdTransform!;
        var last = model.Position;
        float longest = 0;
        // The condition runs before each frame, so it doubles as a probe: it notes a phase only
        // when it changes and keeps the largest move of the model between two looks. Depth is left
        // out of that distance.
        double t = rt.RunUntil(() =>
        {
            if (phases.Count == 0 || phases[^1] != bird.Step_) phases.Add(bird.Step_);
            longest = Math.Max(longest, Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(model.Position.X, model.Position.Y)));
            last = model.Position;
            return !bird.IsInAir;
        }, area.Step);
        Assert.Equal(length, t, 0.021);
        Assert.Equal([MapBird3D.BirdStep.TakeOff, MapBird3D.BirdStep.Fly, MapBird3D.BirdStep.Fall, MapBird3D.BirdStep.Idle], phases);
        Assert.True(longest < 0.5f, "the model glides, it does not jump: " + longest);
        Assert.Equal(new Vector3(8, 0, 0), bird.Transform.Position);
    }

    /// <summary>
    /// A straight flight has no separate phases: three units down is Fall throughout and three
    /// units up is TakeOff throughout.
    /// </summary>
    [Theory]
    [InlineData(-3f, MapBird3D.BirdStep.Fall)]
    [InlineData(3f, MapBird3D.BirdStep.TakeOff)]
    public void A_short_straight_flight_down_falls_all_the_way_and_one_up_takes_off_all_the_way(float dy, MapBird3D.BirdStep whole)
    {
        using var rt = new AnimalRuntime(2);
        var (area, bird) = OneBird(rt, new Vector3(0, dy, 0));
        // Take-off times from 0.5 to 1 belong to glides, so Fly is repeated until a straight
        // flight is drawn.
        do bird.Fly(); while (bird.TakeoffTimeCount is >= 0.5 and <= 1);
        var steps = new HashSet<MapBird3D.BirdStep>();
        rt.RunUntil(() =>
        {
            // Recorded only in the air, or the idle step after landing would join the set.
            if (bird.IsInAir) steps.Add(bird.Step_);
            return !bird.IsInAir;
        }, area.Step);
        Assert.Equal([whole], steps);
    }

    /// <summary>
    /// Jumping needs a radius to jump within. A random action could miss a jump by luck, so 200 are
    /// tried, with the fly rate set to 0 before each one.
    /// </summary>
    [Fact]
    public void A_point_without_a_radius_gives_its_centre_and_is_never_jumped_on()
    {
        using var rt = new AnimalRuntime();
        var (area, bird) = OneBird(rt, new Vector3(4, 0, 0), p => p.maxRadius = Vector3.Zero);
        var point = bird.CurrPoint!;
        Assert.False(point.Jumpable());
        for (int i = 0; i < 10; i++) Assert.Equal(Vector3.Zero, point.GetRandomPosition());
        for (int i = 0; i < 200; i++)
        {
            bird._flyRate = 0;
            bird.RandomAction();
            Assert.NotEqual(MapBird3D.BirdStep.Jump, bird.Step_);
        }
    }

    /// <summary>
    /// The nonzero radii make point A one that can be jumped on, so Move starts a jump. Comparing
    /// curve objects shows what a tap did: a new object means a new flight began, the same one
    /// means the tap was ignored.
    /// </summary>
    [Fact]
    public void A_tap_on_a_flying_bird_does_nothing_and_one_on_a_jumping_bird_takes_off_at_once()
    {
        using var rt = new AnimalRuntime();
        var (area, bird) = OneBird(rt, new Vector3(6, 0, 0), p => (p.maxRadius, p.minRadius) = (new Vector3(1, 0, 1), new Vector3(0.5f, 0, 0.5f)));
        bird.Move();
        rt.Frame(area.Step);
        var jump = bird.CurrCurve;
        Assert.Equal(MapBird3D.BirdStep.Jump, bird.Step_);
        bird.OnPointerDown(bird.GameObject);
        Assert.True(bird.IsInAir);
        Assert.NotSame(jump, bird.CurrCurve);
        var flight = bird.CurrCurve;
        var target = bird.GroundPosition;
        bird.OnPointerDown(bird.GameObject);
        Assert.Same(flight, bird.CurrCurve);
        Assert.Equal(target, bird.GroundPosition);
    }

    /// <summary>
    /// Both points admit a single bird, so the used flag shows whether the departing bird released
    /// its place. After the order to go south, the next flight has the south point as its target.
    /// </summary>
    [Fact]
    public void A_bird_sent_south_frees_the_point_it_left_and_is_removed_when_it_lands_there()
    {
        using var rt = new AnimalRuntime();
        var b = new AreaBuilder();
        b.BirdPoint(Vector3.Zero, p => p.onlyOneBirdStand = true);
        b.BirdPoint(new Vector3(3, 0, 0), p => p.onlyOneBirdStand = true);
        b.South(new Vector3(0, -12, 0));
        var area = b.Build(a => (a.birdCount, a.defaultBirdTypes) = (1, [BirdType.GraySparrow]));
        rt.Frame();
        var bird = area.MapBirds[0];
        var left = bird.CurrPoint!;
        Assert.True(left.HasBeUsed);
        area.BirdsFlyToSouth(MapAnimalGenerateSource.Default);
        bird.Fly();
        Assert.False(left.HasBeUsed);
        Assert.Same(area.southPoint, bird.CurrPoint);
        rt.RunUntil(() => area.MapBirds.Count == 0, area.Step);
        Assert.Empty(area.MapBirds);
        // The bird leaves the area's list first; its object is checked for destruction after one
        // more frame.
        rt.Frame(area.Step);
        Assert.True(bird.IsDestroyed);
    }

    /// <summary>
    /// Five butterflies on three points give three butterflies and two log lines, one for each that
    /// found no place. Two bees are asked for as well, but no bee point was made, so their holder
    /// is missing and none appear.
    /// </summary>
    [Fact]
    public void An_area_makes_no_more_butterflies_than_points_and_none_of_a_kind_without_a_holder()
    {
        using var rt = new AnimalRuntime();
        using var log = new LogCapture("[MapAnimalArea]AddMapButterfly", thisThreadOnly: true);
        var b = new AreaBuilder();
        for (int i = 0; i < 3; i++) b.ButterflyPoint(new Vector3(i, 0, 0));
        var area = b.Build(a => (a.butterflyCount, a.beeCount) = (5, 2));
        rt.Frame(area.Step);
        Assert.Equal(3, area.MapButterflys.Count);
        Assert.Equal(2, log.Lines.Count);
        Assert.Empty(area.MapBees);
    }

    /// <summary>
    /// A first draw of 3 is the last of four colourings, so the next butterflies must wrap to 0 and
    /// then 1.
    /// </summary>
    [Fact]
    public void Butterflies_wear_the_wing_colourings_in_turn_from_a_random_first()
    {
        int seed = Enumerable.Range(1, 100).First(s => new Random(s).Next(0, 4) == 3);
        using var rt = new AnimalRuntime(seed);
        var b = new AreaBuilder();
        for (int i = 0; i < 3; i++) b.ButterflyPoint(new Vector3(i, 0, 0));
        var area = b.Build(a => a.butterflyCount = 3);
        rt.Frame(area.Step);
        Assert.Equal([3, 0, 1], area.MapButterflys.Select(x => x.SkinIndex));
    }

    /// <summary>
    /// The Fly state covers both the 2 s flight over 2 units and the 2 s hover at the target, hence
    /// 4 s in total. Either point may be the start, so the expectations follow the target actually
    /// taken.
    /// </summary>
    [Fact]
    public void A_bee_flies_two_units_in_two_seconds_hovers_two_more_and_settles_by_its_point()
    {
        using var rt = new AnimalRuntime();
        var b = new AreaBuilder();
        var rest = b.BeePoint(Vector3.Zero, true);
        var hover = b.BeePoint(new Vector3(2, 0, 0), false);
        var area = b.Build(a => a.beeCount = 1);
        rt.Frame(area.Step);
        var bee = area.MapBees[0];
        // A bee that starts on the resting point still begins by hovering there; it settles on
        // such a point only after flying to it.
        if (bee.CurrPoint == rest)
        {
            Assert.Equal(MapBee.BeeState.FlyIdle, bee.CurrState);
            Assert.Equal("fei", bee.CurrentAnim);
        }
        rt.RunUntil(() => bee.CurrState == MapBee.BeeState.Fly, area.Step);
        var from = bee.Transform.Position;
        var target = bee.CurrPoint!;
        double t = rt.RunUntil(() => bee.CurrState != MapBee.BeeState.Fly, area.Step);
        Assert.Equal(4, t, 0.021);
        Assert.Equal(target.Transform.Position, bee.Transform.Position);
        Assert.Equal(2, Vector3.Distance(from, bee.Transform.Position), 3);
        // An idle point ends the flight in Idle with "tingzhi", the other kind in FlyIdle with
        // "fei".
        Assert.Equal(target == rest ? (MapBee.BeeState.Idle, "tingzhi") : (MapBee.BeeState.FlyIdle, "fei"), (bee.CurrState, bee.CurrentAnim));
        Assert.InRange(bee.FlyRemainTime, 2.9, 6);
    }

    /// <summary>
    /// Four units at rate 0.5 with draws 0.3 and 0.4 last 4 * 0.5 + 0.3 + 0.4 = 2.7 s, and the fall
    /// begins 0.4 s before that, at 2.3 s.
    /// </summary>
    [Fact]
    public void A_butterfly_flight_lasts_its_distance_times_the_rate_plus_both_draws_then_it_settles_and_idles()
    {
        var (duration, fallStart) = MapButter3DFly.FlightTimes(4, 0.5f, 0.3f, 0.4f);
        Assert.Equal(2.7, duration, 5);
        Assert.Equal(2.3, fallStart, 5);

        using var rt = new AnimalRuntime();
        var b = new AreaBuilder();
        b.ButterflyPoint(Vector3.Zero);
        b.ButterflyPoint(new Vector3(4, 0, 0));
        var area = b.Build(a => a.butterflyCount = 1);
        rt.Frame(area.Step);
        var butterfly = area.MapButterflys[0];
        // Without a turning speed the butterfly keeps its facing on landing, so settling ends at
        // once rather than after a turn.
        butterfly.fallAngleSpeed = 0;
        butterfly.Fly();
        double length = butterfly.CurrCurve!.info.duration;
        Assert.InRange(length, 2.4, 3.0);
        double t = rt.RunUntil(() => !butterfly.IsInAir, area.Step);
        Assert.Equal(length, t, 0.021);
        // It landed in the frame's update; the late step after it finds its turn unchanged and idles.
        Assert.Equal(MapButter3DFly.ButterFlyStep.Idle, butterfly.FlyStep);
        Assert.True(butterfly.IsAction);
    }

    /// <summary>
    /// Each tap is checked by what it would have replaced: the bee's target point, the butterfly's
    /// curve object, and after landing the point it stands on.
    /// </summary>
    [Fact]
    public void Taps_on_a_flying_bee_a_flying_butterfly_or_a_settling_butterfly_do_nothing()
    {
        using var rt = new AnimalRuntime();
        var b = new AreaBuilder();
        b.BeePoint(Vector3.Zero, false);
        b.BeePoint(new Vector3(3, 0, 0), false);
        // Points turned away from any flight facing, so a landed butterfly settles for a while.
        b.ButterflyPoint(Vector3.Zero).Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        b.ButterflyPoint(new Vector3(3, 0, 0)).Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var area = b.Build(a => (a.beeCount, a.butterflyCount) = (1, 1));
        rt.Frame(area.Step);
        var bee = area.MapBees[0];
        rt.RunUntil(() => bee.CurrState == MapBee.BeeState.Fly, area.Step);
        var beeTarget = bee.CurrPoint;
        bee.OnPointerDown(bee.GameObject);
        Assert.Same(beeTarget, bee.CurrPoint);

        var butterfly = area.MapButterflys[0];
        butterfly.Fly();
        var curve = butterfly.CurrCurve;
        butterfly.OnPointerDown(butterfly.GameObject);
        Assert.Same(curve, butterfly.CurrCurve);
        // A slow turn towards the sideways point keeps the butterfly in Fall after it lands, the
        // state the last tap needs.
        butterfly.fallAngleSpeed = 1;
        rt.RunUntil(() => !butterfly.IsInAir, area.Step);
        var landed = butterfly.CurrPoint;
        Assert.Equal(MapButter3DFly.ButterFlyStep.Fall, butterfly.FlyStep);
        butterfly.OnPointerDown(butterfly.GameObject);
        Assert.False(butterfly.IsInAir);
        Assert.Same(landed, butterfly.CurrPoint);
    }
}

/// <summary>The House map as shipped: the garden's animals are made from their templates when the map loads.</summary>
public class ShippedGardenAnimalsTests
{
    /// <summary>
    /// The empty log shows that the garden's requested creatures were placed without a complaint
    /// from the area. The wanderer counts are sorted because the order in which the controllers are
    /// found does not matter. The bonus area reads its task's status when UpdateActive is called,
    /// so each change is followed by a call: Build hides it and Finish shows it.
    /// </summary>
    [Fact]
    public void The_garden_area_fills_its_creatures_and_the_bonus_area_follows_its_task()
    {
        using var rt = new HouseMapRuntime("T_EntranceCleanPath");
        using var log = new LogCapture("[MapAnimalArea]", thisThreadOnly: true);
        var map = rt.Load();
        rt.Runtime.RunFrames(10, HouseMapRuntime.FrameStep);
        var garden = map.MapAnimalAreas.Single(a => a.GameObject.Name == "GardenAnimals");
        Assert.True(garden.GameObject.ActiveSelf);
        Assert.Equal(4, garden.MapBirds.Count);
        Assert.Equal(3, garden.MapButterflys.Count);
        Assert.Equal(2, garden.MapBees.Count);
        Assert.Equal(2, garden.TerrestrialAnimals.Count);
        Assert.Empty(log.Lines);
        var wanderers = map.GetComponentsInChildren<MapAnimalContorller>();
        Assert.Equal([3, 2], wanderers.Select(w => w.MapAnimals.Count).OrderDescending());

        var bonus = map.bonusLevelMapAnimalArea!;
        rt.User.GetTaskInfo(bonus.TaskId).Status = QDRuna.Home.TaskStatus.Build;
        bonus.UpdateActive();
        Assert.False(bonus.GameObject.ActiveSelf);
        rt.User.GetTaskInfo(bonus.TaskId).Status = QDRuna.Home.TaskStatus.Finish;
        bonus.UpdateActive();
        Assert.True(bonus.GameObject.ActiveSelf);
    }
}
