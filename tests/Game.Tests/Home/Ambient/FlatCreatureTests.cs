/*
 * Sets a skeletal bird and skeletal butterflies on a small area's points and steps them by hand,
 * since the area itself does not create them. Area supplies two bird points and two butterfly
 * points, and Creature builds the animated object, which a test then ties to the area with Init.
 * Time moves through AnimalRuntime, whose late step calls the creature's own Step after the
 * engine's.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Home.Ambient;

/// <summary>The skeletal bird and butterfly that no area makes, set up by hand on an area's points.</summary>
public class FlatCreatureTests
{
    /// <summary>
    /// The points must exist before the area component is added and shown. A butterfly radius of 0
    /// makes a point stand for one exact position.
    /// </summary>
    static MapAnimalArea Area(AnimalRuntime rt)
    {
        var root = AnimalRuntime.Hidden("Area");
        var birds = AnimalRuntime.Child("Birds", root.Transform);
        AnimalRuntime.Child("A", birds.Transform).AddComponent<MapBirdPoint>();
        AnimalRuntime.Child("B", birds.Transform, new Vector3(6, 2, 0)).AddComponent<MapBirdPoint>();
        var butterflies = AnimalRuntime.Child("Butterflies", root.Transform);
        AnimalRuntime.Child("A", butterflies.Transform).AddComponent<MapButterflyPoint>().radius = 0;
        AnimalRuntime.Child("B", butterflies.Transform, new Vector3(4, -1, 0)).AddComponent<MapButterflyPoint>().radius = 0;
        var area = root.AddComponent<MapAnimalArea>();
        root.SetActive(true);
        rt.Frame();
        return area;
    }

    /// <summary>
    /// The skeleton child is in place before the component is added to its parent.
    /// </summary>
    static T Creature<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        AnimalRuntime.Child("Spine", go.Transform).AddComponent<SkeletonAnimation>().SkeletonDataName = "MapAnimals/Bee";
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The angle has no sign: (1, 0) gives 90, and (-1, 1), which leans left, gives plain 45.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 1, 45)]
    public void The_screen_turn_is_the_angle_from_straight_up(float x, float y, float degrees)
        => Assert.Equal(degrees, MapBird.AngleFromUp(x, y), 3);

    [Fact]
    public void A_skeletal_bird_flies_over_the_others_ignores_taps_in_the_air_and_lands_on_the_other_point()
    {
        using var rt = new AnimalRuntime();
        var area = Area(rt);
        var bird = Creature<MapBird>("Bird");
        bird.Init(area, BirdType.BlueSparrow, MapAnimalGenerateSource.Default);
        var start = bird.Transform.Position;
        bird.Fly();
        Assert.True(bird.IsInAir);
        rt.Frame(d => bird.Step(false, d));
        Assert.Equal(10000, bird.GameObject.GetComponent<SortingGroup>()!.SortingOrder);
        bird.OnPointerDown(bird.GameObject);
        rt.RunUntil(() => !bird.IsInAir, d => bird.Step(false, d));
        Assert.NotEqual(start, bird.Transform.Position);
        Assert.Contains(bird.Transform.Position, new[] { Vector3.Zero, new Vector3(6, 2, 0) });
    }

    [Fact]
    public void Skeletal_butterflies_take_the_skins_in_turn_from_a_random_first_and_fly_only_when_touched()
    {
        // Looks for a seed whose first draw from 0 to 3 is 3, so the sequence must wrap: 3, 0, 1.
        int seed = Enumerable.Range(1, 100).First(s => new Random(s).Next(0, 4) == 3);
        using var rt = new AnimalRuntime(seed);
        var area = Area(rt);
        // Seeding again discards whatever draws building the area used up.
        SharedRandom.InitState(seed);
        Assert.Equal([3, 0, 1], Enumerable.Range(0, 3).Select(_ => MapButterfly.GenerateSkinIndex()));
        var last = Creature<MapButterfly>("Butterfly");
        last.Init(area);
        rt.Run(5, d => last.Step(d));
        Assert.False(last!.IsInAir);
        last.OnPointerDown(last.GameObject);
        Assert.True(last.IsInAir);
    }
}
