using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.Phone.Sdk;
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

// The desktop plays the phone road: the simulated SDK answers the bridge and the maker's servers run on loopback,
// sharing the data folder and so its keys.
SimulatedSdk.Install(runtime);
using var servers = LoopbackServers.Start(runtime.Paths.PersistentDataPath);
Log.Info($"[Program] Loopback servers at {servers.MainBaseUrl} and {servers.SecondRankBaseUrl}.");
TitleScene.Register(runtime.Scenes);
runtime.Scenes.LoadScene(0);

// Development entry: --level N opens that level's scene directly, until the map and the start window exist.
if (options.Level is { } level)
{
    QDRuna.Level.LevelScene.Register(runtime.Scenes);
    QDRuna.Level.LevelScene.Open(level);
}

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
        Title = GameConfig.APP_NAME,
        Frames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
    });
}
