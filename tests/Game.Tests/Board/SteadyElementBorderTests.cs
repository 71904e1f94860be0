/*
 * Checks the outline drawn around a set of cells, reading it back from the names of the tile
 * objects that Draw puts under the border. Tiles stand on cell corners, so a board of n by m cells
 * has n + 1 by m + 1 corners. A tile's code tells which of the four cells round its corner belong
 * to the set.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board;

public sealed class SteadyElementBorderTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly SteadyElementBorder border = new GameObject("Border").AddComponent<SteadyElementBorder>();

    public void Dispose() => fw.Dispose();

    Dictionary<(int row, int col), int> Tiles()
        => border.Transform.Children.ToDictionary(t => ParseCorner(t.Name), t => int.Parse(t.Name[(t.Name.IndexOf(':') + 1)..]));

    /// <summary>
    /// Takes a name such as "B3_3:8" apart: the letter is skipped, and the text up to the colon
    /// gives corner row 3 and column 3.
    /// </summary>
    static (int, int) ParseCorner(string name)
    {
        var parts = name[1..name.IndexOf(':')].Split('_');
        return (int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>
    /// Cell (2, 3) lies at a different side of each of its corners, which gives the single codes 1,
    /// 2, 4 and 8. Corner (3, 3) sits half a cell off, at 2.5.
    /// </summary>
    [Fact]
    public void OneCellGetsFourCornerTiles()
    {
        border.Draw(5, 5, (row, col) => (row, col) == (2, 3));
        Assert.Equal(new Dictionary<(int, int), int> { [(3, 3)] = 8, [(3, 4)] = 4, [(2, 3)] = 2, [(2, 4)] = 1 }, Tiles());
        var tile = border.Transform.Find("B3_3:8")!;
        Assert.Equal(new System.Numerics.Vector3(2.5f, 2.5f, 0), tile.LocalPosition);
        Assert.Equal(1.01f, tile.LocalScale.X);
    }

    /// <summary>
    /// Along the left edge the codes 2 and 8 add up to 10, along the right 1 and 4 to 5; every
    /// second edge tile takes 17 or 16 instead.
    /// </summary>
    [Fact]
    public void AVerticalRunAlternatesItsEdgeTiles()
    {
        border.Draw(7, 3, (row, col) => col == 1 && row is >= 1 and <= 5);
        var tiles = Tiles();
        Assert.Equal([2, 10, 17, 10, 17, 8], Enumerable.Range(1, 6).Select(row => tiles[(row, 1)]));
        Assert.Equal([1, 5, 16, 5, 16, 4], Enumerable.Range(1, 6).Select(row => tiles[(row, 2)]));
        Assert.Equal(12, tiles.Count);
    }

    [Fact]
    public void AnEmptySetDrawsNothing()
    {
        border.Draw(3, 3, (_, _) => false);
        Assert.Empty(border.Transform.Children);
        Assert.All(border.mapData.Cast<int>(), code => Assert.Equal(0, code));
    }

    /// <summary>
    /// The cases fit x = 1 + 102 * (code / 4) and y = 1 + 102 * (code % 4): code 17 gives 409 and
    /// 103.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 103)]
    [InlineData(4, 103, 1)]
    [InlineData(17, 409, 103)]
    public void TilesAreCutFromTheAtlasGrid(int code, float x, float y)
        => Assert.Equal(new Rect(x, y, 100, 100), SteadyElementBorderNode.TileRect(code));

    [Fact]
    public void TheFilterIsAskedOnlyAboutCellsOfTheBoard()
    {
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":4,"num":50}""", ["rgb", "gby", "byr"]);
        var asked = new List<(int, int)>();
        border.Draw((row, col) =>
        {
            asked.Add((row, col));
            return (row, col) == (0, 0);
        });
        Assert.All(asked, cell => Assert.True(cell is ( >= 0 and < 3, >= 0 and < 3), $"asked about {cell}"));
        Assert.Equal((4, 4), (border.mapData.GetLength(0), border.mapData.GetLength(1)));
        Assert.Equal(4, border.Transform.ChildCount);
    }
}
