using System.Text;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// Every event configuration the player's game has applied: a plain JSON list, at most one record per
/// "activityID", in the order each id was last written. Records of ended instances stay, so that later instances
/// can look back at them. The list is kept per player beside the user save ("{0}/{1}_activityConfig.db").
/// </summary>
public sealed class ActivityConfigDataModel
{
    public const string FileFormat = "{0}/{1}_activityConfig.db";
    public const string GuestFile = "/activity_conf.db";
    public const string IdKey = "activityID";

    readonly List<QDJSONObject> _configs = [];

    public IReadOnlyList<QDJSONObject> Configs => _configs;

    /// <summary>
    /// The activity file of a player inside <paramref name="saveDirectory"/>. The id is reduced to letters, digits,
    /// "_" and "-" (anything else becomes "%XX"), so no id can name a file outside the directory.
    /// </summary>
    public static string PathOf(string saveDirectory, string uid)
    {
        var path = Path.Join(saveDirectory, SafeFileId(uid) + "_activityConfig.db");
        var root = Path.GetFullPath(saveDirectory);
        var full = Path.GetFullPath(path);
        if (full.StartsWith(root, StringComparison.Ordinal)) return path;
        Log.Error("[ActivityConfigDataModel] refused a path outside the save directory: " + full);
        return GetSavePath();
    }

    static string SafeFileId(string? uid)
    {
        var text = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(uid ?? ""))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-') text.Append(c);
            else text.Append('%').Append(b.ToString("X2"));
        }
        return text.ToString();
    }

    /// <summary>The older single-player file of the data folder.</summary>
    public static string GetSavePath() => Runtime.Current.Paths.PersistentDataPath + GuestFile;

    /// <summary>The first record with that id, or none.</summary>
    public QDJSONObject? GetActivityConfById(int id) => _configs.Find(c => c.GetInt(IdKey, -1) == id);

    /// <summary>Writes a record: every stored record with the same id goes, and the record joins the end of the list.</summary>
    public void Merge(QDJSONObject config)
    {
        int id = config.GetInt(IdKey, -1);
        for (int i = _configs.Count - 1; i >= 0; i--)
            if (_configs[i].GetInt(IdKey, -1) == id) _configs.RemoveAt(i);
        _configs.Add(config);
    }

    /// <summary>Merges the configuration of every live controller, in the order given.</summary>
    public void MergeControllers(IEnumerable<ActivityController> controllers)
    {
        foreach (var controller in controllers) Merge(controller.GetConfig().SerializeToJson());
    }

    public void Reset() => _configs.Clear();

    /// <summary>Writes the list safely to the activity file of <paramref name="uid"/> in the save directory.</summary>
    public bool Serialize(string saveDirectory, string uid) => Write(PathOf(saveDirectory, uid));

    bool Write(string path)
    {
        var list = QDJSONObject.CreateList();
        foreach (var config in _configs) list.Add(config);
        bool written = FileUtil.SafeWriteAllText(path, QDJSON.Serialize(list, false, false));
        if (!written) Log.Error($"[ActivityConfigDataModel] Could not write {path}.");
        return written;
    }

    /// <summary>
    /// Reads the activity file of <paramref name="uid"/>, or the older file without an id. A missing or empty file
    /// keeps the list; unreadable content leaves it empty.
    /// </summary>
    public void Deserialize(string uid)
        => DeserializeByArchive(string.IsNullOrEmpty(uid) ? GetSavePath() : PathOf(GameManager.SaveDirectory, uid));

    /// <summary>Reads the file at <paramref name="path"/>; a file without content keeps the previous list.</summary>
    public void DeserializeByArchive(string path)
    {
        var text = FileUtil.SafeReadAllText(path);
        if (string.IsNullOrEmpty(text)) return;
        _configs.Clear();
        if (StringUtil.DeserializeFromStringToQDJson(text) is not { isList: true } list)
        {
            Log.Error($"[ActivityConfigDataModel] {path} holds no configuration list; starting empty.");
            return;
        }
        foreach (var item in list.list!)
            if (item is { isDict: true }) _configs.Add(item);
    }

    /// <summary>The cloud-archive part: each record's archive form, joined by "&amp;".</summary>
    public ArchivesVBO SerializeToVBO()
    {
        var vbo = ArchivesVBO.NewArchivesVBO("", 1, false);
        foreach (var json in _configs)
        {
            var config = new ActivityConfig();
            config.DeserializeFromJson(json);
            vbo.AddAttr(config.SerializeToVBO());
        }
        return vbo;
    }

    /// <summary>Rebuilds the list from the cloud-archive part (restored records carry no running time) and writes the older file.</summary>
    public void DeserializeFromVBO(string? datas)
    {
        _configs.Clear();
        var vbo = ArchivesVBO.NewArchivesVBO(datas ?? "", 1, true);
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++)
        {
            var element = vbo.GetSplitAttr(i);
            if (string.IsNullOrEmpty(element)) continue;
            var config = new ActivityConfig();
            config.DeserializeFromVBO(element);
            Merge(config.SerializeToJsonByServer());
        }
        Write(GetSavePath());
    }
}
