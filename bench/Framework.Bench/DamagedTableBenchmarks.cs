using BenchmarkDotNet.Attributes;
using QDRuna.App;

namespace Framework.Bench;

/// <summary>
/// Reading one table of a configuration pack the way the configuration load does (the compressed record, its
/// expansion and its values): damaged tables that compress to less than 64 KB against the shipped levels table.
/// The goal is a bounded cost for any damaged table, whatever it expands to.
/// </summary>
[MemoryDiagnoser]
public class DamagedTableBenchmarks
{
    string pack = "";
    Dictionary<string, int> index = [];

    [GlobalSetup]
    public void Setup()
    {
        var content = Platform.Storage.StoragePaths.FindContentDirectory()!;
        var shipped = Path.Combine(content, GameConfig.BASE_PACK_NAME);
        var shippedIndex = ConfigPackFile.BuildIndex(shipped);
        pack = Path.Combine(Path.GetTempPath(), "damaged-tables-bench.dat");
        File.WriteAllBytes(pack, PackBuilder.PackWriter.Build(
        [
            ("levels", ConfigPackFile.ReadTable(shipped, shippedIndex["levels"], "levels")!),
            ("manyMaps", "{\"manyMaps\":{\"1\":[" + string.Join(",", Enumerable.Repeat("{}", 1_300_000)) + "]}}"),
            ("longText", "{\"longText\":{\"1\":\"" + new string('9', 4_000_000) + "\"}}"),
            ("deepLists", "{\"deepLists\":{\"1\":" + new string('[', 5000) + "1" + new string(']', 5000) + "}}"),
        ]));
        index = ConfigPackFile.BuildIndex(pack);
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(pack);

    [Benchmark(Baseline = true, Description = "the shipped levels table")]
    public bool Levels() => Read("levels");

    [Benchmark(Description = "1.3 million small maps (45 KB compressed)")]
    public bool ManyMaps() => Read("manyMaps");

    [Benchmark(Description = "one 4 MB text (46 KB compressed)")]
    public bool LongText() => Read("longText");

    [Benchmark(Description = "lists nested 5000 deep")]
    public bool DeepLists() => Read("deepLists");

    bool Read(string name) => ConfigPackFile.ParseTable(ConfigPackFile.ReadTable(pack, index[name], name), name) != null;
}
