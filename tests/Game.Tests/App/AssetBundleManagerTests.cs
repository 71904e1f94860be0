/*
 * Checks how the asset-bundle manager reads its manifests, finds bundles, loads from them and
 * closes them. The fixture writes real bundles and manifests to disk, and Ready does so before it
 * initialises the manager, which answers through a callback with 0 for success, 1 for a missing
 * asset manifest and 2 for a missing dependency manifest. Some tests alter the written files
 * first, and others feed the manager directly without initialising it. Results that arrive
 * asynchronously are awaited by running frames until a captured variable changes.
 */
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Utils;

namespace Game.Tests.App;

/// <summary>The manifests, lookups, paths and the loading side of the asset-bundle manager, on bundles built for the test.</summary>
public sealed class AssetBundleManagerTests : IDisposable
{
    readonly BundleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The files must be written before the manager starts, since it takes the manifests and the
    /// presence of bundles from them. With packageB false, d_b.ab is listed in the manifest but has
    /// no file.
    /// </summary>
    AssetBundleManager Ready(bool packageB = true)
    {
        f.WriteBundles(packageB);
        var manager = AssetBundleManager.Instance!;
        Assert.Equal(0, f.InitManager(manager));
        return manager;
    }

    [Fact]
    public void The_manifests_give_the_table_the_missing_backlog_and_the_short_resource_paths()
    {
        var manager = Ready(packageB: false);

        // The table holds listed bundles whether or not their file is there, in this order;
        // presence is kept in the exists flag.
        Assert.Equal(["d_c.ab", "d_b.ab", "d_big.ab"], manager.assets!.Keys);
        Assert.True(manager.assets["d_c.ab"].exists);
        var b = manager.assets["d_b.ab"];
        Assert.False(b.exists);
        Assert.Equal("d_b", b.bundleName);
        // The hash stands in the server address and in the download file, while the local file has
        // the plain name.
        Assert.Equal(f.ContentUrl + "d_b." + b.hash + ".ab", b.serverFile);
        Assert.Equal(Path.Combine(f.BundleFolder, "d_b." + b.hash + ".ab"), b.downloadFile);
        Assert.Equal(Path.Combine(f.BundleFolder, "d_b.ab"), b.localFile);
        // The two are d_b.ab and d_big.ab; d_c.ab is present.
        Assert.Equal(2, manager.GetMissingAssetsCount(false));
        Assert.Equal(BundleFixture.TemplatePath, manager.GetBundleAssetFullPath("Level/Box"));
        Assert.Equal("d_b.ab", manager.GetAssetBundleName("Level/Box", false));
        // With the manifests read, a path they do not know gives null. Before a dependency
        // manifest is read the same call answers an empty string, as a later test shows.
        Assert.Null(manager.GetAssetBundleName("Level/Nothing", false));
        Assert.True(manager.IsBundleAsset("Icons/Star"));
        // The only bundle asked for is present, so the call answers false and starts no run.
        Assert.False(manager.DownloadMissingAssets(true, ["c.ab"]));
        Assert.False(manager.isDownloadingMissingAssets);
    }

    [Fact]
    public void A_present_bundle_with_a_missing_dependency_lists_only_the_dependency()
    {
        f.WriteBundles(packageB: true);
        // The bundle is deleted after the manifest was written, so it is still listed. b.ab has
        // its file and is reported as missing something only through this dependency.
        File.Delete(Path.Combine(f.Content, "AssetBundles", "d_c.ab"));
        var manager = AssetBundleManager.Instance!;
        f.InitManager(manager);

        Assert.True(manager.HasMissingAssets(true, ["b.ab"]));
        Assert.Equal(["d_c.ab"], manager.GetMissingAssets(true, ["b.ab"]).Select(a => a.name));
        Assert.False(manager.HasMissingAssets(true, []));
        Assert.True(manager.DownloadMissingAssets(true, ["b.ab"]));
        Assert.True(manager.isDownloadingMissingAssets);
    }

    [Fact]
    public void Entries_that_could_leave_the_bundle_folder_are_refused()
    {
        var folder = Path.Combine(f.Content, "AssetBundles");
        Directory.CreateDirectory(folder);
        // The name and the hash both become parts of file paths, so both are checked. The first
        // two entries fail by their name and the third by its hash, which leaves the fourth.
        File.WriteAllText(Path.Combine(folder, "d-assets.json.txt"), """
            {"assets": [
              {"name": "../evil.ab", "size": 3, "hash": "00112233445566778899AABBCCDDEEFF"},
              {"name": "sub/evil.ab", "size": 3, "hash": "00112233445566778899AABBCCDDEEFF"},
              {"name": "d_ok.ab", "size": 3, "hash": "../../x"},
              {"name": "d_fine.ab", "size": 3, "hash": "00112233445566778899AABBCCDDEEFF"}
            ]}
            """);
        var manager = AssetBundleManager.Instance!;

        // The code is 2 because no dependency manifest was written; the asset table is filled all
        // the same.
        Assert.Equal(2, f.InitManager(manager));
        Assert.Equal(["d_fine.ab"], manager.assets!.Keys);
    }

    [Fact]
    public void A_bundle_left_from_an_older_manifest_counts_as_missing()
    {
        f.WriteBundles(packageB: false);
        Directory.CreateDirectory(f.BundleFolder);
        // An archive with other content is put under the plain local name. The file is there, yet
        // the entry must count as missing, so presence alone does not decide it.
        File.WriteAllBytes(Path.Combine(f.BundleFolder, "d_b.ab"), BundleBuilder.BundleWriter.Archive([new BundleBuilder.BundleEntry(BundleFixture.TemplatePath, () => "{}"u8.ToArray())]));
        var manager = AssetBundleManager.Instance!;
        f.InitManager(manager);

        Assert.False(manager.assets!["d_b.ab"].exists);
        Assert.True(manager.HasMissingAssets(true, ["b.ab"]));
    }

    /// <summary>
    /// The hash goes before the last dot only, so "a.b.ab" becomes "a.b.H.ab". A name without a dot
    /// gets it at the end, as in "plain.H".
    /// </summary>
    [Theory]
    [InlineData("d_c1.ab", "H", "B/d_c1.H.ab")]
    [InlineData("plain", "H", "B/plain.H")]
    [InlineData("a.b.ab", "H", "B/a.b.H.ab")]
    public void Download_addresses_carry_the_hash_before_the_extension(string name, string hash, string expected)
    {
        var manager = AssetBundleManager.Instance!;
        manager.serverAssetsUrl = "B";
        Assert.Equal(expected, manager.GetServerAssetFile(name, hash));
    }

    [Fact]
    public void Short_names_take_the_current_policy_when_it_has_them_else_the_default()
    {
        var manager = Ready();
        Assert.Equal("d_c.ab", manager.GetBundleName(true, "c.ab"));
        // A name the table lacks still gets the prefix instead of giving null.
        Assert.Equal("d_none.ab", manager.GetBundleName(true, "none.ab"));
    }

    [Fact]
    public void A_missing_asset_manifest_reports_1_and_a_missing_dependency_manifest_2()
    {
        var manager = AssetBundleManager.Instance!;
        Assert.Equal(1, f.InitManager(manager));
        Assert.False(manager.isManifestRead);

        f.WriteBundles();
        File.Delete(Path.Combine(f.Content, "AssetBundles", "d-dependencies.json.txt"));
        // The value -1 marks that no answer has come yet. The same manager is initialised a second
        // time, after its first try ended with 1.
        int code = -1;
        manager.Init("d", "d", f.ContentUrl, null, c => code = c);
        f.RunUntil(() => code >= 0);
        Assert.Equal(2, code);
        Assert.Equal("", manager.GetAssetBundleName("Level/Box", false));
    }

    [Fact]
    public void Short_resource_paths_stop_at_the_first_dot_after_the_last_slash()
    {
        var manager = AssetBundleManager.Instance!;
        // The folder "a.b" has a dot of its own. Cutting at the first dot of the whole path would
        // leave "Level/a", so the cut has to look only after the last slash, where "c.x" becomes
        // "c".
        var deps = QDJSON.Deserialize("""{"assets": {"Assets/Art/AbResources/Level/a.b/c.x": "d_b.ab"}, "scenes": {}, "bundles": {}}""");
        manager.ReadDependencyManifest(deps);
        Assert.Equal("Assets/Art/AbResources/Level/a.b/c.x", manager.GetBundleAssetFullPath("Level/a.b/c"));
    }

    [Fact]
    public void Loading_counts_uses_on_the_bundle_and_dependants_on_its_dependency_and_sweeps_close_them()
    {
        var manager = Ready();

        var template = manager.LoadAsset<GameObject>("Level/Box");
        Assert.NotNull(template);
        Assert.Equal("Box", template.Name);
        var b = manager.loadedBundles["d_b.ab"];
        var c = manager.loadedBundles["d_c.ab"];
        // The load counts as a use of d_b.ab only. Its dependency stays at 0 uses and is held open
        // by the name in its list of dependants instead.
        Assert.Equal(1, b.useCount);
        Assert.Equal(0, c.useCount);
        Assert.Equal(["d_b.ab"], c.dependenices);

        // Nothing can be swept yet: one bundle has a use and the other a dependant. Closing d_b.ab
        // with its objects destroys the template and empties that list, so the next sweep closes
        // d_c.ab and answers true.
        Assert.False(manager.UnloadForUnused());
        manager.UnloadAssetBundle("d_b.ab", false, true);
        Assert.False(manager.loadedBundles.ContainsKey("d_b.ab"));
        Assert.Empty(c.dependenices);
        Assert.True(template.IsDestroyed);

        Assert.True(manager.UnloadForUnused());
        Assert.Empty(manager.loadedBundles);
        Assert.False(manager.UnloadForUnused());
    }

    [Fact]
    public void A_release_without_unload_all_keeps_the_bundle_open_and_a_forced_one_closes_it()
    {
        var manager = Ready();
        manager.LoadAsset<GameObject>("Level/Box");
        manager.LoadAsset<GameObject>("Level/Box");

        // Two loads need two releases to bring the count to 0, and at 0 the bundle is still open.
        // Only the call with its second argument true closes it here.
        manager.UnloadAssetBundle("d_b.ab", false, false);
        manager.UnloadAssetBundle("d_b.ab", false, false);
        Assert.Equal(0, manager.loadedBundles["d_b.ab"].useCount);
        manager.UnloadAssetBundle("d_b.ab", true, false);
        Assert.False(manager.loadedBundles.ContainsKey("d_b.ab"));
    }

    [Fact]
    public void Asynchronous_loads_of_one_path_share_one_load_and_call_each_callback_once_in_order()
    {
        var manager = Ready();
        var calls = new List<string>();
        // Kept in a variable so that the same delegate can be passed twice; it must be called
        // once, however often it was registered.
        Action<Texture2D?> first = t => calls.Add("first:" + (t != null));
        manager.LoadAssetAsync("Icons/Star", first);
        manager.LoadAssetAsync<Texture2D>("Icons/Star", t => calls.Add("second:" + t?.Width));
        manager.LoadAssetAsync("Icons/Star", first);

        f.RunUntil(() => calls.Count == 2);
        // One more frame after the second call gives an unwanted third one the chance to show.
        f.Runtime.Step(1f / 60f);

        Assert.Equal(["first:True", "second:8"], calls);
        // Three requests for one path count as a single use.
        Assert.Equal(1, manager.loadedBundles["d_c.ab"].useCount);
    }

    [Fact]
    public void Unknown_paths_and_bundles_that_cannot_open_answer_none()
    {
        var manager = Ready(packageB: false);
        // The manifest knows this path but its bundle has no file, whereas the next path is not
        // listed. Both give null, and the failed opening leaves no entry among the loaded bundles.
        Assert.Null(manager.LoadAsset<GameObject>("Level/Box"));
        Assert.Null(manager.LoadAsset<GameObject>("Level/Nothing"));
        Assert.False(manager.loadedBundles.ContainsKey("d_b.ab"));
    }

    [Fact]
    public void A_scene_loaded_without_activation_waits_until_the_caller_allows_it()
    {
        var manager = Ready();
        Platform.Scenes.AsyncOperation? operation = null;
        bool? success = null;

        manager.LoadSceneAsync("BundleScene", false, (ok, op) => (success, operation) = (ok, op));
        f.RunUntil(() => success != null);

        Assert.True(success);
        // Success is reported while the scene is still held back, so its root object cannot be
        // found until the caller sets the flag and the operation finishes.
        Assert.False(operation!.AllowSceneActivation);
        Assert.Null(GameObject.Find("SceneRoot"));
        operation.AllowSceneActivation = true;
        f.RunUntil(() => operation.IsDone);
        f.Runtime.Step(1f / 60f);
        Assert.NotNull(GameObject.Find("SceneRoot"));
        Assert.Equal("BundleScene", f.Runtime.Scenes.ActiveScene.Name);

        bool? missing = null;
        // An unknown scene also answers through the callback, with false, so a caller waiting for
        // it is not left hanging.
        manager.LoadSceneAsync("NoScene", true, (ok, _) => missing = ok);
        f.RunUntil(() => missing != null);
        Assert.False(missing);
    }

    [Fact]
    public void The_saved_flag_turns_false_once_a_manifest_was_read()
    {
        var manager = AssetBundleManager.Instance!;
        Assert.True(manager.SerializeToJson().GetBool("beFirstAssetBundleManager"));
        Ready();
        Assert.False(manager.SerializeToJson().GetBool("beFirstAssetBundleManager"));
        // Loading a saved state without the key turns the flag back to true, even though this
        // manager has read its manifests.
        manager.DeserializeFromJson(QDJSON.Deserialize("{}"));
        Assert.True(manager.SerializeToJson().GetBool("beFirstAssetBundleManager"));
    }
}
