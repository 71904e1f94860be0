/*
 * Reads the fish targeting settings from a seed's JSON and writes them back, storing the enums as
 * integers. Missing keys read as false or 0.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>A seed's fish targeting settings ("fishTargetFinder").</summary>
public sealed class FishTargetFinderConfig
{
    public bool priorityBasedOnRemainNum;
    public ObstacleType forcedObstacleType;
    public ElementType forcedElementType;

    public FishTargetFinderConfig(QDJSONObject json)
    {
        priorityBasedOnRemainNum = json.GetBool("priorityBasedOnRemainNum", false);
        forcedObstacleType = (ObstacleType)json.GetInt("forcedObstacleType", 0);
        forcedElementType = (ElementType)json.GetInt("forcedElementType", 0);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        UpdateJsonData(json);
        return json;
    }

    /// <summary>
    /// Also works on an object that already holds settings: a forced type of None removes its key,
    /// so that an earlier value does not survive and get read back as still forced.
    /// </summary>
    public void UpdateJsonData(QDJSONObject json)
    {
        json.Add("priorityBasedOnRemainNum", priorityBasedOnRemainNum);
        if (forcedObstacleType != ObstacleType.None) json.Add("forcedObstacleType", (int)forcedObstacleType);
        else json.Remove("forcedObstacleType");
        if (forcedElementType != ElementType.None) json.Add("forcedElementType", (int)forcedElementType);
        else json.Remove("forcedElementType");
    }
}
