using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The last task finished and the tasks it made available, kept until the next opening of a task window
/// animates them.
/// </summary>
public sealed class TaskLastAndNewState(UserModel user)
{
    public string lastCompleteTaskNotNull = "";
    string _lastCompleteTask = "";
    int _lastCompleteTaskUiIndex = -1;
    readonly List<string> _newUnLockedTask = [];
    readonly UserModel user = user;

    /// <summary>Setting a task also refills the new-task list with the tasks waiting on it that are now available or building.</summary>
    public string LastCompleteTask
    {
        get => _lastCompleteTask;
        set
        {
            _lastCompleteTask = value ?? "";
            if (_lastCompleteTask.Length == 0) return;
            _newUnLockedTask.Clear();
            foreach (var waiting in TaskConfig.Current.GetEffectItems(_lastCompleteTask) ?? [])
                if (user.GetTaskInfo(waiting).Status is TaskStatus.Active or TaskStatus.Build) _newUnLockedTask.Add(waiting);
        }
    }

    public int LastCompleteTaskUiIndex
    {
        get => _lastCompleteTaskUiIndex;
        set => _lastCompleteTaskUiIndex = value;
    }

    public List<string> NewUnlockedTask => _newUnLockedTask;

    public void AddNewUnlockedTask(string taskKey) => _newUnLockedTask.Add(taskKey);

    /// <summary>The task windows have shown the record; the last task finished stays known.</summary>
    public void ClearTaskLastAndNewState()
    {
        _lastCompleteTaskUiIndex = -1;
        LastCompleteTask = "";
        _newUnLockedTask.Clear();
    }

    public void Reset()
    {
        lastCompleteTaskNotNull = "";
        _lastCompleteTask = "";
        _lastCompleteTaskUiIndex = -1;
        _newUnLockedTask.Clear();
    }

    public TaskLastAndNewState Copy()
    {
        var copy = new TaskLastAndNewState(user) { _lastCompleteTask = _lastCompleteTask, _lastCompleteTaskUiIndex = _lastCompleteTaskUiIndex };
        copy._newUnLockedTask.AddRange(_newUnLockedTask);
        return copy;
    }

    /// <summary>A new task that is no row, in no group or first of its group enters the task list with an animation.</summary>
    public bool WillHasAnimation()
    {
        var table = TaskConfig.Current;
        return _newUnLockedTask.Any(id => id != null && (table.GetItem(id) == null || !table.IsInGroup(id) || table.IsGroupFirst(id)));
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("lastCompleteTask", _lastCompleteTask);
        json.Add("lastCompleteTaskUiIndex", _lastCompleteTaskUiIndex);
        json.Add("lastCompleteTaskNotNull", lastCompleteTaskNotNull);
        return json;
    }

    /// <summary>A server copy starts the record afresh; a record naming tasks the table no longer has resets itself.</summary>
    public void DeserializeFromJson(QDJSONObject? curJson, UserDataDeserializeType type)
    {
        if (type == UserDataDeserializeType.ServerOverride)
        {
            Reset();
            return;
        }
        if (curJson == null) return;
        LastCompleteTask = curJson.GetString("lastCompleteTask", _lastCompleteTask) ?? "";
        _lastCompleteTaskUiIndex = curJson.GetInt("lastCompleteTaskUiIndex", _lastCompleteTaskUiIndex);
        lastCompleteTaskNotNull = curJson.GetString("lastCompleteTaskNotNull", lastCompleteTaskNotNull) ?? "";
        if (lastCompleteTaskNotNull.Length == 0) lastCompleteTaskNotNull = _lastCompleteTask;
        var table = TaskConfig.Current;
        if (_lastCompleteTask.Length == 0 || table.GetItem(_lastCompleteTask) == null) Reset();
        else if (_newUnLockedTask.Any(id => table.GetItem(id) == null)) Reset();
    }
}
