/*
 * Builds a small home on disk and opens a game runtime over it, so that data tests run against
 * real config files. The constructor writes six JSON tables under a temporary content folder,
 * starts the runtime on that folder with a manual clock, and then initialises the task, area, skin
 * and map object configs. That order matters, because the tables have to be on disk before the
 * runtime and the configs use them. Tests take users from NewUser and move time through Clock.
 * Dispose closes the runtime and then removes the folder.
 */
using Platform;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Data;

/// <summary>
/// A runtime with a manual clock over a temporary content folder holding a small home: two areas with tasks,
/// skins that share artwork, a skin group, map objects, and the user model's tables.
/// </summary>
public sealed class HomeDataRuntime : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The random part of the name gives each instance its own folder, so tests running side by
    /// side do not overwrite each other's tables.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "home-data-tests-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public ManualClock Clock { get; } = new(Start);

    /// <summary>
    /// Whole seconds since the Unix epoch, with any fraction cut off by the cast. It follows the
    /// manual clock: right after construction it is 1740830400.
    /// </summary>
    public long Now => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// The argument is pasted unquoted into the group table as its index value, so it has to be
    /// valid JSON. Null writes a group table without any group.
    /// </summary>
    public HomeDataRuntime(string? skinGroupIndexes = "[1,2,3]")
    {
        string content = Path.Combine(root, "content");
        // The tasks form one chain through their active lists: T_EntranceA, T_EntranceB,
        // T_LivingRoomUnlock, T_RoomA, T_RoomB. The third one is also what the Room area names as
        // its active task, and T_EntranceB alone has a build time, 300.
        WriteTable(content, "TaskConfig", """
        {"TaskConfig": {
          "T_EntranceA": {"intID": 1001, "active": [], "star": 1, "buildTime": 0, "areaId": "Entrance", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
          "T_EntranceB": {"intID": 1012, "active": ["T_EntranceA"], "star": 2, "buildTime": 300, "areaId": "Entrance", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
          "T_LivingRoomUnlock": {"intID": 1020, "active": ["T_EntranceB"], "star": 3, "buildTime": 0, "areaId": "Entrance", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
          "T_RoomA": {"intID": 2001, "active": ["T_LivingRoomUnlock"], "star": 2, "buildTime": 0, "areaId": "Room", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
          "T_RoomB": {"intID": 2002, "active": ["T_RoomA"], "star": 2, "buildTime": 0, "areaId": "Room", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []}
        }}
        """);
        WriteTable(content, "AreaConfig", """
        {"AreaConfig": {
          "Entrance": {"intId": 1, "active": "", "order": 0, "mapType": "House"},
          "Room": {"intId": 2, "active": "T_LivingRoomUnlock", "order": 1, "mapType": "House"}
        }}
        """);
        // Sofa and Sofa2 are separate skins with one SkinInfoId, SofaSet, which is how two skins
        // come to share artwork. Gate has a set of its own.
        WriteTable(content, "SkinConfig", """
        {"SkinConfig": {
          "Sofa": {"objs": ["SofaObj"], "SkinInfoId": "SofaSet", "intID": 1203, "areaId": "Room", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
          "Sofa2": {"objs": ["Sofa2Obj"], "SkinInfoId": "SofaSet", "intID": 1204, "areaId": "Room", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
          "Gate": {"objs": ["GateObj"], "SkinInfoId": "GateSet", "intID": 1101, "areaId": "Entrance", "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []}
        }}
        """);
        // Writes indexes 0 to 3 for both sets, eight entries in all, keyed s0 to s3 for SofaSet
        // and g0 to g3 for GateSet.
        string variants = string.Join(",", Enumerable.Range(0, 4).Select(i =>
            $"\"s{i}\":{{\"id\":\"SofaSet\",\"index\":{i},\"unlockByVisit\":1,\"cutscene\":[]}},\"g{i}\":{{\"id\":\"GateSet\",\"index\":{i},\"unlockByVisit\":1,\"cutscene\":[]}}"));
        WriteTable(content, "SkinInfoConfig", $"{{\"SkinInfoConfig\":{{{variants}}}}}");
        WriteTable(content, "SkinGroupConfig", skinGroupIndexes == null ? "{\"SkinGroupConfig\":{}}"
            : $"{{\"SkinGroupConfig\":{{\"7\":{{\"index\":{skinGroupIndexes},\"skinIds\":[\"Sofa\",\"Sofa2\",\"Gate\"],\"mutex\":[]}}}}}}");
        WriteTable(content, "ObjectConfig", """
        {"ObjectConfig": {
          "SofaObj": {"active": [], "areaId": "Room", "skinId": "Sofa"},
          "Sofa2Obj": {"active": [], "areaId": "Room", "skinId": "Sofa2"},
          "GateObj": {"active": [], "areaId": "Entrance", "skinId": "Gate"}
        }}
        """);
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = content, Clock = Clock });
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        SkinConfig.Current.Init(false);
        MapObjectConfig.Current.Init(false);
    }

    static void WriteTable(string content, string name, string json)
    {
        string path = Path.Combine(content, "Resources", "GameConfig", name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public static UserModel NewUser(bool current = true) => UserModel.Create(current, null, UserDataDeserializeType.Local);

    public void Dispose()
    {
        // The runtime is closed first so that it no longer works in the folder being deleted. An
        // IOException during the delete only leaves a temporary folder behind and does not fail
        // the test.
        runtime.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
