using QDRuna.App;

namespace QDRuna.Board;

/// <summary>The command a hit special piece starts, by its kind.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// The line, cross, colour and big bombs, every magic-mirror bomb, the square planes, fish and fireworks start their commands. Kinds whose commands this engine
    /// does not carry answer none and are eliminated as ordinary pieces (see <see cref="StartElementCommand"/>).
    /// </summary>
    BaseCommand? CreateSpecialElementCommand(ElementModel element, int index)
    {
        if (element.type == ElementType.Fish) return new ElimFishCmd(element, _sharedFishFinders);
        if (element.type == ElementType.FireWork) return new ElimFireWorkCmd(element, index, _sharedFireWorkFinders);
        if (element.type == ElementType.Lock) return new ElimLockCmd(element, index);
        if (element.type == ElementType.Key) return new ElimKeyCmd(element);
        if (element.type == ElementType.Button) return new ElimButtonElemCmd(element, index);
        if (element.type == ElementType.Lamp) return new ElimLampCmd(element);
        if (element.type == ElementType.TrainTicket) return new ElimTicketCmd(element);
        if (element.type == ElementType.RedCarpetRolls) return new ElimRedCarpetRollsCmd(element);
        if (!element.isBomb) return null;
        if (element.color == ElementColor.MagicMirror) return new ElimStripedCmd(element);
        if (element.isStripedBomb)
        {
            var striped = new ElimStripedCmd(element);
            ReportToSmallPlane(element, SwapType.Striped_Normal);
            return striped;
        }
        if (element.isCrossBomb) return new ElimCrossCmd(element, 2);
        if (element.isColorBomb) return new ElimColorCmd(element);
        if (element.subType == (int)BombType.BigBomb2x2) return new ElimColorColorCmd(element);
        if (element.isSquareBomb && GameConfig.KEL_TYPE == 1) return new ElimSquareCmd(element, 1);
        if (element.isSquareBomb && GameConfig.KEL_TYPE == 0 && GameConfig.BombSquareType == 0) return new ElimSquareNoColorCmd(element, 1);
        if (element.isSquareBomb && GameConfig.KEL_TYPE == 0)
            return new ElimSquarePlaneCmd(element, QDRuna.Level.LevelController.Current?.BeDoublePlaneBomb == true ? 2 : 1, _sharedSquarePlaneFinders, BombType.None);
        return null;
    }

    BaseCommand CreateUmbrellaCommand(ElementModel umbrella, int index, ElementColor color) => new ElimUmbrellaCmd(umbrella, color, index);

    /// <summary>Clears the round state the special pieces share: the colours the colour bombs took and the fish and missile targets.</summary>
    public static void ClearRoundBasedDataStatic()
    {
        ElimColorCmd.Reset();
        ElimFishCmd.ClearFishMarkedCells();
        ElimFireWorkCmd.ClearMarkedCells();
        ElimFireWorkCmd.sharedElimCount = 0;
    }

    /// <summary>A line blast on the cell, for a fish carrying a line piece.</summary>
    public void TriggerBarExplode(CellModel cell, BombType type, CellModel? jamSource)
        => AddCommond(new ElimStripedCmd(cell.row, cell.col, type, ElementColor.None, jamSource));

    /// <summary>
    /// A plain square blast of the cell's piece, for a fish carrying a square. A cell left without a piece still
    /// takes the blast of power 1 around it, at once.
    /// </summary>
    public void TriggerSquareExplode(CellModel cell, int power, CellModel? jamSource)
    {
        if (cell.element is { } piece)
        {
            AddCommond(new ElimSquareNoColorCmd(piece, power));
            return;
        }
        foreach (var c in GetAdjacentCells(cell.row, cell.col, 1, 0, null, true, false, 1))
        {
            EliminateCell(c, ElimSource.Bomb, false, jamSource, null, 0f, 0f);
            SetCellRecvDelayTime(c, 0.5f);
        }
        StartSideEliminate();
    }

    /// <summary>The blasts a landing plane carries: a cross, or a line across or along.</summary>
    public void ElimCrossBySquarePlane(int row, int col) => AddCommond(new ElimCrossCmd(row, col, BombType.Cross, ElementColor.None, null));
    public void ElimHStripedBySquarePlane(int row, int col) => AddCommond(new ElimStripedCmd(row, col, BombType.Horizontal, ElementColor.None, null));
    public void ElimVStripedBySquarePlane(int row, int col) => AddCommond(new ElimStripedCmd(row, col, BombType.Vertical, ElementColor.None, null));
}
