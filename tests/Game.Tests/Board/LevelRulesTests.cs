/*
 * Checks rules whose outcome depends on data from outside the board: the settings table, the level
 * record, the generation config, the bonus tables and the creation table. A test writes or builds
 * that data first, then creates the model that reads it. The runtimes and fixtures are held by
 * using declarations, so they are torn down even when an assertion fails.
 */
using Game.Tests.App;
using Game.Tests.Board.Generation;
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board;

/// <summary>Game rules that read the level settings, the level file or a table.</summary>
public sealed class LevelRulesTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AColourBombTakesBombHitsOnlyWhenTheSettingsSaySo(int setting, bool reached)
    {
        using var rt = new ConfigRuntime();
        // The table has to be written before Init, which loads it. The key must match the spelling
        // the settings reader looks up.
        rt.WriteTable(LevelSetConfig.TABLE_NAME, "{\"LevelSetConf\":{\"IsColorBombTirggerByBomb\":{\"Value\":" + setting + "}}}");
        LevelSetConfig.Current.Init();

        Assert.Equal(reached, ElementModel.CreateBomb(BombType.Color, ElementColor.None).isElimByBomb);
        // The setting affects the colour bomb alone here; a horizontal bomb takes the hit with
        // either value.
        Assert.True(ElementModel.CreateBomb(BombType.Horizontal, ElementColor.None).isElimByBomb);
    }

    [Fact]
    public void BorderHitsStayInTheirAttempt()
    {
        using var fw = new FrameworkRuntime();
        var config = BoardFixture.Level("""{"type":3,"subType":1,"color":1,"num":5}""",
            grids: BoardFixture.GridJson(["r", "b"], extra: """ "borders":{"1":{"0":{"isSteady":false,"hp":2}}} """));
        var first = LevelModel.Create(config, 1)!;
        first.SetCurrentGrid(0);
        var border = first.currentGrid!.GetBorder(1, 0)!;
        border.Hp -= 1;

        // Created after the hit and from the same config, so a hit written into the shared record
        // would show up here as 1. The serialized config is checked for the same reason.
        var second = LevelModel.Create(config, 1)!;
        second.SetCurrentGrid(0);
        Assert.Equal(1, border.Hp);
        Assert.Equal(2, second.currentGrid!.GetBorder(1, 0)!.Hp);
        Assert.Contains("\"hp\":2", config.GetJsonData());
    }

    /// <summary>
    /// A limit of 0 means cups drop without limit, and then the cupcake shows no layers. With a
    /// limit of 5 its 2 hits count as two layers.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    public void ACupcakeCountsNoLayersWhenCupsDropWithoutLimit(int cupLimit, int layers)
    {
        const string cup = """{"type":3}""";
        using var g = new GenerationLevel(GenerationLevel.Manager(
            $$"""{"generatorID":1,{{GenerationLevel.DefaultOf(GenerationLevel.Red)}},"geneConditionElim":[{"element":{{cup}},"maxSpawnTotal":{{cupLimit}}}]}"""),
            picture: ["G", "c"], legend: BoardFixture.Legend(('c', """{"element":{"type":3,"hp":2}}""")));
        g.manager!.InitUnlimiteJelly(g.level.currentGrid!);

        g.level.currentGrid!.GetCellAt(0, 0)!.GetLayerInfo(out int count, out bool hasLayer);

        Assert.Equal((layers, layers > 0), (count, hasLayer));
    }

    [Fact]
    public void TheBonusTablesReadTwiceHoldEachRowOnce()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var bonus = BonusDataManager.Instance;
        bonus.Init();
        var skins = bonus.BonusSkin.Count;
        var birds = bonus.BirdWeight.Count;
        // The second Init must replace the rows, not append to them. The check that both counts
        // are above zero keeps two empty tables from passing as equal.
        bonus.Init();

        Assert.True(skins > 0 && birds > 0);
        Assert.Equal((skins, birds), (bonus.BonusSkin.Count, bonus.BirdWeight.Count));
    }

    [Fact]
    public void AnEmptyCreationTableAnswersNone()
    {
        using var fw = new FrameworkRuntime();
        var table = new Platform.GameObject("table").AddComponent<ElementCreateConfig>();

        // With no rows there is no first row to fall back on, so the lookups answer null.
        Assert.Null(table.GetElementCreateConfig("Jelly"));
        Assert.Null(table.GetBornConfig(ElementModel.CreateJelly(ElementColor.Red), 0));
        Assert.Null(table.GetTargetCreateConfig(TargetType.None));
        Assert.Null(table.GetTargetCollectConfig(CollectionType.None));
    }

    [Fact]
    public void AKindWithoutACreationRowGetsTheFirstRowAndIsNamedOnce()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        var table = new Platform.GameObject("table").AddComponent<ElementCreateConfig>();
        table.elementCreateConfigs.AddRange([new CreateConfig { createName = "Jelly" }, new CreateConfig { createName = "Bomb" }]);
        var warnings = new List<string>();
        // The prefix filter drops unrelated log lines, and the lock guards the list because a sink
        // may be called from another thread. The delegate is kept in a variable so that the same
        // instance can be removed again.
        Action<Platform.LogLevel, string> sink = (level, line) => { if (line.StartsWith("[ElementCreateConfig]")) lock (warnings) warnings.Add(line); };
        Platform.Log.AddSink(sink);
        try
        {
            Assert.Equal("Bomb", table.GetElementCreateConfig("Bomb")!.createName);
            Assert.Equal("Jelly", table.GetElementCreateConfig("Waffle")!.createName);
            // Asks for the same missing kind again: it gets the same fallback row but adds no
            // second warning. Two missing names therefore make two lines.
            Assert.Equal("Jelly", table.GetElementCreateConfig("Waffle")!.createName);
            Assert.Equal("Jelly", table.GetElementCreateConfig("Stone")!.createName);
        }
        finally { Platform.Log.RemoveSink(sink); }
        Assert.Equal(2, warnings.Count);
        Assert.Contains("Waffle", warnings[0]);
        Assert.Contains("Stone", warnings[1]);
    }
}

