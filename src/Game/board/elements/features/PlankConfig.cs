using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The plank settings of its anchor cell in the level file (the cell's "plank" object, seven keys).</summary>
public sealed class PlankConfig
{
    static readonly string[] Keys = ["index", "capacity", "rowSpan", "colSpan", "targetType", "targetSubType", "targetColor"];

    public int Index;
    public int Capacity;
    public int RowSpan = 2;
    public int ColSpan = 2;
    public ElementType TargetType = ElementType.Jelly;
    public int TargetSubType;
    public ElementColor TargetColor = ElementColor.Red;

    public PlankConfig() { }

    /// <summary>Reads the seven keys (a value that is not a number reads as 0).</summary>
    public PlankConfig(QDJSONObject json)
    {
        Index = json.GetInt("index", Index);
        Capacity = json.GetInt("capacity", Capacity);
        RowSpan = json.GetInt("rowSpan", RowSpan);
        ColSpan = json.GetInt("colSpan", ColSpan);
        TargetType = (ElementType)json.GetInt("targetType", (int)TargetType);
        TargetSubType = json.GetInt("targetSubType", TargetSubType);
        TargetColor = (ElementColor)json.GetInt("targetColor", (int)TargetColor);
    }

    /// <summary>
    /// The plank of a cell's "plank" object, or none when the object lacks one of the seven keys: such a plank is
    /// refused with a log line and the level is played without it.
    /// </summary>
    public static PlankConfig? Read(QDJSONObject json)
    {
        if (Keys.FirstOrDefault(key => json.Get(key) == null) is { } missing)
        {
            QDDebug.LogError($"[PlankConfig] the plank lacks \"{missing}\" and is left out: {json}");
            return null;
        }
        return new PlankConfig(json);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("index", Index);
        json.Add("capacity", Capacity);
        json.Add("rowSpan", RowSpan);
        json.Add("colSpan", ColSpan);
        json.Add("targetType", (int)TargetType);
        json.Add("targetSubType", TargetSubType);
        json.Add("targetColor", (int)TargetColor);
        return json;
    }
}
