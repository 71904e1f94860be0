using QDRuna.Data;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>The player's record of the time-limited decoration event; here, which home maps are the event's houses.</summary>
public sealed class TimeLimitedDecorHouseUserDataModel
{
    static readonly RuntimeScoped<HashSet<MapType>> houses = new(() => []);

    /// <summary>The event's house table enters each of its houses when it loads; none are known before that.</summary>
    public static void RegisterActivityHouse(MapType mapType) => houses.Value.Add(mapType);

    /// <summary>The map is one of the decoration event's houses: the house table holds it.</summary>
    public static bool IsTimeLimitedDecorActivityHouse(MapType mapType) => houses.Value.Contains(mapType);

    /// <summary>The houses of the event the player has unlocked.</summary>
    public readonly List<TimeLimitedDecorHouseInfo> houseInfoList = [];

    /// <summary>The player's record of the house with that id (ordinal comparison), or none, also for an empty id.</summary>
    public TimeLimitedDecorHouseInfo? GetHouseInfo(string houseId)
        => string.IsNullOrEmpty(houseId) ? null : houseInfoList.Find(h => string.Equals(h.houseId, houseId, StringComparison.Ordinal));

    /// <summary>The event's record among the user's sub-models, or none while the user has none.</summary>
    public static TimeLimitedDecorHouseUserDataModel? Of(UserModel? user)
        => user?.GetDataModel(typeof(TimeLimitedDecorHouseUserDataModel)) as object as TimeLimitedDecorHouseUserDataModel;
}
