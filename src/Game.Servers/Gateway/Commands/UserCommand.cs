using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>"user": the player's last uploaded user record, or an empty reply for a new player.</summary>
public sealed class UserCommand : IGatewayCommand
{
    public string Name => "user";

    public JsonObject Execute(GatewayContext context)
        => context.Player.Data[SaveCommand.UserKey] is JsonObject user ? (JsonObject)user.DeepClone() : [];
}
