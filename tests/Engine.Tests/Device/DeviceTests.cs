/*
 * Checks the device facade (identifier, disk space, language, orientation, address opening,
 * quitting) and the secrets store against real temporary folders. Tests get their runtimes from
 * NewRuntime, which records runtime and folder so that Dispose can tear both down after the test.
 * Tests of persistence build a second object on the same folder, while tests of separation ask for
 * a fresh one. Static state such as the address opener and the log sinks is put back in a finally
 * block, because it outlives a single test.
 */
using System.Globalization;
using Platform;
using Platform.Device;
using Platform.Phone;
using Platform.Phone.Sdk;

namespace Engine.Tests.Device;

public sealed class DeviceTests : IDisposable
{
    /// <summary>
    /// Folders to delete at the end; a path is listed once even when several runtimes share it,
    /// since deleting a folder that is already gone throws.
    /// </summary>
    readonly List<string> dirs = [];
    readonly List<Runtime> runtimes = [];

    /// <summary>
    /// Without an argument the runtime gets a new empty folder; passing the path of an earlier
    /// runtime simulates a second start on the same data.
    /// </summary>
    Runtime NewRuntime(string? dir = null)
    {
        dir ??= Directory.CreateTempSubdirectory("device-").FullName;
        if (!dirs.Contains(dir)) dirs.Add(dir);
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir });
        runtimes.Add(runtime);
        return runtime;
    }

    public void Dispose()
    {
        // Runtimes go before their folders, so nothing they hold open stands in the way of the
        // recursive delete.
        foreach (var r in runtimes) r.Dispose();
        foreach (var d in dirs) Directory.Delete(d, recursive: true);
    }

    [Fact]
    public void The_device_identifier_is_stable_per_data_folder_and_differs_between_folders()
    {
        var first = NewRuntime();
        var id = new DeviceInfo(first).DeviceIdentifier;
        // The second runtime shares the first one's data path and nothing else, so an equal
        // identifier has to come from the folder.
        var again = new DeviceInfo(NewRuntime(first.Paths.PersistentDataPath)).DeviceIdentifier;
        var other = new DeviceInfo(NewRuntime()).DeviceIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, again);
        Assert.NotEqual(id, other);
    }

    [Fact]
    public void Free_space_is_the_data_volumes_and_the_phones_free_space_query_agrees_in_blocks()
    {
        var runtime = NewRuntime();
        SimulatedSdk.Install(runtime);
        long bytes = new DeviceInfo(runtime).FreeDiskBytes;

        var stat = JavaClass.Find(StatFsClass.ClassName)!.New(runtime.Paths.PersistentDataPath)!;
        // The phone query answers in int blocks, so both factors are widened to long before they
        // are multiplied; a free space in bytes would overflow an int above 2 GB.
        long blocks = stat.Call<int>("getFreeBlocks");
        long size = stat.Call<int>("getBlockSize");

        Assert.True(bytes > 0);
        // The lower bound is capped at int.MaxValue blocks, the most an int count can report on a
        // very large volume. The 64 MB either way allows for block rounding and for other programs
        // writing to the disk between the two readings.
        Assert.InRange(blocks * size, Math.Min(bytes, int.MaxValue * size) - 64L * 1024 * 1024, bytes + 64L * 1024 * 1024);
    }

    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("fr-FR", SystemLanguage.Unknown)]
    public void System_languages_map_from_the_culture(string culture, SystemLanguage language)
        => Assert.Equal(language, DeviceInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_orientation_follows_the_window_shape()
    {
        var runtime = NewRuntime();
        runtime.Screen.Width = 1920;
        runtime.Screen.Height = 1080;
        Assert.Equal(ScreenOrientation.LandscapeLeft, new DeviceInfo(runtime).Orientation);
    }

    sealed class FakeOpener : IUrlOpener
    {
        /// <summary>
        /// Records the addresses that got through and reports success without opening anything on
        /// the machine running the tests.
        /// </summary>
        public readonly List<Uri> Opened = [];
        public bool Open(Uri address) { Opened.Add(address); return true; }
    }

    [Theory]
    [InlineData("https://example.com/store?id=1", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("mailto:privacy@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nx", false)]
    [InlineData("not an address", false)]
    public void Only_plain_http_https_and_mailto_addresses_reach_the_opener(string address, bool opened)
    {
        // The opener is static and shared, so the previous one is kept and restored even when an
        // assertion throws.
        var previous = UrlLauncher.Opener;
        var fake = new FakeOpener();
        UrlLauncher.Opener = fake;
        try
        {
            Assert.Equal(opened, Application.OpenUrl(address));
            // The count is checked beside the return value: a refused address must not have
            // reached the opener at all.
            Assert.Equal(opened ? 1 : 0, fake.Opened.Count);
        }
        finally { UrlLauncher.Opener = previous; }
    }

    [Fact]
    public void Quit_ends_the_runtime_and_the_app_reports_the_phone_store_profile()
    {
        var runtime = NewRuntime();
        // Quit takes no runtime, so the check below relies on the static call reaching the one
        // just created.
        Application.Quit();
        Assert.True(runtime.IsQuitting);
        var app = new AppInfo();
        Assert.True(app.IsAndroid);
        Assert.False(app.IsEditor);
        Assert.NotEqual("", app.Version);
    }

    [Fact]
    public void Secrets_are_created_once_per_data_folder_and_read_back_unchanged()
    {
        var dir = NewRuntime().Paths.PersistentDataPath;
        var key = new SecretSettings(dir).GetOrCreateHexKey("gateway.signKey", 16);
        var again = new SecretSettings(dir).GetOrCreateHexKey("gateway.signKey", 16);
        var logged = new List<string>();
        // The sink collects what is logged while a key is created; the last assertions want at
        // least one line, and none that holds the key itself.
        Action<LogLevel, string> sink = (_, line) => logged.Add(line);
        Log.AddSink(sink);
        string created;
        try { created = new SecretSettings(dir).GetOrCreateHexKey("other.key", 16); }
        finally { Log.RemoveSink(sink); }

        // Two stores on one folder take turns writing. If the second saved from a stale copy it
        // would drop a.key, and the cross reads below would then make new values instead of
        // finding the old ones.
        var first = new SecretSettings(dir);
        var second = new SecretSettings(dir);
        var a = first.GetOrCreateHexKey("a.key", 16);
        var b = second.GetOrCreateHexKey("b.key", 16);
        Assert.Equal(a, second.GetOrCreateHexKey("a.key", 16));
        Assert.Equal(b, first.GetOrCreateHexKey("b.key", 16));

        Assert.Matches("^[0-9a-f]{16}$", key);
        Assert.Equal(key, again);
        Assert.NotEmpty(logged);
        Assert.DoesNotContain(logged, line => line.Contains(created));
    }

    [Fact]
    public void Secrets_changed_outside_the_process_are_read_again_and_each_folder_keeps_its_own()
    {
        var dir = NewRuntime().Paths.PersistentDataPath;
        var file = Path.Combine(dir, SecretSettings.FileName);
        var secrets = new SecretSettings(dir);
        Assert.Equal("first", secrets.GetOrCreate("a.key", () => "first"));

        // The same instance has to notice the rewritten file: "put back" replaces the "first" it
        // handed out before, and b.key is found, so neither factory result "made" is used.
        File.WriteAllText(file, "{ \"a.key\": \"put back\", \"b.key\": \"from a copy\" }");
        Assert.Equal(("put back", "from a copy"), (secrets.GetOrCreate("a.key", () => "made"), secrets.GetOrCreate("b.key", () => "made")));
        File.Delete(file);
        // With the file deleted the key counts as missing, not as remembered, so the next
        // GetOrCreate runs its factory and writes the file anew.
        Assert.False(secrets.TryGet("a.key", out _));
        Assert.Equal("made again", secrets.GetOrCreate("a.key", () => "made again"));
        Assert.Contains("made again", File.ReadAllText(file));

        // The same key name in a second folder holds another value; reading both again in turn
        // shows that neither store answers with the other's.
        var other = new SecretSettings(NewRuntime().Paths.PersistentDataPath);
        Assert.Equal("other folder", other.GetOrCreate("a.key", () => "other folder"));
        Assert.Equal("made again", secrets.GetOrCreate("a.key", () => "made"));
        Assert.Equal("other folder", other.GetOrCreate("a.key", () => "made"));
    }
}
