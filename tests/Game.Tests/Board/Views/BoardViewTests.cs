/*
 * Builds boards from small text pictures, or from a shipped level, and checks the objects the grid
 * view creates and registers. Board prepares the level model, controller, creation table and grid
 * view in that order, and one frame then triggers the start-up build. Tests that pass build: false
 * call single grid methods on a view that has not been built yet. Positions follow one scheme
 * throughout: column is x, row is y, and the first string of a picture is the top row.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>The board view's layers, depth, registries and start-up build on small boards and a shipped level.</summary>
public sealed class BoardViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public BoardViewTests() => fw.EnableLog();

    public void Dispose() => fw.Dispose();

    /// <summary>A level controller over a one-grid fixture and its board view, built on the first frame.</summary>
    Grid Board(string[] picture, IReadOnlyDictionary<char, string?>? legend = null, string extra = "", bool build = true)
    {
        var level = LevelModel.Create(BoardFixture.Level("", grids: BoardFixture.GridJson(picture, legend, extra)), 1)!;
        level.SetCurrentGrid(0);
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        // The creation table must be loaded before the frame that builds the board, since piece
        // views are made from its rows.
        fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig");
        var grid = AssetUtility.InstantiatePrefab("Level/Grid/Grid")!.GetComponent<Grid>()!;
        // Controller, view and model are linked before the step, because the build runs inside
        // that frame and reads them.
        controller.currGridView = grid;
        grid.model = level.currentGrid;
        if (build) fw.Runtime.Step(1f / 60f);
        return grid;
    }

    static readonly string[] NineWide = ["rbgyrbgyr", "bgyrbgyrb", "gyrbgyrbg"];

    [Fact]
    public void Layers_are_made_once_and_cells_lie_deeper_from_the_top_left_active_cell()
    {
        var grid = Board(NineWide, build: false);
        var curtains = grid.GetHolder(GridHolderType.Curtains);
        Assert.Equal("Curtains_Holder", curtains.Name);
        Assert.Equal(-17f, curtains.LocalPosition.Z);
        // A second request returns the same transform, so layers can be asked for freely without
        // creating duplicates.
        Assert.Same(curtains, grid.GetHolder(GridHolderType.Curtains));
        Assert.Equal(-1f, grid.GetHolder(GridHolderType.Tiles).LocalPosition.Z);

        int top = grid.model!.activeRange.maxRow;
        // Depth falls by 0.00001 per cell, counted along the row and then downwards. On a board
        // nine wide, the cell below the top-left one is nine steps on, at -0.00009.
        Assert.Equal(0f, grid.GetZOrder(top, 0));
        Assert.Equal(-0.00001f, grid.GetZOrder(top, 1), 1e-9f);
        Assert.Equal(-0.00009f, grid.GetZOrder(top - 1, 0), 1e-9f);
    }

    [Fact]
    public void The_cell_pass_draws_each_cell_once_with_chessboard_tiles_and_one_view_per_piece()
    {
        var grid = Board(NineWide);
        var tiles = grid.GetHolder(GridHolderType.Tiles);
        Assert.Equal(27, tiles.ChildCount);
        var a = tiles.Find("Tile0_0")!.GameObject.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Rect;
        var b = tiles.Find("Tile0_1")!.GameObject.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Rect;
        var c = tiles.Find("Tile1_1")!.GameObject.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Rect;
        // Tile art alternates with the parity of row plus column: 0,0 and 1,1 share one sprite
        // rectangle, while 0,1 uses the other.
        Assert.Equal((3f, 3f), (a.X, a.Y));
        Assert.Equal((315f, 315f), (b.X, b.Y));
        Assert.Equal(a, c);

        var piece = grid.model!.GetCellAt(1, 2)!.element!;
        var view = grid.GetElement(piece)!;
        Assert.Equal(piece.name, view.Name);
        // An ordinary piece has two objects: the view, named after the piece, and a template
        // instance whose name has "Spine" in front.
        Assert.Equal("Spine" + piece.name, view.pooledObj!.Name);
        Assert.Same(grid.GetHolder(GridHolderType.Elements), view.Transform.Parent);
        Assert.Equal(new Vector3(2, 1, grid.GetZOrder(1, 2)), view.Transform.LocalPosition);
        Assert.Equal("brick4_0", view.GetAnimSkin());
        // Three rows of nine plain pieces give 27 registered items, so nothing was added twice.
        Assert.Equal(27, grid.items.Count);
    }

    [Fact]
    public void A_pooled_piece_taken_twice_comes_back_reset()
    {
        const string path = "Level/Elements/SpineElements";
        var manager = new GameObject("Pools");
        // The manager is kept inactive until its configuration is in place, because the pools are
        // built once it becomes active and runs.
        manager.SetActive(false);
        var pools = manager.AddComponent<GameObjectPoolManager>();
        // A single instance in the pool makes reuse visible: the second piece has to get the
        // object the first gave back.
        pools.AddPoolConfig(PoolPlace.Global, [new GameObjectPoolManager.PoolObjConfig { path = path, countConfig = 1, countReal = 1 }]);
        manager.SetActive(true);
        fw.Runtime.Step(1f / 60f);
        Assert.True(pools.pools.ContainsKey(path));
        var grid = Board(["r"], build: false);

        var red = ElementModel.CreateJelly(ElementColor.Red);
        red.SetPosition(0, 0);
        var first = AssetUtility.CreateElement(red, true)!;
        var instance = first.pooledObj!;
        Assert.NotNull(instance.GetComponent<PooledObj>()!.pool);
        // Scale, rotation and alpha are spoiled on purpose; if any of them survived the return to
        // the pool, the next piece would show it.
        instance.Transform.LocalScale = new Vector3(3, 3, 3);
        instance.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        instance.SetAlpha(0.2f);
        grid.AddItem(first);
        // Destroying the item drops it from the registry and hands the template instance back to
        // its pool rather than destroying it.
        grid.DestroyItem(first, true);
        Assert.Null(grid.GetElement(red));
        Assert.True(instance.GetComponent<PooledObj>()!.isInPool);

        var blue = ElementModel.CreateJelly(ElementColor.Blue);
        blue.SetPosition(0, 0);
        var second = AssetUtility.CreateElement(blue, true)!;
        // The template instance is reused but the Element around it is new, so state kept on the
        // old view cannot reach the new piece.
        Assert.Same(instance, second.pooledObj);
        Assert.NotSame(first, second);
        // 0.61 is the scale given by the creation table, not the template's own or the spoiled 3.
        Assert.Equal(new Vector3(0.61f, 0.61f, 1), instance.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, instance.Transform.LocalRotation);
        Assert.Equal(Vector3.Zero, instance.Transform.LocalPosition);
        Assert.Equal(1f, instance.GetComponentInChildren<Platform.Animation.SkeletonRenderer>()!.Color.A);
        Assert.Equal("brick2_0", second.GetAnimSkin());
    }

    [Fact]
    public void Buttons_of_one_kind_side_by_side_or_stacked_get_one_line_each()
    {
        var legend = BoardFixture.Legend(('1', """{"element":{"type":11,"subType":1}}"""), ('2', """{"element":{"type":11,"subType":2}}"""));
        // Sub-type 1 fills the left of the top row and the first two cells of the middle row,
        // which makes one stacked and one side-by-side pair. The two buttons of sub-type 2 touch
        // none of their own kind.
        var grid = Board(["1r2", "11r", "r2r"], legend);
        var lines = grid.buttonLines;
        Assert.Equal(2, lines.Count);

        var side = lines[(new GridPosition(1, 0), new GridPosition(1, 1))];
        // The line lies at the midpoint of its two cells: columns 0 and 1 in row 1 give x 0.5 and
        // y 1.
        Assert.Equal(new Vector3(0.5f, 1, 0.1f), side.Transform.LocalPosition);
        Assert.Equal(0f, side.Transform.LocalEulerAngles.Z, 1e-3f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0), side.Transform.LocalScale);
        Assert.Same(grid.GetHolder(GridHolderType.Elements), side.Transform.Parent);

        // The lookup accepts the cells in either order: asking from the upper to the lower one
        // finds the entry stored with the lower cell first.
        var stacked = grid.GetButtonLine(new GridPosition(2, 0), new GridPosition(1, 0))!;
        Assert.Same(lines[(new GridPosition(1, 0), new GridPosition(2, 0))], stacked);
        Assert.Equal(new Vector3(0, 1.5f, 0.1f), stacked.Transform.LocalPosition);
        Assert.Equal(90f, stacked.Transform.LocalEulerAngles.Z, 1e-3f);
        // These neighbours are both buttons but of different sub-types, so no line joins them.
        Assert.Null(grid.GetButtonLine(new GridPosition(0, 1), new GridPosition(1, 1)));
    }

    /// <summary>
    /// Corner points use doubled coordinates, so 1,3 means y 0.5 and x 1.5. The first digit stands
    /// for a wall going up and the third for one going down: the lower end gives 1000, the upper
    /// end 0010 and the middle 1010.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "0000")] // the bottom-left corner of the board: one valid cell around it
    [InlineData(-1, 3, "1000")] // the bottom end of the lower wall
    [InlineData(1, 3, "1010")] // a wall running up and down through the point between four valid cells
    [InlineData(3, 3, "0010")] // the top end of that wall
    public void Corner_codes_follow_the_walls_between_valid_cells(int R, int C, string code)
    {
        // Border keys are row then column in the same doubled units. Column 3 lies between cell
        // columns 1 and 2, and rows 0 and 2 are cell rows 0 and 1, so the two walls form one
        // vertical line.
        var grid = Board(["rbg", "gyr", "byr"], extra: "\"borders\":{\"0\":{\"3\":{}},\"2\":{\"3\":{}}}", build: false);
        Assert.Equal(code, grid.GetBorderContinuousName(R, C));
    }

    [Fact]
    public void Walls_are_drawn_once_per_corner_point_at_half_units()
    {
        var grid = Board(["rbg", "gyr", "byr"], extra: "\"borders\":{\"0\":{\"3\":{}},\"2\":{\"3\":{}}}");
        var borders = grid.GetHolder(GridHolderType.Borders);
        // Two walls have four ends, but they meet at 1,3, so three pieces are drawn.
        Assert.Equal(["border_-1_3", "border_1_3", "border_3_3"], borders.Children.Select(t => t.Name).Order().ToArray());
        var middle = borders.Find("border_1_3")!;
        Assert.Equal(new Vector3(1.5f, 0.5f, 0), middle.LocalPosition);
        Assert.Equal(new Vector3(0.61f, 0.61f, 1), middle.LocalScale);
    }

    [Fact]
    public void Keyed_views_replace_the_old_one_and_lookups_answer_none_for_other_kinds()
    {
        var grid = Board(["rb"]);
        var cell = grid.model!.GetCellAt(0, 0)!;
        var old = AssetUtility.CreateJamView(cell)!;
        Assert.True(grid.AddJamView(cell, old));
        var replacement = AssetUtility.CreateJamView(cell)!;
        Assert.True(grid.AddJamView(cell, replacement));
        // The replaced view is destroyed, and after this frame its reference converts to false.
        fw.Runtime.Step(1f / 60f);
        Assert.False(old);
        Assert.Same(replacement, grid.GetJamView(cell));
        Assert.Same(grid.GetHolder(GridHolderType.Jams), replacement.Transform.Parent);
        // No jam view was registered for this cell, so removal answers false; the null cell on the
        // next line is refused in the same way.
        Assert.False(grid.RemoveJamView(grid.model.GetCellAt(0, 1), true));
        Assert.False(grid.AddJamView(null, replacement));

        var obstacle = ObstacleModel.CreatePretzel();
        obstacle.SetPosition(0, 1);
        var obstacleView = AssetUtility.CreateObstacle(obstacle, true)!;
        grid.AddItem(obstacleView);
        Assert.Same(obstacleView, grid.GetObstacle(obstacle));
        Assert.Null(grid.GetElement(null));
        Assert.Null(grid.GetAddition(null));
    }

    [Fact]
    public void A_second_plank_with_the_same_target_and_index_is_refused_with_one_error()
    {
        var legend = BoardFixture.Legend(('p', """{"element":{"type":1,"color":1},"plank":{"index":3,"capacity":0,"rowSpan":2,"colSpan":2,"targetType":1,"targetSubType":0,"targetColor":1}}"""));
        // The capture starts before the board is built, so the count of one also shows that the
        // first plank was accepted without an error.
        using var log = new LogCapture("重复的装修区域");
        var grid = Board(["pr"], legend);
        var first = grid.model!.GetCellAt(0, 0)!.Plank!;
        Assert.NotNull(grid.GetPlank(first));
        var twin = new PlankModel(new PlankConfig(BoardFixture.Json("""{"index":3}""")), 0, 1);
        // The refused plank is not registered, so the lookup for it answers null.
        grid.AddPlank(twin, AssetUtility.CreatePlank(twin));
        Assert.Null(grid.GetPlank(twin));
        Assert.Single(log.Lines);
        var piece = grid.GetElement(grid.model.GetCellAt(0, 0)!.element)!;
        // The piece in the plank's cell is kept as a view but shrunk to 0.01.
        Assert.Equal(0.01f, piece.Transform.LocalScale.X, 1e-6f);
    }

    [Fact]
    public void A_missing_wall_template_is_logged_once_and_leaves_the_point_unrecorded()
    {
        // The wall runs between the points -1,1 and 1,1, whose codes are 1000 and 0010.
        var grid = Board(["rb", "gy"], extra: "\"borders\":{\"0\":{\"1\":{}}}", build: false);
        using var log = new LogCapture("can not find border resource");
        // Replaces the template for the lower end with one that yields null, while the upper end's
        // template still works.
        fw.Runtime.Templates.Register("Level/Border/border_1000", () => null!);
        var wall = grid.model!.GetBorder(0, 1)!;
        grid.AddBorderView_continuous(wall);
        grid.AddBorderView_continuous(wall);
        // A failed point is not remembered, so each of the two calls tries it again and logs one
        // line. The upper end is recorded by the first call and is drawn once.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(["border_1_1"], grid.GetHolder(GridHolderType.Borders).Children.Select(t => t.Name).ToArray());
    }

    [Fact]
    public void Exit_arrows_stand_on_the_cell_edge_the_flow_leaves_by()
    {
        var legend = BoardFixture.Legend(('e', """{"element":{"type":1,"color":1},"isExit":true,"direction":3}"""));
        var grid = Board(["re", "br"], legend);
        var arrow = grid.GetHolder(GridHolderType.OutElements).Find("Exit.1_1")!;
        // The arrow sits half a unit left of cell 1,1, on the edge shared with cell 1,0, and is
        // turned by 270 degrees to match.
        Assert.Equal(new Vector3(0.5f, 1, 0), arrow.LocalPosition);
        Assert.Equal(270f, arrow.LocalEulerAngles.Z, 1e-3f);
        Assert.Same(grid.model!.GetCellAt(1, 1), Assert.Single(grid.exits));
    }

    [Fact]
    public void A_portal_without_its_exit_is_logged_and_gets_no_view()
    {
        var legend = BoardFixture.Legend(('t', """{"element":{"type":1,"color":1},"teleId":1}"""));
        // The capture has to open before the board, because the message is written during the
        // start-up build.
        using var log = new LogCapture("Invalid Portal id:1");
        var grid = Board(["tb", "br"], legend);
        // Whatever the logger puts in front of the message is cut off, so the comparison covers
        // the exact text and the number of lines.
        Assert.Equal(["Invalid Portal id:1 in:[GridPosition:(1,0)] out:null"], log.Lines.Select(l => l[l.IndexOf("Invalid", StringComparison.Ordinal)..]).ToArray());
        Assert.Empty(grid.PortalViews);
    }

    [Fact]
    public void A_level_with_a_camera_preview_keeps_its_bubble_nozzles_registered_but_hidden()
    {
        var scene = new BoardViewScene("LevelData/Level/Level73");
        fw.Runtime.Step(1f / 60f);
        var nozzle = scene.Model.outBubbleNozzles.Single();
        // The view can be looked up although it is inactive, so other code can find the nozzle
        // while it is hidden.
        var view = scene.Grid.GetOutBubbleNozzle(nozzle.row, nozzle.col)!;
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(scene.Model.cameraInfo.HasPreview);
    }

    [Fact]
    public void Animations_outside_the_visible_rectangle_are_switched_off()
    {
        var grid = Board(["rbg"]);
        // The rectangle spans x from -0.5 to 1.5, which takes in columns 0 and 1 and leaves out
        // column 2.
        grid.RereshAllCells(new Platform.Rendering.Rect(-0.5f, -0.5f, 2f, 1f));
        bool On(int col) => grid.GetElement(grid.model!.GetCellAt(0, col)!.element)!.skeletonAnimation!.Enabled;
        Assert.True(On(0));
        Assert.False(On(2));
        Assert.True(On(1));
        // A missing animation is accepted and ignored; the call just has to return.
        Grid.UpdateVisibilityBaseOnPosition(null, new Platform.Rendering.Rect(0, 0, 1, 1));
        var edge = grid.GetElement(grid.model!.GetCellAt(0, 1)!.element)!.skeletonAnimation!;
        // Column 1 stands exactly on this rectangle's right edge at x 1, and that edge counts as
        // outside.
        Grid.UpdateVisibilityBaseOnPosition(edge, new Platform.Rendering.Rect(0, -1, 1, 2));
        Assert.False(edge.Enabled);
    }

    [Fact]
    public void A_special_piece_stands_on_its_template_instance_without_a_holder()
    {
        // Called for its setup: creating the views below needs the controller and the creation
        // table in place.
        Board(["r"], build: false);
        var door = new ElementModel(ElementType.Door, 1, ElementColor.None, 1, 1, 1, ElementColor.None, 0, 0, QDRuna.Utils.Direction.None);
        door.SetPosition(1, 2);
        var view = AssetUtility.CreateElement(door, true)!;
        // A door has no separate holder: the view component sits on the template instance, so both
        // references name one object.
        Assert.Same(view.GameObject, view.pooledObj);
        Assert.Equal("Spine" + door.name, view.Name);
        // Depth is set to zero on both sides, so just the column and row placement is compared.
        Assert.Equal(new Vector3(2, 1, 0), new Vector3(view.Transform.LocalPosition.X, view.Transform.LocalPosition.Y, 0));
        Assert.True(view.isGridMasked);

        var marked = ElementModel.CreateMarkedJelly(ElementColor.Green);
        marked.SetPosition(0, 0);
        var markedView = AssetUtility.CreateElement(marked, false)!;
        Assert.Same(markedView.GameObject, markedView.pooledObj);
        Assert.Equal("sign_brick3_1", markedView.GetAnimSkin());
        Assert.False(markedView.isGridMasked);
    }

    [Fact]
    public void Stream_guides_are_drawn_only_while_the_guides_layer_is_switched_on()
    {
        var grid = Board(["G", "r"], build: false);
        var guides = grid.GetHolder(GridHolderType.Guides).Find("DebugGuides")!;
        Assert.False(guides.GameObject.ActiveSelf);
        Assert.Equal(-0.9999f, guides.LocalPosition.Z);
        var top = grid.model!.GetCellAt(1, 0)!;
        // With the guides object inactive, drawing returns without adding a child.
        grid.DrawStreaming(top);
        Assert.Equal(0, guides.ChildCount);

        guides.GameObject.SetActive(true);
        // The arrow is moved from its cell along the direction by the given distance: column 0
        // plus 1 times 0.5 gives x 0.5, with row 1 as y.
        grid.DrawArrow(1, 0, new Vector2(1, 0), 0.5f);
        var arrow = guides.GetChild(0);
        Assert.Equal(new Vector3(0.5f, 1, 0), arrow.LocalPosition);
        Assert.Equal(90f, arrow.LocalEulerAngles.Z, 1e-3f);
        // A zero direction has no angle to draw, so the child count stays at one.
        grid.DrawArrow(1, 0, Vector2.Zero, 0.5f);
        Assert.Equal(1, guides.ChildCount);
    }
}
