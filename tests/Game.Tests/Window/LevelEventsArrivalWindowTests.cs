using System.Collections;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;

namespace Game.Tests.Window;

/// <summary>
/// A player past level 10 arrives on the map of the shipped program with the sample schedule: the flower run plays
/// its start cutscene and opens its window, and the dog run opens its window, each closed by its own button.
/// </summary>
[Collection("Window")]
public class LevelEventsArrivalWindowTests
{
    const string Shots = "level-events-arrival";

    static GameManager Game => GameManager.Instance!;

    static IEnumerator Arrive(PointerRoad road, List<string> met, Dictionary<ActivityType, ActivityStatus?> status)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 11, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return EventArrivalWindowTests.MeetTheArrivalWindows(road, met, Shots);
        yield return road.Shot(Shots, "map");
        foreach (var type in new[] { ActivityType.FlowerPlanting, ActivityType.DogTreasure })
            status[type] = ActivityManager.Instance?.GetController(type, false)?.GetStatus();
    }

    [Fact]
    public void Past_level_10_the_flower_and_dog_runs_open_their_windows_on_the_map()
    {
        var met = new List<string>();
        var status = new Dictionary<ActivityType, ActivityStatus?>();
        ShippedProgram.RunRoad(Shots, road => Arrive(road, met, status), 9000);
        Assert.Contains(nameof(MainFlowerPlantingWindow), met);
        Assert.Contains(nameof(DogTreasureActivityMainUI), met);
        Assert.Equal(ActivityStatus.Normal, status[ActivityType.FlowerPlanting]);
        Assert.Equal(ActivityStatus.Normal, status[ActivityType.DogTreasure]);
    }
}
