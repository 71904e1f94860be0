using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The level's shared drop weights ("weightedItems"): element settings with their weights, in file order.</summary>
public sealed class WeightedItemsConfig
{
    static readonly ElementColor[] DefaultColors =
        [ElementColor.Blue, ElementColor.Green, ElementColor.Yellow, ElementColor.Red, ElementColor.Brown, ElementColor.Purple];

    public List<(ElementConfig element, int weight)> weights { get; } = [];

    WeightedItemsConfig() { }

    public WeightedItemsConfig(QDJSONObject? jsonList)
    {
        if (jsonList is not { isList: true })
        {
            weights.AddRange(CreateDefaultWeightedItemsConfig().weights);
            return;
        }
        weights.AddRange(ConfigReading.WeightEntries(jsonList, "weightedItems"));
    }

    /// <summary>Six plain jellies of weight 1000: blue, green, yellow, red, brown, purple.</summary>
    public static WeightedItemsConfig CreateDefaultWeightedItemsConfig()
    {
        var conf = new WeightedItemsConfig();
        foreach (var color in DefaultColors) conf.weights.Add((new ElementConfig(ElementType.Jelly, color, 1, 0), 1000));
        return conf;
    }

    public QDJSONObject GetJsonData() => ConfigReading.WeightEntriesJson(weights);

    public bool Remove()
    {
        if (weights.Count == 0) return false;
        weights.RemoveAt(weights.Count - 1);
        return true;
    }

    public void Add() { }

    /// <summary>Replaces every entry by plain jellies of colour index + 1 with the old list's weights.</summary>
    public void CreateWeightedItemsConfigByOldConfig(IReadOnlyList<int>? oldWeightColor)
    {
        if (oldWeightColor == null) return;
        weights.Clear();
        for (int i = 0; i < oldWeightColor.Count; i++)
            weights.Add((new ElementConfig(ElementType.Jelly, (ElementColor)(i + 1), 1, 0), oldWeightColor[i]));
    }
}
