/*
 * Checks how a level without an item generator manager picks its pieces from the "generators" part
 * of its seed. The tests compose JSON with Seed, Kind and Custom, let GenerationLevel build a
 * level from it, and then ask that level for pieces, mainly through Drop. Random picks are judged
 * by ranges or sets of colours over many drops, not by exact sequences. Each GenerationLevel is
 * held by a using, so its level and framework are torn down when the test ends.
 */
using QDRuna.Board;
using static Game.Tests.Board.Generation.GenerationLevel;

namespace Game.Tests.Board.Generation;

public sealed class BoardGeneratorTests
{
    /// <summary>
    /// Colour weights go by position: index 0 is colour 1, so [0,0,0,7] allows only colour 4,
    /// yellow.
    /// </summary>
    static string Seed(string generators, string colorWeights = "[1000,1000,1000,1000,1000,0,0,0,0]")
        => "\"generators\":[" + generators + "],\"levelGenerator\":{\"colorWeight\":" + colorWeights + "}";

    /// <summary>
    /// The text in more is pasted inside the object right after the weight, so it has to start with
    /// its own comma.
    /// </summary>
    static string Kind(int type, int weight = 1, string more = "") => $"{{\"type\":{type},\"weight\":{weight}{more}}}";

    static string Custom(params int[] weights) => ",\"useCustom\":true,\"colorWeight\":[" + string.Join(",", weights) + "]";

    /// <summary>
    /// Row 1, column 0 is the G cell of the default two-row picture, whose first line is the upper
    /// row.
    /// </summary>
    static ElementModel? Drop(GenerationLevel g) => g.level.GenerateElement(new GridPosition(1, 0));

    [Fact]
    public void ARhythmGeneratorMakesOnePieceInEachOfItsRounds()
    {
        using var g = new GenerationLevel(Seed("""{"id":1,"elements":[{"type":1,"weight":1}],"loopRound":3,"loopStart":2}"""));
        var made = new List<int>();
        for (int round = 0; round < 10; round++)
        {
            // The generator reads the round from this shared engine step, so it is set before the
            // requests. With loopRound 3 and loopStart 2 the active rounds are 2, 5 and 8; a
            // second piece in one round would show up as a repeated number.
            QDRuna.Board.Engine.Instance.round.step = round;
            for (int request = 0; request < 3; request++)
                if (Drop(g) != null) made.Add(round);
        }
        Assert.Equal([2, 5, 8], made);
    }

    [Fact]
    public void ASingleColourWeightGivesThatColourEveryTime()
    {
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[" + Kind(1, 1, Custom(0, 0, 5)) + "]}"));
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal(ElementColor.Green, Drop(g)!.color));
    }

    [Fact]
    public void TheColourAvoidsRepeatingThePreviousOne()
    {
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[" + Kind(1, 1, Custom(1, 1)) + "]}"));
        var colors = Enumerable.Range(0, 400).Select(_ => Drop(g)!.color).ToList();
        int repeats = colors.Zip(colors.Skip(1)).Count(p => p.First == p.Second);
        // 400 drops give 399 neighbouring pairs. Two equal weights drawn independently would
        // repeat in about half of them, so a share of at most 0.35 shows that the previous colour
        // is held back, and at least 0.1 that it is not banned.
        Assert.InRange(repeats / 399.0, 0.1, 0.35);
    }

    [Theory]
    [InlineData(99, 0, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 0, 1)]
    public void FireworksHaveTwoHitPoints(int type, int subType, int hp)
    {
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[" + Kind(type, 1, ",\"subType\":" + subType) + "]}"));
        var piece = Drop(g)!;
        Assert.Equal(((ElementType)type, subType, hp), (piece.type, piece.subType, piece.hp));
    }

    [Fact]
    public void AKindWithoutCustomColoursTakesTheLevelColourWeights()
    {
        // The kind's own [5] would give red, but useCustom is false, so it must be ignored in
        // favour of the level's yellow.
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[{\"type\":1,\"weight\":1,\"useCustom\":false,\"colorWeight\":[5]}]}",
            "[0,0,0,7]"));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(ElementColor.Yellow, Drop(g)!.color));
    }

    [Theory]
    [InlineData(",\"useCustom\":true,\"colorWeight\":[0,0,0]")]
    [InlineData(",\"useCustom\":true")]
    public void WithoutAnyColourWeightThePieceTakesAColourInUse(string colours)
    {
        // Custom weights that are all zero or absent leave nothing to draw from, so the colour
        // comes from the level's non-zero entries: index 1 (blue) and index 4 (purple).
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[" + Kind(1, 1, colours) + "]}", "[0,800,0,0,300]"));
        var colors = Enumerable.Range(0, 100).Select(_ => Drop(g)!.color).Distinct().Order().ToList();
        Assert.Equal([ElementColor.Blue, ElementColor.Purple], colors);
    }

    [Fact]
    public void TheLastGiftGeneratorOfTheListIsTheLevelsGiftGenerator()
    {
        using var g = new GenerationLevel(Seed(
            """{"id":1,"elements":[{"type":1,"weight":1}],"isGift":true},{"id":2,"elements":[{"type":2,"weight":1,"subType":1}],"isGift":true},{"id":3,"elements":[{"type":1,"weight":1}]}"""));
        Assert.Equal(2, g.level.giftGenerator!.generatorId);
        Assert.Equal(ElementType.Bomb, g.level.GenerateGiftElement()!.type);
    }

    [Fact]
    public void MakingTheLevelEasierTurnsEveryKindIntoJelliesOfItsFirstSixColours()
    {
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[" + Kind(1, 300, Custom(300, 0, 500, 0, 700, 0, 900))
            + "," + Kind(2, 200, ",\"subType\":1" + Custom(300, 0, 500, 0, 700, 0, 900)) + "]}"));
        g.level.AverageColors();
        var models = g.level.generators![0].elementModels;
        // The first kind, already a jelly, keeps its weight of 300, while the bomb becomes a jelly
        // of weight 1000.
        Assert.Equal([(ElementType.Jelly, 300), (ElementType.Jelly, 1000)], models.Select(m => (m.type, m.weight)));
        // Non-zero weights among the first six are levelled to 1000, zeros stay zero, and the
        // seventh drops from 900 to 0.
        Assert.All(models, m => Assert.Equal([1000, 0, 1000, 0, 1000, 0, 0], m.colorWeights!));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.NotEqual(ElementColor.Pink, Drop(g)!.color));
    }

    [Fact]
    public void AddingAColourFillsTheFirstUnusedOfTheFirstSix()
    {
        using var g = new GenerationLevel(Seed("{\"id\":1,\"elements\":[" + Kind(1, 1, Custom(5, 0, 5, 0)) + "," + Kind(1, 1, Custom(1, 1, 1, 1, 1, 1, 0)) + "]}"));
        g.level.AddExtraColors();
        var models = g.level.generators![0].elementModels;
        // Only the first zero is filled, so index 1 becomes 1000 and index 3 stays 0. The second
        // kind has its only zero at index 6, past the first six, and is left unchanged.
        Assert.Equal([5, 1000, 5, 0], models[0].colorWeights!);
        Assert.Equal([1, 1, 1, 1, 1, 1, 0], models[1].colorWeights!);
    }

    [Fact]
    public void WithoutAManagerGeneratorCellsDropFromTheBoardGeneratorOfTheirId()
    {
        // Id 2 is listed first on purpose: getting the cupcake proves that the lookup goes by id
        // and not by list position.
        using var g = new GenerationLevel(Seed("""{"id":2,"elements":[{"type":1,"weight":1}]},{"id":1,"elements":[{"type":3,"weight":1}]}"""));
        Assert.Null(g.manager);
        Assert.Equal(ElementType.CupCake, g.level.GenerateOneElement(g.level.currentGrid!.GetCellAt(1, 0)!)!.type);
    }
}
