/*
 * Holds the load state of the pools for LoaderManager and leaves the choice of units to a
 * subclass. A requested unit enters Loadings; loadResult takes it out and, on failure, counts it
 * and puts it into Fails, while addReady and RemoveReady maintain Readys. The lists compare units
 * by object identity, so callers must pass the objects held by PushDataManager. A failed unit
 * leaves the bench when its timer fires, but its failure count lasts until a load succeeds or
 * ResetFailStatus clears it.
 */
using LAdModule.Core;
using LAdModule.Items;
using QDRuna.Utils;

namespace LAdModule.Loader;

/// <summary>
/// The loaders' state per pool: the working copy of the configured units, the ready units (ECPM order), the
/// units that failed in the last 30 s, the units loading, and each unit's failures and last failure time.
/// </summary>
public abstract class ILoader
{
    public const long FailBenchMilliseconds = 30_000;

    Dictionary<AdType, List<AdDetail>>? _items;
    public readonly Dictionary<AdType, List<AdDetail>> Readys = [];
    public readonly Dictionary<AdType, List<AdDetail>> Fails = [];
    public readonly Dictionary<AdType, List<AdDetail>> Loadings = [];
    public readonly Dictionary<AdDetail, long> failTimeMap = [];
    /// <summary>
    /// Keyed by network and unit ID, so units that share both share one count, while failTimeMap
    /// goes by object.
    /// </summary>
    public readonly Dictionary<string, int> LoadFailTimesMap = new(StringComparer.Ordinal);

    public Dictionary<AdType, List<AdDetail>> Items
    {
        get
        {
            // Copied again while still empty, so a configuration that arrives after the loader is
            // picked up; once filled, the copy is kept. The lists are new but the units are the
            // same objects, which the lookups rely on.
            if (_items == null || _items.Count == 0) _items = PushDataManager.copyAds();
            return _items;
        }
    }

    public abstract List<AdDetail>? getNextLoadItems(AdType poolType);
    public abstract AdDetail? getNextReadyAd(AdType poolType);
    public abstract bool NeedCacheNext(AdType poolType);
    public abstract bool CheckCanLoadAd(AdType poolType);
    public abstract void printStatus(AdType poolType);

    /// <summary>
    /// A missing list is created and stored, so callers can change the result in place.
    /// </summary>
    protected static List<AdDetail> ListOf(Dictionary<AdType, List<AdDetail>> map, AdType poolType)
    {
        if (!map.TryGetValue(poolType, out var list)) map[poolType] = list = [];
        return list;
    }

    static string FailKey(AdDetail unit) => unit.mAdPlat + "_" + unit.mAdUnitID;

    public static long NowSeconds => TimeUtil.LocalNow.Ticks / TimeSpan.TicksPerSecond;

    public void addReady(AdType poolType, AdDetail unit)
    {
        // A unit whose plays are used up today is not kept, although it loaded.
        if (!AdHelper.isPushItemHasPlayTimeToday(unit)) return;
        var list = ListOf(Readys, poolType);
        list.Add(unit);
        list.Sort(PushDataManager.ByEcpmDescending);
    }

    /// <summary>
    /// Returns whether the pool still has ready units, not whether this one was found.
    /// </summary>
    public bool RemoveReady(AdType poolType, AdDetail unit)
    {
        if (!Readys.TryGetValue(poolType, out var list)) return false;
        list.Remove(unit);
        return list.Count > 0;
    }

    public void AddLoading(AdType poolType, AdDetail unit)
    {
        var list = ListOf(Loadings, poolType);
        if (!list.Contains(unit)) list.Add(unit);
    }

    public void loadResult(bool success, AdType poolType, AdDetail? unit)
    {
        if (unit == null) return;
        failTimeMap.Remove(unit);
        ListOf(Loadings, poolType).Remove(unit);
        if (success)
        {
            LoadFailTimesMap.Remove(FailKey(unit));
            ListOf(Fails, poolType).Remove(unit);
            LoaderManager.notifyLog("{0} loaded; its failures are cleared.", FailKey(unit));
            return;
        }
        int failures = getLoadFailTimes(unit) + 1;
        LoadFailTimesMap[FailKey(unit)] = failures;
        LoaderManager.notifyLog("{0} failed to load ({1} times).", FailKey(unit), failures);
        failTimeMap[unit] = NowSeconds;
        ListOf(Fails, poolType).Add(unit);
        Basic.GHandler.WaitForMillSeconds(FailBenchMilliseconds, () =>
        {
            // Remove returns false if ResetFailStatus freed the unit earlier, and nothing is
            // logged then.
            if (ListOf(Fails, poolType).Remove(unit)) LoaderManager.notifyLog("{0} may load again.", FailKey(unit));
        });
    }

    /// <summary>Frees the failed units of pools that have nothing ready or loading once the reset delay has passed since their last failure.</summary>
    public void ResetFailStatus()
    {
        int delay = GetResetDelay();
        // A delay below 1 turns the reset off; the default of 5 means 300 seconds.
        if (delay < 1) return;
        // Iterates over a copy because the loop removes entries.
        foreach (var (unit, failedAt) in failTimeMap.ToList())
        {
            if (ListOf(Readys, unit.mPoolType).Count > 0 || ListOf(Loadings, unit.mPoolType).Count > 0) continue;
            if (NowSeconds - failedAt < delay * 60L) continue;
            failTimeMap.Remove(unit);
            LoadFailTimesMap.Remove(FailKey(unit));
            ListOf(Fails, unit.mPoolType).Remove(unit);
            Platform.Log.Info("可重新加载: " + FailKey(unit));
        }
    }

    public int GetResetDelay() => DataHelper.GetInt("resetDelay", 5);

    public int getLoadFailTimes(AdDetail unit) => LoadFailTimesMap.GetValueOrDefault(FailKey(unit));

    public long getLastLoadFailTime(AdDetail unit) => failTimeMap.TryGetValue(unit, out var t) ? t : -1;

    public bool isInLoadings(AdType poolType, AdDetail unit) => Loadings.TryGetValue(poolType, out var l) && l.Contains(unit);
    public bool isInFailList(AdType poolType, AdDetail unit) => Fails.TryGetValue(poolType, out var l) && l.Contains(unit);
    public bool isInReadyList(AdType poolType, AdDetail unit) => Readys.TryGetValue(poolType, out var l) && l.Contains(unit);
}
