/*
 * Carries the settings of one such condition between JSON and fields; GenerateConditionRoundBased
 * takes its countdown, interval and limits from them. A missing element falls back to a blue
 * jelly.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>One entry of "geneConditionRound": a piece dropped every few swaps.</summary>
public sealed class ItemGenerateConditionRoundConfig
{
    public ElementConfig element;
    public int maxGenePerRound;
    public int maxGeneTotal;
    /// <summary>
    /// One value is picked from this list as the first countdown. An empty list counts as zero,
    /// which makes the piece due immediately.
    /// </summary>
    public List<int> initCountDown;
    public int minInterval;
    public int maxInterval;

    public ItemGenerateConditionRoundConfig(QDJSONObject json)
    {
        element = json.Get("element") is { isDict: true } e ? new ElementConfig(e) : ItemGenerateConditionPresetQueueConfig.BlueJelly();
        maxGenePerRound = json.GetInt("maxSpawnPerRound", 0);
        maxGeneTotal = json.GetInt("maxSpawnTotal", 0);
        initCountDown = ConfigReading.IntOrList(json, "initCountDown");
        minInterval = json.GetInt("minInterval", 0);
        maxInterval = json.GetInt("maxInterval", 0);
    }

    public QDJSONObject GetJsonData()
    {
        // Bounds must be both zero or both set, and in order: 0 and 5 is reported, and so is 5 and
        // 2. The check only logs, and the entry is still written.
        if ((minInterval == 0) != (maxInterval == 0) || maxInterval < minInterval)
            QDDebug.LogError("wrong minInterval/maxInterval with GenerateConditionRound !!!!");
        var json = QDJSONObject.CreateDict();
        json.Add("element", element.GetJsonData());
        if (maxGenePerRound > 0) json.Add("maxSpawnPerRound", maxGenePerRound);
        if (maxGeneTotal > 0) json.Add("maxSpawnTotal", maxGeneTotal);
        if (initCountDown.Count > 0) json.Add("initCountDown", ConfigReading.IntList(initCountDown));
        if (minInterval > 0) json.Add("minInterval", minInterval);
        if (maxInterval > 0) json.Add("maxInterval", maxInterval);
        return json;
    }
}
