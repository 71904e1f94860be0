using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// Keeps between a minimum and a maximum of its element on the board while the goal bound to it still needs pieces,
/// with a spawn spacing and the expected move counts as comma-separated text.
/// </summary>
public sealed class LEGenKeepElemModel : LEGenElemModel
{
    public int minOnBoard = 1;
    public int maxOnBoard;
    public int startSpawn;
    public string expectedMoves = "0";

    public LEGenKeepElemModel() => Reset();

    public override void Reset()
    {
        (type, subtype, color, hp) = (ElementType.MusicNote, 0, ElementColor.Red, 1);
        (minOnBoard, maxOnBoard, startSpawn, expectedMoves) = (1, 0, 0, "0");
    }

    public override void CopyFrom(LEGenElemModel other)
    {
        base.CopyFrom(other);
        if (other is LEGenKeepElemModel o) (minOnBoard, maxOnBoard, startSpawn, expectedMoves) = (o.minOnBoard, o.maxOnBoard, o.startSpawn, o.expectedMoves);
    }

    public override void Deserialize(QDJSONObject data)
    {
        Reset();
        ReadElement(data);
        minOnBoard = data.GetInt("minOnBoard", 0);
        maxOnBoard = data.GetInt("maxOnBoard", 0);
        startSpawn = data.GetInt("startSpawn", 0);
        expectedMoves = IntListText(data, "expectedMoves");
    }

    protected override void WriteOwn(QDJSONObject data)
    {
        SetOrRemove(data, "minOnBoard", minOnBoard, minOnBoard >= 1);
        SetOrRemove(data, "maxOnBoard", maxOnBoard, maxOnBoard >= 1);
        SetOrRemove(data, "startSpawn", startSpawn, startSpawn >= 1);
        SetIntList(data, "expectedMoves", expectedMoves);
    }
}
