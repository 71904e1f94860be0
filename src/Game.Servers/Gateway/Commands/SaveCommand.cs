using System.Text.Json.Nodes;

namespace Game.Servers.Gateway.Commands;

/// <summary>
/// "save": keeps the uploaded user record (the body without the envelope keys) as the player's record and
/// answers the new sync number, one above the last stored one.
/// </summary>
public sealed class SaveCommand : IGatewayCommand
{
    public const string UserKey = "user";
    public const string SyncNumKey = "syncNum";
    static readonly string[] EnvelopeKeys = ["cmd", "time", "buildVersion", "store"];

    public string Name => "save";

    public JsonObject Execute(GatewayContext context)
    {
        var user = (JsonObject)context.Body.DeepClone();
        foreach (var key in EnvelopeKeys) user.Remove(key);
        int syncNum = (context.Player.Data[SyncNumKey] as JsonValue)?.GetValue<int>() ?? 0;
        syncNum++;
        user[SyncNumKey] = syncNum;
        context.Player.Data[UserKey] = user;
        context.Player.Data[SyncNumKey] = syncNum;
        return new JsonObject { [SyncNumKey] = syncNum };
    }
}
