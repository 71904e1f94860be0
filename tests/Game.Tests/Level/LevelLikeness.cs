using System.Text.Json.Nodes;

namespace Game.Tests.Level;

/// <summary>
/// How far two levels are one board. A board's make-up is every cell that is not a plain piece, cell by cell (a
/// hole, an obstacle, a floor layer, a piece of another kind, a conveyor, an exit, a camera point: the cell as the
/// level file writes it, less a plain piece's colour and the usual downward flow of a generator), its borders, and
/// the level's goal kinds. The likeness of two boards is the share of their make-up they have in common (the items
/// of both over the items of either); two levels are as alike as their most alike pair of boards (seeds).
/// </summary>
public static class LevelLikeness
{
    /// <summary>Two levels alike beyond this share are one board twice.</summary>
    public const double Bound = 0.7;

    /// <summary>The likeness of two level files whose seeds are given in the files, 0 to 1.</summary>
    public static double Of(JsonNode levelA, JsonNode levelB)
    {
        var boardsA = Boards(levelA);
        var boardsB = Boards(levelB);
        return boardsA.SelectMany(a => boardsB.Select(b => Share(a, b))).DefaultIfEmpty(0).Max();
    }

    static double Share(HashSet<string> a, HashSet<string> b)
    {
        int either = a.Count + b.Count - a.Intersect(b).Count();
        return either == 0 ? 1 : (double)a.Intersect(b).Count() / either;
    }

    /// <summary>Each seed's make-up, with the level's goal kinds in every one.</summary>
    public static List<HashSet<string>> Boards(JsonNode level)
    {
        var goals = (level["targets"]?.AsArray() ?? []).Select(t => $"goal {(int?)t?["type"]}/{(int?)t?["subType"]}/{(int?)t?["color"] ?? 0}").ToList();
        var boards = new List<HashSet<string>>();
        foreach (var seed in level["seeds"]?.AsArray() ?? [])
        {
            var items = new HashSet<string>(goals);
            var grids = seed?["grids"]?.AsArray() ?? [];
            for (int g = 0; g < grids.Count; g++)
            {
                var grid = grids[g]!;
                int cols = (int)grid["colSpan"]!;
                var cells = grid["cells"]?.AsArray() ?? [];
                for (int i = 0; i < cells.Count; i++)
                    if (MakeUp(cells[i]) is { } cell) items.Add($"{g} {i / cols} {i % cols} {cell}");
                if (grid["borders"] is JsonObject borders) items.Add($"{g} borders {Canonical(borders)}");
            }
            boards.Add(items);
        }
        return boards;
    }

    /// <summary>What a cell holds beyond a plain piece, as text; none for a plain piece.</summary>
    static string? MakeUp(JsonNode? cell)
    {
        if (cell is not JsonObject fields) return "hole";
        var kept = new JsonObject();
        foreach (var (key, value) in fields)
        {
            if (key == "generatorId" || (key == "direction" && (int?)value == 2)) continue;
            if (key == "element" && value is JsonObject piece && (int?)piece["type"] == 1 && piece.All(p => p.Key is "type" or "color")) continue;
            kept[key] = value?.DeepClone();
        }
        return kept.Count == 0 ? null : Canonical(kept);
    }

    /// <summary>The node as text with every object's keys in order, so equal contents read equal.</summary>
    static string Canonical(JsonNode? node) => node switch
    {
        JsonObject o => "{" + string.Join(",", o.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + ":" + Canonical(p.Value))) + "}",
        JsonArray a => "[" + string.Join(",", a.Select(Canonical)) + "]",
        null => "null",
        _ => node.ToJsonString(),
    };
}
