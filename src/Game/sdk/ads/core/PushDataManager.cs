using LAdModule.Basic;
using LAdModule.Items;
using QDRuna;

namespace LAdModule.Core;

/// <summary>The parsed ad configuration for the run: position controls, the pools in ECPM order (highest first) and each pool's position text.</summary>
public static class PushDataManager
{
    sealed class Store
    {
        public readonly Dictionary<int, AdCoverParam> mConvertParams = [];
        public readonly Dictionary<AdType, List<AdDetail>> mAdMap = [];
        public readonly Dictionary<AdType, string> mPosControl = [];
    }

    static readonly RuntimeScoped<Store> store = new(() => new Store());

    public static void addConvertItem(AdCoverParam? item)
    {
        if (item != null) store.Value.mConvertParams[item.position] = item;
    }

    /// <summary>A pool listed twice gets both lists; the last position text wins.</summary>
    public static void addAdPoolDatas(AdType poolType, List<AdDetail> items, string posText)
    {
        var s = store.Value;
        if (s.mAdMap.TryGetValue(poolType, out var pool)) pool.AddRange(items);
        else s.mAdMap[poolType] = items;
        s.mPosControl[poolType] = posText;
    }

    public static void sort()
    {
        foreach (var (poolType, pool) in store.Value.mAdMap)
        {
            pool.Sort(ByEcpmDescending);
            LogHelper.logI("[Ads] Pool {0} in ECPM order:", poolType.Text());
            foreach (var unit in pool) LogHelper.logI("\t{0}", unit);
        }
    }

    public static int ByEcpmDescending(AdDetail a, AdDetail b) => b.mAdUnitECPM.CompareTo(a.mAdUnitECPM);

    public static AdCoverParam? findConvertParam(int position) => store.Value.mConvertParams.GetValueOrDefault(position);

    public static string getPosStr(AdType poolType) => store.Value.mPosControl.TryGetValue(poolType, out var text) ? text.Trim() : "";

    public static AdDetail? findAdDetail(AdType poolType, string? network, string? unitId)
        => store.Value.mAdMap.TryGetValue(poolType, out var pool) ? pool.FirstOrDefault(u => u.mAdPlat == network && u.mAdUnitID == unitId) : null;

    public static int findAdDetailIndex(AdType poolType, AdDetail item)
        => store.Value.mAdMap.TryGetValue(poolType, out var pool) ? pool.IndexOf(item) : -1;

    public static bool HasData() => store.Value.mAdMap.Count > 0;

    public static Dictionary<AdType, List<AdDetail>> copyAds() => store.Value.mAdMap.ToDictionary(p => p.Key, p => new List<AdDetail>(p.Value));

    /// <summary>Whether an ad of the pool may still play today at the position: for interstitials the position's count is below its limit; some unit has plays left.</summary>
    public static bool checkCanPlayToday(int pos, AdType poolType)
    {
        var s = store.Value;
        if (!s.mAdMap.TryGetValue(poolType, out var pool) || pool.Count == 0) return false;
        if (poolType == AdType.AD && (findConvertParam(pos) is not { } control || AdHelper.GetAdPlayedTimesToDayAtPosition(pos) >= control.maxPlayTimeOneDay)) return false;
        return pool.Any(AdHelper.isPushItemHasPlayTimeToday);
    }
}
