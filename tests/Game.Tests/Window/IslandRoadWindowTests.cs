/*
 * Plays one continuous journey from a prepared save: finish the House, switch maps, then build on
 * the Island. The player's state is written directly into the user model at the title screen, and
 * from there `Road` advances by pointer, with `Build` handling one task from the mission button to
 * its finished status. Assertions sit between the steps, inside the coroutine, because they check
 * states that later steps change, such as the top map and the star balance. The Island build
 * relies on the House build having opened that map first.
 */
using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program from a saved player who has all of the House but its last task: the player builds it by
/// pointer, the world map shows the Island newly opened, a tap on it changes to the Island map through the map-switch
/// animation, and there the player builds the sail to the Island from the task window.
/// </summary>
[Collection("Window")]
public class IslandRoadWindowTests
{
    const string HouseLastTask = "T_BedroomHangPainting";
    const string SailTask = "T_AtticSailToIsland";

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// Without a user the chain gives null, which compares unequal to `Finish`, so the result is
    /// false and not an exception.
    /// </summary>
    static bool Finished(string task) => Game.User?.GetTaskInfo(task).Status == QDRuna.Home.TaskStatus.Finish;

    /// <summary>
    /// Null when there is no mission window or it holds no card for the task; callers use that as
    /// "not offered yet".
    /// </summary>
    static MissionCardOne? Card(string id) => MissionWindow.instance?.oldOneList.FirstOrDefault(c => c._taskKey == id);

    /// <summary>The saved player: every House task built but the last, the tutorials behind them, and the stars for the last two builds.</summary>
    static void SavedAtTheHousesEnd(UserModel user)
    {
        // Tasks name an area and not a map, so the House's area ids are gathered first and the
        // tasks are then matched by `areaId`.
        var house = AreaConfig.Current.items.Where(a => a.MapType == nameof(MapType.House)).Select(a => a.id).ToHashSet();
        foreach (var task in TaskConfig.Current.items.Values.Where(t => house.Contains(t.areaId) && t.id != HouseLastTask))
            user.GetTaskInfo(task.id).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        // The sum of both costs: with costs of 3 and 2, for example, the base would be 5. The
        // amounts come from the config, so a changed price needs no change here.
        user.StarInfo.Base = TaskConfig.Current.GetItem(HouseLastTask)!.starCost + TaskConfig.Current.GetItem(SailTask)!.starCost;
        user.AddCompletedTutorialId(1);
        user.AddCompletedTutorialId(2);
    }

    /// <summary>
    /// Ends as soon as the task's status is finished, which says nothing about the map's buttons
    /// being back; callers wait for `HudReady` themselves before going on.
    /// </summary>
    static IEnumerator Build(PointerRoad road, string task)
    {
        yield return ShippedProgram.ContinueThroughPopups(road, $"the map's buttons before {task}", () => HudReady);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        // A visible card is not enough: the window must also have lifted its button ban and ended
        // its card animation before the build button is tapped.
        yield return road.Until($"the task window offers {task}", () => MissionWindow.instance is { IsShowing: true, banAllButton: false, CardAnimRunning: false }
            && Card(task) is { item.Visible: true }, 300);
        yield return road.Tap(Card(task)!.btnBuild!);
        yield return ShippedProgram.TapThroughDialogue(road, () => Finished(task));
    }

    static IEnumerator Road(PointerRoad road)
    {
        // The user is awaited along with the button because the next step writes the prepared
        // progress into it, ahead of the tap on Start.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        SavedAtTheHousesEnd(Game.User!);
        Assert.Equal(MapType.House, Game.User!.CurrentTopMap());
        yield return road.Tap(CoverPanel.instance!.StartButton!);

        yield return Build(road, HouseLastTask);
        Assert.Equal(MapType.Island, Game.User!.CurrentTopMap());
        Assert.Equal("Island", KelEnvController.Current!.newOpenMap);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map back after the House's last build", () => HudReady && MapUINormal.Instance is { } n && n.IsActive());

        // `OpenWorldMap` is a coroutine too, so it delivers the box through a callback; the local
        // is filled by the time the yield returns.
        var box = (WorldMapBox?)null;
        yield return HomeOverlaysWindowTests.OpenWorldMap(road, MapUINormal.Instance!, b => box = b);
        // The three animations are compared in point order, and "strike" at index 1 belongs to the
        // icon tapped below to reach the Island.
        Assert.Equal(["in_1_A", "strike", "in_0"], box!._worldMapPoints.Select(p => p.animName));
        yield return road.Until("the icons take taps", () => !box._isPlayAnim, 240);
        yield return road.Shot("island-road", "world-map");
        yield return road.Tap((RectTransform)box._worldMapPoints[1].Transform);
        // Checked before the wait for the loaded map, since that wait requires the loading overlay
        // to be gone or inactive again.
        yield return road.Until("the map-switch animation covers the map", () => LoadingTips.Instance?.GetComponentInChildren<MapSwitchAnim>() != null, 60);
        yield return road.Until("the Island is the map, its areas loaded", () => Game.User!.CurrentMap == MapType.Island && MapManager.Current is { } map
            && map.AreaResouceIsOK() && LoadingTips.Instance is not { GameObject.ActiveSelf: true }, 900);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island's buttons", () => HudReady);
        yield return road.Shot("island-road", "island");

        // Read after the House build has been paid for, so the difference checked below is the
        // sail's cost alone.
        int stars = Game.User!.StarInfo.Star;
        yield return Build(road, SailTask);
        Assert.Equal(stars - TaskConfig.Current.GetItem(SailTask)!.starCost, Game.User!.StarInfo.Star);
        Assert.Equal(QDRuna.Home.TaskStatus.Active, Game.User.GetTaskInfo("T_IMEntranceExamineSandCastle").Status);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island after the sail", () => HudReady);
        yield return road.Shot("island-road", "sailed");
    }

    [Fact]
    public void A_player_at_the_houses_end_opens_the_island_on_the_world_map_sails_there_and_builds_its_first_task()
        => ShippedProgram.RunRoad("island-road", Road, 8000);
}
