/*
 * Checks the default condition of the item generator manager: which weights it draws from, and how
 * goals, limits, runs of one colour, doors, clocks and pair drops change them. The helpers compose
 * a generator's JSON, GenerationLevel builds the level, and Round must then be called before
 * pieces are requested, since it sets the generators up. Round(true) also announces a successful
 * swap, which drives the pair drop's activation. Drops requests pieces directly from the manager
 * and turns them into text keys; the column matters, because runs of a colour are tracked per
 * cell.
 */
using QDRuna;
using QDRuna.Actions;
using QDRuna.Board;
using static Game.Tests.Board.Generation.GenerationLevel;

namespace Game.Tests.Board.Generation;

public sealed class DefaultConditionTests
{
    const string RedGoal = """{"type":3,"subType":1,"color":1,"num":5}""";
    const string SharedRedBlue = "\"weightedItems\":[{\"element\":" + Red + ",\"weight\":1000},{\"element\":" + Blue + ",\"weight\":1000}]";

    static string Weights(int mode, params (string element, int weight)[] entries) => LimitedWeights(mode, "", entries);

    /// <summary>
    /// The limits fill geneConditionDefault and the entries fill generatorWeights. The result is a
    /// run of members without braces, to be placed inside a generator object.
    /// </summary>
    static string LimitedWeights(int mode, string limits, params (string element, int weight)[] entries)
        => "\"geneConditionDefault\":[" + limits + "],\"generatorWeights\":{\"mode\":" + mode + ",\"elemWeights\":["
            + string.Join(",", entries.Select(e => "{\"element\":" + e.element + ",\"weight\":" + e.weight + "}")) + "]}";

    /// <summary>
    /// Builds a whole generator object with id 1, unlike the two helpers above. The rate is what
    /// remains of red's weight in percent: 50 halves it, 0 removes it.
    /// </summary>
    static string Reducing(int rate, params (string element, int weight)[] entries)
        => "{\"generatorID\":1," + LimitedWeights(0, "{\"element\":" + Red + ",\"reductionRate\":" + rate + "}", entries) + "}";

    /// <summary>
    /// Index 1 is the first configured generator, as slots count from 1.
    /// </summary>
    static GenerateConditionDefault Condition(GenerationLevel g) => g.manager!.generators[1]!.conditionDefault!;

    /// <summary>
    /// All n requests go to one cell, so the run limit applies within a single call. Keys contain
    /// no spaces, which lets callers split the result again.
    /// </summary>
    static string Drops(GenerationLevel g, int n, int col = 0)
        => string.Join(" ", Enumerable.Range(0, n).Select(_ => Key(g.manager!.GenerateElementModel(1, new GridPosition(1, col)))));

    static int Count(string drops, string key) => drops.Split(' ').Count(d => d == key);

    [Theory]
    [InlineData(1, "Red:500 Blue:1000")]
    [InlineData(0, "Red:500")]
    [InlineData(2, "")]
    public void OwnWeightsFollowTheirMode(int mode, string expected)
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{Weights(mode, (Red, 500))}}}""", SharedRedBlue));
        // Mode 1 lays the own entries over the shared list, so red falls from 1000 to 500 and blue
        // keeps 1000. Mode 0 uses the own entries alone, and mode 2 leaves the list empty, so
        // nothing can drop.
        Assert.Equal(expected, string.Join(" ", Condition(g).selfElementWeights.Select(e => $"{e.prototype.color}:{e.weight}")));
        g.Round(false);
        Assert.Equal(mode == 2, g.Drop() == null);
    }

    [Fact]
    public void WithoutOwnWeightsTheSharedListIsUsed()
    {
        // The generator has no generatorWeights member here, and that absence is what makes it
        // fall back to the shared list.
        using var g = new GenerationLevel(Manager("""{"generatorID":1,"geneConditionDefault":[]}""", SharedRedBlue));
        Assert.Equal("Red Blue", string.Join(" ", Condition(g).selfElementWeights.Select(e => e.prototype.color)));
    }

    [Theory]
    [InlineData(50, 0.28, 0.39)]
    [InlineData(0, 0, 0)]
    public void AReductionComesIntoForceOnceTheGoalIsShownComplete(int rate, double minShare, double maxShare)
    {
        using var g = new GenerationLevel(Manager(Reducing(rate, (Red, 1000), (Blue, 1000))),
            targets: RedGoal);
        g.Round(false);
        Assert.InRange(Count(Drops(g, 400), "Red") / 400.0, 0.4, 0.6);
        ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelTargetSatisfied), g.level.targets[0]);
        // The same goal is announced twice to show that the reduction is applied once. At rate 50
        // red weighs 500 against 1000, a share of about 0.33; halving it again would give 250 of
        // 1250, or 0.2, below the accepted range.
        ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelTargetSatisfied), g.level.targets[0]);
        // Spreading the requests over 50 columns keeps long runs at one cell from distorting the
        // share.
        var after = Enumerable.Range(0, 2000).Select(i => Key(g.manager!.GenerateElementModel(1, new GridPosition(1, i % 50)))).ToList();
        Assert.InRange(after.Count(d => d == "Red") / 2000.0, minShare, maxShare);
        Assert.DoesNotContain("none", after);
    }

    [Fact]
    public void AGoalOfAnotherKindChangesNoWeight()
    {
        // The goals are a blue jelly and a goal of type 4. If either one matched red, the rate of
        // 0 would leave the only piece without weight and the drop would be "none".
        using var g = new GenerationLevel(Manager(Reducing(0, (Red, 1000))),
            targets: """{"type":3,"subType":1,"color":2,"num":5},{"type":4,"subType":1,"num":5}""");
        g.Round(false);
        foreach (var target in g.level.targets) ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelTargetSatisfied), target);
        Assert.Equal("Red", Key(g.Drop()));
    }

    [Fact]
    public void ATotalLimitStopsThePieceAfterItsLastDropInTheLevel()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultWith("""{"element":{"type":1,"color":1},"maxSpawnTotal":10}""", Red, Green)}}}"""));
        int reds = 0;
        for (int round = 0; round < 10; round++)
        {
            g.Round(true);
            // Each round uses a new column, so no run carries over from the round before. Of 100
            // requests exactly 10 may be red, which shows that the total survives the start of a
            // new round.
            reds += Count(Drops(g, 10, round), "Red");
        }
        Assert.Equal(10, reds);
    }

    [Theory]
    [InlineData("bb.", false)]
    [InlineData("b..", true)]
    public void PerRoundAndOnBoardLimitsHold(string row, bool blueDrops)
    {
        // Red is capped at two per round and blue at two on the board. Green has no limit, so
        // there is still something to drop when both are exhausted.
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultWith(
            """{"element":{"type":1,"color":1},"maxSpawnPerRound":2},{"element":{"type":1,"color":2},"maxLimit":2}""", Red, Blue, Green)}}}"""),
            picture: ["G..", row]);
        // Two blues in the lower row already reach maxLimit and block blue; one blue still leaves
        // room.
        g.Round(false);
        var drops = Drops(g, 60);
        Assert.Equal(2, Count(drops, "Red"));
        Assert.Equal(blueDrops, Count(drops, "Blue") > 0);
        // A new setup, even without a swap, clears the per-round count, so red gets its two drops
        // again.
        g.Round(false);
        Assert.Equal(2, Count(Drops(g, 60), "Red"));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(",\"maxSpawnTotal\":99999", true)]
    [InlineData(",\"maxSpawnTotal\":20", false)]
    public void AJellyWithoutATotalLimitIsAnUnlimitedColour(string limit, bool unlimited)
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{DefaultWith("{\"element\":" + Green + limit + "}", Green, Red)}}}"""));
        // A total of 99999 counts as no limit, while 20 takes green out of the set. Red has no
        // limit entry and therefore always belongs to it.
        g.manager!.InitUnlimiteJelly(g.level.currentGrid!);
        Assert.Equal(unlimited, g.manager.countUnlimitedJelly.Contains(ElementColor.Green));
        Assert.Contains(ElementColor.Red, g.manager.countUnlimitedJelly);
    }

    [Fact]
    public void AfterFiveDropsOfOneColourAtACellThatColourWeighsOneThere()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{Weights(0, (Red, 1_000_000), (Blue, 1000))}}}"""));
        g.Round(false);
        // Red outweighs blue by 1000 to 1 until its fifth drop in a row. It then weighs 1 against
        // 1000, so blue comes sixth, which ends the run and gives red its full weight back.
        Assert.Equal("Red Red Red Red Red Blue Red", Drops(g, 7));
        // Column 1 has no run of its own yet, so red still has its full weight there.
        Assert.Equal("Red", Drops(g, 1, col: 1));
    }

    [Fact]
    public void ARunLimitedColourWeighsOneEvenWhenItsWeightIsReducedToNothing()
    {
        using var g = new GenerationLevel(Manager(Reducing(0, (Red, 1000))),
            targets: RedGoal);
        using var log = new Game.Tests.Framework.LogCapture("should never be there? GetRandomElementModelByWeights");
        g.Round(false);
        Assert.Equal("Red Red Red Red Red", Drops(g, 5));
        ModelBinder.OnPropChanged(nameof(ModelPropKey.LevelTargetSatisfied), g.level.targets[0]);
        // The goal has cut red's weight to 0, but after five reds at column 0 the run rule sets it
        // to 1, so red is still drawn there.
        Assert.Equal("Red Red", Drops(g, 2));
        Assert.Empty(log.Lines);
        // Column 1 has no run, so the weight stays 0, nothing can be drawn and the captured
        // message is logged.
        Assert.Equal("none", Drops(g, 1, col: 1));
        Assert.NotEmpty(log.Lines);
    }

    [Theory]
    [InlineData("G.", false)]
    [InlineData("Gd", true)]
    public void AGenericKeyDropsKeysOfTheSharedColoursOnlyWhileADoorIsOnTheBoard(string row, bool keys)
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{Weights(0, ("""{"type":34}""", 1000), (Green, 1000))}}}"""),
            picture: [row, ".."], legend: BoardFixture.Legend(('d', """{"element":{"type":33}}""")));
        g.Round(false);
        // One request per column means that no run builds up, so green is never held back in
        // favour of keys.
        var drops = Enumerable.Range(0, 200).Select(i => g.manager!.GenerateElementModel(1, new GridPosition(1, i))!).ToList();
        var keyColors = drops.Where(e => e.type == ElementType.Key).Select(e => e.color).Distinct().ToList();
        Assert.Equal(keys, keyColors.Count > 0);
        Assert.All(keyColors, c => Assert.Contains(c, g.manager!.weightedItems.SharedColors));
        // The key entry names no colour, so the colour is chosen at each drop; more than two
        // different ones rule out a fixed choice.
        if (keys) Assert.True(keyColors.Count > 2);
    }

    [Fact]
    public void OnceTheMovesFallBelowTheClocksNoClockDrops()
    {
        using var g = new GenerationLevel(Manager($$"""{"generatorID":1,{{Weights(0, ("""{"type":28}""", 1000), (Green, 1000))}}}"""));
        g.Round(false);
        // Drops returns one string, so this is a substring search; it finds the clock's key, which
        // also holds a colour and a subtype.
        Assert.Contains("Clock", Drops(g, 40));
        EventManager.ExecuteEvent(LevelModel.MOVES_LESSTHAN_CLOCK);
        Assert.DoesNotContain("Clock", Drops(g, 200));
    }

    /// <summary>
    /// The multiDrop settings go into the manager beside its generators, not into the generator
    /// itself. Four equally weighted colours make it very unlikely that 30 drops pair up by chance.
    /// </summary>
    static string PairDrop(string multiDrop, string extraWeight = "")
        => Manager($$"""{"generatorID":1,{{DefaultOf(Red, Blue, Green, """{"type":1,"color":4}""")}}{{extraWeight}}}""", "\"multiDrop\":" + multiDrop);

    /// <summary>Whether the drops come two of a kind; a last drop without its partner yet is not judged.</summary>
    static bool Paired(IReadOnlyList<string> jellies) => Enumerable.Range(0, jellies.Count / 2).All(i => jellies[2 * i] == jellies[2 * i + 1]);

    [Fact]
    public void InAPairDropRoundJelliesComeTwoOfAKindAndOtherPiecesAreNotRepeated()
    {
        using var g = new GenerationLevel(Manager(
            $$"""{"generatorID":1,{{Weights(0, (Red, 1000), (Blue, 1000), (Green, 1000), ("""{"type":2,"subType":1,"color":1}""", 1000))}}}""",
            "\"multiDrop\":{\"initCount\":[1],\"minInterval\":1,\"maxInterval\":1,\"maxSpawnPerRound\":50}"));
        for (int round = 0; round < 3; round++)
        {
            g.Round(true);
            var drops = Enumerable.Range(0, 30).Select(i => Key(g.manager!.GenerateElementModel(1, new GridPosition(1, i)))).ToList();
            // A bomb can fall between the two jellies of a pair, so bombs are taken out before the
            // pairs are compared.
            var jellies = drops.Where(d => !d.StartsWith("Bomb")).ToList();
            Assert.True(Paired(jellies), string.Join(" ", drops));
            Assert.Contains(drops, d => d.StartsWith("Bomb"));
            // A single repeated colour would also pass as paired, so at least two colours are
            // required.
            Assert.True(jellies.Distinct().Count() > 1);
        }
    }

    [Fact]
    public void PastItsRoundMaximumThePairDropStaysOffUntilTheNextSwap()
    {
        using var g = new GenerationLevel(PairDrop("{\"initCount\":[1],\"minInterval\":1,\"maxInterval\":1,\"maxSpawnPerRound\":4}"));
        g.Round(true);
        var drops = Drops(g, 40).Split(' ');
        Assert.True(Paired(drops[..4]));
        // With a maximum of 4 the first four drops are two pairs. The fifth drop is not judged;
        // the 35 after it must contain at least one unequal pair.
        Assert.False(Paired(drops[5..]));
        g.Round(true);
        Assert.True(Paired(Drops(g, 4).Split(' ')));
    }

    [Fact]
    public void AnInitialCountOfZeroPairsFromTheLevelsCreationUntilTheFirstSwap()
    {
        using var g = new GenerationLevel(PairDrop("{\"initCount\":[0]}"));
        // Setting up without a swap leaves the swap count at 0, which already matches initCount,
        // so pairing is on. The first swap then ends it.
        g.Round(false);
        Assert.True(Paired(Drops(g, 30).Split(' ')));
        g.Round(true);
        Assert.False(Paired(Drops(g, 30).Split(' ')));
    }

    [Fact]
    public void WithoutIntervalsThePairDropActivatesOnceAtItsInitialCount()
    {
        using var g = new GenerationLevel(PairDrop("{\"initCount\":[3],\"minInterval\":0,\"maxInterval\":0}"));
        var paired = new List<int>();
        for (int swap = 1; swap <= 12; swap++)
        {
            g.Round(true);
            if (Paired(Drops(g, 30).Split(' '))) paired.Add(swap);
        }
        // With both intervals at 0 no further activation is scheduled, so of twelve swaps only the
        // third has paired drops.
        Assert.Equal([3], paired);
    }

    [Fact]
    public void APairDropIsPerConditionAcrossTheCellsOfItsGenerator()
    {
        using var g = new GenerationLevel(Manager(
            $$"""{"generatorID":1,{{DefaultOf(Red, Blue, Green)}}},{"generatorID":2,{{DefaultOf(Red, Blue, Green)}}}""",
            "\"multiDrop\":{\"initCount\":[0]}"));
        g.Round(false);
        for (int i = 0; i < 10; i++)
        {
            // Requests alternate between two generators. If they shared one pending partner,
            // generator 2's drop would take the one meant for generator 1; instead column 2 still
            // gets the same piece as column 0.
            var first = Key(g.manager!.GenerateElementModel(1, new GridPosition(1, 0)));
            Key(g.manager.GenerateElementModel(2, new GridPosition(1, 1)));
            Assert.Equal(first, Key(g.manager.GenerateElementModel(1, new GridPosition(1, 2))));
            Key(g.manager.GenerateElementModel(2, new GridPosition(1, 3)));
        }
    }
}
