/*
 * Carries the settings of one such condition between JSON and fields. An entry without an element
 * falls back to a blue jelly instead of being rejected, which lets ItemGeneratorConfig create a
 * new entry from an empty object.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>One entry of "geneConditionElim": a piece kept in supply until a swap destroys one.</summary>
public sealed class ItemGenerateConditionElimConfig
{
    public ElementConfig element;
    /// <summary>
    /// The JSON keys differ from the field names: this one is stored as "maxSpawnPerRound" and
    /// maxGeneTotal as "maxSpawnTotal".
    /// </summary>
    public int maxGenePerRound;
    public int maxGeneTotal;
    public int maxOnBoard;
    public bool continuesElimStop;

    public ItemGenerateConditionElimConfig(QDJSONObject json)
    {
        element = json.Get("element") is { isDict: true } e ? new ElementConfig(e) : ItemGenerateConditionPresetQueueConfig.BlueJelly();
        maxGenePerRound = json.GetInt("maxSpawnPerRound", 0);
        maxGeneTotal = json.GetInt("maxSpawnTotal", 0);
        maxOnBoard = json.GetInt("maxOnBoard", 0);
        continuesElimStop = json.GetBool("continuesElimStop", false);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("element", element.GetJsonData());
        if (maxGenePerRound > 0) json.Add("maxSpawnPerRound", maxGenePerRound);
        if (maxGeneTotal > 0) json.Add("maxSpawnTotal", maxGeneTotal);
        if (maxOnBoard > 0) json.Add("maxOnBoard", maxOnBoard);
        if (continuesElimStop) json.Add("continuesElimStop", true);
        return json;
    }
}
