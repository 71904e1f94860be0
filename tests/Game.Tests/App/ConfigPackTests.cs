/*
 * Builds configuration packs with the pack tool, sometimes spoils their bytes, and checks what the
 * game's reader makes of them. A pack is a run of records with no header: one byte of name length,
 * the name, a four-byte little-endian data length, then LZF data. The pack tests write to the base
 * pack path of a fresh ConfigRuntime before the first lookup, then compare the tables and the log
 * lines. RecordEnd walks the same layout, so the helpers that damage a pack can aim at one record.
 * The remaining tests cover the compressor and the tool's levels table.
 */
using System.Buffers.Binary;
using System.Text;
using Game.Tests.Framework;
using PackBuilder;
using QDRuna.App;
using QDRuna.Utils;

namespace Game.Tests.App;

public class ConfigPackTests
{
    /// <summary>
    /// The order matters: record 1, counted from zero, is Beta, and Gamma is last, so damage at
    /// either spot leaves the tables before it readable. Beta carries text outside ASCII, and Gamma
    /// a run of 5000 equal letters that LZF can shorten.
    /// </summary>
    static readonly (string, string)[] Tables =
    [
        ("Alpha", ConfigRuntime.Table("Alpha", "1", "{\"value\":1}")),
        ("Beta", ConfigRuntime.Table("Beta", "row", "{\"text\":\"déjà vu ✓\",\"list\":[1,2,3]}")),
        ("Gamma", ConfigRuntime.Table("Gamma", "x", "{\"long\":\"" + new string('a', 5000) + "\"}")),
    ];

    [Fact]
    public void A_pack_built_by_the_tool_reads_back_table_by_table()
    {
        using var rt = new ConfigRuntime();
        ConfigRuntime.WritePack(rt.BasePackPath, Tables);
        foreach (var (name, json) in Tables)
            AssertSameJson(json, rt.Config.GetConfig(name, false));
    }

    [Fact]
    public void The_index_maps_each_name_to_the_offset_of_its_length_field()
    {
        using var rt = new ConfigRuntime();
        var path = ConfigRuntime.WritePack(rt.BasePackPath, Tables);
        var index = ConfigPackFile.BuildIndex(path);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(["Alpha", "Beta", "Gamma"], index.Keys);
        // The name length byte and the five letters of "Alpha" come first, so its length field
        // starts at offset 6.
        Assert.Equal(1 + "Alpha".Length, index["Alpha"]);
        // Skips Alpha's four-byte length field and its data. With n bytes of data Beta's record
        // starts at 10 + n, and its own length field lies at 15 + n.
        int betaRecord = index["Alpha"] + 4 + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(index["Alpha"]));
        Assert.Equal(betaRecord + 1 + "Beta".Length, index["Beta"]);
    }

    /// <summary>
    /// Each row holds a label, a function that spoils the pack bytes, and the tables that must
    /// still read. Reading stops at the first bad record, so damage to Beta also hides Gamma,
    /// although Gamma's bytes are intact. The cut inside a name keeps Gamma's length byte and two
    /// letters; the cut inside a length field keeps two of Beta's four bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string[]> Damaged => new()
    {
        { "cut inside the last table's data", b => b[..^3], ["Alpha", "Beta"] },
        { "cut inside a name", b => b[..(RecordEnd(b, 2) + 3)], ["Alpha", "Beta"] },
        { "cut inside a length field", b => b[..(RecordEnd(b, 1) + 1 + "Beta".Length + 2)], ["Alpha"] },
        { "a negative data length", b => WithLength(b, 1, -5), ["Alpha"] },
        { "a data length past the end", b => WithLength(b, 1, int.MaxValue), ["Alpha"] },
        { "a name that is not UTF-8", b => WithNameByte(b, 1, 0xFF), ["Alpha"] },
        { "a zero byte after the first table", b => [.. b[..RecordEnd(b, 1)], 0, .. b[RecordEnd(b, 1)..]], ["Alpha"] },
        { "an empty file", _ => [], [] },
        { "a first byte of 0", b => [0, .. b], [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_pack_logs_and_answers_none_for_what_it_cannot_read(string damage, Func<byte[], byte[]> spoil, string[] readable)
    {
        using var rt = new ConfigRuntime();
        var path = ConfigRuntime.WritePack(rt.BasePackPath, Tables);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));
        using var log = new ThreadLogCapture();
        foreach (var (name, json) in Tables)
        {
            var table = rt.Config.GetConfig(name, false);
            if (readable.Contains(name)) AssertSameJson(json, table);
            else Assert.Null(table);
        }
        // These three cases are exempt from the "damaged" log line: an empty file has no record,
        // and in the other two a zero stands where a name length is expected. The label decides
        // this, so renaming a row above means changing it here too.
        bool damagedRecord = damage is not ("an empty file" or "a first byte of 0" or "a zero byte after the first table");
        if (damagedRecord) Assert.Contains(log.Lines, l => l.Contains(path) && l.Contains("damaged"));
        // Gamma is absent from the readable list of each row, so its lookup must log this message
        // whatever the damage.
        Assert.Contains(log.Lines, l => l.Contains("[GameConfig.GetConfig] Config Gamma not exist!"));
    }

    [Fact]
    public void Table_data_that_is_not_valid_LZF_answers_none_and_the_other_tables_still_read()
    {
        using var rt = new ConfigRuntime();
        var path = ConfigRuntime.WritePack(rt.BasePackPath, Tables);
        var bytes = File.ReadAllBytes(path);
        // Beta's data begins after its name length byte, four letters and four-byte length field,
        // nine bytes into the record.
        int betaData = RecordEnd(bytes, 1) + 1 + "Beta".Length + 4;
        // In LZF these three bytes are a back reference: copy 264 bytes from 256 bytes behind the
        // output position. Nothing has been written yet at the start of the data, so the reference
        // points before the output and expansion must fail. The length fields stay intact, which
        // is why Gamma can still be found.
        bytes[betaData] = 0xE0;
        bytes[betaData + 1] = 0xFF;
        bytes[betaData + 2] = 0xFF;
        File.WriteAllBytes(path, bytes);
        using var log = new LogCapture(path);
        Assert.Null(rt.Config.GetConfig("Beta", false));
        Assert.NotNull(rt.Config.GetConfig("Alpha", false));
        Assert.NotNull(rt.Config.GetConfig("Gamma", false));
        Assert.Contains(log.Lines, l => l.Contains("\"Beta\"") && l.Contains("not valid LZF"));
    }

    [Fact]
    public void A_repeated_table_name_keeps_the_first_with_a_log_line()
    {
        using var rt = new ConfigRuntime();
        var first = ConfigRuntime.WritePack(Path.Combine(rt.DataDirectory, "a.dat"), ("T", "{\"T\":{\"r\":{\"v\":1}}}"));
        var second = ConfigRuntime.WritePack(Path.Combine(rt.DataDirectory, "b.dat"), ("T", "{\"T\":{\"r\":{\"v\":2}}}"));
        // Records follow one another without header or trailer, so two packs joined end to end
        // form one well-formed pack that holds "T" twice. The values 1 and 2 show which record was
        // kept.
        File.WriteAllBytes(rt.BasePackPath, [.. File.ReadAllBytes(first), .. File.ReadAllBytes(second)]);
        using var log = new LogCapture(rt.BasePackPath);
        Assert.Equal(1, rt.Config.GetConfig("T", false)!.Get("T")!.Get("r")!.GetInt("v"));
        Assert.Contains(log.Lines, l => l.Contains("holds \"T\" twice"));
    }

    [Fact]
    public void A_missing_base_pack_is_logged_and_every_pack_lookup_answers_none()
    {
        // No pack is written here, so the lookup finds no file at the base pack path.
        using var rt = new ConfigRuntime();
        using var log = new LogCapture(rt.ContentDirectory);
        Assert.Null(rt.Config.GetConfig("Alpha", false));
        Assert.Contains(log.Lines, l => l.Contains("No configuration pack at"));
    }

    [Theory]
    [InlineData("table.json")]
    [InlineData("runs.txt")]
    [InlineData("text-utf8.txt")]
    [InlineData("noise.bin")]
    public void The_tool_compresses_what_the_game_expands(string fixture)
    {
        var original = File.ReadAllBytes(TestData.PathOf(Path.Combine("lzf", fixture)));
        Assert.Equal(original, new LZF().DecompressBytes(LzfCompressor.Compress(original)));
    }

    [Fact]
    public void Long_repeats_and_far_references_survive_the_round_trip()
    {
        var block = new byte[8000];
        new Random(7).NextBytes(block);
        // The second block repeats bytes 8000 back, within LZF's reach of 8192. The last 100 bytes
        // have their nearest copy 11,000 back, beyond that reach, so a compressor that referenced
        // it would produce wrong output.
        byte[] data = [.. block, .. block, .. new byte[3000], .. block.AsSpan(0, 100)];
        var packed = LzfCompressor.Compress(data);
        // Random bytes do not shrink, so the first block costs a little over 8000 bytes. Storing
        // the second one literally as well would pass 16,000, far above the limit of 9000.
        Assert.True(packed.Length < block.Length + 1000, $"{packed.Length} bytes: the repeated block was not referenced");
        Assert.Equal(data, new LZF().DecompressBytes(packed));
    }

    [Fact]
    public void The_tool_builds_the_levels_table_from_a_folder_of_level_files()
    {
        using var rt = new ConfigRuntime();
        // Level 2 is written first, so the ascending order expected below cannot come from the
        // order of creation.
        rt.WriteLevel(2, "{\"id\":2}");
        rt.WriteLevel(1, "{\"id\":1}");
        var json = TableSource.LevelsJson(Path.Combine(rt.ContentDirectory, "Resources", "LevelData", "Level"));
        Assert.Equal("{\"levels\":[{\"id\":1},{\"id\":2}]}", json);
    }

    /// <summary>
    /// Both sides pass through the game's own JSON reader and writer, so spacing and escapes do not
    /// count. A missing table gives null here and fails the comparison.
    /// </summary>
    static void AssertSameJson(string expected, QDJSONObject? actual) => Assert.Equal(QDJSON.Deserialize(expected)!.ToString(), actual?.ToString());

    /// <summary>The offset just after the <paramref name="records"/>-th record.</summary>
    static int RecordEnd(byte[] pack, int records)
    {
        int at = 0;
        for (int r = 0; r < records; r++)
        {
            // The byte at the record's start is the name length, so this lands on the data length
            // field; the next step skips the field and the data. For Alpha the position goes 0, 6,
            // then 10 plus its data length. The pack must be undamaged and hold at least the
            // requested number of records.
            at += 1 + pack[at];
            at += 4 + BinaryPrimitives.ReadInt32LittleEndian(pack.AsSpan(at));
        }
        return at;
    }

    /// <summary>
    /// Overwrites the data length of the record that follows the first &lt;record&gt; ones, so 1
    /// means Beta. The change goes into a copy, and the data itself keeps its size.
    /// </summary>
    static byte[] WithLength(byte[] pack, int record, int length)
    {
        var copy = (byte[])pack.Clone();
        int at = RecordEnd(pack, record);
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at + 1 + pack[at]), length);
        return copy;
    }

    /// <summary>
    /// Replaces the first byte of the record's name in a copy and leaves the name length alone.
    /// 0xFF cannot occur in UTF-8, so the name no longer decodes.
    /// </summary>
    static byte[] WithNameByte(byte[] pack, int record, byte value)
    {
        var copy = (byte[])pack.Clone();
        copy[RecordEnd(pack, record) + 1] = value;
        return copy;
    }
}
