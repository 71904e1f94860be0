using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The feedback-cutscene tables (built-in): the build tasks that hold feedback back ("FeedbackLimit"), the
/// follow-up cutscenes by finished cutscene, and the cutscenes by count on entering the map and after a
/// won or lost level. The stored "may play" answer goes stale on every task change.
/// </summary>
public sealed class FeedbackConfig
{
    public const string LIMIT_TABLE = "FeedbackLimit";
    public const string CUTSCENE_FINISH_TABLE = "CutsceneFinishFeedbackConfig";
    public const string ENTER_MAP_TABLE = "EnterMapFeedbackConfig";
    public const string LEVEL_WIN_TABLE = "LevelWinFeedbackConfig";
    public const string LEVEL_FAILED_TABLE = "LevelFailedFeedbackConfig";

    static readonly RuntimeScoped<FeedbackConfig> current = new(() => new FeedbackConfig());

    public static FeedbackConfig Current => current.Value;

    public readonly Dictionary<ulong, List<string>> enterMapCutsceneIds = [];
    public readonly Dictionary<ulong, List<string>> levelWinCutsceneIds = [];
    public readonly Dictionary<ulong, List<string>> levelFailedCutsceneIds = [];
    public readonly Dictionary<string, List<string>> cutsceneFinishCutsceneIds = new(StringComparer.Ordinal);
    public readonly HashSet<string> buildTaskLimit = new(StringComparer.Ordinal);
    bool _updatePlayFeedback = true;

    /// <summary>True until the "may play" answer has been worked out since the last task change.</summary>
    internal bool PlayFeedbackStale => _updatePlayFeedback;

    public void Init(bool loadFormConfFile)
    {
        buildTaskLimit.Clear();
        enterMapCutsceneIds.Clear();
        levelWinCutsceneIds.Clear();
        levelFailedCutsceneIds.Clear();
        cutsceneFinishCutsceneIds.Clear();
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserTask), OnUserTaskChanged);
        ReadLimitData(loadFormConfFile);
        ReadUlongData(enterMapCutsceneIds, ENTER_MAP_TABLE, loadFormConfFile);
        ReadUlongData(levelWinCutsceneIds, LEVEL_WIN_TABLE, loadFormConfFile);
        ReadUlongData(levelFailedCutsceneIds, LEVEL_FAILED_TABLE, loadFormConfFile);
        ReadStringData(cutsceneFinishCutsceneIds, CUTSCENE_FINISH_TABLE, loadFormConfFile);
        ModelBinder.BindProp(nameof(ModelPropKey.UserTask), OnUserTaskChanged);
    }

    public void OnUserTaskChanged(object? value) => _updatePlayFeedback = true;

    static QDJSONObject? GetRawData(string confName, bool loadFormConfFile) => GameConfig.ReadConfig(confName, true, loadFormConfFile);

    public void ReadLimitData(bool loadFormConfFile)
    {
        var rows = ConfigRows.Of(GetRawData(LIMIT_TABLE, loadFormConfFile), TableMessages.Standard("FeedbackConfig::ReadLimitData"));
        if (rows == null || !rows.TryGetValue("TaskBuild", out var row) || row == null) return;
        buildTaskLimit.UnionWith(ConfigRows.Texts(row.Get("stringKeys")));
    }

    public void ReadUlongData(Dictionary<ulong, List<string>> dic, string confName, bool loadFormConfFile)
    {
        foreach (var (key, row) in Rows("ReadUlongData", confName, loadFormConfFile))
        {
            if (!ulong.TryParse(key, out ulong count))
            {
                QDDebug.LogError($"FeedbackConfig::ReadUlongData: Config key {key} is no count. confName = {confName}");
                continue;
            }
            if (!dic.TryAdd(count, ConfigRows.Texts(row?.Get("cutscene"))))
                QDDebug.LogError($"FeedbackConfig::ReadUlongData: Config should has same key = {count}, confName = {confName}");
        }
    }

    public void ReadStringData(Dictionary<string, List<string>> dic, string confName, bool loadFormConfFile)
    {
        foreach (var (key, row) in Rows("ReadStringData", confName, loadFormConfFile))
            if (!dic.TryAdd(key, ConfigRows.Texts(row?.Get("cutscene"))))
                QDDebug.LogError($"FeedbackConfig::ReadStringData: Config should has same key = {key}, confName = {confName}");
    }

    static IEnumerable<KeyValuePair<string, QDJSONObject?>> Rows(string reader, string confName, bool loadFormConfFile)
    {
        var prefix = "FeedbackConfig::" + reader;
        var messages = new TableMessages($"{prefix}: Config is null. confName = {confName}", $"{prefix}: Config should has only one object. confName = {confName}", $"{prefix}: Config has no items. confName = {confName}");
        return ConfigRows.Of(GetRawData(confName, loadFormConfFile), messages) ?? [];
    }

    bool _canPlayFeedback;

    /// <summary>Feedback cutscenes may play: no task of the limit list is being built. Worked out again after each task change.</summary>
    public bool CanPlayFeedback()
    {
        if (_updatePlayFeedback)
        {
            _canPlayFeedback = !IsLimit();
            _updatePlayFeedback = false;
        }
        return _canPlayFeedback;
    }

    public bool IsLimit()
    {
        if (GameManager.Instance?.User is not { } user) return false;
        return buildTaskLimit.Any(task => user.GetTaskInfo(task).Status == TaskStatus.Build);
    }

    /// <summary>
    /// The map cutscene that follows a finished cutscene: drawn from its follow-up list; when the name is a task's,
    /// the path of the template in the task's area folder; empty when it has none.
    /// </summary>
    public string GetCutsceneFinishMapCutsceneId(string key)
    {
        string chosen = GetStringCutsceneId(cutsceneFinishCutsceneIds, key);
        if (chosen.Length > 0 && TaskConfig.Current.GetItem(key) is { } task)
            return string.Format("Assets/Art/AbResources/Cutscence/{0}/{1}", task.areaId, chosen);
        return chosen;
    }

    /// <summary>How often the map scene was entered in this run.</summary>
    public ulong mapEnterCount;

    /// <summary>Counts an entry into the map scene.</summary>
    public void OnMapEntered() => mapEnterCount++;

    /// <summary>
    /// The cutscene that greets the player back on the map: after a won level by the wins in a row, after a lost
    /// level by the losses in a row, otherwise by the map entries of this run; empty when none fits.
    /// </summary>
    public string GetEnterMapCutsceneId()
    {
        var game = GameManager.Instance;
        return GetEnterMapCutsceneId(game?.GameResult ?? GameResult.None, game?.GameResultCount ?? 0);
    }

    public string GetEnterMapCutsceneId(GameResult result, ulong resultCount) => result switch
    {
        GameResult.Pass => GetUlongCutsceneId(levelWinCutsceneIds, resultCount),
        GameResult.Fail => GetUlongCutsceneId(levelFailedCutsceneIds, resultCount),
        _ => GetUlongCutsceneId(enterMapCutsceneIds, mapEnterCount),
    };

    /// <summary>From the count's row, else from row 0; empty when the table has neither.</summary>
    public static string GetUlongCutsceneId(Dictionary<ulong, List<string>> dic, ulong count)
        => dic.TryGetValue(count, out var ids) || dic.TryGetValue(0, out ids) ? GetCutsceneId(ids) : "";

    public static string GetStringCutsceneId(Dictionary<string, List<string>> dic, string key)
        => dic.TryGetValue(key, out var ids) ? GetCutsceneId(ids) : "";

    /// <summary>One id drawn uniformly from the list; empty for an empty list.</summary>
    public static string GetCutsceneId(List<string> ids) => ids.Count == 0 ? "" : ids[Platform.SharedRandom.Range(0, ids.Count)];
}
