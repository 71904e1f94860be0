/*
 * Reads seed settings from JSON and checks both the resulting values and the JSON written back,
 * which is often not the text that was read. Most tests go through Read, which adds their members
 * to a minimal seed with a single one-cell grid. Together they cover defaults, alternative input
 * forms, values that are normalised or dropped, and data refused with InvalidLevelDataException.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class SeedConfigTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static readonly string Grid = BoardFixture.GridJson(["."]);

    /// <summary>
    /// The members are spliced in right after the grids array, so a non-empty string must begin
    /// with a comma.
    /// </summary>
    static SeedConfig Read(string members) => new(BoardFixture.Json($$"""{"grids":[{{Grid}}]{{members}}}"""));

    [Fact]
    public void ASeedWithoutIdOrGeneratorsWritesThemBack()
    {
        var seed = Read("");
        Assert.Equal(0, seed.seedId);
        var written = seed.GetJsonData().ToString();
        Assert.StartsWith("{\"id\":0,\"grids\":[", written);
        Assert.EndsWith("\"generators\":[],\"collR\":[]}", written);
    }

    [Fact]
    public void StartBoardColourWeightsReadBothFormsAndWriteTheList()
    {
        // Colour names match whatever their case. Written back, the named form turns into a list,
        // and purple with its weight of 0 is left out.
        var byName = Read(""","initUnmatch":{"red":1000,"PURPLE":0}""").initUnmatchConf!;
        Assert.Equal([(ElementColor.Red, 1000), (ElementColor.Purple, 0)], byName.colorWeights.Select(p => (p.Key, p.Value)));
        Assert.Equal("""[{"color":1,"weight":1000}]""", byName.GetJsonData().ToString());
        Assert.Empty(Read(""","initUnmatch":[]""").initUnmatchConf!.colorWeights);
        Assert.Equal(500, Read(""","initUnmatch":[{"color":2,"weight":500}]""").initUnmatchConf!.colorWeights[ElementColor.Blue]);
    }

    /// <summary>
    /// The three cases are an unknown colour name, a colour listed twice, and a generator element
    /// without a type.
    /// </summary>
    [Theory]
    [InlineData(""","initUnmatch":{"Orange":10}""")]
    [InlineData(""","initUnmatch":[{"color":2,"weight":5},{"color":2,"weight":6}]""")]
    [InlineData(""","generators":[{"id":1,"elements":[{"weight":3}]}]""")]
    public void InvalidSeedDataIsRefused(string members) => Assert.Throws<InvalidLevelDataException>(() => Read(members));

    [Fact]
    public void ASeedWithoutGridsIsRefused()
        => Assert.Throws<InvalidLevelDataException>(() => new SeedConfig(BoardFixture.Json("""{"id":2}""")));

    [Fact]
    public void RandomCollectionSettings()
    {
        var list = Read(""","collR":[{"ToyDuck_2_1":2},{"Antique_2_2":1}],"presetCollR":[3,4,5]""");
        Assert.Equal([("ToyDuck", 2, 1, 2), ("Antique", 2, 2, 1)],
            list.collR.confList.Select(u => (u.type.ToString(), u.rowSpan, u.colSpan, u.numInConf)));
        // Preset numbers are read in pairs, so 3 and 4 form one position and the lone 5 is
        // dropped, also from the JSON written.
        Assert.Equal([new GridPosition(3, 4)], list.collR.presetCollR!);
        Assert.Contains("\"collR\":[{\"ToyDuck_2_1\":2},{\"Antique_2_2\":1}],\"presetCollR\":[3,4]", list.GetJsonData().ToString());
        var mice = Read(""","collR":{"Mice_1_1":3}""").collR.confList.Single();
        Assert.Equal((CollectionType.Mice, 3), (mice.type, mice.numInConf));
        // A span that is not a number is not refused; it reads as 0.
        Assert.Equal(0, Read(""","collR":{"ToyDuck_x_1":1}""").collR.confList.Single().rowSpan);
        // Both orders of the spans give one key, with the larger span first.
        Assert.Equal("ToyDuck_2_1", CollectionConfig.GetKeyByTypeAndSpan(CollectionType.ToyDuck, 1, 2));
        Assert.Equal("ToyDuck_2_1", CollectionConfig.GetKeyByTypeAndSpan(CollectionType.ToyDuck, 2, 1));
    }

    [Fact]
    public void GeneratorsTakeTheLevelColourWeightsUnlessCustom()
    {
        var seed = Read(""","levelGenerator":{"colorWeight":[5,5,5]},"generators":[{"id":1,"elements":[{"type":1,"weight":3,"useCustom":false,"colorWeight":[9]},{"type":2,"subType":3,"weight":1,"useCustom":true,"colorWeight":[0,0]}],"isGift":true}]""");
        var elements = seed.generators!.Single().elements!;
        // The first element is not custom, so its own 9 gives way to the level's three fives,
        // filled up with zeros to nine entries.
        Assert.Equal([5, 5, 5, 0, 0, 0, 0, 0, 0], elements[0].colorWeights!);
        // The second element asked for custom weights, but its list holds only zeros; it is
        // written as not custom and without a list.
        Assert.Equal("""{"id":1,"elements":[{"type":1,"weight":3,"useCustom":false},{"type":2,"weight":1,"subType":3,"useCustom":false}],"isGift":true}""",
            seed.generators![0].GetJsonData().ToString());
        Assert.Equal("""{"colorWeight":[5,5,5,0,0,0,0,0,0],"dropController":[]}""", seed.levelGenerator!.GetJsonData().ToString());
    }

    [Fact]
    public void FishTargetingWritesOnlyForcedKindsThatAreSet()
    {
        var finder = Read(""","fishTargetFinder":{"priorityBasedOnRemainNum":true}""").fishTargetFinder!;
        Assert.Equal("""{"priorityBasedOnRemainNum":true}""", finder.GetJsonData().ToString());
        // Before this assignment the key is absent from the JSON; afterwards the kind is written
        // as its number.
        finder.forcedElementType = ElementType.Jelly;
        Assert.Equal("""{"priorityBasedOnRemainNum":true,"forcedElementType":1}""", finder.GetJsonData().ToString());
    }
}
