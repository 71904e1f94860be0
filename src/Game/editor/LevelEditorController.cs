using System.Collections;
using System.Globalization;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The level editor's host in the editor scene: it owns, once per process, the working state, the level database
/// and the model of the level being edited; opens, creates, saves and copies levels and seeds; checks the local
/// levels at start; and hands a level to the level scene for a test play.
/// </summary>
public sealed partial class LevelEditorController : Behaviour
{
    public const string NewLevelTemplatePath = "Resources/LevelEditor/NewLevel.json";

    sealed class Process
    {
        public LevelEditorModel? model;
        public LELevelDB? db;
        public LELevelModel? levelModel;
        public LE_CS? cs;
        public LevelEditorController? current;
        public LevelConfig? testLevelConf;
        public int testLevelSeed;
        public int editLevel;
        public bool isAppQuitting;
    }

    static readonly RuntimeScoped<Process> process = new(() => new Process());
    static Process P => process.Value;

    public static LevelEditorController? current => P.current;
    public static LevelEditorModel? model => P.model;
    public static LELevelDB? db => P.db;
    public static LELevelModel? levelModel => P.levelModel;
    public static LE_CS? cs => P.cs;
    /// <summary>The level handed to the level scene for a test play, or none.</summary>
    public static LevelConfig? testLevelConf { get => P.testLevelConf; set => P.testLevelConf = value; }
    public static int testLevelSeed { get => P.testLevelSeed; set => P.testLevelSeed = value; }
    /// <summary>The level the game asks the editor to open; 0 for none.</summary>
    public static int editLevel { get => P.editLevel; set => P.editLevel = value; }
    public static bool isAppQuitting => P.isAppQuitting;

    public LEGrid? grid;
    public LEMainUI? mainUI;

    /// <summary>The editor is set up and has settled on a level (or found none to open).</summary>
    public bool isReady { get; private set; }

    protected override void Awake()
    {
        P.current = this;
        // Back from a test play: the level scene is gone, and with it the level under test.
        testLevelConf = null;
        if (P.db != null) return;
        P.db = new LELevelDB();
        P.model = new LevelEditorModel(P.db);
        P.levelModel = new LELevelModel();
        P.cs = new LE_CS();
        P.model.Init();
        LEShippedLevels.CopyInto(P.db);
    }

    /// <summary>
    /// Checks the local levels, opens the level to edit and, when no user has logged in during this run, opens the
    /// login above it (taking the last user over at once).
    /// </summary>
    protected override void Start() => ValidateLevelDatas(_ =>
    {
        InitEditMode();
        isReady = true;
        if (model?.username == null) LELoginAndVersionSelect.current?.ShowLogin(true);
    });

    protected override void OnDestroy()
    {
        if (P.current == this) P.current = null;
    }

    protected override void OnApplicationQuit() => P.isAppQuitting = true;

    public bool IsLevelOpen => levelModel is { isOpen: true };

    public bool IsCurrLevel(int level) => IsLevelOpen && levelModel!.levelId == level;

    // ---- opening ----

    /// <summary>Opens a level (or, for the open one, another seed of it); -1 opens the first seed. False with an alert when it cannot be edited.</summary>
    public bool OpenLevel(int level, int seed)
    {
        if (level < 1 || levelModel is not { } lm || db is not { } levels) return false;
        if (!IsCurrLevel(level))
        {
            var data = levels.HasLevelData(level) ? levels.ReadLevelData(level) : NewLevelData(level);
            if (CannotEditReason(data) is { } reason)
            {
                Alert("Can not edit this level, because:\n" + reason, LEAlertPanel.ERROR_MESSAGE);
                return false;
            }
            LELevelModel.SetLevelId(data!, level);
            lm.Load(data!);
            if (!lm.OpenSeed(seed)) return false;
        }
        else if (seed != -1 && seed != lm.seedId)
        {
            lm.SaveCurrSeed();
            if (!lm.OpenSeed(seed)) return false;
        }
        ShowOpenLevel();
        return true;
    }

    /// <summary>Why a level's data cannot be edited, or null when it can.</summary>
    static string? CannotEditReason(QDJSONObject? data)
    {
        if (data == null) return "its data is missing or is not a JSON object.";
        if (data.Get("seeds")?.Get(0)?.Get("grids")?.Get(0) is not { isDict: true }) return "it has no seed with a grid.";
        return LevelConfig.TryRead(data) == null ? "its data does not read as a level." : null;
    }

    void ShowOpenLevel()
    {
        var lm = levelModel!;
        grid?.SetModel(lm.gridModel);
        mainUI?.SetLevelInfo(lm.levelId, lm.seedId);
        mainUI?.HideDetails();
        model?.SetLastLevelInfo(lm.levelId, lm.seedId);
        LELevelListPanel.current?.Refresh();
    }

    public void CloseCurrentLevel()
    {
        levelModel?.Clear();
        grid?.SetModel(null);
        mainUI?.SetLevelInfo(0, -1);
        OperationManager.Current?.Reset();
    }

    /// <summary>Closes the open level and opens it again from the database with its seed (another level when its file is gone).</summary>
    public void ReopenCurrentLevel()
    {
        if (levelModel is not { } lm) return;
        int level = lm.levelId, seed = lm.seedId < 0 ? 0 : lm.seedId;
        CloseCurrentLevel();
        if (level < 1 || db?.HasLevelData(level) != true)
        {
            level = LowestLevelOr1();
            seed = -1;
        }
        OpenLevel(level, seed);
    }

    /// <summary>
    /// Opens the level the game asked for, else keeps the open one, else the last one, else the lowest local level
    /// (or 1); with <paramref name="updatePullStatus"/> then asks the level server which levels it has changed.
    /// </summary>
    public void InitEditMode(bool updatePullStatus = false)
    {
        if (editLevel >= 1) OpenLevel(editLevel, testLevelSeedFor(editLevel));
        else if (IsLevelOpen) ShowOpenLevel();
        else if (!OpenLastLevel()) OpenLevel(LowestLevelOr1(), -1);
        editLevel = 0;
        if (updatePullStatus) UpdatePullStatus();
    }

    /// <summary>Opens the level edited last time, if there is one and it opens.</summary>
    bool OpenLastLevel() => model is { lastLevel: >= 1 } m && OpenLevel(m.lastLevel, m.lastSeed);

    static int testLevelSeedFor(int level) => IsTestOf(level) ? testLevelSeed : -1;

    static bool IsTestOf(int level) => testLevelConf is { } conf && conf.id == level;

    static int LowestLevelOr1() => db?.GetAllLevelIds() is { Count: > 0 } ids ? ids[0] : 1;

    // ---- new levels and metadata ----

    /// <summary>The lowest level id from 1 upward that no local level uses.</summary>
    public static int GetDefaultNewLevelId()
    {
        var used = db?.GetAllLevelIds().ToHashSet() ?? [];
        int id = 1;
        while (used.Contains(id)) id++;
        return id;
    }

    /// <summary>A fresh metadata record, keys in their order.</summary>
    public static QDJSONObject NewLevelMetaData() => NewLevelMetaData(model?.username ?? "");

    internal static QDJSONObject NewLevelMetaData(string author)
    {
        var record = QDJSONObject.CreateDict();
        record.Add("lastAuthor", "");
        record.Add("lastTime", 0);
        record.Add("lastMD5", "");
        record.Add("lastUserTags", "");
        record.Add("currAuthor", author);
        record.Add("currMD5", "");
        record.Add("currUserTags", "");
        record.Add("predefTags", "");
        record.Add("pattern", "");
        return record;
    }

    /// <summary>Fills "currMD5" from the stored data file and "predefTags" and "pattern" from the level.</summary>
    internal static void FillDerivedMetaData(LELevelDB levels, int level, QDJSONObject data, QDJSONObject record)
    {
        record.Set("currMD5", levels.GetLevelDataMD5(level) ?? "");
        LELevelModel.UpdatePredefTags(data, record);
        record.Set("pattern", LELevelModel.GetLevelPattern(data).ToString());
    }

    public static bool IsNewLevelData(QDJSONObject metaData) => metaData.GetLong("lastTime", 0) == 0;

    public static bool IsLevelDataChanged(QDJSONObject metaData)
        => metaData.GetString("currAuthor", "") != metaData.GetString("lastAuthor", "")
           || metaData.GetString("currMD5", "") != metaData.GetString("lastMD5", "")
           || metaData.GetString("currUserTags", "") != metaData.GetString("lastUserTags", "");

    /// <summary>The built-in template of a new level, with the id; null when the template is missing.</summary>
    public static QDJSONObject? NewLevelData(int level)
    {
        var text = Runtime.Current.Paths.ReadPackagedText(NewLevelTemplatePath);
        if (QDJSON.Deserialize(text) is not { isDict: true } data)
        {
            Log.Error($"[LevelEditor] The new-level template {NewLevelTemplatePath} is missing.");
            return null;
        }
        LELevelModel.SetLevelId(data, level);
        return data;
    }

    /// <summary>Writes a new level from the template with a fresh metadata record; with <paramref name="open"/> the open level is saved and the new one opened.</summary>
    public void DoNewLevel(int level, bool open, Action<bool>? callback)
    {
        if (level < 1)
        {
            Refuse(string.Format(CultureInfo.InvariantCulture, "Invalid level id({0}).", level), callback);
            return;
        }
        if (db!.HasLevelData(level))
        {
            Refuse(string.Format(CultureInfo.InvariantCulture, "Level({0}) already exists.", level), callback);
            return;
        }
        var data = NewLevelData(level);
        bool ok = data != null && db.WriteLevelData(level, QDJSON.Serialize(data, false, true));
        if (ok)
        {
            var record = NewLevelMetaData();
            FillDerivedMetaData(db, level, data!, record);
            ok = db.WriteLevelMetaData(level, record);
        }
        if (ok && open)
        {
            if (IsLevelOpen) DoSaveLevel(null);
            OpenLevel(level, -1);
        }
        if (!ok) Alert(string.Format(CultureInfo.InvariantCulture, "Level({0}) could not be created.", level), LEAlertPanel.ERROR_MESSAGE);
        callback?.Invoke(ok);
    }

    static void Refuse(string message, Action<bool>? callback)
    {
        Alert(message, LEAlertPanel.ERROR_MESSAGE, LEAlertPanel.OK_OPTION);
        callback?.Invoke(false);
    }

    // ---- saving ----

    /// <summary>Stores the edited seed, writes the data file and the grid's snapshot, and updates the record when the data changed.</summary>
    public void DoSaveLevel(Action<bool>? callback)
    {
        if (!IsLevelOpen)
        {
            callback?.Invoke(false);
            return;
        }
        var lm = levelModel!;
        int level = lm.levelId;
        lm.SaveCurrSeed();
        bool ok = db!.WriteLevelData(level, lm.GetJsonText());
        if (ok && grid != null) db.WriteLevelSnapshot(level, grid.TakePhoto().EncodeToPNG());
        if (ok) ok = UpdateMetaDataAfterSave(level, lm.data);
        Alert(string.Format(CultureInfo.InvariantCulture, ok ? "Save level({0}) successfully!" : "Save level({0}) failed!", level),
            ok ? LEAlertPanel.PLAIN_MESSAGE : LEAlertPanel.ERROR_MESSAGE);
        LELevelListPanel.current?.Refresh();
        callback?.Invoke(ok);
    }

    bool UpdateMetaDataAfterSave(int level, QDJSONObject data)
    {
        var md5 = db!.GetLevelDataMD5(level) ?? "";
        var record = db.ReadLevelMetaData(level) ?? NewLevelMetaData();
        if (md5 == record.GetString("currMD5", "") && db.HasLevelMetaData(level)) return true;
        record.Set("currMD5", md5);
        record.Set("currAuthor", model?.username ?? "");
        LELevelModel.UpdatePredefTags(data, record);
        record.Set("pattern", LELevelModel.GetLevelPattern(data).ToString());
        return db.WriteLevelMetaData(level, record);
    }

    /// <summary>Copies a level to another id, asking before overriding an existing target unless forced.</summary>
    public void DoSaveLevelAs(int fromLevel, int toLevel, bool open, Action<bool>? callback, bool force)
    {
        if (toLevel < 1)
        {
            Refuse(string.Format(CultureInfo.InvariantCulture, "Invalid level id({0}).", toLevel), callback);
            return;
        }
        if (!force && db!.HasLevelData(toLevel))
        {
            var question = IsCurrLevel(toLevel) ? "Level({0}) is being edited.\nDo you want to override it?" : "Level({0}) already exists. Do you want to override it?";
            Alert(string.Format(CultureInfo.InvariantCulture, question, toLevel), LEAlertPanel.WARNING_MESSAGE, LEAlertPanel.YES_NO_OPTION, answer =>
            {
                if (answer == LEAlertPanel.YES_OPTION) DoSaveLevelAs(fromLevel, toLevel, open, callback, true);
                else callback?.Invoke(false);
            });
            return;
        }
        bool ok = CopyLevel(fromLevel, toLevel);
        Alert(string.Format(CultureInfo.InvariantCulture, ok ? "Save level({0}) as level({1}) successfully!" : "Save level({0}) as level({1}) failed!", fromLevel, toLevel),
            ok ? LEAlertPanel.PLAIN_MESSAGE : LEAlertPanel.ERROR_MESSAGE);
        if (ok && IsCurrLevel(toLevel)) ReopenCurrentLevel();
        else if (ok && open) OpenLevel(toLevel, -1);
        LELevelListPanel.current?.Refresh();
        callback?.Invoke(ok);
    }

    bool CopyLevel(int fromLevel, int toLevel)
    {
        bool fromOpen = IsCurrLevel(fromLevel);
        if (fromOpen) levelModel!.SaveCurrSeed();
        var data = fromOpen ? levelModel!.data.Clone() : db!.ReadLevelData(fromLevel);
        if (data == null) return false;
        LELevelModel.SetLevelId(data, toLevel);
        if (!db!.WriteLevelData(toLevel, QDJSON.Serialize(data, false, true))) return false;
        if (db.ReadLevelSnapshotBytes(fromLevel) is { } snapshot) db.WriteLevelSnapshot(toLevel, snapshot);
        var source = db.ReadLevelMetaData(fromLevel) ?? NewLevelMetaData();
        var target = db.ReadLevelMetaData(toLevel, false)?.Clone() ?? NewLevelMetaData();
        target.Set("currAuthor", source.GetString("currAuthor", ""));
        target.Set("currUserTags", source.GetString("currUserTags", ""));
        // The data of an open source may differ from its record, so its tags are derived afresh.
        if (fromOpen) FillDerivedMetaData(db, toLevel, data, target);
        else
        {
            target.Set("predefTags", source.GetString("predefTags", ""));
            target.Set("pattern", source.GetString("pattern", ""));
            target.Set("currMD5", db.GetLevelDataMD5(toLevel) ?? "");
        }
        return db.WriteLevelMetaData(toLevel, target);
    }

    /// <summary>Stores the edited seed under its own id, or copies it to another id and opens that (asking before overriding one).</summary>
    public void DoSaveCurrSeedAs(int seed, bool force)
    {
        if (seed < 0 || !IsLevelOpen) return;
        var lm = levelModel!;
        if (seed == lm.seedId)
        {
            lm.SaveCurrSeed();
            return;
        }
        if (force || !lm.HasSeed(seed))
        {
            lm.CopyCurrSeedTo(seed);
            OpenLevel(lm.levelId, seed);
            return;
        }
        Alert(string.Format(CultureInfo.InvariantCulture, "Do you want to override Seed({0}) ?", seed), LEAlertPanel.WARNING_MESSAGE, LEAlertPanel.YES_NO_OPTION, answer =>
        {
            if (answer == LEAlertPanel.YES_OPTION) DoSaveCurrSeedAs(seed, true);
        });
    }

    // ---- checking the local levels ----

    /// <summary>
    /// Deletes every local level without metadata (highest id first); when levels remain and the highest one's record
    /// has no "currAuthor", upgrades all records first. The callback hears whether the upgrade ran.
    /// </summary>
    public void ValidateLevelDatas(Action<bool>? callback)
    {
        var ids = db!.GetAllLevelIds();
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (db.HasLevelMetaData(ids[i])) continue;
            db.DeleteLevel(ids[i]);
            ids.RemoveAt(i);
        }
        if (ids.Count > 0 && db.ReadLevelMetaData(ids[^1]) is { } record && record.Get("currAuthor") == null)
            StartRoutine(DoUpdateAllLevelMetaDatas(ids, callback));
        else callback?.Invoke(false);
    }

    /// <summary>Upgrades records written before the current author, user tags and pattern existed, one level per frame.</summary>
    IEnumerator DoUpdateAllLevelMetaDatas(List<int> levels, Action<bool>? callback)
    {
        LEWaitingPanel.current?.Show();
        yield return null;
        for (int i = 0; i < levels.Count; i++)
        {
            if (i > 0) yield return null;
            LEWaitingPanel.current?.SetProgressNumber(i + 1, levels.Count);
            if (db!.ReadLevelMetaData(levels[i]) is not { } record) continue;
            record.Set("currAuthor", record.GetString("lastAuthor", ""));
            if (record.Get("pattern") == null && db.ReadLevelData(levels[i]) is { } data)
            {
                record.Set("lastUserTags", "");
                record.Set("currUserTags", "");
                LELevelModel.UpdatePredefTags(data, record);
                record.Set("pattern", LELevelModel.GetLevelPattern(data).ToString());
            }
            db.WriteLevelMetaData(levels[i], record);
        }
        callback?.Invoke(true);
        LEWaitingPanel.current?.Hide();
    }

    // ---- test play and leaving ----

    /// <summary>Plays the edited seed in the level scene; the level's end comes back to the editor.</summary>
    public void TestCurrentLevel()
    {
        if (!IsLevelOpen) return;
        var lm = levelModel!;
        lm.SaveCurrSeed();
        GameManager.Instance?.TestLevelSeed(lm.levelId, lm.seedId, lm.data.Clone());
    }

    public void BackToMap()
    {
        testLevelConf = null;
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.Invalid);
    }

    static void Alert(string message, int messageType = LEAlertPanel.PLAIN_MESSAGE, int options = LEAlertPanel.NONE_OPTION, Action<int>? callback = null)
    {
        if (LEAlertPanel.current is { } panel) panel.Show(message, options, callback, messageType);
        else Log.Info("[LevelEditor] " + message);
    }
}
