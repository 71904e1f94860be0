using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Art;
using Platform.RaylibHost;
using Platform.Rendering;

namespace Engine.Bench;

/// <summary>
/// One frame in a real window, drawn two ways in the same run: <see cref="DrawLists"/> steps the runtime and draws
/// its sorted draw list (2,000 sprites: board pieces of every colour and bomb kind from the art atlas, 40 pixels
/// across, a fifth of them turning; and 200 one-line texts) through the window backend; <see cref="DirectRaylib"/>
/// draws the same sprites and texts, already sorted, with plain Raylib calls into a surface of the same size and
/// shows it the same way. The Ratio column is our path against the direct one (goal: at most 1.25). Needs an X
/// display (run under xvfb-run on a machine without one).
/// </summary>
[MemoryDiagnoser]
public class WindowDrawBenchmark
{
    Runtime runtime = null!;
    RaylibWindow window = null!;
    string folder = null!;
    DirectScene direct = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "engine-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, ContentDirectory = folder });
        BusyScene.Build(runtime);
        window = RaylibWindow.Open(runtime, new WindowOptions { Title = "draw benchmark", VSync = false, InitialWidth = 864, InitialHeight = 486 });
        for (int i = 0; i < 10; i++) window.RunFrame(1 / 60.0);
        direct = new DirectScene(runtime, folder);
    }

    [Benchmark]
    public void DrawLists() => window.RunFrame(1 / 60.0);

    [Benchmark(Baseline = true)]
    public void DirectRaylib() => direct.Frame(1 / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        direct.Dispose();
        window.Dispose();
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>
/// The busy scene as a hand-written Raylib program would draw it: the atlas textures loaded once, the sprites in
/// their drawing order (sorting order, then depth) as screen rectangles, the turning fifth turned each frame, the
/// texts in Raylib's own font; drawn through a 2D camera's zoom into a surface of the window's pixels (as the window
/// backend draws the screen) that is then shown in the window.
/// </summary>
internal sealed class DirectScene : IDisposable
{
    readonly record struct Quad(Raylib_cs.Texture2D Texture, Raylib_cs.Rectangle Source, Raylib_cs.Rectangle Dest, bool Turns);

    readonly Quad[] quads;
    readonly float[] angles;
    readonly (string Text, Vector2 At)[] texts;
    readonly List<Raylib_cs.Texture2D> loaded = [];
    readonly Raylib_cs.RenderTexture2D surface;
    readonly int width, height;
    readonly float zoom;

    public DirectScene(Runtime runtime, string folder)
    {
        width = runtime.Screen.Width;
        height = runtime.Screen.Height;
        float pixelsPerUnit = Camera.Main!.PixelsPerUnit;
        zoom = Math.Min(1f, (float)Raylib_cs.Raylib.GetScreenWidth() / width);
        surface = Raylib_cs.Raylib.LoadRenderTexture((int)MathF.Round(width * zoom), (int)MathF.Round(height * zoom));
        var gpu = new Dictionary<Texture, Raylib_cs.Texture2D>();
        var sprites = GameObject.FindObjectsOfType<SpriteRenderer>()
            .OrderBy(r => r.SortingOrder).ThenByDescending(r => r.Transform.Position.Z).ToArray();
        quads = new Quad[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            var sprite = sprites[i].Sprite!;
            if (!gpu.TryGetValue(sprite.Texture, out var texture)) gpu[sprite.Texture] = texture = Load((Platform.Rendering.Texture2D)sprite.Texture, folder);
            var r = sprite.Rect;
            var source = new Raylib_cs.Rectangle(r.X, sprite.Texture.Height - r.Y - r.Height, r.Width, r.Height);
            var p = sprites[i].Transform.Position;
            var scale = sprites[i].Transform.LocalScale.X * pixelsPerUnit / sprite.PixelsPerUnit;
            var dest = new Raylib_cs.Rectangle(width / 2f + p.X * pixelsPerUnit, height / 2f - p.Y * pixelsPerUnit, r.Width * scale, r.Height * scale);
            quads[i] = new Quad(texture, source, dest, sprites[i].GameObject.GetComponents<Behaviour>().Any());
        }
        angles = new float[quads.Length];
        texts = [.. GameObject.FindObjectsOfType<TextRenderer>().Select(t =>
            (t.Text, new Vector2(width / 2f + t.Transform.Position.X * pixelsPerUnit, height / 2f - t.Transform.Position.Y * pixelsPerUnit)))];
    }

    Raylib_cs.Texture2D Load(Platform.Rendering.Texture2D texture, string folder)
    {
        var file = Path.Combine(folder, $"atlas-{loaded.Count}.png");
        File.WriteAllBytes(file, texture.EncodeToPNG());
        var gpu = Raylib_cs.Raylib.LoadTexture(file);
        Raylib_cs.Raylib.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Bilinear);
        loaded.Add(gpu);
        return gpu;
    }

    public void Frame(float delta)
    {
        Raylib_cs.Raylib.BeginTextureMode(surface);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib_cs.Raylib.BeginMode2D(new Raylib_cs.Camera2D { Zoom = zoom });
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.Turns) angles[i] -= 90 * delta;
            var origin = new Vector2(q.Dest.Width / 2, q.Dest.Height / 2);
            Raylib_cs.Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, origin, angles[i], Raylib_cs.Color.White);
        }
        var font = Raylib_cs.Raylib.GetFontDefault();
        foreach (var (text, at) in texts) Raylib_cs.Raylib.DrawTextEx(font, text, at, 30, 2, Raylib_cs.Color.White);
        Raylib_cs.Raylib.EndMode2D();
        Raylib_cs.Raylib.EndTextureMode();

        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Raylib_cs.Rectangle(0, 0, surface.Texture.Width, -surface.Texture.Height);
        var dest = new Raylib_cs.Rectangle(0, 0, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        Raylib_cs.Raylib.DrawTexturePro(surface.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var texture in loaded) Raylib_cs.Raylib.UnloadTexture(texture);
        Raylib_cs.Raylib.UnloadRenderTexture(surface);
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
            piece.Transform.Position = new Vector3(random.NextSingle() * 18.6f - 9.3f, random.NextSingle() * 10.2f - 5.1f, random.NextSingle());
            piece.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
            if (i % 5 == 0) piece.GameObject.AddComponent<Turner>();
        }
        for (int i = 0; i < Texts; i++)
        {
            var label = new GameObject("Label" + i).AddComponent<TextRenderer>();
            label.Text = $"Score {i * 37}";
            label.CharacterSize = 0.3f;
            label.SortingLayerName = "UI";
            label.Transform.Position = new Vector3(i % 10 * 1.8f - 8.1f, 4.8f - i / 10 * 0.5f, 0);
        }
    }

    sealed class Turner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 0, 90 * Runtime.Time.DeltaTime));
    }
}
