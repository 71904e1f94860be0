namespace Game.Tests.Board.Soak;

/// <summary>Boards played by a player who swaps every 0.2 s whether or not the round has settled: every round ends, no hole stays.</summary>
public sealed class QuickSwapBoardTests
{
    /// <summary>Cotton candy that grew into a cell a piece was falling into held that piece, and the round, for good.</summary>
    [Theory]
    [InlineData(15, 26)]
    [InlineData(15, 68)]
    [InlineData(15, 78)]
    [InlineData(16, 30)]
    public void Quick_swaps_on_cotton_candy_leave_a_round_that_ends(int levelId, int seed)
    {
        using var play = new QuickSwapPlay(levelId, seed);
        play.SwapUntilOver();
        Assert.True(play.RunUntilStable(), $"after {play.swaps} swaps the round never ended");
        Assert.Empty(play.Holes());
    }

    [Theory]
    [InlineData(83, 103)]
    public void Quick_swaps_on_flying_mobs_leave_a_round_that_ends(int levelId, int seed)
    {
        using var play = new QuickSwapPlay(levelId, seed);
        play.SwapUntilOver();
        Assert.True(play.RunUntilStable(), $"after {play.swaps} swaps the round never ended; moves {play.level.moves}");
    }
}
