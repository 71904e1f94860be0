/*
 * Steps the duck mother by hand with fixed time slices and checks her state, remaining time,
 * direction and position. The constructor builds her body, four facing animations and two paths of
 * named points, then activates and initialises her, so a test starts with her at the origin on
 * path 0. Taps, trigger contacts and pause changes are delivered by calling her handlers directly,
 * and Step then moves time on. Where a position is compared exactly, she is expected to land on
 * the point itself and not merely near it.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using Platform.Physics;
using QDRuna.Activities;

namespace Game.Tests.Activities.Ducks;

/// <summary>
/// The duck mother on two paths: path 0 at (0,0), (1,0), (1,1) and path 1 at (−1.5,0), (0,−2) on the map's ground (x, and y for its depth); she
/// never changes path by chance here.
/// </summary>
public sealed class DuckMomTests : IDisposable
{
    readonly FrameworkRuntime _runtime = new();
    readonly DuckMomAnimal _mom;

    public DuckMomTests()
    {
        SharedRandom.InitState(5);
        var root = new GameObject("Mother");
        // The root stays inactive while it is built, so the component does not wake before its
        // body, animations and map check are assigned.
        root.SetActive(false);
        var body = Child(root, "Body", Vector3.Zero);
        var points = Child(root, DuckMomAnimal.PointsChild, Vector3.Zero);
        // Point names read as path index, underscore, point index.
        Child(points, "0_0", Vector3.Zero);
        Child(points, "0_1", new Vector3(1, 0, 0));
        Child(points, "0_2", new Vector3(1, 1, 0));
        Child(points, "1_0", new Vector3(-1.5f, 0, 0));
        Child(points, "1_1", new Vector3(0, -2, 0));
        _mom = root.AddComponent<DuckMomAnimal>();
        _mom.duckObj = body;
        _mom.duckCollider = body;
        _mom.duckLeftUp = Child(body, "leftUp", Vector3.Zero).AddComponent<SkeletonAnimation>();
        _mom.duckRightUp = Child(body, "rightUp", Vector3.Zero).AddComponent<SkeletonAnimation>();
        _mom.duckRight = Child(body, "right", Vector3.Zero).AddComponent<SkeletonAnimation>();
        _mom.duckLeft = Child(body, "left", Vector3.Zero).AddComponent<SkeletonAnimation>();
        _mom.HasMap = () => true;
        // A rate of zero keeps her on path 0, which the walking test needs to predict her stops.
        _mom._changePathRate = 0;
        root.SetActive(true);
        _mom.Init();
    }

    public void Dispose() => _runtime.Dispose();

    static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = at;
        return child;
    }

    Vector3 Body => _mom.duckObj!.Transform.Position;

    Collider PlayerAt(Vector3 at, string tag = "Player")
    {
        var player = new GameObject("C1") { Tag = tag };
        player.Transform.Position = at;
        return player.AddComponent<SphereCollider>();
    }

    /// <summary>
    /// The two diagonals settle the ties: (1, 1) lies between rightUp and leftUp and gives rightUp,
    /// and (-1, -1) lies between left and right and gives right.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "rightUp")]
    [InlineData(0, 1, "leftUp")]
    [InlineData(0, -1, "right")]
    [InlineData(-1, 0, "left")]
    [InlineData(1, 1, "rightUp")]
    [InlineData(-1, -1, "right")]
    public void The_facing_follows_the_direction(float x, float depth, string facing)
    {
        Assert.Equal(facing, _mom.FacingFor(new Vector3(x, depth, 0))!.GameObject.Name);
        // The tolerance is needed because the sine and cosine of a quarter turn leave tiny
        // rounding errors in floats.
        Assert.Equal(new Vector3(0, 0, 1), DuckMomAnimal.RotateRound(new Vector3(1, 0, 0), Vector3.Zero, Vector3.UnitY, -90), new Vec3Tolerance());
    }

    [Fact]
    public void She_walks_a_path_arriving_on_each_point_and_stands_still_between_walks()
    {
        var visited = new List<Vector3>();
        var states = new HashSet<DuckState>();
        for (int frame = 0; frame < 4000; frame++)
        {
            var before = _mom.State;
            _mom.Step(0.05);
            states.Add(_mom.State);
            // Leaving Walk marks an arrival, so the body's position at that moment is the point
            // she reached.
            if (before == DuckState.Walk && _mom.State != DuckState.Walk) visited.Add(Body);
        }
        // A set promises no order, so the states are sorted by enum value before they are
        // compared.
        Assert.Equal([DuckState.Walk, DuckState.Still], states.Order());
        // Four arrivals guarantee that the three-point loop has wrapped round at least once:
        // (1,0), (1,1), the origin, then (1,0) again.
        Assert.True(visited.Count >= 4);
        Vector3[] path = [new(1, 0, 0), new(1, 1, 0), Vector3.Zero];
        for (int i = 0; i < visited.Count; i++) Assert.Equal(path[i % 3], visited[i]);
    }

    [Fact]
    public void A_tap_stops_her_and_a_tap_during_the_reaction_changes_nothing()
    {
        _mom.OnPointerDown(null);
        Assert.Equal((DuckState.ClickFeedBack, 2.0), (_mom.State, _mom.TimeLeft));
        _mom.Step(0.5);
        _mom.OnPointerDown(null);
        // The second tap does not restart the two seconds: after half a second 1.5 remain, and
        // stepping exactly that much ends the reaction.
        Assert.Equal((DuckState.ClickFeedBack, 1.5), (_mom.State, _mom.TimeLeft));
        _mom.Step(1.5);
        Assert.NotEqual(DuckState.ClickFeedBack, _mom.State);
    }

    [Fact]
    public void She_runs_from_the_player_and_a_second_contact_changes_the_target_but_not_the_time()
    {
        // A collider without the player tag must not set her running.
        _mom.OnTriggerEnter(PlayerAt(new Vector3(5, 5, 0), "Untagged"));
        Assert.NotEqual(DuckState.Run, _mom.State);

        _mom.OnTriggerEnter(PlayerAt(new Vector3(2, 0, 0)));
        // The target is (0, -2), the point farthest from her own position at 2 units, although
        // (-1.5, 0) lies farther from the player. Covering 2 units in 1 second means a quarter
        // second moves her 0.5.
        Assert.Equal((DuckState.Run, 1.0, new Vector3(0, -1, 0)), (_mom.State, _mom.TimeLeft, _mom.MoveDir));
        Assert.Equal("right", _mom.CurrentAnim!.GameObject.Name);
        _mom.Step(0.25);
        Assert.Equal(new Vector3(0, -0.5f, 0), Body);

        _mom.OnTriggerEnter(PlayerAt(new Vector3(0, -3, 0)));
        Assert.Equal((DuckState.Run, 0.75), (_mom.State, _mom.TimeLeft));
        // From (0, -0.5) the farthest point is (1, 1), about 1.80 away against 1.58 for (-1.5, 0).
        // The new stretch must fit the 0.75 seconds left, so her speed changes and she still
        // arrives exactly when the run ends.
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1.5f, 0)), _mom.MoveDir);
        _mom.Step(0.75);
        Assert.Equal(new Vector3(1, 1, 0), Body);
        Assert.NotEqual(DuckState.Run, _mom.State);
    }

    [Fact]
    public void Pausing_hides_and_freezes_her()
    {
        _mom.OnKelEnvStatusChange(QDRuna.Home.KelEnvStatus.Editer);
        var at = Body;
        double left = _mom.TimeLeft;
        // Ten seconds would outlast a tap reaction or a run, yet neither her position nor her
        // remaining time may move while she is paused.
        _mom.Step(10);
        Assert.Equal((false, at, left), (_mom.duckObj!.ActiveSelf, Body, _mom.TimeLeft));
        _mom.OnKelEnvStatusChange(QDRuna.Home.KelEnvStatus.Normal);
        Assert.True(_mom.duckObj.ActiveSelf);
    }

    sealed class Vec3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, and a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
