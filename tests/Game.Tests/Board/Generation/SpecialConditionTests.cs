/*
 * Checks the special conditions that can override a generator's default piece: preset queue, round
 * countdown, elimination, keep and carpet rolls. Each test builds a GenerationLevel whose default
 * is Green, so a Green drop means that no special condition was met. Round must be called before
 * Drop, and its argument tells whether a swap opened the round. Some conditions also listen to
 * ModelBinder messages, which the tests raise by hand in place of the running board.
 */
using QDRuna;
using QDRuna.Board;
using static Game.Tests.Board.Generation.GenerationLevel;

namespace Game.Tests.Board.Generation;

public sealed class SpecialConditionTests
{
    [Fact]
    public void AQueueDropsInOrderForItsPassesThenLowerConditionsTakeOver()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionPresetQueue":{"presetQueue":[{{Red}},{{Blue}}],"cycleTimes":2} }"""));
        g.Round(false);
        // Two queued pieces for two passes make four drops, after which the default takes over.
        Assert.Equal("Red Blue Red Blue Green Green", string.Join(" ", Enumerable.Range(0, 6).Select(_ => Key(g.Drop()))));
    }

    [Fact]
    public void AnEmptyQueueWithPassesLeftIsNotMet()
    {
        // Passes are left but there is nothing to drop, so the condition must give way instead of
        // blocking the generator.
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionPresetQueue":{"presetQueue":[],"cycleTimes":3} }"""));
        g.Round(false);
        Assert.Equal("Green", Key(g.Drop()));
    }

    [Fact]
    public void RoundBasedDropsOnceInTheRoundOfEveryThirdToFifthSwapAfterTheFourth()
    {
        // The countdown of 4 puts the first red in swap 4, and each later one follows 3 to 5 swaps
        // after the last. Four drops are made per round to show that the limit of one holds.
        using var g = new GenerationLevel(Manager(
            $$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionRound":[{"element":{{Red}},"initCountDown":[4],"minInterval":3,"maxInterval":5,"maxSpawnPerRound":1}]}"""));
        var roundsWithRed = new List<int>();
        for (int swap = 1; swap <= 40; swap++)
        {
            g.Round(true);
            int reds = Enumerable.Range(0, 4).Count(_ => g.Drop()!.color == ElementColor.Red);
            Assert.InRange(reds, 0, 1);
            if (reds == 1) roundsWithRed.Add(swap);
        }
        Assert.Equal(4, roundsWithRed[0]);
        Assert.All(roundsWithRed.Zip(roundsWithRed.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 3, 5));
    }

    [Fact]
    public void RoundBasedWithoutARoundLimitTakesEveryDropOfAnActiveRound()
    {
        // With the interval fixed at 2, swap 1 is active and swap 2 is not. Leaving out
        // maxSpawnPerRound lets the condition take all five drops.
        using var g = new GenerationLevel(Manager(
            $$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionRound":[{"element":{{Red}},"initCountDown":[1],"minInterval":2,"maxInterval":2}]}"""));
        g.Round(true);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(ElementColor.Red, g.Drop()!.color));
        g.Round(true);
        Assert.Equal(ElementColor.Green, g.Drop()!.color);
    }

    [Theory]
    [InlineData("rr", "Green")]
    [InlineData("r.", "Red Green")]
    public void EliminationRespectsItsOnBoardLimit(string row, string drops)
    {
        // Two reds already fill the limit of 2. With one on the board the first drop takes the
        // remaining place, so the second falls back to Green.
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionElim":[{"element":{{Red}},"maxOnBoard":2}]}"""),
            picture: ["G.", row]);
        g.Round(true);
        Assert.Equal(drops, string.Join(" ", drops.Split(' ').Select(_ => Key(g.Drop()))));
    }

    [Fact]
    public void EliminationSkipsTheRoundAfterASwapDestroyedItsPieceAndNeverDropsOutsideSwapRounds()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionElim":[{"element":{{Red}}}]}"""),
            picture: ["G..", "brb"]);
        // This round was not opened by a swap, so the condition is not met although no limit is
        // set.
        g.Round(false);
        Assert.Equal("Green", Key(g.Drop()));
        var grid = g.level.currentGrid!;
        var match = new MatchInfo([grid.GetCellAt(0, 0)!], null, null, null);
        // The match is announced while the red piece beside it is still alive, and its hp falls to
        // 0 only afterwards. The next round must still count the piece as destroyed by that swap;
        // the round after it drops red again.
        ModelBinder.OnPropChanged("OnSwitchMatch", new List<MatchInfo> { match });
        grid.GetCellAt(0, 1)!.element!.hp = 0;
        g.Round(true);
        Assert.Equal("Green", Key(g.Drop()));
        g.Round(true);
        Assert.Equal("Red", Key(g.Drop()));
    }

    [Theory]
    [InlineData(true, "Red")]
    [InlineData(false, "Green")]
    public void WithContinuedEliminationASideHitStopsItsPieceUntilTheBoardRests(bool gridStable, string nextRound)
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionElim":[{"element":{{Red}},"continuesElimStop":true}]}"""),
            picture: ["G..", "brb"]);
        g.Round(true);
        Assert.Equal("Red", Key(g.Drop()));
        var hit = g.level.currentGrid!.GetCellAt(0, 1)!;
        hit.element!.hp = 0;
        // Here the block starts within the running round: red dropped just before the message and
        // Green comes just after it.
        ModelBinder.OnPropChanged("OnStartSideEliminate", new List<CellModel> { hit });
        Assert.Equal("Green", Key(g.Drop()));
        // Only this message lifts the block. Without it a new swap round alone still gives Green.
        if (gridStable) ModelBinder.OnPropChanged("OnGridStable", null);
        g.Round(true);
        Assert.Equal(nextRound, Key(g.Drop()));
    }

    [Fact]
    public void KeepDropsTheGoalPieceWheneverNoneIsOnTheBoard()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionKeep":[{"element":{{Red}}}]}"""),
            targets: """{"type":3,"subType":1,"color":1,"num":5}""");
        // The keep condition also works in a round without a swap, unlike the elimination
        // condition.
        g.Round(false);
        Assert.Equal("Red", Key(g.Drop()));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(11, true)]
    public void KeepFollowsThePaceOfTheMoves(int movesLeft, bool met)
    {
        // One note is already on the board, which satisfies minOnBoard, so the pace has to decide.
        // With 2 of 10 notes collected, 20 moves left means none spent and the condition is not
        // met; 11 left means nine spent, and it is.
        using var g = new GenerationLevel(Manager(
            $$"""{"generatorID":1,{{DefaultOf(Green)}},"geneConditionKeep":[{"element":{"type":6,"color":1},"minOnBoard":1,"expectedMoves":[5]}]}"""),
            targets: """{"type":3,"subType":6,"color":1,"num":10}""", picture: ["G", "n"], moves: 20,
            legend: BoardFixture.Legend(('n', """{"element":{"type":6,"subType":1}}""")));
        g.level.targets[0].AddNumElim(2);
        g.level.moves = movesLeft;
        g.Round(false);
        Assert.Equal(met, g.Drop()!.type == ElementType.MusicNote);
    }

    /// <summary>
    /// The switch is spelled out because a C# bool would print as "True", which is not valid JSON.
    /// </summary>
    static string Carpet(string rolls, bool stop)
        => Manager($$"""{"generatorID":1,{{DefaultOf(Green)}},"geneRedCarpetRolls":true}""", "\"minRedCarpetOnBoard\":30,\"continuesRedCarpetRollsStop\":" + (stop ? "true" : "false")) + rolls;

    [Fact]
    public void RedCarpetRollsDropUntilTheCarpetTotalReachesTheMinimum()
    {
        // Twelve carpet cells and the type 39 piece stay below the minimum of 30. One dropped roll
        // lifts the total far enough for the second drop to be Green.
        using var g = new GenerationLevel(Carpet("", false), picture: ["G.....", "cccccc", "cccccc", "o....."], legend: CarpetLegend);
        QDRuna.Board.Engine.Instance.ChangeState(EngineState.RoundEnded);
        g.Round(false);
        Assert.Equal("RedCarpetRolls:None:0 Green", $"{Key(g.Drop())} {Key(g.Drop())}");
    }

    [Fact]
    public void WithTheStopSwitchNoRollDropsOnceTheGoalIsCovered()
    {
        // Twelve carpet cells are still below 30, but they cover the goal of 5, and with the
        // switch on that is enough to stop the rolls.
        using var g = new GenerationLevel(Carpet("", true), targets: """{"type":2,"subType":5,"num":5}""",
            picture: ["G.....", "cccccc", "cccccc", "......"], legend: CarpetLegend);
        QDRuna.Board.Engine.Instance.ChangeState(EngineState.RoundEnded);
        g.Round(false);
        Assert.Equal("Green", Key(g.Drop()));
    }

    static readonly IReadOnlyDictionary<char, string?> CarpetLegend = BoardFixture.Legend(
        ('c', """{"addition":{"type":5}}"""), ('o', """{"element":{"type":39}}"""));
}
