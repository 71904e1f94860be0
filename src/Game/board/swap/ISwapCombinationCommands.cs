namespace QDRuna.Board;

/// <summary>
/// Makes the board commands that a swap of special pieces sets off. The engine asks the set it is given
/// (<see cref="Engine.combinationCommands"/>) and queues what it answers; a set answers null for a command it
/// does not make, and then nothing is queued. Cells are given as the pieces they held when the swap started.
/// </summary>
public interface ISwapCombinationCommands
{
    BaseCommand? ElimSquareCmd(ElementModel square, int power);
    BaseCommand? ElimSquarePlaneCmd(ElementModel square, int planeCount, BombType carried);
    BaseCommand? ElimSquareNoColorCmd(ElementModel square, int power);
    BaseCommand? ElimStripedCmd(ElementModel striped);
    BaseCommand? ElimStripedStripedCmd(ElementModel first, ElementModel second);
    BaseCommand? ElimStripedAndSquarePlaneCmd(ElementModel first, ElementModel second, int planeCount, BombType line);
    BaseCommand? ElimSquareSquareCmd(ElementModel first, ElementModel second);
    BaseCommand? ElimSquarePlaneAndSquarePlaneCmd(ElementModel first, ElementModel second, int power, BombType carried);
    BaseCommand? ElimSquareSquareNoColorCmd(ElementModel first, ElementModel second);
    BaseCommand? ElimSquareStripedCmd(ElementModel first, ElementModel second, CellModel? jamSource);
    BaseCommand? ElimCrossAndSquarePlaneCmd(ElementModel first, ElementModel second, int planeCount, BombType carried);
    BaseCommand? ElimColorColorCmd(ElementModel first, ElementModel second);
    BaseCommand? ElimColorColorCmd(MatchInfo magicMirrorMatch);
    /// <summary>A colour bomb swapped into a match: the command carries out the generating matches itself.</summary>
    BaseCommand? ElimColorCmd(int row, int col, ElementColor color, bool fromProp, List<MatchInfo> generatingMatches, bool bySwap);
    BaseCommand? ElimColorCmd(ElementModel colorBomb, ElementModel other, bool colorActive);
}
