/*
 * Drives loading for the pools and records what was played. startInit subscribes to the ad events
 * and starts each pool; startLoad asks the loader for units, sends them to the platform and gives
 * each a timeout. A load result or a timeout updates the loader's lists, then more units are
 * requested if the pool still lacks some. A play result updates the daily counts and takes the
 * unit off the ready list, and the close event requests the replacement. startInit is to be called
 * once, since each call adds the handlers again and starts another reset chain.
 */
using LAdModule.Basic;
using LAdModule.Core;
using LAdModule.Items;
using LAdModule.Plat;
using Platform;
using Platform.Threading;
using QDRuna;

namespace LAdModule.Loader;

/// <summary>
/// Keeps the pools' caches filled: load requests in batches, a 60 s timeout per unit, retries after fixed
/// waits, the fail reset every minute; and the play results that count against the daily limits.
/// </summary>
public static class LoaderManager
{
    public const long TimeoutMilliseconds = 60_000;
    public const long RetryMilliseconds = 60_000;
    public const long ResetMilliseconds = 60_000;

    sealed class State
    {
        public ILoader? _loader;
        public readonly Dictionary<string, IWorkerTimer> loadTimeoutTimers = new(StringComparer.Ordinal);
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static ILoader mLoader => state.Value._loader ??= new Loader_ECPM();

    static IPlat Plat => PlatManager.CurrentPlat;

    public static void startInit()
    {
        ArmFailReset();
        LoadEvents.LoadResultEvent += OnLoadResult;
        LoadEvents.PlayResultEvent += OnPlayResult;
        LoadEvents.ShowEvent += OnShow;
        LoadEvents.CloseEvent += OnClose;
        foreach (var poolType in Enum.GetValues<AdType>())
            if (poolType != AdType.Null) startLoad(poolType, "startInit");
    }

    /// <summary>
    /// Each timer run arms the next, which keeps the reset going without a repeating timer.
    /// </summary>
    static void ArmFailReset() => GHandler.WaitForMillSeconds(ResetMilliseconds, () =>
    {
        Log.Info("[Ads] Resetting the load failures.");
        mLoader.ResetFailStatus();
        ArmFailReset();
    });

    public static void startLoad(AdType poolType, string tag)
    {
        Log.Info($"[{tag}] start loading {poolType.Text()}");
        var loader = mLoader;
        if (!loader.NeedCacheNext(poolType))
        {
            notifyLog("[Ads] {0} needs no more units.", poolType.Text());
            return;
        }
        if (loader.getNextLoadItems(poolType) is not { Count: > 0 } units)
        {
            notifyLog("[Ads] {0} has nothing to load now; trying again in a minute.", poolType.Text());
            // The wait is longer than the 30 s a failed unit is benched, so units under their
            // retry limit can be chosen again by then.
            GHandler.WaitForMillSeconds(RetryMilliseconds, () => startLoad(poolType, "startLoad > wait60 > no items"));
            return;
        }
        Plat.LoadAd(poolType, units);
        foreach (var unit in units)
        {
            // From here the unit counts toward the cache and cannot be chosen again until its
            // result or timeout.
            loader.AddLoading(poolType, unit);
            StartTimeout(poolType, unit);
        }
    }

    /// <summary>A unit's load timeout; a timeout of an earlier request for the same unit is stopped first.</summary>
    static void StartTimeout(AdType poolType, AdDetail unit)
    {
        var timers = state.Value.loadTimeoutTimers;
        if (timers.Remove(unit.mAdUnitID, out var earlier)) earlier.Stop();
        IWorkerTimer? timer = null;
        // The lambda reads the variable when it fires, after the assignment, and so passes its own
        // timer to OnTimeout.
        timer = GHandler.WaitForMillSeconds(TimeoutMilliseconds, () => OnTimeout(poolType, unit, timer!));
        timers[unit.mAdUnitID] = timer;
    }

    /// <summary>A timeout acts only while the unit is still loading under the timer that fired.</summary>
    static void OnTimeout(AdType poolType, AdDetail unit, IWorkerTimer fired)
    {
        var timers = state.Value.loadTimeoutTimers;
        // A missing entry means the unit has answered; a different timer means a newer request
        // took over.
        if (!timers.TryGetValue(unit.mAdUnitID, out var current) || !ReferenceEquals(current, fired) || !mLoader.isInLoadings(poolType, unit)) return;
        notifyLog("[Ads] {0} timed out; trying the next one.", unit);
        // Benching the unit first keeps startLoad from choosing it again, and the entry is removed
        // before startLoad stores new timers.
        mLoader.loadResult(false, poolType, unit);
        timers.Remove(unit.mAdUnitID);
        startLoad(poolType, "startLoad > wait60 > timeout");
    }

    static void OnLoadResult(bool success, EventData e)
    {
        var unit = PushDataManager.findAdDetail(e.poolType, e.channel, e.unit);
        var loader = mLoader;
        if (unit != null && success)
        {
            // Comes before loadResult and Refill so that the new unit already counts as ready when
            // the need is checked.
            loader.addReady(e.poolType, unit);
            if (e.poolType == AdType.Banner) BannerController.onBannerLoaded();
            else Plat.SendLTLog(e.channel ?? "", e.poolType, 0, "loaded", e.unit ?? "");
        }
        else Plat.SendLTLog(e.channel ?? "", e.poolType, 0, e.code + "_" + e.message, e.unit ?? "");
        if (unit != null && state.Value.loadTimeoutTimers.Remove(unit.mAdUnitID, out var timer))
        {
            timer.Stop();
            notifyLog("[Ads] {0} answered ({1}); its timeout is stopped.", unit, success);
        }
        // Takes the unit out of the loading list; otherwise Refill would count it as both loading
        // and ready, or as still loading after a failure. A null unit changes nothing.
        loader.loadResult(success, e.poolType, unit);
        Refill(e);
        loader.printStatus(e.poolType);
    }

    static void Refill(EventData e)
    {
        var loader = mLoader;
        if (e.poolType == AdType.OpenScreen)
        {
            notifyLog("[Ads] App-open ads are not reloaded.");
            return;
        }
        if (!loader.NeedCacheNext(e.poolType))
        {
            notifyLog("[Ads] {0} needs nothing.", e.poolType.Text());
            return;
        }
        if (loader.CheckCanLoadAd(e.poolType)) startLoad(e.poolType, "startInit > loadCB > NeedCacheNext > CheckCanLoadAd");
        else
        {
            notifyLog("[Ads] {0} needs units but none can load.", e.poolType.Text());
            // With nothing loadable, startLoad finds no units and sets its own one-minute retry,
            // so both branches end up waiting.
            if (e.channel == "huaweiad") startLoad(e.poolType, "startInit > loadCB > huaweiad");
            else GHandler.WaitForMillSeconds(RetryMilliseconds, () => startLoad(e.poolType, "startInit > loadCB > wait60"));
        }
    }

    static void OnPlayResult(bool success, int position, EventData e)
    {
        var unit = PushDataManager.findAdDetail(e.poolType, e.channel, e.unit);
        var name = e.poolType.ReportName();
        var network = e.channel ?? "";
        // An event whose unit is not in the configuration is reported as a failure even if it
        // signals success.
        bool played = unit != null && success;
        var outcome = played ? "PlaySuccess" : "PlayFail";
        Plat.SendFirebaseLog(name + outcome, network);
        Plat.SendFirebaseLog(name + outcome + "_" + network, "");
        Plat.SendFacebookLog(name + outcome, network);
        Plat.SendLTLog(network, e.poolType, position, played ? "1" : e.code + "_" + e.message, e.unit ?? "");
        if (played) VideoEvents.sendEventLogs(network, e.poolType);
        if (unit != null)
        {
            if (success)
            {
                // Failed plays use up neither the position's nor the unit's daily allowance.
                AdHelper.AddAdPlayedTimesToDayAtPosition(position);
                AdHelper.AddPushItemAlreadyPlayTimesToday(unit);
            }
            // Units that failed to play are removed too, so they are not offered again straight
            // away; banners stay ready.
            if (e.poolType != AdType.Banner) mLoader.RemoveReady(e.poolType, unit);
            notifyLog("[Ads] {0} {1} {2} ecpm {3}: {4}/{5} today", e.poolType.Text(), network, unit.mAdUnitID, unit.mAdUnitECPM,
                AdHelper.GetPushItemAlreadyPlayTimesToday(unit), unit.mAdUnitLimit);
        }
        mLoader.printStatus(e.poolType);
    }

    static void OnShow(int position, EventData e) => Plat.SendLTLog(e.channel ?? "", e.poolType, position, e.poolType.ReportName(), e.unit ?? "");

    static void OnClose(int position, EventData e)
    {
        // The play result only removed the unit; its replacement is requested here. App-open ads
        // are left out, as in Refill.
        if (e.poolType != AdType.OpenScreen && mLoader.NeedCacheNext(e.poolType)) startLoad(e.poolType, "startInit > CloseEvent NeedCacheNext");
    }

    public static AdDetail? getReadyAd(AdType poolType) => mLoader.getNextReadyAd(poolType);

    public static bool removeReady(AdType poolType, AdDetail unit) => mLoader.RemoveReady(poolType, unit);

    public static void notifyLog(string message) => LogHelper.logI(message);

    public static void notifyLog(string format, params object?[] args) => LogHelper.logI(format, args);
}
