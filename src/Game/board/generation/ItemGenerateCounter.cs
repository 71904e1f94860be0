namespace QDRuna.Board;

/// <summary>
/// The drop counts of one level per round and in total for each prototype, and the counts of chosen prototypes
/// on the active board, recounted at each round's set-up.
/// </summary>
public sealed class ItemGenerateCounter
{
    readonly Dictionary<ElementType, ElementType> _relyOnElementTypeKeyPair = new()
    {
        [ElementType.Key] = ElementType.Door,
        [ElementType.TrainTicket] = ElementType.TrainCarriage,
    };

    readonly Dictionary<ElementType, ElementPrototype> _relyOnElementTypeCounter = [];
    int _spawnTotalThisRound;

    /// <summary>The prototypes of one of the counts, read while their counts are set.</summary>
    readonly List<ElementPrototype> _keys = [];

    public Dictionary<ElementPrototype, int> roundGeneCount { get; } = [];
    public Dictionary<ElementPrototype, int> totalGeneCount { get; } = [];
    public Dictionary<ElementPrototype, int> countsOnBoard { get; } = [];

    public int SpawnTotalThisRound => _spawnTotalThisRound;

    public ItemGenerateCounter()
    {
        foreach (var type in _relyOnElementTypeKeyPair.Values)
        {
            var prototype = ElementPrototype.Create(type, ElementColor.None, 0, 1);
            _relyOnElementTypeCounter[type] = prototype;
            RegisterCountsOnBoard(prototype);
        }
    }

    public void RegisterCountsOnBoard(ElementPrototype proto) => countsOnBoard.TryAdd(proto, 0);

    /// <summary>Doors on the board for a key, train carriages for a ticket; -1 for every other kind.</summary>
    public int GetBoardRelyOnCounts(ElementPrototype? proto)
    {
        if (proto == null || !_relyOnElementTypeKeyPair.TryGetValue(proto.type, out var reliedOn)) return -1;
        return countsOnBoard.GetValueOrDefault(_relyOnElementTypeCounter[reliedOn]);
    }

    public void RegisterAllElementPrototypes(IEnumerable<ElementPrototype> elemPrototypes)
    {
        foreach (var prototype in elemPrototypes)
        {
            roundGeneCount[prototype] = 0;
            totalGeneCount[prototype] = 0;
        }
    }

    public void CountEP(ElementPrototype ep)
    {
        _spawnTotalThisRound += 1;
        CountPrototype(ep);
    }

    /// <summary>Counts the drop for the prototype and for every prototype it is counted under, up the chain.</summary>
    public void CountPrototype(ElementPrototype ep)
    {
        for (var p = ep; p != null; p = p.CountedEp)
        {
            roundGeneCount[p] = roundGeneCount.GetValueOrDefault(p) + 1;
            totalGeneCount[p] = totalGeneCount.GetValueOrDefault(p) + 1;
        }
    }

    public int GetRoundCount(ElementPrototype ep) => roundGeneCount.GetValueOrDefault(ep);
    public int GetTotalCount(ElementPrototype ep) => totalGeneCount.GetValueOrDefault(ep);

    /// <summary>The pieces of the prototype on the active board at the last recount; -1 when it is not counted.</summary>
    public int GetCountOnBoard(ElementPrototype ep) => countsOnBoard.TryGetValue(ep, out var n) ? n : -1;

    public bool IsCountedOnBoard(ElementPrototype ep) => countsOnBoard.ContainsKey(ep);

    /// <summary>A piece about to drop is counted on the board before the next recount.</summary>
    public void AddCountOnBoard(ElementPrototype ep, int n)
    {
        if (countsOnBoard.TryGetValue(ep, out var count)) countsOnBoard[ep] = count + n;
    }

    public void Setup(bool swapDoneThisRound)
    {
        _spawnTotalThisRound = 0;
        CleanRoundBasedCounts();
        GetElementsCountOnBoard();
    }

    public void CleanRoundBasedCounts()
    {
        foreach (var key in KeysOf(roundGeneCount)) roundGeneCount[key] = 0;
    }

    public void GetElementsCountOnBoard()
    {
        var counted = KeysOf(countsOnBoard);
        foreach (var key in counted) countsOnBoard[key] = 0;
        foreach (var cell in GenerationContext.ActiveCells())
        {
            if (cell.element is not { } element) continue;
            foreach (var proto in counted)
                if (Counts(proto, element)) countsOnBoard[proto] += 1;
        }
    }

    /// <summary>The counts' prototypes in their order.</summary>
    List<ElementPrototype> KeysOf(Dictionary<ElementPrototype, int> counts)
    {
        _keys.Clear();
        _keys.AddRange(counts.Keys);
        return _keys;
    }

    static bool Counts(ElementPrototype proto, ElementModel element)
    {
        bool colorMatches = proto.color == ElementColor.None || proto.color == element.color;
        if (proto.IsNotSpawnable) return element.type == proto.type;
        if (element.type == proto.type) return colorMatches;
        return proto.type == ElementType.Jelly && colorMatches
            && element.type is ElementType.BakeEventElement or ElementType.FlowerPlanting;
    }
}
