/*
 * Checks PathFind first on small hand-drawn maps with known answers, then on random grids against
 * an independent breadth-first walk. A map is a list of rows, and a position is (row, column),
 * named x and y here. The search reports success as its return value and leaves the route in
 * astarPathList and astarPathCount, which tests read before searching again with the same object.
 */
using QDRuna.Board;

namespace Game.Tests.Board;

/// <summary>The four-direction path search over passable (non-zero) and blocked cells.</summary>
public sealed class PathFindTests
{
    static List<IReadOnlyList<int>> Map(params int[][] rows) => [.. rows];

    [Fact]
    public void The_start_alone_is_a_path_of_one_cell_and_a_blocked_start_still_searches()
    {
        var search = new PathFind();
        Assert.True(search.AStarSearch(Map([1, 1]), 0, 0, 0, 0));
        Assert.Equal(1, search.astarPathCount);
        // Reusing the object also shows that results do not pile up: the list holds two cells,
        // without the one from the earlier search.
        Assert.True(search.AStarSearch(Map([0, 1]), 0, 0, 0, 1));
        Assert.Equal([(0, 0), (0, 1)], search.astarPathList);
    }

    [Fact]
    public void A_blocked_end_fails_at_once_and_an_end_outside_the_map_fails_after_searching()
    {
        var search = new PathFind();
        Assert.False(search.AStarSearch(Map([1, 0]), 0, 0, 0, 1));
        Assert.Equal(0, search.astarPathCount);
        Assert.False(search.AStarSearch(Map([1, 1]), 0, 0, 3, 3));
        Assert.Empty(search.astarPathList);
    }

    [Fact]
    public void The_shortest_way_round_a_wall_is_found_and_ties_go_through_the_next_column_first()
    {
        var search = new PathFind();
        // Column 1 is blocked in the top two rows, so the only route goes down to row 2 and back
        // up, seven cells in all.
        Assert.True(search.AStarSearch(Map([1, 0, 1], [1, 0, 1], [1, 1, 1]), 0, 0, 0, 2));
        Assert.Equal([(0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2)], search.astarPathList);
        // Both routes round the square have three cells; the expected one visits (0, 1), the next
        // column, and not (1, 0).
        Assert.True(search.AStarSearch(Map([1, 1], [1, 1]), 0, 0, 1, 1));
        Assert.Equal([(0, 0), (0, 1), (1, 1)], search.astarPathList);
    }

    /// <summary>Whether a breadth-first walk over the passable cells links the start to the end.</summary>
    static bool Reachable(IReadOnlyList<IReadOnlyList<int>> map, (int x, int y) start, (int x, int y) end)
    {
        // A cell is marked when it is queued, so none is queued twice and the walk ends. The start
        // goes in without a look at its value.
        var seen = new HashSet<(int, int)> { start };
        var queue = new Queue<(int x, int y)>([start]);
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            if ((x, y) == end) return true;
            foreach (var (nx, ny) in new[] { (x, y + 1), (x, y - 1), (x - 1, y), (x + 1, y) })
                if (nx >= 0 && ny >= 0 && nx < map.Count && ny < map[0].Count && map[nx][ny] != 0 && seen.Add((nx, ny))) queue.Enqueue((nx, ny));
        }
        return false;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_random_grids_a_path_is_found_exactly_when_one_exists_and_walks_passable_neighbours(int seed)
    {
        // The fixed seed makes a failing grid repeatable.
        var random = new Random(seed);
        for (int round = 0; round < 200; round++)
        {
            int rows = random.Next(1, 8), cols = random.Next(1, 8);
            var map = Enumerable.Range(0, rows).Select(_ => (IReadOnlyList<int>)Enumerable.Range(0, cols).Select(_ => random.Next(10) < 3 ? 0 : 1).ToList()).ToList();
            (int x, int y) start = (random.Next(rows), random.Next(cols)), end = (random.Next(rows), random.Next(cols));
            if (map[start.x][start.y] == 0) continue;
            var search = new PathFind();
            bool found = search.AStarSearch(map, start.x, start.y, end.x, end.y);
            // Comparing for equality catches both a missed route and an invented one. Length is
            // not compared here; the hand-drawn maps cover that.
            Assert.Equal(map[end.x][end.y] != 0 && Reachable(map, start, end), found);
            if (!found) continue;
            Assert.Equal(start, search.astarPathList[0]);
            Assert.Equal(end, search.astarPathList[^1]);
            Assert.Equal(search.astarPathList.Count, search.astarPathCount);
            for (int i = 1; i < search.astarPathList.Count; i++)
            {
                var (a, b) = (search.astarPathList[i - 1], search.astarPathList[i]);
                // A distance of exactly one rules out diagonal steps, jumps and a cell repeated in
                // succession.
                Assert.Equal(1, Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y));
                Assert.NotEqual(0, map[b.x][b.y]);
            }
        }
    }
}
