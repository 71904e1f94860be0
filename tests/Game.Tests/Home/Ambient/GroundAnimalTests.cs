/*
 * Drives one rabbit through hiding, appearing on a path, walking and being tapped or paused.
 * Rabbit builds the map, the area and the animal and runs the first frame, and Path describes a
 * route together with the camera position it belongs to. The tests then pass the area's Step as
 * the late step, because that is what moves the animal on, and they measure phases in whole frames
 * of 0.02 s.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Home;

namespace Game.Tests.Home.Ambient;

/// <summary>A ground animal under its area on a bare map: hiding, coming out at the nearest path, walking and hurrying back.</summary>
public class GroundAnimalTests
{
    /// <summary>
    /// Paths, speed and animation names are set while the root is hidden, so the animal has them
    /// when it wakes. The first frame already includes an area step, so one step of the hiding time
    /// is gone on return.
    /// </summary>
    static (MapAnimalArea area, MapTerrestrialAnimal animal) Rabbit(AnimalRuntime rt, params MapTerrestrialPath[] paths)
    {
        new GameObject("Map").AddComponent<MapManager>();
        var root = AnimalRuntime.Hidden("Area");
        var holder = AnimalRuntime.Child("GroundAnimals", root.Transform);
        var go = AnimalRuntime.Child("Rabbit", holder.Transform);
        AnimalRuntime.Child("Spine", go.Transform).AddComponent<SkeletonAnimation>().SkeletonDataName = "MapAnimals/Rabbit";
        var animal = go.AddComponent<MapTerrestrialAnimal>();
        (animal.pathes, animal.moveSpeed, animal.upMoveAnim, animal.downMoveAnin) = (paths, 3, "walk_up", "walk_down");
        animal.idelAnims = ["idle_1"];
        var area = root.AddComponent<MapAnimalArea>();
        root.SetActive(true);
        rt.Frame(area.Step);
        return (area, animal);
    }

    static MapTerrestrialPath Path(Vector3 camera, params Vector3[] points)
        => new() { cameraPos = camera, points = [.. points.Select(p => new MapTerrestrialPoint { pos = p })] };

    /// <summary>
    /// The near path is listed second, so simply taking the first would fail. Its walk covers 3
    /// units at speed 3, giving 3 * 3 / 3 = 3 s; the 0.021 tolerance is just over one frame.
    /// </summary>
    [Fact]
    public void It_hides_a_second_or_two_then_comes_out_at_the_path_nearest_the_camera_and_takes_the_squared_distance_over_its_speed()
    {
        using var rt = new AnimalRuntime();
        var far = Path(new Vector3(30, 0, 0), new Vector3(10, 0, 0), new Vector3(13, 0, 0));
        var near = Path(new Vector3(1, 1, 0), Vector3.Zero, new Vector3(3, 0, 0));
        var (area, animal) = Rabbit(rt, far, near);
        Assert.True(animal.IsHide);
        Assert.InRange(animal.HideTimeLeft + AnimalRuntime.FrameStep, 1, 2);
        double hidden = rt.RunUntil(() => !animal.IsHide, area.Step);
        Assert.InRange(hidden, 0.9, 2.0);
        Assert.Same(near, animal.CurrPath);
        Assert.True(animal.IsMoving && animal.GameObject.ActiveSelf);
        double walk = rt.RunUntil(() => !animal.IsMoving, area.Step);
        Assert.Equal(3, walk, 0.021);
        Assert.Equal(new Vector3(3, 0, 0), animal.Transform.Position);
    }

    /// <summary>
    /// A leg of 3 units takes 9 / 3 = 3 s, so after 1.5 s the rabbit is halfway and 1.5 s of normal
    /// walking remain either way. Double speed makes that 0.75 s.
    /// </summary>
    [Fact]
    public void A_tap_turns_it_back_at_double_speed_so_the_rest_of_the_walk_takes_half_the_time()
    {
        using var rt = new AnimalRuntime();
        var (area, animal) = Rabbit(rt, Path(Vector3.Zero, Vector3.Zero, new Vector3(3, 0, 0), new Vector3(6, 0, 0)));
        rt.RunUntil(() => !animal.IsHide, area.Step);
        rt.Run(1.5, area.Step);
        animal.OnPointerDown(animal.GameObject);
        double rest = rt.RunUntil(() => !animal.IsMoving, area.Step);
        Assert.Equal(0.75, rest, 0.021);
        Assert.Equal(1, animal.TargetPointIndex);
    }

    /// <summary>
    /// Three seconds is as long as a 3 unit leg takes at this speed, enough for a wrongly started
    /// walk to show.
    /// </summary>
    [Fact]
    public void On_a_one_point_path_it_comes_out_and_never_moves()
    {
        using var rt = new AnimalRuntime();
        var (area, animal) = Rabbit(rt, Path(Vector3.Zero, new Vector3(2, 1, 0)));
        rt.RunUntil(() => !animal.IsHide, area.Step);
        rt.Run(3, area.Step);
        Assert.False(animal.IsMoving);
        Assert.Equal(new Vector3(2, 1, 0), animal.Transform.Position);
    }

    /// <summary>
    /// The animal must be out first, as a hiding one would be inactive anyway.
    /// </summary>
    [Fact]
    public void Pausing_the_area_hides_an_animal_that_is_out_and_resuming_shows_it_again()
    {
        using var rt = new AnimalRuntime();
        var (area, animal) = Rabbit(rt, Path(Vector3.Zero, Vector3.Zero, new Vector3(3, 0, 0)));
        rt.RunUntil(() => !animal.IsHide, area.Step);
        area.PauseOrResume(true);
        Assert.False(animal.GameObject.ActiveSelf);
        area.PauseOrResume(false);
        Assert.True(animal.GameObject.ActiveSelf);
    }
}
