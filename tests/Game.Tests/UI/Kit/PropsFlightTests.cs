/*
 * Checks the flights that carry icons, prizes and lights across the screen, along with the effect
 * templates they name. A test starts a flight on a fresh PropsFlightManager, steps frames, and
 * counts the produced, arrived and finished callbacks. The icon flight adds named children to the
 * root panel and must take them away again, so the panel's children show whether it cleaned up.
 * Exact times rest on steps of Tick; the tests that use kit.Frames check only the outcome after
 * enough frames.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// Time.TimeScale is static and a test below changes it.
/// </summary>
[Collection(RunsAlone.Name)]
public class PropsFlightTests
{
    static PropsFlightManager Manager() => new GameObject("Flights").AddComponent<PropsFlightManager>();

    static Sprite Icon() => Sprite.Create(Texture2D.Solid(Color.Yellow, 8));

    /// <summary>Frames of 1/20 s: every time of the icon flight (0.05 s spawns, 0.8 s flights, the 1.05 s finish) falls on a frame.</summary>
    const float Tick = 0.05f;

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0f, 3)]
    public void Three_copies_start_0_05_s_apart_fly_on_a_paused_screen_too_and_the_flight_finishes_at_1_05_s(float timeScale, int arrivals)
    {
        using var kit = new KitRuntime();
        // The result is dropped: the property is read only for what its getter does, before the
        // flight asks for a curve by name.
        _ = AnimCurveManager.Current;
        var panel = UIToolkit.Current.Root;
        int produced = 0, arrived = 0, finished = 0;
        // With a scale of 0 the game is paused, yet the same counts and times are expected, so the
        // flight must not depend on scaled time.
        Time.TimeScale = timeScale;
        Manager().ShowPorpFly(panel, Icon(), flightTailType.None, "CoinFly", new Vector2(100, 900), new Vector2(1500, 100), Vector2.One,
            () => produced++, () => finished++, () => arrived++, 3, 0.8f);

        for (var copy = 1; copy <= 3; copy++)
        {
            kit.Runtime.Step(Tick);
            Assert.Equal(copy, produced);
        }
        // Each copy brings two children, the icon and its effect holder, even with no tail chosen:
        // 3 * 2 = 6.
        Assert.Equal(6, panel.Children.Count(c => c.Name is "NewFlyItem" or "NewFlyItemEffect"));
        // These 17 frames and the 3 above make 20, or 1.0 s, one frame short of the finish. The
        // third copy starts at 0.15 s and flies for 0.8 s, so it lands at about 0.95 s, ahead of
        // the finish.
        kit.Runtime.RunFrames(17, Tick);
        Assert.Equal(0, finished);
        kit.Runtime.Step(Tick);
        Assert.Equal(1, finished);
        Assert.Equal(arrivals, arrived);
        Assert.Equal(0, panel.Children.Count(c => c.Name is "NewFlyItem" or "NewFlyItemEffect"));
    }

    [Fact]
    public void After_a_long_frame_the_flight_finishes_only_once_its_copies_have_arrived()
    {
        using var kit = new KitRuntime();
        _ = AnimCurveManager.Current;
        // The -1 tells a finish that was never called apart from one called before any copy
        // arrived.
        int arrived = 0, finished = 0, arrivedAtFinish = -1;
        Manager().ShowPorpFly(UIToolkit.Current.Root, Icon(), flightTailType.None, "CoinFly", new Vector2(100, 900), new Vector2(1500, 100),
            Vector2.One, null, () => { finished++; arrivedAtFinish = arrived; }, () => arrived++, 3, 0.8f);
        kit.Runtime.RunFrames(3, Tick);
        // The runtime cuts this frame to its longest step; the wall clock does not.
        kit.Runtime.Step(1.2f);
        // By the wall clock 0.15 + 1.2 = 1.35 s have passed, beyond the usual 1.05 s. A finish
        // timed by that clock alone would come now, with copies still in the air.
        Assert.Equal(0, finished);
        kit.Runtime.RunFrames(40, Tick);
        Assert.Equal((1, 3), (finished, arrivedAtFinish));
    }

    [Theory]
    [InlineData(PropsFlightManager.GoldTrail)]
    [InlineData(PropsFlightManager.StarTrail)]
    [InlineData(PropsFlightManager.PropTrail)]
    [InlineData(PropsFlightManager.WhackTrail)]
    [InlineData(PropsFlightManager.StarArrived)]
    [InlineData(EnergyPropertyView.ArrivedEffect)]
    [InlineData("Effects/Particle/txz/txz_ExpAward_tuoWei")]
    public void Every_trail_and_effect_the_flights_name_is_a_template_of_drawn_particles(string path)
    {
        using var kit = new KitRuntime();
        var template = kit.Runtime.Templates.Load(path);
        Assert.NotNull(template);
        // Inactive children are included, so emitters that are switched on later need a sprite
        // too.
        var particles = template.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.NotNull(p.Sprite));
        // A line counts only if it holds both the loader's tag and this path, so messages about
        // other templates do not fail the case.
        Assert.DoesNotContain(kit.LogLines, line => line.Contains("[Templates]") && line.Contains(path));
    }

    [Fact]
    public void A_flying_copy_draws_its_trail_behind_it()
    {
        using var kit = new KitRuntime();
        _ = AnimCurveManager.Current;
        var panel = UIToolkit.Current.Root;
        Manager().ShowPorpFly(panel, Icon(), flightTailType.Star, "CoinFly", new Vector2(100, 900), new Vector2(1500, 100), Vector2.One,
            null, null, null, 1, 0.8f);
        // Eight frames are 0.4 s, about half of the 0.8 s flight: the copy is still moving and its
        // trail has had time to collect points.
        kit.Runtime.RunFrames(8, Tick);
        var holder = (GGraph)panel.Children.Single(c => c.Name == "NewFlyItemEffect");
        // The trail is not a panel child itself. It sits in the object wrapped by the effect
        // holder, next to the icon.
        var trail = holder.NativeObject!.WrapTarget!.GetComponentInChildren<TrailRenderer>();
        Assert.NotNull(trail);
        Assert.True(trail.PositionCount > 2, $"{trail.PositionCount} trail points");
    }

    [Fact]
    public void A_copy_count_below_one_makes_nothing_and_still_finishes()
    {
        using var kit = new KitRuntime();
        var panel = UIToolkit.Current.Root;
        int produced = 0, finished = 0;
        // A count of 0 leaves no copy whose arrival could end the flight, so the finish must come
        // some other way. The missing arrival callback must be accepted as well.
        Manager().ShowPorpFly(panel, Icon(), flightTailType.Star, "CoinFly", Vector2.Zero, Vector2.One, Vector2.One,
            () => produced++, () => finished++, null, 0, 0.5f);
        kit.Frames(40);
        Assert.Equal((0, 1), (produced, finished));
        Assert.Empty(panel.Children);
    }

    [Fact]
    public void A_halloween_prize_flies_without_a_trail_and_disposes_its_holder()
    {
        using var kit = new KitRuntime();
        _ = AnimCurveManager.Current;
        var panel = UIToolkit.Current.Root;
        var prize = new GObject { XY = new Vector2(300, 300) };
        panel.AddChild(prize);
        var finished = 0;
        Manager().ShowPropFlyForTurntabel(panel, prize, SysteItemType.HalloweenActivityEnergy, "PropFly", new Vector2(900, 100), Vector2.One,
            null, () => finished++, 0.5f);
        // The flight adds its holder last, above the prize. No native object in it means that no
        // trail was attached for this item type.
        var holder = Assert.IsType<GGraph>(panel.Children[^1]);
        Assert.Null(holder.NativeObject);
        kit.Frames(32);
        Assert.True(holder.IsDisposed);
        Assert.Equal(1, finished);
        // The curve carries its own target offset, so the prize comes to rest at (900, 100) plus
        // that offset; the test subtracts it again.
        Assert.Equal(new Vector2(900, 100), prize.XY - AnimCurveManager.Current!.myAnimCurves["PropFly"].targetOffset);
    }

    [Fact]
    public void A_small_plane_light_flies_by_its_displacement_in_world_coordinates()
    {
        using var kit = new KitRuntime();
        _ = AnimCurveManager.Current;
        var light = new GameObject("Light");
        var finished = 0;
        Manager().ShowLightFlyForSmallPlane(light, "GenerateChessLight3", new Vector3(1, 2, 5), new Vector3(4, -2, 0), Vector3.One, null,
            () => finished++, 0.5f);
        // The light starts at the given point, but its z of 5 is flattened to 0.
        Assert.Equal(new Vector3(1, 2, 0), light.Transform.Position);
        kit.Frames(29);
        // The second vector is a displacement, not a goal: (1, 2) + (4, -2) = (5, 0). The position
        // is read just before the flight ends, hence the tolerance of 0.2.
        Assert.InRange(light.Transform.Position.X, 4.8f, 5.2f);
        Assert.InRange(light.Transform.Position.Y, -0.2f, 0.2f);
        kit.Frames(3);
        Assert.Equal(1, finished);
    }
}
