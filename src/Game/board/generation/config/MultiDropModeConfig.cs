/*
 * Carries the pair-drop settings between JSON and fields. Unlike the condition settings, it writes
 * every value, including zeros and an empty list.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>"multiDrop": when jellies fall in pairs of one colour.</summary>
public sealed class MultiDropModeConfig
{
    public List<int> initCountDown;
    public int minInterval;
    public int maxInterval;
    public int maxSpawnPerRound;

    public MultiDropModeConfig(QDJSONObject json)
    {
        // The key is "initCount", and it may hold one number or a list.
        initCountDown = ConfigReading.IntOrList(json, "initCount");
        minInterval = json.GetInt("minInterval", 0);
        maxInterval = json.GetInt("maxInterval", 0);
        // An absent limit means 50, so a limit of zero survives saving only because GetJsonData
        // always writes it.
        maxSpawnPerRound = json.GetInt("maxSpawnPerRound", 50);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("initCount", ConfigReading.IntList(initCountDown));
        json.Add("minInterval", minInterval);
        json.Add("maxInterval", maxInterval);
        json.Add("maxSpawnPerRound", maxSpawnPerRound);
        return json;
    }
}
