/*
 * Checks particle systems and trails by advancing the runtime a set number of frames and reading
 * counts, playback state and drawn vertices. Sixty frames make one second, and the expected counts
 * rest on that. Emitter supplies a system that emits nothing by itself, so each test sees only the
 * rate or bursts it adds. Setup runs before the object is activated, because activation starts
 * playback.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleTests : RenderTest
{
    ParticleSystem Emitter(Action<ParticleSystem>? setup = null, bool active = true)
    {
        var go = new GameObject("Sparks");
        // Inactive while being set up, so the system starts with the finished settings and not
        // with its defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.RateOverTime = 0;
        ps.StartLifetime = 1;
        ps.StartSpeed = 0;
        setup?.Invoke(ps);
        go.SetActive(active);
        return ps;
    }

    [Fact]
    public void The_rate_emits_that_many_particles_a_second()
    {
        // A lifetime of 10 outlasts the one-second run, so no particle dies and the count equals
        // the number emitted. The range leaves room for the last one falling just after the final
        // frame.
        var ps = Emitter(p => { p.RateOverTime = 30; p.StartLifetime = 10; });
        Runtime.RunFrames(60);
        Assert.InRange(ps.ParticleCount, 29, 30);
    }

    [Fact]
    public void A_burst_fires_at_its_time_and_its_particles_die_after_their_lifetime()
    {
        var ps = Emitter(p => p.Bursts.Add(new ParticleBurst(0.2f, 10)));
        // 6 frames reach 0.1 s, before the burst at 0.2; 30 reach 0.5 s, with all ten alive; 90
        // reach 1.5 s, past their end at about 1.2.
        Runtime.RunFrames(6);
        Assert.Equal(0, ps.ParticleCount);
        Runtime.RunFrames(24);
        Assert.Equal(10, ps.ParticleCount);
        Runtime.RunFrames(60);
        Assert.Equal(0, ps.ParticleCount);
        // A looping system goes on playing even with no particle left.
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_fires_its_bursts_every_cycle()
    {
        var ps = Emitter(p =>
        {
            p.Duration = 1;
            p.StartLifetime = 10;
            p.Bursts.Add(new ParticleBurst(0, 4));
        });

        // 2.5 seconds hold the cycle starts 0, 1 and 2, so 3 × 4 = 12 particles, all still alive.
        Runtime.RunFrames(150);
        Assert.Equal(12, ps.ParticleCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_looping_system_without_a_duration_repeats_its_bursts_in_the_shortest_cycle(float duration)
    {
        var ps = Emitter(p =>
        {
            p.Duration = duration;
            p.StartLifetime = 10;
            p.Bursts.Add(new ParticleBurst(0, 2));
        });

        Runtime.RunFrames(60);
        // 40 particles are 20 bursts of 2 in one second, so a zero or negative duration is treated
        // as a cycle of 0.05 s.
        Assert.Equal(40, ps.ParticleCount);
    }

    [Fact]
    public void A_non_looping_system_ends_by_itself_once_its_last_particle_dies()
    {
        var ps = Emitter(p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.Bursts.Add(new ParticleBurst(0, 5));
        });

        // At 0.67 s emission has ended at 0.5 but the particles live until about 1 s; after 100
        // frames they are gone.
        Runtime.RunFrames(40);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Runtime.RunFrames(60);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Stop_lets_live_particles_play_out_and_Clear_removes_them()
    {
        var ps = Emitter(p => p.Bursts.Add(new ParticleBurst(0, 5)));
        Runtime.RunFrames(2);
        ps.Stop();

        // Between Stop and the last particle's end the system is neither playing nor stopped.
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsStopped);
        Assert.Equal(5, ps.ParticleCount);
        ps.Clear();
        Assert.True(ps.IsStopped);
        Assert.Equal(0, Frame().Count);
    }

    [Fact]
    public void Emission_off_keeps_playing_without_new_particles()
    {
        var ps = Emitter(p => p.RateOverTime = 60);
        ps.EmissionEnabled = false;
        Runtime.RunFrames(30);

        Assert.True(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_and_the_multipliers_shape_the_start_values()
    {
        var ps = Emitter(p =>
        {
            // Each start value is multiplied by its multiplier: gravity 2, size 1, speed 3.
            p.GravityModifier = 1;
            p.GravityModifierMultiplier = 2;
            p.StartSize = 0.5f;
            p.StartSizeMultiplier = 2;
            p.ShapeAngle = 0;
            p.StartSpeed = 1;
            p.StartSpeedMultiplier = 3;
            p.Bursts.Add(new ParticleBurst(0, 1));
        });
        Runtime.RunFrames(1);
        var list = Frame();
        // The first two corners give the side length, 100 pixels for size 1; corners 0 and 2 are
        // opposite, so their average is the centre.
        var quad = list.Positions.Slice(list[0].VertexStart, 4).ToArray();

        Assert.Equal(100, Vector2.Distance(quad[0], quad[1]), 2);
        // Up at 3 units a second, then down under twice gravity: after two frames the particle is still rising.
        float y = (540 - (quad[0].Y + quad[2].Y) / 2) / 100;
        // Without gravity, two frames at speed 3 would give 3 × 2 / 60 = 0.1, the upper limit.
        Assert.InRange(y, 0.05f, 0.1f);
    }

    [Fact]
    public void Play_restarts_on_activation_and_reaches_child_systems()
    {
        var ps = Emitter(p => p.Bursts.Add(new ParticleBurst(0, 3)));
        var childObject = new GameObject("Child");
        childObject.SetActive(false);
        var child = childObject.AddComponent<ParticleSystem>();
        // Keeps activation from starting the child, so only the parent's Play can.
        child.PlayOnAwake = false;
        child.RateOverTime = 0;
        child.Bursts.Add(new ParticleBurst(0, 2));
        child.Transform.SetParent(ps.Transform, false);
        childObject.SetActive(true);
        Runtime.RunFrames(2);
        Assert.Equal(0, child.ParticleCount);

        // Deactivating drops the live particles. Activating starts the parent again, and the Play
        // that follows reaches the child without firing the parent's burst twice: 3, not 6.
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        ps.GameObject.SetActive(true);
        ps.Play();
        Runtime.RunFrames(1);
        Assert.Equal(3, ps.ParticleCount);
        Assert.Equal(2, child.ParticleCount);
    }

    [Fact]
    public void Runs_with_the_same_seed_are_the_same()
    {
        float[] Run()
        {
            var ps = Emitter(p => { p.RateOverTime = 20; p.StartSpeed = 2; p.ShapeAngle = 45; });
            Runtime.RunFrames(20);
            var list = Frame();
            var result = list.Positions.Slice(list[0].VertexStart, list[0].VertexCount).ToArray().Select(v => v.X).ToArray();
            // Removes the first system at once, so that item 0 of the second run is the new one.
            EngineObject.DestroyImmediate(ps.GameObject);
            return result;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_trail_follows_its_object_and_ages_away()
    {
        var go = new GameObject("Comet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.StartWidth = 0.2f;
        // One point is recorded per frame. Ten frames take 0.17 s, under the trail's 0.5, so all
        // ten remain, with two vertices each. The later 40 frames take 0.67 s and outlast them.
        for (int i = 0; i < 10; i++)
        {
            go.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            Runtime.RunFrames(1);
        }
        Assert.Equal(10, trail.PositionCount);
        var item = Runtime.Rendering.LastFrame[0];
        Assert.Equal(DrawKind.Mesh, item.Kind);
        Assert.Equal(20, item.VertexCount);

        trail.Emitting = false;
        Runtime.RunFrames(40);
        Assert.Equal(0, trail.PositionCount);
        trail.Emitting = true;
        Runtime.RunFrames(1);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }
}
