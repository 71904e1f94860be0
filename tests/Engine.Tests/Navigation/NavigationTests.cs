/*
 * Exercises path search and agent movement on small navigation meshes written as JSON, either
 * character grids or polygon areas with obstacles. A test reads the data, adds it to the static
 * NavMesh, places an agent and then steps it by fixed times, so distances and frame counts can be
 * worked out by hand. In the grids a row's index is z and a character's index is x, with '#'
 * blocked. Paths are checked twice over: by sampling the lines between corners, and in some tests
 * by looking up the agent's cell after each step.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Tests.Core;
using Platform;
using Platform.Navigation;

namespace Engine.Tests.Navigation;

public class NavigationTests : CoreTest
{
    // A 10 × 7 room of 1 m cells with a wall across the middle, open only at the top row (z 6..7).
    const string WalledRoom = """
        { "grid": { "origin": [0, 0, 0], "cellSize": 1, "rows": [
            "....#.....",
            "....#.....",
            "....#.....",
            "....#.....",
            "....#.....",
            "....#.....",
            ".........." ] } }
        """;

    /// <summary>
    /// The JSON document is disposed on return, so FromJson must have taken all it needs from the
    /// root element by then.
    /// </summary>
    static NavMeshData Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return NavMeshData.FromJson("test", doc.RootElement);
    }

    /// <summary>
    /// Callers add the mesh first, then place the agent here, then set a destination. With the
    /// default speed of 2 a step of 0.05 s covers 0.1 m.
    /// </summary>
    NavMeshAgent Agent(Vector3 at, float speed = 2f)
    {
        var agent = new GameObject("C1").AddComponent<NavMeshAgent>();
        agent.Transform.Position = at;
        agent.Speed = speed;
        return agent;
    }

    [Fact]
    public void An_agent_walks_around_an_obstacle_at_its_speed_and_arrives_once()
    {
        var room = Read(WalledRoom);
        NavMesh.Add(room);
        var agent = Agent(new Vector3(1.5f, 0, 1.5f));
        int arrivals = 0;
        agent.Arrived += _ => arrivals++;
        // Start and goal lie on either side of the wall at x 4..5, so the straight way is blocked
        // and the path has to climb above z = 6 and come down again.
        Assert.True(agent.SetDestination(new Vector3(8.5f, 0, 1.5f)));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        Assert.False(agent.PathPending);
        Assert.True(agent.Corners.Max(c => c.Z) > 6f, "the path goes round through the gap");
        for (int i = 1; i < agent.Corners.Count; i++) AssertWalkableLine(room, agent.Corners[i - 1], agent.Corners[i]);

        // Read before the first step, because the remaining distance shrinks as the agent walks
        // and the expected frame count needs the full length.
        float length = agent.RemainingDistance;
        int frames = 0;
        while (!agent.HasArrived && frames < 1000)
        {
            Runtime.Step(0.05f);
            frames++;
            var (c, r) = room.CellOf(agent.Transform.Position.X, agent.Transform.Position.Z);
            Assert.True(room.IsWalkable(c, r), $"the agent stays on walkable cells (frame {frames} at {agent.Transform.Position})");
        }
        Assert.Equal(new Vector3(8.5f, 0, 1.5f), agent.Transform.Position);
        // At 2 m/s and 0.05 s a frame, a path of 17 m, say, takes 170 frames; the two spare frames
        // absorb rounding and the arrival itself.
        Assert.InRange(frames, (int)(length / 2f / 0.05f), (int)(length / 2f / 0.05f) + 2);
        Assert.Equal(1, arrivals);
        Assert.Equal(0f, agent.RemainingDistance, 4);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
    }

    [Fact]
    public void An_agent_s_searches_into_its_kept_path_give_the_fresh_searches_corners_however_long_each_is()
    {
        // A winding corridor: the way from one end to the other turns at every wall.
        NavMesh.Add(Read("""
            { "grid": { "origin": [0, 0, 0], "cellSize": 1, "rows": [
                ".#...#...",
                ".#.#.#.#.",
                ".#.#.#.#.",
                "...#...#." ] } }
            """));
        var agent = Agent(new Vector3(0.5f, 0, 0.5f));
        // A short walk, the winding one (more corners than the first held), a short one again and one into a wall.
        var (counts, statuses) = (new List<int>(), new List<NavMeshPathStatus>());
        foreach (var to in new[] { new Vector3(0.5f, 0, 2.5f), new Vector3(8.5f, 0, 0.5f), new Vector3(8.5f, 0, 3.5f), new Vector3(7.5f, 0, 2.5f) })
        {
            // The reference path is searched from the same position just before the agent's own,
            // so any difference comes from the agent reusing its kept path.
            var fresh = NavMesh.CalculatePath(agent.Transform.Position, to);
            Assert.True(agent.SetDestination(to));
            Assert.Equal(fresh.Status, agent.PathStatus);
            Assert.Equal(fresh.Corners, agent.Corners);
            counts.Add(agent.Corners.Count);
            statuses.Add(agent.PathStatus);
            // Puts the agent on the goal without walking, so the next search starts there while
            // the agent's path storage has already been used.
            agent.Warp(to);
        }
        // The second walk has to be long and the third shorter, or the reuse would not be tried
        // both growing and shrinking. The last goal, (7.5, 2.5), is inside a wall cell, hence
        // Partial.
        Assert.True(counts[1] > 4 && counts[2] < counts[1], $"corner counts {string.Join(", ", counts)}");
        Assert.Equal(NavMeshPathStatus.Partial, statuses[^1]);
    }

    [Fact]
    public void Polygon_areas_with_obstacle_holes_and_ramps_give_heights_and_paths_around_the_hole()
    {
        var floor = Read("""
            { "cellSize": 0.25,
              "areas": [{ "points": [[0, 0], [10, 0], [10, 4], [0, 4]] },
                        { "points": [[10, 0, 0], [14, 2, 0], [14, 2, 4], [10, 0, 4]] }],
              "obstacles": [{ "points": [[4, -1], [6, -1], [6, 3], [4, 3]] }] }
            """);
        NavMesh.Add(floor);
        // The ramp rises from 0 at x = 10 to 2 at x = 14, so x = 12 is halfway up, at height 1.
        Assert.Equal(1f, floor.HeightAt(12, 2), 4);
        var path = NavMesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(13, 0, 1));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.True(path.Corners.Max(c => c.Z) >= 3f, "around the hole, which leaves only z 3..4 open");
        // The goal was given with y = 0, yet the last corner lies on the ramp: (13 - 10) / 4 × 2 =
        // 1.5.
        Assert.Equal(1.5f, path.Corners[^1].Y, 3);

        // Starts at y = 0.5, the ramp's own height at x = 11, so the climb measured below comes
        // from walking and not from being set on the ground.
        var agent = Agent(new Vector3(11, 0.5f, 1), speed: 1f);
        agent.SetDestination(new Vector3(13, 0, 1));
        Runtime.Step(0.1f);
        Runtime.Step(0.1f);
        Assert.True(agent.Velocity.Y > 0, "walking up the ramp climbs");
        Assert.Equal(floor.HeightAt(agent.Transform.Position.X, agent.Transform.Position.Z), agent.Transform.Position.Y, 4);
    }

    /// <summary>
    /// The straight line from (0.5, 0.5) to (9.46, 5.54) passes 0.02 m into the lower right corner of the one blocked cell (4..5, 3..4),
    /// a cut thinner than a tenth of a cell: the path turns round the cell, and an agent walking it never stands in it.
    /// </summary>
    [Fact]
    public void A_path_cuts_no_corner_of_a_blocked_cell_however_thin_the_cut()
    {
        var room = Read("""
            { "grid": { "origin": [0, 0, 0], "cellSize": 1, "rows": [
                "..........", "..........", "..........", "....#.....", "..........", "..........", ".........." ] } }
            """);
        NavMesh.Add(room);
        var agent = Agent(new Vector3(0.5f, 0, 0.5f), speed: 1f);
        Assert.True(agent.SetDestination(new Vector3(9.46f, 0, 5.54f)));
        Assert.True(agent.Corners.Count > 2, "the path turns round the blocked cell");
        // The path is about 10 m long, so 100000 samples a segment lie around 0.1 mm apart or
        // closer. The default 100 could step right over a cut of 0.02 m.
        for (int i = 1; i < agent.Corners.Count; i++) AssertWalkableLine(room, agent.Corners[i - 1], agent.Corners[i], samples: 100000);
        for (int frame = 0; frame < 1000 && !agent.HasArrived; frame++)
        {
            // At speed 1 a step is 0.02 m, so the cell lookup follows the agent closely round the
            // corner.
            Runtime.Step(0.02f);
            var (c, r) = room.CellOf(agent.Transform.Position.X, agent.Transform.Position.Z);
            Assert.True(room.IsWalkable(c, r), $"the agent stays on walkable cells (frame {frame} at {agent.Transform.Position})");
        }
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void An_unreachable_destination_still_ends_at_the_nearest_reachable_point()
    {
        NavMesh.Add(Read("""
            { "grid": { "origin": [0, 0, 0], "cellSize": 1, "rows": [ "...#...", "...#...", "...#..." ] } }
            """));
        var agent = Agent(new Vector3(0.5f, 0, 1.5f), speed: 4f);
        bool arrived = false;
        agent.Arrived += _ => arrived = true;
        // The wall fills the whole column at x 3..4, yet the call succeeds: a partial path counts
        // as a path, and its status tells the difference.
        Assert.True(agent.SetDestination(new Vector3(6.5f, 0, 1.5f)));
        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        // 60 frames × 0.05 s × 4 m/s allow 12 m for a way of 2 m. The agent ends at the centre of
        // the last open cell, x = 2.5, and Arrived is raised there too.
        Runtime.RunFrames(60, 0.05f);
        Assert.True(arrived);
        Assert.Equal(new Vector3(2.5f, 0, 1.5f), agent.Transform.Position);
    }

    [Fact]
    public void Stopping_distance_stop_flag_warp_and_disabling()
    {
        NavMesh.Add(Read(WalledRoom));
        var agent = Agent(new Vector3(0.5f, 0, 0.5f));
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(3.5f, 0, 0.5f));
        // Stopping holds the agent in place but keeps its path, since it walks on below without a
        // new SetDestination.
        agent.IsStopped = true;
        Runtime.RunFrames(10, 0.05f);
        Assert.Equal(new Vector3(0.5f, 0, 0.5f), agent.Transform.Position);
        agent.IsStopped = false;
        Runtime.RunFrames(40, 0.05f);
        Assert.True(agent.HasArrived);
        // A goal at 3.5 with a stopping distance of 1 ends the walk at 2.5, and that last metre
        // still counts as remaining.
        Assert.Equal(2.5f, agent.Transform.Position.X, 4);
        Assert.Equal(1f, agent.RemainingDistance, 4);

        // A warp sets the agent on the ground, so y goes from 0.3 to 0 while x and z stay, and it
        // drops the path.
        Assert.True(agent.Warp(new Vector3(7.2f, 0.3f, 3.1f)));
        Assert.Equal(new Vector3(7.2f, 0, 3.1f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        agent.SetDestination(new Vector3(9.5f, 0, 3.5f));
        agent.Enabled = false;
        Assert.False(agent.HasPath);

        // With the agent still disabled, a warp far outside the grid is refused and leaves the
        // agent off the mesh, and a destination is refused as well.
        Assert.False(agent.Warp(new Vector3(50, 0, 50)));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(1, 0, 1)));
    }

    [Fact]
    public void A_velocity_set_from_outside_moves_the_agent_for_one_frame_along_its_path()
    {
        NavMesh.Add(Read(WalledRoom));
        var agent = Agent(new Vector3(0.5f, 0, 6.5f));
        agent.SetDestination(new Vector3(3.5f, 0, 6.5f));
        // The outside velocity is half the agent's speed: 0.5 s at 1 m/s moves it from 0.5 to 1.0
        // and leaves 2.5 of the 3 m. The following step covers 1 m at speed 2, which shows that
        // the velocity was used once.
        agent.SetVelocity(new Vector3(1, 0, 0));
        // Stepping the agent directly gives an exact frame time and runs nothing else of the
        // runtime.
        agent.Step(0.5f);
        Assert.Equal(1f, agent.Transform.Position.X, 4);
        Assert.Equal(new Vector3(1, 0, 0), agent.Velocity);
        Assert.Equal(2.5f, agent.RemainingDistance, 4);
        agent.Step(0.5f); // back on its own steering at speed 2
        Assert.Equal(2f, agent.Transform.Position.X, 4);
    }

    [Fact]
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance()
    {
        NavMesh.Add(Read(WalledRoom));
        // (4.5, 2.5) is the centre of a wall cell, so the nearest open ground is its left or right
        // edge, 0.5 m away.
        Assert.True(NavMesh.SamplePosition(new Vector3(4.5f, 0, 2.5f), out var hit, 1f));
        Assert.Equal(0.5f, hit.Distance, 4);
        // Height counts towards the distance: the same spot 3 m up is out of reach of a 1 m
        // search, as is a point 10 m beside the grid.
        Assert.False(NavMesh.SamplePosition(new Vector3(4.5f, 3, 2.5f), out _, 1f));
        Assert.False(NavMesh.SamplePosition(new Vector3(20, 0, 2), out _, 1f));
    }

    [Fact]
    public void A_surface_adds_navigation_data_from_content_while_enabled()
    {
        WriteContent("Resources/Navigation/Room.json", WalledRoom);
        var surface = new GameObject("Map").AddComponent<NavMeshSurface>();
        // Switched off while DataPath is set, so that the enabling afterwards is what loads the
        // data; disabling takes it out of NavMesh again.
        surface.Enabled = false;
        surface.DataPath = "Navigation/Room";
        surface.Enabled = true;
        Assert.Single(NavMesh.Loaded);
        surface.Enabled = false;
        Assert.Empty(NavMesh.Loaded);

        Assert.Null(NavMesh.Load("Navigation/None"));
        // Valid JSON, but with neither a grid nor areas: loading gives null and logs a line naming
        // the path instead of throwing.
        WriteContent("Resources/Navigation/Bad.json", """{ "cellSize": 1 }""");
        Assert.Null(NavMesh.Load("Navigation/Bad"));
        Assert.Contains(LogLines, l => l.Contains("Navigation/Bad"));
    }

    /// <summary>
    /// Samples both ends and the points between them, so samples must be at least 1. What it can
    /// miss is a crossing shorter than the line's length divided by samples.
    /// </summary>
    static void AssertWalkableLine(NavMeshData data, Vector3 a, Vector3 b, int samples = 100)
    {
        for (int i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(a, b, (float)i / samples);
            var (c, r) = data.CellOf(p.X, p.Z);
            Assert.True(data.IsWalkable(c, r), $"corner line {a} → {b} crosses a blocked cell at {p}");
        }
    }

    [Fact]
    public void Ground_on_the_x_y_plane_walks_in_x_and_y_and_climbs_its_ramp_towards_the_camera()
    {
        // A flat floor from x 0 to 4, then a ramp rising 1 unit between x 4 and 6 (height along −z).
        NavMesh.Add(Read("""
            { "plane": "xy", "cellSize": 0.25, "areas": [
                { "points": [[0, 0], [4, 0], [4, 2], [0, 2]] },
                { "points": [[4, 0, 0], [6, 0, 1], [6, 2, 1], [4, 2, 0]] } ] }
            """));
        // On this plane y is a ground axis and height runs along -z, so a point at z = 0 lies on
        // the flat floor and is returned unchanged.
        Assert.True(NavMesh.SamplePosition(new Vector3(1, 1, 0), out var onFloor, 0.1f));
        Assert.Equal(new Vector3(1, 1, 0), onFloor.Position);
        // z = -2 is 2 units above the floor, beyond the search distance of 1.
        Assert.False(NavMesh.SamplePosition(new Vector3(1, 1, -2), out _, 1));
        var agent = Agent(new Vector3(1, 1, 0));
        agent.UpdateRotation = false;
        Assert.Equal(-Vector3.UnitZ, agent.GroundUp);
        // The goal's z of 0 is below the ramp there. The agent must end on the surface: (5.5 - 4)
        // / 2 = 0.75 high, which is z = -0.75.
        Assert.True(agent.SetDestination(new Vector3(5.5f, 1.5f, 0)));
        float climbed = 0;
        for (int i = 0; i < 200 && !agent.HasArrived; i++)
        {
            agent.Step(0.05f);
            // Keeps the largest climb of the walk, since the velocity has no upward part on the
            // flat stretch before x = 4.
            climbed = Math.Max(climbed, Vector3.Dot(agent.Velocity, agent.GroundUp));
        }
        Assert.True(agent.HasArrived);
        Assert.Equal(5.5f, agent.Transform.Position.X, 2);
        Assert.Equal(1.5f, agent.Transform.Position.Y, 2);
        Assert.Equal(-0.75f, agent.Transform.Position.Z, 2);
        Assert.True(climbed > 0, "the velocity rises on the ramp");
    }
}
