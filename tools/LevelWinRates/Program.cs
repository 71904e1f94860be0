using System.Globalization;
using System.Text;
using LevelWinRates;

// Plays every shipped level (or the levels named after the first argument) with seeds 1 to N (the first argument,
// default 100) by the heaviest-first headless player and by the level robot, and writes the table of wins per level
// beside the levels; a run over some levels replaces only their rows.
// Usage: dotnet run -c Release --project tools/LevelWinRates -- [--out FILE] [--threads N] [plays] [level ...]
// "--out FILE" writes the table there instead; "--threads N" plays on N threads (half the cores by default). With
// "--traces FILE" first, it writes instead one line per level and seed of the heaviest-first player: the outcome,
// swaps, score and a hash of the board after every settle, so two builds can be compared play by play (a change that
// must not alter play keeps the file the same).
string? traces = null, output = null;
int threads = 0;
while (args.Length > 1 && args[0] is "--traces" or "--out" or "--threads")
{
    if (args[0] == "--traces") traces = args[1];
    else if (args[0] == "--out") output = args[1];
    else threads = int.TryParse(args[1], CultureInfo.InvariantCulture, out var t) ? Math.Clamp(t, 1, Environment.ProcessorCount) : 0;
    args = args[2..];
}
int plays = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? Math.Clamp(n, 1, 1000) : 100;
var only = args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToHashSet();
var content = FindContent();
var levels = ShippedLevels(content).Where(id => only.Count == 0 || only.Contains(id)).ToArray();
if (traces != null)
{
    var heaviest = WinRateTable.Play(levels, plays, Player.HeaviestFirst, traces: true, threads: threads);
    var lines = new StringBuilder();
    for (int i = 0; i < levels.Length; i++)
        for (int seed = 1; seed <= plays; seed++)
        {
            var r = heaviest[i, seed - 1];
            lines.AppendLine(CultureInfo.InvariantCulture, $"level {levels[i]} seed {seed}: {r.Outcome} after {r.Swaps} swaps, score {r.Score}, board {r.Trace}");
        }
    File.WriteAllText(traces, lines.ToString());
    Console.WriteLine("written " + traces);
    return;
}

var path = output ?? Path.Combine(content, "Resources", "LevelData", "WinRates.md");
foreach (var line in WinRateTable.Write(path, levels, plays, keepOthers: only.Count > 0, threads)) Console.WriteLine(line);
Console.WriteLine("written " + path);

static string FindContent()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (Directory.Exists(Path.Combine(dir.FullName, "content", "Resources", "LevelData", "Level"))) return Path.Combine(dir.FullName, "content");
    throw new DirectoryNotFoundException("run from inside the repository: no content/Resources/LevelData/Level above the working directory");
}

static IEnumerable<int> ShippedLevels(string content)
    => Directory.EnumerateFiles(Path.Combine(content, "Resources", "LevelData", "Level"), "Level*.json")
        .Select(f => int.Parse(Path.GetFileNameWithoutExtension(f)["Level".Length..], CultureInfo.InvariantCulture))
        .Order();
