using System.Numerics;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>A bubble nozzle of a grid: its own position and the direction towards the cell it points at.</summary>
public sealed class OutBubbleNozzleConfig
{
    public int row = -1;
    public int col = -1;
    public Vector2 direction;

    public OutBubbleNozzleConfig(int row, int col, Vector2 direction)
    {
        this.row = row;
        this.col = col;
        this.direction = direction;
    }

    public OutBubbleNozzleConfig(int row, int col, int direction) : this(row, col, DirectionUtil.intToV2(direction)) { }

    public OutBubbleNozzleConfig(QDJSONObject json)
        : this(json.GetInt("row", -1), json.GetInt("col", -1), json.GetInt("direction", 0)) { }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("row", row);
        json.Add("col", col);
        json.Add("direction", DirectionUtil.v2ToInt(direction));
        return json;
    }
}
