namespace Game.Tests.Board.Soak;

/// <summary>The sample levels of the board features play round after round without a hole or a round that never ends.</summary>
public sealed class BoardFeatureLevelTests
{
    [Theory]
    [InlineData(41)]
    [InlineData(35)]
    [InlineData(37)]
    [InlineData(16)]
    [InlineData(38)]
    [InlineData(66)]
    public void Every_round_of_a_board_feature_level_ends(int levelId)
    {
        using var play = new LevelPlay(levelId, 1);
        for (int burst = 0; burst < 12 && play.level.moves > 0 && !play.level.isComplete; burst++)
        {
            play.SwapEveryFifthOfASecond(3);
            Assert.True(play.RunUntilStable(), $"level {levelId}: the round never ended");
            Assert.Empty(play.Holes());
        }
        Assert.True(play.swapsStarted > 0);
    }
}
