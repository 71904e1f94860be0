/*
 * Checks when CharacterMovement turns a walker at once, and how MyBezier and BezierPathBase sample
 * a curve. The mover is set up in a RoleScene and advanced by a single Step, while the curve maths
 * is called directly.
 */
using System.Numerics;
using Platform;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Characters;

/// <summary>The behaviour-queue mover and the sampled curve path.</summary>
public class MoverTests
{
    /// <summary>
    /// The two angles lie on either side of the 70 degree limit. After one step, 71 must be within
    /// a degree of the walking direction, while 60 must still be further off.
    /// </summary>
    [Theory]
    [InlineData(71, true)]
    [InlineData(60, false)]
    public void A_mover_facing_away_by_more_than_70_degrees_snaps_to_the_walking_direction(float degrees, bool snaps)
    {
        using var scene = new RoleScene();
        var go = new GameObject("Walker");
        go.AddComponent<Platform.Navigation.NavMeshAgent>();
        var mover = go.AddComponent<CharacterMovement>();
        scene.Frames(1);
        var goal = new GameObject("Goal").Transform;
        goal.Position = new Vector3(4, 0, 0);
        mover.MoveTo(goal);
        // Facing +x walks straight; turn the walker away about the ground's up (−z).
        var along = EulerMath.LookRotation(Vector3.UnitX, -Vector3.UnitZ);
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, degrees * MathF.PI / 180) * along;
        mover.Step();
        Assert.Equal(snaps, MathF.Abs(mover.GetAngleToDesiredForward()) < 1f);
    }

    [Fact]
    public void A_curve_samples_eleven_points_from_four_control_points_and_skips_fewer()
    {
        var control = new[] { Vector3.Zero, new Vector3(1, 2, 0), new Vector3(3, 2, 0), new Vector3(4, 0, 0) };
        var points = MyBezier.GetBezier(control);
        Assert.Equal(11, points.Count);
        Assert.Equal(control[0], points[0]);
        Assert.Equal(control[3], points[10]);
        // Sample 5 is t = 0.5, where the weights are 1/8, 3/8, 3/8, 1/8: x = 0.375 + 1.125 + 0.5 =
        // 2 and y = 0.75 + 0.75 = 1.5.
        Assert.Equal(new Vector3(2, 1.5f, 0), points[5]);
        Assert.Empty(MyBezier.GetBezier(control[..3]));

        using var scene = new RoleScene();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(2, 0, 0);
        // Two points gain their midpoint, which makes three: still below the four a curve needs,
        // so the path stays empty and gives no move.
        Assert.Equal([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0)], BezierPathBase.GetThreePoint([a, b]));
        var path = new GameObject("Path").AddComponent<BezierPathBase>();
        path.pathPointTFs = [a, b];
        path.RecomputeRealPoints();
        Assert.Empty(path.realPoints);
        Assert.Null(path.SetPathMove(a, 1));
    }
}
