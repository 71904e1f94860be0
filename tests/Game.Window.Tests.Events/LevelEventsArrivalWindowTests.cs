using System.Collections;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;

namespace Game.Tests.Window;

/// <summary>
/// A player past level 10 arrives on the map of the shipped program with the sample schedule: the flower run plays
/// its start cutscene and opens its window, and the dog run opens its window, each closed by its own button. Past
/// level 12 the bake run opens its intro too, and the level started from the map puts cake pieces and the oven on
/// the board.
/// </summary>
[Collection("Window")]
public class LevelEventsArrivalWindowTests
{
    const string Shots = "level-events-arrival";

    static GameManager Game => GameManager.Instance!;

    internal static IEnumerator Arrive(PointerRoad road, List<string> met, Dictionary<ActivityType, ActivityStatus?> status, int level = 11)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, level, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met, Shots);
        yield return road.Shot(Shots, "map");
        foreach (var type in new[] { ActivityType.FlowerPlanting, ActivityType.DogTreasure, ActivityType.HappyCooking })
            status[type] = ActivityManager.Instance?.GetController(type, false)?.GetStatus();
    }

    [Fact]
    public void Past_level_10_the_flower_and_dog_runs_open_their_windows_on_the_map()
    {
        var met = new List<string>();
        var status = new Dictionary<ActivityType, ActivityStatus?>();
        ShippedProgram.RunRoad(Shots, road => Arrive(road, met, status), 9000, EventSchedule.AllAtOnce);
        Assert.Contains(nameof(FlowerPlantingActivityMainUI), met);
        Assert.Contains(nameof(DogTreasureActivityMainUI), met);
        Assert.Equal(ActivityStatus.Normal, status[ActivityType.FlowerPlanting]);
        Assert.Equal(ActivityStatus.Normal, status[ActivityType.DogTreasure]);
    }

    [Fact]
    public void Past_level_12_the_bake_run_shows_its_intro_and_a_level_from_the_map_carries_cake_pieces_and_the_oven()
    {
        var met = new List<string>();
        var status = new Dictionary<ActivityType, ActivityStatus?>();
        int cakes = 0;
        bool oven = false;
        IEnumerator Road(PointerRoad road)
        {
            yield return Arrive(road, met, status, 13);
            yield return ArrivalRoad.PlayFromTheMap(road, 13);
            yield return road.Until("cake pieces on the board", () =>
            {
                cakes = QDRuna.Level.LevelController.Current?.level?.currentGrid?.cells.SelectMany(row => row)
                    .Count(c => c?.element?.type == QDRuna.Board.ElementType.BakeEventElement) ?? 0;
                oven = QDRuna.Level.LevelOvenUI.current != null;
                return cakes >= 15 && oven;
            }, 600);
            yield return road.Shot(Shots + "-bake", "level");
        }
        ShippedProgram.RunRoad(Shots + "-bake", Road, 9000, EventSchedule.AllAtOnce);
        Assert.Contains(nameof(BakeActivityIntroUI), met);
        Assert.Equal(ActivityStatus.Normal, status[ActivityType.HappyCooking]);
        Assert.InRange(cakes, 15, 25);
        Assert.True(oven);
    }
}
