/*
 * Runs ElimColorColorCmd frame by frame on a 9 by 9 board and checks when each ring is cleared and
 * when the command ends. Make builds the board and the command, and the tests call Start once and
 * then Update with chosen time steps. The clearing is judged by ringsDone and by the number of
 * empty cells.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>Two colour bombs clear the whole board in rings after their opening.</summary>
public sealed class ColorColorTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Colour index steps by 2 along a row and by 1 along a column, modulo 4, so no two
    /// neighbouring cells share a colour.
    /// </summary>
    static string[] Board() => [.. Enumerable.Range(0, 9).Select(r => new string([.. Enumerable.Range(0, 9).Select(c => "rbgy"[(r + 2 * c) % 4])]))];

    /// <summary>
    /// The bombs only carry positions and are never put into cells. The caller must dispose the
    /// returned fixture.
    /// </summary>
    static (ElimColorColorCmd cmd, EngineFixture fx) Make()
    {
        var fx = new EngineFixture(Board());
        var first = ElementModel.CreateBomb(BombType.Color, ElementColor.None);
        first.SetPosition(4, 4);
        var second = ElementModel.CreateBomb(BombType.Color, ElementColor.None);
        second.SetPosition(4, 5);
        return (new ElimColorColorCmd(first, second), fx);
    }

    static int Empty(EngineFixture fx) => fx.Grid.cells.SelectMany(r => r).OfType<CellModel>().Count(c => c.element == null);

    /// <summary>Nothing for 1.8 s; ring r at 0.05 × r s or later; the farthest ring a frame after the one before; done 1.2 s after the centre.</summary>
    [Fact]
    public void TheRingScheduleFollowsTheOpening()
    {
        var (cmd, fx) = Make();
        using var _ = fx;
        cmd.Start();
        var rings = new List<int>();
        int frames = 0;
        for (; frames < 300 && !cmd.isDone; frames++)
        {
            cmd.Update(Dt);
            rings.Add(cmd.ringsDone);
        }

        // Index 106 is the state after 107 updates; the 108th reaches 108/60 = 1.8 s and clears
        // the centre. Ring 4 is due 0.2 s later, 12 frames on, and the end comes 72 frames, 1.2 s,
        // after the centre.
        Assert.Equal(0, rings[106]);
        Assert.Equal(1, rings[107]);
        Assert.Equal(4, rings[107 + 9]);
        Assert.Equal(4, rings[107 + 11]);
        Assert.Equal(5, rings[107 + 12]);
        Assert.Equal(108 + 72, frames);
        Assert.Equal(81, Empty(fx));
        Assert.Equal(2, fx.Controller.levelLog!.bombExplode);
    }

    [Fact]
    public void AfterALongFrameTheFarthestRingIsStillClearedBeforeTheEnd()
    {
        var (cmd, fx) = Make();
        using var _ = fx;
        cmd.Start();
        cmd.Update(1.8f);
        // This one step outlasts both the last ring's time and the 1.2 s wait, yet the command
        // must stay open for another frame so that all 81 cells are cleared.
        cmd.Update(1.5f);
        Assert.False(cmd.isDone);
        cmd.Update(Dt);

        Assert.True(cmd.isDone);
        Assert.Equal(81, Empty(fx));
    }
}
