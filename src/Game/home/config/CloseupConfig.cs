using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The close-up table "Closeup" (built-in): the steps of the story dialogues, chained by their next id.</summary>
public sealed class CloseupConfig
{
    public const string TABLE_NAME = "Closeup";

    static readonly RuntimeScoped<CloseupConfig> current = new(() => new CloseupConfig());

    public static CloseupConfig Current => current.Value;

    readonly Dictionary<string, CloseupItem> _items = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, CloseupItem> items => _items;

    public void Init() => Read(GameConfig.ReadConfig(TABLE_NAME, true));

    /// <summary>Takes the rows of a close-up table in place of those held.</summary>
    public void Read(QDJSONObject? table)
    {
        _items.Clear();
        var messages = new TableMessages("[CloseupConfig] Init Config is null", "[CloseupConfig] Init Config should has only one object.", "[CloseupConfig] Init Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(table, messages) ?? [])
            if (row != null) _items[id] = new CloseupItem(id, row);
    }

    public CloseupItem? GetItem(string key) => _items.GetValueOrDefault(key);

    public IEnumerable<string> GetItemKeys() => _items.Keys;
}
