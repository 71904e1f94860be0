using Platform;
using QDRuna.Data;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace QDRuna.Home;

/// <summary>
/// The character book of one user: which characters were met, which of their fun facts were learned, whether
/// a character has news to look at and whether its unlock reward was collected. Saved under "characterInfos"
/// and in the cloud archive as one part per character.
/// </summary>
public sealed partial class CharacterInfoUserModel : IDataModel
{
    public const string MainKey = "characterInfos";
    public const string UPDATE_JSON_TAG = "updateJson";
    public const string UPDATE_EVENT_JSON_TAG = "update_event_json_tag";
    public const string UPDATE_JSON_CORRECT_DATA = "update_event_correct_tag";

    /// <summary>Fun facts once given to the wrong characters, and the tasks that give them to the right ones.</summary>
    static readonly string[] _r20FixedErrorData =
        ["FF138", "FF139", "FF140", "FF141", "FF142", "FF143", "FF144", "FF145", "FF146", "FF147", "FF148", "FF149"];

    static readonly string[] _r20FixedErrorTask =
    [
        "T_IMEntranceInvestigateMysteriousFigure", "T_IMEntranceGreetRudovevo", "T_IMEntranceCleanHollinEntrance",
        "T_IMEntranceFollowRuzarer", "T_IRuzarersRoomCleanRoom", "T_IRuzarersRoomClearRunway", "T_IRuzarersRoomGatherParts3",
    ];

    UserModel? _userModel;
    readonly OrderedDictionary<string, CharacterItemModel> _unlockedCharacters = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, CharacterItemModel> unlockedCharacters => _unlockedCharacters;

    bool Own => _userModel?.CurrUser == true;

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user) => _userModel = user;

    public void Reset() => _unlockedCharacters.Clear();

    /// <summary>The book holds no player id, so a changed id leaves it as it is.</summary>
    public void ChangeUID() { }

    public CharacterItemModel? GetCharacterById(string cId) => _unlockedCharacters.GetValueOrDefault(cId);

    public void UnlockCharactors(string[]? charactorIds) => UnlockCharactorsWithCheck(true, charactorIds);

    public void UnlockFunFacts(string[]? funFactIds) => UnlockFunFactsWithCheck(true, funFactIds);

    /// <summary>Adds the characters not met yet; a met character keeps its flags.</summary>
    public void UnlockCharactorsWithCheck(bool checkedInfo, string[]? charactorIds)
    {
        if (charactorIds == null) return;
        foreach (var id in charactorIds)
            if (!_unlockedCharacters.ContainsKey(id)) _unlockedCharacters[id] = new CharacterItemModel(_userModel, id, checkedInfo);
    }

    /// <summary>Learns the known facts; a fact of a character not met yet brings the character in flagged as new.</summary>
    public void UnlockFunFactsWithCheck(bool checkedInfo, string[]? funFactIds)
    {
        if (funFactIds == null) return;
        foreach (var id in funFactIds)
        {
            if (!CharacterInfoConfig.Current.funfacts.TryGetValue(id, out var fact)) continue;
            UnlockCharactorsWithCheck(true, [fact.characterId]);
            _unlockedCharacters[fact.characterId].UnlockFunFact(id, checkedInfo);
        }
    }

    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        if (!Own) return null;
        var json = QDJSONObject.CreateDict();
        foreach (var (id, item) in _unlockedCharacters) json.Add(id, item.SerializeToJson(type));
        return json;
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (!Own || jsonData?.dict is not { } members) return;
        bool byTasks = TakeMarker(jsonData, UPDATE_JSON_TAG);
        bool byEvents = TakeMarker(jsonData, UPDATE_EVENT_JSON_TAG);
        bool correct = TakeMarker(jsonData, UPDATE_JSON_CORRECT_DATA);
        if (type == UserDataDeserializeType.ServerOverride) Reset();
        foreach (var (id, value) in members.ToList())
        {
            var item = new CharacterItemModel(_userModel, id, false);
            if (value is { isDict: true }) item.DeserializeFromJson(value, type);
            _unlockedCharacters[id] = item;
        }
        if (byTasks) UnlockByFinishedTasks();
        if (byEvents) UnlockByMetEvents();
        if (correct) CorrectMisassignedFunFacts();
    }

    static bool TakeMarker(QDJSONObject json, string key)
    {
        if (json.dict?.ContainsKey(key) != true) return false;
        json.Remove(key);
        return true;
    }

    /// <summary>One character's archive part; none for another user's book or a character not met.</summary>
    public string? CharactorSerializeToVBO(string id)
        => Own && _unlockedCharacters.TryGetValue(id, out var item) ? item.SerializeToVBO(id) : null;

    public string? SerializeToVBO()
    {
        if (!Own) return null;
        var vbo = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var (id, item) in _unlockedCharacters) vbo.AddAttr(item.SerializeToVBO(id));
        return vbo.ToString();
    }

    /// <summary>Rebuilds the book from archive parts; a part without its own id stands for the character it is filed under.</summary>
    public void DeserializeFromVBO(IReadOnlyDictionary<string, string> datas)
    {
        if (!Own) return;
        Reset();
        foreach (var (key, value) in datas)
        {
            var item = new CharacterItemModel(_userModel, key, false);
            item.DeserializeFromVBO(value ?? "");
            if (_unlockedCharacters.ContainsKey(item.charactorId))
                Log.Error("[CharacterInfoUserModel] archive repeats character " + item.charactorId + "; the later part is kept");
            _unlockedCharacters[item.charactorId] = item;
        }
    }

    public void CheckUnlockCharactorsByVBO()
    {
        UnlockByFinishedTasks();
        UnlockByMetEvents();
        CorrectMisassignedFunFacts();
    }

    void UnlockByFinishedTasks()
    {
        if (_userModel == null) return;
        foreach (var id in _userModel.GetTasks(TaskStatus.Finish)) UnlockByTask(id);
    }

    void UnlockByTask(string taskId)
    {
        if (TaskConfig.Current.GetItem(taskId) is not { } task) return;
        UnlockCharactorsWithCheck(false, task.UnLockCharactors);
        UnlockFunFactsWithCheck(false, task.UnlockFunFacts);
    }

    void UnlockByMetEvents()
    {
        if (_userModel == null) return;
        foreach (var row in EventConfig.Current.Items)
        {
            if (!_userModel.IsAllActive(row.conditions, [])) continue;
            if (row.unlockCharactors is [{ Length: > 0 }, ..]) UnlockCharactorsWithCheck(true, row.unlockCharactors);
            if (row.unlockFacts is [{ Length: > 0 }, ..]) UnlockFunFactsWithCheck(true, row.unlockFacts);
        }
    }

    void CorrectMisassignedFunFacts()
    {
        bool removed = false;
        foreach (var item in _unlockedCharacters.Values.Where(c => c.unlockedFunFacts.Count > 0).ToList())
            foreach (var id in _r20FixedErrorData)
                if (item.unlockedFunFacts.Contains(id)
                    && CharacterInfoConfig.Current.funfacts.TryGetValue(id, out var fact)
                    && fact.characterId != item.charactorId)
                    removed |= item.RemoveFunFact(id);
        if (!removed || _userModel == null) return;
        var finished = _userModel.GetTasks(TaskStatus.Finish);
        foreach (var task in _r20FixedErrorTask)
            if (finished.Contains(task)) UnlockByTask(task);
    }
}
