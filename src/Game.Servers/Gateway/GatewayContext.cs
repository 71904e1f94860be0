using System.Text.Json.Nodes;

namespace Game.Servers.Gateway;

/// <summary>What a command sees: the player the login token names, the request body and the protocol version.</summary>
public sealed class GatewayContext(string uid, JsonObject body, PlayerState player, int version, DateTime utcNow, OtherPlayers? others = null)
{
    public string Uid { get; } = uid;
    /// <summary>The request body, envelope keys included ("cmd", "time", "buildVersion", "store").</summary>
    public JsonObject Body { get; } = body;
    public PlayerState Player { get; } = player;
    /// <summary>The protocol version of the address ("/gateway" is 0, "/gateway/v1" is 1).</summary>
    public int Version { get; } = version;
    public DateTime UtcNow { get; } = utcNow;
    /// <summary>The other players' records, in the command's transaction.</summary>
    public OtherPlayers? Others { get; } = others;
    /// <summary>The command's transaction, when the command runs in one.</summary>
    public Storage.IServerSession? Session => Others?.Session;
}
