/*
 * Carries one cell's layer settings from JSON and back, keeping the written object short by
 * relying on the reader's defaults.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The floor-layer settings of one cell in the level file (the cell's "addition" object).</summary>
public sealed class AdditionConfig
{
    public AdditionType type;
    public int hp;
    public int rowSpan = 1;
    public int colSpan = 1;

    public AdditionConfig() { }

    public AdditionConfig(QDJSONObject json)
    {
        type = (AdditionType)json.GetInt("type", 0);
        hp = json.GetInt("hp", 1);
        rowSpan = json.GetInt("rowSpan", 1);
        colSpan = json.GetInt("colSpan", 1);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("type", (int)type);
        // Only values above 1 are written, since the constructor reads a missing key as 1: hp 3
        // with both spans 1 stores just type and hp.
        if (hp > 1) json.Add("hp", hp);
        if (rowSpan > 1) json.Add("rowSpan", rowSpan);
        if (colSpan > 1) json.Add("colSpan", colSpan);
        return json;
    }
}
