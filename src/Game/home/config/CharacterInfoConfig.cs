/*
 * Loads two built-in tables into lookups for the character book and can check them against the
 * task table. Init reads the characters and then the fun facts; each reader replaces what it held,
 * so Init can run again. Kept rows are indexed by id and also put in table order, as the character
 * list and as lists of fun fact ids per character. CheckTaskUnlock only logs, and needs these
 * tables and TaskConfig to be loaded first.
 */
using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The character book tables (built-in): the characters ("CharacterInfo") and their fun facts ("FunFacts").</summary>
public sealed class CharacterInfoConfig
{
    public static readonly string[] fileNames = ["CharacterInfo", "FunFacts"];

    static readonly RuntimeScoped<CharacterInfoConfig> current = new(() => new CharacterInfoConfig());

    public static CharacterInfoConfig Current => current.Value;

    public Dictionary<string, CharacterInfoItem> characterInfos = new(StringComparer.Ordinal);
    public readonly List<CharacterInfoItem> characterList = [];
    public Dictionary<string, FunFactItem> funfacts = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<string>> funId = new(StringComparer.Ordinal);

    public void Init()
    {
        ReadCharacterInfo(fileNames[0]);
        ReadFunFacts(fileNames[1]);
    }

    public void ReadCharacterInfo(string conf)
    {
        // A reference to the dictionary taken before a reload keeps the old rows, whereas
        // characterList is emptied and refilled in place.
        characterInfos = new(StringComparer.Ordinal);
        characterList.Clear();
        int position = 0;
        foreach (var row in Rows(conf, "CharacterInfoConfig::Init"))
        {
            // The position counts rows, repeated ones too, and becomes screenIndex: rows A, A, B
            // give A 0 and B 2, though B is at index 1 of characterList.
            var item = new CharacterInfoItem(row, position++);
            if (!row.TryGet("UnlockRewards", out _)) Log.Error("CharacterInfoConfig::Init: " + item + " has no UnlockRewards; it gives no reward.");
            if (!characterInfos.TryAdd(item.characterId, item))
            {
                Log.Error("CharacterInfoConfig::Init: repeated character " + item.characterId + "; the first row is kept.");
                continue;
            }
            characterList.Add(item);
        }
    }

    public void ReadFunFacts(string conf)
    {
        funfacts = new(StringComparer.Ordinal);
        funId.Clear();
        foreach (var row in Rows(conf, "FunFactConfig::Init"))
        {
            var fact = new FunFactItem(row);
            foreach (var column in FunFactItem.Columns)
                if (!row.TryGet(column, out _)) Log.Error($"FunFactConfig::Init: {fact.funFactId} has no {column}; it reads as empty.");
            if (!funfacts.TryAdd(fact.funFactId, fact))
            {
                Log.Error("FunFactConfig::Init: repeated fun fact " + fact.funFactId + "; the first row is kept.");
                continue;
            }
            // Reached only for the first row of an id, so an id is listed once; the character it
            // names need not exist in characterInfos.
            if (!funId.TryGetValue(fact.characterId, out var ids)) funId[fact.characterId] = ids = [];
            ids.Add(fact.funFactId);
        }
    }

    /// <summary>
    /// OfType leaves out null rows, and a table without rows yields an empty sequence, which leaves
    /// the readers' collections empty.
    /// </summary>
    static IEnumerable<QDJSONObject> Rows(string conf, string prefix)
        => ConfigRows.Of(GameConfig.ReadConfig(conf, true), TableMessages.Standard(prefix))?.Values.OfType<QDJSONObject>() ?? [];

    public List<CharacterInfoItem> GetCharactersByGroupId(int groupId) => characterList.FindAll(c => c.groupId == groupId);

    public List<CharacterInfoItem> GetCharactersAll() => [.. characterList];

    /// <summary>Logs every character and fun fact whose task is missing or does not unlock it.</summary>
    public void CheckTaskUnlock()
    {
        foreach (var c in characterList) CheckUnlockedBy(c.taskId, c.characterId, t => t.UnLockCharactors, "角色解锁");
        foreach (var f in funfacts.Values) CheckUnlockedBy(f.taskId, f.funFactId, t => t.UnlockFunFacts, "角色趣事解锁");
    }

    /// <summary>
    /// The unlocks function picks which of the task's lists is searched, so one check serves both
    /// tables; an empty task id is looked up like the others.
    /// </summary>
    static void CheckUnlockedBy(string taskId, string id, Func<TaskItem, string[]> unlocks, string what)
    {
        if (TaskConfig.Current.GetItem(taskId) is not { } task)
            Log.Error($"{what}配置错误，未找到任务：{id} {taskId}");
        else if (!unlocks(task).Contains(id))
            Log.Error($"{what}配置错误，任务未解锁该项：{id} {taskId}");
    }
}
