using System.Buffers.Binary;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// One player's state of one task row: status, recorded star price, activation order and build start. Owns
/// the rules by which tasks become available and what a status change sets off.
/// </summary>
public sealed class TaskInfo
{
    public const string NewTaskEvent = "TaskInfoNewTask";
    public const string FinishTaskEvent = "TaskInfoFinishTask";
    public const int ByteMaxValue = 32;

    public int starNum;
    UserModel? _user;
    string _id = "";
    int _intId;
    TaskStatus _status = TaskStatus.Unactive;
    double _activeTime = -1;
    long _sBuildTime = -1;
    TaskItem? _taskItem;

    /// <summary>An empty state, filled by the archive reader.</summary>
    public TaskInfo() { }

    public TaskInfo(UserModel user, string id) => SetInfo(user, id);

    /// <summary>Takes the owner and the id; a known row gives the star price and the integer id.</summary>
    public void SetInfo(UserModel user, string id)
    {
        _user = user;
        _id = id;
        _taskItem = TaskConfig.Current.GetItem(id);
        if (_taskItem == null) return;
        starNum = _taskItem.starCost;
        _intId = _taskItem.intID;
    }

    public void SetIntID(int intId) => _intId = intId;

    public string Id => _id;
    public int IntID => _intId;
    public double ActiveTime => _activeTime;

    public long SBuildTime
    {
        get => _sBuildTime;
        set => _sBuildTime = value;
    }

    /// <summary>The stored status; writing it sets off nothing.</summary>
    public TaskStatus Status
    {
        get => _status;
        set => _status = value;
    }

    /// <summary>
    /// Stores a status (a build of a row without build time finishes at once), lets the tasks waiting on a
    /// finished task re-check, then, for changes the player makes on the own model, fires the task's events.
    /// </summary>
    public void SetStatus(TaskStatus value, bool triggerEvent)
    {
        _status = value == TaskStatus.Build && _taskItem is { buildTime: <= 0 } ? TaskStatus.Finish : value;
        if (_status == TaskStatus.Finish && _user != null)
            foreach (var waiting in TaskConfig.Current.GetEffectItems(_id) ?? [])
                _user.GetTaskInfo(waiting).AmendmentActiveStatus(triggerEvent);
        if (!triggerEvent || _user is not { CurrUser: true } user) return;
        if (_status == TaskStatus.Finish) OnFinished(user);
        else if (_status == TaskStatus.Active) OnActivated(user);
        if (GameManager.IsInstantiated) GameManager.Instance?.MarkUpdateMapResouceAssetsDownloaderByCurrUser();
        ModelBinder.OnPropChanged(nameof(ModelPropKey.UserTask), _id);
    }

    /// <summary>A build the player made: its story and unlocks follow, and the player is saved at once.</summary>
    void OnFinished(UserModel user)
    {
        user.KeepProgress();
        EventCutsceneTrigger.Current?.OnComplete(_id);
        if (_taskItem == null) QDDebug.LogError("The TaskConfig is not exist! id : " + _id);
        else if (_user?.GetDataModel<CharacterInfoUserModel>() is { } book)
        {
            book.UnlockCharactors(_taskItem.UnLockCharactors);
            book.UnlockFunFacts(_taskItem.UnlockFunFacts);
        }
        EventManager.ExecuteEvent(FinishTaskEvent, _id);
        if (_user != null) Social.AchievementConfig.Current.TryGotAchievementIds(_user);
    }

    /// <summary>A group member takes its head's activation order, so the group keeps the head's place.</summary>
    void OnActivated(UserModel user)
    {
        if (_taskItem != null)
        {
            double headTime = _taskItem.groupIndex != -1 ? user.GetTaskInfo(_taskItem.groupHead)._activeTime : -1;
            if (headTime != -1) _activeTime = headTime;
            else _activeTime = ++user.taskActivityIndex;
        }
        EventManager.ExecuteEvent(NewTaskEvent, _id);
    }

    /// <summary>Makes the task available when every prerequisite is finished, and unavailable again when one is not.</summary>
    public void AmendmentActiveStatus(bool triggerEvent)
    {
        if (_taskItem == null || _status is TaskStatus.Build or TaskStatus.Finish) return;
        bool due = _taskItem.activeTaskArr.All(pre => pre.Length == 0 || _user?.GetTaskInfo(pre).Status == TaskStatus.Finish);
        if (_status == TaskStatus.Unactive && due) SetStatus(TaskStatus.Active, triggerEvent);
        else if (_status == TaskStatus.Active && !due) SetStatus(TaskStatus.Unactive, triggerEvent);
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("status", (int)_status);
        json.Add("starNum", starNum);
        json.Add("activeTime", _activeTime);
        if (_sBuildTime > 0) json.Add("sBuildTime", _sBuildTime);
        return json;
    }

    /// <summary>A load never lowers the status; a build start in the future becomes now.</summary>
    public void DeserializeFromJson(QDJSONObject curJson)
    {
        var stored = (TaskStatus)curJson.GetInt("status", (int)_status);
        SetStatus(stored > _status ? stored : _status, false);
        int stars = curJson.GetInt("starNum", starNum);
        if (stars >= 0) starNum = stars;
        if (curJson.Get("sBuildTime") is { isNull: false })
            _sBuildTime = Math.Min(curJson.GetLong("sBuildTime", _sBuildTime), TimeUtil.GetUTCTimestamp(true));
        _activeTime = curJson.GetDouble("activeTime", -1);
    }

    /// <summary>The archive value: integer id modulo 1000, status, activation order and, while above 0, the build start.</summary>
    public string SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 0, false);
        vbo.AddAttr(_intId % 1000).AddAttr((int)_status).AddAttr(_activeTime);
        if (_sBuildTime > 0) vbo.AddAttr(_sBuildTime);
        return vbo.ToString();
    }

    /// <summary>Reads the archive value as stored, without the effects of a status change.</summary>
    public void DeserializeFromVBO(string? str)
    {
        if (string.IsNullOrEmpty(str)) return;
        var vbo = ArchivesVBO.NewArchivesVBO(str, 0, true);
        _intId = vbo.GetSplitAttrInt(0, -1);
        _status = (TaskStatus)vbo.GetSplitAttrInt(1, 0);
        _activeTime = vbo.GetSplitAttrDouble(2, 0);
        _sBuildTime = vbo.GetSplitAttrLong(3, -1);
    }

    /// <summary>The fixed little-endian form: integer id, status, activation order, build start, then zeros up to 32 bytes.</summary>
    public byte[] SerializeToBytes(int version)
    {
        var bytes = new byte[ByteMaxValue];
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(0, 4), _intId);
        bytes[4] = (byte)_status;
        BinaryPrimitives.WriteDoubleLittleEndian(bytes.AsSpan(5, 8), _activeTime);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(13, 8), _sBuildTime);
        return bytes;
    }

    /// <summary>Reads status, activation order and build start from the fixed form; the integer id stays as it is. A short array changes nothing.</summary>
    public void DeserializeFormByte(byte[] bytes)
    {
        if (bytes.Length < 21)
        {
            QDDebug.LogError($"[TaskInfo] DeserializeFormByte needs 21 bytes, got {bytes.Length}; id : {_id}");
            return;
        }
        _status = (TaskStatus)bytes[4];
        _activeTime = BinaryPrimitives.ReadDoubleLittleEndian(bytes.AsSpan(5, 8));
        _sBuildTime = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(13, 8));
    }

    public override string ToString() => $"[TaskInfo: Id={_id}, TaskStatus={_status}, sBuildTime={_sBuildTime}]";
}
