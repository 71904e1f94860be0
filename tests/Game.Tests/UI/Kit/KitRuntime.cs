using System.Collections.Concurrent;
using Game.Tests.App;
using Platform;

namespace Game.Tests.UI.Kit;

/// <summary>
/// A runtime over the shipped content that records the log lines written while it is the current runtime: its own
/// lines only, never those of the tests running beside it.
/// </summary>
public sealed class KitRuntime : IDisposable
{
    readonly ConfigRuntime config = new(shippedContent: true);
    readonly ConcurrentQueue<string> lines = new();
    readonly Action<LogLevel, string> sink;

    public KitRuntime()
    {
        var runtime = config.Runtime;
        sink = (_, message) =>
        {
            if (ReferenceEquals(Runtime.CurrentOrNull, runtime)) lines.Enqueue(message);
        };
        Log.AddSink(sink);
    }

    public Runtime Runtime => config.Runtime;

    public IReadOnlyCollection<string> LogLines => lines;

    /// <summary>Steps frames of 1/60 s.</summary>
    public void Frames(int n) => Runtime.RunFrames(n);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        config.Dispose();
    }
}
