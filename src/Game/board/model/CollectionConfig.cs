using System.Numerics;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The level-file record of one multi-cell collectible: its kind, its anchor (the lowest row and column of
/// the rectangle it covers, which spans upwards and rightwards) and its spans.
/// </summary>
public sealed class CollectionConfig
{
    public CollectionType type;
    public Vector2 dir = new(0, 1);
    public int row;
    public int col;
    public int rowSpan = 1;
    public int colSpan = 1;
    public OccurrenceType occurrence = OccurrenceType.Possible;

    /// <summary>Reads a record; "row" and "col" are read only where the given position is -1.</summary>
    public CollectionConfig(QDJSONObject json, int row, int col)
    {
        type = (CollectionType)json.GetInt("type", 0);
        dir = DirectionUtil.intToV2(json.GetInt("direction", (int)Direction.Up));
        this.row = row == -1 ? json.GetInt("row", 0) : row;
        this.col = col == -1 ? json.GetInt("col", 0) : col;
        rowSpan = json.GetInt("rowSpan", 1);
        colSpan = json.GetInt("colSpan", 1);
        occurrence = (OccurrenceType)json.GetInt("occurrence", 0);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("type", (int)type);
        json.Add("direction", DirectionUtil.v2ToInt(dir));
        json.Add("row", row);
        json.Add("col", col);
        json.Add("rowSpan", rowSpan);
        json.Add("colSpan", colSpan);
        json.Add("occurrence", (int)occurrence);
        return json;
    }

    /// <summary>The unit key of a kind and size, larger span first, so that 1x2 and 2x1 share a key.</summary>
    public static string GetKeyByTypeAndSpan(CollectionType type, int rowSpan, int colSpan)
        => $"{type}_{Math.Max(rowSpan, colSpan)}_{Math.Min(rowSpan, colSpan)}";
}
