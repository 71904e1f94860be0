/*
 * Drives the board camera through looks, travels, the level-begin preview and tracing, and checks
 * its position together with the order of its events. Looks are queued as controllers in moveCtls
 * and worked off as frames are stepped, while a traced transform takes over the camera and holds
 * that queue. Points lie in column 4, so a look at point 5 in row 16 should end at (4, 16, 0).
 * Tests that care about one move first let the camera settle, and attach or clear the recorder
 * afterwards, so that earlier events stay out of the list.
 */
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

public class GridCameraTests
{
    /// <summary>A 30 × 9 board shown 9 × 9, with points 1, 3, 5, 7 and 9 up its middle column.</summary>
    static ViewFixture Tall(string sequence = "")
        => new(ViewFixture.Board(30, 9, (4, 4, 1), (10, 4, 3), (16, 4, 5), (22, 4, 7), (26, 4, 9)), 9, 9, sequence);

    /// <summary>Records the camera's events in order, with the level-begin flag as each one is raised.</summary>
    static List<string> Record(GridCamera camera)
    {
        var events = new List<string>();
        camera.MoveStartEvent += _ => events.Add("start");
        // Repeated moving events are folded into one entry, so the lists do not depend on how many
        // frames a move takes.
        camera.MovingEvent += _ => { if (events.Count == 0 || events[^1] != "moving") events.Add("moving"); };
        camera.MoveCompleteEvent += _ => events.Add("complete:" + camera.isLevelBeginSequenceOver);
        camera.MoveCompleteEventLevelBegin += _ => events.Add("levelBegin:" + camera.isLevelBeginSequenceOver);
        return events;
    }

    [Fact]
    public void An_immediate_look_jumps_on_the_next_update_between_one_start_and_one_complete()
    {
        using var fx = Tall("3");
        var events = Record(fx.Camera);
        var before = fx.Camera.curOrTargetCameraPos;
        fx.Camera.LookAt(5, true);
        // The start is raised inside LookAt, whereas the jump and the complete event wait for the
        // next update.
        Assert.Equal(["start"], events);
        Assert.True(fx.Camera.isMoving);
        fx.Step();
        Assert.Equal(["start", "complete:False"], events);
        Assert.False(fx.Camera.isMoving);
        Assert.Equal(new Vector3(4, 16, 0), fx.Camera.Transform.Position);
        var v = fx.Camera.viewport!;
        // The offset is the window's first row: centre 16 minus 4 gives 12.
        Assert.Equal((0f, 12f, 4f, 16f), (v.offsetX, v.offsetY, v.centerX, v.centerY));
        // An immediate look moves the camera but leaves this value as it was, so it does not tell
        // where the camera stands after a jump.
        Assert.Equal(before, fx.Camera.curOrTargetCameraPos);
    }

    [Fact]
    public void A_travel_rests_at_key_stops_with_one_start_and_one_complete()
    {
        using var fx = Tall("1");
        fx.Camera.LookAtGridInitPoint(fx.Grid);
        fx.StepUntilIdle();
        var events = Record(fx.Camera);
        // Must be set before the sequence is queued, because the sequence is split into
        // controllers at key stops there and then: here one ends at point 3 and one at point 5.
        fx.Point(3).keyPointStop = true;
        fx.Camera.LookAtSequence([fx.Point(3), fx.Point(5)]);
        Assert.Equal(2, fx.Camera.moveCtls.Count);
        Assert.Equal(fx.Point(3), fx.Camera.moveCtls.First!.Value.GetEndPoint());
        // While travelling this is the end of the current segment, so it changes to (4, 16) once
        // the first segment has left the queue.
        Assert.Equal(new Vector2(4, 10), fx.Camera.curOrTargetCameraPos);
        while (fx.Camera.moveCtls.Count == 2) fx.Step();
        Assert.Equal(new Vector3(4, 10, 0), fx.Camera.Transform.Position);
        Assert.Equal(new Vector2(4, 16), fx.Camera.curOrTargetCameraPos);
        fx.StepUntilIdle();
        // The stop at point 3 raises nothing of its own: both segments share one start and one
        // complete.
        Assert.Equal(["start", "moving", "complete:False"], events);
        Assert.Equal(new Vector3(4, 16, 0), fx.Camera.Transform.Position);
        Assert.Equal(5, fx.Grid.cameraInfo.curCameraTarget);
    }

    [Fact]
    public void A_following_segment_waits_the_configured_camera_time()
    {
        using var fx = Tall("1");
        CommonConfig.Instance.cameraWaitTime = 0.5f;
        fx.Camera.LookAtGridInitPoint(fx.Grid);
        fx.StepUntilIdle();
        fx.Camera.LookAt(3, false);
        fx.Camera.LookAt(5, false);
        while (fx.Camera.moveCtls.Count == 2) fx.Step();
        int waited = 0;
        while (fx.Camera.moveCtls.First!.Value.state == GridCamera.CameraMoveController.State.HeadWaiting) { fx.Step(); waited++; }
        // Half a second is 30 frames at 60 a second, with one frame of leeway on either side.
        Assert.InRange(waited, 29, 31);
    }

    [Fact]
    public void The_level_begin_preview_travels_the_sequence_and_ends_with_complete_then_level_begin()
    {
        // The minus sign before 9 marks that point as a key stop. The first id, 5, is where the
        // camera begins, so the preview covers 7, 9 and 3 in two segments that part at 9.
        using var fx = Tall("5|7|-9|3");
        var events = Record(fx.Camera);
        fx.Camera.LookAtGridInitPoint(fx.Grid);
        fx.Step();
        Assert.Equal(new Vector3(4, 16, 0), fx.Camera.Transform.Position);
        events.Clear();
        fx.Camera.LookAtSequenceExceptFirst(fx.Grid.cameraInfo.cameraSequenceLevelBegin);
        Assert.Equal(2, fx.Camera.moveCtls.Count);
        Assert.True(fx.Point(9).keyPointStop);
        Assert.False(fx.Point(7).keyPointStop);
        bool restedAtNine = false;
        // The frame limit lets the test fail rather than hang if the queue does not empty.
        for (int i = 0; i < 2000 && fx.Camera.moveCtls.Count > 0; i++)
        {
            fx.Step();
            // Point 9 is in row 26, one beyond the last centre row of 25 that tracing is clamped
            // to on this board: a look goes to the point itself.
            restedAtNine |= fx.Camera.moveCtls.Count == 1 && fx.Camera.Transform.Position == new Vector3(4, 26, 0);
        }
        Assert.True(restedAtNine);
        // The flag turns true between the two events, so a handler of the ordinary complete event
        // still reads false.
        Assert.Equal(["start", "moving", "complete:False", "levelBegin:True"], events);
        Assert.True(fx.Camera.isLevelBeginSequenceOver);
        Assert.Equal(new Vector3(4, 10, 0), fx.Camera.Transform.Position);
        Assert.True(fx.Point(9).keyPointStop);
    }

    [Fact]
    public void A_one_id_sequence_has_no_preview()
    {
        using var fx = Tall("5");
        var events = Record(fx.Camera);
        // Without its first id the sequence is empty, and it is treated like null: no move, no
        // events, and the level-begin flag stays false.
        fx.Camera.LookAtSequenceExceptFirst(fx.Grid.cameraInfo.cameraSequenceLevelBegin);
        fx.Camera.LookAtSequenceExceptFirst(null);
        fx.Step(3);
        Assert.Empty(events);
        Assert.False(fx.Camera.isLevelBeginSequenceOver);
    }

    [Fact]
    public void Handlers_changed_during_a_raise_take_part_from_the_next_raise()
    {
        using var fx = Tall("1");
        var calls = new List<string>();
        GridCamera.MoveHandler late = _ => calls.Add("late");
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        GridCamera.MoveHandler once = null!;
        once = _ =>
        {
            calls.Add("once");
            fx.Camera.MoveCompleteEvent -= once;
            fx.Camera.MoveCompleteEvent += late;
            // A look made inside the handler raises its start at once, hence two starts after one
            // step, but completes on the following update.
            fx.Camera.LookAt(3, true);
        };
        fx.Camera.MoveCompleteEvent += once;
        fx.Camera.MoveCompleteEvent += _ => calls.Add("second");
        int starts = 0;
        fx.Camera.MoveStartEvent += _ => starts++;
        fx.Camera.LookAt(5, true);
        fx.Step();
        // The raise under way keeps the handlers it began with: the removed one does not disturb
        // the second, and the added one is not called yet.
        Assert.Equal(["once", "second"], calls);
        Assert.Equal(2, starts);
        fx.Step();
        Assert.Equal(["once", "second", "second", "late"], calls);
        Assert.Equal(new Vector3(4, 10, 0), fx.Camera.Transform.Position);
    }

    [Fact]
    public void Tracing_holds_the_queue_and_clamps_the_centre_to_its_limits()
    {
        using var fx = Tall("1");
        var events = Record(fx.Camera);
        var traced = new GameObject("Traced").Transform;
        traced.LocalPosition = new Vector3(-3, 40, 0);
        fx.Camera.SetTracedTran(traced);
        Assert.Equal(["start"], events);
        fx.Camera.LookAt(3, false);
        // A look made while tracing raises its own start, although the segment has to wait.
        Assert.Equal(["start", "start"], events);
        fx.Step(3);
        // On 30 rows the centre may go from row 4 to 30 - 1 - 4 = 25, and on 9 columns it can only
        // be 4, so (-3, 40) becomes (4, 25).
        Assert.Equal(new Vector3(4, 25, 0), fx.Camera.Transform.Position);
        Assert.Equal(GridCamera.CameraMoveController.State.HeadWaiting, fx.Camera.moveCtls.First!.Value.state);
        fx.Camera.ClearTracedTrans();
        Assert.Equal(["start", "start", "moving", "complete:False"], events);
        fx.StepUntilIdle();
        // The held look now runs without another start, since it was announced when it was queued.
        Assert.Equal(["start", "start", "moving", "complete:False", "moving", "complete:False"], events);
        Assert.Equal(new Vector3(4, 10, 0), fx.Camera.Transform.Position);
        // With nothing traced, clearing again raises no event.
        fx.Camera.ClearTracedTrans();
        Assert.Equal(6, events.Count);
    }

    /// <summary>
    /// Twelve columns allow centres 4 to 12 - 1 - 4 = 7. Six rows are fewer than the window's nine,
    /// so both limits take the middle, 5 / 2 rounded down to 2.
    /// </summary>
    [Theory]
    [InlineData(6, 12, 2, 2, 4, 7)]
    [InlineData(30, 9, 4, 25, 4, 4)]
    [InlineData(9, 9, 4, 4, 4, 4)]
    public void The_centre_keeps_four_cells_from_each_edge_or_takes_the_middle(int rows, int cols, int firstRow, int lastRow, int firstCol, int lastCol)
    {
        using var fx = new ViewFixture(ViewFixture.Board(rows, cols), 9, 9);
        var limits = fx.Camera.cameraCenterLimitRange;
        Assert.Equal((firstRow, lastRow, firstCol, lastCol), (limits.minRow, limits.maxRow, limits.minCol, limits.maxCol));
    }

    [Fact]
    public void Screenshots_visit_every_point_once_in_reverse_order()
    {
        using var fx = new ViewFixture(ViewFixture.Board(20, 9, (2, 4, 1), (9, 4, 2), (16, 4, 3)), 9, 9, "1");
        var visited = new List<int>();
        // Two more rounds than there are points show that 0 is returned, and keeps being returned,
        // once all are visited.
        for (int i = 0; i < 5; i++)
        {
            visited.Add(fx.Camera.UpdateForScreenShot());
            fx.Step();
        }
        Assert.Equal([3, 2, 1, 0, 0], visited);
    }

    [Fact]
    public void An_unknown_point_id_is_ignored()
    {
        using var fx = Tall("1");
        var events = Record(fx.Camera);
        fx.Camera.LookAt(42, false);
        // Dropping the first id leaves just 42, so this sequence has no known point to go to
        // either.
        fx.Camera.LookAtSequenceExceptFirst([1, 42]);
        fx.Step();
        Assert.Empty(events);
        Assert.Empty(fx.Camera.moveCtls);
    }
}
