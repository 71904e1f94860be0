using System.Drawing;
using Color = Platform.Rendering.Color;

namespace Game.Tests.Gallery;

/// <summary>
/// The checks of pictures laid side by side, read from the drawn picture: a backdrop's two pieces showing the same art
/// twice, a straight cut through drawn objects where two pictures meet, and a backdrop made of one tile laid in a row.
/// </summary>
internal static partial class ScreenChecks
{
    /// <summary>The grid, in stage pixels, the art of two backdrop pieces is compared on.</summary>
    const int ArtGrid = 3;
    /// <summary>A picture this share of the stage wide and high, or more, laid against its edge, is scenery whose joins can cut it.</summary>
    const float SceneryShare = 0.1f;
    /// <summary>The share of a join's length along which the picture's own pixels change: a seam cuts through drawn objects, a border runs along one plain colour.</summary>
    const float SeamBusy = 0.05f;
    /// <summary>The shortest join looked at, in stage pixels.</summary>
    const float ShortestJoin = 40;

    /// <summary>
    /// No backdrop's two pieces draw the same art side by side (a scene's left and right halves both showing the whole
    /// scene, so that its sun, fence and tree come twice), repeated or mirrored; and no join of two pictures of scenery
    /// (a piece over the other, a band laid over a backdrop) cuts straight through what they draw: the pixels change
    /// across the join's line far more than across the lines beside it.
    /// </summary>
    public static IEnumerable<string> Seams(IReadOnlyList<Drawn> drawn, DrawnPicture frame, SizeF size)
    {
        var pieces = drawn.Where(d => IsDrawing(d) && Shown(d) && d.Alpha >= OpaqueAlpha && IsBackdropPiece(d.Drawing, size)).ToList();
        foreach (var left in pieces.Where(p => p.Drawing.Left <= Tolerance))
            foreach (var right in pieces.Where(p => p != left && p.Drawing.Right >= size.Width - Tolerance && p.Drawing.Left > left.Drawing.Left + Tolerance))
                if (SameArt(frame, ArtOf(left), ArtOf(right), StandingOn(drawn, left, right), size) is { } how)
                    yield return $"{left.Path}: the backdrop's two pieces draw the same art side by side ({right.Path} shows it again{how})";
        var scenery = drawn.Where(d => IsDrawing(d) && Shown(d) && d.Alpha >= OpaqueAlpha && d.Opaque != null && IsScenery(Shows(d, size), size)).ToList();
        for (int j = 0; j < scenery.Count; j++)
            foreach (var side in new[] { Side.Left, Side.Right, Side.Top, Side.Bottom })
                if (Seam(frame, drawn, scenery, j, side, size) is { } met)
                    yield return $"{scenery[j].Path}: a hard seam along its {side.ToString().ToLowerInvariant()} edge cuts through what it draws where it meets {met.Path}";
        foreach (var finding in TileSeams(drawn, frame, size)) yield return finding;
    }

    enum Side { Left, Right, Top, Bottom }

    /// <summary>A picture of scenery: a large one laid against an edge of the screen (a backdrop, a band of grass), not an object standing inside it.</summary>
    static bool IsScenery(RectangleF shows, SizeF size)
        => shows.Width >= SceneryShare * size.Width && shows.Height >= SceneryShare * size.Height
            && (shows.Left <= Tolerance || shows.Top <= Tolerance || shows.Right >= size.Width - Tolerance || shows.Bottom >= size.Height - Tolerance);

    /// <summary>Where what stands on the two pieces lies: the texts and pictures drawn after the first of them, the other piece aside.</summary>
    static List<RectangleF> StandingOn(IReadOnlyList<Drawn> drawn, Drawn first, Drawn second)
    {
        int from = Math.Min(IndexOf(drawn, first), IndexOf(drawn, second));
        return drawn.Skip(from + 1).Where(d => d != first && d != second && d.Kind != DrawnKind.Touchable && Shown(d))
            .Select(d => d.Kind == DrawnKind.Text ? Seen(d.Ink, d) : d.Visible).ToList();
    }

    /// <summary>Where a picture's drawing lies: its opaque part inside its box and its mask.</summary>
    static RectangleF ArtOf(Drawn d) => RectangleF.Intersect(d.Drawing, d.Visible);

    /// <summary>What a picture shows of its drawing on the stage.</summary>
    static RectangleF Shows(Drawn d, SizeF size) => RectangleF.Intersect(ArtOf(d), new RectangleF(0, 0, size.Width, size.Height));

    /// <summary>
    /// Whether two pieces side by side draw one art: the left piece's pixels compared with the right piece's at the same
    /// place of its art, repeated (", repeated") or mirrored (", mirrored"), where neither is covered by what stands on it.
    /// </summary>
    static string? SameArt(DrawnPicture frame, RectangleF left, RectangleF right, List<RectangleF> covered, SizeF size)
    {
        if (MatchingPatches(frame, left, right, covered, mirrored: false, size) >= SameArtShare) return ", repeated";
        if (MatchingPatches(frame, left, right, covered, mirrored: true, size) >= SameArtShare) return ", mirrored";
        return null;
    }

    /// <summary>
    /// The share of the left piece's patches with something drawn in them (light and shade that vary) that the right
    /// piece shows again at the same place of its art: patch against patch, their brightness correlating closely once
    /// each patch's own mean and spread are taken away (so a piece shaded while the other side speaks still matches).
    /// Figures and bubbles cover some patches of either; two halves of one landscape match in few.
    /// </summary>
    static float MatchingPatches(DrawnPicture frame, RectangleF left, RectangleF right, List<RectangleF> covered, bool mirrored, SizeF size)
    {
        const float patch = ArtPatch * ArtGrid;
        float scale = right.Width / left.Width;
        int detailed = 0, matching = 0;
        var a = new float[ArtPatch * ArtPatch];
        var b = new float[ArtPatch * ArtPatch];
        for (float top = Math.Max(Math.Max(left.Top, right.Top), 0); top + patch <= Math.Min(Math.Min(left.Bottom, right.Bottom), size.Height); top += patch)
            for (float from = Math.Max(left.Left, 0); from + patch <= Math.Min(left.Right, right.Left); from += patch)
            {
                var here = new RectangleF(from, top, patch, patch);
                var again = new RectangleF(mirrored ? right.Right - (from - left.Left + patch) * scale : right.Left + (from - left.Left) * scale, top, patch * scale, patch);
                if (covered.Any(c => c.IntersectsWith(here) || c.IntersectsWith(again))) continue;
                bool inside = true;
                for (int row = 0; row < ArtPatch && inside; row++)
                    for (int column = 0; column < ArtPatch; column++)
                    {
                        float x = from + column * ArtGrid, y = top + row * ArtGrid;
                        float there = mirrored ? right.Right - (x - left.Left) * scale : right.Left + (x - left.Left) * scale;
                        if (there < right.Left || there >= right.Right || there >= size.Width) { inside = false; break; }
                        a[row * ArtPatch + column] = Brightness(frame[(int)x, (int)y]);
                        b[row * ArtPatch + column] = Brightness(frame[(int)there, (int)y]);
                    }
                if (!inside || Spread(a) < PatchDetail) continue;
                detailed++;
                if (Spread(b) >= PatchDetail && Correlate(a, b) >= PatchCorrelation) matching++;
            }
        return detailed < FewestPatches ? 0 : (float)matching / detailed;
    }

    /// <summary>The samples a side of a compared patch has, <see cref="ArtGrid"/> pixels apart.</summary>
    const int ArtPatch = 8;
    /// <summary>A patch whose brightness spreads this much (its standard deviation, 0 to 1) has something drawn in it.</summary>
    const float PatchDetail = 0.03f;
    /// <summary>Two patches whose brightness correlates this well show the same thing.</summary>
    const float PatchCorrelation = 0.85f;
    /// <summary>The share of the left piece's patches with something drawn in them that the right piece shows again, for the two to draw one art.</summary>
    const float SameArtShare = 0.8f;
    /// <summary>The fewest patches with something drawn in them, uncovered on both pieces, two pieces are judged by.</summary>
    const int FewestPatches = 40;

    static float Spread(float[] values)
    {
        float mean = values.Average();
        return MathF.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / values.Length);
    }

    static float Correlate(float[] a, float[] b)
    {
        float ma = a.Average(), mb = b.Average();
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += (a[i] - ma) * (b[i] - mb);
            aa += (a[i] - ma) * (a[i] - ma);
            bb += (b[i] - mb) * (b[i] - mb);
        }
        return aa <= 1e-9 || bb <= 1e-9 ? 0 : (float)(ab / Math.Sqrt(aa * bb));
    }

    static float Brightness(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>
    /// The picture drawn before scenery[j] that a seam along one side of it meets, or none: the side lies inside the stage,
    /// the picture's opaque part reaches its box there (its art is cut by its rectangle, not ended by an outline or a
    /// fade), an earlier picture of scenery lies on the other side, and the line between them is a straight cut where
    /// nothing stands over it (a figure in front of the join is no part of what the two pictures draw).
    /// </summary>
    static Drawn? Seam(DrawnPicture frame, IReadOnlyList<Drawn> drawn, List<Drawn> scenery, int j, Side side, SizeF size)
    {
        var picture = scenery[j];
        var shows = Shows(picture, size);
        bool across = side is Side.Left or Side.Right;
        float line = side switch { Side.Left => shows.Left, Side.Right => shows.Right, Side.Top => shows.Top, _ => shows.Bottom };
        float box = side switch { Side.Left => picture.Visible.Left, Side.Right => picture.Visible.Right, Side.Top => picture.Visible.Top, _ => picture.Visible.Bottom };
        float stage = across ? size.Width : size.Height;
        if (line <= Tolerance || line >= stage - Tolerance || Math.Abs(line - box) > 1.5f) return null;
        int inward = side is Side.Left or Side.Top ? 1 : -1;
        foreach (var other in scenery.Take(j))
        {
            var beyond = Shows(other, size);
            float outside = line - 4 * inward;
            float from = across ? Math.Max(shows.Top, beyond.Top) : Math.Max(shows.Left, beyond.Left);
            float to = across ? Math.Min(shows.Bottom, beyond.Bottom) : Math.Min(shows.Right, beyond.Right);
            bool meets = across ? outside >= beyond.Left && outside < beyond.Right : outside >= beyond.Top && outside < beyond.Bottom;
            if (!meets || to - from < ShortestJoin) continue;
            var standing = StandingOn(drawn, other, picture).Where(r => !scenery.Any(s => s.Visible == r)).ToList();
            if (CutsAlong(frame, across, (int)MathF.Round(line), inward, (int)from, (int)to, standing)) return other;
        }
        return null;
    }

    /// <summary>
    /// Whether a line is a straight cut: the pixels change across it, on the mean along its length, far more than across
    /// the lines beside it (a drawing's own edges, crossing or touching it here and there, spread their change over many
    /// lines), and the pixels just inside it change along it as drawn objects do (a designed border runs along one plain colour).
    /// </summary>
    static bool CutsAlong(DrawnPicture frame, bool across, int line, int inward, int from, int to, IReadOnlyList<RectangleF>? standing = null)
    {
        Color At(int offset, int along) => across ? frame[line + offset, along] : frame[along, line + offset];
        // The places along the join where something stands over its band are left out of every measure.
        int reach = SeamWidth + 11;
        bool Clear(int along) => standing == null || !standing.Any(r => across
            ? r.Top <= along && along <= r.Bottom && r.Left <= line + reach && line - reach <= r.Right
            : r.Left <= along && along <= r.Right && r.Top <= line + reach && line - reach <= r.Bottom);
        var places = Enumerable.Range(0, Math.Max(0, (to - from + 1) / 2)).Select(k => from + 2 * k).Where(a => a < to && Clear(a)).ToList();
        if (places.Count * 2 < ShortestJoin) return false;
        float Change(int offset)
        {
            float sum = 0;
            foreach (int along in places) sum += DrawnPicture.Distance(At(offset, along), At(offset - 1, along));
            return places.Count == 0 ? 0 : sum / places.Count;
        }
        var changes = Enumerable.Range(-SeamWidth, 2 * SeamWidth + 2).ToDictionary(offset => offset, Change);
        float peak = Enumerable.Range(-SeamWidth, 2 * SeamWidth + 1).Max(offset => changes[offset] + changes[offset + 1]);
        var far = Enumerable.Range(SeamWidth + 3, 8).SelectMany(offset => new[] { Change(offset), Change(-offset) }).Order().ToList();
        float beside = 2 * far[far.Count / 2];
        int rows = 0, busy = 0;
        foreach (int along in places.Where(a => a + 4 < to))
        {
            rows++;
            if (DrawnPicture.Distance(At(3 * inward, along), At(3 * inward, along + 4)) >= SeamDetail) busy++;
        }
        return peak - beside >= SeamChange && peak >= SeamPeak * beside && busy >= SeamBusy * rows;
    }

    /// <summary>How many lines on either side of a join its cut may stand on (a picture placed between two pixels spreads it over two).</summary>
    const int SeamWidth = 2;
    /// <summary>The least mean change (one channel, 0 to 1) a cut adds across its join, over two lines, beyond what two lines beside it change.</summary>
    const float SeamChange = 0.04f;
    /// <summary>How many times the change across the lines beside it (their median) a join's change is at a cut.</summary>
    const float SeamPeak = 3;
    /// <summary>A change this large between two pixels along a join, on its inner side, is detail drawn there.</summary>
    const float SeamDetail = 0.04f;
}
