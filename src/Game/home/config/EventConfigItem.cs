using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A story event: the tasks that must all be finished, and the characters and fun facts it unlocks.</summary>
public sealed class EventConfigItem(string id, QDJSONObject row)
{
    public readonly string id = id;
    public readonly List<string> conditions = ConfigRows.Texts(row.Get("conditions"));
    public readonly string[] unlockCharactors = [.. ConfigRows.Texts(row.Get("unLockCharactor"))];
    public readonly string[] unlockFacts = [.. ConfigRows.Texts(row.Get("unLockFunFact"))];
}
