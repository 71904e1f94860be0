/*
 * Checks the item generator manager as a whole: when a level has one, how a slot finds its
 * generator, what is counted, and how its configuration is read and written. GenerationLevel
 * builds the level from the manager's JSON, and SetupGenerators then has to run before a slot
 * drops anything; only the common generator works without it. Drops are read from the returned
 * pieces and from itemCounter, which keeps counts for the round and for the whole level. Pieces
 * are never placed on the board here, so what stands on it stays as pictured.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.Board;
using static Game.Tests.Board.Generation.GenerationLevel;

namespace Game.Tests.Board.Generation;

public sealed class ItemGeneratorManagerTests
{
    [Theory]
    [InlineData("""{"itemGenerators":[]}""")]
    [InlineData("""{"UseNewMethod":false}""")]
    public void WithoutTheSwitchTheLevelHasNoManager(string manager)
    {
        // The manager exists only if UseNewMethod is true; a missing member counts as false.
        using var g = new GenerationLevel("\"itemGeneratorManager\":" + manager);
        Assert.Null(g.manager);
    }

    [Fact]
    public void SlotsFollowTheConfigurationOrderNotTheIds()
    {
        using var g = new GenerationLevel(Manager(
            $$"""{"generatorID":3,{{DefaultOf(Red)}},"geneConditionKeep":[{}]},{"generatorID":1,{{DefaultOf(Blue)}}},{"generatorID":2,{{DefaultOf(Green)}}}"""));
        g.level.SetupGenerators(false, true);
        // Slot 1 is the first generator in the list, here the one with id 3.
        // IsGeneratorIdHasKeepCondition takes the configured id instead, so the two numbers must
        // not be mixed up.
        Assert.Equal(ElementColor.Red, g.Drop(1)!.color);
        Assert.Equal(ElementColor.Blue, g.Drop(2)!.color);
        Assert.True(g.manager!.IsGeneratorIdHasKeepCondition(3));
        Assert.False(g.manager.IsGeneratorIdHasKeepCondition(1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void AnIdWithoutASlotIsLoggedAndDropsNothing(int slot)
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Red)}}}"""));
        // Slots start at 1, so with a single generator 0, 2 and -1 all miss. Each miss logs this
        // message and returns null instead of throwing.
        using var log = new LogCapture("Cant find Generator with ID:" + slot);
        g.level.SetupGenerators(false, true);
        Assert.Null(g.Drop(slot));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void BeforeTheFirstSetupNothingDrops()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Red)}}}"""));
        // The configuration is valid and the slot exists; the only thing missing is the call to
        // SetupGenerators.
        Assert.Null(g.Drop());
    }

    [Fact]
    public void TheCommonGeneratorDropsPlainJelliesOfSevenColoursWithoutCounting()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Red)}}}"""));
        g.manager!.EnableCommonGenerator();
        // Slot 9 does not exist and no setup has run, yet pieces come, because the common
        // generator answers in place of the slots.
        var colors = Enumerable.Range(0, 400).Select(_ => g.manager.GenerateElementModel(9, new GridPosition(1, 0))!).ToList();
        Assert.All(colors, e => Assert.Equal((ElementType.Jelly, 0, 1), (e.type, e.subType, e.hp)));
        Assert.Equal(7, colors.Select(e => e.color).Distinct().Count());
        // These drops bypass the counter, so they cannot use up any spawn limit.
        Assert.Equal(0, g.manager.itemCounter.SpawnTotalThisRound);
    }

    [Fact]
    public void SharedColoursFollowTheWeightTable()
    {
        // Without a weightedItems member a built-in table applies, and the expected order is part
        // of the check. An empty list is different: it gives no shared colours at all.
        using (var g = new GenerationLevel(Manager("")))
            Assert.Equal([ElementColor.Blue, ElementColor.Green, ElementColor.Yellow, ElementColor.Red, ElementColor.Brown, ElementColor.Purple],
                g.manager!.weightedItems.SharedColors);
        using (var g = new GenerationLevel(Manager("", "\"weightedItems\":[]")))
            Assert.Empty(g.manager!.weightedItems.SharedColors);
        using (var g = new GenerationLevel(Manager("", "\"weightedItems\":[{\"element\":" + Red + ",\"weight\":0},{\"element\":" + Blue + ",\"weight\":5}]")))
        {
            // Red with weight 0 is not a shared colour, but its entry stays in the table, hence
            // two entries and one colour.
            Assert.Equal([ElementColor.Blue], g.manager!.weightedItems.SharedColors);
            Assert.Equal(2, g.manager.weightedItems.elemWeights.Count);
        }
    }

    [Fact]
    public void ADropCountsUpTheCountedUnderChain()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf("""{"type":1}""")}}}"""));
        g.level.SetupGenerators(false, true);
        var dropped = g.Drop()!;
        var counter = g.manager!.itemCounter;
        // The configured piece names no colour, so one is chosen at the drop, and the counter
        // holds an entry for that concrete colour.
        var concrete = counter.roundGeneCount.Keys.Single(p => p.type == ElementType.Jelly && p.color == dropped.color);
        Assert.NotNull(concrete.CountedEp);
        Assert.Equal((1, 1), (counter.GetRoundCount(concrete), counter.GetTotalCount(concrete)));
        // The same drop also counts for the entry linked through CountedEp, so one drop raises
        // both.
        Assert.Equal((1, 1), (counter.GetRoundCount(concrete.CountedEp!), counter.GetTotalCount(concrete.CountedEp!)));
        g.level.SetupGenerators(false, true);
        // A new setup clears the round count and keeps the total.
        Assert.Equal((0, 1), (counter.GetRoundCount(concrete.CountedEp!), counter.GetTotalCount(concrete.CountedEp!)));
    }

    [Fact]
    public void RedCarpetSettingsAreReadButNotWrittenBack()
    {
        var conf = new ItemGeneratorManagerConfig(BoardFixture.Json(
            """{"UseNewMethod":true,"minRedCarpetOnBoard":30,"continuesRedCarpetRollsStop":true,"itemGenerators":[{"generatorID":1,"geneRedCarpetRolls":true}]}"""));
        Assert.Equal(30, conf.MinRedCarpetOnBoard);
        var text = conf.GetJsonData().ToString();
        // The red carpet members are accepted on reading, but the written JSON leaves them out, so
        // a round trip loses them.
        Assert.DoesNotContain("RedCarpet", text);
        Assert.StartsWith("{\"UseNewMethod\":true,\"itemGenerators\":[{\"generatorID\":1}]", text);
    }

    /// <summary>
    /// The level's cap of one piece per kind ("dropController" maxIn 1) holds for the manager's drops as for the board
    /// generators', for a music note as for a cupcake: with none of the kind on the board it may come, with one or two
    /// it does not.
    /// </summary>
    [Theory]
    [InlineData(ElementType.MusicNote, 0)]
    [InlineData(ElementType.MusicNote, 1)]
    [InlineData(ElementType.MusicNote, 2)]
    [InlineData(ElementType.CupCake, 0)]
    [InlineData(ElementType.CupCake, 1)]
    [InlineData(ElementType.CupCake, 2)]
    public void The_drop_cap_of_a_kind_holds_for_the_manager(ElementType kind, int onBoard)
    {
        string piece = kind == ElementType.MusicNote ? """{"type":6,"subType":1}""" : """{"type":3}""";
        // The cap belongs to levelGenerator, which is a separate seed member beside the manager.
        // The lower row holds onBoard pieces of the kind, filled up with dots to three cells.
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultOf(Red, piece)}}}""")
                + $$""","levelGenerator":{"colorWeight":[1000],"dropController":[{"type":{{(int)kind}},"maxIn":1}]}""",
            picture: ["G..", new string('k', onBoard) + new string('.', 3 - onBoard)],
            legend: BoardFixture.Legend(('k', $$"""{"element":{{piece}}}""")));
        g.level.SetupGenerators(false, true);
        int drops = Enumerable.Range(0, 60).Count(_ => g.Drop()?.type == kind);
        // Red and the piece weigh the same, so without the cap about half of the 60 drops would be
        // of the kind. With none on the board even 60 are accepted, since the cap looks at the
        // board and these drops never reach it.
        if (onBoard == 0) Assert.InRange(drops, 1, 60);
        else Assert.Equal(0, drops);
    }
}
