using System.Collections;
using System.Globalization;
using System.Text;
using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// Sharing levels through the level server: the version list, pulls and pushes of one level or all, the version
/// switch and the check for server updates. Each level's metadata record tells what changed on which side: a
/// level changed on both sides asks which copy wins, a refused upload asks before overriding, and every result
/// ends in an alert unless the caller runs silently.
/// </summary>
public sealed partial class LevelEditorController
{
    /// <summary>Uploads to another version or level that the server refuses are sent again at most this often.</summary>
    public const int MaxSaveForRetries = 3;

    static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    static int Version => model?.version ?? LevelEditorModel.VERSION;

    /// <summary>An answer of the alert panel, awaited by a routine.</summary>
    sealed class Reply
    {
        public int? value;
    }

    /// <summary>Asks a question and holds the routine until it is answered; without a panel the answer is NO.</summary>
    static IEnumerator Ask(string message, int options, Reply reply)
    {
        if (LEAlertPanel.current is not { } panel)
        {
            Log.Warning("[LevelEditor] No alert panel to ask: " + message);
            reply.value = LEAlertPanel.NO_OPTION;
            yield break;
        }
        panel.Show(message, options, answer => reply.value = answer, LEAlertPanel.WARNING_MESSAGE);
        while (reply.value == null) yield return null;
    }

    // ---- versions ----

    /// <summary>The usable versions (above 0, not locked, visible), newest first; null after an alert on failure.</summary>
    public IEnumerator PullAllVersions(Action<List<int>?> callback)
    {
        bool ok = false;
        QDJSONObject? content = null;
        string? error = null;
        yield return cs!.GetVersions((o, c, e) => (ok, content, error) = (o, c, e));
        if (!ok)
        {
            Alert("Request version list Failed!" + (string.IsNullOrEmpty(error) ? "" : "\n" + error), LEAlertPanel.ERROR_MESSAGE, LEAlertPanel.OK_OPTION);
            callback(null);
            yield break;
        }
        callback(UsableVersions(content));
    }

    internal static List<int> UsableVersions(QDJSONObject? content)
    {
        var versions = new List<int>();
        foreach (var entry in content?.list ?? [])
            if (entry is { isDict: true } && entry.GetInt("confVersion", 0) > 0 && entry.GetInt("lock", 0) != 1 && entry.GetInt("visible", 1) == 1)
                versions.Add(entry.GetInt("confVersion"));
        versions.Sort();
        versions.Reverse();
        return versions;
    }

    /// <summary>Switches to a level-data version: the same version with no switch under way edits at once, any other mirrors the server first.</summary>
    public void SetCurrentVersion(int version)
    {
        var m = model!;
        if (version == m.lastVersion && !m.isSwitchingVersion)
        {
            InitEditMode(true);
            return;
        }
        m.isSwitchingVersion = true;
        StartRoutine(PullAllLevels(() =>
        {
            m.isSwitchingVersion = false;
            m.lastVersion = version;
            InitEditMode();
        }, true));
    }

    // ---- pulling ----

    /// <summary>Pulls one level; the callback hears success and the collected error text.</summary>
    public IEnumerator PullLevel(int level, QDJSONObject? levelInfo, Action<bool, string>? callback, bool silent, bool force)
    {
        LEWaitingPanel.current?.Show();
        bool succ = false, needUpdate = true, needPullData = true;
        var error = new StringBuilder();
        if (levelInfo == null)
        {
            bool ok = false;
            QDJSONObject? content = null;
            yield return cs!.GetLevels(Version, level, (o, c, _) => (ok, content) = (o, c), false);
            if (!ok) error.Append("\nPull level infomation failed!");
            else if (content?.list is [{ isDict: true } entry] && entry.GetInt("level") == level) levelInfo = entry;
            else error.Append("\nNo level data on the server.");
        }
        if (levelInfo != null)
        {
            string author = levelInfo.GetString("user", "") ?? "", md5 = levelInfo.GetString("md5", "") ?? "", tags = levelInfo.GetString("tags", "") ?? "";
            var stored = db!.ReadLevelMetaData(level);
            if (stored != null)
            {
                needPullData = md5 != stored.GetString("lastMD5", "");
                needUpdate = needPullData || author != stored.GetString("lastAuthor", "") || tags != stored.GetString("lastUserTags", "");
            }
            if (!force && needUpdate && stored != null && IsLevelDataChanged(stored))
            {
                var reply = new Reply();
                yield return Ask(F("Conflict - Level({0})\n[Yes] Use server data({1})\n[No] Use your local data", level, author), LEAlertPanel.YES_NO_OPTION, reply);
                if (reply.value == LEAlertPanel.NO_OPTION) needUpdate = needPullData = false;
            }
            bool pulled = true;
            if (needPullData)
            {
                byte[]? data = null, snapshot = null;
                yield return cs!.PullLevel(levelInfo.GetString("confFiledId", "") ?? "", (o, bytes, _) => data = o ? bytes : null);
                yield return cs!.PullLevel(levelInfo.GetString("thumbnailFileId", "") ?? "", (o, bytes, _) => snapshot = o ? bytes : null);
                if (data == null) error.Append("\nPull level data failed!");
                if (snapshot == null) error.Append("\nPull Level Snapshot Failed!");
                pulled = data != null && snapshot != null && db.WriteLevelDataBytes(level, data) && db.WriteLevelSnapshot(level, snapshot);
            }
            if (pulled)
            {
                var record = stored?.Clone() ?? NewLevelMetaData();
                record.Set("lastAuthor", author);
                record.Set("lastTime", levelInfo.GetLong("modifyTime", 0));
                record.Set("lastMD5", md5);
                record.Set("lastUserTags", tags);
                if (needUpdate) TakeOverServerCopy(level, record, author, md5, tags, needPullData);
                succ = db.WriteLevelMetaData(level, record);
            }
        }
        if (succ && needPullData)
        {
            LELevelListPanel.current?.ClearUpdate(level);
            if (IsCurrLevel(level)) ReopenCurrentLevel();
        }
        if (!silent)
        {
            if (succ) Alert(F("Pull level({0}) successfully!", level));
            else Alert(F("Pull level({0}) failed!", level) + error, LEAlertPanel.ERROR_MESSAGE, LEAlertPanel.OK_OPTION);
        }
        callback?.Invoke(succ, error.ToString());
        LEWaitingPanel.current?.Hide();
    }

    /// <summary>Makes the server's copy the local one in the record: its author (with fresh derived tags when the data or author changed), MD5 and user tags.</summary>
    void TakeOverServerCopy(int level, QDJSONObject record, string author, string md5, string tags, bool pulledData)
    {
        if (pulledData || record.GetString("currAuthor", "") != author)
        {
            record.Set("currAuthor", author);
            if (db!.ReadLevelData(level) is { } data)
            {
                LELevelModel.UpdatePredefTags(data, record);
                record.Set("pattern", LELevelModel.GetLevelPattern(data).ToString());
            }
        }
        if (record.GetString("currMD5", "") != md5) record.Set("currMD5", md5);
        if (record.GetString("currUserTags", "") != tags) record.Set("currUserTags", tags);
    }

    /// <summary>
    /// Pulls every level the server lists; with <paramref name="sync"/> the pulls are forced and, once the server
    /// has returned its list, unchanged local levels it no longer lists are deleted (new or changed ones stay).
    /// </summary>
    public IEnumerator PullAllLevels(Action? callback, bool sync)
    {
        LEWaitingPanel.current?.Show();
        var noted = sync ? db!.GetAllLevelIds().ToHashSet() : [];
        bool listed = false;
        QDJSONObject? content = null;
        yield return cs!.GetLevels(Version, 0, (o, c, _) => (listed, content) = (o, c), false);
        var entries = listed ? content?.list?.Where(e => e is { isDict: true }).ToList() ?? [] : [];
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i]!;
            int level = entry.GetInt("level");
            LEWaitingPanel.current?.SetProgressNumber(i + 1, entries.Count);
            if (sync) noted.Remove(level);
            if (LELevelDB.ParseLevelId(entry.GetString("level", "")) == null)
            {
                Log.Warning($"[LevelEditor] The level server lists a level without a usable id: {entry}");
                continue;
            }
            bool ok = false;
            yield return PullLevel(level, entry, (o, _) => ok = o, true, sync);
            if (ok) continue;
            var reply = new Reply();
            yield return Ask(sync ? F("Pull level({0}) failed!\n Please press [Yes] to retry.", level) : F("Pull level({0}) failed!\n[Yes] Retry  [No] Skip  [Cancel] Stop", level),
                sync ? LEAlertPanel.YES_OPTION : LEAlertPanel.YES_NO_CANCEL_OPTION, reply);
            if (reply.value == LEAlertPanel.YES_OPTION) i--;
            else if (reply.value != LEAlertPanel.NO_OPTION) break;
        }
        if (sync && listed) DeleteUnlisted(noted);
        else if (sync) Log.Warning("[LevelEditor] The level list did not arrive; no local level is deleted.");
        callback?.Invoke();
        LEWaitingPanel.current?.Hide();
        if (LELevelListPanel.current is { } list)
        {
            list.pullAllAlertIcon?.SetActive(false);
            mainUI?.levelsAlertIcon?.SetActive(list.hasUpdate);
        }
    }

    /// <summary>Deletes the local levels the server no longer has, unless they are new, changed or without a record.</summary>
    void DeleteUnlisted(IEnumerable<int> levels)
    {
        foreach (var level in levels.Order())
        {
            if (db!.ReadLevelMetaData(level) is not { } record || IsNewLevelData(record) || IsLevelDataChanged(record)) continue;
            db.DeleteLevel(level);
            Log.Info($"[LevelEditor] Level {level} is gone from the level server and deleted here.");
        }
        if (IsLevelOpen && !db!.HasLevelData(levelModel!.levelId)) ReopenCurrentLevel();
        LELevelListPanel.current?.Refresh();
    }

    /// <summary>Lights the level list's pull-all icon when the server has levels this editor lacks or has not synchronised since they changed.</summary>
    public void UpdatePullStatus() => StartRoutine(UpdatePullStatusRoutine());

    IEnumerator UpdatePullStatusRoutine()
    {
        bool ok = false;
        QDJSONObject? content = null;
        yield return cs!.GetLevels(Version, 0, (o, c, _) => (ok, content) = (o, c), true);
        var updated = new List<int>();
        if (ok)
            foreach (var entry in content?.list ?? [])
                if (entry is { isDict: true } && LELevelDB.ParseLevelId(entry.GetString("level", "")) is { } level
                    && (db!.ReadLevelMetaData(level) is not { } record || record.GetLong("lastTime", 0) != entry.GetLong("modifyTime", 0)))
                    updated.Add(level);
        if (LELevelListPanel.current is { } list)
        {
            list.SetUpdates(updated);
            mainUI?.levelsAlertIcon?.SetActive(list.hasUpdate);
        }
    }

    // ---- pushing ----

    /// <summary>
    /// Uploads one level, to the current version and the same id unless <paramref name="toVersion"/> and
    /// <paramref name="toLevel"/> (both 1 or more) name another; the callback hears success and the error text.
    /// </summary>
    public IEnumerator PushLevel(int level, Action<bool, string>? callback, bool silent, bool force, int toVersion = 0, int toLevel = 0)
    {
        if (toVersion < 1) toVersion = Version;
        if (toLevel < 1) toLevel = level;
        bool toCurrVer = toVersion == Version, toSameLv = toLevel == level, same = toCurrVer && toSameLv;
        LEWaitingPanel.current?.Show();
        bool succ = false;
        var error = new StringBuilder();
        byte[]? data = null, snapshot = null;
        QDJSONObject? record = null;
        if (!db!.HasLevelData(level) || !db.HasLevelSnapshot(level) || !db.HasLevelMetaData(level)) error.Append("\nNo level data!");
        else if ((data = db.ReadLevelDataBytes(level)) == null || (snapshot = db.ReadLevelSnapshotBytes(level)) == null || (record = db.ReadLevelMetaData(level)) == null)
            error.Append("\nBroken level data!");
        else if (toCurrVer && !force && !IsLevelDataChanged(record)) succ = true;
        else if (db.GetLevelDataMD5(level) != record.GetString("currMD5", "")) error.Append("\nBroken level data!");
        else
        {
            if (!toSameLv && db.ReadLevelData(level) is { } json)
            {
                LELevelModel.SetLevelId(json, toLevel);
                data = FileUtil.utf8NoBOM.GetBytes(QDJSON.Serialize(json, false, true));
            }
            string lastAuthor = record.GetString("lastAuthor", "") ?? "";
            long lastTime = record.GetLong("lastTime", 0);
            for (int refusals = 0; ; refusals++)
            {
                bool ok = false;
                QDJSONObject? content = null;
                string? failure = null;
                yield return cs!.PushLevel(record.GetString("currAuthor", "") ?? "", toVersion, toLevel, data, snapshot!, lastAuthor, lastTime,
                    record.GetString("currUserTags", "") ?? "", (o, c, e) => (ok, content, failure) = (o, c, e));
                string serverAuthor = content?.GetString("lastAuthor", "") ?? "";
                long serverTime = content?.GetLong("lastTime", 0) ?? 0;
                if (ok)
                {
                    succ = true;
                    if (same) succ = Synchronised(level, record, serverTime);
                    break;
                }
                if (failure != "Refuse")
                {
                    error.Append('\n').Append(failure);
                    break;
                }
                if (same)
                {
                    var reply = new Reply();
                    yield return Ask(F("Conflict - Level({0})\nThe server data has been modified by {1}. Do you want to override it?", level, serverAuthor), LEAlertPanel.YES_NO_OPTION, reply);
                    if (reply.value != LEAlertPanel.YES_OPTION) break;
                }
                else if (refusals >= MaxSaveForRetries)
                {
                    error.Append(F("\nThe server refused the upload {0} times.", refusals + 1));
                    break;
                }
                (lastAuthor, lastTime) = (serverAuthor, serverTime);
            }
        }
        if (!silent)
        {
            string message = same ? F(succ ? "Push level({0}) successfully!" : "Push level({0}) failed!", level)
                : F(succ ? "Save level({0}) for version({1}) level({2}) successfully!" : "Save level({0}) for version({1}) level({2}) failed!", level, toVersion, toLevel);
            if (succ) Alert(message);
            else Alert(message + error, LEAlertPanel.ERROR_MESSAGE, LEAlertPanel.OK_OPTION);
        }
        callback?.Invoke(succ, error.ToString());
        LEWaitingPanel.current?.Hide();
    }

    /// <summary>Records that the server now holds the local copy.</summary>
    bool Synchronised(int level, QDJSONObject stored, long serverTime)
    {
        var record = stored.Clone();
        record.Set("lastAuthor", record.GetString("currAuthor", ""));
        record.Set("lastTime", serverTime);
        record.Set("lastMD5", record.GetString("currMD5", ""));
        record.Set("lastUserTags", record.GetString("currUserTags", ""));
        LELevelListPanel.current?.ClearUpdate(level);
        return db!.WriteLevelMetaData(level, record);
    }

    /// <summary>Pushes every local level to the current version, asking to retry, skip or stop after a failure.</summary>
    public IEnumerator PushAllLevels(Action? callback, bool force)
    {
        LEWaitingPanel.current?.Show();
        var levels = db!.GetAllLevelIds();
        for (int i = 0; i < levels.Count; i++)
        {
            LEWaitingPanel.current?.SetProgressNumber(i + 1, levels.Count);
            bool ok = false;
            yield return PushLevel(levels[i], (o, _) => ok = o, true, force);
            if (ok) continue;
            var reply = new Reply();
            yield return Ask(F("Push level({0}) failed!\n[Yes] Retry  [No] Skip  [Cancel] Stop", levels[i]), LEAlertPanel.YES_NO_CANCEL_OPTION, reply);
            if (reply.value == LEAlertPanel.YES_OPTION) i--;
            else if (reply.value != LEAlertPanel.NO_OPTION) break;
        }
        callback?.Invoke();
        LEWaitingPanel.current?.Hide();
    }
}
