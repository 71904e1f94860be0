/*
 * Checks the reading and writing of level files: the shipped levels must survive a round trip
 * unchanged, and small hand-made texts probe defaults, key order, limits and refusals.
 * LevelConfig.TryRead returns null for a level it refuses, while some lesser errors are logged and
 * repaired so that the level still loads. Seeds come either inside the level or from a separate
 * table through SetSeeds. Read and Grid splice JSON fragments into a minimal valid level, and log
 * captures count the messages a bad value causes.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Level;

public sealed class LevelFileTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    const string Seed = """{"id":1,"grids":[{"id":0,"startRow":0,"startCol":0,"rowSpan":1,"colSpan":1,"cells":[{}]}]}""";

    /// <summary>
    /// The members are pasted straight after the targets, so a fragment must bring its own leading
    /// comma. An empty fragment gives the smallest level these tests read.
    /// </summary>
    static LevelConfig Read(string members) => LevelConfig.TryRead($$"""{"id":9,"moves":20,"targets":[{"type":7}]{{members}}}""")!;

    /// <summary>
    /// The test framework calls this static member without a test instance, so it makes and
    /// disposes a runtime of its own to list the files.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        using var fw = new FrameworkRuntime();
        var data = new TheoryData<string>();
        foreach (var (path, _) in fw.Runtime.Resources.LoadAllText("LevelData/Level")) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void ShippedLevelsRoundTripByteForByte(string path)
    {
        var text = fw.Runtime.Resources.LoadText(path)!;
        var level = LevelConfig.TryRead(text);
        Assert.NotNull(level);
        Assert.Equal(text, level!.GetJsonData());
        // A level without inline seeds must find them in its own table, looked up by id; either
        // way a board can then be built from seed 1.
        if (level.seeds == null)
            Assert.True(level.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{level.id}_Seed"))?.Get("seeds")),
                $"level {level.id} has neither seeds nor a seed table");
        Assert.NotNull(LevelModel.Create(level, 1));
    }

    /// <summary>A seed table ships twice, as the pack's table and as the resource the release build reads: both the same.</summary>
    [Fact]
    public void EverySeedTableResourceMatchesThePackTable()
    {
        var tables = fw.Runtime.Resources.LoadAllText("LevelData/LevelSeed");
        Assert.NotEmpty(tables);
        foreach (var (path, text) in tables)
        {
            // Cuts the fixed start and end off the file name: Level30_Seed gives 30, and the
            // matching resource is then seeds_30.
            var id = Path.GetFileName(path)["Level".Length..^"_Seed".Length];
            Assert.Equal(text, fw.Runtime.Resources.LoadText("GameConfig/seeds_" + id));
        }
    }

    [Fact]
    public void SeveralLevelsAreShipped() => Assert.True(ShippedLevels().Count >= 4);

    [Fact]
    public void AbsentKeysTakeTheirDefaults()
    {
        var level = Read("");
        Assert.Equal([1000, 3000, 7000], level.starScores);
        Assert.True(level.keepBombsToNextBoard);
        Assert.False(level.isShowDirection);
        Assert.Equal(0, level.dataVersion);
        // A file without the key reads as version 0, whereas a config made in code starts at 1.
        Assert.Equal(1, new LevelConfig().dataVersion);
        Assert.Empty(level.diffConfigs);
        Assert.Null(level.seeds);
    }

    [Fact]
    public void TheWriterOrdersItsKeysAndLeavesDefaultsOut()
    {
        var level = Read(""","dataVersion":3,"keepBombsToNextBoard":false,"isShowDirection":true,"props":["spoon","ADD5MOVES"],"startProps":["doubleplane"],"items":[2],"seeds":[""" + Seed + "]");
        // Booster names are read in any case and written in their declared spelling. The star
        // scores are written even at their defaults, and the empty cell of the seed comes back
        // with its enable flag spelled out.
        Assert.Equal("""{"id":9,"moves":20,"starScores":[1000,3000,7000],"targets":[{"type":7,"subType":0,"color":0}],"items":[2],"isShowDirection":true,"keepBombsToNextBoard":false,"seeds":[{"id":1,"grids":[{"id":0,"startRow":0,"startCol":0,"rowSpan":1,"colSpan":1,"cells":[{"enable":true}]}],"generators":[],"collR":[]}],"props":["Spoon","Add5Moves"],"startProps":["DoublePlane"],"dataVersion":3}""",
            level.GetJsonData());
        // These three keys are written even when they are empty or 0, unlike the flags, which
        // disappear at their defaults.
        Assert.EndsWith("\"props\":[],\"startProps\":[],\"dataVersion\":0}", Read("").GetJsonData());
    }

    [Fact]
    public void GoalsOfTypeZeroDisappear()
    {
        // A goal without a type counts as type 0, so both entries are dropped and the level is
        // still accepted.
        var level = LevelConfig.TryRead("""{"id":9,"moves":20,"targets":[{"type":0},{"nothing":true}]}""")!;
        Assert.Empty(level.targets);
        Assert.Contains("\"targets\":[]", level.GetJsonData());
    }

    /// <summary>The level editor saves through the writer: whatever it writes, the reader takes back.</summary>
    [Fact]
    public void ALevelWithoutGoalsIsWrittenAsTheReaderReadsIt()
    {
        var written = new LevelConfig { id = 4, moves = 12 }.GetJsonData();
        var back = LevelConfig.TryRead(written);
        Assert.NotNull(back);
        Assert.Empty(back!.targets);
        // The comparison starts from the level as read back, so it shows that a further read and
        // write changes nothing.
        Assert.Equal(back.GetJsonData(), LevelConfig.TryRead(back.GetJsonData())!.GetJsonData());
    }

    static string Grid(string members, string cells = "{}")
        => $$""","seeds":[{"id":1,"grids":[{"id":0{{members}},"cells":[{{cells}}]}]}]""";

    /// <summary>Spans far past any board, grids that do not start at 0, 0, and booster lists that are no member names.</summary>
    [Theory]
    [InlineData(""","startRow":0,"startCol":0,"rowSpan":65536,"colSpan":65536""")]
    [InlineData(""","startRow":0,"startCol":0,"rowSpan":101,"colSpan":1""")]
    [InlineData(""","startRow":0,"startCol":0,"rowSpan":-1,"colSpan":1""")]
    [InlineData(""","startRow":1,"startCol":0,"rowSpan":1,"colSpan":1""")]
    [InlineData(""","startRow":0,"startCol":2,"rowSpan":1,"colSpan":1""")]
    public void GridsOutsideTheLimitsRefuseTheirLevel(string members)
    {
        // Logging is switched on before the capture so that the refusal can be counted: one line
        // for one bad level. A grid of 101 rows is already too large, a negative span is refused
        // too, and a start other than 0, 0 is enough by itself.
        fw.EnableLog();
        using var log = new LogCapture("[LevelConfig] level 9 refused");
        Assert.Null(LevelConfig.TryRead($$"""{"id":9,"moves":20,"targets":[]{{Grid(members)}}}"""));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The usual enum parsing accepts numbers and comma lists, so "3" or "Spoon,Cross" would pass
    /// it. These texts must refuse the whole level instead.
    /// </summary>
    [Theory]
    [InlineData("\"props\":[\"3\"]")]
    [InlineData("\"props\":[\"99\"]")]
    [InlineData("\"props\":[\"Spoon,Cross\"]")]
    [InlineData("\"startProps\":[\"2\"]")]
    public void BoosterListsTakeMemberNamesOnly(string members)
        => Assert.Null(LevelConfig.TryRead($$"""{"id":9,"moves":20,"targets":[],{{members}}}"""));

    [Fact]
    public void APieceFarLargerThanAnyBoardCoversOneCell()
    {
        fw.EnableLog();
        using var log = new LogCapture("lies outside 1 to");
        var level = Read(Grid(""","startRow":0,"startCol":0,"rowSpan":1,"colSpan":1""", """{"element":{"type":1,"rowSpan":20000,"colSpan":20000}}"""));
        var element = level.seeds![0].grids[0].cells[0][0]!.element!;
        Assert.Equal((1, 1), (element.rowSpan, element.colSpan));
        // Row span and column span are reported separately, and both fall back to 1. The piece is
        // kept, in contrast to an oversized grid, which costs the whole level.
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// The id, the moves and the targets are all required; an unknown booster name or a seed
    /// without grids also refuses the level.
    /// </summary>
    [Theory]
    [InlineData("""{"moves":20,"targets":[]}""")]
    [InlineData("""{"id":9,"targets":[]}""")]
    [InlineData("""{"id":9,"moves":20}""")]
    [InlineData("""{"id":9,"moves":20,"targets":[],"props":["Hammer"]}""")]
    [InlineData("""{"id":9,"moves":20,"targets":[],"seeds":[{"id":1}]}""")]
    [InlineData("not a level")]
    public void UnreadableLevelsAreRefused(string text) => Assert.Null(LevelConfig.TryRead(text));

    [Theory]
    [InlineData("3:101,102;6:103,104,105;106", "3:101,102;6:103,104,105;106", 3)]
    [InlineData("0:1,2;-1:3", "1,2;3", 2)]
    [InlineData("1,2,", "1,2", 1)]
    [InlineData("3:1;;5;", "3:1;5", 2)]
    [InlineData("", "", 0)]
    public void DiffTextsAreRebuiltFromTheirSegments(string diff, string written, int segments)
    {
        // The space before the closing quotes keeps the JSON's own last quote apart from the
        // literal's delimiter.
        var level = Read($$""","diff":"{{diff}}" """);
        Assert.Equal(segments, level.diffConfigs.Count);
        var text = level.GetJsonData();
        // Empty segments and trailing commas vanish, and a limit of 0 or less is dropped while its
        // seeds stay: 0:1,2;-1:3 becomes 1,2;3.
        Assert.Equal(written, level.DiffConf);
        Assert.Equal(written.Length > 0, text.Contains("\"diff\":\"" + written + "\""));
    }

    [Fact]
    public void ABadDiffTextIsLoggedAndTheLevelPlaysWithoutSegments()
    {
        fw.EnableLog();
        using var log = new LogCapture("without difficulty segments");
        // One unreadable seed discards the whole text, including the sound segment 2.
        var level = Read(""","diff":"3:1,a;2" """);
        Assert.Empty(level.diffConfigs);
        Assert.Equal("", level.DiffConf);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void SeedsFromASeedTableAndRepeatedIds()
    {
        fw.EnableLog();
        using var log = new LogCapture("appears 2 times");
        var level = Read("");
        Assert.True(level.SetSeeds(Board.BoardFixture.Json($"[{Seed},{Seed}]")));
        // Of two seeds with the same id the later one is found.
        Assert.Same(level.seeds![1], level.GetSeedConfigById(1));
        Assert.Single(log.Lines);
        Assert.False(level.SetSeeds(Board.BoardFixture.Json("""[{"id":1}]""")));
        // A table that cannot be read also clears the seeds that were set before it.
        Assert.Null(level.seeds);
    }
}
