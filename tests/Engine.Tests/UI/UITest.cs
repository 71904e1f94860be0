using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A fresh runtime per test with the toolkit's test package in its content folder, a 1920×1080 screen (so stage and
/// root coordinates agree), solid test pictures, recorded sounds and log lines, and taps driven through scripted input.
/// </summary>
public abstract class UITest : IDisposable
{
    readonly string root;
    readonly Action<LogLevel, string> sink;
    readonly List<string> logLines = [];
    static readonly AsyncLocal<UITest?> owner = new();

    protected ScriptedInput Input { get; } = new();
    protected Runtime Runtime { get; }
    protected UIToolkit Toolkit { get; }
    protected List<(string Clip, float Volume)> Sounds { get; } = [];

    protected UITest()
    {
        root = Path.Combine(Path.GetTempPath(), "engine-ui-tests", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(content, "UI"));
        foreach (var file in Directory.GetFiles(FixturesDirectory, "*.json"))
            File.Copy(file, Path.Combine(content, "UI", Path.GetFileName(file)));
        owner.Value = this;
        sink = (_, message) => { if (owner.Value == this) lock (logLines) logLines.Add(message); };
        Log.AddSink(sink);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = content, InputSource = Input });
        Runtime.Screen.SetSize(1920, 1080);
        Toolkit = UIToolkit.For(Runtime);
        Toolkit.Config.SpriteLookup = TestSprites.Find;
        Toolkit.Config.PlaySound = (clip, volume) => Sounds.Add((clip, volume));
    }

    /// <summary>The fixture packages of these tests (tests/Engine.Tests/UI/Fixtures in the source tree).</summary>
    public static string FixturesDirectory
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tests", "Engine.Tests", "UI", "Fixtures");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("tests/Engine.Tests/UI/Fixtures not found above the test binaries.");
        }
    }

    protected IReadOnlyList<string> LogLines { get { lock (logLines) return [.. logLines]; } }

    protected GRoot Root => Toolkit.Root;

    protected UIPackage LoadTestPackage() => UIPackage.AddPackage("TestUI") ?? throw new InvalidOperationException("TestUI did not load.");

    protected T Create<T>(string component) where T : GObject
        => (T)(UIPackage.CreateObject("TestUI", component) ?? throw new InvalidOperationException($"{component} was not made."));

    protected void Frames(int count = 1) => Runtime.RunFrames(count);

    /// <summary>Presses and releases the finger at a stage point (y down), one frame each.</summary>
    protected void TapAt(Vector2 stagePoint)
    {
        Press(stagePoint);
        Release();
    }

    /// <summary>Taps the centre of an object through the stage's hit test.</summary>
    protected void Tap(GObject target) => TapAt(target.LocalToGlobal(target.Size / 2));

    protected void Press(Vector2 stagePoint)
    {
        MovePointer(stagePoint);
        Input.PrimaryButton = true;
        Frames();
    }

    protected void MoveTo(Vector2 stagePoint)
    {
        MovePointer(stagePoint);
        Frames();
    }

    protected void Release()
    {
        Input.PrimaryButton = false;
        Frames();
    }

    protected void MovePointer(Vector2 stagePoint) => Input.PointerPosition = new Vector2(stagePoint.X, Runtime.Screen.Height - stagePoint.Y);

    public void Dispose()
    {
        Runtime.Dispose();
        Log.RemoveSink(sink);
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}

/// <summary>Solid pictures for the art names of the test package.</summary>
public static class TestSprites
{
    public static Sprite? Find(string art) => art switch
    {
        "test/white" => Solid(Color.White, 8),
        "test/panel" => Solid(Color.White, 32),
        "test/icon" => Solid(Color.Red, 16),
        _ => null,
    };

    static Sprite Solid(Color color, int size) => Sprite.Create(Texture2D.Solid(color, size));
}
