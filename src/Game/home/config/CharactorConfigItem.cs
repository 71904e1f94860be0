using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A character's walks by story progress: parallel lists of opening task, closing task and move animation, and a default walk.</summary>
public sealed class CharactorConfigItem(string id, QDJSONObject row)
{
    public readonly string id = id;
    public readonly string defaultWalk = row.GetString("defaultWalk", "") ?? "";
    public readonly List<string> walkStartTasks = ConfigRows.Texts(row.Get("walkStartTasks"));
    public readonly List<string> walkEndTasks = ConfigRows.Texts(row.Get("walkEndTasks"));
    public readonly List<string> walks = ConfigRows.Texts(row.Get("walks"));

    /// <summary>The move animation of the first open walk range for the user's progress, else <see cref="defaultWalk"/> (also when the open range has no walk).</summary>
    public string GetWalkAnim(QDRuna.Data.UserModel user)
    {
        int index = user.GetActiveIndex(walkStartTasks, walkEndTasks);
        return index >= 0 && index < walks.Count ? walks[index] : defaultWalk;
    }

    public override string ToString() => $"[CharactorConfigItem] ToString id = {id}, defaultWalk = {defaultWalk}";
}
