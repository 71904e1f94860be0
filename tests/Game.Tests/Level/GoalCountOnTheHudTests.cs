using QDRuna.Board;

namespace Game.Tests.Level;

/// <summary>
/// Floor-layer goals on both level HUDs, a shipped level played with views round by round: an ice layer flies
/// nowhere, so its goal drops on the HUD as the layer breaks; tiles and red carpet fly a copy, and their goals drop
/// by one per copy as it lands, never twice. Each goal ticks once it is met.
/// </summary>
public sealed class GoalCountOnTheHudTests
{
    [Theory]
    [InlineData(11, 3, AdditionType.IceLayer, 40)]
    [InlineData(14, 1, AdditionType.Tiles, 12)]
    [InlineData(38, 1, AdditionType.RedCarpet, 12)]
    public void A_floor_layer_goal_shows_on_both_HUDs_as_the_model_counts_it_after_every_round(int levelId, int seed, AdditionType layer, int rounds)
    {
        using var play = new SeededLevelPlay(levelId, seed);
        int goal = play.level.targets.FindIndex(t => t.type == ItemType.Addition && t.subType == (int)layer);
        var faults = new List<string>();
        int round = 0, startLeft = play.level.targets[goal].GetRemainNum();
        while (round < rounds && play.PlayRound())
        {
            round++;
            // Nothing of an ice layer is in flight: its count is up to date as soon as the round ends.
            if (play.Lost) break;
            if (layer == AdditionType.IceLayer) faults.AddRange(play.Disagreements(goal, false).Select(f => $"round {round}, at its end: {f}"));
            play.WaitOutFlights();
            faults.AddRange(play.Disagreements(goal, true).Select(f => $"round {round}: {f}"));
        }
        Assert.True(play.level.targets[goal].GetRemainNum() < startLeft, $"level {levelId}: no {layer} counted in {round} rounds");
        if (layer == AdditionType.IceLayer) Assert.True(play.level.targets[goal].isComplete, $"level {levelId}: the ice goal not met in {round} rounds");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
