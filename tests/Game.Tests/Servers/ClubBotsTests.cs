/*
 * Builds a small club world, lets its scripted members act for half an hour of service time and
 * checks which kinds of messages and mails appear. The constructor writes the world file and
 * starts the servers on it, with a clock that reads the now field. Call sends a club request in
 * the name of any uid, player or bot, with a token signed for that uid. The bots act as time moves
 * and the club is asked for its messages.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers;
using Game.Servers.Http;
using Platform.Storage;
using Platform.Phone;

namespace Game.Tests.Servers;

/// <summary>The club world's scripted members, acting on ticks of the service's clock in a club a player leads.</summary>
public sealed class ClubBotsTests : IDisposable
{
    const string TokenKey = "club-bots-tests";
    const string Player = "1000000001";
    readonly string dir = Directory.CreateTempSubdirectory("clubbots-").FullName;
    DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    readonly LoopbackServers servers;

    public ClubBotsTests()
    {
        var players = new JsonObject { [Player] = Member(Player, "1") };
        var members = new JsonArray(Player);
        // Bots 1 to 5 belong to the player's club, and 6 to 8 have none, so that there are also
        // bots left to join or apply.
        for (int i = 1; i <= 8; i++)
        {
            var uid = $"club_npc_{i:000}";
            players[uid] = Member(uid, i <= 5 ? "1" : "");
            if (i <= 5) members.Add(uid);
        }
        var world = new JsonObject
        {
            ["nextTeamId"] = 2,
            ["players"] = players,
            ["teams"] = new JsonObject
            {
                ["1"] = new JsonObject
                {
                    ["id"] = "1", ["name"] = "Ours", ["captainId"] = Player, ["joinPass"] = 1, ["type"] = 1, ["maxMemberNum"] = 30, ["members"] = members,
                },
            },
        };
        // The file has to be in place before the servers start on it.
        var file = Path.Combine(dir, "world.json");
        File.WriteAllText(file, world.ToJsonString());
        servers = LoopbackServers.Start(dir, new LoopbackServerOptions
        {
            TokenKey = TokenKey, ClubWorldFile = file, Clock = () => now, ClubBotPaceSeconds = 10,
            ClubBotPhrasesFile = Path.Combine(StoragePaths.FindContentDirectory()!, "Servers", "ClubBotPhrases.json"),
        });
    }

    static JsonObject Member(string uid, string team) => new()
    {
        ["uid"] = uid, ["teamId"] = team, ["name"] = "N" + uid[^1], ["icon"] = 1, ["pass"] = 20, ["cup"] = 0, ["help"] = 0, ["isPassCard"] = 0,
    };

    public void Dispose()
    {
        servers.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    JsonObject Call(string uid, string service, string method, params string[] args)
    {
        var body = new JsonObject { ["args"] = new JsonArray([.. args.Select(a => (JsonNode?)a)]) };
        var headers = new Dictionary<string, string> { [LoginToken.HeaderName] = LoginToken.Issue(uid, TokenKey) };
        var response = servers.Clubs.Handle(new ServerRequest("POST", $"/club/{service}/{method}", "", headers, Encoding.UTF8.GetBytes(body.ToJsonString())));
        return (JsonObject)JsonNode.Parse(response.Body)!;
    }

    /// <summary>
    /// The misspelt method name is part of the request path and must stay as the service knows it.
    /// </summary>
    JsonArray Messages() => (JsonArray)Call(Player, "MessageAPI", "getMeaagse", "0")["data"]!["msgArr"]!;

    [Fact]
    public void The_clubmates_chat_ask_and_help_buy_pass_cards_come_and_go_and_apply_and_only_the_player_gets_mails()
    {
        // The player's request for lives comes first, so that the clubmates have something to help
        // with.
        Call(Player, "TeamAPI", "seekPower");
        var kinds = new HashSet<int>();
        // Steps of 60 seconds are six times the bots' pace of 10. The messages are read after each
        // step and their kinds gathered in a set, so a kind still counts if its message later
        // drops out of the list.
        for (int minute = 0; minute < 30; minute++)
        {
            now = now.AddSeconds(60);
            foreach (var message in Messages()) kinds.Add((int)message!["msgType"]!);
        }

        // The first argument is the required subset; other kinds may occur as well.
        Assert.Superset(new HashSet<int> { 1, 3, 4, 22, 23, 26 }, kinds);
        var mails = ((JsonArray)Call(Player, "MailAPI", "getMail")["data"]!).Select(m => (int)m!["type"]!).ToList();
        // Mails of type 1 report a help, and the player's one request yields five of them; type 3
        // is the pass-card reward.
        Assert.Equal(5, mails.Count(t => t == 1));
        Assert.Contains(3, mails);
        // A bot that is a member of the same club has no mails: its mailbox answers status 0, not
        // 1.
        Assert.Equal(0, (int)Call("club_npc_002", "MailAPI", "getMail")["status"]!);
    }
}
