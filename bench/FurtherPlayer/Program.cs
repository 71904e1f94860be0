using Game.Desktop;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

// Writes the data folder of a player further on, for the idle map's benchmark: the shipped program booted headless on
// the folder, and once the title shows Start, its new player made one at level 13 who has met the map's first minutes
// (the welcome story and the first tutorials) and built the House's first seven tasks, then saved.
//
//   dotnet run -c Release --project bench/FurtherPlayer -- DATA_DIR
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: FurtherPlayer DATA_DIR");
    return 2;
}
const int Level = 13, MostFrames = 6000;
int[] firstMinutes = [1, 2, 3, 4];
string[] builtTasks =
[
    "T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", GameConfig.VISITING_UNLOCK_TASK,
    "T_EntrancePlantFlowers", "T_LivingRoomCleanFloor", "T_LivingRoomFixSofa",
];

using var runtime = new Runtime(new RuntimeOptions { DataDirectory = args[0], Clock = new ManualClock(DateTime.UtcNow) });
using var servers = DesktopGame.Boot(runtime, CommandLine.Parse(["--data-dir", args[0]]));
for (int frame = 0; !TitleShowsStart(); frame++)
{
    if (frame == MostFrames)
    {
        Console.Error.WriteLine($"FurtherPlayer: no title within {MostFrames} frames");
        return 1;
    }
    runtime.RunFrames(1);
}
var game = GameManager.Instance!;
var user = game.User!;
user.LevelStatus = new LevelStatus(user, Level, LevelGroupType.Main);
foreach (int tutorial in firstMinutes) user.AddCompletedTutorialId(tutorial);
foreach (var task in builtTasks) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
game.SaveData();
runtime.Quit();
Console.WriteLine($"FurtherPlayer: a player at level {Level} with {builtTasks.Length} House tasks built, in {args[0]}");
return 0;

static bool TitleShowsStart() => CoverPanel.instance?.StartButton is { Visible: true } && GameManager.Instance?.User != null;
