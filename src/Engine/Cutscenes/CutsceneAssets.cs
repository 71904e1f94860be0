using System.Text.Json;
using Platform.Animation;
using Platform.Scenes;

namespace Platform.Cutscenes;

/// <summary>
/// Loads cutscene templates from the packaged "Cutscenes/" folder; every load makes a new cutscene object named after
/// the template. A bare name, "Cutscenes/&lt;name&gt;" and a bundle path "Assets/Art/AbResources/Cutscence/&lt;name&gt;"
/// all name "Cutscenes/&lt;name&gt;.json". The format:
/// <code>
/// { "duration": s,
///   "flags": { "resetMapCameraDefaultOrthographic", "clearCloseupCacheCharactorID", "resetCharactorAnim" },
///   "settings": { … },
///   "objects": [ template nodes placed under the cutscene ],
///   "groups": [{ "name": "C1", "actor": "path of the actor", "character": true,
///                "tracks": [{ "name": "Moves", "items": [
///                   { "kind": "transform", "time": s, "duration": s, "enabled": true,
///                     "revert": "Finalize" (default) | "Revert", "cancelRevert": "Revert" (default) | "Finalize", "fields": { … } }] }] }] }
/// </code>
/// The duration defaults to the end of the last item. Unknown item kinds make the template unreadable.
/// </summary>
public static class CutsceneAssets
{
    public const string Folder = "Cutscenes/";
    const string BundleFolder = "Art/AbResources/Cutscence/";

    /// <summary>The template key ("Cutscenes/…") for a name or path.</summary>
    public static string KeyOf(string nameOrPath)
    {
        var key = Templates.KeyOf(nameOrPath);
        if (key.StartsWith(Folder, StringComparison.Ordinal)) return key;
        if (key.StartsWith(BundleFolder, StringComparison.Ordinal)) key = key[BundleFolder.Length..];
        return Folder + key;
    }

    public static bool Exists(string nameOrPath) => Runtime.Current.Paths.PackagedFileExists(KeyOf(nameOrPath) + ".json");

    /// <summary>A new cutscene from the template, or null (logged) when it is missing or unreadable.</summary>
    public static Cutscene? Load(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        var key = KeyOf(nameOrPath);
        var text = Runtime.Current.Paths.ReadPackagedText(key + ".json");
        if (text == null)
        {
            Log.Warning($"[Cutscene] No cutscene template '{nameOrPath}'.");
            return null;
        }
        GameObject? root = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            root = new GameObject(System.IO.Path.GetFileName(key));
            var cutscene = Read(root, doc.RootElement);
            cutscene.Path = key;
            cutscene.AssetPath = nameOrPath;
            return cutscene;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            if (root != null) EngineObject.DestroyImmediate(root);
            Log.Error($"[Cutscene] Cutscene template '{nameOrPath}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The actor paths of the template's character groups, read without making the cutscene; none when the template
    /// is missing or unreadable.
    /// </summary>
    public static IReadOnlyList<string> CharacterActors(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath) || Runtime.Current.Paths.ReadPackagedText(KeyOf(nameOrPath) + ".json") is not { } text) return [];
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("groups", out var groups)) return [];
            return [.. groups.EnumerateArray()
                .Where(IsCharacter)
                .Select(g => Text(g, "actor") ?? "").Where(actor => actor.Length > 0)];
        }
        catch (JsonException e)
        {
            Log.Error($"[Cutscene] Cutscene template '{nameOrPath}' cannot be read: {e.Message}");
            return [];
        }
    }

    static Cutscene Read(GameObject root, JsonElement json)
    {
        var cutscene = root.AddComponent<Cutscene>();
        var flags = json.TryGetProperty("flags", out var f) ? DataRecord.Of(f) : DataRecord.Empty;
        cutscene.ResetMapCameraDefaultOrthographic = flags.Bool("resetMapCameraDefaultOrthographic");
        cutscene.ClearCloseupCacheCharactorID = flags.Bool("clearCloseupCacheCharactorID");
        cutscene.ResetCharactorAnim = flags.Bool("resetCharactorAnim");
        if (json.TryGetProperty("settings", out var settings)) cutscene.Settings = DataRecord.Of(settings);
        if (json.TryGetProperty("objects", out var objects))
            foreach (var node in objects.EnumerateArray()) TemplateReader.Read(node, root.Transform);
        float lastEnd = 0;
        if (json.TryGetProperty("groups", out var groups))
            foreach (var g in groups.EnumerateArray())
            {
                var group = new TrackGroup(Text(g, "name") ?? "", Text(g, "actor") ?? "", IsCharacter(g));
                cutscene.AddGroup(group);
                if (!g.TryGetProperty("tracks", out var tracks)) continue;
                foreach (var t in tracks.EnumerateArray())
                {
                    var track = new CutsceneTrack(Text(t, "name") ?? "", group);
                    group.tracks.Add(track);
                    if (!t.TryGetProperty("items", out var items)) continue;
                    foreach (var i in items.EnumerateArray())
                    {
                        var item = ReadItem(cutscene, track, i);
                        track.items.Add(item);
                        lastEnd = Math.Max(lastEnd, item.FireTime + item.Duration);
                    }
                }
            }
        cutscene.Duration = json.TryGetProperty("duration", out var d) ? d.GetSingle() : lastEnd;
        return cutscene;
    }

    static CutsceneItem ReadItem(Cutscene cutscene, CutsceneTrack track, JsonElement json)
    {
        var kind = Text(json, "kind") ?? "";
        var item = CutsceneItemKinds.Create(kind) ?? throw new FormatException($"unknown item kind '{kind}'");
        item.Cutscene = cutscene;
        item.Track = track;
        item.FireTime = json.TryGetProperty("time", out var time) ? time.GetSingle() : 0;
        item.Enabled = !json.TryGetProperty("enabled", out var enabled) || enabled.GetBoolean();
        item.RuntimeRevertMode = Mode(json, "revert", RevertMode.Finalize);
        item.RuntimeCancelRevertMode = Mode(json, "cancelRevert", RevertMode.Revert);
        if (item is CutsceneAction action) action.ActionDuration = json.TryGetProperty("duration", out var d) ? Math.Max(0f, d.GetSingle()) : 0;
        item.Configure(json.TryGetProperty("fields", out var fields) ? DataRecord.Of(fields) : DataRecord.Empty);
        return item;
    }

    static RevertMode Mode(JsonElement json, string name, RevertMode fallback)
        => Text(json, name) is { } text ? Enum.Parse<RevertMode>(text) : fallback;

    /// <summary>Whether a group plays a character: only a "character" of true says so.</summary>
    static bool IsCharacter(JsonElement group) => group.TryGetProperty("character", out var c) && c.ValueKind == JsonValueKind.True;

    static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
