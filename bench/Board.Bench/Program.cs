using System.Diagnostics;
using Board.Bench;

// Moves per second of headless plays of the shipped levels: one play on one thread, then one play per core.
// The optional argument is the measuring time of each run in seconds (default 5).
double seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? Math.Clamp(s, 1, 30) : 5;
int cores = Environment.ProcessorCount;
int[] Levels = [1, 2, 3, 4];

Measure(1, 1);
double one = Measure(1, seconds);
double all = Measure(cores, seconds);
Console.WriteLine($"one thread:           {one,10:F0} moves/s");
Console.WriteLine($"{cores,2} threads in total:  {all,10:F0} moves/s ({all / one:F1}x, {all / cores:F0} per thread)");

double Measure(int threads, double duration)
{
    long moves = 0;
    var stop = Stopwatch.StartNew();
    var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
    {
        long mine = 0;
        for (int round = 0; stop.Elapsed.TotalSeconds < duration; round++)
        {
            using var play = new HeadlessPlay(Levels[round % Levels.Length], 1000 * t + round);
            while (stop.Elapsed.TotalSeconds < duration && play.PlayMove()) mine++;
        }
        Interlocked.Add(ref moves, mine);
    })).ToList();
    var started = stop.Elapsed;
    workers.ForEach(w => w.Start());
    workers.ForEach(w => w.Join());
    return moves / (stop.Elapsed - started).TotalSeconds;
}
