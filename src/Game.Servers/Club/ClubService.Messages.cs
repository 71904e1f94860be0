using System.Globalization;
using System.Text.Json.Nodes;
using static Game.Servers.Club.ClubWorld;

namespace Game.Servers.Club;

public sealed partial class ClubService
{
    /// <summary>Helps one lives request collects.</summary>
    public const int HelpLimit = 5;
    /// <summary>How long, in seconds of server time, a lives request stays the player's open one.</summary>
    public const long LifeRequestSeconds = 14_400;
    /// <summary>What each clubmate gets when a member buys the pass card; the buyer's client has no say in it.</summary>
    public const string PassCardReward = "2_50";
    /// <summary>The longest chat line the service takes, in UTF-16 units.</summary>
    public const int ChatLimit = 200;
    const int MessagePage = 50;

    /// <summary>A chat line of the player's club; an empty one, one longer than <see cref="ChatLimit"/> UTF-16 units or one with a control character is refused.</summary>
    internal JsonObject SendMessage(ClubWorld world, JsonObject player, string text)
    {
        if (world.TeamOf(player) is not { } team) return Fail(205, "the player has no club");
        if (text.Trim().Length == 0) return Fail(202, "the message is empty");
        if (text.Length > ChatLimit) return Fail(202, "the message is too long");
        if (!ClubText.IsReadable(text)) return Fail(202, "the message holds a control character");
        var message = world.AddMessage(Text(team, "id"), player, 1, 1, text, UnixNow);
        return Ok(new JsonObject { ["msgId"] = message["id"]!.DeepClone() });
    }

    /// <summary>
    /// The club's messages after the given id (the latest page without one), each lives request's help count,
    /// and the highest id. Applications go only to the captain.
    /// </summary>
    static JsonObject GetMessages(ClubWorld world, JsonObject player, string lastIdText)
    {
        if (world.TeamOf(player) is not { } team) return Fail(205, "the player has no club");
        bool captain = Text(team, "captainId") == Text(player, "uid");
        int lastId = int.TryParse(lastIdText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;
        var all = world.MessagesOf(Text(team, "id")).OfType<JsonObject>().ToList();
        var shown = all.Where(m => Int(m, "type") != 4 || captain).Where(m => lastId < 0 || Int(m, "id") > lastId).TakeLast(MessagePage);
        var helpInfo = new JsonObject();
        foreach (var request in all.Where(m => Int(m, "type") == 3))
            helpInfo[Text(request, "id")] = (request["helpMember"] as JsonArray)?.Count ?? 0;
        return Ok(new JsonObject
        {
            ["msgArr"] = new JsonArray([.. shown.Select(m => m.DeepClone())]),
            ["helpInfo"] = helpInfo,
            ["maxMsgId"] = all.Count == 0 ? 0 : all.Max(m => Int(m, "id")),
        });
    }

    /// <summary>
    /// A lives request for the player's club, one per <see cref="LifeRequestSeconds"/> of server time: while the last
    /// one is younger, asking again answers that request and adds nothing, whether or not its helps are in. The
    /// player's record keeps the last request, so neither a busy chat that pushes it out nor a change of club resets it.
    /// The answer names the request, its time and the club that holds it.
    /// </summary>
    internal JsonObject SeekPower(ClubWorld world, JsonObject player)
    {
        if (world.TeamOf(player) is not { } team) return Fail(205, "the player has no club");
        if (player[LifeRequestIdKey] is { } open && UnixNow - Int(player, LifeRequestTimeKey) < LifeRequestSeconds)
            return LifeRequestAnswer(open, player[LifeRequestTimeKey], LifeRequestTeam(world, player));
        var teamId = Text(team, "id");
        var request = world.AddMessage(teamId, player, 3, 3, "", UnixNow);
        request["helpMember"] = new JsonArray();
        player[LifeRequestIdKey] = request["id"]!.DeepClone();
        player[LifeRequestTimeKey] = UnixNow;
        player[LifeRequestTeamKey] = teamId;
        return LifeRequestAnswer(request["id"]!, player[LifeRequestTimeKey], teamId);
    }

    const string LifeRequestIdKey = "lifeRequestId", LifeRequestTimeKey = "lifeRequestTime", LifeRequestTeamKey = "lifeRequestTeam";

    static JsonObject LifeRequestAnswer(JsonNode id, JsonNode? time, string teamId)
        => Ok(new JsonObject { ["msgId"] = id.DeepClone(), ["time"] = time?.DeepClone(), ["teamId"] = teamId });

    /// <summary>The club of the player's last request; a record of an earlier world names none, and then it is the player's club when the request is among its messages.</summary>
    static string LifeRequestTeam(ClubWorld world, JsonObject player)
    {
        if (Text(player, LifeRequestTeamKey) is { Length: > 0 } stored) return stored;
        var teamId = Text(player, "teamId");
        var id = Text(player, LifeRequestIdKey);
        return world.MessagesOf(teamId).OfType<JsonObject>().Any(m => Int(m, "type") == 3 && Text(m, "id") == id) ? teamId : "";
    }

    /// <summary>One life for a clubmate's request: each member once, never one's own, at most five; the asker gets a mail.</summary>
    internal JsonObject HelpPower(ClubWorld world, JsonObject helper, string msgId)
    {
        if (world.TeamOf(helper) is not { } team) return Fail(205, "the player has no club");
        var request = world.MessagesOf(Text(team, "id")).OfType<JsonObject>().FirstOrDefault(m => Int(m, "type") == 3 && Text(m, "id") == msgId);
        if (request == null) return Fail(215, "this life request does not exist");
        var uid = Text(helper, "uid");
        if (Text(request, "uid") == uid) return Fail(221, "a player cannot help his own request");
        var helpers = request["helpMember"] as JsonArray ?? (JsonArray)(request["helpMember"] = new JsonArray());
        if (helpers.Any(h => h?.ToString() == uid)) return Fail(217, "the player has already helped this request");
        if (helpers.Count >= HelpLimit) return Fail(216, "this life request has all its helps");
        helpers.Add(uid);
        helper["help"] = Int(helper, "help") + 1;
        team["weekHelp"] = Int(team, "weekHelp") + 1;
        var value = new JsonObject
        {
            ["powerId"] = Int(request, "id"), ["helpUid"] = uid, ["helpIcon"] = Int(helper, "icon"), ["helpName"] = Text(helper, "name"),
        };
        world.AddMail(Text(request, "uid"), 1, "", "", value, UnixNow);
        return Ok(new JsonObject { ["helpCount"] = helpers.Count });
    }

    /// <summary>
    /// The buyer holds the pass card; every clubmate gets the service's reward mail and the club a note, once per
    /// buyer and pass season: a repeat in the same season answers success and changes nothing. For the service a
    /// pass season is a calendar month of server time.
    /// </summary>
    internal JsonObject PassCardBought(ClubWorld world, JsonObject buyer)
    {
        buyer["isPassCard"] = 1;
        if (world.TeamOf(buyer) is not { } team) return Fail(205, "the player has no club");
        var season = PassSeason;
        if (Text(buyer, PassCardSeasonKey) == season) return Ok(new JsonObject());
        buyer[PassCardSeasonKey] = season;
        var name = Text(buyer, "name");
        foreach (var mate in world.MembersOf(team).Where(m => Text(m, "uid") != Text(buyer, "uid")))
            world.AddMail(Text(mate, "uid"), 3, name, "", new JsonObject { ["awards"] = PassCardReward }, UnixNow);
        world.AddMessage(Text(team, "id"), buyer, 2, 26, name, UnixNow);
        return Ok(new JsonObject());
    }

    const string PassCardSeasonKey = "passCardSeason";

    string PassSeason => utcNow().ToString("yyyy-MM", CultureInfo.InvariantCulture);

    static JsonObject GetMails(ClubWorld world, JsonObject player)
    {
        var mails = world.MailsOf(Text(player, "uid"));
        if (mails.Count == 0) return new JsonObject { ["status"] = 0, ["data"] = new JsonArray(), ["msg"] = "邮件为空" };
        return Ok(mails.DeepClone());
    }

    /// <summary>Deletes the player's own mails named in the "|"-joined list; unknown ids are passed over.</summary>
    static JsonObject DeleteMails(ClubWorld world, JsonObject player, string joinedIds)
    {
        var ids = joinedIds.Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        var mails = world.MailsOf(Text(player, "uid"));
        foreach (var mail in mails.OfType<JsonObject>().Where(m => ids.Contains(Text(m, "id"))).ToList()) mails.Remove(mail);
        return Ok(new JsonObject());
    }
}
