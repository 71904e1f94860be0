/*
 * Carries one cell's obstacle settings between the level JSON and the board: the JSON constructor
 * fills missing keys with defaults, and GetJsonData writes back what differs from them.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The obstacle settings of one cell in the level file (the cell's "obstacle" object).</summary>
public sealed class ObstacleConfig
{
    public ObstacleType type;
    public int hp = 1;
    public ElementColor color;
    public int subType;

    public ObstacleConfig(ObstacleType type, int hp, int subType)
    {
        this.type = type;
        this.hp = hp;
        this.subType = subType;
    }

    public ObstacleConfig(QDJSONObject json)
    {
        type = (ObstacleType)json.GetInt("type", 0);
        hp = json.GetInt("hp", 1);
        color = (ElementColor)json.GetInt("color", 0);
        subType = json.GetInt("subType", 0);
    }

    /// <summary>
    /// Only type is written unconditionally. An hp of 0 or below is left out like 1, so it reads
    /// back as 1.
    /// </summary>
    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("type", (int)type);
        if (hp > 1) json.Add("hp", hp);
        if (color != ElementColor.None) json.Add("color", (int)color);
        if (subType != 0) json.Add("subType", subType);
        return json;
    }
}
