using System.Text.Json.Nodes;
using Game.Servers.Storage;

namespace Game.Servers.Content;

/// <summary>
/// The bundles a data folder's content server holds back: "servers/held-back-bundles.json", {"bundles": ["c20.ab"]},
/// written before a start (as the emergency stop is). Each named bundle is refused once at that start, so a game
/// that needs it meets it missing and gets it on its next try. No file, nothing is held back.
/// </summary>
public static class HeldBackBundles
{
    public const string FileName = "held-back-bundles.json";

    public static void Apply(ContentServer content, string serversDirectory)
    {
        var file = Path.Combine(serversDirectory, FileName);
        if (!File.Exists(file)) return;
        if (StrictJson.Parse(File.ReadAllText(file)) is not { } root || root["bundles"] is not JsonArray bundles)
        {
            Platform.Log.Error($"[HeldBackBundles] {file} is not {{\"bundles\": [...]}}; nothing is held back.");
            return;
        }
        foreach (var bundle in bundles)
            if (bundle is JsonValue v && v.TryGetValue(out string? name) && name.Length > 0)
            {
                content.HoldBack(name);
                Platform.Log.Info($"[HeldBackBundles] {name} is held back once.");
            }
    }
}
