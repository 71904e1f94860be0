/*
 * Loads the map table into three dictionaries that share the map type's name as key, and turns
 * such names into enum values. Init empties the dictionaries and passes each row to AddData, which
 * writes to all three, so they hold the same keys. Lookups before Init find nothing.
 */
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The map table "MapConfig" (built-in): per map type, the names of scene objects that events look up on that map.</summary>
public sealed class MapConfig
{
    public const string TABLE_NAME = "MapConfig";

    static readonly RuntimeScoped<MapConfig> current = new(() => new MapConfig());

    public static MapConfig Current => current.Value;

    public readonly Dictionary<string, string> CarRacingMapPos = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> CarRacingHideMapGO = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> BonusLevelMapAnimalArea = new(StringComparer.Ordinal);

    public void Init()
    {
        // Clearing comes before the read, so a table that cannot be read leaves the dictionaries
        // empty rather than stale.
        Clear();
        var messages = new TableMessages("[MapConfig] Init ObjectConfig is null", "[MapConfig] Init ObjectConfig should has only one object.", "[MapConfig] Init ObjectConfig has no items.");
        foreach (var row in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages)?.Values.OfType<QDJSONObject>() ?? [])
            AddData(row);
    }

    public void Clear()
    {
        CarRacingMapPos.Clear();
        CarRacingHideMapGO.Clear();
        BonusLevelMapAnimalArea.Clear();
    }

    public void AddData(QDJSONObject row)
    {
        // The key is the row's own MapType column, not its key in the table; of two rows with the
        // same type, the later one overwrites the earlier.
        var map = row.GetString("MapType", "") ?? "";
        CarRacingMapPos[map] = row.GetString("CarRacingMapPos", "") ?? "";
        CarRacingHideMapGO[map] = row.GetString("CarRacingHideMapGO", "") ?? "";
        BonusLevelMapAnimalArea[map] = row.GetString("BonusLevelMapAnimalArea", "") ?? "";
    }

    /// <summary>The map type of a name; an unknown name is logged and gives InValid.</summary>
    public static MapType Str2MapType(string mapName)
    {
        // TryParse also takes numbers: "3" gives Halloween, while "99" parses but is stopped by
        // IsDefined. Case counts, so "house" fails.
        if (Enum.TryParse<MapType>(mapName, false, out var map) && Enum.IsDefined(map)) return map;
        QDDebug.LogError("[MapConfig] Unknown map type " + mapName);
        return MapType.InValid;
    }
}
