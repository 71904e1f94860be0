/*
 * Breaks one obstacle with a direct hit and reads the goal afterwards, once per kind of obstacle,
 * with the goal's subType built from the same enum value.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Obstacle goals counted through the engine: a broken obstacle counts for the goal of its kind.</summary>
public sealed class ObstacleGoalTests
{
    static readonly Dictionary<char, string?> Extra = new()
    {
        ['B'] = """{"element":{"type":1,"color":1},"obstacle":{"type":2}}""",
    };

    static void Run(EngineFixture fx, double seconds, double step = 0.01)
    {
        // The small margin keeps rounding in the summed time from adding a step: 1 s at 0.01 gives
        // 100 updates.
        for (double t = 0; t < seconds - 1e-9; t += step) fx.Engine.commander.Update((float)step);
    }

    [Theory]
    [InlineData('P', ObstacleType.Pretzel)]
    [InlineData('B', ObstacleType.Bubble)]
    public void An_obstacle_broken_by_a_hit_counts_for_the_goal_of_its_kind(char symbol, ObstacleType kind)
    {
        using var fx = new EngineFixture([$"gb{symbol}gy", "ybgyb"], $$"""{"type":4,"subType":{{(int)kind}},"color":0,"num":3}""", extraLegend: Extra);
        fx.Engine.EliminateCell(fx.At(0, 2), ElimSource.Undefined);
        Run(fx, 1);
        Assert.Null(fx.At(0, 2).obstacle);
        // The goal asks for 3 and one obstacle broke, so 2 remain.
        Assert.Equal(2, fx.Level.targets[0].GetRemainNum());
    }
}
