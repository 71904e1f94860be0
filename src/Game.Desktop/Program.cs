using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.Phone.Sdk;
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
GameBaseInit.Profile = options.Development ? BuildProfile.Development : BuildProfile.Release;

// The desktop plays the phone road: the simulated SDK answers the bridge and the maker's servers run on loopback,
// sharing the data folder and so its keys.
SimulatedSdk.Install(runtime);
using var servers = LoopbackServers.Start(runtime.Paths.PersistentDataPath);
Log.Info($"[Program] Loopback servers at {servers.MainBaseUrl} and {servers.SecondRankBaseUrl}.");
if (options.Level != null) Log.Warning($"[Program] --level {options.Level}: levels cannot be opened directly until the level scene exists.");

TitleScene.Register(runtime.Scenes);
runtime.Scenes.LoadScene(0);

if (options.Headless)
{
    runtime.RunFrames(options.Frames);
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
return 0;
