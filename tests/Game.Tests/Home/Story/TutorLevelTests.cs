/*
 * Plays the tutorial without a display by stepping the runtime at a fixed sixtieth of a second, so
 * frame counts translate directly into time. Open prepares the tutorial manager, opens a level and
 * runs until a tutorial step is showing; tests then touch the board through the controller and
 * press the tutorial window, checking the stored tutorial index and passed flags. The start-window
 * test skips Open and works on the manager directly. The controller and tutor fields stay null
 * until one of those two paths sets them.
 */
using System.Numerics;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Home.Story;

/// <summary>Level 1 played headless at a fixed step with the shipped tutorial table: the gated swap and the chained step.</summary>
public sealed class TutorLevelTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly UserModel user;
    LevelController controller = null!;
    TutorManager tutor = null!;

    public TutorLevelTests()
    {
        // The boot scene gets an empty builder, so loading index 0 gives the runtime a current
        // scene with nothing in it before any level is opened.
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
    }

    public void Dispose() => fw.Dispose();

    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    void Open(int level)
    {
        tutor = TutorManager.Instance!;
        // The manager is initialised before the level opens, so its table is ready when the level
        // looks for a step to show.
        tutor.Init();
        LevelScene.Open(level);
        // One frame runs before LevelController.Current is read, giving the opened scene a step in
        // which to come up.
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        // Waits at most 900 frames, or 15 seconds, for the first step. Running out of time raises
        // nothing here, so a test that depends on the step should assert isTutorAct itself.
        for (int frame = 0; frame < 900 && !TutorManager.isTutorAct(); frame++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// Takes row, then column, whereas touch positions below are x, then y: Cell(2, 3) is touched
    /// at (3, 2).
    /// </summary>
    CellModel Cell(int row, int col) => controller.level!.currentGrid!.GetCellAt(row, col)!;

    [Fact]
    public void Level_one_lets_only_the_taught_swap_through_then_chains_the_goal_step_and_records_the_pass()
    {
        Open(1);
        Assert.True(TutorManager.isTutorAct());
        Steps(10);
        Assert.Equal(TutorWindow.SwipeRight, TutorWindow.Instance!.HandAnimation);
        // Only the cell of the taught swap may move, while (2, 1) is highlighted as part of the
        // lesson.
        Assert.True(tutor.IsAllowMove(Cell(2, 3)));
        Assert.False(tutor.IsAllowMove(Cell(0, 0)));
        Assert.True(tutor.CheckCellHighlight(Cell(2, 1)));

        int moves = controller.level!.moves;
        // A swap away from the taught cells must be swallowed, which shows in the move count
        // staying the same.
        controller.OnTouchBegan(new Vector2(0, 0));
        controller.OnTouchMoved(new Vector2(1, 0));
        Assert.Equal(moves, controller.level.moves);

        // This is the taught swap: row 2, from column 3 to column 4, matching the swipe-right
        // hand.
        controller.OnTouchBegan(new Vector2(3, 2));
        controller.OnTouchMoved(new Vector2(4, 2));
        // The swap moves the stored index on to 10001, but the tutorial counts as passed only
        // after the chained goal step. Until that step appears the board is ungated, so the corner
        // cell refused earlier is now allowed.
        Assert.False(user.IsTutorPassed(0));
        Assert.Equal(10001, user.TutorIndex);
        Assert.True(tutor.beActivieNextDelay);
        Assert.True(tutor.IsAllowMove(Cell(0, 0)));

        // Seventy frames are about 1.17 s, enough for the delay to run out and the goal step to
        // show.
        Steps(70);
        Assert.False(tutor.beActivieNextDelay);
        Assert.True(TutorManager.isTutorAct());
        var window = TutorWindow.Instance!;
        Assert.True(window.movesMask!.Visible && window.targetsMask!.Visible);
        // A press this soon after the step appears is ignored; 61 more frames, just over a second,
        // make the next one count.
        window.OnPressDown();
        Assert.True(TutorManager.isTutorAct());
        Steps(61);
        window.OnPressDown();
        Assert.False(TutorManager.isTutorAct());
        Assert.True(user.IsTutorPassed(0));
        Assert.Equal(10100, user.TutorIndex);
    }

    [Fact]
    public void A_tap_on_the_middle_cell_under_the_goal_step_selects_nothing_and_every_cell_keeps_its_piece()
    {
        Open(1);
        Steps(10);
        controller.OnTouchBegan(new Vector2(3, 2));
        controller.OnTouchMoved(new Vector2(4, 2));
        // Waits up to 300 frames, or 5 seconds, for the goal step to show on a board that has
        // settled after the swap; a tap on a board still in motion would prove nothing.
        for (int frame = 0; frame < 300 && !(TutorManager.isTutorAct() && controller.IsOperatable(true)); frame++) Steps(1);
        Assert.True(TutorManager.isTutorAct() && TutorWindow.Instance!.targetsMask!.Visible);
        controller.OnTouchBegan(new Vector2(4, 4));
        controller.OnTouchEnded(new Vector2(4, 4));
        // A selected cell left behind by the tap would be the sign that the touch had gone through
        // the mask.
        Assert.Null(controller.swapActiveCell);
        TutorWindow.Instance.OnPressDown();
        Steps(120);
        var grid = controller.level!.currentGrid!;
        var empty = new List<string>();
        for (int row = 0; row < 9; row++)
            for (int col = 0; col < 9; col++)
                if (grid.GetCellAt(row, col)?.element == null || controller.GetElementView(row, col) is not { GameObject.ActiveInHierarchy: true })
                    empty.Add($"({row}, {col})");
        // Comparing a list of coordinates instead of a flag makes a failure name each empty cell.
        Assert.Empty(empty);
    }

    /// <summary>
    /// Level five's steps lead to the start step of level six's start window: it shows over an unlocked booster's
    /// card, and with every card locked it has nothing to point at, so it is passed without showing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_five_names_the_start_step_the_level_six_start_window_shows_over_an_unlocked_card(bool unlocked)
    {
        Steps(1);
        tutor = TutorManager.Instance!;
        tutor.Init();
        Assert.Equal(10500, tutor.Rows[10400].nextIndex);
        // The current step is set by hand to the one level five leads to, so no level has to be
        // played.
        TutorManager.CurrentSceneTutor = 10500;
        var play = new Platform.UI.GButton();
        // Three booster slots are passed and only the first can hold a card; null stands for a
        // locked one.
        Assert.Equal(unlocked, tutor.CheckStartWindow(play, [unlocked ? new Platform.UI.GButton() : null, null, null], 6));
        // The play button is registered under "start" in both cases, even when nothing is shown.
        Assert.Same(play, tutor.GetTutorObj(TutorManager.StartScene)!.tutorDict["start"]);
        Steps(30);
        Assert.Equal(unlocked, TutorManager.isTutorAct());

        TutorManager.UnRegist(TutorManager.StartScene);
        Assert.Null(tutor.GetTutorObj(TutorManager.StartScene));
        tutor.TutoDone();
        Steps(30);
        // Shown or not, the tutorial ends at the same index and with the same passed flag, so a
        // player without boosters is not stuck on this step.
        Assert.Equal(10600, user.TutorIndex);
        Assert.True(user.IsTutorPassed(5));
        Assert.False(TutorManager.isTutorAct());
    }

    [Theory]
    [InlineData(PropsType.Spoon, 0)]
    [InlineData(PropsType.Broom, 1)]
    [InlineData(PropsType.Glove, 2)]
    public void A_taught_booster_button_is_lifted_above_the_mask_made_free_and_put_back_at_its_place(PropsType prop, int slot)
    {
        Open(1);
        var panel = GamePanel.Instance!;
        var button = panel.props[slot]!;
        var parent = button.Parent!;
        // The place among the siblings is noted before the button is lifted, since being back
        // under the right parent at another index would still be wrong.
        int index = parent.GetChildIndex(button);
        var window = tutor.GetTutorWindow();

        window.CreatePropMaskHole(prop, true);
        Assert.Same(window.ContentPane, button.Parent);
        Assert.Equal(prop, panel.freeStarType);
        Assert.True(window.propMasks[prop].Visible);

        window.ClearPropMask();
        Assert.Same(parent, button.Parent);
        Assert.Equal(index, parent.GetChildIndex(button));
        // An entry left here would mean the window still remembers a button it has already put
        // back.
        Assert.Empty(window.propOrginalDic);
    }

    [Fact]
    public void A_booster_hole_without_use_lifts_nothing()
    {
        Open(1);
        var button = GamePanel.Instance!.props[0]!;
        var parent = button.Parent;
        // Passing false only cuts the hole: the button keeps its parent and no booster becomes
        // free.
        tutor.GetTutorWindow().CreatePropMaskHole(PropsType.Spoon, false);
        Assert.Same(parent, button.Parent);
        Assert.Equal(PropsType.None, GamePanel.Instance.freeStarType);
    }
}
