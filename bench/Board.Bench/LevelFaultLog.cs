using Platform;

namespace Board.Bench;

/// <summary>
/// The error lines logged on the calling thread while it lives, so a level test hears its own play and not the
/// plays of tests running beside it.
/// </summary>
public sealed class LevelFaultLog : IDisposable
{
    /// <summary>The configuration loader writes the machine's figures at the error level when it wakes; they are no fault.</summary>
    static readonly string[] LoaderStartLines = ["SystemInfo.graphicsMemorySize", "SystemInfo.systemMemorySize", "GameConfig.SupportASTCFormat()", "GameConfig =============== _packConfRootPath"];

    /// <summary>A line of a play without the game around its board: no hard-level table, which the game's start-up steps load.</summary>
    static readonly string[] HeadlessLines = ["在_hardLevelDic配置里找不到"];

    static bool IsFault(LogLevel level, string line)
        => level == LogLevel.Error && !LoaderStartLines.Any(line.StartsWith) && !HeadlessLines.Any(line.Contains);

    readonly int thread = Environment.CurrentManagedThreadId;
    readonly Action<LogLevel, string> sink;
    readonly List<string> lines = [];

    public LevelFaultLog()
    {
        sink = (level, line) =>
        {
            if (IsFault(level, line) && Environment.CurrentManagedThreadId == thread)
                lock (lines) lines.Add(line);
        };
        Log.AddSink(sink);
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return [.. lines]; }
    }

    /// <summary>The first few distinct lines, for a failure message.</summary>
    public string Summary => string.Join(" / ", Lines.Distinct().Take(3));

    public void Dispose() => Log.RemoveSink(sink);
}
