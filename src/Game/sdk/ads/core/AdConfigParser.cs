/*
 * Turns a decoded configuration into stored state and returns nothing: cover entries and pools go
 * to PushDataManager, numbers go to DataHelper. AdHelper.ParseADConfig calls Parse and catches
 * what it throws. Parse hands each pool to ReadPool, which has ReadUnit turn each unit text into
 * an AdDetail or null. Sorting and the loader start come last, once all pools are in.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LAdModule.Basic;
using LAdModule.Items;
using LAdModule.Loader;
using LAdModule.Plat;

namespace LAdModule.Core;

/// <summary>
/// Reads an ad configuration document: position controls, the reset delay, then each pool with its numbers and
/// units. A unit kind that is not an integer aborts the whole parse (the caller reports it); every other bad
/// entry or unit is logged and skipped.
/// </summary>
internal static class AdConfigParser
{
    const int MinUnitFields = 7;

    public static void Parse(JsonObject json)
    {
        foreach (var entry in JsonExtension.optArray(json, "coverParam") ?? [])
            if (entry is JsonObject cover) PushDataManager.addConvertItem(AdCoverParam.Parse(cover));
        DataHelper.SetInt("resetDelay", JsonExtension.optInt(json, "resetDelay", 5));
        // With no pools the parse ends here: the cover entries and resetDelay are already stored,
        // but nothing is sorted and no loader is started.
        if (JsonExtension.optArray(json, "data") is not { Count: > 0 } pools) return;
        foreach (var pool in pools) ReadPool(pool as JsonObject);
        PushDataManager.sort();
        LoaderManager.startInit();
    }

    static void ReadPool(JsonObject? entry)
    {
        var poolType = (AdType)JsonExtension.optInt(entry, "pool_type", -1);
        if (poolType == AdType.Null)
        {
            LogHelper.logI("[Ads] A pool without a valid pool_type is skipped.");
            return;
        }
        if (JsonExtension.optArray(entry, "ad_detail") is not { } details)
        {
            LogHelper.logI("[Ads] Pool {0} has no units.", poolType);
            return;
        }
        // The pool's number is the key suffix of its settings, so pool type 2 stores
        // "retryTimes_2", "batchSize_2" and "readyCacheSize_2".
        int number = (int)poolType;
        DataHelper.SetInt("retryTimes_" + number, JsonExtension.optInt(entry, "retryTimes", 3));
        DataHelper.SetInt("batchSize_" + number, JsonExtension.optInt(entry, "batchSize", 3));
        DataHelper.SetInt("readyCacheSize_" + number, JsonExtension.optInt(entry, "cacheSize", 3));
        var posText = JsonExtension.optString(entry, "pos_control", "");
        var units = new List<AdDetail>();
        foreach (var detail in details)
            if (ReadUnit(poolType, detail) is { } unit) units.Add(unit);
        PushDataManager.addAdPoolDatas(poolType, units, posText);
    }

    static AdDetail? ReadUnit(AdType poolType, JsonNode? node)
    {
        // A unit that is not a text is taken as its JSON text, so the number 12 becomes "12", has
        // no '|' and is skipped below.
        var text = node is JsonValue v && v.TryGetValue(out string? s) ? s : node!.ToJsonString();
        // The text is passed as an argument because braces in it would be read as placeholders if
        // it were the format.
        LogHelper.logI("[Ads] Unit: {0}", text);
        if (text == "") return Skip("an empty unit text");
        if (!text.Contains('|')) return Skip("a malformed unit text: " + text);
        // For example "net|app|key|u1|1|10|2.5" gives kind 1, limit 10 and ECPM 2.5; fields after
        // the seventh are ignored.
        var fields = text.Split('|');
        if (fields.Length < MinUnitFields) return Skip($"a unit text with fewer than {MinUnitFields} fields: {text}");
        var network = fields[0].Trim();
        if (network == "") return Skip("a unit without a network: " + text);
        // Throws FormatException or OverflowException on a bad number. Pools added before it stay,
        // but sort and startInit are not reached.
        var kind = (AdType)int.Parse(fields[4], NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (kind == AdType.Null) return Skip("a wrong unit kind: " + text);
        if (!PlatManager.CurrentPlat.HasAdType(network, kind)) return Skip($"{network} does not serve {kind.Text()}");
        var unit = new AdDetail
        {
            mAdPlat = network,
            mAdAppID = fields[1].Trim(),
            mAdAppKey = fields[2].Trim(),
            mAdUnitID = fields[3].Trim(),
            mAdUnitType = kind,
            mAdUnitLimit = int.TryParse(fields[5].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) ? limit : 0,
            mAdUnitECPM = float.TryParse(fields[6].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ecpm) ? ecpm : 0f,
            mPoolType = poolType,
        };
        // A limit that did not parse became 0, and no count is below 0, so such a unit is dropped
        // here as well.
        if (!AdHelper.isPushItemHasPlayTimeToday(unit)) return Skip("a unit without plays left today: " + unit);
        return unit;
    }

    static AdDetail? Skip(string reason)
    {
        LogHelper.logI("[Ads] Skipped {0}", reason);
        return null;
    }
}
