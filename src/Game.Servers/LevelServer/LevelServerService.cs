using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Http;
using Game.Servers.Storage;

namespace Game.Servers.LevelServer;

/// <summary>
/// The level editor's shared level store under "/levels/": the level-data versions ("versions"), the level list
/// of a version ("list", all levels or one), stored files by id ("file") and level uploads ("push"). Replies are
/// {"ret": 0, "content"}; a malformed request gets a non-zero "ret" and "msg". An upload names in its query the
/// version, the level, the author, the author and modification time the sender last saw, and the user tags; its
/// body is {"data", "snapshot"} in Base64. The server refuses an upload over a level whose modification time is
/// not the one the sender last saw, answering its own author and time so the sender can decide. The index and
/// files live in the servers' store; a store without an index starts from the authored world.
/// </summary>
public sealed class LevelServerService
{
    public const string Prefix = "/levels/";
    const int MaxFileIdLength = 64;

    readonly IServerStore store;
    readonly Func<DateTime> clock;

    public LevelServerService(IServerStore store, Func<DateTime>? clock = null, LevelServerWorld? world = null)
    {
        this.store = store;
        this.clock = clock ?? (() => DateTime.UtcNow);
        store.Seed(() => store.Run(session =>
        {
            if (session.ReadLevelIndex() == null) Save(session, (world ?? LevelServerWorld.Empty).Seed(session, Now()));
            return 0;
        }));
    }

    long Now() => new DateTimeOffset(DateTime.SpecifyKind(clock(), DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    public ServerResponse Handle(ServerRequest request)
    {
        Func<ServerRequest, ServerResponse>? operation = request.Path switch
        {
            Prefix + "versions" => Versions,
            Prefix + "list" => List,
            Prefix + "file" => File,
            Prefix + "push" => Push,
            _ => null,
        };
        if (operation == null) return ServerResponse.NotFound();
        bool post = request.Path == Prefix + "push";
        if (request.Method != (post ? "POST" : "GET")) return ServerResponse.Text(405, post ? "POST only" : "GET only");
        return operation(request);
    }

    ServerResponse Versions(ServerRequest request)
        => store.Run(session => Reply(Load(session)["versions"]!.DeepClone()));

    ServerResponse List(ServerRequest request)
    {
        if (Number(request.Field("version")) is not { } version || Number(request.Field("level") ?? "0") is not { } level)
            return Failure("version and level must be whole numbers");
        return store.Run(session =>
        {
            var levels = LevelsOf(Load(session), version);
            var list = new JsonArray();
            foreach (var (id, entry) in levels.OrderBy(p => long.Parse(p.Key, CultureInfo.InvariantCulture)))
                if (level == 0 || id == level.ToString(CultureInfo.InvariantCulture)) list.Add(entry!.DeepClone());
            return Reply(list);
        });
    }

    ServerResponse File(ServerRequest request)
    {
        var id = request.Field("id");
        if (string.IsNullOrEmpty(id) || id.Length > MaxFileIdLength) return ServerResponse.NotFound();
        return store.Run(session => session.ReadLevelFile(id)) is { } bytes
            ? new ServerResponse { Body = bytes }
            : ServerResponse.NotFound();
    }

    ServerResponse Push(ServerRequest request)
    {
        if (Number(request.Field("version")) is not { } version || version < 1 || Number(request.Field("level")) is not { } level || level < 1)
            return Failure("version and level must be positive whole numbers");
        if (Number(request.Field("lastTime") ?? "0") is not { } lastTime) return Failure("lastTime must be a whole number");
        var user = request.Field("user") ?? "";
        if (user.Length == 0) return Failure("user is missing");
        if (StrictJson.Parse(request.BodyText) is not { } body || Bytes(body["data"]) is not { Length: > 0 } data || Bytes(body["snapshot"]) is not { } snapshot)
            return Failure("the body must hold the data and the snapshot in Base64");
        data = WithoutBom(data);
        return store.Run(session =>
        {
            var index = Load(session);
            var levels = LevelsOf(index, version, create: true);
            var key = level.ToString(CultureInfo.InvariantCulture);
            if (levels[key] is JsonObject stored && (long?)stored["modifyTime"] != lastTime)
                return Reply(Status("Refuse", (string?)stored["user"] ?? "", (long?)stored["modifyTime"] ?? 0));
            long time = Math.Max(Now(), ((long?)(levels[key] as JsonObject)?["modifyTime"] ?? 0) + 1);
            levels[key] = Store(session, level, user, request.Field("tags") ?? "", time, data, snapshot);
            Save(session, index);
            return Reply(Status("OK", user, time));
        });
    }

    /// <summary>Stores a level's data and snapshot under fresh file ids; the answer is its list entry.</summary>
    internal static JsonObject Store(IServerSession session, long level, string user, string tags, long time, byte[] data, byte[] snapshot)
    {
        string dataId = NewFileId(), snapshotId = NewFileId();
        session.WriteLevelFile(dataId, data);
        session.WriteLevelFile(snapshotId, snapshot);
        return new JsonObject
        {
            ["level"] = level,
            ["user"] = user,
            ["md5"] = Md5OfText(data),
            ["tags"] = tags,
            ["modifyTime"] = time,
            ["confFiledId"] = dataId,
            ["thumbnailFileId"] = snapshotId,
        };
    }

    static string NewFileId() => Guid.NewGuid().ToString("N");

    /// <summary>The MD5 of the data as text, the digest the editor keeps of its level files.</summary>
    internal static string Md5OfText(byte[] data) => Convert.ToHexStringLower(MD5.HashData(WithoutBom(data)));

    static byte[] WithoutBom(byte[] data) => data is [0xEF, 0xBB, 0xBF, ..] ? data[3..] : data;

    static JsonObject Status(string status, string author, long time)
        => new() { ["status"] = status, ["lastAuthor"] = author, ["lastTime"] = time };

    static JsonObject Load(IServerSession session)
        => session.ReadLevelIndex() is { } text && StrictJson.Parse(text) is { } index && index["versions"] is JsonArray && index["levels"] is JsonObject
            ? index
            : new JsonObject { ["versions"] = new JsonArray(), ["levels"] = new JsonObject() };

    static void Save(IServerSession session, JsonObject index) => session.WriteLevelIndex(index.ToJsonString());

    static JsonObject LevelsOf(JsonObject index, long version, bool create = false)
    {
        var all = (JsonObject)index["levels"]!;
        var key = version.ToString(CultureInfo.InvariantCulture);
        if (all[key] is JsonObject levels) return levels;
        levels = [];
        if (create) all[key] = levels;
        return levels;
    }

    static long? Number(string? text)
        => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;

    static byte[]? Bytes(JsonNode? node)
    {
        if (node is not JsonValue value || !value.TryGetValue(out string? text)) return null;
        try { return Convert.FromBase64String(text); }
        catch (FormatException) { return null; }
    }

    static ServerResponse Reply(JsonNode content) => ServerResponse.Json(new JsonObject { ["ret"] = 0, ["content"] = content });

    static ServerResponse Failure(string message) => ServerResponse.Json(new JsonObject { ["ret"] = 1, ["msg"] = message });
}
