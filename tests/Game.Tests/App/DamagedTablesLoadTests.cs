using System.Text.Json.Nodes;
using Game.Tests.Framework;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>
/// Every shipped table, damaged the ways a broken download or a hostile pack damages it, goes through the whole
/// configuration load from a downloaded pack: the load finishes, no reader throws out of its step, and a table
/// that would expand into more values than a table may keep is refused with a log line when it is read.
/// </summary>
public sealed class DamagedTablesLoadTests
{
    /// <summary>The shipped tables, read back from the base pack.</summary>
    static readonly Lazy<List<(string Name, string Json)>> Shipped = new(() =>
    {
        var pack = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, GameConfig.BASE_PACK_NAME);
        return [.. ConfigPackFile.BuildIndex(pack).OrderBy(e => e.Value).Select(e => (e.Key, ConfigPackFile.ReadTable(pack, e.Value, e.Key)!))];
    });

    public static TheoryData<string, int> Damages => new()
    {
        { "bit flips", 1 }, { "bit flips", 2 }, { "bit flips", 3 }, { "cuts", 4 }, { "cuts", 5 }, { "cuts", 6 },
        { "deep nesting", 7 }, { "deep nesting", 8 }, { "wrong types", 9 }, { "wrong types", 10 }, { "wrong types", 11 },
        { "wrong types", 12 }, { "huge values", 13 }, { "huge values", 14 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Every_shipped_table_damaged_goes_through_the_load_and_the_load_finishes(string damage, int seed)
    {
        var random = new Random(seed);
        var huge = damage == "huge values" ? Shipped.Value.Select(t => t.Name).OrderBy(_ => random.Next()).Take(6).ToHashSet() : [];
        var tables = Shipped.Value.Select(t => (t.Name, damage == "huge values" && !huge.Contains(t.Name) ? t.Json : Damage(damage, t.Json, random))).ToArray();
        using var rt = new ConfigRuntime(shippedContent: true);
        var pack = ConfigRuntime.WritePack(Path.Combine(rt.DownloadFolder, GameConfig.CONF_VERSIONS[1] + ".dat"), tables);
        bool completed = false;
        rt.Config.LoadComplete += () => completed = true;
        using var failures = new LogCapture("[GameConfig] Loading step", thisThreadOnly: true);
        using var refusals = new LogCapture("can keep; it is not read", thisThreadOnly: true);

        rt.Config.Load();
        for (int frame = 0; frame < 200 && !completed; frame++) rt.Runtime.RunFrames(1);

        Assert.True(completed);
        Assert.Equal(GameConfig.CONF_VERSIONS[1], rt.Config.confVersion);
        Assert.Empty(failures.Lines);
        Assert.All(refusals.Lines, l => Assert.Contains(huge, name => l.Contains($"\"{name}\"")));
        if (huge.Count > 0) Assert.NotEmpty(refusals.Lines);
        if (huge.Count == 0) return;
        var whole = ConfigRuntime.WritePack(Path.Combine(rt.DownloadFolder, "undamaged.dat"), Shipped.Value.Select(t => (t.Name, t.Json)).ToArray());
        Assert.True(new FileInfo(pack).Length < new FileInfo(whole).Length + huge.Count * 64 * 1024, "each huge table compresses to less than 64 KB");
    }

    static string Damage(string damage, string json, Random random) => damage switch
    {
        "bit flips" => FlipBits(json, random),
        "cuts" => json[..random.Next(json.Length)],
        "deep nesting" => Rewrite(json, random, 3, _ => JsonValue.Create(NestMarker)).Replace($"\"{NestMarker}\"", Nested(5000)),
        "wrong types" => Rewrite(WrongRows(json, random), random, 3, _ => WrongType(random)),
        _ => Rewrite(json, random, 1, _ => JsonValue.Create(HugeMarker)).Replace($"\"{HugeMarker}\"", HugeValue(random)),
    };

    static string FlipBits(string json, Random random)
    {
        var chars = json.ToCharArray();
        for (int i = 0, flips = Math.Max(1, chars.Length / 200); i < flips; i++)
        {
            int at = random.Next(chars.Length);
            if (chars[at] < 0x80) chars[at] = (char)(chars[at] ^ (1 << random.Next(7)));
        }
        return new string(chars);
    }

    /// <summary>The first row of the table's first member, and about a third of the others, get a value of the wrong type.</summary>
    static string WrongRows(string json, Random random)
    {
        if (JsonNode.Parse(json) is not JsonObject { Count: > 0 } root || root.First().Value is not JsonObject rows) return json;
        var keys = rows.Select(r => r.Key).ToList();
        for (int i = 0; i < keys.Count; i++)
            if (i == 0 || random.Next(3) == 0) rows[keys[i]] = WrongType(random);
        return root.ToJsonString();
    }

    /// <summary>Replaces <paramref name="count"/> values of the table, picked at random among all its values.</summary>
    static string Rewrite(string json, Random random, int count, Func<JsonNode?, JsonNode?> replace)
    {
        var root = JsonNode.Parse(json);
        if (root == null) return json;
        var places = new List<(JsonNode Parent, int Index, string? Key)>();
        Collect(root, places);
        for (int i = 0; i < count && places.Count > 0; i++)
        {
            var (parent, index, key) = places[random.Next(places.Count)];
            if (parent is JsonObject o) o[key!] = replace(o[key!]);
            else ((JsonArray)parent)[index] = replace(((JsonArray)parent)[index]);
        }
        return root.ToJsonString();
    }

    static void Collect(JsonNode node, List<(JsonNode, int, string?)> places)
    {
        if (node is JsonObject o)
            foreach (var (key, child) in o)
            {
                places.Add((o, 0, key));
                if (child != null) Collect(child, places);
            }
        else if (node is JsonArray a)
            for (int i = 0; i < a.Count; i++)
            {
                places.Add((a, i, null));
                if (a[i] is { } child) Collect(child, places);
            }
    }

    static JsonNode? WrongType(Random random) => random.Next(7) switch
    {
        0 => JsonValue.Create("text"),
        1 => JsonValue.Create(-2147483648),
        2 => JsonValue.Create(1e300),
        3 => new JsonArray(),
        4 => new JsonObject(),
        5 => null,
        _ => JsonValue.Create(2147483647),
    };

    const string NestMarker = "@@nested@@";
    const string HugeMarker = "@@huge@@";

    /// <summary>Arrays nested <paramref name="depth"/> deep around one number, as text (a JSON writer refuses such depth).</summary>
    static string Nested(int depth) => new string('[', depth) + "1" + new string(']', depth);

    /// <summary>A value of a few megabytes that compresses to a few kilobytes: a long text, or a list of a million small maps.</summary>
    static string HugeValue(Random random) => random.Next(2) == 0
        ? "\"" + new string('9', 4_000_000) + "\""
        : "[" + string.Join(",", Enumerable.Repeat("{}", 1_300_000)) + "]";
}
