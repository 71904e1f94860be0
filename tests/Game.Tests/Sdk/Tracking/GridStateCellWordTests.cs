/*
 * Pins the bit layout of a packed board cell and the byte order in which a snapshot writes its
 * words. Cells are built from JSON legends on a one-cell grid and packed by GridStateCellWord.Of,
 * while the byte test fills a GridStateItem by hand.
 */
using Game.Tests.Board;
using Game.Tests.Framework;
using QDRuna.DevTools;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Tracking;

public sealed class GridStateCellWordTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The empty cell gives 1. An element adds its type from bit 8 and its color from bit 16, so
    /// type 1, color 2 is 1 + 0x100 + 0x20000 = 0x20101; an hp or subType of 3 adds 0x300000.
    /// </summary>
    [Theory]
    [InlineData("""{"element":{"type":1,"color":2}}""", 0x0002_0101UL)]
    [InlineData("{}", 0x1UL)]
    [InlineData("""{"element":{"type":1,"color":1},"obstacle":{"type":1,"hp":2}}""", 0x0001_0181UL)]
    [InlineData("""{"element":{"type":1,"color":1},"obstacle":{"type":3}}""", 0x0801_0101UL)]
    [InlineData("""{"element":{"type":1,"color":1},"obstacle":{"type":5,"hp":2}}""", 0x2001_0101UL)]
    [InlineData("""{"addition":{"type":1,"hp":2}}""", 0x21UL)]
    [InlineData("""{"element":{"type":4,"hp":3}}""", 0x0030_0401UL)]
    [InlineData("""{"element":{"type":2,"subType":3}}""", 0x0030_0201UL)]
    public void A_cell_packs_its_layers_into_its_word(string cell, ulong word)
    {
        var grid = BoardFixture.Grid(["x"], BoardFixture.Legend(('x', cell)));

        Assert.Equal(word, GridStateCellWord.Of(grid.GetCellAt(0, 0)));
    }

    [Fact]
    public void A_word_is_written_as_its_low_four_bytes_high_first_then_its_high_four_low_first()
    {
        var state = new GridStateItem();
        state.State[0] = 0x0002_0101UL;
        state.State[1] = 0x8877_6655_4433_2211UL;

        Assert.Equal(new byte[] { 0, 2, 1, 1, 0, 0, 0, 0, 0x44, 0x33, 0x22, 0x11, 0x55, 0x66, 0x77, 0x88 }, state.StateBytes()[..16]);
        // The size does not depend on how many words are set: 108 words of 8 bytes are 864 bytes,
        // and Base64 turns each 3 bytes into 4 characters, 1152 in all.
        Assert.Equal(864, state.StateBytes().Length);
        Assert.Equal(1152, state.StateBase64().Length);
    }
}
