using System.Text.Json.Nodes;

namespace Game.Tests.Level;

/// <summary>
/// How far two levels are one board. A board is what stands on its cells, cell by cell (every piece of another kind
/// than the plain one, obstacle, floor layer and board feature: a conveyor, an exit, a teleporter, a camera point, a
/// curtain, a road, each by its kind, hit points and colours aside), its borders, and the level's goal kinds; and its
/// outline, the cells it has. Two boards are compared with one laid over the other as it stands, moved by up to
/// <see cref="MaxShift"/> rows and columns either way, and mirrored left to right, taking the best fit: their likeness
/// is three quarters the share of their make-up they have in common (the items of both over the items of either) and
/// a quarter the share of their cells. Two levels are as alike as their most alike pair of boards (seeds).
/// </summary>
public static class LevelLikeness
{
    /// <summary>Two levels alike beyond this share are one board twice.</summary>
    public const double Bound = 0.7;

    /// <summary>The farthest a board is moved, in rows and in columns, to find its best fit over another.</summary>
    public const int MaxShift = 3;

    /// <summary>The weight of what stands on the cells against the outline's.</summary>
    const double MakeUpWeight = 0.75;

    /// <summary>One board: what stands where, the goal kinds, the cells it has and each grid's width.</summary>
    public sealed record Board(HashSet<(int grid, double row, double col, string item)> Items, HashSet<string> Goals,
        HashSet<(int grid, int row, int col)> Cells, Dictionary<int, int> Widths);

    /// <summary>The likeness of two level files whose seeds are given in the files, 0 to 1.</summary>
    public static double Of(JsonNode levelA, JsonNode levelB)
    {
        var boardsA = Boards(levelA);
        var boardsB = Boards(levelB);
        return boardsA.SelectMany(a => boardsB.Select(b => Of(a, b))).DefaultIfEmpty(0).Max();
    }

    /// <summary>The likeness of two boards: the best fit of <paramref name="b"/> over <paramref name="a"/>.</summary>
    public static double Of(Board a, Board b)
    {
        double reach = UpperBound(a, b);
        if (reach <= Bound) return reach;
        double best = 0;
        foreach (bool mirror in new[] { false, true })
            for (int rows = -MaxShift; rows <= MaxShift; rows++)
                for (int cols = -MaxShift; cols <= MaxShift; cols++)
                    best = Math.Max(best, Fit(a, b, mirror, rows, cols));
        return best;
    }

    static double Fit(Board a, Board b, bool mirror, int rows, int cols)
    {
        double Column(int grid, double col) => (mirror ? b.Widths[grid] - 1 - col : col) + cols;
        int items = b.Items.Count(i => a.Items.Contains((i.grid, i.row + rows, Column(i.grid, i.col), i.item))) + a.Goals.Intersect(b.Goals).Count();
        int cells = b.Cells.Count(c => a.Cells.Contains((c.grid, c.row + rows, (int)Column(c.grid, c.col))));
        return MakeUpWeight * Share(items, a.Items.Count + a.Goals.Count, b.Items.Count + b.Goals.Count)
               + (1 - MakeUpWeight) * Share(cells, a.Cells.Count, b.Cells.Count);
    }

    /// <summary>The likeness the best fit could reach: every item of a kind met by one of the other board's, every cell by a cell.</summary>
    static double UpperBound(Board a, Board b)
    {
        var kindsB = b.Items.GroupBy(i => i.item).ToDictionary(g => g.Key, g => g.Count());
        int items = a.Items.GroupBy(i => i.item).Sum(g => Math.Min(g.Count(), kindsB.GetValueOrDefault(g.Key))) + a.Goals.Intersect(b.Goals).Count();
        return MakeUpWeight * Share(items, a.Items.Count + a.Goals.Count, b.Items.Count + b.Goals.Count)
               + (1 - MakeUpWeight) * Share(Math.Min(a.Cells.Count, b.Cells.Count), a.Cells.Count, b.Cells.Count);
    }

    /// <summary>The items of both over the items of either; 1 for two empty sets.</summary>
    static double Share(int both, int countA, int countB) => countA + countB - both is var either and > 0 ? (double)both / either : 1;

    /// <summary>Each seed's board, with the level's goal kinds in every one.</summary>
    public static List<Board> Boards(JsonNode level)
    {
        var goals = (level["targets"]?.AsArray() ?? []).Select(t => $"goal {(int?)t?["type"]}/{(int?)t?["subType"]}/{(int?)t?["color"] ?? 0}").ToHashSet();
        var boards = new List<Board>();
        foreach (var seed in level["seeds"]?.AsArray() ?? [])
        {
            var board = new Board([], goals, [], []);
            var grids = seed?["grids"]?.AsArray() ?? [];
            for (int g = 0; g < grids.Count; g++)
            {
                var grid = grids[g]!;
                int cols = (int)grid["colSpan"]!;
                board.Widths[g] = cols;
                var cells = grid["cells"]?.AsArray() ?? [];
                for (int i = 0; i < cells.Count; i++)
                {
                    if (cells[i] is not JsonObject cell) continue;
                    board.Cells.Add((g, i / cols, i % cols));
                    foreach (var item in Standing(cell)) board.Items.Add((g, i / cols, i % cols, item));
                }
                if (grid["borders"] is JsonObject borders)
                    foreach (var (row, line) in borders)
                        foreach (var (col, _) in line!.AsObject())
                            board.Items.Add((g, int.Parse(row) / 2.0, int.Parse(col) / 2.0, "border"));
            }
            boards.Add(board);
        }
        return boards;
    }

    /// <summary>What stands on a cell beyond a plain piece, each by its kind: "element 3", "obstacle 1", "conveyor".</summary>
    static IEnumerable<string> Standing(JsonObject cell)
    {
        foreach (var (key, value) in cell)
        {
            if (key == "generatorId" || (key == "direction" && (int?)value == 2)) continue;
            if (key == "element" && value is JsonObject piece && ((int?)piece["type"] ?? 1) == 1 && piece.All(p => p.Key is "type" or "color")) continue;
            yield return value is JsonObject { } fields && fields["type"] is { } type ? $"{key} {(int)type}" : key;
        }
    }
}
