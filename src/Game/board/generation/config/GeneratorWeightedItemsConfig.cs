using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>"generatorWeights": a generator's own drop weights and how they combine with the shared ones.</summary>
public sealed class GeneratorWeightedItemsConfig
{
    public int mode;
    public List<(ElementConfig element, int weight)> weights { get; } = [];

    public GeneratorWeightedItemsConfig(QDJSONObject json)
    {
        mode = json.GetInt("mode", 0);
        weights.AddRange(ConfigReading.WeightEntries(json.Get("elemWeights"), "elemWeights"));
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("mode", mode);
        json.Add("elemWeights", ConfigReading.WeightEntriesJson(weights));
        return json;
    }
}
