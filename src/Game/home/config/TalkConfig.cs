using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The talk table "TalkConfig" (built-in): talk rows per object, action and map point.</summary>
public sealed class TalkConfig
{
    public const string TABLE_NAME = "TalkConfig";

    static readonly RuntimeScoped<TalkConfig> current = new(() => new TalkConfig());

    public static TalkConfig Current => current.Value;

    readonly Dictionary<string, TalkItem> _items = new(StringComparer.Ordinal);

    public void Init()
    {
        _items.Clear();
        var messages = new TableMessages("[TalkConfig] Init Config is null", "[TalkConfig] Init Config should has only one object.", "[TalkConfig] Init Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages) ?? [])
            if (row != null) _items[id] = new TalkItem(id, row);
    }

    public TalkItem? GetItem(string key) => _items.GetValueOrDefault(key);
}
