using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One area of a home map: its map, place in the opening order, opening and finishing tasks, characters and completion icon.</summary>
public sealed class AreaItem(string id, QDJSONObject row)
{
    public const string PENDING_EDITING = "PendingEditing";

    public readonly string id = id;
    public readonly int intID = row.GetInt("intId");
    /// <summary>The task whose activation opens the area; empty: always open; "PendingEditing": never.</summary>
    public readonly string activeTask = row.GetString("active", "") ?? "";
    public readonly int order = row.GetInt("order");
    public readonly List<string> finishTasks = ConfigRows.Texts(row.Get("finish"));
    public readonly List<string> charactors = ConfigRows.Texts(row.Get("charactorInfo"));
    public readonly string MapType = row.GetString("mapType", "") ?? "";
    public readonly string areaCompleteIcon = row.GetString("areaCompleteIcon", "") ?? "";

    /// <summary>The area's position in the sorted list of all areas.</summary>
    public int listIndex;

    /// <summary>Open for the user: no opening task or a finished one; "PendingEditing" never; every area while the map editor plays.</summary>
    public bool IsActive(QDRuna.Data.UserModel user)
    {
        if (activeTask == PENDING_EDITING) return false;
        if (activeTask.Length == 0 || MapEditorManager.BeMapEditorPlay) return true;
        return user.IsActive(activeTask);
    }

    public string LockResourceName() => id + "Lock";

    public string LockResourcePath() => $"Assets/Art/AbResources/KelEnv/Areas/{id}Lock.prefab";

    public string UnlockResourceName() => id + "Prefab";

    public string UnlockResourcePath() => $"Assets/Art/AbResources/KelEnv/Areas/{id}Prefab/{id}Prefab.prefab";

    public override string ToString()
        => $"[AreaItem] ToString id = {id}, activeTask = {activeTask}, finishTasks.Count = {finishTasks.Count}, order = {order}, listIndex = {listIndex}";
}
