/*
 * Runs one conveyor move on a belt with teleports and follows a single piece across the gap.
 * ConveyorMoveCmd moves the real view in at the exit, while a copy, listed in the move's
 * fakeViews, slides out at the entrance. The test looks shortly after the start, when both are on
 * their way, and again when the command is done.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>The shipped belt through two teleports: what leaves an entrance comes out of the exit, and a copy slides out of the entrance.</summary>
public sealed class ConveyorTeleportTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_piece_through_a_teleport_comes_out_of_the_exit_while_its_copy_leaves_the_entrance()
    {
        var scene = new BoardViewScene("LevelData/Level/Level66");
        fw.Runtime.Step(1f / 60f);
        var belts = scene.Model.conveyorBelts!;
        Assert.Single(belts);
        Assert.Equal(14, belts[0].conveyorCells.Count);
        var entrance = scene.Model.GetCellAt(2, 7)!;
        var exit = scene.Model.GetCellAt(5, 1)!;
        var piece = entrance.element!;
        var view = scene.Grid.GetElement(piece)!;

        var cmd = new ConveyorMoveCmd(belts);
        cmd.Start();
        Assert.Equal(2, cmd.moveInfos.Count(i => i.fakeViews.Count > 0));
        // The copy shows the same element model as the real view, which is how the right one of
        // the two crossings is found.
        var crossing = cmd.moveInfos.Single(i => i.fakeViews.Any(v => v is Element e && e.element == piece));
        var copy = crossing.fakeViews.Single();
        Assert.StartsWith("Fake_", copy.Name);
        cmd.Update(0.01f);
        // The real view starts one cell before the exit's column 1, at x = 0, and has covered 0.06
        // in 0.01 s.
        Assert.Equal(new Vector2(0.06f, 5f), new Vector2(view.Transform.LocalPosition.X, view.Transform.LocalPosition.Y), new Vector2Comparer());
        Assert.True(copy.Transform.LocalPosition.X > 7f);
        for (int i = 0; i < 30 && !cmd.isDone; i++) cmd.Update(1f / 60f);

        Assert.True(cmd.isDone);
        Assert.Same(piece, exit.element);
        Assert.Equal(new Vector2(1, 5), new Vector2(view.Transform.LocalPosition.X, view.Transform.LocalPosition.Y));
        Assert.Empty(crossing.fakeViews);
        // The copy left the list when the command ended; its object is tested only after one more
        // frame.
        fw.Runtime.Step(1f / 60f);
        Assert.False(copy);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that are nearly equal could hash differently, so a constant keeps the hash
        /// consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
