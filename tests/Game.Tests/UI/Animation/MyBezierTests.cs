/*
 * Compares the curve functions of MyBezier with formulas written out here. The Bézier tests cover
 * single points, the overloads that take more arguments and the sampled list. The Catmull-Rom
 * tests use a local reference function on a six-point path and then check the ends of the path and
 * the padded guide line. Near compares to four decimals, since the two sides may round
 * differently.
 */
using System.Numerics;
using QDRuna.UI;

namespace Game.Tests.UI.Animation;

/// <summary>Bézier and Catmull-Rom points against the textbook formulas.</summary>
public sealed class MyBezierTests
{
    static readonly Vector3 P0 = new(0, 0, 0), P1 = new(1, 3, 0), P2 = new(4, 3, 1), P3 = new(5, 0, 2);

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void Quadratic_and_cubic_points_follow_the_Bernstein_forms(float t)
    {
        float u = 1 - t;
        // The overload with three points is quadratic in spite of its name; the one with four is
        // cubic.
        Near(u * u * P0 + 2 * u * t * P1 + t * t * P2, MyBezier.CalculateCubicBezierPoint(t, P0, P1, P2));
        var cubic = u * u * u * P0 + 3 * u * u * t * P1 + 3 * u * t * t * P2 + t * t * t * P3;
        Near(cubic, MyBezier.CalculateCubicBezierPoint(t, P0, P1, P2, P3));
        // The fifth point and the 7 must not affect the result, which depends on the first four
        // points. The next line checks the same for the overload with extra points.
        Near(cubic, MyBezier.GetBezierCurve([P0, P1, P2, P3, new Vector3(9, 9, 9)], 7, t));
        Near(cubic, MyBezier.CalculateCubicBezierPoint(t, [], P0, P1, P2, P3, new Vector3(9, 9, 9)));
    }

    /// <summary>
    /// Eleven points divide the curve into ten parts, so index 3 is t = 0.3. Three control points
    /// are too few and give an empty list.
    /// </summary>
    [Fact]
    public void The_sampled_curve_has_eleven_points_from_the_first_to_the_fourth_control_point()
    {
        var points = MyBezier.GetBezier([P0, P1, P2, P3]);
        Assert.Equal(11, points.Count);
        Near(P0, points[0]);
        Near(P3, points[10]);
        Near(MyBezier.CalculateCubicBezierPoint(0.3f, P0, P1, P2, P3), points[3]);
        Assert.Empty(MyBezier.GetBezier([P0, P1, P2]));
    }

    /// <summary>
    /// Six points make three segments, since each needs four neighbours and is drawn between the
    /// middle two.
    /// </summary>
    static readonly Vector3[] Path = [new(0, 0, 0), new(1, 2, 0), new(3, 3, 1), new(5, 1, 0), new(6, 4, 2), new(8, 0, 0)];

    /// <summary>
    /// At u = 0 this gives b and at u = 1 it gives c, so a and d shape the curve without lying on
    /// the segment.
    /// </summary>
    static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float u)
        => 0.5f * (2 * b + (c - a) * u + (2 * a - 5 * b + 4 * c - d) * u * u + (3 * b - a - 3 * c + d) * u * u * u);

    /// <summary>
    /// The segment is the whole part of t * 3 and u is the rest: 0.9 gives 2.7, so segment 2 and u
    /// 0.7. At t = 1 the last segment is used with u = 1, as there is no segment 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.1f, 0, 0.3f)]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(0.9f, 2, 0.7f)]
    [InlineData(1f, 2, 1f)]
    public void The_Catmull_Rom_point_uses_the_segment_of_its_parameter(float t, int segment, float u)
    {
        var expected = CatmullRom(Path[segment], Path[segment + 1], Path[segment + 2], Path[segment + 3], u);
        Near(expected, MyBezier.GetPointOnCurve(Path, t));
    }

    [Fact]
    public void The_Catmull_Rom_path_runs_from_the_second_point_to_the_second_to_last()
    {
        Near(Path[1], MyBezier.GetPointOnCurve(Path, 0));
        Near(Path[^2], MyBezier.GetPointOnCurve(Path, 1));
    }

    /// <summary>
    /// Padding adds a point at each end, so the curve reaches the first and last waypoints, which a
    /// bare Catmull-Rom path would not. A single waypoint gives no samples.
    /// </summary>
    [Fact]
    public void The_guide_samples_the_padded_path_through_every_waypoint()
    {
        Vector3[] waypoints = [new(0, 0, 0), new(2, 1, 0), new(4, 0, 0)];
        var samples = MyBezier.SetDrawGizmosCurved(waypoints);
        Assert.Equal(51, samples.Length);
        Near(waypoints[0], samples[0]);
        Near(waypoints[^1], samples[^1]);
        Assert.Empty(MyBezier.SetDrawGizmosCurved([waypoints[0]]));
    }
}
