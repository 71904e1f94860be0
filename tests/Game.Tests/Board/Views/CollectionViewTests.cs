/*
 * Exercises the views that a Grid creates for collection models, and the turn of a fan view. The
 * constructor links level, controller, grid view and grid model around an empty-handed 6 × 6
 * board; Collectible then makes a model from JSON, and grid.CreateCollection makes its view. The
 * grid files views under "row_col" keys, which is what the move test follows as two collections
 * change places. The runtime is created first and disposed after each test.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>Collection views: their size, place and turn, their keys while they move, and their plank shrink.</summary>
public sealed class CollectionViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly Grid grid;
    readonly GridModel model;

    public CollectionViewTests()
    {
        fw.EnableLog();
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5}""", ["rrrrrr", "rrrrrr", "rrrrrr", "rrrrrr", "rrrrrr", "rrrrrr"]);
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        model = level.currentGrid!;
        grid = new GameObject("Grid").AddComponent<Grid>();
        controller.currGridView = grid;
        grid.model = model;
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Row and column name the lowest corner of the area, and the spans extend it upwards and to
    /// the right, as the duck's centre position below shows.
    /// </summary>
    CollectionModel Collectible(CollectionType type, int row, int col, int rowSpan, int colSpan, Direction dir = Direction.Up)
        => CollectionModel.Create(new CollectionConfig(BoardFixture.Json(
            $$"""{"type":{{(int)type}},"row":{{row}},"col":{{col}},"rowSpan":{{rowSpan}},"colSpan":{{colSpan}},"direction":{{(int)dir}}}"""), -1, -1), model.cells);

    /// <summary>
    /// The spans are reduced to their smallest ratio: 3 × 3 becomes 1x1 at scale 3, and 2 × 4
    /// becomes 1x2 at scale 2. A ratio that cannot be reduced keeps scale 1, and 1 × 5, which has
    /// no picture of its own, falls back to the plain name.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "ToyUnicorn1x1", 3f)]
    [InlineData(2, 4, "ToyUnicorn1x2", 2f)]
    [InlineData(2, 3, "ToyUnicorn2x3", 1f)]
    [InlineData(3, 4, "ToyUnicorn3x4", 1f)]
    [InlineData(1, 5, "ToyUnicorn", 1f)]
    public void A_unicorn_picks_its_picture_and_scale_by_the_ratio_of_its_spans(int rowSpan, int colSpan, string picture, float scale)
    {
        var view = grid.CreateCollection(Collectible(CollectionType.ToyUnicorn, 0, 0, rowSpan, colSpan))!;
        Assert.Equal(picture + ".0_0", view.GameObject.Name);
        Assert.Equal(new Vector3(scale, scale, 1), view.Transform.LocalScale);
        Assert.Same(grid.GetHolder(GridHolderType.Conveyors), view.Transform.Parent);
    }

    [Fact]
    public void A_duck_is_sized_by_its_spans_and_turned_by_its_direction_and_mice_start_hidden()
    {
        var up = grid.CreateCollection(Collectible(CollectionType.ToyDuck, 1, 2, 2, 3))!;
        // The scale is the span over 3: 3 columns give 1 and 2 rows give 2/3. Columns 2 to 4
        // centre on x = 3, and rows 1 to 2 centre on y = 1.5.
        Assert.Equal(1f, up.Transform.LocalScale.X, 4);
        Assert.Equal(2f / 3f, up.Transform.LocalScale.Y, 4);
        Assert.Equal(new Vector3(3, 1.5f, 0), up.Transform.LocalPosition);
        var left = grid.CreateCollection(Collectible(CollectionType.ToyDuck, 3, 0, 2, 3, Direction.Left))!;
        // A quarter turn makes the picture's own x axis run along the rows, so the two scales
        // change places compared with the upright duck.
        Assert.Equal(2f / 3f, left.Transform.LocalScale.X, 4);
        Assert.Equal(1f, left.Transform.LocalScale.Y, 4);
        Assert.Equal(90f, left.Transform.LocalEulerAngles.Z, 3);
        var mice = grid.CreateCollection(Collectible(CollectionType.Mice, 5, 5, 1, 1))!;
        Assert.False(mice.GameObject.ActiveSelf);
        Assert.Equal(0.2f, mice.Transform.LocalPosition.Z);
        Assert.False(grid.CreateCollection(Collectible(CollectionType.Antique, 4, 4, 1, 1))!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_collection_moved_onto_a_held_key_waits_under_a_temporary_key_until_the_moves_settle()
    {
        var a = Collectible(CollectionType.ToyDuck, 0, 0, 1, 1);
        var b = Collectible(CollectionType.ToyDuck, 0, 1, 1, 1);
        var viewA = grid.CreateCollection(a)!;
        var viewB = grid.CreateCollection(b)!;
        // b still holds "0_1", so a is filed under a temporary key instead of overwriting it;
        // lookup by model has to keep working meanwhile.
        grid.MoveCollection(a, 0, 0, 0, 1);
        Assert.Same(viewA, grid.collections["0_1_temp"]);
        Assert.Same(viewA, grid.GetCollection(a));
        grid.MoveCollection(b, 0, 1, 0, 2);
        Assert.Same(viewB, grid.collections["0_2"]);
        // b has left "0_1" by now, so the refresh can give a its final key and rename its object
        // to match.
        grid.RefreshMovedCollections();
        Assert.Same(viewA, grid.collections["0_1"]);
        Assert.False(grid.collections.ContainsKey("0_1_temp"));
        Assert.Equal("ToyDuck.0_1", viewA.GameObject.Name);
        grid.TryRemoveMouseCollection(a);
        Assert.Null(grid.GetCollection(a));
        // With its view removed, a move must leave the model alone: it stays at (0, 1), where the
        // first move put it.
        grid.MoveCollection(a, 3, 3, 4, 4);
        Assert.Equal((0, 1), (a.row, a.col));
    }

    [Fact]
    public void A_collection_shrinks_under_a_plank_once_in_its_life()
    {
        var view = grid.CreateCollection(Collectible(CollectionType.ToyUnicorn, 0, 0, 3, 3))!;
        view.ScaleForPlank(false);
        // The repeated call must not shrink the view further or spoil the scale that is restored
        // later, which is 3 for a 3 × 3 unicorn.
        view.ScaleForPlank(false);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), view.Transform.LocalScale);
        view.ScaleForPlank(true);
        Assert.Equal(new Vector3(3, 3, 1), view.Transform.LocalScale);
        // The one shrink has been used up, so this call changes nothing.
        view.ScaleForPlank(false);
        Assert.Equal(new Vector3(3, 3, 1), view.Transform.LocalScale);
    }

    /// <summary>
    /// Angles run anticlockwise from straight down: right is 90, up is 180, left is 270. Down
    /// itself gives null rather than 0, so the caller can tell that no turn is needed.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(1f, 0f, 90f)]
    public void A_fan_turns_to_its_flow_and_a_downward_flow_keeps_the_template(float x, float y, float angle)
    {
        Assert.Equal(angle, FanView.FlowAngle(new Vector2(x, y)));
        Assert.Null(FanView.FlowAngle(new Vector2(0, -1)));
    }
}
