using System.Text.Json.Nodes;
using Game.Servers.Storage;
using Platform;
using Platform.Phone;

namespace Game.Servers.Gateway;

/// <summary>Per-player records in the servers' database; each command runs in one transaction on a fresh copy of the record.</summary>
public sealed class PlayerStore(IServerStore store)
{
    /// <summary>
    /// Runs <paramref name="work"/> on the player's record and stores it when it changed. When the work throws
    /// nothing is stored, so the record stays as it was.
    /// </summary>
    public T With<T>(string uid, Func<PlayerState, T> work) => With(uid, (player, _) => work(player));

    /// <summary>
    /// As above, and the work may also read and change other players' records through <see cref="OtherPlayers"/>
    /// in the same transaction; every changed record is stored.
    /// </summary>
    public T With<T>(string uid, Func<PlayerState, OtherPlayers, T> work)
    {
        if (!LoginToken.IsValidUid(uid)) throw new ArgumentException("not a plain user id", nameof(uid));
        return store.Run(session =>
        {
            var others = new OtherPlayers(session, uid);
            var text = session.ReadPlayer(uid);
            var data = Read(session, uid, text);
            var result = work(new PlayerState(uid, data), others);
            var after = data.ToJsonString();
            if (after != (text ?? "{}")) session.WritePlayer(uid, after);
            others.Store();
            return result;
        });
    }

    /// <summary>A copy of the player's record (an empty object for an unknown player).</summary>
    public JsonObject Snapshot(string uid) => With(uid, p => (JsonObject)p.Data.DeepClone());

    /// <summary>The stored record; one that cannot be read is kept aside and the player starts from an empty record.</summary>
    internal static JsonObject Read(IServerSession session, string uid, string? text)
    {
        if (text == null) return [];
        if (PlayerRecord.Parse(text) is { } data) return data;
        Log.Error($"[PlayerStore] the record of {uid} is unreadable; keeping it aside and starting empty.");
        session.KeepDamaged("players", uid, text);
        return [];
    }
}
