/*
 * Steps the command queue by hand in 0.01 s ticks to check that a delayed replacement leaves the
 * old piece alone at first and later puts in the very same new object.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Event pieces put on the board by replacing a piece after their start delay.</summary>
public sealed class EventPieceTests
{
    [Fact]
    public void An_event_replacement_waits_for_its_start_delay_and_then_takes_the_cell()
    {
        using var fx = new EngineFixture(["rb", "gy"]);
        var cell = fx.At(0, 0);
        var raw = cell.element!;
        var cake = ElementModel.CreateBomb(BombType.Cross, ElementColor.Red);
        fx.Engine.ReplaceElementCakeEvent(raw, cake, 0.4f, 0.5f);
        // Forty ticks make about 0.4 s; the 150 after them bring the total to about 1.9 s.
        for (int i = 0; i < 40; i++) fx.Engine.commander.Update(0.01f);
        Assert.Same(raw, cell.element);
        for (int i = 0; i < 150; i++) fx.Engine.commander.Update(0.01f);
        Assert.Same(cake, cell.element);
    }
}
