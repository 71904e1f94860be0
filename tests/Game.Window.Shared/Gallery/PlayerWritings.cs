using System.Text.Json.Nodes;

namespace Game.Tests.Gallery;

/// <summary>
/// Texts that players wrote themselves, which no language table holds: the club descriptions and chat of the club
/// service's seeded world and of the gallery's staged club. A screen shows them as they were written.
/// </summary>
internal static class PlayerWritings
{
    const string ClubWorldFile = "Servers/ClubWorld.json";
    static readonly string[] WrittenFields = ["describe", "msg"];

    public static HashSet<string> Of(string contentFolder)
    {
        var writings = new HashSet<string>(ClubStage.Writings, StringComparer.Ordinal);
        var path = Path.Combine(contentFolder, ClubWorldFile);
        if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is { } world) Collect(world, writings);
        return writings;
    }

    static void Collect(JsonNode node, HashSet<string> writings)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, value) in record)
                    if (value is JsonValue text && WrittenFields.Contains(key) && text.TryGetValue(out string? words)) writings.Add(ScreenLanguage.Plain(words));
                    else if (value != null) Collect(value, writings);
                break;
            case JsonArray list:
                foreach (var item in list) if (item != null) Collect(item, writings);
                break;
        }
    }
}
