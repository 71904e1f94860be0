/*
 * Collects picture names from the content's JSON in four passes: known keys anywhere in templates,
 * skeletons and UI files, then the atlases' sprite maps, the UI packages' picture maps, and names
 * composed from the configuration tables. The passes fill one sorted dictionary through TryAdd, so
 * a name found several times keeps the source that came first. Files that are missing or not valid
 * JSON contribute nothing.
 */
using System.Text.Json;

namespace ContactSheet;

/// <summary>
/// Every picture name the packaged content asks the art library for: the sprites of templates, skeleton
/// attachments and UI atlases, the pictures of UI packages (named by "art" or given as a plain name), and the pictures the configuration tables name (areas,
/// objects and their skins, task icons, characters).
/// </summary>
public static class ContentArtNames
{
    /// <summary>The names, sorted, each with where it was found.</summary>
    public static SortedDictionary<string, string> Find(string contentDir)
    {
        // Ordinal comparison keeps names that differ only in case as separate entries.
        var names = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Walk reports every string property at any depth, and IsArtName decides by its key
        // whether the value is a picture.
        foreach (var folder in new[] { "Templates", "Skeletons", "UI" })
            foreach (var file in JsonFiles(Path.Combine(contentDir, folder)))
                Walk(Parse(file), (key, value) => { if (IsArtName(key, value)) names.TryAdd(value, Relative(contentDir, file)); });
        // Here the property names are free and only the values are picture names, so the key test
        // of the first pass cannot recognise them. Null and empty values are skipped.
        foreach (var file in JsonFiles(Path.Combine(contentDir, "Resources", "UIPrefabs")))
            if (Parse(file) is { } atlas && atlas.TryGetProperty("sprites", out var sprites))
                foreach (var s in sprites.EnumerateObject())
                    if (s.Value.GetString() is { Length: > 0 } drawn) names.TryAdd(drawn, Relative(contentDir, file));
        // The UI folder is read a second time for its "pictures" map, whose keys are also free.
        // Values that are not strings are left out.
        foreach (var file in JsonFiles(Path.Combine(contentDir, "UI")))
            if (Parse(file) is { } package && package.TryGetProperty("pictures", out var pictures) && pictures.ValueKind == JsonValueKind.Object)
                foreach (var picture in pictures.EnumerateObject())
                    if (picture.Value.ValueKind == JsonValueKind.String && picture.Value.GetString() is { Length: > 0 } drawn) names.TryAdd(drawn, Relative(contentDir, file));
        TableNames(Path.Combine(contentDir, "Resources", "GameConfig"), names);
        return names;
    }

    /// <summary>
    /// Composes names from row ids and fields instead of reading them whole, so the patterns must
    /// stay in step with the paths the art library answers to. The recorded source is the table
    /// name, not a file path.
    /// </summary>
    static void TableNames(string tables, SortedDictionary<string, string> names)
    {
        foreach (var (id, _) in Rows(tables, "AreaConfig"))
        {
            names.TryAdd($"Map/Area/{id}", "AreaConfig");
            names.TryAdd($"Map/Area/{id}/Worn", "AreaConfig");
            names.TryAdd($"Map/Area/{id}/Locked", "AreaConfig");
        }
        foreach (var (id, row) in Rows(tables, "ObjectConfig"))
        {
            names.TryAdd($"Map/Decor/{id}", "ObjectConfig");
            names.TryAdd($"Map/Decor/{id}/Worn", "ObjectConfig");
        }
        // The skin id comes from the row's "id" field, not its key: id "Sofa" with index 2 gives
        // "Map/Decor/Sofa/2". The index has to be a JSON number that fits an int, or GetInt32
        // throws.
        foreach (var (_, row) in Rows(tables, "SkinInfoConfig"))
        {
            if (Text(row, "id") is { } skin && row.TryGetProperty("index", out var index)) names.TryAdd($"Map/Decor/{skin}/{index.GetInt32()}", "SkinInfoConfig");
            if (Text(row, "icon") is { Length: > 0 } icon) names.TryAdd($"Art/AbResources/KelUI/SkinIcons/{icon}", "SkinInfoConfig");
            if (Text(row, "editorIcon") is { Length: > 0 } edit) names.TryAdd($"Art/AbResources/KelEnv/UI/SkinEdit/{edit}", "SkinInfoConfig");
        }
        foreach (var (_, row) in Rows(tables, "TaskConfig"))
            if (Text(row, "icon") is { Length: > 0 } icon) names.TryAdd($"Art/AbResources/KelUI/TaskIcons/{icon}", "TaskConfig");
        // One character id yields four pictures; the id appears twice in the head icon and photo
        // paths, as folder and as file suffix.
        foreach (var (_, row) in Rows(tables, "CharacterInfo"))
            if (Text(row, "CharacterId") is { Length: > 0 } who)
            {
                names.TryAdd($"Character/{who}", "CharacterInfo");
                names.TryAdd($"Art/AbResources/KelUI/Character/{who}/HeadIcon_{who}", "CharacterInfo");
                names.TryAdd($"Art/AbResources/KelUI/Character/{who}/Photo_{who}", "CharacterInfo");
                names.TryAdd($"Character/HeadIconHui/HeadIcon_{who}_hui", "CharacterInfo");
            }
    }

    /// <summary>
    /// A sprite of a template or skeleton, a picture of a UI package ("art"), or a picture a UI loader or button
    /// names by its path ("url", "icon"; package references "ui://…" and package items without a path are not art).
    /// </summary>
    static bool IsArtName(string key, string value) => value.Length > 0 && key switch
    {
        "sprite" or "Sprite" or "art" => true,
        "url" or "icon" or "selectedIcon" => value.Contains('/') && !value.StartsWith("ui://", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>
    /// Expects the shape { "AreaConfig": { "id": { … } } }, with the table's name repeated as the
    /// root property. A missing file, table or object yields no rows, and rows that are not objects
    /// are passed over, so callers can read properties without checking.
    /// </summary>
    static IEnumerable<(string Id, JsonElement Row)> Rows(string folder, string table)
    {
        var path = Path.Combine(folder, table + ".json");
        if (!File.Exists(path) || Parse(path) is not { } root || !root.TryGetProperty(table, out var rows) || rows.ValueKind != JsonValueKind.Object) yield break;
        foreach (var row in rows.EnumerateObject())
            if (row.Value.ValueKind == JsonValueKind.Object) yield return (row.Name, row.Value);
    }

    /// <summary>
    /// Null stands for a missing property and for one that is not a string; an empty string is
    /// returned as it is, which is why most callers also test the length.
    /// </summary>
    static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Sorting makes the run order repeatable, and with it which file is recorded as the source of
    /// a name shared by several.
    /// </summary>
    static IEnumerable<string> JsonFiles(string folder)
        => Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal) : [];

    // The UI packages carry comments.
    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Null means malformed JSON, which callers treat as a file without names. Read errors such as
    /// a locked file are not caught and stop the run.
    /// </summary>
    static JsonElement? Parse(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), ReadOptions);
            // The clone outlives the document, which is disposed on return and would take the
            // elements' data with it.
            return doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Visits depth first. Strings standing directly in an array have no key and are ignored:
    /// {"icon":"a/b","tags":["x"]} reports only "icon".
    /// </summary>
    static void Walk(JsonElement? element, Action<string, string> visit)
    {
        if (element is not { } e) return;
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.String) visit(p.Name, p.Value.GetString()!);
                    else Walk(p.Value, visit);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Walk(item, visit);
                break;
        }
    }

    /// <summary>
    /// Forward slashes make the recorded source read the same on every platform.
    /// </summary>
    static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');
}
