using Platform;

namespace Game.Tests.App;

/// <summary>Collects the log lines written on the calling thread, so that tests running beside it do not mix in.</summary>
public sealed class ThreadLogCapture : IDisposable
{
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly List<string> lines = [];
    readonly Action<LogLevel, string> sink;

    public ThreadLogCapture()
    {
        sink = (_, line) => { if (Environment.CurrentManagedThreadId == thread) lines.Add(line); };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Log.RemoveSink(sink);
}
