/*
 * Chooses which units to load and which to show. NeedCacheNext tells whether a pool wants more,
 * getNextLoadItems picks a batch through checkCanLoad, and getNextReadyAd gives the best loaded
 * unit. Batch, cache and retry numbers come from stored settings per pool, and the lists consulted
 * are maintained by ILoader.
 */
using LAdModule.Core;
using LAdModule.Items;

namespace LAdModule.Loader;

/// <summary>The loader that keeps each pool's best units ready: batches in ECPM order up to the cache size, a retry limit per unit.</summary>
public sealed class Loader_ECPM : ILoader
{
    const string FragileNetwork = "huaweiad";

    /// <summary>
    /// The key ends in the pool's number, so Video reads "batchSize_1"; without a setting the value
    /// is 3.
    /// </summary>
    static int Number(string prefix, AdType poolType) => DataHelper.GetInt(prefix + (int)poolType, 3);

    int RetryLimit(AdDetail unit) => unit.mAdPlat == FragileNetwork ? 2 : Number("retryTimes_", unit.mPoolType);

    /// <summary>
    /// True while the unit may still be tried: with a limit of 3 it is true after two failures and
    /// false after three.
    /// </summary>
    bool checkIsFailTimeLimit(AdDetail unit) => getLoadFailTimes(unit) < RetryLimit(unit);

    /// <summary>
    /// Banners may load even when their daily plays are used up; the list checks prevent a second
    /// request for a unit already held.
    /// </summary>
    public bool checkCanLoad(AdType poolType, AdDetail unit)
        => (poolType == AdType.Banner || AdHelper.isPushItemHasPlayTimeToday(unit))
           && !isInFailList(poolType, unit) && !isInLoadings(poolType, unit) && !isInReadyList(poolType, unit)
           && checkIsFailTimeLimit(unit);

    public override bool CheckCanLoadAd(AdType poolType)
        => Items.TryGetValue(poolType, out var pool) && pool.Any(u => checkCanLoad(poolType, u));

    public override List<AdDetail>? getNextLoadItems(AdType poolType)
    {
        if (!Items.TryGetValue(poolType, out var pool) || pool.Count == 0) return null;
        int batch = Number("batchSize_", poolType), cache = Number("readyCacheSize_", poolType);
        var next = new List<AdDetail>();
        foreach (var unit in pool)
        {
            if (!checkCanLoad(poolType, unit)) continue;
            next.Add(unit);
            // Tested after adding, so even a batch size of 0 yields one unit.
            if (next.Count >= batch || next.Count > cache) break;
        }
        LoaderManager.notifyLog(next.Count > 0 ? "[Ads] {0}: loading from {1}" : "[Ads] {0}: nothing to load", poolType.Text(), next.Count > 0 ? next[0] : "");
        return next;
    }

    public override bool NeedCacheNext(AdType poolType)
    {
        if (!Items.TryGetValue(poolType, out var pool) || pool.Count == 0) return false;
        // Units on their way count too: one ready and one loading give 2, so a cache of 3 still
        // asks for more.
        int count = ListOf(Readys, poolType).Count + ListOf(Loadings, poolType).Count;
        return poolType is AdType.OpenScreen or AdType.Banner ? count == 0 : count < Number("readyCacheSize_", poolType);
    }

    /// <summary>
    /// addReady keeps the list sorted, so the first unit has the highest ECPM.
    /// </summary>
    public override AdDetail? getNextReadyAd(AdType poolType) => Readys.TryGetValue(poolType, out var ready) && ready.Count > 0 ? ready[0] : null;

    public override void printStatus(AdType poolType)
    {
        if (!Items.TryGetValue(poolType, out var pool))
        {
            LoaderManager.notifyLog("[Ads] {0} has no configuration.", poolType.Text());
            return;
        }
        LoaderManager.notifyLog("[Ads] ---- {0} ----", poolType.Text());
        foreach (var unit in pool)
        {
            var state = isInReadyList(poolType, unit) ? "cached" : isInLoadings(poolType, unit) ? "loading"
                : $"failed {getLoadFailTimes(unit)} times, benched {isInFailList(poolType, unit)}";
            LoaderManager.notifyLog("[Ads] {0}: {1}", unit, state);
        }
        if (ListOf(Readys, poolType).Count == 0) LoaderManager.notifyLog("[Ads] {0}: nothing ready", poolType.Text());
        LoaderManager.notifyLog("[Ads] ---- end ----");
    }
}
