/*
 * Turns the rows of the task table into TaskItem objects and answers lookups on them; until Init
 * has run, the lookups find nothing. Init first goes through the rows: it drops removed or
 * incomplete ones, notes predecessor links in ReadGroupLink and builds the items in Read. Only
 * then does it walk each chain from its head, where SetGroup writes the position into both the
 * item and the group's list. CheckCharacterConfig compares the loaded tasks with
 * CharacterInfoConfig and reports differences to the log without changing anything.
 */
using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The task table "TaskConfig" (built-in): every task of the house, looked up by id and by integer id, with
/// the task groups (chains shown as one entry) and, for each task, the tasks that wait on it. Tasks whose
/// first prerequisite is "PendingEditing" or "Obsolete" do not exist for the game.
/// </summary>
public sealed class TaskConfig
{
    public const string TABLE_NAME = "TaskConfig";
    static readonly string[] RemovedMarks = ["PendingEditing", "Obsolete"];

    static readonly RuntimeScoped<TaskConfig> current = new(() => new TaskConfig());

    public static TaskConfig Current => current.Value;

    public readonly Dictionary<string, TaskItem> items = new(StringComparer.Ordinal);
    /// <summary>
    /// When two rows share an intID, the first one read keeps the entry because Init uses TryAdd;
    /// the later task is still found by its id.
    /// </summary>
    public readonly Dictionary<int, TaskItem> itemsByIntId = [];
    /// <summary>
    /// Head task id to the ids of its chain, in walking order. While the rows are being read the
    /// lists stay empty and the keys serve as the set of heads known so far.
    /// </summary>
    readonly Dictionary<string, List<string>> _groups = new(StringComparer.Ordinal);
    /// <summary>
    /// Prerequisite id to the ids of the tasks naming it in "active", in row order; a key need not
    /// be a task of this table.
    /// </summary>
    readonly Dictionary<string, List<string>> _effectItems = new(StringComparer.Ordinal);

    /// <summary>
    /// The maps are cleared before the table is read, so a repeated call starts afresh and a table
    /// without usable rows leaves them empty rather than stale.
    /// </summary>
    public void Init(bool loadFormConfFile)
    {
        items.Clear();
        itemsByIntId.Clear();
        _groups.Clear();
        _effectItems.Clear();
        var messages = new TableMessages("[TaskConfig] Init TaskConfig is null", "[TaskConfig] Init TaskConfig should has only one object.", "[TaskConfig] Init TaskConfig has no items.");
        var rows = ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true, loadFormConfFile), messages, Log.Error);
        if (rows == null) return;
        var successors = new Dictionary<string, string>(StringComparer.Ordinal);
        var hasPredecessor = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, row) in rows)
        {
            if (row == null || IsRemoved(row)) continue;
            // Tested before anything of the row is stored, so a skipped row leaves no chain link,
            // no waiting entry and no item behind.
            if (MissingArrayKey(row) is { } missing)
            {
                Log.Error($"[TaskConfig] Init TaskConfig row {id} has no array \"{missing}\"; the row is skipped");
                continue;
            }
            ReadGroupLink(id, row.GetString("groupPre", "") ?? "", successors, hasPredecessor);
            var item = Read(id, row);
            items[id] = item;
            itemsByIntId.TryAdd(item.intID, item);
        }
        // Chains wait until the rows are all read, since a row may name a predecessor that comes
        // later in the table and SetGroup needs the finished items.
        foreach (var head in _groups.Keys.ToList()) BuildGroup(head, successors);
    }

    /// <summary>Walks a chain from its head: every task of the chain has the one before it as its predecessor.</summary>
    void BuildGroup(string head, Dictionary<string, string> successors)
    {
        int index = 0;
        // The walk ends because a head has no predecessor: tasks linked in a ring each have one,
        // so none of them is a head and no walk enters the ring.
        for (string? task = head; task != null; task = successors.GetValueOrDefault(task)) SetGroup(head, task, index++);
    }

    static readonly string[] RequiredArrays = ["active", "unLockCharactor", "unLockFunFact", "localMailWhenFinish"];

    /// <summary>The first required key the row lacks ("buildCharactors" may be a single text), or null.</summary>
    static string? MissingArrayKey(QDJSONObject row)
    {
        // Presence is enough here because Read takes a list or a single text; the keys in
        // RequiredArrays must be lists, though an empty list passes.
        if (row.Get("buildCharactors") == null) return "buildCharactors";
        return RequiredArrays.FirstOrDefault(key => row.Get(key) is not { isList: true });
    }

    /// <summary>
    /// Only the first entry of "active" decides: ["Obsolete", "t1"] removes the row, ["t1",
    /// "Obsolete"] keeps it.
    /// </summary>
    static bool IsRemoved(QDJSONObject row)
        => row.Get("active")?.Get(0)?.s is { } first && Array.IndexOf(RemovedMarks, first) >= 0;

    /// <summary>
    /// Keeps the keys of _groups equal to the heads seen so far, whatever the row order. With B
    /// after A and C after B, reading C first makes B a head; reading B then removes B and adds A.
    /// Reading B first adds A, and C adds nothing since B already has a predecessor. Both orders
    /// end with A alone.
    /// </summary>
    void ReadGroupLink(string id, string pre, Dictionary<string, string> successors, HashSet<string> hasPredecessor)
    {
        if (pre.Length == 0) return;
        // A second successor is left out of the chain: the first one keeps its place.
        if (!successors.TryAdd(pre, id)) Log.Error("[TaskConfig] Init TaskConfig more than one groupPre = " + pre);
        hasPredecessor.Add(id);
        _groups.Remove(id);
        if (!hasPredecessor.Contains(pre)) _groups.TryAdd(pre, []);
    }

    TaskItem Read(string id, QDJSONObject row)
    {
        var item = new TaskItem(id)
        {
            icon = row.GetString("icon", "") ?? "",
            intID = row.GetInt("intID"),
            starCost = row.GetInt("star"),
            buildTime = row.GetInt("buildTime"),
            buildFree = row.GetBool("buildFree", false),
            buildForSkin = row.GetBool("buildForSkin", false),
            sBuildCutsceneId = row.GetString("sBuildCSID", "") ?? "",
            eBuildCutsceneId = row.GetString("eBuildCSID", "") ?? "",
            buildIcon = row.GetString("buildIcon", "") ?? "",
            areaId = row.GetString("areaId", "") ?? "",
            bePopTaskWindowByFinish = row.GetBool("bePopTaskWindowByFinish", false),
            UnLockCharactors = [.. ConfigRows.Texts(row.Get("unLockCharactor"))],
            UnlockFunFacts = [.. ConfigRows.Texts(row.Get("unLockFunFact"))],
            localMailWhenFinish = [.. ConfigRows.Texts(row.Get("localMailWhenFinish"))],
        };
        foreach (var prerequisite in ConfigRows.Texts(row.Get("active")))
        {
            // Fills the reverse map along with the item's own list, so both directions come from
            // the same entries.
            if (!_effectItems.TryGetValue(prerequisite, out var waiting)) _effectItems[prerequisite] = waiting = [];
            waiting.Add(id);
            item.activeTaskArr.Add(prerequisite);
        }
        // A single text becomes a list of one, so readers of the item deal with one shape; an
        // empty text gives a list holding one empty string.
        item.buildCharactors = row.Get("buildCharactors") is { isList: true } list ? ConfigRows.Texts(list) : [row.GetString("buildCharactors", "") ?? ""];
        return item;
    }

    /// <summary>Places a task of a chain in its group; a task already grouped, or no task at all, is logged and left.</summary>
    public bool SetGroup(string head, string currId, int currIndex)
    {
        if (!items.TryGetValue(currId, out var item))
        {
            Log.Error($"[TaskConfig] SetItemGroupIndex no group currId = {currId}, head = {head}, currIndex = {currIndex}");
            return false;
        }
        if (item.groupHead.Length != 0)
        {
            Log.Error($"[TaskConfig] SetItemGroupIndex no group currId = {currId}, head = {head}, currIndex = {currIndex}, item.groupIndex = {item.groupIndex}, item.groupHead = {item.groupHead}");
            return false;
        }
        // The head must already be a key of _groups, otherwise this indexer throws. List,
        // groupHead and groupIndex are set together because IsGroupLast compares them.
        _groups[head].Add(currId);
        item.groupHead = head;
        item.groupIndex = currIndex;
        return true;
    }

    /// <summary>Checks that every unlocked character and fun fact is unlocked once, by the task the character table names.</summary>
    public void CheckCharacterConfig()
    {
        var characters = new HashSet<string>(StringComparer.Ordinal);
        var funFacts = new HashSet<string>(StringComparer.Ordinal);
        var book = CharacterInfoConfig.Current;
        foreach (var item in items.Values)
        {
            foreach (var c in item.UnLockCharactors)
            {
                if (string.IsNullOrEmpty(c)) continue;
                // Only the first task unlocking a character is compared with the character table;
                // a later one is reported as a duplicate and goes no further.
                if (!characters.Add(c))
                {
                    QDDebug.LogError("角色解锁重复配置：" + c);
                    continue;
                }
                var row = book.characterInfos.GetValueOrDefault(c);
                if (row == null || row.taskId != item.id) QDDebug.LogError($"角色解锁配置错误：{c} {row?.taskId ?? ""} {item.id}");
            }
            foreach (var f in item.UnlockFunFacts)
            {
                if (string.IsNullOrEmpty(f)) continue;
                if (funFacts.Contains(f))
                {
                    QDDebug.LogError("角色趣事解锁重复配置：" + f);
                    continue;
                }
                var fact = book.funfacts.GetValueOrDefault(f);
                if (fact == null || fact.taskId != item.id) QDDebug.LogError($"角色趣事解锁配置错误：{f} {fact?.taskId ?? ""} {item.id}");
                funFacts.Add(f);
            }
        }
    }

    public TaskItem? GetItem(string key) => items.GetValueOrDefault(key);

    public TaskItem? GetItemByIntId(int key) => itemsByIntId.GetValueOrDefault(key);

    public List<string>? GetGroups(string key) => _groups.GetValueOrDefault(key);

    public bool IsInGroup(string key) => GetItem(key) is { groupIndex: not -1 };

    public bool IsGroupFirst(string key) => GetItem(key) is { groupIndex: 0 };

    /// <summary>
    /// The last index is one less than the group's size: in a chain of three, the task with index 2
    /// passes. An unknown or ungrouped task gives false.
    /// </summary>
    public bool IsGroupLast(string key)
        => GetItem(key) is { groupIndex: not -1 } item && GetGroups(item.groupHead)?.Count == item.groupIndex + 1;

    /// <summary>
    /// Null when no task waits on the key; otherwise the stored list itself, so a caller changing
    /// it changes the table.
    /// </summary>
    public List<string>? GetEffectItems(string key) => _effectItems.GetValueOrDefault(key);
}
