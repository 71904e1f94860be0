using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The area table "AreaConfig" (built-in): the areas of every home map, in opening order, with each map's entrance area.</summary>
public sealed class AreaConfig
{
    public const string TABLE_NAME = "AreaConfig";

    static readonly RuntimeScoped<AreaConfig> current = new(() => new AreaConfig());

    public static AreaConfig Current => current.Value;

    public readonly Dictionary<string, AreaItem> itemDic = new(StringComparer.Ordinal);
    public readonly List<AreaItem> items = [];
    public readonly List<string> maps = [];
    public readonly Dictionary<string, List<AreaItem>> mapDic = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AreaItem> mapEntrance = new(StringComparer.Ordinal);

    public void Init(bool loadFormConfFile)
    {
        items.Clear();
        itemDic.Clear();
        maps.Clear();
        mapDic.Clear();
        mapEntrance.Clear();
        var messages = new TableMessages("[AreaConfig] Init ObjectConfig is null", "[AreaConfig] Init ObjectConfig should has only one object.", "[AreaConfig] Init ObjectConfig has no items.");
        var rows = ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true, loadFormConfFile), messages);
        if (rows == null) return;
        foreach (var (id, row) in rows)
        {
            if (row == null) continue;
            var item = new AreaItem(id, row);
            if (!mapDic.TryGetValue(item.MapType, out var mapItems))
            {
                maps.Add(item.MapType);
                mapDic[item.MapType] = [item];
            }
            else if (!mapItems.Contains(item))
            {
                mapItems.Add(item);
            }
            items.Add(item);
            itemDic[id] = item;
        }
        foreach (var (map, mapItems) in mapDic)
        {
            mapItems.Sort((a, b) => a.order.CompareTo(b.order));
            mapEntrance[map] = mapItems[0];
        }
        items.Sort((a, b) => a.order.CompareTo(b.order));
        for (int i = 0; i < items.Count; i++) items[i].listIndex = i;
    }

    public AreaItem? GetItem(string id) => itemDic.GetValueOrDefault(id);

    public bool IsEntrance(AreaItem? area) => area != null && mapEntrance.TryGetValue(area.MapType, out var entrance) && entrance == area;
}
