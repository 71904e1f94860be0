using System.Text.Json;

namespace BundleBuilder;

/// <summary>One asset of a bundle: its full asset path and where its bytes come from.</summary>
public sealed record BundleEntry(string AssetPath, Func<byte[]> Content);

/// <summary>
/// One bundle to build: its short name (the file is the policy prefix, "_", the short name and ".ab"; a short
/// name with its own extension, such as a video "intro.mp4", keeps it), its entries, the short names of the
/// bundles it depends on, whether it ships in the packaged "AssetBundles/" folder or only on the content server,
/// and its manifest flags. A plan marked <see cref="KeepEmpty"/> is written even without entries.
/// </summary>
public sealed record BundlePlan(string ShortName, IReadOnlyList<BundleEntry> Entries, IReadOnlyList<string> Dependencies,
    bool Packaged, bool UnloadForMap = false, bool UnloadBeforeLoadPlay = false, bool KeepEmpty = false)
{
    public string FileName(string policy) => Path.HasExtension(ShortName) ? $"{policy}_{ShortName}" : $"{policy}_{ShortName}.ab";
}

/// <summary>
/// The game's bundles, named as the launcher and the map ask for them (lower case) and made from the
/// configuration tables. The shader list and the house's common skin icons ship with the game; the entrance,
/// the next four areas, the other areas, the room locks, the task icons and one bundle per character (c1 to
/// c11) come from the content server; a group without entries makes no bundle. Pictures are drawn by the procedural art library. Files below
/// "BundleSources/&lt;short name without .ab&gt;/" join their bundle at their relative path.
/// </summary>
public static class GamePlans
{
    const string Areas = "Assets/Art/AbResources/KelEnv/Areas/";
    public const int Characters = 11;

    public static IReadOnlyList<BundlePlan> Build(string content, Func<string, byte[]> drawPng, Func<string, int, byte[]>? drawTile = null)
    {
        drawTile ??= (art, _) => drawPng(art);
        var tables = Path.Combine(content, "Resources", "GameConfig");
        var skins = RowKeys(tables, "SkinConfig");
        var areas = AreasByOrder(tables);
        BundleEntry Picture(string assetPath, string art) => new(assetPath, () => drawPng(art));
        IEnumerable<BundleEntry> AreaPictures(IEnumerable<string> group)
            => group.SelectMany(a => new[] { Picture($"{Areas}{a}/{a}_HD.png", "Map/Area/" + a) }
                .Concat(Templates(content, $"Areas/{a}Prefab")));
        IEnumerable<BundleEntry> LockEntries(string a)
            => new[] { Picture($"{Areas}AreasLock/{a}/{a}.png", $"Map/Area/{a}/Locked") }
                .Concat(Templates(content, $"Areas/{a}Lock"))
                .Concat(HasTemplate(content, $"Areas/{a}Lock")
                    ? Enumerable.Range(0, AreaTiles).Select(i => new BundleEntry($"{Areas}AreasLock/{a}/{a}_HD_{i:D2}.png", () => drawTile($"Map/Area/{a}/Locked", i)))
                    : []);
        BundlePlan Plan(string name, IEnumerable<BundleEntry> entries, string[] dependencies, bool packaged, bool unloadBeforeLoadPlay = false)
            => new(name, [.. entries, .. SourceFiles(content, name)], dependencies, packaged, UnloadBeforeLoadPlay: unloadBeforeLoadPlay);

        var shaderList = System.Text.Encoding.UTF8.GetBytes(string.Join("\n", typeof(Platform.Rendering.BuiltinShaders)
            .GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!)) + "\n");
        var plans = new List<BundlePlan>
        {
            Plan("shader", [new BundleEntry("Assets/Art/AbResources/Shaders/ShaderList.txt", () => shaderList)], [], packaged: true),
            Plan("env_house_common", skins.Select(s => Picture($"Assets/Art/AbResources/KelUI/SkinIcons/{s}.png", "Map/Decor/" + s)), ["shader"], packaged: true),
            Plan("entranceprefab", AreaPictures(areas.Take(1)), ["shader", "env_house_common"], packaged: false),
            Plan("fourareasprefab", AreaPictures(areas.Skip(1).Take(4)), ["shader", "env_house_common"], packaged: false),
            Plan("otherareas", AreaPictures(areas.Skip(5)), ["shader", "env_house_common"], packaged: false),
            Plan("roomlock", areas.SelectMany(LockEntries), ["shader"], packaged: false),
            Plan("taskicons", TaskIcons(tables).Select(icon => Picture($"Assets/{Platform.Art.TaskIconArt.Root}{icon}.png", Platform.Art.TaskIconArt.Root + icon)), [], packaged: false),
        };
        for (int n = 1; n <= Characters; n++)
        {
            var id = "C" + n;
            plans.Add(Plan("c" + n,
            [
                Picture($"Assets/Art/AbResources/KelUI/Character/{id}/Photo_0.png", "Character/" + id),
                Picture($"Assets/Art/AbResources/KelUI/Character/{id}/HeadIcon_0.png", $"Character/{id}/Portrait"),
                .. EventModelOf(id) == null ? Templates(content, $"Charactors/{id}") : [],
            ], ["shader"], packaged: false, unloadBeforeLoadPlay: true));
        }
        foreach (var model in ModelNames(content))
            plans.Add(Plan(model.ToLowerInvariant() + "_model", Templates(content, "Pedestrian/" + model), ["shader"], packaged: false));
        plans.AddRange(EventPlans(content, Picture));
        return [.. plans.Where(p => p.Entries.Count > 0 || p.KeepEmpty)];
    }

    /// <summary>
    /// The bundles the timed events ask for before they start, all from the content server. They are written even
    /// while their events add no content, so an event whose bundles are all present can start; the head-picture
    /// bundle holds the portraits of the simulated opponents of the racing events.
    /// </summary>
    static IEnumerable<BundlePlan> EventPlans(string content, Func<string, string, BundleEntry> picture)
    {
        string[] names =
        [
            "ui", "newsavemoney", "amazongift", "commonfeature", "dayofthedead_gift", "springsaleactivity", "c8_model",
            "c12", "c19", "c20", "c22", "fourareasprefab_auto", "c101", "c102", "c103", "c104", "c105", "c106", "c104_model", "c105_model", "c106_model",
            "c10_model", "c16_model", "halloweenevent", "halloweenprefab", "halloween_gift", "halloween_intro_cauldron.mp4",
            "halloween_intro_ghosts.mp4", "halloween_intro_gravestone_bat.mp4", "halloween_intro_lantern.mp4",
            "beachpartyevent", "beachpartyprefab", "env_beachparty_default", "env_island_music", "buguniao.mp4", "fengshan.mp4",
            "men.mp4", "taideng.mp4", "xichenqi.mp4", "zheyangsan.mp4", "zhuangxiuqu.mp4", "zihezi.mp4",
            "timelimiteddecoractivitycommon", "timelimiteddecoractivitymoodtexture", "dailyeventballoon", "dailyeventbakingevent",
            "dailyeventluckystreak", "dailyeventfindingducks", "christmasloginactivity", "imentranceprefab", "boardgameactivity",
            "dailyeventfoodtruck", "snowballactivity", "dailyeventtoycar",
        ];
        foreach (var name in names)
            yield return new BundlePlan(name, [.. name == "ui" ? LoadingPictures(picture) : [], .. EventModel(content, name), .. SourceFiles(content, name)], [], Packaged: false, KeepEmpty: true);
        yield return new BundlePlan(HeadPortraits,
            [.. Enumerable.Range(1, Characters).Select(n => picture($"{HeadPortraitFolder}Head_{n:D2}.png", $"Character/C{n}/Portrait")),
             .. SourceFiles(content, HeadPortraits)], [], Packaged: false);
    }

    /// <summary>
    /// The loading screen's character pictures past the three built in: "bg_03" to "bg_05", the portraits of the
    /// characters the built-in ones leave out.
    /// </summary>
    public static readonly IReadOnlyList<(string AssetPath, string Art)> LoadingRolePictures =
    [
        ($"{LoadingPictureFolder}bg_03.png", "Character/C3/Portrait"),
        ($"{LoadingPictureFolder}bg_04.png", "Character/C5/Portrait"),
        ($"{LoadingPictureFolder}bg_05.png", "Character/C6/Portrait"),
    ];

    const string LoadingPictureFolder = "Assets/Art/AbResources/KelUI/LoadingBG/";

    static IEnumerable<BundleEntry> LoadingPictures(Func<string, string, BundleEntry> picture)
        => LoadingRolePictures.Select(p => picture(p.AssetPath, p.Art));

    const string HeadPortraits = "facebookheadportrait";
    const string HeadPortraitFolder = "Assets/Art/AbResources/Activity/FacebookHeadPortrait/";

    /// <summary>The high-resolution tiles of a closed room: its picture in 2 × 2 quarters.</summary>
    public const int AreaTiles = 4;

    const string TemplateRoot = "Art/AbResources/KelEnv/";

    /// <summary>The map's walker, pedestrian and car models, each in its own downloaded bundle "{name}_model".</summary>
    static IEnumerable<string> ModelNames(string content)
    {
        var folder = Path.Combine(content, "Templates", TemplateRoot + "Pedestrian");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)! : [];
    }

    static bool HasTemplate(string content, string key) => File.Exists(Path.Combine(content, "Templates", TemplateRoot + key + ".json"));

    /// <summary>
    /// The built-in templates of a key (a template file, or every template of a folder) as bundle entries at
    /// their asset paths: the download road serves the same templates the game ships as its fallback.
    /// </summary>
    static IEnumerable<BundleEntry> Templates(string content, string key)
    {
        var root = Path.Combine(content, "Templates");
        var file = Path.Combine(root, TemplateRoot + key + ".json");
        var folder = Path.Combine(root, TemplateRoot + key);
        var files = File.Exists(file) ? [file] : Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : [];
        return files.Select(f => new BundleEntry(
            "Assets/" + Path.GetRelativePath(root, f).Replace('\\', '/')[..^".json".Length] + ".prefab", () => File.ReadAllBytes(f)));
    }

    /// <summary>The characters a timed event brings onto its map ("c10_model" holds C10's map model), downloaded with the event.</summary>
    static readonly string[] EventModels = ["c10_model", "c16_model"];

    static string? EventModelOf(string id) => EventModels.FirstOrDefault(m => m == id.ToLowerInvariant() + "_model");

    static IEnumerable<BundleEntry> EventModel(string content, string bundle)
        => EventModels.Contains(bundle) ? Templates(content, "Charactors/C" + bundle[1..^"_model".Length]) : [];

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

    /// <summary>The icon of every task row the task table loads (a row whose prerequisites start with "PendingEditing" or "Obsolete" does not exist for the game).</summary>
    static IEnumerable<string> TaskIcons(string folder)
        => Table(folder, "TaskConfig").EnumerateObject()
            .Where(row => !(row.Value.TryGetProperty("active", out var active) && active.GetArrayLength() > 0 && active[0].GetString() is "PendingEditing" or "Obsolete"))
            .Select(row => row.Value.TryGetProperty("icon", out var icon) ? icon.GetString() ?? "" : "")
            .Where(icon => icon.Length > 0).Distinct().ToList();

    /// <summary>
    /// The areas, the entrance first, then map by map as the maps first appear in the table (the House's rooms
    /// before any other map's, an order numbering each map's areas afresh), then by their order.
    /// </summary>
    static List<string> AreasByOrder(string folder)
    {
        var rows = Table(folder, "AreaConfig").EnumerateObject().ToList();
        static string MapOf(JsonProperty area) => area.Value.TryGetProperty("mapType", out var map) ? map.GetString() ?? "" : "";
        var maps = rows.Select(MapOf).Distinct().ToList();
        return [.. rows
            .Select((area, index) => (area, index))
            .OrderBy(x => x.area.Name == "Entrance" ? -1 : 0).ThenBy(x => maps.IndexOf(MapOf(x.area)))
            .ThenBy(x => x.area.Value.TryGetProperty("order", out var o) ? o.GetInt32() : 0).ThenBy(x => x.index)
            .Select(x => x.area.Name)];
    }
}
