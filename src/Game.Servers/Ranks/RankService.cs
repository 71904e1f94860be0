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
/// they name. Lists are sorted by score (highest first), places start at 1, and a reply also holds the asking
/// player's own row. Replies are {status (1 success), data, msg}.
/// </summary>
public sealed class RankService(string storeFile, string tokenKey)
{
    const int DefaultLimit = 10;
    const int MaxLimit = 100;

    readonly JsonFileStore store = new(storeFile);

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
        lock (store.Gate)
        {
            Table("common", type)[uid] = score;
            store.Save();
            return Success(new JsonObject { ["score"] = score, ["rank"] = PlaceOf(Table("common", type), uid) });
        }
    }

    ServerResponse SetLimited(ServerRequest r)
    {
        if (Uploader(r, "guid") is not { } uid) return Failure(401, "not logged in");
        if (r.Field("rank_type") is not { Length: > 0 } type || !TryNumber(r.Field("value"), out double value)) return Failure(400, "bad fields");
        lock (store.Gate)
        {
            var table = Table("limited", type);
            double total = r.Field("access") == "1" ? ScoreOf(table, uid) + value : value;
            if (!double.IsFinite(total)) return Failure(400, "total out of range");
            table[uid] = total;
            store.Save();
            return Success(new JsonObject { ["value"] = total, ["rank"] = PlaceOf(table, uid) });
        }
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
        lock (store.Gate)
        {
            var table = Table(kind, r.Field("rank_type") ?? "");
            var ordered = Ordered(table);
            var rows = new JsonArray();
            for (int i = 0; i < ordered.Count && i < limit; i++) rows.Add(Row(ordered[i].Uid, ordered[i].Score, i + 1));
            int place = ordered.FindIndex(e => e.Uid == uid) + 1;
            var my = Row(uid, place > 0 ? ordered[place - 1].Score : 0, place);
            return (rows, my);
        }
    }

    /// <summary>The user id of an upload when the login token names that same player, else null.</summary>
    string? Uploader(ServerRequest r, string idField)
    {
        var named = r.Field(idField);
        var tokenUid = LoginToken.Verify(r.Header(LoginToken.HeaderName), tokenKey);
        return named != null && named == tokenUid ? named : null;
    }

    JsonObject Table(string kind, string type)
    {
        if (store.Root[kind] is not JsonObject tables) store.Root[kind] = tables = [];
        if (tables[type] is not JsonObject table) tables[type] = table = [];
        return table;
    }

    static List<(string Uid, double Score)> Ordered(JsonObject table)
        => [.. table.Select(e => (e.Key, e.Value?.GetValue<double>() ?? 0)).OrderByDescending(e => e.Item2).ThenBy(e => e.Key, StringComparer.Ordinal)];

    static int PlaceOf(JsonObject table, string uid) => Ordered(table).FindIndex(e => e.Uid == uid) + 1;

    static double ScoreOf(JsonObject table, string uid) => table[uid]?.GetValue<double>() ?? 0;

    static JsonObject Row(string uid, double score, int rank)
        => new() { ["uid"] = uid, ["nickname"] = "", ["score"] = score, ["rank"] = rank };

    static bool TryNumber(string? text, out double value)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    static ServerResponse Success(JsonObject data) => ServerResponse.Json(new JsonObject { ["status"] = 1, ["data"] = data, ["msg"] = "" });

    static ServerResponse Failure(int status, string message)
        => ServerResponse.Json(new JsonObject { ["status"] = 0, ["data"] = null, ["msg"] = message }, status);
}
