/*
 * Checks the timing and node tracking of a camera segment that travels through a list of points.
 * Init measures the path, Start begins it, and successive UpdatePos calls add elapsed time, moving
 * it from its start through motion and a tail wait to its end. Along brings a segment to the
 * moving state for the motion tests. The expected numbers follow from an acceleration of 12 and a
 * top speed of 10 units per second.
 */
using System.Numerics;
using QDRuna.Board;
using Segment = QDRuna.Board.GridCamera.CameraMoveController;

namespace Game.Tests.Board.Views;

public class CameraMoveControllerTests
{
    /// <summary>
    /// Places a point in row 0 at column x with no offset; x is cut to a whole number.
    /// </summary>
    static GridCameraPointConfig At(float x, int id = 1) => new(id, 0, (int)x, 0, -1);

    /// <summary>A started segment along the x axis through the points, moved into its moving state.</summary>
    static Segment Along(params GridCameraPointConfig[] points)
    {
        var segment = new Segment(false);
        segment.Init(points);
        segment.Start();
        // A zero step leaves the starting state without using up any travel time.
        segment.UpdatePos(0);
        Assert.Equal(Segment.State.Moving, segment.state);
        return segment;
    }

    /// <summary>
    /// The point is row 3, column 4, so without a shift it lies at x 4, y 3. Code 6 adds half a
    /// cell on both axes, 7 subtracts it on both, 1 raises y alone, and 9 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 4.5f, 3.5f)]
    [InlineData(0, 4f, 3f)]
    [InlineData(9, 4f, 3f)]
    [InlineData(1, 4f, 3.5f)]
    [InlineData(7, 3.5f, 2.5f)]
    public void The_offset_code_shifts_the_point_by_half_a_cell(int offset, float x, float y)
        => Assert.Equal(new Vector2(x, y), new GridCameraPointConfig(1, 3, 4, offset, -1).pos);

    [Fact]
    public void A_short_path_accelerates_and_decelerates_without_cruising()
    {
        var segment = Along(At(0), At(4));
        Assert.True(segment.justEase);
        // Each half covers 2 units: 2 = 12 * t * t / 2 gives t = sqrt(4 / 12), about 0.577 s, and
        // the path takes twice that.
        Assert.Equal(2 * Math.Sqrt(4.0 / 12), segment.totalTime, 6);
        Assert.Equal(1.1547005, segment.totalTime, 1e-6);
        var pos = segment.UpdatePos(0.5f);
        Assert.Equal(1.5, segment.curLength, 6);
        Assert.Equal(1.5f, pos.X, 5);
    }

    [Fact]
    public void A_long_path_cruises_at_full_speed_between_the_eases()
    {
        var segment = Along(At(0), At(20));
        Assert.False(segment.justEase);
        // easeTime covers both eases: 10 / 12 s each, or 5/3 s together, using 25/3 units. The
        // other 35/3 units at speed 10 take 7/6 s, which makes 17/6 s in all.
        Assert.Equal(5.0 / 3, segment.easeTime, 9);
        Assert.Equal(17.0 / 6, segment.totalTime, 9);
        segment.UpdatePos(1.0f);
        // After 1 s, 25/6 units come from the acceleration and 10/6 from the sixth of a second at
        // full speed.
        Assert.Equal(35.0 / 6, segment.curLength, 6);
        // Elapsed time becomes 2.9 s, past the 2.833 s total, so the position stops exactly on the
        // last point.
        segment.UpdatePos(1.9f);
        Assert.Equal(Segment.State.TailWaing, segment.state);
        Assert.Equal(new Vector3(20, 0, 0), segment.curPos);
        segment.UpdatePos(0.01f);
        Assert.True(segment.IsOver());
    }

    [Fact]
    public void Two_points_at_one_place_end_on_the_first_motion_step_without_a_division_by_zero()
    {
        var segment = Along(At(3), At(3, 2));
        Assert.Equal(0, segment.length);
        Assert.Equal(0, segment.totalTime);
        Assert.Equal(Vector3.Zero, segment.nodes.First!.Value.direction);
        // With no length and no time, even a zero step finishes the motion and makes the last node
        // current.
        segment.UpdatePos(0);
        Assert.Equal(Segment.State.TailWaing, segment.state);
        Assert.Same(segment.nodes.Last, segment.curNode);
        Assert.Equal(new Vector3(3, 0, 0), segment.curPos);
    }

    [Fact]
    public void One_point_is_over_at_once_and_no_point_has_no_end()
    {
        var one = new Segment(false);
        one.Init(new[] { At(5) });
        // Init alone settles this case; Start is not needed for a segment with fewer than two
        // points.
        Assert.True(one.IsOver());
        Assert.Equal(new Vector3(5, 0, 0), one.curPos);
        var none = new Segment(false);
        none.Init(new List<GridCameraPointConfig>());
        Assert.True(none.IsOver());
        Assert.Null(none.GetEndPoint());
    }

    [Fact]
    public void A_frame_that_passes_two_nodes_moves_the_grid_target_on_twice()
    {
        using var fx = new ViewFixture(ViewFixture.Board(1, 12, (0, 0, 1), (0, 1, 2), (0, 2, 3), (0, 10, 4)), 1, 1, "1");
        var segment = Along(fx.Point(1), fx.Point(2), fx.Point(3), fx.Point(4));
        segment.RefreshCurCameraId();
        Assert.Equal(2, fx.Grid.cameraInfo.curCameraTarget);
        // 0.6 s of acceleration covers 12 * 0.36 / 2 = 2.16 units, which passes the points at
        // columns 1 and 2 in one update. The target therefore moves from 2 to 4 and does not stop
        // at 3.
        segment.UpdatePos(0.6f);
        Assert.InRange(segment.curLength, 2, 3);
        Assert.Equal(3, segment.curNode!.Value.pointConfig.predefinedId);
        Assert.Equal(4, fx.Grid.cameraInfo.curCameraTarget);
    }

    [Fact]
    public void Points_at_one_place_are_equal_but_keep_their_own_hash_codes()
    {
        // Column 4 plus a half and column 5 minus a half both give x 4.5, and the rows meet at 3.5
        // in the same way. Equality compares this position, while the hash code belongs to the
        // object, so equal points can be separate keys in a hash table.
        var a = new GridCameraPointConfig(1, 3, 4, 6, -1);
        var b = new GridCameraPointConfig(2, 4, 5, 7, -1);
        Assert.Equal(a, b);
        Assert.False(a.Equals(null));
        Assert.NotEqual(a, At(4));
        Assert.Equal(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(a), a.GetHashCode());
        Assert.Equal("GridCameraPointConfig:(4.5, 3.5) 3:4", a.ToString());
    }
}
