using System.Globalization;
using System.Text.Json.Nodes;
using Game.Servers.Gateway;
using Game.Servers.Gateway.Commands;
using Game.Servers.Storage;
using static Game.Servers.Club.ClubWorld;

namespace Game.Servers.Club;

public sealed partial class ClubService
{
    /// <summary>Members a new club takes.</summary>
    public const int TeamLimit = 30;
    const int SearchLimit = 20, RandomLimit = 10, RankLimit = 50, NameLimit = 32, DescribeLimit = 200;
    static readonly string[] EditableTeamFields = ["icon", "describe", "type", "joinPass"];
    /// <summary>The fields a player may set; the cups are the service's, and the pass card is only ever cleared by the player.</summary>
    static readonly string[] EditablePlayerFields = ["name", "icon", "pass", "isPassCard"];

    JsonObject Execute(ClubWorld world, ClubCall call, IServerSession session)
    {
        var player = world.Player(call.Uid)!;
        return call.Operation switch
        {
            "getUserInfo" => Ok(player.DeepClone()),
            "updateUserInfo" => UpdateUserInfo(player, call.Arg("info"), GameServerLevel(session, call.Uid)),
            "getTeamInfo" => world.Team(call.Arg("teamId")) is { } team ? Ok(world.TeamRecord(team)) : Fail(211, "this club does not exist"),
            "getTeamMember" => TeamMembers(world, call.Arg("teamId")),
            "createTeam" => CreateTeam(world, player, call),
            "updateTeam" => UpdateTeam(world, player, call.Arg("info")),
            "selectTeam" => SearchTeams(world, call.Arg("name")),
            "joinTeam" => JoinTeam(world, player, call.Arg("teamId")),
            "applyJoinTeam" => ApplyJoinTeam(world, player, call.Arg("teamId")),
            "applyJoinTeamResult" => AnswerApplication(world, player, call.Arg("result") == "1", call.Arg("msgId")),
            "leaveTeam" => LeaveTeam(world, player),
            "kickTeam" => KickMember(world, player, call.Arg("targetId")),
            "getRandTeam" => RandomTeams(world, player),
            "sendMsg" => SendMessage(world, player, call.Arg("msg")),
            "getMsg" => GetMessages(world, player, call.Arg("lastId")),
            "seekPower" => SeekPower(world, player),
            "helpPower" => HelpPower(world, player, call.Arg("msgId")),
            "sendPassCardReward" => PassCardBought(world, player),
            "getMails" => GetMails(world, player),
            "rmMail" => DeleteMails(world, player, call.Arg("mailIds")),
            "getRank" => GetRank(world, call.Arg("type")),
            _ => Fail(0, "unknown operation"),
        };
    }

    static JsonObject OtherUserInfo(ClubWorld world, string uid)
        => world.Player(uid) is { } other ? Ok(other.DeepClone()) : Fail(204, "this player does not exist");

    /// <summary>
    /// Changes the player's own name, avatar or level, or clears the pass card. The level is never lowered, and never
    /// set above the level the game server holds for the player plus one (a player the game server does not know yet,
    /// who has logged in and not saved, is at level 1). The cups and holding the pass card (set by the pass-card purchase) are refused with 207,
    /// a name with a control character with 203.
    /// </summary>
    static JsonObject UpdateUserInfo(JsonObject player, string info, long gameLevel)
    {
        if (StrictJson.Parse(info) is not { } fields) return Fail(202, "the info is not JSON");
        if (fields.Any(f => !EditablePlayerFields.Contains(f.Key))) return Fail(207, "the info holds fields that cannot be changed");
        if (fields["name"] != null && !ClubText.IsReadable(Text(fields, "name"))) return Fail(203, "the name holds a control character");
        if (fields["isPassCard"] != null && Int(fields, "isPassCard") != 0) return Fail(207, "the pass card is set by its purchase");
        if (fields["pass"] != null && Int(fields, "pass") < Int(player, "pass")) return Fail(213, "the level is lower");
        if (fields["pass"] != null && Int(fields, "pass") > gameLevel + 1) return Fail(213, "the level is above the player's game");
        foreach (var (key, value) in fields)
            player[key] = key == "name" ? ClubText.Clip(Text(fields, key), NameLimit) : Int(fields, key);
        return Ok(player.DeepClone());
    }

    /// <summary>
    /// The level to play next in the player's record on the game server. A player it holds no record for, and a
    /// record without a level status (a new player, who has won nothing yet), are at level 1.
    /// </summary>
    static long GameServerLevel(IServerSession session, string uid)
        => session.ReadPlayer(uid) is { } text && PlayerRecord.Parse(text) is { } record ? PlayerData.KnownLevel(record) ?? 1 : 1;

    /// <summary>
    /// A club's members, highest passed level first and by uid among equals, so that every answer lists them in one
    /// order while they and their levels stay (the member rows take their first three looks by position).
    /// </summary>
    static JsonObject TeamMembers(ClubWorld world, string teamId)
    {
        if (world.Team(teamId) is not { } team) return Fail(211, "this club does not exist");
        var ranked = world.MembersOf(team).OrderByDescending(m => Int(m, "pass")).ThenBy(m => Text(m, "uid"), StringComparer.Ordinal);
        var members = new JsonArray([.. ranked.Select(m => (JsonNode)m.DeepClone())]);
        return Ok(new JsonObject { ["memberArr"] = members, ["memberNum"] = members.Count });
    }

    JsonObject CreateTeam(ClubWorld world, JsonObject player, ClubCall call)
    {
        if (Text(player, "teamId").Length > 0) return Fail(208, "the player already has a club");
        var name = call.Arg("name").Trim();
        if (name.Length == 0 || name.Length > NameLimit || !ClubText.IsReadable(name)) return Fail(203, "the club name is empty, too long or holds a control character");
        if (!ClubText.IsReadable(call.Arg("describe"))) return Fail(202, "the description holds a control character");
        if (world.Teams.Select(t => t.Value).Any(t => string.Equals(Text(t, "name"), name, StringComparison.OrdinalIgnoreCase)))
            return Fail(214, "the club name is already used");
        int type = ParseInt(call.Arg("type")), joinPass = ParseInt(call.Arg("joinPass"));
        if (type is not (0 or 1) || joinPass < 1) return Fail(207, "the type must be 0 or 1 and the join level at least 1");
        var id = world.Next("nextTeamId").ToString(CultureInfo.InvariantCulture);
        world.Teams[id] = new JsonObject
        {
            ["id"] = id, ["name"] = name, ["describe"] = ClubText.Clip(call.Arg("describe"), DescribeLimit), ["icon"] = ParseInt(call.Arg("icon")),
            ["captainId"] = Text(player, "uid"), ["joinPass"] = joinPass, ["type"] = type, ["maxMemberNum"] = TeamLimit,
            ["weekHelp"] = 0, ["members"] = new JsonArray(),
        };
        AddToTeam(world, world.Team(id)!, player);
        return Ok(new JsonObject { ["teamId"] = id });
    }

    /// <summary>The captain changes the badge, description, join rule or join level; nothing else is editable.</summary>
    static JsonObject UpdateTeam(ClubWorld world, JsonObject player, string info)
    {
        if (StrictJson.Parse(info) is not { } fields) return Fail(202, "the info is not JSON");
        if (fields.Any(f => !EditableTeamFields.Contains(f.Key))) return Fail(207, "the info holds fields that cannot be changed");
        if ((fields.ContainsKey("type") && Int(fields, "type") is not (0 or 1)) || (fields.ContainsKey("joinPass") && Int(fields, "joinPass") < 1))
            return Fail(207, "the type must be 0 or 1 and the join level at least 1");
        if (fields.ContainsKey("describe") && !ClubText.IsReadable(Text(fields, "describe"))) return Fail(202, "the description holds a control character");
        if (world.TeamOf(player) is not { } team) return Fail(205, "the player has no club");
        if (Text(team, "captainId") != Text(player, "uid")) return Fail(206, "only the captain may change the club");
        foreach (var (key, _) in fields)
            team[key] = key == "describe" ? ClubText.Clip(Text(fields, key), DescribeLimit) : Int(fields, key);
        return Ok(world.TeamRecord(team));
    }

    static JsonObject SearchTeams(ClubWorld world, string text)
    {
        text = text.Trim();
        var found = world.TeamsByPass()
            .Where(t => text.Length > 0 && (Text(t, "id") == text || Text(t, "name").Contains(text, StringComparison.OrdinalIgnoreCase)))
            .Take(SearchLimit);
        return Ok(new JsonArray([.. found.Select(t => (JsonNode)world.TeamRecord(t))]));
    }

    /// <summary>Why the player may not enter the club, or nothing when the player may.</summary>
    static JsonObject? JoinRefusal(ClubWorld world, JsonObject player, JsonObject? team)
    {
        if (team == null) return Fail(211, "this club does not exist");
        if (Text(player, "teamId").Length > 0) return Fail(208, "the player already has a club");
        if (MemberIds(team).Count >= Int(team, "maxMemberNum")) return Fail(209, "this club is full");
        if (Int(player, "pass") < Math.Max(1, Int(team, "joinPass"))) return Fail(210, "the level is below the club's requirement");
        return null;
    }

    internal JsonObject JoinTeam(ClubWorld world, JsonObject player, string teamId)
    {
        var team = world.Team(teamId);
        if (JoinRefusal(world, player, team) is { } refusal) return refusal;
        if (Int(team, "type") == 0) return Fail(222, "this club must be applied to");
        AddToTeam(world, team!, player);
        return Ok(world.TeamRecord(team!));
    }

    /// <summary>An application is a type-4 message to the club; a newer one of the same player replaces the older.</summary>
    internal JsonObject ApplyJoinTeam(ClubWorld world, JsonObject player, string teamId)
    {
        var team = world.Team(teamId);
        if (JoinRefusal(world, player, team) is { } refusal) return refusal;
        var messages = world.MessagesOf(teamId);
        var uid = Text(player, "uid");
        foreach (var old in messages.OfType<JsonObject>().Where(m => Int(m, "type") == 4 && Text(m, "uid") == uid).ToList()) messages.Remove(old);
        var application = world.AddMessage(teamId, player, 4, 4, "", UnixNow);
        application["applyData"] = new JsonObject { ["name"] = Text(player, "name"), ["uid"] = uid };
        return Ok(new JsonObject { ["msgId"] = application["id"]!.DeepClone() });
    }

    JsonObject AnswerApplication(ClubWorld world, JsonObject captain, bool accept, string msgId)
    {
        if (world.TeamOf(captain) is not { } team || Text(team, "captainId") != Text(captain, "uid"))
            return Fail(223, "only the captain may answer applications");
        var messages = world.MessagesOf(Text(team, "id"));
        if (messages.OfType<JsonObject>().FirstOrDefault(m => Int(m, "type") == 4 && Text(m, "id") == msgId) is not { } application)
            return Fail(204, "this application does not exist");
        var applicant = world.Player(Text(application, "uid"));
        if (applicant == null) return Fail(204, "this player does not exist");
        if (Text(applicant, "teamId").Length > 0)
        {
            messages.Remove(application);
            return Fail(224, "the applicant already has a club");
        }
        if (accept && MemberIds(team).Count >= Int(team, "maxMemberNum")) return Fail(209, "this club is full");
        messages.Remove(application);
        if (accept) AddToTeam(world, team, applicant);
        return Ok(world.TeamRecord(team));
    }

    void AddToTeam(ClubWorld world, JsonObject team, JsonObject player)
    {
        var id = Text(team, "id");
        MemberIds(team).Add(Text(player, "uid"));
        player["teamId"] = id;
        player["help"] = 0;
        world.AddMessage(id, player, 2, 22, Text(player, "name"), UnixNow);
    }

    /// <summary>A leaving captain hands the club to the first other member; the last member's leaving ends the club.</summary>
    internal JsonObject LeaveTeam(ClubWorld world, JsonObject player)
    {
        if (world.TeamOf(player) is not { } team) return Fail(205, "the player has no club");
        RemoveFromTeam(world, team, player, 23);
        return Ok(new JsonObject());
    }

    JsonObject KickMember(ClubWorld world, JsonObject captain, string targetId)
    {
        if (world.TeamOf(captain) is not { } team) return Fail(205, "the player has no club");
        if (Text(team, "captainId") != Text(captain, "uid")) return Fail(206, "only the captain may remove a member");
        if (targetId == Text(captain, "uid")) return Fail(212, "a captain cannot remove himself");
        if (world.Player(targetId) is not { } target || Text(target, "teamId") != Text(team, "id")) return Fail(204, "this player is not in the club");
        RemoveFromTeam(world, team, target, 25);
        return Ok(new JsonObject());
    }

    void RemoveFromTeam(ClubWorld world, JsonObject team, JsonObject player, int note)
    {
        var id = Text(team, "id");
        var uid = Text(player, "uid");
        var ids = MemberIds(team);
        foreach (var entry in ids.Where(e => e?.ToString() == uid).ToList()) ids.Remove(entry);
        player["teamId"] = "";
        player["help"] = 0;
        if (ids.Count == 0)
        {
            world.Teams.Remove(id);
            world.RemoveMessages(id);
            return;
        }
        world.AddMessage(id, player, 2, note, Text(player, "name"), UnixNow);
        if (Text(team, "captainId") != uid) return;
        var heir = world.Player(ids[0]!.ToString())!;
        team["captainId"] = Text(heir, "uid");
        world.AddMessage(id, heir, 2, 24, Text(heir, "name"), UnixNow);
    }

    /// <summary>Clubs the player could join (open or by application, not full), a few at random.</summary>
    static JsonObject RandomTeams(ClubWorld world, JsonObject player)
    {
        var open = world.Teams.Select(t => t.Value).OfType<JsonObject>()
            .Where(t => MemberIds(t).Count < Int(t, "maxMemberNum") && Text(t, "id") != Text(player, "teamId"))
            .OrderBy(_ => Random.Shared.Next()).Take(RandomLimit);
        return Ok(new JsonArray([.. open.Select(t => (JsonNode)world.TeamRecord(t))]));
    }

    /// <summary>Rank type 1: players by passed level, each with its club; type 2: clubs by their members' passed levels.</summary>
    static JsonObject GetRank(ClubWorld world, string type)
    {
        JsonArray list;
        if (type == "1")
        {
            var players = world.Players.Select(p => p.Value).OfType<JsonObject>()
                .OrderByDescending(p => Int(p, "pass")).ThenBy(p => Text(p, "uid"), StringComparer.Ordinal).Take(RankLimit);
            list = new JsonArray([.. players.Select(p => (JsonNode)WithTeam(world, p))]);
        }
        else if (type == "2") list = new JsonArray([.. world.TeamsByPass().Take(RankLimit).Select(t => (JsonNode)world.TeamRecord(t))]);
        else return Fail(218, "wrong ranking type");
        return Ok(new JsonObject { ["rankList"] = list });
    }

    static JsonObject WithTeam(ClubWorld world, JsonObject player)
    {
        var entry = (JsonObject)player.DeepClone();
        if (world.TeamOf(player) is { } team) entry["teamInfo"] = world.TeamRecord(team);
        return entry;
    }

    static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
