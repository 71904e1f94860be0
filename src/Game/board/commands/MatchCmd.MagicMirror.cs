/*
 * Turns the pieces of a magic-mirror match into bombs or fish and eliminates them in the same
 * call. MagicMirrorBomb, reached from Start with a complex set, picks a conversion by the
 * complex's kind. Each conversion rewrites the pieces first and then calls NormalMatch, so the
 * elimination meets the new kinds.
 */
using QDRuna.UI;
using static QDRuna.UI.SoundManager;

namespace QDRuna.Board;

/// <summary>
/// A magic-mirror match that would form a special piece: every matched piece becomes a special piece, all of
/// them are eliminated by the match and go off, and the command is done before its start returns.
/// </summary>
public sealed partial class MatchCmd
{
    void MagicMirrorBomb()
    {
        var complex = _info.complex!;
        if (complex.isBomb)
        {
            switch ((BombType)complex.subType)
            {
                case BombType.Horizontal or BombType.Vertical: ConvertMatchCellsToComplexAndBombAll(); break;
                case BombType.Square: ConvertMagicMirrorWithSquare(); break;
                case BombType.Color: ConvertMagicMirrorWithColor(); break;
                case BombType.Cross: ConvertMagicMirrorWithCross(); break;
            }
        }
        else if (complex.isFish) ConvertMatchCellsToComplexAndBombAll();
        else QDDebug.LogError("[MatchCmd]MagicMirrorBomb: " + complex.type);
        // Ending here, inside Start, means Start takes no drop locks; the cells still keep the
        // receive delay set by NormalMatch.
        Done();
    }

    void ConvertMatchCellsToComplexAndBombAll()
    {
        var complex = _info.complex!;
        foreach (var cell in _info.matchCells)
        {
            if (cell.element is not { } piece) continue;
            piece.type = complex.type;
            // Only a bomb passes its subType on; in a fish match each piece keeps its own.
            if (complex.isBomb) piece.subType = complex.subType;
        }
        SoundManager.Instance?.PlayFireworkSound(FireworkSoundType.Explore2);
        NormalMatch(false, true);
    }

    void ConvertMagicMirrorWithSquare()
    {
        var first = _info.matchCells[0];
        ConvertEach(cell => first.pos.DistanceTo(cell.row, cell.col) == 1 ? BombType.Horizontal : BombType.Vertical, FireworkSoundType.Explore1);
    }

    void ConvertMagicMirrorWithCross()
    {
        var birth = _info.complexFixedCell!;
        // With the birth cell at row 4, column 3, a cell at (4, 5) turns Vertical and one at (6,
        // 3) Horizontal.
        ConvertEach(cell => cell == birth ? BombType.Cross : cell.row == birth.row ? BombType.Vertical : BombType.Horizontal,
            FireworkSoundType.Explore3);
    }

    void ConvertMagicMirrorWithColor()
    {
        var cells = _info.matchCells;
        // The first two cells decide for the whole match: a shared row gives Vertical bombs,
        // otherwise they are Horizontal.
        var bomb = cells.Count > 1 && cells[0].row == cells[1].row ? BombType.Vertical : BombType.Horizontal;
        ConvertEach(_ => bomb, FireworkSoundType.Explore3);
    }

    void ConvertEach(Func<CellModel, BombType> bombOf, FireworkSoundType sound)
    {
        foreach (var cell in _info.matchCells)
        {
            if (cell.element is not { } piece) continue;
            piece.type = ElementType.Bomb;
            piece.subType = (int)bombOf(cell);
        }
        SoundManager.Instance?.PlayFireworkSound(sound);
        NormalMatch(false, true);
    }
}
