using System.Diagnostics;
using System.Globalization;
using Board.Bench;

// Moves per second of the headless player on the shipped levels at a fixed 60 Hz step with views off, each play in
// a runtime of its own: on one core, then one play per core on separate threads; and the bytes allocated per move.
// Then whole levels per second and swaps per second of that player and of the level robot on the same levels, and
// the level robot's batch of plays on one thread and on every core.
// The optional argument is the measuring time of each run in seconds (default 5). The one-core figure comes from a
// second run of this program ("--one-core") held to one processor with the single-core collector, as a machine with
// one core would run it; it also counts the moves per second of processor time the process used.
bool oneCore = args.Contains("--one-core");
double seconds = args.Where(a => a != "--one-core").Select(a => double.TryParse(a, CultureInfo.InvariantCulture, out var s) ? s : 0).FirstOrDefault(5);
seconds = Math.Clamp(seconds, 1, 30);
int cores = Environment.ProcessorCount;
int[] Levels = [1, 36, 30, 73, 5, 21, 23, 35];

if (oneCore)
{
    if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = 1;
    WarmUp();
    var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
    var (perSecond, perMove) = Measure(1, seconds);
    var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
    Console.WriteLine(FormattableString.Invariant($"{perSecond:F1} {perMove:F0} {perSecond * seconds / cpu:F1}"));
    return;
}

var one = MeasureOnOneCore();
WarmUp();
var all = Measure(cores, seconds);
Console.WriteLine($"one core:             {one.MovesPerSecond,10:F0} moves/s ({one.MovesPerCpuSecond:F0} per processor second), {one.BytesPerMove,10:F0} bytes allocated per move");
Console.WriteLine($"{cores,2} threads in total:  {all.MovesPerSecond,10:F0} moves/s ({all.MovesPerSecond / one.MovesPerSecond:F1}x, {all.MovesPerSecond / cores:F0} per thread, goal {0.8 * cores * one.MovesPerSecond:F0}), {all.BytesPerMove,10:F0} bytes allocated per move");
foreach (bool robot in new[] { false, true })
{
    var (levels, swaps, won) = PlayLevels(robot, seconds);
    Console.WriteLine($"{(robot ? "level robot:" : "heaviest-first:"),-22}{levels,10:F2} levels/s, {swaps,10:F0} swaps/s, {won:P0} of the levels won");
}
RobotBatches();

// The level robot's batch of level 1: a hundred plays on one thread, then a thousand with one play per core; the
// first hundred of the thousand must be the one-thread results.
void RobotBatches()
{
    const int RobotLevel = 1, OneThreadPlays = 100, AllCorePlays = 1000;
    var clock = Stopwatch.StartNew();
    var single = RobotBatch.Run(RobotLevel, OneThreadPlays, 1);
    double singleSeconds = clock.Elapsed.TotalSeconds;
    clock.Restart();
    var many = RobotBatch.Run(RobotLevel, AllCorePlays, cores);
    double manySeconds = clock.Elapsed.TotalSeconds;
    bool same = single.SequenceEqual(many.Take(OneThreadPlays));
    Console.WriteLine($"robot batch, one thread: {OneThreadPlays / singleSeconds,10:F1} plays/s of level {RobotLevel}");
    Console.WriteLine($"robot batch, {cores,2} threads: {AllCorePlays / manySeconds,10:F1} plays/s, {AllCorePlays} plays in {manySeconds:F2} s ({(same ? "the one-thread results" : "NOT the one-thread results")})");
}

// Warm-up: each level once to its end, so that what a process does once (the first win draws the pictures of the UI
// atlases, every road is compiled) happens before the measuring; then seconds of play.
void WarmUp()
{
    foreach (int id in Levels)
    {
        using var play = new HeadlessPlay(id, -1);
        play.PlayToEnd();
    }
    Measure(1, 4);
}

(double MovesPerSecond, double BytesPerMove, double MovesPerCpuSecond) MeasureOnOneCore()
{
    var self = Environment.ProcessPath!;
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(HeadlessPlay).Assembly.Location);
    start.ArgumentList.Add("--one-core");
    start.ArgumentList.Add(seconds.ToString(CultureInfo.InvariantCulture));
    start.Environment["DOTNET_gcServer"] = "0";
    start.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
    using var child = Process.Start(start)!;
    var line = child.StandardOutput.ReadToEnd().Trim().Split(' ');
    child.WaitForExit();
    if (child.ExitCode != 0 || line.Length != 3) throw new InvalidOperationException($"the one-core run failed (exit code {child.ExitCode})");
    var figures = line.Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
    return (figures[0], figures[1], figures[2]);
}

(double MovesPerSecond, double BytesPerMove) Measure(int threads, double duration)
{
    long moves = 0, bytes = 0;
    var stop = Stopwatch.StartNew();
    var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
    {
        long mine = 0, before = GC.GetAllocatedBytesForCurrentThread();
        using (var levels = new PlayRuntime())
            for (int round = 0; stop.Elapsed.TotalSeconds < duration; round++)
            {
                using var play = new HeadlessPlay(Levels[round % Levels.Length], 1000 * t + round, playRuntime: levels);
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

// Whole levels on one thread, every level of the list in turn to its end, by the heaviest-first player or the level
// robot's choice: levels and swaps per second, and the share won, which estimates the levels' difficulty.
(double LevelsPerSecond, double SwapsPerSecond, double Won) PlayLevels(bool robot, double duration)
{
    long levels = 0, swaps = 0, won = 0;
    var stop = Stopwatch.StartNew();
    for (int round = 0; stop.Elapsed.TotalSeconds < duration; round++)
    {
        using var play = new HeadlessPlay(Levels[round % Levels.Length], round, robot: robot);
        if (play.PlayToEnd() == PlayOutcome.Won) won++;
        swaps += play.swaps;
        levels++;
    }
    double elapsed = stop.Elapsed.TotalSeconds;
    return (levels / elapsed, swaps / elapsed, (double)won / levels);
}
