using System.Globalization;
using System.Text.Json.Nodes;
using Game.Servers.Http;
using Game.Servers.Storage;
using Platform.Phone;

namespace Game.Servers.Ranks;

/// <summary>
/// The rank service: GET requests whose fields travel in the query, each starting with "channel_id", "app_id",
/// "unlock" = 1 and "version" = 1. Common ranks keep each player's last score per rank type; limited-time ranks
/// add the value when "access" is 1 and set it otherwise. Uploads must carry the login token of the player
/// they name. Lists are ordered by score (highest first, ties by user id), places start at 1, and a reply also holds the asking
/// player's own row. Replies are {status (1 success), data, msg}. The authored players of the common rank are
/// written into the store when the service starts, each while it has no score there, and listed with their nicknames.
/// </summary>
public sealed class RankService
{
    const int DefaultLimit = 10;
    const int MaxLimit = 100;

    readonly IServerStore store;
    readonly string tokenKey;
    readonly RankWorld world;

    public RankService(IServerStore store, string tokenKey, RankWorld? world = null)
    {
        this.store = store;
        this.tokenKey = tokenKey;
        this.world = world ?? RankWorld.Empty;
        store.Seed(() => store.Run(session =>
        {
            this.world.Seed(session);
            return 0;
        }));
    }

    public ServerResponse Handle(ServerRequest request, RankEndpoint endpoint)
    {
        Func<ServerRequest, ServerResponse>? operation = (request.Path, endpoint) switch
        {
            ("/ranks/setRanks", _) => SetCommon,
            ("/ranks/getR", RankEndpoint.First) => r => ListCommon(r, nested: false),
            ("/ranks/getRanks", RankEndpoint.Second) => r => ListCommon(r, nested: true),
            ("/rankof/setRank", _) => SetLimited,
            ("/rankof/getRank", _) => ListLimited,
            _ => null,
        };
        if (operation == null) return ServerResponse.NotFound();
        if (request.Method != "GET") return ServerResponse.Text(405, "GET only");
        if (!HasCommonFields(request)) return Failure(400, "missing channel_id, app_id, unlock or version");
        return operation(request);
    }

    static bool HasCommonFields(ServerRequest r)
        => !string.IsNullOrEmpty(r.Field("channel_id")) && r.Field("app_id") != null && r.Field("unlock") == "1" && r.Field("version") == "1";

    ServerResponse SetCommon(ServerRequest r)
    {
        if (Uploader(r, "uid") is not { } uid) return Failure(401, "not logged in");
        if (r.Field("rank_type") is not { Length: > 0 } type || !TryNumber(r.Field("score"), out double score)) return Failure(400, "bad fields");
        var table = new RankTable("common", type);
        return store.Run(session =>
        {
            session.WriteScore(table, uid, score);
            return Success(new JsonObject { ["score"] = score, ["score_ext"] = 0 });
        });
    }

    ServerResponse SetLimited(ServerRequest r)
    {
        if (Uploader(r, "guid") is not { } uid) return Failure(401, "not logged in");
        if (r.Field("rank_type") is not { Length: > 0 } type || !TryNumber(r.Field("value"), out double value)) return Failure(400, "bad fields");
        var table = new RankTable("limited", type);
        return store.Run(session =>
        {
            double total = r.Field("access") == "1" ? (session.ReadScore(table, uid) ?? 0) + value : value;
            if (!double.IsFinite(total)) return Failure(400, "total out of range");
            session.WriteScore(table, uid, total);
            return Success(new JsonObject { ["value"] = total, ["rank"] = session.PlaceOf(table, uid) });
        });
    }

    ServerResponse ListCommon(ServerRequest r, bool nested)
    {
        var (rows, my) = List("common", r, "uid");
        JsonNode data = nested ? new JsonObject { ["data"] = rows } : rows;
        return ServerResponse.Json(new JsonObject { ["status"] = 1, ["data"] = data, ["myRank"] = my, ["msg"] = "" });
    }

    ServerResponse ListLimited(ServerRequest r)
    {
        var (rows, my) = List("limited", r, "guid");
        return Success(new JsonObject { ["list"] = rows, ["my"] = my });
    }

    (JsonArray Rows, JsonObject My) List(string kind, ServerRequest r, string idField)
    {
        var uid = r.Field(idField) ?? "";
        int limit = int.TryParse(r.Field("limit"), CultureInfo.InvariantCulture, out int l) ? Math.Clamp(l, 1, MaxLimit) : DefaultLimit;
        var table = new RankTable(kind, r.Field("rank_type") ?? "");
        return store.Run(session =>
        {
            var rows = new JsonArray();
            var top = session.TopScores(table, limit);
            for (int i = 0; i < top.Count; i++) rows.Add(Row(top[i].Uid, top[i].Score, i + 1));
            int place = session.PlaceOf(table, uid);
            var my = Row(uid, place > 0 ? session.ReadScore(table, uid) ?? 0 : 0, place);
            return (rows, my);
        });
    }

    /// <summary>The user id of an upload when the login token names that same player, else null.</summary>
    string? Uploader(ServerRequest r, string idField)
    {
        var named = r.Field(idField);
        var tokenUid = LoginToken.Verify(r.Header(LoginToken.HeaderName), tokenKey);
        return named != null && named == tokenUid ? named : null;
    }

    JsonObject Row(string uid, double score, int rank)
        => new() { ["uid"] = uid, ["nickname"] = world.NicknameOf(uid), ["score"] = score, ["rank"] = rank };

    static bool TryNumber(string? text, out double value)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    static ServerResponse Success(JsonObject data) => ServerResponse.Json(new JsonObject { ["status"] = 1, ["data"] = data, ["msg"] = "" });

    static ServerResponse Failure(int status, string message)
        => ServerResponse.Json(new JsonObject { ["status"] = 0, ["data"] = null, ["msg"] = message }, status);
}
