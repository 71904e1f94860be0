using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One player's state of a skin group: the indexes the group unlocked for every member, normally three drawn at random.</summary>
public sealed class SkinGroupStatus
{
    const int UnlockCount = 3;

    UserModel? _user;
    string _id = "";
    int _intId;
    HashSet<int> _unlockSkins = [];

    public SkinGroupStatus() { }

    public SkinGroupStatus(UserModel user, string id)
    {
        _user = user;
        _id = id;
        ArchiveNumber.TryParse(id, out _intId);
        CheckUnlockSkins();
    }

    public void SetInfo(UserModel user) => _user = user;

    public string Id => _id;
    public HashSet<int> UnlockSkins => _unlockSkins;

    /// <summary>A set of other than three indexes is replaced by an allowed starting set of the group's row, when it has one.</summary>
    public void CheckUnlockSkins()
    {
        if (_unlockSkins.Count == UnlockCount) return;
        if (SkinConfig.Current.GetGroupItems(_id) is not { } row) return;
        row.RandomIndexGroups(ref _unlockSkins);
    }

    /// <summary>Moves the set once to the plants' new skin numbering for the decor skin id <paramref name="key"/>.</summary>
    public void UpdateShareSkinData(string key) => PlantConfig.UpdatePlantSkinIndex(ref _unlockSkins, key);

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("unlockedSkins", SkinStatus.IntList(_unlockSkins));
        return json;
    }

    /// <summary>Takes at most the first three listed indexes, then draws a fresh set when they are not three distinct ones.</summary>
    public void DeserializeFromJson(QDJSONObject json)
    {
        _unlockSkins.Clear();
        foreach (var value in (json.Get("unlockedSkins")?.list ?? []).Take(UnlockCount))
            if (value != null) _unlockSkins.Add(value.i);
        CheckUnlockSkins();
    }

    public string SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 1, false).AddAttr(_intId).AddAttr(SkinStatus.IndexText(_unlockSkins)).ToString();

    /// <summary>Reads the archive value as stored: no limit of three and no fresh draw.</summary>
    public void DeserializeFormVBO(string text)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(text, 1, true);
        _intId = vbo.GetSplitAttrInt(0, 0);
        _id = ArchiveNumber.Format(_intId);
        SkinStatus.ReadIndexes(vbo.GetSplitAttr(1), _unlockSkins);
    }
}
