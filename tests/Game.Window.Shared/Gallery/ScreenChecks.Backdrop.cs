using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of a screen's backdrop laid in pieces: at rest the pieces cover the stage between the bars above and below them.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A picture this share of the stage's height or taller, set against its left or right edge, is a piece of the screen's backdrop.</summary>
    const float BackdropPieceHeight = 0.6f;
    /// <summary>A backdrop's piece is at least this share of the stage's width (a half of a two-sided scene).</summary>
    const float BackdropPieceWidth = 0.3f;
    /// <summary>The cells the band between the bars is cut into, across and down, to find what the pieces leave uncovered.</summary>
    const int BackdropCellsAcross = 96, BackdropCellsDown = 12;

    /// <summary>
    /// A backdrop drawn in pieces (a scene's two halves, each set against its own side of the stage) covers the stage
    /// across its whole width between the bars above and below it: where the pieces leave a gap, the map or a black
    /// bar shows between them. Only the pieces count: a figure standing in the gap does not close it.
    /// </summary>
    public static IEnumerable<string> BackdropPieces(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var pieces = drawn.Where(d => IsDrawing(d) && Shown(d) && d.Alpha >= OpaqueAlpha && IsBackdropPiece(d.Drawing, size)).ToList();
        if (pieces.Count == 0) yield break;
        float top = Math.Max(0, pieces.Min(p => p.Drawing.Top)), bottom = Math.Min(size.Height, pieces.Max(p => p.Drawing.Bottom));
        float cw = size.Width / BackdropCellsAcross, ch = (bottom - top) / BackdropCellsDown;
        var open = new List<RectangleF>();
        for (int y = 0; y < BackdropCellsDown; y++)
            for (int x = 0; x < BackdropCellsAcross; x++)
            {
                var middle = new PointF((x + 0.5f) * cw, top + (y + 0.5f) * ch);
                if (!pieces.Any(p => p.Drawing.Contains(middle))) open.Add(new RectangleF(x * cw, top + y * ch, cw, ch));
            }
        if (open.Count == 0) yield break;
        string what = pieces.Count == 1 ? "its backdrop leaves" : $"its backdrop's {pieces.Count} pieces leave";
        yield return $"{pieces[0].Path}: {what} the stage between the bars uncovered within {Describe(open.Aggregate(RectangleF.Union))}";
    }

    static bool IsBackdropPiece(RectangleF drawing, SizeF size)
        => drawing.Height >= BackdropPieceHeight * size.Height && drawing.Width >= BackdropPieceWidth * size.Width
            && (drawing.Left <= Tolerance || drawing.Right >= size.Width - Tolerance);
}
