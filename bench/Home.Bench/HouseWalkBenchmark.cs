using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Animation;
using Platform.Navigation;
using Platform.Rendering;
using Platform.Storage;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Home.Bench;

/// <summary>
/// One steady frame of the four House characters walking the shipped House ground with their shipped animators:
/// each walks back and forth between a garden place and a porch place over the porch steps, so the frame holds
/// steering, posture checks, stairs and the agents' moves. The goal is zero bytes allocated per steady frame.
/// </summary>
[MemoryDiagnoser]
public class HouseWalkBenchmark
{
    static readonly (string Id, Vector3 Garden, Vector3 Porch)[] Walks =
    [
        ("C1", new(-1.0f, -6.4f, 0), new(1.0f, -2.6f, -0.8f)),
        ("C2", new(1.2f, -6.8f, 0), new(-1.2f, -2.4f, -0.8f)),
        ("C4", new(-0.4f, -5.6f, 0), new(2.8f, -2.2f, -0.8f)),
        ("C9", new(0.6f, -6.0f, 0), new(-2.8f, -2.8f, -0.8f)),
    ];

    Runtime runtime = null!;
    string folder = null!;
    readonly List<MapRoleObject> roles = [];
    /// <summary>Each character's arrival callback, made once so the bench's own walks allocate nothing.</summary>
    readonly List<Action> arrivals = [];

    /// <summary>Steps the characters as the map manager does, once per frame.</summary>
    sealed class Stepper : Behaviour
    {
        public List<MapRoleObject> roles = [];

        protected override void Update()
        {
            foreach (var role in roles) role.Step();
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "home-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = StoragePaths.FindContentDirectory()! });
        runtime.Screen.SetSize(1280, 720);
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        TaskConfig.Current.Init(false);
        MapObjectConfig.Current.Init(false);
        AllMapPointConfig.Current.Init();
        CharactorConfig.Current.Init(false);
        CharactorMoveAnimConfig.Current.Init();
        PointRoomLockConfig.Current.ReadJson();
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        NavMesh.Add(NavMesh.Load("Navigation/House") ?? throw new InvalidOperationException("no House ground"));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, -4, -10);
        camera.OrthographicSize = 7;
        new GameObject("KelEnvController").AddComponent<KelEnvController>();
        var map = new GameObject("KelEnv").AddComponent<MapManager>();
        map.User = user;
        foreach (var (id, garden, porch) in Walks)
        {
            var go = new GameObject(id);
            go.Transform.Position = garden;
            var agent = go.AddComponent<NavMeshAgent>();
            agent.StoppingDistance = 0.1f;
            go.AddComponent<Animator>().RuntimeController = AnimatorControllers.Load(id == "C1" ? "C1" : "MapRole");
            var figure = new GameObject(RoleBase.FigureName);
            figure.Transform.SetParent(go.Transform, false);
            new GameObject("Body").Transform.SetParent(figure.Transform, false);
            var role = go.AddComponent<MapRoleObject>();
            map.LoadDataOfGameObject(go, false);
            roles.Add(role);
            arrivals.Add(() => role.endSetDestinationType = true);
            role.MoveTo(porch, Quaternion.Identity, arrivals[^1]);
        }
        new GameObject("Stepper").AddComponent<Stepper>().roles = roles;
        // Let the walks start and the per-frame lists settle.
        runtime.RunFrames(20, 0.02);
    }

    [Benchmark]
    public void Frame()
    {
        runtime.Step(0.02f);
        for (int i = 0; i < roles.Count; i++)
        {
            var role = roles[i];
            if (role.roleState != RoleState.Idle) continue;
            var (_, garden, porch) = Walks[i];
            bool atGarden = Vector3.Distance(role.Transform.Position, garden) < 0.5f;
            role.MoveTo(atGarden ? porch : garden, Quaternion.Identity, arrivals[i]);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
