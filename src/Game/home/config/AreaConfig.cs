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
            SortByOrder(mapItems);
            mapEntrance[map] = mapItems[0];
        }
        SortByOrder(items);
        for (int i = 0; i < items.Count; i++) items[i].listIndex = i;
    }

    /// <summary>Sorts by order; rows of equal order keep their table order.</summary>
    static void SortByOrder(List<AreaItem> list)
    {
        var sorted = list.OrderBy(item => item.order).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    public AreaItem? GetItem(string id) => itemDic.GetValueOrDefault(id);

    public bool IsEntrance(AreaItem? area) => area != null && mapEntrance.TryGetValue(area.MapType, out var entrance) && entrance == area;

    /// <summary>The other areas of the same map opened by the same task, in opening order.</summary>
    public List<AreaItem> GetSameActiveTaskAreas(string areaId)
    {
        if (GetItem(areaId) is not { } area) return [];
        return [.. items.Where(other => other != area && other.activeTask == area.activeTask && other.MapType == area.MapType)];
    }

    /// <summary>An earlier area of the same map still misses assets of its unlocked form.</summary>
    public bool IsFrontAssetsMissing(AreaItem? item)
    {
        if (item == null) return false;
        for (int i = 0; i < item.listIndex && i < items.Count; i++)
            if (items[i].MapType == item.MapType && items[i].HasUnlockMissingAsset()) return true;
        return false;
    }

    public static bool IsTimeLimitedDecorMap(MapType map) => QDRuna.Activities.TimeLimitedDecorHouseUserDataModel.IsTimeLimitedDecorActivityHouse(map);

    public static bool IsActivityMap(MapType map) => map is MapType.BeachParty or MapType.Halloween || IsTimeLimitedDecorMap(map);

    public static bool IsNormalMap(MapType map) => !IsActivityMap(map);

    public static string[] GetAllNeedRoomAbs(MapType map) => GetAllNeedRoomAbs(map.ToString());

    /// <summary>The map's bundles from the area bundle table, then its own template bundle; empty for a map without a row.</summary>
    public static string[] GetAllNeedRoomAbs(string mapType)
    {
        if (!RoomAbInfo.roomAbs.TryGetValue(mapType, out var bundles)) return [];
        return [.. bundles, mapType.ToLowerInvariant() + "prefab.ab"];
    }
}
