using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>
/// "userSyncCheck": the summary the client compares with its local user before it uploads or downloads —
/// configuration and data versions, the level status, the sync number, cash and stars of the stored record.
/// </summary>
public sealed class UserSyncCheckCommand : IGatewayCommand
{
    static readonly string[] SummaryKeys = ["configVersion", "dataVersion", "levelStatus", "cash", "star"];

    public string Name => "userSyncCheck";

    public JsonObject Execute(GatewayContext context)
    {
        var reply = new JsonObject();
        if (context.Player.Data[SaveCommand.UserKey] is not JsonObject user) return reply;
        foreach (var key in SummaryKeys)
            if (user[key] is { } value) reply[key] = value.DeepClone();
        reply[SaveCommand.SyncNumKey] = context.Player.Data[SaveCommand.SyncNumKey]?.DeepClone();
        return reply;
    }
}
