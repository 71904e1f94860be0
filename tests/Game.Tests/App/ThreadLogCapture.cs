using Platform;

namespace Game.Tests.App;

/// <summary>Collects the log lines written on the calling thread, so that tests running beside it do not mix in.</summary>
public sealed class ThreadLogCapture : IDisposable
{
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly List<(LogLevel level, string line)> lines = [];
    readonly Action<LogLevel, string> sink;

    public ThreadLogCapture()
    {
        sink = (level, line) => { if (Environment.CurrentManagedThreadId == thread) lines.Add((level, line)); };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Lines => [.. lines.Select(l => l.line)];

    /// <summary>The lines written at the error level.</summary>
    public IReadOnlyList<string> Errors => [.. lines.Where(l => l.level == LogLevel.Error).Select(l => l.line)];

    /// <summary>The lines written at the warning level.</summary>
    public IReadOnlyList<string> Warnings => [.. lines.Where(l => l.level == LogLevel.Warning).Select(l => l.line)];

    public void Dispose() => Log.RemoveSink(sink);
}
