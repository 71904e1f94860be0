using Board.Bench;

namespace Game.Tests.Board.Soak;

/// <summary>Swaps started while the board still moves: every round must end and no cell may stay a hole.</summary>
public sealed class RapidSwapTests
{
    /// <summary>Forty plays of a level, each with sixty random drags five a second.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(36)]
    public void SixtySwapsFiveASecondEndTheRoundWithoutHoles(int levelId)
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            using var play = new LevelPlay(levelId, seed);
            play.SwapEveryFifthOfASecond(60);

            Assert.True(play.RunUntilStable(), $"seed {seed}: the round never ended");
            Assert.True(play.Holes().Count == 0, $"seed {seed}: holes at {string.Join(' ', play.Holes())}");
        }
    }

    /// <summary>
    /// Every shipped level under the soak's seeds, swapped five times a second until its moves run out or its goals
    /// are met: every round ends, no cell stays a hole and no error is logged.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShippedLevelPlayTests.ShippedLevels), MemberType = typeof(ShippedLevelPlayTests))]
    public void EveryShippedLevelEndsEveryRound(int levelId)
    {
        using var faults = new LevelFaultLog();
        for (int seed = 1; seed <= ShippedLevelSoakTests.Seeds; seed++)
        {
            using var play = new LevelPlay(levelId, seed);
            for (int burst = 0; burst < 40 && play.level.moves > 0 && !play.level.isComplete; burst++)
            {
                play.SwapEveryFifthOfASecond(5);
                Assert.True(play.RunUntilStable(), $"level {levelId} seed {seed}: the round never ended");
                Assert.Empty(play.Holes());
                if (play.engine.GetAllSwapablePairs(play.Grid.activeRange) == null && play.engine.Shuffle().Count == 0) break;
            }
            Assert.True(play.swapsStarted > 0, $"level {levelId} seed {seed}: no swap started");
        }
        Assert.True(faults.Lines.Count == 0, $"level {levelId} logged: " + faults.Summary);
    }
}
