/*
 * Builds small walker groups in a HouseMapRuntime and checks the bookkeeping of MapNPCManager
 * against the states of its controllers. Walkers assembles the hierarchy, activates it and runs
 * one frame, so each test that uses it begins with the first placement done. The tests then
 * advance with RunFrames or trigger a pause, a refresh or an event, and AssertNoWalkerLeaks
 * compares controllers, names in use and visible objects. Because placement is random, tests seed
 * SharedRandom before building the group. Two further tests load the whole map to check its
 * contents and that its pause reaches the walkers.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Home;
using static Game.Tests.Home.Ambient.AmbientLayouts;
using Point = QDRuna.Home.MapNPCIdlePoint.IdlePointType;
using State = QDRuna.Home.MapNPCController.ActionState;
using Facing = QDRuna.Home.MapNPCObject.NPCAnimType;

namespace Game.Tests.Home.Ambient;

/// <summary>
/// The walker group keeps its drawn numbers of walkers and still walkers, never leaves a walker marked in use that
/// is not shown, fades walkers out with the map's pause, uses special places at their rate and places everyone
/// afresh at an event start.
/// </summary>
public class MapWalkerTests
{
    /// <summary>
    /// Keeps the manager's own controller arrays, so the tests read live states. Still and Special
    /// are empty when Walkers was given no still points or no special rate.
    /// </summary>
    sealed record Group(MapNPCManager Manager, MapNPCController[] Paths, MapNPCController[] Still, MapNPCController[] Special);

    /// <summary>A group of walk paths (waypoint lists), one still place with the given points and optionally a special place.</summary>
    static Group Walkers(HouseMapRuntime rt, int models, Vector3[][] paths, Point[] stillPoints, float? specialRate = null,
        int maxMove = 3, int maxStill = 2)
    {
        var names = WalkerModels(models);
        var (root, pathGroup, still, special) = WalkerGroup();
        // Walk paths get a speed of 2, so a street of length 10 takes 5 s and one of length 1
        // takes half a second.
        foreach (var (i, points) in paths.Index()) WithWaypoints<MapNPCController>(pathGroup, "Path" + i, points).moveSpeed = 2;
        if (stillPoints.Length > 0)
        {
            var place = Child(still, "Place");
            // Still points lie at y = 5 and the special place at y = 8, away from the streets at y
            // = 0.
            foreach (var (i, type) in stillPoints.Index()) IdlePoint(place, "Point" + i, type, new Vector3(2 * i, 5, 0));
            place.GameObject.AddComponent<MapNPCController>();
        }
        if (specialRate is { } rate)
        {
            var place = Child(special, "Special");
            var point = IdlePoint(place, "Doorstep", Point.IdleSpecial, new Vector3(0, 8, 0));
            (point.specialNPCName, point.specialAnimName, point.specialNPCIdleRate) = (names[0], "wave", rate);
            place.GameObject.AddComponent<MapNPCController>();
        }
        // The names and limits must be set before the root is activated, since the first frame
        // already draws numbers from them.
        var manager = root.AddComponent<MapNPCManager>();
        (manager._objNames, manager._maxMoveNum, manager._maxStillNum) = (names, maxMove, maxStill);
        root.SetActive(true);
        RunFrames(rt, 1);
        return new Group(manager, manager._NPCPaths, manager._NPCStillPaths, manager._specialStillPaths);
    }

    static Vector3[] Street(float length = 10) => [Vector3.Zero, new(length, 0, 0)];

    static IEnumerable<MapNPCController> All(Group g) => g.Paths.Concat(g.Still).Concat(g.Special);

    /// <summary>Every walker marked in use is the one a controller in use drives and is shown; every other is hidden.</summary>
    static void AssertNoWalkerLeaks(Group g)
    {
        // A fading walker still counts as driven, because Hide is the only state left out. A
        // chatting pair shares one controller and so adds two names.
        var driven = All(g).Where(c => c.CurrentState != State.Hide)
            .SelectMany(c => c.CurrentState == State.ChatStill ? new[] { c.NPCName, c.NPCName2 } : [c.NPCName]).ToList();
        // Compares sorted sequences rather than sets, so the number of names must match as well as
        // the names themselves.
        Assert.Equal(driven.Order(), g.Manager.ActiveNPCs.Order());
        // This holds only while the group isn't paused, since a pause hides walkers that are still
        // in use.
        foreach (var (name, npc) in g.Manager.NPCPool) Assert.Equal(driven.Contains(name), npc.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_drawn_numbers_hold_and_a_chat_pair_counts_two(int seed)
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(seed);
        // The still place offers nothing but two chat points, so it always takes a pair, even when
        // the drawn still number is 1. Six models cover the largest case of 3 walking and 2
        // chatting.
        var g = Walkers(rt, 6, [Street(), Street(), Street()], [Point.IdleChat, Point.IdleChat]);
        RunFrames(rt, 3);
        int move = g.Manager._currentRandomMoveNPCNum, still = g.Manager._currentRandomStillNPCNum;
        Assert.InRange(move, 1, 3);
        Assert.InRange(still, 1, 2);
        Assert.Equal(State.ChatStill, g.Still[0].CurrentState);
        Assert.Equal(move, g.Paths.Count(p => p.CurrentState == State.GoStraigth));
        // A draw of 3 moving and 1 still must give 5 names in use, not 4: the pair goes over the
        // drawn number instead of being split.
        Assert.Equal(move + 2, g.Manager.ActiveNPCs.Count);
        AssertNoWalkerLeaks(g);
    }

    /// <summary>
    /// Up to three walkers are wanted but just one path can be walked: the other is absent or has a
    /// single waypoint. Walkers left over must be given back rather than stay marked in use.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walker_that_cannot_start_is_given_back_and_the_others_are_replaced_as_they_finish(bool oneWaypointPath)
    {
        using var rt = new HouseMapRuntime();
        using var log = new LogCapture("a walker could not start", thisThreadOnly: true);
        SharedRandom.InitState(7);
        Vector3[][] paths = oneWaypointPath ? [Street(3), [Vector3.Zero]] : [Street(3)];
        var g = Walkers(rt, 4, paths, [], maxMove: 3, maxStill: 1);
        var walked = new HashSet<string>();
        // Checks after every frame, since a leak could last for a single frame. Each entry joins
        // the walker's name to a stretch of 50 frames, so 400 frames give stretches 0 to 7.
        for (int frame = 0; frame < 400; frame++)
        {
            RunFrames(rt, 1);
            AssertNoWalkerLeaks(g);
            if (g.Paths[0].CurrentState == State.GoStraigth) walked.Add(g.Paths[0].NPCName + "@" + frame / 50);
        }
        Assert.True(g.Manager.UnstartedWalkers > 0);
        // Six of the eight stretches must show somebody walking. This leaves room for fades and
        // waits between walkers but fails if the path stays empty after the first one.
        Assert.True(walked.Select(w => w.Split('@')[1]).Distinct().Count() >= 6, "the free path keeps getting new walkers");
        // Many failed starts over the 400 frames must still produce a single log line.
        Assert.Single(log.Lines);
        Assert.All(g.Manager.NPCPool.Values.Where(n => !n.GameObject.ActiveSelf), n => Assert.DoesNotContain(n.GameObject.Name, g.Manager.ActiveNPCs));
    }

    /// <summary>
    /// The direction is turned counterclockwise, then the signs of x and y choose the animation.
    /// (1,0) becomes about (0.7,0.7), right and up; (0,1) becomes (-0.7,0.7), left and up. (1,1)
    /// and (-1,-1) land on x = 0 and must count as right.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Facing.NPCRightUp)]
    [InlineData(1, 1, Facing.NPCRightUp)]
    [InlineData(-1, -1, Facing.NPCRight)]
    [InlineData(0, -1, Facing.NPCRight)]
    [InlineData(0, 1, Facing.NPCLeftUp)]
    [InlineData(-1, 0, Facing.NPCLeft)]
    public void Directions_turned_by_45_degrees_choose_the_animation_and_x_zero_counts_as_right(float x, float depth, Facing expected)
        => Assert.Equal(expected, MapNPCController.FacingOf(new Vector3(x, depth, 0)));

    [Fact]
    public void A_pause_during_a_fade_stops_its_countdown_and_walkers_placed_while_paused_stay_hidden_until_resume()
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(3);
        var g = Walkers(rt, 3, [Street(1), Street(1), Street(1)], [], maxMove: 1, maxStill: 1);
        var walker = g.Paths.First(p => p.CurrentState == State.GoStraigth);
        // The street of length 1 takes 0.5 s at speed 2, so after these frames the single walker
        // has arrived and is fading out.
        RunFrames(rt, 35);
        Assert.Equal(State.Hiding, walker.CurrentState);
        double left = walker.LastTime;
        var idle = g.Paths.Where(p => p.CurrentState == State.Hide).ToList();

        g.Manager.PauseOrResume(true);
        RunFrames(rt, 100);
        Assert.Equal(left, walker.LastTime);
        Assert.False(walker.NPC!.GameObject.ActiveSelf);
        g.Manager.PauseOrResume(false);
        Assert.True(walker.NPC.GameObject.ActiveSelf);
        // An idle path may still hold a walker from before, and resuming must not show it. The
        // fading walker's own object is left out because it is rightly visible.
        Assert.All(idle.Where(p => p.NPC != null && p.NPC != walker.NPC), p => Assert.False(p.NPC!.GameObject.ActiveSelf));
        RunFrames(rt, 1);
        // One frame after the resume the countdown has lost exactly one frame step, so the 100
        // paused frames are not made up for.
        Assert.Equal(left - HouseMapRuntime.FrameStep, walker.LastTime, 9);

        g.Manager.PauseOrResume(true);
        // A refresh during a pause assigns walkers without showing them. After the resume the
        // number of visible walkers must equal the number in use.
        g.Manager.ForcRefresh();
        RunFrames(rt, 5);
        Assert.All(g.Manager.NPCPool.Values, npc => Assert.False(npc.GameObject.ActiveSelf));
        g.Manager.PauseOrResume(false);
        Assert.Equal(g.Manager.ActiveNPCs.Count, g.Manager.NPCPool.Values.Count(npc => npc.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_resume_leaves_a_walker_shown_that_moved_on_to_another_path()
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(1);
        // A single model with two short streets makes the same walker object pass from path to
        // path, so both controllers can end up referring to it.
        var g = Walkers(rt, 1, [Street(0.4f), Street(0.4f)], [], maxMove: 1, maxStill: 1);
        // The walker must now walk a path listed before the one it walked last, so that the idle one resumes after it.
        int last = Array.FindIndex(g.Paths, p => p.CurrentState == State.GoStraigth);
        var walker = g.Paths[last].NPC!;
        MapNPCController? now = null;
        for (int frame = 0; frame < 3000 && now == null; frame++)
        {
            RunFrames(rt, 1);
            int walking = Array.FindIndex(g.Paths, p => p.CurrentState == State.GoStraigth);
            if (walking < 0 || walking == last) continue;
            // With two paths this happens when the walker goes from path 1 to path 0. On resume,
            // path 0 shows it first, and path 1 must not hide it again afterwards.
            if (walking < last) now = g.Paths[walking];
            last = walking;
        }
        Assert.NotNull(now);
        g.Manager.PauseOrResume(true);
        Assert.False(walker.GameObject.ActiveSelf);
        g.Manager.PauseOrResume(false);
        Assert.True(walker.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_House_map_has_strolling_and_chatting_townsfolk_crossing_pedestrians_and_cars_in_pairs()
    {
        using var rt = new HouseMapRuntime();
        using var log = new LogCapture("!", thisThreadOnly: true);
        // Seeded before the map loads, so that the placements made while loading are repeatable
        // too.
        SharedRandom.InitState(4);
        var map = rt.Load();
        RunFrames(rt, 100);
        var group = map.GetComponentInChildren<MapNPCManager>()!;
        Assert.InRange(group.NPCPool.Count, 2, 5);
        // Either state is accepted, as a walker may have reached its end and be fading at frame
        // 100.
        Assert.Contains(group._NPCPaths, p => p.CurrentState is State.GoStraigth or State.Hiding);
        Assert.Equal(2, map.GetComponentInChildren<PedestrianArea>()!.ActivePedstrians.Count);
        var traffic = map.GetComponentInChildren<MapCarManager>()!;
        Assert.Equal(2, traffic.ActiveCars.Count);
        Assert.InRange(map.GetComponentInChildren<MapCarParkManager>()!.CarPool.Values.Sum(c => c.Count), 1, 3);
        string[] faults = ["Path's length", "validPathIndexs", "找不到prefab", "could not start", "There is no new", "not two cars", "idlePath"];
        Assert.DoesNotContain(log.Lines, l => faults.Any(l.Contains));
    }

    /// <summary>
    /// Follows the pause from the map down to each walk path's controller, in both directions, with
    /// a few frames in between for it to take effect.
    /// </summary>
    [Fact]
    public void The_map_pauses_its_walkers()
    {
        using var rt = new HouseMapRuntime();
        var map = rt.Load();
        var group = map.GetComponentInChildren<MapNPCManager>()!;
        map.SetPause(true);
        RunFrames(rt, 3);
        Assert.All(group._NPCPaths, p => Assert.True(p.IsPause));
        map.SetPause(false);
        RunFrames(rt, 3);
        Assert.All(group._NPCPaths, p => Assert.False(p.IsPause));
    }

    [Theory]
    [InlineData(0.3f, 0.3)]
    [InlineData(1f, 1.0)]
    public void A_special_place_is_used_at_its_rate(float rate, double expected)
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(11);
        var g = Walkers(rt, 4, [Street()], [Point.IdleStand, Point.IdleSit], specialRate: rate);
        int used = 0;
        const int refreshes = 400;
        for (int i = 0; i < refreshes; i++)
        {
            // Each refresh places everyone again and so draws afresh for the special place. No
            // frames are run, because the state can be read straight after the call.
            g.Manager.ForcRefresh();
            if (g.Special[0].CurrentState != State.SpecialStill) continue;
            used++;
            Assert.Equal(g.Manager._objNames[0], g.Special[0].NPCName);
        }
        // For a rate of 0.3 the share over 400 refreshes must lie between 0.24 and 0.36, or 96 to
        // 144 uses. For a rate of 1 the upper bound is capped at 1. The fixed seed keeps the
        // result repeatable.
        Assert.InRange(used / (double)refreshes, expected - 0.06, Math.Min(1, expected + 0.06));
    }

    [Fact]
    public void An_event_start_hides_every_walker_at_once_and_places_everyone_afresh()
    {
        using var rt = new HouseMapRuntime();
        SharedRandom.InitState(5);
        var g = Walkers(rt, 6, [Street(4), Street(4), Street(4)], [Point.IdleStand, Point.IdleSit, Point.IdleChat]);
        // Lets walkers get away from their starting points first, so that standing at an end
        // afterwards proves a new placement.
        RunFrames(rt, 60);
        Assert.Contains(g.Paths, p => p.CurrentState is State.GoStraigth or State.Hiding);

        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_START, ActivityType.PiggyBank);
        // No frame runs between the event and these checks. Fades must be cut short within the
        // event call itself, and new walkers still stand exactly on the first or last point of
        // their path, since a walk may begin at either end.
        Assert.DoesNotContain(All(g), c => c.CurrentState == State.Hiding);
        foreach (var path in g.Paths.Where(p => p.CurrentState == State.GoStraigth))
            Assert.Contains(path.NPC!.Transform.Position, new[] { path.path[0].Position, path.path[^1].Position });
        Assert.NotEqual(State.Hide, g.Still[0].CurrentState);
        AssertNoWalkerLeaks(g);
    }
}
