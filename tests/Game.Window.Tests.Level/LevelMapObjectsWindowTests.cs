using System.Collections;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// With every event running, level 40 is played from the map's start window, won, and played again after the
/// success panel's road back to the map: in each level's frames nothing is drawn but the level's own objects (its
/// board and scene, its HUD, the interface), never an event card's figure that the start window or the success panel
/// made and left behind when it went.
/// </summary>
[Collection("Window")]
public class LevelMapObjectsWindowTests
{
    const int Level = 40;

    static GameManager Game => GameManager.Instance!;

    static bool InLevel => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true) && !Game.isMapScene;

    static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>The level's own roots: the board and its scene, the engine interface's canvas and the toolkit's stage (the HUD and what it hosts).</summary>
    static readonly string[] LevelRoots = ["Level", "UI", "Stage"];

    /// <summary>What is drawn in the level's frame under no root of the level's own.</summary>
    static List<string> Strangers() => [.. GameObject.FindObjectsOfType<Renderer>()
        .Where(r => r.GameObject.ActiveInHierarchy && r.Enabled && !LevelRoots.Contains(r.Transform.Root.GameObject.Name))
        .Select(r => PathOf(r.Transform))];

    static IEnumerator NothingOfTheMap(PointerRoad road, string when)
    {
        for (int frame = 0; frame < 120; frame += 10)
        {
            if (Strangers() is { Count: > 0 } strangers)
                throw new PointerRoad.RoadStop($"{when}, the level's frame draws what is not the level's: {string.Join(", ", strangers.Distinct().Take(8))}");
            yield return road.Frames(10);
        }
    }

    static IEnumerator PlayFromTheStartWindow(PointerRoad road, string step)
    {
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(60);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until(step, () => InLevel, 1500);
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return GalleryRun.ToTheMap(road, Level);
        yield return PlayFromTheStartWindow(road, "the start window's Play starts the level");
        yield return NothingOfTheMap(road, "in the level entered from the start window");

        DevelopmentRoad.WinTheLevel();
        yield return road.Until("the success panel takes its tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        yield return road.Frames(30);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map after the won level",
            () => Game.isMapScene && MainWindow.Instance is { uIIsShow: true } hud && hud.GetUIIsStop() && GalleryRun.NothingOpen);

        yield return PlayFromTheStartWindow(road, "the next start window's Play starts the level again");
        yield return NothingOfTheMap(road, "in the level played after the success panel");
    }

    [Fact]
    public void A_level_draws_only_its_own_objects_after_the_start_window_and_the_success_panel_with_every_event_running()
        => ShippedProgram.RunRoad("level-map-objects", Road, 20000, EventSchedule.AllAtOnce);
}
