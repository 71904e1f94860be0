/*
 * Damages JSON data files on purpose and checks what the stores that read them make of it. A
 * typical test writes raw text or bytes under DataDir, then opens a reader on it, by Restart for
 * the preferences or by constructing SdkSettings or SecretSettings. It then compares the values
 * served, the copy kept beside the file under JsonFile.BadSuffix and the lines in LogLines. The
 * file has to be in place before the reader opens.
 */
using Platform.Device;
using Platform.Phone.Sdk;
using Platform.Storage;

namespace Engine.Tests.Core;

public class JsonFileTests : CoreTest
{
    const string RepeatedKey = "{ \"a\": { \"t\": \"Int\", \"v\": \"1\" }, \"a\": { \"t\": \"Int\", \"v\": \"2\" } }";
    /// <summary>
    /// The doubled backslash puts a six-character JSON escape into the file, so the bytes are plain
    /// ASCII and the fault shows only when the string value is decoded.
    /// </summary>
    const string LoneSurrogate = "{ \"a\": { \"t\": \"String\", \"v\": \"\\ud800\" } }";
    const string Torn = "{ \"a\": { \"t\": \"Int\", ";

    [Theory]
    [InlineData("preferences.json", RepeatedKey)]
    [InlineData("preferences.json", LoneSurrogate)]
    [InlineData("sdk/settings.json", RepeatedKey)]
    [InlineData("sdk/settings.json", LoneSurrogate)]
    [InlineData("sdk/settings.json", Torn)]
    public void A_data_file_that_does_not_read_is_kept_as_bad_and_its_reader_starts_from_the_defaults(string name, string content)
    {
        var path = Path.Combine(DataDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);

        switch (name)
        {
            case "preferences.json":
                Restart();
                Assert.False(Runtime.Preferences.HasKey("a"));
                break;
            default:
                Assert.Equal("9999999", new SdkSettings(Path.GetDirectoryName(path)!).Text("channelId"));
                break;
        }

        Assert.Equal(content, File.ReadAllText(path + JsonFile.BadSuffix));
        Assert.Single(LogLines, l => l.Contains("unreadable"));
    }

    [Theory]
    [InlineData("utf-8", false)]
    [InlineData("utf-8", true)]
    [InlineData("utf-16", true)]
    [InlineData("utf-16BE", true)]
    [InlineData("utf-32", true)]
    [InlineData("utf-32BE", true)]
    public void A_secrets_file_reads_in_every_encoding_a_text_editor_may_save_it_in(string encoding, bool byteOrderMark)
    {
        var text = System.Text.Encoding.GetEncoding(encoding);
        var content = "{ \"k\": \"caf\u00e9 \u4e2d \ud83d\ude00\" }";
        Directory.CreateDirectory(DataDir);
        // GetBytes never emits a byte order mark, so the preamble is put in front by hand. UTF-8
        // is the one encoding also tried without it.
        File.WriteAllBytes(Path.Combine(DataDir, SecretSettings.FileName), [.. byteOrderMark ? text.GetPreamble() : [], .. text.GetBytes(content)]);

        Assert.True(new SecretSettings(DataDir).TryGet("k", out var value));
        Assert.Equal("caf\u00e9 \u4e2d \ud83d\ude00", value);
        Assert.False(File.Exists(Path.Combine(DataDir, SecretSettings.FileName + JsonFile.BadSuffix)));
    }

    [Theory]
    [InlineData("{ \"k\": \"first\", \"x\": \"9\", \"k\": \"second\" }", "first", "'k' is repeated")]
    [InlineData("{ \"x\": \"9\", \"k\": \"bad\\ud800\" }", null, "the value of 'k' does not read")]
    [InlineData("{ \"x\": \"9\", \"k\": \"whole\", \"y\": \"cut sho", "whole", "breaks off")]
    [InlineData("\uFEFF{ \"x\": \"9\", \"k\": { \"n\": [1, \"a\\udc00\"] } }", null, "the value of 'k' does not read")]
    public void A_damaged_secrets_file_keeps_every_entry_that_reads_and_logs_no_value(string content, string? kept, string problem)
    {
        var path = Path.Combine(DataDir, SecretSettings.FileName);
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(path, content);
        var secrets = new SecretSettings(DataDir);

        Assert.Equal("9", secrets.GetOrCreate("x", () => "made"));
        // A null kept marks an entry that cannot be read, so the factory has to supply "made"; a
        // surviving entry, such as the first of two 'k' values, wins over the factory.
        Assert.Equal(kept ?? "made", secrets.GetOrCreate("k", () => "made"));
        // ReadAllText consumes a leading byte order mark, so the expected text must lose it too.
        Assert.Equal(content.TrimStart('\uFEFF'), File.ReadAllText(path + JsonFile.BadSuffix));
        Assert.NotNull(JsonFile.Parse(File.ReadAllText(path)));
        Assert.Contains(LogLines, l => l.Contains(problem));
        // && binds tighter than ||, so a line with "bad" passes if it also holds ".bad"; the other
        // two fragments may not appear at all.
        Assert.DoesNotContain(LogLines, l => l.Contains("second") || l.Contains("bad") && !l.Contains(".bad") || l.Contains("cut sho"));
    }

    [Fact]
    public void The_values_kept_under_a_key_include_repeats_and_the_damaged_copy()
    {
        var path = Path.Combine(DataDir, SecretSettings.FileName);
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(path, "{ \"k\": \"a\", \"k\": \"b\" }");
        File.WriteAllText(path + JsonFile.BadSuffix, "{ \"k\": \"c\", \"k\": \"a\", \"other\": \"d\", \"k\": \"e");

        // The file gives a and b and the copy adds c. The copy's own a is already listed, "other"
        // is a different key, and the torn e never becomes a value.
        Assert.Equal(["a", "b", "c"], new SecretSettings(DataDir).KeptValues("k"));
    }

    [Fact]
    public void A_torn_target_falls_back_to_its_readable_temp_copy()
    {
        var path = Path.Combine(DataDir, "preferences.json");
        Runtime.Preferences.SetInt("level", 7);
        Runtime.Preferences.SetString("name", "Ann");
        Runtime.Preferences.Save();
        File.Copy(path, path + SafeFile.TempSuffix);
        File.WriteAllText(path, Torn);

        Restart();

        Assert.Equal(7, Runtime.Preferences.GetInt("level"));
        Assert.Equal("Ann", Runtime.Preferences.GetString("name"));
    }

    [Theory]
    [InlineData(RepeatedKey)]
    [InlineData(LoneSurrogate)]
    [InlineData("[1, {\"x\": \"\\udc00\"}]")]
    public void Parsing_reads_the_whole_text_so_faults_show_at_once(string text)
    {
        // In the third text the outer array is sound and the fault is nested, so a parser that
        // decoded strings on demand would return a result here.
        Assert.Null(JsonFile.Parse(text));
        Assert.Null(SdkReply.Parse(text));
    }
}
