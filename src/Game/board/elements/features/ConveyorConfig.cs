/*
 * Loads a cell's conveyor settings from JSON and saves them again, keeping each direction both as
 * the file's integer and as a vector.
 */
using System.Numerics;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The conveyor settings of one cell in the level file (the cell's "conveyor" object).</summary>
public sealed class ConveyorConfig
{
    public Vector2 outDirection;
    public Vector2 inDirection;
    public int outDir;
    public int inDir;
    public int teleInId;
    public int teleOutId;

    public ConveyorConfig() { }

    public ConveyorConfig(QDJSONObject json)
    {
        // Only logged: loading goes on with direction 0 for the missing key.
        if (json.Get("outDirection") == null || json.Get("inDirection") == null)
            QDDebug.LogError("[ConveyorConfig] a conveyor without \"outDirection\" or \"inDirection\": " + json);
        outDir = json.GetInt("outDirection", 0);
        inDir = json.GetInt("inDirection", 0);
        outDirection = DirectionUtil.intToV2(outDir);
        inDirection = DirectionUtil.intToV2(inDir);
        teleInId = json.GetInt("teleInId", 0);
        teleOutId = json.GetInt("teleOutId", 0);
    }

    /// <summary>
    /// Saves the integer directions, not the vectors, so a change made only to outDirection or
    /// inDirection is not written; change outDir or inDir with it.
    /// </summary>
    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("outDirection", outDir);
        json.Add("inDirection", inDir);
        json.Add("teleInId", teleInId);
        json.Add("teleOutId", teleOutId);
        return json;
    }
}
