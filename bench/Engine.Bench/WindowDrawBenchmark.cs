using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Art;
using Platform.RaylibHost;
using Platform.Rendering;

namespace Engine.Bench;

/// <summary>
/// One frame in a real window: 2,000 sprites (board pieces of every colour and bomb kind from the art atlas, 40
/// pixels across, a fifth of them turning) and 200 one-line texts, stepped, sorted and drawn without vertical sync.
/// The goal is under 4 ms a frame. Needs an X display (run under xvfb-run on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class WindowDrawBenchmark
{
    Runtime runtime = null!;
    RaylibWindow window = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "engine-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = folder });
        BusyScene.Build(runtime);
        window = RaylibWindow.Open(runtime, new WindowOptions { Title = "draw benchmark", VSync = false, InitialScale = 0.45f });
        for (int i = 0; i < 10; i++) window.RunFrame(1 / 60f);
    }

    [Benchmark]
    public void Frame() => window.RunFrame(1 / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        window.Dispose();
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// The headless share of <see cref="WindowDrawBenchmark"/>: one frame of the same scene stepped and turned into a
/// sorted draw list, without a window (what the engine costs before the graphics driver's part).
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    Runtime runtime = null!;
    string folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "engine-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = folder });
        BusyScene.Build(runtime);
        runtime.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => runtime.Step(1 / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>The scene both draw benchmarks measure.</summary>
internal static class BusyScene
{
    const int Sprites = 2000, Texts = 200;

    public static void Build(Runtime runtime)
    {
        new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
        var art = ArtLibrary.For(runtime);
        var random = new Random(7);
        var colours = PieceArt.Colors.Skip(1).ToArray();
        for (int i = 0; i < Sprites; i++)
        {
            var piece = new GameObject("Piece" + i).AddComponent<SpriteRenderer>();
            piece.Sprite = art.Sprite($"Piece/{colours[i % colours.Length]}/{PieceArt.Bombs[i / colours.Length % PieceArt.Bombs.Count]}");
            piece.SortingOrder = i % 5;
            piece.Transform.Position = new Vector3(random.NextSingle() * 10.2f - 5.1f, random.NextSingle() * 18.6f - 9.3f, random.NextSingle());
            piece.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
            if (i % 5 == 0) piece.GameObject.AddComponent<Turner>();
        }
        for (int i = 0; i < Texts; i++)
        {
            var label = new GameObject("Label" + i).AddComponent<TextRenderer>();
            label.Text = $"Score {i * 37}";
            label.CharacterSize = 0.3f;
            label.SortingLayerName = "UI";
            label.Transform.Position = new Vector3(i % 5 * 2 - 4, 9 - i / 5 * 0.45f, 0);
        }
    }

    sealed class Turner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 0, 90 * Runtime.Time.DeltaTime));
    }
}
