using Board.Bench;
using Game.Tests.Framework;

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

    /// <summary>The shipped levels whose boards hold flying mobs or water.</summary>
    public static TheoryData<int> MobAndWaterLevels()
    {
        using var fw = new FrameworkRuntime();
        var ids = new TheoryData<int>();
        foreach (var (path, text) in fw.Runtime.Resources.LoadAllText("LevelData/Level"))
            if (text.Contains("\"type\":105") || text.Contains("cameraWaterLevel"))
                ids.Add(int.Parse(Path.GetFileNameWithoutExtension(path)["Level".Length..]));
        return ids;
    }

    /// <summary>Mobs that fly while the player swaps on, water that moves under a board still falling: the rounds still end whole.</summary>
    [Theory]
    [MemberData(nameof(MobAndWaterLevels))]
    public void Quick_swaps_on_a_level_with_flying_mobs_or_water_leave_rounds_that_end_without_holes(int levelId)
    {
        for (int seed = 1; seed <= 10; seed++)
        {
            using var play = new QuickSwapPlay(levelId, seed);
            play.SwapUntilOver();
            Assert.True(play.RunUntilStable(), $"level {levelId} seed {seed}: after {play.swaps} swaps the round never ended");
            Assert.True(play.Holes().Count == 0, $"level {levelId} seed {seed}: holes at {string.Join(' ', play.Holes())}");
        }
    }

    /// <summary>The first level with flying mobs, the seed whose round once never ended: it reaches its end, won, lost or waiting for a move.</summary>
    [Fact]
    public void The_first_level_with_flying_mobs_ends_under_quick_swaps()
    {
        using var play = new QuickSwapPlay(83, 103);
        play.SwapUntilOver();
        Assert.True(play.RunUntilStable(), $"after {play.swaps} swaps and with {play.level.moves} moves left the round never ended");
        Assert.True(play.level.isComplete || play.level.moves == 0 || play.engine.isRoundEnded);
    }

    /// <summary>
    /// Plays the round sweep (bench/RoundSweep) found going wrong, with the moves their levels had then, each to its
    /// level's end with no round left running, no hole, no ready match and no error line:
    /// levels 2, 3 and 65 froze on a round that never ended (level 65 on its 28th and last move): a colour bomb emptied
    /// a match's birth cell sooner than the match ended, and a falling piece sent into it met the special piece born there;
    /// levels 82 and 111 kept holes below a bubble whose cell stayed closed once the piece on its way in died;
    /// level 113 kept a hole below a colour blast's stand-in piece, dragged off the blast's cell and never cleared;
    /// level 113 again kept one below a colour bomb's stand-in: a lamp hit once all were lit collected the lamps a
    /// second time, and the lamp due again hit the colour bomb that had fallen into its cell while a swap held it.
    /// </summary>
    [Theory]
    [InlineData(2, 28, SweepPlayer.Impatient, 162)]
    [InlineData(3, 31, SweepPlayer.Impatient, 292)]
    [InlineData(65, 28, SweepPlayer.ImpatientHeaviest, 178)]
    [InlineData(82, 45, SweepPlayer.Impatient, 265)]
    [InlineData(111, 28, SweepPlayer.Patient, 162)]
    [InlineData(113, 43, SweepPlayer.ImpatientHeaviest, 229)]
    [InlineData(113, 42, SweepPlayer.ImpatientHeaviest, 333)]
    public void A_play_the_sweep_found_going_wrong_ends_whole(int levelId, int moves, SweepPlayer player, int seed)
    {
        using var play = new SweepPlay(levelId, seed, player, moves);
        Assert.Null(play.Run());
    }
}
