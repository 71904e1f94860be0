using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Animation;
using Platform.Storage;
using QDRuna.App;
using QDRuna.Home;

namespace Home.Bench;

/// <summary>
/// One steady frame of the map's ambient life with the shipped models: 20 walkers on long street paths with a
/// corner each, a pedestrian square of 10 walking at once and 4 cars on two roads round a corner. A controller
/// that has ended is started again after the frame, as its manager would. The goal is zero bytes allocated per
/// steady frame.
/// </summary>
[MemoryDiagnoser]
public class AmbientLifeBenchmark
{
    static readonly string[] Walkers = ["TownBaker", "TownPostman", "TownGardener"];
    static readonly string[] Cars = ["TownCarRed", "TownCarBlue"];

    Runtime runtime = null!;
    string folder = null!;
    readonly List<(MapNPCController Path, MapNPCObject Walker)> walks = [];
    readonly List<(MapCarController Lane, GameObject Car)> drives = [];

    static Transform Node(Transform? parent, string name, Vector3 position)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, false);
        node.Position = position;
        return node;
    }

    static T Path<T>(string name, params Vector3[] points) where T : Behaviour, new()
    {
        var holder = Node(null, name, Vector3.Zero);
        for (int i = 0; i < points.Length; i++) Node(holder, "P" + i, points[i]);
        return holder.GameObject.AddComponent<T>();
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ambient-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = StoragePaths.FindContentDirectory()! });
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        for (int i = 0; i < 20; i++)
        {
            var path = Path<MapNPCController>("Street" + i, new(-40, i, 0), new(0, i + 0.5f, 0), new(40, i, 0));
            (path.moveSpeed, path.moveAnimName) = (0.8f, "walk");
            path.AutoAddPathPoints();
            var walker = MapAutoDownloadObjManagerBase.InstanceObj(Walkers[i % Walkers.Length])!.GetComponent<MapNPCObject>()!;
            walks.Add((path, walker));
        }
        for (int i = 0; i < 4; i++)
        {
            var lane = Path<MapCarController>("Lane" + i, new(-60, 30 + i, 0), new(0, 30 + i, 0), new(0, 90, 0));
            lane.moveSpeed = 3;
            lane.AutoAddPathPoints();
            drives.Add((lane, MapAutoDownloadObjManagerBase.InstanceObj(Cars[i % Cars.Length])!));
        }
        var square = new GameObject("Square");
        square.SetActive(false);
        var points = Node(square.Transform, PedestrianArea.PointsName, Vector3.Zero);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++) Node(points, $"{r}_{c}", new Vector3(60 + 3 * c, 3 * r, 0));
        var area = square.AddComponent<PedestrianArea>();
        (area._pedestrianNames, area._maxNum) = (PedestrianModels(10), 10);
        square.SetActive(true);
        runtime.RunFrames(1, 0.02);
        // The bench has no bundle manifest, so the area cannot see its models' bundles arrive: it starts at once.
        if (!area.HasInit) area.Init();
        RestartEnded();
        runtime.RunFrames(20, 0.02);
    }

    /// <summary>Pedestrian models of their own names (an area makes one per name) with the shipped skeletons.</summary>
    string[] PedestrianModels(int count)
    {
        var names = Enumerable.Range(0, count).Select(i => "BenchPedestrian" + i).ToArray();
        foreach (var (i, name) in names.Index())
            runtime.Templates.Register(string.Format(MapAutoDownloadObjManagerBase.ModelTemplateFormat, name), () =>
            {
                var model = new GameObject(name);
                foreach (var side in new[] { PedestrianObject2D.DownName, PedestrianObject2D.UpName })
                {
                    var skeleton = Node(model.Transform, side, Vector3.Zero).GameObject.AddComponent<SkeletonAnimation>();
                    (skeleton.SkeletonDataName, skeleton.AnimationName, skeleton.Loop) = (i % 2 == 0 ? "Townsfolk/TownJogger" : "Townsfolk/TownShopper", "walk", true);
                }
                model.AddComponent<PedestrianObject2D>().moveSpeed = 1.1f;
                return model;
            });
        return names;
    }

    void RestartEnded()
    {
        foreach (var (path, walker) in walks)
            if (path.CurrentState == MapNPCController.ActionState.Hide) path.StartMove(walker, null);
        foreach (var (lane, car) in drives)
            if (lane.CurrentState == MapCarController.ActionState.Hide) lane.StartMove(car, null);
    }

    [Benchmark]
    public void Frame()
    {
        runtime.Step(0.02f);
        RestartEnded();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
