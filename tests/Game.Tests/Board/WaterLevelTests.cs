using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class WaterLevelTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static GridModel OneScreen()
    {
        var picture = Enumerable.Repeat(".........", 9).ToArray();
        picture[4] = "....1....";
        return BoardFixture.Grid(picture, BoardFixture.Legend(('1', """{"cameraTarget":1}""")), "\"cameraRowCount\":9,\"cameraColCount\":9");
    }

    [Theory]
    [InlineData(5, 2, 0, 3)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(3, 0, 0, 3)]
    public void PotsLowerTheWaterByOneRowEachButNeverBelowTheViewport(int level, int pots, int viewportStart, int expected)
    {
        var grid = OneScreen();
        grid.water.SetWaterLevel(level);
        grid.UpdateWaterLevel();
        for (int i = 0; i < pots; i++) grid.water.SetWaterOffset(-1);
        grid.ApplyWaterOffset(viewportStart, 9);
        Assert.Equal((expected, 0), (grid.water.CurrentWaterLevel, grid.water.WaterOffset));
        Assert.Equal(expected, grid.cameraInfo.GetCurrentPoint()!.waterLevel);
        Assert.True(grid.GetCellAt(expected - 1, 0)!.isFill);
        Assert.False(grid.GetCellAt(expected, 0)!.isFill);
    }

    [Fact]
    public void AResetDropsThePendingChange()
    {
        var water = new WaterModel();
        water.SetWaterOffset(-1);
        water.SetWaterOffset(-1);
        water.ResetWaterOffset(0);
        Assert.False(water.ApplyOffset(0, 9));
        Assert.Equal((0, 0), (water.CurrentWaterLevel, water.WaterOffset));
    }
}
