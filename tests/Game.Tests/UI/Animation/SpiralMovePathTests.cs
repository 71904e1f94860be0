/*
 * Checks a flight that goes straight, then spirals, then homes in on its target. Path builds a
 * flyer with known settings, SetStart begins a run, and the tests advance it by calling Step
 * themselves, with no runtime frames. The elapsed time picks the phase: up to 0.3 straight, up to
 * 0.6 spiral, and homing after that. One large first step therefore lands directly in the phase
 * under test.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.UI;

namespace Game.Tests.UI.Animation;

/// <summary>The spiral flight's phases, its boundary and speed rules and its arrival.</summary>
public sealed class SpiralMovePathTests : IDisposable
{
    const float Dt = 0.1f;

    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static SpiralMovePath Path(float startSpeed = 2f, float maxSpeed = 100f)
    {
        // The flyer starts at the origin facing up, so an unturned move changes only Y.
        var path = new GameObject("Flyer").AddComponent<SpiralMovePath>();
        path.startSpeed = startSpeed;
        path.lineASpeed = 1f;
        path.lineTime = 0.3f;
        path.spiralTime = 0.6f;
        path.spiralASpeed = 2f;
        path.changeAngleV3 = new Vector3(0, 0, 90);
        path.changeAAngleV3 = new Vector3(0, 0, 400);
        path.rotationSpeed = 5f;
        path.rotationASpeed = 3f;
        path.maxSpeed = maxSpeed;
        return path;
    }

    /// <summary>
    /// The target is 0.5 away from the start and all speeds are 0, yet six steps leave the run
    /// active, because arrival is not checked before homing. The seventh passes 0.6, ends the run
    /// and calls back once.
    /// </summary>
    [Fact]
    public void A_target_within_one_unit_at_the_homing_phase_ends_the_run_there_without_moving()
    {
        var path = Path(startSpeed: 0f);
        path.lineASpeed = path.spiralASpeed = 0f;
        int calls = 0;
        path.SetStart(new Vector3(0, 0.5f, 0), true, () => calls++);
        for (int i = 0; i < 6; i++) path.Step(Dt);
        Assert.True(path.beStart);
        var before = path.Transform.Position;
        path.Step(Dt);
        Assert.False(path.beStart);
        Assert.Equal(1, calls);
        Assert.Equal(before, path.Transform.Position);
    }

    /// <summary>
    /// The three times fall in the straight, spiral and homing phases. The speed of 50 is cut to 3
    /// before it is used, so the distance is 3 * at whichever way the object turns.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    [InlineData(0.9f)]
    public void A_forward_speed_above_the_cap_is_cut_before_the_move_in_every_phase(float at)
    {
        var path = Path(startSpeed: 50f, maxSpeed: 3f);
        path.SetStart(new Vector3(100, 100, 0), true, null);
        path.Step(at);
        Assert.Equal(3f, path.currentSpeed);
        Assert.Equal(3f * at, Vector3.Distance(Vector3.Zero, path.Transform.Position), 4);
    }

    /// <summary>
    /// A boundary belongs to neither phase: the speed keeps its starting 2 and no turn is added, so
    /// a step of 0.3 moves the object 0.6 up.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void At_exactly_a_phase_end_only_the_forward_move_is_made(float boundary)
    {
        var path = Path();
        path.SetStart(new Vector3(100, 100, 0), true, null);
        path.Step(boundary);
        Assert.Equal(2f, path.currentSpeed);
        Assert.Equal(Vector3.Zero, path.currentAngleV3);
        Assert.Equal(new Vector3(0, 2f * boundary, 0), path.Transform.Position);
    }

    /// <summary>
    /// The turn speed would grow to 400 * 0.35 = 140 but is held at 90, so the angle turned is 90 *
    /// 0.35 = 31.5, with the sign set by the direction.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void The_spiral_turns_by_its_sense_up_to_the_same_turn_speed(bool right, float sense)
    {
        var path = Path();
        path.SetStart(new Vector3(100, 100, 0), right, null);
        path.Step(0.35f);
        Assert.Equal(sense * 90f, path.currentAngleV3.Z, 3);
        Assert.Equal(sense * 90f * 0.35f, path.currentMoveV3.Z, 3);
    }

    [Fact]
    public void A_new_run_keeps_the_spiral_angles_and_disabling_stops_and_levels_the_object()
    {
        var path = Path();
        path.SetStart(new Vector3(100, 100, 0), true, null);
        path.Step(0.35f);
        var turned = path.currentMoveV3;
        // A restart clears the time and the turn speed but keeps the angle already turned in
        // currentMoveV3.
        path.SetStart(new Vector3(100, 100, 0), true, null);
        Assert.Equal(turned, path.currentMoveV3);
        Assert.Equal(Vector3.Zero, path.currentAngleV3);
        Assert.Equal(0, path.currentTime);
        path.Enabled = false;
        Assert.False(path.beStart);
        Assert.Equal(Vector3.Zero, path.Transform.LocalEulerAngles);
    }

    [Fact]
    public void The_homing_phase_turns_the_object_toward_its_target()
    {
        var path = Path(startSpeed: 0f);
        // With no speed the object stays at the origin, so the target lies exactly along +x; the
        // high rotationSpeed lets one step complete the turn.
        path.lineASpeed = path.spiralASpeed = path.rotationASpeed = 0f;
        path.rotationSpeed = 100f;
        path.SetStart(new Vector3(10, 0, 0), true, null);
        path.Step(0.9f);
        // Facing +x is a turn of 360 − 90 degrees about z: local up points along +x.
        var up = path.Transform.TransformDirection(Vector3.UnitY);
        Assert.Equal(1f, up.X, 3);
        Assert.Equal(0f, up.Y, 3);
    }
}
