using QDRuna.Social;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    readonly Dictionary<string, FriendModel> _friendModels = new(StringComparer.Ordinal);
    FriendModel[] _friendModelsSorted = [];
    readonly Dictionary<FriendActionType, List<MessageInfo>> _friendsActionInfo = [];

    public FriendModel[] sortedFriend => _friendModelsSorted;

    public bool IsFriend(string uid) => _friendModels.ContainsKey(uid);

    public bool IsFBFriendUid(string uid) => !string.IsNullOrEmpty(uid) && IsFriend(uid);

    public bool IsFBFriendFbId(string fbId)
        => !string.IsNullOrEmpty(fbId) && _friendModels.Values.Any(f => f.FbId == fbId && f.IsFbFriend);

    public FriendModel? GetFriendModel(string uid) => _friendModels.GetValueOrDefault(uid);

    public FriendModel? GetFriendModelBaseOnFbId(string fbId)
        => string.IsNullOrEmpty(fbId) ? null : _friendModels.Values.FirstOrDefault(f => f.FbId == fbId);

    /// <summary>Adds a record for a new id; an id already listed is logged and left as it is.</summary>
    public void AddFriendModel(string id)
    {
        if (!_friendModels.TryAdd(id, new FriendModel(this, id)))
        {
            QDDebug.LogError("UserModel.AddFriendModel      the friend is already listed : " + id);
            return;
        }
        SortFriends();
    }

    public bool DeleteFriend(FriendModel friend)
    {
        if (_friendModelsSorted.Length == 0 || !_friendModels.Remove(friend.Id)) return false;
        SortFriends();
        return true;
    }

    /// <summary>Empties the list; the next friend list replaces it.</summary>
    public void ClearFriendModels()
    {
        _nextTimeResetGetFriendListTime = -1;
        _getFriendListLastAccectTime = "-1";
        _friendModels.Clear();
        SortFriends();
    }

    public int GetFriendCount() => _friendModels.Count;

    public int GetFBFriendCount() => _friendModels.Values.Count(f => f.IsFbFriend);

    public QDJSONObject GetFriendModelsJson() => TextList(_friendModels.Keys);

    /// <summary>The friends by their own order (highest level first), then the list-change event.</summary>
    public void SortFriends()
    {
        var sorted = _friendModels.Values.ToList();
        sorted.Sort((a, b) => a.CompareTo(b));
        _friendModelsSorted = [.. sorted];
        EventManager.ExecuteEvent(FRIEND_LIST_CHANGE_EVENT, this);
    }

    /// <summary>Schedules the next forced replacement of the friend list, twelve hours ahead.</summary>
    public void RefreshNextTimeResetGetFriendListTime()
    {
        long now = TimeUtil.GetUTCTimestamp(true);
        long next = _nextTimeResetGetFriendListTime;
        if (next != -1 && next < now)
        {
            _nextTimeResetGetFriendListTime = (int)(now + FORCE_RESET_FRIEND_LIST_GAP_TIME);
            _getFriendListLastAccectTime = "-1";
            return;
        }
        if (next != -1 && next - now <= FORCE_RESET_FRIEND_LIST_GAP_TIME) return;
        _nextTimeResetGetFriendListTime = (int)(now + FORCE_RESET_FRIEND_LIST_GAP_TIME);
    }

    /// <summary>
    /// Merges the server's friend list: a replacement fetch clears the list first; every entry updates its
    /// record or adds one, and no fetch that is not a replacement removes any.
    /// </summary>
    public void UpdateFriendModels(IReadOnlyList<QDJSONObject>? list)
    {
        if (_getFriendListLastAccectTime == "-1")
        {
            _friendModels.Clear();
            if (list == null || list.Count == 0)
            {
                SortFriends();
                return;
            }
        }
        if (list == null || list.Count == 0) return;
        foreach (var entry in list)
        {
            string uid = entry.GetString("uid", "") ?? "";
            if (!_friendModels.TryGetValue(uid, out var friend)) _friendModels[uid] = friend = new FriendModel(this);
            friend.Id = uid;
            friend.MaxLevel = entry.GetInt("level", 0);
            friend.Name = entry.GetString("name", "") ?? "";
            friend.FbName = entry.GetString("fbName", "") ?? "";
            friend.FbId = entry.GetString("fbId", "") ?? "";
            friend.AvatarId = entry.GetInt("avatarId", 0);
            friend.MaxRoom = entry.GetString("maxRoom", "") ?? "";
            friend.IsFbFriend = entry.GetBool("isFbFriend", false);
        }
        SortFriends();
    }

    public void UpdateGiftSended(IReadOnlyList<string>? list)
    {
        if (list == null) return;
        foreach (var friend in _friendModels.Values) friend.GiftSended = false;
        foreach (var id in list)
            if (!string.IsNullOrEmpty(id) && _friendModels.TryGetValue(id, out var friend)) friend.GiftSended = true;
        if (_currUser) EventManager.ExecuteEvent(UpdateGiftSendEvent, this);
    }

    public void UpdateGiftAsked(IReadOnlyList<string>? list)
    {
        if (list == null) return;
        foreach (var friend in _friendModels.Values) friend.GiftAsked = false;
        foreach (var id in list)
            if (!string.IsNullOrEmpty(id) && _friendModels.TryGetValue(id, out var friend)) friend.GiftAsked = true;
        if (_currUser) EventManager.ExecuteEvent(UpdateGiftAskedEvent, this);
    }

    /// <summary>The friends of a type a gift action may go to, in sorted order; none for an empty list or the accept action.</summary>
    public List<FriendModel>? GetFriendsByType(FriendActionType actionType, FriendType friendType)
    {
        if (_friendModelsSorted.Length == 0 || actionType == FriendActionType.Accept) return null;
        return _friendModelsSorted.Where(f => f.isFriendType(friendType) && actionType switch
        {
            FriendActionType.Ask => !f.GiftAsked,
            FriendActionType.Send => !f.GiftSended,
            _ => true,
        }).ToList();
    }

    /// <summary>Replaces the messages of an action.</summary>
    public void UpdateFriendsByType(FriendActionType actionType, List<MessageInfo> infos)
    {
        _friendsActionInfo[actionType] = infos;
        NotifyFriendsAction();
    }

    /// <summary>Removes this very message from its action's list, when it is there.</summary>
    public void RemoveMessageInfo(MessageInfo info)
    {
        if (!_friendsActionInfo.TryGetValue(info.actionType, out var infos)) return;
        int index = infos.FindIndex(m => ReferenceEquals(m, info));
        if (index < 0) return;
        infos.RemoveAt(index);
        NotifyFriendsAction();
    }

    public IReadOnlyList<MessageInfo> GetFriendsActionInfo(FriendActionType actionType)
        => _friendsActionInfo.TryGetValue(actionType, out var infos) ? infos : [];

    /// <summary>The first received message from the friend of that id.</summary>
    public MessageInfo? GetFriendMessage(string id)
        => _friendsActionInfo.TryGetValue(FriendActionType.Accept, out var infos) ? infos.FirstOrDefault(m => m.id == id) : null;

    void NotifyFriendsAction()
    {
        if (_currUser) Notify(ModelPropKey.FriendsAction, null);
    }

    public bool HasUpdateScoresByLevel(int level) => _updateScorelevels.Contains(level);

    public void AddUpdateScoresLevel(int level) => _updateScorelevels.Add(level);

    /// <summary>Whether a friend action may be clicked again: never clicked, or the limit of game time has passed since.</summary>
    public bool ClickActionAble(string id)
        => !_lastClickActionTime.TryGetValue(id, out float last) || GameSeconds() - last >= clickActionLimitTime;

    public void UpdateClickAction(string id) => _lastClickActionTime[id] = GameSeconds();

    static float GameSeconds() => Platform.Time.RealtimeSinceStartup;

    public void ResetlastVisitCount() => _lastVisitCount = _currentVisitCount;

    /// <summary>Visits to the home since the count was last reset; the first answer is 0.</summary>
    public int NewVisitCount
    {
        get
        {
            if (_lastVisitCount == -1) _lastVisitCount = _currentVisitCount;
            return _currentVisitCount - _lastVisitCount;
        }
    }

    QDJSONObject FriendsToJson()
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (id, friend) in _friendModels) json.Add(id, friend.SerializeToJson());
        return json;
    }

    void ReadFriends(QDJSONObject curJson)
    {
        foreach (var (id, value) in curJson.Get("friendModels")?.dict ?? [])
        {
            if (value is not { isDict: true }) continue;
            if (!_friendModels.TryGetValue(id, out var friend)) _friendModels[id] = friend = new FriendModel(this, id);
            friend.DeserializeFromJson(value);
        }
        SortFriends();
    }
}
