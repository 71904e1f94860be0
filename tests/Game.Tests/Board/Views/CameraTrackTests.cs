/*
 * Checks when the board camera scrolls from one camera point to the next. TwoScreens builds the
 * board and puts the camera on its first point, and StartEngine then ties the shared engine to
 * that level and grid. One test lets a round end over a full screen and follows the scroll to its
 * end; the other asks for a scroll over an open screen and is refused.
 */
using System.Numerics;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

public class CameraTrackTests
{
    /// <summary>Two screens of 9 × 9: point 1 below, point 3 above; the lower screen is all jam when <paramref name="jammed"/>.</summary>
    static ViewFixture TwoScreens(bool jammed)
    {
        var picture = ViewFixture.Board(18, 9, (4, 4, 1), (13, 4, 3));
        for (int row = 9; row < 18; row++) picture[row] = picture[row].Replace('.', jammed ? 'j' : '.');
        var fx = new ViewFixture(picture, 9, 9, "1");
        // Replace only touches '.' cells, so the cell that carries the camera point's mark has to
        // be jammed by hand.
        fx.Grid.GetCellAt(4, 4)!.hasJam = jammed;
        fx.Controller.mode.AddType(LevelModeType.SprawlJam);
        fx.Camera.LookAtGridInitPoint(fx.Grid);
        fx.Step();
        return fx;
    }

    static QDRuna.Board.Engine StartEngine(ViewFixture fx)
    {
        var engine = QDRuna.Board.Engine.Instance;
        engine.Init(fx.Level);
        engine.grid = fx.Grid;
        return engine;
    }

    [Fact]
    public void A_round_that_ends_on_a_done_screen_scrolls_the_camera_to_the_next_point_after_a_second()
    {
        using var fx = TwoScreens(jammed: true);
        var engine = StartEngine(fx);
        Assert.True(fx.Controller.TargetCompeleteCurrentScreen());
        fx.Controller.PlayStep = QDRuna.Level.LevelPlayStep.Playing;
        engine.isStable = false;
        // The scroll may start no earlier than step 59 and no later than step 63; until then the
        // round has to stay open.
        fx.Step(58);
        Assert.False(fx.Camera.isMoving);
        Assert.True(engine.isRoundRunning);
        fx.Step(5);
        Assert.True(fx.Camera.isMoving);
        fx.StepUntilIdle();
        fx.Step(2);
        Assert.Equal(new Vector3(4, 13, 0), fx.Camera.Transform.Position);
        Assert.Equal(3, fx.Grid.cameraInfo.curCameraTarget);
        Assert.True(engine.commander.isEmpty);
        Assert.False(engine.isRoundRunning);
    }

    [Fact]
    public void An_open_screen_keeps_the_camera_where_it_is()
    {
        using var fx = TwoScreens(jammed: false);
        var engine = StartEngine(fx);
        Assert.False(engine.TriggerCameraTrack(0.2f));
        fx.Controller.mode = new LevelModeInfo();
        Assert.False(fx.Controller.TargetCompeleteCurrentScreen());
    }
}
