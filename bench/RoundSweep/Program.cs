using System.Diagnostics;
using System.Globalization;
using Board.Bench;

// Plays every shipped level (or the levels named) with seeds 1 to N (default 300) by each of the sweep's players
// (SweepPlayer: two impatient ones and a patient one; SweepPlay) and prints each play that went wrong: a round that did not end within a minute of game time, a
// board at rest with a hole or a ready match, a level that did not end, an error line; then the run's time.
// Usage: dotnet run -c Release --project bench/RoundSweep -- [--threads N] [--seeds N] [--first S] [--player impatient|impatientheaviest|patient] [level ...]
int threads = Environment.ProcessorCount, seeds = 300, first = 1;
SweepPlayer[] players = Enum.GetValues<SweepPlayer>();
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--threads" when i + 1 < args.Length: threads = Math.Clamp(Number(args[++i]), 1, Environment.ProcessorCount); break;
        case "--seeds" when i + 1 < args.Length: seeds = Math.Max(1, Number(args[++i])); break;
        case "--first" when i + 1 < args.Length: first = Number(args[++i]); break;
        case "--player" when i + 1 < args.Length: players = [Enum.Parse<SweepPlayer>(args[++i], ignoreCase: true)]; break;
        default: rest.Add(args[i]); break;
    }
}
var levels = rest.Count > 0 ? rest.Select(Number).ToArray() : ShippedLevels().ToArray();
var jobs = (from level in levels from player in players from seed in Enumerable.Range(first, seeds) select (level, player, seed)).ToArray();
var faults = new string?[jobs.Length];
var clock = Stopwatch.StartNew();
int next = -1, done = 0;
var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
{
    for (int job; (job = Interlocked.Increment(ref next)) < jobs.Length;)
    {
        var (level, player, seed) = jobs[job];
        using (var play = new SweepPlay(level, seed, player))
            faults[job] = play.Run() is { } fault ? $"level {level} {Name(player)} seed {seed}: {fault}" : null;
        if (faults[job] is { } line) Console.WriteLine(line);
        if (Interlocked.Increment(ref done) % 5000 == 0) Console.Error.WriteLine($"{done}/{jobs.Length} plays, {clock.Elapsed.TotalSeconds:F0} s");
    }
})).ToList();
workers.ForEach(w => w.Start());
workers.ForEach(w => w.Join());
int found = faults.Count(f => f != null);
Console.WriteLine($"{jobs.Length} plays ({levels.Length} levels, {string.Join(", ", players.Select(Name))}, seeds {first} to {first + seeds - 1}) on {threads} threads in {clock.Elapsed.TotalSeconds:F0} s: {found} with a fault");
return found == 0 ? 0 : 1;

static string Name(SweepPlayer player) => player switch
{
    SweepPlayer.Impatient => "impatient",
    SweepPlayer.ImpatientHeaviest => "impatient-heaviest",
    _ => "patient",
};

static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

static IEnumerable<int> ShippedLevels()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        var folder = Path.Combine(dir.FullName, "content", "Resources", "LevelData", "Level");
        if (Directory.Exists(folder))
            return Directory.EnumerateFiles(folder, "Level*.json")
                .Select(f => Number(Path.GetFileNameWithoutExtension(f)["Level".Length..])).Order();
    }
    throw new DirectoryNotFoundException("run from inside the repository: no content/Resources/LevelData/Level above the working directory");
}
