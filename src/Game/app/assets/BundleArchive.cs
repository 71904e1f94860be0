using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Platform;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>
/// One open desktop asset bundle: a zip archive whose entries are named by full asset paths ("Assets/…").
/// Entries ending in ".prefab" hold object templates in the template format, ".png" pictures (loaded as
/// sprites with their pivot in the middle, or as textures), ".unity" scenes (an object with a list "roots" of
/// templates; manifests name them without the extension), and anything else text or bytes. Opening reads the archive whole into memory within fixed
/// limits, so a damaged or hostile file is refused rather than expanded without bound; assets are built on
/// first request and kept until the bundle is closed.
/// </summary>
public sealed class BundleArchive
{
    public const string SceneExtension = ".unity";
    public const int MaxEntries = 20_000;
    public const long MaxEntryBytes = 64L << 20;
    public const long MaxTotalBytes = 512L << 20;

    readonly Dictionary<string, byte[]> entries;
    readonly Dictionary<string, EngineObject> built = new(StringComparer.Ordinal);

    public string FilePath { get; }
    public bool IsClosed { get; private set; }
    public IEnumerable<string> AssetNames => entries.Keys;

    BundleArchive(string filePath, Dictionary<string, byte[]> entries)
    {
        FilePath = filePath;
        this.entries = entries;
    }

    /// <summary>The bundle in a file, or none (with a log line) when the file is missing or is no readable bundle.</summary>
    public static BundleArchive? Open(string filePath)
    {
        var read = Read(filePath, out var error);
        if (read == null) Log.Warning($"[Bundle] Cannot open '{filePath}': {error}");
        return read;
    }

    /// <summary>
    /// Reads the file on a worker thread (at once where the runtime runs such work inline); the task answers none
    /// for a missing or broken file.
    /// </summary>
    public static Task<BundleArchive?> OpenAsync(string filePath)
        => Runtime.Current.InlineWork ? Task.FromResult(Read(filePath, out _)) : Task.Run(() => Read(filePath, out _));

    /// <summary>Whether the file can be opened as a bundle; reads its directory only.</summary>
    public static bool CanOpen(string filePath)
    {
        try
        {
            if (!File.Exists(filePath)) return false;
            using var zip = ZipFile.OpenRead(filePath);
            return zip.Entries.Count <= MaxEntries;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { return false; }
    }

    static BundleArchive? Read(string filePath, out string error)
    {
        error = "";
        try
        {
            if (!File.Exists(filePath)) { error = "no such file"; return null; }
            using var zip = ZipFile.OpenRead(filePath);
            if (zip.Entries.Count > MaxEntries) { error = "too many entries"; return null; }
            var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                if (entry.Length > MaxEntryBytes || (total += entry.Length) > MaxTotalBytes) { error = "entries too large"; return null; }
                using var stream = entry.Open();
                var bytes = new byte[entry.Length];
                stream.ReadExactly(bytes);
                entries[entry.FullName] = bytes;
            }
            return new BundleArchive(filePath, entries);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or EndOfStreamException)
        {
            error = e.Message;
            return null;
        }
    }

    public bool Contains(string assetName) => !IsClosed && entries.ContainsKey(assetName);

    public byte[]? LoadBytes(string assetName) => !IsClosed && entries.TryGetValue(assetName, out var bytes) ? bytes : null;

    public string? LoadText(string assetName) => LoadBytes(assetName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The object template of a ".prefab" entry, built once out of every scene; none when absent or unreadable.</summary>
    public GameObject? LoadTemplate(string assetName)
    {
        if (Cached<GameObject>(assetName) is { } cached) return cached;
        if (LoadText(assetName) is not { } text) return null;
        var template = Runtime.Current.Templates.BuildDetached(() => ReadTemplate(assetName, text));
        return Keep(assetName, template);
    }

    /// <summary>A ".png" entry as a sprite over the whole picture, 100 pixels per unit.</summary>
    public Sprite? LoadSprite(string assetName)
    {
        if (Cached<Sprite>(assetName + "#sprite") is { } cached) return cached;
        if (LoadTexture(assetName) is not { } texture) return null;
        return Keep(assetName + "#sprite", Sprite.Create(texture, 100f, Path.GetFileNameWithoutExtension(assetName)));
    }

    public Texture2D? LoadTexture(string assetName)
    {
        if (Cached<Texture2D>(assetName + "#texture") is { } cached) return cached;
        if (LoadBytes(assetName) is not { } bytes) return null;
        var texture = new Texture2D(2, 2, Path.GetFileNameWithoutExtension(assetName));
        if (!texture.LoadImage(bytes))
        {
            Log.Warning($"[Bundle] '{assetName}' in '{FilePath}' is no picture.");
            return null;
        }
        return Keep(assetName + "#texture", texture);
    }

    /// <summary>An asset of a wanted kind: a template, sprite, texture, text (string) or bytes.</summary>
    public object? LoadAsset(string assetName, Type type)
    {
        if (type == typeof(string)) return LoadText(assetName);
        if (type == typeof(byte[])) return LoadBytes(assetName);
        if (typeof(Texture2D).IsAssignableFrom(type)) return LoadSprite(assetName)?.Texture as Texture2D;
        if (type == typeof(Sprite)) return LoadSprite(assetName);
        if (typeof(GameObject).IsAssignableFrom(type)) return LoadTemplate(assetName);
        if (typeof(Component).IsAssignableFrom(type)) return LoadTemplate(assetName)?.GetComponent(type);
        return LoadBytes(assetName);
    }

    /// <summary>The root templates of a ".unity" scene entry, in order; empty when absent or unreadable.</summary>
    public IReadOnlyList<JsonElement> SceneRoots(string scenePath)
    {
        if ((LoadText(scenePath) ?? LoadText(scenePath + SceneExtension)) is not { } text) return [];
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("roots", out var roots) || roots.ValueKind != JsonValueKind.Array) return [];
            return [.. roots.EnumerateArray().Select(r => r.Clone())];
        }
        catch (JsonException e)
        {
            Log.Warning($"[Bundle] Scene '{scenePath}' in '{FilePath}' is unreadable: {e.Message}");
            return [];
        }
    }

    /// <summary>Closes the bundle; with <paramref name="unloadAll"/> the assets built from it are destroyed too.</summary>
    public void Unload(bool unloadAll)
    {
        if (IsClosed) return;
        IsClosed = true;
        if (unloadAll)
            foreach (var asset in built.Values) EngineObject.DestroyImmediate(asset);
        built.Clear();
        entries.Clear();
    }

    GameObject? ReadTemplate(string assetName, string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return Platform.Scenes.TemplateReader.Read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"[Bundle] Template '{assetName}' in '{FilePath}' is unreadable: {e.Message}");
            return null;
        }
    }

    T? Cached<T>(string key) where T : EngineObject
        => !IsClosed && built.TryGetValue(key, out var o) && o is T t && t ? t : null;

    T? Keep<T>(string key, T? asset) where T : EngineObject
    {
        if (asset != null && !IsClosed) built[key] = asset;
        return asset;
    }
}
