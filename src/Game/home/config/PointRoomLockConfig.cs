/*
 * Keeps the room locks of a built-in table in one list. ReadJson has to run before the list is
 * useful, because no query loads it on demand. GetAllConfs hands out the list itself, so a later
 * ReadJson changes what earlier callers hold.
 */
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The room-lock table "PointRoomLockConfig" (built-in; the members of its top-level object are the rows).</summary>
public sealed class PointRoomLockConfig
{
    public const string TABLE_NAME = "PointRoomLockConfig";

    static readonly RuntimeScoped<PointRoomLockConfig> current = new(() => new PointRoomLockConfig());

    public static PointRoomLockConfig Current => current.Value;

    public readonly List<RoomLock> roomLockConfs = [];

    public void ReadJson()
    {
        roomLockConfs.Clear();
        var rows = GameConfig.ReadConfig(TABLE_NAME, true)?.dict;
        // A missing table adds no locks, and null members are skipped.
        roomLockConfs.AddRange(rows?.Values.OfType<QDJSONObject>().Select(r => new RoomLock(r)) ?? []);
    }

    public List<RoomLock> GetAllConfs() => roomLockConfs;

    public static string ListToString(IEnumerable<string> list) => string.Join("|", list);

    public static List<string> StringToList(string text) => [.. text.Split('|')];
}
