/*
 * Fetches the configuration text, picks its source and passes the decoded object to
 * AdConfigParser. LoadADConfig asks the platform, whose answer arrives in OnConfig; when no source
 * has text, OnConfig schedules LoadADConfig again, and mAdReloadTimes bounds that loop. The static
 * counter methods below keep their numbers in DataHelper under keys that contain the day, and the
 * parser uses them to drop units already played out.
 */
using System.Globalization;
using LAdModule.Basic;
using LAdModule.Items;
using LAdModule.Plat;
using Platform;
using QDRuna;
using QDRuna.Utils;

namespace LAdModule.Core;

/// <summary>
/// The ad configuration: requested at most three times a run (30 s apart when nothing comes), taken from the
/// server answer, else the cached copy, else the platform's default; parsed into position controls and ECPM
/// ordered pools, which then start the loaders. Also the daily play counters of units and positions.
/// </summary>
public sealed class AdHelper
{
    public const string ConfigCacheKey = "ad_config_cache_pre";
    public const int MaxRequests = 3;
    public const long RetryMilliseconds = 30_000;

    static readonly RuntimeScoped<AdHelper> instance = new(() => new AdHelper());

    public static AdHelper Instance => instance.Value;

    public int mAdReloadTimes;

    static IPlat Plat => PlatManager.CurrentPlat;

    public void LoadADConfig()
    {
        // With empty answers that come at once, requests go out at about 0, 30 and 60 s, and the
        // fourth call, at about 90 s, ends here.
        if (mAdReloadTimes >= MaxRequests)
        {
            Log.Info("[Ads] The ad configuration was requested three times; giving up for this run.");
            Plat.SendLTLog("AdConfig", AdType.Null, 0, "empty", "");
            Plat.SendFirebaseLog("AdConfigFail", "");
            return;
        }
        // Counted before the request, so an answer that arrives during the call already sees the
        // new count.
        mAdReloadTimes++;
        Plat.GetAdConfig(OnConfig);
    }

    void OnConfig(string? text)
    {
        try
        {
            text ??= "";
            // An empty answer reads the cached copy and leaves it in place; a non-empty one
            // replaces it.
            if (text == "") text = DataHelper.GetString(ConfigCacheKey, "");
            else DataHelper.SetString(ConfigCacheKey, text);
            if (text == "")
            {
                text = Plat.GetDefaultAdConfig() ?? "";
                if (text != "") Plat.SendFirebaseLog("AdConfigCache", "");
            }
            if (text == "")
            {
                Log.Info("[Ads] No ad configuration; asking again in 30 s.");
                // The wait itself queues this action on the main thread, and the action queues
                // LoadADConfig once more, so the request runs in a later turn of the queue.
                GHandler.WaitForMillSeconds(RetryMilliseconds, () => Handler.ExecuteOnMainThread(LoadADConfig));
                return;
            }
            Plat.SendFirebaseLog("AdConfigSuccess", "");
            // A text that is no JSON object, or whose status is not 1, is dropped here without a
            // new request.
            if (JsonExtension.ParseObject(text) is { } json && JsonExtension.optInt(json, "status", 0) == 1) ParseADConfig(json);
        }
        catch (Exception e)
        {
            Log.Error("[Ads] The ad configuration answer failed: " + e.Message);
            Plat.SendFirebaseLog("AdConfigEx", "");
            Plat.SendLTLog("AdConfig", AdType.Null, 0, "e1:" + e.Message, "");
        }
    }

    public void ParseADConfig(System.Text.Json.Nodes.JsonObject json)
    {
        try
        {
            // The exception types named below end here and are reported as "e2:"; any other type
            // passes on to OnConfig, which reports it as "e1:".
            AdConfigParser.Parse(json);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException or NullReferenceException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "解析广告配置报错: {0}", e.Message));
            Plat.SendLTLog("AdConfig", AdType.Null, 0, "e2:" + e.Message, "");
        }
    }

    // ---- daily counters ----

    public static string GetDayKey() => TimeUtil.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Neither network nor pool is in the key, so a unit listed in two pools has one count and uses
    /// up one shared limit. A new day makes a new key, which starts at 0.
    /// </summary>
    public static string GetUniqueKey(AdDetail item) => $"{GetDayKey()}_pushitem_{item.mAdUnitType.Text()}_{item.mAdAppID}_{item.mAdUnitID}";

    public static int GetPushItemAlreadyPlayTimesToday(AdDetail item) => DataHelper.GetInt(GetUniqueKey(item), 0);

    public static void AddPushItemAlreadyPlayTimesToday(AdDetail item) => DataHelper.SetInt(GetUniqueKey(item), GetPushItemAlreadyPlayTimesToday(item) + 1);

    /// <summary>
    /// With a limit of 3, counts 0 to 2 still allow a play and 3 does not; a limit of 0 allows
    /// none.
    /// </summary>
    public static bool isPushItemHasPlayTimeToday(AdDetail item) => GetPushItemAlreadyPlayTimesToday(item) < item.mAdUnitLimit;

    static string PositionKey(int position) => string.Create(CultureInfo.InvariantCulture, $"position_{position}_{GetDayKey()}");

    public static int GetAdPlayedTimesToDayAtPosition(int position) => DataHelper.GetInt(PositionKey(position), 0);

    public static void AddAdPlayedTimesToDayAtPosition(int position) => DataHelper.SetInt(PositionKey(position), GetAdPlayedTimesToDayAtPosition(position) + 1);
}
