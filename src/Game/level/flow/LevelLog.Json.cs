/*
 * Copies the attempt's counters, which the other members of the log gather during play, into a new
 * JSON dictionary; it changes nothing in the log, so a call records the values of that moment.
 */
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>The level log's saved and sent form.</summary>
public sealed partial class LevelLog
{
    /// <summary>The "stage" record: the attempt's counters in a fixed key order, the cascade histogram, then the props used by item id.</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("level", level);
        json.Add("seedId", seedId);
        // The enum is written as its number, a win as 1, so renumbering LevelLogResult would
        // change what stored records mean.
        json.Add("result", (int)result);
        json.Add("shuffleCount", shuffleCount);
        json.Add("addFiveStep", addFiveStep);
        json.Add("initMoves", initMoves);
        json.Add("currMoves", currMoves);
        json.Add("moveStepLeft", moveStepLeft);
        json.Add("targetInfo", targetInfo);
        json.Add("bombCreated", bombCreated);
        // Counts recordings, not amounts: one AddPropUsed with num 3 adds 1 here but 3 under its
        // id in usedProps.
        json.Add("numProps", numProps);
        json.Add("challengeCount", challengeCount);
        json.Add("coinObtained", coinObtained);
        json.Add("timePassed", timePassed);
        json.Add("bombRound", bombRound);
        json.Add("failedOperation", failedOperation);
        json.Add("levelEndRemainObstacleCount", levelEndRemainObstacleCount);
        json.Add("levelEndRemainObstacleLayers", levelEndRemainObstacleLayers);
        // One flat key per entry, continuousElim0 to continuousElim9 at the present array length.
        for (int i = 0; i < continuousElim.Length; i++) json.Add("continuousElim" + i, continuousElim[i]);
        var props = QDJSONObject.CreateDict();
        foreach (var (id, num) in usedProps) props.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture), num);
        json.Add("usedProps", props);
        return json;
    }
}
