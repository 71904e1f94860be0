using Game.Desktop;
using Platform;
using Platform.RaylibHost;
using QDRuna.App;

var options = CommandLine.Parse(args);
Log.AddSink((level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"[{level}] {message}"));

using var runtime = new Runtime(new RuntimeOptions
{
    DataDirectory = options.DataDirectory,
    Clock = options.Headless ? new ManualClock(DateTime.UtcNow) : new SystemClock(),
});
GameBaseInit.Profile = options.Development ? BuildProfile.Development : BuildProfile.Release;

TitleScene.Register(runtime.Scenes);
runtime.Scenes.LoadScene(0);

if (options.Headless)
{
    runtime.RunFrames(options.Frames);
    if (options.ScreenshotPath != null) Log.Warning("[Program] --screenshot needs the window; no picture is made with --headless.");
    runtime.Quit();
}
else
{
    RaylibWindowHost.Run(runtime, new WindowOptions
    {
        Title = TitleScene.GameTitle,
        Frames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
    });
}
