using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Servers.Gateway.Commands;
using Game.Servers.Storage;

namespace Game.Servers.Gateway;

/// <summary>What a stored player record must be to be served: a strict JSON object whose sync number, when present, is a whole number in range.</summary>
public static class PlayerRecord
{
    public static JsonObject? Parse(string text)
        => StrictJson.Parse(text) is { } data && HasValidSyncNum(data) ? data : null;

    static bool HasValidSyncNum(JsonObject data)
        => data[SaveCommand.SyncNumKey] is not { } value
        || value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int _);
}
