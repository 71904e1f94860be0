using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The level-end bonus of level 6 in the release profile, won with ten moves left: while the bonus's bombs ripple
/// the board, the picture on the screen is the board's own picture shifted by less than an eighth of a cell, so every
/// piece keeps its cell's size and place and the frame stays straight. Each sampled frame is compared, at points
/// round the middle of the cells, with what the level camera drew before the ripple redrew it; nine points in ten
/// must keep within the bound (a flying piece or the HUD's text over a cell matches nothing below it).
/// </summary>
[Collection("Window")]
public class LevelEndBonusWindowTests
{
    /// <summary>The part of a cell the picture may stray by.</summary>
    const float Tolerance = 0.125f;

    /// <summary>The share of the compared points that must keep within it in every frame.</summary>
    const float Share = 0.9f;

    sealed class Measure
    {
        public int frames, points;
        public float worst;
        public string where = "";
    }

    static IEnumerator Road(PointerRoad road, Measure measure)
    {
        yield return road.Until("level 6 takes moves", () => LevelController.Current is { level.id: 6 } c && c.IsOperatable(true), 3000);
        var controller = LevelController.Current!;
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        controller.level!.CheatWin();
        controller.level.moves = 10;
        engine.isStable = true;
        yield return road.Until("the bonus begins", () => controller.JammingStep == JammingTimeStep.JammingTime, 900);
        for (int sample = 0; sample < 400 && controller.JammingStep == JammingTimeStep.JammingTime; sample++)
        {
            yield return road.Frames(3);
            if (EffectController.Current?.effectCameraHolder is not { GameObject.ActiveSelf: true, levelCameraRenderTexture: { } board }) continue;
            Compare(controller, board, measure);
        }
    }

    /// <summary>How far the screen's picture strays from the board's at points round the cells' middles, as a part of a cell.</summary>
    static void Compare(LevelController controller, RenderTexture board, Measure measure)
    {
        var screen = Runtime.Current.Screen;
        var shown = Read(null, screen.Width, screen.Height);
        var drawn = Read(board, board.Width, board.Height);
        var camera = Camera.Main!;
        var grid = controller.level!.currentGrid!;
        var view = controller.currGridView!.Transform;
        float cell = (camera.WorldToViewportPoint(view.TransformPoint(Vector3.UnitX)) - camera.WorldToViewportPoint(view.TransformPoint(Vector3.Zero))).X * screen.Width;
        int reach = (int)MathF.Ceiling(cell * 0.4f);
        var shifts = new List<float>();
        foreach (var (row, col) in Cells(grid))
            foreach (var (dx, dy) in new[] { (-0.3f, 0f), (0.3f, 0f), (0f, -0.3f), (0f, 0.3f) })
            {
                var at = camera.WorldToViewportPoint(view.TransformPoint(new Vector3(col + dx, row + dy, 0)));
                int sx = (int)(at.X * screen.Width), sy = (int)(at.Y * screen.Height);
                if (Shift(shown, screen.Width, screen.Height, drawn, board.Width, board.Height, sx, sy, reach) is { } pixels) shifts.Add(pixels / cell);
            }
        if (shifts.Count == 0) return;
        shifts.Sort();
        // Most of the board: a piece flying over it (an event's flight, a coin) or the HUD's text stands in a few places.
        float most = shifts[(int)(shifts.Count * Share)];
        measure.points += shifts.Count;
        if (most > measure.worst) (measure.worst, measure.where) = (most, $"frame {measure.frames}");
        measure.frames++;
    }

    static IEnumerable<(int row, int col)> Cells(GridModel grid)
    {
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row += 2)
            for (int col = range.minCol; col <= range.maxCol; col += 2)
                if (grid.GetActiveCellAt(row, col) is { enable: true }) yield return (row, col);
    }

    static byte[] Read(RenderTexture? source, int width, int height)
    {
        var texture = new Texture2D(width, height, "bonus-frame");
        texture.ReadPixels(new RectInt(0, 0, width, height), 0, 0, source);
        return texture.RawPixels.ToArray();
    }

    /// <summary>
    /// The shortest shift, in screen pixels, at which the board's picture round the point matches the screen's (the
    /// patch compared on its colours; a patch of one colour matches at no shift); none where nothing matches, the
    /// point being under what is drawn over the board (the HUD, a flying coin, an effect).
    /// </summary>
    static float? Shift(byte[] shown, int sw, int sh, byte[] drawn, int dw, int dh, int sx, int sy, int reach)
    {
        const int half = 3, samples = (2 * half + 1) * (2 * half + 1) * 3;
        int side = 2 * reach + 1;
        var costs = new float[side * side];
        for (int oy = -reach; oy <= reach; oy++)
            for (int ox = -reach; ox <= reach; ox++)
            {
                float cost = 0;
                for (int py = -half; py <= half; py++)
                    for (int px = -half; px <= half; px++)
                    {
                        int x = Math.Clamp(sx + px, 0, sw - 1), y = Math.Clamp(sy + py, 0, sh - 1);
                        int bx = Math.Clamp((int)((x + ox + 0.5f) * dw / sw), 0, dw - 1), by = Math.Clamp((int)((y + oy + 0.5f) * dh / sh), 0, dh - 1);
                        int a = (y * sw + x) * 4, b = (by * dw + bx) * 4;
                        cost += Math.Abs(shown[a] - drawn[b]) + Math.Abs(shown[a + 1] - drawn[b + 1]) + Math.Abs(shown[a + 2] - drawn[b + 2]);
                    }
                costs[(oy + reach) * side + ox + reach] = cost;
            }
        float best = costs.Min();
        if (best > MatchCost * samples) return null;
        float shortest = float.MaxValue;
        for (int oy = -reach; oy <= reach; oy++)
            for (int ox = -reach; ox <= reach; ox++)
                if (costs[(oy + reach) * side + ox + reach] <= best + SameCost * samples) shortest = MathF.Min(shortest, MathF.Sqrt(ox * ox + oy * oy));
        return shortest;
    }

    /// <summary>The mean difference of a colour channel by which a patch's match may fall short of the best and still count as as good.</summary>
    const float SameCost = 3;

    /// <summary>The mean difference of a colour channel up to which two patches show the same picture.</summary>
    const float MatchCost = 14;

    [Fact]
    public void The_bonus_of_level_6_keeps_every_piece_in_its_cell()
    {
        var measure = new Measure();
        ShippedProgram.RunRoad("level-end-bonus", road => Road(road, measure), 9000, switches: ["--level", "6"]);
        Assert.True(measure.frames >= 10 && measure.points >= 20 * measure.frames, $"{measure.frames} frames of the bonus rippled, {measure.points} points compared");
        Assert.True(measure.worst <= Tolerance, $"the picture strays by {measure.worst:F2} of a cell in a tenth of the points of {measure.where}");
    }

    /// <summary>
    /// Level 150 in the development profile, won with twenty moves left: while the bonus's bombs send their coins to the
    /// counter, a tap on the screen (the panel takes it) skips the show. The coins in flight are counted at once, the won coins reach the
    /// player, and the log gains no error line.
    /// </summary>
    static IEnumerator SkipRoad(PointerRoad road)
    {
        using var errors = new ErrorLines();
        yield return road.Until("level 150 takes moves", () => LevelController.Current is { level.id: 150 } c && c.IsOperatable(true), 3000);
        var controller = LevelController.Current!;
        var engine = QDRuna.Board.Engine.Instance;
        int coinsBefore = GameManager.Instance!.User!.Cash;
        engine.isStable = false;
        controller.level!.CheatWin();
        controller.level.moves = 20;
        engine.isStable = true;
        yield return road.Until("the bonus's coins are on their way", () => controller.JammingStep == JammingTimeStep.JammingTime
            && engine.commander.GetFlyingCashCmd().Count >= 3, 1800);
        yield return road.Frames(70);
        var panel = GamePanel.Instance!;
        int counted = panel.CoinReward, flying = engine.commander.GetFlyingCashCmd().Sum(c => c.CashValue);
        Assert.True(flying > 0);
        road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height / 2f), "tap to skip");
        yield return road.Until("the skip ends the show", () => controller.JammingStep == JammingTimeStep.Ended, 30);
        Assert.True(panel.CoinReward >= counted + flying, $"the skip counted {panel.CoinReward - counted} coins with {flying} in flight");
        yield return road.Until("the won level's panel", () => SucceedPanel.instance != null, 1200);
        yield return road.Frames(120);
        Assert.Equal(coinsBefore + panel.CoinReward, GameManager.Instance.User.Cash);
        Assert.True(errors.Lines.Count == 0, errors.Summary);
    }

    [Fact]
    public void A_skipped_bonus_pays_its_coins_and_logs_no_error()
        => ShippedProgram.RunRoad("level-end-skip", SkipRoad, 6000, switches: ["--dev", "--level", "150"]);
}
