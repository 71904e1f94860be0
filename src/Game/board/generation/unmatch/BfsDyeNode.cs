using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>Colours the free nodes one by one, the most constrained first, banning each colour where it would match.</summary>
public sealed class BfsDyeNode
{
    readonly ElementColor[] _elementColorArray = [.. Enumerable.Range(0, UnMatchHandler.ColorSlots).Select(i => (ElementColor)i)];
    readonly int[] _colorsCounter = new int[UnMatchHandler.ColorSlots];
    int _noneColorCount;
    readonly Func<ElementColor, bool> _drawMarked;

    public BfsDyeNode(Func<ElementColor, bool> drawMarked) => _drawMarked = drawMarked;

    public void DoBfsDye(SimpleGraph graph)
    {
        var work = graph.RowByRow().Where(n => n.matchAble).ToList();
        _noneColorCount = work.Count;
        while (work.Count > 0)
        {
            SortByPriorityDescending(work);
            var node = work[^1];
            work.RemoveAt(work.Count - 1);
            DyeThenMark(node);
        }
    }

    /// <summary>
    /// Highest priority first, equal priorities in their order before (a stable sort, in place). The list comes
    /// sorted from the round before, where only the neighbours of the last node changed priority, so it is nearly
    /// in order and an insertion sort passes it almost straight.
    /// </summary>
    static void SortByPriorityDescending(List<Node> nodes)
    {
        for (int i = 1; i < nodes.Count; i++)
        {
            var node = nodes[i];
            int j = i - 1;
            for (; j >= 0 && nodes[j].Priority < node.Priority; j--) nodes[j + 1] = nodes[j];
            nodes[j + 1] = node;
        }
    }

    void DyeThenMark(Node node)
    {
        if (node.color == ElementColor.None)
        {
            if (_noneColorCount > 3 || _colorsCounter.Any(n => n > 2))
            {
                if (!node.AnyColorAllowed) QDDebug.LogError("UnMatchHandler::GetRandomColor: NoColorToDie:" + node.key);
                node.color = UnMatchHandler.RandomByWeight(_elementColorArray, node.dyeWeights);
                node.isMarked = _drawMarked(node.color);
            }
            else node.color = MostUsedAllowedColor(node);
        }
        _noneColorCount -= 1;
        // A special colour (a mushroom's, a popcorn bucket's) has no counter: it takes no part in the balance.
        if ((int)node.color < _colorsCounter.Length) _colorsCounter[(int)node.color] += 1;
        SimpleGraph.MarkNodeColor(node);
    }

    ElementColor MostUsedAllowedColor(Node node)
    {
        int best = -1;
        for (int c = 0; c < _colorsCounter.Length; c++)
            if (node.dyeWeights[c] > 0 && (best < 0 || _colorsCounter[c] >= _colorsCounter[best])) best = c;
        if (best >= 0) return (ElementColor)best;
        QDDebug.LogError("UnMatchHandler::GetSpecificColorForMinMatch: NoColorToDie:" + node.key);
        return ElementColor.None;
    }
}
