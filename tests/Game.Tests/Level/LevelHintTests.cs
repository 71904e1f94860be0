/*
 * Opens level 1 on a headless runtime and checks the help a player gets on the board: the swap
 * hint, the selection marker and the automatic shuffle. Touches are passed to the controller in
 * board coordinates, column as x and row as y, and Steps lets game time pass between them. The
 * engine's list of swappable pairs supplies both the cells to touch and the hint to expect.
 */
using System.Numerics;
using Game.Tests.App;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>
/// Level 1 played headless at a fixed step: the swap hint's timing and side, the shuffle's hold on input, and the
/// marker a tapped piece gets.
/// </summary>
public sealed class LevelHintTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;
    readonly QDRuna.Board.Engine engine;

    public LevelHintTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        engine = QDRuna.Board.Engine.Instance;
        // Waits for play to begin, at most 600 frames or 10 seconds, because the tests touch the
        // board straight away.
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    [Fact]
    public void The_heaviest_swap_is_hinted_five_seconds_after_the_hint_starts_and_a_tap_restarts_the_wait()
    {
        controller.StartSwapHint();
        // 295 frames are about 4.9 seconds, just short of the hint's five.
        Steps(295);
        Assert.Null(controller.swapHintPair);
        var cell = engine.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)![0].activeCell;
        controller.OnTouchBegan(new Vector2(cell.col, cell.row));
        controller.OnTouchEnded(new Vector2(cell.col, cell.row));
        // By now 495 frames, over 8 seconds, have passed since the hint started but only 3.3 since
        // the tap. A missing hint therefore proves that the tap restarted the wait.
        Steps(200);
        Assert.Null(controller.swapHintPair);
        // 310 frames after the tap make about 5.2 seconds, so the hint is due.
        Steps(110);
        // The pairs are asked for again, and the hint must be the first of that list with the same
        // active and passive side.
        var expected = engine.GetAllSwapablePairs(controller.level.currentGrid.activeRange)![0];
        Assert.Equal((expected.activeCell, expected.passiveCell), (controller.swapHintPair?.activeCell, controller.swapHintPair?.passiveCell));
    }

    /// <summary>The passive piece moves only when its match makes a bomb that outranks the active match's special piece.</summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(BombType.Horizontal, null, false)]
    [InlineData(null, BombType.Vertical, true)]
    [InlineData(BombType.Horizontal, BombType.Color, true)]
    [InlineData(BombType.Color, BombType.Horizontal, false)]
    [InlineData(BombType.Vertical, BombType.Horizontal, false)]
    [InlineData(BombType.Square, BombType.Cross, true)]
    public void The_hinted_side_follows_the_bomb_order(BombType? active, BombType? passive, bool passiveMoves)
    {
        var grid = controller.level!.currentGrid!;
        var (a, p) = (grid.GetCellAt(1, 1)!, grid.GetCellAt(1, 2)!);
        // Builds a match with nothing but its cells and the bomb it would make; null stands for a
        // plain match. The two cells serve all cases, since only the bombs differ between them.
        MatchInfo Match(BombType? bomb) => new([a, p], bomb is { } kind ? ElementModel.CreateBomb(kind, ElementColor.Red) : null, null, null);
        var pair = new SwapablePair(SwapType.Normal, a, p, Match(active), Match(passive));
        Assert.Equal(passiveMoves, LevelController.PassiveSideMoves(pair, controller.hintLV));
    }

    [Fact]
    public void A_tapped_piece_shows_the_selection_marker_over_it_with_no_template_missing()
    {
        // The capture covers the tap and the half second after it, so a template that is missing
        // when the marker is built shows up as a warning or error.
        using (var log = new ThreadLogCapture())
        {
            var cell = engine.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)![0].activeCell;
            controller.OnTouchBegan(new Vector2(cell.col, cell.row));
            controller.OnTouchEnded(new Vector2(cell.col, cell.row));
            Steps(30);
            Assert.Empty(log.Warnings.Concat(log.Errors));
        }
        var marker = controller.currGridView!.GetHolder(GridHolderType.Guides).Find("SelectAnim")!;
        Assert.True(marker.GameObject.ActiveInHierarchy);
        var spine = marker.GameObject.GetComponentInChildren<Platform.Animation.SkeletonAnimation>()!;
        Assert.Equal("select", spine.AnimationName);
    }

    [Fact]
    public void A_shuffle_holds_every_touch_until_its_pieces_have_landed()
    {
        Assert.True(controller.DoShuffle());
        Assert.False(controller.IsOperatable(true));
        var pair = engine.GetAllSwapablePairs(controller.level!.currentGrid!.activeRange)![0];
        // Remembered to show that a shuffle costs no move.
        int moves = controller.level.moves;
        controller.OnTouchBegan(new Vector2(pair.activeCell.col, pair.activeCell.row));
        controller.OnTouchMoved(new Vector2(pair.passiveCell.col, pair.passiveCell.row));
        // The drag runs over a pair that could be swapped, so only the shuffle can be what holds
        // it back.
        Assert.Empty(controller.runningSwapCmds);
        // The shuffle still runs after 180 frames, 3 seconds, and must be over after 192, or 3.2
        // seconds.
        Steps(180);
        Assert.True(controller.isShuffling);
        Steps(12);
        Assert.False(controller.isShuffling);
        Assert.True(controller.IsOperatable(true));
        Assert.Equal(moves, controller.level.moves);
        var grid = controller.currGridView!;
        // Rounded view positions must match the cells, column as x and row as y, so that the
        // pieces on screen stand where the model has them. Cells without a piece or view are
        // passed over.
        foreach (var row in controller.level.currentGrid.cells)
            foreach (var cell in row)
                if (grid.GetElement(cell?.element) is { } view)
                    Assert.Equal((cell!.col, cell.row), ((int)MathF.Round(view.Transform.LocalPosition.X), (int)MathF.Round(view.Transform.LocalPosition.Y)));
    }
}
