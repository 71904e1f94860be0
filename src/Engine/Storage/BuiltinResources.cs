using System.Text;

namespace Platform.Storage;

/// <summary>
/// Built-in resources: files below the packaged data's "Resources/" folder, looked up by path without
/// extension ("GameConfig/…", "LevelData/…"). A lookup tries the exact name, then the usual extensions.
/// Missing resources answer null.
/// </summary>
public sealed class BuiltinResources(StoragePaths paths)
{
    static readonly string[] Extensions = ["", ".json", ".txt", ".bytes", ".lzf", ".png", ".wav", ".ogg"];

    readonly Dictionary<string, byte[]> cache = new(StringComparer.Ordinal);

    /// <summary>The file behind a resource path, or null.</summary>
    public string? Locate(string path)
    {
        if (!StoragePaths.IsSafeRelative(path))
        {
            Log.Warning($"[Resources] Refused path '{path}'.");
            return null;
        }
        var basePath = Path.Combine(paths.ResourcesPath, path);
        foreach (var ext in Extensions)
        {
            var candidate = basePath + ext;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public bool Exists(string path) => Locate(path) != null;

    public byte[]? LoadBytes(string path)
    {
        if (cache.TryGetValue(path, out var cached)) return cached;
        var file = Locate(path);
        if (file == null) return null;
        var bytes = File.ReadAllBytes(file);
        cache[path] = bytes;
        return bytes;
    }

    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        return bytes == null ? null : Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The resource paths directly inside a folder, sorted by name (ordinal), without extensions.</summary>
    public IReadOnlyList<string> ListAll(string folder)
    {
        folder = folder.Trim('/');
        if (folder.Length > 0 && !StoragePaths.IsSafeRelative(folder))
        {
            Log.Warning($"[Resources] Refused folder '{folder}'.");
            return [];
        }
        var dir = Path.Combine(paths.ResourcesPath, folder);
        if (!Directory.Exists(dir)) return [];
        return [.. Directory.GetFiles(dir)
            .Select(f => (folder.Length == 0 ? "" : folder + "/") + Path.GetFileNameWithoutExtension(f))
            .Distinct()
            .OrderBy(n => n, StringComparer.Ordinal)];
    }

    /// <summary>Every text resource in a folder, sorted by name.</summary>
    public IReadOnlyList<(string Path, string Text)> LoadAllText(string folder)
        => [.. ListAll(folder).Select(p => (p, LoadText(p))).Where(x => x.Item2 != null).Select(x => (x.p, x.Item2!))];

    /// <summary>Drops cached resource data; the next load reads the files again.</summary>
    public Scenes.AsyncOperation UnloadUnusedAssets()
    {
        cache.Clear();
        GC.Collect();
        return Scenes.AsyncOperation.Done();
    }
}
