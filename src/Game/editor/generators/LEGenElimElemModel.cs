/*
 * Holds one elimination rule: its element, three caps and a flag, with their JSON form. The
 * constructor, Reset and Deserialize share one set of defaults, and WriteOwn leaves out values
 * that a missing key would restore.
 */
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>Spawns its element after a move that eliminated elements of that kind, capped per move, in total and on the board.</summary>
public sealed class LEGenElimElemModel : LEGenElemModel
{
    public int maxGeneratePerRound;
    public int maxGenerateTotal;
    public int maxOnBoard;
    public bool continuesElimStop;

    /// <summary>
    /// A new rule starts as a blue Jelly, not as the empty element of the default rule.
    /// </summary>
    public LEGenElimElemModel() => Reset();

    public override void Reset()
    {
        (type, subtype, color, hp) = (ElementType.Jelly, 0, ElementColor.Blue, 1);
        (maxGeneratePerRound, maxGenerateTotal, maxOnBoard, continuesElimStop) = (0, 0, 0, false);
    }

    public override void CopyFrom(LEGenElemModel other)
    {
        base.CopyFrom(other);
        if (other is LEGenElimElemModel o) (maxGeneratePerRound, maxGenerateTotal, maxOnBoard, continuesElimStop) = (o.maxGeneratePerRound, o.maxGenerateTotal, o.maxOnBoard, o.continuesElimStop);
    }

    public override void Deserialize(QDJSONObject data)
    {
        Reset();
        // Replaces the element that Reset has just set: a record without an "element" object ends
        // up with type None, not Jelly.
        ReadElement(data);
        maxGeneratePerRound = data.GetInt("maxSpawnPerRound", 0);
        maxGenerateTotal = data.GetInt("maxSpawnTotal", 0);
        maxOnBoard = data.GetInt("maxOnBoard", 0);
        continuesElimStop = data.GetBool("continuesElimStop", false);
    }

    protected override void WriteOwn(QDJSONObject data)
    {
        SetOrRemove(data, "maxSpawnPerRound", maxGeneratePerRound, maxGeneratePerRound >= 1);
        // A total of 0 is left out because Deserialize reads a missing key as 0.
        SetOrRemove(data, "maxSpawnTotal", maxGenerateTotal, maxGenerateTotal >= 1);
        SetOrRemove(data, "maxOnBoard", maxOnBoard, maxOnBoard >= 1);
        // Only true is ever stored; a cleared flag removes the key, which reads back as false.
        SetOrRemove(data, "continuesElimStop", true, continuesElimStop);
    }
}
