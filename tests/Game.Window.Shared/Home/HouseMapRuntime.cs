using Game.Tests.App;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>
/// The shipped tables and templates with the player's user model in the game manager, and the House map
/// template loaded by its map manager's routine on a fixed step and a fake real-time clock that advances by
/// <see cref="ClockStep"/> each time it is read. The bundle manifests are read; the bundles count as present
/// (the start-up switch that says every bundle ships) unless the test asks for the download road.
/// </summary>
public sealed class HouseMapRuntime : IDisposable
{
    public const string KelEnvPath = "Assets/Art/AbResources/KelEnv/Default/HouseDefault/KelEnv.prefab";
    public const double FrameStep = 1.0 / 50;

    readonly ConfigRuntime config = new(shippedContent: true);
    double clock;

    public double ClockStep = 0.03;
    public Runtime Runtime => config.Runtime;
    public UserModel User { get; }
    public MapManager? Map { get; private set; }
    public readonly List<float> Progress = [];
    public int Finished;
    public int LoadFrames;

    public HouseMapRuntime(params string[] finishedTasks) : this(true, finishedTasks) { }

    public HouseMapRuntime(bool allBundles, params string[] finishedTasks)
    {
        bool loaded = false;
        config.Config.LoadComplete += () => loaded = true;
        config.Config.Load();
        for (int i = 0; i < 120 && !loaded; i++) Runtime.RunFrames(1, FrameStep);
        GameBaseInit.Instance!.hasAllBundle = allBundles;
        var bundles = AssetBundleManager.Instance!;
        bundles.Init("d", "d", "http://127.0.0.1:9/");
        for (int i = 0; i < 60 && !bundles.isDependenciesRead; i++) Runtime.RunFrames(1, FrameStep);
        User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        foreach (var task in finishedTasks) User.GetTaskInfo(task).Status = TaskStatus.Finish;
        GameManager.Instance!.User = User;
    }

    /// <summary>The map template, not yet loaded.</summary>
    public MapManager Instantiate()
    {
        var root = AssetUtility.InstantiatePrefab(KelEnvPath)!;
        Map = root.GetComponent<MapManager>()!;
        Map.RealtimeClock = () => clock += ClockStep;
        return Map;
    }

    /// <summary>Runs the loading routine to its end (at most 200 frames) and returns the frames it took.</summary>
    public MapManager Load(UserModel? shown = null, bool init = true)
    {
        var map = Map ?? Instantiate();
        map.User = shown ?? User;
        map.StartRoutine(map.LoadResouce(Progress.Add, () => Finished++));
        for (LoadFrames = 0; LoadFrames < 200 && Finished == 0; LoadFrames++) Runtime.RunFrames(1, FrameStep);
        if (init) map.Init();
        return map;
    }

    /// <summary>Forgets the loaded map, so the next <see cref="Load"/> makes a new one.</summary>
    public void Reset()
    {
        Map = null;
        Progress.Clear();
        Finished = 0;
    }

    public void Dispose() => config.Dispose();
}
