using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Animation;

/// <summary>
/// State-machine assets by name: read once per runtime from the packaged file "Animators/&lt;name&gt;.json", so the
/// animators using one asset share its clips, or registered by code. A missing or unreadable name logs one line and answers null.
/// </summary>
public static class AnimatorControllers
{
    public const string Folder = "Animators/";

    static readonly ConditionalWeakTable<Runtime, Dictionary<string, AnimatorControllerData?>> caches = new();

    static Dictionary<string, AnimatorControllerData?> Cache => caches.GetOrCreateValue(Runtime.Current);

    public static void Register(AnimatorControllerData data) => Cache[data.Name] = data;

    public static AnimatorControllerData? Load(string name)
    {
        var cache = Cache;
        if (cache.TryGetValue(name, out var cached)) return cached;
        var data = Read(name);
        cache[name] = data;
        return data;
    }

    static AnimatorControllerData? Read(string name)
    {
        var text = string.IsNullOrEmpty(name) ? null : Runtime.Current.Paths.ReadPackagedText(Folder + name + ".json");
        if (text == null)
        {
            Log.Warning($"[Animator] No animator controller '{name}'.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            return AnimatorJson.Read(name, doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            Log.Error($"[Animator] Animator controller '{name}' cannot be read: {e.Message}");
            return null;
        }
    }
}
