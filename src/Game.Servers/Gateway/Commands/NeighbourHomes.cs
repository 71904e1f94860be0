using System.Text.Json.Nodes;
using Game.Servers.Storage;

namespace Game.Servers.Gateway.Commands;

/// <summary>
/// The packaged neighbours: stored players whose homes every player may visit. Each one's record (social info and
/// uploaded user record) is stored once, when the store does not know the player yet, so later visits count on it.
/// </summary>
public sealed class NeighbourHomes
{
    readonly Dictionary<string, JsonObject> records = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Uids => [.. records.Keys];

    /// <summary>The neighbours of a file of records by player id; none when the file is missing or unreadable.</summary>
    public static NeighbourHomes Read(string? file)
    {
        var homes = new NeighbourHomes();
        if (file == null || !File.Exists(file)) return homes;
        if (StrictJson.Parse(File.ReadAllText(file)) is not { } all)
        {
            Platform.Log.Error($"[NeighbourHomes] {file} is not a table of player records; no neighbours.");
            return homes;
        }
        foreach (var (uid, record) in all)
        {
            if (Platform.Phone.LoginToken.IsValidUid(uid) && record is JsonObject data) homes.records[uid] = data;
            else Platform.Log.Error($"[NeighbourHomes] skipping the neighbour record {uid}.");
        }
        return homes;
    }

    /// <summary>Stores every neighbour the store does not know yet.</summary>
    public void Store(PlayerStore players)
    {
        foreach (var (uid, record) in records)
            players.With(uid, player =>
            {
                if (player.Data.Count != 0) return false;
                foreach (var (key, value) in record) player.Data[key] = value?.DeepClone();
                return true;
            });
    }
}
