/*
 * Checks the shipped asset bundles from three sides: the files against their manifests, the game's
 * bundle lists against those manifests, and a real download and load. The policy "d" or "s"
 * prefixes both the JSON files and the bundle names, so most checks run once for each. A bundle is
 * looked for first in the packaged folder and then in the server's folder, where its file name is
 * built from name and hash. The download test runs a loopback server and a client runtime in one
 * temporary folder.
 */
using Game.Servers;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.App;

/// <summary>The shipped bundles: manifests that match the packaged and served files, and the start-up download on a clean data folder.</summary>
public sealed class ShippedBundleTests
{
    static string ContentFolder => Platform.Storage.StoragePaths.FindContentDirectory()!;

    [Theory]
    [InlineData("d")]
    [InlineData("s")]
    public void Every_manifest_entry_is_packaged_or_served_with_its_size_and_md5(string policy)
    {
        var bundles = Path.Combine(ContentFolder, AssetBundleManager.AssetBundlesFolder);
        var manifest = QDJSON.Deserialize(File.ReadAllText(Path.Combine(bundles, policy + AssetBundleManager.AssetsJsonSuffix)))!;
        var dependencies = QDJSON.Deserialize(File.ReadAllText(Path.Combine(bundles, policy + AssetBundleManager.DependenciesJsonSuffix)))!;
        var names = new List<string>();
        int served = 0;
        foreach (var entry in manifest["assets"]!.list!)
        {
            var name = entry!.GetString("name")!;
            var hash = entry.GetString("hash")!;
            names.Add(name);
            var packaged = Path.Combine(bundles, name);
            // The server's copy is stored under a name made from bundle name and hash, so a
            // manifest with a stale hash also fails to find its file.
            var offered = Path.Combine(ContentFolder, Game.Servers.Content.ContentServer.PackagedFolder, BundleBuilder.BundleWriter.ServedName(name, hash));
            // The packaged copy wins when both exist; what is left counts as served, and the
            // existence check below catches a bundle found in neither place.
            var file = File.Exists(packaged) ? packaged : offered;
            if (file == offered) served++;
            Assert.True(File.Exists(file), name + " is neither packaged nor served");
            Assert.Equal(entry.GetInt("size"), new FileInfo(file).Length);
            Assert.Equal(hash, QDSecurity.Md5File(file));
            Assert.NotNull(BundleArchive.Open(file));
        }
        Assert.True(served >= 2, "the download road needs bundles that only the server has");
        // The dependency file maps an asset path to its bundle under "assets", and a bundle to the
        // bundles it needs under "bundles". Names on either side must be in the manifest, or a
        // load would ask for a bundle with no entry.
        foreach (var (_, bundle) in dependencies["assets"]!.dict!) Assert.Contains(bundle!.s!, names);
        foreach (var (bundle, deps) in dependencies["bundles"]!.dict!)
        {
            Assert.Contains(bundle, names);
            Assert.All(deps!.list!, d => Assert.Contains(d!.s!, names));
        }
    }

    /// <summary>
    /// Every bundle the start-up orders or waits for (the background list, the areas' necessary lists and the
    /// small necessary list) is in the manifest, in the lower case it compares them in.
    /// </summary>
    [Theory]
    [InlineData("d")]
    [InlineData("s")]
    public void Every_bundle_the_start_up_asks_for_is_in_the_manifest(string policy)
    {
        var bundles = Path.Combine(ContentFolder, AssetBundleManager.AssetBundlesFolder);
        var manifest = QDJSON.Deserialize(File.ReadAllText(Path.Combine(bundles, policy + AssetBundleManager.AssetsJsonSuffix)))!;
        // The set compares ordinally, so a manifest name with a capital letter does not match the
        // lowered names asked for below.
        var names = manifest["assets"]!.list!.Select(e => e!.GetString("name")!).ToHashSet(StringComparer.Ordinal);
        var asked = RoomAbInfo.AUTO_DOWNLOAD_AB
            .Concat(RoomAbInfo.AB_ALL_NESSARY_NAMES.Values.SelectMany(list => list))
            .Concat(RoomAbInfo.AB_SMALL_NECESSARY_NAMES);
        Assert.All(asked, name => Assert.Contains($"{policy}_{name.ToLowerInvariant()}", names));
    }

    /// <summary>
    /// Every room of a home map has its template in a bundle the map waits for before it opens, so a room its
    /// tasks open unlocks at once instead of asking for a download, and a player standing on the map starts there.
    /// </summary>
    [Theory]
    [InlineData("d", "House")]
    [InlineData("s", "House")]
    [InlineData("d", "Island")]
    [InlineData("s", "Island")]
    [InlineData("d", "Downtown")]
    [InlineData("s", "Downtown")]
    public void Every_room_template_of_a_home_map_lies_in_a_bundle_the_map_waits_for(string policy, string map)
    {
        var bundles = Path.Combine(ContentFolder, AssetBundleManager.AssetBundlesFolder);
        var dependencies = QDJSON.Deserialize(File.ReadAllText(Path.Combine(bundles, policy + AssetBundleManager.DependenciesJsonSuffix)))!;
        // Builds names as the manifest spells them: under policy "d" a list entry
        // EntrancePrefab.ab becomes d_entranceprefab.ab.
        var waited = RoomAbInfo.AB_ALL_NESSARY_NAMES[map].Select(name => $"{policy}_{name.ToLowerInvariant()}").ToHashSet();
        using var table = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder, "Resources", "GameConfig", "AreaConfig.json")));
        var rooms = table.RootElement.GetProperty("AreaConfig").EnumerateObject()
            .Where(area => area.Value.GetProperty("mapType").GetString() == map).Select(area => area.Name).ToList();
        // Assert.All passes on an empty list, so a misspelt map name or a changed mapType would go
        // unnoticed without this minimum.
        Assert.True(rooms.Count >= 3, $"{map} has {rooms.Count} areas");
        Assert.All(rooms, room =>
        {
            var template = $"Assets/Art/AbResources/KelEnv/Areas/{room}Prefab/{room}Prefab.prefab";
            // A template that no bundle holds is looked up as "(none)", which is never in the
            // waited set, so the failure shows the gap.
            Assert.Contains(dependencies["assets"]!.GetString(template) ?? "(none)", waited);
        });
    }

    [Fact]
    public void A_clean_data_folder_downloads_the_missing_bundles_from_the_loopback_server_at_start_up()
    {
        var data = Directory.CreateTempSubdirectory("shipped-bundles-").FullName;
        try
        {
            using var servers = LoopbackServers.Start(Path.Combine(data, "servers"), new LoopbackServerOptions { SignKey = "0123456789abcdef", TokenKey = "t" });
            // Both using variables end with the try block, runtime first and servers second, so
            // they are disposed before the finally block deletes the folder they work in.
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(data, "client") });
            // Set before the manager is fetched and initialised, so the start-up download goes to
            // the loopback server.
            AssetBundleManager.DefaultServerAssetsUrl = servers.ContentBaseUrl;
            var manager = AssetBundleManager.Instance!;
            manager.Init("d", "d");
            bool? done = null;
            manager.DownloadMissingAssetsAtStartup(null, ok => done = ok);
            // The runtime moves only when stepped, and the sleep gives the server's threads time
            // to answer. The bound is 20,000 steps, about 333 seconds of game time and at least 20
            // seconds of real time; if the callback never comes, done stays null and the assertion
            // fails.
            for (int i = 0; i < 20_000 && done == null; i++)
            {
                runtime.Step(1f / 60f);
                Thread.Sleep(1);
            }

            Assert.True(done);
            Assert.All(manager.assets!.Values, a => Assert.True(a.exists, a.name));
            Assert.True(File.Exists(Path.Combine(data, "client", AssetBundleManager.AssetBundlesFolder, "d_entranceprefab.ab")));
            // Loading a picture of known width shows that a bundle can be opened and decoded after
            // the download, beyond merely existing on disk.
            var picture = manager.LoadAsset<Platform.Rendering.Texture2D>("KelEnv/Areas/Entrance/Entrance_HD");
            Assert.NotNull(picture);
            Assert.Equal(512, picture.Width);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Every character picture the loading screen can show: the built-in ones drawn by the art library through their
    /// atlas, those past them decoded from the bundle the manifest names for them.
    /// </summary>
    [Theory]
    [InlineData("d")]
    [InlineData("s")]
    public void Every_loading_picture_loads(string policy)
    {
        // Indices 0 to 2 are looked up in the atlas and drawn by the art library; 3 to 5 are read
        // from the bundle.
        const int builtIn = 3, all = 6;
        using var runtime = new Runtime();
        var atlas = QDJSON.Deserialize(File.ReadAllText(Path.Combine(ContentFolder, "Resources", "UIPrefabs", "Atals", NewLoadingPanel.RoleImageAtlas + ".json")))!;
        for (int index = 0; index < builtIn; index++)
        {
            var name = string.Format(NewLoadingPanel.RoleImageBuiltIn, index);
            var art = atlas["sprites"]?.GetString(name);
            Assert.True(art != null && Platform.Art.ArtLibrary.Current.Drawing(art) != null, $"{name} has no picture");
        }
        var bundles = Path.Combine(ContentFolder, AssetBundleManager.AssetBundlesFolder);
        var dependencies = QDJSON.Deserialize(File.ReadAllText(Path.Combine(bundles, policy + AssetBundleManager.DependenciesJsonSuffix)))!;
        var manifest = QDJSON.Deserialize(File.ReadAllText(Path.Combine(bundles, policy + AssetBundleManager.AssetsJsonSuffix)))!;
        for (int index = builtIn; index < all; index++)
        {
            var asset = string.Format(NewLoadingPanel.RoleImageInBundle, index);
            var bundle = dependencies["assets"]?.GetString(asset);
            // Requires the exact bundle name, which also rules out null before the name is used
            // for the manifest and file lookups below.
            Assert.True(bundle == $"{policy}_{NewLoadingPanel.RoleImageBundle}", $"{asset} is in no bundle ({bundle})");
            var hash = manifest["assets"]!.list!.First(e => e!.GetString("name") == bundle)!.GetString("hash")!;
            var packaged = Path.Combine(bundles, bundle);
            var file = File.Exists(packaged) ? packaged
                : Path.Combine(ContentFolder, Game.Servers.Content.ContentServer.PackagedFolder, BundleBuilder.BundleWriter.ServedName(bundle, hash));
            var bytes = BundleArchive.Open(file)?.LoadBytes(asset);
            // Missing bytes and bytes that do not decode as PNG both fail here, with the asset and
            // bundle named.
            Assert.True(bytes != null && Platform.Rendering.PngCodec.Decode(bytes) != null, $"{asset} does not load from {bundle}");
        }
    }
}
