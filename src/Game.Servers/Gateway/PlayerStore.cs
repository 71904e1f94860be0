using System.Text.Json.Nodes;
using Game.Servers.Storage;
using Platform.Phone;

namespace Game.Servers.Gateway;

/// <summary>Per-player records, one JSON file per user id in a folder; each command runs under the player's lock.</summary>
public sealed class PlayerStore(string directory)
{
    readonly Dictionary<string, JsonFileStore> open = new(StringComparer.Ordinal);

    /// <summary>Runs <paramref name="work"/> on the player's record and saves it afterwards.</summary>
    public T With<T>(string uid, Func<PlayerState, T> work)
    {
        if (!LoginToken.IsValidUid(uid)) throw new ArgumentException("not a plain user id", nameof(uid));
        var store = Open(uid);
        lock (store.Gate)
        {
            // The command works on a copy, so one that fails leaves the stored record as it was.
            var before = store.Root.ToJsonString();
            var working = (JsonObject)store.Root.DeepClone();
            var result = work(new PlayerState(uid, working));
            if (working.ToJsonString() == before) return result;
            store.Root.Clear();
            foreach (var (key, value) in working.ToList())
            {
                working.Remove(key);
                store.Root[key] = value;
            }
            store.Save();
            return result;
        }
    }

    /// <summary>A copy of the player's record (an empty object for an unknown player).</summary>
    public JsonObject Snapshot(string uid) => With(uid, p => (JsonObject)p.Data.DeepClone());

    JsonFileStore Open(string uid)
    {
        lock (open)
        {
            if (!open.TryGetValue(uid, out var store))
            {
                Directory.CreateDirectory(directory);
                store = new JsonFileStore(Path.Combine(directory, uid + ".json"));
                open[uid] = store;
            }
            return store;
        }
    }
}
