using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// One player's state of one skinnable decor object: the unlocked, owned and new skin indexes, the chosen one
/// (-1 for none) and whether the edit mode's free first choice was used.
/// </summary>
public sealed class SkinStatus
{
    UserModel? _user;
    string _id = "";
    int _intId;
    int _currSkin = -1;
    HashSet<int> _ownSkins = [];
    HashSet<int> _unlockSkins = [];
    HashSet<int> _newUnlockSkins = [];
    bool _hasGainFree;

    public SkinStatus() { }

    public SkinStatus(UserModel user, string id, int intId) => SetInfo(user, id, intId);

    public SkinStatus(UserModel user, string id) : this(user, id, SkinConfig.Current.GetSkinItem(id)?.intID ?? 0) { }

    public void SetInfo(UserModel user, string id, int intId)
    {
        _user = user;
        _id = id;
        _intId = intId;
    }

    public string Id => _id;
    public int IntId => _intId;
    public HashSet<int> UnlockSkins => _unlockSkins;
    public HashSet<int> OwnSkins => _ownSkins;
    public bool HasNewSkins => _newUnlockSkins.Count > 0;

    /// <summary>The chosen index; with none chosen, the lowest index of the object's group (-1 without a user or a group).</summary>
    public int CurrSkin
    {
        get
        {
            if (_currSkin != -1 || _user == null) return _currSkin;
            if (_user.GetSkinGroupStatus(_id, true) is not { } group) return -1;
            int lowest = int.MaxValue;
            foreach (int index in group.UnlockSkins) lowest = Math.Min(lowest, index);
            return lowest;
        }
        set
        {
            if (value < 0) return;
            _currSkin = value;
            _newUnlockSkins.Remove(value);
            if (_user is { CurrUser: true }) _user.MarkUserDataSyncIsDirty();
        }
    }

    public int GetRealCurrSkinIndex() => _currSkin;

    /// <summary>Adds an unlocked index; true when it was new. A new index with <paramref name="newSkin"/> is also marked new.</summary>
    public bool UnlockSkin(int index, TrackGotSource source, bool newSkin)
    {
        if (!_unlockSkins.Add(index)) return false;
        if (newSkin) _newUnlockSkins.Add(index);
        return true;
    }

    /// <summary>The player gets a skin: unlocked here and in every object sharing its artwork, chosen when the object offers no choice, and owned.</summary>
    public bool GotSkin(int index, TrackGotSource trackSource, bool newSkin)
    {
        if (_user != null) _user.UnLockSkin(_id, index, trackSource, newSkin);
        else UnlockSkin(index, TrackGotSource.none, newSkin);
        if (!SkinConfig.Current.CanEdit(_id)) CurrSkin = index;
        if (trackSource == TrackGotSource.Edit) _hasGainFree = true;
        return _ownSkins.Add(index);
    }

    public bool IsOwnSkin(int index) => _ownSkins.Contains(index);

    public bool IsNewUnlockSkin(int index) => _newUnlockSkins.Contains(index);

    public bool RemoveNewUnlockSkin(int index) => _newUnlockSkins.Remove(index);

    /// <summary>The edit mode's free first choice is still open: a user, no owned index of the object's group, and the free choice not yet used.</summary>
    public bool IsInitFree()
    {
        if (_user == null) return false;
        if (_user.GetSkinGroupStatus(_id, false) is { } group && group.UnlockSkins.Any(_ownSkins.Contains)) return false;
        return !_hasGainFree;
    }

    /// <summary>Moves the record once to the plants' new skin numbering; indexes without a new number keep their old one and are logged.</summary>
    public void UpdateShareSkinData()
    {
        var plants = PlantConfig.Instance;
        PlantConfig.UpdatePlantSkinIndex(ref _ownSkins, _id);
        PlantConfig.UpdatePlantSkinIndex(ref _unlockSkins, _id);
        PlantConfig.UpdatePlantSkinIndex(ref _newUnlockSkins, _id);
        if (_currSkin < 0) return;
        int updated = plants.GetNewSkinId(_id, _currSkin);
        if (updated < 0) QDDebug.LogErrorFormat("The old skin is not exist! id : {0}, index : {1}", _id, _currSkin);
        else _currSkin = updated;
    }

    public void Reset()
    {
        _currSkin = -1;
        _ownSkins.Clear();
        _unlockSkins.Clear();
        _newUnlockSkins.Clear();
        _hasGainFree = false;
    }

    public QDJSONObject SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("ownSkins", IntList(_ownSkins));
        json.Add("unlockedSkins", IntList(_unlockSkins));
        json.Add("currSkin", _currSkin);
        if (type == UserDataSerializeType.ServerFull) return json;
        json.Add("newUnlockSkins", IntList(_newUnlockSkins));
        json.Add("hasGainFree", _hasGainFree);
        return json;
    }

    /// <summary>Owned and current indexes are unlocked too; a server override drops the new marks and keeps the free flag.</summary>
    public void DeserializeFromJson(QDJSONObject json, UserDataDeserializeType type)
    {
        _unlockSkins.Clear();
        AddAll(json.Get("unlockedSkins"), _unlockSkins);
        _ownSkins.Clear();
        AddAll(json.Get("ownSkins"), _ownSkins);
        _unlockSkins.UnionWith(_ownSkins);
        _currSkin = json.GetInt("currSkin", -1);
        if (_currSkin != -1) _unlockSkins.Add(_currSkin);
        _newUnlockSkins.Clear();
        if (type == UserDataDeserializeType.ServerOverride) return;
        AddAll(json.Get("newUnlockSkins"), _newUnlockSkins);
        if (json.TryGet("hasGainFree", out _)) _hasGainFree = json.GetBool("hasGainFree", false);
    }

    /// <summary>The archive value: integer id, current index, owned and unlocked indexes.</summary>
    public string SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 1, false).AddAttr(_intId).AddAttr(_currSkin)
            .AddAttr(IndexText(_ownSkins)).AddAttr(IndexText(_unlockSkins)).ToString();

    public void DeserializeFormVBO(string text)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(text, 1, true);
        _intId = vbo.GetSplitAttrInt(0, 0);
        _currSkin = vbo.GetSplitAttrInt(1, 0);
        ReadIndexes(vbo.GetSplitAttr(2), _ownSkins);
        ReadIndexes(vbo.GetSplitAttr(3), _unlockSkins);
    }

    internal static QDJSONObject IntList(IEnumerable<int> values)
    {
        var list = QDJSONObject.CreateList();
        foreach (int value in values) list.Add(value);
        return list;
    }

    static void AddAll(QDJSONObject? list, HashSet<int> set)
    {
        foreach (var value in list?.list ?? [])
            if (value != null) set.Add(value.i);
    }

    internal static string IndexText(IEnumerable<int> indexes)
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 0, false);
        foreach (int index in indexes) vbo.AddAttr(index);
        return vbo.ToString();
    }

    /// <summary>Replaces the set by the listed indexes: an empty field is an empty set and a piece that is no number reads as 0.</summary>
    internal static void ReadIndexes(string? text, HashSet<int> set)
    {
        set.Clear();
        if (string.IsNullOrEmpty(text)) return;
        foreach (var piece in text.Split('_')) set.Add(ArchiveNumber.TryParse(piece, out int index) ? index : 0);
    }
}
