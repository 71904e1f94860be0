using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Storage;
using QDRuna.Home;

namespace Game.Tests.Home.Ambient;

/// <summary>
/// A fresh runtime over the shipped content (templates, skeletons, animators, curves) with the game's log switch
/// on, a seeded shared random source and a fixed frame step; <see cref="Run"/> steps the engine and then the late
/// step a test gives (an animal area's), as a frame does.
/// </summary>
public sealed class AnimalRuntime : IDisposable
{
    public const double FrameStep = 1.0 / 50;

    readonly string data = Path.Combine(Path.GetTempPath(), "animal-tests-" + Guid.NewGuid().ToString("N"));
    public Runtime Runtime { get; }

    public AnimalRuntime(int seed = 7)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = data, ContentDirectory = StoragePaths.FindContentDirectory(), Clock = new ManualClock() });
        Runtime.Time.MaximumDeltaTime = 100f;
        QDRuna.App.GameBaseInit.Profile = QDRuna.App.BuildProfile.Development;
        new GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        SharedRandom.InitState(seed);
    }

    /// <summary>Runs whole frames for about <paramref name="seconds"/>, each followed by the late step.</summary>
    public void Run(double seconds, Action<double>? late = null)
    {
        int frames = (int)Math.Round(seconds / FrameStep);
        for (int i = 0; i < frames; i++) Frame(late);
    }

    public void Frame(Action<double>? late = null)
    {
        Runtime.Step(FrameStep);
        late?.Invoke(FrameStep);
    }

    /// <summary>Runs frames until the condition holds (at most <paramref name="limit"/> seconds) and answers the seconds taken.</summary>
    public double RunUntil(Func<bool> done, Action<double>? late = null, double limit = 60)
    {
        double t = 0;
        while (!done() && t < limit)
        {
            Frame(late);
            t += FrameStep;
        }
        return t;
    }

    /// <summary>An inactive object under the parent; components added before it is shown get their fields before waking.</summary>
    public static GameObject Hidden(string name, Transform? parent = null, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    public static GameObject Child(string name, Transform parent, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }
}
