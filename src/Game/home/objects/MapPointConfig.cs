/*
 * Loads the point table into rows and answers two questions about a row for a user: whether it is
 * active and whether it is a boss point. Init must run first, since Current hands out an empty
 * reader whose tests answer false. Read turns one JSON row into an item, and the two tests keep
 * their answers by id until Init or one of the change handlers clears them.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// A stand-alone reader of the point table "AllMapPointConfig" into flat rows with their activity windows, with the
/// answers of the activity and boss tests cached. The map's own lookups go through <see cref="AllMapPointConfig"/>.
/// </summary>
public sealed class MapPointConfig
{
    static readonly RuntimeScoped<MapPointConfig> current = new(() => new MapPointConfig());

    public static MapPointConfig Current => current.Value;

    readonly Dictionary<string, MapPointItem> _items = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _itemsIsActive = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _itemsIsBoss = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, MapPointItem> Items => _items;

    public void Init()
    {
        // The old rows and answers go before the table is read, so a missing or empty table leaves
        // the reader empty and not stale.
        _items.Clear();
        _itemsIsActive.Clear();
        _itemsIsBoss.Clear();
        var table = GameConfig.ReadConfig(AllMapPointConfig.TABLE_NAME, true);
        if (table?.dict is not { } rows)
        {
            QDDebug.LogError("[MapPointConfig] Init Config is null");
            return;
        }
        if (rows.Count == 0)
        {
            QDDebug.LogError("[MapPointConfig] Init Config has no items.");
            return;
        }
        if (rows.Count != 1) QDDebug.LogError("[MapPointConfig] Init Config should has only one object.");
        foreach (var (id, row) in rows)
        {
            if (row == null) continue;
            var item = Read(id, row);
            // The two window lists must be equally long; a mismatch is logged and the row still
            // goes in.
            if (item.activeTasks.Count != item.unactiveTasks.Count)
                QDDebug.LogError("[MapPointConfig] Init item.activeTasks.Count != item.unactiveTasks.Count. item = " + item);
            _items[id] = item;
        }
    }

    static MapPointItem Read(string id, QDJSONObject row)
    {
        var item = new MapPointItem(id);
        Windows(row.Get("active"), item.activeTasks);
        Windows(row.Get("unactive"), item.unactiveTasks);
        item.order = row.GetInt("order");
        item.type = row.GetInt("type");
        item.mutexPoints.AddRange(ConfigRows.Texts(row.Get("mutexPoints")));
        item.sActions.AddRange(ConfigRows.Texts(row.Get("sAction")));
        item.mActions.AddRange(ConfigRows.Texts(row.Get("mActions")));
        item.mMaxCount = row.GetInt("mMaxCount");
        item.mLoopCount.AddRange(ConfigRows.Ints(row.Get("mLoopCount")));
        item.simage.AddRange(ConfigRows.Texts(row.Get("simage")));
        item.sdialogue.AddRange(ConfigRows.Texts(row.Get("sdialogue")));
        item.delay.AddRange(ConfigRows.Ints(row.Get("delay")));
        item.duration.AddRange(ConfigRows.Ints(row.Get("duration")));
        item.delayedTime1List.AddRange(ConfigRows.Ints(row.Get("delayedTime1List")));
        item.delayedTime2List.AddRange(ConfigRows.Ints(row.Get("delayedTime2List")));
        item.image.AddRange(ConfigRows.Texts(row.Get("image")));
        return item;
    }

    /// <summary>A list element is one window of its texts; any other element a window of its one text.</summary>
    static void Windows(QDJSONObject? list, List<List<string>> into)
    {
        // For example ["a", ["b", "c"]] becomes the windows [a] and [b, c]; a missing list gives
        // no windows, and a null element gives a window of one empty text.
        foreach (var element in list?.list ?? [])
            into.Add(element is { isList: true } ? ConfigRows.Texts(element) : [element?.s ?? ""]);
    }

    public MapPointItem? GetItem(string key)
    {
        // A miss is logged here, whereas the two tests below quietly answer false for an unknown
        // key.
        if (_items.TryGetValue(key, out var item)) return item;
        QDDebug.LogError("[MapPointConfig] GetItem not found key = " + key);
        return null;
    }

    /// <summary>Some activity window holds for the user and no purchase key is asked; cached.</summary>
    public bool ItemIsActive(string key, UserModel user)
    {
        if (!_items.TryGetValue(key, out var item)) return false;
        // The answer is kept by point id alone, without the user, so it stands until a clear even
        // if another user is passed.
        if (!_itemsIsActive.TryGetValue(key, out bool active))
            _itemsIsActive[key] = active = user.IsActive(item.activeTasks, item.unactiveTasks) && string.IsNullOrEmpty(item.activePurchasedIapKey);
        return active;
    }

    public bool ItemIsBoss(string key, UserModel user)
    {
        if (!_items.TryGetValue(key, out var item)) return false;
        // A row without boss start windows is no boss point, and the user is not asked then.
        if (!_itemsIsBoss.TryGetValue(key, out bool boss))
            _itemsIsBoss[key] = boss = item.bossStart.Count > 0 && user.IsActive(item.bossStart, item.bossEnd);
        return boss;
    }

    public void OnUserTaskChanged(object? value)
    {
        _itemsIsActive.Clear();
        _itemsIsBoss.Clear();
    }

    /// <summary>
    /// Boss answers stay, as they rest on task windows alone; a task change drops both caches.
    /// </summary>
    public void OnUserPurchaseRecordChanged() => _itemsIsActive.Clear();
}
