using System.Collections;
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Http;
using Game.Tests.Window;
using Platform.Device;
using Platform.Phone;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Social;

namespace Game.Tests.Gallery;

/// <summary>
/// The club a seasoned player has when the gallery shows the club and mail windows: the player is the captain of
/// "Willow Lane" with four clubmates, who chat; one of them asks for lives and another helped the player's own
/// request, whose life waits in the mailbox; a fifth player applies to join. The world's "Sunny Gardens" is known
/// with its members, as a club the player looked at. Everything goes through the loopback club service, then the
/// game fetches it as it does.
/// </summary>
internal static class ClubStage
{
    public const string ClubName = "Willow Lane", OtherClubId = "1";
    const string Description = "We help each other every day!", Greeting = "Good morning, everyone!", Question = "Anyone up for level 30 today?";

    /// <summary>What the staged club's players wrote themselves: its description and their chat.</summary>
    public static IReadOnlyList<string> Writings => [Description, Greeting, Question];

    static readonly (string Uid, string Name, int Icon, int Pass)[] Mates =
        [("1900000001", "Maya", 2, 42), ("1900000002", "Theo", 5, 30), ("1900000003", "Ines", 7, 18), ("1900000004", "Ravi", 3, 55)];

    static readonly (string Uid, string Name, int Icon, int Pass) Applicant = ("1900000005", "Noor", 4, 27);

    static CommunityManager Club => CommunityManager.Instance!;

    /// <summary>A clubmate of the player's club (not the player).</summary>
    public static MemberModel Mate => Club.myTeamModel!.members.First(m => m.uid != UserModel.UID);

    /// <summary>The player's club.</summary>
    public static TeamModel Own => Club.myTeamModel!;

    /// <summary>The club the player looked at.</summary>
    public static TeamModel Other => Club.GetTeamCache(OtherClubId)!;

    /// <summary>The quiet map of a player at the level, who then founds the club; the game has fetched it all when this ends.</summary>
    public static IEnumerator ToTheMapInAClub(PointerRoad road, int level)
    {
        yield return GalleryRun.ToTheMap(road, level);
        Seed();
        bool fetched = false;
        Club.RefreshPlayerInfo(_ => fetched = true);
        yield return road.Until("the player's club and its members", () => fetched && Club.CheckHasTeam() && Club.myTeamModel!.members.Count > Mates.Length, 900);
        Club.messageSystem.RefreshMessages();
        yield return road.Until("the club's chat", () => Club.AllMessages.Any(m => m.messageType == MessageType.AskLife)
            && Club.AllMessages.Any(m => m.messageType == MessageType.ApplyJoin), 900);
        Club.mailsSystem.RefreshMails();
        yield return road.Until("the life the player was given, in the mailbox", () => Club.MailDatas.Any(m => m.Type == 1), 900);
        bool other = false;
        Club.GetTeamInfoAll(OtherClubId, true, (_, _) => other = true);
        yield return road.Until("the club the player looked at", () => other && Club.GetTeamCache(OtherClubId) is { members.Count: > 0 }, 900);
    }

    static void Seed()
    {
        var user = GameManager.Instance!.User!;
        string me = UserModel.UID;
        Call(me, "AccountAPI", "updateUserInfo", Info(user.GetObjectName("C1"), user.avataId, null));
        var teamId = (string)Call(me, "TeamAPI", "createTeam", ClubName, Description, "10", "1", "5")["data"]!["teamId"]!;
        foreach (var (uid, name, icon, pass) in Mates)
        {
            PlayedTo(uid, pass);
            Call(uid, "AccountAPI", "updateUserInfo", Info(name, icon, pass));
            Call(uid, "TeamAPI", "joinTeam", teamId);
        }
        Call(Mates[0].Uid, "MessageAPI", "sendMessage", Greeting);
        Call(Mates[3].Uid, "MessageAPI", "sendMessage", Question);
        var theo = Call(Mates[1].Uid, "TeamAPI", "seekPower")["data"]!["msgId"]!.ToString();
        Call(Mates[2].Uid, "TeamAPI", "helpPower", theo);
        var mine = Call(me, "TeamAPI", "seekPower")["data"]!["msgId"]!.ToString();
        Call(Mates[0].Uid, "TeamAPI", "helpPower", mine);
        PlayedTo(Applicant.Uid, Applicant.Pass);
        Call(Applicant.Uid, "AccountAPI", "updateUserInfo", Info(Applicant.Name, Applicant.Icon, Applicant.Pass));
        Call(Applicant.Uid, "TeamAPI", "applyJoinTeam", teamId);
        // The request went to the service directly: the game keeps its time as it does for one asked from the window.
        user.physicalEneryTime = CommunityManager.ServerNow;
    }

    /// <summary>The game server holds the staged player at the level, as their saves would; the club service allows that level.</summary>
    static void PlayedTo(string uid, int level)
        => ShippedProgram.Servers!.Gateway.Players.With(uid, p => p.Data["user"] = new JsonObject { ["levelStatus"] = new JsonObject { ["level"] = level } });

    static string Info(string name, int icon, int? pass)
    {
        var info = new JsonObject { ["name"] = name, ["icon"] = icon };
        if (pass is { } level) info["pass"] = level;
        return info.ToJsonString();
    }

    /// <summary>One call of the SDK road as the player of the uid, answered by the loopback service in process.</summary>
    static JsonObject Call(string uid, string service, string method, params string[] args)
    {
        var key = LoginToken.Key(new SecretSettings(Platform.Runtime.Current.Paths.PersistentDataPath));
        var body = new JsonObject { ["args"] = new JsonArray([.. args.Select(a => (JsonNode?)a)]) }.ToJsonString();
        var reply = ShippedProgram.Servers!.Clubs.Handle(new ServerRequest("POST", $"/club/{service}/{method}", "",
            new Dictionary<string, string> { [LoginToken.HeaderName] = LoginToken.Issue(uid, key) }, Encoding.UTF8.GetBytes(body)));
        var answer = (JsonObject)JsonNode.Parse(reply.Body)!;
        if ((int)answer["status"]! != 1) throw new InvalidOperationException($"the club service refused {method} of {uid}: {reply.Body}");
        return answer;
    }
}
