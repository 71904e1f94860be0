using System.Collections;
using Game.Desktop;
using Game.Tests.Window;
using LongPlay;
using Platform;
using Platform.RaylibHost;
using QDRuna.App;
using QDRuna.Level;

// The shipped program (release profile) in its window as a player runs it, on the wall clock at its own frame rate,
// played by the window tests' pointer roads as a new player plays it: the title's Start, the welcome story, then
// level after level opened from the map's play button and won by dragged swaps, with every window that comes after
// a win and every build the stars pay for with its scene and dialogue, until the program is told to quit (SIGTERM,
// as bench/long-play.sh ends it). Each won level is logged with the seconds since the start. A step that does not
// come within its bound is logged with a picture of the window in PICTURES_DIR, and the play goes on from the map.
//
//   dotnet bench/LongPlay/bin/Release/net10.0/LongPlay.dll DATA_DIR PICTURES_DIR
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: LongPlay DATA_DIR PICTURES_DIR");
    return 2;
}
Log.AddSink((level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"[{level}] {message}"));

using var runtime = new Runtime(new RuntimeOptions { DataDirectory = args[0], Clock = new SystemClock() });
using var servers = DesktopGame.Boot(runtime, CommandLine.Parse(["--data-dir", args[0]]));
using var signals = QuitSignals.Register();
var play = new PlayerPlay(args[1]);
var road = PointerRoad.Start(play.Play);
RaylibWindowHost.Run(runtime, new WindowOptions { Title = GameConfig.APP_NAME }, () => signals.Requested);
if (road.Failure != null)
{
    Console.Error.WriteLine($"[LongPlay] The road stopped: {road.Failure} (last passed: {string.Join(" → ", road.Passed.TakeLast(6))})");
    return 1;
}
return 0;
