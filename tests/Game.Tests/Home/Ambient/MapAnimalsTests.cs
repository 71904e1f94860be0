/*
 * Checks animals that move by themselves or under a group controller: walkers, dolphins, a crab, a
 * fish and a walker's footprints. Group and SwimmingDolphin build a hidden controller with idle
 * points and a template animal, and showing the root plus one frame produces the animals. Tests
 * then either force a state with SetState or let frames run until a state ends. Where the starting
 * point matters, the animal is put on a known point and the other one freed before it walks.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using QDRuna.Home;

namespace Game.Tests.Home.Ambient;

/// <summary>The wanderers and their controller, the crab, the fish and the footprints, on a fixed step with a seeded source.</summary>
public class MapAnimalsTests
{
    /// <summary>A group whose template is an animator wanderer with the given idle and tap lengths, on points along x.</summary>
    static MapAnimalContorller Group(float[] points, int animals, float[]? idle = null, float[]? click = null, Action<MapAnimal3D>? set = null)
    {
        // Everything is assembled under a hidden root, so the template and the controller wake
        // together when it is shown.
        var root = AnimalRuntime.Hidden("Group");
        var holder = AnimalRuntime.Child("Points", root.Transform);
        foreach (var x in points) AnimalRuntime.Child("P", holder.Transform, new Vector3(x, 0, 0));
        var template = AnimalRuntime.Child("Duck", root.Transform);
        AnimalRuntime.Child("Collider", template.Transform);
        AnimalRuntime.Child("Model", template.Transform).AddComponent<Animator>();
        template.SetActive(false);
        var duck = template.AddComponent<MapAnimal3D>();
        // Without given lengths there is one idle animation of 2 s. Names are numbered from the
        // lengths, so both arrays have the same size.
        idle ??= [2];
        duck._idleAnimNames = [.. idle.Select((_, i) => "Idle" + i)];
        duck._idleAnimDurations = idle;
        duck._clickAnimName = [.. (click ?? []).Select((_, i) => "Tap" + i)];
        duck._clickAnimDurations = click ?? [];
        duck._moveAnim = "Walk";
        set?.Invoke(duck);
        // This restores the template's own flag only; the hidden root still keeps it from waking.
        template.SetActive(true);
        var group = root.AddComponent<MapAnimalContorller>();
        group._animalNum = animals;
        root.SetActive(true);
        return group;
    }

    /// <summary>
    /// An animal needs a free point to walk to, so equal numbers are refused as well: 3 points for
    /// 3 animals make none and log once, while 4 points make all 3. The busy flags and distinct
    /// points show that no two share one.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 4, 0)]
    [InlineData(4, 3, 3)]
    public void A_group_needs_more_idle_points_than_animals_and_puts_each_on_its_own_point(int points, int animals, int made)
    {
        using var rt = new AnimalRuntime();
        using var log = new LogCapture("动物闲置点数量不多于动物数量", thisThreadOnly: true);
        var group = Group([.. Enumerable.Range(0, points).Select(i => i * 2f)], animals);
        rt.Frame();
        Assert.Equal(made, group.MapAnimals.Count);
        Assert.Equal(made == 0 ? 1 : 0, log.Lines.Count);
        Assert.Equal(made, group.AnimPoints.Count(p => p.IsBusy));
        Assert.Equal(made, group.MapAnimals.Select(a => a.NextPoint).Distinct().Count());
    }

    /// <summary>
    /// An idle avoids repeating the animation just played. After a walk the single animation may
    /// play again, but a second idle in a row leaves no candidate: it logs and keeps the 1.5 s
    /// length.
    /// </summary>
    [Fact]
    public void With_a_single_idle_animation_a_second_idle_logs_and_keeps_the_last_length()
    {
        using var rt = new AnimalRuntime();
        using var log = new LogCapture("canRandomList.Count is 0!!", thisThreadOnly: true);
        var group = Group([0, 4], 1, idle: [1.5f]);
        rt.Frame();
        var duck = group.MapAnimals[0];
        duck.SetState(MapAnimalBase.AnimalState.Move);
        duck.SetState(MapAnimalBase.AnimalState.Idle);
        Assert.Empty(log.Lines);
        duck.SetState(MapAnimalBase.AnimalState.Idle);
        Assert.Single(log.Lines);
        Assert.Equal(1.5, duck.LastTotalTime, 6);
        Assert.Equal(1.5, duck.LastTime, 6);
    }

    /// <summary>
    /// A maximum must show up among the runs, and 600 decisions give it ample chance.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 5)]
    [InlineData(1, 3)]
    public void Idle_runs_respect_the_minimum_and_end_in_a_walk_at_the_maximum(int min, int max)
    {
        using var rt = new AnimalRuntime(3);
        var group = Group([0, 2, 4, 6], 1, idle: [1, 2, 3], set: d => { d._idleAnimMinTimes = min; d._idleAnimMaxTimes = max; });
        rt.Frame();
        var duck = group.MapAnimals[0];
        var states = new List<MapAnimalBase.AnimalState>();
        for (int i = 0; i < 600; i++)
        {
            duck.RandomNextAction();
            states.Add(duck.CurrentState);
        }
        var runs = string.Concat(states.Select(s => s == MapAnimalBase.AnimalState.Idle ? 'I' : 'M')).Split('M', StringSplitOptions.RemoveEmptyEntries).Skip(1).SkipLast(1).Select(r => r.Length).ToList();
        // Empty runs between two walks were removed by the split, so the shortest possible run is
        // 1 even with a minimum of 0.
        Assert.All(runs, r => Assert.InRange(r, Math.Max(1, min), max));
        Assert.Contains(max, runs);
        // Without a minimum a walk may follow a walk; with one, a walk is always followed by idling.
        bool walkAfterWalk = states.Zip(states.Skip(1)).Any(p => p.First == MapAnimalBase.AnimalState.Move && p.Second == MapAnimalBase.AnimalState.Move);
        Assert.Equal(min < 1, walkAfterWalk);
    }

    /// <summary>
    /// Three units at 1.5 per second take 2 s. The walk ends when that time is up, not on arrival,
    /// so the position is checked loosely: one frame covers 0.03 units, within the 0.04 allowed.
    /// The target is taken and the old point freed as soon as the walk begins.
    /// </summary>
    [Fact]
    public void A_walk_goes_straight_at_its_speed_and_ends_by_time_freeing_the_point_it_left()
    {
        using var rt = new AnimalRuntime();
        var group = Group([0, 3], 1, set: d => d._moveSpeed = 1.5f);
        rt.Frame();
        var duck = group.MapAnimals[0];
        var from = duck.NextPoint!;
        duck.SetState(MapAnimalBase.AnimalState.Move);
        var to = duck.NextPoint!;
        Assert.False(from.IsBusy);
        Assert.True(to.IsBusy);
        Assert.Equal(2, duck.LastTotalTime, 6);
        double t = rt.RunUntil(() => duck.CurrentState != MapAnimalBase.AnimalState.Move);
        Assert.Equal(2, t, 1e-6);
        Assert.True(Vector3.Distance(to.Position, duck.Transform.Position) < 0.04f);
    }

    /// <summary>
    /// The two groups differ only in having a tap animation. The shy animal must keep both its
    /// state and its remaining time, which shows that the tap did not restart its idle.
    /// </summary>
    [Fact]
    public void A_tap_plays_a_tap_animation_and_an_animal_without_one_ignores_it()
    {
        using var rt = new AnimalRuntime();
        var tappable = Group([0, 3, 6], 1, click: [0.8f]);
        var shy = Group([0, 3, 6], 1);
        rt.Frame();
        var a = tappable.MapAnimals[0];
        a.OnPointerDown(a.GameObject);
        Assert.Equal(MapAnimalBase.AnimalState.Click, a.CurrentState);
        Assert.Equal(0.8, a.LastTime, 6);
        var b = shy.MapAnimals[0];
        var (state, left) = (b.CurrentState, b.LastTime);
        b.OnPointerDown(b.GameObject);
        Assert.Equal((state, left), (b.CurrentState, b.LastTime));
    }

    /// <summary>
    /// The walk is on the ground plane of x and z. Headings +x and -z use the upward animation with
    /// a mirrored scale of -1, while -x and +z use the downward one with scale 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "move_up", -1)]
    [InlineData(0, 0, 1, "move_down", 1)]
    [InlineData(-1, 0, 0, "move_down", 1)]
    [InlineData(0, 0, -1, "move_up", -1)]
    public void A_skeletal_walk_picks_up_or_down_by_the_heading_turned_minus_45_degrees(float x, float y, float z, string anim, float scaleX)
    {
        using var rt = new AnimalRuntime();
        var root = AnimalRuntime.Hidden("Hens");
        var holder = AnimalRuntime.Child("Points", root.Transform);
        AnimalRuntime.Child("A", holder.Transform);
        AnimalRuntime.Child("B", holder.Transform, new Vector3(x, y, z) * 2);
        var template = AnimalRuntime.Child("Hen", root.Transform);
        AnimalRuntime.Child("Collider", template.Transform);
        AnimalRuntime.Child("Spine", template.Transform).AddComponent<SkeletonAnimation>().SkeletonDataName = "MapAnimals/Hen";
        template.SetActive(false);
        var hen = template.AddComponent<MapAnimal2D>();
        (hen._idleAnimNames, hen._moveUpAnimName, hen._moveDownAnimName) = (["idle_1"], "move_up", "move_down");
        template.SetActive(true);
        var group = root.AddComponent<MapAnimalContorller>();
        group._animalNum = 1;
        root.SetActive(true);
        rt.Frame();
        var walker = (MapAnimal2D)group.MapAnimals[0];
        // The group may have placed the hen on either point. Putting it on A and freeing B leaves
        // B as the target, so the heading is the one under test.
        walker.InitPos(group.AnimPoints[0]);
        group.AnimPoints[1].IsBusy = false;
        walker.SetState(MapAnimalBase.AnimalState.Move);
        Assert.Equal(anim, walker._anim!.AnimationState!.GetCurrent(0)!.Name);
        Assert.Equal(scaleX, walker._anim.Transform.LocalScale.X);
    }

    /// <summary>
    /// At rate 1 all six chances of the 20 s swim become jumps. At -1 the rate lies below any draw,
    /// so none do.
    /// </summary>
    [Theory]
    [InlineData(1f, 6)]
    [InlineData(-1f, 0)]
    public void A_dolphin_gets_a_jump_chance_after_its_wait_while_enough_of_the_swim_remains(float rate, int jumps)
    {
        using var rt = new AnimalRuntime();
        var dolphin = SwimmingDolphin(rt, rate);
        rt.RunUntil(() => dolphin.CurrentState != MapAnimalBase.AnimalState.Move);
        Assert.Equal(jumps, dolphin.Jumps);
    }

    /// <summary>
    /// Twenty swims with six chances each make 120 chances, so about 60 jumps are expected. The
    /// bounds 36 and 84 are 30 and 70 percent of them.
    /// </summary>
    [Fact]
    public void A_dolphin_at_the_default_rate_jumps_on_about_half_of_its_chances()
    {
        using var rt = new AnimalRuntime(11);
        int jumps = 0;
        for (int swim = 0; swim < 20; swim++)
        {
            var dolphin = SwimmingDolphin(rt, 0.5f);
            rt.RunUntil(() => dolphin.CurrentState != MapAnimalBase.AnimalState.Move);
            jumps += dolphin.Jumps;
            // The pods share one runtime, so the finished one is switched off before the next
            // swims.
            dolphin.GameObject.Transform.Parent!.GameObject.SetActive(false);
        }
        Assert.InRange(jumps, 36, 84);
    }

    /// <summary>A dolphin swimming 20 s: chances at 2, 5, 8, 11, 14 and 17 s (a jump lasts 1 s, and 1 s must remain).</summary>
    static MapAnimalDolphin SwimmingDolphin(AnimalRuntime rt, float rate)
    {
        var root = AnimalRuntime.Hidden("Pod");
        var holder = AnimalRuntime.Child("Points", root.Transform);
        AnimalRuntime.Child("A", holder.Transform);
        AnimalRuntime.Child("B", holder.Transform, new Vector3(20, 0, 0));
        var template = AnimalRuntime.Child("Dolphin", root.Transform);
        AnimalRuntime.Child("Collider", template.Transform);
        template.AddComponent<Animator>();
        template.SetActive(false);
        var d = template.AddComponent<MapAnimalDolphin>();
        (d._idleAnimNames, d._idleAnimDurations, d._idleAnimMinTimes) = (["Idle"], [1], 1);
        (d._jumpAnim, d._randomJumpTime, d._jumpTime, d._jumpRate) = ("Jump", 2, 1, rate);
        template.SetActive(true);
        var group = root.AddComponent<MapAnimalContorller>();
        group._animalNum = 1;
        root.SetActive(true);
        rt.Frame();
        var dolphin = (MapAnimalDolphin)group.MapAnimals[0];
        // The start is drawn, so the dolphin is moved to A and B is freed, which makes the swim
        // the full 20 units.
        dolphin.InitPos(group.AnimPoints[0]);
        group.AnimPoints[1].IsBusy = false;
        dolphin.SetState(MapAnimalBase.AnimalState.Move);
        return dolphin;
    }

    /// <summary>
    /// Twelve cycles are watched through lastStillIndex, which names the point the crab last came
    /// out at. With several points, neighbours in the list must differ; with one it has to be
    /// reused; with none it stays at -1.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_crab_never_comes_out_twice_at_one_point_and_copes_with_one_point_or_none(int points)
    {
        using var rt = new AnimalRuntime();
        var crab = AnimalRuntime.Hidden("Crab");
        var holder = AnimalRuntime.Child("Points", crab.Transform);
        for (int i = 0; i < points; i++) AnimalRuntime.Child("P", holder.Transform, new Vector3(i, 0, 0));
        AnimalRuntime.Child("Spine", crab.Transform).AddComponent<SkeletonAnimation>().SkeletonDataName = "MapAnimals/Crab";
        var component = crab.AddComponent<MapCrab>();
        crab.SetActive(true);
        var seen = new List<int>();
        for (int cycle = 0; cycle < 12; cycle++)
        {
            int before = component.lastStillIndex;
            // With a single point the index stops changing after the first cycle, and with none it
            // never changes, so such cycles end by the clock or the 10 s limit instead.
            rt.RunUntil(() => component.lastStillIndex != before || seen.Count > 0 && points == 1 && rt.Runtime.Time.ScaledTimeAsDouble > 40 * cycle, limit: 10);
            seen.Add(component.lastStillIndex);
        }
        if (points == 0)
        {
            Assert.All(seen, i => Assert.Equal(-1, i));
            return;
        }
        Assert.All(seen, i => Assert.InRange(i, 0, points - 1));
        if (points > 1) Assert.All(seen.Zip(seen.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        var track = component.crabAnim!.AnimationState!.GetCurrent(0)!;
        Assert.Contains(track.Name, new[] { "out", "stillA", "stillB", "stillC", "in" });
    }

    /// <summary>
    /// Animations are drawn at random, so 40 plays are compared pairwise. The distinct count also
    /// rules out a fish that merely alternates between two.
    /// </summary>
    [Fact]
    public void A_fish_never_plays_the_same_animation_twice_in_a_row_when_it_has_others()
    {
        using var rt = new AnimalRuntime();
        var go = AnimalRuntime.Hidden("Fish");
        go.AddComponent<SkeletonAnimation>().SkeletonDataName = "MapAnimals/PondFish";
        var fish = go.AddComponent<MapFish>();
        go.SetActive(true);
        rt.Frame();
        var played = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            fish.PlayFishAnim();
            played.Add(fish.CurrFishAnim);
        }
        Assert.DoesNotContain(played.Zip(played.Skip(1)), p => p.First == p.Second);
        Assert.True(played.Distinct().Count() >= 4);
    }

    /// <summary>
    /// The feet and the print are found as named children, so they are created before the
    /// component. The print child is inactive and serves as the pattern, and the tests call Step
    /// themselves after moving the foot.
    /// </summary>
    static MapFootPrint Walker(out Transform foot, bool[] actives, int minActiveIndex = -1, float stand = 1)
    {
        var go = AnimalRuntime.Hidden("Walker");
        AnimalRuntime.Child("FootReference", go.Transform);
        foot = AnimalRuntime.Child("FootL1", go.Transform).Transform;
        AnimalRuntime.Child("FootPrint", go.Transform).SetActive(false);
        var walker = go.AddComponent<MapFootPrint>();
        (walker.actives, walker.minActiveIndex, walker.footPrintStandTimeLength) = (actives, minActiveIndex, stand);
        go.SetActive(true);
        return walker;
    }

    /// <summary>
    /// A rise of 0.0005 is just enough and 0.0004 is not. The second Step with the foot still
    /// raised adds nothing, as only the change from down to up makes a print, and lowering the foot
    /// adds none either.
    /// </summary>
    [Theory]
    [InlineData(0.0004f, 0)]
    [InlineData(0.0005f, 1)]
    [InlineData(0.2f, 1)]
    public void A_print_is_made_the_first_frame_a_foot_rises_far_enough_and_not_on_landing(float rise, int prints)
    {
        using var rt = new AnimalRuntime();
        var walker = Walker(out var foot, [true]);
        walker.SetSkin(-1);
        walker.Step();
        foot.LocalPosition = new Vector3(0, rise, 0);
        walker.Step();
        walker.Step();
        Assert.Equal(prints, walker.PrintCount);
        foot.LocalPosition = Vector3.Zero;
        walker.Step();
        Assert.Equal(prints, walker.PrintCount);
    }

    /// <summary>
    /// The flag index is the skin minus minActiveIndex, here -1. Skin -1 reads flag 0 (true) and
    /// skin 0 reads flag 1 (false); skin 2 gives index 3 and skin -3 gives -2, both outside the two
    /// flags.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-3, false)]
    public void The_skin_decides_whether_prints_are_made_and_an_index_outside_the_flags_makes_none(int skin, bool active)
    {
        using var rt = new AnimalRuntime();
        var walker = Walker(out _, [true, false]);
        walker.SetSkin(skin);
        Assert.Equal(active, walker.PrintsActive);
    }

    [Fact]
    public void Prints_expire_after_their_time_even_once_new_prints_are_stopped()
    {
        using var rt = new AnimalRuntime();
        var walker = Walker(out var foot, [true, false], stand: 1);
        walker.SetSkin(-1);
        foot.LocalPosition = new Vector3(0, 0.1f, 0);
        walker.Step();
        Assert.Equal(1, walker.PrintCount);
        // Skin 0 selects the false flag, which stops new prints but must leave the existing one to
        // run out.
        walker.SetSkin(0);
        // At 0.9 s the print is still there, and at the full 1 s it goes. Removal happens inside
        // Step, so each wait is followed by a call.
        rt.Run(0.9);
        walker.Step();
        Assert.Equal(1, walker.PrintCount);
        rt.Run(0.1);
        walker.Step();
        Assert.Equal(0, walker.PrintCount);
    }
}
