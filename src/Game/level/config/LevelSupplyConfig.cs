using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The table "LevelSupply" (built-in): a progress-icon number from 2 to 10 per level, with a repeating order
/// (the row of level 0) for levels without a row of their own.
/// </summary>
public sealed class LevelSupplyConfig
{
    public const string TABLE_NAME = "LevelSupply";
    const int FallbackIcon = 6;

    static readonly RuntimeScoped<LevelSupplyConfig> current = new(() => new LevelSupplyConfig());

    public static LevelSupplyConfig Current => current.Value;

    readonly Dictionary<int, int> _items = [];
    readonly List<int> _loopOrder = [];

    /// <summary>Loads the table; a repeated load starts from empty, so rows are never doubled.</summary>
    public void Init()
    {
        _items.Clear();
        _loopOrder.Clear();
        var rows = ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), TableMessages.Standard("LevelSupplyConfig::Init"));
        foreach (var row in rows?.Values.OfType<QDJSONObject>() ?? [])
        {
            if (row.Get("LevelId") is not { } levelId) continue;
            if (levelId.i == 0) _loopOrder.AddRange(ConfigRows.Ints(row.Get("ProgressIconId")));
            else _items[levelId.i] = row.GetInt("ProgressIconId", 1);
        }
    }

    /// <summary>The icon number of a level: its own row, else its place in the repeating order; 6 with a log line when out of range.</summary>
    public int GetProgressID(int levelID)
    {
        int id = -1;
        if (_items.TryGetValue(levelID, out int own)) id = own;
        else if (_loopOrder.Count > 0) id = _loopOrder[(int)((uint)(levelID - 1) % (uint)_loopOrder.Count)];
        if (id is >= 2 and <= 10) return id;
        QDDebug.LogError("LevelSupplyConfig::GetOrderProgerssID: Index is out of range.");
        return FallbackIcon;
    }
}
