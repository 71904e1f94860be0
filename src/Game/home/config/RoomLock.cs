using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A room that certain characters may not enter between two tasks.</summary>
public sealed class RoomLock(QDJSONObject row)
{
    public readonly string name = row.GetString("name", "") ?? "";
    public readonly List<string> unlockTasks = ConfigRows.Texts(row.Get("unlockTasks"));
    public readonly List<string> lockTasks = ConfigRows.Texts(row.Get("lockTasks"));
    public readonly List<string> roleIds = ConfigRows.Texts(row.Get("roleIds"));
}
