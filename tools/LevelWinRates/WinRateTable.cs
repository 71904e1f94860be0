using System.Globalization;
using System.Text;
using Board.Bench;

namespace LevelWinRates;

/// <summary>Who plays: the headless player that swaps what the swap search ranks heaviest, or the level robot.</summary>
public enum Player { HeaviestFirst, Robot }

/// <summary>How one seeded play of a level ended.</summary>
public readonly record struct PlayResult(PlayOutcome Outcome, int Swaps, int Moves, string Trace, long Score);

/// <summary>
/// The win-rate table of the shipped levels: every level played with seeds 1 to N by each player, one row per level
/// with the heaviest-first player's wins, losses, stuck plays and moves used, and the level robot's wins.
/// </summary>
public static class WinRateTable
{
    /// <summary>The threads a run takes when it is given none: half the machine's cores.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount / 2);

    public const string Header = "| Level | Moves | Wins (heaviest first) | Losses (heaviest first) | Stuck (heaviest first) | Moves used when won (heaviest first) | Wins (level robot) |";

    /// <summary>
    /// Plays every level with seeds 1 to <paramref name="plays"/> by the player on <paramref name="threads"/> threads
    /// (half the machine's cores when none is given); with <paramref name="traces"/> each result carries the hash of the
    /// board after every settle.
    /// </summary>
    public static PlayResult[,] Play(IReadOnlyList<int> levels, int plays, Player player, bool traces = false, int threads = 0)
    {
        var results = new PlayResult[levels.Count, plays];
        if (threads <= 0) threads = DefaultThreads;
        int next = -1;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (int job; (job = Interlocked.Increment(ref next)) < levels.Count * plays;)
            {
                int level = job / plays, seed = job % plays + 1;
                using var play = new HeadlessPlay(levels[level], seed, robot: player == Player.Robot);
                var board = traces ? new StringBuilder() : null;
                var outcome = play.PlayToEnd(board == null ? null : p => board.AppendLine(p.BoardSnapshot()));
                results[level, seed - 1] = new PlayResult(outcome, play.swaps, play.movesAtStart, board == null ? "" : Hash(board.ToString()), play.level.score);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return results;
    }

    /// <summary>
    /// Plays the levels by both players and writes the table to <paramref name="path"/>; with <paramref name="keepOthers"/>
    /// the rows of other levels already there stay. Answers a line per level with both players' wins.
    /// </summary>
    public static List<string> Write(string path, IReadOnlyList<int> levels, int plays, bool keepOthers, int threads = 0)
    {
        var heaviest = Play(levels, plays, Player.HeaviestFirst, threads: threads);
        var robot = Play(levels, plays, Player.Robot, threads: threads);
        var rows = keepOthers ? ReadRows(path) : new SortedDictionary<int, string>();
        var summary = new List<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            var byHeaviest = Enumerable.Range(0, plays).Select(s => heaviest[i, s]).ToList();
            var byRobot = Enumerable.Range(0, plays).Select(s => robot[i, s]).ToList();
            rows[levels[i]] = Row(levels[i], byHeaviest, byRobot);
            summary.Add($"level {levels[i],6}: {Wins(byHeaviest),3}/{plays} won heaviest first ({byHeaviest.Count(r => r.Outcome == PlayOutcome.Stuck)} stuck), "
                        + $"{Wins(byRobot),3}/{plays} by the robot ({byRobot.Count(r => r.Outcome == PlayOutcome.Stuck)} stuck)");
        }
        File.WriteAllText(path, Text(rows, plays));
        return summary;
    }

    static int Wins(IEnumerable<PlayResult> plays) => plays.Count(r => r.Outcome == PlayOutcome.Won);

    /// <summary>A level's row from the plays of both players, seed by seed.</summary>
    static string Row(int level, IReadOnlyList<PlayResult> heaviestFirst, IReadOnlyList<PlayResult> robot)
    {
        var won = heaviestFirst.Where(r => r.Outcome == PlayOutcome.Won).ToList();
        string used = won.Count > 0 ? won.Average(r => r.Swaps).ToString("F1", CultureInfo.InvariantCulture) : "-";
        int lost = heaviestFirst.Count(r => r.Outcome == PlayOutcome.Lost), stuck = heaviestFirst.Count(r => r.Outcome == PlayOutcome.Stuck);
        return $"| {level} | {heaviestFirst[0].Moves} | {won.Count} | {lost} | {stuck} | {used} | {Wins(robot)} |";
    }

    /// <summary>The table's text with its rows in level order.</summary>
    static string Text(IReadOnlyDictionary<int, string> rows, int plays)
    {
        var table = new StringBuilder()
            .AppendLine("# Win rates of the shipped levels")
            .AppendLine()
            .AppendLine($"Written by `tools/LevelWinRates`: every level played {plays} times (seeds 1 to {plays}) by each of two headless players.")
            .AppendLine("The heaviest-first player swaps what the swap search ranks heaviest (now and then the next best); moves used counts its")
            .AppendLine("won plays' swaps. Its wins are the figure the curve is judged by: the moves aim each block of ten main levels lower")
            .AppendLine("than the block before. The level robot chooses its swaps as it does in the development profile, its own draws")
            .AppendLine("seeded likewise: a swap the board advisor says helps a goal, else a random one, so it wins more on most levels, by")
            .AppendLine("amounts that differ from kind to kind; the moves keep its blocks of ten falling too.")
            .AppendLine()
            .AppendLine(Header)
            .AppendLine("|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var row in rows.OrderBy(r => r.Key)) table.AppendLine(row.Value);
        return table.ToString();
    }

    /// <summary>The rows of a table already written, by level, so a run over some levels replaces only theirs.</summary>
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

    static string Hash(string text) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}
