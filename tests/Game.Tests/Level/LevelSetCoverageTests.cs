using Board.Bench;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Level;

/// <summary>The shipped level set lays out every piece kind, obstacle and floor layer the board builds at least once.</summary>
public sealed class LevelSetCoverageTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>Piece kinds no level file lays out, each with the reason.</summary>
    static readonly Dictionary<ElementType, string> NotLaidOut = new()
    {
        [ElementType.None] = "no piece",
        [ElementType.Mob] = "no rule, view or artwork of its own; the flying mob is the kind that plays",
        [ElementType.BakeEventElement] = "an event piece: the bake event puts it on whatever level is played",
        [ElementType.FlowerPlanting] = "an event piece: the flower event puts it on whatever level is played",
        [ElementType.Book] = "only the board view keeps a record of it; no board rule counts pieces into a book",
    };

    /// <summary>Every cell of every seed of every shipped level, seeds from the level's seed table when its file has none.</summary>
    IEnumerable<(int level, CellModel cell)> ShippedCells()
    {
        foreach (var (path, text) in fw.Runtime.Resources.LoadAllText("LevelData/Level"))
        {
            var config = LevelConfig.TryRead(text) ?? throw new InvalidDataException(path + " does not read");
            if (config.seeds is not { Count: > 0 })
                config.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{config.id}_Seed"))?.Get("seeds"));
            foreach (var seed in config.seeds!)
            {
                var model = LevelModel.Create(config, seed.seedId) ?? throw new InvalidDataException(path + " makes no model");
                foreach (var grid in model.grids)
                    for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
                        for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                            if (grid.GetCellAt(row, col) is { } cell) yield return (config.id, cell);
            }
        }
    }

    static IEnumerable<ElementModel> PiecesOf(CellModel cell)
    {
        if (cell.element is { } piece) yield return piece;
        if (cell.obstacle?.hidenElement is { } hidden) yield return hidden;
    }

    [Fact]
    public void Every_piece_kind_the_board_builds_is_laid_out_in_a_shipped_level()
    {
        var shown = ShippedCells().SelectMany(c => PiecesOf(c.cell)).Select(p => p.type).ToHashSet();
        var missing = Enum.GetValues<ElementType>().Where(t => !shown.Contains(t) && !NotLaidOut.ContainsKey(t)).ToList();
        Assert.True(missing.Count == 0, "no shipped level lays out: " + string.Join(", ", missing));
        Assert.DoesNotContain(NotLaidOut.Keys, shown.Contains);
    }

    [Fact]
    public void Every_obstacle_and_floor_layer_is_laid_out_in_a_shipped_level()
    {
        var cells = ShippedCells().Select(c => c.cell).ToList();
        var obstacles = cells.Where(c => c.obstacle != null).Select(c => c.obstacle!.type).ToHashSet();
        var floors = cells.Where(c => c.addition != null).Select(c => c.addition!.type).ToHashSet();
        Assert.Equal(Enum.GetValues<ObstacleType>().Where(t => t != ObstacleType.None), obstacles.Order());
        Assert.Equal(Enum.GetValues<AdditionType>().Where(t => t != AdditionType.None), floors.Order());
    }

    /// <summary>The creation table's row of every kind a shipped level places, so no piece is drawn as another kind's fallback.</summary>
    [Fact]
    public void Every_piece_kind_a_shipped_level_places_has_its_creation_row()
    {
        var table = fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig")!.GetComponent<ElementCreateConfig>()!;
        var rows = table.elementCreateConfigs.Select(r => r.createName).ToHashSet();
        var placed = ShippedCells().SelectMany(c => PiecesOf(c.cell)).Select(p => p.type.ToString()).ToHashSet();
        Assert.Empty(placed.Where(kind => !rows.Contains(kind)).Order());
    }

    /// <summary>
    /// Every shipped board builds without a complaint: no piece laid out under a large piece, no piece road that ends
    /// short of its station.
    /// </summary>
    [Fact]
    public void Every_shipped_board_builds_without_an_error_line()
    {
        fw.EnableLog();
        using var faults = new LevelFaultLog();
        var levels = ShippedCells().Select(c => c.level).Distinct().Count();
        Assert.True(levels > 70);
        Assert.True(faults.Lines.Count == 0, string.Join("\n", faults.Lines.Distinct()));
    }

    /// <summary>The kinds a cell shows a player: a piece other than a plain one, an obstacle, a floor layer.</summary>
    static IEnumerable<string> KindsOf(CellModel cell)
    {
        foreach (var piece in PiecesOf(cell))
            if (piece.type is not (ElementType.Jelly or ElementType.Bomb)) yield return piece.type.ToString();
        if (cell.obstacle != null) yield return "obstacle " + cell.obstacle.type;
        if (cell.addition != null) yield return "floor " + cell.addition.type;
    }

    /// <summary>From level 40 on, most main levels put two or more kinds the player met on earlier levels on one board.</summary>
    [Fact]
    public void From_level_40_most_levels_combine_kinds_met_earlier()
    {
        var kinds = ShippedCells().Where(c => c.level < 100000).GroupBy(c => c.level)
            .ToDictionary(g => g.Key, g => g.SelectMany(c => KindsOf(c.cell)).ToHashSet());
        var firstMet = new Dictionary<string, int>();
        foreach (var (level, shown) in kinds.OrderBy(k => k.Key))
            foreach (var kind in shown) firstMet.TryAdd(kind, level);
        var late = kinds.Keys.Where(l => l >= 40).ToList();
        var combining = late.Where(l => kinds[l].Count(k => firstMet[k] < l) >= 2).ToList();
        Assert.True(combining.Count * 2 > late.Count, $"only {combining.Count} of {late.Count} levels from 40 on combine two kinds met earlier: {string.Join(", ", combining)}");
    }
}

