using QDRuna.App;

namespace QDRuna.Board;

/// <summary>The command a hit special piece starts, by its kind.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// The line, cross, colour and big bombs and every magic-mirror bomb start their blasts. Kinds whose commands this engine
    /// does not carry answer none and are eliminated as ordinary pieces (see <see cref="StartElementCommand"/>).
    /// </summary>
    BaseCommand? CreateSpecialElementCommand(ElementModel element, int index)
    {
        if (!element.isBomb) return null;
        if (element.color == ElementColor.MagicMirror || element.isStripedBomb) return new ElimStripedCmd(element);
        if (element.isCrossBomb) return new ElimCrossCmd(element, 2);
        if (element.isColorBomb) return new ElimColorCmd(element);
        if (element.subType == (int)BombType.BigBomb2x2) return new ElimColorColorCmd(element);
        if (element.isSquareBomb && GameConfig.KEL_TYPE == 0 && GameConfig.BombSquareType == 0) return new ElimSquareNoColorCmd(element, 1);
        return null;
    }

    /// <summary>Clears the round state the special pieces share: the colours the colour bombs took.</summary>
    public static void ClearRoundBasedDataStatic() => ElimColorCmd.Reset();
}
