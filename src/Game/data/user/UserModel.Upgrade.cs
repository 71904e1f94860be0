using Platform;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    const string EntranceUnlockTask = "T_LivingRoomUnlock";
    const string EntranceArea = "Entrance";

    /// <summary>Runs the task migration of every version step from <paramref name="preDataV"/> up to the current one.</summary>
    public bool UpdateDataVersions(int preDataV)
    {
        QDDebug.Log("UserModel.UpdateDataVersions      preDataV == " + preDataV);
        bool any = false;
        foreach (int version in UpgradeSteps(preDataV)) any |= UpdateDataVersion(version);
        return any;
    }

    /// <summary>
    /// The upgrade steps from a saved data version to the current one. A version below 0 comes only from a damaged
    /// or hostile save and is read as 0 with a warning; a version above the current one needs no step.
    /// </summary>
    internal static IEnumerable<int> UpgradeSteps(int savedVersion)
    {
        if (savedVersion < 0)
        {
            Log.Warning($"[UserModel] The saved data version {savedVersion} is below 0; it is read as 0.");
            savedVersion = 0;
        }
        for (int version = savedVersion; version < dataVersion; version++) yield return version;
    }

    /// <summary>
    /// The one-time task migration of saves older than version 2: with the entrance done, its tasks are marked
    /// finished; otherwise every task starts fresh and the stars are reset to the main level minus one.
    /// </summary>
    public bool UpdateDataVersion(int dataV)
    {
        if (dataV != 1) return false;
        QDDebug.LogError("UserModel.UpdateDataVersion      dataV == 1");
        var table = TaskConfig.Current;
        if (GetTaskInfo(EntranceUnlockTask).Status != TaskStatus.Unactive)
        {
            QDDebug.LogError("UserModel.UpdateDataVersion      dataV == 1   Entrance.IsActive == true");
            foreach (var item in table.items.Values)
            {
                if (item.areaId != EntranceArea) continue;
                if (!_tasks.TryGetValue(item.id, out var task)) _tasks[item.id] = task = new TaskInfo(this, item.id);
                task.SetStatus(TaskStatus.Finish, false);
            }
        }
        else
        {
            QDDebug.LogError("UserModel.UpdateDataVersion      dataV == 1   Entrance.IsActive == false");
            ResetTasksFromTable();
            StarInfo.Base = Math.Max(0, LevelStatus.Level - 1);
        }
        TaskLastAndNewState.Reset();
        foreach (var id in table.items.Keys)
            if (_tasks.TryGetValue(id, out var task)) task.AmendmentActiveStatus(true);
        return true;
    }

    /// <summary>
    /// Moves the entries of the server's copy this version does not understand (item ids of the older numbering,
    /// unknown task ids) into the dirty payload, which goes back to the server unchanged.
    /// </summary>
    public void UpdateServerDirtyPayload(QDJSONObject serverJS)
    {
        _dirtyPayload = QDJSONObject.CreateDict();
        MoveToPayload(serverJS, "props", key => int.TryParse(key, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _));
        MoveToPayload(serverJS, "tasks", key => TaskConfig.Current.GetItem(key) == null);
        MarkUserDataSyncIsDirty();
    }

    void MoveToPayload(QDJSONObject serverJS, string key, Func<string, bool> foreign)
    {
        if (serverJS.Get(key)?.dict is not { } entries) return;
        var moved = entries.Keys.Where(foreign).ToList();
        if (moved.Count == 0) return;
        var payload = QDJSONObject.CreateDict();
        _dirtyPayload.Set(key, payload);
        foreach (var id in moved)
        {
            payload.Add(id, entries[id]?.Clone() ?? new QDJSONObject());
            serverJS.Get(key)!.Remove(id);
        }
    }

    /// <summary>The id of the last house area, in table order, that is open for this user; the empty text when the first is not.</summary>
    string MaxRoom()
    {
        string maxRoom = "";
        foreach (var area in AreaConfig.Current.items.Where(a => a.MapType == nameof(MapType.House)))
        {
            if (!area.IsActive(this)) break;
            maxRoom = area.id;
        }
        return maxRoom;
    }
}
