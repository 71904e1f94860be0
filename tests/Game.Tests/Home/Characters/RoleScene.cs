/*
 * Builds the small world the character tests run in: config tables, a user, a walkable square,
 * postures, a camera and a map manager. The constructor writes the tables first and then has the
 * config singletons read them, so a table has to be in place before its Init or ReadJson call. A
 * test then adds characters with Role and points with Points, calls Start where it needs the map
 * running, and advances time with Frames or Until. ConfigRuntime underlies all of it and is
 * disposed with the scene.
 */
using System.Numerics;
using System.Text.Json;
using Game.Tests.App;
using Platform;
using Platform.Animation;
using Platform.Navigation;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>
/// A map manager over a flat walkable square of 16 × 16 units on the x-y plane under a camera that sees x and y
/// from −5 to 5 (so x 6 lies at viewport x 1.1), with characters "C1" (walks 1.5, runs 3) and "C2" (walks 1), their
/// postures and the tasks "tB" and "tZ"; stepped at 50 frames a second.
/// </summary>
public sealed class RoleScene : IDisposable
{
    public const double Step = 0.02;

    readonly ConfigRuntime rt = new();
    public readonly MapManager map;
    public readonly UserModel user;
    public readonly KelEnvController home;

    public RoleScene(string points = "{}", string roomLocks = "{}")
    {
        // The screen is square, so the camera's orthographic size of 5, a half height, gives a
        // half width of 5 as well. The tests' on-screen and off-screen positions depend on this.
        rt.Runtime.Screen.SetSize(1000, 1000);
        // The characters' picture skeleton, which a picture bubble's picture must be in.
        foreach (var shipped in new[] { "Templates/Art/AbResources/KelUI/Character/Interactive/Spine.json", "Skeletons/RoleThoughts.json" })
        {
            // The copy keeps the relative path below the runtime's content directory, and its
            // folders are created first because File.Copy does not create them.
            var to = Path.Combine(rt.ContentDirectory, shipped);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, shipped), to);
        }
        rt.WriteTable("TaskConfig", "{\"TaskConfig\":{\"tB\":" + TaskTableRuntime.Row("\"intID\": 1, \"active\": [], \"star\": 1, \"areaId\": \"Hall\"")
            + ",\"tZ\":" + TaskTableRuntime.Row("\"intID\": 2, \"active\": [], \"star\": 1, \"areaId\": \"Hall\"") + "}}");
        rt.WriteTable("AreaConfig", "{\"AreaConfig\":{\"Hall\":{\"order\":0,\"mapType\":\"House\"}}}");
        rt.WriteTable("ObjectConfig", "{\"ObjectConfig\":{" + string.Join(",", new[] { "C1", "C2" }.Select(id =>
            $"\"{id}\":{{\"active\":[],\"show\":[],\"hide\":[],\"clickPoint\":[],\"areaId\":\"Hall\"}}")) + "}}");
        rt.WriteTable("CharactorConfig", """{"CharactorConfig":{"C1":{"defaultWalk":"Walk","walkStartTasks":[],"walkEndTasks":[],"walks":[]},"C2":{"defaultWalk":"Walk","walkStartTasks":[],"walkEndTasks":[],"walks":[]}}}""");
        // Speeds are written in hundredths of a unit per second: C1's walkSpeed of 150 is the 1.5
        // the walking tests expect. C2 has a runSpeed of 0 and an empty runAnim.
        rt.WriteTable("CharactorMoveAnimConfig", """
            {"CharactorMoveAnimConfig":{
              "1":{"id":"C1","defaultSpeed":100,"walkSpeed":150,"walkAnim":"Walk","runSpeed":300,"runAnim":"Run","DescendStairsAction":"StairsDown","ClimbStairsAction":"StairsUp"},
              "2":{"id":"C2","defaultSpeed":100,"walkSpeed":100,"walkAnim":"Walk","runSpeed":0,"runAnim":"","DescendStairsAction":"","ClimbStairsAction":""}}}
            """);
        rt.WriteTable("AllMapPointConfig", points);
        rt.WriteTable("PointRoomLockConfig", roomLocks);
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        MapObjectConfig.Current.Init(false);
        AllMapPointConfig.Current.Init();
        CharactorConfig.Current.Init(false);
        CharactorMoveAnimConfig.Current.Init();
        PointRoomLockConfig.Current.ReadJson();
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        // The same user object goes to the game manager here and to the map below, so a task
        // finished through Finish is seen from both.
        GameManager.Instance!.User = user;
        // The square runs from -8 to 8 on both axes; with cells of 0.25 that is 64 cells a side.
        using (var ground = JsonDocument.Parse("""{"plane":"xy","cellSize":0.25,"areas":[{"points":[[-8,-8],[8,-8],[8,8],[-8,8]]}]}"""))
            NavMesh.Add(NavMeshData.FromJson("flat", ground.RootElement));
        AnimatorControllers.Register(Postures());
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 5;
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        home.Status = KelEnvStatus.Normal;
        map = new GameObject("KelEnv").AddComponent<MapManager>();
        map.User = user;
    }

    static AnimatorControllerData Postures()
    {
        // Posture names used by the tables above and by the tests must appear in this list: Walk,
        // Run and the stairs actions come from the move table, and Look from IdleRows.
        var states = new[] { "Idle", "Stand", "Walk", "Run", "StairsUp", "StairsDown", "Look" };
        // Each clip holds localScale.z at 1 from 0 to 0.5 s and loops, so a posture has a length
        // and can be asked for by name but changes nothing visible.
        var clips = string.Join(",", states.Select(s => $"\"{s}\":{{\"length\":0.5,\"loop\":true,\"curves\":[{{\"path\":\"\",\"property\":\"localScale.z\",\"keys\":[[0,1],[0.5,1]]}}]}}"));
        var list = string.Join(",", states.Select(s => $"{{\"name\":\"{s}\",\"clip\":\"{s}\"}}"));
        using var doc = JsonDocument.Parse($"{{\"clips\":{{{clips}}},\"layers\":[{{\"name\":\"Base Layer\",\"default\":\"Stand\",\"states\":[{list}],\"transitions\":[]}}]}}");
        return AnimatorJson.Read("RoleScene", doc.RootElement);
    }

    /// <summary>A character on the map at a place, with its agent (stopping distance 0.1) and postures.</summary>
    public MapRoleObject Role(string id, Vector3 at)
    {
        // The place, agent, animator and figure child are set up before the role component is
        // added and the object is handed to the map, so both find the character complete.
        var go = new GameObject(id);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = 0.1f;
        go.AddComponent<Animator>().RuntimeController = AnimatorControllers.Load("RoleScene");
        new GameObject(RoleBase.FigureName).Transform.SetParent(go.Transform, false);
        var role = go.AddComponent<MapRoleObject>();
        map.LoadDataOfGameObject(go, false);
        return role;
    }

    /// <summary>Points of a character at places, registered on the map (each needs its row in the point table).</summary>
    public MapPoint[] Points(string character, params (string Id, Vector3 At)[] points)
    {
        var holder = new GameObject("Points" + character + points.Length);
        var made = points.Select(p =>
        {
            var point = new GameObject(p.Id).AddComponent<MapPoint>();
            point.Transform.SetParent(holder.Transform, false);
            // The holder stays at the origin, so the places given by a test are world positions on
            // the square.
            point.Transform.Position = p.At;
            point.id = p.Id;
            point.charactorIds = [character];
            return point;
        }).ToArray();
        // Loading the holder once registers all the points beneath it, so ids and owners have to
        // be filled in before this call.
        map.LoadDataOfGameObject(holder, false);
        return made;
    }

    public void Start() => map.Init();

    /// <summary>A cutscene template under the content's "Cutscenes/".</summary>
    public void WriteCutscene(string name, string json)
    {
        // CreateDirectory also returns a folder that already exists, so several templates can be
        // written in turn; a second one of the same name replaces the first.
        var folder = Directory.CreateDirectory(Path.Combine(rt.ContentDirectory, "Cutscenes"));
        File.WriteAllText(Path.Combine(folder.FullName, name + ".json"), json);
    }

    public void Finish(string task) => user.GetTaskInfo(task).Status = QDRuna.Home.TaskStatus.Finish;

    public void Frames(int n) => rt.Runtime.RunFrames(n, Step);

    /// <summary>Runs frames until the condition holds (at most <paramref name="limit"/>); the frames it took.</summary>
    public int Until(Func<bool> done, int limit = 2000)
    {
        // The condition is tested before a frame is run, so one that already holds returns 0 and
        // leaves time untouched. It runs once per frame, which lets callers measure or assert
        // inside it. The default limit of 2000 frames is 40 seconds of scene time.
        for (int i = 0; i < limit; i++)
        {
            if (done()) return i;
            Frames(1);
        }
        throw new Xunit.Sdk.XunitException("the condition did not hold in time");
    }

    /// <summary>
    /// One row ("A", "C1", 1) becomes {"A":{"obj":"C1","type":0,"order":1,"sAction":["Look"]}}, and
    /// no rows give {}. Ids are put into the JSON unescaped, so they must not contain quotes.
    /// </summary>
    public static string IdleRows(params (string Id, string Obj, int Order)[] rows)
        => "{" + string.Join(",", rows.Select(r => $"\"{r.Id}\":{{\"obj\":\"{r.Obj}\",\"type\":0,\"order\":{r.Order},\"sAction\":[\"Look\"]}}")) + "}";

    public void Dispose() => rt.Dispose();
}
