using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Animation;

/// <summary>
/// Skeleton data by name: read once per runtime from the packaged file "Skeletons/&lt;name&gt;.json" and shared by
/// every skeleton that uses it, or registered by code. A missing or unreadable name logs one line and answers null.
/// </summary>
public static class SkeletonAssets
{
    public const string Folder = "Skeletons/";

    static readonly ConditionalWeakTable<Runtime, Dictionary<string, SkeletonData?>> caches = new();

    static Dictionary<string, SkeletonData?> Cache => caches.GetOrCreateValue(Runtime.Current);

    public static void Register(SkeletonData data) => Cache[data.Name] = data;

    public static bool Exists(string name)
        => Cache.TryGetValue(name, out var d) ? d != null : Runtime.Current.Paths.PackagedFileExists(Folder + name + ".json");

    public static SkeletonData? Load(string name)
    {
        var cache = Cache;
        if (cache.TryGetValue(name, out var cached)) return cached;
        var data = Read(name);
        cache[name] = data;
        return data;
    }

    static SkeletonData? Read(string name)
    {
        var text = string.IsNullOrEmpty(name) ? null : Runtime.Current.Paths.ReadPackagedText(Folder + name + ".json");
        if (text == null)
        {
            Log.Warning($"[Skeleton] No skeleton data '{name}'.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            return SkeletonJson.Read(name, doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"[Skeleton] Skeleton data '{name}' cannot be read: {e.Message}");
            return null;
        }
    }
}
