using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The road-node settings of one cell in the level file (the cell's "roadNode" object).</summary>
public sealed class RoadNodeConfig
{
    public NextRoadNodeDirection entrySide;
    public NextRoadNodeDirection exitSide;

    public RoadNodeConfig() { }

    public RoadNodeConfig(QDJSONObject json)
    {
        entrySide = (NextRoadNodeDirection)json.GetInt("entrySide", 0);
        exitSide = (NextRoadNodeDirection)json.GetInt("exitSide", 0);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("exitSide", (int)exitSide);
        json.Add("entrySide", (int)entrySide);
        return json;
    }
}
