using Board.Bench;

namespace Game.Tests.Board.Soak;

/// <summary>
/// Every shipped level under twenty seeds played by the player who waits for the board to settle before each swap:
/// every play ends in a win or a loss, none logs an error, and every level is won at least once.
/// </summary>
public sealed class ShippedLevelSoakTests
{
    public const int Seeds = 20;

    [Theory]
    [MemberData(nameof(ShippedLevelPlayTests.ShippedLevels), MemberType = typeof(ShippedLevelPlayTests))]
    public void The_settling_player_ends_every_play_and_wins_at_least_once(int levelId)
    {
        using var faults = new LevelFaultLog();
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var play = new HeadlessPlay(levelId, seed, logs: true);
            var outcome = play.PlayToEnd();
            Assert.True(outcome is PlayOutcome.Won or PlayOutcome.Lost, $"level {levelId} seed {seed} ended {outcome} after {play.swaps} swaps");
            if (outcome == PlayOutcome.Won) wins++;
        }
        Assert.True(faults.Lines.Count == 0, $"level {levelId} logged: " + faults.Summary);
        Assert.True(wins > 0, $"level {levelId} was won in none of {Seeds} plays");
    }

    /// <summary>
    /// Level 36 drops line bombs of its own; through the item generator manager a long bonus round drops plain pieces,
    /// so the bonus of the seeds that once ran to the show's cap (with the thirty moves the level had then) ends with
    /// the board at rest.
    /// </summary>
    [Theory]
    [InlineData(23)]
    [InlineData(59)]
    [InlineData(72)]
    public void Level_36s_bonus_ends_with_the_board_at_rest(int seed)
    {
        using var play = new HeadlessPlay(36, seed);
        play.level.moves = 30;
        Assert.Equal(PlayOutcome.Won, play.PlayToEnd());
        Assert.True(play.engine.isStable && !play.engine.isRoundRunning);
        Assert.NotNull(play.level.ItemGeneratorManager);
    }
}

