/*
 * Setup builds one runtime with a panel, a row under it and 1,000 leaves under the row; both
 * benchmarks then run in that runtime, so the panel's tree is also alive while the roots come and
 * go.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Engine.Bench;

/// <summary>
/// Scene operations at scale: making and destroying 40,000 root objects, and resizing a rectangle above 1,000
/// fixed-size descendants (the goal is no allocation per resize).
/// </summary>
[MemoryDiagnoser]
public class SceneScaleBenchmark
{
    Runtime runtime = null!;
    string folder = null!;
    RectTransform panel = null!;
    int step;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "engine-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = folder });
        panel = (RectTransform)GameObject.CreateUI("Panel").Transform;
        var row = (RectTransform)GameObject.CreateUI("Row", panel).Transform;
        for (int i = 0; i < 1000; i++) GameObject.CreateUI("Leaf" + i, row);
    }

    [Benchmark]
    public void FortyThousandRoots()
    {
        var roots = new GameObject[40_000];
        for (int i = 0; i < roots.Length; i++) roots[i] = new GameObject("Root");
        // Destroying every root within the call keeps objects from piling up from one invocation
        // to the next.
        for (int i = roots.Length - 1; i >= 0; i--) EngineObject.DestroyImmediate(roots[i]);
    }

    /// <summary>
    /// The width cycles from 400 to 499 (step 99 gives 499, step 100 gives 400 again), so
    /// successive calls set different sizes.
    /// </summary>
    [Benchmark]
    public void ResizeAboveAThousandRectangles() => panel.SizeDelta = new Vector2(400 + step++ % 100, 300);

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
