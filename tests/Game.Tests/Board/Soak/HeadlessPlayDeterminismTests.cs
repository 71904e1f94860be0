using Board.Bench;

namespace Game.Tests.Board.Soak;

/// <summary>
/// The headless player on shipped levels: a seed plays the same game every time, on any thread, move by move
/// (the board after every settle, the moves and goals left, the score) to the same end.
/// </summary>
public sealed class HeadlessPlayDeterminismTests
{
    static string PlayOnOwnThread(int levelId, int seed)
    {
        string trace = "";
        var thread = new Thread(() => trace = Play(levelId, seed));
        thread.Start();
        thread.Join();
        return trace;
    }

    static string Play(int levelId, int seed, PlayRuntime? playRuntime = null)
    {
        using var play = new HeadlessPlay(levelId, seed, playRuntime: playRuntime);
        var moves = new List<string>();
        var outcome = play.PlayToEnd(p => moves.Add(p.BoardSnapshot()));
        return $"{outcome} after {play.swaps} swaps, score {play.level.score}\n" + string.Join("\n", moves);
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(10, 3)]
    [InlineData(30, 11)]
    [InlineData(45, 5)]
    public void The_same_seed_plays_the_same_game(int levelId, int seed)
    {
        var first = PlayOnOwnThread(levelId, seed);
        Assert.Equal(first, PlayOnOwnThread(levelId, seed));
        Assert.NotEqual(first, PlayOnOwnThread(levelId, seed + 1));
    }

    /// <summary>
    /// Levels played one after another in one runtime, as the game and the benchmark play them, each play the game
    /// its seed plays in a runtime of its own: a level played again starts from its first attempt's board, and what
    /// the last level left behind (its scene's objects, the helpers' state) changes nothing.
    /// </summary>
    [Fact]
    public void Levels_played_in_one_runtime_play_as_in_runtimes_of_their_own()
    {
        (int level, int seed)[] plays = [(1, 3), (36, 4), (1, 5), (30, 2), (1, 3), (73, 6)];
        var fresh = plays.Select(p => Play(p.level, p.seed)).ToList();
        using var levels = new PlayRuntime();
        Assert.Equal(fresh, plays.Select(p => Play(p.level, p.seed, levels)).ToList());
    }
}
