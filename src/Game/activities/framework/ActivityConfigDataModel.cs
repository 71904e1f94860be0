using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The stored configurations of the player's live events: a plain JSON list of records, each named by its
/// "activityID", kept per player beside the user save ("{0}/{1}_activityConfig.db").
/// </summary>
public sealed class ActivityConfigDataModel
{
    public const string FileFormat = "{0}/{1}_activityConfig.db";
    public const string GuestFile = "/activity_conf.db";
    public const string IdKey = "activityID";

    readonly List<QDJSONObject> _configs = [];

    public IReadOnlyList<QDJSONObject> Configs => _configs;

    public static string PathOf(string saveDirectory, string uid) => string.Format(FileFormat, saveDirectory, uid);

    /// <summary>Puts a configuration in the list, replacing the stored one with the same "activityID".</summary>
    public void Merge(QDJSONObject config)
    {
        string id = config.GetString(IdKey, "") ?? "";
        int index = _configs.FindIndex(c => (c.GetString(IdKey, "") ?? "") == id);
        if (index >= 0) _configs[index] = config;
        else _configs.Add(config);
    }

    /// <summary>Writes the list safely to the activity file of <paramref name="uid"/> in the save directory.</summary>
    public bool Serialize(string saveDirectory, string uid)
    {
        var list = QDJSONObject.CreateList();
        foreach (var config in _configs) list.Add(config);
        var path = PathOf(saveDirectory, uid);
        bool written = FileUtil.SafeWriteAllText(path, QDJSON.Serialize(list, false, false));
        if (!written) Log.Error($"[ActivityConfigDataModel] Could not write {path}.");
        return written;
    }

    /// <summary>
    /// Reads the activity file of <paramref name="uid"/>. Without an id the guest file of the data folder is
    /// read when there is one; otherwise the file the saves write for the empty id, so nothing saved is missed.
    /// </summary>
    public void Deserialize(string uid)
    {
        var guestFile = Runtime.Current.Paths.PersistentDataPath + GuestFile;
        var path = string.IsNullOrEmpty(uid) && Platform.Storage.SafeFile.Exists(guestFile) ? guestFile : PathOf(GameManager.SaveDirectory, uid);
        Load(FileUtil.SafeReadAllText(path), keepWhenEmpty: false);
    }

    /// <summary>Reads the file at <paramref name="path"/>; a file without content keeps the previous list.</summary>
    public void DeserializeByArchive(string path) => Load(FileUtil.SafeReadAllText(path), keepWhenEmpty: true);

    void Load(string? text, bool keepWhenEmpty)
    {
        if (string.IsNullOrEmpty(text))
        {
            if (!keepWhenEmpty) _configs.Clear();
            return;
        }
        _configs.Clear();
        if (StringUtil.DeserializeFromStringToQDJson(text) is not { isList: true } list) return;
        foreach (var item in list.list!)
            if (item is { isDict: true }) _configs.Add(item);
    }
}
