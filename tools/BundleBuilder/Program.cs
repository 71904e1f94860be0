/*
 * Rebuilds the bundle output of one content folder from nothing. It finds the folder, starts a
 * runtime to draw pictures from, has GamePlans build the plans, refreshes the picture cache,
 * empties both output folders, then passes the same plans to BundleWriter once per policy. Wrong
 * arguments or a folder without the configuration tables end the run with exit code 1 before
 * anything is written.
 */
using BundleBuilder;
using Platform;
using Platform.Art;

const string Usage = """
    Builds the game's asset bundles and their manifests.
    usage: BundleBuilder [--content DIR]
      --content DIR   the packaged data folder (the repository's content/ by default)
    Bundles that ship with the game and the manifests "{policy}-assets.json.txt" and
    "{policy}-dependencies.json.txt" go to DIR/AssetBundles/; bundles that the game downloads go to
    DIR/ServerContent/ under their served names (name.HASH.ab), for the loopback content server.
    """;

string? content = null;
for (int i = 0; i < args.Length; i++)
{
    // A trailing "--content" without a value falls through to the usage text; the increment skips
    // the value just read.
    if (args[i] == "--content" && i + 1 < args.Length) content = args[++i];
    else
    {
        Console.Error.WriteLine(Usage);
        return 1;
    }
}
content ??= Platform.Storage.StoragePaths.FindContentDirectory();
if (content == null || !Directory.Exists(Path.Combine(content, "Resources", "GameConfig")))
{
    Console.Error.WriteLine("No content folder with Resources/GameConfig found.");
    Console.Error.WriteLine(Usage);
    return 1;
}

// The runtime is declared inside the try, so it is disposed before the finally block deletes the
// data directory it was given.
var scratch = Directory.CreateTempSubdirectory("bundlebuilder-").FullName;
try
{
    using var runtime = new Runtime(new RuntimeOptions { DataDirectory = scratch, ContentDirectory = content });
    var art = ArtLibrary.For(runtime);
    var plans = GamePlans.Build(content, name => art.Texture(name).EncodeToPNG(), (name, tile) => Tiles.Quarter(art.Texture(name), tile).EncodeToPNG());
    Tiles.WriteImageCache(content, art);
    var packaged = Path.Combine(content, "AssetBundles");
    var served = Path.Combine(content, "ServerContent");
    // Served names contain the content hash, so a changed bundle gets a new name and would
    // otherwise leave its predecessor beside it.
    foreach (var folder in new[] { packaged, served })
        if (Directory.Exists(folder))
            foreach (var old in Directory.GetFiles(folder)) File.Delete(old);
    foreach (var policy in new[] { "d", "s" })
        foreach (var w in BundleWriter.WritePolicy(policy, plans, packaged, served))
            Console.WriteLine($"{w.FileName}: {w.Size} bytes, {w.Hash}, {(w.Packaged ? "packaged" : "served")}");
    return 0;
}
finally
{
    Directory.Delete(scratch, recursive: true);
}
