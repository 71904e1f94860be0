using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// A backdrop drawn as one tile laid several times in a row, read from the drawn picture: where two tiles meet, a
/// straight line runs down the backdrop from its top to its bottom across which the pixels jump (each tile shaded
/// its own way, its pattern starting again). A backdrop's own lines either run along its width (a rail, a horizon)
/// or stop at its bands (a stripe of the wallpaper, the planks of a panelling); only a cut laid between pictures
/// crosses every band.
/// </summary>
internal static partial class ScreenChecks
{
    /// <summary>The horizontal bands a backdrop's height is judged in.</summary>
    const int TileBands = 8;
    /// <summary>The share of the judged bands a line must cut straight through to be a seam between tiles.</summary>
    const float TileBandShare = 0.85f;
    /// <summary>The fewest bands a line is judged in (the rest covered by what stands on the backdrop).</summary>
    const int FewestTileBands = 5;
    /// <summary>The fewest rows of a band that show the backdrop itself for the band to be judged.</summary>
    const int FewestBandRows = 16;
    /// <summary>How far, in stage pixels, the lines beside a join are looked at.</summary>
    const int BesideReach = SeamWidth + 10;

    /// <summary>
    /// No backdrop (a picture covering most of the screen, drawn opaque) is cut from top to bottom by a straight line
    /// inside it, as one tile laid side by side is: across that line the pixels change, band after band, far more than
    /// across the lines beside it. What stands on the backdrop is left out of the reading.
    /// </summary>
    public static IEnumerable<string> TileSeams(IReadOnlyList<Drawn> drawn, DrawnPicture frame, SizeF size)
    {
        for (int i = 0; i < drawn.Count; i++)
        {
            var backdrop = drawn[i];
            if (!IsDrawing(backdrop) || !Shown(backdrop) || backdrop.Alpha < OpaqueAlpha || !IsBackdrop(backdrop, size)) continue;
            // A picture the screen makes as it runs (a tutorial's shade cut around the cells it lights) is no tile of
            // art: the straight lines seen through it are the edges of what it dims.
            if (string.IsNullOrEmpty(backdrop.Art)) continue;
            var covered = drawn.Skip(i + 1).Where(d => d.Kind != DrawnKind.Touchable && Shown(d))
                .Select(d => d.Kind == DrawnKind.Text ? Seen(d.Ink, d) : d.Visible).ToList();
            var cuts = TileCuts(frame, Shows(backdrop, size), covered);
            if (cuts.Count > 0)
                yield return $"{backdrop.Path}: a hard seam runs down it from top to bottom at x {string.Join(", ", cuts)}: one tile laid side by side, not one picture";
        }
    }

    /// <summary>The columns of the backdrop where a straight cut runs down it (one column for each cut, where it is sharpest).</summary>
    static List<int> TileCuts(DrawnPicture frame, RectangleF shows, List<RectangleF> covered)
    {
        var within = RectangleF.Intersect(shows, frame.Bounds);
        int left = (int)MathF.Ceiling(within.Left) + BesideReach + 1, right = (int)MathF.Floor(within.Right) - BesideReach - 2;
        int top = (int)MathF.Ceiling(within.Top), bottom = (int)MathF.Floor(within.Bottom);
        if (right <= left || bottom - top < TileBands * FewestBandRows) return [];
        // change[y][c]: how much the pixel of column first + c differs from the one at its left.
        int first = left - BesideReach, width = right - left + 2 * BesideReach + 2;
        var change = new float[bottom - top][];
        for (int y = top; y < bottom; y++)
        {
            var row = change[y - top] = new float[width];
            for (int c = 0; c < width; c++) row[c] = DrawnPicture.Distance(frame[first + c, y], frame[first + c - 1, y]);
        }
        // The band means of every column, for each set of things standing near a column (few sets on one screen).
        var means = new Dictionary<string, float[][]>();
        var cuts = new List<int>();
        for (int x = left; x <= right; x++)
        {
            var near = RectangleF.FromLTRB(x - BesideReach - 1, top, x + BesideReach + 1, bottom);
            var standing = covered.Where(c => c.IntersectsWith(near)).ToList();
            string key = string.Join(";", standing.Select(c => $"{c.Top},{c.Bottom}"));
            if (!means.TryGetValue(key, out var bands)) means[key] = bands = BandMeans(change, top, standing);
            if (!CutsEveryBand(bands, x - first)) continue;
            int line = SharpestLine(bands, x - first) + first;
            if (cuts.Count > 0 && line - cuts[^1] <= 2 * SeamWidth + 1) continue;
            if (CutsThroughDetail(frame, line, top, bottom, standing)) cuts.Add(line);
        }
        return cuts;
    }

    /// <summary>
    /// Whether what the backdrop draws beside the line changes along it as drawn objects do (a wallpaper's dots, a
    /// wood's grain, a rail crossing it), on one side at least: a designed border, a page's edge against its cover,
    /// runs along plain colour on both sides.
    /// </summary>
    static bool CutsThroughDetail(DrawnPicture frame, int line, int top, int bottom, List<RectangleF> standing)
    {
        foreach (int inward in new[] { -3, 3 })
        {
            int rows = 0, busy = 0;
            for (int y = top; y + 4 < bottom; y += 2)
            {
                if (standing.Any(c => y + 4 >= c.Top && y < c.Bottom)) continue;
                rows++;
                if (DrawnPicture.Distance(frame[line + inward, y], frame[line + inward, y + 4]) >= SeamDetail) busy++;
            }
            if (rows > 0 && busy >= SeamBusy * rows) return true;
        }
        return false;
    }

    /// <summary>The column, among those a cut near <paramref name="at"/> may stand on, whose line changes most over the bands.</summary>
    static int SharpestLine(float[][] bands, int at)
        => Enumerable.Range(at - SeamWidth, 2 * SeamWidth + 2).MaxBy(c => bands.Where(b => b != null).Sum(b => b[c]));

    /// <summary>
    /// Each band's mean change of every column over the rows no standing thing covers (rows of a band too covered to
    /// judge leave it out: no means).
    /// </summary>
    static float[][] BandMeans(float[][] change, int top, List<RectangleF> standing)
    {
        int height = change.Length, width = change[0].Length;
        float bandHeight = (float)height / TileBands;
        var bands = new float[TileBands][];
        for (int band = 0; band < TileBands; band++)
        {
            int from = (int)(band * bandHeight), to = (int)((band + 1) * bandHeight);
            var sum = new float[width];
            int rows = 0;
            for (int y = from; y < to; y++)
            {
                float stage = top + y + 0.5f;
                if (standing.Any(c => stage >= c.Top && stage < c.Bottom)) continue;
                rows++;
                var row = change[y];
                for (int c = 0; c < width; c++) sum[c] += row[c];
            }
            if (rows < FewestBandRows) continue;
            for (int c = 0; c < width; c++) sum[c] /= rows;
            bands[band] = sum;
        }
        return bands;
    }

    /// <summary>Whether the line before column <paramref name="at"/> cuts straight through nearly every judged band: its change, over two lines, far above the change across the lines beside it.</summary>
    static bool CutsEveryBand(float[][] bands, int at)
    {
        int judged = 0, cut = 0;
        foreach (var mean in bands)
        {
            if (mean == null) continue;
            judged++;
            float peak = 0;
            for (int offset = -SeamWidth; offset <= SeamWidth; offset++) peak = Math.Max(peak, mean[at + offset] + mean[at + offset + 1]);
            var far = new List<float>();
            for (int offset = SeamWidth + 3; offset <= BesideReach; offset++) far.AddRange([mean[at + offset], mean[at - offset]]);
            far.Sort();
            float beside = 2 * far[far.Count / 2];
            if (peak - beside >= SeamChange && peak >= SeamPeak * beside) cut++;
        }
        return judged >= FewestTileBands && cut >= TileBandShare * judged;
    }
}
