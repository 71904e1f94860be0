/*
 * Plays shipped levels through LevelPlay, letting the board settle after each burst of swaps or
 * eliminations before looking at it. One test swaps quickly and looks for holes; the other
 * eliminates yellow pieces directly until the plank is finished and its goal is met.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Soak;

/// <summary>The levels with features that act between moves play round after round, and their planks can be cleared.</summary>
public sealed class BetweenMovesLevelTests
{
    [Theory]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    [InlineData(23)]
    public void Every_round_of_a_level_with_features_between_moves_ends(int levelId)
    {
        using var play = new LevelPlay(levelId, 1);
        for (int burst = 0; burst < 12 && play.level.moves > 0 && !play.level.isComplete; burst++)
        {
            play.SwapEveryFifthOfASecond(3);
            Assert.True(play.RunUntilStable(), $"level {levelId}: the round never ended");
            Assert.Empty(play.Holes());
        }
        // Without a started swap the loop would have proved nothing.
        Assert.True(play.swapsStarted > 0);
    }

    [Fact]
    public void The_shipped_plank_fills_with_the_yellow_pieces_eliminated_and_leaves_for_its_goal()
    {
        using var play = new LevelPlay(30, 1);
        var plank = play.ActiveCells().First(c => c.HasPlank()).Plank!;
        var goal = play.level.targets.Find(t => t.type == ItemType.Plank)!;
        // Ten rounds of at most two yellows bound the loop, so a plank that never fills fails
        // below instead of hanging.
        for (int round = 0; round < 10 && !plank.isInvincible; round++)
        {
            var yellows = play.ActiveCells().Where(c => c.element is { type: ElementType.Jelly, color: ElementColor.Yellow } && !c.HasDeadLock()).Take(2).ToList();
            // No swap starts this round, so the board is marked unstable by hand before the engine
            // runs.
            play.engine.isStable = false;
            play.engine.Run();
            foreach (var cell in yellows) play.engine.EliminateCell(cell, ElimSource.Bomb);
            Assert.True(play.RunUntilStable());
        }
        Assert.True(play.RunUntilStable());
        Assert.DoesNotContain(play.ActiveCells(), c => c.HasPlank());
        Assert.True(goal.isComplete);
    }
}
