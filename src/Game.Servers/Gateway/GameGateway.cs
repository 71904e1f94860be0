using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Http;
using Game.Servers.Storage;
using Platform.Phone;

namespace Game.Servers.Gateway;

/// <summary>
/// The game-server gateway: signed JSON bodies POSTed to "/gateway" or "/gateway/v" plus a version. The "sign"
/// header must be the lower-case MD5 of the UTF-8 body followed by the signing key, and the login token header
/// must name a player; otherwise the request is refused (403 or 401) before any command runs. The body's "cmd"
/// picks the command; the reply carries "ret" (0 success; -1 an unreadable body and -2 an unknown command,
/// both final) and echoes "cmd".
/// </summary>
public sealed class GameGateway(string signKey, string tokenKey, IServerStore store, Func<DateTime>? clock = null)
{
    public const string SignHeader = "sign";
    public const string Prefix = "/gateway";

    readonly Func<DateTime> utcNow = clock ?? (() => DateTime.UtcNow);

    public GatewayCommandRegistry Commands { get; } = new();
    public PlayerStore Players { get; } = new(store);

    /// <summary>True for "/gateway" (version 0) and "/gateway/v" followed by decimal digits.</summary>
    public static bool TryParsePath(string path, out int version)
    {
        version = 0;
        if (path == Prefix) return true;
        const string versioned = Prefix + "/v";
        return path.StartsWith(versioned, StringComparison.Ordinal)
            && path.Length > versioned.Length
            && path[versioned.Length..].All(char.IsAsciiDigit)
            && int.TryParse(path[versioned.Length..], out version);
    }

    /// <summary>The signature of a body: lower-case MD5 of its bytes followed by the key's UTF-8 bytes.</summary>
    public static string Sign(byte[] body, string key)
        => Convert.ToHexStringLower(MD5.HashData([.. body, .. Encoding.UTF8.GetBytes(key)]));

    /// <summary>Declares the emergency stop that "getEmergencyStopInfo" reports; none lifts it.</summary>
    public void SetEmergencyStop(JsonObject? stop) => store.Run(session =>
    {
        session.WriteEmergencyStop(stop?.ToJsonString());
        return true;
    });

    public ServerResponse Handle(ServerRequest request)
    {
        if (!TryParsePath(request.Path, out int version)) return ServerResponse.NotFound();
        if (request.Method != "POST") return ServerResponse.Text(405, "POST only");
        if (!SignatureMatches(request)) return Refusal(403, "bad sign");
        var uid = LoginToken.Verify(request.Header(LoginToken.HeaderName), tokenKey);
        if (uid == null) return Refusal(401, "not logged in");

        if (StrictJson.Parse(request.BodyText) is not { } body || body["cmd"] is not JsonValue cmdValue || !cmdValue.TryGetValue(out string? cmd))
            return Reply(new JsonObject { ["ret"] = -1, ["msg"] = "unreadable body" });
        var command = Commands.Find(cmd);
        if (command == null) return Reply(new JsonObject { ["ret"] = -2, ["msg"] = "unknown command", ["cmd"] = cmd });

        var answer = Players.With(uid, (player, others) => command.Execute(new GatewayContext(uid, body, player, version, utcNow(), others)));
        if (!answer.ContainsKey("ret")) answer["ret"] = 0;
        answer["cmd"] = cmd;
        return Reply(answer);
    }

    bool SignatureMatches(ServerRequest request)
    {
        var given = request.Header(SignHeader);
        if (string.IsNullOrEmpty(given)) return false;
        var expected = Encoding.ASCII.GetBytes(Sign(request.Body, signKey));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(given));
    }

    static ServerResponse Refusal(int status, string message)
        => ServerResponse.Json(new JsonObject { ["ret"] = status, ["msg"] = message }, status);

    static ServerResponse Reply(JsonObject body) => ServerResponse.Json(body);
}
