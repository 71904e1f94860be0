namespace QDRuna.Board;

/// <summary>
/// The engine's own maker of the commands a swap of special pieces sets off: a line piece with a plain piece,
/// two line pieces together, a cross with a plain piece, two crosses or two plain squares, the wide cross, a
/// colour bomb with any piece, two colour bombs, the square planes alone or with a plane, line or cross piece,
/// and the coloured square bombs of the other square setting.
/// </summary>
public sealed class SwapCombinationCommands : ISwapCombinationCommands
{
    public BaseCommand? ElimStripedCmd(ElementModel striped) => new ElimStripedCmd(striped);
    public BaseCommand? ElimStripedStripedCmd(ElementModel first, ElementModel second) => new ElimStripedStripedCmd(first, second);

    public BaseCommand? ElimSquareNoColorCmd(ElementModel square, int power) => new ElimSquareNoColorCmd(square, power);

    public BaseCommand? ElimSquareSquareNoColorCmd(ElementModel first, ElementModel second) => new ElimSquareSquareNoColorCmd(first, second);

    public BaseCommand? ElimSquareStripedCmd(ElementModel first, ElementModel second, CellModel? jamSource)
        => new ElimSquareStripedCmd(first, second, jamSource);

    public BaseCommand? ElimColorColorCmd(ElementModel first, ElementModel second) => new ElimColorColorCmd(first, second);

    public BaseCommand? ElimColorColorCmd(MatchInfo magicMirrorMatch) => new ElimColorColorCmd(magicMirrorMatch);

    public BaseCommand? ElimColorCmd(int row, int col, ElementColor color, bool fromProp, List<MatchInfo> generatingMatches, bool bySwap)
        => new ElimColorCmd(row, col, color, fromProp, generatingMatches, bySwap);

    public BaseCommand? ElimColorCmd(ElementModel colorBomb, ElementModel other, bool colorActive) => new ElimColorCmd(colorBomb, other, colorActive);

    public BaseCommand? ElimSquareCmd(ElementModel square, int power) => new ElimSquareCmd(square, power);

    public BaseCommand? ElimSquareSquareCmd(ElementModel first, ElementModel second) => new ElimSquareSquareCmd(first, second);

    static List<TargetFinder> PlaneFinders => Engine.Instance.sharedSquarePlaneFinders;

    public BaseCommand? ElimSquarePlaneCmd(ElementModel square, int planeCount, BombType carried)
        => new ElimSquarePlaneCmd(square, planeCount, PlaneFinders, carried);

    public BaseCommand? ElimStripedAndSquarePlaneCmd(ElementModel first, ElementModel second, int planeCount, BombType line)
        => new ElimStripedAndSquarePlaneCmd(first, second, planeCount, PlaneFinders, line);

    public BaseCommand? ElimSquarePlaneAndSquarePlaneCmd(ElementModel first, ElementModel second, int power, BombType carried)
        => new ElimSquarePlaneAndSquarePlaneCmd(first, second, power, PlaneFinders, carried);

    public BaseCommand? ElimCrossAndSquarePlaneCmd(ElementModel first, ElementModel second, int planeCount, BombType carried)
        => new ElimCrossAndSquarePlaneCmd(first, second, planeCount, PlaneFinders, carried);

}
