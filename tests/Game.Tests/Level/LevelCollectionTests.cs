/*
 * Drives a real level scene on a headless runtime and checks what happens to its toys: which goal
 * index a kind maps to, how much a toy shakes for its span, and how one unicorn travels from board
 * to goal. The constructor sets up a boot scene and a fresh user before it opens level 30, since
 * the level is opened for that user. Time moves only when a test steps the runtime, and the
 * controller is the one the scene published as current.
 */
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>Level 30's toys played headless at a fixed step: a freed toy rises, shakes and flies to its own goal.</summary>
public sealed class LevelCollectionTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;

    public LevelCollectionTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(30);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        // The level needs some frames before it takes input. 600 frames are 10 seconds of game
        // time, a cap that keeps a level which stays closed to input from hanging the run.
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>Level 30 has a duck goal before a unicorn goal: each kind flies to its own, another kind to the last collection goal.</summary>
    [Theory]
    [InlineData(CollectionType.ToyDuck, 0)]
    [InlineData(CollectionType.ToyUnicorn, 1)]
    [InlineData(CollectionType.Mice, 1)]
    public void A_collectible_flies_to_the_goal_of_its_kind(CollectionType type, int goal)
        => Assert.Equal(goal, controller.CollectionGoalIndex(type));

    /// <summary>
    /// The factor stays at 1 up to a span of 2, drops by 0.1 per further cell and stops at 0.7:
    /// span 4 gives 0.8, and span 7 gives the same 0.7 as span 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.9f)]
    [InlineData(4, 0.8f)]
    [InlineData(5, 0.7f)]
    [InlineData(7, 0.7f)]
    public void Large_toys_shake_smaller(int span, float factor) => Assert.Equal(factor, LevelController.ShakeScaleFactor(span));

    [Fact]
    public void A_freed_unicorn_leaves_the_board_and_its_goal_counts_it_when_it_lands()
    {
        var level = controller.level!;
        var grid = level.currentGrid!;
        var unicorn = grid.collections.Single(c => c.type == CollectionType.ToyUnicorn);
        var view = controller.currGridView!.GetCollection(unicorn)!;
        int before = level.CheckThenGetRemainNumOfTarget(ItemType.Collection, (int)CollectionType.ToyUnicorn, ElementColor.None);
        for (int row = unicorn.row; row < unicorn.row + unicorn.rowSpan; row++)
            for (int col = unicorn.col; col < unicorn.col + unicorn.colSpan; col++)
            {
                var cell = grid.GetCellAt(row, col)!;
                while (cell.HasAddition()) cell.CrushAddition();
                cell.ReleaseCollection();
            }
        Assert.DoesNotContain(unicorn, grid.collections);
        Assert.Same(EffectController.Current!.uiEffectsHolder, view.Transform.Parent);
        // No frame has been stepped since the cells were released, so the goal's remaining number
        // falls at the release and only the view's flight is left to play.
        Assert.Equal(before - 1, level.CheckThenGetRemainNumOfTarget(ItemType.Collection, (int)CollectionType.ToyUnicorn, ElementColor.None));
        // 300 frames are 5 seconds, by which time the flight must be over and the view destroyed.
        for (int frame = 0; frame < 300; frame++) fw.Runtime.Step(Dt);
        Assert.True(view.IsDestroyed);
    }
}
