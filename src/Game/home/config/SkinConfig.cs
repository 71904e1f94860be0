/*
 * Loads three skin tables and answers look-ups that join them. A skin id leads to its SkinItem,
 * whose skinInfoID names a choice set, and an index picks one variant from that set. Separately,
 * skin ids lead to groups, whose allowed index combinations are worked out while loading. Init has
 * to run before the queries, which otherwise find nothing. IsActive also depends on the rows held
 * by MapObjectConfig.
 */
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The skin tables (built-in): the skinnable decor objects ("SkinConfig"), their choice sets
/// ("SkinInfoConfig") and the skin groups sharing unlocked indexes ("SkinGroupConfig").
/// </summary>
public sealed class SkinConfig
{
    public const string GROUP_TABLE = "SkinGroupConfig";
    public const string SKIN_TABLE = "SkinConfig";
    public const string INFO_TABLE = "SkinInfoConfig";

    static readonly RuntimeScoped<SkinConfig> current = new(() => new SkinConfig());

    public static SkinConfig Current => current.Value;

    readonly Dictionary<string, SkinItem> _skinItems = new(StringComparer.Ordinal);
    readonly Dictionary<int, SkinItem> _skinItemsByIntID = [];
    readonly Dictionary<string, string> _skinIdToGroupId = new(StringComparer.Ordinal);
    readonly Dictionary<string, SkinGroupItem> _groupItems = new(StringComparer.Ordinal);
    /// <summary>
    /// The outer key is the choice set's id, the inner one the variant's index within that set.
    /// </summary>
    readonly Dictionary<string, Dictionary<int, SkinInfoItem>> _skinInfos = new(StringComparer.Ordinal);
    /// <summary>
    /// Reverse of SkinItem.skinInfoID: from a choice set's id to the ids of the skins that use it.
    /// </summary>
    readonly Dictionary<string, List<string>> _skinInfoGroup = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, SkinGroupItem> groupItems => _groupItems;
    public IReadOnlyDictionary<string, SkinItem> skinItems => _skinItems;
    public IReadOnlyDictionary<string, Dictionary<int, SkinInfoItem>> skinInfos => _skinInfos;
    public IReadOnlyDictionary<string, List<string>> skinInfoGroup => _skinInfoGroup;

    /// <summary>
    /// None of the three steps uses the result of another. Links between tables are followed only
    /// at query time, so a skin that names an unknown choice set loads without a message and its
    /// variant look-ups come back null or empty.
    /// </summary>
    public void Init(bool loadFormConfFile)
    {
        InitSkinGroupConfig(loadFormConfFile);
        InitSkinConfig(loadFormConfFile);
        InitSkinInfoConfig(loadFormConfFile);
    }

    static IEnumerable<KeyValuePair<string, QDJSONObject?>> Rows(string table, bool loadFormConfFile)
    {
        var messages = new TableMessages($"[SkinConfig] Init {table} is null", $"[SkinConfig] Init {table} should has only one object.", $"[SkinConfig] Init {table} has no items.");
        // A table without usable rows becomes an empty sequence, so the callers' loops simply do
        // not run.
        return ConfigRows.Of(GameConfig.ReadConfig(table, true, loadFormConfFile), messages) ?? [];
    }

    void InitSkinGroupConfig(bool loadFormConfFile)
    {
        _skinIdToGroupId.Clear();
        _groupItems.Clear();
        foreach (var (id, row) in Rows(GROUP_TABLE, loadFormConfFile))
        {
            if (row == null) continue;
            var group = new SkinGroupItem(id);
            var indexes = ConfigRows.Ints(row.Get("index"));
            // The message does not stop the row: the group is still built and stored. An empty
            // index list passes without this message.
            if (indexes.Count is 1 or 2)
                QDDebug.LogError($"[SkinConfig] _skinIdToGroupId error index.count = {indexes.Count}, GameConfig.SKINGROUP_INIT_COUNT = {GameConfig.SKINGROUP_INIT_COUNT}");
            foreach (var skinId in ConfigRows.Texts(row.Get("skinIds")))
            {
                group.skinIds.Add(skinId);
                // The first group to list a skin keeps it in the reverse look-up, although the
                // later group still holds the id in its own skinIds.
                if (_skinIdToGroupId.TryGetValue(skinId, out var earlier))
                    QDDebug.LogError($"[SkinConfig] _skinIdToGroupId error skinId = {skinId}, id = {id}, id2 = {earlier}");
                else
                    _skinIdToGroupId[skinId] = id;
            }
            // This call also copies the candidates into group.index, so it has to come before the
            // check below, which reads that list.
            group.GenerateAllIndexGroups(indexes, Exclusions(row.Get("mutex")));
            // With more candidates than one combination needs, fewer than two allowed combinations
            // leave nothing to draw between. Taking three from 1, 2, 3, 4 with 1 and 2 exclusive
            // leaves (1,3,4) and (2,3,4), which passes; making 3 and 4 exclusive as well leaves
            // none and is logged.
            if (group.index.Count > GameConfig.SKINGROUP_INIT_COUNT && group.AllIndexGroups.Count < 2)
                QDDebug.LogError("[SkinConfig] Init SkinGroupConfig groupItem.AllIndexGroups.Count < 2. groupItem.id = " + id);
            _groupItems[id] = group;
        }
    }

    /// <summary>
    /// Turns the exclusive pairs into a look-up from an index to its partners: (1,2) and (1,3) give
    /// 1 to {2,3}, 2 to {1} and 3 to {1}. Entries with fewer than two numbers are skipped, and
    /// numbers after the second are ignored.
    /// </summary>
    static Dictionary<int, HashSet<int>> Exclusions(QDJSONObject? mutex)
    {
        var excluded = new Dictionary<int, HashSet<int>>();
        foreach (var pair in mutex?.list ?? [])
        {
            var ab = ConfigRows.Ints(pair);
            if (ab.Count < 2) continue;
            // Both directions are stored because the group's search looks up only the partners of
            // the index it has just chosen, whichever of the two comes first.
            Exclude(excluded, ab[0], ab[1]);
            Exclude(excluded, ab[1], ab[0]);
        }
        return excluded;
    }

    static void Exclude(Dictionary<int, HashSet<int>> excluded, int by, int index)
    {
        if (!excluded.TryGetValue(by, out var set)) excluded[by] = set = [];
        set.Add(index);
    }

    void InitSkinConfig(bool loadFormConfFile)
    {
        _skinItems.Clear();
        _skinInfoGroup.Clear();
        foreach (var (id, row) in Rows(SKIN_TABLE, loadFormConfFile))
        {
            if (row == null) continue;
            var item = new SkinItem(id, row);
            // On a repeated id the first row stays, and the later one is not listed again among
            // the users of a choice set.
            if (!_skinItems.TryAdd(id, item))
            {
                QDDebug.LogError("[SkinConfig] Init SkinConfig id repeat. id : " + id);
            }
            else
            {
                if (!_skinInfoGroup.TryGetValue(item.skinInfoID, out var users)) _skinInfoGroup[item.skinInfoID] = users = [];
                users.Add(id);
            }
            // The first skin with a given intID keeps it; a later one is passed over without a
            // message.
            _skinItemsByIntID.TryAdd(item.intID, item);
        }
    }

    void InitSkinInfoConfig(bool loadFormConfFile)
    {
        _skinInfos.Clear();
        foreach (var (_, row) in Rows(INFO_TABLE, loadFormConfFile))
        {
            if (row == null) continue;
            var choice = new SkinInfoItem(row);
            // Several rows form one set: the row's own id and index place it, and the table key is
            // ignored. The set is created at its first row.
            if (!_skinInfos.TryGetValue(choice.id, out var set)) _skinInfos[choice.id] = set = [];
            // A repeated index is logged and the earlier variant stays.
            if (!set.TryAdd(choice.index, choice)) QDDebug.LogErrorFormat("skin {0} 's index {1} repeat!", choice.id, choice.index);
        }
    }

    public IEnumerable<string> GetItemKeys() => _skinItems.Keys;

    public SkinItem? GetSkinItem(string key) => _skinItems.GetValueOrDefault(key);

    public SkinItem? GetSkinItemByIntId(int intId) => _skinItemsByIntID.GetValueOrDefault(intId);

    public SkinInfoItem? GetSkinInfoItem(string skinInfoID, int index)
        => _skinInfos.TryGetValue(skinInfoID, out var set) ? set.GetValueOrDefault(index) : null;

    /// <summary>
    /// Takes a skin's id, not a choice set's id, and goes through the skin row to find the set. An
    /// unknown skin, set or index gives null.
    /// </summary>
    public SkinInfoItem? GetSkinInfoItemBySkinID(string skinID, int index)
        => GetSkinItem(skinID) is { } item ? GetSkinInfoItem(item.skinInfoID, index) : null;

    /// <summary>The choice of a "{skin id}_{index}" key; none for a key that does not split in two.</summary>
    public SkinInfoItem? GetItem(string key)
    {
        SkinInfoItem.GetIdAndIndex(key, out var id, out int index);
        // An empty id marks a key that could not be split. Otherwise a key such as "chair_2" looks
        // up skin "chair" and then index 2 in its set.
        return id.Length == 0 ? null : GetSkinInfoItemBySkinID(id, index);
    }

    /// <summary>The skin items that offer a choice set, in table order.</summary>
    public List<SkinItem> GetItemsBySkinInfoId(string skinInfoId)
        => [.. _skinItems.Values.Where(item => item.skinInfoID == skinInfoId)];

    public SkinGroupItem? GetGroupItems(string key) => _groupItems.GetValueOrDefault(key);

    /// <summary>
    /// Null for a skin that no group lists.
    /// </summary>
    public string? GetGroupIdBySkinId(string id) => _skinIdToGroupId.GetValueOrDefault(id);

    /// <summary>Every decor object the skin dresses has a map-object row that is built for the user.</summary>
    public bool IsActive(string key, QDRuna.Data.UserModel user)
        => GetSkinItem(key) is { } item
            && item.objs.All(obj => MapObjectConfig.Current.GetItem(obj) is { } row && row.IsActive(user));

    /// <summary>The variants of a skin, in the choice set's order.</summary>
    public List<SkinInfoItem> GetSkinInfoItemsBySkinID(string skinID)
        => GetSkinItem(skinID) is { } item && _skinInfos.TryGetValue(item.skinInfoID, out var set) ? [.. set.Values] : [];

    /// <summary>The object offers a choice of skins: its set holds more than one.</summary>
    public bool CanEdit(string key)
        => GetSkinItem(key) is { } item && _skinInfos.TryGetValue(item.skinInfoID, out var set) && set.Count > 1;
}
