using System.Globalization;
using Platform;
using QDRuna;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The editor's local levels under its base folder (the persistent data folder plus "LevelEditor"): level data
/// "Versions/Current/Levels/&lt;id&gt;.conf", snapshots "Versions/Current/Snapshots/&lt;id&gt;.jpg" and metadata
/// records "&lt;id&gt;.meta" beside the data, with a cache of the records read; and the editor preferences
/// "preferences.dat". Every write goes through a temporary file, and files are named only by integer level ids.
/// </summary>
public sealed class LELevelDB
{
    public const string FolderName = "LevelEditor";
    public const string PrefsFileName = "preferences.dat";
    const string DataExtension = ".conf";
    const string SnapshotExtension = ".jpg";
    const string MetaExtension = ".meta";

    readonly Dictionary<int, QDJSONObject> _metaCache = [];

    public string basePath { get; }
    public string levelsPath { get; }
    public string snapshotsPath { get; }

    public LELevelDB(string? dataFolder = null)
    {
        basePath = Path.Combine(dataFolder ?? Runtime.Current.Paths.PersistentDataPath, FolderName);
        levelsPath = Path.Combine(basePath, "Versions", "Current", "Levels");
        snapshotsPath = Path.Combine(basePath, "Versions", "Current", "Snapshots");
        Directory.CreateDirectory(levelsPath);
        Directory.CreateDirectory(snapshotsPath);
    }

    string DataPath(int level) => Path.Combine(levelsPath, level.ToString(CultureInfo.InvariantCulture) + DataExtension);
    string MetaPath(int level) => Path.Combine(levelsPath, level.ToString(CultureInfo.InvariantCulture) + MetaExtension);
    string SnapshotPath(int level) => Path.Combine(snapshotsPath, level.ToString(CultureInfo.InvariantCulture) + SnapshotExtension);

    /// <summary>A level id from a file or server name: a positive whole number, or null for anything else.</summary>
    public static int? ParseLevelId(string? text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0 ? id : null;

    /// <summary>The ids of all level data files, ascending.</summary>
    public List<int> GetAllLevelIds()
    {
        var ids = new List<int>();
        foreach (var file in Directory.EnumerateFiles(levelsPath, "*" + DataExtension))
            if (ParseLevelId(Path.GetFileNameWithoutExtension(file)) is { } id) ids.Add(id);
        ids.Sort();
        return ids;
    }

    public bool HasLevelData(int level) => File.Exists(DataPath(level));
    public bool HasLevelSnapshot(int level) => File.Exists(SnapshotPath(level));
    public bool HasLevelMetaData(int level) => _metaCache.ContainsKey(level) || File.Exists(MetaPath(level));

    /// <summary>The parsed level JSON, or null when there is no file or its text is not a JSON object.</summary>
    public QDJSONObject? ReadLevelData(int level)
        => ReadText(DataPath(level)) is { } text && QDJSON.Deserialize(text) is { isDict: true } json ? json : null;

    public byte[]? ReadLevelDataBytes(int level) => FileUtil.SafeReadAllBytes(DataPath(level));
    public byte[]? ReadLevelSnapshotBytes(int level) => FileUtil.SafeReadAllBytes(SnapshotPath(level));

    /// <summary>The metadata record: from the cache when present, else parsed from its file and cached; null when missing.</summary>
    public QDJSONObject? ReadLevelMetaData(int level, bool cache = true)
    {
        if (_metaCache.TryGetValue(level, out var cached)) return cached;
        if (ReadText(MetaPath(level)) is not { } text || QDJSON.Deserialize(text) is not { isDict: true } record) return null;
        if (cache) _metaCache[level] = record;
        return record;
    }

    public bool WriteLevelDataBytes(int level, byte[]? bytes) => Write(DataPath(level), bytes);
    public bool WriteLevelData(int level, string text) => WriteLevelDataBytes(level, FileUtil.utf8NoBOM.GetBytes(text));
    public bool WriteLevelSnapshot(int level, byte[]? bytes) => Write(SnapshotPath(level), bytes);

    /// <summary>Writes the record as JSON text; a different cached record of that level is dropped.</summary>
    public bool WriteLevelMetaData(int level, QDJSONObject record)
    {
        if (_metaCache.TryGetValue(level, out var cached) && !ReferenceEquals(cached, record)) _metaCache.Remove(level);
        return Write(MetaPath(level), FileUtil.utf8NoBOM.GetBytes(QDJSON.Serialize(record, false, true)));
    }

    /// <summary>The MD5 of the level data file's text; null when the file is missing or empty.</summary>
    public string? GetLevelDataMD5(int level) => ReadText(DataPath(level)) is { Length: > 0 } text ? QDSecurity.Md5Sum(text) : null;

    /// <summary>Deletes data, snapshot and metadata of a level and its cached record; true when any file existed.</summary>
    public bool DeleteLevel(int level)
    {
        _metaCache.Remove(level);
        bool any = false;
        foreach (var path in new[] { DataPath(level), SnapshotPath(level), MetaPath(level) })
        {
            if (!File.Exists(path)) continue;
            any = true;
            FileUtil.DeleteFile(path);
        }
        return any;
    }

    /// <summary>The editor preferences; null when the file is missing or its text is not a JSON object.</summary>
    public QDJSONObject? ReadPrefs()
        => ReadText(Path.Combine(basePath, PrefsFileName)) is { } text && QDJSON.Deserialize(text) is { isDict: true } prefs ? prefs : null;

    /// <summary>Replaces the preferences file; a failure is logged, not reported.</summary>
    public void WritePrefs(QDJSONObject data)
    {
        if (!Write(Path.Combine(basePath, PrefsFileName), FileUtil.utf8NoBOM.GetBytes(QDJSON.Serialize(data, false, true))))
            Log.Warning("[LELevelDB] The editor preferences could not be written.");
    }

    static string? ReadText(string path) => FileUtil.SafeReadAllText(path);

    static bool Write(string path, byte[]? bytes)
    {
        if (bytes == null) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        bool ok = FileUtil.SafeWriteAllBytes(path, bytes);
        if (!ok) Log.Warning($"[LELevelDB] Could not write {path}.");
        return ok;
    }
}
