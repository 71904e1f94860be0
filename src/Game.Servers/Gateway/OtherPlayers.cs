using System.Text.Json.Nodes;
using Game.Servers.Storage;
using Platform.Phone;

namespace Game.Servers.Gateway;

/// <summary>
/// The records of players other than the one a command runs for, read and changed inside the command's
/// transaction. A player is known once a record of theirs was stored; changed records are stored together.
/// </summary>
public sealed class OtherPlayers(IServerSession session, string self)
{
    /// <summary>The command's transaction, for the records that belong to no player.</summary>
    public IServerSession Session => session;

    readonly Dictionary<string, (string? Text, JsonObject Data)> loaded = new(StringComparer.Ordinal);

    /// <summary>The stored record of a known player, or none for an unknown one, a malformed id or the player themself.</summary>
    public JsonObject? Find(string? uid)
    {
        if (uid == null || uid == self || !LoginToken.IsValidUid(uid)) return null;
        if (loaded.TryGetValue(uid, out var entry)) return entry.Data;
        var text = session.ReadPlayer(uid);
        if (text == null) return null;
        var data = PlayerStore.Read(session, uid, text);
        loaded[uid] = (text, data);
        return data;
    }

    internal void Store()
    {
        foreach (var (uid, (text, data)) in loaded)
        {
            var after = data.ToJsonString();
            if (after != text) session.WritePlayer(uid, after);
        }
    }
}
