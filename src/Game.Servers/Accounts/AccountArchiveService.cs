/*
 * Answers the login, upload and download requests by which devices share a player's progress.
 * Handle picks the operation by path; login finds or creates the account record and issues a
 * token, and WithPlayer turns that token back into a user id before an upload or download runs. A
 * client must therefore log in before it touches an archive. Account records and archives are JSON
 * texts in the store, and each operation reads and writes them inside one store.Run session. The
 * service itself keeps only its clock, key and store between requests.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Game.Servers.Http;
using Game.Servers.Storage;
using Platform.Phone;

namespace Game.Servers.Accounts;

/// <summary>
/// The account service the devices share: named accounts with the user id they play, and each player's cloud
/// archive. POST "/sdk/login" {"account", "guestUid"} logs an account in: an unknown account takes the device's
/// guest id when no account plays it yet ("bound" true), else a new id; the answer carries the id, the archive
/// time and the session token the game servers check. POST "/sdk/archive/set" (the parts to store) and
/// "/sdk/archive/get" {"names": [...]} need that token. Replies are {status (1 success), data, msg}.
/// </summary>
public sealed partial class AccountArchiveService(IServerStore store, string tokenKey, Func<DateTime>? clock = null)
{
    public const string Prefix = "/sdk/";
    const string DefaultNickname = "pc";
    /// <summary>Parts an upload may hold and characters a part's text may have: an archive is small.</summary>
    const int MaxParts = 512, MaxPartLength = 64 * 1024;

    /// <summary>
    /// Gives registration, archive and login times; without a clock from the caller it is the
    /// system's UTC time.
    /// </summary>
    readonly Func<DateTime> utcNow = clock ?? (() => DateTime.UtcNow);

    long UnixNow => new DateTimeOffset(utcNow()).ToUnixTimeSeconds();

    [GeneratedRegex("^[A-Za-z0-9_-]{8,64}$")]
    private static partial Regex AccountPattern();

    /// <summary>
    /// The path is judged before the method, so an unknown path gives 404 even for a GET, while a
    /// known path with anything but POST gives 405.
    /// </summary>
    public ServerResponse Handle(ServerRequest request)
    {
        Func<ServerRequest, ServerResponse>? operation = request.Path switch
        {
            "/sdk/login" => Login,
            "/sdk/archive/set" => r => WithPlayer(r, Upload),
            "/sdk/archive/get" => r => WithPlayer(r, Download),
            _ => null,
        };
        if (operation == null) return ServerResponse.NotFound();
        if (request.Method != "POST") return ServerResponse.Text(405, "POST only");
        return operation(request);
    }

    ServerResponse Login(ServerRequest request)
    {
        if (StrictJson.Parse(request.BodyText) is not { } body || body["account"] is not JsonValue accountValue
            || !accountValue.TryGetValue(out string? account) || !AccountPattern().IsMatch(account))
            return Failure(400, "the account must be 8 to 64 letters, digits, '_' or '-'");
        // A missing or invalid guest id does not fail the login; it only counts as no guest id.
        var guestUid = body["guestUid"] is JsonValue g && g.TryGetValue(out string? gu) && LoginToken.IsValidUid(gu) ? gu : null;
        return store.Run(session =>
        {
            bool bound = false;
            JsonObject record;
            if (session.ReadAccount(account) is { } text && StrictJson.Parse(text) is { } existing) record = existing;
            else
            {
                // Only the login that creates the record can bind, so a later login to the same
                // account answers guest_bind 0 and keeps the stored uid, whatever guest id the
                // device sends.
                bound = guestUid != null && !session.IsAccountUid(guestUid);
                record = new JsonObject { ["uid"] = bound ? guestUid : NewUid(session), ["name"] = DefaultNickname, ["regTime"] = UnixNow };
                session.WriteAccount(account, (string)record["uid"]!, record.ToJsonString());
            }
            var uid = (string)record["uid"]!;
            return Success(new JsonObject
            {
                ["uid"] = uid,
                ["name"] = record["name"]?.DeepClone(),
                ["regTime"] = record["regTime"]?.DeepClone(),
                ["time"] = UnixNow,
                ["arcTime"] = ArchiveOf(session, uid)["arcTime"]?.DeepClone() ?? 0,
                ["guest_bind"] = bound ? 1 : 0,
                ["token"] = LoginToken.Issue(uid, tokenKey),
            });
        });
    }

    /// <summary>
    /// The uid handed to the work comes from the verified token, never from the body, so a request
    /// reaches only its own player's archive.
    /// </summary>
    ServerResponse WithPlayer(ServerRequest request, Func<string, JsonObject, ServerResponse> work)
    {
        if (LoginToken.Verify(request.Header(LoginToken.HeaderName), tokenKey) is not { } uid) return Failure(401, "not logged in");
        if (StrictJson.Parse(request.BodyText) is not { } body) return Failure(400, "the body is not a JSON object");
        return work(uid, body);
    }

    ServerResponse Upload(string uid, JsonObject parts)
    {
        // One bad part refuses the whole upload before anything is stored. A JSON null is no
        // JsonValue here and is refused too.
        if (parts.Count > MaxParts || parts.Any(p => p.Value is not JsonValue v || !v.TryGetValue(out string? t) || t.Length > MaxPartLength))
            return Failure(400, "every part must be a text of at most 64 KB, at most 512 parts");
        return store.Run(session =>
        {
            var archive = ArchiveOf(session, uid);
            var stored = (JsonObject)archive["parts"]!;
            // Parts are merged by name: with a and b stored, an upload of b alone replaces b and
            // leaves a as it was.
            foreach (var (name, value) in parts) stored[name] = value!.DeepClone();
            // Read once, so the time stored and the time answered are the same.
            long now = UnixNow;
            archive["arcTime"] = now;
            session.WriteArchive(uid, archive.ToJsonString());
            return Success(new JsonObject { ["arcTime"] = now });
        });
    }

    ServerResponse Download(string uid, JsonObject body)
    {
        var names = body["names"] is JsonArray list ? list.OfType<JsonValue>().Select(v => v.ToString()).ToList() : [];
        return store.Run(session =>
        {
            var stored = (JsonObject)ArchiveOf(session, uid)["parts"]!;
            var answer = new JsonObject();
            // Names without a stored part are left out of the answer, and a repeated name is
            // answered once.
            foreach (var name in names)
                if (stored[name] is { } value && !answer.ContainsKey(name)) answer[name] = value.DeepClone();
            return Success(answer);
        });
    }

    /// <summary>
    /// Callers cast "parts" without a check, so every return has it as an object. A stored text
    /// that fails this is handed to KeepDamaged before an empty archive takes its place; a missing
    /// archive gives the same empty one, with arcTime 0.
    /// </summary>
    static JsonObject ArchiveOf(IServerSession session, string uid)
    {
        if (session.ReadArchive(uid) is { } text && StrictJson.Parse(text) is { } archive && archive["parts"] is JsonObject) return archive;
        if (session.ReadArchive(uid) is { } damaged) session.KeepDamaged("archives", uid, damaged);
        return new JsonObject { ["parts"] = new JsonObject(), ["arcTime"] = 0 };
    }

    /// <summary>A ten-digit id that no account plays yet.</summary>
    static string NewUid(IServerSession session)
    {
        for (int attempt = 0; attempt < 100; attempt++)
        {
            // The upper bound is exclusive, so ids run from 1000000000 to 2147483646, all ten
            // digits long.
            var uid = RandomNumberGenerator.GetInt32(1_000_000_000, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!session.IsAccountUid(uid)) return uid;
        }
        // A hundred taken ids in a row end the login with an exception rather than an endless
        // search.
        throw new InvalidOperationException("no free user id was found");
    }

    static ServerResponse Success(JsonNode data) => ServerResponse.Json(new JsonObject { ["status"] = 1, ["data"] = data, ["msg"] = "" });

    /// <summary>
    /// The status argument is the HTTP code, such as 401; the body's own status is 0 for every
    /// failure.
    /// </summary>
    static ServerResponse Failure(int status, string message)
        => ServerResponse.Json(new JsonObject { ["status"] = 0, ["data"] = null, ["msg"] = message }, status);
}
