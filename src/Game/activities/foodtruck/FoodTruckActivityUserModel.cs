using System.Globalization;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The player's food truck: the ice creams counted (0 to 30) and the count before the last one, the phase of the
/// middle cutscene (0 before it, 1 once it played, 2 once the window has shown the count after it), the count the
/// window last showed, and the reward list of each reward count, fixed when the event begins and kept with the
/// save so that a changed configuration does not alter a running event. The archive value has the base fields only.
/// </summary>
public sealed class FoodTruckActivityUserModel : ActivityUserModel
{
    /// <summary>The counts that pay a reward list, in order.</summary>
    public static readonly int[] RewardCounts = [2, 5, 9, 15, 18, 23, 30];

    public int foodCount;
    public int lastFoodCount;
    public int period;
    public int foodCountLastMainUIShown;
    public readonly Dictionary<int, List<SystemAwardItem>> awardsConfig = [];

    /// <summary>The car's tables the reward lists are taken from.</summary>
    public Func<IcecreamConfig> Config { get; set; } = () => IcecreamConfig.Instance;

    bool WritesBaseOnly => isClosed && isCloseCutsceneTriggered;

    public override void Reset()
    {
        base.Reset();
        foodCount = lastFoodCount = period = foodCountLastMainUIShown = 0;
        InitAwardsConfig();
    }

    /// <summary>Each reward count's list from the configuration, copied; an empty list for a count without a row.</summary>
    public void InitAwardsConfig()
    {
        awardsConfig.Clear();
        foreach (int count in RewardCounts)
            awardsConfig[count] = [.. Config().GetIceRewardItemByLevelCount(count).Select(unit => new SystemAwardItem(unit))];
    }

    /// <summary>One more ice cream, never above <see cref="FoodTruckActivityController.MAX_FOOD_COUNT"/>.</summary>
    public void AddFood()
    {
        lastFoodCount = foodCount;
        foodCount = Math.Min(foodCount + 1, FoodTruckActivityController.MAX_FOOD_COUNT);
    }

    /// <summary>The reward list of a reward count; none for any other count.</summary>
    public List<SystemAwardItem>? GetAwardsConfig(int count) => awardsConfig.GetValueOrDefault(count);

    public override QDJSONObject SerializeToJson(bool clear)
    {
        var data = base.SerializeToJson(clear || WritesBaseOnly);
        if (WritesBaseOnly) return data;
        data.Add("foodCount", foodCount);
        data.Add("lastFoodCount", lastFoodCount);
        data.Add("period", period);
        data.Add("foodCountLastMainUIShown", foodCountLastMainUIShown);
        var awards = QDJSONObject.CreateDict();
        foreach (var (count, units) in awardsConfig)
        {
            var list = QDJSONObject.CreateList();
            foreach (var unit in units) list.Add(unit.SerializeToJson());
            awards.Add(count.ToString(CultureInfo.InvariantCulture), list);
        }
        data.Add("awardsConfig", awards);
        return data;
    }

    /// <summary>
    /// The base keys, then the counts (kept within 0 to 30) and the saved reward lists as they were saved; keys
    /// that are not whole numbers and values that are not lists are passed over. Without saved lists they are
    /// taken from the configuration.
    /// </summary>
    public override void DeserializeFromJson(QDJSONObject? data)
    {
        base.DeserializeFromJson(data);
        if (data == null) return;
        foodCount = Math.Clamp(data.GetInt("foodCount", 0), 0, FoodTruckActivityController.MAX_FOOD_COUNT);
        lastFoodCount = Math.Clamp(data.GetInt("lastFoodCount", 0), 0, FoodTruckActivityController.MAX_FOOD_COUNT);
        period = data.GetInt("period", 0);
        foodCountLastMainUIShown = data.GetInt("foodCountLastMainUIShown", 0);
        if (data.Get("awardsConfig") is not { isDict: true } saved)
        {
            InitAwardsConfig();
            return;
        }
        awardsConfig.Clear();
        foreach (var (key, value) in saved.dict!)
        {
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || value?.list is not { } units) continue;
            awardsConfig[count] = [.. units.OfType<QDJSONObject>().Select(unit => new SystemAwardItem(unit))];
        }
    }
}
