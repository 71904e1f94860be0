namespace QDRuna.Board;

/// <summary>The colouring graph of a range of the grid: nodes by relative row and column, linked to their side neighbours.</summary>
public sealed class SimpleGraph(int maxRow, int maxCol, GridRange range)
{
    public Node?[,] nodes { get; } = new Node?[maxRow, maxCol];
    public int maxRow { get; } = maxRow;
    public int maxCol { get; } = maxCol;
    public int edges { get; private set; }
    public List<GridRange> disjointRanges { get; } = [range];

    public IEnumerable<Node> RowByRow()
    {
        for (int r = 0; r < maxRow; r++)
            for (int c = 0; c < maxCol; c++)
                if (nodes[r, c] is { } node) yield return node;
    }

    public void AddHoriEdge(Node left, Node right)
    {
        left.adj[UnMatchHandler.Right] = right;
        right.adj[UnMatchHandler.Left] = left;
        edges++;
    }

    public void AddVertiEdge(Node up, Node down)
    {
        up.adj[UnMatchHandler.Down] = down;
        down.adj[UnMatchHandler.Up] = up;
        edges++;
    }

    /// <summary>Bans the colour on a node that exists and is not fixed.</summary>
    public static void Ban(Node? node, ElementColor c)
    {
        if (node is { ColorLocked: false }) node.BanColor(c);
    }

    /// <summary>Bans the node's colour wherever it would complete a line of three or, with checkFour, a 2x2 square.</summary>
    public static void AffectColors(Node node, int d, bool checkFour)
    {
        var c = node.color;
        var next = node.adj[d];
        if (next == null) return;
        var beyond = next.adj[d];
        int r = UnMatchHandler.RightTurn(d), l = UnMatchHandler.LeftTurn(d);
        if (next.color == c)
        {
            Ban(beyond, c);
            Ban(node.adj[UnMatchHandler.Opposite(d)], c);
            if (!checkFour) return;
            if (next.adj[r]?.color == c) Ban(node.adj[r], c);
            else if (next.adj[l]?.color == c) Ban(node.adj[l], c);
            if (node.adj[r]?.color == c) Ban(next.adj[r], c);
            return;
        }
        if (beyond != null && beyond.color == c) Ban(next, c);
    }

    public static void MarkNodeColor(Node node)
    {
        if (node.color == ElementColor.None) return;
        for (int d = 0; d < 4; d++) AffectColors(node, d, UnMatchHandler.MATCH_FOURSQUARE);
    }
}
