/*
 * Opens level 1 for a new user inside a captured window and steps the runtime by hand at 60 frames
 * a second, feeding pointer input from a script. The nested Play class holds that runtime with its
 * user and level controller; its Open must run before the waiting and dragging methods, which use
 * the controller. One test records the tutorial's state around a refused and an accepted swap, the
 * other compares the brightness of two cells with and without the tutorial. Both stop game time at
 * the end, so the frames captured afterwards show the state that was reached.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Level 1's tutorial in the window, played with mouse drags: the board dark but for the taught cells, the hand
/// swiping between them beside the text, only the taught swap taken, then the chained goals step.
/// </summary>
[Collection("Window")]
public class TutorWindowTests
{
    const float Dt = 1f / 60f;
    const int Seed = 1234;

    sealed class Play(Runtime runtime)
    {
        readonly ScriptedInput input = new();
        public UserModel user = null!;
        public LevelController controller = null!;

        /// <summary>
        /// Scenes, input source, user, language and tutorials are all in place before the level
        /// opens, and one step then lets the controller come into being before it is read.
        /// </summary>
        public void Open(bool tutorPassed)
        {
            runtime.Scenes.Register(SceneNames.BootScene, _ => { });
            runtime.Scenes.LoadScene(0);
            LevelScene.Register(runtime.Scenes);
            runtime.Input.Source = input;
            user = new UserModel(true);
            user.Reset();
            if (tutorPassed) user.SetTutorPassed(1);
            GameManager.Instance!.User = user;
            LangConfig.Current.Init();
            TutorManager.Instance!.Init();
            // The same seed before each opening gives both brightness captures the same board, so
            // a difference in a cell comes from the mask and not from another piece.
            SharedRandom.InitState(Seed);
            LevelScene.Open(1);
            runtime.Step(Dt);
            controller = LevelController.Current!;
        }

        public void Steps(int frames)
        {
            for (int i = 0; i < frames; i++) runtime.Step(Dt);
        }

        /// <summary>Steps until the condition holds; false when it did not within the frames.</summary>
        public bool Until(Func<bool> condition, int frames)
        {
            // The condition is tested before each step, so one that holds already costs no frame,
            // and it is tested again after the last step.
            for (int i = 0; i < frames && !condition(); i++) runtime.Step(Dt);
            return condition();
        }

        /// <summary>Waits until the board takes touches and the first round has ended.</summary>
        public void UntilPlayable() => Until(() => controller.IsOperatable(true) && QDRuna.Board.Engine.Instance.isRoundEnded, 900);

        public bool StepOnScreen() => TutorManager.isTutorAct() && TutorWindow.Instance?.CurrentLayer is { IsDestroyed: false, ContentShown: true };

        public Vector2 ScreenOf(int row, int col)
        {
            // Columns run along x and rows along y: cell (2, 3) is the local point (3, 2, 0).
            var world = controller.currGridView!.Transform.TransformPoint(new Vector3(col, row, 0));
            var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }

        public void Drag((int row, int col) from, (int row, int col) to)
        {
            Vector2 a = ScreenOf(from.row, from.col), b = ScreenOf(to.row, to.col);
            // One frame per sample: hover at the start, press there, held 35 percent of the way,
            // held at the target, release at the target.
            foreach (var (point, down) in new[] { (a, false), (a, true), (Vector2.Lerp(a, b, 0.35f), true), (b, true), (b, false) })
            {
                input.PointerPosition = point;
                input.PrimaryButton = down;
                runtime.Step(Dt);
            }
        }
    }

    /// <summary>
    /// Both pairs are neighbours one column to the right, so the refused drag differs from the
    /// taught one only in its place; Elsewhere also serves as the masked cell in the brightness
    /// test.
    /// </summary>
    static readonly (int row, int col) TaughtFrom = (2, 3), TaughtTo = (2, 4), Elsewhere = (4, 6), ElsewhereTo = (4, 7);

    [Fact]
    public void Level_one_takes_only_the_taught_swap_shown_by_the_hand_then_chains_the_goals_step()
    {
        Play? play = null;
        // The callback only fills these variables, and the asserts come after the run has ended.
        bool firstShown = false, boardMasked = false, cellHoleLoader = false, handShown = false, dialogShown = false;
        string hand = "", dialogText = "", expectedText = "";
        int movesAtStart = 0, movesAfterRefused = 0, movesAfterTaught = 0, tutorIndexAfterTaught = 0;
        bool waitingChain = false, chainedShown = false, goalHoles = false;
        WindowCapture.Run("tutor-level1", runtime =>
        {
            play = new Play(runtime);
            play.Open(tutorPassed: false);
            firstShown = play.Until(play.StepOnScreen, 900);
            play.Steps(30);
            var window = TutorWindow.Instance!;
            boardMasked = window.boardMask is { Visible: true, NumChildren: > 0 };
            cellHoleLoader = window.hidghtCellsMask is { Visible: true, Alpha: > 0.99f };
            hand = window.HandAnimation;
            handShown = window.guideFinger?.Visible == true;
            dialogShown = window.guideDialog?.Visible == true;
            dialogText = window.guideDialogText?.Text ?? "";
            expectedText = LangConfig.Current.GetLangByKey("tutor.level1.swap");

            movesAtStart = play.controller.level!.moves;
            // The count is compared after 60 frames, time enough for an accepted swap to have
            // taken a move.
            play.Drag(Elsewhere, ElsewhereTo);
            play.Steps(60);
            movesAfterRefused = play.controller.level.moves;

            play.Drag(TaughtFrom, TaughtTo);
            // A short wait on purpose of the checks below: the move is spent and the index already
            // says 10001, while the next step is still pending its delay.
            play.Steps(20);
            movesAfterTaught = play.controller.level.moves;
            tutorIndexAfterTaught = play.user.TutorIndex;
            waitingChain = TutorManager.Instance!.beActivieNextDelay;
            chainedShown = play.Until(() => window.CurrentLayer is { IsDestroyed: false, ContentShown: true, tutorItem.tutoIndex: 10001 }, 240);
            play.Steps(30);
            goalHoles = window.movesMask?.Visible == true && window.targetsMask?.Visible == true && window.maskBg?.Visible == true;
            runtime.Time.TimeScale = 0;
        }, frames: 3);

        Assert.True(firstShown);
        Assert.True(boardMasked, "the board mask with its holes shows");
        Assert.True(cellHoleLoader, "the window shows the board mask's picture");
        Assert.Equal(TutorWindow.SwipeRight, hand);
        Assert.True(handShown && dialogShown);
        Assert.Equal(expectedText, dialogText);
        Assert.NotEqual("tutor.level1.swap", dialogText);
        Assert.Equal(movesAtStart, movesAfterRefused);
        Assert.Equal(movesAtStart - 1, movesAfterTaught);
        Assert.Equal(10001, tutorIndexAfterTaught);
        Assert.True(waitingChain);
        Assert.True(chainedShown);
        Assert.True(goalHoles, "the chained step uncovers the moves and the goals under the dark mask");
    }

    /// <summary>The step's frame next to the same board with the tutorial passed: a masked cell is darker, a taught cell is not.</summary>
    [Fact]
    public void The_board_is_dark_but_for_the_taught_cells()
    {
        // Each capture overwrites both points, so the two frames are read at the positions from
        // the second run; this holds as both runs show the same level and board.
        Vector2 hole = default, masked = default;
        Platform.RaylibHost.FramePixels Capture(bool passed) => WindowCapture.Run(passed ? "tutor-level1-passed" : "tutor-level1-mask", runtime =>
        {
            var play = new Play(runtime);
            play.Open(passed);
            play.UntilPlayable();
            play.Steps(45);
            hole = play.ScreenOf(TaughtFrom.row, TaughtFrom.col);
            masked = play.ScreenOf(Elsewhere.row, Elsewhere.col);
            runtime.Time.TimeScale = 0;
        }, frames: 3);
        var tutored = Capture(false);
        var plain = Capture(true);
        // With 100 for the plain cell, the masked one must stay below 70; the taught cell may
        // differ by less than 0.1.
        Assert.True(Light(tutored, masked) < Light(plain, masked) * 0.7f, $"masked cell {Light(tutored, masked)} against {Light(plain, masked)}");
        Assert.True(Math.Abs(Light(tutored, hole) - Light(plain, hole)) < 0.1f, $"taught cell {Light(tutored, hole)} against {Light(plain, hole)}");
    }

    /// <summary>The mean brightness of the 9 x 9 pixels around a screen point (y up).</summary>
    static float Light(Platform.RaylibHost.FramePixels frame, Vector2 at)
    {
        float sum = 0;
        // Screen y grows upwards and pixel rows grow downwards: in a frame 720 high, y 100 is row
        // 619. The square reaches 4 pixels to each side, so the point should lie at least that far
        // from the frame's edges.
        int cx = (int)at.X, cy = frame.Height - 1 - (int)at.Y;
        for (int y = cy - 4; y <= cy + 4; y++)
            for (int x = cx - 4; x <= cx + 4; x++)
            {
                var c = frame.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3;
            }
        return sum / 81;
    }
}
