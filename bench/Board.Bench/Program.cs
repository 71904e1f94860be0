using System.Diagnostics;
using Board.Bench;

// Moves per second of the headless player on the shipped levels at a fixed 60 Hz step with views off, each play in
// a runtime of its own: one play on one thread, then one play per core on separate threads; and the bytes allocated
// per move. The optional argument is the measuring time of each run in seconds (default 5).
double seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? Math.Clamp(s, 1, 30) : 5;
int cores = Environment.ProcessorCount;
int[] Levels = [1, 36, 30, 73, 5, 21, 23, 35];

// Warm-up: each level once to its end, so that what a process does once (the first win draws the pictures of the UI
// atlases, every road is compiled) happens before the measuring; then seconds of play.
foreach (int id in Levels)
{
    using var play = new HeadlessPlay(id, -1);
    play.PlayToEnd();
}
Measure(1, 4);
var one = Measure(1, seconds);
var all = Measure(cores, seconds);
Console.WriteLine($"one thread:           {one.MovesPerSecond,10:F0} moves/s, {one.BytesPerMove,10:F0} bytes allocated per move");
Console.WriteLine($"{cores,2} threads in total:  {all.MovesPerSecond,10:F0} moves/s ({all.MovesPerSecond / one.MovesPerSecond:F1}x, {all.MovesPerSecond / cores:F0} per thread, goal {0.7 * cores * one.MovesPerSecond:F0})");

(double MovesPerSecond, double BytesPerMove) Measure(int threads, double duration)
{
    long moves = 0, bytes = 0;
    var stop = Stopwatch.StartNew();
    var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
    {
        long mine = 0, before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; stop.Elapsed.TotalSeconds < duration; round++)
        {
            using var play = new HeadlessPlay(Levels[round % Levels.Length], 1000 * t + round);
            while (stop.Elapsed.TotalSeconds < duration && play.PlayMove()) { }
            mine += play.swaps;
        }
        Interlocked.Add(ref bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        Interlocked.Add(ref moves, mine);
    })).ToList();
    var started = stop.Elapsed;
    workers.ForEach(w => w.Start());
    workers.ForEach(w => w.Join());
    return (moves / (stop.Elapsed - started).TotalSeconds, moves == 0 ? 0 : (double)bytes / moves);
}
