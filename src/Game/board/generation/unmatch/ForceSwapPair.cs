/*
 * Recolours up to three nodes of an already coloured graph so that one swap into a central node
 * completes a line of three. For each range, swappable nodes are tried from a random start, each
 * with the weighted colours and the shuffled pairs of sides. CanMakeMatch picks all three nodes
 * before Dye touches any, so a failed try leaves the graph unchanged. Bans gathered in the nodes'
 * weights during the earlier colouring limit which ones may change.
 */
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>Plants one move that makes a line of three by dyeing three cells around a swappable piece.</summary>
public sealed class ForceSwapPair
{
    readonly Node?[,] nodes;
    readonly SimpleGraph _graph;
    readonly int[] _colorWeights;
    readonly List<(int d1, int d2)> _directionList = [(0, 1), (0, 2), (0, 3), (1, 2), (1, 3), (2, 3)];
    readonly bool _checkFour;
    GridRange _currentRange;

    public ForceSwapPair(SimpleGraph graph, int[] colorWeights)
    {
        _graph = graph;
        nodes = graph.nodes;
        _colorWeights = colorWeights;
        _checkFour = UnMatchHandler.MATCH_FOURSQUARE;
        UnMatchHandler.Shuffle(_directionList);
    }

    /// <summary>Plants a move in every range of the graph; true when at least one was planted.</summary>
    public bool TryMakeThreeMatch()
    {
        bool any = false;
        foreach (var range in _graph.disjointRanges)
        {
            _currentRange = range;
            // The non-short-circuit |= still plants in later ranges after one success.
            any |= TryMakeThreeMatchForRange(range);
        }
        return any;
    }

    bool TryMakeThreeMatchForRange(GridRange range)
    {
        var candidates = _graph.RowByRow().Where(n => n.swapAble && InRange(n)).ToList();
        if (candidates.Count == 0) return false;
        int start = QDRandom.GetRandomInt(0, candidates.Count - 1);
        // Wraps round so each candidate is tried once: with 5 candidates and start 3, the order is
        // 3, 4, 0, 1, 2.
        for (int i = 0; i < candidates.Count; i++)
            if (FindPotentialMatchThenDye(candidates[(start + i) % candidates.Count])) return true;
        return false;
    }

    /// <summary>
    /// Node keys count from the range's corner, so only the spans bound them.
    /// </summary>
    bool InRange(Node n) => n.key.row >= 0 && n.key.row < _currentRange.rowSpan && n.key.col >= 0 && n.key.col < _currentRange.colSpan;

    Node? Adj(Node? n, int d) => n?.adj[d] is { } a && InRange(a) ? a : null;

    bool FindPotentialMatchThenDye(Node node)
    {
        if (!node.swapAble) return false;
        for (int c = 0; c < _colorWeights.Length; c++)
        {
            if (_colorWeights[c] <= 0 || (ElementColor)c == node.color) continue;
            foreach (var (d1, d2) in _directionList)
                if (CanMakeMatch(node, (ElementColor)c, d1, d2)) return true;
        }
        return false;
    }

    /// <summary>
    /// Rejects a far node whose colour would extend the line past it, or close a 2x2 square with
    /// the near node and their two side neighbours.
    /// </summary>
    bool CheckColor(Node? x, int d, ElementColor c)
    {
        if (x == null || !x.CanFormColor(c) || Adj(x, d)?.color == c) return false;
        if (!_checkFour) return true;
        foreach (var s in new[] { UnMatchHandler.RightTurn(d), UnMatchHandler.LeftTurn(d) })
            if (Adj(x, s) is { } side && side.color == c && Adj(side, UnMatchHandler.Opposite(d))?.color == c) return false;
        return true;
    }

    bool CanMakeMatch(Node node, ElementColor c, int d1, int d2)
    {
        var first = Adj(node, d1);
        var second = Adj(node, d2);
        if (first == null || second == null || !first.CanFormColor(c) || !second.CanFormColor(c)) return false;
        Node? third = null;
        var far1 = Adj(first, d1);
        // The second node swaps into the centre, lining up with first and far1, so it must be
        // movable with no border between.
        if (CheckColor(far1, d1, c) && second.swapAble && !node.hasBorder[d2]) third = far1;
        else
        {
            var far2 = Adj(second, d2);
            if (CheckColor(far2, d2, c) && first.swapAble && !node.hasBorder[d1]) third = far2;
        }
        // Opposite sides leave a gap at the centre, which a piece from across can fill: pair (0,
        // 2) tries sides 1, then 3.
        if ((d1 + d2) % 2 == 0 && third == null)
        {
            int s1 = (d1 + 1) % 4, s2 = (d2 + 1) % 4;
            var side1 = Adj(node, s1);
            if (side1 != null && side1.CanFormColor(c) && side1.swapAble && !node.hasBorder[s1]) third = side1;
            else
            {
                var side2 = Adj(node, s2);
                if (side2 == null || !side2.CanFormColor(c) || !side2.swapAble || node.hasBorder[s2]) return false;
                third = side2;
            }
        }
        if (third == null) return false;
        Dye(first, c);
        Dye(second, c);
        Dye(third, c);
        return true;
    }

    static void Dye(Node node, ElementColor c)
    {
        // A locked node passes CanFormColor only in its own colour, so it stops here unchanged.
        if (node.color == c) return;
        node.color = c;
        SimpleGraph.MarkNodeColor(node);
    }
}
