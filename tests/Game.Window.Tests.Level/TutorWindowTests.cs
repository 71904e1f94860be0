/*
 * Plays tutorials in a real window and checks masks, hand, text and progress. Play is used inside
 * a WindowCapture callback and steps the runtime itself, while HighlightProbe is a component that
 * works during the frames the capture runs and stores rectangles in StepView objects. Both ways
 * first register the scenes, set a fresh user, initialise language and tutorial and seed the
 * random numbers, and only then open level 1. The callbacks and the probe record results, and the
 * asserts follow once the run has returned. The level 3 test instead sends a pointer road through
 * the shipped program.
 */
using System.Drawing;
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Level 1's tutorial in the window, played with mouse drags: the board dark but for the taught cells, the hand
/// swiping between them beside the text, only the taught swap taken, then the chained goals step; at each window
/// size the highlights lie over the HUD widgets and cells they point at and the text stays clear of them. A message
/// step moves on by a tap on its text, its highlight or the mask, and its continue button says it skips.
/// </summary>
[Collection("Window")]
public class TutorWindowTests
{
    /// <summary>
    /// Fixed step length: 60 steps make one second of game time, so 900 steps are 15 seconds.
    /// </summary>
    const float Dt = 1f / 60f;
    /// <summary>
    /// The same seed in each run gives the same board, which the brightness comparison of two
    /// separate runs depends on.
    /// </summary>
    const int Seed = 1234;

    /// <summary>
    /// Level 1 under manual stepping. Call Open first: user and controller are null until it has
    /// run.
    /// </summary>
    sealed class Play(Runtime runtime)
    {
        readonly ScriptedInput input = new();
        public UserModel user = null!;
        public LevelController controller = null!;

        /// <summary>
        /// With tutorPassed the level opens without its step, which gives the plain board to
        /// compare the masked one with.
        /// </summary>
        public void Open(bool tutorPassed)
        {
            // An empty scene, so that LoadScene(0) has something to load and builds nothing.
            runtime.Scenes.Register(SceneNames.BootScene, _ => { });
            runtime.Scenes.LoadScene(0);
            LevelScene.Register(runtime.Scenes);
            runtime.Input.Source = input;
            user = new UserModel(true);
            user.Reset();
            // Marked before the tutorial manager is initialised and the level opened, so both find
            // the tutorial already passed.
            if (tutorPassed) user.SetTutorPassed(1);
            GameManager.Instance!.User = user;
            LangConfig.Current.Init();
            TutorManager.Instance!.Init();
            // Seeded directly before opening, so nothing in between draws from the sequence the
            // board is made from.
            SharedRandom.InitState(Seed);
            LevelScene.Open(1);
            // The controller is read only after one step, which lets the opened scene come up.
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
            // The condition is tested before each step, so one that already holds costs no frame,
            // and once more at the end. It can run twice on the same state and must have no side
            // effects.
            for (int i = 0; i < frames && !condition(); i++) runtime.Step(Dt);
            return condition();
        }

        /// <summary>Waits until the board takes touches and the first round has ended.</summary>
        public void UntilPlayable() => Until(() => controller.IsOperatable(true) && QDRuna.Board.Engine.Instance.isRoundEnded, 900);

        /// <summary>
        /// An active tutorial is not enough: its layer must be alive and its content shown before
        /// masks and text can be read.
        /// </summary>
        public bool StepOnScreen() => TutorManager.isTutorAct() && TutorWindow.Instance?.CurrentLayer is { IsDestroyed: false, ContentShown: true };

        /// <summary>
        /// Columns run along x and rows along y in the grid's space, so cell (2, 3) is the local
        /// point (3, 2, 0). The result counts y from the bottom, as the pointer position does.
        /// </summary>
        public Vector2 ScreenOf(int row, int col)
        {
            var world = controller.currGridView!.Transform.TransformPoint(new Vector3(col, row, 0));
            var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }

        /// <summary>A press and release at a screen point between two frames.</summary>
        public void Click(Vector2 point)
        {
            // Only sets the input; the caller has to step afterwards for the game to see the
            // click.
            input.PointerPosition = point;
            input.TapPrimary();
        }

        public void Drag((int row, int col) from, (int row, int col) to)
        {
            Vector2 a = ScreenOf(from.row, from.col), b = ScreenOf(to.row, to.col);
            // One frame each: hover, press, move 35% of the way with the button down, reach the
            // target, release. The point in between makes it a drag and not a jump.
            foreach (var (point, down) in new[] { (a, false), (a, true), (Vector2.Lerp(a, b, 0.35f), true), (b, true), (b, false) })
            {
                // Position and button are both set before the step, so one frame sees them
                // together.
                input.PointerPosition = point;
                input.PrimaryButton = down;
                runtime.Step(Dt);
            }
        }
    }

    /// <summary>
    /// The taught cells are neighbours in row 2, columns 3 and 4, hence the swipe to the right. The
    /// other pair lies in row 0, under the mask, for the refused swap and the dark sample.
    /// </summary>
    static readonly (int row, int col) TaughtFrom = (2, 3), TaughtTo = (2, 4), Elsewhere = (0, 6), ElsewhereTo = (0, 7);

    [Fact]
    public void Level_one_takes_only_the_taught_swap_shown_by_the_hand_then_chains_the_goals_step()
    {
        // Declared outside the callback because they are filled in it and asserted after the run.
        Play? play = null;
        bool firstShown = false, boardMasked = false, cellHoleLoader = false, handShown = false, dialogShown = false;
        string hand = "", dialogText = "", expectedText = "";
        int movesAtStart = 0, movesAfterRefused = 0, movesAfterTaught = 0, tutorIndexAfterTaught = 0;
        bool waitingChain = false, chainedShown = false, goalHoles = false, holeTapReachesMask = false, goalsEndedByTheText = false;
        string skipLabel = "";
        WindowCapture.Run("tutor-level1", runtime =>
        {
            play = new Play(runtime);
            play.Open(tutorPassed: false);
            firstShown = play.Until(play.StepOnScreen, 900);
            // Half a second for the fades, since the mask's alpha is read next and must be above
            // 0.99.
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
            // The wrong swap comes first, while the step still waits for its own. The second of
            // stepping after it gives a swap that was taken time to cost a move.
            play.Drag(Elsewhere, ElsewhereTo);
            play.Steps(60);
            movesAfterRefused = play.controller.level.moves;

            play.Drag(TaughtFrom, TaughtTo);
            // Kept short to catch the moment between the steps: the index is already 10001 while
            // the next step is still waiting to show.
            play.Steps(20);
            movesAfterTaught = play.controller.level.moves;
            tutorIndexAfterTaught = play.user.TutorIndex;
            waitingChain = TutorManager.Instance!.beActivieNextDelay;
            // Waits up to four seconds for the same window to carry the next step, told by its
            // index and by its content being shown.
            chainedShown = play.Until(() => window.CurrentLayer is { IsDestroyed: false, ContentShown: true, tutorItem.tutoIndex: 10001 }, 240);
            play.Steps(30);
            goalHoles = window.movesMask?.Visible == true && window.targetsMask?.Visible == true && window.maskBg?.Visible == true;
            skipLabel = window.btnContinue?.Title ?? "";
            // A press on the highlight reaches the mask under it, as one on the dark mask does; a tap on the text ends the step.
            holeTapReachesMask = PointerRoad.HitAt(PointerRoad.ScreenPoint(window.movesMask!)) == window.maskBg;
            play.Steps(60);
            // The click is only queued here; the ten steps below deliver it and let the step end.
            play.Click(PointerRoad.ScreenPoint(window.guideDialog!));
            play.Steps(10);
            goalsEndedByTheText = play.user.TutorIndex == 10100 && !TutorManager.isTutorAct();
            // Stops game time, so the frames the capture still runs show this state.
            runtime.Time.TimeScale = 0;
        }, frames: 3);

        Assert.True(firstShown);
        Assert.True(boardMasked, "the board mask with its holes shows");
        Assert.True(cellHoleLoader, "the window shows the board mask's picture");
        Assert.Equal(TutorWindow.SwipeRight, hand);
        Assert.True(handShown && dialogShown);
        Assert.Equal(expectedText, dialogText);
        // If the lookup handed back the key itself, the equality above would still pass, so the
        // key is ruled out as the shown text.
        Assert.NotEqual("tutor.level1.swap", dialogText);
        Assert.Equal(movesAtStart, movesAfterRefused);
        // Exactly one move is spent over both drags, so the refused one cost nothing.
        Assert.Equal(movesAtStart - 1, movesAfterTaught);
        Assert.Equal(10001, tutorIndexAfterTaught);
        Assert.True(waitingChain);
        Assert.True(chainedShown);
        Assert.True(goalHoles, "the chained step uncovers the moves and the goals under the dark mask");
        Assert.Equal("Skip", skipLabel);
        Assert.True(holeTapReachesMask, "a press on the moves' highlight reaches the mask");
        Assert.True(goalsEndedByTheText, "a tap on the goals step's text moves on");
    }

    /// <summary>What the layout probe saw of one step: each highlight with what it should cover, and the text box.</summary>
    sealed class StepView
    {
        /// <summary>
        /// Both rectangles are in stage pixels with y down; the test asks that each highlight
        /// contain its target.
        /// </summary>
        public readonly List<(string name, RectangleF highlight, RectangleF target)> highlights = [];
        /// <summary>
        /// Filled for the swap and goals steps only, which is why the check for clear text leaves
        /// the boosters out.
        /// </summary>
        public RectangleF dialog;
        public float cellHeight;
        /// <summary>
        /// Set last by each measurement, so true means that the whole step was recorded.
        /// </summary>
        public bool seen;
    }

    /// <summary>
    /// Plays level 1's tutorial in the window: the HUD shown as the loading panel's end does, the swap step measured
    /// and its taught swap dragged, then the goals step measured, and the booster and plane holes opened over it.
    /// </summary>
    sealed class HighlightProbe : Behaviour
    {
        readonly ScriptedInput input = new();
        public readonly StepView swap = new(), goals = new(), boosters = new();
        public SizeF screen;
        /// <summary>
        /// The phase is -1 until the loading event has been sent, 0 while waiting for a step to
        /// measure, and from 1 on the frame of the drag to play. The wait field counts frames for
        /// Settled.
        /// </summary>
        int phase = -1, wait;
        Vector2 from, to;

        protected override void Update()
        {
            // Assigned ahead of the guard, so the scripted input is in force even before the level
            // exists.
            Runtime.Input.Source = input;
            if (LevelController.Current is not { level: not null } controller || TutorWindow.Instance is not { } window) return;
            // Sent once, as soon as the panel exists: the phase leaves -1 here, and nothing is
            // measured before that.
            if (phase < 0 && GamePanel.Instance != null)
            {
                QDRuna.EventManager.ExecuteEvent(GamePanel.LOADING_COMPLETE);
                phase = 0;
            }
            // A running drag has the frame to itself, so that each pointer state lasts exactly one
            // update.
            if (phase >= 1)
            {
                Drag();
                return;
            }
            if (phase < 0 || !Settled(window)) return;
            var layer = window.CurrentLayer!;
            // Measured before the drag, because the swap ends this step. The next update plays the
            // drag's first frame.
            if (!swap.seen && layer.tutorItem.tutoIndex == 10000)
            {
                MeasureSwap(controller, window, layer);
                from = ScreenOf(controller, TaughtFrom);
                to = ScreenOf(controller, TaughtTo);
                phase = 1;
            }
            else if (!goals.seen && layer.tutorItem.tutoIndex == 10001)
            {
                // The goals come first because the booster holes are then opened over this same
                // step.
                MeasureGoals(window);
                MeasureBoosters(window);
                Time.TimeScale = 0;
            }
        }

        /// <summary>True once the step's content has shown and its fades have run.</summary>
        bool Settled(TutorWindow window)
        {
            // A frame without shown content restarts the count, so this turns true on the 31st
            // settled call in a row.
            if (window.CurrentLayer is not { IsDestroyed: false, ContentShown: true }) { wait = 0; return false; }
            return ++wait > 30;
        }

        void Drag()
        {
            // The switch takes the old value and then raises it, so phases 1 to 5 play one frame
            // each. The sixth call resets the phase to 0, and measuring resumes with the next
            // step.
            switch (phase++)
            {
                case 1: Set(from, false); break;
                case 2: Set(from, true); break;
                case 3: Set(Vector2.Lerp(from, to, 0.35f), true); break;
                case 4: Set(to, true); break;
                case 5: Set(to, false); break;
                default: phase = 0; break;
            }
        }

        void Set(Vector2 point, bool down)
        {
            input.PointerPosition = point;
            input.PrimaryButton = down;
        }

        void MeasureSwap(LevelController controller, TutorWindow window, TutorLayer layer)
        {
            screen = new SizeF(Runtime.Screen.Width, Runtime.Screen.Height);
            // Aggregate without a seed throws on an empty sequence, so the step must name at least
            // one cell.
            var cells = layer.highlightPoses.Select(p => CellOnStage(controller, p.row, p.col)).Aggregate(RectangleF.Union);
            // Two pixels less on each side, so a cover that merely touches the cells' edge does
            // not count as lying over them.
            var open = Shrink(cells, 2);
            bool covered = window.boardMask!.Children.Any(cover => cover.Visible && OnStage(cover).IntersectsWith(open));
            // The board's opening is the absence of covers, so there is no widget to measure.
            // Uncovered cells are recorded as their own highlight and pass; an empty rectangle
            // stands for covered ones and fails.
            swap.highlights.Add(("taught cells", covered ? RectangleF.Empty : cells, cells));
            swap.dialog = OnStage(window.guideDialog!);
            swap.cellHeight = CellOnStage(controller, 0, 0).Height;
            swap.seen = true;
        }

        void MeasureGoals(TutorWindow window)
        {
            var panel = GamePanel.Instance!;
            var moves = RectangleF.Union(OnStage(panel.GetChild("n_movesIcon")!), OnStage(panel.GetChild("n_textStep")!));
            // Hidden goal rows are left out, so the target is as large as the goals this level
            // has. At least one must be visible, or Aggregate throws.
            var goalRows = new[] { "n_goal1", "n_goal2", "n_goal3" }.Select(panel.GetChild)
                .Where(goal => goal is { Visible: true }).Select(goal => OnStage(goal!)).Aggregate(RectangleF.Union);
            goals.highlights.Add(("moves hole", Shown(window.movesMask), moves));
            goals.highlights.Add(("moves frame", Shown(window.movesMaskImg), moves));
            goals.highlights.Add(("goals hole", Shown(window.targetsMask), goalRows));
            goals.highlights.Add(("goals frame", Shown(window.targetsMaskImg), goalRows));
            goals.dialog = OnStage(window.guideDialog!);
            goals.seen = true;
        }

        /// <summary>Opens each booster's hole and the plane's over the goals step, as a booster or plane step does.</summary>
        void MeasureBoosters(TutorWindow window)
        {
            var panel = GamePanel.Instance!;
            // Pairs each booster with its HUD button, since holes and frames are looked up by type
            // and buttons by name.
            foreach (var (prop, button) in new[] { (PropsType.Spoon, "n_btnProp1"), (PropsType.Broom, "n_btnProp2"), (PropsType.Glove, "n_btnProp3") })
            {
                window.CreatePropMaskHole(prop, false);
                boosters.highlights.Add((prop + " hole", Shown(window.propMasks[prop]), OnStage(panel.GetChild(button)!)));
                boosters.highlights.Add((prop + " frame", Shown(window.propGMasks[prop]), OnStage(panel.GetChild(button)!)));
            }
            window.CreateMaskEllipseHole(TOTUR_UNMASKED_OBJECT.Plane);
            boosters.highlights.Add(("plane hole", OnStage(window.planeMask!.GetChild("n1")!), OnStage(panel.GetChild("picBarPlane")!)));
            boosters.seen = true;
        }

        /// <summary>
        /// A missing or hidden part gives an empty rectangle, which cannot contain a real widget,
        /// so the cover check fails and names it.
        /// </summary>
        static RectangleF Shown(GObject? part) => part is { Visible: true } ? OnStage(part) : RectangleF.Empty;

        static RectangleF Shrink(RectangleF rect, float by) => RectangleF.FromLTRB(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);

        /// <summary>A cell as a stage rectangle (pixels, y down).</summary>
        RectangleF CellOnStage(LevelController controller, int row, int col)
        {
            var grid = controller.currGridView!.Transform;
            var camera = Platform.Rendering.Camera.Main!;
            // Cells are centred on whole coordinates, so half a unit each way gives two opposite
            // corners.
            var a = camera.WorldToScreenPoint(grid.TransformPoint(new Vector3(col - 0.5f, row - 0.5f, 0)));
            var b = camera.WorldToScreenPoint(grid.TransformPoint(new Vector3(col + 0.5f, row + 0.5f, 0)));
            float height = Runtime.Screen.Height;
            // Turns y from up to down: on a height of 1080, corners at 300 and 400 become a top of
            // 680 and a bottom of 780.
            return RectangleF.FromLTRB(MathF.Min(a.X, b.X), height - MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), height - MathF.Min(a.Y, b.Y));
        }

        /// <summary>
        /// Maps two opposite corners to the stage and sorts them, so left stays below right and top
        /// below bottom even if the mapping flips an axis.
        /// </summary>
        static RectangleF OnStage(GObject widget)
        {
            var a = widget.LocalToGlobal(Vector2.Zero);
            var b = widget.LocalToGlobal(new Vector2(widget.Width, widget.Height));
            return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }

        /// <summary>
        /// Stays in screen coordinates with y up because it feeds the pointer, unlike the stage
        /// rectangles used for measuring.
        /// </summary>
        static Vector2 ScreenOf(LevelController controller, (int row, int col) cell)
        {
            var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
            var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>
    /// Each case gives a window size and the surface expected for it: 1920 wide with the window's
    /// proportions, so 1024 x 768 gives 1920 x 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1600, 900, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    public void Each_highlight_covers_the_hud_widget_or_cells_it_points_at_and_the_text_stays_clear(int windowWidth, int windowHeight, int surfaceWidth, int surfaceHeight)
    {
        HighlightProbe? probe = null;
        WindowCapture.Run($"tutor-highlights-{windowWidth}x{windowHeight}", runtime =>
        {
            runtime.Scenes.Register(SceneNames.BootScene, _ => { });
            runtime.Scenes.LoadScene(0);
            LevelScene.Register(runtime.Scenes);
            var user = new UserModel(true);
            user.Reset();
            GameManager.Instance!.User = user;
            LangConfig.Current.Init();
            TutorManager.Instance!.Init();
            SharedRandom.InitState(Seed);
            LevelScene.Open(1);
            probe = new GameObject("HighlightProbe").AddComponent<HighlightProbe>();
            // Keeps the probe alive through the change to the level scene; it does its work in the
            // 480 frames after this callback.
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 480, windowWidth, windowHeight);

        // The size is recorded with the swap step, so a probe that never got that far fails here
        // with an empty size.
        Assert.Equal(new SizeF(surfaceWidth, surfaceHeight), probe!.screen);
        // Needed before the loops below, which would pass without checking anything if the lists
        // were empty.
        Assert.True(probe.swap.seen && probe.goals.seen && probe.boosters.seen, $"steps seen: swap {probe.swap.seen}, goals {probe.goals.seen}");
        foreach (var step in new[] { probe.swap, probe.goals, probe.boosters })
            foreach (var (name, highlight, target) in step.highlights)
                Assert.True(highlight.Contains(target), $"{name} {highlight} does not cover {target}");
        foreach (var step in new[] { probe.swap, probe.goals })
            foreach (var (name, _, target) in step.highlights)
                Assert.False(step.dialog.IntersectsWith(target), $"the text {step.dialog} over the {name} {target}");
        // The swap's text leaves at least a row of the board between itself and the pieces it names.
        var (_, _, taught) = probe.swap.highlights[0];
        // Grows the cells up and down only: with rows 100 high, a span from 400 to 500 becomes 300
        // to 600.
        var clearance = RectangleF.Inflate(taught, 0, probe.swap.cellHeight);
        Assert.False(probe.swap.dialog.IntersectsWith(clearance), $"the text {probe.swap.dialog} within a row of the taught cells {taught}");
    }

    /// <summary>
    /// Level 3's step says "Tap to continue": in the shipped program a tap well away from its text and its highlight,
    /// on the dark mask, ends it.
    /// </summary>
    static System.Collections.IEnumerator TapAwayFromTheText(PointerRoad road)
    {
        yield return road.Until("level 3's step shows", () => TutorManager.isTutorAct() && TutorWindow.Instance?.CurrentLayer is { IsDestroyed: false, ContentShown: true }
            && TutorWindow.Instance.guideDialog is { Visible: true }, 1800);
        yield return road.Frames(30);
        var text = LangConfig.Current.GetLangByKey("tutor.level3.look");
        // Ties the test to the wording: if the text stops promising a tap anywhere, the road stops
        // and quotes it.
        if (!text.Contains("Tap to continue", StringComparison.Ordinal)) throw new PointerRoad.RoadStop($"level 3's step reads \"{text}\"");
        var screen = new Vector2(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        // Here y counts from the bottom, so on a 1920 x 1080 screen this is about (576, 130), near
        // the lower left corner.
        road.TapAt(new Vector2(screen.X * 0.3f, screen.Y * 0.12f), "a tap on the lower left, away from the text and the taught cells");
        yield return road.Until("the tap ends the step", () => !TutorManager.isTutorAct(), 120);
    }

    /// <summary>
    /// The level switch takes the program to level 3 without the title and the map, so the road
    /// begins by waiting for the step.
    /// </summary>
    [Fact]
    public void Level_three_steps_on_at_a_tap_anywhere_as_its_text_says() =>
        ShippedProgram.RunRoad("tutor-level3", TapAwayFromTheText, 3000, switches: ["--level", "3"]);

    /// <summary>The step's frame next to the same board with the tutorial passed: a masked cell is darker, a taught cell is not.</summary>
    [Fact]
    public void The_board_is_dark_but_for_the_taught_cells()
    {
        // Written by both runs; with the same seed and level the points agree, so one pair serves
        // both pictures.
        Vector2 hole = default, masked = default;
        Platform.RaylibHost.FramePixels Capture(bool passed) => WindowCapture.Run(passed ? "tutor-level1-passed" : "tutor-level1-mask", runtime =>
        {
            var play = new Play(runtime);
            play.Open(passed);
            play.UntilPlayable();
            // Gives the mask's fade time to finish before time is stopped for the picture.
            play.Steps(45);
            hole = play.ScreenOf(TaughtFrom.row, TaughtFrom.col);
            masked = play.ScreenOf(Elsewhere.row, Elsewhere.col);
            runtime.Time.TimeScale = 0;
        }, frames: 3);
        var tutored = Capture(false);
        var plain = Capture(true);
        // The dark cell must fall below 70% of its plain brightness, so 0.5 has to drop under
        // 0.35, while the taught cell may differ by less than 0.1 either way.
        Assert.True(Light(tutored, masked) < Light(plain, masked) * 0.7f, $"masked cell {Light(tutored, masked)} against {Light(plain, masked)}");
        Assert.True(Math.Abs(Light(tutored, hole) - Light(plain, hole)) < 0.1f, $"taught cell {Light(tutored, hole)} against {Light(plain, hole)}");
    }

    /// <summary>The mean brightness of the 9 x 9 pixels around a screen point (y up).</summary>
    static float Light(Platform.RaylibHost.FramePixels frame, Vector2 at)
    {
        float sum = 0;
        // Picture rows count from the top, so the screen's y is turned over: at a height of 1080,
        // y 300 is row 779.
        int cx = (int)at.X, cy = frame.Height - 1 - (int)at.Y;
        // Reads four pixels each way from the centre, so the point should lie at least that far
        // inside the picture.
        for (int y = cy - 4; y <= cy + 4; y++)
            for (int x = cx - 4; x <= cx + 4; x++)
            {
                var c = frame.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3;
            }
        // 81 is the 9 x 9 pixels summed above; the divisor has to change with the loop bounds.
        return sum / 81;
    }
}
