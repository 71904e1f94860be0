/*
 * Times one JSON operation, read or write, for QDJSON and for the System.Text.Json tree in the
 * same process. Run builds the shared text and both trees, picks a pair of delegates, calls each
 * untimed and then collects one sample per side each round through Time. Print, Best and Median
 * reduce the samples to the printed figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using QDRuna.Utils;

namespace Framework.Bench;

/// <summary>
/// Reads (or writes) the save-like document with ours and the System.Text.Json tree in turn in one process, after
/// enough warm-up for both to be fully optimised, and prints the best and median wall and processor times of
/// each. Alternating keeps a change of load from favouring either side.
/// </summary>
static class AlternatingJsonTiming
{
    const int WarmUps = 100;
    const int Rounds = 40;

    public static void Run(bool write)
    {
        string text = SaveLikeDocument.Build(JsonBenchmarks.DocumentBytes);
        var ours = QDJSON.Deserialize(text);
        var reference = JsonNode.Parse(text);
        // Reads parse the text again on each call, while writes serialise the one tree built
        // above. The reference read also walks its tree, because JsonNode creates child nodes only
        // when they are reached.
        Func<int> oursOnce = write ? () => QDJSON.Serialize(ours).Length : () => QDJSON.Deserialize(text)!.count;
        Func<int> referenceOnce = write ? () => reference!.ToJsonString().Length : () => JsonBenchmarks.Walk(JsonNode.Parse(text));
        for (int i = 0; i < WarmUps; i++)
        {
            oursOnce();
            referenceOnce();
        }
        var oursTimes = new List<(double wall, double cpu)>();
        var referenceTimes = new List<(double wall, double cpu)>();
        for (int i = 0; i < Rounds; i++)
        {
            referenceTimes.Add(Time(referenceOnce));
            oursTimes.Add(Time(oursOnce));
        }
        Print(write ? "write: System.Text.Json tree" : "read: System.Text.Json tree", referenceTimes);
        Print(write ? "write: QDJSON" : "read: QDJSON", oursTimes);
        // Ours is the numerator, so a value below 1 means QDJSON was faster: 20 ms against 40 ms
        // prints 0.500.
        double best = Best(oursTimes, t => t.wall) / Best(referenceTimes, t => t.wall);
        double median = Median(oursTimes, t => t.wall) / Median(referenceTimes, t => t.wall);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ours / reference: best {best:0.000}, median {median:0.000}"));
    }

    static (double wall, double cpu) Time(Func<int> once)
    {
        var process = Process.GetCurrentProcess();
        // Processor time covers the whole process, including collector and compiler threads, so it
        // can exceed the wall time.
        var cpuBefore = process.TotalProcessorTime;
        long start = Stopwatch.GetTimestamp();
        once();
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        process.Refresh();
        return (wall, (process.TotalProcessorTime - cpuBefore).TotalMilliseconds);
    }

    static void Print(string name, List<(double wall, double cpu)> times)
        => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-32} wall best {Best(times, t => t.wall),7:0.00} ms, median {Median(times, t => t.wall),7:0.00} ms; processor median {Median(times, t => t.cpu),7:0.00} ms"));

    static double Best(List<(double wall, double cpu)> times, Func<(double wall, double cpu), double> pick) => times.Min(pick);

    static double Median(List<(double wall, double cpu)> times, Func<(double wall, double cpu), double> pick)
    {
        var sorted = times.Select(pick).Order().ToList();
        // With 40 samples this averages indexes 19 and 20; with an odd count both indexes name the
        // same middle element. An empty list throws.
        return (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
