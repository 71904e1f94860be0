/*
 * Checks when a lamp counts as lit, through the grid view's light road map and the level's first
 * goal. Board builds a level from a picture of letters, binds the engine, controller and grid view
 * to it and runs one frame. Tests then light road cells with LightRoad, call CheckLightRoadLinked
 * and read Counted or the map. One test goes without a grid view and lets the running frames do
 * the check.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>Lamps lit by the shortest road to an unobstructed power supply, counted once for the goals.</summary>
public sealed class LampRoadTests : IDisposable
{
    /// <summary>
    /// P is a supply and L a lamp; Q and M are the same two pieces, each under an obstacle.
    /// </summary>
    static readonly IReadOnlyDictionary<char, string?> Legend = BoardFixture.Legend(
        ('P', """{"element":{"type":15}}"""),
        ('L', """{"element":{"type":16}}"""),
        ('Q', """{"element":{"type":15},"obstacle":{"type":1}}"""),
        ('M', """{"element":{"type":16},"obstacle":{"type":1}}"""));

    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// Set by Board or by the test itself, which must happen before Counted is read.
    /// </summary>
    LevelModel? level;

    public LampRoadTests() => fw.EnableLog();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The last string is row 0. A second call in the same test replaces the level, so Counted then
    /// speaks of the newer board.
    /// </summary>
    Grid Board(params string[] picture)
    {
        level = LevelModel.Create(BoardFixture.Level("""{"type":3,"subType":16,"num":3}""", grids: BoardFixture.GridJson(picture, Legend)), 1)!;
        level.SetCurrentGrid(0);
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        // The engine is reached through one static instance, so it has to be bound to this board's
        // level before a frame runs.
        QDRuna.Board.Engine.Instance.Init(level);
        fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig");
        var grid = AssetUtility.InstantiatePrefab("Level/Grid/Grid")!.GetComponent<Grid>()!;
        controller.currGridView = grid;
        grid.model = level.currentGrid;
        fw.Runtime.Step(1f / 60f);
        return grid;
    }

    int Counted => level!.targets[0].numElim;

    [Fact]
    public void A_lamp_lights_on_the_first_stable_board_of_a_level_played_without_a_board_view()
    {
        level = LevelModel.Create(BoardFixture.Level("""{"type":3,"subType":16,"num":1}""", grids: BoardFixture.GridJson(["rbgy", "LPrb"], Legend)), 1)!;
        level.SetCurrentGrid(0);
        new GameObject("Level").AddComponent<LevelController>().PlayWithoutScene(level);
        // Starting from an unstable board, the lamp has to be counted by the stepped frames alone,
        // as nothing here calls the road check. The loop allows 120 frames, two seconds, and stops
        // at the first count.
        QDRuna.Board.Engine.Instance.isStable = false;
        for (int frame = 0; frame < 120 && Counted == 0; frame++) fw.Runtime.Step(1f / 60f);
        Assert.Equal(1, Counted);
        Assert.True(level.currentGrid!.lampRoads.IsLampLit(level.currentGrid.lampRoads.lampeList[0]));
    }

    [Fact]
    public void A_lamp_beside_a_supply_is_lit_on_the_first_stable_board_and_counted_once()
    {
        var grid = Board("LPr");
        // The supply's own cell already reads 1 before any road is lit, while the lamp and the
        // plain piece read 0.
        Assert.Equal([[0, 1, 0]], grid.lightRoadMap.Select(r => r.ToArray()));
        grid.CheckLightRoadLinked();
        Assert.True(grid.IsLampLit(grid.lampeList[0]));
        Assert.Equal(1, Counted);
        // A second check finds the same lamp still linked, and the goal must not rise to 2.
        grid.CheckLightRoadLinked();
        Assert.Equal(1, Counted);
    }

    /// <summary>
    /// In turn: the supply is covered, the lamp is covered, and an unlit cell lies between the two.
    /// </summary>
    [Theory]
    [InlineData("LQr")]
    [InlineData("MPr")]
    [InlineData("LrP")]
    public void A_covered_supply_a_covered_lamp_or_a_dark_road_leaves_the_lamp_unlit(string row)
    {
        var grid = Board(row);
        grid.CheckLightRoadLinked();
        Assert.False(grid.IsLampLit(grid.lampeList[0]));
        Assert.Equal(0, Counted);
    }

    [Fact]
    public void A_lit_road_links_a_lamp_and_is_spent_by_it()
    {
        var grid = Board("LrrP", "rrrr");
        grid.LightRoad(1, 1, true, 1);
        grid.LightRoad(1, 2, true, 1);
        // Row 1 is the upper string: the lamp reads 0, the two lit cells 1, and the supply 1.
        Assert.Equal([0, 1, 1, 1], grid.lightRoadMap[1]);
        Assert.True(grid.CheckLinkWithPower(1, 1));
        var road = grid.GetHolder(GridHolderType.Tiles).Find("Tile1_1")!.Find("LightRoad")!;
        Assert.True(road.GameObject.ActiveSelf);

        grid.CheckLightRoadLinked();
        Assert.Equal(1, Counted);
        // Lighting the lamp puts the two road cells back to 0 and hides their light, but the
        // supply keeps its 1 and can serve again.
        Assert.Equal([0, 0, 0, 1], grid.lightRoadMap[1]);
        Assert.False(road.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fewer_than_three_cells_are_never_linked_and_a_board_without_lamps_keeps_no_map()
    {
        var grid = Board("LPr");
        // The lamp and the plain piece make two cells and are refused; adding the supply from
        // between them makes three and links them. The supply comes last in the list, so the cells
        // need not be in road order.
        var cells = new List<CellModel> { grid.model!.GetCellAt(0, 0)!, grid.model.GetCellAt(0, 2)! };
        Assert.False(grid.CheckLinkWithPower(cells));
        cells.Add(grid.model.GetCellAt(0, 1)!);
        Assert.True(grid.CheckLinkWithPower(cells));

        var plain = Board("rrr");
        Assert.False(plain.hasLampe);
        Assert.Empty(plain.lightRoadMap);
        // With an empty map, lighting a cell must neither throw nor create a link.
        plain.LightRoad(0, 1, true, 1);
        Assert.False(plain.CheckLinkWithPower(0, 1));
    }

    [Fact]
    public void A_road_of_ninety_nine_cells_or_more_lights_nothing()
    {
        // A supply 98 cells along a lit road: the path holds the lamp, 97 road cells and the supply.
        var grid = Board("L" + new string('r', 97) + "P");
        for (int col = 1; col <= 97; col++) grid.LightRoad(0, col, true, 1);
        grid.CheckLightRoadLinked();
        Assert.Equal(0, Counted);

        // One road cell fewer makes a path of 1 + 96 + 1 = 98 cells, which still lights the lamp,
        // so the two boards pin the limit between 98 and 99.
        var shorter = Board("L" + new string('r', 96) + "P");
        for (int col = 1; col <= 96; col++) shorter.LightRoad(0, col, true, 1);
        shorter.CheckLightRoadLinked();
        Assert.Equal(1, Counted);
    }
}
