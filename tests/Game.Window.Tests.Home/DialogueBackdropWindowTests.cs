using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The dialogue's backdrops at rest, in a window of the program's own shape and in a squarer one: a new player's
/// welcome lines, with none of the map's buttons left over them, then a player's first builds (the path and the gate)
/// each stand over backdrops that meet and fill the stage between the letterbox bars, with no live map and no bar
/// between the two halves.
/// </summary>
[Collection("Window")]
public class DialogueBackdropWindowTests
{
    static readonly string[] FirstBuilds = ["T_EntranceCleanPath", "T_EntranceFixGate"];

    static string Shots((int Width, int Height) window) => $"dialogue-backdrop-{window.Width}x{window.Height}";

    static IEnumerator AtLine(PointerRoad road, string shots, string where, int line)
    {
        string what = $"{where} line {line} ({DialoguePanel.instance!.Item!.id})";
        yield return DialogueStage.CheckCovered(road, what);
        if (PointerRoad.Descendants(MainWindow.Instance!.ContentPane).OfType<GButton>().FirstOrDefault(PointerRoad.DrawnOnScreen) is { } button)
            throw new PointerRoad.RoadStop($"{what}: the map's button {button.Name} stands over the dialogue");
        yield return road.Shot(shots, $"{where}-{line}");
    }

    static IEnumerator Welcome(PointerRoad road, string shots)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && GameManager.Instance!.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road, line => AtLine(road, shots, "welcome", line));
    }

    static IEnumerator Builds(PointerRoad road, string shots)
    {
        yield return GalleryRun.ToTheMap(road, 3, () => GameManager.Instance!.User!.StarInfo.Base = FirstBuilds.Sum(t => TaskConfig.Current.GetItem(t)!.starCost));
        foreach (var task in FirstBuilds)
            yield return IslandRoadWindowTests.Build(road, task, line => AtLine(road, shots, task, line));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_welcome_and_the_first_builds_speak_over_backdrops_that_fill_the_stage(int width, int height)
    {
        var window = (width, height);
        ShippedProgram.RunNewPlayerRoad(Shots(window) + "-welcome", road => Welcome(road, Shots(window) + "-welcome"), 3000, window: window);
        ShippedProgram.RunRoad(Shots(window) + "-builds", road => Builds(road, Shots(window) + "-builds"), 6000, window, null, null);
    }
}
