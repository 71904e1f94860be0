/*
 * Exercises a map character's states, walking pace, turning and choice of points by driving a
 * MapRoleObject through RoleScene. Every test builds its own scene and character, most call Start
 * before stepping frames, and those about turn length or point choice call the method directly on
 * a map that was not started. Waiting goes through RoleScene.Until, so a state that is not reached
 * ends in a failed test and not in a hang. Tests of random choice seed SharedRandom before every
 * pick, which makes the set of picks repeatable.
 */
using System.Numerics;
using Platform;
using Platform.Cutscenes;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>The character's state machine and walking over the small flat map of <see cref="RoleScene"/>.</summary>
public class RoleBaseTests
{
    /// <summary>
    /// The axis is minus z, so positive degrees turn against the usual sense about z: 90 takes the
    /// +y direction to +x. Multiplying by π/180 gives the radians CreateFromAxisAngle wants.
    /// </summary>
    static Quaternion Facing(float degrees) => Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, degrees * MathF.PI / 180);

    /// <summary>
    /// The expected time is degrees / 360 × the full-turn time: 90 of 2 s gives 0.5, 180 of 2 s
    /// gives 1.0 and 90 of 4 s gives 1.0. A turn of 0 degrees would give 0 and is raised to 0.01.
    /// </summary>
    [Theory]
    [InlineData(90, 2, 0.5)]
    [InlineData(180, 2, 1.0)]
    [InlineData(0, 2, 0.01)]
    [InlineData(90, 4, 1.0)]
    public void A_turn_lasts_its_share_of_a_full_turn_and_at_least_a_hundredth(float degrees, float fullTurn, double seconds)
    {
        using var scene = new RoleScene();
        var role = scene.Role("C1", Vector3.Zero);
        role.rotationSpeedTime = fullTurn;
        role.SetRotateTo(Facing(degrees));
        Assert.Equal(seconds, role.RotateTimeLength, 4);
    }

    [Fact]
    public void A_walk_stays_on_the_ground_without_jumps_arrives_turns_and_acts_at_the_point()
    {
        using var scene = new RoleScene(RoleScene.IdleRows(("A", "C1", 1), ("B", "C1", 1)));
        var role = scene.Role("C1", new Vector3(-3, 0, 0));
        var points = scene.Points("C1", ("A", new Vector3(-3, 0, 0)), ("B", new Vector3(3, 2, 0)));
        // The facing is set before the walk begins, because the last check compares the
        // character's final rotation with it.
        points[1].Transform.Rotation = Facing(90);
        scene.Start();
        role.BirthPointSelection(points[0]);
        scene.Until(() => role.roleState == RoleState.InteractionForPoint);
        Assert.Same(points[0], role.LastMoveTarget);

        role.SetNextTargetPoint(points[1]);
        var last = role.Transform.Position;
        float longest = 0;
        scene.Until(() =>
        {
            longest = Math.Max(longest, Vector3.Distance(last, role.Transform.Position));
            last = role.Transform.Position;
            // The state alone is not enough: the character already stands in InteractionForPoint
            // at the first point when this wait begins, so the last target must have changed too.
            return role.roleState == RoleState.InteractionForPoint && role.LastMoveTarget == points[1];
        });
        // C1 walks 1.5 units a second, which is 0.03 in a 0.02 s frame. The extra 1e-4 absorbs
        // float rounding, so a step longer than normal walking fails.
        Assert.True(longest <= 1.5f * (float)RoleScene.Step + 1e-4f, $"no jump: longest step {longest}");
        // 0.1 is the agent's stopping distance set in RoleScene.Role, so arrival means being that
        // near and not exactly on the point.
        Assert.True(Vector3.Distance(role.Transform.Position, points[1].Transform.Position) <= 0.1f + 1e-3f);
        // Arrival comes before the turn is over; a RotateTimeLength of zero marks its end, and the
        // rotation is compared after that.
        scene.Until(() => role.RotateTimeLength == 0);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees of difference.
        Assert.True(Quaternion.Dot(role.Rotation, Facing(90)) > 0.9999f, "turned to the point's facing");
    }

    [Fact]
    public void A_target_inside_the_stopping_distance_arrives_on_the_first_move_step()
    {
        using var scene = new RoleScene();
        var role = scene.Role("C1", Vector3.Zero);
        scene.Start();
        scene.Frames(1);
        int arrived = 0;
        // The distance of 0.05 is less than the stopping distance of 0.1. MoveTo still enters Move
        // and leaves the arrival to the next Step, which is why the callback count is checked
        // after Step.
        role.MoveTo(new Vector3(0.05f, 0, 0), Quaternion.Identity, () => arrived++);
        Assert.Equal(RoleState.Move, role.roleState);
        role.Step();
        Assert.Equal(1, arrived);
        Assert.Equal(RoleState.InteractionForPoint, role.roleState);
    }

    [Fact]
    public void A_tap_while_walking_stops_the_walk_until_a_cutscene_finishes_then_the_walk_goes_on()
    {
        using var scene = new RoleScene();
        var role = scene.Role("C1", new Vector3(-4, 0, 0));
        scene.Start();
        scene.Frames(1);
        role.MoveTo(new Vector3(4, 0, 0), Quaternion.Identity, null);
        scene.Frames(20);
        role.roleState = RoleState.Click;
        // Two frames pass before the position is sampled, so the comparison after 20 more frames
        // concerns a character that has already come to rest.
        scene.Frames(2);
        var stopped = role.Transform.Position;
        scene.Frames(20);
        Assert.Equal(stopped, role.Transform.Position);
        Assert.Equal(RoleState.Click, role.roleState);

        // No cutscene is played here: a bare Cutscene is passed with the finish event, and hearing
        // that event with the Feedback start type is what puts the character back into Move.
        var feedback = new GameObject("FB_Tap").AddComponent<Cutscene>();
        QDRuna.EventManager.ExecuteEvent(CutsceneManager.CutsceneFinishEvent, feedback, CutsceneStartType.Feedback);
        Assert.Equal(RoleState.Move, role.roleState);
        scene.Frames(5);
        Assert.True(role.Transform.Position.X > stopped.X, "the walk continues");
    }

    [Fact]
    public void Released_by_a_cutscene_a_standing_character_waits_for_Idle_or_Stand_before_its_next_point()
    {
        using var scene = new RoleScene(RoleScene.IdleRows(("A", "C1", 1)));
        var role = scene.Role("C1", Vector3.Zero);
        var point = scene.Points("C1", ("A", new Vector3(2, 0, 0)))[0];
        scene.Start();
        role.Reset();
        role.roleState = RoleState.Idle;
        // The state is already Idle, but the posture playing is Walk. The release waits on the
        // posture, so ten frames leave the flag set, and switching to Stand clears it within two.
        role.PlayAnim("Walk", true, 0);
        role.isCutsceenFinishTag = true;
        role.cutsceenFinishToPoint = point;
        scene.Frames(10);
        Assert.True(role.isCutsceenFinishTag, "still waiting while the walk posture plays");
        Assert.Null(role.NextMoveTarget);
        role.PlayAnim("Stand", true, 0);
        scene.Frames(2);
        Assert.False(role.isCutsceenFinishTag);
        scene.Until(() => role.roleState == RoleState.Move);
        Assert.Same(point, role.CurMovePoint);
    }

    /// <summary>
    /// The camera sees x from -5 to 5, so x 6 lies at viewport 1.1 and is off the side, while x 5
    /// lies exactly at 1.0 and still counts as on screen. The speeds expected are 1.5 × 4.5 = 6.75
    /// and 1.5.
    /// </summary>
    [Theory]
    [InlineData(6f, 4.5f)]
    [InlineData(5f, 1f)]
    public void The_main_character_off_the_screens_side_walks_four_and_a_half_times_faster(float x, float factor)
    {
        using var scene = new RoleScene();
        var role = scene.Role("C1", new Vector3(x, -3, 0));
        scene.Start();
        scene.Frames(1);
        // The target has the same x as the start, so the walk goes straight up and the character
        // does not leave or enter the screen by its side.
        role.MoveTo(new Vector3(x, 3, 0), Quaternion.Identity, null);
        role.Step();
        Assert.Equal(1.5f * factor, role.navMeshAgent!.Speed, 4);
    }

    [Fact]
    public void The_main_character_picks_among_its_points_on_screen_only()
    {
        // "Far" has the highest order, 9, but stands at x 7, outside the view. It would win if
        // order were weighed before visibility.
        using var scene = new RoleScene(RoleScene.IdleRows(("A", "C1", 1), ("B", "C1", 1), ("Far", "C1", 9)));
        var role = scene.Role("C1", Vector3.Zero);
        var points = scene.Points("C1", ("A", new Vector3(-2, 0, 0)), ("B", new Vector3(2, 0, 0)), ("Far", new Vector3(7, 0, 0)));
        var picked = new HashSet<string>();
        for (int seed = 0; seed < 20; seed++)
        {
            SharedRandom.InitState(seed);
            // Target and points are cleared before each pick so that one seed's result does not
            // influence the next.
            role.SetNextTargetPoint(null);
            foreach (var p in points) p.Reset();
            role.ChangeMapPoint();
            picked.Add(role.NextMoveTarget!.id);
        }
        // Comparing the whole set asks for two things: both visible points turn up at least once
        // in 20 seeds, and the distant one does not.
        Assert.Equal(["A", "B"], picked.Order());
    }

    /// <summary>
    /// With orders 2, 2, 1 two points share the top order, so the pick stays between P0 and P1.
    /// With 2, 1, 1 the top order holds a single point, so all three are candidates.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 1 }, new[] { "P0", "P1" })]
    [InlineData(new[] { 2, 1, 1 }, new[] { "P0", "P1", "P2" })]
    public void Another_character_prefers_two_or_more_top_order_points_else_picks_among_all(int[] orders, string[] expected)
    {
        var rows = orders.Select((o, i) => ($"P{i}", "C2", o)).ToArray();
        using var scene = new RoleScene(RoleScene.IdleRows(rows));
        var role = scene.Role("C2", Vector3.Zero);
        var points = scene.Points("C2", [.. rows.Select((r, i) => (r.Item1, new Vector3(i - 1, 1, 0)))]);
        var picked = new HashSet<string>();
        int waited = 0;
        for (int seed = 0; seed < 60; seed++)
        {
            SharedRandom.InitState(seed);
            role.SetNextTargetPoint(null);
            foreach (var p in points) p.Reset();
            role.ChangeMapPoint();
            // A pick may leave no next target. The character then waits, with all three of its
            // points still listed as candidates.
            if (role.NextMoveTarget is { } next) picked.Add(next.id);
            else
            {
                waited++;
                Assert.Equal(3, role.TargetIdelPoints.Count);
            }
        }
        Assert.Equal(expected, picked.Order());
        // Waiting has to occur among the 60 seeds, but in no more than half of them.
        Assert.InRange(waited, 1, 30);
    }

    [Fact]
    public void A_character_locked_out_of_its_room_walks_off_the_map_and_is_parked_hidden()
    {
        using var scene = new RoleScene(RoleScene.IdleRows(("A", "C2", 1)),
            """{"1":{"name":"Hall","roleIds":["C2"],"lockTasks":["tB"],"unlockTasks":["tZ"]}}""");
        var role = scene.Role("C2", new Vector3(-3, 0, 0));
        scene.Points("C2", ("A", new Vector3(-3, 0, 0)));
        // tB is among the room's lock tasks, so finishing it shuts C2 out. Finishing tZ, the
        // unlock task, at the end of the test makes ExitRoom false again.
        scene.Finish("tB");
        scene.Start();
        Assert.True(role.ExitRoom());
        role.ChangeMapPoint();
        Assert.True(role.departureDetection);
        Assert.Equal(RoleState.Move, role.roleState);
        var last = role.Transform.Position;
        scene.Until(() =>
        {
            // C2 walks 1 unit a second, or 0.02 a frame, well under the 0.1 allowed. The leap to
            // the parking place is accepted because the state is None by then.
            Assert.True(role.roleState == RoleState.None || Vector3.Distance(last, role.Transform.Position) < 0.1f, "walks, never jumps, until parked");
            last = role.Transform.Position;
            return role.roleState == RoleState.None;
        });
        Assert.Equal(new Vector3(-77, 0, 60), role.Transform.Position);
        Assert.True(role.IsPuase());
        Assert.False(role.Transform.Find(RoleBase.FigureName)!.GameObject.ActiveSelf);

        scene.Finish("tZ");
        Assert.False(role.ExitRoom());
    }

    /// <summary>
    /// A character taken from its point (a build's scene takes it, resetting it first as the map does when a blocking
    /// scene starts) while its stop action fades in does not hear that action's end any more: nothing is blocked or
    /// logged, and its next stay at a point ends as any does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_interaction_left_while_its_stop_action_fades_in_calls_no_end_back(bool resetFirst)
    {
        using var scene = new RoleScene(RoleScene.IdleRows(("A", "C1", 1), ("B", "C1", 1)));
        // An empty log proves something only while logging is on, so the development profile and
        // beShowLog are set before the character is made.
        QDRuna.App.GameBaseInit.Profile = QDRuna.App.BuildProfile.Development;
        new GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        var role = scene.Role("C1", new Vector3(-3, 0, 0));
        var points = scene.Points("C1", ("A", new Vector3(-3, 0, 0)), ("B", new Vector3(3, 0, 0)));
        scene.Start();
        role.BirthPointSelection(points[0]);
        scene.Until(() => role.roleState == RoleState.InteractionForPoint);
        // Sent on to the next point, the character ends its stay: the stop action fades in.
        role.SetNextTargetPoint(points[1]);
        // A non-empty endActionName shows that the stop action has begun, which is the moment the
        // character has to be taken away.
        scene.Until(() => role.endActionName.Length > 0);
        using var log = new Game.Tests.Framework.LogCapture("end-of-action", thisThreadOnly: true);
        if (resetFirst) role.Reset();
        role.roleState = RoleState.CutsceenType;
        // A hundred frames are 2 seconds, four times the 0.5 s length of a posture clip, so a
        // callback left over from the stop action would have had time to come.
        scene.Frames(100);
        Assert.Empty(log.Lines);
        Assert.Equal("", role.endActionName);

        // Handed back as a scene hands its characters back, then sent on again.
        role.roleState = RoleState.Idle;
        role.cutsceenType = false;
        role.SetNextTargetPoint(points[1]);
        scene.Until(() => role.roleState == RoleState.InteractionForPoint && role.LastMoveTarget == points[1]);
        Assert.Empty(log.Lines);
    }
}
