using Platform;
using Platform.Input;

namespace Engine.Tests.Core;

/// <summary>
/// A fresh runtime per test with its own data and content folders, the log lines written from this test's
/// execution context, and a journal that probe behaviours write their callbacks into.
/// </summary>
public abstract class CoreTest : IDisposable
{
    static readonly AsyncLocal<CoreTest?> owner = new();

    readonly string root;
    readonly Action<LogLevel, string> sink;
    readonly List<string> logLines = [];

    protected string DataDir { get; }
    protected string ContentDir { get; }
    protected ScriptedInput Input { get; } = new();
    protected Runtime Runtime { get; private set; }
    protected List<string> Journal { get; } = [];

    internal static List<string> CurrentJournal => owner.Value?.Journal ?? throw new InvalidOperationException("No test is running.");

    protected CoreTest()
    {
        root = Path.Combine(Path.GetTempPath(), "engine-core-tests", Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(root, "data");
        ContentDir = Path.Combine(root, "content");
        Directory.CreateDirectory(ContentDir);
        owner.Value = this;
        sink = (_, message) => { if (owner.Value == this) lock (logLines) logLines.Add(message); };
        Log.AddSink(sink);
        Runtime = NewRuntime();
    }

    protected IReadOnlyList<string> LogLines { get { lock (logLines) return [.. logLines]; } }

    protected Runtime NewRuntime() => new(new RuntimeOptions { DataDirectory = DataDir, ContentDirectory = ContentDir, InputSource = Input });

    /// <summary>Disposes the current runtime and starts another on the same folders (a restart).</summary>
    protected void Restart()
    {
        Runtime.Dispose();
        Runtime = NewRuntime();
    }

    /// <summary>Runs frames and returns the journal lines written meanwhile.</summary>
    protected string[] Frames(int count = 1)
    {
        int before = Journal.Count;
        Runtime.RunFrames(count);
        return [.. Journal.Skip(before)];
    }

    /// <summary>The engine's null test (a destroyed object equals null), kept out of the compiler's null tracking.</summary>
    protected static bool IsNone(EngineObject? o) => o == null;

    protected void WriteContent(string relative, string text)
    {
        var path = Path.Combine(ContentDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.RemoveSink(sink);
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
