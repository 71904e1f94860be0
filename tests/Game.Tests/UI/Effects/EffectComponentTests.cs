/*
 * These tests drive effect components through a simulated runtime and compare the resulting
 * transforms, lengths, colours and lifetimes with numbers worked out by hand. Each test builds its
 * objects, advances time through Step in frames of one sixtieth of a second, then reads the state
 * back. The runtime is created before the shared parent object and disposed after each test, so
 * every test starts its clock afresh. Rays and trails are made through their CreateRender
 * factories, while the destroyer and the fade are added to objects directly.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Effects;

namespace Game.Tests.UI.Effects;

/// <summary>The laser ray's turn, growth and aim, the arc trail, the particle destroyer and the launch fade-in.</summary>
public sealed class EffectComponentTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly FrameworkRuntime fw = new();
    readonly Transform parent = new GameObject("Parent").Transform;

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Rounds to whole frames, so elapsed time comes in multiples of 1/60 s: 0.2 s runs 12 frames
    /// and 0.95 s runs 57. The checks below therefore sit a few frames to either side of an
    /// expected moment instead of exactly on it.
    /// </summary>
    void Step(float seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) fw.Runtime.Step(Frame);
    }

    /// <summary>
    /// Takes the rotation about z out of the quaternion with the usual Euler formula. The result
    /// lies between -180 and 180, positive anticlockwise, so a turn to the right reads as negative.
    /// </summary>
    static float ZDegrees(Transform t)
    {
        var q = t.LocalRotation;
        return MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
    }

    /// <summary>
    /// The particle system sits on a child, not on the ray object itself, so code that needs it has
    /// to search the children.
    /// </summary>
    static GameObject RayObject()
    {
        var go = new GameObject("Ray");
        new GameObject("Particles").AddComponent<ParticleSystem>().Transform.SetParent(go.Transform, false);
        return go;
    }

    /// <summary>
    /// The expected angle is the direction of the end point less 90 degrees, because the ray's up
    /// axis is what points along it. For (1, 1) the direction is 45, giving -45; for (-2, 0) it is
    /// 180, giving 90.
    /// </summary>
    [Theory]
    [InlineData(3, 0, -90)]
    [InlineData(0, 4, 0)]
    [InlineData(-2, 0, 90)]
    [InlineData(1, 1, -45)]
    public void A_ray_turns_its_up_axis_towards_its_end_clockwise_to_the_right(float x, float y, float degrees)
    {
        var ray = LaserRay.CreateRender(parent, new Vector3(1, 1, 0), new Vector3(x, y, 0), 0.5f, RayObject(), null);
        Assert.Same(parent, ray.Transform.Parent);
        Assert.Equal(new Vector3(1, 1, 0), ray.Transform.LocalPosition);
        Assert.Equal(degrees, ZDegrees(ray.Transform), 3);
        // Length follows the distance to the end point, scaled by 1.12 / 0.6. For (3, 0) that is 3
        // * 1.12 / 0.6 = 5.6. The start position (1, 1, 0) plays no part, so the end point counts
        // as an offset from the start.
        Assert.Equal(new Vector2(x, y).Length() * 1.12f / 0.6f, ray.GetComponent<LaserRay>()!.distance, 4);
    }

    [Fact]
    public void A_ray_grows_over_its_show_time_and_a_written_progress_of_one_shows_it_whole()
    {
        var go = RayObject();
        var renderer = go.GetComponentInChildren<ParticleSystem>()!;
        var ray = go.AddComponent<LaserRay>();
        ray.RunTo(renderer, 0.5f, 10f);
        Assert.Equal(0f, renderer.LengthScale);
        // Growth is linear: 0.2 s of a 0.5 s show time is 40 percent, and 40 percent of 10 is 4.
        // The later steps show that the length stops at 10 once the time is used up.
        Step(0.2f);
        Assert.Equal(4f, renderer.LengthScale, 3);
        Step(0.3f);
        Assert.Equal(10f, renderer.LengthScale, 3);
        Step(0.5f);
        Assert.Equal(10f, renderer.LengthScale, 3);

        ray.RunTo(renderer, 0.5f, 10f);
        // Progress keeps counting past one after it is written, while the length stays capped at
        // the full 10.
        ray.Progress = 1f;
        Step(Frame);
        Assert.Equal(10f, renderer.LengthScale, 3);
        Assert.True(ray.Progress > 1f);
    }

    [Fact]
    public void A_ray_with_a_target_follows_it_every_frame()
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0, 3, 0);
        var go = LaserRay.CreateRender(parent, Vector3.Zero, new Vector3(0, 3, 0), 1f, RayObject(), target);
        Step(Frame);
        Assert.Equal(0f, ZDegrees(go.Transform), 3);
        // Moving the target after creation must change both angle and length on the next frame.
        // From the origin, (4, 0, 0) lies to the right, hence -90 degrees and four units of
        // length.
        target.Transform.Position = new Vector3(4, 0, 0);
        Step(Frame);
        Assert.Equal(-90f, ZDegrees(go.Transform), 3);
        Assert.Equal(4 * LaserRay.LengthPerUnit, go.GetComponent<LaserRay>()!.distance, 3);
    }

    [Fact]
    public void A_ray_away_from_its_parents_origin_aims_at_its_target_from_where_it_starts()
    {
        var target = new GameObject("Target");
        // From the start (1, 1) the target (1, 4) is straight up and 3 units away, so the angle is
        // 0. Aiming from the parent's origin instead would give about -14 degrees and a length of
        // about 4.12 units.
        target.Transform.Position = new Vector3(1, 4, 0);
        var go = LaserRay.CreateRender(parent, new Vector3(1, 1, 0), new Vector3(0, 3, 0), 1f, RayObject(), target);
        Step(Frame);
        Assert.Equal(0f, ZDegrees(go.Transform), 3);
        Assert.Equal(3 * LaserRay.LengthPerUnit, go.GetComponent<LaserRay>()!.distance, 3);
    }

    [Fact]
    public void A_trail_arcs_one_unit_high_half_way_and_is_gone_after_its_delay_and_show_time()
    {
        var go = Trail.CreateRender(parent, Vector3.Zero, new Vector3(2, 0, 0), 0.25f, 1f, default, new GameObject("Trail"));
        // The 0.25 s delay comes first, so 0.75 s is half of the 1 s show time: x is half of 2 and
        // the arc is at its height of 1.
        Step(0.25f + 0.5f);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), go.Transform.LocalPosition) < 0.05f, go.Transform.LocalPosition.ToString());
        // At the top of the arc the turned transform faces along x; coming down it turns clockwise.
        Assert.InRange(ZDegrees(go.Transform), -15f, 15f);
        Step(0.2f);
        Assert.InRange(ZDegrees(go.Transform), -90f, -20f);
        // The total is now 1.2 s, just short of delay plus show time at 1.25 s. The next step
        // reaches 1.3 s, by which time the object must be gone.
        Step(0.25f);
        Assert.False(go.IsDestroyed);
        Step(0.1f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_particle_destroyer_without_particles_goes_at_its_first_check_and_one_with_them_waits_until_they_stop()
    {
        var empty = new GameObject("Empty");
        empty.AddComponent<ParticleDestroyer>();
        var burst = new GameObject("Burst");
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Loop = true;
        burst.AddComponent<ParticleDestroyer>().checkInterval = 0.5f;
        // The empty object keeps the default interval and must outlive 0.95 s but not 1.05 s. The
        // looping burst has passed checks at about 0.5 s and 1 s by then and survives because its
        // particles still run. Once they are cleared, the next half second contains another check.
        Step(0.95f);
        Assert.False(empty.IsDestroyed);
        Step(0.1f);
        Assert.True(empty.IsDestroyed);
        Assert.False(burst.IsDestroyed);
        particles.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        Step(0.5f);
        Assert.True(burst.IsDestroyed);
    }

    /// <summary>
    /// The object stays inactive while it is put together, so the fade has its image and curve
    /// before it first becomes active. The curve falls from 1 to 0 over 0.8 s and stands at 0.5
    /// half-way.
    /// </summary>
    static GameObject Fade()
    {
        var go = new GameObject("Fade");
        go.SetActive(false);
        go.AddComponent<Image>().Color = new Color(1, 0.9f, 0.8f, 1);
        var fade = go.AddComponent<FullScreenFadeIn>();
        fade._curve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.8f, 0));
        go.SetActive(true);
        return go;
    }

    [Fact]
    public void The_fade_removes_itself_at_once_in_a_scene_entered_from_the_map()
    {
        // The order of the two assignments matters: the first makes the map the scene that the
        // second one leaves. The launcher test below uses the same pair of steps to get the
        // opposite result.
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        GameManager.Instance.CurrSceneType = SceneType.LevelScene;
        var go = Fade();
        Step(Frame);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void The_fade_follows_its_curve_for_0_8_s_in_a_scene_entered_from_the_launcher()
    {
        GameManager.Instance!.CurrSceneType = SceneType.LauncherScene;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        var go = Fade();
        Step(0.4f);
        var color = go.GetComponent<Image>()!.Color;
        Assert.Equal(0.5f, color.A, 2);
        // Green keeps its starting 0.9, which shows that the curve drives the alpha and leaves the
        // colour alone.
        Assert.Equal(0.9f, color.G, 3);
        // This brings the total to 0.75 s, inside the curve's 0.8 s; the step after it ends at
        // 0.85 s.
        Step(0.35f);
        Assert.False(go.IsDestroyed);
        Step(0.1f);
        Assert.True(go.IsDestroyed);
    }
}
