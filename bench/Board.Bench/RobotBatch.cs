using System.Text;

namespace Board.Bench;

/// <summary>
/// What one play of a robot batch gave: its outcome, the swaps played, the score and, when the batch traces the
/// boards, a hash of the board after every settle (else 0).
/// </summary>
public readonly record struct RobotPlayResult(int Level, int Seed, PlayOutcome Outcome, int Swaps, long Score, int BoardHash);

/// <summary>
/// A batch of level robot plays, one play per core: each play runs on a worker thread in a runtime of its own, seeded
/// with its own seed, so the batch gives the same results in the same order on one thread as on many.
/// </summary>
public static class RobotBatch
{
    /// <summary>Plays each (level, seed) to its end with the robot choosing the swaps, on <paramref name="threads"/> threads at once.</summary>
    public static RobotPlayResult[] Run(IReadOnlyList<(int level, int seed)> plays, int threads, bool traceBoards = false)
    {
        var results = new RobotPlayResult[plays.Count];
        int next = -1;
        var workers = Enumerable.Range(0, Math.Clamp(threads, 1, Math.Max(1, plays.Count))).Select(_ => new Thread(() =>
        {
            for (int job; (job = Interlocked.Increment(ref next)) < plays.Count;)
                results[job] = Play(plays[job].level, plays[job].seed, traceBoards);
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return results;
    }

    /// <summary><paramref name="count"/> plays of one level, seeds 1 to count.</summary>
    public static RobotPlayResult[] Run(int level, int count, int threads, bool traceBoards = false)
        => Run(Enumerable.Range(1, count).Select(seed => (level, seed)).ToList(), threads, traceBoards);

    static RobotPlayResult Play(int level, int seed, bool traceBoards)
    {
        using var play = new HeadlessPlay(level, seed, robot: true);
        uint hash = 0;
        var outcome = play.PlayToEnd(traceBoards ? p => hash = Fnv(hash == 0 ? 2166136261 : hash, p.BoardSnapshot()) : null);
        return new RobotPlayResult(level, seed, outcome, play.swaps, play.level.score, unchecked((int)hash));
    }

    /// <summary>The text folded into the hash, the same in every process (unlike string hashes, seeded per process).</summary>
    static uint Fnv(uint hash, string text)
    {
        foreach (byte b in Encoding.UTF8.GetBytes(text)) hash = (hash ^ b) * 16777619;
        return hash;
    }
}
