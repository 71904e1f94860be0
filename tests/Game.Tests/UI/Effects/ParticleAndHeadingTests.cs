/*
 * These tests check components that react to particles, the camera or movement: hiding finished
 * effects, loading a sub-effect, scaling to the level camera, spinning, and turning an object
 * along its path. Each one sets up a small object, advances a simulated clock in whole frames and
 * reads back transforms, active flags or particle settings. Components that need settings before
 * they start are added to an inactive object, which is then activated. For the heading tests a
 * frame runs before the object moves, so that the component has seen the starting position.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.UI.Effects;

/// <summary>The particle hide observer, sub-effect loader and camera scale adapter; the spin and the heading components.</summary>
public sealed class ParticleAndHeadingTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    void Step(float seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) fw.Runtime.Step(Frame);
    }

    /// <summary>
    /// Gives the rotation about z between -180 and 180 degrees, positive anticlockwise. Straight
    /// down may come out with either sign.
    /// </summary>
    static float ZDegrees(Transform t)
    {
        var q = t.LocalRotation;
        return MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
    }

    [Fact]
    public void A_hide_observer_hides_its_effect_once_its_particles_stop_and_tells_each_handler_once()
    {
        var go = new GameObject("Effect");
        var particles = go.AddComponent<ParticleSystem>();
        particles.Loop = false;
        // Emission of 0.3 s plus a lifetime of 0.2 s means the last particle can live until about
        // 0.5 s, which is also when the first check is due. The effect must be visible at 0.45 s
        // and hidden at 0.55 s.
        particles.Duration = 0.3f;
        particles.StartLifetime = 0.2f;
        var observer = go.AddComponent<ParticleHideObserver>();
        observer.checkInterval = 0.5f;
        var told = new List<GameObject>();
        // The three delegates share target and method and so compare equal. Removing one takes
        // away a single entry and leaves two, which is why the list holds the object twice.
        ParticleHideObserver.EndEffect first = told.Add, second = told.Add, removed = told.Add;
        observer.endDelegate += first;
        observer.endDelegate += second;
        observer.endDelegate += removed;
        observer.endDelegate -= removed;
        observer.ShowEffect();
        Step(0.45f);
        Assert.True(go.ActiveSelf);
        Step(0.1f);
        Assert.False(go.ActiveSelf);
        Assert.Equal([go, go], told);
        // Activating the object without ShowEffect does not rearm the observer: the handlers stay
        // silent for 1.5 s. The call to ShowEffect below starts the particles again and leads to
        // one more round, taking the count from 2 to 4.
        go.SetActive(true);
        Step(1.5f);
        Assert.Equal(2, told.Count);

        observer.ShowEffect();
        Assert.True(particles.IsPlaying);
        Step(1.05f);
        Assert.False(go.ActiveSelf);
        Assert.Equal(4, told.Count);
    }

    [Fact]
    public void A_sub_effect_loads_into_its_template_and_a_bad_path_is_logged()
    {
        using var log = new LogCapture("Subparticle is null.");
        fw.EnableLog();
        var host = new GameObject("Host");
        // The path is written while the object is inactive, because activation triggers the load;
        // the child is expected immediately, with no frame in between.
        host.SetActive(false);
        var loader = host.AddComponent<ParticleLoadSubset>();
        loader._subPath = "Effects/Particle/Gold/arrived_reward";
        host.SetActive(true);
        var sub = Assert.Single(host.Transform.Children);
        Assert.Equal(Vector3.Zero, sub.LocalPosition);

        var outside = new GameObject("Outside");
        outside.SetActive(false);
        // A path that yields no effect leaves the object without children and writes the expected
        // message to the log.
        outside.AddComponent<ParticleLoadSubset>()._subPath = "../../etc/passwd";
        outside.SetActive(true);
        Assert.Empty(outside.Transform.Children);
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>
    /// The factor is the camera's orthographic size divided by 9.589852, so that size leaves an
    /// effect unchanged and 14.384778 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(9.589852f, 1f)]
    [InlineData(14.384778f, 1.5f)]
    public void The_scale_adapter_fits_an_effect_to_the_level_camera_once_per_instance(float orthographicSize, float factor)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.OrthographicSize = orthographicSize;
        // Camera, tag and scene type have to be in place before the effect is activated, since the
        // adapter reads them when it starts.
        GameManager.Instance!.CurrSceneType = SceneType.LevelScene;
        var effect = new GameObject("Effect");
        effect.SetActive(false);
        var particles = new GameObject("Sparks").AddComponent<ParticleSystem>();
        particles.Transform.SetParent(effect.Transform, false);
        var trail = new GameObject("Ribbon").AddComponent<TrailRenderer>();
        trail.Transform.SetParent(effect.Transform, false);
        trail.StartWidth = 0.2f;
        trail.EndWidth = 0.1f;
        effect.AddComponent<ParticleScaleAdapter>();
        effect.SetActive(true);
        Step(Frame);
        Assert.Equal(new Vector3(factor), effect.Transform.LocalScale);
        Assert.Equal(factor, particles.StartSpeedMultiplier, 4);
        Assert.Equal(factor, particles.StartSizeZMultiplier, 4);
        Assert.Equal(factor, particles.GravityModifierMultiplier, 4);
        Assert.Equal(0.2f * factor, trail.StartWidth, 4);
        Assert.Equal(0.1f * factor, trail.EndWidth, 4);

        // Back in a pool and out again: the instance keeps what it was given.
        effect.SetActive(false);
        // Switching the object off and on must not apply the factor again: with 1.5 the width goes
        // from 0.2 to 0.3 and stays there, where a second pass would make it 0.45.
        effect.SetActive(true);
        Step(Frame);
        Assert.Equal(0.2f * factor, trail.StartWidth, 4);
    }

    [Fact]
    public void Outside_the_level_the_scale_adapter_leaves_an_effect_as_it_is()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        // In the level this size would scale the effect by about 2.09. The scene type is not set
        // to the level here, so the scale must stay one.
        camera.OrthographicSize = 20f;
        var effect = new GameObject("Effect");
        effect.AddComponent<ParticleScaleAdapter>();
        Step(Frame);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
    }

    [Fact]
    public void Rotate_spins_fifty_degrees_in_half_a_second_keeping_its_other_angles()
    {
        var go = new GameObject("Spinner");
        go.Transform.EulerAngles = new Vector3(10, 0, 30);
        go.AddComponent<Rotate>();
        // Fifty degrees in half a second is a rate of 100 degrees per second about y. Starting
        // with x and z at 10 and 30 shows that the spin does not overwrite them.
        Step(0.5f);
        var angles = go.Transform.EulerAngles;
        Assert.Equal(50f, angles.Y, 1);
        Assert.Equal(10f, angles.X, 1);
        Assert.Equal(30f, angles.Z, 1);
    }

    /// <summary>
    /// The heading is the direction of the move less 90 degrees, since the object's up axis leads:
    /// right is 0 - 90 = -90 and left is 180 - 90 = 90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, 1, 0)]
    public void The_heading_points_up_along_the_move(float x, float y, float degrees)
    {
        var go = new GameObject("Fish");
        go.AddComponent<RotionController>();
        Step(Frame);
        go.Transform.Position += new Vector3(x, y, 0);
        Step(Frame);
        Assert.Equal(degrees, ZDegrees(go.Transform), 3);
    }

    [Fact]
    public void The_heading_turns_round_when_moving_down()
    {
        var go = new GameObject("Fish");
        go.AddComponent<RotionController>();
        Step(Frame);
        go.Transform.Position += new Vector3(0, -1, 0);
        Step(Frame);
        // 180 and -180 are the same heading, so the sign is dropped before comparing.
        Assert.Equal(180f, Math.Abs(ZDegrees(go.Transform)), 3);
    }

    [Fact]
    public void Small_moves_gather_until_they_exceed_the_threshold_and_a_reset_ignores_a_jump()
    {
        var go = new GameObject("Fish");
        var heading = go.AddComponent<RotionController>();
        Step(Frame);
        // Distance is gathered from the last accepted position, not from the last frame. After
        // 0.0005 and 0.001 the object has not turned; at 0.0015 it has. Compared frame by frame,
        // these equal small moves would never cause a turn.
        go.Transform.Position += new Vector3(0.0005f, 0, 0);
        Step(Frame);
        Assert.Equal(0f, ZDegrees(go.Transform), 3);
        go.Transform.Position += new Vector3(0.0005f, 0, 0);
        Step(Frame);
        Assert.Equal(0f, ZDegrees(go.Transform), 3);
        go.Transform.Position += new Vector3(0.0005f, 0, 0);
        Step(Frame);
        Assert.Equal(-90f, ZDegrees(go.Transform), 3);

        go.Transform.Position = new Vector3(-50, 0, 0);
        // InitPosition makes the new place the reference point. Without it, the jump to x = -50
        // would count as a move to the left and turn the heading to 90.
        heading.InitPosition();
        Step(Frame);
        Assert.Equal(-90f, ZDegrees(go.Transform), 3);
    }
}
