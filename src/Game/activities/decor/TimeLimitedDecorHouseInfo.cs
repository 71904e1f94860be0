using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One house the player was given: its key, its unlocked tasks and when it was given.</summary>
public sealed class TimeLimitedDecorHouseInfo
{
    bool _gotHouseKey;
    long _unlockedTimestamp;
    bool _finishedCleanTask;
    readonly List<string> _unlockedObjIds = [];
    int _lastDisplayObjCount;
    readonly Dictionary<string, TimeLimitedDecorActivityObjConfItem> _allObjConfItemDict = new(StringComparer.Ordinal);
    readonly List<TimeLimitedDecorActivityObjConfItem> _allObjConfItems = [];
    readonly TimeLimitedDecorActivityHouseConfItem _config;

    public TimeLimitedDecorHouseInfo(TimeLimitedDecorActivityHouseConfItem config, IEnumerable<TimeLimitedDecorActivityObjConfItem> tasks)
    {
        _config = config;
        foreach (var task in tasks.Where(t => string.Equals(t.houseId, config.houseId, StringComparison.Ordinal)))
        {
            _allObjConfItems.Add(task);
            _allObjConfItemDict[task.objectId] = task;
        }
    }

    public TimeLimitedDecorHouseInfo(TimeLimitedDecorActivityHouseConfItem config) : this(config, TimeLimitedDecorActivityObjConf.Instance.objConfItems) { }

    /// <summary>The house data that holds this house; it tells whether the event that offers the house runs.</summary>
    internal TimeLimitedDecorHouseUserDataModel? Owner { get; set; }

    public string houseId => _config.houseId;
    public bool gotHouseKey { get => _gotHouseKey; set => _gotHouseKey = value; }
    public long unlockedTimestamp { get => _unlockedTimestamp; set => _unlockedTimestamp = value; }
    public bool finishedCleanTask { get => _finishedCleanTask; set => _finishedCleanTask = value; }
    public int lastDisplayObjCount { get => _lastDisplayObjCount; set => _lastDisplayObjCount = value; }
    public IReadOnlyList<string> unlockedObjIds => _unlockedObjIds;
    public IReadOnlyList<TimeLimitedDecorActivityObjConfItem> allObjConfItems => _allObjConfItems;
    public TimeLimitedDecorActivityHouseConfItem config => _config;

    /// <summary>Tasks can be bought: the key was taken, the house is unfinished and its event has started.</summary>
    public bool isOpen
        => _gotHouseKey && !UnlockedAllObjs() && Owner?.FindController() is { } controller
           && controller.GetPeriod() == ActivityPeriod.Started && controller.IsHouseOfActivity(houseId);

    public int UnlockedObjCount() => _unlockedObjIds.Count;
    public int TotalObjCount() => _allObjConfItems.Count;
    public bool UnlockedAllObjs() => UnlockedObjCount() == TotalObjCount();
    public bool HasObj(string objId) => _allObjConfItemDict.ContainsKey(objId);

    public bool AddUnlockObj(string objId)
    {
        if (!HasObj(objId) || IsObjUnlocked(objId)) return false;
        _unlockedObjIds.Add(objId);
        return true;
    }

    public bool IsObjUnlocked(string objId) => _unlockedObjIds.Contains(objId, StringComparer.Ordinal);
    public TimeLimitedDecorActivityObjConfItem? GetObjConfItem(string objId) => _allObjConfItemDict.GetValueOrDefault(objId);
    public int GetObjCost(string objId) => GetObjConfItem(objId)?.cost ?? int.MaxValue;

    /// <summary>The share of tasks unlocked, or of all but the last one unlocked when <paramref name="isLast"/>; 0 for a house without tasks.</summary>
    public float GetProgress(bool isLast)
        => TotalObjCount() == 0 ? 0f : (float)(UnlockedObjCount() - (isLast ? 1 : 0)) / TotalObjCount();

    public QDJSONObject SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        var ids = QDJSONObject.CreateList();
        foreach (var id in _unlockedObjIds) ids.Add(id);
        json.Add("unlockedObjIds", ids);
        json.Add("unlockedTimestamp", _unlockedTimestamp);
        json.Add("gotHouseKey", _gotHouseKey);
        if (type != UserDataSerializeType.Local) return json;
        json.Add("finishedCleanTask", _finishedCleanTask);
        json.Add("lastDisplayObjCount", _lastDisplayObjCount);
        return json;
    }

    /// <summary>
    /// Reads a saved house. Unknown and repeated task ids are dropped; a house with unlocked tasks reads as having
    /// its key taken and its clean-up done, whatever the save says.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? houseInfoJson, UserDataDeserializeType type)
    {
        if (houseInfoJson is not { isDict: true })
        {
            Reset();
            return;
        }
        _unlockedObjIds.Clear();
        foreach (var id in houseInfoJson.Get("unlockedObjIds")?.list ?? [])
            if (id?.s is { } text) AddUnlockObj(text);
        _unlockedTimestamp = houseInfoJson.GetLong("unlockedTimestamp", _unlockedTimestamp);
        bool anyUnlocked = _unlockedObjIds.Count > 0;
        _gotHouseKey = houseInfoJson.GetBool("gotHouseKey", false) || anyUnlocked;
        if (type == UserDataDeserializeType.Local)
        {
            _finishedCleanTask = houseInfoJson.GetBool("finishedCleanTask", false);
            _lastDisplayObjCount = houseInfoJson.GetInt("lastDisplayObjCount", _unlockedObjIds.Count);
        }
        if (anyUnlocked) _finishedCleanTask = true;
    }

    public void Reset()
    {
        _gotHouseKey = false;
        _unlockedObjIds.Clear();
        _finishedCleanTask = false;
        _unlockedTimestamp = 0;
        _lastDisplayObjCount = 0;
    }
}
