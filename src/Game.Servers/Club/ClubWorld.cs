using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Servers.Club;

/// <summary>
/// The club service's world as one JSON document: "players" (member records by uid), "teams" (club records by
/// id, with "members" a list of uids), "messages" (each club's message list), "mails" (each player's club
/// mails) and the counters of the next club, message and mail ids.
/// </summary>
public sealed class ClubWorld
{
    /// <summary>Messages a club keeps; older ones drop off.</summary>
    public const int MaxMessagesPerTeam = 200;

    public JsonObject Root { get; }

    public ClubWorld(JsonObject root)
    {
        Root = root;
        foreach (var key in new[] { "players", "teams", "messages", "mails" })
            if (Root[key] is not JsonObject) Root[key] = new JsonObject();
    }

    public JsonObject Players => (JsonObject)Root["players"]!;
    public JsonObject Teams => (JsonObject)Root["teams"]!;
    JsonObject Messages => (JsonObject)Root["messages"]!;
    JsonObject Mails => (JsonObject)Root["mails"]!;

    public static string Text(JsonNode? node, string key) => node?[key] is JsonValue v ? v.ToString() : "";

    /// <summary>A whole number sent as a number, a decimal text or a flag (true is 1); anything else is 0.</summary>
    public static int Int(JsonNode? node, string key)
    {
        if (node?[key] is not JsonValue v) return 0;
        if (v.TryGetValue(out int i)) return i;
        if (v.TryGetValue(out bool flag)) return flag ? 1 : 0;
        return v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out i) ? i : 0;
    }

    /// <summary>The next value of a counter ("nextTeamId", "nextMsgId", "nextMailId"), starting at 1.</summary>
    public int Next(string counter)
    {
        int next = Math.Max(1, Int(Root, counter));
        Root[counter] = next + 1;
        return next;
    }

    public JsonObject? Player(string uid) => Players[uid] as JsonObject;

    public JsonObject? Team(string? id) => id is { Length: > 0 } && Teams[id] is JsonObject team ? team : null;

    public JsonObject? TeamOf(JsonObject player) => Team(Text(player, "teamId"));

    public static JsonArray MemberIds(JsonObject team) => team["members"] as JsonArray ?? (JsonArray)(team["members"] = new JsonArray());

    public IEnumerable<JsonObject> MembersOf(JsonObject team)
        => MemberIds(team).Select(id => Player(id?.ToString() ?? "")).OfType<JsonObject>();

    public JsonArray MessagesOf(string teamId) => Messages[teamId] as JsonArray ?? (JsonArray)(Messages[teamId] = new JsonArray());

    public void RemoveMessages(string teamId) => Messages.Remove(teamId);

    /// <summary>
    /// The authored world dates its messages by their age ("secondsAgo"); seeding dates them back from the service's
    /// clock, so its chat reads minutes to days old whenever the world starts.
    /// </summary>
    public void DateSeededMessages(long now)
    {
        foreach (var message in Messages.Select(m => m.Value).OfType<JsonArray>().SelectMany(list => list.OfType<JsonObject>()))
        {
            if (message["secondsAgo"] is not JsonValue age || !age.TryGetValue(out long seconds)) continue;
            message.Remove("secondsAgo");
            message["time"] = now - Math.Max(0, seconds);
        }
    }

    public JsonArray MailsOf(string uid) => Mails[uid] as JsonArray ?? (JsonArray)(Mails[uid] = new JsonArray());

    /// <summary>Appends a message with the next id and the sender's member record; the oldest drop past the limit.</summary>
    public JsonObject AddMessage(string teamId, JsonObject sender, int type, int msgType, string text, long time)
    {
        var message = new JsonObject
        {
            ["id"] = Next("nextMsgId"),
            ["uid"] = Text(sender, "uid"),
            ["member"] = sender.DeepClone(),
            ["type"] = type,
            ["msgType"] = msgType,
            ["msg"] = text,
            ["time"] = time,
        };
        var list = MessagesOf(teamId);
        list.Add(message);
        while (list.Count > MaxMessagesPerTeam) list.RemoveAt(0);
        return message;
    }

    /// <summary>Adds a mail to a player's mailbox; the scripted clubmates read no mail, so theirs is not kept.</summary>
    public void AddMail(string uid, int type, string title, string content, JsonObject value, long time)
    {
        if (ClubBots.IsBot(uid)) return;
        var mail = new JsonObject
        {
            ["id"] = Next("nextMailId").ToString(CultureInfo.InvariantCulture),
            ["type"] = type,
            ["title"] = title,
            ["content"] = content,
            ["createTime"] = time,
            ["value"] = value,
        };
        MailsOf(uid).Add(mail);
    }

    /// <summary>A club's record as the service answers it: its totals, member count and world place computed now.</summary>
    public JsonObject TeamRecord(JsonObject team)
    {
        var members = MembersOf(team).ToList();
        var record = new JsonObject
        {
            ["id"] = Text(team, "id"),
            ["name"] = Text(team, "name"),
            ["describe"] = Text(team, "describe"),
            ["icon"] = Int(team, "icon"),
            ["captainId"] = Text(team, "captainId"),
            ["joinPass"] = Math.Max(1, Int(team, "joinPass")),
            ["type"] = Int(team, "type"),
            ["allPass"] = AllPass(team),
            ["allCup"] = AllCup(team),
            ["memberNum"] = members.Count,
            ["maxMemberNum"] = Int(team, "maxMemberNum"),
            ["weekHelp"] = Int(team, "weekHelp"),
            ["rank"] = PlaceOf(team),
        };
        return record;
    }

    public int AllCup(JsonObject team) => MembersOf(team).Sum(m => Int(m, "cup"));

    public int AllPass(JsonObject team) => MembersOf(team).Sum(m => Int(m, "pass"));

    /// <summary>Clubs by their members' passed levels, most first; ties by id.</summary>
    public List<JsonObject> TeamsByPass()
        => [.. Teams.Select(t => t.Value).OfType<JsonObject>().OrderByDescending(AllPass).ThenBy(t => Text(t, "id"), StringComparer.Ordinal)];

    int PlaceOf(JsonObject team) => TeamsByPass().IndexOf(team) + 1;
}
