using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    readonly Dictionary<string, SkinStatus> _skins = new(StringComparer.Ordinal);
    readonly Dictionary<string, SkinGroupStatus> _skinGroups = new(StringComparer.Ordinal);

    /// <summary>The status of a skin; when missing and asked for, created and given the variants its artwork-sharing siblings hold.</summary>
    public SkinStatus? GetSkinStatus(string id, bool createdWhenNotFound)
    {
        if (_skins.TryGetValue(id, out var status) || !createdWhenNotFound) return status;
        status = new SkinStatus(this, id);
        _skins[id] = status;
        GotShareSkins(id);
        return status;
    }

    /// <summary>Unlocks in a skin's status every variant its artwork-sharing siblings, or their groups, hold.</summary>
    public void GotShareSkins(string id)
    {
        if (SkinConfig.Current.GetSkinItem(id) is not { } item) return;
        if (!_skins.TryGetValue(id, out var status))
        {
            QDDebug.LogError("_skin is not contains : " + id);
            return;
        }
        foreach (var other in _skins.Values.ToList())
        {
            if (other.Id == id || SkinConfig.Current.GetSkinItem(other.Id)?.skinInfoID != item.skinInfoID) continue;
            foreach (int index in other.UnlockSkins.ToList()) status.UnlockSkin(index, TrackGotSource.ShareSkins, false);
            if (GetSkinGroupStatus(other.Id, true) is { } group)
                foreach (int index in group.UnlockSkins.ToList()) status.UnlockSkin(index, TrackGotSource.ShareSkins, false);
        }
    }

    /// <summary>The status of a skin's group, or none when the skin has no group with items; created when asked for.</summary>
    public SkinGroupStatus? GetSkinGroupStatus(string key, bool createdWhenNotFound)
    {
        var skins = SkinConfig.Current;
        if (skins.GetGroupIdBySkinId(key) is not { } groupId || skins.GetGroupItems(groupId) is not { skinIds.Count: > 0 }) return null;
        if (_skinGroups.TryGetValue(groupId, out var group) || !createdWhenNotFound) return group;
        group = new SkinGroupStatus(this, groupId);
        _skinGroups[groupId] = group;
        UnlockShareSkins(key, group);
        return group;
    }

    /// <summary>Gives a new group's variants to every artwork-sharing sibling of the skin that has them neither itself nor through its own group.</summary>
    public void UnlockShareSkins(string key, SkinGroupStatus? group)
    {
        if (group == null || SkinConfig.Current.GetSkinItem(key) is not { } item) return;
        foreach (var status in _skins.Values.ToList())
        {
            var own = GetSkinGroupStatus(status.Id, true);
            if (status.Id == key || own == null || SkinConfig.Current.GetSkinItem(status.Id)?.skinInfoID != item.skinInfoID) continue;
            foreach (int index in group.UnlockSkins)
                if (!status.UnlockSkins.Contains(index) && !own.UnlockSkins.Contains(index))
                    status.UnlockSkin(index, TrackGotSource.ShareSkins, true);
        }
    }

    /// <summary>Unlocks a variant in the skin and in every stored skin that shows the same artwork.</summary>
    public void UnLockSkin(string id, int index, TrackGotSource source, bool newSkin)
    {
        var skins = SkinConfig.Current;
        if (skins.GetSkinItem(id) is not { } item)
        {
            QDDebug.LogError("UserModel.UnlockSkin      skinItem == null ,   请检查    id== " + id);
            return;
        }
        foreach (var sibling in skins.skinInfoGroup.GetValueOrDefault(item.skinInfoID) ?? [id])
        {
            if (!_skins.TryGetValue(sibling, out var status)) continue;
            if (sibling == id) status.UnlockSkin(index, source, newSkin);
            else status.UnlockSkin(index, TrackGotSource.ShareSkins, true);
        }
    }

    public Dictionary<string, SkinStatus> GetAllSkinStatuss() => _skins;

    public IReadOnlyDictionary<string, SkinGroupStatus> SkinGroups => _skinGroups;

    /// <summary>A variant is locked when neither the skin's status nor its group holds it.</summary>
    public bool IsLockSkin(string id, int index)
    {
        var status = GetSkinStatus(id, true)!;
        var group = GetSkinGroupStatus(id, true);
        return !status.UnlockSkins.Contains(index) && group?.UnlockSkins.Contains(index) != true;
    }

    /// <summary>The skin's variants that are unlocked in its status or its group; every variant while the map editor plays.</summary>
    public List<SkinInfoItem> GetUnlockSkins(string id)
    {
        var status = GetSkinStatus(id, true)!;
        var group = GetSkinGroupStatus(id, true);
        var variants = SkinConfig.Current.GetSkinInfoItemsBySkinID(id);
        if (MapEditorManager.BeMapEditorPlay) return variants;
        return variants.Where(v => status.UnlockSkins.Contains(v.index) || group?.UnlockSkins.Contains(v.index) == true).ToList();
    }

    /// <summary>Grants a skin variant named "id_index".</summary>
    public void GetSkin(string key, TrackGotSource trackSource, bool newSkin)
    {
        if (!TrySplitSkinKey(key, out var id, out int index))
        {
            QDDebug.LogError("UserModel.GetSkin      illegal skin key : " + key);
            return;
        }
        GetSkinStatus(id, true)!.GotSkin(index, trackSource, newSkin);
    }

    /// <summary>Splits a skin variant key into the skin id and the variant index at its last "_".</summary>
    static bool TrySplitSkinKey(string? key, out string id, out int index)
    {
        id = "";
        index = 0;
        int split = key?.LastIndexOf('_') ?? -1;
        if (split < 0) return false;
        id = key![..split];
        return ArchiveNumber.TryParse(key[(split + 1)..], out index);
    }

    /// <summary>Marks, in a visited home's model, the skins whose current variant the visiting player does not have yet.</summary>
    public void UpdateNoticeSkin(UserModel user)
    {
        _noticeSkinIds.Clear();
        foreach (var (id, status) in _skins)
        {
            if (SkinConfig.Current.GetSkinItem(id) == null && SkinConfig.Current.GetSkinInfoItem(id, 0) is { } first)
                status.CurrSkin = first.index;
            if (SkinConfig.Current.IsActive(id, user) && user._skins.ContainsKey(id) && user.IsLockSkin(id, status.CurrSkin))
                _noticeSkinIds.Add(id);
        }
    }

    public bool IsNoticeSkin(string id) => _noticeSkinIds.Contains(id);

    QDJSONObject SkinsToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (id, status) in _skins) json.Add(id, status.SerializeToJson(type));
        return json;
    }

    QDJSONObject SkinGroupsToJson()
    {
        var json = QDJSONObject.CreateDict();
        foreach (var (id, group) in _skinGroups) json.Add(id, group.SerializeToJson());
        return json;
    }

    /// <summary>Restores the listed skins (created when missing) and resets every stored skin the save does not list.</summary>
    void ReadSkins(QDJSONObject curJson, UserDataDeserializeType type)
    {
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, value) in curJson.Get("skins")?.dict ?? [])
        {
            if (value is not { isDict: true }) continue;
            GetSkinStatus(id, true)!.DeserializeFromJson(value, type);
            listed.Add(id);
        }
        foreach (var (id, status) in _skins)
            if (!listed.Contains(id)) status.Reset();

        _skinGroups.Clear();
        foreach (var (id, value) in curJson.Get("skinGroups")?.dict ?? [])
        {
            if (value is not { isDict: true }) continue;
            if (!_skinGroups.TryGetValue(id, out var group)) _skinGroups[id] = group = new SkinGroupStatus(this, id);
            group.DeserializeFromJson(value);
        }
    }
}
