/*
 * Turns a swap whose cells are already exchanged into eliminations and queued commands. DoSwapping
 * calls EliminateSwap after SwapCell, and the pair's type picks the path: plain matches,
 * SpecialWithPlain, TwoSpecials or EliminateColorAndOther. The helpers read the pieces, clear the
 * cells and then ask combinationCommands for a command, which goes to the commander;
 * QueueCombination lets the cells refill when there is none. GameConfig.KEL_TYPE and
 * GameConfig.BombSquareType select between command variants. The exchange must come first, because
 * pieces are looked up in the cells where they ended.
 */
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Starts what an exchanged swap sets off: its plain matches, the special piece swapped with a plain piece,
/// or the combination of two special pieces. The commands come from <see cref="combinationCommands"/>.
/// </summary>
public sealed partial class Engine
{
    /// <summary>The maker of the combination commands; without one a combination clears its two cells only.</summary>
    public ISwapCombinationCommands? combinationCommands { get; set; } = new SwapCombinationCommands();

    /// <summary>
    /// Gives 1 without a current level too, since the null-conditional read then compares null with
    /// true.
    /// </summary>
    static int PlaneCount => LevelController.Current?.BeDoublePlaneBomb == true ? 2 : 1;

    /// <summary>Starts the eliminations of a swap whose cells are already exchanged.</summary>
    public void EliminateSwap(SwapablePair pair)
    {
        // The cells are exchanged, so for two special pieces p now holds the piece dragged from a;
        // that is why p is passed first below and its piece becomes the command's first argument.
        var a = pair.activeCell;
        var p = pair.passiveCell;
        bool glove = pair.useLevelPropGlove;
        // A non-zero BombSquareType gives square bombs the plane commands; with zero, a square
        // bomb next to a striped or cross one borrows another combination.
        bool squareNew = GameConfig.BombSquareType != 0;
        switch (pair.type)
        {
            case SwapType.Square_Normal:
                // With the glove the special piece only changes places and does not go off.
                // TrySwapping returns such a pair under a selected glove only when a match remains
                // after dropping those made by a bomb.
                if (glove) EliminatePlainMatches(pair);
                else EliminateSquareAndNormal(CellOf(pair, e => e.isSquareBomb), OtherOf(pair, e => e.isSquareBomb), pair);
                break;
            case SwapType.Striped_Normal:
                if (glove) EliminatePlainMatches(pair);
                else EliminateStripedAndNormal(CellOf(pair, e => e.isStripedBomb), OtherOf(pair, e => e.isStripedBomb), pair);
                break;
            case SwapType.Cross_Normal:
                if (glove) EliminatePlainMatches(pair);
                else EliminateCrossAndNormal(CellOf(pair, e => e.isCrossBomb), OtherOf(pair, e => e.isCrossBomb), pair);
                break;
            case SwapType.Normal: EliminatePlainMatches(pair); break;
            // The combinations of two special pieces have no glove branch: TrySwapping returns no
            // pair for them while the glove is selected.
            case SwapType.Striped_Striped: EliminateStripedAndStriped(p, a); break;
            case SwapType.Square_Square: EliminateSquareAndSquare(p, a); break;
            case SwapType.Square_Striped:
                if (squareNew) EliminateStripedAndSquarePlane(p, a);
                else EliminateStripedAndStriped(p, a);
                break;
            case SwapType.Cross_Square:
                if (squareNew) EliminateSquarePlaneAndCross(p, a);
                else EliminateSquareAndStriped(p, a);
                break;
            case SwapType.Cross_Striped: EliminateSquareAndStriped(p, a); break;
            case SwapType.Cross_Cross: EliminateCrossAndCross(p, a); break;
            case SwapType.Color:
                // Without matches the pair keeps the drag's order, so a colour bomb found in a was
                // the target of the drag and one found in p was dragged.
                if (glove) EliminatePlainMatches(pair);
                else if (a.element is { isColorBomb: true }) EliminateColorAndOther(a, p, pair, true);
                else EliminateColorAndOther(p, a, pair, false);
                break;
            case SwapType.Color_Fish:
            case SwapType.Color_Square:
            case SwapType.Color_Striped:
            case SwapType.Color_Cross:
                if (a.element is { isColorBomb: true }) EliminateColorAndOther(a, p, pair, false);
                else EliminateColorAndOther(p, a, pair, true);
                break;
            case SwapType.Color_Color: EliminateColorAndColor(p, a); break;
        }
    }

    /// <summary>
    /// Tests the active cell only and falls back to the passive one. Example: a striped piece
    /// dragged from column 4 to column 5 leaves the plain piece in the active cell, so the passive
    /// cell at column 5 is returned.
    /// </summary>
    static CellModel CellOf(SwapablePair pair, Func<ElementModel, bool> kind)
        => pair.activeCell.element is { } e && kind(e) ? pair.activeCell : pair.passiveCell;

    /// <summary>
    /// Built on CellOf so that the two always name different cells of the pair, also when neither
    /// piece is of the kind.
    /// </summary>
    static CellModel OtherOf(SwapablePair pair, Func<ElementModel, bool> kind)
        => CellOf(pair, kind) == pair.activeCell ? pair.passiveCell : pair.activeCell;

    /// <summary>
    /// The active match comes first. TrySwapping turns the pair round when only the second cell
    /// matches, so a single match is found as the active one. The list is empty when a special
    /// piece was swapped without a match.
    /// </summary>
    static List<MatchInfo> MatchesOf(SwapablePair pair)
    {
        var list = new List<MatchInfo>();
        if (pair.activeMatchInfo != null) list.Add(pair.activeMatchInfo);
        if (pair.passiveMatchInfo != null) list.Add(pair.passiveMatchInfo);
        return list;
    }

    void EliminatePlainMatches(SwapablePair pair)
    {
        var list = MatchesOf(pair);
        // Listeners get the list before the matches are eliminated, and also when it is empty.
        ModelBinder.OnPropChanged("OnSwitchMatch", list, 0f);
        EliminateMatches(list);
    }

    void EliminateSilently(CellModel cell, CellModel? jamSource) => EliminateCell(cell, ElimSource.Undefined, true, jamSource, null, 0f, 0f);

    void QueueSwapCommand(BaseCommand? cmd, bool delayStart = false)
    {
        if (cmd != null) _commander.AddCommand(cmd, 0f, delayStart);
    }

    /// <summary>A special piece with a plain piece: the plain matches, then the special piece goes off by itself.</summary>
    void SpecialWithPlain(CellModel cell1, CellModel cell2, SwapablePair pair, Func<ISwapCombinationCommands, ElementModel, BaseCommand?> make)
    {
        EliminatePlainMatches(pair);
        // The jam cell and the piece are read before cell1 is cleared, as the command is made from
        // the piece afterwards.
        var jam = hasJamInCellArrays([cell1, cell2]);
        var piece = cell1.element;
        EliminateSilently(cell1, jam);
        StartSideEliminate();
        // Only cell1 was cleared silently, so it alone is handed over for refilling; the plain
        // piece's cell is left to its matches.
        QueueCombination(piece != null && combinationCommands != null ? make(combinationCommands, piece) : null, false, cell1);
    }

    /// <summary>Two special pieces: both cells go silently, then the combination's command runs.</summary>
    void TwoSpecials(CellModel cell1, CellModel cell2, Func<ISwapCombinationCommands, ElementModel, ElementModel, CellModel?, BaseCommand?> make)
    {
        // Jam and both pieces are taken before either cell is cleared; the command would otherwise
        // have no pieces to work from.
        var jam = hasJamInCellArrays([cell1, cell2]);
        var first = cell1.element;
        var second = cell2.element;
        EliminateSilently(cell1, jam);
        EliminateSilently(cell2, jam);
        StartSideEliminate();
        bool both = first != null && second != null && combinationCommands != null;
        QueueCombination(both ? make(combinationCommands!, first!, second!, jam) : null, false, cell1, cell2);
    }

    /// <summary>
    /// Queues the command a combination sets off. Without one, the cells it cleared silently would never be
    /// released to receive, so they refill as after a plain elimination.
    /// </summary>
    void QueueCombination(BaseCommand? cmd, bool delayStart, params CellModel[] cleared)
    {
        if (cmd != null)
        {
            QueueSwapCommand(cmd, delayStart);
            return;
        }
        // A command that was queued has to release the cells itself; here they wait as long as
        // after a plain Jelly piece.
        foreach (var cell in cleared) SetCellRecvDelayTime(cell, ElimElementCmd.ReceiveDelayOf(ElementType.Jelly));
    }

    /// <summary>A combination's command; once it is made the small-plane event hears of the combination.</summary>
    static BaseCommand? Reported(BaseCommand? cmd, ElementModel first, SwapType swapType)
    {
        if (cmd != null) ReportToSmallPlane(first, swapType);
        return cmd;
    }

    /// <summary>
    /// The guarded 0 arm must stay above the plain 0 arm, or the plane command would never be
    /// chosen. A KEL_TYPE other than 0 or 1 makes no command, and the special piece's cell just
    /// refills.
    /// </summary>
    public void EliminateSquareAndNormal(CellModel cell1, CellModel cell2, SwapablePair pair)
        => SpecialWithPlain(cell1, cell2, pair, (c, piece) => GameConfig.KEL_TYPE switch
        {
            1 => c.ElimSquareCmd(piece, 1),
            0 when GameConfig.BombSquareType != 0 => c.ElimSquarePlaneCmd(piece, PlaneCount, BombType.None),
            0 => c.ElimSquareNoColorCmd(piece, 1),
            _ => null,
        });

    /// <summary>
    /// A KEL_TYPE other than 0 makes no command, so nothing is reported and the cell refills.
    /// </summary>
    public void EliminateStripedAndNormal(CellModel cell1, CellModel cell2, SwapablePair pair)
        => SpecialWithPlain(cell1, cell2, pair, (c, piece) => GameConfig.KEL_TYPE == 0 ? Reported(c.ElimStripedCmd(piece), piece, SwapType.Striped_Normal) : null);

    /// <summary>
    /// Shares its command with the square bomb, passing 2 where that passes 1, and does not depend
    /// on KEL_TYPE.
    /// </summary>
    public void EliminateCrossAndNormal(CellModel cell1, CellModel cell2, SwapablePair pair)
        => SpecialWithPlain(cell1, cell2, pair, (c, piece) => Reported(c.ElimSquareNoColorCmd(piece, 2), piece, SwapType.Cross_Normal));

    public void EliminateSquarePlane(CellModel cell1, CellModel cell2, SwapablePair pair)
        => SpecialWithPlain(cell1, cell2, pair, (c, piece) => c.ElimSquarePlaneCmd(piece, PlaneCount, BombType.None));

    /// <summary>A special piece swapped with a fish sets nothing off.</summary>
    public void EliminateFishAndOther(CellModel fishCell, CellModel otherCell) { }

    /// <summary>
    /// Also runs for a square with a striped piece when BombSquareType is 0, and reports
    /// Striped_Striped then as well.
    /// </summary>
    public void EliminateStripedAndStriped(CellModel cell1, CellModel cell2)
        => TwoSpecials(cell1, cell2, (c, a, b, _) => Reported(c.ElimStripedStripedCmd(a, b), a, SwapType.Striped_Striped));

    /// <summary>
    /// One vertical bomb is enough for Vertical: vertical with square gives Vertical, horizontal
    /// with square gives Horizontal.
    /// </summary>
    public void EliminateStripedAndSquarePlane(CellModel cell1, CellModel cell2)
        => TwoSpecials(cell1, cell2, (c, a, b, _) => c.ElimStripedAndSquarePlaneCmd(a, b, PlaneCount,
            a.isVerticalBomb || b.isVerticalBomb ? BombType.Vertical : BombType.Horizontal));

    public void EliminateSquareAndSquare(CellModel cell1, CellModel cell2)
        => TwoSpecials(cell1, cell2, (c, a, b, _) => GameConfig.KEL_TYPE switch
        {
            1 => c.ElimSquareSquareCmd(a, b),
            0 when GameConfig.BombSquareType != 0 => c.ElimSquarePlaneAndSquarePlaneCmd(a, b, PlaneCount == 2 ? 5 : 3, BombType.Square),
            0 => c.ElimSquareSquareNoColorCmd(a, b),
            _ => null,
        });

    /// <summary>
    /// Serves cross with striped, and cross with square when BombSquareType is 0. It passes the jam
    /// cell on to its command.
    /// </summary>
    public void EliminateSquareAndStriped(CellModel cell1, CellModel cell2)
        => TwoSpecials(cell1, cell2, (c, a, b, jam) => Reported(c.ElimSquareStripedCmd(a, b, jam), a, SwapType.Cross_Striped));

    public void EliminateSquarePlaneAndCross(CellModel cell1, CellModel cell2)
        => TwoSpecials(cell1, cell2, (c, a, b, _) => c.ElimCrossAndSquarePlaneCmd(a, b, PlaneCount, BombType.Cross));

    public void EliminateCrossAndCross(CellModel cell1, CellModel cell2)
        => TwoSpecials(cell1, cell2, (c, a, b, _) => Reported(c.ElimSquareSquareNoColorCmd(a, b), a, SwapType.Cross_Cross));

    public void EliminateColorAndColor(CellModel colorCell1, CellModel colorCell2)
    {
        // Read before TwoSpecials empties the cells, because the report at the end still needs
        // both pieces.
        var first = colorCell1.element;
        var second = colorCell2.element;
        TwoSpecials(colorCell1, colorCell2, (c, a, b, _) => c.ElimColorColorCmd(a, b));
        Social.RunaSocial.Instance?.TryGotSwitchColorAndColorAchievement();
        ReportSwapToWhackMole(first, second);
    }

    /// <summary>
    /// Starts from a match instead of two cells and clears none itself, so there is nothing to
    /// refill when no command can be made.
    /// </summary>
    public void EliminateColorAndColorMagicMirror(MatchInfo info)
    {
        StartSideEliminate();
        if (combinationCommands != null) QueueSwapCommand(combinationCommands.ElimColorColorCmd(info));
    }

    /// <summary>
    /// A colour bomb with another piece. With matches the colour command carries them out itself; without, both
    /// cells are hit as by the colour bomb and the command starts at once, or after the commander's next pass
    /// when <paramref name="colorActive"/>.
    /// </summary>
    public void EliminateColorAndOther(CellModel colorCell, CellModel otherCell, SwapablePair pair, bool colorActive)
    {
        // The colour, jam and pieces are read before anything is cleared. An empty other cell
        // gives the colour None.
        var color = otherCell.element?.color ?? ElementColor.None;
        var matches = MatchesOf(pair);
        var jam = hasJamInCellArrays([colorCell, otherCell]);
        var colorPiece = colorCell.element;
        var otherPiece = otherCell.element;
        if (colorPiece == null) return;
        // On this path neither cell is hit here; the matches are handed to the command.
        if (matches.Count > 0)
        {
            QueueSwapCommand(combinationCommands?.ElimColorCmd(colorPiece.row, colorPiece.col, color, false, matches, true));
            AddCollectElementForPlank(colorPiece);
            ReportSwapToWhackMole(colorPiece, otherPiece);
            return;
        }
        EliminateCell(colorCell, ElimSource.ColorBomb, true, jam, null, 0f, 0f);
        // A plain piece is not hit here; it stays in its cell and is passed to the command.
        if (otherPiece is { isBomb: true }) EliminateCell(otherCell, ElimSource.ColorBomb, true, jam, null, 0f, 0f);
        // An empty other cell makes no command, so both cells are set to refill.
        QueueCombination(otherPiece == null ? null : combinationCommands?.ElimColorCmd(colorPiece, otherPiece, colorActive), colorActive, colorCell, otherCell);
        ReportSwapToWhackMole(colorPiece, otherPiece);
    }
}
