using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The common table of a map event: one object whose rows "energyRecoverSec" and "energyPrice" give, in "v0", the
/// refill time of the event's energy and the price of a refill. A missing or empty table leaves the values as they are.
/// </summary>
public static class MapEventCommonConf
{
    public static void Read(QDJSONObject? json, string prefix, ref int energyRecoverSec, ref int energyPrice)
    {
        if (json is not { isDict: true } || ConfigRows.FirstMember(json)?.dict is not { Count: > 0 } rows) return;
        if (json.count != 1) QDDebug.LogError(prefix + "ReadCommonConf: Config should has only one object.");
        foreach (var (key, row) in rows)
        {
            if (key == "energyRecoverSec") energyRecoverSec = row?.GetInt("v0", 0) ?? 0;
            else if (key == "energyPrice") energyPrice = row?.GetInt("v0", 0) ?? 0;
        }
    }
}
