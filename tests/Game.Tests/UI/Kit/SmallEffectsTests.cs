/*
 * Checks small effect components one at a time: fading, delayed showing and hiding, pulsing,
 * growing, a vortex mesh, a sign animation and trail clearing. Most of these components act when
 * their object is enabled, so a test usually builds the object inactive, sets the fields and then
 * activates it. Frames of 0.05 s are stepped by hand, and checks just before and just after a time
 * limit pin down when the effect happens.
 */
using System.Numerics;
using System.Text.Json;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class SmallEffectsTests
{
    [Fact]
    public void Cake_fade_out_fades_its_own_material_copy_and_cannot_be_reversed()
    {
        using var kit = new KitRuntime();
        var shared = new Material(Shader.Find(BuiltinShaders.SpritesDefault)!) { Color = new Color(1, 0.5f, 0.2f, 0.8f) };
        var cake = new GameObject("Cake").AddComponent<Image>();
        var other = new GameObject("Other").AddComponent<Image>();
        // Both images share one material, so a fade that wrote to it directly would also fade the
        // other image.
        cake.Material = other.Material = shared;
        var action = new CakeImageFadeOut(1f);

        var state = (CakeImageFadeOutState)action.StartAction(cake.GameObject);
        // A quarter of the way through, the alpha is 0.8 * (1 - 0.25) = 0.6. The fade starts from
        // the material's own alpha, not from 1, and leaves the other channels alone.
        state.Update(0.25f);

        Assert.NotSame(shared, cake.Material);
        Assert.Same(shared, other.Material);
        Assert.Equal(new Color(1, 0.5f, 0.2f, 0.8f), state.ColorFrom);
        Assert.Equal(new Color(1, 0.5f, 0.2f, 0.6f), cake.Material!.Color);
        Assert.Equal(0.8f, shared.Color.A);
        Assert.Throws<NotImplementedException>(() => action.Reverse());
    }

    [Fact]
    public void Cake_fade_out_on_an_object_without_an_image_does_nothing()
    {
        using var kit = new KitRuntime();
        var state = (CakeImageFadeOutState)new CakeImageFadeOut(1f).StartAction(new GameObject("Bare"));
        state.Update(1f);
        // With no image the state has no colour to read, so ColorFrom keeps its default and the
        // update must not throw.
        Assert.Equal(default, state.ColorFrom);
    }

    [Fact]
    public void Delay_holds_back_the_active_emitters_below_it_once()
    {
        using var kit = new KitRuntime();
        var root = new GameObject("Burst");
        root.SetActive(false);
        var own = root.AddComponent<ParticleSystem>();
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform, false);
        var below = child.AddComponent<ParticleSystem>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        hidden.SetActive(false);
        var inactive = hidden.AddComponent<ParticleSystem>();
        root.AddComponent<QDRuna.UI.Delay>().delayTime = 0.4f;

        // The second activation checks that the delay is not added again: the result must be 0.4
        // and not 0.8. The emitter on the inactive child is passed over and stays at 0.
        for (int i = 0; i < 2; i++)
        {
            root.SetActive(true);
            root.SetActive(false);
        }

        Assert.Equal((0.4f, 0.4f, 0f), (own.StartDelay, below.StartDelay, inactive.StartDelay));
    }

    [Fact]
    public void Delay_hide_waits_real_time_even_while_the_game_is_paused()
    {
        using var kit = new KitRuntime();
        var tip = new GameObject("Tip");
        tip.SetActive(false);
        tip.AddComponent<DelayHide>().delay = 0.5f;
        tip.SetActive(true);
        // The game is paused only after the wait has begun, so the wait must not follow the time
        // scale. After 9 frames (0.45 s) the tip still shows; after 11 (0.55 s) it is gone.
        Time.TimeScale = 0;
        kit.Runtime.RunFrames(9, 0.05f);
        Assert.True(tip.ActiveSelf);
        kit.Runtime.RunFrames(2, 0.05f);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void Delay_show_deactivated_before_its_wait_ends_leaves_the_effect_hidden()
    {
        using var kit = new KitRuntime();
        var effect = new GameObject("Effect");
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        holder.AddComponent<DelayShow>().effect = effect;

        holder.SetActive(true);
        // Enabling the holder hides the effect in the same call, before any frame runs.
        Assert.False(effect.ActiveSelf);
        kit.Runtime.RunFrames(10, 0.05f);
        // The holder goes inactive 0.5 s into the wait. The 1.5 s that follow would be enough for
        // a wait that was still running to show the effect.
        holder.SetActive(false);
        kit.Runtime.RunFrames(30, 0.05f);
        Assert.False(effect.ActiveSelf);

        holder.SetActive(true);
        // The wait starts afresh with the new activation and is over within 21 frames, or 1.05 s.
        kit.Runtime.RunFrames(21, 0.05f);
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void Heartbeat_pulses_without_end_and_a_new_enable_replaces_the_old_chain()
    {
        using var kit = new KitRuntime();
        var button = new GameObject("Button");
        button.SetActive(false);
        var heartbeat = button.AddComponent<ButtonHeartbeatEffect>();
        (heartbeat.Tobj, heartbeat.downTime, heartbeat.zoomValue) = (button.Transform, 0.5f, 1.2f);
        button.SetActive(true);

        Assert.Equal((3, 3), CountPeaksAndRests(kit, button, 40));

        button.SetActive(false);
        button.SetActive(true);
        kit.Runtime.RunFrames(3, 0.05f);
        // Enabling again starts a new chain of tweens. If the old one were left on the transform,
        // two tweens would drive the same scale.
        Assert.Single(Platform.Tweens.Tweening.Of(button.Transform));
    }

    /// <summary>Frames at the top (1.2) and back at rest (1) after leaving it, over that many frames of 0.05 s.</summary>
    static (int Peaks, int Rests) CountPeaksAndRests(KitRuntime kit, GameObject obj, int frames)
    {
        int peaks = 0, rests = 0;
        // The flag makes each peak and each rest count once, however many frames the scale stays
        // there. It starts as true, so the resting scale before the first pulse is not counted.
        var rising = true;
        for (int i = 0; i < frames; i++)
        {
            kit.Runtime.Step(0.05f);
            var scale = obj.Transform.LocalScale;
            // The pulse must stay between 1 and 1.2 in every frame, with a little room for
            // rounding.
            Assert.InRange(scale.X, 0.999f, 1.201f);
            Assert.Equal(scale.X, scale.Y, 5);
            if (rising && scale.X > 1.199f) (peaks, rising) = (peaks + 1, false);
            else if (!rising && scale.X < 1.001f) (rests, rising) = (rests + 1, true);
        }
        return (peaks, rests);
    }

    [Fact]
    public void Show_title_waits_then_grows_past_1_and_settles_at_1()
    {
        using var kit = new KitRuntime();
        var title = new GameObject("Title");
        title.SetActive(false);
        // The start at 0.3 shows that the wait leaves the scale alone; the title begins to grow
        // only after 0.5 s.
        title.Transform.LocalScale = new Vector3(0.3f);
        var show = title.AddComponent<ShowTitleEffect>();
        (show.waitTime, show.downTime) = (0.5f, 0.5f);
        title.SetActive(true);

        kit.Runtime.RunFrames(10, 0.05f);
        AssertScale(0.3f, title);
        var peak = 0f;
        // Eleven frames are 0.55 s, one more than the 0.5 s of growth needs. The highest scale is
        // kept along the way, since the overshoot is gone by the end.
        for (int i = 0; i < 11; i++)
        {
            kit.Runtime.Step(0.05f);
            peak = MathF.Max(peak, title.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.01f, $"peak {peak}");
        AssertScale(1f, title);
    }

    [Fact]
    public void Vortex_subdivides_its_mesh_once_and_restarts_its_values_after_the_total_time()
    {
        using var kit = new KitRuntime();
        var obj = new GameObject("Vortex");
        var mesh = Mesh.CreateQuad();
        Assert.Equal((4, 2), (mesh.Vertices.Length, mesh.Triangles.Length / 3));
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        var vortex = obj.AddComponent<VortexEffect>();
        vortex.mat = new Material(Shader.Find(BuiltinShaders.SpritesDefault)!);
        vortex.total_time = 1f;

        kit.Runtime.RunFrames(10, 0.05f);

        // Each of the 2 triangles is split into 4, which gives 8. The 12 vertices are 2 * 6, three
        // corners and three edge midpoints per triangle, so the edge shared by the two is not
        // merged.
        Assert.Equal((12, 8), (mesh.Vertices.Length, mesh.Triangles.Length / 3));
        Assert.Equal(12, mesh.Uv.Length);
        Assert.Equal((mesh.Vertices[0] + mesh.Vertices[1]) * 0.5f, mesh.Vertices[3]);
        // Half of total_time has passed, and the values have grown evenly to 0.05 and 0.25.
        Assert.Equal(0.05f, vortex.mat.GetFloat("radius"), 4);
        Assert.Equal(0.25f, vortex.mat.GetFloat("angle"), 4);

        kit.Runtime.RunFrames(10, 0.05f);
        Assert.Equal(0.1f, vortex.mat.GetFloat("radius"), 4);
        // The material still shows the full radius of 0.1 while the fields are already back at 0.
        // The restart comes after the material is written, so the drop is seen one frame later, as
        // 0.1 * 0.05 = 0.005.
        Assert.Equal((0f, 0f), (vortex.run_time, vortex.now_radius));
        kit.Runtime.Step(0.05f);
        Assert.Equal(0.005f, vortex.mat.GetFloat("radius"), 4);
        // The mesh must be split only once; another pass would multiply the vertices again.
        Assert.Equal(12, mesh.Vertices.Length);
    }

    [Fact]
    public void Wake_up_sign_plays_kp3_once_on_each_enable()
    {
        using var kit = new KitRuntime();
        var sign = new GameObject("Sign");
        sign.SetActive(false);
        var skeleton = sign.AddComponent<SkeletonAnimation>();
        skeleton.ReplaceData(SkeletonJson.Read("sign", JsonDocument.Parse(
            """{ "bones": [{ "name": "root" }], "animations": { "idle": {}, "kp3": {} } }""").RootElement));
        sign.AddComponent<WakeUpDiaoPaiEffect>();
        sign.SetActive(true);

        // The track is read straight after activation, with no frame in between. The data holds
        // two animations, so kp3 must have been picked by name, and it does not loop.
        var track = skeleton.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("kp3", false), (track.Name, track.Loop));
    }

    [Fact]
    public void Reset_tool_clears_its_trails_when_disabled()
    {
        using var kit = new KitRuntime();
        var obj = new GameObject("Comet");
        var trail = obj.AddComponent<TrailRenderer>();
        // The null entry checks that the tool skips gaps in its list.
        obj.AddComponent<ResetEffectsTool>().trender = [trail, null];
        for (int i = 0; i < 5; i++)
        {
            // The trail collects points only while its object moves; without this the check for 0
            // points at the end would prove nothing.
            obj.Transform.Position += new Vector3(1, 0, 0);
            kit.Runtime.Step(0.05f);
        }
        Assert.True(trail.PositionCount > 0);
        obj.SetActive(false);
        Assert.Equal(0, trail.PositionCount);
    }

    /// <summary>
    /// Compares x with the expected value and then y and z with x, so a scale that is right on one
    /// axis only still fails.
    /// </summary>
    static void AssertScale(float expected, GameObject obj)
    {
        var s = obj.Transform.LocalScale;
        Assert.Equal(expected, s.X, 3);
        Assert.Equal(s.X, s.Y, 5);
        Assert.Equal(s.X, s.Z, 5);
    }
}
