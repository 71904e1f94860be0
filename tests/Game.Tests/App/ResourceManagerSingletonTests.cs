/*
 * Feeds ResourceManagerSingleton with .conf files that WriteConf enciphers into a temporary
 * content folder, then steps a runtime by hand until the queue has worked through them. The
 * constructor creates the folder before the runtime that reads from it. Nothing loads without
 * frames, so tests register their handlers, call LoadConfigs and only then step.
 */
using Platform;
using QDRuna.App;
using QDXxtea;

namespace Game.Tests.App;

/// <summary>The enciphered resource manager over a content folder of its own: one request at a time, the tables and their failures.</summary>
public sealed class ResourceManagerSingletonTests : IDisposable
{
    const double Frame = 1.0 / 60;
    readonly string root = Directory.CreateTempSubdirectory("resource-manager-").FullName;
    readonly Runtime runtime;

    public ResourceManagerSingletonTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "content", "config"));
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = Path.Combine(root, "content") });
    }

    public void Dispose()
    {
        // The runtime goes first, so that it no longer uses the folder when it is deleted. A
        // folder that still cannot be removed does not fail the test.
        runtime.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Without a key the file is enciphered as the manager expects it; another key yields a file
    /// that the manager cannot read.
    /// </summary>
    void WriteConf(string name, string json, string? key = null)
        => File.WriteAllBytes(Path.Combine(root, "content", "config", name + ".conf"), QDXXTea.Encrypt(json, key ?? GameConfig.CONF_CRY_KEY)!);

    [Fact]
    public void Configs_load_one_after_the_other_and_the_end_is_told_once()
    {
        WriteConf("a", "{\"a\": {\"1\": {\"id\": 1}}}");
        // The comma before the closing brace is deliberate: the reader must accept it, as the
        // check on b at the end shows.
        WriteConf("b", "{\"b\": {}, }");
        var manager = ResourceManagerSingleton.Instance!;
        var requested = new List<string>();
        var finished = new List<string>();
        int ends = 0;
        manager.ItemLoadComplete += item => finished.Add(item.name);
        manager.AllLoadComplete += () => ends++;
        manager.LoadConfigs(["a", "b"]);
        // All 120 frames run even after the queue is done, so a second AllLoadComplete would be
        // counted.
        for (int i = 0; i < 120; i++)
        {
            runtime.Step(Frame);
            foreach (var item in manager.LoadingItems)
                if (!requested.Contains(item.url)) requested.Add(item.url);
            Assert.True(manager.LoadingItems.Count <= 1);
            // Once b has been requested, a must already have finished, which rules out overlapping
            // requests.
            if (requested.Count == 2) Assert.Contains("a", finished);
        }
        Assert.Equal(2, requested.Count);
        Assert.EndsWith("/config/a.conf", requested[0]);
        Assert.EndsWith("/config/b.conf", requested[1]);
        Assert.Equal(["a", "b"], finished);
        Assert.Equal(1, ends);
        // Passing true hands the table out and lets go of it, so the next call finds null. The
        // order of these two checks matters.
        Assert.Equal(1, manager.GetConfig("a", true)!.Get("a")!.Get("1")!.GetInt("id"));
        Assert.Null(manager.GetConfig("a", false));
        Assert.True(manager.IsConfigLoaded("b"));
    }

    [Theory]
    [InlineData("wrong")]
    [InlineData("not json")]
    [InlineData("missing")]
    public void A_file_that_does_not_decipher_read_or_exist_stays_unloaded_and_the_queue_goes_on(string fault)
    {
        if (fault == "wrong") WriteConf("x", "{\"x\": {}}", "ZZZZZZZZZZ");
        if (fault == "not json") WriteConf("x", "]]] not a table");
        // The good file is queued behind the faulty one, so it loads only if the queue moves on.
        // For "missing" no x file is written at all.
        WriteConf("y", "{\"y\": {}}");
        var manager = ResourceManagerSingleton.Instance!;
        int ends = 0;
        manager.AllLoadComplete += () => ends++;
        manager.LoadConfigs(["x", "y"]);
        for (int i = 0; i < 120 && ends == 0; i++) runtime.Step(Frame);
        Assert.False(manager.IsConfigLoaded("x"));
        Assert.Null(manager.GetConfig("x", false));
        Assert.True(manager.IsConfigLoaded("y"));
    }

    [Fact]
    public void Pictures_and_templates_are_never_held()
    {
        var manager = ResourceManagerSingleton.Instance!;
        Assert.Null(manager.GetTexture("a", false));
        Assert.Null(manager.GetPrefab("a", true));
        Assert.False(manager.IsResourceLoaded("a", ResourceManagerSingleton.ResourceType.Texture));
        Assert.False(manager.IsResourceLoaded("a", ResourceManagerSingleton.ResourceType.Prefab));
    }
}
