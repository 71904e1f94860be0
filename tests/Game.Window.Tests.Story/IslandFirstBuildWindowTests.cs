using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The development program put on the Island from a fresh data folder: the player builds the Island's first task by
/// pointer, taps through its talk with Kai, and the sandcastle stands on the map in its first look. The road logs no
/// error line.
/// </summary>
[Collection("Window")]
public class IslandFirstBuildWindowTests
{
    const string IslandFirstTask = BuildRoad.IslandFirstTask;

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1500);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island with its buttons", () => MapHud.Free && GameManager.Instance!.User!.CurrentMap == MapType.Island);
        yield return BuildRoad.Build(road, IslandFirstTask);
        yield return road.Until("the built sandcastle wears its first look", () => GameObject.FindObjectOfType<IslandMapWishingTree>()?.CurrentSkinIndex == 1, 600);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island after its first build", () => MapHud.Free);
        yield return road.Frames(120);
        yield return road.Shot("island-first-build", "built");
    }

    [Fact]
    public void The_islands_first_build_stands_its_sandcastle_and_logs_no_error()
    {
        using var errors = new ErrorLines();
        ShippedProgram.RunRoad("island-first-build", Road, 9000, switches: ["--dev", "--map", "Island"]);
        Assert.True(errors.Lines.Count == 0, errors.Summary);
    }
}
