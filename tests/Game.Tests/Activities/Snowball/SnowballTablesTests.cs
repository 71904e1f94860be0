/*
 * Looks up values in configs built by the fixtures, with rows out of order, values on the
 * boundaries and keys that don't exist. No controller or user record takes part; each test builds
 * a config and questions it directly.
 */
using QDRuna.Activities;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>The snowball tables' lookups: the player category by pass count, the final rank's reward band, missing rows.</summary>
public sealed class SnowballTablesTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The rows stand in the order 0, 20, 5, so the lookup can't rely on sorting. Reaching a
    /// threshold exactly is enough: 5 passes give "five", and 7 give it too, as 20 is still out of
    /// reach.
    /// </summary>
    [Theory]
    [InlineData(7, "five")]
    [InlineData(25, "twenty")]
    [InlineData(5, "five")]
    [InlineData(0, "zero")]
    public void The_category_is_the_highest_threshold_the_pass_count_reaches(int passed, string expected)
    {
        var config = Config(categories: Categories(("zero", 0), ("twenty", 20), ("five", 5)));
        Assert.Equal(expected, config.GetPlayerCategory(passed));
    }

    [Fact]
    public void Without_a_threshold_reached_the_category_is_E()
        => Assert.Equal("E", Config(categories: Categories(("five", 5))).GetPlayerCategory(2));

    /// <summary>
    /// Rank 4 lies above the row for 3 and takes the row for 10, as does 10 itself; 11 goes on to
    /// 50. Past the last row there's no award, which -1 marks here.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 50)]
    [InlineData(51, -1)]
    public void A_rank_row_closes_the_band_above_the_row_before_it(int rank, int expectedRow)
    {
        var config = Config(rankAwards: SnowballFixtures.Rank((50, 50), (1, 1), (10, 10), (2, 2), (3, 3)));
        var awards = config.GetLastAwardByRank(rank);
        Assert.Equal(expectedRow < 0 ? [] : new[] { expectedRow }, awards.Select(a => a.num));
    }

    [Fact]
    public void Missing_rows_answer_zeros_and_a_missing_table_leaves_its_list_empty()
    {
        var missing = new List<string>();
        var config = Config(missing: missing);
        // Nothing was reported missing, so the fixtures supply each table that Init asks for.
        Assert.Empty(missing);
        Assert.Equal((0, 0), (config.GetSnowCount(9), config.GetSnowTotalScore(-1)));
        Assert.Equal((0, 0), (config.GetNpcItemDataByCategory("none").npcCount, config.GetScoreItemByGrade(7).needScore));
        // Two balls at level 2, and 10·2 + 20 = 40 points for a win.
        Assert.Equal((2, 40), (config.GetSnowCount(2), config.GetSnowTotalScore(2)));

        var empty = new Platform.GameObject("empty").AddComponent<SnowBallActivityConfig>();
        // A loader that finds nothing mustn't make Init throw.
        empty.Init(_ => null);
        Assert.Equal((0, 0, 0), (empty.staticItem.snowMaxLv, empty.levelItems.Count, empty.rankAwardItems.Count));
    }
}
