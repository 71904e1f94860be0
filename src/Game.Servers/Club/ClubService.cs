using System.Text.Json.Nodes;
using Game.Servers.Http;
using Game.Servers.Storage;
using Platform;
using Platform.Phone;

namespace Game.Servers.Club;

/// <summary>
/// The loopback club service under "/club/". The simulated SDK POSTs "/club/" + service word + "/" + Java
/// method with {"args": [...]}; the development test road GETs "/club/Starnook/" + operation with its fields
/// as the query. Both carry the session token of the account login in the "token" header, and the service
/// knows the caller only by it: a test-road "guid" naming another player is refused (reading another
/// player's record excepted). Replies are {status (1 success, else a fail code), data, msg}. The world lives in
/// the servers' database and is seeded once from the packaged club world.
/// </summary>
public sealed partial class ClubService
{
    public const string Prefix = "/club/";
    /// <summary>The largest request body the service reads; its longest call (a club description or a chat line) needs a few KiB.</summary>
    public const int MaxBodyBytes = 64 * 1024;
    const string TestRoadWord = "Starnook";

    readonly IServerStore store;
    readonly string tokenKey;
    readonly Func<DateTime> utcNow;
    readonly Func<JsonObject?> seed;
    readonly ClubBots? bots;

    /// <param name="botPhrases">The scripted clubmates' chat lines; with <paramref name="botPaceSeconds"/> above 0 the clubmates act.</param>
    public ClubService(IServerStore store, string tokenKey, Func<JsonObject?> seed, Func<DateTime>? clock = null,
        IReadOnlyList<string>? botPhrases = null, double botPaceSeconds = 0)
    {
        this.store = store;
        this.tokenKey = tokenKey;
        this.seed = seed;
        utcNow = clock ?? (() => DateTime.UtcNow);
        if (botPaceSeconds > 0) bots = new ClubBots(this, botPhrases ?? [], botPaceSeconds);
    }

    long UnixNow => new DateTimeOffset(utcNow()).ToUnixTimeSeconds();

    public ServerResponse Handle(ServerRequest request)
    {
        if (request.Body.Length > MaxBodyBytes) return ServerResponse.Text(413, "body too large");
        var words = request.Path[Prefix.Length..].Split('/');
        if (words.Length != 2) return ServerResponse.NotFound();
        if (LoginToken.Verify(request.Header(LoginToken.HeaderName), tokenKey) is not { } uid) return ServerResponse.Text(401, "not logged in");
        if (words[0] == TestRoadWord) return HandleTestRoad(request, uid, words[1]);
        if (request.Method != "POST") return ServerResponse.Text(405, "POST only");
        if (StrictJson.Parse(request.BodyText) is not { } body || body["args"] is not JsonArray args)
            return ServerResponse.Text(400, "the body must be {\"args\": [...]}");
        var texts = args.Select(a => a is JsonValue v ? v.ToString() : a?.ToJsonString() ?? "").ToList();
        if (ClubRoutes.FromSdk(uid, words[0], words[1], texts) is not { } call) return ServerResponse.NotFound();
        return Run(call);
    }

    ServerResponse HandleTestRoad(ServerRequest request, string uid, string operation)
    {
        if (request.Method != "GET") return ServerResponse.Text(405, "GET only");
        if (ClubRoutes.FromTestRoad(uid, operation, request.Query) is not { } call) return ServerResponse.NotFound();
        var guid = call.Arg("guid");
        if (guid.Length > 0 && guid != uid)
        {
            if (operation == "getUserInfo") return Run(call, world => OtherUserInfo(world, guid));
            Log.Warning($"[ClubService] a request for another player was refused ({operation}).");
            return ServerResponse.Text(403, "the guid is not the logged-in player");
        }
        return Run(call);
    }

    ServerResponse Run(ClubCall call) => Run(call, (world, session) => Execute(world, call, session));

    ServerResponse Run(ClubCall call, Func<ClubWorld, JsonObject> work) => Run(call, (world, _) => work(world));

    ServerResponse Run(ClubCall call, Func<ClubWorld, IServerSession, JsonObject> work)
        => ServerResponse.Json(store.Run(session =>
        {
            var world = Load(session);
            EnsurePlayer(world, call.Uid);
            bots?.Advance(world, UnixNow);
            var reply = work(world, session);
            session.WriteClubWorld(world.Root.ToJsonString());
            return reply;
        }));

    ClubWorld Load(IServerSession session)
    {
        if (session.ReadClubWorld() is { } text)
        {
            if (StrictJson.Parse(text) is { } root) return new ClubWorld(root);
            session.KeepDamaged("club_world", "world", text);
            Log.Error("[ClubService] the stored club world was unreadable; it is kept aside and the world starts again.");
        }
        var seeded = new ClubWorld(seed() ?? new JsonObject());
        seeded.DateSeededMessages(UnixNow);
        return seeded;
    }

    /// <summary>A player the service meets for the first time gets a member record and the welcome mail.</summary>
    void EnsurePlayer(ClubWorld world, string uid)
    {
        if (world.Player(uid) != null) return;
        world.Players[uid] = new JsonObject
        {
            ["uid"] = uid, ["teamId"] = "", ["name"] = "", ["icon"] = 0, ["pass"] = 1, ["cup"] = 0, ["help"] = 0, ["isPassCard"] = 0,
        };
        world.AddMail(uid, 2, WelcomeTitleKey, WelcomeContentKey, new JsonObject { ["data"] = new JsonArray(WelcomeReward) }, UnixNow);
    }

    /// <summary>The welcome mail's title and content as the game's language keys, so each player reads it in their language.</summary>
    public const string WelcomeTitleKey = "mail.clubWelcome.title", WelcomeContentKey = "mail.clubWelcome.content";

    /// <summary>The coins every new player finds in the club mailbox, as "kind_id_count" (200 of item 2).</summary>
    public const string WelcomeReward = "award_2_200";

    static JsonObject Ok(JsonNode? data) => new() { ["status"] = 1, ["data"] = data ?? new JsonObject(), ["msg"] = "" };

    static JsonObject Fail(int code, string message) => new() { ["status"] = code, ["data"] = null, ["msg"] = message };
}
