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
}
