/*
 * Supplies the games-service configuration name and achievement ids, starting from built-in
 * defaults and replacing those the JSON resource states as text. Load builds the object behind
 * Current, and RunaSocial copies the values into its own fields when it awakes, so a later change
 * here does not reach it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace QDRuna.Social;

/// <summary>
/// The games-service registration of the game, read once from the built-in resource "Sdk/RunaSocialSettings":
/// the configuration name and the ids of the five achievements earned through triggers. A missing file or
/// value keeps the default.
/// </summary>
public sealed class RunaSocialSettings
{
    public const string ResourcePath = "Sdk/RunaSocialSettings";

    static readonly RuntimeScoped<RunaSocialSettings> current = new(Load);

    public static RunaSocialSettings Current => current.Value;

    /// <summary>
    /// An empty name would make RunaSocial inactive, and its Authenticate would then return without
    /// calling back.
    /// </summary>
    public string configName = "games-service";
    public string firstEditAchievement = "ach_first_decoration";
    public string visitUnlockSkinAchievement = "ach_neighbour_couch";
    public string switchColorAndColorAchievement = "ach_double_rainbow";
    public string dailyBonusAchievement = "ach_daily_week";
    public string visitorAchievement = "ach_hundred_visits";

    static RunaSocialSettings Load()
    {
        var settings = new RunaSocialSettings();
        // A missing resource keeps the defaults without a log line; only unusable content is
        // reported.
        if (Runtime.Current.Resources.LoadText(ResourcePath) is not { } text) return settings;
        JsonNode? root;
        // Comments must be skipped explicitly because the parser rejects them by default.
        // Malformed JSON becomes null, so it shares the error path of a root that is not an
        // object.
        try { root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException) { root = null; }
        if (root is not JsonObject values)
        {
            Log.Error("[RunaSocialSettings] " + ResourcePath + " is not a JSON object; the defaults stay.");
            return settings;
        }
        // Each value falls back on its own, and only on null: an empty text in the resource
        // replaces the default.
        settings.configName = Text(values, "configName") ?? settings.configName;
        settings.firstEditAchievement = Text(values, "firstEditAchievement") ?? settings.firstEditAchievement;
        settings.visitUnlockSkinAchievement = Text(values, "visitUnlockSkinAchievement") ?? settings.visitUnlockSkinAchievement;
        settings.switchColorAndColorAchievement = Text(values, "switchColorAndColorAchievement") ?? settings.switchColorAndColorAchievement;
        settings.dailyBonusAchievement = Text(values, "dailyBonusAchievement") ?? settings.dailyBonusAchievement;
        settings.visitorAchievement = Text(values, "visitorAchievement") ?? settings.visitorAchievement;
        return settings;
    }

    /// <summary>
    /// Gives null for an absent key or a value that is not a string, so "configName": 5 leaves
    /// "games-service" in place.
    /// </summary>
    static string? Text(JsonObject root, string key) => root[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
