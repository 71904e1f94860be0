using QDRuna.Home;
using Table = QDRuna.Activities.TimeLimitedDecorActivityConfigEnumsFileEnum;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The cutscenes played when the event closes, pack table "TLDActivityCutsceneConf".</summary>
public sealed class TimeLimitedDecorActivityCutsceneConf
{
    const string TableName = nameof(Table.TLDActivityCutsceneConf);
    static readonly RuntimeScoped<TimeLimitedDecorActivityCutsceneConf> instance = new(() => new TimeLimitedDecorActivityCutsceneConf());

    public static TimeLimitedDecorActivityCutsceneConf Instance => instance.Value;

    TimeLimitedDecorActivityCutsceneConfItem[] _cutsceneConfItems = [];

    public void Init() => Read(TimeLimitedDecorTableRows.Load(Table.TLDActivityCutsceneConf));

    /// <summary>Replaces the rows; an "Incomplete" key that is not a map name in its exact case is logged and skipped.</summary>
    public void Read(QDJSONObject? config)
    {
        var rows = TimeLimitedDecorTableRows.Rows(config, TableName);
        if (rows == null) return;
        _cutsceneConfItems = rows.Select(ReadRow).ToArray();
    }

    static TimeLimitedDecorActivityCutsceneConfItem ReadRow(QDJSONObject row)
    {
        var item = new TimeLimitedDecorActivityCutsceneConfItem
        {
            houseId = TimeLimitedDecorTableRows.Required(row, "HouseId", TableName) ?? "",
            complete = TimeLimitedDecorTableRows.Optional(row, "Complete"),
        };
        foreach (var (key, value) in row.Get("Incomplete")?.dict ?? [])
        {
            if (TimeLimitedDecorTableRows.ParseMap(key, false) is { } map && value?.s is { } name) item.incompleteCutScenes[map] = name;
            else QDDebug.LogErrorFormat("[限时装饰] {0}: Incomplete 的地图 {1} 不存在", TableName, key);
        }
        return item;
    }

    /// <summary>The close cutscene of a house: its complete one, or the unfinished one of the given map; none when the table names none.</summary>
    public string? GetCutsceneName(string? houseId, MapType mapType, bool complete)
    {
        foreach (var item in _cutsceneConfItems)
        {
            if (!string.Equals(item.houseId, houseId, StringComparison.Ordinal)) continue;
            if (complete) return item.complete;
            if (item.incompleteCutScenes.TryGetValue(mapType, out var name)) return name;
        }
        return null;
    }
}
