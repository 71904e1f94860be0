/*
 * Keeps one CharactorConfigItem per character id, which picks the walk for a user's progress. Init
 * must run before lookups find anything, and can run again to replace the rows. ContainsId tests
 * an id quietly, while GetItem logs an error for an unknown one and returns null.
 */
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The character table "CharactorConfig" (built-in): per character, its walking animation at each stage of the story.</summary>
public sealed class CharactorConfig
{
    public const string TABLE_NAME = "CharactorConfig";

    static readonly RuntimeScoped<CharactorConfig> current = new(() => new CharactorConfig());

    public static CharactorConfig Current => current.Value;

    readonly Dictionary<string, CharactorConfigItem> _items = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, CharactorConfigItem> Items => _items;

    public void Init(bool loadFormConfFile)
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true, loadFormConfFile);
        // Checked before the clear, so a reload that gets no usable table keeps the rows already
        // held.
        if (table == null || !table.isDict)
        {
            QDDebug.LogError("[CharactorConfig] Init ObjectConfig is null");
            return;
        }
        _items.Clear();
        var messages = new TableMessages("[CharactorConfig] Init ObjectConfig is null", "[CharactorConfig] Init ObjectConfig should has only one object.", "[CharactorConfig] Init ObjectConfig has no items.");
        foreach (var (id, row) in ConfigRows.Of(table, messages) ?? [])
        {
            if (row == null) continue;
            var item = new CharactorConfigItem(id, row);
            // A mismatch is only logged and the row stays in use: with 3 start tasks, 3 end tasks
            // and 2 walks, an open range at index 2 falls back to defaultWalk.
            if (item.walkStartTasks.Count != item.walkEndTasks.Count || item.walkStartTasks.Count != item.walks.Count)
                QDDebug.LogError("[CharactorConfig] Init item.walkStartTasks.Count != item.walkEndTasks.Count || item.walkStartTasks.Count != item.walks.Count. item = " + item);
            _items[id] = item;
        }
    }

    public bool ContainsId(string id) => _items.ContainsKey(id);

    public CharactorConfigItem? GetItem(string id)
    {
        if (_items.TryGetValue(id, out var item)) return item;
        QDDebug.LogError("[CharactorConfig] CharactorConfigItem not found id = " + id);
        return null;
    }
}
