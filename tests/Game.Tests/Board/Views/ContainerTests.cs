/*
 * Follows a container box from the hit to the end of its break animation. Hit breaks the cell's
 * obstacle, then creates and starts the BreakContainerCmd; RunToRest feeds that command frame
 * times until it reports done. The tests read the cell's lock and contents next to the view's
 * status, animation and skin, because the command has to keep model and view in step. They cover a
 * last hit, a hit that leaves hit points, a box emptied in one go, and a box with nothing inside.
 */
using Game.Tests.Framework;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// The containers of the shipped container level: a hit plays the box's break, and a broken box lets its hidden
/// piece out, holding its cell from receiving until the piece has joined it; the break command times it all by the
/// break animation's length, and the view shows each step.
/// </summary>
public sealed class ContainerTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly BoardViewScene scene;

    public ContainerTests()
    {
        scene = new BoardViewScene("LevelData/Level/Level4");
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    CellModel Cell(int row, int col) => scene.Model.GetCellAt(row, col)!;

    ObstacleContainer ViewOf(CellModel cell) => Assert.IsType<ObstacleContainer>(scene.Grid.GetView(cell.obstacle));

    /// <summary>Hits the cell's box as the engine does and starts the command it queues.</summary>
    (BreakContainerCmd cmd, ObstacleContainer view) Hit(CellModel cell)
    {
        // View and box are fetched before the break, because both are reached through
        // cell.obstacle, which is null once a broken box is gone.
        var view = ViewOf(cell);
        var box = cell.obstacle!;
        cell.BreakObstacle();
        var cmd = new BreakContainerCmd(box);
        cmd.Start();
        return (cmd, view);
    }

    /// <summary>Steps the command by frames until it is done; answers the seconds taken.</summary>
    static double RunToRest(BreakContainerCmd cmd, Action<double>? eachFrame = null)
    {
        double time = 0;
        // Gives up after 600 frames, or 10 s, without failing, so callers check isDone themselves.
        for (int i = 0; i < 600 && !cmd.isDone; i++)
        {
            // Only the command is advanced, not the runtime, so the times measured are those of
            // the command's own clock.
            cmd.Update(Dt);
            time += Dt;
            eachFrame?.Invoke(time);
        }
        return time;
    }

    [Fact]
    public void A_broken_box_locks_its_cell_then_lets_its_piece_in_and_ends_after_its_animation()
    {
        var cell = Cell(2, 1);
        // Kept from before the hit, to prove later that this very piece, and not a new one, ends
        // up in the cell.
        var hidden = cell.obstacle!.hidenElement!;
        Assert.Null(cell.element);
        var (cmd, view) = Hit(cell);

        Assert.Equal(ObstacleContainer.Status.WaitingElement, view.status);
        Assert.Equal("broken_1", view.skeletonAnimation!.AnimationName);
        Assert.True(cell.isReciveLocked);
        Assert.NotNull(view.newElement);
        // The piece's view already exists but has no size yet, although the cell does not hold the
        // piece until later.
        Assert.Equal(System.Numerics.Vector3.Zero, view.newElement!.childNode!.LocalScale);

        // Negative means not joined yet; the callback keeps only the first frame on which the cell
        // holds the piece.
        double joined = -1;
        double rest = RunToRest(cmd, t =>
        {
            if (joined < 0 && cell.element == hidden) joined = t;
        });
        // The piece joins on the first frame at or past the set time, so it can be up to one frame
        // late. The extra 1e-6 absorbs rounding from adding up frame times.
        Assert.InRange(joined, BreakContainerCmd.PieceJoinsAfter, BreakContainerCmd.PieceJoinsAfter + Dt + 1e-6);
        Assert.False(cell.isReciveLocked);
        Assert.Null(cell.obstacle);
        Assert.Same(hidden, cell.element);
        Assert.NotNull(scene.Grid.GetElement(hidden));
        Assert.False(scene.Grid.GetElement(hidden)!.borningFromContainer);
        float breakTime = view.skeletonAnimation!.GetAnimationDuration("broken_1");
        Assert.InRange(rest, breakTime, breakTime + 2 * Dt + 1e-6);
        Assert.Equal(ObstacleContainer.Status.Over, view.status);
        Assert.True(cmd.isDone);
    }

    [Fact]
    public void A_box_with_hit_points_left_only_changes_its_skin_after_its_break()
    {
        var cell = Cell(2, 4);
        Assert.Equal(3, cell.obstacle!.hp);
        var (cmd, view) = Hit(cell);

        Assert.Equal(ObstacleContainer.Status.ChangingHp, view.status);
        // The animation is named after the hit points before the hit, 3, while the skin checked at
        // the end shows the 2 that are left.
        Assert.Equal("broken_3", view.skeletonAnimation!.AnimationName);
        Assert.False(cell.isReciveLocked);
        Assert.False(cmd.isDone);
        RunToRest(cmd);
        Assert.True(cmd.isDone);
        Assert.Equal("container_2", view.GetAnimSkin());
        Assert.NotNull(cell.obstacle);
        Assert.Null(cell.element);
    }

    [Fact]
    public void A_spoon_that_empties_a_full_box_plays_the_break_of_its_old_hit_points()
    {
        var cell = Cell(2, 7);
        var box = cell.obstacle!;
        Assert.Equal(5, box.hp);
        // A clear drops the box from 5 to 1 at once and the hit takes the last point.
        // hpBeforeClear keeps the 5, so the animation is "broken_5_0" rather than the "broken_1"
        // of an ordinary last hit.
        box.clearMark = true;
        box.hpBeforeClear = box.hp;
        box.hp = 1;
        var (cmd, view) = Hit(cell);

        Assert.Equal("broken_5_0", view.skeletonAnimation!.AnimationName);
        Assert.Equal(ObstacleContainer.Status.WaitingElement, view.status);
        RunToRest(cmd);
        Assert.True(cmd.isDone);
        Assert.NotNull(cell.element);
    }

    [Fact]
    public void An_empty_box_breaks_without_locking_its_cell()
    {
        var cell = Cell(2, 1);
        cell.obstacle!.hidenElement = null;
        var (cmd, view) = Hit(cell);

        // The box breaks for good, yet there is no piece to wait for, so it takes the same status
        // as a box that merely lost a point.
        Assert.Equal(ObstacleContainer.Status.ChangingHp, view.status);
        Assert.False(cell.isReciveLocked);
        RunToRest(cmd);
        Assert.True(cmd.isDone);
        Assert.Null(cell.element);
    }
}
