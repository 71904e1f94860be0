using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    readonly Dictionary<string, TaskInfo> _tasks = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, TaskInfo> Tasks => _tasks;

    /// <summary>The stored state of a task; for an id without one, a fresh <see cref="TaskStatus.Unactive"/> state that is not stored.</summary>
    public TaskInfo GetTaskInfo(string id) => _tasks.TryGetValue(id, out var task) ? task : new TaskInfo(this, id);

    /// <summary>Every task id of the table, in table order; with statuses, only those whose state has one of them.</summary>
    public List<string> GetTasks(params TaskStatus[] statuses)
        => TaskConfig.Current.items.Keys.Where(id => statuses.Length == 0 || statuses.Contains(GetTaskInfo(id).Status)).ToList();

    public int GetTaskCountByFinish() => _tasks.Values.Count(t => t.Status == TaskStatus.Finish);

    /// <summary>The empty id, or a finished task.</summary>
    public bool IsActive(string activeTask) => activeTask.Length == 0 || GetTaskInfo(activeTask).Status == TaskStatus.Finish;

    bool IsFinished(string task) => task.Length != 0 && GetTaskInfo(task).Status == TaskStatus.Finish;

    /// <summary>Every non-empty id of the first list is finished and every non-empty id of the second is not.</summary>
    public bool IsAllActive(IReadOnlyList<string> activeTasks, IReadOnlyList<string> unActiveTasks)
        => activeTasks.All(t => t.Length == 0 || IsFinished(t)) && unActiveTasks.All(t => t.Length == 0 || !IsFinished(t));

    /// <summary>Some window i holds for its active and its not-active list, or there is no window at all.</summary>
    public bool IsActive(IReadOnlyList<IReadOnlyList<string>> activeTasks, IReadOnlyList<IReadOnlyList<string>> unactiveTasks)
    {
        if (activeTasks.Count == 0) return true;
        for (int i = 0; i < activeTasks.Count; i++)
            if (IsAllActive(activeTasks[i], i < unactiveTasks.Count ? unactiveTasks[i] : [])) return true;
        return false;
    }

    /// <summary>
    /// The pairwise form: index i holds when its active task is empty or finished and its other task empty or
    /// not finished; where only one list reaches i, an active task must be finished (an empty one is not) and
    /// another task must not be. With no index holding, true only for an empty active list.
    /// </summary>
    public bool IsActive(IReadOnlyList<string> activeTasks, IReadOnlyList<string> unactiveTasks)
    {
        int n = Math.Max(activeTasks.Count, unactiveTasks.Count);
        for (int i = 0; i < n; i++)
        {
            bool hasActive = i < activeTasks.Count, hasOther = i < unactiveTasks.Count;
            bool holds = hasActive && hasOther
                ? IsActive(activeTasks[i]) && !IsFinished(unactiveTasks[i])
                : hasActive ? IsFinished(activeTasks[i]) : !IsFinished(unactiveTasks[i]);
            if (holds) return true;
        }
        return activeTasks.Count == 0;
    }

    /// <summary>The first index whose start task is empty or finished and whose end task is empty or not finished; -1 for none.</summary>
    public int GetActiveIndex(IReadOnlyList<string> startTasks, IReadOnlyList<string> endTasks)
    {
        for (int i = 0; i < startTasks.Count; i++)
            if (IsActive(startTasks[i]) && (i >= endTasks.Count || !IsFinished(endTasks[i]))) return i;
        return -1;
    }

    /// <summary>The furthest home map the tasks have opened.</summary>
    public MapType CurrentTopMap()
    {
        if (IsActive("T_DRuzarersCottageP1TraveltoDowntown")) return MapType.Downtown;
        return IsActive("T_AtticSailToIsland") ? MapType.Island : MapType.House;
    }

    public bool IsEventPlayed(string eventName) => _events.GetValueOrDefault(eventName);

    public void SetEventIsPlayed(string eventName) => _events[eventName] = true;

    /// <summary>One fresh state per task row, in table order.</summary>
    void ResetTasksFromTable()
    {
        _tasks.Clear();
        foreach (var id in TaskConfig.Current.items.Keys) _tasks[id] = new TaskInfo(this, id);
    }

    /// <summary>Lets every task of the table re-check its prerequisites.</summary>
    void AmendAllTasks()
    {
        foreach (var id in TaskConfig.Current.items.Keys)
            if (_tasks.TryGetValue(id, out var task)) task.AmendmentActiveStatus(true);
    }

    /// <summary>The saved state of a task the table no longer has, kept only to count its price back.</summary>
    TaskInfo ReadRemovedTask(string id, QDJSONObject value)
    {
        var task = new TaskInfo(this, id);
        task.DeserializeFromJson(value);
        return task;
    }

    /// <summary>A paid task whose saved price differs from its row, or whose row is gone, has stars to hand back.</summary>
    bool NeedsPriceMerge(List<TaskInfo> removed)
        => removed.Any(IsPaid)
           || _tasks.Values.Any(t => IsPaid(t) && TaskConfig.Current.GetItem(t.Id) is { } row && row.starCost != t.starNum);

    static bool IsPaid(TaskInfo task) => task.Status is TaskStatus.Build or TaskStatus.Finish;

    QDJSONObject TasksToJson()
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (id, task) in _tasks)
            if (task.Status != TaskStatus.Unactive) json.Add(id, task.SerializeToJson());
        return json;
    }

    /// <summary>
    /// Restores saved task states into the existing ones; an id without a state is read into a throwaway state
    /// (its content is lost). Then every task re-checks and, for the current user, the one-time migration runs.
    /// </summary>
    void ReadTasks(QDJSONObject curJson, bool overriding)
    {
        if (overriding) ResetTasksFromTable();
        if (curJson.Get("tasks")?.dict is not { Count: > 0 } tasks) return;
        var removed = new List<TaskInfo>();
        foreach (var (id, value) in tasks)
        {
            if (value is not { isDict: true }) continue;
            if (_tasks.TryGetValue(id, out var task)) task.DeserializeFromJson(value);
            else if (TaskConfig.Current.GetItem(id) == null) removed.Add(ReadRemovedTask(id, value));
            else new TaskInfo(this, id).DeserializeFromJson(value);
        }
        AmendAllTasks();
        if (_currUser && NeedsPriceMerge(removed)) TaskUpdateShow.MergeData(this, removed);
        if (_currUser) UpdateDataVersion(curJson.GetInt(Save_EntranceTaskChange, 0));
    }
}
