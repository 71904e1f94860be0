using System.Globalization;
using System.Text;
using Board.Bench;

// Plays every shipped level (or the levels named after the first argument) with seeds 1 to N (the first argument,
// default 100) through the headless player, and again through the level robot (its own draws seeded likewise), and
// writes the table of both players' wins per level beside the levels; a run over some levels replaces only their rows.
// Usage: dotnet run -c Release --project tools/LevelWinRates -- [plays] [level ...]
// With "--traces FILE" first, it writes instead one line per level and seed: the outcome, swaps, score and a hash of
// the board after every settle, so two builds can be compared play by play (a change that must not alter play keeps
// the file the same).
string? traces = args.Length > 1 && args[0] == "--traces" ? args[1] : null;
if (traces != null) args = args[2..];
int plays = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? Math.Clamp(n, 1, 1000) : 100;
var only = args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToHashSet();
var content = FindContent();
var levels = ShippedLevels(content).Where(id => only.Count == 0 || only.Contains(id)).ToArray();
var results = new PlayResult[levels.Length, plays];
var robotResults = new PlayResult[levels.Length, plays];
const string Header = "| Level | Moves | Wins | Losses | Stuck | Moves used when won | Robot wins | Robot moves used when won |";
int threads = Math.Max(1, Environment.ProcessorCount / 2), next = -1;

var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
{
    for (int job; (job = Interlocked.Increment(ref next)) < levels.Length * plays;)
    {
        int level = job / plays, seed = job % plays + 1;
        results[level, seed - 1] = Play(levels[level], seed, robot: false, traces != null);
        if (traces == null) robotResults[level, seed - 1] = Play(levels[level], seed, robot: true, traced: false);
    }
})).ToList();
workers.ForEach(w => w.Start());
workers.ForEach(w => w.Join());

if (traces != null)
{
    var lines = new StringBuilder();
    for (int i = 0; i < levels.Length; i++)
        for (int seed = 1; seed <= plays; seed++)
        {
            var r = results[i, seed - 1];
            lines.AppendLine(CultureInfo.InvariantCulture, $"level {levels[i]} seed {seed}: {r.Outcome} after {r.Swaps} swaps, score {r.Score}, board {r.Trace}");
        }
    File.WriteAllText(traces, lines.ToString());
    Console.WriteLine("written " + traces);
    return;
}

var path = Path.Combine(content, "Resources", "LevelData", "WinRates.md");
var rows = only.Count > 0 ? ReadRows(path) : new SortedDictionary<int, string>();
for (int i = 0; i < levels.Length; i++)
{
    var row = Enumerable.Range(0, plays).Select(s => results[i, s]).ToList();
    var won = row.Where(r => r.Outcome == PlayOutcome.Won).ToList();
    var robotWon = Enumerable.Range(0, plays).Select(s => robotResults[i, s]).Where(r => r.Outcome == PlayOutcome.Won).ToList();
    int stuck = row.Count(r => r.Outcome == PlayOutcome.Stuck);
    rows[levels[i]] = $"| {levels[i]} | {row[0].Moves} | {won.Count} | {row.Count(r => r.Outcome == PlayOutcome.Lost)} | {stuck} | {MovesUsed(won)} | {robotWon.Count} | {MovesUsed(robotWon)} |";
    Console.WriteLine($"level {levels[i],6}: {won.Count,3}/{plays} won, {stuck} stuck; the robot {robotWon.Count,3}/{plays}");
}
var table = new StringBuilder()
    .AppendLine("# Win rates of the shipped levels")
    .AppendLine()
    .AppendLine($"Written by `tools/LevelWinRates`: every level played {plays} times (seeds 1 to {plays}) by two players. Wins, Losses")
    .AppendLine("and Stuck are the headless player's, which swaps what the swap search ranks heaviest (now and then the next best):")
    .AppendLine("the level set's curve is tuned on its wins. Robot wins are the level robot's (its choice of a swap that helps a goal,")
    .AppendLine("its own draws seeded with the play's seed), the figure by which a new level's difficulty is estimated before it")
    .AppendLine("ships. Moves used counts the won plays' swaps.")
    .AppendLine()
    .AppendLine(Header)
    .AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
foreach (var row in rows.OrderBy(r => r.Key)) table.AppendLine(row.Value);
File.WriteAllText(path, table.ToString());
Console.WriteLine("written " + path);

// One seeded play of a level to its end, by the headless player or the level robot.
static PlayResult Play(int level, int seed, bool robot, bool traced)
{
    using var play = new HeadlessPlay(level, seed, robot: robot);
    var board = traced ? new StringBuilder() : null;
    var outcome = play.PlayToEnd(board == null ? null : p => board.AppendLine(p.BoardSnapshot()));
    return new PlayResult(outcome, play.swaps, play.movesAtStart, board == null ? "" : Hash(board.ToString()), play.level.score);
}

static string MovesUsed(List<PlayResult> won) => won.Count > 0 ? won.Average(r => r.Swaps).ToString("F1", CultureInfo.InvariantCulture) : "-";

// The rows of the table already written, by level, so a run over some levels replaces only theirs.
static SortedDictionary<int, string> ReadRows(string path)
{
    var rows = new SortedDictionary<int, string>();
    if (!File.Exists(path)) return rows;
    foreach (var line in File.ReadLines(path))
    {
        var cells = line.Split('|', StringSplitOptions.TrimEntries);
        if (cells.Length > 2 && int.TryParse(cells[1], CultureInfo.InvariantCulture, out int id)) rows[id] = line;
    }
    return rows;
}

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

static string Hash(string text) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

readonly record struct PlayResult(PlayOutcome Outcome, int Swaps, int Moves, string Trace, long Score);
