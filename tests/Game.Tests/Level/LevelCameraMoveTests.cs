/*
 * Plays level 42, whose goals lie on two overlapping screens, once as a running scene with a
 * camera and once without views. Both tests clear the lower screen by crushing the additions in
 * its cells, then play one move and expect the active range to go from rows 0 to 7 to rows 7 to
 * 15. With the camera the change takes many frames, which StepUntil runs; without it the change is
 * complete when PlayMove returns.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The two-screen sample level played headless at a fixed step: the active range follows the camera.</summary>
public sealed class LevelCameraMoveTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;
    readonly QDRuna.Board.Engine engine;

    public LevelCameraMoveTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(42);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        engine = QDRuna.Board.Engine.Instance;
        // Input counts only after the opening camera sequence, so the tests start once play is
        // open, the controller accepts moves and the camera rests. The limit of 1500 frames is 25
        // s of level time.
        StepUntil(() => controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true) && Camera.isLevelBeginSequenceOver && !Camera.isMoving, 1500);
    }

    public void Dispose() => fw.Dispose();

    GridCamera Camera => controller.gridCamera!;
    GridModel Grid => controller.level!.currentGrid!;

    /// <summary>
    /// The condition is checked before each frame, so one that already holds runs none. Running out
    /// of frames ends the loop silently, which is why the scroll test asserts its flag afterwards.
    /// </summary>
    void StepUntil(Func<bool> done, int frames)
    {
        for (int frame = 0; frame < frames && !done(); frame++) fw.Runtime.Step(Dt);
    }

    [Fact]
    public void Clearing_the_lower_screen_scrolls_up_and_the_active_range_follows_the_camera()
    {
        Assert.Equal(new GridRange(0, 0, 8, 9), Grid.activeRange);
        Assert.False(controller.TargetCompeleteCurrentScreen());
        // Rows 0 to 7 are the eight rows of the first range. A position without a cell is skipped,
        // and a cell is crushed until no addition is left, since one may take several.
        for (int row = 0; row <= 7; row++)
            for (int col = 0; col < 9; col++)
                if (Grid.GetCellAt(row, col) is { } cell)
                    while (cell.HasAddition()) cell.CrushAddition();
        Assert.True(controller.TargetCompeleteCurrentScreen());
        // The swap must come from the engine's list to count as a move. Touches are given in board
        // cells with the column as x and the row as y.
        var pair = engine.GetAllSwapablePairs(Grid.activeRange)![0];
        controller.OnTouchBegan(new Vector2(pair.activeCell.col, pair.activeCell.row));
        controller.OnTouchMoved(new Vector2(pair.passiveCell.col, pair.passiveCell.row));
        controller.OnTouchEnded(new Vector2(pair.passiveCell.col, pair.passiveCell.row));
        bool moved = false;
        // Camera.isMoving is also false before the scroll begins, so this flag is needed to tell a
        // finished scroll from one not yet started. It is hooked up before the next frame is
        // stepped.
        Camera.MoveStartEvent += _ => moved = true;
        StepUntil(() => moved && !Camera.isMoving && engine.isStable, 1800);
        Assert.True(moved);
        Assert.Equal(new GridRange(7, 0, 9, 9), Grid.activeRange);
        // Ties the range to the camera itself: nine rows from the viewport's first row, cut to the
        // grid.
        Assert.Equal(Grid.activeRange, Grid.range.intersection(new GridRange(Camera.viewport!.start.row, 0, 9, 9)));
        Assert.NotEqual(controller.activeRangeBeforeCameraMove, Grid.activeRange);
    }
}

/// <summary>The same level played without views: with no camera the play moves straight onto the next screen.</summary>
public sealed class HeadlessScreenMoveTests
{
    [Fact]
    public void Without_a_camera_play_starts_where_the_preview_ends_and_moves_up_once_the_lower_screen_is_cleared()
    {
        using var play = new global::Board.Bench.HeadlessPlay(42, 1);
        var grid = play.level.currentGrid!;
        Assert.Equal(new GridRange(0, 0, 8, 9), grid.activeRange);
        // The camera target counts along with the screens: 1 while the lower one is active and 2
        // after the move.
        Assert.Equal(1, grid.cameraInfo.curCameraTarget);
        for (int row = 0; row <= 7; row++)
            for (int col = 0; col < 9; col++)
                if (grid.GetCellAt(row, col) is { } cell)
                    while (cell.HasAddition()) cell.CrushAddition();
        Assert.True(play.PlayMove());
        Assert.Equal(new GridRange(7, 0, 9, 9), grid.activeRange);
        Assert.Equal(2, grid.cameraInfo.curCameraTarget);
    }
}
