using Platform;
using QDRuna.App;

namespace Game.Tests.Framework;

/// <summary>A fresh runtime over a temporary data folder, current for the test that made it.</summary>
public sealed class FrameworkRuntime : IDisposable
{
    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public string DataDirectory { get; }

    /// <param name="http">The transport of every web request; null for the network.</param>
    public FrameworkRuntime(DateTime? startUtc = null, HttpMessageHandler? http = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "fw-tests-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(startUtc);
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataDirectory, Clock = Clock, HttpHandler = http });
    }

    /// <summary>Places a start-up component with the log switch on, so that framework errors are written.</summary>
    public GameBaseInit EnableLog()
    {
        GameBaseInit.Profile = BuildProfile.Development;
        var init = new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        init.beShowLog = true;
        return init;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Collects the platform log's lines that contain a marker (the log is shared by parallel tests).</summary>
public sealed class LogCapture : IDisposable
{
    readonly string marker;
    readonly List<string> lines = [];
    readonly Action<LogLevel, string> sink;

    /// <summary>Keeps the log lines holding <paramref name="marker"/>; with <paramref name="thisThreadOnly"/> only those
    /// logged on the creating thread, not by tests running beside it.</summary>
    public LogCapture(string marker, bool thisThreadOnly = false)
    {
        this.marker = marker;
        int thread = Environment.CurrentManagedThreadId;
        sink = (_, line) =>
        {
            if (!line.Contains(marker) || (thisThreadOnly && Environment.CurrentManagedThreadId != thread)) return;
            lock (lines) lines.Add(line);
        };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Lines { get { lock (lines) return [.. lines]; } }

    public void Dispose() => Log.RemoveSink(sink);
}
