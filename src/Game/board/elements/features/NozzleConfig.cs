using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>A cell's bubble-nozzle setting: the side where the nozzle stands and the direction it keeps.</summary>
public struct NozzleConfig
{
    public int position;
    public int direction;
    public bool notNull;

    /// <summary>Each key present sets its field and marks the setting present; a null or absent object leaves it empty.</summary>
    public NozzleConfig(QDJSONObject? json)
    {
        if (json == null || !json.isDict) return;
        if (json.Get("position") != null)
        {
            position = json.GetInt("position", 0);
            notNull = true;
        }
        if (json.Get("direction") != null)
        {
            direction = json.GetInt("direction", 0);
            notNull = true;
        }
    }

    public readonly QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("position", position);
        json.Add("direction", direction);
        return json;
    }
}
