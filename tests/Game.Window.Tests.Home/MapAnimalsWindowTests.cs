using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on the House map: the garden's birds, bees and butterflies live on their points, a tapped
/// bird takes off along its glide, and a rabbit that is out runs back to its burrow when tapped.
/// </summary>
[Collection("Window")]
public class MapAnimalsWindowTests
{
    const string Shots = "map-animals";

    static GameManager Game => GameManager.Instance!;

    static MapAnimalArea? Garden => MapManager.Current?.MapAnimalAreas.FirstOrDefault(a => a.GameObject.Name == "GardenAnimals");

    /// <summary>An idle bird well inside the screen, clear of the buttons along its edges.</summary>
    static bool InView(MapBird3D bird)
    {
        if (!bird.IsAction || bird.IsInAir) return false;
        var screen = Camera.Main!.WorldToScreenPoint(bird.Transform.Position);
        var size = Platform.Runtime.Current.Screen;
        return screen.X > 0.25f * size.Width && screen.X < 0.75f * size.Width && screen.Y > 0.3f * size.Height && screen.Y < 0.7f * size.Height;
    }

    /// <summary>
    /// A screen point near the animal where a press meets the animal first (no window, person or bush in front), as
    /// the hit test finds it; null while something covers it.
    /// </summary>
    static Vector2? PointOn(Component animal)
    {
        var centre = Camera.Main!.WorldToScreenPoint(animal.Transform.Position + new Vector3(0, 0.4f, 0));
        for (int dy = -40; dy <= 40; dy += 8)
            for (int dx = -40; dx <= 40; dx += 8)
            {
                var point = new Vector2(centre.X + dx, centre.Y + dy);
                if (PointerRoad.HitAt(point) == null && EventSystem.Current?.RaycastAt(point).GameObject is { } hit && hit.Transform.IsChildOf(animal.Transform))
                    return point;
            }
        return null;
    }

    static IEnumerator TapOn(PointerRoad road, Component animal)
    {
        road.TapAt(PointOn(animal)!.Value);
        yield return road.Frames(2);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Until("the garden's animals are out", () => Garden is { MapBirds.Count: 4, MapBees.Count: 2, MapButterflys.Count: 3 }, 300);
        yield return road.Frames(30);
        yield return road.Shot(Shots, "garden");

        var garden = Garden!;
        static bool Reachable(MapBird3D bird) => InView(bird) && PointOn(bird) != null;
        yield return road.Until("a bird sits idle in view", () => garden.MapBirds.Any(Reachable), 3600);
        var bird = garden.MapBirds.First(Reachable);
        yield return TapOn(road, bird);
        seen.Add("bird flies " + bird.IsInAir);
        yield return road.Frames(25);
        yield return road.Shot(Shots, "bird-gliding");

        static bool WalksOut(MapTerrestrialAnimal rabbit) => rabbit.IsMoving && rabbit.TargetPointIndex >= 1 && !rabbit.IsHide && PointOn(rabbit) != null;
        yield return road.Until("a rabbit walks out", () => garden.TerrestrialAnimals.Any(WalksOut), 900);
        var rabbit = garden.TerrestrialAnimals.First(WalksOut);
        yield return TapOn(road, rabbit);
        yield return road.Until("the rabbit hides in its burrow", () => rabbit.IsHide, 600);
        seen.Add("rabbit hid at " + rabbit.TargetPointIndex);
        seen.Add("insects drift " + garden.MapBees.All(b => b.CurrPoint != null) + " " + garden.MapButterflys.All(b => b.CurrPoint != null));
    }

    [Fact]
    public void Birds_take_off_when_tapped_and_a_tapped_rabbit_runs_back_to_hide()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 4000);
        Assert.Equal(["bird flies True", "rabbit hid at 0", "insects drift True True"], seen);
    }
}
