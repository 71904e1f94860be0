using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The checks of how a screen fills its room: a frame not left mostly empty, a row not huddled to one side, a full-screen window covering the window.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The cells a frame is cut into, each way, to find what is empty in it.</summary>
    const int FillCells = 20;
    /// <summary>An empty stretch of this share of a frame leaves it mostly empty.</summary>
    const float EmptyShare = 1f / 3;
    /// <summary>A row of cards that leaves this share of its list empty at one end huddles to the other.</summary>
    const float HuddleShare = 0.25f;

    /// <summary>
    /// The screen's frame is filled: no empty stretch of a third of it or more (a frame of one line at its top, cards
    /// pushed to one side, a flat box where a list belongs), and no row of cards huddled at one end of its list.
    /// </summary>
    public static IEnumerable<string> Fill(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        if (FrameOf(drawn, size) is { } frame)
        {
            var room = OnStage(frame, size);
            var content = ContentOf(drawn, frame, size).Select(r => RectangleF.Intersect(r, room)).Where(r => Area(r) > 0).ToList();
            var empty = LargestEmpty(room, content);
            if (Area(empty) >= EmptyShare * Area(room))
                yield return $"{frame.Path}: {100 * Area(empty) / Area(room):F0} % of its frame is left empty in one stretch ({Where(empty, room)})";
        }
        foreach (var row in drawn.Where(d => d.List is { } list && d.Item != null && Shown(d) && (Says(d) || IsDrawing(d))).GroupBy(d => d.List!.Value))
        {
            var list = row.Key;
            var items = row.GroupBy(d => d.Item).Select(g => g.Select(SeenOf).Aggregate(RectangleF.Union)).ToList();
            if (items.Count < 2 || items.Any(i => !InRow(i, items[0]))) continue;
            float left = items.Min(i => i.Left) - list.Left, right = list.Right - items.Max(i => i.Right);
            if (Math.Max(left, right) >= HuddleShare * list.Width && Math.Min(left, right) < 0.5f * Math.Max(left, right))
                yield return $"{Parent(row.First().Item!)}: its {items.Count} cards huddle at its {(left > right ? "right" : "left")}, {100 * Math.Max(left, right) / list.Width:F0} % of the row empty";
        }
    }

    /// <summary>What a frame shows: texts, drawings and buttons whose middle lies in it, and the plates that hold some of them (a card, a title bar).</summary>
    static List<RectangleF> ContentOf(IReadOnlyList<Drawn> drawn, Drawn frame, SizeF size)
    {
        var content = new List<RectangleF>();
        foreach (var d in drawn.Where(d => d != frame && Shown(d)))
        {
            if (Says(d)) content.Add(Seen(d.Ink, d));
            else if (IsDrawing(d) && Area(d.Visible) < 0.6f * Area(frame.Visible)) content.Add(d.Visible);
            else if (d is { Kind: DrawnKind.Touchable, Close: false } && (d.Button || d.Input) && Area(d.Visible) < 0.3f * Area(frame.Visible)) content.Add(d.Visible);
        }
        content.RemoveAll(r => !frame.Visible.Contains(Middle(r)));
        var plates = drawn.Where(d => d != frame && d.Kind == DrawnKind.Picture && Shown(d) && IsPlate(d) && Area(d.Visible) < 0.8f * Area(frame.Visible)
            && content.Any(c => d.Visible.Contains(Middle(c)))).Select(d => d.Visible).ToList();
        return [.. content, .. plates];
    }

    /// <summary>The largest rectangle of the room's cells that no content meets.</summary>
    static RectangleF LargestEmpty(RectangleF room, IReadOnlyList<RectangleF> content)
    {
        float cw = room.Width / FillCells, ch = room.Height / FillCells;
        var heights = new int[FillCells];
        var best = RectangleF.Empty;
        for (int y = 0; y < FillCells; y++)
        {
            for (int x = 0; x < FillCells; x++)
            {
                var cell = new RectangleF(room.X + x * cw, room.Y + y * ch, cw, ch);
                heights[x] = content.Any(c => Area(RectangleF.Intersect(c, cell)) > 0) ? 0 : heights[x] + 1;
            }
            for (int x = 0; x < FillCells; x++)
            {
                if (heights[x] == 0) continue;
                int from = x, to = x;
                while (from > 0 && heights[from - 1] >= heights[x]) from--;
                while (to < FillCells - 1 && heights[to + 1] >= heights[x]) to++;
                var stretch = new RectangleF(room.X + from * cw, room.Y + (y + 1 - heights[x]) * ch, (to - from + 1) * cw, heights[x] * ch);
                if (Area(stretch) > Area(best)) best = stretch;
            }
        }
        return best;
    }

    /// <summary>Where a stretch lies in its room, in shares of its width and height.</summary>
    static string Where(RectangleF stretch, RectangleF room)
        => $"across {100 * (stretch.Left - room.Left) / room.Width:F0}–{100 * (stretch.Right - room.Left) / room.Width:F0} %, "
            + $"down {100 * (stretch.Top - room.Top) / room.Height:F0}–{100 * (stretch.Bottom - room.Top) / room.Height:F0} %";

    /// <summary>The cells the stage is cut into, across and down, to find what a full-screen window leaves uncovered.</summary>
    const int CoverCells = 32;
    /// <summary>An opaque picture as wide as the stage and this share of its height is a full-screen window's ground (a ribbon is thinner).</summary>
    const float FullScreenBand = 0.25f;

    /// <summary>
    /// A full-screen window (an opaque picture of it spans the stage's whole width, or its height) covers the whole window
    /// with opaque pictures, at every size it is pictured.
    /// </summary>
    public static IEnumerable<string> Cover(IReadOnlyList<Drawn> drawn, SizeF size)
    {
        var opaque = drawn.Where(d => IsOpaque(d) && Shown(d)).Select(d => OnStage(d, size)).ToList();
        if (!IsFullScreen(drawn, size)) yield break;
        var open = new RectangleF[CoverCells * CoverCells];
        int count = 0;
        float cw = size.Width / CoverCells, ch = size.Height / CoverCells;
        for (int y = 0; y < CoverCells; y++)
            for (int x = 0; x < CoverCells; x++)
            {
                var middle = new PointF((x + 0.5f) * cw, (y + 0.5f) * ch);
                if (!opaque.Any(r => r.Contains(middle))) open[count++] = new RectangleF(x * cw, y * ch, cw, ch);
            }
        if (count == 0) yield break;
        var bounds = open.Take(count).Aggregate(RectangleF.Union);
        yield return $"covers {100 - 100f * count / (CoverCells * CoverCells):F0} % of the {size.Width:F0} × {size.Height:F0} window: what is below shows within {Describe(bounds)}";
    }

    /// <summary>A full-screen window: an opaque picture of it spans the stage's whole width (a quarter of its height or more), or its height (half its width or more).</summary>
    static bool IsFullScreen(IReadOnlyList<Drawn> drawn, SizeF size)
        => drawn.Where(d => IsOpaque(d) && Shown(d)).Select(d => OnStage(d, size))
            .Any(r => r.Width >= 0.98f * size.Width && r.Height >= FullScreenBand * size.Height || r.Height >= 0.98f * size.Height && r.Width >= 0.5f * size.Width);

    /// <summary>The grid, in stage pixels, the drawn picture is read on to find what shows of what is below a screen.</summary>
    const int BelowGrid = 2;
    /// <summary>A pixel this much different (one channel, 0 to 1) once the world below is left out shows the world, not dimmed by a shade laid over it.</summary>
    const float BelowShows = 0.5f;
    /// <summary>A pixel this much different once the cameras clear to another colour shows through a ground meant to be opaque.</summary>
    const float ClearShows = 0.1f;

    /// <summary>
    /// The same, read from the drawn picture: nothing of what lies below a full-screen window shows anywhere, at any
    /// window shape. <paramref name="withoutBelow"/> draws the frame again without the world below the screen (the map,
    /// the level), the cameras clearing to a colour no art uses; every pixel that differs shows the world. And where the
    /// world itself is the screen's ground (an event map's room, its <paramref name="worldGround"/> drawn over the whole
    /// stage), nothing of what is below that ground shows: <paramref name="withoutClear"/> only clears the cameras to that
    /// colour. What shows is named by the edges it lies along (a strip of the map along the bottom, a lawn along the left).
    /// </summary>
    public static IEnumerable<string> CoverDrawn(IReadOnlyList<Drawn> drawn, DrawnPicture frame, Func<DrawnPicture> withoutBelow, string? worldGround,
        Func<DrawnPicture> withoutClear, SizeF size)
    {
        if (IsFullScreen(drawn, size))
        {
            if (Showing(frame, withoutBelow(), BelowShows, size) is { } shows) yield return $"the map below it shows {shows} of the {size.Width:F0} × {size.Height:F0} window";
        }
        else if (worldGround != null && Showing(frame, withoutClear(), ClearShows, size) is { } under)
            yield return $"{worldGround}: the map's own ground leaves what lies below it showing {under} of the {size.Width:F0} × {size.Height:F0} window";
    }

    /// <summary>
    /// Where the two pictures differ along the edges of the stage ("at the left edge (52 px deep)"): on half an edge's
    /// length or more, as deep as the middle of its depths; none where they do not. A hole inside the stage (a tutorial
    /// opening a window onto what it teaches) is not an edge left uncovered.
    /// </summary>
    static string? Showing(DrawnPicture frame, DrawnPicture redrawn, float shows, SizeF size)
    {
        int columns = (int)size.Width / BelowGrid, rows = (int)size.Height / BelowGrid;
        bool Shows(int column, int row) => frame.Difference(redrawn, column * BelowGrid, row * BelowGrid) >= shows;
        var edges = new List<string>();
        void Edge(string name, int lines, int length, Func<int, int, bool> at)
        {
            var depths = new List<int>();
            for (int along = 0; along < length; along++)
            {
                int depth = 0;
                while (depth < lines && at(along, depth)) depth++;
                depths.Add(depth);
            }
            if (depths.Count(d => d > 0) >= length / 2) edges.Add($"{name} edge ({depths.Order().ElementAt(depths.Count / 2) * BelowGrid} px deep)");
        }
        Edge("left", columns, rows, (along, depth) => Shows(depth, along));
        Edge("right", columns, rows, (along, depth) => Shows(columns - 1 - depth, along));
        Edge("top", rows, columns, (along, depth) => Shows(along, depth));
        Edge("bottom", rows, columns, (along, depth) => Shows(along, rows - 1 - depth));
        return edges.Count > 0 ? "at the " + string.Join(" and the ", edges) : null;
    }
}
