using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The plant skin tables (built-in): the order of each plant pot's skins ("PlantConfig") and the mapping from
/// the old skin numbers of the shared pots to the new numbering ("PlantSkinConfig").
/// </summary>
public sealed class PlantConfig
{
    public const string ORDER_TABLE = "PlantConfig";
    public const string SKIN_TABLE = "PlantSkinConfig";

    static readonly RuntimeScoped<PlantConfig> instance = new(() => new PlantConfig());

    public static PlantConfig Instance => instance.Value;

    Dictionary<int, List<string>>? _plantOldSkins;
    Dictionary<string, List<int>>? _plantSkinIndexOrder;

    /// <summary>New skin number to the old skin keys (object id + "_" + old number) it replaces.</summary>
    public IReadOnlyDictionary<int, List<string>>? plantOldSkins => _plantOldSkins;

    /// <summary>Plant key to its skin numbers, one per row of the order table.</summary>
    public IReadOnlyDictionary<string, List<int>>? plantSkinIndexOrder => _plantSkinIndexOrder;

    public void Init()
    {
        (_plantOldSkins ??= []).Clear();
        (_plantSkinIndexOrder ??= new(StringComparer.Ordinal)).Clear();
        ReadOrder(_plantSkinIndexOrder);
        ReadOldSkins(_plantOldSkins);
    }

    static void ReadOrder(Dictionary<string, List<int>> order)
    {
        var messages = new TableMessages("[PlantConfig] Init PlantConfig is null", "[PlantConfig] Init PlantConfig should has only one object.", "[PlantConfig] Init PlantConfig has no items.");
        foreach (var row in ConfigRows.Of(GameConfig.ReadConfig(ORDER_TABLE, true), messages)?.Values.OfType<QDJSONObject>() ?? [])
            for (var key = (KeyPlantConfigEnum)0; key < KeyPlantConfigEnum.Length; key++)
            {
                if (row.Get(key.ToString()) is not { } value) continue;
                var name = key.ToString();
                if (!order.TryGetValue(name, out var list)) order[name] = list = [];
                list.Add(value.i);
            }
    }

    static void ReadOldSkins(Dictionary<int, List<string>> oldSkins)
    {
        var messages = new TableMessages("[PlantConfig] Init PlantSkinConfig is null.", "[PlantConfig] Init PlantSkinConfig should has only one object.", "[PlantConfig] Init PlantSkinConfig  has no items.");
        foreach (var (key, row) in ConfigRows.Of(GameConfig.ReadConfig(SKIN_TABLE, true), messages) ?? [])
        {
            if (!int.TryParse(key, out int number))
            {
                QDDebug.LogError("[PlantSkinConfig] init id is no number: " + key);
                continue;
            }
            if (oldSkins.ContainsKey(number))
            {
                QDDebug.LogError("[PlantSkinConfig] init id repeat!! id : " + number);
                continue;
            }
            oldSkins[number] = [.. (row?.GetString("OldSkinKey", "") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        }
    }

    /// <summary>The new skin number of an old skin of an object, or -1.</summary>
    public int GetNewSkinId(string skinKey, int index)
    {
        if (_plantOldSkins == null)
        {
            QDDebug.LogError("_plantOldSkins is null!!");
            return -1;
        }
        var wanted = skinKey + "_" + index;
        foreach (var (number, keys) in _plantOldSkins)
            if (keys.Contains(wanted)) return number;
        return -1;
    }

    /// <summary>
    /// Maps a set of old plant skin indexes of an object to the new numbering. An index without a new number is
    /// logged and kept under its old number, so that a skin the player owns is never lost.
    /// </summary>
    public static void UpdatePlantSkinIndex(ref HashSet<int> oldSkins, string Id)
    {
        var mapped = new HashSet<int>();
        foreach (int old in oldSkins)
        {
            int updated = Instance.GetNewSkinId(Id, old);
            if (updated < 0)
            {
                QDDebug.LogErrorFormat("The old skin is not exist! id : {0}, index : {1}", Id, old);
                mapped.Add(old);
            }
            else mapped.Add(updated);
        }
        oldSkins.Clear();
        oldSkins.UnionWith(mapped);
    }
}
