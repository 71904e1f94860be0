using Game.Desktop;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>
/// A healthy start from a fresh data folder, in both profiles, through the title's Start into the map: the error
/// level carries failures only, so the whole start writes no error line.
/// </summary>
[Collection(RunsAlone.Name)]
public sealed class StartLogTests : IDisposable
{
    const float Step = 1f / 60f;
    const int MaxFrames = 3000;

    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "start-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>Frames until the condition holds; past the frame budget each frame gives the servers' threads a moment, for at most a minute.</summary>
    static void RunUntil(Runtime runtime, Func<bool> condition)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= MaxFrames)
            {
                if (patience.Elapsed > TimeSpan.FromMinutes(1)) throw new TimeoutException("The start did not reach the map.");
                Thread.Sleep(2);
            }
            runtime.Step(Step);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_into_the_map_logs_no_error(bool dev)
    {
        string[] args = dev ? ["--headless", "--dev", "--data-dir", dataDirectory] : ["--headless", "--data-dir", dataDirectory];
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Error) lock (errors) errors.Add(line);
        };
        Log.AddSink(sink);
        try
        {
            var options = CommandLine.Parse(args);
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)) });
            using var servers = DesktopGame.Boot(runtime, options);
            bool complete = false;
            EventManager.RegisterEvent(NewLoadingPanel.LOADING_COMPLETE, () => complete = true);
            RunUntil(runtime, () => CoverPanel.instance is { StartButton.Visible: true });
            CoverPanel.instance!.StartButton!.OnClick.Call();
            RunUntil(runtime, () => complete && GameManager.Instance!.isMapScene);
            for (int i = 0; i < 60; i++) runtime.Step(Step);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        lock (errors) Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
    }
}
