using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Engine.Bench;

/// <summary>
/// One steady frame of 10,000 active behaviours in a three-level hierarchy: 100 roots and 900 arms turn
/// every frame, 9,000 leaves move along their arm and read their world position, so every frame rebuilds
/// world matrices through the parents. The goal is zero bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    const int Roots = 100, ArmsPerRoot = 9, LeavesPerArm = 10;

    Runtime runtime = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "engine-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = folder });
        for (int r = 0; r < Roots; r++)
        {
            var root = Spawn<Spinner>($"Root{r}", null, new Vector3(r * 10, 0, 0));
            for (int a = 0; a < ArmsPerRoot; a++)
            {
                var arm = Spawn<Spinner>($"Arm{a}", root, new Vector3(0, a + 1, 0));
                for (int l = 0; l < LeavesPerArm; l++) Spawn<Mover>($"Leaf{l}", arm, new Vector3(l, 0, 0));
            }
        }
        // Let every behaviour start and the per-frame lists settle.
        runtime.RunFrames(3);
        if (runtime.Loop.UpdateCount != Roots * ArmsPerRoot * LeavesPerArm + Roots * ArmsPerRoot + Roots)
            throw new InvalidOperationException("The hierarchy did not come up whole.");
    }

    static Transform Spawn<T>(string name, Transform? parent, Vector3 position) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.AddComponent<T>();
        return go.Transform;
    }

    [Benchmark]
    public void Frame() => runtime.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>Turns its transform about up.</summary>
public sealed class Spinner : Behaviour
{
    static readonly Vector3 Turn = new(0, 90, 0);

    protected override void Update() => Transform.Rotate(Turn * Time.DeltaTime);
}

/// <summary>Slides along its parent's x axis and reads where that puts it in the world.</summary>
public sealed class Mover : Behaviour
{
    float phase;
    public Vector3 LastWorldPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase), p.Z);
        LastWorldPosition = Transform.Position;
    }
}
