using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Builds on the map by pointer, as a player does: the task window opened from the map's button, the gift the spent
/// stars earned taken on the way, the task built and its scenes' dialogue tapped through to the map; and the saved
/// players the build roads start from.
/// </summary>
internal static class BuildRoad
{
    public const string HouseLastTask = "T_BedroomHangPainting";
    public const string SailTask = "T_AtticSailToIsland";
    public const string IslandFirstTask = "T_IMEntranceExamineSandCastle";

    static bool Offered(string task) => MissionWindow.instance is { IsShowing: true, banAllButton: false, CardAnimRunning: false } && Card(task) is { item.Visible: true };

    static GiftWindow2? GiftBox => GiftWindow2.Instance is { IsShowing: true } box ? box : null;

    static MissionCardOne? Card(string id) => MissionWindow.instance?.oldOneList.FirstOrDefault(c => c._taskKey == id);

    /// <summary>The saved player: every House task built but the last, the tutorials behind them, and the stars for the next three builds.</summary>
    public static void SavedAtTheHousesEnd(UserModel user)
    {
        var house = AreaConfig.Current.items.Where(a => a.MapType == nameof(MapType.House)).Select(a => a.id).ToHashSet();
        foreach (var task in TaskConfig.Current.items.Values.Where(t => house.Contains(t.areaId) && t.id != HouseLastTask))
            user.GetTaskInfo(task.id).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        user.StarInfo.Base = new[] { HouseLastTask, SailTask, IslandFirstTask }.Sum(t => TaskConfig.Current.GetItem(t)!.starCost);
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
    }

    /// <summary>Opens the task window by pointer, takes the gift the spent stars earned on the way, builds the task and taps through the dialogue of its scenes, a timed build's end-build scene after its start scene (<paramref name="atLine"/> runs at each line, which comes within <paramref name="lineFrames"/>: a build scene may walk its characters across the house first).</summary>
    public static IEnumerator Build(PointerRoad road, string task, Func<int, IEnumerator>? atLine = null, int lineFrames = 1800, Action? eachFrame = null)
    {
        yield return ShippedProgram.ContinueThroughPopups(road, $"the map's buttons before {task}", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until($"the task window offers {task}, or first the gift the spent stars earned", () => Offered(task) || GiftBox != null, 600);
        if (GiftBox != null)
        {
            yield return road.Until("the gift box waits for a tap", () => GiftBox is { _giftState: GiftWindow2.GiftBoxState.Idle }, 600);
            yield return road.Tap(GiftBox!.ContentPane!);
            yield return road.Until("the gift box opens and shows its rewards", () => GiftBox is { _giftState: GiftWindow2.GiftBoxState.Open, itemList.Count: > 0 }, 240);
            yield return road.Frames(90);
            yield return road.Tap(GiftBox!.ContentPane!);
            yield return road.Until($"the gift box closes onto the task window offering {task}", () => GiftBox == null && Offered(task), 300);
        }
        yield return road.Tap(Card(task)!.btnBuild!);
        var scenes = new BuildScenes(TaskConfig.Current.GetItem(task)!);
        while (!scenes.Over())
        {
            yield return ShippedProgram.TapThroughDialogue(road, () => scenes.Over() || AreaRestored != null, atLine, lineFrames, eachFrame);
            if (AreaRestored is not { } restored) continue;
            yield return road.Until("the finished area's window takes a tap", () => restored.btnStart is { Touchable: true } && restored.tanru is not { Playing: true }, 300);
            yield return road.Tap(restored.btnStart!);
            yield return road.Until("Keep playing closes the finished area's window", () => AreaRestored == null, 300);
        }
    }

    /// <summary>The window a finished area opens within its story, while it shows.</summary>
    static ConstructionOverWindow? AreaRestored => ConstructionOverWindow.Instance is { IsShowing: true } window ? window : null;

    /// <summary>The saved player has played through the House, so the bundles the content server offers are already in the data folder.</summary>
    public static void BundlesDownloaded(Runtime runtime)
    {
        var local = Path.Combine(runtime.Paths.PersistentDataPath, AssetBundleManager.AssetBundlesFolder);
        Directory.CreateDirectory(local);
        foreach (var served in Directory.GetFiles(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "ServerContent"), "*.ab"))
        {
            var name = Path.GetFileName(served).Split('.');
            File.Copy(served, Path.Combine(local, name[0] + ".ab"), true);
        }
    }
}
