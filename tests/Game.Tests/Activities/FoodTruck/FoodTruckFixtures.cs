/*
 * Writes the two ice-cream tables as JSON text and loads them into an IcecreamConfig through a
 * name lookup, so tests can alter rows without touching shipped content.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities.FoodTruck;

/// <summary>Ice-cream car tables built in memory: every reward count pays its count in coins.</summary>
static class FoodTruckFixtures
{
    public static QDJSONObject Table(string name, string rowsJson) => QDJSON.Deserialize("{\"" + name + "\":" + rowsJson + "}")!;

    public static string Coins(int num) => "{\"type\":5,\"subType\":0,\"num\":" + num + "}";

    /// <summary>
    /// Gives every key in IcecreamStaticItem.Keys its own name as value, so a test can tell from a
    /// value which column it was read from.
    /// </summary>
    public static readonly string StaticRow = "{" + string.Join(",", IcecreamStaticItem.Keys.Select(k => $"\"{k}\":\"{k}\"")) + "}";

    public static string RewardRows(IEnumerable<int> counts) => "{" + string.Join(",", counts.Select(c => $"\"r{c}\":{{\"levelCount\":{c},\"rewards\":[{Coins(c)}]}}")) + "}";

    /// <summary>The car's tables; a table given as null is missing.</summary>
    public static IcecreamConfig Config(string? staticRows = null, string? rewardRows = null, List<string>? log = null, bool noRewards = false)
    {
        var tables = new Dictionary<string, QDJSONObject>
        {
            ["IcecreamStaticConf"] = Table("IcecreamStaticConf", staticRows ?? "{\"1\":" + StaticRow + "}"),
        };
        // With noRewards the name is left out of the dictionary and the lookup returns null, even
        // if rewardRows is given.
        if (!noRewards) tables["IcecreamRewardConf"] = Table("IcecreamRewardConf", rewardRows ?? RewardRows(FoodTruckActivityUserModel.RewardCounts));
        var config = new IcecreamConfig(name => tables.GetValueOrDefault(name), line => log?.Add(line));
        config.Init();
        return config;
    }
}
