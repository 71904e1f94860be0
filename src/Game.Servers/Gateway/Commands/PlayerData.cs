using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>Typed reads and writes of the fields of a player's stored record that the social commands keep.</summary>
public static class PlayerData
{
    public const string FriendsKey = "friends";
    public const string VisitsKey = "visits";
    public const string TrueVisitsKey = "trueVisits";
    public const string SentGiftsKey = "sentGifts";
    public const string AskedGiftsKey = "askedGifts";
    public const string InboxKey = "inbox";
    public const string FavoritesKey = "favorites";
    public const string ClaimedDeepLinksKey = "claimedDeepLinks";
    public const string ClaimedMessagesKey = "claimedMessages";
    public const string FeedbackKey = "feedback";
    public const string SocialKey = "socialInfo";
    public const string HandledMailsKey = "handledMails";
    /// <summary>The largest list a command keeps in a record; older entries go first.</summary>
    public const int MaxListLength = 500;

    /// <summary>The texts of a list field; entries that are not texts are skipped.</summary>
    public static List<string> Texts(JsonObject record, string key)
        => record[key] is JsonArray list ? list.Select(Text).OfType<string>().ToList() : [];

    public static void SetTexts(JsonObject record, string key, IEnumerable<string> texts)
        => record[key] = new JsonArray([.. texts.TakeLast(MaxListLength).Select(t => (JsonNode)t)]);

    /// <summary>Adds the text when it is not in the list yet; true when it was added.</summary>
    public static bool AddText(JsonObject record, string key, string text)
    {
        var texts = Texts(record, key);
        if (texts.Contains(text)) return false;
        texts.Add(text);
        SetTexts(record, key, texts);
        return true;
    }

    public static string? Text(JsonNode? node)
        => node is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    public static long Number(JsonNode? node, long fallback = 0)
        => node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n) ? n : fallback;

    /// <summary>The texts of a request's list field.</summary>
    public static List<string> BodyTexts(JsonObject body, string key)
        => body[key] is JsonArray list ? list.Select(Text).OfType<string>().Take(MaxListLength).ToList() : [];

    /// <summary>The player's uploaded user record, or an empty one.</summary>
    public static JsonObject User(JsonObject record) => record[SaveCommand.UserKey] as JsonObject ?? [];

    /// <summary>The highest level the player reached, from their uploaded record.</summary>
    public static long Level(JsonObject record) => KnownLevel(record) ?? 0;

    /// <summary>The level of the player's uploaded level status (the level to play next), or none when the record holds no level.</summary>
    public static long? KnownLevel(JsonObject record)
        => (User(record)["levelStatus"] as JsonObject)?["level"] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n) ? n : null;

    /// <summary>Appends an entry to a list field, keeping at most <see cref="MaxListLength"/>.</summary>
    public static void Append(JsonObject record, string key, JsonNode entry)
    {
        var list = record[key] as JsonArray ?? [];
        record[key] = list;
        list.Add(entry);
        while (list.Count > MaxListLength) list.RemoveAt(0);
    }
}
