using System.Text.Json.Nodes;
using Board.Bench;
using Platform;
using QDRuna;
using QDRuna.Level;

namespace Game.Tests.Level.End;

/// <summary>
/// A level-end bonus that keeps firing ends at its cap as a skip ends it: the bombs left are paid at once, the board
/// comes to rest, and no coin arrives after the win has credited the player.
/// </summary>
public sealed class LevelEndBonusCapTests
{
    /// <summary>
    /// Level 36's board with its line bombs dropped by its own drop table, not through the item generator manager
    /// that turns to plain pieces in a long bonus: each new bomb fires in the bonus, and these seeds reach the cap.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(59)]
    [InlineData(72)]
    public void A_bonus_that_keeps_firing_ends_at_the_cap_with_the_coins_counted_once(int seed)
    {
        int thread = Environment.CurrentManagedThreadId;
        var capped = new List<string>();
        void Hear(LogLevel level, string line)
        {
            if (Environment.CurrentManagedThreadId == thread && line.Contains("settled as a skip")) capped.Add(line);
        }
        Log.AddSink(Hear);
        try
        {
            using var play = new HeadlessPlay(36, seed, levelText: Level36WithItsOwnDrops());
            var credited = new List<int>();
            EventManager.RegisterEvent<int>(LevelController.LEVEL_WIN_GOT_COIN, credited.Add);

            Assert.Equal(PlayOutcome.Won, play.PlayToEnd());
            Assert.Single(capped);
            Assert.False(play.engine.isRoundRunning);
            Assert.True(play.engine.isStable);
            Assert.Empty(play.engine.commander.GetFlyingCashCmd());
            Assert.Equal([play.controller.CoinReward], credited);
        }
        finally
        {
            Log.RemoveSink(Hear);
        }
    }

    static string Level36WithItsOwnDrops()
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "LevelData", "Level", "Level36.json")))!;
        level["moves"] = 30;
        foreach (var seed in level["seeds"]!.AsArray()) seed!.AsObject().Remove("itemGeneratorManager");
        return level.ToJsonString();
    }
}
