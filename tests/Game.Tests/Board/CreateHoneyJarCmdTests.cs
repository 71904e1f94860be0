/*
 * Checks the command that throws a honey jar onto a cell: how long the throw lasts for a given
 * offset, and what the target cell, the level's target and the score look like once it is done.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board;

public sealed class CreateHoneyJarCmdTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The results stay between 0.7 and 1.2 seconds. The middle row fits a rise with the squared
    /// length from 25 to 250: 110 gives 0.7 + 0.5 * 85 / 225 = 0.8889.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0.7f)]
    [InlineData(5f, 0f, 0.7f)]
    [InlineData(10.48809f, 0f, 0.8889f)]
    [InlineData(0f, 20f, 1.2f)]
    public void LongerThrowsTakeLongerUpToTheirCap(float dx, float dy, float seconds)
        => Assert.Equal(seconds, CreateHoneyJarCmd.ThrowDuration(new Vector2(dx, dy)), 3);

    [Fact]
    public void TheJarReplacesThePieceWithoutClearingOrScoringIt()
    {
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":50}""", ["gbg", "brb", "gbg"]);
        var engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;
        var target = level.currentGrid!.GetCellAt(1, 1)!;
        var replaced = target.element!;
        var jar = ElementModel.CreateHoneyJar(HoneyJarType.Horizontal);
        var throwing = new CreateHoneyJarCmd(jar, target, new Vector2(-8, 3));
        throwing.Start();
        // Start puts the cell into Waiting while the jar is under way; finishing the command
        // switches it to Forbidden.
        Assert.Equal(CellReceiveMode.Waiting, target.mode);
        throwing.Update(0.02f);
        Assert.True(throwing.isDone);
        Assert.Same(jar, target.element);
        Assert.Equal((1, 1), (jar.row, jar.col));
        Assert.Equal(CellReceiveMode.Forbidden, target.mode);
        // The old piece is swapped out and not eliminated, so neither the target's count nor the
        // score moves.
        Assert.Equal((0, 0), (level.targets[0].numElim, level.score));
        Assert.Equal(ElementColor.Red, replaced.color);
    }
}
