/*
 * Drives pretzel views on a real board scene and reads their skin, animation and scale. The
 * constructor loads the level and runs one frame, and ViewAt finds the view through the model's
 * cell. A break takes two steps in order: BreakObstacle changes the model, then BreakObstacleCmd
 * makes the view follow.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>The pretzel views of the shipped pretzel level: their skins by hit points, jumps, taps and breaks.</summary>
public sealed class ObstacleViewTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly BoardViewScene scene;

    public ObstacleViewTests()
    {
        scene = new BoardViewScene("LevelData/Level/Level6");
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Fails at once if the cell's obstacle has no view or one of another type.
    /// </summary>
    Obstacle ViewAt(int row, int col) => Assert.IsAssignableFrom<Obstacle>(scene.Grid.GetView(scene.Model.GetCellAt(row, col)!.obstacle));

    [Fact]
    public void A_pretzel_wears_the_skin_of_its_hit_points_and_rests_in_its_still()
    {
        // The pretzel at (1, 2) has two hits left and the one at (1, 0) has one; the later tests
        // use the same two.
        Assert.Equal("Pretzel2", ViewAt(1, 2).GetAnimSkin());
        Assert.Equal("Pretzel1", ViewAt(1, 0).GetAnimSkin());
        Assert.Equal("Pretzel1_still", ViewAt(1, 0).skeletonAnimation!.AnimationName);
    }

    [Fact]
    public void A_jump_during_a_running_jump_does_nothing_and_the_view_comes_back_to_its_size()
    {
        var view = ViewAt(1, 0);
        var scale = view.childNode!.LocalScale;
        view.ShowJump();
        Assert.True(view.isJumping);
        Assert.Equal("Pretzel1_click", view.skeletonAnimation!.AnimationName);
        fw.Runtime.Step(Dt);
        // This call comes one frame into the first jump. If it started a new jump from the changed
        // size, the view would not return to the scale stored above.
        view.ShowJump();
        for (int i = 0; i < 30; i++) fw.Runtime.Step(Dt);
        Assert.False(view.isJumping);
        Assert.Equal(scale.X, view.childNode.LocalScale.X, 4);
        Assert.Equal(scale.Y, view.childNode.LocalScale.Y, 4);
    }

    [Fact]
    public void A_two_hit_pretzel_plays_its_break_and_then_wears_its_one_hit_skin()
    {
        var cell = scene.Model.GetCellAt(1, 2)!;
        var view = ViewAt(1, 2);
        // One hit of two is taken, so the obstacle stays in the cell and can still be handed to
        // the command.
        cell.BreakObstacle();
        new BreakObstacleCmd(cell.obstacle!, -1).Start();
        Assert.Equal("Pretzel2_break", view.skeletonAnimation!.AnimationName);
        Assert.Equal("Pretzel2", view.GetAnimSkin());
        // The old skin stays on while the break plays; 62 frames are just over one second, after
        // which the skin must have changed.
        for (int i = 0; i < 62; i++) fw.Runtime.Step(Dt);
        Assert.Equal("Pretzel1", view.GetAnimSkin());
    }

    [Fact]
    public void A_broken_pretzel_leaves_the_board_view_and_a_negative_goal_flies_nothing()
    {
        var cell = scene.Model.GetCellAt(1, 0)!;
        var pretzel = cell.obstacle!;
        var view = ViewAt(1, 0);
        Assert.False(view.ShowCollectAnim(-1, 0f, 0f));
        // This was the last hit, so the cell is emptied, which is why the pretzel was kept in a
        // local for the command and the final lookup.
        cell.BreakObstacle();
        Assert.Null(cell.obstacle);
        new BreakObstacleCmd(pretzel, -1).Start();
        Assert.Null(scene.Grid.GetView(pretzel));
    }
}
