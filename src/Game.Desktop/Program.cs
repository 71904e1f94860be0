/*
 * Parses the options, boots the game on a runtime, then drives it in a headless loop or a window,
 * handing both the signal request so that either can end on it.
 */
using Game.Desktop;
using Platform;
using Platform.RaylibHost;
using QDRuna.App;

var options = CommandLine.Parse(args);
if (options.Conflict is { } conflict)
{
    Console.Error.WriteLine(conflict);
    return 2;
}
Log.AddSink((level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"[{level}] {message}"));

using var runtime = new Runtime(new RuntimeOptions
{
    DataDirectory = options.DataDirectory,
    Clock = options.Headless ? new ManualClock(DateTime.UtcNow) : new SystemClock(),
});
// Disposal runs in reverse order: the signals first, then the servers, and last the runtime they
// were booted on.
using var servers = DesktopGame.Boot(runtime, options);
using var signals = QuitSignals.Register();

if (options.Headless)
{
    for (int frame = 0; frame < options.Frames && !signals.Requested && !runtime.IsQuitting; frame++) runtime.Step(1.0 / 60);
    runtime.Quit();
}
else
{
    RaylibWindowHost.Run(runtime, new WindowOptions
    {
        Title = GameConfig.APP_NAME,
        Frames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
    }, () => signals.Requested);
}
return 0;
