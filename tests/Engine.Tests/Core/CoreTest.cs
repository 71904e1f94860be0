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

/// <summary>Writes every callback as "name.Callback" into the test's journal; hooks let a test act inside a callback.</summary>
public class Probe : Behaviour
{
    public Action<Probe>? OnAwakeDo, OnEnableDo, OnStartDo, OnUpdateDo, OnLateUpdateDo, OnDisableDo, OnDestroyDo;

    /// <summary>The object's name, and the probe type when it is a subclass (two probes on one object).</summary>
    string Label => GetType() == typeof(Probe) ? Name : $"{Name}:{GetType().Name}";

    void Write(string callback) => CoreTest.CurrentJournal.Add($"{Label}.{callback}");

    protected override void Awake() { Write("Awake"); OnAwakeDo?.Invoke(this); }
    protected override void OnEnable() { Write("OnEnable"); OnEnableDo?.Invoke(this); }
    protected override void Start() { Write("Start"); OnStartDo?.Invoke(this); }
    protected override void Update() { Write("Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() { Write("LateUpdate"); OnLateUpdateDo?.Invoke(this); }
    protected override void OnDisable() { Write("OnDisable"); OnDisableDo?.Invoke(this); }
    protected override void OnDestroy() { Write("OnDestroy"); OnDestroyDo?.Invoke(this); }
}

public static class ProbeFactory
{
    /// <summary>An object with a probe whose hooks are set before it wakes: it is built inactive, then activated.</summary>
    public static Probe Spawn(string name, Action<Probe>? setup = null, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        var probe = go.AddComponent<Probe>();
        setup?.Invoke(probe);
        go.SetActive(active);
        return probe;
    }
}
