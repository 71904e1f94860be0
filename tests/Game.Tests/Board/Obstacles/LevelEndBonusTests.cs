/*
 * Times the bonus by updating the command queue in small fixed ticks and watching the cells from
 * outside: a cell locked by another command marks a bomb in the making. The second test cuts the
 * bonus short with SkipLevel and compares coins before and after.
 */
using System.Numerics;
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>The level-end bonus: moves left become bombs on a fixed schedule; a skip pays every bomb as coins.</summary>
public sealed class LevelEndBonusTests
{
    const float Tick = 0.01f;

    [Fact]
    public void Three_moves_left_turn_into_bombs_at_0_025_and_065_s_and_the_bombs_go_off_from_155_s()
    {
        using var fx = new EngineFixture(["rgby", "gbyr", "byrg", "yrgb"]);
        fx.Level.moves = 3;
        var show = fx.Engine.ShowGrandFinalBoom();
        // Draining the enumerator without waiting queues the whole show at time zero, so only the
        // updates below advance the clock.
        while (show.MoveNext()) { }

        var cells = Enumerable.Range(0, 4).SelectMany(r => Enumerable.Range(0, 4).Select(c => fx.At(r, c))).ToList();
        var started = new Dictionary<CellModel, double>();
        var bombs = new List<ElementModel>();
        double firstGone = -1;
        for (int i = 0; i < 200 && firstGone < 0; i++)
        {
            // The state is sampled before the update, so at index i exactly i ticks have run.
            double now = i * (double)Tick;
            foreach (var cell in cells)
                if (cell.isLockedByOther && !started.ContainsKey(cell)) started[cell] = now;
            // The bombs are collected once, after the last conversion and before the first blast
            // at 1.55 s; collected later, a bomb already gone would be missed.
            if (bombs.Count == 0 && now > 1.2) bombs.AddRange(cells.Select(c => c.element).OfType<ElementModel>().Where(e => e.isBomb));
            if (bombs.Any(b => b.isDead)) firstGone = now;
            fx.Engine.commander.Update(Tick);
        }
        Assert.Equal(3, bombs.Count);
        var starts = started.Values.Order().ToList();
        double[] expected = [0, 0.25, 0.65];
        Assert.Equal(3, starts.Count);
        // A start is seen up to one tick late, hence the window of 0.01 s plus a rounding margin.
        for (int i = 0; i < 3; i++) Assert.InRange(starts[i], expected[i] - 1e-6, expected[i] + Tick + 1e-6);
        Assert.InRange(firstGone, 1.55, 1.57);
    }

    [Fact]
    public void A_skip_pays_the_bombs_on_the_board_and_those_still_being_made()
    {
        using var fx = new EngineFixture(["HVK", "Qgb", "yrg"]);
        var piece = fx.At(1, 1).element!;
        fx.Engine.AddCommond(new JammingTimeCmd(piece, ElementModel.CreateBomb(BombType.Cross, piece.color), 0.4f, false, JammingTimeCmd.Source.JammingTime), 1f, false);
        fx.Engine.AddCommond(new FlyingCashCmd(0, Vector2.Zero));
        int before = fx.Controller.CoinReward;
        fx.Engine.SkipLevel();
        // The 7 coins include the cross bomb whose conversion was still queued when the skip came.
        Assert.Equal(7, fx.Controller.CoinReward - before);
        Assert.Empty(fx.Engine.commander.GetFlyingCashCmd());
    }
}
