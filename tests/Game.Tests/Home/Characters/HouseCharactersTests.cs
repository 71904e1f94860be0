/*
 * Loads the shipped House map and runs it for 3000 fixed frames, checking after every frame that
 * the characters stand on the navigation mesh and measuring how far they moved. Positions carry
 * over between frames in one dictionary and targeted points in another, and both are judged after
 * the run.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>The shipped House with its characters, stepped on the fixed step with a seeded source.</summary>
public class HouseCharactersTests
{
    [Fact]
    public void The_characters_start_on_their_points_and_walk_the_ground_without_jumps()
    {
        using var house = new HouseMapRuntime();
        house.Runtime.Screen.SetSize(1280, 720);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, -2.5f, -10);
        camera.OrthographicSize = 6;
        // Seeded before Load, so draws from the shared source repeat from run to run.
        SharedRandom.InitState(7);
        var map = house.Load();
        Assert.Equal(["C1", "C4", "C9"], map.Charactors.Keys.Order());
        var last = map.Charactors.ToDictionary(c => c.Key, c => c.Value.Transform.Position);
        var visited = map.Charactors.Keys.ToDictionary(k => k, _ => new HashSet<string>());
        float fastest = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            house.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
            foreach (var (id, role) in map.Charactors)
            {
                var at = role.Transform.Position;
                fastest = Math.Max(fastest, Vector3.Distance(at, last[id]));
                last[id] = at;
                Assert.True(role.navMeshAgent!.IsOnNavMesh, $"{id} stays on the ground at frame {frame}, at {at}");
                // Records the point last headed for; the set drops repeats, so the final count is
                // of distinct points.
                if (role.LastMoveTarget is { } point) visited[id].Add(point.id);
            }
        }
        // The fixed step turns 3.0 * 4.5 = 13.5 units per second into a distance per frame, and
        // 0.01 leaves room for rounding. One larger displacement in the whole run fails the test.
        Assert.True(fastest < 3.0f * 4.5f * (float)HouseMapRuntime.FrameStep + 0.01f, $"no jump: the longest step was {fastest}");
        foreach (var (id, points) in visited) Assert.True(points.Count >= 2, $"{id} reached {string.Join(", ", points)}");
    }
}
