using System.Collections;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program from a saved player standing on each home map with every task of that map open: the task window,
/// opened by pointer, shows a card for each of them, and each card shows its task's own picture, none of them the
/// template's star.
/// </summary>
[Collection("Window")]
public class TaskCardPicturesWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>Once the save is loaded: the player stands on the map, every earlier map built and every task of this one open.</summary>
    static void SavedWithEveryTaskOpen(MapType map) => Game.LaunchComplete += () =>
    {
        var user = Game.User!;
        if (map != MapType.House) QDRuna.DevTools.MapJump.Apply(user, map);
        for (int id = 1; id <= 4; id++) user.AddCompletedTutorialId(id);
        foreach (var task in MapTasks(map))
            user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Active, false);
    };

    static List<string> MapTasks(MapType map)
    {
        var areas = AreaConfig.Current.items.Where(a => a.MapType == map.ToString()).Select(a => a.id).ToHashSet(StringComparer.Ordinal);
        return [.. TaskConfig.Current.items.Values.Where(t => areas.Contains(t.areaId)).Select(t => t.id)];
    }

    static IEnumerator Road(PointerRoad road, MapType map)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until($"{map} is the map", () => Game.User!.CurrentMap == map && MapManager.Current is { } m && m.AreaResouceIsOK(), 1800);
        yield return ShippedProgram.ContinueThroughPopups(road, $"{map}'s buttons", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window shows its cards", () => MissionWindow.instance is { IsShowing: true, CardAnimRunning: false, oldOneList.Count: > 0 }, 600);
        yield return road.Frames(60);
        yield return road.Shot($"task-card-pictures-{map}", "tasks");

        var tasks = MapTasks(map);
        var cards = MissionWindow.instance!.oldOneList;
        Assert.Equal(tasks.Order(StringComparer.Ordinal), cards.Select(c => c._taskKey).Order(StringComparer.Ordinal));
        var faults = new List<string>();
        var shownBy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var card in cards)
        {
            var row = TaskConfig.Current.GetItem(card._taskKey)!;
            var expected = AssetUtility.CreateTaskIcon(row.icon);
            var shown = card.loadBuild?.Texture;
            if (expected == null || shown == null) faults.Add($"{card._taskKey}: no picture at {row.icon}");
            else if (shown.Texture.Name != expected.Texture.Name) faults.Add($"{card._taskKey}: shows {shown.Texture.Name}, not {expected.Texture.Name}");
            else if (shownBy.TryGetValue(shown.Texture.Name, out var other)) faults.Add($"{card._taskKey} shows the picture of {other}");
            else shownBy[shown.Texture.Name] = card._taskKey;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(MapType.House)]
    [InlineData(MapType.Island)]
    [InlineData(MapType.Downtown)]
    public void Every_task_card_of_the_map_shows_its_own_picture(MapType map)
        => ShippedProgram.RunRoad($"task-card-pictures-{map}", road => Road(road, map), 6000,
            beforeBoot: BuildRoad.BundlesDownloaded, afterBoot: _ => SavedWithEveryTaskOpen(map));
}
