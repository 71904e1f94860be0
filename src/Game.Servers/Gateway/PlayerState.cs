using System.Text.Json.Nodes;

namespace Game.Servers.Gateway;

/// <summary>The server's record of one player: a JSON object that commands read and change.</summary>
public sealed class PlayerState(string uid, JsonObject data)
{
    public string Uid { get; } = uid;
    public JsonObject Data { get; } = data;
}
