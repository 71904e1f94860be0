/*
 * Carries the settings of one such condition between JSON and fields, with a red music note
 * standing in when no element object is given. That fallback lets ItemGeneratorConfig create a new
 * entry from an empty object.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>One entry of "geneConditionKeep": a goal piece kept on pace with the moves.</summary>
public sealed class ItemGenerateConditionKeepConfig
{
    public ElementConfig element;
    public int minOnBoard;
    public int maxOnBoard;
    public int startSpawn;
    public List<int> expectedMoves;

    public ItemGenerateConditionKeepConfig(QDJSONObject json)
    {
        element = json.Get("element") is { isDict: true } e ? new ElementConfig(e) : new ElementConfig(ElementType.MusicNote, ElementColor.Red, 1, 0);
        minOnBoard = json.GetInt("minOnBoard", 1);
        maxOnBoard = json.GetInt("maxOnBoard", 0);
        startSpawn = json.GetInt("startSpawn", 0);
        // The key may hold a single number or a list, but GetJsonData writes a list in both cases:
        // 5 comes back out as a list holding 5. An absent key gives an empty list, which is not
        // written.
        expectedMoves = ConfigReading.IntOrList(json, "expectedMoves");
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("element", element.GetJsonData());
        if (minOnBoard > 0) json.Add("minOnBoard", minOnBoard);
        if (maxOnBoard > 0) json.Add("maxOnBoard", maxOnBoard);
        if (startSpawn > 0) json.Add("startSpawn", startSpawn);
        if (expectedMoves.Count > 0) json.Add("expectedMoves", ConfigReading.IntList(expectedMoves));
        return json;
    }
}
