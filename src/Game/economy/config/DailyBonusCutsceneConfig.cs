using QDRuna.App;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>The table "DailyBonusCutscene": per home map, the cutscene played for the daily bonus.</summary>
public sealed class DailyBonusCutsceneConfig
{
    public const string TABLE_NAME = "DailyBonusCutscene";

    static readonly RuntimeScoped<DailyBonusCutsceneConfig> holder = new(() => new DailyBonusCutsceneConfig());

    public static DailyBonusCutsceneConfig instance => holder.Value;

    DailyBonusCutsceneConfigItem[]? _configItems;

    public void Init()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, false);
        if (table == null) return;
        var rows = ConfigRows.Of(table, TableMessages.Standard("DailyBonusCutsceneConfig::Init"));
        if (rows == null) return;
        _configItems = [.. rows.Values.OfType<QDJSONObject>().Select(Read)];
    }

    static DailyBonusCutsceneConfigItem Read(QDJSONObject row)
    {
        var name = row.GetString("MapType", "") ?? "";
        var map = Enum.TryParse<MapType>(name, false, out var parsed) ? parsed : MapType.InValid;
        if (map == MapType.InValid) QDDebug.LogError("DailyBonusCutsceneConfig::Init: unknown MapType " + name);
        return new DailyBonusCutsceneConfigItem(map, row.GetString("CutsceneName", "") ?? "");
    }

    /// <summary>The cutscene of the first row of the map; none when no row names it; the empty text before the table was read.</summary>
    public string? GetCutsceneName(MapType mapType)
        => _configItems == null ? "" : Array.Find(_configItems, i => i.mapType == mapType)?.cutsceneName;
}
