using System.Text.Json;

namespace BundleBuilder;

/// <summary>One asset of a bundle: its full asset path and where its bytes come from.</summary>
public sealed record BundleEntry(string AssetPath, Func<byte[]> Content);

/// <summary>
/// One bundle to build: its short name (the file is the policy prefix, "_", the short name and ".ab"), its
/// entries, the short names of the bundles it depends on, whether it ships in the packaged "AssetBundles/"
/// folder or only on the content server, and its manifest flags.
/// </summary>
public sealed record BundlePlan(string ShortName, IReadOnlyList<BundleEntry> Entries, IReadOnlyList<string> Dependencies,
    bool Packaged, bool UnloadForMap = false, bool UnloadBeforeLoadPlay = false)
{
    public string FileName(string policy) => $"{policy}_{ShortName}.ab";
}

/// <summary>
/// The game's bundles, made from the configuration tables: the skin icons ship with the game; the area
/// pictures, task icons and character pictures come from the content server. Pictures are drawn by the
/// procedural art library. Files below "BundleSources/&lt;short name&gt;/" join their bundle at their relative path.
/// </summary>
public static class GamePlans
{
    public static IReadOnlyList<BundlePlan> Build(string content, Func<string, byte[]> drawPng)
    {
        var tables = Path.Combine(content, "Resources", "GameConfig");
        var skins = RowKeys(tables, "SkinConfig");
        var areas = Areas(tables);
        var characters = Characters(tables);
        BundleEntry Picture(string assetPath, string art) => new(assetPath, () => drawPng(art));

        var common = skins.Select(s => Picture($"Assets/Art/AbResources/KelUI/SkinIcons/{s}.png", "Map/Decor/" + s));
        var areaPictures = areas.Select(a => Picture($"Assets/Art/AbResources/KelEnv/Areas/AreasLock/{a.Name}/{a.Name}.png", "Map/Area/" + a.Name));
        var taskIcons = areas.SelectMany(a => a.Tasks.Select(t => Picture($"Assets/Art/AbResources/KelUI/TaskIcons/{a.Name}/{t}.png", "Map/Decor/" + t)));
        var characterPictures = characters.SelectMany(c => new[]
        {
            Picture($"Assets/Art/AbResources/KelUI/Character/{c}/Photo_0.png", $"Character/{c}"),
            Picture($"Assets/Art/AbResources/KelUI/Character/{c}/HeadIcon_0.png", $"Character/{c}/Portrait"),
        });
        return
        [
            new BundlePlan("common", [.. common, .. SourceFiles(content, "common")], [], Packaged: true),
            new BundlePlan("areas", [.. areaPictures, .. SourceFiles(content, "areas")], ["common"], Packaged: false, UnloadForMap: true),
            new BundlePlan("taskicons", [.. taskIcons, .. SourceFiles(content, "taskicons")], ["common"], Packaged: false),
            new BundlePlan("characters", [.. characterPictures, .. SourceFiles(content, "characters")], [], Packaged: false, UnloadBeforeLoadPlay: true),
        ];
    }

    static IEnumerable<BundleEntry> SourceFiles(string content, string shortName)
    {
        var folder = Path.Combine(content, "BundleSources", shortName);
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(f => new BundleEntry(Path.GetRelativePath(folder, f).Replace('\\', '/'), () => File.ReadAllBytes(f)));
    }

    static JsonElement Table(string folder, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name + ".json")));
        return doc.RootElement.GetProperty(name).Clone();
    }

    static List<string> RowKeys(string folder, string name) => [.. Table(folder, name).EnumerateObject().Select(p => p.Name)];

    static List<(string Name, List<string> Tasks)> Areas(string folder)
        => [.. Table(folder, "AreaConfig").EnumerateObject().Select(area => (area.Name,
            area.Value.TryGetProperty("finish", out var finish) ? finish.EnumerateArray().Select(t => t.GetString() ?? "").Where(t => t.Length > 0).ToList() : []))];

    static List<string> Characters(string folder)
        => [.. Table(folder, "CharacterInfo").EnumerateObject()
            .Select(c => c.Value.TryGetProperty("CharacterId", out var id) ? id.GetString() ?? "" : "")
            .Where(id => id.Length > 0).Distinct()];
}
