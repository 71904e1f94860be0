using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program from a saved player who has all of the House but its last task: the player builds it by
/// pointer and then the sail to the Island it opens, which brings the player to the Island; the world map shows the
/// Island newly opened (its picture clears of the mist), Downtown under mist, and its icons change to the House and
/// back through the map-switch animation; on the Island the player builds its first task, talking it over with Kai over backdrops that fill the stage. A saved player who has finished the Island goes on to Downtown through the world map
/// (every map's picture clear) and builds Downtown's first task.
/// </summary>
[Collection("Window")]
public class IslandRoadWindowTests
{
    const string HouseLastTask = BuildRoad.HouseLastTask;
    const string SailTask = BuildRoad.SailTask;
    const string IslandFirstTask = BuildRoad.IslandFirstTask;
    const string DowntownFirstTask = "T_DMayorsOfficeP1NewWelcomeSign";

    static GameManager Game => GameManager.Instance!;

    static bool IslandLoaded => Loaded(MapType.Island);

    static bool Loaded(MapType map) => Game.User!.CurrentMap == map && MapManager.Current is { } manager && manager.AreaResouceIsOK()
        && LoadingTips.Instance is not { GameObject.ActiveSelf: true };

    /// <summary>A tap on a map's icon covers the map with the map-switch animation and changes to that map.</summary>
    static IEnumerator ChangeMap(PointerRoad road, WorldMapBox box, int icon, MapType to)
    {
        yield return road.Tap((RectTransform)box._worldMapPoints[icon].Transform);
        yield return road.Until($"the map-switch animation covers the map on the way to {to}", () => LoadingTips.Instance?.GetComponentInChildren<MapSwitchAnim>() != null, 60);
        yield return road.Until($"{to} is the map", () => Game.User!.CurrentMap == to && MapManager.Current is { } map && map.AreaResouceIsOK()
            && GameObject.FindObjectOfType<WorldMapBox>() is not { GameObject.ActiveSelf: true } && LoadingTips.Instance is not { GameObject.ActiveSelf: true }, 900);
    }

    /// <summary>The picture each icon of the box shows now: its map's own, under mist while locked.</summary>
    static string[] Pictures(WorldMapBox box)
        => [.. box._worldMapPoints.Select(p => p._anim?.Skeleton?.FindSlot("pin")?.Attachment?.SpriteName ?? "none")];

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        BuildRoad.SavedAtTheHousesEnd(Game.User!);
        Assert.Equal(MapType.House, Game.User!.CurrentTopMap());
        yield return road.Tap(CoverPanel.instance!.StartButton!);

        yield return BuildRoad.Build(road, HouseLastTask);
        Assert.Equal(MapType.House, Game.User!.CurrentTopMap());
        Assert.Equal("Island", KelEnvController.Current!.newOpenMap);
        yield return BuildRoad.Build(road, SailTask);
        Assert.Equal(MapType.Island, Game.User!.CurrentTopMap());
        yield return road.Until("the sail brings the player to the Island", () => IslandLoaded, 1800);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island's buttons", () => MapHud.Free && MapUINormal.Instance is { } n && n.IsActive());
        yield return road.Shot("island-road", "island");

        var box = (WorldMapBox?)null;
        yield return HomeOverlaysWindowTests.OpenWorldMap(road, MapUINormal.Instance!, b => box = b);
        Assert.Equal("strike", box!._worldMapPoints[1].animName);
        Assert.Equal("UI/WorldMap/Island/Locked", Pictures(box)[1]);
        yield return road.Until("the icons take taps", () => !box._isPlayAnim, 240);
        yield return road.Until("the Island's padlock bursts and its picture clears", () => Pictures(box)[1] == "UI/WorldMap/Island", 120);
        Assert.Equal(["UI/WorldMap/House", "UI/WorldMap/Island", "UI/WorldMap/Downtown/Locked"], Pictures(box));
        yield return road.Shot("island-road", "world-map");
        yield return ChangeMap(road, box, 0, MapType.House);
        yield return ShippedProgram.ContinueThroughPopups(road, "the House's buttons", () => MapHud.Free && MapUINormal.Instance is { } n && n.IsActive());
        yield return HomeOverlaysWindowTests.OpenWorldMap(road, MapUINormal.Instance!, b => box = b);
        Assert.Equal(["in_1_A", "in_1", "in_0"], box!._worldMapPoints.Select(p => p.animName));
        yield return road.Until("the icons take taps again", () => !box._isPlayAnim, 240);
        Assert.Equal(["UI/WorldMap/House", "UI/WorldMap/Island", "UI/WorldMap/Downtown/Locked"], Pictures(box));
        yield return ChangeMap(road, box, 1, MapType.Island);
        yield return road.Until("the Island's areas loaded", () => IslandLoaded, 900);

        int stars = Game.User!.StarInfo.Star;
        var spoken = new List<string>();
        IEnumerator SandcastleLine(int line)
        {
            spoken.Add(DialoguePanel.instance!.Item!.id);
            yield return DialogueStage.CheckCovered(road, $"the sandcastle's line {line}");
            yield return road.Shot("island-road", $"sandcastle-line-{line}");
        }
        yield return BuildRoad.Build(road, IslandFirstTask, SandcastleLine);
        Assert.Equal(["CU_IMEntranceExamineSandCastle_1", "CU_IMEntranceExamineSandCastle_2", "CU_IMEntranceExamineSandCastle_3", "CU_IMEntranceExamineSandCastle_4", "CU_IMEntranceExamineSandCastle_5"], spoken);
        Assert.Equal(stars - TaskConfig.Current.GetItem(IslandFirstTask)!.starCost, Game.User!.StarInfo.Star);
        Assert.Equal(QDRuna.Home.TaskStatus.Active, Game.User.GetTaskInfo("T_IMEntranceInvestigateMysteriousFigure").Status);
        yield return road.Until("the built sandcastle wears its first look", () => GameObject.FindObjectOfType<IslandMapWishingTree>()?.CurrentSkinIndex == 1, 600);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island after its first build", () => MapHud.Free);
        yield return road.Shot("island-road", "built");
    }

    [Fact]
    public void A_player_at_the_houses_end_sails_to_the_island_changes_map_on_the_world_map_and_builds_its_first_task()
        => ShippedProgram.RunRoad("island-road", Road, 10000, beforeBoot: BuildRoad.BundlesDownloaded);

    /// <summary>
    /// The saved player has built every task of the House and the Island and the flight that opens Downtown, and stands
    /// on the Island: the world map shows Downtown open, its icon takes the player there through the map-switch
    /// animation, and the player builds Downtown's first task by pointer.
    /// </summary>
    static IEnumerator DowntownRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Assert.Equal(MapType.Downtown, Game.User!.CurrentTopMap());
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the saved player starts on the Island", () => IslandLoaded, 1800);
        yield return ShippedProgram.ContinueThroughPopups(road, "the Island's buttons", () => MapHud.Free && MapUINormal.Instance is { } n && n.IsActive());

        var box = (WorldMapBox?)null;
        yield return HomeOverlaysWindowTests.OpenWorldMap(road, MapUINormal.Instance!, b => box = b);
        Assert.Equal(["in_1", "in_1_A", "in_1"], box!._worldMapPoints.Select(p => p.animName));
        yield return road.Until("the icons take taps", () => !box._isPlayAnim, 240);
        Assert.Equal(["UI/WorldMap/House", "UI/WorldMap/Island", "UI/WorldMap/Downtown"], Pictures(box));
        yield return road.Shot("downtown-road", "world-map");
        yield return ChangeMap(road, box, 2, MapType.Downtown);
        yield return road.Until("Downtown's areas loaded", () => Loaded(MapType.Downtown), 900);
        yield return ShippedProgram.ContinueThroughPopups(road, "Downtown's buttons", () => MapHud.Free && MapUINormal.Instance is { } n && n.IsActive());
        yield return road.Shot("downtown-road", "downtown");

        int stars = Game.User!.StarInfo.Star;
        yield return BuildRoad.Build(road, DowntownFirstTask);
        Assert.Equal(stars - TaskConfig.Current.GetItem(DowntownFirstTask)!.starCost, Game.User!.StarInfo.Star);
        Assert.Equal(QDRuna.Home.TaskStatus.Active, Game.User.GetTaskInfo("T_DMayorsOfficeP1MeetTheMayor").Status);
        yield return road.Until("the built welcome sign wears its first look", () => GameObject.FindObjectOfType<DowntownMapWishingTree>()?.CurrentSkinIndex == 1, 600);
        yield return ShippedProgram.ContinueThroughPopups(road, "Downtown after its first build", () => MapHud.Free);
        yield return road.Shot("downtown-road", "built");
    }

    [Fact]
    public void A_player_at_the_islands_end_goes_to_downtown_through_the_world_map_and_builds_its_first_task()
        => ShippedProgram.RunRoad("downtown-road", DowntownRoad, 10000, beforeBoot: BuildRoad.BundlesDownloaded, afterBoot: _ => SavedAtTheIslandsEnd());

    /// <summary>Once the save is loaded: every House and Island task and the flight to Downtown built, the player on the Island.</summary>
    static void SavedAtTheIslandsEnd() => Game.LaunchComplete += () =>
    {
        QDRuna.DevTools.MapJump.Apply(Game.User!, MapType.Downtown);
        Game.User!.CurrentMap = MapType.Island;
    };
}
