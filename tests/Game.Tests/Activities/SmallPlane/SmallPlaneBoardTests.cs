/*
 * Opens level 1 in a headless runtime and drives the small-plane controller, the board engine and
 * the game panel together, frame by frame. Each test calls OpenLevel first, which fills the
 * controller, engine and panel fields the other helpers read. Lights come either from direct
 * LightFlyEffect calls or from bombs removed on the board, and experience arrives only as frames
 * are stepped. The tests then read the model's experience, the panel's bar and the cells of the
 * grid. The random seed is fixed, so the same board is dealt on every run.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Actions;

namespace Game.Tests.Activities.SmallPlane;

/// <summary>
/// Level 1 played headless at a fixed step with a small-plane run whose level started on a saved streak of 2
/// (bar of 26 experience, two planes a fill, the shipped table): planes land on pieces, lights fill the bar.
/// </summary>
public sealed class SmallPlaneBoardTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    LevelController controller = null!;
    QDRuna.Board.Engine engine = null!;
    SmallPlaneActivityController plane = null!;
    GamePanel panel = null!;

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The streak has to be written after UpdatePeriod and before OnLevelStart, because the level
    /// start moves streakCount into lastStreakCount and clears it. The event must also know its
    /// streak before the level opens, since the panel sets up its bar from it. A streak of 2 gives
    /// a bar of 26.
    /// </summary>
    void OpenLevel(int streak)
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        GameManager.WindowManager();
        QDRandom.Randomize(11);
        plane = (SmallPlaneActivityController)ActivityManager.Instance!.GetController(ActivityType.SmallPlane, true)!;
        plane.Environment = new FakeEnvironment(new FakeServerClock(SmallPlaneFixture.Open), new FakeBundles(), user);
        plane.Init();
        plane.SetConfigData(ActivityTestRuntime.Config(SmallPlaneFixture.Open, SmallPlaneFixture.Close));
        plane.SetUserModel(null, SmallPlaneFixture.Open);
        plane.UpdatePeriod();
        plane.UserModel.streakCount = streak;
        GameManager.Instance.SetCurrLevelStatus(1);
        plane.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
        LevelScene.Open(1);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        engine = QDRuna.Board.Engine.Instance;
        panel = GamePanel.Instance!;
        // Waits for the opening of the level to finish, until the player could move. The limit of
        // 900 frames, 15 seconds at 60 a second, keeps a level that never becomes playable from
        // hanging the test.
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// Steps whole frames until the summed time reaches the given seconds, so a fraction of a frame
    /// is rounded up.
    /// </summary>
    void Frames(double seconds)
    {
        for (double t = 0; t < seconds; t += Dt) fw.Runtime.Step(Dt);
    }

    [Fact]
    public void The_bar_is_set_up_from_the_saved_streak()
    {
        OpenLevel(2);
        Assert.True(panel.PlaneBarShown);
        Assert.Equal((0.0, 26.0), panel.PlaneBarValue);
        Assert.Equal("2", panel.PlaneBarCount);
        Assert.False(panel.CanGeneratePlane());
    }

    [Fact]
    public void Three_planes_for_ten_candidates_turn_exactly_the_first_three_into_plane_bombs_each_as_its_plane_lands()
    {
        OpenLevel(2);
        var cells = controller.GetCellsPropReplace()![..10];
        var before = cells.Select(c => c.element).ToArray();
        var start = panel.GetLightFlyTargetPos();
        // The expected landing times are worked out before the command runs, from the light's
        // target on the panel to each piece, while the original elements still stand in the cells.
        var lands = cells[..3].Select(c => (double)EffectController.Current!.SmallPlaneFlyCurve(new Vector2(start.X, start.Y),
            controller.currGridView!.GetElement(c.element)!.Transform.Position, AddSmallPlaneCmd.FlyCurve)).ToArray();
        var cmd = new AddSmallPlaneCmd(cells, 3);
        engine.AddCommond(cmd);
        engine.isStable = false;
        Assert.True(cmd.beWaiting);
        // Null means no plane has landed on that cell yet, and -1 that the command has not
        // finished. Both keep the first frame at which the change is seen, so later frames do not
        // move the times.
        var landed = new double?[10];
        double time = 0, done = -1;
        for (int frame = 0; frame < 240; frame++)
        {
            fw.Runtime.Step(Dt);
            time += Dt;
            if (cmd.isDone && done < 0) done = time;
            for (int c = 0; c < 10; c++)
                if (landed[c] == null && cells[c].element is { type: ElementType.Bomb, subType: (int)BombType.Square }) landed[c] = time;
        }
        // The check happens once a frame, so a landing may show up to one frame before or two
        // frames after its computed flight time. The small extra term absorbs rounding in the
        // summed time.
        for (int c = 0; c < 3; c++) Assert.InRange(landed[c]!.Value, lands[c] - Dt - 1e-6, lands[c] + 2 * Dt + 1e-6);
        Assert.All(landed[3..], Assert.Null);
        // The seven cells beyond the plane count must still hold the elements they had at the
        // start.
        Assert.Equal(before[3..], cells[3..].Select(c => c.element));
        // The command ends at about 2 seconds on its own clock, not at the moment the last plane
        // lands.
        Assert.InRange(done, 2.0, 2.0 + 2 * Dt + 1e-6);
        Assert.Equal(3, cmd.useCount);
        // With fewer candidates than planes the candidates set the limit: 5 planes over 2 cells
        // use 2.
        Assert.Equal(2, new AddSmallPlaneCmd(cells[..2], 5).useCount);
    }

    [Fact]
    public void A_double_colour_bomb_flies_six_lights_and_adds_its_experience_once()
    {
        OpenLevel(2);
        var bar = new List<double>();
        plane.LightFlyEffect(0, 0, 0, 6, SwapType.Color_Color);
        for (int frame = 0; frame < 150; frame++)
        {
            fw.Runtime.Step(Dt);
            // A value is added only when it differs from the last one, so [0, 20] proves one
            // single jump. Experience added per light would leave intermediate values in the list.
            if (bar.Count == 0 || bar[^1] != plane.UserModel.curExp) bar.Add(plane.UserModel.curExp);
        }
        Assert.Equal([0, 20], bar);
        Assert.Equal((20.0, 26.0), panel.PlaneBarValue);
        // A dye swap has no experience of its own, so the total stays at 20.
        plane.LightFlyEffect(0, 0, 0, 1, SwapType.Dye);
        Frames(2);
        Assert.Equal(20, plane.UserModel.curExp);
    }

    /// <summary>
    /// Null cells are skipped. Callers compare counts from before and after, so square bombs
    /// already on the board do not matter.
    /// </summary>
    int SquareBombs() => controller.level!.currentGrid!.cells.SelectMany(row => row)
        .Count(c => c?.element is { type: ElementType.Bomb, subType: (int)BombType.Square });

    [Fact]
    public void Lights_that_fill_the_bar_at_a_rounds_end_launch_the_planes_of_the_saved_streak()
    {
        OpenLevel(2);
        int before = SquareBombs();
        // The double colour bomb brings 20 of the 26 needed, so the bar can fill only with the
        // second combination's experience added.
        plane.LightFlyEffect(0, 0, 0, 6, SwapType.Color_Color);
        plane.LightFlyEffect(0, 0, 0, 4, SwapType.Color_Square);
        Frames(1.6);
        // Experience is back at 0 once the bar is spent on the launch; the planes need the further
        // 3 seconds to land and turn two pieces into square bombs.
        Assert.Equal(0, plane.UserModel.curExp);
        Frames(3);
        Assert.Equal(before + 2, SquareBombs());
        Assert.Equal((0.0, 26.0), panel.PlaneBarValue);
        Assert.Equal("2", panel.PlaneBarCount);
    }

    [Fact]
    public void Lights_after_the_goals_are_met_add_nothing_while_a_full_bar_still_launches_its_planes()
    {
        OpenLevel(2);
        // Meeting the goals first is what makes both following light calls worthless, the direct
        // one and the one through the level controller.
        controller.level!.CheatWin();
        plane.LightFlyEffect(0, 0, 0, 3, SwapType.Color);
        controller.OnCollectElementForSmallPlane(Vector3.Zero, 2, SwapType.Cross_Normal, 0f);
        Frames(2);
        Assert.Equal(0, plane.UserModel.curExp);
        // Lights can no longer fill the bar here, so the full bar is written by hand, in the model
        // and on the panel alike. The first launch spends it, which is why the second call returns
        // false.
        plane.UserModel.curExp = 26;
        panel.SetPlaneBar(true, 26, 26, null);
        Assert.True(panel.CanGeneratePlane());
        Assert.True(controller.AddSmallPlaneEventToBoard());
        Assert.Equal(0, plane.UserModel.curExp);
        Assert.False(controller.AddSmallPlaneEventToBoard());
    }

    /// <summary>Puts bombs of the given kinds on the first free cells, side by side in one row where asked.</summary>
    CellModel[] PlaceBombs(params BombType[] kinds)
    {
        var grid = controller.level!.currentGrid!;
        // The row with the most replaceable cells gives the best chance of finding enough
        // neighbours.
        var row = controller.GetCellsPropReplace()!.Select(c => c.row).GroupBy(r => r).OrderByDescending(g => g.Count()).First().Key;
        // Cells are taken from left to right, skipping those without a jelly. They are therefore
        // not certain to touch, and a test that needs neighbours asserts it. A row with too few
        // jellies makes the loop below fail on its index.
        var cells = Enumerable.Range(grid.activeRange.minCol, grid.activeRange.maxCol - grid.activeRange.minCol + 1)
            .Select(col => grid.GetActiveCellAt(row, col)).OfType<CellModel>().Where(c => c.element is { type: ElementType.Jelly }).Take(kinds.Length).ToArray();
        // A colour bomb carries no colour; the other kinds are made red.
        for (int i = 0; i < kinds.Length; i++)
            engine.ReplaceElement(cells[i].element!, ElementModel.CreateBomb(kinds[i], kinds[i] == BombType.Color ? ElementColor.None : ElementColor.Red), true, true);
        return cells;
    }

    [Fact]
    public void A_line_bomb_going_off_in_play_sends_its_lights_and_experience()
    {
        OpenLevel(2);
        var cell = PlaceBombs(BombType.Horizontal)[0];
        engine.EliminateCell(cell, ElimSource.Bomb, false, null, null, 0f, 0f);
        engine.isStable = false;
        Frames(2.5);
        Assert.Equal(5, plane.UserModel.curExp);
    }

    [Theory]
    [InlineData(BombType.Color, BombType.Color, 20)]
    [InlineData(BombType.Horizontal, BombType.Vertical, 10)]
    [InlineData(BombType.Cross, BombType.Cross, 12)]
    public void Two_special_pieces_swapped_in_play_send_the_combinations_lights_and_experience(BombType first, BombType second, int experience)
    {
        OpenLevel(2);
        var cells = PlaceBombs(first, second);
        Assert.True(cells[0].col + 1 == cells[1].col);
        // The combination's elimination is called directly instead of making a swap, so the pair
        // of kinds has to pick the matching engine method. The last branch serves the horizontal
        // and vertical pair.
        if (first == BombType.Color) engine.EliminateColorAndColor(cells[0], cells[1]);
        else if (first == BombType.Cross) engine.EliminateCrossAndCross(cells[0], cells[1]);
        else engine.EliminateStripedAndStriped(cells[0], cells[1]);
        engine.isStable = false;
        Frames(4);
        Assert.Equal(experience, plane.UserModel.curExp);
    }

    [Fact]
    public void A_level_started_without_a_streak_dims_the_bar_and_its_lights_do_nothing()
    {
        OpenLevel(0);
        Assert.True(panel.PlaneBarShown);
        Assert.Equal("0", panel.PlaneBarCount);
        // A streak of 0 leaves no planes to earn, so even a valid light kind adds nothing and no
        // launch can follow.
        plane.LightFlyEffect(0, 0, 0, 2, SwapType.Striped_Normal);
        Frames(2);
        Assert.Equal(0, plane.UserModel.curExp);
        Assert.False(controller.AddSmallPlaneEventToBoard());
    }
}
