/*
 * Compares QDJSON with System.Text.Json on one generated text, which Setup parses once into the
 * trees that the write benchmarks reuse. Read benchmarks parse the text on each call and return a
 * number drawn from the result, so the work cannot be discarded as unused. The nested config adds
 * a column that turns each mean time into throughput.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using QDRuna.Utils;

namespace Framework.Bench;

/// <summary>
/// Reading and writing a 5 MB save-like document with the game's JSON against System.Text.Json in the same run.
/// The reference reads into its mutable tree and walks it, so both sides build every value.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ThroughputConfig))]
public class JsonBenchmarks
{
    /// <summary>
    /// The size asked of the generator and the numerator of the MB/s column, so changing it alters
    /// both together. AlternatingJsonTiming uses it too.
    /// </summary>
    public const int DocumentBytes = 5 * 1024 * 1024;

    string text = "";
    QDJSONObject? ours;
    JsonNode? reference;

    [GlobalSetup]
    public void Setup()
    {
        text = SaveLikeDocument.Build(DocumentBytes);
        ours = QDJSON.Deserialize(text);
        reference = JsonNode.Parse(text);
    }

    [Benchmark(Baseline = true, Description = "read: System.Text.Json tree")]
    public int ReadReference() => Walk(JsonNode.Parse(text));

    [Benchmark(Description = "read: System.Text.Json document (no tree)")]
    public int ReadReferenceDocument()
    {
        // Disposing the document returns its pooled buffers, which keeps them from counting as
        // fresh allocations on each call.
        using var doc = JsonDocument.Parse(text);
        return (int)doc.RootElement.ValueKind;
    }

    [Benchmark(Description = "read: QDJSON")]
    public int ReadOurs() => QDJSON.Deserialize(text)!.count;

    [Benchmark(Description = "write: System.Text.Json tree")]
    public int WriteReference() => reference!.ToJsonString().Length;

    [Benchmark(Description = "write: QDJSON compact, escapes on")]
    public int WriteOurs() => QDJSON.Serialize(ours).Length;

    /// <summary>
    /// Visits the tree depth first, adding 1 per member or item plus its own value: a string counts
    /// its length, other values 1 and a JSON null, which is a null node, 0. For {"a":[1,"xy"]} the
    /// list gives (1+1)+(1+2)=5 and the map 1+5=6. Fetching each string also forces it to be
    /// decoded.
    /// </summary>
    internal static int Walk(JsonNode? node) => node switch
    {
        JsonObject map => map.Sum(pair => 1 + Walk(pair.Value)),
        JsonArray list => list.Sum(item => 1 + Walk(item)),
        JsonValue value => value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>().Length : 1,
        _ => 0,
    };

    /// <summary>Adds the throughput in megabytes of JSON text per second.</summary>
    sealed class ThroughputConfig : ManualConfig
    {
        public ThroughputConfig() => AddColumn(new ThroughputColumn());
    }

    sealed class ThroughputColumn : IColumn
    {
        public string Id => "MBps";
        public string ColumnName => "MB/s";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Megabytes of JSON text per second";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var report = summary[benchmarkCase];
            // A benchmark without a report or statistics, such as one that failed, shows a dash.
            if (report?.ResultStatistics is not { } stats) return "-";
            // The mean is in nanoseconds. A mean of 50,000,000 becomes 0.05 s, and 5 MB over 0.05
            // s prints 100.0.
            double seconds = stats.Mean / 1e9;
            return (DocumentBytes / 1024.0 / 1024.0 / seconds).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
