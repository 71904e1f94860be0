using Platform;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>
/// The picture cache of downloaded images: "{name}.png" in the "ImageCache" folder of the persistent data (the
/// copy shipped in the packaged "ImageCache" folder when none was downloaded). A sprite is loaded at its first
/// request and counted per request; one without uses is destroyed 5 s after its last release.
/// </summary>
public static class AsyncSpriteDownload
{
    public const string CacheFolder = "ImageCache";
    public const double UnusedLifetime = 5;

    sealed class Entry(Sprite sprite)
    {
        public readonly Sprite sprite = sprite;
        public int uses;
        public double releasedAt;
    }

    static readonly RuntimeScoped<Dictionary<string, Entry>> entries = new(() => new(StringComparer.Ordinal));

    public static Sprite? GetSprite(string name)
    {
        Sweep();
        var table = entries.Value;
        if (!table.TryGetValue(name, out var entry))
        {
            if (Load(name) is not { } sprite) return null;
            table[name] = entry = new Entry(sprite);
        }
        entry.uses++;
        return entry.sprite;
    }

    /// <summary>One use less; the last release starts the 5 s countdown (at once with <paramref name="destory"/>).</summary>
    public static void RemoveSprite(string name, bool destory)
    {
        var table = entries.Value;
        if (!table.TryGetValue(name, out var entry)) return;
        entry.uses = Math.Max(0, entry.uses - 1);
        if (entry.uses == 0) entry.releasedAt = destory ? double.NegativeInfinity : Time.RealtimeSinceStartupAsDouble;
        Sweep();
    }

    static void Sweep()
    {
        var table = entries.Value;
        double now = Time.RealtimeSinceStartupAsDouble;
        foreach (var (name, entry) in table.ToList())
        {
            if (entry.uses > 0 || now - entry.releasedAt < UnusedLifetime - TimeState.Tolerance) continue;
            table.Remove(name);
            EngineObject.Destroy(entry.sprite.Texture);
        }
    }

    static Sprite? Load(string name)
    {
        var relative = CacheFolder + "/" + name + ".png";
        var paths = Runtime.Current.Paths;
        byte[]? bytes = null;
        if (Platform.Storage.StoragePaths.Combine(paths.PersistentDataPath, relative) is { } file && File.Exists(file)) bytes = File.ReadAllBytes(file);
        bytes ??= paths.ReadPackagedBytes(relative);
        if (bytes == null) return null;
        var texture = new Texture2D(2, 2, name);
        if (!texture.LoadImage(bytes)) return null;
        return Sprite.Create(texture, 100f, name);
    }
}
