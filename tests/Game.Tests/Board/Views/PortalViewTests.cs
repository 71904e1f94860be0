/*
 * Checks portal views from two sides. One test loads a level, steps a frame and compares each
 * view's effects with the teleporter side of its cell, then follows one flash until it goes out.
 * The other calls the direction-to-degrees function alone, with no scene.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>The teleporters of the shipped portal level: each end shows its own ring, turned by its falling direction.</summary>
public sealed class PortalViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void Each_teleporter_cell_shows_the_ring_of_its_end_and_flashes_it_when_a_piece_passes()
    {
        var scene = new BoardViewScene("LevelData/Level/Level35");
        fw.Runtime.Step(1f / 60f);
        var portals = scene.Grid.PortalViews;
        Assert.Equal(14, portals.Count);
        foreach (var (cell, view) in portals)
        {
            Assert.Equal(cell.isInTeleporter, view.inEffect!.ActiveSelf);
            Assert.Equal(!cell.isInTeleporter, view.outEffect!.ActiveSelf);
            Assert.Equal(0f, view.Transform.LocalEulerAngles.Z, 3);
        }
        var entrance = portals.First(p => p.Key.isInTeleporter).Value;
        Assert.False(entrance.inFlash!.ActiveSelf);
        entrance.ShowToEffect();
        Assert.True(entrance.inFlash.ActiveSelf);
        // Thirty frames of 1/60 s are half a second, within which the flash must switch itself
        // off.
        for (int i = 0; i < 30; i++) fw.Runtime.Step(1f / 60f);
        Assert.False(entrance.inFlash.ActiveSelf);
    }

    /// <summary>
    /// Down is the unturned position and the angle grows counter-clockwise, so right is 90 and left
    /// 270. A zero direction gives 0, the same as down.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0f)]
    [InlineData(1, 0, 90f)]
    [InlineData(0, 1, 180f)]
    [InlineData(-1, 0, 270f)]
    [InlineData(0, 0, 0f)]
    public void A_portal_is_turned_by_its_cells_falling_direction(int x, int y, float degrees)
        => Assert.Equal(degrees, PortalView.RotationOf(new Vector2(x, y)));
}
