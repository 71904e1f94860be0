using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The map-object table "ObjectConfig" (built-in): every object on the home map, with its click points and the objects of each area.</summary>
public sealed class MapObjectConfig
{
    public const string TABLE_NAME = "ObjectConfig";
    public const string ITEMS_SPECIAL_ACTIVCE_COUNT_CHANGE = "MapObjectConfigSpecialActiveCountItemsChange";

    static readonly RuntimeScoped<MapObjectConfig> current = new(() => new MapObjectConfig());

    public static MapObjectConfig Current => current.Value;

    readonly Dictionary<string, MapObjectItem> _items = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> _decorationPoint = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> _homeDecoration = new(StringComparer.Ordinal);

    public void Init(bool loadFormConfFile)
    {
        _items.Clear();
        _decorationPoint.Clear();
        _homeDecoration.Clear();
        var messages = new TableMessages("[MapObjectConfig] Init ObjectConfig is null", "[MapObjectConfig] Init ObjectConfig should has only one object.", "[MapObjectConfig] Init ObjectConfig has no items.");
        foreach (var (id, row) in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true, loadFormConfFile), messages) ?? [])
        {
            if (row == null) continue;
            var item = new MapObjectItem(id);
            item.Read(row);
            if (item.showTasks.Count != item.hideTasks.Count)
                QDDebug.LogError("[MapObjectConfig] Init item.showTasks.Count != item.hideTasks.Count. item = " + item);
            _items[id] = item;
            _decorationPoint[id] = item.clickPointId;
            if (!_homeDecoration.TryGetValue(item.areaId, out var area)) _homeDecoration[item.areaId] = area = [];
            if (!area.Contains(id)) area.Add(id);
        }
    }

    public MapObjectItem? GetItem(string key) => _items.GetValueOrDefault(key);

    public IEnumerable<string> GetItemKeys() => _items.Keys;

    /// <summary>True when either id is empty, or one decoration holds both points.</summary>
    public bool CheckTwoPointOnTheDecoration(string point1, string point2)
        => string.IsNullOrEmpty(point1) || string.IsNullOrEmpty(point2)
           || _decorationPoint.Values.Any(points => points.Contains(point1) && points.Contains(point2));

    public string? GetDecorationByPointName(string name) => _decorationPoint.FirstOrDefault(d => d.Value.Contains(name)).Key;

    /// <summary>The area of the first decoration holding the point; the empty text when none does.</summary>
    public string CheckPointLocal(string pointName)
        => _items.Values.FirstOrDefault(i => i.clickPointId.Contains(pointName))?.areaId ?? "";
}
