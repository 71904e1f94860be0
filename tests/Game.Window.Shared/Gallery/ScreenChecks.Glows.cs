using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check of the glows a screen draws, read from the light they add to the drawn picture.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A change of a glow's light this large (one channel, 0 to 1) between two pixels side by side is a step.</summary>
    const float GlowStep = 0.05f;
    /// <summary>A step this long in a straight line across or down, in stage pixels, is the edge of a hard-edged band.</summary>
    const int StepEdgeLength = 14;
    /// <summary>A glow with this many straight edges of light in it is drawn as a stack of bands where it should fade.</summary>
    const int SteppedEdges = 4;

    /// <summary>
    /// Every glow, light or shade a screen draws fades: the light it adds to the picture (the drawn picture less the
    /// same picture drawn without it, <paramref name="without"/>) has no straight hard edges, where its light steps from
    /// one level to the next along a line across or down while the picture below it has no edge there. A glow with
    /// several such edges is drawn as a stack of hard-edged rectangles. The glows are first judged together, then each
    /// that lies where steps were found, each drawn again on its own.
    /// </summary>
    public static IEnumerable<string> SteppedGlows(IReadOnlyList<Drawn> drawn, DrawnPicture frame, Func<IReadOnlyList<Drawn>, DrawnPicture> without, SizeF size)
    {
        var stage = new RectangleF(0, 0, size.Width, size.Height);
        var glows = drawn.Where(d => d is { Kind: DrawnKind.Picture, Glow: true } && Shown(d) && Area(RectangleF.Intersect(d.Visible, stage)) > 0).ToList();
        if (glows.Count == 0) yield break;
        var area = Rectangle.Round(RectangleF.Intersect(glows.Select(g => g.Visible).Aggregate(RectangleF.Union), stage));
        var edges = StepEdges(frame, without(glows), area);
        if (edges.Count < SteppedEdges) yield break;
        var steps = edges.Aggregate(Rectangle.Union);
        var suspects = glows.Where(g => g.Visible.IntersectsWith(steps)).ToList();
        var own = suspects.Count == 1 ? [(Glow: suspects[0], Edges: edges.Count)]
            : suspects.Select(g => (Glow: g, Edges: StepEdges(frame, without([g]), Rectangle.Round(RectangleF.Intersect(g.Visible, stage))).Count)).ToList();
        // Steps that only the glows together make (one band over another) go to the one with the most of its own.
        var stepped = own.Where(o => o.Edges >= SteppedEdges).Select(o => o.Glow).DefaultIfEmpty(own.MaxBy(o => o.Edges).Glow);
        foreach (var glow in stepped)
            yield return $"{glow.Path}: a glow drawn as a stack of hard-edged bands: its light steps along straight lines where it should fade";
    }

    /// <summary>
    /// The straight edges of light a glow adds within an area: runs of at least <see cref="StepEdgeLength"/> pixels, across
    /// or down, along which the added light steps by <see cref="GlowStep"/> or more between flat stretches on either side,
    /// where the picture without the glow has no edge of its own (the rim of a chest standing in the glow is not one).
    /// </summary>
    static List<Rectangle> StepEdges(DrawnPicture frame, DrawnPicture without, Rectangle area)
    {
        float Light(int x, int y) => frame.Difference(without, x, y);
        bool Step(int x0, int y0, int dx, int dy)
        {
            float before = Light(x0 - dx, y0 - dy), after = Light(x0 + dx, y0 + dy);
            if (Math.Abs(after - before) < GlowStep) return false;
            bool flat = Math.Abs(Light(x0 - 2 * dx, y0 - 2 * dy) - Light(x0 - 4 * dx, y0 - 4 * dy)) <= GlowStep / 3
                && Math.Abs(Light(x0 + 2 * dx, y0 + 2 * dy) - Light(x0 + 4 * dx, y0 + 4 * dy)) <= GlowStep / 3;
            return flat && DrawnPicture.Distance(without[x0 - 2 * dx, y0 - 2 * dy], without[x0 + 2 * dx, y0 + 2 * dy]) < GlowStep;
        }
        var edges = new List<Rectangle>();
        // Edges down the picture: a step across at (x, y) for y on and on.
        for (int x = area.Left + 4; x < area.Right - 4; x++)
        {
            int run = 0;
            for (int y = area.Top; y <= area.Bottom; y++)
            {
                if (y < area.Bottom && Step(x, y, 1, 0)) { run++; continue; }
                if (run >= StepEdgeLength) edges.Add(new Rectangle(x, y - run, 1, run));
                run = 0;
            }
        }
        for (int y = area.Top + 4; y < area.Bottom - 4; y++)
        {
            int run = 0;
            for (int x = area.Left; x <= area.Right; x++)
            {
                if (x < area.Right && Step(x, y, 0, 1)) { run++; continue; }
                if (run >= StepEdgeLength) edges.Add(new Rectangle(x - run, y, run, 1));
                run = 0;
            }
        }
        return Distinct(edges);
    }

    /// <summary>Edges a pixel or two apart are one edge (a step spread over two pixels shows twice).</summary>
    static List<Rectangle> Distinct(List<Rectangle> edges)
    {
        var kept = new List<Rectangle>();
        foreach (var edge in edges)
        {
            var near = Rectangle.Inflate(edge, 2, 2);
            if (!kept.Any(k => k.IntersectsWith(near) && (k.Width == 1) == (edge.Width == 1))) kept.Add(edge);
        }
        return kept;
    }
}
