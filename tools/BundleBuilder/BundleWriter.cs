using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BundleBuilder;

/// <summary>
/// Writes the bundles of one policy as zip archives with fixed entry times (so unchanged content gives
/// unchanged files), the asset manifest (name, size and upper-case MD5 of every bundle) and the dependency
/// manifest (asset path to bundle, scene path without extension to bundle, bundle to its dependencies).
/// </summary>
public static class BundleWriter
{
    /// <summary>Scenes are listed in the dependency manifest by their path without this extension, so a scene name finds them.</summary>
    public const string SceneExtension = ".unity";

    static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public sealed record Written(string FileName, int Size, string Hash, bool Packaged);

    public static IReadOnlyList<Written> WritePolicy(string policy, IReadOnlyList<BundlePlan> plans, string packagedFolder, string serverFolder)
    {
        Directory.CreateDirectory(packagedFolder);
        Directory.CreateDirectory(serverFolder);
        var written = new List<Written>();
        var assets = new JsonObject();
        var scenes = new JsonObject();
        var bundles = new JsonObject();
        foreach (var plan in plans)
        {
            var name = plan.FileName(policy);
            var bytes = Archive(plan.Entries);
            var hash = Convert.ToHexString(MD5.HashData(bytes));
            File.WriteAllBytes(plan.Packaged ? Path.Combine(packagedFolder, name) : Path.Combine(serverFolder, ServedName(name, hash)), bytes);
            written.Add(new Written(name, bytes.Length, hash, plan.Packaged));
            foreach (var entry in plan.Entries)
            {
                if (entry.AssetPath.EndsWith(SceneExtension, StringComparison.Ordinal)) scenes[entry.AssetPath[..^SceneExtension.Length]] = name;
                else assets[entry.AssetPath] = name;
            }
            bundles[name] = new JsonArray([.. plan.Dependencies.Select(d => (JsonNode)JsonValue.Create($"{policy}_{d}.ab"))]);
        }
        var manifest = new JsonObject
        {
            ["assets"] = new JsonArray([.. plans.Zip(written, (plan, w) => (JsonNode)new JsonObject
            {
                ["name"] = w.FileName, ["size"] = w.Size, ["hash"] = w.Hash,
                ["unloadForMap"] = plan.UnloadForMap, ["unloadBeforeLoadPlay"] = plan.UnloadBeforeLoadPlay,
            })]),
        };
        var options = new JsonSerializerOptions { WriteIndented = true };
        File.WriteAllText(Path.Combine(packagedFolder, policy + "-assets.json.txt"), manifest.ToJsonString(options) + "\n");
        var dependencies = new JsonObject { ["assets"] = assets, ["scenes"] = scenes, ["bundles"] = bundles };
        File.WriteAllText(Path.Combine(packagedFolder, policy + "-dependencies.json.txt"), dependencies.ToJsonString(options) + "\n");
        return written;
    }

    /// <summary>The server's file name: the hash goes before the extension (d_areas.ab → d_areas.HASH.ab).</summary>
    public static string ServedName(string name, string hash)
    {
        int dot = name.LastIndexOf('.');
        return dot < 0 ? name + "." + hash : name[..(dot + 1)] + hash + name[dot..];
    }

    public static byte[] Archive(IEnumerable<BundleEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in entries)
            {
                var item = zip.CreateEntry(entry.AssetPath, CompressionLevel.Optimal);
                item.LastWriteTime = EntryTime;
                using var stream = item.Open();
                stream.Write(entry.Content());
            }
        }
        return buffer.ToArray();
    }
}
