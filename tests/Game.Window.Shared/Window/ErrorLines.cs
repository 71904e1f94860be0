using Platform;

namespace Game.Tests.Window;

/// <summary>The lines the program logs at the error level while it is kept, for a road that must leave the log clean.</summary>
internal sealed class ErrorLines : IDisposable
{
    readonly List<string> lines = [];
    readonly Action<LogLevel, string> sink;

    public ErrorLines()
    {
        sink = (level, line) =>
        {
            if (level != LogLevel.Error) return;
            lock (lines) lines.Add(line);
        };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Lines { get { lock (lines) return [.. lines]; } }

    /// <summary>The lines as one text for a failure message: the first few distinct ones.</summary>
    public string Summary => string.Join("\n", Lines.Distinct().Take(5));

    public void Dispose() => Log.RemoveSink(sink);
}
