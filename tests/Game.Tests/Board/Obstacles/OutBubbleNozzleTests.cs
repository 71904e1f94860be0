using System.Numerics;
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Edge bubble nozzles stand beside their cells, point back at them and wrap their pieces in bubbles.</summary>
public sealed class OutBubbleNozzleTests
{
    // Picture row 0 is the top row (row 1); 'u' has a nozzle above it, 'l' one to its left, 'o' a nozzle above and a pretzel.
    static readonly Dictionary<char, string?> Nozzles = new()
    {
        ['u'] = """{"element":{"type":1,"color":1},"nozzle":{"position":1,"direction":2}}""",
        ['l'] = """{"element":{"type":1,"color":2},"nozzle":{"position":3,"direction":4}}""",
        ['o'] = """{"element":{"type":1,"color":3},"obstacle":{"type":1,"hp":1},"nozzle":{"position":1,"direction":2}}""",
    };

    [Fact]
    public void A_nozzle_stands_on_the_named_side_of_its_cell_and_points_back_at_it()
    {
        using var fx = new EngineFixture(["lub", "gyr"], extraLegend: Nozzles);
        var nozzles = fx.Grid.outBubbleNozzles;
        var above = nozzles.Single(n => n.targetPos == fx.At(0, 1).pos);
        var left = nozzles.Single(n => n.targetPos == fx.At(0, 0).pos);
        Assert.Equal((2, 1, new Vector2(0, -1)), (above.row, above.col, above.direction));
        Assert.Equal((1, -1, new Vector2(1, 0)), (left.row, left.col, left.direction));
        Assert.Equal(180f, OutBubbleNozzle.RotationOf(above.direction));
        Assert.Equal(270f, OutBubbleNozzle.RotationOf(left.direction));
    }

    [Fact]
    public void Asking_for_more_bubbles_than_nozzles_wraps_each_free_target_once_and_passes_over_a_covered_one()
    {
        using var fx = new EngineFixture(["luo", "gyr"], extraLegend: Nozzles);
        Assert.Equal(2, fx.Engine.SprayOutBubbles(10));
        for (int i = 0; i < 5; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
        Assert.Equal(ObstacleType.Bubble, fx.At(0, 0).obstacle!.type);
        Assert.Equal(ObstacleType.Bubble, fx.At(0, 1).obstacle!.type);
        Assert.Equal(ObstacleType.Pretzel, fx.At(0, 2).obstacle!.type);
        Assert.Equal(CellReceiveMode.Forbidden, fx.At(0, 1).mode);
        Assert.Equal(0, fx.Engine.SprayOutBubbles(10));
    }

    /// <summary>
    /// With views off a sprayed bubble still flies for 0.2 s per cell before it wraps its target, the command ends
    /// 0.4 s after the last landing, and the flight leaves nothing behind in the scene.
    /// </summary>
    [Fact]
    public void Without_views_a_sprayed_bubble_lands_after_its_flight_and_leaves_nothing_behind()
    {
        const double dt = 1.0 / 60;
        using var fx = new EngineFixture(["ggg", "yyy", "rrr", "bbb"]);
        var target = fx.At(3, 2);
        var nozzle = fx.At(0, 0).element!;
        var cmd = new SprayBubblesCmd(nozzle, [target]);
        double flight = 0.2 * Vector3.Distance(new Vector3(nozzle.col, nozzle.row + 0.5f, 0), new Vector3(target.col, target.row, 0));
        cmd.Start();
        int landed = -1, done = -1;
        for (int frame = 1; frame <= 120 && done < 0; frame++)
        {
            fx.Runtime.Step(dt);
            cmd.Update((float)dt);
            if (landed < 0 && target.obstacle is { type: ObstacleType.Bubble }) landed = frame;
            if (cmd.isDone) done = frame;
        }
        Assert.Equal((int)Math.Ceiling((flight - 1e-6) / dt), landed);
        Assert.Equal(landed + 23, done);
        Assert.Null(Platform.GameObject.Find("BubbleFlight"));
    }

    /// <summary>
    /// A sprayed bubble wraps its cell on the same round step whether its flight is drawn or not: the board's model
    /// changes in the same frame, the view only shows the flight.
    /// </summary>
    [Fact]
    public void A_sprayed_bubble_lands_on_the_same_frame_with_and_without_its_view()
    {
        int Landing(bool withView)
        {
            const double dt = 1.0 / 60;
            using var fx = new EngineFixture(["ggg", "yyy", "rrr", "bbb"]);
            if (withView)
            {
                fx.Runtime.Templates.Instantiate("Level/ElementCreateConfig");
                var grid = new Platform.GameObject("Grid").AddComponent<Grid>();
                grid.model = fx.Grid;
                fx.Controller.currGridView = grid;
            }
            var target = fx.At(3, 2);
            var cmd = new SprayBubblesCmd(fx.At(0, 0).element!, [target]);
            cmd.Start();
            for (int frame = 1; frame <= 120; frame++)
            {
                fx.Runtime.Step(dt);
                cmd.Update((float)dt);
                if (target.obstacle is { type: ObstacleType.Bubble }) return frame;
            }
            return -1;
        }
        int without = Landing(false);
        Assert.True(without > 0);
        Assert.Equal(without, Landing(true));
    }

    [Fact]
    public void A_cell_setting_without_nozzle_keys_writes_no_nozzle_back()
    {
        var config = new NozzleConfig(QDRuna.Utils.StringUtil.DeserializeFromStringToQDJson("{}"));
        Assert.False(config.notNull);
        var placed = new NozzleConfig(QDRuna.Utils.StringUtil.DeserializeFromStringToQDJson("""{"position":1,"direction":2}"""));
        Assert.True(placed.notNull);
        Assert.Equal("""{"position":1,"direction":2}""", placed.GetJsonData().ToString());
    }
}
