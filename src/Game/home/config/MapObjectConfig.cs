using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Utils;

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
    readonly HashSet<string> _temHashSet = new(StringComparer.Ordinal);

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

    public void AddItemsSpecialActiveCount(string[] itemKeys) => ChangeSpecialActiveCount(itemKeys, 1);

    public void RemoveItemsSpecialActiveCount(string[] itemKeys) => ChangeSpecialActiveCount(itemKeys, -1);

    /// <summary>
    /// Switches special objects on or off by one and tells the map which rows changed. The id set is reused by
    /// the next call, so listeners read it at once and keep nothing.
    /// </summary>
    void ChangeSpecialActiveCount(string[] itemKeys, int change)
    {
        _temHashSet.Clear();
        foreach (var key in itemKeys)
        {
            if (!_items.TryGetValue(key, out var item)) continue;
            item.specialActiveCount += change;
            _temHashSet.Add(key);
        }
        EventManager.ExecuteEvent<HashSet<string>>(ITEMS_SPECIAL_ACTIVCE_COUNT_CHANGE, _temHashSet);
    }

    /// <summary>One pool entry per object with an area, for the skin it wears for the player.</summary>
    public List<GameObjectPoolManager.PoolObjConfig> GetObjectPoolObjConfigs()
    {
        var user = GameManager.Instance?.User;
        var configs = new List<GameObjectPoolManager.PoolObjConfig>();
        foreach (var item in _items.Values)
        {
            if (item.areaId.Length == 0 || item.SkinPath(item.Skin(user)) is not { } path) continue;
            configs.Add(new GameObjectPoolManager.PoolObjConfig { path = path, countConfig = 1, countReal = 1, resource = PoolObjectResource.AssetsBundle });
        }
        return configs;
    }

    /// <summary>The live map points of the decorations of an area, in row then list order.</summary>
    public List<MapPoint> GetItemsByName(string key)
    {
        var points = new List<MapPoint>();
        if (MapManager.Current is not { } map) return points;
        foreach (var item in _items.Values)
            if (item.areaId == key)
                foreach (var pointId in item.clickPointId)
                    if (map.GetPoint(pointId) is { } point) points.Add(point);
        return points;
    }

    /// <summary>The live points of one decoration that the point table gives to the character.</summary>
    public List<MapPoint> GetMapPointInDecorationByName(string roleName, string decorationName)
    {
        var points = new List<MapPoint>();
        if (MapManager.Current is not { } map || GetItem(decorationName) is not { } item) return points;
        foreach (var pointId in item.clickPointId)
            if (map.GetPoint(pointId) is { } point && AllMapPointConfig.Current.CheckTheRoleOnPoint(pointId, roleName)) points.Add(point);
        return points;
    }

    /// <summary>
    /// A point of an area: from a random decoration on, walking to the end without wrapping, the first decoration
    /// that has click points gives the map's point of one drawn at random (none when it is not on the map).
    /// </summary>
    public MapPoint? GetHomeRandomPoint(string homeName)
    {
        if (!_homeDecoration.TryGetValue(homeName, out var ids) || ids.Count == 0) return null;
        for (int i = QDRandom.Next(ids.Count); i < ids.Count; i++)
        {
            if (GetItem(ids[i]) is not { clickPointId.Count: > 0 } item) continue;
            var pointId = item.clickPointId[QDRandom.Next(item.clickPointId.Count)];
            return MapManager.Current?.GetPoint(pointId);
        }
        return null;
    }
}
