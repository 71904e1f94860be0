using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Storage;
using QDRuna.Home;

namespace Home.Bench;

/// <summary>
/// One steady frame of an animal area holding 30 creatures from the shipped templates: 10 birds idling, jumping
/// and gliding between 14 points, 10 butterflies and 10 bees flying between 12 points each, stepped late in the
/// frame as the area's own step does. The goal is zero bytes allocated per steady frame.
/// </summary>
[MemoryDiagnoser]
public class AnimalAreaBenchmark
{
    Runtime runtime = null!;
    string folder = null!;
    MapAnimalArea area = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "animal-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = StoragePaths.FindContentDirectory()! });
        SharedRandom.InitState(5);
        var root = new GameObject("Area");
        root.SetActive(false);
        Points<MapBirdPoint>(root, "Birds", 14, p => (p.maxRadius, p.minRadius) = (new Vector3(0.6f, 0, 0.3f), new Vector3(0.1f, 0, 0.1f)));
        Points<MapButterflyPoint>(root, "Butterflies", 12, _ => { });
        Points<MapBeeFlyPoint>(root, "Bees", 12, p => p.isIdlePoint = true);
        area = root.AddComponent<MapAnimalArea>();
        (area.birdCount, area.butterflyCount, area.beeCount) = (10, 10, 10);
        root.SetActive(true);
        // Let every creature start and take its first flights, and the pool of curves fill: it grows to the most
        // creatures that ever fly one curve at once, which takes minutes of flights to come (ten minutes here).
        for (int i = 0; i < 36_000; i++) Frame();
        if (area.MapBirds.Count + area.MapButterflys.Count + area.MapBees.Count != 30)
            throw new InvalidOperationException("The area did not fill.");
    }

    static void Points<T>(GameObject root, string holder, int count, Action<T> set) where T : Behaviour, new()
    {
        var parent = new GameObject(holder);
        parent.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < count; i++)
        {
            var point = new GameObject("Point");
            point.Transform.SetParent(parent.Transform, false);
            point.Transform.LocalPosition = new Vector3(i % 4 * 3, i / 4 * 2, 0);
            set(point.AddComponent<T>());
        }
    }

    [Benchmark]
    public void Frame()
    {
        runtime.Step(1f / 60f);
        area.Step(1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
