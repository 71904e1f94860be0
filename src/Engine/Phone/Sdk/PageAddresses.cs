using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// The packaged addresses of the pages the SDK's page jumps open ("Sdk/PageAddresses.json" in the content: the
/// setting's name, such as "storePageUrl", to an https address). They are the defaults of those settings in
/// "sdk/settings.json", and stand in where a setting was left empty.
/// </summary>
public static class PageAddresses
{
    public const string ContentFile = "Sdk/PageAddresses.json";

    /// <summary>The packaged addresses; none when the content has no such file or it does not read.</summary>
    public static IReadOnlyDictionary<string, string> Read(string contentDirectory)
    {
        var path = Path.Combine(contentDirectory, ContentFile);
        var pages = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return pages;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject root)
                foreach (var (key, value) in root)
                    if (value is JsonValue v && v.TryGetValue(out string? address)) pages[key] = address;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error($"[PageAddresses] {path} could not be read ({e.Message}); the page jumps have no packaged addresses.");
        }
        return pages;
    }
}
