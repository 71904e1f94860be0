using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The star gift track, the built-in table "GameConfig/GiftList": eight gifts that come once, then the next six
/// over and over. The row keyed "default" is kept apart and is no gift of the track.
/// </summary>
public sealed class GiftListConfig
{
    public const string TABLE_NAME = "GiftList";
    public const string DefaultKey = "default";
    public const int OnceCount = 8;
    public const int CycleCount = 6;

    static readonly RuntimeScoped<GiftListConfig> current = new(() =>
    {
        var config = new GiftListConfig();
        config.Init();
        return config;
    });

    /// <summary>The table, read at the first request.</summary>
    public static GiftListConfig Current => current.Value;

    public readonly List<GiftListItem> _items = [];
    public GiftListItem? _defaultItem;

    /// <summary>(Re)reads the table.</summary>
    public void Init()
    {
        _items.Clear();
        _defaultItem = null;
        var json = QDJSON.Deserialize(Runtime.Current.Resources.LoadText(GameConfig.RESOURCE_FOLDER + TABLE_NAME));
        if (json is not { isDict: true, dict: { } members })
        {
            QDDebug.LogError("[GiftListConfig] Init ObjectConfig is null");
            return;
        }
        if (members.Count > 1) QDDebug.LogError("[GiftListConfig] Init ObjectConfig should has only one object.");
        if (members.Values.FirstOrDefault() is not { isDict: true, dict: { Count: > 0 } rows })
        {
            QDDebug.LogError("[GiftListConfig] Init ObjectConfig has no items.");
            return;
        }
        foreach (var (key, row) in rows)
        {
            if (row is not { isDict: true }) continue;
            var item = new GiftListItem(row);
            if (key == DefaultKey) _defaultItem = item;
            else _items.Add(item);
        }
        _items.Sort((a, b) => a.index.CompareTo(b.index));
    }

    /// <summary>
    /// The gift for a gift index: entries 0 to 7 once, then entries 8 to 13 in a cycle; none (with a log line)
    /// when the table is too short for the index.
    /// </summary>
    public GiftListItem? GetItem(int index)
    {
        int entry = index < OnceCount ? Math.Max(0, index) : OnceCount + (index - OnceCount) % CycleCount;
        if (entry < _items.Count) return _items[entry];
        QDDebug.LogError("[GiftListConfig] GetItem: no gift for index " + index + "; the track has " + _items.Count + " entries.");
        return null;
    }
}
