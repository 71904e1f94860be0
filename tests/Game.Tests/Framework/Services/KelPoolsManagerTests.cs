/*
 * Checks how KelPoolsManager decides how many copies of each pooled prefab to preload. The helpers
 * build pool entries and small level configs, and Preload hands them to the manager and returns
 * the resulting counts by path. On a level the counts follow the pieces on the board; on the map
 * the configured counts apply. The last test runs the manager on its own entries, from mounting
 * through preloading to reusing a returned copy.
 */
using Game.Tests.Framework;
using LevelEditor;
using QDRuna;
using QDRuna.Board;
using QDRuna.Level;
using static QDRuna.GameObjectPoolManager;

namespace Game.Tests.Framework.Services;

public sealed class KelPoolsManagerTests
{
    /// <summary>
    /// Both counts start equal, so a changed countReal shows that the manager worked it out.
    /// </summary>
    static PoolObjConfig Entry(string path, PoolGroup group, int count) => new() { path = path, pGroup = group, countConfig = count, countReal = count };

    static PoolObjConfig[] LevelEntries() =>
    [
        Entry("jelly", PoolGroup.Default, 5), Entry("cake", PoolGroup.Cake, 9), Entry("door", PoolGroup.Door, 7),
        Entry("mice1", PoolGroup.MiceBox_hp1, 3), Entry("pretzel2", PoolGroup.Pretzel_hp2, 3), Entry("addition", PoolGroup.Addition, 4),
        Entry("mower", PoolGroup.Lawnmower, 2), Entry("stone", PoolGroup.Stone, 8), Entry("carpet", PoolGroup.RedCarpet, 6),
    ];

    static GridConfig Grid(params (int row, int col, ElementType type, int hp)[] pieces)
    {
        var grid = new GridConfig();
        grid.ChangeSize(6, 6);
        foreach (var (row, col, type, hp) in pieces)
            grid.cells[row][col] = new CellConfig { element = new ElementConfig(type, ElementColor.Red, hp, 0) };
        return grid;
    }

    /// <summary>
    /// Each array becomes one seed, and each grid in it one board of that seed.
    /// </summary>
    static LevelConfig Level(params GridConfig[][] seeds) => new() { seeds = [.. seeds.Select(Seed)] };

    static SeedConfig Seed(GridConfig[] grids)
    {
        var seed = new SeedConfig(Game.Tests.Board.BoardFixture.Json("""{"grids":[]}"""));
        seed.grids.AddRange(grids);
        return seed;
    }

    static Dictionary<string, int> Preload(LevelConfig level, int seedPosition = 0)
    {
        using var p = new PoolFixture();
        var manager = new Platform.GameObject("Pools").AddComponent<KelPoolsManager>();
        // The level and seed must be set before OnSceneLoad, which works out its counts from them.
        LevelEditorController.testLevelConf = level;
        LevelEditorController.testLevelSeed = seedPosition;
        manager.OnSceneLoad(PoolPlace.Level, LevelEntries());
        // ToDictionary throws on a repeated path, so the entries need distinct ones.
        return manager.GetConfig(PoolPlace.Level).ToDictionary(e => e.path, e => e.countReal);
    }

    [Fact]
    public void APlainBoardPreloadsOnlyTheDefaultGroupAtItsConfiguredCount()
    {
        var counts = Preload(Level([Grid((0, 0, ElementType.Jelly, 1))]));
        Assert.Equal(5, counts["jelly"]);
        // Groups with no piece on the board drop to 0, although their entries ask for copies.
        Assert.All(counts.Where(c => c.Key != "jelly"), c => Assert.Equal(0, c.Value));
    }

    /// <summary>
    /// Stones need two copies each whatever their hit points, so three give 6. Doors do not follow
    /// the number of pieces and keep the configured 7.
    /// </summary>
    [Theory]
    [InlineData(ElementType.CupCake, "cake", 6)]
    [InlineData(ElementType.Door, "door", 7)]
    [InlineData(ElementType.Stone, "stone", 6)]
    public void ThreePiecesSizeTheirGroup(ElementType type, string path, int expected)
    {
        var counts = Preload(Level([Grid((0, 0, type, 2), (1, 3, type, 3), (5, 5, type, 1))]));
        Assert.Equal(expected, counts[path]);
    }

    [Fact]
    public void OnlyTheFirstBoardOfTheChosenSeedCounts()
    {
        var level = Level([Grid((0, 0, ElementType.Stone, 1)), Grid((0, 0, ElementType.CupCake, 4))], [Grid((0, 0, ElementType.CupCake, 2))]);
        var first = Preload(level);
        // The cake with 4 hit points is on the second board of the seed and must not add to the
        // count.
        Assert.Equal((2, 0), (first["stone"], first["cake"]));
        var second = Preload(level, seedPosition: 1);
        Assert.Equal((0, 2), (second["stone"], second["cake"]));
    }

    [Fact]
    public void GoalsCollectionsAndFloorLayersCount()
    {
        var grid = Grid();
        grid.cells[2][2] = new CellConfig { addition = new AdditionConfig { type = AdditionType.Tiles, hp = 3 }, obstacle = new ObstacleConfig(ObstacleType.Pretzel, 2, 0) };
        grid.cells[3][3] = new CellConfig { addition = new AdditionConfig { type = AdditionType.IceLayer, hp = 1 } };
        grid.collections.Add(new CollectionConfig(Game.Tests.Board.BoardFixture.Json("""{"type":1}"""), 0, 0));
        var level = Level([grid]);
        // The carpet is only a goal and lies nowhere on the board, yet its group must still be
        // preloaded.
        level.targets.Add(new TargetConfig(ItemType.Addition, (int)AdditionType.RedCarpet, 4, ElementColor.None));
        var counts = KelPoolsManager.GroupCounts(grid, level);
        // ConfiguredCount marks a group that takes its entry's own count. The pretzel has 2 hit
        // points but counts towards Pretzel, while Pretzel_hp2 stays 0.
        Assert.Equal((3, 2, 2, 2, KelPoolsManager.ConfiguredCount, 0), (counts[PoolGroup.Tile], counts[PoolGroup.Pretzel], counts[PoolGroup.Ice],
            counts[PoolGroup.Invelop], counts[PoolGroup.RedCarpet], counts[PoolGroup.Pretzel_hp2]));
    }

    [Fact]
    public void TheMapSetsEveryEntryBackToItsConfiguredCount()
    {
        using var p = new PoolFixture();
        var manager = new Platform.GameObject("Pools").AddComponent<KelPoolsManager>();
        var map = new[] { Entry("tree", PoolGroup.Default, 4), Entry("lamp", PoolGroup.Lamp, 2) };
        // Zeroed first, so that 4 and 2 can only come from the manager restoring them.
        map[0].countReal = map[1].countReal = 0;
        manager.OnSceneLoad(PoolPlace.Map, map);
        Assert.Equal([4, 2], manager.GetConfig(PoolPlace.Map).Select(e => e.countReal));
    }

    [Fact]
    public void ALevelWithoutSeedsPreloadsConfiguredCountsAndSaysSo()
    {
        // The capture opens before the load so that it sees the message, and it ignores other
        // threads so that tests running in parallel cannot add lines.
        using var log = new LogCapture("[KelPoolsManager]", thisThreadOnly: true);
        using var p = new PoolFixture();
        p.Fw.EnableLog();
        var manager = new Platform.GameObject("Pools").AddComponent<KelPoolsManager>();
        LevelEditorController.testLevelConf = new LevelConfig { seeds = null };
        manager.OnSceneLoad(PoolPlace.Level, LevelEntries());
        Assert.Equal(LevelEntries().Select(e => e.countConfig), manager.GetConfig(PoolPlace.Level).Select(e => e.countReal));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void TheShippedManagerPoolsTheSharedPieceTemplateAndReusesItsCopies()
    {
        using var p = new PoolFixture();
        KelPoolsManager.Mount();
        // A second call must not add another manager.
        KelPoolsManager.Mount();
        var manager = Assert.IsType<KelPoolsManager>(GameObjectPoolManager.instance);
        Assert.Single(Platform.GameObject.FindObjectsOfType<KelPoolsManager>());
        LevelEditorController.testLevelConf = Level([Grid((0, 0, ElementType.Jelly, 1))]);
        // With null the manager falls back on its own entries.
        manager.OnSceneLoad(PoolPlace.Level, null);
        // One frame per entry is enough for the preload to finish, which the progress of 1
        // confirms.
        p.Runtime.RunFrames(manager.GetConfig(PoolPlace.Level).Length);

        Assert.Equal(1f, manager.preloadProgress);
        const string pieces = "Level/Elements/SpineElements";
        Assert.Equal(manager.GetConfig(PoolPlace.Level).Single(e => e.path == pieces).countConfig, manager.pools[pieces].countInactive);
        // A group that counts 0 gets no pool at all, not an empty one.
        Assert.DoesNotContain("Level/Obstacles/Pretzel", manager.pools.Keys);
        Assert.All(manager.pools.Values, pool => Assert.Equal((int)PoolPlace.Level, pool.place));

        var taken = QDRuna.App.AssetUtility.InstantiatePrefab(pieces)!;
        QDRuna.App.AssetUtility.PoolDestroy(taken, 0, false);
        // The copy given back is handed out again, so callers must expect an object that has been
        // used before.
        Assert.Same(taken, QDRuna.App.AssetUtility.InstantiatePrefab(pieces));
    }
}
