/*
 * Checks how the area table is ordered, opened and tied to asset bundles. AreaTableTests mostly
 * writes small task and area tables through Load and reads the results back from
 * AreaConfig.Current, changing task statuses on a user to open and finish areas. AreaAssetTests
 * uses the shipped content instead, because it needs a real bundle manifest to tell which areas
 * still lack assets. Each test that reads a table keeps its own ConfigRuntime alive for its whole
 * length.
 */
using Game.Tests.App;
using Game.Tests.Data;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

public class AreaTableTests
{
    // Opening order: Entrance (0), Hall (1), LivingRoom (2) and Attic (2, later in the table), then the island's Beach (0).
    const string Areas = """
        {"AreaConfig": {
          "LivingRoom": {"intId": 3, "active": "T1", "order": 2, "finish": ["T2"], "mapType": "House"},
          "Attic": {"intId": 4, "active": "PendingEditing", "order": 2, "mapType": "House"},
          "Entrance": {"intId": 1, "order": 0, "mapType": "House", "areaCompleteIcon": "EntranceDone"},
          "Hall": {"intId": 2, "active": "T1", "order": 1, "mapType": "House"},
          "Beach": {"intId": 9, "order": 0, "mapType": "Island"}
        }}
        """;

    /// <summary>
    /// T2 and T3 both follow T1. In the area table T1 opens Hall and LivingRoom, and T2 finishes
    /// LivingRoom.
    /// </summary>
    internal const string Tasks = """{"TaskConfig": {"T1": {"active": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": [], "buildCharactors": []}, "T2": {"active": ["T1"], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": [], "buildCharactors": []}, "T3": {"active": ["T1"], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": [], "buildCharactors": []}}}""";

    /// <summary>
    /// Each table is written before its Init, which reads it, and the tasks go in ahead of the
    /// areas that name them.
    /// </summary>
    static AreaConfig Load(ConfigRuntime rt)
    {
        rt.WriteTable("TaskConfig", Tasks);
        TaskConfig.Current.Init(false);
        rt.WriteTable("AreaConfig", Areas);
        AreaConfig.Current.Init(false);
        return AreaConfig.Current;
    }

    [Fact]
    public void Areas_sort_by_order_keeping_table_order_for_equal_orders_and_each_map_opens_at_its_smallest_order()
    {
        using var rt = new ConfigRuntime();
        var areas = Load(rt);
        Assert.Equal(["Entrance", "Beach", "Hall", "LivingRoom", "Attic"], areas.items.Select(a => a.id));
        // The index counts through the joined list of both maps, not within a map: Beach has 1 and
        // Hall 2, though Hall is the second area of its house.
        Assert.Equal([0, 1, 2, 3, 4], areas.items.Select(a => a.listIndex));
        Assert.Equal(["House", "Island"], areas.maps);
        Assert.Equal(["Entrance", "Hall", "LivingRoom", "Attic"], areas.mapDic["House"].Select(a => a.id));
        Assert.True(areas.IsEntrance(areas.GetItem("Entrance")));
        Assert.True(areas.IsEntrance(areas.GetItem("Beach")));
        Assert.False(areas.IsEntrance(areas.GetItem("Hall")));
        // Hall shares T1 with LivingRoom; the area asked about is left out of its own answer, and
        // an unknown id gives an empty result.
        Assert.Equal(["Hall"], areas.GetSameActiveTaskAreas("LivingRoom").Select(a => a.id));
        Assert.Empty(areas.GetSameActiveTaskAreas("Nowhere"));
        // The icon's file name comes from the row's areaCompleteIcon and its folder from the
        // argument, while the unlock path uses the area id for both folder and prefab.
        Assert.Equal("Assets/Art/AbResources/KelUI/TaskIcons/Entrance/EntranceDone.png", areas.GetItem("Entrance")!.GetAreaCompleteIconPath("Entrance"));
        Assert.Equal("Assets/Art/AbResources/KelEnv/Areas/HallPrefab/HallPrefab.prefab", areas.GetItem("Hall")!.UnlockResourcePath());
    }

    [Fact]
    public void An_area_opens_with_its_task_never_when_pending_editing_and_is_finished_without_finish_tasks()
    {
        using var rt = new ConfigRuntime();
        var areas = Load(rt);
        var user = HomeDataRuntime.NewUser(false);
        var entrance = areas.GetItem("Entrance")!;
        var living = areas.GetItem("LivingRoom")!;
        var attic = areas.GetItem("Attic")!;
        user.GetTaskInfo("T1").Status = TaskStatus.Unactive;
        // Entrance names neither an opening nor a finishing task, so it is open and finished at
        // once, even with T1 inactive.
        Assert.True(entrance.IsActive(user) && entrance.IsFinished(user));
        Assert.False(living.IsActive(user) || living.IsFinished(user));
        user.GetTaskInfo("T1").Status = TaskStatus.Active;
        Assert.True(living.IsActive(user));
        user.GetTaskInfo("T2").Status = TaskStatus.Finish;
        Assert.True(living.IsFinished(user));

        // Adding this component switches map editor play on. Hall then opens although T1 is set
        // back to inactive, while Attic stays shut because PendingEditing outranks the editor.
        var editor = new GameObject("MapEditor").AddComponent<MapEditorManager>();
        Assert.True(MapEditorManager.BeMapEditorPlay);
        Assert.False(attic.IsActive(user));
        user.GetTaskInfo("T1").Status = TaskStatus.Unactive;
        Assert.True(areas.GetItem("Hall")!.IsActive(user));
        // BeMapEditorPlay is static, so the editor object is removed at once rather than left to
        // outlive the test.
        EngineObject.DestroyImmediate(editor.GameObject);
    }

    [Fact]
    public void Area_bundles_come_from_the_bundle_table_unless_every_bundle_ships()
    {
        using var rt = new ConfigRuntime();
        var areas = Load(rt);
        var entrance = areas.GetItem("Entrance")!;
        // The area's own prefab bundle comes first, followed by the bundles listed for it. Hall
        // has no such list and gets nothing, not even its prefab's bundle.
        Assert.Equal(["entranceprefab.ab", "c1.ab", "c3.ab", "c4.ab", "c5.ab", "c7.ab", "c11.ab", "c20.ab"], entrance.UnLockOtherResourceAbNames());
        Assert.Empty(areas.GetItem("Hall")!.UnLockOtherResourceAbNames());
        // The flag is read on each call: the entrance that has just named eight bundles now names
        // none.
        GameBaseInit.Instance!.hasAllBundle = true;
        Assert.Empty(entrance.UnLockOtherResourceAbNames());

        Assert.Empty(AreaConfig.GetAllNeedRoomAbs(MapType.House));
        Assert.Empty(AreaConfig.GetAllNeedRoomAbs("Nowhere"));
        Assert.Equal(["sittingroomprefab.ab"], AreaConfig.GetAllNeedRoomAbs("SittingRoom"));
        // The room's own prefab bundle is put in front of the listed ones without removing
        // repeats, so fourareasprefab.ab appears twice. Callers must cope with duplicates.
        Assert.Equal(["fourareasprefab.ab", "env_house_common.ab", "fourareasprefab.ab"], AreaConfig.GetAllNeedRoomAbs("FourAreas"));
        // Asking must not write into the shared table: SittingRoom was answered with one bundle,
        // yet its stored entry is still empty, and the unknown room has not been added as a key.
        Assert.Empty(RoomAbInfo.roomAbs["SittingRoom"]);
        Assert.False(RoomAbInfo.roomAbs.ContainsKey("Nowhere"));
        Assert.False(areas.IsFrontAssetsMissing(null));
    }

    [Theory]
    [InlineData("Island", MapType.Island)]
    [InlineData("House", MapType.House)]
    [InlineData("Nope", MapType.InValid)]
    [InlineData("", MapType.InValid)]
    public void Map_names_parse_to_map_types_and_unknown_names_are_invalid(string name, MapType expected)
        => Assert.Equal(expected, MapConfig.Str2MapType(name));

    [Fact]
    public void Activity_maps_are_the_beach_the_halloween_map_and_the_decoration_houses()
    {
        using var rt = new ConfigRuntime();
        Assert.True(AreaConfig.IsActivityMap(MapType.BeachParty) && AreaConfig.IsActivityMap(MapType.Halloween));
        Assert.True(AreaConfig.IsNormalMap(MapType.House));
        // Registration is what makes house1 a decoration map, and thereby an activity map; Island
        // is not registered and does not count as one.
        QDRuna.Activities.TimeLimitedDecorHouseUserDataModel.RegisterActivityHouse(MapType.house1);
        Assert.True(AreaConfig.IsTimeLimitedDecorMap(MapType.house1) && AreaConfig.IsActivityMap(MapType.house1));
        Assert.False(AreaConfig.IsTimeLimitedDecorMap(MapType.Island));
    }
}

public class AreaAssetTests
{
    [Fact]
    public void Only_earlier_areas_of_the_same_map_with_missing_bundles_hold_an_area_back()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var areas = AreaConfig.Current;
        areas.Init(false);
        var manager = AssetBundleManager.Instance!;
        manager.Init("d", "d");
        // Reading the manifest and its dependencies takes several frames, so the runtime is
        // stepped until both are in. The limit of 50 keeps a load that never completes from
        // hanging the test.
        for (int i = 0; i < 50 && !manager.isDependenciesRead; i++) rt.Runtime.Step(1.0 / 60);
        Assert.True(manager.isManifestRead);

        var entrance = areas.GetItem("Entrance")!;
        Assert.True(entrance.HasUnlockMissingAsset(), "the entrance's bundles are only on the content server");
        // An area's own missing bundles do not hold it back: Entrance lacks some, but nothing
        // comes before it. LivingRoom has earlier house areas with missing bundles, and
        // IslandBeach is untouched by them because it lies on another map.
        Assert.False(areas.IsFrontAssetsMissing(entrance));
        Assert.True(areas.IsFrontAssetsMissing(areas.GetItem("LivingRoom")));
        Assert.False(areas.IsFrontAssetsMissing(areas.GetItem("IslandBeach")));
    }
}
