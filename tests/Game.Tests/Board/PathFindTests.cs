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
        Assert.True(search.AStarSearch(Map([1, 0, 1], [1, 0, 1], [1, 1, 1]), 0, 0, 0, 2));
        Assert.Equal([(0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2)], search.astarPathList);
        Assert.True(search.AStarSearch(Map([1, 1], [1, 1]), 0, 0, 1, 1));
        Assert.Equal([(0, 0), (0, 1), (1, 1)], search.astarPathList);
    }
}
